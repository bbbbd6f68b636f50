/*
 * Hands tests a ServiceContext wired to parts they can reach: a dispatcher they drain by hand, the
 * preferences and the collected log lines.
 */
using Whiskers.Platform.Application;
using Whiskers.Platform.Services;
using Whiskers.Platform.Storage;

namespace Whiskers.Platform.Tests.Services;

/// <summary>A service context over a temporary folder, with a fixed clock and a log the test can read.</summary>
public sealed class ServiceTestContext : IDisposable
{
    public static readonly DateTime Now = new(2026, 5, 6, 7, 8, 9);

    public ServiceTestContext(bool withFolder = true)
    {
        var (log, sink) = ListSink.NewLog();
        LogLines = sink.Lines;
        Folder = withFolder ? new TempFolder() : null;
        // Dispatcher, App and Prefs already exist here, because property initializers run before
        // the constructor body.
        Context = new ServiceContext(Dispatcher, log, () => Now, Folder?.Path, App, Prefs);
    }

    public MainThreadDispatcher Dispatcher { get; } = new();
    public DesktopApplicationInfo App { get; } = new();
    public MemoryPreferenceStore Prefs { get; } = new();
    public TempFolder? Folder { get; }
    public List<string> LogLines { get; }
    public ServiceContext Context { get; }

    /// <summary>
    /// Call this only on a context made with a folder; otherwise Folder is null and this throws.
    /// </summary>
    public string File(string name) => Folder!.File(name);

    public void Dispose() => Folder?.Dispose();
}
