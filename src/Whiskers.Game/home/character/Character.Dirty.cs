using System.Numerics;
using Do;
using Manager;
using Whiskers.Platform;

namespace Home;

/// <summary>Dirt on the fur and the stain on the mouth, drawn from the cleanliness need.</summary>
public sealed partial class Character
{
    public const int DirtSpots = 10;
    public const string MouthStainSlot = "TURNON-mouth-ban";
    public const string MouthStainAttachment = "mouth_ban";

    private readonly List<int> _freeDirtIds = new(DirtSpots);

    /// <summary>The dirt spots on the fur, in the order they appeared.</summary>
    public IReadOnlyList<int> DirtyIds => _dirtyIds;

    /// <summary>
    /// Draws dirt for a cleanliness fraction: none from 0.7 up, otherwise a number of spots that grows
    /// as the cat gets dirtier. Spots are only added here, so a cat that got a little cleaner keeps them
    /// until it is washed.
    /// </summary>
    public void SetDirty(float amount)
    {
        if (!sklAnm.IsValid) return;
        var skeleton = sklAnm.Skeleton;
        int toothLength = GameManager.Instance?.ToothLength ?? 0;
        skeleton.SetAttachment(MouthStainSlot, toothLength >= 1 ? MouthStainAttachment : null);
        for (int k = 1; k <= DirtSpots; k++) skeleton.SetAttachment(DirtSlotName(k), null);
        if (amount >= 0.7f) return;

        int wanted = DirtTarget(amount);
        if (_dirtyIds.Count < wanted)
        {
            _freeDirtIds.Clear();
            for (int k = 1; k <= DirtSpots; k++)
                if (!_dirtyIds.Contains(k)) _freeDirtIds.Add(k);
            while (_dirtyIds.Count < wanted)
            {
                int index = Engine.Random.Range(0, _freeDirtIds.Count);
                _dirtyIds.Add(_freeDirtIds[index]);
                _freeDirtIds.RemoveAt(index);
            }
        }
        foreach (int k in _dirtyIds) skeleton.SetAttachment(DirtSlotName(k), DirtAttachmentName(k));
    }

    /// <summary>How many spots a fraction below 0.7 asks for (single precision, as the need is kept).</summary>
    public static int DirtTarget(float amount)
    {
        float x = 10f * amount;
        int t = (int)x;
        int n = 10 - t + (x > t + 0.5f ? 1 : 0);
        return Math.Min(n, DirtSpots);
    }

    /// <summary>Farthest a spot may lie from the soap (world units) and still be found.</summary>
    public const float SpotReach = 0.5f;

    /// <summary>
    /// The dirt spot nearest to a world point within reach, skipping <paramref name="contains"/>; id 0 when
    /// none. Every spot counts, drawn or not, so soaping where a spot would be still finds it.
    /// </summary>
    public Dirty GetDirtyId(Vector2 point, List<int> contains)
    {
        ArgumentNullException.ThrowIfNull(contains);
        if (!sklAnm.IsValid) return new Dirty(0, Vector2.Zero);
        var skeleton = sklAnm.Skeleton;
        skeleton.UpdateWorldTransform();
        var toWorld = sklAnm.SkeletonToWorld;
        float best = SpotReach;
        var result = new Dirty(0, Vector2.Zero);
        for (int k = 1; k <= DirtSpots; k++)
        {
            if (contains.Contains(k) || skeleton.FindSlot(DirtSlotName(k)) is not { } slot) continue;
            var at = Vector2.Transform(slot.Bone.WorldPosition, toWorld);
            float distance = Vector2.Distance(at, point);
            if (distance < best)
            {
                best = distance;
                result = new Dirty(k, at);
            }
        }
        return result;
    }

    /// <summary>
    /// Washes the spots <paramref name="ids"/> off the fur. A cat that had dirt pays the washer one coin,
    /// which flies to the counter; the coin is banked at once so leaving the room mid-flight cannot lose it.
    /// </summary>
    public void RemoveDirty(List<int> ids)
    {
        ArgumentNullException.ThrowIfNull(ids);
        if (_dirtyIds.Count > 0) PayWashCoin();
        foreach (int id in ids) _dirtyIds.Remove(id);
    }

    private void PayWashCoin()
    {
        GameUtils.Coin += 1;
        var statsUi = HomeManager.Instance?.StatsUi;
        if (CollectionEffectManger.Instance is not { } effects || statsUi == null)
        {
            statsUi?.ShowCoin();
            return;
        }
        var origin = Transform.Position + new Vector3(0f, 1f, 0f);
        var target = statsUi.CoinPosition;
        _showCoin ??= statsUi.ShowCoin;
        effects.PlayEffectGold(origin, new Vector3(target, 0f), _showCoin, _showCoin, 1, 0.1f);
    }

    private Callback? _showCoin;

    public static string DirtSlotName(int spot) => DirtSlotNames[spot];

    public static string DirtAttachmentName(int spot) => DirtAttachmentNames[spot];

    // Index 1..10; made once so redrawing the dirt makes no strings.
    private static readonly string[] DirtSlotNames = SpotNames(DirtySlot);
    private static readonly string[] DirtAttachmentNames = SpotNames(DirtyAttachment);

    private static string[] SpotNames(string prefix)
    {
        var names = new string[DirtSpots + 1];
        for (int k = 1; k <= DirtSpots; k++) names[k] = string.Format("{0}{1}", prefix, k);
        return names;
    }
}
