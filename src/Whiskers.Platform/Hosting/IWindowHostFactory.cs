using Whiskers.Platform.Driver;

namespace Whiskers.Platform.Hosting;

/// <summary>The desktop executable's window: it runs a session (and a script, if given) until the window closes.</summary>
public interface IWindowHostFactory
{
    /// <returns>The exit status: 0, or 3 when the script failed.</returns>
    int Run(GameSession session, DriverRunner? runner, LaunchOptions options);
}
