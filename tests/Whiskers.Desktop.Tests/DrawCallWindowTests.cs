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

    [WindowFact]
    public void TheHousesBusiestPanelsDrawInAtMostThirtyCalls()
    {
        // Each panel's wardrobe cards, shop shelves and quest rows mix the kit's pictures with text.
        (string Open, string Back)[] panels = [("ButtonClothes", "ButtonBackClothes false"), ("ButtonShop", "ButtonBackShop"), ("ButtonQuest", "ButtonBackQuest")];
        var calls = DrawCallsOnEachPanel(panels);
        for (int i = 0; i < panels.Length; i++)
        {
            Assert.True(calls[i].GetProperty("max").GetInt32() <= 30, $"{panels[i].Open}: {calls[i]}");
        }
    }

    [WindowFact]
    public void PanelsThatCoverTheHouseDrawTheirLabelsInTheCallOfTheirPictures()
    {
        // Shelves of pictures, prices and names, and the game list's cards and titles, over the camera's colour:
        // with text on a texture of its own, every label between two pictures took two calls more.
        (string Open, string Back)[] panels = [("ButtonShop", "ButtonBackShop"), ("ButtonPlay", "ButtonBackPlay")];
        var calls = DrawCallsOnEachPanel(panels);
        for (int i = 0; i < panels.Length; i++)
        {
            Assert.True(calls[i].GetProperty("max").GetInt32() <= 3, $"{panels[i].Open}: {calls[i]}");
        }
    }

    /// <summary>Opens each panel from the house in turn and gives its draw calls over 30 frames once it shows.</summary>
    private static JsonElement[] DrawCallsOnEachPanel((string Open, string Back)[] panels)
    {
        var script = new System.Text.StringBuilder("consent accept\nwaitload\nwait 1\n");
        foreach (var (open, back) in panels) script.Append($"press HomeManager.{open}\nwait 1\nperf\nframes 30\nperf\npress HomeManager.{back}\nwait 1\n");
        string folder = Directory.CreateTempSubdirectory("whiskers-drawcalls-").FullName;
        var result = GameProcess.Run(folder, script + "quit\n", []);
        Assert.True(result.Exit == 0, result.Stderr);

        var perfs = result.Stdout.Split('\n').Where(l => l.Contains("\"drawCalls\"")).ToArray();
        Assert.Equal(2 * panels.Length, perfs.Length);
        return Enumerable.Range(0, panels.Length)
            .Select(i => JsonDocument.Parse(perfs[2 * i + 1]).RootElement.GetProperty("drawCalls").Clone())
            .ToArray();
    }

    [WindowFact]
    public void TheCatDrawsItsSkinWithItsSharedPartsAlsoAfterChangingClothes()
    {
        // The living room: its background, the cat, the interface. The cat's slots take turns between the parts every
        // cat shares and its skin's: on textures of their own that was eight calls for the cat alone. A skin put on in
        // the wardrobe moves in beside the shared parts once the old one is given back.
        const string script = "consent accept\nwaitload\nwait 1\nperf\nframes 30\nperf\n"
            + "press HomeManager.ButtonClothes\nwait 1\npress ClothesTab.ButtonItem 1\nwait 1\npress HomeManager.ButtonBackClothes false\n"
            + "wait 6\nperf\nframes 30\nperf\nquit\n";
        string folder = Directory.CreateTempSubdirectory("whiskers-drawcalls-").FullName;
        var result = GameProcess.Run(folder, script, []);
        Assert.True(result.Exit == 0, result.Stderr);

        var perfs = result.Stdout.Split('\n').Where(l => l.Contains("\"drawCalls\"")).ToArray();
        Assert.Equal(4, perfs.Length);
        foreach (int measured in new[] { 1, 3 })
        {
            var calls = JsonDocument.Parse(perfs[measured]).RootElement.GetProperty("drawCalls");
            Assert.True(calls.GetProperty("max").GetInt32() <= 5, $"perf {measured}: {calls}");
        }
    }
}
