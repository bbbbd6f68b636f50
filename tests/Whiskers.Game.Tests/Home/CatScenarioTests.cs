/*
 * Plays a scripted scenario and checks the three house dumps it yields, in order: sulking at full
 * anger, just after a restart, and after the countdown. The dumps are JSON, so the checks go by
 * property name.
 */
using Home;

namespace Whiskers.Game.Tests.Home;

public sealed class CatScenarioTests
{
    [Fact]
    public void Full_anger_survives_a_restart_and_the_countdown_revives_the_cat()
    {
        var dumps = ScenarioRun.HouseDumps("cat-full-anger-revival.txt");
        Assert.Equal(3, dumps.Count);

        var sulking = dumps[0];
        Assert.True(sulking.GetProperty("isAngryMax").GetBoolean());
        Assert.Contains("revival", sulking.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));
        Assert.False(sulking.GetProperty("isAction").GetBoolean());

        var restarted = dumps[1];
        Assert.True(restarted.GetProperty("isAngryMax").GetBoolean());
        // Full anger and the remaining time outlive the restart, yet the revival panel is not open
        // in this dump.
        Assert.True(restarted.GetProperty("revivalTime").GetDouble() > 0);
        Assert.DoesNotContain("revival", restarted.GetProperty("panels").EnumerateArray().Select(p => p.GetString()));

        var revived = dumps[2];
        Assert.False(revived.GetProperty("isAngryMax").GetBoolean());
        Assert.Equal(0, revived.GetProperty("anger").GetDouble());
        Assert.NotEqual(Character.AnimIdleAngry, revived.GetProperty("cat").GetProperty("animation").GetString());
        Assert.True(revived.GetProperty("cat").GetProperty("loop").GetBoolean());
    }
}
