using System.Diagnostics;
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Content.Skeletons;
using Xunit.Abstractions;

namespace Whiskers.Content.Tests.Skeletons;

/// <summary>
/// Draws the cat's key poses, every skin and hat, and the visitor, and checks that each pose leaves the
/// cat visible and that skins, hats and animations each change the picture. Sheets go to the temp folder;
/// with WHISKERS_WRITE_SKELETONS=1 the two in docs/ are refreshed.
/// </summary>
public class SkeletonProofTests(ITestOutputHelper output)
{
    private static readonly (string Animation, float Time)[] Poses =
    [
        ("idle-normal", 0.8f), ("idle", 1.6f), ("idle_cry1", 0.4f), ("slap-to-right", 0.12f), ("slap-to-left", 0.3f), ("idle_cry2", 0.9f),
        ("idle-holdheart", 0.4f), ("sleep", 1.2f), ("wake-up", 0.8f), ("nghe-loop", 0.6f), ("speak", 0.25f), ("idle-ballon", 0.5f),
        ("idle-ballon-pop", 0.25f), ("hamieng", 0.5f), ("eat", 0.3f), ("eat-icecream", 0.3f), ("eat-ot", 1.15f), ("drink_grimace", 0.8f),
        ("drink_grimace_timnguoi", 1.5f), ("drink_grimace_timnguoi_cry", 0.3f), ("drink_not_grimace", 1.7f), ("idle-lacdau", 0.33f),
        ("teeth-open-idle", 0.4f), ("teeth-open-dirty3-idle", 0.4f), ("teeth-brush-clean-idle", 0.5f), ("idle-happy", 0.4f),
        ("minigame_star_idle", 0.3f), ("happy", 0.5f),
    ];

    [Fact]
    public void TheKeyPosesOfTheCatAreDrawnAndTheCatStaysInItsFrame()
    {
        SkeletonAsset cat = CatSkeleton.Build(CatSkins.Get("Pumpkin"));
        var cells = new List<(string, SkeletonPose)> { ("setup", new SkeletonPose(cat, null, 0)) };
        var dressed = new SkeletonPose(cat, "idle-normal", 0);
        dressed.Shown[CatRig.HatSlot] = (HatArt.Attachment("Cap"), SkeletonBuilder.White);
        foreach (int spot in (ReadOnlySpan<int>)[1, 4, 6, 9, 10]) dressed.Shown[CatRig.DirtSlot(spot)] = (CatRig.DirtAttachment(spot), SkeletonBuilder.White);
        dressed.Shown[CatRig.MouthStainSlot] = ("mouth_ban", SkeletonBuilder.White);
        cells.Add(("hat + dirt", dressed));
        cells.AddRange(Poses.Select(p => ($"{p.Animation} {p.Time:0.##}", new SkeletonPose(cat, p.Animation, p.Time))));
        using SKBitmap sheet = SkeletonSheets.Render(cells, 6);
        Save(sheet, "cat-poses.png");

        // Every cell keeps some of the cat inside it: no pose throws the cat out of the picture.
        for (int i = 0; i < cells.Count; i++)
            Assert.True(Coverage(sheet, i, 6) > 0.15f, $"the pose '{cells[i].Item1}' leaves its cell nearly empty");
    }

