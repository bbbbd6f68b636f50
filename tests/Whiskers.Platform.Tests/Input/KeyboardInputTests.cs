/*
 * Checks how reports from the host become what one frame reads, for keys and for gamepad buttons.
 * Press, Release, Tap and SetState may come at any time between frames, and BeginFrame turns them
 * into the state that WentDown, WentUp and IsDown answer from until the next BeginFrame. Rumble
 * goes the other way: the game asks and the host takes.
 */
using Whiskers.Platform.Input;

namespace Whiskers.Platform.Tests.Input;

public class KeyboardInputTests
{
    /// <summary>
    /// One frame at 60 a second, for tests in which the length of the frame doesn't matter.
    /// </summary>
    private const float Dt = 1 / 60f;

    /// <summary>
    /// Per frame, what the host reported before it ("d" down, "u" up, "t" a tap, "-" nothing), and what that
    /// frame reads for the key: "D" went down, "H" held, "U" went up, "." up.
    /// </summary>
    [Theory]
    [InlineData("d - - u -", "D H H U .")]
    [InlineData("t - -", "D U .")]
    [InlineData("t t -", "D D U")]
    [InlineData("d ud -", "D D H")]
    [InlineData("d d u", "D H U")]
    [InlineData("u - -", ". . .")]
    public void EachFrameSeesWhatTheHostReportedBeforeIt(string host, string expected)
    {
        var keys = new KeyboardInput();
        var seen = new List<string>();
        foreach (var events in host.Split(' '))
        {
            foreach (char e in events)
            {
                if (e == 'd') keys.Press(Key.Enter);
                if (e == 'u') keys.Release(Key.Enter);
                if (e == 't') keys.Tap(Key.Enter);
            }
            keys.BeginFrame(Dt);
            // The order matters, because a key that has just gone down is also held, so "H" is
            // asked last. For "t - -" the tap reads D, and its release is kept for the next frame,
            // which reads U; otherwise a quick tap would be lost. In "d ud -" the release and new
            // press within one frame read as a second D, while a repeated "d" without a release
            // stays H.
            seen.Add(keys.WentDown(Key.Enter) ? "D" : keys.WentUp(Key.Enter) ? "U" : keys.IsDown(Key.Enter) ? "H" : ".");
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Theory]
    [InlineData(0.3f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(0.6f, 2)]
    [InlineData(1.0f, 7)]
    public void AHeldKeyRepeatsAfterADelay(float heldSeconds, int repeats)
    {
        var keys = new KeyboardInput();
        keys.Press(Key.Down);
        keys.BeginFrame(Dt);
        // The press counts as the first hit and is read before the loop, so it is not among the
        // repeats counted below.
        Assert.True(keys.WentDownOrRepeated(Key.Down), "the press itself");
        int seen = 0;
        // Frames of 0.01 s make 0.5 s exactly 50 steps. The small amount taken off keeps rounding
        // in t from adding one more. No repeat comes by 0.3 s, one by 0.5 s and seven by 1.0 s, so
        // the first wait is longer than the gaps that follow.
        for (float t = 0; t < heldSeconds - 1e-4f; t += 0.01f)
        {
            keys.BeginFrame(0.01f);
            if (keys.WentDownOrRepeated(Key.Down)) seen++;
        }
        Assert.Equal(repeats, seen);
    }

    [Fact]
    public void AKeyOneReaderUsedIsNotTakenByTheNext()
    {
        var keys = new KeyboardInput();
        keys.Tap(Key.D1);
        keys.BeginFrame(Dt);
        Assert.True(keys.TakeDown(Key.D1));
        keys.Use(Key.D1);
        Assert.False(keys.TakeDown(Key.D1));
        // Using a key affects only TakeDown; readers that ask WentDown still see the press for the
        // rest of the frame.
        Assert.True(keys.WentDown(Key.D1), "it still went down");
        keys.Tap(Key.D1);
        keys.BeginFrame(Dt);
        Assert.True(keys.TakeDown(Key.D1), "a new frame forgets who used it");
    }

    [Fact]
    public void AGamepadThatGoesAwayLetsGoOfItsButtons()
    {
        var pad = new GamepadInput();
        pad.SetState(true, 1UL << (int)GamepadButton.A);
        pad.BeginFrame(Dt);
        Assert.True(pad.WentDown(GamepadButton.A));
        // The button's bit is still set, but a pad that is not connected must count as having
        // nothing held. The release shows as WentUp in the next frame, so the game doesn't go on
        // with a button stuck down.
        pad.SetState(false, 1UL << (int)GamepadButton.A);
        pad.BeginFrame(Dt);
        Assert.Equal((false, true, false), (pad.IsConnected, pad.WentUp(GamepadButton.A), pad.IsDown(GamepadButton.A)));
    }

    [Fact]
    public void TheLongestRumbleAskedForBeforeTheHostTakesItIsPlayed()
    {
        var pad = new GamepadInput();
        pad.Rumble(120);
        pad.Rumble(400);
        pad.Rumble(50);
        // The largest of the three requests is kept, neither the last (50) nor the sum (570).
        // Taking it clears it, so the second take gives 0.
        Assert.Equal(400, pad.TakeRumble());
        Assert.Equal(0, pad.TakeRumble());
    }
}
