using Whiskers.Content.Painting;
using Whiskers.Content.Skeletons;

namespace Whiskers.Content.Tests.Painting;

public class SpriteSheetsTests
{
    private static readonly SpriteCatalog Catalog = SpriteCatalog.Default;

    [Theory]
    // The interface and the wardrobe's pictures serve every scene: the kit, painted first and kept.
    [InlineData("ui/panel", "kit")]
    [InlineData("food/Grimace", "kit")]
    [InlineData("wardrobe/hat_none", "kit")]
    // A theme's four backgrounds together; the tooth close-ups apart, with no theme.
    [InlineData("room/Basic/Living", "room/Basic")]
    [InlineData("room/Xmas/Bedroom", "room/Xmas")]
    [InlineData("room/teeth", "room")]
    // A skin's own parts on its sheet; the face and the effects every cat wears on one shared sheet.
    [InlineData("cat/Grimace/body", "cat/Grimace")]
    [InlineData("cat/eyes/open", "cat")]
    [InlineData("cat/fx/tear", "cat")]
    // A mini-game's pictures on its own sheet; the candy stall's under both of its prefixes.
    [InlineData("whack/mouse", "whack")]
    [InlineData("block/board-8", "block")]
    [InlineData("candy/pot", "stall")]
    [InlineData("stall/shop-room", "stall")]
    public void ASpriteBelongsToTheSheetOfWhereItIsShown(string sprite, string sheet) =>
        Assert.Equal(sheet, SpriteSheets.Of(sprite));

    [Fact]
    public void EveryCompanionIsASheetTheContentPaints()
    {
        var sheets = Catalog.All.Select(d => SpriteSheets.Of(d.Name)).ToHashSet();
        var companions = Catalog.All.SelectMany(d => SpriteSheets.Companions(d.Name)).Distinct().ToArray();

        Assert.NotEmpty(companions);
        Assert.All(companions, c => Assert.Contains(c, sheets));
    }

    [Fact]
    public void TheWardrobeBringsEverySkinAndThemeItCanPutOn()
    {
        var brought = SpriteSheets.Companions("wardrobe/hat_none");

        foreach (var skin in CatSkins.Wardrobe) Assert.Contains(SpriteSheets.OfSkin(skin.Id), brought);
        foreach (string theme in RoomArt.Themes) Assert.Contains(SpriteSheets.OfTheme(theme), brought);
        // The close-up comes up at a touch from the bathroom, so the bathroom brings it, and no other room does.
        foreach (string theme in RoomArt.Themes)
        {
            Assert.Contains("room", SpriteSheets.Companions(RoomArt.Name(theme, "Bathroom")));
            Assert.DoesNotContain("room", SpriteSheets.Companions(RoomArt.Name(theme, "Living")));
        }
    }

    [Fact]
    public void EverySheetFitsOnePageAtTheDefaultWindowScale()
    {
        // A sheet split over two pages costs a draw call wherever its pictures overlap across them.
        foreach (var sheet in Catalog.All.GroupBy(d => SpriteSheets.Of(d.Name)))
        {
            var sizes = sheet.Select(d => SpritePainter.InfoFor(d, 0.48f)).Select(i => (i.Width, i.Height)).ToArray();
            Assert.True(AtlasPacker.Tight(sizes, 2048).Pages.Count == 1, sheet.Key);
        }
    }

    [Fact]
    public void EverySkinAndNothingElseLodgesWithThePartsEveryCatShares()
    {
        // A cat draws its slots from the shared parts and its skin in turn: apart, each turn is a draw call.
        var skins = CatSkins.All.Select(s => SpriteSheets.OfSkin(s.Id)).ToHashSet();
        foreach (string sheet in Catalog.All.Select(d => SpriteSheets.Of(d.Name)).Distinct())
        {
            Assert.Equal(skins.Contains(sheet) ? SpriteSheets.CatParts : null, SpriteSheets.HostOf(sheet));
        }
    }
}
