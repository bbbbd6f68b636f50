using Whack;
using Whiskers.Tests.Shared;

namespace Whiskers.Game.Tests.Whack;

public class WhackFrameCostTests
{
    [Fact]
    public void A_played_run_allocates_nothing_a_frame_once_warm()
    {
        var f = new WhackFixture();
        f.Start();
        var game = f.Game;
        // A player who strikes a column whenever a mouse is at its strike line (and so also lifts its coins).
        void Frame(int i)
        {
            for (int lane = 0; lane < game.lines.Count; lane++)
            {
                var mice = game.lines[lane].mouses;
                for (int m = 0; m < mice.Count; m++)
                {
                    if (!mice[m].IsAlive || MathF.Abs(game.WorldHeight(mice[m].rect) - game.Top) >= Line.HitWindow / 2) continue;
                    game.ButtonAttackLine(lane);
                    break;
                }
            }
            f.Frames(1);
        }
        for (int i = 0; i < 30 * 60; i++) Frame(i);
        int score = game.Score, coins = game.Coins;

        var allocations = FrameAllocations.Measure(frames: 30 * 60, warmUpFrames: 30 * 60, Frame);

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        Assert.True(game.isPlaying, "the run ended");
        Assert.True(game.Score > score && game.Coins > coins, $"score {score} to {game.Score}, coins {coins} to {game.Coins}");
    }

    [Fact]
    public void Strikes_that_knock_out_mice_and_collect_coins_allocate_nothing()
    {
        var f = new WhackFixture();
        f.Start();
        var game = f.Game;
        // Each round strikes the column with the coin, where a mouse stands on the strike line: the mouse is knocked
        // out (and goes back to the pool half a second later) and the coin rises, every sixth strike collecting it.
        // Between strikes the field stands still, so no mouse comes or escapes.
        void Strike(int i)
        {
            game.isPlaying = false;
            int lane = CoinLane(game);
            if (lane < 0)
            {
                game.SpawnCoin();
                lane = CoinLane(game);
            }
            f.PlaceMouse(lane, Mouse.MouseType.Default, 0f);
            game.isPlaying = true;
            game.ButtonAttackLine(lane);
            game.isPlaying = false;
            f.Frames(8);
        }
        for (int i = 0; i < 100; i++) Strike(i);
        int score = game.Score, coins = game.Coins;

        var allocations = FrameAllocations.Measure(frames: 100, warmUpFrames: 100, Strike);

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
        int strikes = allocations.FramesPlayed + 1;
        Assert.Equal(score + 10 * strikes, game.Score);
        Assert.True(game.Coins >= coins + strikes / 6, $"coins {coins} to {game.Coins} over {strikes} strikes");
    }

    // A run's first mouse that jumps to the next column and its first that escapes are taken off their column
    // while the player plays.
    [Fact]
    public void The_first_jump_and_the_first_escape_of_a_run_allocate_nothing()
    {
        var f = new WhackFixture();
        f.Start();
        var game = f.Game;
        game.isPlaying = false;
        var jumper = f.PlaceMouse(1, Mouse.MouseType.Blue, -2f);
        var escaper = f.PlaceMouse(2, Mouse.MouseType.Default, 0f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.JumpLine(jumper);
        game.MouseExit(escaper);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.DoesNotContain(jumper, game.lines[1].mouses);
        Assert.DoesNotContain(escaper, game.lines[2].mouses);
        Assert.Equal(1, game.Dead);
    }

    private static int CoinLane(GameController game)
    {
        for (int lane = 0; lane < game.lines.Count; lane++)
            if (game.lines[lane].coin != null) return lane;
        return -1;
    }
}
