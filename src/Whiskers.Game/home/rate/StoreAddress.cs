using System.Text.Json;
using Whiskers.Platform;

namespace Home;

/// <summary>
/// The address of the game's page in its store: the store's app-details address followed by the
/// package identifier. The address is a setting: "storeAddress" in settings.json in the data folder
/// (for example <c>{ "storeAddress": "https://store.example/app?id=" }</c>) replaces the default.
/// A settings file that cannot be read is reported in the log and the default is used.
/// </summary>
public static class StoreAddress
{
    public const string DefaultAppDetails = "https://play.google.com/store/apps/details?id=";
    public const string SettingsFile = "settings.json";
    public const string SettingName = "storeAddress";

    /// <summary>The store page of this game.</summary>
    public static string For(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return AppDetails(engine) + engine.App.PackageIdentifier;
    }

    /// <summary>The store's app-details address from the settings, else the default.</summary>
    public static string AppDetails(Engine engine)
    {
        string folder = engine.App.DataFolder;
        if (string.IsNullOrEmpty(folder)) return DefaultAppDetails;
        string path = Path.Combine(folder, SettingsFile);
        if (!File.Exists(path)) return DefaultAppDetails;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty(SettingName, out var value))
                return DefaultAppDetails;
            string? address = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
            if (address != null && (address.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
                                    || address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)))
                return address;
            engine.Log.Warning($"{path}: \"{SettingName}\" must be an http or https address; the default store page is used.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"{path} could not be read ({e.Message}); the default store page is used.");
        }
        return DefaultAppDetails;
    }
}
