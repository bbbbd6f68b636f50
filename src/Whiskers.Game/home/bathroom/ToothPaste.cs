using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>A tooth paste button: lit while its paste is on the brush.</summary>
public sealed class ToothPaste : Component
{
    public Image icon = null!;
    [SceneField] private Sprite _on = null!;
    [SceneField] private Sprite _off = null!;

    /// <summary>Scene data: the pictures of the paste when chosen and when not.</summary>
    public void SetSprites(Sprite on, Sprite off)
    {
        _on = on;
        _off = off;
    }

    public bool IsOn { get; private set; }

    public void SetType(bool isOn)
    {
        IsOn = isOn;
        icon.Sprite = isOn ? _on : _off;
        icon.SetNativeSize();
    }
}
