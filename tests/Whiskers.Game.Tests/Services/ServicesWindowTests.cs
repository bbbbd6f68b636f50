/*
 * Runs the game in a real window with a driver script through StartupWindowTests.Run, then judges
 * the run by its JSON output, its data files and a screenshot. Lines drops the answers that carry
 * "pressed" or "result", and the tests read the rest by position. Adding or removing a `get`,
 * `perf`, `pref` or `dump` in a script therefore shifts the indices below it.
 */
using System.Text.Json;
using SkiaSharp;
using Whiskers.Game.Tests.Startup;

namespace Whiskers.Game.Tests.Services;

/// <summary>The consent form and the sponsor break as a player meets them in the real window.</summary>
public class ServicesWindowTests
{
    [StartupWindowFact]
    public void The_first_start_asks_for_consent_over_the_loading_screen_and_keeps_the_chosen_purposes()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-consent-window-").FullName;
        string form = Path.Combine(folder, "form.png");
        // Purpose 1 and the purposes 2, 7, 9 and 10 are what the sponsor videos need.
        string script = $"""
            wait 6
            screenshot {form}
            get ConsentFormView.IsShowing
            perf
            wait 1
            perf
            press ConsentFormView.ButtonChoosePurposes
            press ConsentFormView.ButtonSwitchPurpose 1
            press ConsentFormView.ButtonSwitchPurpose 2
            press ConsentFormView.ButtonSwitchPurpose 7
            press ConsentFormView.ButtonSwitchPurpose 9
            press ConsentFormView.ButtonSwitchPurpose 10
            press ConsentFormView.ButtonSaveChoices
            waitload 20
            pref IABTCF_PurposeConsents
            pref IABTCF_PurposeLegitimateInterests
            pref IABTCF_VendorConsents
            pref IABTCF_VendorLegitimateInterests
            restart
            waitload 20
            get ConsentFormView.IsShowing
            get AdsManager._timeCmp
            quit
            """;
        var (exit, stdout, stderr) = StartupWindowTests.Run(script, folder, askConsent: true);
        Assert.True(exit == 0, stderr);
        var lines = Lines(stdout);

        Assert.True(lines[0].GetProperty("ConsentFormView.IsShowing").GetBoolean());
        // lines[1] and lines[2] are the two `perf` answers. Only the second is checked, taken
        // after the form has stood open for another second.
        Assert.Equal(0, lines[2].GetProperty("allocBytesPerFrame").GetProperty("max").GetDouble());
        // Each `pref` answer is an object whose first property is the preference's name, which
        // serves both to pick these lines out and as the key.
        var prefs = lines.Where(l => l.EnumerateObject().First().Name.StartsWith("IABTCF_", StringComparison.Ordinal))
            .ToDictionary(l => l.EnumerateObject().First().Name, l => l.EnumerateObject().First().Value.GetString()!);
        // Character n stands for purpose n, counted from 1: the ones at places 1, 2, 7, 9 and 10
        // are the five switches pressed in the script.
        Assert.Equal("11000010110", prefs["IABTCF_PurposeConsents"]);
        // The same purposes without the first, which the consent framework allows on consent only
        // and never on legitimate interest.
        Assert.Equal("01000010110", prefs["IABTCF_PurposeLegitimateInterests"]);
        // The string is indexed from 0 and vendors are numbered from 1, so index 754 is vendor
        // 755.
        Assert.Equal('1', prefs["IABTCF_VendorConsents"][754]);
        Assert.Equal('1', prefs["IABTCF_VendorLegitimateInterests"][754]);
        // Given at the first start, consent is not asked again.
        Assert.False(lines[^2].GetProperty("ConsentFormView.IsShowing").GetBoolean());
        Assert.Equal(-1, lines[^1].GetProperty("AdsManager._timeCmp").GetInt32());

