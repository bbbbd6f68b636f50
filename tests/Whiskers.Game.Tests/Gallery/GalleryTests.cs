/*
 * Works the gallery's sprite and sound tabs through GalleryHarness, and compares what they show
 * with the sprite catalogue and the sound library. Each test boots its own harness and moves on by
 * taps, so pages, tabs and playing clips change just as the buttons change them. Sound checks read
 * the silent device, which records the clips played and counts those still playing.
 */
using Do;
using Whiskers.Content.Painting;
using Whiskers.Content.Sounds;
using Whiskers.Game.Gallery;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Gallery;

public class GalleryTests
{
    [Fact]
    public void PagingThroughTheSpritesShowsTheWholeCatalogueOnceAndWrapsRound()
    {
        var harness = new GalleryHarness();
        var shelf = harness.Gallery.Sprites;
        var seen = new List<string>();
        for (int page = 0; page < shelf.PageCount; page++)
        {
            Assert.Equal(page, shelf.Page);
            seen.AddRange(shelf.ShownNames);
            // Each page takes one tap, so the last tap wraps round: with three pages the visits
            // are 0, 1, 2 and then 0 again.
            harness.Tap(nameof(GalleryController.ButtonNextPage));
        }

        // Compared in order, so a missing, repeated or misplaced name fails.
        Assert.Equal(SpriteCatalog.Default.All.Select(d => d.Name), seen);
        Assert.Equal(0, shelf.Page);
        harness.Tap(nameof(GalleryController.ButtonPreviousPage));
        Assert.Equal(shelf.PageCount - 1, shelf.Page);
    }

    [Fact]
    public void EverySpriteFitsItsCellAndIsNeverEnlarged()
    {
        var harness = new GalleryHarness();
        var shelf = harness.Gallery.Sprites;
        for (int page = 0; page < shelf.PageCount; page++)
        {
            // Cells that are not active, such as those left over on a part-filled page, have no
            // picture to measure.
            foreach (var picture in shelf.pictures.Where(p => p.GameObject.ActiveInHierarchy))
            {
                var shown = picture.RectTransform.Size;
                var native = picture.Sprite!.Size;
                var cell = picture.GameObject.Parent!.RectTransform!.Size;
                Assert.True(shown.X <= native.X + 0.01f && shown.Y <= native.Y + 0.01f, $"{picture.Sprite.Name} is drawn larger than it is");
                Assert.True(shown.X <= cell.X && shown.Y <= cell.Y, $"{picture.Sprite.Name} ({shown}) overflows its cell ({cell})");
                // Cross-multiplying compares the proportions without dividing, within one percent.
                // A 200 by 100 sprite shown at 100 by 50 differs by 0; at 100 by 52 it differs by
                // 400, over the limit of 104. A shown height of zero fails too, as the comparison
                // is strict.
                Assert.True(MathF.Abs(native.X * shown.Y - native.Y * shown.X) < 0.01f * native.X * shown.Y, $"{picture.Sprite.Name} is out of shape");
            }
            harness.Tap(nameof(GalleryController.ButtonNextPage));
        }
    }

    [Fact]
    public void TheSoundListHoldsEveryClipOfTheLibraryOnce()
    {
        var harness = new GalleryHarness();
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Sounds);
        var board = harness.Gallery.Sounds;

        // A button's argument is an index into SoundBoard.Clips, which leads back to the clip it
        // plays.
        var listed = board.buttons.Select(b => SoundBoard.Clips[(int)b.HandlerArgument!]).ToList();
        var library = GameSoundBank.Sounds;
        var expected = Enum.GetValues<SoundGroup>().SelectMany(g => library.Group(g).Keys.Select(name => (g, name)));
        // Both sides are sorted, so the order of the list is free but a missing or doubled clip
        // fails.
        Assert.Equal(expected.Order(), listed.Select(c => (c.Group, c.Name)).Order());
        Assert.All(board.buttons, b => Assert.Equal(SoundBoard.Caption(SoundBoard.Clips[(int)b.HandlerArgument!]),
            b.GameObject.GetComponentInChildren<Text>()!.Value));
    }

    [Theory]
    [InlineData("LampSwitch", false)]
    [InlineData("Shower", true)]
    public void ATapPlaysTheClipAndALoopGoesOnUntilStop(string name, bool loops)
    {
        var harness = new GalleryHarness();
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Sounds);
        int index = SoundBoard.Clips.ToList().FindIndex(c => c.Group == SoundGroup.Effects && c.Name == name);
        var clip = GameSoundBank.Sounds.Get(SoundGroup.Effects, name);

        harness.Tap(nameof(GalleryController.ButtonPlaySound), index);
        Assert.Equal(name, Assert.Single(harness.Audio.Played).Clip);
        Assert.Equal("Effects: " + name, harness.Gallery.Sounds.NowPlaying);

        // Past the clip's end a one-shot is over; a loop still plays, on another page too.
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Sprites);
        // Runs past the clip's length: 2 s is about 120 frames, plus 10 to cover the truncation
        // and the end of playback.
        harness.Frames((int)(clip.Length / GalleryHarness.Frame) + 10);
        Assert.Equal(loops ? 1 : 0, harness.Audio.PlayingCount);

        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Sounds);
        harness.Tap(nameof(GalleryController.ButtonStopSound));
        // Holds for both cases: stopping ends the loop, and does no harm when the one-shot is
        // already over.
        Assert.Equal(0, harness.Audio.PlayingCount);
        Assert.Null(harness.Gallery.Sounds.NowPlaying);
    }

    [Fact]
    public void ANewLoopTakesOverFromTheOneBefore()
    {
        var harness = new GalleryHarness();
        harness.Tap(nameof(GalleryController.ButtonTab), GalleryTab.Sounds);
        // The index is paired with the clip before filtering, so it stays the position in
        // SoundBoard.Clips that the buttons carry.
        var loops = SoundBoard.Clips.Select((c, i) => (c, i)).Where(x => x.c.Loops).Take(2).ToList();

        harness.Tap(nameof(GalleryController.ButtonPlaySound), loops[0].i);
        harness.Tap(nameof(GalleryController.ButtonPlaySound), loops[1].i);

        Assert.Equal(new[] { loops[0].c.Name, loops[1].c.Name }, harness.Audio.Played.Select(p => p.Clip));
        // Two clips were started but one is playing, so the second tap must have ended the first
        // loop.
        Assert.Equal(1, harness.Audio.PlayingCount);
    }
}
