
namespace Whiskers.Game.Tests.Pet;

public sealed class ScenarioTests
{
    [Fact]
    public void The_needs_scenario_drains_satiety_while_the_game_is_closed()
    {
        var lines = ScenarioRun.Lines("pet-needs.txt", "--clock", "2026-03-10T09:00:00");
        Assert.Equal(7, lines.Count);

        var first = lines[0];
        Assert.Equal(500, first.GetProperty("coins").GetInt32());
        Assert.False(first.GetProperty("isAngryMax").GetBoolean());
        Assert.Equal(0, first.GetProperty("anger").GetDouble());
        var needs = first.GetProperty("needs").EnumerateArray().ToList();
        Assert.Equal(["Feeling", "Satiety", "Dirty", "Alertness"], needs.Select(n => n.GetProperty("type").GetString()));
        Assert.Equal(30, needs[3].GetProperty("current").GetDouble());

        Assert.Equal(30 - 2 * 0.35, lines[1].GetProperty("GameManager.states.3.current").GetDouble(), 4);
        Assert.Equal(100, lines[3].GetProperty("GameManager.states.1.current").GetDouble());
        var satietyAfter = lines[4].GetProperty("needs")[1];
        // The pet comes back a second or two into the loading screen, past the 30th minute: 30 steps.
        Assert.Equal(100 - 30 * 0.6, satietyAfter.GetProperty("current").GetDouble(), 4);
        Assert.Equal(100 - 30 * 0.6, lines[5].GetProperty("GameManager.states.1.current").GetDouble(), 4);
        // The next step is a minute after the game came back; the loading screen has used a few seconds of it.
        Assert.InRange(lines[6].GetProperty("GameManager.states.1.time").GetDouble(), 45, 60);
    }
}
