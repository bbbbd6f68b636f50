/*
 * Opens the settings panel by pointer and follows the switch in both directions: a press changes
 * the display state and the label, and a change reported by the window updates the label without a
 * press.
 */
using Home;

namespace Whiskers.Game.Tests.Home;

/// <summary>Settings' full-screen switch asks the window to fill the screen and shows what the window does.</summary>
public sealed class FullScreenSwitchTests
{
    [Fact]
    public void The_switch_turns_full_screen_on_and_off_and_says_which()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonSetting");
        f.Run(0.5f);
        var setting = f.Engine.FindComponent<Setting>()!;
        // State and label are compared as a pair, so one cannot change without the other.
        Assert.Equal((false, "Off"), (f.Engine.Display.IsFullScreen, setting.fullScreenText.Value));

        f.Press("Setting.ButtonFullScreen");
        Assert.Equal((true, "On"), (f.Engine.Display.IsFullScreen, setting.fullScreenText.Value));
        // The switch borrows the language toggle's "on" picture.
        Assert.Same(setting.languageOn, setting.fullScreen.Sprite);

        f.Press("Setting.ButtonFullScreen");
        Assert.Equal((false, "Off"), (f.Engine.Display.IsFullScreen, setting.fullScreenText.Value));
    }

    [Fact]
    public void The_switch_follows_the_window_when_F11_changes_it_with_the_panel_open()
    {
        var f = new HomeFixture();
        f.Press("HomeManager.ButtonSetting");
        f.Run(0.5f);
        var setting = f.Engine.FindComponent<Setting>()!;
        // What a window host reports after the player pressed F11.
        f.Engine.Display.Report(fullScreen: true);
        f.Frames(1);
        Assert.Equal("On", setting.fullScreenText.Value);
        f.Press("Setting.ButtonFullScreen");
        // The window was reported as full screen, so the press must ask for false; a switch
        // relying on its own last press would ask for true.
        Assert.Equal(false, f.Engine.Display.TakeRequest());
    }
}
