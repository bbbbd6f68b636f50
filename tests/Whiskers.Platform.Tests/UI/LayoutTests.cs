/*
 * Lays out plain rectangles with the column, row and grid layout components and compares where
 * they land in screen pixels. Each test puts one layout on a fresh panel, adds children of a set
 * size, runs a frame so that the layout takes effect, and then reads the children's world corners
 * or a size. The panel sits at the canvas's lower-left corner, so its own coordinates are also
 * screen coordinates, with y growing upwards.
 */
using System.Numerics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class LayoutTests
{
    private static (UiFixture ui, GameObject panel) Panel(float width, float height)
    {
        var ui = new UiFixture();
        var panel = ui.AddImage("panel", ui.Canvas.GameObject, 0, 0, width, height).GameObject;
        return (ui, panel);
    }

    private static RectTransform Child(GameObject parent, string name, float w, float h)
    {
        var rect = parent.CreateChild(name).RectTransform!;
        rect.SizeDelta = new Vector2(w, h);
        return rect;
    }

    /// <summary>Lower-left corner of a child in screen pixels.</summary>
    private static Vector2 Corner(RectTransform rect)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        return c[0];
    }

    /// <summary>
    /// The padding is left 10, right 10, top 10, bottom 50. From the top, a's lower edge is 500 -
    /// 10 - 100 = 390 and b's is 390 - 5 - 100 = 285. Centred, the 205-tall stack leaves 235 of the
    /// inner 440 free, so b starts at 50 + 117.5 = 167.5.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 10, 390, 10, 285)]
    [InlineData(Alignment.MiddleCenter, 200, 272.5f, 175, 167.5f)]
    [InlineData(Alignment.LowerRight, 390, 155, 340, 50)]
    public void AColumnStacksChildrenFromTheTop(Alignment alignment, float x0, float y0, float x1, float y1)
    {
        var (ui, panel) = Panel(500, 500);
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(10, 10, 10, 50);
        layout.Spacing = 5;
        layout.ChildAlignment = alignment;
        var a = Child(panel, "a", 100, 100);
        var b = Child(panel, "b", 150, 100);
        ui.Frame();
        CanvasTests.AssertNear(new Vector2(x0, y0), Corner(a));
        CanvasTests.AssertNear(new Vector2(x1, y1), Corner(b));
    }

    [Fact]
    public void ARowControllingHeightsPlacesChildrenLeftToRight()
    {
        var (ui, panel) = Panel(500, 200);
        var layout = panel.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.ControlChildHeight = true;
        var a = Child(panel, "a", 100, 30);
        var b = Child(panel, "b", 50, 30);
        ui.Frame();
        CanvasTests.AssertNear(new Vector2(0, 0), Corner(a));
        CanvasTests.AssertNear(new Vector2(110, 0), Corner(b));
        Assert.Equal(200, b.Size.Y);
    }

    /// <summary>
    /// Three cells with their gaps need 320 of the 350 width and a fourth would need 430, so the
    /// fourth wraps to y = 1000 - 100 - 20 - 100 = 780. Hiding the first child moves the others up
    /// one slot, which frees the wrapped slot for the late child.
    /// </summary>
    [Fact]
    public void AGridFillsRowsThenWrapsAndFollowsChildrenComingAndGoing()
    {
        var (ui, panel) = Panel(350, 1000);
        var grid = panel.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 20);
        var cells = Enumerable.Range(0, 4).Select(i => Child(panel, "c" + i, 1, 1)).ToList();
        ui.Frame();
        CanvasTests.AssertNear(new Vector2(220, 900), Corner(cells[2]));
        CanvasTests.AssertNear(new Vector2(0, 780), Corner(cells[3]));

        cells[0].GameObject.SetActive(false);
        ui.Frame();
        CanvasTests.AssertNear(new Vector2(0, 900), Corner(cells[1]));

        var added = Child(panel, "late", 1, 1);
        ui.Frame();
        CanvasTests.AssertNear(new Vector2(0, 780), Corner(added));
    }

    [Fact]
    public void AColumnThatFitsItsContentGrowsWithIt()
    {
        var (ui, panel) = Panel(300, 100);
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        layout.ResizeToContent = true;
        layout.Spacing = 10;
        for (int i = 0; i < 3; i++) Child(panel, "row" + i, 300, 100);
        ui.Frame();
        // Three rows of 100 and two gaps of 10 make 320, replacing the panel's starting height of
        // 100.
        Assert.Equal(320, panel.RectTransform!.Size.Y);
    }
}
