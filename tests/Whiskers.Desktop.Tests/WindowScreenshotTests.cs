using System.Diagnostics;
using SkiaSharp;

namespace Whiskers.Desktop.Tests;

/// <summary>The built game in a real window, driven by a script in its own process.</summary>
public class WindowScreenshotTests
{
    private static (int exit, string stdout, string stderr) RunGame(string script, string folder)
    {
        string scriptPath = Path.Combine(folder, "script.txt");
        File.WriteAllText(scriptPath, script);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "whiskers.dll"), "--test-scene", "--data", Path.Combine(folder, "data"), "--script", scriptPath })
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within 60 s; stderr: " + stderr.Result);
        }
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    [WindowFact]
    public void TheTestSceneIsDrawnWhereItBelongs()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-window-").FullName;
        string shot = Path.Combine(folder, "shot.png");
        var (exit, _, stderr) = RunGame($"frames 5\nscreenshot {shot}\nquit\n", folder);
        Assert.True(exit == 0, stderr);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.True(bitmap.Height > bitmap.Width, "the window is portrait");
        // The panel (#F6C6A8) spans design x 90..990, y 160..560 from the top: look at its middle.
        var panel = bitmap.GetPixel(bitmap.Width / 2, (int)(bitmap.Height * 250 / 1920f));
        AssertNear(new SKColor(0xF6, 0xC6, 0xA8), panel);
        // The "+1" button (#7FB4E6) lies below it; its left edge is free of text.
        var button = bitmap.GetPixel((int)(bitmap.Width * 400 / 1080f), (int)(bitmap.Height * 1100 / 1920f));
        AssertNear(new SKColor(0x7F, 0xB4, 0xE6), button);
    }

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        bool near = Math.Abs(expected.Red - actual.Red) <= 6 && Math.Abs(expected.Green - actual.Green) <= 6 && Math.Abs(expected.Blue - actual.Blue) <= 6;
        Assert.True(near, $"expected about {expected}, found {actual}");
    }
}
