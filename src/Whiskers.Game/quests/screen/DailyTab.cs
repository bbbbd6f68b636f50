/*
 * Ties the shared mission tab to the day's quests: GameManager supplies and collects them, and
 * QuestRoutes handles where each one leads.
 */
using Home;
using Quest.Data;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>Today's three quests.</summary>
public sealed class DailyTab : MissionTab<DailyMission, DailyType>
{
    protected override IReadOnlyList<DailyMission> Source(GameManager game) => game.DailyMissions;

    protected override Gift? Collect(GameManager game, DailyMission quest) => game.QuestDailyCollect(quest);

    protected override void Route(HomeManager home, DailyMission quest) => QuestRoutes.Go(home, quest.type);
}
