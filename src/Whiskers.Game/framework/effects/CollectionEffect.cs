using System.Collections;
using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.Tweening;

namespace Do;

/// <summary>
/// One coin flight: the coins (the children of its object) leave one by one, burst out around the origin,
/// pause, then fly into the target; each arrival is reported, and the last one ends the flight.
/// </summary>
public sealed class CollectionEffect : Component
{
    /// <summary>Names the copies of this template ("Effect " + name).</summary>
    public string name = "Gold";
    /// <summary>Seconds between two coins leaving.</summary>
    public float duration = 0.1f;
    public CollectionEffectManger collectionEffectManger = null!;

    private Vector3[] _between = [];
    private int _count;
    private Vector3 _startScale = Vector3.One;
    private Vector3 _target;
    private Vector3 _scale;
    private Callback? _eventStep;
    private Callback? _complete;
    private int _arrived;
    private Action? _arrive; // made once: every coin of every flight lands through it

    public bool IsActive { get; private set; }

    /// <summary>The coins one flight can carry.</summary>
    public int Capacity => GameObject.Children.Count;

    /// <summary>The burst points of the next flight's <paramref name="count"/> coins, in world units, to fill before <see cref="Play"/>.</summary>
    public Span<Vector3> BurstPoints(int count)
    {
        // One buffer for every flight of this effect: a flight never makes one.
        if (_between.Length < Capacity) _between = new Vector3[Capacity];
        return _between.AsSpan(0, count);
    }

    /// <summary>Starts a flight of <paramref name="count"/> coins through the <see cref="BurstPoints"/> filled for it.</summary>
    public void Play(Vector3 origin, int count, Vector3 target, float scale, Callback? eventStep, Callback? complete)
    {
        _count = count;
        _target = target;
        _eventStep = eventStep;
        _complete = complete;
        Transform.Position = EffectSpace.ToScreen(origin);
        _startScale = GameObject.Children[0].Transform.LocalScale;
        _scale = _startScale + new Vector3(scale, scale, 0f);
        _arrived = 0;
        IsActive = true;
        GameObject.SetActive(true);
        StartSequence(Launch());
    }

    private IEnumerator Launch()
    {
        float speed = collectionEffectManger.speed;
        for (int i = 0; i < _count; i++)
        {
            if (i > 0) yield return Yield.GetTime(duration);
            var coin = GameObject.Children[i];
            coin.SetActive(true);
            AudioManager.Instance?.Play(SoundType.CollectCoin);
            var burst = EffectSpace.ToScreen(_between[i]);
            coin.Transform.MoveTo(burst, speed * 0.25f).SetEase(Ease.OutQuad).SetTarget(coin);
            // Leaves the burst point after its pause there; coins land in the order they left.
            coin.Transform.MoveTo(EffectSpace.ToScreen(_target), speed * 0.5f).SetDelay(speed * 0.5f).SetEase(Ease.InQuad)
                .SetTarget(coin).OnComplete(_arrive ??= Arrive);
            if (_scale != _startScale) coin.Transform.ScaleTo(_scale, speed * 0.25f).SetEase(Ease.InQuad).SetTarget(coin);
        }
    }

    private void Arrive()
    {
        _arrived++;
        _eventStep?.Invoke();
        if (_arrived == _count) Finish();
    }

    private void Finish()
    {
        _complete?.Invoke();
        GameObject.SetActive(false);
        for (int i = 0; i < _count; i++)
        {
            var coin = GameObject.Children[i];
            coin.Transform.LocalPosition = Vector3.Zero;
            coin.Transform.LocalScale = _startScale;
            coin.SetActive(false);
        }
        IsActive = false;
    }
}
