using Home;
using Quest.Data;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>Today's three quests.</summary>
public sealed class DailyTab : QuestTab
{
    private readonly List<DailyMission> _dailyMissions = new(3);

    /// <summary>The rows' quests in display order, as of the last refresh.</summary>
    public IReadOnlyList<DailyMission> Missions => _dailyMissions;

    public override void Init(QuestManager manager)
    {
        Length = GameManager.Instance?.DailyMissions.Count ?? 0;
        base.Init(manager);
    }

    public override void Refresh()
    {
        // A panel shown before the house's data loaded has no rows yet.
        if (QuestManager == null || GameManager.Instance is not { } game) return;
        Order<DailyMission, DailyType>(game.DailyMissions, _dailyMissions);
        QuestManager.RefreshTabBadges();
        Show(_dailyMissions);
    }

    public override bool HasReward() => GameManager.Instance is { } game && AnyCollect<DailyMission, DailyType>(game.DailyMissions);

    public override void OnClick(int id)
    {
        if (id < 0 || id >= _dailyMissions.Count || GameManager.Instance is not { } game) return;
        var quest = _dailyMissions[id];
        switch (quest.missionType)
        {
            case MissionType.Collect:
                if (game.QuestDailyCollect(quest) is { } gift) QuestManager.PayReward(gift.value, items[id].Transform);
                Refresh();
                break;
            case MissionType.Try:
                if (HomeManager.Instance is not { } home) return;
                home.ButtonBackQuest();
                QuestRoutes.Go(home, quest.type);
                break;
        }
    }
}
