using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Quest;

/// <summary>A tab button of the quest panel: its face is raised while its tab is open.</summary>
public sealed class MenuItem : Component
{
    public Image bg = null!;
    public Sprite bgOn = null!;
    public Sprite bgOff = null!;
    /// <summary>A dot on the tab button while its tab has a reward waiting.</summary>
    public GameObject? notify;

    public bool IsOn { get; private set; }

    public void SetState(bool isOn)
    {
        IsOn = isOn;
        bg.Sprite = isOn ? bgOn : bgOff;
    }

    public void SetNotify(bool shown)
    {
        if (notify != null && notify.ActiveSelf != shown) notify.SetActive(shown);
    }
}
