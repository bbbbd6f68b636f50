using Whiskers.Platform;
using Whiskers.Platform.Skeletons;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Asks for the sheets every skeleton of the loaded scenes wears, shown or not: a cat hidden for a moment
/// (behind a panel, in another room) keeps its skin painted for when it shows again.
/// </summary>
internal sealed class SkeletonSheets
{
    private readonly Dictionary<SkeletonData, int[]> _sheets = new(ReferenceEqualityComparer.Instance);

    public void Want(Engine engine, SpriteAtlas atlas, int frame)
    {
        var all = engine.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var data = all[i] switch
            {
                SkeletonAnimation { IsValid: true } world => world.Skeleton.Data,
                SkeletonGraphic { IsValid: true } graphic => graphic.Skeleton.Data,
                _ => null,
            };
            if (data == null) continue;
            foreach (int sheet in SheetsOf(data, atlas)) atlas.Demand.Want(sheet, frame);
        }
    }

    private int[] SheetsOf(SkeletonData data, SpriteAtlas atlas)
    {
        if (_sheets.TryGetValue(data, out var known)) return known;
        var sheets = new SortedSet<int>();
        foreach (var skin in data.Skins.Values.Append(data.DefaultSkin))
        {
            for (int slot = 0; slot < data.Slots.Count; slot++)
            {
                foreach (var attachment in skin.AttachmentsOf(slot).Values)
                {
                    if (atlas.SheetOfSprite(attachment.Sprite) is int sheet and >= 0) sheets.Add(sheet);
                }
            }
        }
        return _sheets[data] = sheets.ToArray();
    }
}
