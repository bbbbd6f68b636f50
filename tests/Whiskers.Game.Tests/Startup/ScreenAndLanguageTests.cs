/*
 * Checks how the game adapts to its surroundings: canvas reference size, screen ratio, settings
 * page and language. The size and ratio rules are tested as plain functions with tables of
 * screens, then once each in a running game. The language tests start the harness with a chosen
 * store and device language through Start, and share one store between two starts to imitate a
 * restart.
 */
using System.Numerics;
using Do;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Startup;

public class ScreenAndLanguageTests
{
    [Theory]
    [InlineData(CanvasConfig.ScreenType.Vertical, 720, 1280, 1080, 1920)]
    [InlineData(CanvasConfig.ScreenType.Vertical, 1440, 3040, 1440, 3040)]
    [InlineData(CanvasConfig.ScreenType.Vertical, 1080, 1920, 1080, 1920)]
    [InlineData(CanvasConfig.ScreenType.Vertical, 900, 2100, 1080, 2520)]
    [InlineData(CanvasConfig.ScreenType.Horizontal, 1280, 720, 1920, 1080)]
    [InlineData(CanvasConfig.ScreenType.Horizontal, 2400, 1080, 2400, 1080)]
    public void TheReferenceResolutionFollowsTheScreen(CanvasConfig.ScreenType type, float w, float h, float refW, float refH)
    {
        // Screens whose short side is below 1080 are scaled up to it with their shape kept: 900 ×
        // 2100 becomes 1080 × 2100 × 1080/900 = 2520. Larger ones keep their own size, as 1440 ×
        // 3040 does. The design size is passed upright even for horizontal screens.
        var reference = CanvasConfig.ReferenceFor(type, new Vector2(w, h), new Vector2(1080, 1920));
        Assert.Equal(refW, reference.X, 3);
        Assert.Equal(refH, reference.Y, 3);
    }

    [Fact]
    public void TheLoadingCanvasOfASmallScreenIsLaidOutAtTheDesignSize()
    {
        var game = new StartupHarness(width: 720, height: 1280).Boot();
        var scaler = LoadingManager.Instance!.root.GetComponentInParent<CanvasScaler>();
        Assert.NotNull(scaler);
        Assert.Equal(new Vector2(1080, 1920), scaler.ReferenceResolution);
        // The canvas is laid out 1080 wide on a screen of 720, so it is drawn at 0.667.
        Assert.Equal(720f / 1080f, scaler.ScaleFactor, 4);
    }

    /// <summary>
    /// The ratio compares the long-to-short proportion with 16:9. For 1080 × 2340 that is 2.1667 /
    /// 1.7778 = 1.21875, and a 16:9 screen gives 1 in either orientation.
    /// </summary>
    [Theory]
    [InlineData(GameConfig.ScreenType.Vertical, 1080, 2340, 1.21875f)]
    [InlineData(GameConfig.ScreenType.Vertical, 1080, 1920, 1f)]
    [InlineData(GameConfig.ScreenType.Horizontal, 1920, 1080, 1f)]
    public void TheScreenRatioGrowsOnTallerScreens(GameConfig.ScreenType type, float w, float h, float ratio) =>
        Assert.Equal(ratio, GameConfig.Ratio(type, new Vector2(w, h)), 5);

    [Fact]
    public void GameConfigStaysAndAsksForTheSettingsPage()
    {
        var game = new StartupHarness(width: 1080, height: 2340).Boot();
        game.RunUntilLoaded();
        Assert.Equal(1.21875f, GameConfig.Instance!.RatioScaleScreen, 5);
        Assert.Equal(60, game.Engine.Time.TargetFrameRate);
        GameConfig.GoToDetailSetting();
        Assert.Equal(1, ((LocalSettingsPage)game.Engine.Services.SettingsPage).OpenCount);
    }

    /// <summary>
    /// The stored numbers are 1 for English and 2 for Vietnamese. A device language the game does
    /// not offer, here "fr", falls back to English, and that fallback is stored too.
    /// </summary>
    [Theory]
    [InlineData("vi", Language.Vie, 2)]
    [InlineData("en", Language.Eng, 1)]
    [InlineData("fr", Language.Eng, 1)]
    public void TheFirstStartTakesTheDeviceLanguageAndStoresIt(string device, Language expected, int stored)
    {
        var game = Start(new MemoryPreferenceStore(), device);
        Assert.Equal(expected, LanguageManager.Instance!.Language);
        Assert.Equal(stored, game.Prefs.GetInt(game.App.PackageIdentifier + LanguageManager.KEY_LANGUAGE));
    }

    [Fact]
    public void AStoredChoiceWinsOverTheDeviceAndASwitchSurvivesARestart()
    {
        var prefs = new MemoryPreferenceStore();
        var first = Start(prefs, "vi");
        int changes = 0;
        var language = LanguageManager.Instance!;
        language.OnChangeLanguage = () => changes++;
        // The device already made the language Vietnamese, so this call changes nothing and the
        // handler fires just once, for the switch to English.
        language.SetLanguage_Vietnamese();
        language.SetLanguage_English();
        Assert.Equal(1, changes);
        Assert.Contains("Language Localize : English", first.Engine.Log.Recent(1000));
        first.Engine.Quit();

        // The device still reports Vietnamese, so English can only come from the stored choice.
        Start(prefs, "vi");
        Assert.Equal(Language.Eng, LanguageManager.Instance!.Language);
    }

    [Fact]
    public void AnUnknownStoredNumberLeavesEnglishAndChangesNothing()
    {
        var prefs = new MemoryPreferenceStore();
        // Builds the full key before any game exists, because the odd number must be in the store
        // when the start reads it.
        string key = new Whiskers.Platform.Application.DesktopApplicationInfo().PackageIdentifier + LanguageManager.KEY_LANGUAGE;
        prefs.SetInt(key, 7);
        var game = Start(prefs, "vi");
        Assert.Equal(Language.Eng, LanguageManager.Instance!.Language);
        // The 7 must stay as it was: falling back to English neither overwrites the stored value
        // nor logs a language change.
        Assert.Equal(7, prefs.GetInt(key));
        Assert.DoesNotContain(game.Engine.Log.Recent(1000), l => l.StartsWith("Language Localize", StringComparison.Ordinal));
    }

    private static StartupHarness Start(IPreferenceStore prefs, string device)
    {
        var game = new StartupHarness(prefs, device).Boot();
        // Two seconds are enough for LanguageManager to exist and have read the store, without
        // sitting through the whole start-up.
        game.Wait(2f);
        return game;
    }
}
