/*
 * Turns wheel notches over a list into presses of its previous and next buttons and counts the
 * pages turned. The pointer is parked over the list, each scroll amount gets a frame of its own,
 * and the button handlers move a plain counter.
 */
using Whiskers.Platform.UI;

namespace Whiskers.Platform.Tests.UI;

public class WheelPagerTests
{
    public sealed class Pages : Component
    {
        /// <summary>
        /// Has no lower or upper limit, so a net count such as -2 stays visible to the test.
        /// </summary>
        public int Page;
        public void ButtonPrevious() => Page--;
        public void ButtonNext() => Page++;
    }

    // A touchpad's small steps add up to whole pages; the wheel away from the player goes back.
    [Theory]
    [InlineData(new[] { -1f }, 1)]
    [InlineData(new[] { -3f }, 3)]
    [InlineData(new[] { 2f }, -2)]
    [InlineData(new[] { -0.4f, -0.4f }, 0)]
    [InlineData(new[] { -0.4f, -0.4f, -0.4f }, 1)]
    [InlineData(new[] { -1f, 1f }, 0)]
    public void EachWholeNotchOverTheListPressesAnArrow(float[] scrolls, int page)
    {
        var ui = new UiFixture();
        var pages = ui.Scene.CreateObject("Pages").AddComponent<Pages>();
        var list = ui.AddImage("list", ui.Canvas.GameObject, 0, 0, 1080, 400);
        // The buttons start 500 above the list's lower edge while the list is 400 tall, so the
        // pointer at (500, 200) is over the list and not over a button.
        var previous = ui.AddImage("previous", list.GameObject, 0, 500, 100, 100).GameObject.AddComponent<Button>().Bind(pages.ButtonPrevious);
        var next = ui.AddImage("next", list.GameObject, 900, 500, 100, 100).GameObject.AddComponent<Button>().Bind(pages.ButtonNext);
        list.GameObject.AddComponent<WheelPager>().Between(previous, next);
        ui.Move(500, 200);
        foreach (float notches in scrolls)
        {
            // Parts of a notch must carry over between frames: -0.4 twice gives -0.8 and no page,
            // and a third makes -1.2, which passes one whole notch and turns one page.
            ui.Engine.Input.Scroll(notches);
            ui.Frame();
        }
        Assert.Equal(page, pages.Page);
    }
}
