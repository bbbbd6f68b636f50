/*
 * Checks how reports move main and daily quests through Try, Collect and Complete, and what is
 * saved on the way. A report either adds to the progress (More) or competes with it as a best
 * score (Replace); reaching a step's target makes the quest collectable, and a collect pays one
 * step and moves to the next. Progress and collected gifts are kept in the store, so tests restart
 * the world to see them restored. Daily quests are also drawn per day, one from each of three
 * lists.
 */
using Manager;
using Quest.Data;
using static Manager.GameManager;

namespace Whiskers.Game.Tests.Pet;

public sealed class QuestTests
{
    /// <summary>
    /// Gives one main quest known steps before the GameManager wakes. Gifts are worth 10, 20, 30
    /// and so on, so the value returned by a collect tells which step was paid. Single throws
    /// unless exactly one quest has the type.
    /// </summary>
    private static Action<GameManager> Steps(MainType type, params int[] targets) => game =>
        game.mainData.mainMissions.Single(q => q.type == type).missions =
            targets.Select((t, i) => new Mission { target = t, gift = new Gift { value = 10 * (i + 1) } }).ToList();

    /// <summary>
    /// Each row holds the step targets, the reports in order, and the progress and state expected
    /// after the last report.
    /// </summary>
    public static TheoryData<int[], (int value, ExpType exp)[], int, MissionType> StepCases => new()
    {
        // a score quest: the best score counts, a worse one is ignored
        { [100, 200], [(150, ExpType.Replace), (120, ExpType.Replace)], 150, MissionType.Collect },
        { [100, 200], [(90, ExpType.Replace)], 90, MissionType.Try },
        // progress never passes the last step
        { [5], [(5, ExpType.More), (1, ExpType.More)], 5, MissionType.Collect },
        { [100, 200], [(900, ExpType.Replace)], 200, MissionType.Collect },
        { [1, 3, 6], [(1, ExpType.More), (1, ExpType.More)], 2, MissionType.Collect },
    };

    [Theory]
    [MemberData(nameof(StepCases))]
    public void Reports_move_progress_and_reaching_a_step_makes_it_collectable(int[] targets, (int value, ExpType exp)[] reports, int current, MissionType state)
    {
        var world = PetWorld.Start(adjust: Steps(MainType.ScoreWhack, targets));
        foreach (var (value, exp) in reports) world.Game.QuestMainExp(MainType.ScoreWhack, value, exp);

        var quest = world.Game.MainMissions.Single(q => q.type == MainType.ScoreWhack);
        Assert.Equal(current, quest.current);
        Assert.Equal(state, quest.missionType);
        // Progress is stored as a whole number under the quest type's name, and must match the
        // value in memory after the cap has been applied.
        Assert.Equal(current, world.Stored("MainQuest_ScoreWhack"));
        Assert.Equal(state == MissionType.Collect, world.Game.QuestNotify());
    }

    [Fact]
    public void Reaching_two_steps_at_once_needs_two_collects_and_each_pays_its_own_step()
    {
        var world = PetWorld.Start(adjust: Steps(MainType.Eat, 1, 3, 6));
        // Progress 4 passes the targets 1 and 3 but not 6, so two gifts are waiting.
        world.Game.QuestMainExp(MainType.Eat, 4, ExpType.More);
        var quest = world.Game.MainMissions.Single(q => q.type == MainType.Eat);

        Assert.Equal(10, world.Game.QuestMainCollect(MainType.Eat)!.value);
        Assert.Equal(MissionType.Collect, quest.missionType);
        Assert.Equal(20, world.Game.QuestMainCollect(MainType.Eat)!.value);
        Assert.Equal(MissionType.Try, quest.missionType);
        // With nothing to collect the answer is null, and no later step is paid early.
        Assert.Null(world.Game.QuestMainCollect(MainType.Eat));

        // 4 + 2 reaches the last target, 6. Collecting that step completes the quest, as none
        // follows.
        world.Game.QuestMainExp(MainType.Eat, 2, ExpType.More);
        Assert.Equal(30, world.Game.QuestMainCollect(MainType.Eat)!.value);
        Assert.Equal(MissionType.Complete, quest.missionType);

        // Restart applies the same adjustment again, so the saved progress is read against the
        // same three steps.
        var reopened = world.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(MissionType.Complete, reopened.Game.MainMissions.Single(q => q.type == MainType.Eat).missionType);
    }

