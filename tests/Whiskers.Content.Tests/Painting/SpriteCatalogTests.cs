/*
 * Checks the catalogue of sprite definitions that the painter and the game's scenes draw on: which
 * names it must hold, the sizes and borders some of them need, and which sprites a home scene
 * receives for its theme. The tests read the shared default catalogue and paint nothing; only the
 * duplicate-name test builds a catalogue of its own.
 */
using Whiskers.Content.Painting;

namespace Whiskers.Content.Tests.Painting;

public class SpriteCatalogTests
{
    private static readonly SpriteCatalog Catalog = SpriteCatalog.Default;

    [Fact]
    public void EveryRoomOfEveryThemeHasABackgroundOfTheDesignScreenSize()
    {
        foreach (string theme in RoomArt.Themes)
        {
            foreach (string room in RoomArt.Rooms)
            {
                SpriteDefinition background = Catalog[RoomArt.Name(theme, room)];
                Assert.Equal((1080f, 1920f), (background.Sprite.Width, background.Sprite.Height));
            }
        }
        Assert.True(Catalog.Contains(RoomArt.Teeth));
    }

    [Fact]
    public void RoomsAndThemesAreInTheOrderOfTheGamesEnumerations()
    {
        // Sequences are compared position by position, so moving a name fails here even when the
        // set of names is unchanged.
        Assert.Equal(["Living", "Kitchen", "Bathroom", "Bedroom"], RoomArt.Rooms);
        Assert.Equal(["Basic", "Xmas"], RoomArt.Themes);
    }

    [Fact]
    public void EveryListedFoodHasAPictureAndTheShakesComeFirst()
    {
        Assert.Equal(["Grimace", "NoGrimace"], FoodArt.Foods.Take(2));
        foreach (string food in FoodArt.Foods) Assert.True(Catalog.Contains(FoodArt.SpriteName(food)), food);
    }

    [Theory]
    [InlineData("ui/panel")]
    [InlineData("ui/button-large")]
    [InlineData("ui/bar-back")]
    [InlineData("ui/bar-fill")]
    [InlineData("ui/slider-back")]
    [InlineData("ui/tab")]
    [InlineData("ui/coin-counter")]
    public void StretchingPiecesHaveBordersThatLeaveAMiddle(string name)
    {
        var sprite = Catalog[name].Sprite;
        Assert.False(sprite.Border.IsEmpty);
        // The comparison is strict: borders that add up to the full width would leave no column
        // between them to stretch. The height follows the same rule.
        Assert.True(sprite.Border.Left + sprite.Border.Right < sprite.Width);
        Assert.True(sprite.Border.Bottom + sprite.Border.Top < sprite.Height);
    }

    [Fact]
    public void TheHomeSceneOfOneThemeLeavesOutTheOtherThemesRoomsOnly()
    {
        var basic = SpriteCatalog.Default.ForHomeScene("Basic").Select(d => d.Name).ToHashSet();
        Assert.Contains(RoomArt.Name("Basic", "Kitchen"), basic);
        Assert.DoesNotContain(RoomArt.Name("Xmas", "Kitchen"), basic);
        Assert.Contains(RoomArt.Teeth, basic);
        Assert.Contains("ui/coin", basic);
        // The count catches what the name checks above cannot: the scene must lose exactly one
        // background for each room, four in all, and no other sprite.
        Assert.Equal(Catalog.All.Count - RoomArt.Rooms.Count, basic.Count);
    }

    [Fact]
    public void AnUnknownThemeOrNameIsAClearError()
    {
        var theme = Assert.Throws<ArgumentException>(() => Catalog.ForHomeScene("Summer"));
        Assert.Contains("Summer", theme.Message);
        var name = Assert.Throws<KeyNotFoundException>(() => Catalog["ui/nope"]);
        Assert.Contains("ui/nope", name.Message);
    }

    [Fact]
    public void TwoSpritesWithOneNameAreRefused()
    {
        var a = SpriteDefinition.Of("x", 1, 1, _ => { });
        var b = SpriteDefinition.Of("x", 2, 2, _ => { });
        // The two definitions differ in size, so the name alone must be enough to refuse them.
        var e = Assert.Throws<ArgumentException>(() => new SpriteCatalog([a, b]));
        Assert.Contains("'x'", e.Message);
    }
}
