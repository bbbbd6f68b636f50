using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>One piece of a room's furniture as painted: its name and the rectangle it covers, in design pixels.</summary>
public readonly record struct RoomPiece(string Name, float Left, float Top, float Right, float Bottom)
{
    public static RoomPiece Of(string name, SKRect r) => new(name, r.Left, r.Top, r.Right, r.Bottom);

    public bool Overlaps(float left, float top, float right, float bottom) =>
        Left < right && left < Right && Top < bottom && top < Bottom;
}