    [Fact]
    public void The_quest_listener_hears_only_a_quest_that_becomes_collectable()
    {
        var world = PetWorld.Start(adjust: Steps(MainType.Eat, 2, 4));
        int calls = 0;
        world.Game.SetQuestEvent(() => calls++);

        world.Game.QuestMainExp(MainType.Eat, 1, ExpType.More);
        Assert.Equal(0, calls);
        // Progress goes 1, 2, 3. Only the change to 2 makes the quest collectable; at 3 it already
        // is, so the listener is not called again.
        world.Game.QuestMainExp(MainType.Eat, 1, ExpType.More);
        world.Game.QuestMainExp(MainType.Eat, 1, ExpType.More);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_daily_report_counts_for_todays_quest_of_that_kind()
    {
        var world = PetWorld.Start();
        var today = world.Game.DailyMissions[1];
        int calls = 0;
        world.Game.SetQuestEvent(() => calls++);

        // Reporting exactly the first target is enough to make the step collectable, whichever
        // quest was drawn.
        world.Game.QuestDailyExp(today.type, today.missions[0].target, ExpType.More);

        Assert.Equal(MissionType.Collect, today.missionType);
        Assert.Equal(1, calls);
        Assert.Equal(today.current, world.Stored("DailyQuest_" + today.type));
        Assert.Equal(today.missions[0].gift.value, world.Game.QuestDailyCollect(today)!.value);
        // The number of gifts taken is stored apart from the progress, so a restart can tell a
        // reached step from a paid one.
        Assert.Equal(1, world.Stored("DailyQuest_" + today.type + "_Gift"));
    }

    [Fact]
    public void A_daily_report_for_a_kind_not_drawn_today_does_nothing_and_saves_nothing()
    {
        var world = PetWorld.Start();
        // Takes the first kind missing from today's quests, since the draw decides which ones are
        // there.
        var absent = Enum.GetValues<DailyType>().First(t => world.Game.DailyMissions.All(q => q.type != t));
        int saves = world.Store.SaveCount;

        world.Game.QuestDailyExp(absent, 5, ExpType.More);

        Assert.Equal(saves, world.Store.SaveCount);
        Assert.Null(world.Stored("DailyQuest_" + absent));
    }

    [Fact]
    public void Today_draws_one_quest_from_each_list_and_keeps_them_until_the_next_day()
    {
        var world = PetWorld.Start();
        var game = world.Game;

        Assert.Contains(game.DailyMissions[0], game.dailyData.easyMissions);
        Assert.Contains(game.DailyMissions[1], game.dailyData.normalMissions);
        Assert.Contains(game.DailyMissions[2], game.dailyData.hardMissions);
        // Three hours after a nine o'clock start is still the same day, so the saved draw is used.
        // Types are compared because the restarted game holds new quest objects.
        var later = world.Restart(TimeSpan.FromHours(3));
        Assert.Equal(game.DailyMissions.Select(q => q.type), later.Game.DailyMissions.Select(q => q.type));
    }

    [Fact]
    public void A_quest_drawn_again_on_a_later_day_starts_from_nothing()
    {
        // One quest per list, so the same three are drawn every day.
        Action<GameManager> single = game =>
        {
            // Keeps only the first entry; the later comparison of the same quest across days
            // depends on it.
            game.dailyData.easyMissions.RemoveRange(1, game.dailyData.easyMissions.Count - 1);
            game.dailyData.normalMissions.RemoveRange(1, game.dailyData.normalMissions.Count - 1);
            game.dailyData.hardMissions.RemoveRange(1, game.dailyData.hardMissions.Count - 1);
        };
        var world = PetWorld.Start(adjust: single);
        var easy = world.Game.DailyMissions[0];
        // Jumping to the last target makes every step due at once, and the loop then collects them
        // one by one until the quest is complete.
        world.Game.QuestDailyExp(easy.type, easy.LastTarget, ExpType.More);
        while (easy.missionType == MissionType.Collect) world.Game.QuestDailyCollect(easy);
        Assert.Equal(MissionType.Complete, easy.missionType);

        var tomorrow = world.Restart(TimeSpan.FromDays(1));

        var again = tomorrow.Game.DailyMissions[0];
        // Progress, gifts taken and state must be cleared together: an old gift count on new
        // progress would skip steps.
        Assert.Equal((0, 0, MissionType.Try), (again.current, again.gift, again.missionType));
    }

    [Fact]
    public void A_saved_index_past_the_end_of_its_list_shows_the_first_quest_and_says_so()
    {
        var world = PetWorld.Start();
        // The draw is saved as an index into the list. The restart stays within the same day, so
        // this saved index is read instead of a new draw.
        world.Store.SetInt(world.Key("DailyQuest_Hard"), 99);

        var reopened = world.Restart(TimeSpan.FromMinutes(1));

        Assert.Same(reopened.Game.dailyData.hardMissions[0], reopened.Game.DailyMissions[2]);
        Assert.True(reopened.Logged("DailyQuest_Hard"));
    }
}
