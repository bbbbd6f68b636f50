/*
 * Opens the real dialog in the house with different texts and button sets, runs one frame, then
 * measures the result. The button test compares screen rectangles with the panel. The message test
 * wraps the shown text again with the text metrics and compares the height of its lines with the
 * box. Both take their cases as named actions, and the name appears in the failure message.
 */
using System.Text;
using Do;
using Whiskers.Content.Painting;
using Whiskers.Game.Scenes;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Home;

/// <summary>The game's dialog keeps what it shows on its panel: the buttons centred under it, however many, and the message inside its box, however long.</summary>
public sealed class DialogButtonsTests
{
    /// <summary>
    /// The last row reuses the dialog after a question, so a cancel button left visible or a stale
    /// position would show up.
    /// </summary>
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
        // Panel and buttons are both turned into screen rectangles, so they can be compared
        // whatever their parents or anchors.
        var panel = UiReach.ScreenBounds(manager.canvas.Find("Panel")!.RectTransform!);
        var shown = new[] { manager.buttonCancel, manager.buttonOk }
            .Where(b => b.GameObject.ActiveInHierarchy)
            .Select(b => UiReach.ScreenBounds(b.GameObject.RectTransform!))
            .ToList();
        // Without this, a dialog with no visible button would fail on Min with a less helpful
        // error.
        Assert.NotEmpty(shown);
        float left = shown.Min(b => b.X), right = shown.Max(b => b.X + b.Width);
        // Compares midpoints within one unit: buttons spanning 300 to 500 need a panel centred at
        // about 400.
        Assert.True(MathF.Abs((left + right) / 2 - (panel.X + panel.Width / 2)) < 1f,
            $"{dialog}: its buttons span {left}..{right}, the panel {panel.X}..{panel.X + panel.Width}");
        // The list keeps cancel before OK, so this demands that order from left to right as well
        // as a gap. A single button skips the loop.
        for (int i = 1; i < shown.Count; i++)
            Assert.True(shown[i - 1].X + shown[i - 1].Width < shown[i].X, $"{dialog}: its buttons overlap");
        // The upper limit subtracts the button's own width, so its right edge has to stay on the
        // panel too.
        Assert.All(shown, b => Assert.InRange(b.X, panel.X, panel.X + panel.Width - b.Width));
    }

    /// <summary>
    /// It has no spaces, so wrapping cannot rely on gaps between words.
    /// </summary>
    private const string LongPath = "/home/a_player_with_a_very_long_name_and_no_spaces/.local/share/whiskers_of_the_player/prefs.json.broken-20261225-140809";
    private const string ManyKeys = "Coin, Food_Egg, Food_Milk, Level_Whack, petClothes_Hat, BestScore, …";

    public static TheoryData<string, bool, Action<DialogManager>> Messages => new()
    {
        { "a short notice", false, d => d.ShowMessage("save.asideTitle", "save.asideLostText", null) },
        { "a long path, in English", false, d => d.ShowMessage("save.asideTitle", "save.asideText", TextArg.Plain(LongPath), default, null) },
        { "a long path, in Vietnamese", true, d => d.ShowMessage("save.asideTitle", "save.asideText", TextArg.Plain(LongPath), default, null) },
        { "many values and a long path, in English", false, d => d.ShowMessage("save.resetTitle", "save.resetText", TextArg.Plain(ManyKeys), TextArg.Plain(LongPath), null) },
        { "many values and a long path, in Vietnamese", true, d => d.ShowMessage("save.resetTitle", "save.resetText", TextArg.Plain(ManyKeys), TextArg.Plain(LongPath), null) },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_message_stays_inside_its_box(string dialog, bool vietnamese, Action<DialogManager> open)
    {
        var f = new HomeFixture();
        // Must come before the dialog opens, so that the message is shown in the chosen language.
        if (vietnamese) LanguageManager.Instance!.SetLanguage_Vietnamese();
        var manager = DialogManager.Instance!;
        open(manager);
        f.Frames(1);
        var message = manager.message;
        var box = message.RectTransform.Rect;
        // Read after opening, because the dialog may have picked a smaller size to make the text
        // fit.
        float size = message.FontSize;
        string wrapped = LineBreaker.Wrap(message.Value, piece => TextMetrics.Width(piece, size, message.Bold) <= box.Width, new StringBuilder());
        // Line count times size times spacing: five lines at size 30 with spacing 1.2 would need
        // 180.
        float height = wrapped.Split('\n').Length * size * message.LineSpacing;
        Assert.True(height <= box.Height, $"{dialog}: {height} of lines at size {size} in a box {box.Height} high");
        // Fitting by shrinking has a floor: text below 26 fails even when it stays inside the box.
        Assert.InRange(size, 26f, SceneKit.BodySize);
    }
}
