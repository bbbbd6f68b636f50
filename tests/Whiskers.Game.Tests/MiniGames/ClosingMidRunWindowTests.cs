using Whiskers.Game.Tests.Startup;
using Whiskers.Platform.Hosting;

namespace Whiskers.Game.Tests.MiniGames;

/// <summary>Closing the real window in the middle of a whack run, then starting the game again.</summary>
public sealed class ClosingMidRunWindowTests
{
    [StartupWindowFact]
    public void The_run_is_paid_when_the_window_closes_mid_run()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-close-window-").FullName;
        // "quit" closes the window the way its close button does: the session's closing step, then exit.
        string script = """
            waitload 20
            press HomeManager.ButtonPlay
            wait 0.5
            press HomeManager.ButtonGame 0
            waitload 20
            press GameController.ButtonStart
            wait 1
            set Whack.GameController._coin 3
            quit
            """;
        var (exit, _, stderr) = StartupWindowTests.Run(script, folder);
        Assert.True(exit == 0, stderr);

        var output = new StringWriter();
        var error = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--data", Path.Combine(folder, "data"), "--script", "-"], new WhiskersGame(), null,
            ScenarioRun.MachineNow, new StringReader("waitload\nget GameUtils.Coin\n"), output, error);
        Assert.True(code == 0, error.ToString());
        Assert.Equal("{\"GameUtils.Coin\":503}", output.ToString().Trim());
        Directory.Delete(folder, recursive: true);
    }
}
