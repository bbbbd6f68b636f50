using Do;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>The buttons of the game's dialog sit centred under its panel, however many it shows.</summary>
public sealed class DialogButtonsTests
{
    public static TheoryData<string, Action<DialogManager>> Dialogs => new()
    {
        { "a notice", d => d.ShowMessage("save.asideTitle", "save.asideLostText", null) },
        { "a notice with places", d => d.ShowMessage("save.resetTitle", "save.resetText", TextArg.Plain("Coin"), TextArg.Plain("prefs.json.old"), null) },
        { "a question", d => d.ShowConfirm("save.asideTitle", "save.asideLostText", null, null) },
        { "a notice after a question", d => { d.ShowConfirm("save.asideTitle", "save.asideLostText", null, null); d.ShowMessage("save.asideTitle", "save.asideLostText", null); } },
    };

    [Theory]
    [MemberData(nameof(Dialogs))]
    public void The_shown_buttons_are_centred_on_the_panel_side_by_side(string dialog, Action<DialogManager> open)
    {
        var f = new HomeFixture();
        var manager = DialogManager.Instance!;
        open(manager);
        f.Frames(1);
        var panel = UiReach.ScreenBounds(manager.canvas.Find("Panel")!.RectTransform!);
        var shown = new[] { manager.buttonCancel, manager.buttonOk }
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => UiReach.ScreenBounds(b.GameObject.RectTransform!))
            .ToList();
        Assert.NotEmpty(shown);
        float left = shown.Min(b => b.X), right = shown.Max(b => b.X + b.Width);
        Assert.True(MathF.Abs((left + right) / 2 - (panel.X + panel.Width / 2)) < 1f,
            $"{dialog}: its buttons span {left}..{right}, the panel {panel.X}..{panel.X + panel.Width}");
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i - 1].X + shown[i - 1].Width < shown[i].X, $"{dialog}: its buttons overlap");
        Assert.All(shown, b => Assert.InRange(b.X, panel.X, panel.X + panel.Width - b.Width));
    }
}
