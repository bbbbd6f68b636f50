using System.Numerics;
using Whiskers.Content.Painting;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// One short text that floats up a world unit and disappears, on a pill of its own cut to its width, so it
/// reads over whatever it crosses: a room, a panel, another label.
/// </summary>
public sealed class TextEffect : Component
{
    /// <summary>Callers give sizes as tenths of a world unit (5 is half a unit tall).</summary>
    public const float UnitsPerSize = 0.1f;
    /// <summary>The pill's margin around the letters, in font heights.</summary>
    public const float Padding = 0.4f;

    public TextEffectManager textEffectManager = null!;
    public Text text = null!;
    /// <summary>The pill behind the text; the text fills it.</summary>
    public RectTransform backing = null!;

    private Callback? _complete;
    private Action? _finish;

    public bool IsActive { get; private set; }

    public void Play(string content, Vector3 position, float size, Callback? complete)
    {
        IsActive = true;
        GameObject.SetActive(true);
        _complete = complete;
        Texts.Show(text, content);
        float pixelsPerUnit = EffectSpace.PixelsPerUnit;
        text.FontSize = size * UnitsPerSize * pixelsPerUnit;
        float margin = Padding * text.FontSize;
        backing.SizeDelta = new Vector2(TextMetrics.Width(text.Value, text.FontSize, text.Bold) + 2 * margin, text.FontSize + 2 * margin);
        var start = EffectSpace.ToScreen(position);
        Transform.Position = start;
        Transform.MoveTo(start + new Vector3(0f, pixelsPerUnit, 0f), textEffectManager.speed)
            .SetEase(Ease.OutQuad).SetTarget(this).OnComplete(_finish ??= Finish);
    }

    private void Finish()
    {
        IsActive = false;
        GameObject.SetActive(false);
        var complete = _complete;
        _complete = null;
        complete?.Invoke();
    }
}
