using System.Text.Json;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Pet;

public sealed class ScenarioTests
{
    private static string Scenario(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "tests", "scenarios", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"tests/scenarios/{name} was not found above {AppContext.BaseDirectory}");
    }

    [Fact]
    public void The_needs_scenario_drains_satiety_while_the_game_is_closed()
    {
        string data = Directory.CreateTempSubdirectory("whiskers-pet-").FullName;
        var output = new StringWriter();
        var error = new StringWriter();
        try
        {
            int status = GameLauncher.Run(
                ["--headless", "--data", data, "--clock", "2026-03-10T09:00:00", "--seed", "3", "--script", Scenario("pet-needs.txt")],
                new WhiskersGame(), window: null, machineNow: new DateTime(2030, 1, 1), TextReader.Null, output, error);

            Assert.True(status == 0, error.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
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
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
