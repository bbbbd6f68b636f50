using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>Restyles decorative images to the room theme chosen in the wardrobe, each time its object is shown.</summary>
public sealed class Theme : Component
{
    /// <summary>One restyled image and its sprite per theme, in theme order (Basic, Xmas).</summary>
    public sealed class Graphic
    {
        public Image image = null!;
        public List<Sprite> themes = new();
        public bool setNativeSize = true;
    }

    public List<Graphic> list = new();

    /// <summary>The theme shown: the pet's, or Basic when no pet state exists (a scene started alone).</summary>
    public static int CurrentIndex => GameManager.Instance is { } game ? (int)game.GetTheme() : 0;

    protected override void OnEnable()
    {
        int index = CurrentIndex;
        foreach (var graphic in list)
        {
            if (graphic.image == null || index < 0 || index >= graphic.themes.Count) continue;
            graphic.image.Sprite = graphic.themes[index];
            if (graphic.setNativeSize) graphic.image.SetNativeSize();
        }
    }
}
