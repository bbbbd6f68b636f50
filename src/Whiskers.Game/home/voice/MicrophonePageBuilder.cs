/*
 * Builds the microphone page in code and hands it back closed. Build puts the MicrophonePage
 * component on a canvas of its own, draws backdrop, window, labels and buttons under a child
 * panel, and fills the page's public fields as it goes. The page reads those fields whenever it
 * opens or its button is pressed, so all must be set before then.
 */
using Whiskers.Platform;
using Whiskers.Platform.UI;
using static Home.HomeLayout;

namespace Home;

/// <summary>The microphone page: a window over the house, above its panels and below the microphone question.</summary>
internal static class MicrophonePageBuilder
{
    /// <summary>Above the panels (20), so it opens over the settings; below the permission question (45).</summary>
    public const int PageOrder = 40;
    private const float Width = 900, Height = 1100;

    public static MicrophonePage Build(Scene scene)
    {
        var canvas = Do.SceneCanvas.Create(scene, "MicrophonePage", PageOrder);
        var page = canvas.AddComponent<MicrophonePage>();
        var panel = canvas.CreateChild("Panel", isUi: true);
        panel.RectTransform!.Stretch();
        Cover(panel, "Backdrop", Dim, catchesPointer: true);
        var window = Picture(panel, "Window", "ui/panel", 0, 0, Width, Height, centred: true);
        window.RaycastTarget = true;
        var box = window.GameObject;
        // Offsets count from the window's middle: the title sits at y 1100 / 2 - 110 = 440, and
        // its width of 640 leaves 130 on each side, clear of the close button at x 370.
        Label(box, "Title", "microphone.title", TitleSize, 0, Height / 2 - 110, Width - 260, 110, bold: true, centred: true);
        CloseButton(box, Width / 2 - 80, Height / 2 - 80).Bind(page.ButtonCloseMicrophone).IsCancel = true;

        page.iconOn = Sprite("icon/need-feeling");
        page.iconOff = Sprite("ui/heart");
        // Icon and text here are only starting values; the page's Refresh sets both from the
        // actual permission at each opening.
        page.stateIcon = Picture(box, "State", "icon/need-feeling", 0, 270, 170, 170, centred: true);
        page.stateText = Label(box, "StateText", MicrophonePage.Refused, HeadingSize, 0, 130, 780, 90, bold: true, centred: true);
        page.stateText.Color = Ink;
        var about = Label(box, "About", "microphone.about", BodySize - 4, 0, -20, 760, 200, centred: true);
        about.Color = Ink;

        page.buttonAllow = Sprite("ui/button-large-green");
        page.buttonTakeAway = Sprite("ui/button-large-pink");
        var button = TextButton(box, "ButtonMicrophone", "ui/button-large-green", MicrophonePage.Allow, 0, -230, centred: true);
        button.Bind(page.ButtonMicrophone).IsDefault = true;
        // Refresh swaps this picture and caption between allowing and taking away, so the page
        // needs both parts of the button.
        page.buttonImage = button.GetComponent<Image>()!;
        page.buttonText = button.GameObject.GetComponentInChildren<Text>()!;

        var none = Label(box, "NoMicrophone", "microphone.none", CaptionSize + 4, 0, -400, 760, 110, bold: true, centred: true);
        none.Color = Whiskers.Platform.Graphics.Color.FromHex("#C2410C");
        page.noMicrophone = none.GameObject;

        page.panel = panel;
        // Only the panel is hidden; the page sits on the canvas above it, which stays active, and
        // Open shows the panel again.
        panel.SetActive(false);
        return page;
    }
}
