using SkiaSharp;
using Whiskers.Desktop.Window;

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

    [WindowFact]
    public void APanelRepaintedForANewWindowSizeShowsItsOwnPictures()
    {
        // Full screen on a tall display to the smallest window: every sheet is painted again and its new pages made
        // while the food shop, all of it drawn from the kit's texture, stays on screen. Once, its pictures sampled
        // the last page made instead.
        string folder = Directory.CreateTempSubdirectory("whiskers-repaint-").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "data", WindowPlacement.FileName), "{\"x\":0,\"y\":0,\"width\":432,\"height\":768,\"fullScreen\":true}");
        string shot = Path.Combine(folder, "shop.png");
        var result = GameProcess.Run(folder, $"consent accept\nwaitload\nwait 1\npress HomeManager.ButtonShop\nwait 1\nkey F11\nwait 2\nscreenshot {shot}\nquit\n", [], screen: "1400x2000");
        Assert.True(result.Exit == 0, result.Stderr);
        Assert.Contains("Sprites: kit painted at scale 0.4,", result.Stdout + result.Stderr);

        // The shop is cream panels and light cards from edge to edge; another texture's pictures are mostly dark.
        using var bitmap = SKBitmap.Decode(shot);
        double sum = 0;
        for (int y = 0; y < bitmap.Height; y += 4)
        {
            for (int x = 0; x < bitmap.Width; x += 4)
            {
                var c = bitmap.GetPixel(x, y);
                sum += (c.Red + c.Green + c.Blue) / 3.0;
            }
        }
        double mean = sum / ((bitmap.Height + 3) / 4 * ((bitmap.Width + 3) / 4));
        Assert.True(mean > 180, $"the shop's mean brightness is {mean:0}");
    }
}
