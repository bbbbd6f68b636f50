/*
 * Boots the game to its loading screen and compares the sprites in use there with the list that is
 * painted first, so no picture is missing when the screen appears.
 */
using Whiskers.Content.Painting;
using Whiskers.Game.Scenes;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Startup;

public sealed class LoadingScreenSpritesTests
{
    [Fact]
    public void TheLoadingScreenShowsOnlyTheSpritesTheWindowPaintsFirst()
    {
        var startup = new StartupHarness().Boot();

        var shown = startup.Engine.AllComponents.OfType<Image>().Select(i => i.Sprite?.Name).OfType<string>().Distinct().ToList();

        // Assert.All passes on an empty list, so this guards against a screen without sprites.
        Assert.NotEmpty(shown);
        Assert.All(shown, name => Assert.Contains(name, LoadingScene.Sprites));
        Assert.All(LoadingScene.Sprites, name => Assert.True(SpriteCatalog.Default.Contains(name), $"{name} is not a sprite of the catalogue"));
        Assert.Equal(LoadingScene.Sprites, new WhiskersGame().FirstSprites);
    }
}
