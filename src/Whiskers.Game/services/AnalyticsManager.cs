using System.Globalization;
using Do;
using Manager;
using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// Sends the game's analytics events once the analytics service has said it can run, and owns the remote
/// configuration: defaults registered by the services, one fetch per run, and the values handed out after it.
/// </summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    public const string Key_Revival_Time = "KEY_REVIVAL_TIME";
    public const string Key_Bgm = "KEY_BGM";
    public const string Key_DirtyMouth = "KEY_DIRTYMOUTH";
    public const string ADS_Config_Version = "ADS_Config_Version";
    public const string SignUpMethodProperty = "sign_up_method";
    public const string SignUpProvider = "local";

    /// <summary>The revival waits a remote value may set, in seconds: a wait below a second or above a day is a
    /// mistake in the configuration, never a choice, so it is refused and the wait in force kept.</summary>
    public const float MinRevivalTime = 1f, MaxRevivalTime = 24 * 60 * 60;

    public enum DependencyStatus { UnavailableOther, Unavailable, Available }

    private readonly Dictionary<string, object> _defaults = new();
    private readonly List<Callback> _completes = new();
    private string _logRevival = "";

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    /// <summary>The revival label, "AB_" + minutes + "p"; empty until the remote values came in.</summary>
    public static string LogRevival => Instance?._logRevival ?? "";

    public bool IsAvailable => dependencyStatus == DependencyStatus.Available;

    protected override void Awake()
    {
        base.Awake();
        Engine.Scenes.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        Engine.Log.Debug("Initialize");
        Engine.Services.Analytics.CheckDependencies(OnDependencies);
    }

    /// <summary>Sends <paramref name="eventName"/> upper-cased; dropped while the service has not said it can run.</summary>
    public void LogEventWithString(string eventName)
    {
        if (!IsAvailable || string.IsNullOrEmpty(eventName)) return;
        Engine.Services.Analytics.LogEvent(eventName.ToUpperInvariant());
    }

    /// <summary>Registers remote defaults and a callback for after the fetch; before the dependency check answers.</summary>
    public void AddRemoteConfig(IReadOnlyDictionary<string, object> defaults, Callback complete)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        foreach (var (key, value) in defaults) AddDefault(key, value);
        _completes.Add(complete);
    }

    public static List<string> ConvertStringToList(string value) =>
        value.Split(',').Select(part => part.Trim()).ToList();

    private void AddDefault(string key, object value)
    {
        // Two services claiming one key is a set-up mistake; the first default stays and start-up goes on.
        if (!_defaults.TryAdd(key, value)) Engine.Log.Error($"Remote configuration key {key} is registered twice; the first default is kept.");
    }

    private void OnDependencies(bool available)
    {
        dependencyStatus = available ? DependencyStatus.Available : DependencyStatus.Unavailable;
        Engine.Log.Debug("Dependency status: " + dependencyStatus);
        if (!available)
        {
            Engine.Log.Error("Analytics cannot run: its dependencies are not available.");
            return;
        }
        var analytics = Engine.Services.Analytics;
        analytics.SetCollectionEnabled(true);
        analytics.SetUserProperty(SignUpMethodProperty, SignUpProvider);
        InitRemoteConfig();
    }

    private void InitRemoteConfig()
    {
        AddDefault(Key_Revival_Time, GameManager.RevivalTime);
        AddDefault(Key_Bgm, GameManager.IsBgm ? 1 : 0);
        AddDefault(Key_DirtyMouth, GameManager.IsDirtyMouth ? 1 : 0);
        var remote = Engine.Services.RemoteConfig;
        remote.SetDefaults(_defaults);
        remote.Fetch(FetchComplete);
    }

    private void FetchComplete(bool success)
    {
        var remote = Engine.Services.RemoteConfig;
        Engine.Log.Debug("Remote fetch: " + remote.LastFetchStatus);
        if (!success) return;
        remote.Activate();
        foreach (var complete in _completes.ToArray()) complete?.Invoke();
        ReadFlags();
        ReadAdsConfigVersion(remote.GetString(ADS_Config_Version));
    }

    private void ReadFlags()
    {
        if (!TryRead(Key_Revival_Time, out float revival)) return;
        if (revival is >= MinRevivalTime and <= MaxRevivalTime) GameManager.RevivalTime = revival;
        else
        {
            Engine.Log.Warning(FormattableString.Invariant(
                $"Remote value {Key_Revival_Time} '{revival}' is outside {MinRevivalTime}..{MaxRevivalTime} seconds; the revival wait stays {GameManager.RevivalTime} s."));
            revival = GameManager.RevivalTime;
        }
        int minutes = (int)Math.Round(revival / 60f, MidpointRounding.ToEven);
        _logRevival = "AB_" + minutes.ToString(CultureInfo.InvariantCulture) + "p";
        if (!TryRead(Key_Bgm, out float bgm)) return;
        GameManager.IsBgm = bgm > 0;
        if (!TryRead(Key_DirtyMouth, out float dirtyMouth)) return;
        GameManager.IsDirtyMouth = dirtyMouth > 0;
        Engine.Log.Debug($"Remote flags: revival {revival} s ({_logRevival}), bgm {GameManager.IsBgm}, dirty mouth {GameManager.IsDirtyMouth}");
    }

    private bool TryRead(string key, out float value)
    {
        string text = Engine.Services.RemoteConfig.GetString(key);
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        Engine.Log.Warning($"Remote value {key} '{text}' is not a number; it and the keys after it keep their values.");
        return false;
    }

    private void ReadAdsConfigVersion(string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Engine.Log.Debug(ADS_Config_Version + " is empty");
            return;
        }
        string[] parts = value.Split('_');
        string version = Engine.App.Version.Replace(".", "", StringComparison.Ordinal);
        if (parts.Length != 2 || parts[0] != version
            || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int mode)
            || RootManager.Instance is not { } root)
        {
            Engine.Log.Debug($"{ADS_Config_Version} '{value}' does not apply to version {Engine.App.Version}");
            return;
        }
        root.isTestVideoReward = mode == 0;
        Engine.Log.Debug($"{ADS_Config_Version} '{value}': test videos {root.isTestVideoReward}");
    }
}
