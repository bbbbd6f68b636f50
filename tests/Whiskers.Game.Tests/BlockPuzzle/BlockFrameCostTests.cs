/*
 * Measures that picking up a piece, dragging it away and letting it fly home causes no allocation
 * per frame once the scene is warm.
 */
using Whiskers.Tests.Shared;

namespace Whiskers.Game.Tests.BlockPuzzle;

public class BlockFrameCostTests
{
    [Fact]
    public void Dragging_pieces_and_putting_them_back_allocates_nothing_once_warm()
    {
        var f = new BlockFixture();
        f.Press("ButtonPlay");
        f.Home.Run(1f);
        var piece = f.Game.Items[0];
        var home = piece.Transform.Position;
        // A point 100 units above the tray is far off the board, so the release finds no landing
        // and the same piece can be picked up again in the next cycle.
        var off = new System.Numerics.Vector2(home.X, home.Y + 100f);
        // A piece picked up, dragged off the board and let go every second: it flies back to its place.
        void Frame(int i)
        {
            var from = new System.Numerics.Vector2(home.X, home.Y);
            if (i % 60 == 0) f.Home.Engine.Input.Press(f.Camera.WorldToScreen(from));
            else if (i % 60 < 20) f.Home.Engine.Input.Move(f.Camera.WorldToScreen(System.Numerics.Vector2.Lerp(from, off, (i % 60) / 20f)));
            else if (i % 60 == 20) f.Home.Engine.Input.Release(f.Camera.WorldToScreen(off));
            f.Home.Frames(1);
        }
        for (int i = 0; i < 5 * 60; i++) Frame(i);

        // One cycle is 60 frames: press at 0, moves from 1 to 19, release at 20, then 39 frames to
        // return. The 600 measured frames cover ten such cycles.
        var allocations = FrameAllocations.Measure(frames: 10 * 60, warmUpFrames: 5 * 60, Frame);

        Assert.True(allocations.NothingPerFrame, allocations.ToString());
    }
}
