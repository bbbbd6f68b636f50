using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;

namespace Whiskers.Game.Tests.Home;

/// <summary>The furniture of every room, as painted, against what the house puts over it.</summary>
public class RoomLayoutTests
{
    public static TheoryData<string, string> Rooms()
    {
        var data = new TheoryData<string, string>();
        foreach (string theme in RoomArt.Themes)
            foreach (string room in RoomArt.Rooms) data.Add(theme, room);
        return data;
    }

    [Theory]
    [MemberData(nameof(Rooms))]
    public void The_button_column_down_the_left_covers_no_furniture(string theme, string room)
    {
        var f = new HomeFixture();
        var column = DesignRect(f.Home.GameObject.Scene.Find("Canvas/Left")!.RectTransform!);
        var covered = RoomArt.Pieces(theme, room).Where(p => p.Overlaps(column.Left, column.Top, column.Right, column.Bottom)).Select(p => p.Name).ToList();
        Assert.True(covered.Count == 0, $"the buttons at x {column.Left:F0}..{column.Right:F0}, y {column.Top:F0}..{column.Bottom:F0} cover the {string.Join(", ", covered)} of the {theme} {room}");
    }

    [Fact]
    public void The_visitor_in_the_kitchen_stands_clear_of_the_stove()
    {
        var f = new HomeFixture();
        f.Game.IsGrimace = true;
        f.Press("HomeManager.SwitchRoom", 1);
        f.Home.Character.Grimace(true);
        f.Run(1f);
        var anim = f.Home.Character.grimaceAnim!;
        var box = anim.Skeleton.ComputeBounds();
        // Skeleton space is y up and scaled by the animation's unit; the world is 100 design pixels a unit, y up from the centre.
        var a = anim.Transform.TransformPoint(new Vector2(box.X, box.Y) * anim.Scale);
        var b = anim.Transform.TransformPoint(new Vector2(box.XMax, box.YMax) * anim.Scale);
        float left = 540 + 100 * MathF.Min(a.X, b.X), right = 540 + 100 * MathF.Max(a.X, b.X);
        float top = 960 - 100 * MathF.Max(a.Y, b.Y), bottom = 960 - 100 * MathF.Min(a.Y, b.Y);
        var stove = RoomArt.Pieces("Basic", "Kitchen").Single(p => p.Name == "stove");
        Assert.False(stove.Overlaps(left, top, right, bottom),
            $"the visitor at x {left:F0}..{right:F0}, y {top:F0}..{bottom:F0} stands over the stove at y {stove.Top:F0}..{stove.Bottom:F0}");
        Assert.True(right <= 1080 + 10, $"the visitor runs off the screen to x {right:F0}");
    }

    // A rectangle of the interface in design pixels, measured from the screen's top-left, y down.
    private static (float Left, float Top, float Right, float Bottom) DesignRect(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        return (min.X, 1920 - max.Y, max.X, 1920 - min.Y);
    }
}
