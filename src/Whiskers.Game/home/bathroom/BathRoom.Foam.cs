using System.Numerics;
using Manager;
using Whiskers.Platform;
using Whiskers.Platform.Graphics;
using Whiskers.Platform.Tweening;
using Whiskers.Platform.UI;

namespace Home;

/// <summary>
/// Foam: bubbles on the soaped dirt spots (as many as there are spots), a trail of at most ten along the
/// soap's stroke (the oldest is taken again), and tooth foam that floats away. All are copies of one
/// template, reused once hidden.
/// </summary>
public sealed partial class BathRoom
{
    public const int StrokeFoamLimit = 10;
    public const float RinseTime = 1f;

    public FxBumble bumble = null!;
    public List<Sprite> bumbles = new();
    public List<ListBumble> toothBumbles = new();
    public RectTransform poolRect = null!;
    public RectTransform poolTooth = null!;
    public List<FxBumble> pools = new();
    public List<FxBumble> follows = new();
    public List<FxBumble> toothPools = new();

    private Action<float>? _rinseFade;
    private Action? _rinseDone;

    /// <summary>Washes the soaped spots off: one coin and ten points a spot at once, the foam fading over a second.</summary>
    private void Rinse()
    {
        Tween.Float(1f, 0f, RinseTime, _rinseFade ??= FadeBodyFoam).OnComplete(_rinseDone ??= HideBodyFoam).SetTarget(this);
        if (_ids.Count == 0 || GameManager.Instance is not { } game) return;
        // A cat the soap alone made clean was still dirty when this bath began, so the bath counts.
        float before = Math.Min(game.Dirty, _dirtyAtFirstSoap);
        Cat?.RemoveDirty(_ids);
        int washed = _ids.Count;
        // Emptied now, not when the foam has gone, so a spot soaped during the fade waits for the next rinse.
        _ids.Clear();
        game.Addition(StateType.Dirty, RinsePoints * washed);
        if (before < 1f && game.Dirty >= 1f) _isDirtyComplete = true;
    }

    private void FadeBodyFoam(float alpha)
    {
        FadeShown(pools, alpha);
        FadeShown(follows, alpha);
    }

    private static void FadeShown(List<FxBumble> bubbles, float alpha)
    {
        foreach (var bubble in bubbles)
        {
            if (!bubble.GameObject.ActiveSelf) continue;
            bubble.Stop();
            bubble.Image.Color = bubble.Image.Color.WithAlpha(alpha);
        }
    }

    /// <summary>Hides every bubble on the fur and along the stroke.</summary>
    public void HideBodyFoam()
    {
        HideShown(pools);
        HideShown(follows);
    }

    /// <summary>Hides every tooth bubble.</summary>
    public void HideToothFoam() => HideShown(toothPools);

    private static void HideShown(List<FxBumble> bubbles)
    {
        foreach (var bubble in bubbles)
        {
            if (!bubble.GameObject.ActiveSelf) continue;
            bubble.Stop();
            bubble.Image.Color = Color.White;
            bubble.GameObject.SetActive(false);
        }
    }

    /// <summary>A bubble for a soaped spot: a hidden one again, else a new one.</summary>
    private FxBumble TakeFollow() => Dress(FirstHidden(follows) ?? MakeBubble(poolRect, follows), bumbles);

    /// <summary>A bubble of the stroke: a hidden one, a new one while fewer than ten, else the oldest.</summary>
    private FxBumble TakePool()
    {
        var bubble = FirstHidden(pools);
        if (bubble == null && pools.Count < StrokeFoamLimit) bubble = MakeBubble(poolRect, pools);
        if (bubble == null)
        {
            bubble = pools[0];
            pools.RemoveAt(0);
            pools.Add(bubble);
        }
        return Dress(bubble, bumbles);
    }

    private FxBumble TakeToothBubble()
    {
        // The paste picks the foam's pictures; the foam itself is white, whatever the paste's colour.
        bool chosen = _toothPaste >= 0 && _toothPaste < toothBumbles.Count;
        return Dress(FirstHidden(toothPools) ?? MakeBubble(poolTooth, toothPools), chosen ? toothBumbles[_toothPaste].List : bumbles);
    }

    private static FxBumble? FirstHidden(List<FxBumble> bubbles)
    {
        foreach (var bubble in bubbles)
            if (!bubble.GameObject.ActiveSelf) return bubble;
        return null;
    }

    private FxBumble MakeBubble(RectTransform parent, List<FxBumble> into)
    {
        var copy = Engine.Instantiate(bumble.GameObject, parent.GameObject);
        copy.Transform.LocalScale = Vector3.One;
        var bubble = copy.GetComponent<FxBumble>()!;
        into.Add(bubble);
        return bubble;
    }

    // A random picture of the list at its native size, turned by a random whole number of degrees.
    private FxBumble Dress(FxBumble bubble, List<Sprite> sprites)
    {
        var image = bubble.Image;
        if (sprites.Count > 0) image.Sprite = sprites[Engine.Random.Range(0, sprites.Count)];
        image.SetNativeSize();
        bubble.Transform.LocalRotation = Engine.Random.Range(0, 360);
        return bubble;
    }
}
