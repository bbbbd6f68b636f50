using System.Numerics;
using System.Text;
using Whiskers.Platform.UI;

namespace Whiskers.Desktop.Rendering;

/// <summary>A label's text wrapped to its width, made again only when the text, size or width changes.</summary>
internal sealed class TextLayoutCache
{
    private readonly TextRenderer _text;
    private readonly Dictionary<Text, Layout> _layouts = new(ReferenceEqualityComparer.Instance);
    private readonly StringBuilder _builder = new();

    public TextLayoutCache(TextRenderer text) => _text = text;

    public sealed class Layout
    {
        public string Source = "";
        public float Width;
        public float FontSize;
        public float PixelScale;
        public bool Wrap;
        public string Text = "";
        public Vector2 Size;
    }

    public Layout For(Text label, float width)
    {
        if (!_layouts.TryGetValue(label, out var layout))
        {
            layout = new Layout();
            _layouts[label] = layout;
        }
        if (!ReferenceEquals(layout.Source, label.Value) || layout.Width != width || layout.FontSize != label.FontSize
            || layout.Wrap != label.Wrap || layout.PixelScale != _text.PixelScale)
        {
            layout.Source = label.Value;
            layout.Width = width;
            layout.FontSize = label.FontSize;
            layout.Wrap = label.Wrap;
            layout.PixelScale = _text.PixelScale;
            layout.Text = label.Wrap ? WrapToWidth(label.Value, label.FontSize, width) : label.Value;
            layout.Size = _text.Measure(layout.Text, label.FontSize);
        }
        return layout;
    }

    /// <summary>Breaks lines at spaces so that each fits <paramref name="width"/>; a word longer than the width keeps its own line.</summary>
    private string WrapToWidth(string text, float size, float width)
    {
        if (width <= 0 || _text.Measure(text, size).X <= width) return text;
        _builder.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (_builder.Length > 0) _builder.Append('\n');
            string line = "";
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && _text.Measure(candidate, size).X > width)
                {
                    _builder.Append(line).Append('\n');
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            _builder.Append(line);
        }
        return _builder.ToString();
    }
}
