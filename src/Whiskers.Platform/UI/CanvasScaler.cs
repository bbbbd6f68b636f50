using System.Numerics;

namespace Whiskers.Platform.UI;

/// <summary>
/// Scales a canvas so a layout made for <see cref="ReferenceResolution"/> fits the screen.
/// <see cref="MatchWidthOrHeight"/> blends, in log space, between fitting the width (0) and the height (1):
/// factor = 2^lerp(log2(screenW / refW), log2(screenH / refH), match).
/// </summary>
public sealed class CanvasScaler : Component
{
    [SceneField]
    private Vector2 _reference = new(1080, 1920);
    [SceneField]
    private float _match;

    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), $"A reference resolution needs a positive size, not {value}.");
            _reference = value;
            Rearrange();
        }
    }

    /// <summary>0 fits the width, 1 the height, between them a blend.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            Rearrange();
        }
    }

    protected override void OnEnable() => Rearrange();

    protected override void OnDisable() => Rearrange();

    private void Rearrange()
    {
        // The root canvas on this object takes its size from the factor.
        GameObject?.Engine.Events.Registry.MarkArrangementDirty();
    }

    public float ScaleFactor => Compute(Engine.Screen.Width, Engine.Screen.Height, _reference, _match);

    public static float Compute(float screenWidth, float screenHeight, Vector2 reference, float match)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logWidth = MathF.Log2(screenWidth / reference.X);
        float logHeight = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * Math.Clamp(match, 0f, 1f));
    }
}
