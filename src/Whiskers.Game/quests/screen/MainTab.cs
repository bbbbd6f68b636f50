using Home;
using Quest.Data;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>The main quests, kept for good.</summary>
public sealed class MainTab : QuestTab
{
    private readonly List<MainMission> _mainMissions = new();

    /// <summary>The rows' quests in display order, as of the last refresh.</summary>
    public IReadOnlyList<MainMission> Missions => _mainMissions;

    public override void Init(QuestManager manager)
    {
        Length = GameManager.Instance?.MainMissions.Count ?? 0;
        base.Init(manager);
    }

    public override void Refresh()
    {
        // A panel shown before the house's data loaded has no rows yet.
        if (QuestManager == null || GameManager.Instance is not { } game) return;
        Order<MainMission, MainType>(game.MainMissions, _mainMissions);
        QuestManager.RefreshTabBadges();
        Show(_mainMissions);
    }

    public override bool HasReward() => GameManager.Instance is { } game && AnyCollect<MainMission, MainType>(game.MainMissions);

    public override void OnClick(int id)
    {
        if (id < 0 || id >= _mainMissions.Count || GameManager.Instance is not { } game) return;
        var quest = _mainMissions[id];
        switch (quest.missionType)
        {
            case MissionType.Collect:
                if (game.QuestMainCollect(quest.type) is { } gift) QuestManager.PayReward(gift.value, items[id].Transform);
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
