using System.Collections;
using System.Numerics;
using Do;
using Whiskers.Platform;
using Whiskers.Platform.Sequences;
using Whiskers.Platform.Services;

namespace Plugins;

/// <summary>
/// The one way the game shows ads: rewarded videos the player chooses to watch for a reward. The mediation
/// service starts only after the consent step; a request waits a few seconds for a video behind a loading
/// panel, and the caller hears the outcome once, or not at all when the player gave up or had no network.
/// Every request that ends without a reward is also told to the player in a short floating text and to
/// the request's miss listener, so a caller never waits for an answer that will not come.
/// </summary>
public sealed partial class AdsManager : Singleton<AdsManager>
{
    public const string KEY_TIME_SHOW_CMP = "CMP_RESET_GAME";
    public const string EventRewardVideoTotal = "ADS_REWARDVIDEO_TOTAL";
    private const float VideoWaitSeconds = 5f;
    private const float MissTextSize = 5f;
    // A mediation may report a video's reward a little after its close; until then the close is not told as early.
    private const float LateRewardSeconds = 0.5f;

    public string mediationAppKey = "whiskers-local";
    public GameObject _loadingAds = null!;
    public Whiskers.Platform.UI.Button btn_X_ads = null!;

    public bool isShowingVideoReweard;
    public Callback<bool>? onComplete;
    public bool watchVideoSucc;

    private Sequence? _timerOutVideoReward;
    private RewardedVideoNotices? _notices;
    private Callback<VideoMiss>? _onMiss;
    private bool _awaitingAnswer;
    private int _request;

    private IAdService Ads => Engine.Services.Ads;

    protected override void Awake()
    {
        base.Awake();
        Engine.Scenes.DontDestroyOnLoad(GameObject);
        _notices = new RewardedVideoNotices
        {
            Opened = OnRewardedOpened,
            Rewarded = OnRewarded,
            Closed = OnRewardedClosed,
            ShowFailed = OnRewardedShowFailed,
        };
    }

    protected override void Start()
    {
        var defaults = new Dictionary<string, object> { [KEY_TIME_SHOW_CMP] = Time_Reset_Cmp };
        AnalyticsManager.Instance?.AddRemoteConfig(defaults, FetchComplete);
    }

    /// <summary>After a successful remote fetch: the consent waiting period, then the consent step.</summary>
    public void FetchComplete()
    {
        Engine.Log.Debug("Fetching Sub Complete!!!");
        string value = Engine.Services.RemoteConfig.GetString(KEY_TIME_SHOW_CMP);
        if (!int.TryParse(value, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int seconds))
        {
            Engine.Log.Warning($"{KEY_TIME_SHOW_CMP} '{value}' is not a whole number; consent waits for the next video request.");
            return;
        }
        Time_Reset_Cmp = seconds;
        StartCmp();
    }

    public bool IsAvailableVideo() => Ads.IsRewardedVideoReady;

    /// <summary>Asks for a rewarded video; <paramref name="action"/> hears true one frame after the reward, false when none came in time.</summary>
    public void ShowVideoReward(Callback<bool>? action) => ShowVideoReward(action, null);

    /// <summary>The same; <paramref name="missed"/> hears once why the request ended without a reward.</summary>
    public void ShowVideoReward(Callback<bool>? action, Callback<VideoMiss>? missed)
    {
        Engine.Log.Debug("XEMVIDEO");
        CheckReloadCMP();
        Miss(VideoMiss.Replaced);
        _request++;
        onComplete = action;
        _onMiss = missed;
        _awaitingAnswer = true;
        if (RootManager.Instance is { isTestVideoReward: true })
        {
            onComplete = null;
            _onMiss = null;
            _awaitingAnswer = false;
            action?.Invoke(true);
            return;
        }
        if (!Engine.App.IsInternetReachable)
        {
            onComplete = null;
            Miss(VideoMiss.NoNetwork);
            return;
        }
        if (IsAvailableVideo() && !IsAskingConsent)
        {
            ShowReadyVideo();
            return;
        }
        _loadingAds.SetActive(true);
        StopSequence(_timerOutVideoReward);
        _timerOutVideoReward = StartSequence(TimeOutVideoReward());
    }

