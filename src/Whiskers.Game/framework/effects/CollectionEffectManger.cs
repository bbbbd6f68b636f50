using System.Numerics;
using Whiskers.Platform;
using Whiskers.Platform.UI;

namespace Do;

/// <summary>
/// Sends bursts of coins flying from a point to the coin counter whenever coins are earned. Flights come from
/// a pool that grows when every flight is busy and never shrinks, so two flights in a row never cut each other.
/// </summary>
public sealed class CollectionEffectManger : SingletonLate<CollectionEffectManger>
{
    private const float Epsilon = 0.00001f;

    /// <summary>The time scale of a flight: the burst takes a quarter of it, the flight home half.</summary>
    public float speed = 1f;
    /// <summary>How far (world units) the coins burst out.</summary>
    public float range = 2f;
    /// <summary>The spread of the burst, in degrees either side.</summary>
    public float rotate = 45f;
    public CollectionEffect template = null!;
    public List<CollectionEffect> listEffectCoin = new();

    private GameObject _coinParent = null!;
    private CollectionEffect? _collectionEffect;

    protected override void Start()
    {
        base.Start();
        _coinParent = GameObject.CreateChild("Golds");
        if (GameObject.RectTransform != null) _coinParent.RectTransform!.Stretch();
        // The first flight is made here, behind the loading screen, not at the first coins earned in play,
        // and so are the moves of its coins: each coin bursts out, flies home and grows.
        var first = TakeEffect();
        Engine.Tweens.ReserveVectorTweens(3 * first.Capacity);
        // Each coin sounds as it leaves, over the sound of the slap or wash that earned it and a click.
        AudioManager.Instance?.ReserveFor(SoundType.CollectCoin, first.duration, others: 2);
        // Its coins' pictures join the canvas's list while they fly.
        GameObject.GetComponentInParent<Canvas>()?.ReserveGraphics(first.Capacity);
    }

    /// <summary>
    /// Flies <paramref name="count"/> coins from <paramref name="origin"/> to <paramref name="target"/> (world points):
    /// <paramref name="callbackStep"/> runs as each coin arrives, <paramref name="complete"/> after the last;
    /// <paramref name="scale"/> is added to the coins' scale in flight.
    /// </summary>
    public void PlayEffectGold(Vector3 origin, Vector3 target, Callback? callbackStep, Callback? complete, int count, float scale)
    {
        var effect = TakeEffect();
        if (count < 1 || count > effect.Capacity)
            throw new ArgumentOutOfRangeException(nameof(count), count, $"A coin flight carries 1 to {effect.Capacity} coins.");
        var from = new Vector2(origin.X, origin.Y);
        var to = new Vector2(target.X, target.Y);
        var d = Vector2.Distance(from, to) < Epsilon ? Vector2.Zero : Vector2.Normalize(from - to);
        var between = effect.BurstPoints(count);
        for (int i = 0; i < count; i++)
        {
            var offset = MyMath.RotateVector2(d * range, Engine.Random.Range(-rotate, rotate));
            between[i] = new Vector3(from + offset, origin.Z);
        }
        _collectionEffect = effect;
        effect.Play(origin, count, target, scale, callbackStep, complete);
    }

    /// <summary>Flights made so far (the pool's size).</summary>
    public int PoolSize => listEffectCoin.Count;

    private CollectionEffect TakeEffect()
    {
        foreach (var effect in listEffectCoin)
        {
            if (!effect.IsActive) return effect;
        }
        var made = Engine.Instantiate(template, _coinParent);
        made.GameObject.Name = "Effect " + template.name;
        made.collectionEffectManger = this;
        made.BurstPoints(made.Capacity); // its buffer is made with it
        listEffectCoin.Add(made);
        return made;
    }
}
