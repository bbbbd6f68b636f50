using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using static Home.HomeLayout;

namespace Home;

/// <summary>
/// The rating prompt on a canvas of its own above everything else of a scene: a dark backdrop that takes
/// every press, and a window with five stars and the confirm button. The house and every mini-game build one,
/// so the prompt can show wherever the game asks for it.
/// </summary>
public static class RatePromptBuilder
{
    /// <summary>Above the house's panels (20) and the mini-games' panels and dialogs.</summary>
    public const int RateOrder = 60;
    public const int Stars = 5;

    public static Rate Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var canvas = SceneCanvas.Create(scene, "RateCanvas", RateOrder);
        var rate = canvas.AddComponent<Rate>();
        var prompt = canvas.CreateChild("RatePrompt", isUi: true);
        prompt.RectTransform!.Stretch();
        rate.bg = Cover(prompt, "Backdrop", new Color(0.1f, 0.06f, 0.08f, 0.6f), catchesPointer: true);
        var window = Picture(prompt, "Window", "ui/panel", 0, 0, 900, 760, centred: true);
        window.RaycastTarget = true;
        rate.root = window.GameObject;
        Label(window.GameObject, "Title", "rate.title", HeadingSize + 4, 0, 250, 800, 100, bold: true, centred: true);
        Label(window.GameObject, "Hint", "rate.hint", BodySize, 0, 140, 760, 110, centred: true);
        rate.starOn = Sprite("ui/star");
        rate.starOff = Sprite("ui/star-empty");
        for (int i = 0; i < Stars; i++)
        {
            var star = Picture(window.GameObject, "Star" + i, "ui/star-empty", -300 + 150 * i, -10, 130, 130, centred: true);
            Pressable(star).Bind(rate.Star, i);
            rate.star.Add(star);
        }
        TextButton(window.GameObject, "ButtonRate", "ui/button-medium-green", "rate.button", 0, -220, centred: true).Bind(rate.ButtonRate).IsDefault = true;
        // Not now: the prompt closes without a rating.
        CloseButton(window.GameObject, 900 / 2 - 80, 760 / 2 - 80).Bind(rate.ButtonCloseRate).IsCancel = true;
        prompt.SetActive(false);
        return rate;
    }
}
