using Home;
using Quest.Data;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>
/// A tab of one kind of quest: its rows in display order, its badge, and a row's button, which collects a
/// waiting reward or goes to where the quest is played. The daily and main tabs differ only in where their
/// quests come from, how a reward is collected and where "Go" leads.
/// </summary>
public abstract class MissionTab<TMission, TKind> : QuestTab where TMission : QuestMission<TKind> where TKind : struct, Enum
{
    private readonly List<TMission> _shown = new();

    /// <summary>The rows' quests in display order, as of the last refresh.</summary>
    public IReadOnlyList<TMission> Missions => _shown;

    protected abstract IReadOnlyList<TMission> Source(GameManager game);

    protected abstract Gift? Collect(GameManager game, TMission quest);

    protected abstract void Route(HomeManager home, TMission quest);

    public override void Init(QuestManager manager)
    {
        Length = GameManager.Instance is { } game ? Source(game).Count : 0;
        base.Init(manager);
    }

    public override void Refresh()
    {
        // A panel shown before the house's data loaded has no rows yet.
        if (QuestManager == null || GameManager.Instance is not { } game) return;
        Order<TMission, TKind>(Source(game), _shown);
        QuestManager.RefreshTabBadges();
        Show(_shown);
    }

    public override bool HasReward() => GameManager.Instance is { } game && AnyCollect<TMission, TKind>(Source(game));

    public override void OnClick(int id)
    {
        if (id < 0 || id >= _shown.Count || GameManager.Instance is not { } game) return;
        var quest = _shown[id];
        switch (quest.missionType)
        {
            case MissionType.Collect:
                if (Collect(game, quest) is { } gift) QuestManager.PayReward(gift.value, items[id].Transform);
                Refresh();
                break;
            case MissionType.Try:
                if (HomeManager.Instance is not { } home) return;
                home.ButtonBackQuest();
                Route(home, quest);
                break;
        }
    }
}
