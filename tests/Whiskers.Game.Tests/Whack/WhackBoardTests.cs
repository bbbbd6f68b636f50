/*
 * Checks that ending a run by escapes also clears the mice that were still climbing, both from
 * view and from each lane's list.
 */
using Whack;

namespace Whiskers.Game.Tests.Whack;

public class WhackBoardTests
{
    [Fact]
    public void When_the_run_ends_no_mouse_is_left_on_the_lanes_around_the_end_panel()
    {
        var f = new WhackFixture();
        f.Start();
        // Mice still climbing when the fifth one gets away.
        var climbing = new[] { f.PlaceMouse(1, Mouse.MouseType.Default, -6f), f.PlaceMouse(3, Mouse.MouseType.Yellow, -9f) };
        // Each pass puts a mouse at MaxY and allows three frames for its escape to count; the last
        // pass ends the run.
        for (int i = 0; i < GameController.MaxEscapes; i++)
        {
            var mouse = f.PlaceMouse(i % 4, Mouse.MouseType.Default, 0);
            mouse.rect.LocalPosition = mouse.rect.LocalPosition with { Y = f.Game.MaxY };
            f.Frames(3);
        }
        Assert.True(f.Game.endPanel.GameObject.ActiveSelf);
        Assert.All(climbing, m => Assert.False(m.GameObject.ActiveInHierarchy, "a mouse stays on its lane behind the end panel"));
        Assert.All(f.Game.lines, l => Assert.Empty(l.mouses));
    }
}
