using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Hosting;

/// <summary>The desktop executable's window: it runs a session (and a script, if given) until the window closes.</summary>
public interface IWindowHostFactory
{
    /// <param name="start">The session's start, running on a worker; the window joins it before its first frame,
    /// which throws what stopped the start.</param>
    /// <returns>The exit status: 0, or 3 when the script failed.</returns>
    int Run(GameSession session, SessionStart start, DriverRunner? runner, LaunchOptions options);

    /// <summary>The window's sound card and microphone, given to every engine the session starts.</summary>
    SessionDevices? Devices => null;

    /// <summary>What the driver asks of the window beyond frames (screenshots).</summary>
    IDriverHost? DriverHost => this as IDriverHost;
}
