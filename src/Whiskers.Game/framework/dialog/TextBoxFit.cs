using System.Text;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// Keeps a wrapped label inside its box: when what it says (a long file path, a list of names, a longer
/// language) has more lines than the box holds at the label's own letter size, the letters are made smaller,
/// down to <see cref="smallest"/>. Refitted whenever the text changes, never per frame.
/// </summary>
public sealed class TextBoxFit : Component
{
    public Text text = null!;
    /// <summary>The letter size the label has when its text fits.</summary>
    public float largest = 40f;
    public float smallest = 26f;

    private const float Step = 2f;
    private readonly StringBuilder _scratch = new();
    private string? _fitted;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(text.Value, _fitted)) Fit();
    }

    /// <summary>Sets the label's letter size for what it shows now.</summary>
    public void Fit()
    {
        _fitted = text.Value;
        var box = text.RectTransform.Rect;
        float size = largest;
        while (size > smallest && LinesHeight(size, box.Width) > box.Height) size -= Step;
        text.FontSize = MathF.Max(size, smallest);
    }

    /// <summary>The height of the label's lines wrapped at <paramref name="width"/> with letters of <paramref name="size"/>.</summary>
    public float LinesHeight(float size, float width)
    {
        bool bold = text.Bold;
        // A little narrower than the box: the window's rasterizer may measure a line a hair wider than this does.
        float room = width * 0.97f;
        string wrapped = LineBreaker.Wrap(_fitted ?? text.Value, piece => TextMetrics.Width(piece, size, bold) <= room, _scratch);
        int lines = 1;
        foreach (char c in wrapped)
        {
            if (c == '\n') lines++;
        }
        return lines * size * text.LineSpacing;
    }
}
