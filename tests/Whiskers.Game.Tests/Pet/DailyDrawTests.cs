/*
 * Starts the game headless once per date, without giving a seed, and collects the three daily
 * quests each start prints. The set keeps distinct draws only, so a single entry at the end means
 * that the starts all drew alike.
 */
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Pet;

public sealed class DailyDrawTests
{
    // The five dates on which every player used to draw the same three quests.
    [Fact]
    public void Players_starting_without_a_seed_draw_their_own_daily_quests()
    {
        string[] dates = ["2026-12-23T10:00:00", "2026-12-26T10:00:00", "2026-12-29T10:00:00", "2027-01-01T10:00:00", "2027-01-05T10:00:00"];
        var draws = new HashSet<string>();
        foreach (string date in dates)
        {
            // A new folder for each start, so that no quests saved by an earlier one are read
            // back.
            string data = Directory.CreateTempSubdirectory("whiskers-draw-").FullName;
            try
            {
                var output = new StringWriter();
                var error = new StringWriter();
                int code = GameLauncher.Run(["--headless", "--data", data, "--clock", date, "--script", "-"], new WhiskersGame(), null, ScenarioRun.MachineNow,
                    new StringReader("waitload\npref DailyQuest_Easy\npref DailyQuest_Normal\npref DailyQuest_Hard\n"), output, error);
                Assert.True(code == 0, error.ToString());
                draws.Add(output.ToString());
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }
        // One differing draw is enough, since separate starts may match by chance.
        Assert.True(draws.Count > 1, "every start drew the same three quests: " + draws.First());
    }
}
