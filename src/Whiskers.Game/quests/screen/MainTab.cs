/*
 * Ties the shared mission tab to the main quests held by GameManager.
 */
using Home;
using Quest.Data;
using GameManager = Manager.GameManager;

namespace Quest;

/// <summary>The main quests, kept for good.</summary>
public sealed class MainTab : MissionTab<MainMission, MainType>
{
    protected override IReadOnlyList<MainMission> Source(GameManager game) => game.MainMissions;

    /// <summary>
    /// Passes the kind, which is enough for GameManager to find the quest, as each has one.
    /// </summary>
    protected override Gift? Collect(GameManager game, MainMission quest) => game.QuestMainCollect(quest.type);

    protected override void Route(HomeManager home, MainMission quest) => QuestRoutes.Go(home, quest.type);
}
