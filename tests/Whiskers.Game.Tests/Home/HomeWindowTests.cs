/*
 * Runs the game in its own window from a script, then judges it from outside by its exit code, its
 * printed dump and two screenshots. The first screenshot is taken before the four needs are raised
 * to 100 and the second two seconds after, so the bars have time to move. The files go to a fresh
 * temporary folder.
 */
using System.Text.Json;
using SkiaSharp;
using Whiskers.Game.Tests.Startup;

namespace Whiskers.Game.Tests.Home;

/// <summary>The house in the real window: the cat idles and the need bars fill.</summary>
public class HomeWindowTests
{
    [StartupWindowFact]
    public void TheCatIdlesAndTheNeedBarsFillWhenItsNeedsAreMet()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-home-window-").FullName;
        string empty = Path.Combine(folder, "empty.png"), full = Path.Combine(folder, "full.png");
        string script = $"""
            waitload 20
            wait 1
            screenshot {empty}
            call GameManager.Addition Feeling 100
            call GameManager.Addition Satiety 100
            call GameManager.Addition Dirty 100
            call GameManager.Addition Alertness 100
            wait 2
            screenshot {full}
            dump
            quit
            """;
        var (exit, stdout, stderr) = StartupWindowTests.Run(script, folder);
        Assert.True(exit == 0, stderr);

        // The dump is the script's last output before it quits, so the last non-empty line is the
        // JSON to read.
        var dump = JsonDocument.Parse(stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]).RootElement;
        Assert.Equal("Home", dump.GetProperty("scene").GetString());
        Assert.StartsWith("idle", dump.GetProperty("cat").GetProperty("animation").GetString());
        Assert.All(dump.GetProperty("needs").EnumerateArray(), n => Assert.Equal(100, n.GetProperty("current").GetDouble()));

        using var before = SKBitmap.Decode(empty);
        using var after = SKBitmap.Decode(full);
        // Each room tab carries its need's bar near the bottom of the screen; a full bar looks unlike an empty one.
        for (int i = 0; i < 4; i++)
        {
            // Samples the tabs at x 125, 395, 665 and 935.
            float x = 125 + 270 * i;
            var a = StartupWindowTests.At(before, x, 1845);
            var b = StartupWindowTests.At(after, x, 1845);
            // Sums the change over three channels, 0 to 765, so a slight shade difference does not
            // pass for a filled bar.
            int difference = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            Assert.True(difference > 60, $"the bar of tab {i} looks the same empty ({a}) and full ({b})");
        }
    }
}
