/*
 * Builds the consent form's objects and wires them to a ConsentFormView, which runs the form
 * afterwards. Build creates the view first, because both page builders bind their buttons to its
 * methods and BuildPurposes also fills its sprites and switch list. From then on the view shows
 * the canvas when the consent service raises FormShown, swaps the two pages and hides the canvas
 * again, all through the references stored here.
 */
using Plugins;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Scenes;

/// <summary>
/// The consent form: a summary page (accept all, reject all, choose purposes) and a page with a switch for
/// each of the framework's purposes, in their standard order.
/// </summary>
internal static class ConsentFormLayout
{
    /// <summary>The framework's purposes, 1 to 11, in the player's words (texts "consent.purpose1" and on).</summary>
    public const int PurposeCount = 11;

    /// <summary>
    /// Rows run from 370 to 370 + 10 * 104 = 1410, above the buttons at 1640; a 96-high label
    /// leaves 8 units between rows, so a twelfth purpose or a larger step eats into that room.
    /// </summary>
    private const float RowTop = 370, RowStep = 104;

    public static void Build(Scene scene, GameObject root, int order)
    {
        // The view gets an object apart from the canvas, since closing the form switches the
        // canvas off while the view must still take the next form.
        var view = root.CreateChild("ConsentForm").AddComponent<ConsentFormView>();
        var canvas = SceneKit.Canvas(scene, "ConsentCanvas", order, view.GameObject);
        SceneKit.Fill(canvas, "Dim").AddComponent<Image>().Color = ServicesLayout.Dim;
        view.summaryPage = BuildSummary(canvas, view);
        view.purposesPage = BuildPurposes(canvas, view);
        view.canvas = canvas;
        canvas.SetActive(false);
    }

    private static GameObject BuildSummary(GameObject canvas, ConsentFormView view)
    {
        var page = SceneKit.Fill(canvas, "Summary");
        SceneKit.Box(page, "Panel", 540, 1000, 940, 1100, "ui/panel", Color.White);
        var title = SceneKit.Label(page, "Title", 540, 560, 820, 100, "consent.title", SceneKit.HeadingSize, SceneKit.Cocoa);
        title.Bold = true;
        SceneKit.Label(page, "Message", 540, 800, 800, 320,
            "consent.message",
            SceneKit.BodySize, SceneKit.InkBrown);
        SceneKit.Label(page, "Note", 540, 1040, 800, 90, "consent.note", SceneKit.CaptionSize, SceneKit.Cocoa);
        var (reject, _) = SceneKit.Button(page, "ButtonRejectAll", 320, 1220, 340, "ui/button-medium-pink", "consent.rejectAll");
        reject.Bind(view.ButtonRejectAll);
        var (accept, _) = SceneKit.Button(page, "ButtonAcceptAll", 760, 1220, 340, "ui/button-medium-green", "consent.acceptAll");
        accept.Bind(view.ButtonAcceptAll);
        var (choose, _) = SceneKit.Button(page, "ButtonChoosePurposes", 540, 1390, 560, "ui/button-large", "consent.choosePurposes");
        choose.Bind(view.ButtonChoosePurposes);
        return page;
    }

    private static GameObject BuildPurposes(GameObject canvas, ConsentFormView view)
    {
        var page = SceneKit.Fill(canvas, "Purposes");
        SceneKit.Box(page, "Panel", 540, 960, 1000, 1720, "ui/panel", Color.White);
        var title = SceneKit.Label(page, "Title", 540, 250, 860, 90, "consent.purposesTitle", SceneKit.HeadingSize, SceneKit.Cocoa);
        title.Bold = true;
        view.switchOn = SceneKit.Sprite("ui/switch-on");
        view.switchOff = SceneKit.Sprite("ui/switch-off");
        for (int i = 0; i < PurposeCount; i++)
        {
            float y = RowTop + i * RowStep;
            var label = SceneKit.Label(page, "Purpose " + (i + 1), 470, y, 700, 96, "consent.purpose" + (i + 1), SceneKit.CaptionSize, SceneKit.InkBrown);
            label.Alignment = Alignment.MiddleLeft;
            var toggle = SceneKit.Box(page, "Switch " + (i + 1), 900, y, 140, 80, "ui/switch-off", Color.White);
            toggle.RaycastTarget = true;
            var button = toggle.GameObject.AddComponent<Button>();
            button.TargetGraphic = toggle;
            // Purposes count from 1 and the list from 0: the third row has i = 2, binds purpose 3
            // and is drawn through switches[2].
            button.Bind(view.ButtonSwitchPurpose, i + 1);
            // Must be added in row order, as RefreshSwitches finds a purpose's image by position
            // and ButtonSwitchPurpose ignores numbers above the list's count.
            view.switches.Add(toggle);
        }
        var (back, _) = SceneKit.Button(page, "ButtonBackToSummary", 320, 1640, 340, "ui/button-medium-pink", "consent.back");
        // Going back keeps the switches as they were set; only a newly shown form clears them.
        back.Bind(view.ButtonBackToSummary).IsCancel = true;
        var (save, _) = SceneKit.Button(page, "ButtonSaveChoices", 760, 1640, 340, "ui/button-medium-green", "consent.save");
        // With every switch off this still answers the form, with no purposes and vendors false.
        save.Bind(view.ButtonSaveChoices).IsDefault = true;
        page.SetActive(false);
        return page;
    }
}
