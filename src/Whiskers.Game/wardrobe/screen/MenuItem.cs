using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Clothes;

/// <summary>A tab button of the wardrobe: its face and icon change, and the icon rises, while its tab is open.</summary>
public sealed class MenuItem : Component
{
    public Image bg = null!;
    public Sprite bgOn = null!;
    public Sprite bgOff = null!;
    public Image icon = null!;
    public Sprite iconOn = null!;
    public Sprite iconOff = null!;
    public Vector2 anchoredOn;
    public Vector2 anchoredOff;

    public bool IsOn { get; private set; }

    public void SetState(bool isOn)
    {
        IsOn = isOn;
        bg.Sprite = isOn ? bgOn : bgOff;
        bg.SetNativeSize();
        icon.Sprite = isOn ? iconOn : iconOff;
        icon.SetNativeSize();
        icon.RectTransform.AnchoredPosition = isOn ? anchoredOn : anchoredOff;
    }
}
