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
