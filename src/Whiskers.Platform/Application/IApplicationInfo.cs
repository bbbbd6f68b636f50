namespace Whiskers.Platform.Application;

/// <summary>Facts about the running application and the few things it may ask of the system.</summary>
public interface IApplicationInfo
{
    /// <summary>The version text, e.g. "1.2.5".</summary>
    string Version { get; }
    string PackageIdentifier { get; }

    /// <summary>Two-letter language code of the device, e.g. "en", "vi".</summary>
    string SystemLanguage { get; }
    bool IsInternetReachable { get; }

    /// <summary>"Windows", "Linux" or "macOS".</summary>
    string Platform { get; }

    /// <summary>The folder for everything the game saves; empty when nothing is saved to disk.</summary>
    string DataFolder { get; }

    /// <summary>Opens a web address in the browser; anything but http and https is refused.</summary>
    bool OpenUrl(string url);

    /// <summary>Asks the host to close the application at the end of the frame.</summary>
    void Quit();
    bool QuitRequested { get; }
}
