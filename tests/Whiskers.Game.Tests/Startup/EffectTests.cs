using System.Numerics;
using Do;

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
    public void TwoFlightsInQuickSuccessionUseTwoEffectsAndBothFinish()
    {
        var game = Started();
        var coins = CollectionEffectManger.Instance!;
        var calls = new List<string>();
        coins.PlayEffectGold(new Vector3(0, -3, 0), new Vector3(-3, 8, 0), () => calls.Add("a step"), () => calls.Add("a done"), 5, 0.1f);
        game.Frames(3);
        coins.PlayEffectGold(new Vector3(1, -2, 0), new Vector3(-3, 8, 0), () => calls.Add("b step"), () => calls.Add("b done"), 5, 0.1f);
        game.Wait(3f);

        Assert.Equal(2, coins.PoolSize);
        Assert.Equal(5, calls.Count(c => c == "a step"));
        Assert.Equal(5, calls.Count(c => c == "b step"));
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
        Assert.Equal(["step", "done"], calls);
    }

    [Fact]
    public void ACoinFlightToItsOwnOriginBurstsNowhereAndStays()
    {
        var game = Started();
        var coins = CollectionEffectManger.Instance!;
        var origin = new Vector3(1, 2, 0);
        var screen = EffectSpace.ToScreen(origin);
        coins.PlayEffectGold(origin, origin, null, null, 3, 0f);
        var effect = coins.listEffectCoin.Single();
        for (int i = 0; i < 60; i++)
        {
            game.Frames(1);
            foreach (var coin in effect.GameObject.Children.Where(c => c.ActiveSelf))
                Assert.True(Vector3.Distance(screen, coin.Transform.Position) < 0.01f, $"a coin left the origin for {coin.Transform.Position}");
        }
    }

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
        game.Wait(texts.speed + 0.05f);

        Assert.Equal(1, done);
        texts.PlayEffectText("+100", Vector3.Zero, 5, null);
        Assert.Equal(2, texts.PoolSize);
        var shown = texts.GameObject.GetComponentInChildren<TextEffect>()!;
        Assert.Equal(EffectSpace.PixelsPerUnit * 0.5f, shown.text.FontSize, 2);
    }
}
