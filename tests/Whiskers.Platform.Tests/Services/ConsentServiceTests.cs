/*
 * Checks the consent form's path: ask for the status, show the form if required, and store the
 * answer in the preferences. The preferences are the only thing passed from one
 * LocalConsentService to the next, so a later service finds the earlier choice there. The
 * callbacks of the form and of the status request are delivered by draining the dispatcher.
 */
using Whiskers.Platform.Services;

namespace Whiskers.Platform.Tests.Services;

public class ConsentServiceTests
{
    private static (string? Error, LocalConsentService Consent) RunForm(ServiceTestContext test, ConsentAnswer answer)
    {
        var consent = new LocalConsentService(test.Dispatcher, test.Prefs) { NextAnswer = answer };
        // Clears any earlier choice, so the status asked for next is Required and a form is due
        // even when the same preferences are used again.
        consent.Reset();
        // Success is reported as null, so the variable starts with a text. If the callback never
        // came, the check for null would fail.
        string? updateError = "not answered";
        consent.RequestInfoUpdate(false, e => updateError = e);
        test.Dispatcher.Drain();
        Assert.Null(updateError);
        Assert.Equal(ConsentStatus.Required, consent.Status);

        string? error = "not answered";
        consent.ShowFormIfRequired(e => error = e);
        test.Dispatcher.Drain();
        return (error, consent);
    }

    [Theory]
    [InlineData(ConsentAnswer.AcceptAll, '1')]
    [InlineData(ConsentAnswer.RejectAll, '0')]
    public void TheChoiceIsStoredAsTheStandardKeys(ConsentAnswer answer, char bit)
    {
        using var test = new ServiceTestContext(withFolder: false);
        var (error, consent) = RunForm(test, answer);

        Assert.Null(error);
        Assert.True(consent.CanRequestAds);
        string purposes = test.Prefs.GetString(TcfKeys.PurposeConsents);
        string vendors = test.Prefs.GetString(TcfKeys.VendorConsents);
        // One character for each of 11 purposes, all 1 or all 0 according to the answer.
        Assert.Equal(new string(bit, 11), purposes);
        Assert.Equal(bit, vendors[754]); // vendor 755, counted from 1
        Assert.Equal(1, test.Prefs.GetInt(TcfKeys.GdprApplies));
        Assert.NotEmpty(test.Prefs.GetString(TcfKeys.TcString));
        Assert.False(test.Prefs.IsDirty); // the service saved what it wrote
    }

    [Fact]
    public void AFormErrorStoresNothingAndAReadyConsentNeedsNoForm()
    {
        using var test = new ServiceTestContext(withFolder: false);
        var (error, consent) = RunForm(test, ConsentAnswer.Error);
        Assert.NotNull(error);
        Assert.False(test.Prefs.HasKey(TcfKeys.TcString));
        // A form that failed is not a refusal: no consent string is stored, and ads may not be
        // requested.
        Assert.False(consent.CanRequestAds);

        RunForm(test, ConsentAnswer.AcceptAll);
        // A new service over the same preferences, as after a restart, which has to find the
        // choice stored by the run before.
        var again = new LocalConsentService(test.Dispatcher, test.Prefs);
        again.RequestInfoUpdate(false, _ => { });
        // Counted just before the call, so an equal count afterwards shows that no form was opened
        // for a consent already obtained.
        int forms = again.FormCount;
        again.ShowFormIfRequired(_ => { });
        Assert.Equal(ConsentStatus.Obtained, again.Status);
        Assert.Equal(forms, again.FormCount);
    }
}
