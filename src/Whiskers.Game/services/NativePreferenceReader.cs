using Whiskers.Platform;

namespace Plugins;

/// <summary>
/// Reads the device's own preference file, where the consent service keeps its standard keys. On the desktop
/// that file is the platform's native store; a failure to read gives the default and says why in the log.
/// </summary>
public static class NativePreferenceReader
{
    public static string GetString(Engine engine, string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(engine);
        try
        {
            string value = engine.Services.NativePreferences.GetString(key, defaultValue);
            engine.Log.Debug($"Native preference {key}: {value}");
            return value;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException)
        {
            engine.Log.Error($"Native preference {key} could not be read: {e.Message}\n{e.StackTrace}");
            return defaultValue;
        }
    }
}
