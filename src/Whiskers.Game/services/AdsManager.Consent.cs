using System.Collections;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Services;

namespace Plugins;

// The consent step: no ad service starts before it. The player's answer is read back from the
// framework's standard keys, which only the consent service writes.
public sealed partial class AdsManager
{
    public const string PURPOSE_CONSENT_KEY = "IABTCF_PurposeConsents";
    public const string VENDOR_CONSENT_KEY = "IABTCF_VendorConsents";
    public const string VENDOR_LI_KEY = "IABTCF_VendorLegitimateInterests";
    public const string PURPOSE_LI_KEY = "IABTCF_PurposeLegitimateInterests";

    /// <summary>The vendor whose consent the game's ads need.</summary>
    public const int VendorId = 755;

    private static readonly int[] BasicAdsPurposes = { 1 };
    private static readonly int[] PersonalizedAdsPurposes = { 1, 3, 4 };
    private static readonly int[] ConsentOrInterestPurposes = { 2, 7, 9, 10 };

    /// <summary>Seconds before consent is asked again.</summary>
    public int Time_Reset_Cmp = 600;

    /// <summary>-1: consent was there at start, never ask again; above 0: seconds left to wait; 0: may ask again.</summary>
    public int _timeCmp;

    private Sequence? _waitingCmp;

    /// <summary>The consent service is asking the player (or finding out whether it must): a video waits for the answer.</summary>
    public bool IsAskingConsent { get; private set; }

    private IConsentService Consent => Engine.Services.Consent;

    public void StartCmp()
    {
        bool consent = isCMPConsent();
        Engine.Log.Debug($"CMP consent: {consent}, form available: {Consent.IsFormAvailable}");
        if (consent)
        {
            RefreshAds(true);
            _timeCmp = -1;
            return;
        }
        ResetCmpRequest();
        StartWaitingCmp();
        Engine.Log.Debug("CMP status: " + Consent.Status);
    }

    /// <summary>Before each video request: asks again once the waiting period is over and consent is still missing.</summary>
    public void CheckReloadCMP()
    {
        if (_timeCmp != 0 || isCMPConsent()) return;
        ResetCmpRequest();
        StartWaitingCmp();
    }

    public bool isCMPConsent() => CanShowAds() || CanShowPersonalizedAds();

    public void RefreshAds(bool isConsent)
    {
        Engine.Log.Debug($"CMP INIT ADS : {isConsent}");
        InitLoadAds();
        Ads.SetConsent(isConsent);
    }

    /// <summary>Starts the mediation service (again); its consent is set by the caller.</summary>
    public void InitLoadAds()
    {
        if (Ads.IsInitialized) Ads.ImpressionDataReady -= ImpressionDataReadyEvent;
        Ads.Initialize(mediationAppKey, true);
        Ads.ImpressionDataReady += ImpressionDataReadyEvent;
        Engine.Log.Debug("Mediation started");
    }

    private void ResetCmpRequest()
    {
        IsAskingConsent = true;
        Consent.Reset();
        Consent.RequestInfoUpdate(underAgeOfConsent: false, OnConsentInfoUpdated);
    }

    private void OnConsentInfoUpdated(string? error)
    {
        if (error != null)
        {
            IsAskingConsent = false;
            RefreshAds(true);
            Engine.Log.Error($"CMP Form Error : {error}");
            return;
        }
        LoadingManager.Instance?.Pause();
        Consent.ShowFormIfRequired(OnConsentFormDismissed);
    }

    private void OnConsentFormDismissed(string? error)
    {
        IsAskingConsent = false;
        if (error != null)
        {
            RefreshAds(true);
            LoadingManager.Instance?.Continue();
            Engine.Log.Error($"CMP Form Error : {error}");
            return;
        }
        RefreshAds(Consent.CanRequestAds && isCMPConsent());
        LoadingManager.Instance?.Continue();
    }

    private void StartWaitingCmp()
    {
        StopSequence(_waitingCmp);
        _waitingCmp = StartSequence(WaitingCMP());
    }

    private IEnumerator WaitingCMP()
    {
        _timeCmp = Time_Reset_Cmp;
        while (_timeCmp > 0)
        {
            yield return Yield.Wait1;
            _timeCmp -= 1;
        }
    }

    public bool CanShowAds()
    {
        var texts = ReadConsentTexts(key => NativePreferenceReader.GetString(Engine, key, ""));
        bool result = HasConsentFor(BasicAdsPurposes, texts.Purposes, texts.VendorConsent)
            && HasConsentOrLegitimateInterestFor(ConsentOrInterestPurposes, texts.Purposes, texts.PurposeInterests, texts.VendorConsent, texts.VendorInterest);
        Engine.Log.Debug("CMP can show ads: " + result);
        return result;
    }

    public bool CanShowPersonalizedAds()
    {
        var prefs = Engine.Prefs;
        var texts = ReadConsentTexts(key => prefs.GetString(key, ""));
        bool result = HasConsentFor(PersonalizedAdsPurposes, texts.Purposes, texts.VendorConsent)
            && HasConsentOrLegitimateInterestFor(ConsentOrInterestPurposes, texts.Purposes, texts.PurposeInterests, texts.VendorConsent, texts.VendorInterest);
        Engine.Log.Debug("CMP can show personalised ads: " + result);
        return result;
    }

    private readonly record struct ConsentTexts(string Purposes, string PurposeInterests, bool VendorConsent, bool VendorInterest);

    private static ConsentTexts ReadConsentTexts(Func<string, string> read) => new(
        read(PURPOSE_CONSENT_KEY),
        read(PURPOSE_LI_KEY),
        HasAttribute(read(VENDOR_CONSENT_KEY), VendorId),
        HasAttribute(read(VENDOR_LI_KEY), VendorId));

    /// <summary>Whether position <paramref name="index"/> (from 1) of a text of 0s and 1s is 1.</summary>
    public static bool HasAttribute(string input, int index) =>
        index >= 1 && input.Length >= index && input[index - 1] == '1';

    public static bool HasConsentFor(IEnumerable<int> purposes, string purposeConsent, bool hasVendorConsent) =>
        hasVendorConsent && purposes.All(p => HasAttribute(purposeConsent, p));

    public static bool HasConsentOrLegitimateInterestFor(IEnumerable<int> purposes, string purposeConsent, string purposeLI, bool hasVendorConsent, bool hasVendorLI) =>
        purposes.All(p => (hasVendorLI && HasAttribute(purposeLI, p)) || (hasVendorConsent && HasAttribute(purposeConsent, p)));
}
