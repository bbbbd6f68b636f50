/*
 * Plays coin flights and floating texts in the fully started game and checks their callbacks,
 * positions, pooling and legibility. Started boots the harness and runs it until loading ends,
 * because both effect managers are reached through static instances that live in the loaded
 * scenes. Tests then start effects in world coordinates, advance frames and inspect the pooled
 * objects. Over blends colours so that contrast is measured on what is actually seen.
 */
using System.Numerics;
using Do;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Startup;

public class EffectTests
{
    /// <summary>The service scene loaded (and the house after it), so the effects have their canvas and camera.</summary>
    private static StartupHarness Started()
    {
        var game = new StartupHarness().Boot();
        game.RunUntilLoaded();
        return game;
    }

    [Fact]
    public void TheFirstCoinFlightIsMadeAtStartAndReusedByTheFirstCoinsEarned()
    {
        var game = Started();
        var coins = CollectionEffectManger.Instance!;
        // One idle flight exists before any coin is earned. Playing the first must activate that
        // one, so the pool count stays at 1.
        Assert.Equal(1, coins.PoolSize);
        Assert.False(coins.listEffectCoin[0].GameObject.ActiveSelf);
        coins.PlayEffectGold(Vector3.Zero, new Vector3(-3, 8, 0), null, null, 5, 0.1f);
        game.Frames(1);
        Assert.Equal(1, coins.PoolSize);
        Assert.True(coins.listEffectCoin[0].IsActive);
    }

    [Fact]
    public void TwoFlightsInQuickSuccessionUseTwoEffectsAndBothFinish()
    {
        var game = Started();
        var coins = CollectionEffectManger.Instance!;
        var calls = new List<string>();
        coins.PlayEffectGold(new Vector3(0, -3, 0), new Vector3(-3, 8, 0), () => calls.Add("a step"), () => calls.Add("a done"), 5, 0.1f);
        // A few frames pass, far fewer than a flight needs, so the first effect is still busy and
        // the second flight has to take a new one.
        game.Frames(3);
        coins.PlayEffectGold(new Vector3(1, -2, 0), new Vector3(-3, 8, 0), () => calls.Add("b step"), () => calls.Add("b done"), 5, 0.1f);
        game.Wait(3f);

        Assert.Equal(2, coins.PoolSize);
        Assert.Equal(5, calls.Count(c => c == "a step"));
        Assert.Equal(5, calls.Count(c => c == "b step"));
        // The completion entry must directly follow its own flight's last step. With both flights
        // writing to one list, this also shows that no call of the other came between them.
        Assert.Equal(calls.IndexOf("a done"), calls.LastIndexOf("a step") + 1);
        Assert.Equal(calls.IndexOf("b done"), calls.LastIndexOf("b step") + 1);

        // Both are idle again: the next flight reuses one.
        coins.PlayEffectGold(Vector3.Zero, new Vector3(-3, 8, 0), null, null, 10, 0.1f);
        Assert.Equal(2, coins.PoolSize);
    }

    [Fact]
    public void OneCoinReportsOneStepAndThenCompletes()
    {
        var game = Started();
        var calls = new List<string>();
        CollectionEffectManger.Instance!.PlayEffectGold(Vector3.Zero, new Vector3(-3, 8, 0), () => calls.Add("step"), () => calls.Add("done"), 1, 0.1f);
        game.Wait(2f);
        // With a single coin the first step is also the last, so completion must still follow it
        // and not replace it.
        Assert.Equal(["step", "done"], calls);
    }

    [Fact]
    public void ACoinFlightToItsOwnOriginBurstsNowhereAndStays()
    {
        var game = Started();
        var coins = CollectionEffectManger.Instance!;
        var origin = new Vector3(1, 2, 0);
        // The coins move in screen space although the flight is given in world units, so the
        // origin is converted before distances are compared.
        var screen = EffectSpace.ToScreen(origin);
        coins.PlayEffectGold(origin, origin, null, null, 3, 0f);
        var effect = coins.listEffectCoin.Single();
        for (int i = 0; i < 60; i++)
        {
            // Checking after each of 60 frames catches a brief jump, not just a wrong end
            // position. A NaN position fails too, since comparing NaN with 0.01 is false.
            game.Frames(1);
            foreach (var coin in effect.GameObject.Children.Where(c => c.ActiveSelf))
                Assert.True(Vector3.Distance(screen, coin.Transform.Position) < 0.01f, $"a coin left the origin for {coin.Transform.Position}");
        }
    }

