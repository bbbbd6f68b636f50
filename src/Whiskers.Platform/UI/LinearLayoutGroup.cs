using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>Children in one row or column with <see cref="Spacing"/> between them; the alignment
/// places the whole run and each child across it. With a control flag on, children take the inner
/// width (column) or height (row) of the group.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    [SceneField]
    private float _spacing;
    [SceneField]
    private bool _controlWidth;
    [SceneField]
    private bool _controlHeight;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ControlChildWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    public bool ControlChildHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }

    protected abstract bool IsVertical { get; }

    protected override void Arrange(List<RectTransform> children, Vector2 size)
    {
        var pad = Padding;
        var inner = new Vector2(size.X - pad.Horizontal, size.Y - pad.Vertical);
        int axis = IsVertical ? 1 : 0;
        float run = 0;
        for (int i = 0; i < children.Count; i++) run += ChildSize(children[i], inner)[axis];
        run += _spacing * Math.Max(0, children.Count - 1);

        float alongFree = (IsVertical ? inner.Y : inner.X) - run;
        float along = alongFree * (IsVertical ? ChildAlignment.FromTop() : ChildAlignment.Horizontal());
        for (int i = 0; i < children.Count; i++)
        {
            var childSize = ChildSize(children[i], inner);
            if (IsVertical)
            {
                float x = pad.Left + (inner.X - childSize.X) * ChildAlignment.Horizontal();
                Place(children[i], x, pad.Top + along, childSize);
                along += childSize.Y + _spacing;
            }
            else
            {
                float y = pad.Top + (inner.Y - childSize.Y) * ChildAlignment.FromTop();
                Place(children[i], pad.Left + along, y, childSize);
                along += childSize.X + _spacing;
            }
        }
        FitOwnSize(IsVertical ? new Vector2(size.X, run + pad.Vertical) : new Vector2(run + pad.Horizontal, size.Y), IsVertical);
    }

    private Vector2 ChildSize(RectTransform child, Vector2 inner)
    {
        var s = child.Size;
        if (_controlWidth) s.X = inner.X;
        if (_controlHeight) s.Y = inner.Y;
        return s;
    }
}

/// <summary>Children in a column from the top.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}

/// <summary>Children in a row from the left.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