        using var shot = SKBitmap.Decode(form);
        var accept = StartupWindowTests.At(shot, 760, 1215);
        // The colour is tested by a margin between channels, not by an exact value, so small
        // differences in drawing do not matter.
        Assert.True(accept.Green > accept.Red + 20, $"the Accept all button is not drawn where it belongs ({accept})");
    }

    [StartupWindowFact]
    public void A_sponsor_break_is_drawn_with_its_countdown_and_only_a_break_watched_to_its_end_pays_and_is_reported()
    {
        string folder = Directory.CreateTempSubdirectory("whiskers-break-window-").FullName;
        string shot = Path.Combine(folder, "break.png");
        // Three breaks run: one closed by its button after a second, one left to its end, and one
        // ended by `ad cancel`. Feeling is lowered by 50 before the first and again before the
        // third, so that a payment would show as a rise to 100. The second needs no lowering,
        // because the first must not have paid.
        string script = $"""
            waitload 20
            call GameManager.Addition Feeling -50
            press HomeManager.ButtonEnergy
            wait 1
            press SponsorBreakView.ButtonCloseBreak
            wait 1
            dump
            press HomeManager.ButtonEnergy
            wait 1.5
            screenshot {shot}
            get SponsorBreakView.IsShowing
            wait 5
            get SponsorBreakView.IsShowing
            dump
            wait 4
            call GameManager.Addition Feeling -50
            press HomeManager.ButtonEnergy
            wait 0.5
            perf
            wait 3
            perf
            ad cancel
            wait 1
            get SponsorBreakView.IsShowing
            dump
            quit
            """;
        var (exit, stdout, stderr) = StartupWindowTests.Run(script, folder);
        Assert.True(exit == 0, stderr);
        var lines = Lines(stdout);
        // Relies on Feeling being the first entry of the dump's needs.
        static double Feeling(JsonElement dump) => dump.GetProperty("needs")[0].GetProperty("current").GetDouble();

        Assert.True(Feeling(lines[0]) < 100, "a break closed early paid");
        Assert.True(lines[1].GetProperty("SponsorBreakView.IsShowing").GetBoolean());
        // The second break was on screen after 1.5 s and must have gone by itself five seconds
        // later; the dump that follows shows it paid.
        Assert.False(lines[2].GetProperty("SponsorBreakView.IsShowing").GetBoolean());
        Assert.Equal(100, Feeling(lines[3]));
        // Once its texts have been shown, a running break allocates nothing from frame to frame.
        Assert.Equal(0, lines[5].GetProperty("allocBytesPerFrame").GetProperty("max").GetDouble());
        // A script's answer closes the break on screen, early: nothing is paid.
        Assert.False(lines[6].GetProperty("SponsorBreakView.IsShowing").GetBoolean());
        Assert.True(Feeling(lines[7]) < 100, "a break closed by the script paid");

        string data = Path.Combine(folder, "data");
        // Three breaks were opened but one was watched to its end, so a single line proves that
        // the other two were not reported.
        Assert.Single(File.ReadAllLines(Path.Combine(data, "attribution.jsonl")));
        // This file holds other events too, so only the impressions are counted.
        Assert.Single(File.ReadAllLines(Path.Combine(data, "events.jsonl")), l => l.Contains("\"ad_impression\"", StringComparison.Ordinal));

        using var picture = SKBitmap.Decode(shot);
        // The break fills the window in night blue, its card carries the honey countdown bar.
        var backdrop = StartupWindowTests.At(picture, 60, 1850);
        Assert.True(backdrop.Blue > backdrop.Red + 40, $"the break's backdrop is not drawn ({backdrop})");
        // A point towards the left of the bar, which must already be filled 1.5 s into the break.
        var bar = StartupWindowTests.At(picture, 200, 1330);
        Assert.True(bar.Red > 200 && bar.Blue < 120, $"the countdown bar has not started filling ({bar})");
    }

    /// <summary>
    /// Expects one JSON object on each line of output; anything else makes the parse or the
    /// property lookup throw. Clone detaches the element from its document, so it stays valid on
    /// its own.
    /// </summary>
    private static List<JsonElement> Lines(string stdout) =>
        stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.Clone())
            .Where(l => !l.TryGetProperty("pressed", out _) && !l.TryGetProperty("result", out _))
            .ToList();
}
