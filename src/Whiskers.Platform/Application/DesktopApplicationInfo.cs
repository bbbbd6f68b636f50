using Whiskers.Platform.Diagnostics;

namespace Whiskers.Platform.Application;

/// <summary>
/// The application facts of a desktop or headless run. The values are settable so the host can pass
/// its options (<c>--lang</c>) and the driver can switch the network (<c>network on|off</c>).
/// </summary>
public sealed class DesktopApplicationInfo : IApplicationInfo
{
    private readonly IUrlOpener _opener;
    private Log? _log;

    public DesktopApplicationInfo(IUrlOpener? opener = null) => _opener = opener ?? new RecordingUrlOpener();

    public string Version { get; set; } = "1.0.0";
    public string PackageIdentifier { get; set; } = "com.whiskers.pet";
    public string SystemLanguage { get; set; } = SystemLocale.Language();
    public bool IsInternetReachable { get; set; } = true;
    public string Platform { get; set; } = CurrentPlatform();
    public string DataFolder { get; set; } = "";
    public bool QuitRequested { get; private set; }

    public IUrlOpener Opener => _opener;

    /// <summary>Where refusals are logged; the engine sets it.</summary>
    public void AttachLog(Log log) => _log = log;

    public bool OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            _log?.Warning($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        return _opener.Open(url);
    }

    public void Quit() => QuitRequested = true;

    /// <summary>An absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool IsWebAddress(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    private static string CurrentPlatform() =>
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
}
