using SkiaSharp;

namespace Whiskers.Content.Skeletons;

/// <summary>
/// Where the teeth are in the open-mouth sprite (200 × 140, y down) and which of them carry the tooth spots.
/// The rig places a bone on each spot, so the bathroom can brush exactly where the stain is drawn.
/// </summary>
public static class CatTeeth
{
    public readonly record struct Tooth(SKRect Rect);

    public static readonly Tooth[] Upper =
        [new(new SKRect(38, 10, 62, 42)), new(new SKRect(64, 8, 98, 46)), new(new SKRect(102, 8, 136, 46)), new(new SKRect(138, 10, 162, 42))];

    public static readonly Tooth[] Lower =
        [new(new SKRect(50, 100, 74, 128)), new(new SKRect(76, 102, 98, 132)), new(new SKRect(102, 102, 124, 132)), new(new SKRect(126, 100, 150, 128))];

    /// <summary>The tooth spots in the sprite, in the order of their numbers (1, 2, 3).</summary>
    public static readonly SKPoint[] Spots = [new(81, 30), new(119, 30), new(112, 118)];
}
