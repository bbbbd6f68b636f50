/*
 * Flattens cameras, world drawables and canvases into one array of draw items that is refilled on
 * each Build. Build writes the world part first and the interface after it, so the array order is
 * the drawing order. Both parts take their slots through Next, which blanks a slot and grows the
 * array when it is full. A world item belongs to the closest camera item before it, while
 * interface items carry their own screen-space corners. References and spans handed out earlier
 * should not be kept across a Build, since their slots are overwritten or left behind in an
 * outgrown array.
 */
using System.Numerics;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.UI;

namespace Whiskers.Platform.World;

/// <summary>
/// The frame's drawing in order, for the renderer: for each enabled camera by depth (lowest first),
/// a <see cref="DrawKind.Camera"/> item and then the world items on its culling layers, sorted by
/// sorting layer, sorting order, farther first (larger z), then the order they were enabled; then the
/// user interface: canvases by sorting order, each in hierarchy order. Keep one list and call
/// <see cref="Build"/> once per frame after the update; it reuses its storage and allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    /// <summary>
    /// Scratch for one camera at a time: it is emptied and refilled per camera because culling
    /// masks differ.
    /// </summary>
    private readonly List<DrawableKey> _keys = new();
    private readonly List<Camera> _cameras = new();
    /// <summary>
    /// Only the first _count slots belong to the current frame; later ones may still hold items of
    /// a longer frame.
    /// </summary>
    private DrawItem[] _items = new DrawItem[256];
    private int _count;

    public int Count => _count;

    public ref readonly DrawItem this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
            // comparison covers both ends. It checks _count and not the array's length, which
            // would let leftover items through.
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    public ReadOnlySpan<DrawItem> Items => new(_items, 0, _count);

    public void Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _count = 0;
        // Runs before the canvases are read, as BuildInterface takes the registry's order, graphic
        // lists and clippers as they stand.
        engine.Events.Refresh();
        BuildWorld(engine);
        BuildInterface(engine);
    }

    private void BuildWorld(Engine engine)
    {
        _cameras.Clear();
        foreach (var c in engine.World.Cameras)
        {
            if (c.IsActiveAndEnabled) _cameras.Add(c);
        }
        // Insertion sort keeps cameras of equal depth in enable order.
        for (int i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            int j = i - 1;
            for (; j >= 0 && _cameras[j].Depth > c.Depth; j--) _cameras[j + 1] = _cameras[j];
            _cameras[j + 1] = c;
        }
        foreach (var camera in _cameras)
        {
            ref var head = ref Next();
            head.Kind = DrawKind.Camera;
            head.Space = DrawSpace.World;
            head.Clear = camera.ClearsBackground;
            head.Color = camera.BackgroundColor;
            head.View = camera.ViewRect;
            head.Source = camera;

            _keys.Clear();
            foreach (var d in engine.World.Drawables)
            {
                // A drawable on the layers of two cameras is listed twice, once behind each
                // camera's item.
                if (d.IsActiveAndEnabled && camera.CullingMask.Contains(d.GameObject.Layer))
                    _keys.Add(new DrawableKey(d.SortingLayer, d.SortingOrder, d.Transform.Position.Z, d.EnableSequence, d));
            }
            SortKeys();
            foreach (var key in _keys) AddWorld(key.Drawable);
        }
    }

    /// <summary>
    /// The guards come before Next is called, so a drawable with nothing to show leaves no blank
    /// item behind.
    /// </summary>
    private void AddWorld(WorldDrawable drawable)
    {
        switch (drawable)
        {
            case SpriteRenderer r when r.Sprite != null && r.Color.A > 0:
            {
                ref var item = ref Next();
                item.Kind = DrawKind.Sprite;
                item.Space = DrawSpace.World;
                Span<Vector2> c = stackalloc Vector2[4];
                r.GetWorldCorners(c);
                SetCorners(ref item, c);
                item.Sprite = r.Sprite;
                item.Color = r.Color;
                item.FlipX = r.FlipX;
                item.FlipY = r.FlipY;
                item.Source = r;
                break;
            }
            case WorldText t when t.Value.Length > 0 && t.Color.A > 0:
            {
                ref var item = ref Next();
                item.Kind = DrawKind.Text;
                item.Space = DrawSpace.World;
                var p = t.Transform.Position;
                var s = t.Transform.LossyScale;
                // A point text: the renderer aligns it on the position.
                item.BottomLeft = item.TopLeft = item.TopRight = item.BottomRight = new Vector2(p.X, p.Y);
                item.Text = t.Value;
                // Only the vertical scale counts, and its sign is dropped so a mirrored text keeps
                // a positive size: 2 under a y scale of -3 gives 6.
                item.FontSize = t.FontSize * MathF.Abs(s.Y);
                item.Color = t.Color;
                item.Alignment = t.Alignment;
                item.Bold = t.Bold;
                item.LineSpacing = 1;
                item.Source = t;
                break;
            }
            case ParticleEmitter e:
                for (int i = 0; i < e.ParticleCount; i++)
                {
                    ref readonly var p = ref e.GetParticle(i);
                    var color = e.ColorOf(p);
                    if (color.A <= 0) continue;
                    ref var item = ref Next();
                    item.Kind = DrawKind.Sprite;
                    item.Space = DrawSpace.World;
                    // Particle positions are used as world positions as they stand, without the
                    // emitter's transform, and the quad reaches half the size to each side,
                    // unrotated.
                    float h = e.SizeOf(p) / 2;
                    item.BottomLeft = p.Position + new Vector2(-h, -h);
                    item.TopLeft = p.Position + new Vector2(-h, h);
                    item.TopRight = p.Position + new Vector2(h, h);
                    item.BottomRight = p.Position + new Vector2(h, -h);
                    item.Sprite = e.Sprite;
                    item.Color = color;
                    item.Source = e;
                }
                break;
        }
    }

    private void BuildInterface(Engine engine)
    {
        var canvases = engine.Events.Registry.SortedCanvases;
        for (int c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            foreach (var g in canvas.GraphicList)
            {
                // The list dates from the last rebuild, so the enabled state is checked again;
                // without a RectTransform there is no rectangle to place the graphic in.
                if (!g.IsActiveAndEnabled || g.GameObject.RectTransform is not { } rect) continue;
                // An enabled mask with its graphic hidden suppresses what is drawn on its own
                // object only; children are separate entries in the list.
                if (g.GameObject.GetComponent<Mask>() is { ShowMaskGraphic: false, Enabled: true }) continue;
                var color = g.DrawColor;
                if (color.A <= 0) continue;
                switch (g)
                {
                    case Image image:
                        AddImage(image, rect, color);
                        break;
                    case UI.Text text when text.Value.Length > 0:
                    {
                        ref var item = ref NextScreen(g, rect, color);
                        item.Kind = DrawKind.Text;
                        item.Text = text.Value;
                        item.FontSize = text.FontSize * MathF.Abs(rect.LossyScale.Y);
                        item.Alignment = text.Alignment;
                        item.Bold = text.Bold;
                        item.Wrap = text.Wrap;
                        item.LineSpacing = text.LineSpacing;
                        break;
                    }
                    // Catches empty texts, which would otherwise fall to the default case and
                    // reach the renderer as custom items.
                    case UI.Text:
                        break;
                    default:
                        NextScreen(g, rect, color).Kind = DrawKind.Custom;
                        break;
                }
            }
        }
    }

    private void AddImage(Image image, RectTransform rect, Color color)
    {
        var r = rect.Rect;
        var min = r.Min;
        var max = r.Max;
        var sprite = image.Sprite;
        // Sliced images ignore the aspect and fill the whole rectangle. The size checks keep the
        // ratio below from dividing by a zero height.
        if (image.PreserveAspect && sprite != null && image.Type != ImageType.Sliced && r.Width > 0 && r.Height > 0)
        {
            float aspect = sprite.Width / sprite.Height;
            // The tighter side decides: a square sprite in a 200 by 100 rectangle has 2 > 1, so
            // the height rules and the picture is 100 by 100, centred.
            var size = r.Width / r.Height > aspect ? new Vector2(r.Height * aspect, r.Height) : new Vector2(r.Width, r.Width / aspect);
            min = r.Center - size / 2;
            max = r.Center + size / 2;
        }
        var uvMin = Vector2.Zero;
        var uvMax = Vector2.One;
        if (image.Type == ImageType.Filled && image.FillMethod != FillMethod.Radial360)
        {
            // Leaves before a slot is taken, so an empty bar adds no item.
            if (image.FillAmount <= 0) return;
            // Cropping follows the aspect fit, so the fill is a share of the fitted picture and
            // not of the whole rectangle.
            CropFill(image, ref min, ref max, ref uvMin, ref uvMax);
        }
        // NextScreen writes the corners of the full rectangle; the fitted and cropped ones below
        // must come after it to replace them.
        ref var item = ref NextScreen(image, rect, color);
        item.Kind = DrawKind.Sprite;
        var m = rect.WorldMatrix;
        item.BottomLeft = Vector2.Transform(min, m);
        item.TopLeft = Vector2.Transform(new Vector2(min.X, max.Y), m);
        item.TopRight = Vector2.Transform(max, m);
        item.BottomRight = Vector2.Transform(new Vector2(max.X, min.Y), m);
        item.UvMin = uvMin;
        item.UvMax = uvMax;
        item.Sprite = sprite;
        item.ImageType = image.Type;
        item.FillMethod = image.FillMethod;
        item.FillOrigin = image.FillOrigin;
        item.FillAmount = image.FillAmount;
        item.FillClockwise = image.FillClockwise;
    }

    /// <summary>
    /// Moves one edge and its texture coordinate by the same share, so the picture is cut and not
    /// squeezed. For 0 to 200 at 0.25, filling from the start gives max 50 and uvMax 0.25; from the
    /// end, min 150 and uvMin 0.75. The amount is not clamped here.
    /// </summary>
    private static void CropFill(Image image, ref Vector2 min, ref Vector2 max, ref Vector2 uvMin, ref Vector2 uvMax)
    {
        float f = image.FillAmount;
        // Anything but Horizontal is treated as vertical; the caller has already kept Radial360
        // out.
        int axis = image.FillMethod == FillMethod.Horizontal ? 0 : 1;
        bool fromEnd = image.FillOrigin == 1;
        float lo = min[axis], hi = max[axis];
        if (fromEnd)
        {
            min[axis] = hi - (hi - lo) * f;
            uvMin[axis] = 1 - f;
        }
        else
        {
            max[axis] = lo + (hi - lo) * f;
            uvMax[axis] = f;
        }
    }

    private ref DrawItem NextScreen(Graphic g, RectTransform rect, Color color)
    {
        ref var item = ref Next();
        item.Space = DrawSpace.Screen;
        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetWorldCorners(c);
        SetCorners(ref item, c);
        item.Color = color;
        item.Source = g;
        // Without a clipper HasClip stays false, because Next has blanked the slot.
        if (g.Clip != null)
        {
            item.HasClip = true;
            item.Clip = g.Clip.ClipRect;
        }
        return ref item;
    }

    /// <summary>
    /// Expects the corners clockwise from the bottom-left, the order in which both GetWorldCorners
    /// calls must fill them.
    /// </summary>
    private static void SetCorners(ref DrawItem item, ReadOnlySpan<Vector2> c)
    {
        item.BottomLeft = c[0];
        item.TopLeft = c[1];
        item.TopRight = c[2];
        item.BottomRight = c[3];
    }

    private ref DrawItem Next()
    {
        // Growing moves the items to a new array, so a reference from an earlier call would then
        // write to the old one. Finish one item before asking for the next.
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[_count++];
        // The slot may hold an item of an earlier frame, whose clip, text or flips would leak into
        // this one. UvMax is then set to one, so items that set no texture range show the whole
        // sprite.
        item = default;
        item.UvMax = Vector2.One;
        return ref item;
    }

    /// <summary>Keys are unique (the enable sequence breaks ties), so an unstable in-place sort with a
    /// struct comparer gives one order, in n log n, allocating nothing.</summary>
    private void SortKeys() => SpanSort.Sort(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_keys), default(DrawableKeyComparer));

    /// <summary>
    /// Copies the sort values once per drawable, so comparisons do not go back to the component and
    /// its transform.
    /// </summary>
    private readonly record struct DrawableKey(int Layer, int Order, float Z, long Sequence, WorldDrawable Drawable);

    private readonly struct DrawableKeyComparer : IComparer<DrawableKey>
    {
        public int Compare(DrawableKey a, DrawableKey b)
        {
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            // The operands are swapped to put larger z first: for a at 5 and b at 2 the result is
            // negative, so a is drawn before b.
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
