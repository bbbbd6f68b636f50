/*
 * Checks that pointer changes made between frames are queued and handed out one per frame, each
 * with its own position, so that fast taps are not merged or lost.
 */
using System.Numerics;

namespace Whiskers.Platform.Tests.Input;

public class PointerInputTests
{
    [Fact]
    public void TapsMadeBetweenTwoFramesAreSeenOneChangeAFrameInTheirOrderAndPlaces()
    {
        var engine = new Engine(new EngineOptions());
        // More changes than the pointer first keeps room for, and taken while more come in, so they wrap and grow.
        var seen = new List<string>();
        void Frame()
        {
            engine.Frame(1 / 60f);
            var input = engine.Input;
            seen.Add($"{(input.WentDown ? "down" : input.WentUp ? "up" : "-")} {input.Position.X}");
        }
        for (int i = 1; i <= 3; i++)
        {
            engine.Input.Press(new Vector2(i, 0));
            engine.Input.Release(new Vector2(10 * i, 0));
        }
        // Two of the six queued changes are read, leaving four when the next four arrive.
        Frame();
        Frame();
        for (int i = 4; i <= 5; i++)
        {
            engine.Input.Press(new Vector2(i, 0));
            engine.Input.Release(new Vector2(10 * i, 0));
        }
        // Nothing is queued behind the last release, so the move changes where that release is
        // seen: "up 99" and not "up 50". Eight changes are pending, so the ninth frame below finds
        // none and reads "-".
        engine.Input.Move(new Vector2(99, 0));
        for (int i = 0; i < 9; i++) Frame();

        Assert.Equal(new[] { "down 1", "up 10", "down 2", "up 20", "down 3", "up 30", "down 4", "up 40", "down 5", "up 99", "- 99" }, seen);
    }
}
