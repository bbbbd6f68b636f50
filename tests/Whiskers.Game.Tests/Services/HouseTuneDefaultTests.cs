/*
 * Runs the whole game headless through GameLauncher on a fresh data folder and reads from the
 * script's output whether the music flag is set and the music source is playing. A missing file, a
 * file without KEY_BGM and a KEY_BGM of 1 all leave the tune on; only the 0 case turns it off.
 */
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.Services;

public class HouseTuneDefaultTests
{
    // What the player's own remote-config.json holds (null: no file), and whether the house tune then plays.
    [Theory]
    [InlineData(null, true)]
    [InlineData("{\"KEY_REVIVAL_TIME\": 120}", true)]
    [InlineData("{\"KEY_BGM\": 0}", false)]
    [InlineData("{\"KEY_BGM\": 1}", true)]
    public void The_house_tune_plays_unless_the_players_own_configuration_turns_it_off(string? file, bool plays)
    {
        string data = Directory.CreateTempSubdirectory("whiskers-bgm-").FullName;
        try
        {
            // The null case leaves the folder without the file, which is a different start from a
            // file that lacks the key.
            if (file != null) File.WriteAllText(Path.Combine(data, "remote-config.json"), file);
            var output = new StringWriter();
            var error = new StringWriter();
            string script = "waitload\nwait 1\nget GameManager.IsBgm\nget AudioManager.musicSource.IsPlaying\n";
            string[] args = ["--headless", "--data", data, "--seed", "3", "--script", "-"];
            int code = GameLauncher.Run(args, new WhiskersGame(), null, ScenarioRun.MachineNow, new StringReader(script), output, error);
            Assert.True(code == 0, error.ToString());
            var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // The two `get` commands answer in script order, one JSON object a line. C# would
            // print a bool as "True", so the lower-case JSON word is spelled out.
            Assert.Equal($"{{\"GameManager.IsBgm\":{(plays ? "true" : "false")}}}", lines[0].Trim());
            Assert.Equal($"{{\"AudioManager.musicSource.IsPlaying\":{(plays ? "true" : "false")}}}", lines[1].Trim());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
