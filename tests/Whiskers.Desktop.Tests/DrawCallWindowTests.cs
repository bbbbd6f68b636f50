using System.Text.Json;

namespace Whiskers.Desktop.Tests;

/// <summary>How many draw calls the window's frames take, from the driver's perf in the built game.</summary>
public class DrawCallWindowTests
{
    [WindowFact]
    public void SpritesFromEveryPageAndLabelsOfBothWeightsDrawInAFewCalls()
    {
        // The speed bench: 500 sprites in the world, 100 labels above them, bold and regular in turn.
        string folder = Directory.CreateTempSubdirectory("whiskers-drawcalls-").FullName;
        var result = GameProcess.Run(folder, "frames 30\nperf\nframes 30\nperf\nquit\n", ["--bench-scene"]);
        Assert.True(result.Exit == 0, result.Stderr);

        var perf = JsonDocument.Parse(result.Stdout.Trim().Split('\n')[^1]).RootElement;
        int most = perf.GetProperty("drawCalls").GetProperty("max").GetInt32();

        Assert.InRange(most, 1, 8);
    }
}
