using SkiaSharp;

namespace Whiskers.Desktop.Tests;

/// <summary>The built game in a real window, driven by a script in its own process.</summary>
public class WindowScreenshotTests
{
    private static (int exit, string stdout, string stderr) RunGame(string script, string folder)
    {
        var result = GameProcess.Run(folder, script, ["--test-scene"]);
        return (result.Exit, result.Stdout, result.Stderr);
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
        // The world shows through the camera: its background between the panels, the ground sprite at the bottom.
        var sky = bitmap.GetPixel(bitmap.Width / 2, (int)(bitmap.Height * 750 / 1920f));
        AssertNear(new SKColor(48, 77, 120), sky);
        var ground = bitmap.GetPixel((int)(bitmap.Width * 100 / 1080f), (int)(bitmap.Height * 1760 / 1920f));
        AssertNear(new SKColor(0x9C, 0xCB, 0x8A), ground);
    }

    private static void AssertNear(SKColor expected, SKColor actual)
    {
        bool near = Math.Abs(expected.Red - actual.Red) <= 6 && Math.Abs(expected.Green - actual.Green) <= 6 && Math.Abs(expected.Blue - actual.Blue) <= 6;
        Assert.True(near, $"expected about {expected}, found {actual}");
    }
}
