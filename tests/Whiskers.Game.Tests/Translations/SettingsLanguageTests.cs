/*
 * Switches the language with the Settings panel's own buttons and checks the labels, the button
 * sprites and the stored number. A second HomeFixture on the same preference store then has to
 * come up in the language chosen. In the store 2 stands for Vietnamese and 1 for English. Label
 * finds a text by the end of its object's path and fails unless exactly one matches.
 */
using Do;
using Home;
using Whiskers.Game.Tests.Home;
using Whiskers.Platform.Storage;
using Whiskers.Platform.UI;

namespace Whiskers.Game.Tests.Translations;

public sealed class SettingsLanguageTests
{
    [Fact]
    public void The_language_buttons_switch_the_open_panel_at_once_and_the_choice_survives_a_restart()
    {
        var prefs = new MemoryPreferenceStore();
        var house = new HomeFixture(prefs);
        house.Press("HomeManager.ButtonSetting");
        Assert.Equal("Settings", Label(house, "Settings/Window/Title").Value);

        house.Press("Setting.ButtonVietnamese");
        Assert.Equal("Cài đặt", Label(house, "Settings/Window/Title").Value);
        Assert.Equal("Âm thanh", Label(house, "Settings/Window/SoundLabel").Value);
        Assert.Equal(2, prefs.GetInt(house.Engine.App.PackageIdentifier + LanguageManager.KEY_LANGUAGE));
        var setting = house.Home.setting;
        Assert.Same(setting.languageOn, setting.vietnamese.Sprite);
        Assert.Same(setting.languageOff, setting.english.Sprite);
        house.Engine.Quit();

        // Only prefs links the two runs, so a Vietnamese title here must come from the saved
        // number.
        var again = new HomeFixture(prefs);
        again.Press("HomeManager.ButtonSetting");
        Assert.Equal("Cài đặt", Label(again, "Settings/Window/Title").Value);
        again.Press("Setting.ButtonEnglish");
        Assert.Equal("Settings", Label(again, "Settings/Window/Title").Value);
        Assert.Equal(1, prefs.GetInt(again.Engine.App.PackageIdentifier + LanguageManager.KEY_LANGUAGE));
    }

    internal static Text Label(HomeFixture house, string pathEnd)
    {
        var texts = new List<Text>();
        house.Engine.FindComponents(texts);
        return Assert.Single(texts, t => t.GameObject.Path.EndsWith(pathEnd, StringComparison.Ordinal));
    }
}
