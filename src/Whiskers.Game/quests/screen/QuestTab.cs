using System.Globalization;
using System.Numerics;
using Quest.Data;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Quest;

/// <summary>
/// One tab of the quest panel: a column of rows. The first row comes with the scene; the others are copies
/// of it made once per house load, and the column is sized to them so its scroll view knows its length.
/// Each refresh lists the quests with a reward waiting first, then those in progress, then the finished ones.
/// </summary>
public class QuestTab : Component
{
    private const string GiftFormat = "{0}";

    public List<QuestItem> items = new();

    public QuestManager QuestManager { get; private set; } = null!;

    /// <summary>The number of rows to build.</summary>
    public int Length { get; protected set; }

    public virtual void Init(QuestManager manager)
    {
        QuestManager = manager;
        if (items.Count == 0) return;
        var template = items[0];
        template.SetTab(this, 0);
        var container = template.GameObject.Parent!;
        var rect = container.RectTransform!;
        var layout = container.GetComponent<VerticalLayoutGroup>();
        float rowHeight = template.GameObject.RectTransform!.Size.Y;
        float spacing = layout?.Spacing ?? 0f;
        float height = rowHeight + (layout is { } l ? l.Padding.Top + l.Padding.Bottom : 0);
        while (items.Count < Length)
        {
            var row = Engine.Instantiate(template, container);
            row.SetTab(this, items.Count);
            items.Add(row);
        }
        for (int i = 1; i < Math.Max(1, Length); i++) height += rowHeight + spacing;
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public virtual void Refresh() { }

    /// <summary>Whether a quest of this tab has a reward waiting.</summary>
    public virtual bool HasReward() => false;

    public virtual void OnClick(int id) { }

    /// <summary>A press on the button of row <paramref name="row"/>.</summary>
    public void ButtonItem(int row)
    {
        QuestManager?.Click();
        if (row >= 0 && row < items.Count) items[row].OnClick();
    }

    /// <summary>Orders <paramref name="quests"/> into <paramref name="into"/>: waiting rewards, then in progress, then done.</summary>
    protected static bool AnyCollect<T, TKind>(IReadOnlyList<T> quests) where T : QuestMission<TKind> where TKind : struct, Enum
    {
        foreach (var quest in quests)
        {
            if (quest.missionType == MissionType.Collect) return true;
        }
        return false;
    }

    protected static void Order<T, TKind>(IReadOnlyList<T> quests, List<T> into) where T : QuestMission<TKind> where TKind : struct, Enum
    {
        into.Clear();
        foreach (var state in DisplayOrder)
        {
            foreach (var quest in quests)
            {
                if (quest.missionType == state) into.Add(quest);
            }
        }
    }

    /// <summary>Fills the rows from the ordered quests and hides rows beyond them.</summary>
    protected void Show<TKind>(IReadOnlyList<QuestMission<TKind>> quests) where TKind : struct, Enum
    {
        var manager = QuestManager;
        for (int i = 0; i < items.Count; i++)
        {
            bool used = i < quests.Count;
            if (items[i].GameObject.ActiveSelf != used) items[i].GameObject.SetActive(used);
            if (!used) continue;
            var quest = quests[i];
            // The next step to collect, or the last one when every step is collected.
            var step = quest.missions[Math.Min(quest.gift, quest.missions.Count - 1)];
            int state = (int)quest.missionType;
            int difficult = (int)quest.difficult;
            items[i].SetItem(i, At(manager.labels, difficult), quest.name, quest.current, step.target,
                string.Format(CultureInfo.InvariantCulture, GiftFormat, step.gift.value),
                At(manager.bgButtons, state), At(manager.stringButtons, state) ?? "", quest.missionType);
            items[i].SetDifficulty(At(manager.labelTexts, difficult) ?? "");
        }
    }

    private static readonly MissionType[] DisplayOrder = [MissionType.Collect, MissionType.Try, MissionType.Complete];

    private static T? At<T>(List<T> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
