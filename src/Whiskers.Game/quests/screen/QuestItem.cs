using System.Globalization;
using Do;
using Quest.Data;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform;

namespace Quest;

/// <summary>
/// One quest row: difficulty badge, title, progress bar with its count, the next reward and a button.
/// The button's first child shows while the quest can be collected or is in progress, its second only in progress.
/// </summary>
public sealed class QuestItem : Component
{
    private const string ValueFormat = "{0}/{1}";

    public Image label = null!;
    /// <summary>The word on the difficulty badge.</summary>
    public Text? labelText;
    public Text titleText = null!;
    public Image slider = null!;
    public Text valueText = null!;
    public Text giftText = null!;
    public Text btnText = null!;
    public Image button = null!;

    private int _id;
    private QuestTab? _tab;

    /// <summary>The row index given by the last fill.</summary>
    public int Id => _id;

    /// <summary>The state the row shows.</summary>
    public MissionType State { get; private set; }

    /// <summary>Binds the row to its tab; <paramref name="row"/> is its place in the tab's list.</summary>
    public void SetTab(QuestTab tab, int row)
    {
        _tab = tab;
        _id = row;
        if (button.GetComponent<Button>() is { } pressable) pressable.Bind(tab.ButtonItem, row);
    }

    public void SetItem(int id, Sprite? bg, string title, int cur, int target, string gift, Sprite? btnBg, string btnValue, MissionType type)
    {
        _id = id;
        State = type;
        label.Sprite = bg;
        Texts.Show(titleText, title);
        slider.FillAmount = cur < target ? (float)cur / target : 1f;
        valueText.Value = string.Format(CultureInfo.InvariantCulture, ValueFormat, cur, target);
        Texts.Show(giftText, gift);
        button.Sprite = btnBg;
        if (btnBg != null) button.SetNativeSize();
        Texts.Show(btnText, btnValue);
        var children = button.GameObject.Children;
        if (children.Count > 0) children[0].SetActive(type != MissionType.Complete);
        if (children.Count > 1) children[1].SetActive(type == MissionType.Try);
    }

    public void SetDifficulty(string caption)
    {
        if (labelText != null) Texts.Show(labelText, caption);
    }

    public void OnClick() => _tab?.OnClick(_id);
}
