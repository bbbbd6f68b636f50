using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Services;

/// <summary>
/// The consent stand-in: a local form (accept all, reject all, choose purposes) that the game draws on
/// <see cref="FormShown"/>. A scripted answer (<see cref="Answer"/>) answers the open form or skips the next
/// one; a run with no one at the screen answers every form with <see cref="UnattendedAnswer"/>; with no one
/// to draw the form either, it is rejected. The choice is
/// written as the standard keys into the given store: purposes and vendors as texts of 0 and 1 (position n is
/// purpose or vendor n), and, as the consent string itself, a short local marker rather than an encoded string.
/// </summary>
public sealed class LocalConsentService : IConsentService
{
    public const int PurposeCount = 11;

    /// <summary>Vendors listed by the local form; enough to cover every vendor the game checks.</summary>
    public const int VendorCount = 1000;

    private readonly MainThreadDispatcher _dispatcher;
    private readonly IPreferenceStore _store;

    public LocalConsentService(MainThreadDispatcher dispatcher, IPreferenceStore store)
    {
        _dispatcher = dispatcher;
        _store = store;
        Status = HasStoredConsent ? ConsentStatus.Obtained : ConsentStatus.Unknown;
    }

    public ConsentStatus Status { get; private set; }
    public bool IsFormAvailable => true;
    public bool CanRequestAds => Status is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>The answer of the next form, skipping it; used once.</summary>
    public ConsentAnswer? NextAnswer { get; set; }

    /// <summary>How a form is answered when no one is at the screen (a headless run); null shows it to the player.</summary>
    public ConsentAnswer? UnattendedAnswer { get; set; }

    /// <summary>The form on screen now, if any.</summary>
    public ConsentForm? OpenForm => _open is { IsDismissed: false } ? _open : null;

    private ConsentForm? _open;

    public event Action<ConsentForm>? FormShown;

    public int FormCount { get; private set; }

    private bool HasStoredConsent => _store.HasKey(TcfKeys.TcString);

    public void Reset()
    {
        foreach (var key in TcfKeys.All) _store.DeleteKey(key);
        _store.Save();
        Status = ConsentStatus.Unknown;
    }

    public void RequestInfoUpdate(bool underAgeOfConsent, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Status = HasStoredConsent ? ConsentStatus.Obtained : ConsentStatus.Required;
        _dispatcher.Post(() => done(null));
    }

    public void ShowFormIfRequired(Action<string?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        if (Status != ConsentStatus.Required)
        {
            _dispatcher.Post(() => dismissed(null));
            return;
        }
        FormCount++;
        var form = new ConsentForm(choice => Dismiss(choice, dismissed));
        if (NextAnswer is { } scripted)
        {
            NextAnswer = null;
            Apply(form, scripted);
        }
        else if (UnattendedAnswer is { } unattended) Apply(form, unattended);
        else if (FormShown != null)
        {
            _open = form;
            FormShown(form);
        }
        else form.RejectAll();
    }

    /// <summary>A scripted answer (the driver's <c>consent</c>): it answers the form on screen, or else the next form.</summary>
    public void Answer(ConsentAnswer answer)
    {
        if (OpenForm is { } open) Apply(open, answer);
        else NextAnswer = answer;
    }

    private static void Apply(ConsentForm form, ConsentAnswer answer)
    {
        if (answer == ConsentAnswer.Error) form.Fail();
        else if (answer == ConsentAnswer.AcceptAll) form.AcceptAll();
        else form.RejectAll();
    }

    private void Dismiss(ConsentChoice? choice, Action<string?> dismissed)
    {
        if (choice == null)
        {
            _dispatcher.Post(() => dismissed("the consent form could not be loaded"));
            return;
        }
        Write(choice);
        Status = ConsentStatus.Obtained;
        _dispatcher.Post(() => dismissed(null));
    }

    private void Write(ConsentChoice choice)
    {
        _store.SetString(TcfKeys.TcString, choice.AllPurposes ? "local-consent:accepted" : "local-consent:chosen");
        _store.SetInt(TcfKeys.GdprApplies, 1);
        _store.SetString(TcfKeys.PurposeConsents, Bits(PurposeCount, p => choice.Purposes.Contains(p)));
        _store.SetString(TcfKeys.VendorConsents, Bits(VendorCount, _ => choice.Vendors));
        // Purpose 1 (store information on a device) needs consent; it has no legitimate interest.
        _store.SetString(TcfKeys.PurposeLegitimateInterests, Bits(PurposeCount, p => p > 1 && choice.Purposes.Contains(p)));
        _store.SetString(TcfKeys.VendorLegitimateInterests, Bits(VendorCount, _ => choice.Vendors));
        _store.Save();
    }

    private static string Bits(int count, Func<int, bool> isSet) =>
        string.Create(count, isSet, static (span, set) =>
        {
            for (int i = 0; i < span.Length; i++) span[i] = set(i + 1) ? '1' : '0';
        });
}

/// <summary>What the player chose on the form: purposes by number (1 to 11), and whether vendors may use them.</summary>
public sealed record ConsentChoice(IReadOnlySet<int> Purposes, bool Vendors)
{
    public bool AllPurposes => Purposes.Count >= LocalConsentService.PurposeCount;
}

/// <summary>The open consent form; the first answer counts.</summary>
public sealed class ConsentForm
{
    private readonly Action<ConsentChoice?> _dismiss;

    internal ConsentForm(Action<ConsentChoice?> dismiss) => _dismiss = dismiss;

    public bool IsDismissed { get; private set; }

    public void AcceptAll() => Choose(Enumerable.Range(1, LocalConsentService.PurposeCount).ToHashSet(), vendors: true);

    public void RejectAll() => Choose(new HashSet<int>(), vendors: false);

    public void Choose(IReadOnlySet<int> purposes, bool vendors) => Dismiss(new ConsentChoice(purposes, vendors));

    /// <summary>The form could not be shown.</summary>
    internal void Fail() => Dismiss(null);

    private void Dismiss(ConsentChoice? choice)
    {
        if (IsDismissed) return;
        IsDismissed = true;
        _dismiss(choice);
    }
}
