/*
 * Plays the short vanishing of one cleared cell on a pooled object, which becomes free again when
 * it deactivates itself at the end.
 */
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.World;

namespace BlockPuzzle;

/// <summary>A cleared cell: it winds up, spins away and shrinks to nothing, then frees itself.</summary>
public sealed class EffectCollect : Component
{
    public const float Duration = 0.3f;

    public SpriteRenderer icon = null!;

    public void Enable(Sprite sprite, Vector2 position)
    {
        GameObject.SetActive(true);
        Transform.Position = new Vector3(position, 0f);
        icon.Sprite = sprite;
        var iconTransform = icon.Transform;
        // The previous run left the icon at scale 0 and turned by 270 degrees, so a reused effect
        // would be invisible without this reset.
        iconTransform.LocalScale = Vector3.One;
        iconTransform.LocalRotation = 0f;
        iconTransform.ScaleTo(0f, Duration).SetEase(Ease.InBack);
        iconTransform.LocalRotateTo(270f, Duration).SetEase(Ease.InBack).OnComplete(() => GameObject.SetActive(false));
    }
}
