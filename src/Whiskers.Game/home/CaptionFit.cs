using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// Cuts a label's backing to the width of what it says, whenever that changes (a new language, a new
/// state), so a caption reads on a dark pill of its own over any room.
/// </summary>
public sealed class CaptionFit : Component
{
    public Text text = null!;
    public RectTransform backing = null!;
    public float padding = 18f;
    public float minWidth = 60f;

    private string? _fitted;

    protected override void Start() => Fit();

    protected override void LateUpdate()
    {
        if (!ReferenceEquals(text.Value, _fitted)) Fit();
    }

    private void Fit()
    {
        _fitted = text.Value;
        float width = MathF.Max(minWidth, TextMetrics.Width(_fitted, text.FontSize, text.Bold) + 2 * padding);
        backing.SizeDelta = new System.Numerics.Vector2(width, backing.SizeDelta.Y);
        // The label may be wider than its old box; it is centred on the backing either way.
        text.RectTransform.SizeDelta = new System.Numerics.Vector2(width, text.RectTransform.SizeDelta.Y);
    }
}
