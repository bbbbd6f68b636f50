namespace Whiskers.Desktop.Tests;

/// <summary>The first picture of the built game: the loading screen, drawn whole at the window's first update.</summary>
public class FirstFrameWindowTests
{
    [WindowFact]
    public void TheLoadingScreenIsDrawnAtTheFirstUpdateWithoutWaitingForTheWindowsFullSize()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-first-frame-").FullName;
        var result = GameProcess.Run(folder, "frames 1\nquit\n", []);
        Assert.True(result.Exit == 0, result.Stderr);

        // Shown at once, not drawn over by the updates MonoGame runs to catch up before it draws.
        Assert.Contains("Window: first picture of the game after", result.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("until the window's surface had its full size", result.Stderr, StringComparison.Ordinal);
        Directory.Delete(folder, recursive: true);
    }
}
