/*
 * Checks the consent step in front of ads: when the form appears, what each answer stores and when
 * ads may show. Consent is kept in preference strings of 0 and 1, where position n, counted from
 * one, stands for purpose or vendor n. Tests either script NextAnswer, or start attended and press
 * the buttons of ConsentFormView. After the form is asked for, _timeCmp counts down from 600
 * seconds, and a video request may ask again once it reaches 0; with consent already stored it is
 * -1.
 */
using Plugins;
using Whiskers.Platform.Services;

namespace Whiskers.Game.Tests.Services;

public sealed class ConsentTests
{
    /// <summary>
    /// 754 zeros and a final 1, so that only position 755 is granted and the text is just long
    /// enough to hold it.
    /// </summary>
    private static readonly string Vendor755 = new string('0', 754) + "1";
    private static readonly string Ten = new('1', 10);
    private static readonly string OnlyFirst = "1" + new string('0', 9);
    /// <summary>
    /// Has a 1 at positions 2, 7, 9 and 10, the purposes that may rest on interest when consent is
    /// missing.
    /// </summary>
    private static readonly string Interests2_7_9_10 = "0100001011";

    /// <summary>
    /// The fourth row passes by interest: purpose 1 by consent, the other four by interest, and
    /// vendor 755 in both lists. The third lacks the vendor interest. The fifth cuts the vendor
    /// text to 754 characters, so position 755 does not exist.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Texts => new()
    {
        // purpose consents, vendor consents, purpose interests, vendor interests, can show ads
        { Ten, Vendor755, "", "", true },
        { OnlyFirst, Vendor755, "", "", false },
        { OnlyFirst, Vendor755, Interests2_7_9_10, "", false },
        { OnlyFirst, Vendor755, Interests2_7_9_10, Vendor755, true },
        { Ten, Vendor755[..754], "", "", false },
        { Ten, "", Interests2_7_9_10, Vendor755, false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Ads_may_show_only_with_purpose_one_and_vendor_755_and_the_other_purposes_by_consent_or_interest(
        string purposes, string vendors, string purposeInterests, string vendorInterests, bool expected)
    {
        var f = new ServicesFixture();
        f.Prefs.SetString(AdsManager.PURPOSE_CONSENT_KEY, purposes);
        f.Prefs.SetString(AdsManager.VENDOR_CONSENT_KEY, vendors);
        f.Prefs.SetString(AdsManager.PURPOSE_LI_KEY, purposeInterests);
        f.Prefs.SetString(AdsManager.VENDOR_LI_KEY, vendorInterests);
        // A failed fetch keeps the consent step from running at start-up, so no answer overwrites
        // the four texts stored above.
        f.Remote.ScriptFailure();
        f.Start();
        Assert.Equal(expected, f.AdsManager.CanShowAds());
    }

    /// <summary>
    /// "10" at 2 reads a 0, "1" at 2 lies past the end and index 0 lies before the start; all three
    /// give false and none may throw.
    /// </summary>
    [Theory]
    [InlineData("", 1, false)]
    [InlineData("1", 1, true)]
    [InlineData("10", 2, false)]
    [InlineData("1", 2, false)]
    [InlineData("1", 0, false)]
    public void A_position_counts_from_one_and_a_short_text_has_nothing_there(string input, int index, bool expected) =>
        Assert.Equal(expected, AdsManager.HasAttribute(input, index));

    [Fact]
    public void The_form_holds_the_loading_bar_until_the_player_answers_and_accepting_starts_ads_with_consent()
    {
        var f = new ServicesFixture().Start(attended: true, waitLoad: false);
        // Gives start-up time to reach the form. Nobody answers it, so loading must still be held
        // and ads not yet started.
        f.Run(10);
        var form = f.Engine.FindComponent<ConsentFormView>()!;
        Assert.True(form.IsShowing);
        Assert.True(f.IsLoading);
        Assert.False(f.Ads.IsInitialized);

        f.Press("ConsentFormView.ButtonAcceptAll");
        f.WaitLoad();
        Assert.True(f.Ads.IsInitialized);
        Assert.True(f.Ads.Consent);
        Assert.True(f.AdsManager.isCMPConsent());
        Assert.Equal(new string('1', LocalConsentService.PurposeCount), f.Prefs.GetString(TcfKeys.PurposeConsents));
        // The waiting period started when the form was asked for, a few seconds ago.
        Assert.InRange(f.AdsManager._timeCmp, Time_Reset_Default - 20, Time_Reset_Default - 1);
    }

    /// <summary>
    /// Mirrors the default wait in AdsManager, in seconds. If that default changes, this number has
    /// to follow.
    /// </summary>
    private const int Time_Reset_Default = 600;

    [Fact]
    public void Consent_given_before_needs_no_form_and_is_never_asked_again()
    {
        var prefs = new Whiskers.Platform.Storage.MemoryPreferenceStore();
        var first = new ServicesFixture(prefs: prefs);
        first.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        first.Start();
        // Shares the store of the first run and is attended, so a form would be shown here if
        // consent were asked for again.
        var again = new ServicesFixture(prefs: prefs).Start(attended: true);
        Assert.Equal(0, again.Consent.FormCount);
        Assert.Equal(-1, again.AdsManager._timeCmp);
        Assert.True(again.Ads.Consent);
    }

    [Theory]
    [InlineData(ConsentAnswer.RejectAll, false)]
    [InlineData(ConsentAnswer.Error, true)]
    public void A_refusal_starts_ads_without_consent_and_an_error_starts_them_with_it(ConsentAnswer answer, bool consent)
    {
        var f = new ServicesFixture();
        f.Consent.NextAnswer = answer;
        f.Start();
        Assert.True(f.Ads.IsInitialized);
        // Both answers start ads and end the loading; only the consent flag passed on differs,
        // false for a refusal and true for an error.
        Assert.Equal(consent, f.Ads.Consent);
        Assert.False(f.IsLoading);
    }

    [Fact]
    public void A_refusal_is_asked_again_by_the_first_video_request_after_ten_minutes()
    {
        var f = new ServicesFixture();
        f.Consent.NextAnswer = ConsentAnswer.RejectAll;
        f.Start();
        Assert.Equal(1, f.Consent.FormCount);
        // 590 seconds is short of the 600 second wait, so the request that follows must not bring
        // up a second form.
        f.Run(590);
        f.Request();
        f.Frames(3);
        Assert.Equal(1, f.Consent.FormCount);

        f.Run(15);
        // 605 seconds have now passed, and the countdown has stopped at 0 without going negative.
        // Only then does a request ask again, which sets it back to 600.
        Assert.Equal(0, f.AdsManager._timeCmp);
        f.Consent.NextAnswer = ConsentAnswer.AcceptAll;
        f.Request();
        f.Frames(3);
        Assert.Equal(2, f.Consent.FormCount);
        Assert.True(f.Ads.Consent);
        Assert.Equal(Time_Reset_Default, f.AdsManager._timeCmp);
    }

    [Fact]
    public void Without_a_remote_fetch_the_first_video_request_runs_the_consent_step()
    {
        var f = new ServicesFixture();
        f.Remote.ScriptFailure();
        f.Consent.NextAnswer = ConsentAnswer.RejectAll;
        f.Start();
        // The fetch that normally leads to the consent step failed, so neither a form nor ads have
        // appeared until a video is requested.
        Assert.False(f.Ads.IsInitialized);
        Assert.Equal(0, f.Consent.FormCount);
        f.Request();
        f.Frames(3);
        Assert.Equal(1, f.Consent.FormCount);
        Assert.True(f.Ads.IsInitialized);
    }

    // A video asked for while consent is missing brings up the form first: it lies in front of the "finding a
    // video" panel, the wait for a video holds while the player reads it, and the answer lets the video play.
    [Fact]
    public void A_video_that_asks_for_consent_first_waits_for_the_answer_and_then_plays()
    {
        var f = new ServicesFixture();
        f.Remote.ScriptFailure();
        f.Start(attended: true);
        var form = f.Engine.FindComponent<ConsentFormView>()!;
        var answers = new List<bool>();
        var misses = new List<VideoMiss>();
        f.AdsManager.ShowVideoReward(answers.Add, misses.Add);
        f.Run(8);
        Assert.True(form.IsShowing);
        // The form has been open for some time without an answer, and the search for a video must
        // not have given up meanwhile.
        Assert.Empty(misses);

        f.Ads.Script(AdOutcome.Success);
        f.Press("ConsentFormView.ButtonAcceptAll");
        f.Run(2);
        // Exactly one positive result: the request made before the consent is carried through and
        // not repeated.
        Assert.Equal(new[] { true }, answers);
        Assert.Empty(misses);
        Assert.False(f.IsShown(f.AdsManager._loadingAds));
    }

    // The form's own buttons and a test script's answer to the form on screen, with the standard keys each leaves.
    [Theory]
    [InlineData("button accept", "11111111111", true)]
    [InlineData("button reject", "00000000000", false)]
    [InlineData("script accept", "11111111111", true)]
    [InlineData("script reject", "00000000000", false)]
    [InlineData("purposes 1 2 7 9 10", "11000010110", true)]
    [InlineData("purposes 1 3 4", "10110000000", false)]
    public void The_form_on_screen_is_answered_and_closes(string answer, string purposes, bool adsAllowed)
    {
        var f = new ServicesFixture().Start(attended: true, waitLoad: false);
        f.Run(10);
        var form = f.Engine.FindComponent<ConsentFormView>()!;
        Assert.True(form.IsShowing);
        // The first word says who answers and the rest says how: "button reject" presses the
        // form's button, "script reject" answers through the service, and "purposes 1 3 4"
        // switches each listed purpose on.
        string[] words = answer.Split(' ');
        switch (words[0])
        {
            case "button":
                f.Press(words[1] == "accept" ? "ConsentFormView.ButtonAcceptAll" : "ConsentFormView.ButtonRejectAll");
                break;
            case "script":
                f.Consent.Answer(words[1] == "accept" ? ConsentAnswer.AcceptAll : ConsentAnswer.RejectAll);
                break;
            default:
                f.Press("ConsentFormView.ButtonChoosePurposes");
                // The switches start off, so one press each turns on just the listed purposes: 1 2
                // 7 9 10 is stored as 11000010110. The list 1 3 4 lacks 2, 7, 9 and 10, so ads may
                // not show.
                foreach (string purpose in words.Skip(1)) f.Press("ConsentFormView.ButtonSwitchPurpose", int.Parse(purpose, System.Globalization.CultureInfo.InvariantCulture));
                f.Press("ConsentFormView.ButtonSaveChoices");
                break;
        }
        f.WaitLoad();
        Assert.False(form.IsShowing);
        Assert.False(form.canvas.ActiveSelf);
        Assert.Equal(purposes, f.Prefs.GetString(TcfKeys.PurposeConsents));
        Assert.Equal(adsAllowed, f.AdsManager.CanShowAds());
        // The ad service starts after a refusal too; whether ads may show is the separate question
        // checked above.
        Assert.True(f.Ads.IsInitialized);
    }

    [Fact]
    public void A_purpose_switched_twice_is_off_again()
    {
        var f = new ServicesFixture().Start(attended: true, waitLoad: false);
        f.Run(10);
        var form = f.Engine.FindComponent<ConsentFormView>()!;
        f.Press("ConsentFormView.ButtonChoosePurposes");
        f.Press("ConsentFormView.ButtonSwitchPurpose", 3);
        f.Press("ConsentFormView.ButtonSwitchPurpose", 5);
        // The second press on 3 comes after the one on 5, so it must undo only its own purpose and
        // leave 5 chosen.
        f.Press("ConsentFormView.ButtonSwitchPurpose", 3);
        Assert.Equal(new[] { 5 }, form.Chosen);
        // Purposes count from one and the switches from zero: index 4 is purpose 5 and index 2 is
        // purpose 3.
        Assert.Same(form.switchOn, form.switches[4].Sprite);
        Assert.Same(form.switchOff, form.switches[2].Sprite);
    }
}
