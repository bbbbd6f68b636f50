using Clothes.Data;
using Whiskers.Content.Painting;
using Whiskers.Content.Skeletons;

namespace Whiskers.Game.Tests.Pet;

public sealed class WardrobeIconTests
{
    // A catalogue icon that names no painted sprite loads as null and the wardrobe shows an empty card,
    // and one that names another item's picture shows the wrong item: both are listed here by name.
    [Fact]
    public void Every_skin_and_hat_of_the_catalogues_shows_its_own_painted_icon()
    {
        var items = BodyData.Load().skins.Select(b => (Item: b.bodyType.ToString(), b.iconName, b.icon, Expected: WardrobeIconArt.SkinIcon(b.bodyType.ToString())))
            .Concat(HatData.Load().skins.Select(h => (Item: h.hatType.ToString(), h.iconName, h.icon, Expected: WardrobeIconArt.HatIcon(h.hatType.ToString()))))
            .ToList();

        Assert.Equal(Enum.GetValues<BodyType>().Length + Enum.GetValues<HatType>().Length, items.Count);
        Assert.Empty(items.Where(i => !SpriteCatalog.Default.Contains(i.iconName) || i.icon?.Name != i.iconName)
            .Select(i => $"{i.Item}: '{i.iconName}' is not painted"));
        Assert.Empty(items.Where(i => i.iconName != i.Expected)
            .Select(i => $"{i.Item}: '{i.iconName}' is the picture of another item; its own is '{i.Expected}'"));
    }
}
