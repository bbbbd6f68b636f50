namespace Whiskers.Desktop;

/// <summary>
/// Start-up work done beside the main thread, each on a thread of its own: at start the thread pool is
/// taken by the sound synthesis, and this work must not queue behind it.
/// </summary>
internal static class StartupThread
{
    public static Task<T> Run<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
