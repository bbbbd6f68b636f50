using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Whiskers.Content.Painting;

/// <summary>
/// SkiaSharp's one-time set-up, which stands before the first picture of a process: loading its native
/// library and, before any of its objects can be made, its default font manager, which opens every font
/// file in the system's font folder (about a tenth of a second here, more on a machine with many fonts).
/// Started on a thread of its own as soon as painting is in sight, it runs beside what painting needs first
/// (the catalogue, the atlas layout) instead of in front of the first sprite.
/// </summary>
public static class PaintingSetUp
{
    private static readonly Lazy<Task> Started = new(() => Task.Factory.StartNew(SetUp, CancellationToken.None,
        TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>Starts the set-up once per process; the task is done when SkiaSharp can paint.</summary>
    public static Task Start() => Started.Value;

    private static void SetUp() => RuntimeHelpers.RunClassConstructor(typeof(SKObject).TypeHandle);
}
