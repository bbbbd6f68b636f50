/*
 * Checks what time away does to a saved pet: teeth grow dirty again and the daily quests start
 * over. Each test starts a world, changes its state, then calls Restart with the time the game
 * stayed closed and asserts on the reopened world.
 */
using Manager;

namespace Whiskers.Game.Tests.Pet;

public sealed class TeethAndDayTests
{
    [Theory]
    [InlineData(5 * 60 + 59, 0, true)]
    [InlineData(6 * 60, 3, false)]
    public void Clean_teeth_grow_dirty_again_six_hours_after_brushing(int minutesClosed, int toothLength, bool stampKept)
    {
        var world = PetWorld.Start();
        Assert.Equal(3, world.Game.ToothLength);
        world.Game.ToothLength = 0;
        world.Game.SaveToothTime();

        var reopened = world.Restart(TimeSpan.FromMinutes(minutesClosed));

        // At 359 minutes the length is still 0 and the stamp remains. At exactly 360 the length is
        // back at 3 and the stamp is gone, so the limit itself counts as dirty.
        Assert.Equal(toothLength, reopened.Game.ToothLength);
        Assert.Equal(stampKept, reopened.Store.HasKey(reopened.Key(GameManager.KeyTooth)));
    }

    // The first start was on 10 March at 09:00; every daily quest had some progress when the game closed.
    [Theory]
    [InlineData(14 * 60 + 59, false)]      // 23:59 the same day
    [InlineData(15 * 60, true)]             // midnight: a new calendar day
    [InlineData(22 * 24 * 60, true)]        // a later month
    [InlineData(-10 * 60, false)]           // the clock was set back to the day before
    public void A_start_on_a_later_calendar_date_begins_a_new_day_of_quests(int minutesClosed, bool newDay)
    {
        var world = PetWorld.Start();
        // Writing 1 under the key of each type covers whichever types the day's list holds.
        foreach (var type in Enum.GetValues<Quest.Data.DailyType>()) world.Store.SetInt(world.Key("DailyQuest_" + type), 1);

        var reopened = world.Restart(TimeSpan.FromMinutes(minutesClosed));

        Assert.All(reopened.Game.DailyMissions, quest => Assert.Equal(newDay ? 0 : 1, quest.current));
        Assert.True(reopened.Logged(newDay ? "New Day" : "Continue Day"));
    }

    [Fact]
    public void Starting_twice_on_the_new_day_changes_the_quests_only_once()
    {
        var world = PetWorld.Start();
        var nextDay = world.Restart(TimeSpan.FromDays(1));
        // Progress made on the new day exposes a second reset: the start one hour later, still on
        // 11 March, must find this 1 and not 0.
        nextDay.Game.QuestDailyExp(nextDay.Game.DailyMissions[0].type, 1, GameManager.ExpType.More);

        var again = nextDay.Restart(TimeSpan.FromHours(1));

        Assert.Equal(1, again.Game.DailyMissions[0].current);
        Assert.Equal(nextDay.Game.DailyMissions.Select(q => q.type), again.Game.DailyMissions.Select(q => q.type));
    }
}
