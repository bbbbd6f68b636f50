using SkiaSharp;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform.Graphics;

namespace Whiskers.Desktop.Tests;

public class SpritePaintingTests
{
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

        using var painting = SpritePainting.Start(definitions, new HashSet<string> { "loading/bar" }, 1f, threads: 2);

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
        Assert.Contains("room/broken", error.Message);
    }

    [Fact]
    public async Task OnlyAPictureWithEveryPixelFullyOpaqueIsMarkedOpaque()
    {
        var definitions = new[]
        {
            new SpriteDefinition(new Sprite("room/wall", 40, 30), c => c.Clear(SKColors.Teal)),
            // One half-transparent pixel in the far corner, found only at the end of the scan.
            new SpriteDefinition(new Sprite("room/window", 40, 30), c =>
            {
                c.Clear(SKColors.Teal);
                using var paint = new SKPaint { Color = new SKColor(0, 0, 0, 128), BlendMode = SKBlendMode.Src };
                c.DrawRect(39, 29, 1, 1, paint);
            }),
            new SpriteDefinition(new Sprite("ui/ball", 40, 30), c => c.DrawCircle(20, 15, 10, new SKPaint { Color = SKColors.Red })),
        };

        using var painting = SpritePainting.Start(definitions, new HashSet<string>(), 1f, threads: 2);
        await painting.All.WaitAsync(Patience);

        Assert.Equal([true, false, false], Enumerable.Range(0, definitions.Length).Select(painting.IsOpaque));
    }
}
