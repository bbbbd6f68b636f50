using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Services;

/// <summary>
/// The outside services the game reaches through the platform. Every one has a local stand-in that works for a
/// desktop player and takes the driver's scripted answers; a host replaces any of them with <c>with</c>.
/// </summary>
public sealed record PlatformServices
{
    public required IPermissionService Permissions { get; init; }
    public required ISettingsPage SettingsPage { get; init; }
    public required IVibrator Vibrator { get; init; }
    public required IAdService Ads { get; init; }
    public required IConsentService Consent { get; init; }
    public required IAnalyticsService Analytics { get; init; }
    public required IRemoteConfigService RemoteConfig { get; init; }
    public required IAttributionService Attribution { get; init; }

    /// <summary>The device's own preference file that the consent service writes to (the game only reads it).</summary>
    public required IPreferenceStore NativePreferences { get; init; }

    /// <summary>The local stand-ins; the consent keys go into the game's preference store.</summary>
    public static PlatformServices CreateLocal(ServiceContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new PlatformServices
        {
            Permissions = new LocalPermissionService(context),
            SettingsPage = new LocalSettingsPage(),
            Vibrator = new RecordingVibrator(context.Gamepad),
            Ads = new LocalAdService(context.Dispatcher),
            Consent = new LocalConsentService(context.Dispatcher, context.Prefs),
            Analytics = new LocalAnalyticsService(context),
            RemoteConfig = new LocalRemoteConfigService(context),
            Attribution = new LocalAttributionService(context),
            NativePreferences = context.Prefs,
        };
    }
}
