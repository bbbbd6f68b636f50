/*
 * Opens a list, turns the wheel six notches down and then six back, and checks how far the content
 * moved. The wheel is fed through the engine's input, so the pointer must first lie over the list.
 */
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>The mouse wheel over a list of the house scrolls it, as dragging it would.</summary>
public class WheelScrollTests
{
    [Theory]
    [InlineData("main quests")]
    [InlineData("skins")]
    [InlineData("hats")]
    public void SixNotchesTowardsThePlayerShowWhatIsBelow(string list)
    {
        var f = new HomeFixture();
        var scroll = Open(f, list);
        f.Run(0.5f);
        var content = scroll.Content!;
        Assert.True(scroll.VerticalNormalizedPosition > 0.99f, $"the {list} open at their top");
        f.Engine.Input.Move(UiReach.Centre(scroll.Viewport!));
        f.Frames(1);
        float before = content.AnchoredPosition.Y;
        // A negative scroll moves towards the end of the list and raises the content's y, so the
        // movement must be positive.
        f.Engine.Input.Scroll(-6);
        f.Frames(1);
        float moved = content.AnchoredPosition.Y - before;
        // Six notches go 900 design pixels, or to the end of a shorter list.
        Assert.True(moved > 0 && (MathF.Abs(moved - 6 * scroll.WheelStep) < 0.5f || scroll.VerticalNormalizedPosition < 0.01f), $"the {list} moved {moved}");
        f.Engine.Input.Scroll(6);
        f.Frames(1);
        // The way back must end where it began, even if the end of the list cut the first scroll
        // short.
        Assert.Equal(before, content.AnchoredPosition.Y, 2);
    }

    private static ScrollRect Open(HomeFixture f, string list)
    {
        switch (list)
        {
            case "main quests":
                f.Press("HomeManager.ButtonQuest");
                f.Press("QuestManager.ButtonTab", 1);
                return f.Home.questManager.tabs[1].GameObject.GetComponent<ScrollRect>()!;
            default:
                f.Press("HomeManager.ButtonClothes");
                f.Run(0.5f);
                // The skins are tab 0, which needs no press; hats are tab 1.
                int tab = list == "skins" ? 0 : 1;
                if (tab != 0) f.Press("ClothesManager.ButtonTab", tab);
                return f.Home.clothesManager.tabs[tab].GameObject.GetComponent<ScrollRect>()!;
        }
    }
}