    /// <summary>The loading panel's close: the wait stops and this request is never answered.</summary>
    public void ButtonCloseLoadingAds()
    {
        AudioManager.Instance?.Play(SoundType.Click);
        if (!_loadingAds.ActiveSelf) return;
        StopLoadingAds();
        _loadingAds.SetActive(false);
        Miss(VideoMiss.Cancelled);
    }

    private void StopLoadingAds()
    {
        watchVideoSucc = false;
        StopSequence(_timerOutVideoReward);
        _timerOutVideoReward = null;
    }

    private IEnumerator TimeOutVideoReward()
    {
        watchVideoSucc = false;
        // Counted in physics steps, not frame time, as the mediation's own wait is.
        float counter = VideoWaitSeconds;
        while (counter > 0)
        {
            // The consent form asks first: the wait starts counting once the player has answered it.
            if (IsAskingConsent)
            {
                yield return null;
                continue;
            }
            counter -= Engine.Time.FixedDeltaTime;
            yield return null;
            if (IsAvailableVideo())
            {
                _timerOutVideoReward = null;
                ShowReadyVideo();
                yield break;
            }
        }
        _timerOutVideoReward = null;
        if (!IsAvailableVideo() || watchVideoSucc)
        {
            _loadingAds.SetActive(false);
            watchVideoSucc = false;
            Miss(VideoMiss.NoneReady);
            onComplete?.Invoke(false);
        }
        else ShowReadyVideo();
    }

    private void ShowReadyVideo()
    {
        watchVideoSucc = true;
        _loadingAds.SetActive(false);
        Ads.ShowRewardedVideo(_notices!);
        isShowingVideoReweard = true;
        AnalyticsManager.Instance?.LogEventWithString(EventRewardVideoTotal);
    }

    private void OnRewardedOpened()
    {
        _loadingAds.SetActive(false);
        isShowingVideoReweard = true;
    }

    private void OnRewarded() => StartSequence(RewardNextFrame());

    private IEnumerator RewardNextFrame()
    {
        yield return null;
        var complete = onComplete;
        onComplete = null;
        _onMiss = null;
        _awaitingAnswer = false;
        watchVideoSucc = true;
        _loadingAds.SetActive(false);
        StopSequence(_timerOutVideoReward);
        _timerOutVideoReward = null;
        complete?.Invoke(true);
    }

    private void OnRewardedClosed()
    {
        isShowingVideoReweard = false;
        _loadingAds.SetActive(false);
        StartSequence(ClosedNextFrame());
    }

    private IEnumerator ClosedNextFrame()
    {
        yield return null;
        // A reward that comes after the close still finds the request while the video counts as watched.
        if (onComplete != null && !watchVideoSucc) onComplete = null;
        watchVideoSucc = false;
        StopSequence(_timerOutVideoReward);
        _timerOutVideoReward = null;
        int request = _request;
        yield return Yield.GetTime(LateRewardSeconds);
        // No reward came with the close or just after it: the video was closed before its end.
        if (request == _request) Miss(VideoMiss.ClosedEarly);
    }

    private void OnRewardedShowFailed(string reason)
    {
        isShowingVideoReweard = false;
        Engine.Log.Debug("Rewarded video failed to show: " + reason);
        Miss(VideoMiss.Failed);
    }

    /// <summary>The pending request ended without a reward: its listener hears why and the player is told.</summary>
    private void Miss(VideoMiss why)
    {
        if (!_awaitingAnswer) return;
        _awaitingAnswer = false;
        var missed = _onMiss;
        _onMiss = null;
        Engine.Log.Debug("Rewarded video without a reward: " + why);
        if (MissText(why) is { } text) TextEffectManager.Instance?.PlayEffectText(text, Vector3.Zero, MissTextSize, null);
        missed?.Invoke(why);
    }

    /// <summary>The text the player reads when a video gives nothing; null where the player chose it (or no one asked).</summary>
    public static string? MissText(VideoMiss why) => why switch
    {
        VideoMiss.NoNetwork => "sponsor.noNetwork",
        VideoMiss.NoneReady => "sponsor.noneReady",
        VideoMiss.ClosedEarly => "sponsor.closedEarly",
        VideoMiss.Failed => "sponsor.failed",
        _ => null,
    };

    protected override void OnApplicationPause(bool paused)
    {
        Engine.Log.Debug("OnApplicationPause " + paused);
        Ads.SetPaused(paused);
    }
}
