/*
 * Steps through the gallery's skeleton tab with its arrow buttons and checks the rig, animation
 * and labels on the stage against what SkeletonLibrary loads. The harness picks the folder the
 * rigs come from, either the game's own or a temporary one with a damaged file. AssertPlaying is
 * the shared check that the animation state and the stage agree.
 */
using Whiskers.Content;
using Whiskers.Game.Gallery;
using Whiskers.Platform.Skeletons;

namespace Whiskers.Game.Tests.Gallery;

public class SkeletonStageTests
{
    [Fact]
    public void SteppingThroughTheRigsLoopsEachOnesFirstAnimationOnTrackZero()
    {
        var harness = new GalleryHarness();
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Skeletons);
        var stage = harness.Gallery.Skeletons;
        // Sorted by ordinal value, because the stage's list must match in order as well as in
        // content.
        var files = Directory.GetFiles(GalleryHarness.ContentSkeletons, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(files, stage.Assets);

        foreach (string asset in files)
        {
            var data = SkeletonLibrary.Current.Load(asset);
            Assert.Equal(asset, stage.AssetName);
            // Must be the very same object, so the library has to return one shared instance for
            // repeated loads of an asset.
            Assert.Same(data, stage.graphic!.Skeleton.Data);
            AssertPlaying(stage, data.Animations[0].Name);
            Assert.Equal(ShownName.Of(asset), stage.assetLabel!.Value);
            harness.Tap(nameof(GalleryController.ButtonNextSkeleton));
        }
        // One tap per rig has led past the last one, back to the first. Stepping back from there
        // must reach the last.
        Assert.Equal(files[0], stage.AssetName);
        harness.Tap(nameof(GalleryController.ButtonPreviousSkeleton));
        Assert.Equal(files[^1], stage.AssetName);
    }

    [Fact]
    public void SteppingThroughTheAnimationsSetsEachByNameAndWrapsRound()
    {
        var harness = new GalleryHarness();
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Skeletons);
        var stage = harness.Gallery.Skeletons;
        var animations = SkeletonLibrary.Current.Load(stage.AssetName!).Animations;

        // Starts at 1 because animation 0 already plays when the tab opens. The remainder brings
        // the final step back to 0: three animations are visited as 1, 2, 0.
        for (int i = 1; i <= animations.Count; i++)
        {
            harness.Tap(nameof(GalleryController.ButtonNextAnimation));
            var expected = animations[i % animations.Count];
            AssertPlaying(stage, expected.Name);
            Assert.Equal(ShownName.Of(expected.Name), stage.animationLabel!.Value);
            // The invariant culture keeps the decimal point on any machine: 1.5 is expected as
            // "1.50 s".
            Assert.StartsWith(expected.Duration.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s", stage.animationInfo!.Value);
        }
        harness.Tap(nameof(GalleryController.ButtonPreviousAnimation));
        AssertPlaying(stage, animations[^1].Name);
    }

    [Fact]
    public void ARigThatDoesNotLoadShowsItsErrorAndTheArrowsGoOnToTheNext()
    {
        string folder = Directory.CreateTempSubdirectory("gallery-rigs").FullName;
        try
        {
            // The JSON breaks off inside an array, so it cannot be parsed. The name sorts before
            // "visitor", which makes this the rig the stage opens on.
            File.WriteAllText(Path.Combine(folder, "aa_broken.json"), "{ \"bones\": [ ");
            File.Copy(Path.Combine(GalleryHarness.ContentSkeletons, "visitor.json"), Path.Combine(folder, "visitor.json"));
            var harness = new GalleryHarness(folder);
            harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Skeletons);
            var stage = harness.Gallery.Skeletons;

            Assert.Equal("aa_broken", stage.AssetName);
            Assert.Null(stage.AnimationName);
            // The graphic is hidden while the info label names the file that failed; the next rig
            // that loads must show it again.
            Assert.False(stage.graphic!.GameObject.ActiveSelf);
            Assert.Contains("aa_broken.json", stage.animationInfo!.Value);

            harness.Tap(nameof(GalleryController.ButtonNextSkeleton));
            Assert.True(stage.graphic.GameObject.ActiveSelf);
            AssertPlaying(stage, SkeletonLibrary.Current.Load("visitor").Animations[0].Name);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Looks at track 0 for a looping entry with this name, then checks that the stage reports the
    /// same name. The null check comes first, since an empty track has no entry to read.
    /// </summary>
    private static void AssertPlaying(SkeletonStage stage, string animation)
    {
        var current = stage.graphic!.AnimationState.GetCurrent(0);
        Assert.NotNull(current);
        var entry = current.Value;
        Assert.Equal(animation, entry.AnimationName);
        Assert.True(entry.Loop);
        Assert.Equal(animation, stage.AnimationName);
    }
}
