using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.World;

namespace Hungry;

/// <summary>
/// One straight piece of the stroke between two chicks: drawn in the player's colour, or in the hint's
/// colour when the game shows the way. Its sprite is one world unit long, so the object's height scale
/// is the piece's length.
/// </summary>
public sealed class Line : Component
{
    private const float GrowTime = 0.2f;
    private const float LingerTime = 0.2f;

    public Color colorOn = Color.White;
    public Color colorOff = Color.White;
    public SpriteRenderer ren = null!;

    private Tween? _tweenPos;
    private Tween? _tweenSize;

    public bool ActiveSelf => GameObject.ActiveSelf;

    /// <summary>The piece's length in world units.</summary>
    public float Height
    {
        get => Transform.LocalScale.Y;
        set => Transform.LocalScale = new Vector3(Transform.LocalScale.X, value, 1f);
    }

    /// <summary>A finished piece from <paramref name="origin"/> to <paramref name="target"/>.</summary>
    public void Show(Vector2 origin, Vector2 target, bool isActive)
    {
        PlaceAt((origin + target) / 2f);
        Transform.LocalRotation = AngleOf(target - origin);
        Height = Vector2.Distance(origin, target);
        ren.Color = isActive ? colorOn : colorOff;
        GameObject.SetActive(true);
    }

    /// <summary>A hint piece that grows out of <paramref name="origin"/> and fades away soon after.</summary>
    public void Anim(Vector2 origin, Vector2 target)
    {
        KillTweens();
        PlaceAt(origin);
        Transform.LocalRotation = AngleOf(target - origin);
        Height = 0f;
        ren.Color = colorOff;
        GameObject.SetActive(true);
        float length = Vector2.Distance(origin, target);
        var middle = (origin + target) / 2f;
        _tweenPos = Transform.MoveTo(new Vector3(middle, Transform.Position.Z), GrowTime).OnComplete(() => _tweenPos = null);
        _tweenSize = Tween.Float(0f, length, GrowTime, h => Height = h).SetTarget(this).OnComplete(() =>
        {
            _tweenSize = null;
            TweenExtensions.Float(LingerTime, () => GameObject.SetActive(false));
        });
    }

    public void Hide()
    {
        KillTweens();
        TweenExtensions.KillAll();
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    // The sprite's length runs along its local y, so it turns a quarter less than the direction's angle.
    private static float AngleOf(Vector2 direction) =>
        direction.LengthSquared() < 1e-12f ? 0f : MathF.Atan2(direction.Y, direction.X) * 180f / MathF.PI - 90f;

    private void PlaceAt(Vector2 point) => Transform.Position = new Vector3(point, Transform.Position.Z);

    private void KillTweens()
    {
        _tweenPos?.Kill();
        _tweenPos = null;
        _tweenSize?.Kill();
        _tweenSize = null;
    }
}
