using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>One short text that floats up a world unit and disappears.</summary>
public sealed class TextEffect : Component
{
    /// <summary>Callers give sizes as tenths of a world unit (5 is half a unit tall).</summary>
    public const float UnitsPerSize = 0.1f;

    public TextEffectManager textEffectManager = null!;
    public Text text = null!;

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
