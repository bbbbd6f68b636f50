namespace Whiskers.Platform.Services;

public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}

/// <summary>
/// A consent service of the Transparency and Consent Framework (version 2). Answers arrive on the main
/// thread on a later frame, with an error text or null. The player's choice is stored as the framework's
/// standard keys (<see cref="TcfKeys"/>) in the store the game reads them from.
/// </summary>
public interface IConsentService
{
    /// <summary>Forgets the stored consent.</summary>
    void Reset();
    void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> done);
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }
    bool CanRequestAds { get; }

    /// <summary>Shows the consent form when the status needs one; <paramref name="dismissed"/> follows either way.</summary>
    void ShowFormIfRequired(Action<string?> dismissed);
}

/// <summary>The framework's standard preference keys.</summary>
public static class TcfKeys
{
    public const string TcString = "IABTCF_TCString";
    public const string GdprApplies = "IABTCF_gdprApplies";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
    public const string VendorConsents = "IABTCF_VendorConsents";
    public const string PurposeLegitimateInterests = "IABTCF_PurposeLegitimateInterests";
    public const string VendorLegitimateInterests = "IABTCF_VendorLegitimateInterests";

    public static readonly string[] All =
    {
        TcString, GdprApplies, PurposeConsents, VendorConsents, PurposeLegitimateInterests, VendorLegitimateInterests,
    };
}

/// <summary>The driver's <c>consent accept|reject|error</c>.</summary>
public enum ConsentAnswer
{
    AcceptAll,
    RejectAll,
    Error,
}
