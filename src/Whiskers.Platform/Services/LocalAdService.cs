namespace Whiskers.Platform.Services;

/// <summary>
/// The ad stand-in, a local "sponsor break". When the game subscribes to <see cref="BreakShown"/>, it shows the
/// break (a full-screen clip with a countdown and a close button) and ends it through the <see cref="SponsorBreak"/>;
/// otherwise, and whenever the outcome was scripted, the break ends as <see cref="Outcome"/> says. A script
/// given while a break is on screen also ends that break as it says (a video that never became ready is left to run).
/// A video is ready once the service is initialised, unless the outcome is <see cref="AdOutcome.None"/>.
/// </summary>
public sealed class LocalAdService : IAdService
{
    public const string NetworkName = "LocalSponsor";

    private readonly MainThreadDispatcher _dispatcher;

    public LocalAdService(MainThreadDispatcher dispatcher) => _dispatcher = dispatcher;

    public bool IsInitialized { get; private set; }
    public bool Consent { get; private set; }
    public bool IsPaused { get; private set; }
    public string AppKey { get; private set; } = "";

    /// <summary>How breaks end when the game does not show them, or when <see cref="OutcomeScripted"/>.</summary>
    public AdOutcome Outcome { get; private set; } = AdOutcome.Success;
    public bool OutcomeScripted { get; private set; }

    /// <summary>The revenue reported for each finished break, in US dollars.</summary>
    public double RevenuePerBreak { get; set; } = 0.01;

    public int ShownCount { get; private set; }

    public event Action<AdImpression>? ImpressionDataReady;

    /// <summary>The game's full-screen break.</summary>
    public event Action<SponsorBreak>? BreakShown;

    public bool IsRewardedVideoReady => IsInitialized && Outcome != AdOutcome.None;

    /// <summary>The break on screen now, if any.</summary>
    public SponsorBreak? OpenBreak => _open is { IsOver: false } ? _open : null;

    private SponsorBreak? _open;

    /// <summary>The outcome of the next videos from now on, and of the break on screen; the game's own break is skipped.</summary>
    public void Script(AdOutcome outcome)
    {
        Outcome = outcome;
        OutcomeScripted = true;
        if (OpenBreak is not { } open) return;
        if (outcome == AdOutcome.Success) open.End(true);
        else if (outcome == AdOutcome.Cancel) open.End(false);
        else if (outcome == AdOutcome.Fail) open.Fail();
    }

    public void Initialize(string appKey, bool consent)
    {
        AppKey = appKey;
        Consent = consent;
        IsInitialized = true;
    }

    public void SetConsent(bool consent) => Consent = consent;

    public void SetPaused(bool paused) => IsPaused = paused;

    public void ShowRewardedVideo(RewardedVideoNotices notices)
    {
        ArgumentNullException.ThrowIfNull(notices);
        if (!IsRewardedVideoReady)
        {
            Post(notices.ShowFailed, "no video is ready");
            return;
        }
        ShownCount++;
        var shown = new SponsorBreak(outcome => End(notices, outcome));
        if (!OutcomeScripted && BreakShown != null)
        {
            Post(notices.Opened);
            _open = shown;
            BreakShown(shown);
            return;
        }
        if (Outcome == AdOutcome.Fail)
        {
            Post(notices.ShowFailed, "the video failed to play");
            return;
        }
        Post(notices.Opened);
        shown.End(Outcome == AdOutcome.Success);
    }

    private void End(RewardedVideoNotices notices, AdOutcome outcome)
    {
        if (outcome == AdOutcome.Fail)
        {
            Post(notices.ShowFailed, "the video stopped playing");
            return;
        }
        if (outcome == AdOutcome.Success)
        {
            Post(notices.Rewarded);
            var impression = new AdImpression(RevenuePerBreak, NetworkName, "rewarded", "DefaultRewardedVideo", "Sponsor break");
            _dispatcher.Post(() => ImpressionDataReady?.Invoke(impression));
        }
        Post(notices.Closed);
    }

    private void Post(Action? notice)
    {
        if (notice != null) _dispatcher.Post(notice);
    }

    private void Post(Action<string>? notice, string reason)
    {
        if (notice != null) _dispatcher.Post(() => notice(reason));
    }
}

/// <summary>A break on screen; it ends once, watched to the end, closed early or failed.</summary>
public sealed class SponsorBreak
{
    private readonly Action<AdOutcome> _end;

    internal SponsorBreak(Action<AdOutcome> end) => _end = end;

    public bool IsOver { get; private set; }

    public void End(bool watchedToTheEnd) => Finish(watchedToTheEnd ? AdOutcome.Success : AdOutcome.Cancel);

    /// <summary>The video stopped playing before its end.</summary>
    internal void Fail() => Finish(AdOutcome.Fail);

    private void Finish(AdOutcome outcome)
    {
        if (IsOver) return;
        IsOver = true;
        _end(outcome);
    }
}
