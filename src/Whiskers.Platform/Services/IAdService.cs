namespace Whiskers.Platform.Services;

/// <summary>
/// Ad mediation with rewarded videos. Notices arrive on the main thread, each on a later frame than
/// the call that caused it; a reward and a close may arrive in either order.
/// </summary>
public interface IAdService
{
    bool IsInitialized { get; }
    void Initialize(string appKey, bool consent);
    void SetConsent(bool consent);
    bool IsRewardedVideoReady { get; }

    /// <summary>Shows the rewarded video if one is ready; the notices go to <paramref name="notices"/>.</summary>
    void ShowRewardedVideo(RewardedVideoNotices notices);

    /// <summary>Paid impressions (after a video was shown).</summary>
    event Action<AdImpression>? ImpressionDataReady;

    void SetPaused(bool paused);
}

/// <summary>The notices of one rewarded video.</summary>
public sealed class RewardedVideoNotices
{
    public Action? Opened { get; init; }
    public Action? Rewarded { get; init; }
    public Action? Closed { get; init; }
    public Action<string>? ShowFailed { get; init; }
}

/// <summary>One paid impression; <paramref name="Revenue"/> in US dollars, null when the network gave none.</summary>
public sealed record AdImpression(double? Revenue, string AdNetwork, string AdUnit, string Placement, string InstanceName);

/// <summary>What the next rewarded videos do (the driver's <c>ad success|fail|cancel|none</c>).</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end: opened, rewarded, closed.</summary>
    Success,

    /// <summary>The video fails to show.</summary>
    Fail,

    /// <summary>Closed early: opened, closed, no reward.</summary>
    Cancel,

    /// <summary>No video ever becomes ready.</summary>
    None,
}
