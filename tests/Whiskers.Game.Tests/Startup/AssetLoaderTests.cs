/*
 * Loads skins through the running game's BundledObjectLoader and checks the callback, the spinner
 * and the log, for loads that succeed and loads that fail. Started boots the game first because
 * the loader's Instance is read only once loading is over, and RunUntilDone then runs frames until
 * nothing is pending.
 */
using System.Numerics;
using Do;
using Whiskers.Platform.Skeletons;

namespace Whiskers.Game.Tests.Startup;

public class AssetLoaderTests
{
    private static (StartupHarness Game, BundledObjectLoader Loader) Started()
    {
        var game = new StartupHarness().Boot();
        game.RunUntilLoaded();
        return (game, BundledObjectLoader.Instance!);
    }

    private static void RunUntilDone(StartupHarness game, BundledObjectLoader loader)
    {
        // The load takes real time on another thread, so each round also sleeps 5 ms; 600 rounds
        // bound the wait for a load that never ends.
        for (int i = 0; i < 600 && loader.PendingCount > 0; i++)
        {
            game.Frames(1);
            if (loader.PendingCount > 0) Thread.Sleep(5);
        }
        Assert.Equal(0, loader.PendingCount);
    }

    [Fact]
    public void ASkinLoadsOffTheMainThreadAndArrivesOnItWithTheSpinnerGone()
    {
        var (game, loader) = Started();
        var mainThread = Environment.CurrentManagedThreadId;
        SkeletonData? got = null;
        // No thread has the id -1, so a callback that never ran cannot match.
        int thread = -1;
        loader.LoadFromFileWithLoading("cat_Apple", data =>
        {
            got = data;
            thread = Environment.CurrentManagedThreadId;
        }, new Vector2(300, 500));
        // Checked before any frame runs: the spinner must appear with the call itself.
        Assert.True(loader.canvas.ActiveSelf);
        Assert.Equal(new Vector2(300, 500), new Vector2(loader.icon.Position.X, loader.icon.Position.Y));

        RunUntilDone(game, loader);
        Assert.NotNull(got);
        Assert.Equal(mainThread, thread);
        Assert.False(loader.canvas.ActiveSelf);
        Assert.Contains("Complete load cat_Apple", game.Engine.Log.Recent(1000));
    }

    [Theory]
    [InlineData("cat_NoSuchSkin")]
    [InlineData("../outside")]
    public void AnAssetThatFailsToLoadNeverCallsBackAndSaysSo(string name)
    {
        var (game, loader) = Started();
        bool called = false;
        loader.LoadFromFileWithLoading(name, _ => called = true, Vector2.Zero);
        RunUntilDone(game, loader);
        Assert.False(called);
        Assert.False(loader.canvas.ActiveSelf);
        Assert.Contains("Fail to load " + name, game.Engine.Log.Recent(1000));
    }
}
