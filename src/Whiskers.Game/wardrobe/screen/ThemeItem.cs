using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>One room theme's card: its rooms shown one at a time, browsed with two arrows.</summary>
public sealed class ThemeItem : Component
{
    public Image icon = null!;
    public List<Sprite> icons = new();
    private int _icon;

    /// <summary>The picture shown.</summary>
    public int Index => _icon;

    public void Refresh()
    {
        _icon = 0;
        ShowPicture();
    }

    public void ButtonPrevious()
    {
        ClothesManager.Click();
        Step(-1);
    }

    public void ButtonNext()
    {
        ClothesManager.Click();
        Step(1);
    }

    /// <summary>Moves through the pictures, wrapping around at both ends.</summary>
    public void Step(int by)
    {
        int count = icons.Count;
        if (count == 0) return;
        _icon = ((_icon + by) % count + count) % count;
        ShowPicture();
    }

    private void ShowPicture()
    {
        if (_icon < icons.Count) icon.Sprite = icons[_icon];
    }
}
