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
}
