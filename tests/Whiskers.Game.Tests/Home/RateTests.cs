/*
 * Tests when the rating prompt may appear, what its stars and button do, and where the store
 * address comes from. Time is simulated: Run advances the house, and a start time given to
 * HomeFixture sets the day. Tests that span two runs pass one preference store to two fixtures, so
 * that the second house reads what was saved under the first. Rate.Instance and GameUtils are
 * static, so they are used only after a fixture has been built.
 */
using System.Globalization;
using Do;
using Home;
using Whiskers.Platform.Storage;

namespace Whiskers.Game.Tests.Home;

public sealed class RateTests
{
    private static Rate RateOf(HomeFixture f) => Rate.Instance ?? throw new InvalidOperationException("No rating prompt.");

    [Fact]
    public void The_prompt_waits_two_minutes_and_shows_once_a_run()
    {
        var f = new HomeFixture();
        var rate = RateOf(f);
        // The house has been up a few seconds behind the loading screen; bring it to 100 s.
        f.Run(100f - f.SecondsInHome);
        rate.Show();
        Assert.False(rate.IsShown);
        // Now at 130 s, past the two-minute mark that 100 s fell short of.
        f.Run(30f);
        rate.Show();
        Assert.True(rate.IsShown);
        Assert.Equal(1, GameUtils.RateCount);
        f.Run(0.5f); // the prompt grows in before it can be pressed
        f.Press("Rate.ButtonRate");
        rate.Show();
        Assert.False(rate.IsShown);
        // The refused call must not be counted as a showing.
        Assert.Equal(1, GameUtils.RateCount);
    }

    [Fact]
    public void A_count_of_two_from_yesterday_starts_again_today()
    {
        var prefs = new MemoryPreferenceStore();
        // Built for its effect: the count and time written next go into the shared store as if by
        // an earlier run.
        var first = new HomeFixture(prefs, HomeFixture.Start.AddDays(-1));
        GameUtils.RateCount = 2;
        MyPref.SetString(Rate.KeyRateTime, HomeFixture.Start.AddDays(-1).Ticks.ToString(CultureInfo.InvariantCulture));

        var f = new HomeFixture(prefs);
        // The count is already reset when the new house is up, before the prompt is asked for.
        Assert.Equal(0, GameUtils.RateCount);
        f.Run(125f);
        RateOf(f).Show();
        Assert.True(RateOf(f).IsShown);
    }

    [Fact]
    public void Two_showings_today_keep_it_away()
    {
        var prefs = new MemoryPreferenceStore();
        var first = new HomeFixture(prefs);
        GameUtils.RateCount = 2;
        MyPref.SetString(Rate.KeyRateTime, HomeFixture.Start.Ticks.ToString(CultureInfo.InvariantCulture));

        // Two hours later on the same store, the saved count of 2 still blocks the prompt,
        // although 125 s is long enough.
        var f = new HomeFixture(prefs, HomeFixture.Start.AddHours(2));
        f.Run(125f);
        RateOf(f).Show();
        Assert.False(RateOf(f).IsShown);
    }

    /// <summary>
    /// Stars are numbered from 0, so 4 is the fifth star.
    /// </summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    [InlineData(0, false)]
    public void Only_five_stars_open_the_store_page_and_end_the_prompt_for_good(int star, bool rated)
    {
        var f = new HomeFixture();
        var rate = RateOf(f);
        f.Run(125f);
        rate.Show();
        f.Run(0.4f);
        f.Press("Rate.Star", star);
        Assert.Equal(star, rate.Chosen);
        Assert.Equal(rate.starOn, rate.star[star].Sprite);
        // The star after the chosen one must stay unlit. The last star has no successor, hence the
        // guard.
        if (star < 4) Assert.Equal(rate.starOff, rate.star[star + 1].Sprite);
        f.Press("Rate.ButtonRate");
        Assert.False(rate.IsShown);
        Assert.Equal(rated, GameUtils.IsRate);
        if (rated) Assert.Equal([StoreAddress.DefaultAppDetails + f.Engine.App.PackageIdentifier], f.Opener.Opened);
        else Assert.Empty(f.Opener.Opened);
    }

    /// <summary>
    /// The cases are a web address, which is used, and a file address, broken JSON and a missing
    /// key, which each fall back to the default.
    /// </summary>
    [Theory]
    [InlineData("{ \"storeAddress\": \"https://shop.example/apps?id=\" }", "https://shop.example/apps?id=")]
    [InlineData("{ \"storeAddress\": \"file:///etc/passwd\" }", StoreAddress.DefaultAppDetails)]
    [InlineData("{ broken", StoreAddress.DefaultAppDetails)]
    [InlineData("{ }", StoreAddress.DefaultAppDetails)]
    public void The_store_address_comes_from_the_settings_file_when_it_holds_a_web_address(string json, string expected)
    {
        // A unique name keeps cases and parallel runs out of each other's settings file.
        string folder = Path.Combine(Path.GetTempPath(), "whiskers-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            File.WriteAllText(Path.Combine(folder, StoreAddress.SettingsFile), json);
            var engine = new Whiskers.Platform.Engine(new Whiskers.Platform.EngineOptions
            {
                RethrowExceptions = true,
                Prefs = new MemoryPreferenceStore(),
                App = new Whiskers.Platform.Application.DesktopApplicationInfo { DataFolder = folder },
            });
            Assert.Equal(expected, StoreAddress.AppDetails(engine));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
