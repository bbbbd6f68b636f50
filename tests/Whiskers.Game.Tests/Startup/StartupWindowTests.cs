using System.Diagnostics;
using SkiaSharp;

namespace Whiskers.Game.Tests.Startup;

/// <summary>A test that needs a display and the built executable: skipped, with the reason, without them.</summary>
public sealed class StartupWindowFactAttribute : FactAttribute
{
    public StartupWindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            Skip = "no display server (DISPLAY is unset); run the tests under xvfb-run";
        else if (StartupWindowTests.Executable() == null)
            Skip = "the game is not built (dotnet build src/Whiskers.Desktop)";
    }
}

/// <summary>The start-up in the real window: the bar part way through, then the house.</summary>
public class StartupWindowTests
{
    internal static string? Executable([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        string bin = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src", "Whiskers.Desktop", "bin"));
        return new[] { "Debug", "Release" }.Select(c => Path.Combine(bin, c, "net10.0", "whiskers.dll")).Where(File.Exists)
            .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
    }

    [StartupWindowFact]
    public void TheLoadingBarFillsAndTheHouseFollows()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-startup-window-").FullName;
        string partWay = Path.Combine(folder, "loading.png"), house = Path.Combine(folder, "house.png");
        string script = $"wait 5\nscreenshot {partWay}\ndump\nwaitload 20\nframes 5\nscreenshot {house}\ndump\nquit\n";
        var (exit, stdout, stderr) = Run(script, folder);
        Assert.True(exit == 0, stderr);
        // Five seconds in, the service scene has replaced "Loading" behind the screen, which still shows.
        Assert.Contains("\"loading\":true", stdout.Split('\n')[0]);
        Assert.Contains("\"scene\":\"Home\"", stdout.Split('\n')[1]);

        using (var loading = SKBitmap.Decode(partWay))
        {
            // The bar spans design x 120..960 at y 1420 (from the top): filled at its start, empty near its end.
            var filled = At(loading, 150, 1420);
            var empty = At(loading, 930, 1420);
            Assert.True(Near(new SKColor(0xFF, 0xB8, 0x47), filled, 40), $"the bar's start is honey, not {filled}");
            Assert.False(Near(new SKColor(0xFF, 0xB8, 0x47), empty, 40), $"the bar is not full yet at its end ({empty})");
        }
        using (var home = SKBitmap.Decode(house))
        {
            // The warm loading backdrop is gone from the middle of the screen.
            var middle = At(home, 540, 1000);
            Assert.False(Near(new SKColor(0xFF, 0xE2, 0xC4), middle, 6), $"the loading screen still shows ({middle})");
        }
    }

    internal static SKColor At(SKBitmap bitmap, float x, float y) =>
        bitmap.GetPixel((int)(bitmap.Width * x / 1080f), (int)(bitmap.Height * y / 1920f));

    private static bool Near(SKColor a, SKColor b, int tolerance) =>
        Math.Abs(a.Red - b.Red) <= tolerance && Math.Abs(a.Green - b.Green) <= tolerance && Math.Abs(a.Blue - b.Blue) <= tolerance;

    /// <summary>
    /// Runs the game in its window with <paramref name="script"/>. Unless <paramref name="askConsent"/>, the
    /// player's consent is given before anything else, so the consent form never stands over what a test looks at.
    /// </summary>
    internal static (int exit, string stdout, string stderr) Run(string script, string folder, bool askConsent = false)
    {
        string scriptPath = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptPath, askConsent ? script : "consent accept\n" + script);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = folder };
        foreach (var arg in new[] { Executable()!, "--data", Path.Combine(folder, "data"), "--lang", "en", "--script", scriptPath })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(90_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within 90 s; stderr: " + stderr.Result);
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }
}
