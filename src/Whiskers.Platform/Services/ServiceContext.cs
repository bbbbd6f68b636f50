using Whiskers.Platform.Application;
using Whiskers.Platform.Diagnostics;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Services;

/// <summary>What the outside services are given by the engine that runs them.</summary>
/// <param name="DataFolder">Where the stand-ins keep their files; null keeps everything in memory.</param>
/// <param name="Now">The engine's local clock, for time stamps in the files.</param>
/// <param name="Gamepad">The engine's gamepad, which the vibrator rumbles; null where there is none.</param>
public sealed record ServiceContext(
    MainThreadDispatcher Dispatcher,
    Log Log,
    Func<DateTime> Now,
    string? DataFolder,
    IApplicationInfo App,
    IPreferenceStore Prefs,
    Input.GamepadInput? Gamepad = null)
{
    /// <summary>The path of one of the platform's own files; the names are fixed by the platform, never taken from input.</summary>
    internal string? PathOf(string fixedFileName) => DataFolder == null ? null : Path.Combine(DataFolder, fixedFileName);
}