    [Fact]
    public void EverySkinAndEveryHatIsDrawn()
    {
        var cells = CatSkins.All.Select(s => (s.Id, new SkeletonPose(CatSkeleton.Build(s), null, 0))).ToList();
        SkeletonAsset cat = CatSkeleton.Build(CatSkins.Get("Stall"));
        foreach (string kind in HatArt.Kinds)
        {
            var pose = new SkeletonPose(cat, null, 0);
            pose.Shown[CatRig.HatSlot] = (HatArt.Attachment(kind), SkeletonBuilder.White);
            cells.Add(("hat " + HatArt.SkinName(kind), pose));
        }
        using SKBitmap sheet = SkeletonSheets.Render(cells, 6, 0.55f);
        Save(sheet, "cat-skins.png");

        // Every cat is drawn, no two skins look alike, and each hat shows on the stall's cat (the last skin).
        int skins = cells.Count - HatArt.Kinds.Length, bare = skins - 1;
        for (int i = 0; i < cells.Count; i++)
            Assert.True(Coverage(sheet, i, 6) > 0.15f, $"'{cells[i].Item1}' leaves its cell nearly empty");
        for (int i = 0; i < skins; i++)
            for (int j = i + 1; j < skins; j++)
                Assert.True(Difference(sheet, i, j, 6) > 0.01f, $"the skins '{cells[i].Item1}' and '{cells[j].Item1}' look the same");
        for (int i = skins; i < cells.Count; i++)
            Assert.True(Difference(sheet, i, bare, 6) > 0.01f, $"the '{cells[i].Item1}' does not show");
    }

    [Fact]
    public void TheVisitorsAnimationsAreDrawn()
    {
        SkeletonAsset visitor = VisitorSkeleton.Build();
        var cells = new List<(string, SkeletonPose)> { ("setup", new SkeletonPose(visitor, null, 0)) };
        foreach (string name in VisitorSkeleton.AnimationNames)
            cells.Add((name.Replace("grimace_", ""), new SkeletonPose(visitor, name, visitor.Animation(name).Duration * 0.3f)));
        using SKBitmap sheet = SkeletonSheets.Render(cells, 6, 0.7f);
        Save(sheet, "visitor.png", docs: false);

        // The visitor stays in its frame, and each animation moves it away from its set-up pose.
        for (int i = 0; i < cells.Count; i++)
            Assert.True(Coverage(sheet, i, 6) > 0.15f, $"the visitor's '{cells[i].Item1}' leaves its cell nearly empty");
        for (int i = 1; i < cells.Count; i++)
            Assert.True(Difference(sheet, i, 0, 6) > 0.01f, $"the visitor's '{cells[i].Item1}' shows its set-up pose");
    }

    /// <summary>The share of sampled points, above the label, where two cells' pictures differ.</summary>
    private static float Difference(SKBitmap sheet, int a, int b, int columns)
    {
        int differing = 0, total = 0;
        int ax = a % columns * SkeletonSheets.Cell, ay = a / columns * SkeletonSheets.CellHeight;
        int bx = b % columns * SkeletonSheets.Cell, by = b / columns * SkeletonSheets.CellHeight;
        for (int y = 8; y < SkeletonSheets.CellHeight - 40; y += 3)
            for (int x = 8; x < SkeletonSheets.Cell - 8; x += 3, total++)
            {
                SKColor p = sheet.GetPixel(ax + x, ay + y), q = sheet.GetPixel(bx + x, by + y);
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24) differing++;
            }
        return differing / (float)total;
    }

    /// <summary>The share of sampled points in a cell, above its label, where something is painted on the floor.</summary>
    private static float Coverage(SKBitmap sheet, int cell, int columns)
    {
        int left = cell % columns * SkeletonSheets.Cell, top = cell / columns * SkeletonSheets.CellHeight;
        int painted = 0, total = 0;
        for (int y = top + 8; y < top + SkeletonSheets.CellHeight - 40; y += 6)
            for (int x = left + 8; x < left + SkeletonSheets.Cell - 8; x += 6, total++)
            {
                SKColor c = sheet.GetPixel(x, y);
                if (Math.Abs(c.Red - 0xF2) + Math.Abs(c.Green - 0xE6) + Math.Abs(c.Blue - 0xD6) > 24) painted++;
            }
        return painted / (float)total;
    }

    private void Save(SKBitmap sheet, string name, bool docs = true)
    {
        string temp = Path.Combine(Path.GetTempPath(), "whiskers-" + name);
        ContactSheet.SavePng(sheet, temp);
        output.WriteLine("proof sheet: " + temp);
        if (docs && Environment.GetEnvironmentVariable("WHISKERS_WRITE_SKELETONS") == "1")
            ContactSheet.SavePng(sheet, Path.Combine(RepositoryPaths.Root, "docs", name));
    }
}
