namespace Whiskers.Platform.UI;

/// <summary>Where text sits in its rectangle, or where a layout puts its children.</summary>
public enum Alignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

public static class AlignmentExtensions
{
    /// <summary>Horizontal share of the free space before the content: 0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this Alignment a) => (int)a % 3 * 0.5f;

    /// <summary>Vertical share of the free space above the content: 0 upper, 0.5 middle, 1 lower.</summary>
    public static float FromTop(this Alignment a) => (int)a / 3 * 0.5f;
}