    /// <summary>
    /// 0 and 11 lie just outside the accepted range; other tests here fly 1 and 10 coins, its two
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void AFlightOfMoreCoinsThanTheTemplateCarriesIsRefused(int count)
    {
        Started();
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            CollectionEffectManger.Instance!.PlayEffectGold(Vector3.Zero, Vector3.One, null, null, count, 0.1f));
    }

    [Fact]
    public void AFloatingTextRisesOneUnitThenCompletesAndIsReused()
    {
        var game = Started();
        var texts = TextEffectManager.Instance!;
        int done = 0;
        texts.PlayEffectText("+100", Vector3.Zero, 5, () => done++);
        texts.PlayEffectText("Not enough coin!!", Vector3.One, 5, null);
        Assert.Equal(2, texts.PoolSize);
        // The speed field is used as the length of the rise in seconds; the extra 0.05 s gets past
        // the last frame boundary.
        game.Wait(texts.speed + 0.05f);

        Assert.Equal(1, done);
        // Both texts have finished, including the one with a null callback, so this third text
        // must take an idle one and the pool stays at 2.
        texts.PlayEffectText("+100", Vector3.Zero, 5, null);
        Assert.Equal(2, texts.PoolSize);
        var shown = texts.GameObject.GetComponentInChildren<TextEffect>()!;
        // A requested size of 5 comes out as half a world unit in pixels.
        Assert.Equal(EffectSpace.PixelsPerUnit * 0.5f, shown.text.FontSize, 2);
    }

    /// <summary>
    /// A floating text crosses rooms and panels (the revival panel's "Wait for" label lies right under
    /// "Not enough coin!!"): it carries its own backing, wide enough for its letters, on which it reads
    /// at 4.5:1 or more whatever lies under it.
    /// </summary>
    [Theory]
    [InlineData("+100")]
    [InlineData("Not enough coin!!")]
    public void AFloatingTextReadsOnABackingOfItsOwn(string content)
    {
        Started();
        var texts = TextEffectManager.Instance!;
        texts.PlayEffectText(content, Vector3.Zero, 5, null);
        var effects = new List<TextEffect>();
        texts.GameObject.GetComponentsInChildren(effects);
        // The pool may also hold idle texts, so the one just started is picked by its active flag;
        // Single fails if several are showing.
        var shown = effects.Single(e => e.IsActive);

        var backing = shown.text.GameObject.GetComponentInParent<Image>();
        Assert.NotNull(backing);
        Span<Vector2> corners = stackalloc Vector2[4];
        backing.RectTransform.GetWorldCorners(corners);
        // Corners 0 and 2 are diagonal opposites, so their X difference is the width after canvas
        // scaling.
        float backingWidth = MathF.Abs(corners[2].X - corners[0].X);
        Assert.True(backingWidth >= TextMetrics.Width(shown.text.Value, shown.text.FontSize, shown.text.Bold),
            $"the backing ({backingWidth:F0} px) is narrower than \"{shown.text.Value}\"");

        // White and black are the extremes a backdrop can reach, with one darker colour between
        // them.
        foreach (var under in new[] { SKColors.White, SKColors.Black, new SKColor(0x7A, 0x4B, 0x35) })
        {
            // Two layers are blended in drawing order: the backing over the scene, then the
            // letters over that result. A translucent backing would otherwise be judged as if it
            // were opaque.
            var pill = Over(under, backing.Color);
            double contrast = LabelContrastTests.Contrast(Over(pill, shown.text.Color), pill);
            Assert.True(contrast >= 4.5, $"\"{content}\" reads at {contrast:F2}:1 over {under}");
        }
    }

    /// <summary>
    /// Blends one colour over an opaque one, per channel: under × (1 − a) + over × 255 × a, with
    /// alpha clamped to 0..1. Black at alpha 0.5 over white gives 127.5, rounded to 128. The result
    /// is opaque, so it can serve as the next layer's background.
    /// </summary>
    private static SKColor Over(SKColor under, Whiskers.Platform.Graphics.Color over)
    {
        float a = Math.Clamp(over.A, 0f, 1f);
        return new SKColor(
            (byte)Math.Round(under.Red * (1 - a) + over.R * 255 * a),
            (byte)Math.Round(under.Green * (1 - a) + over.G * 255 * a),
            (byte)Math.Round(under.Blue * (1 - a) + over.B * 255 * a));
    }
}
