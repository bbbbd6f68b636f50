using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>Children in cells of <see cref="CellSize"/>, left to right then top to bottom. The number of
/// columns is <see cref="ColumnCount"/> when set (above 0), else as many as fit the inner width.
/// The alignment places the whole block of cells.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SceneField]
    private Vector2 _cellSize = new(100, 100);
    [SceneField]
    private Vector2 _spacing;
    [SceneField]
    private int _columnCount;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>A fixed number of columns; 0 fits as many as the width allows.</summary>
    public int ColumnCount { get => _columnCount; set { _columnCount = Math.Max(0, value); SetDirty(); } }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var pad = Padding;
        var inner = new Vector2(size.X - pad.Horizontal, size.Y - pad.Vertical);
        int columns = _columnCount > 0
            ? _columnCount
            : Math.Max(1, (int)MathF.Floor((inner.X + _spacing.X) / (_cellSize.X + _spacing.X) + 1e-4f));
        int used = Math.Min(columns, Math.Max(1, children.Count));
        int rows = (children.Count + columns - 1) / columns;
        var block = new Vector2(
            used * _cellSize.X + (used - 1) * _spacing.X,
            rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y);
        float x0 = pad.Left + (inner.X - block.X) * ChildAlignment.Horizontal();
        float y0 = pad.Top + (inner.Y - block.Y) * ChildAlignment.FromTop();
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], x0 + column * (_cellSize.X + _spacing.X), y0 + row * (_cellSize.Y + _spacing.Y), _cellSize);
        }
        FitOwnSize(new Vector2(size.X, block.Y + pad.Vertical), height: true);
    }
}
