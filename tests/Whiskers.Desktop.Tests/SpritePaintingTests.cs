/*
 * Checks how SpritePainting runs its two stages: the sprites named in the set complete First, and
 * All completes once the rest are painted too. The paint callbacks block on or set events, so each
 * test forces the order it needs instead of relying on timing.
 */
using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Tests;

public class SpritePaintingTests
{
    /// <summary>
    /// Bounds each wait, so a stuck painter fails the test instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task TheFirstSpritesAreReadyWhileTheRestIsStillBeingPainted()
    {
        using var rest = new ManualResetEventSlim();
        var definitions = new[]
        {
            new SpriteDefinition(new Sprite("loading/bar", 40, 10), c => c.Clear(SKColors.Red)),
            new SpriteDefinition(new Sprite("room/wall", 400, 300), _ => rest.Wait(Patience)),
        };

        using var painting = SpritePainting.Start(definitions, new HashSet<string> { "loading/bar" }, 1f, threads: 2);

        await painting.First.WaitAsync(Patience);
        // The wall's callback is still blocked on the event, so All cannot have completed yet.
        Assert.False(painting.All.IsCompleted, "the rest did not wait for its picture");
        Assert.True(painting.HasFirst(painting.Layout.Placements[0].Page));
        rest.Set();
        await painting.All.WaitAsync(Patience);
    }

    [Fact]
    public async Task TheRestStartsOnAFreeThreadWhileALoadingScreenSpriteIsStillBeingPainted()
    {
        using var restStarted = new ManualResetEventSlim();
        bool sawTheRest = false;
        var definitions = new[]
        {
            new SpriteDefinition(new Sprite("loading/bar", 40, 10), _ => sawTheRest = restStarted.Wait(Patience)),
            new SpriteDefinition(new Sprite("room/wall", 400, 300), _ => restStarted.Set()),
        };

        // The bar's callback holds one thread until the wall starts, so a second thread is needed.
        using var painting = SpritePainting.Start(definitions, new HashSet<string> { "loading/bar" }, 1f, threads: 2);

        // The bar may itself wait a full Patience; the longer limit lets that case reach the
        // assert below.
        await painting.All.WaitAsync(Patience * 2);
        Assert.True(sawTheRest, "the rest waited for the loading screen's sprites");
    }

    [Fact]
    public async Task ASpriteThatFailsToPaintFailsItsStageAndNotTheOther()
    {
        var definitions = new[]
        {
            new SpriteDefinition(new Sprite("loading/bar", 40, 10), c => c.Clear(SKColors.Red)),
            new SpriteDefinition(new Sprite("room/broken", 40, 10), _ => throw new InvalidOperationException("no paint")),
        };

        using var painting = SpritePainting.Start(definitions, new HashSet<string> { "loading/bar" }, 1f, threads: 2);

        await painting.First.WaitAsync(Patience);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => painting.All.WaitAsync(Patience));
        // The callback's own message is only "no paint", so the sprite's name must be added by the
        // painting.
        Assert.Contains("room/broken", error.Message);
    }
}
