namespace Whiskers.Desktop.Tests;

/// <summary>Sprite sheets painted for the scene that shows them and given back after, in the built game.</summary>
public class SheetWindowTests
{
    [WindowFact]
    public void AMiniGameIsPaintedUnderItsLoadingScreenAndTheHouseIsGivenBackAfter()
    {
        // Whack-a-mouse from the house, then past the time a sheet is kept once nothing draws it.
        const string script = "consent accept\nwaitload\nwait 1\npress HomeManager.ButtonPlay\nwait 1\n"
            + "press HomeManager.ButtonGame 0\nwaitload\nframes 300\nquit\n";
        string folder = Directory.CreateTempSubdirectory("whiskers-sheets-").FullName;
        var result = GameProcess.Run(folder, script, []);
        Assert.True(result.Exit == 0, result.Stderr);

        string log = result.Stdout + result.Stderr;
        Assert.Contains("Sprites: whack painted", log);
        Assert.Contains("Sprites: room/Basic given back", log);
        // Every picture of the game was in before its loading screen lifted: no frame waited for one.
        Assert.DoesNotContain("waited", log);
        Assert.DoesNotContain("[error]", log);
    }
}
