using System.Numerics;
using System.Text;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// A text item's lines wrapped to its width, per component that draws it, made again only when the
/// text, letter size, weight, width or window scale changes.
/// </summary>
internal sealed class TextLayoutCache
{
    private readonly TextRenderer _text;
    private readonly Dictionary<Component, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly StringBuilder _builder = new();
    private const int MostWrapped = 1024;
    private readonly Dictionary<WrapKey, string> _wrapped = new();

    // The layout being wrapped, for the one measuring delegate made up front: a text that is laid out again
    // every frame (a countdown) then allocates nothing to wrap when it fits on one line.
    private Layout? _wrapping;
    private readonly Func<string, bool> _fitsWrapping;

    public TextLayoutCache(TextRenderer text)
    {
        _text = text;
        _fitsWrapping = piece => Fits(piece, _wrapping!);
    }

    public sealed class Layout
    {
        public string Source = "";
        public float Width;
        public float Size;
        public float PixelsPerUnit;
        public bool Bold;
        public bool Wrap;
        public float LineFactor;
        public string Text = "";
        public Vector2 Measured;
    }

    /// <param name="width">The width lines wrap at; zero or less: no wrapping.</param>
    public Layout For(Component owner, string text, float size, float pixelsPerUnit, bool bold, bool wrap, float lineFactor, float width)
    {
        if (!_layouts.TryGetValue(owner, out var layout))
        {
            layout = new Layout();
            _layouts[owner] = layout;
        }
        if (!ReferenceEquals(layout.Source, text) || layout.Width != width || layout.Size != size || layout.Bold != bold
            || layout.Wrap != wrap || layout.PixelsPerUnit != pixelsPerUnit || layout.LineFactor != lineFactor)
        {
            layout.Source = text;
            layout.Width = width;
            layout.Size = size;
            layout.Bold = bold;
            layout.Wrap = wrap;
            layout.PixelsPerUnit = pixelsPerUnit;
            layout.LineFactor = lineFactor;
            layout.Text = wrap && width > 0 ? WrapToWidth(layout) : text;
            layout.Measured = _text.Measure(layout.Text, size, pixelsPerUnit, bold, lineFactor);
        }
        return layout;
    }

    /// <summary>Forgets the layouts of components that are gone, so a long session does not keep every label it ever drew.</summary>
    public void Trim()
    {
        if (_layouts.Count < 4096) return;
        _layouts.Clear();
    }

    /// <summary>Breaks lines so that each fits the width; a text wrapped before at the same size and width is not wrapped again.</summary>
    private string WrapToWidth(Layout l)
    {
        var key = new WrapKey(l.Source, l.Width, l.Size, l.PixelsPerUnit, l.Bold);
        if (_wrapped.TryGetValue(key, out var known)) return known;
        _wrapping = l;
        string wrapped = LineBreaker.Wrap(l.Source, _fitsWrapping, _builder);
        // A text that fits is its own layout and costs nothing to keep; one broken into lines is kept, since
        // labels that take turns with a set of texts (the stream's comments) show each again and again.
        if (ReferenceEquals(wrapped, l.Source)) return wrapped;
        if (_wrapped.Count >= MostWrapped) _wrapped.Clear();
        _wrapped[key] = wrapped;
        return wrapped;
    }

    private readonly record struct WrapKey(string Source, float Width, float Size, float PixelsPerUnit, bool Bold);

    private bool Fits(string text, Layout l) => _text.Measure(text, l.Size, l.PixelsPerUnit, l.Bold).X <= l.Width;
}
