using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.World;

namespace BlockPuzzle;

/// <summary>One offered piece: its cells (the first at offset (0, 0)), its colour and whether it fits anywhere now.</summary>
public sealed class BlockItem : Component
{
    public const float UnfitAlpha = 0.4f;

    public BlockId id;
    public bool IsResult;
    public BlockColor Color;
    public List<Tile> Tiles = new();
    public List<SpriteRenderer> icons = new();
    /// <summary>What runs when the piece has landed on the board (made once per piece).</summary>
    internal Action? landed;

    private Color _color = Whiskers.Platform.Graphics.Color.White;

    /// <summary>The cells' offsets as board steps.</summary>
    public IReadOnlyList<Point> Shape => BlockShapes.Of(id);

    public void SetColor(BlockColor color, Sprite sprite, int layer)
    {
        Color = color;
        foreach (var icon in icons)
        {
            icon.Sprite = sprite;
            icon.SortingOrder = layer;
        }
    }

    public void SortingLayer(int layer)
    {
        foreach (var icon in icons) icon.SortingOrder = layer;
    }

    public void Result(bool result)
    {
        IsResult = result;
        _color = _color.WithAlpha(result ? 1f : UnfitAlpha);
        foreach (var icon in icons) icon.Color = _color;
    }
}
