using System.Runtime;
using System.Runtime.InteropServices;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop;

/// <summary>
/// Start-up makes a lot of short-lived memory (sound synthesis, painting on worker threads) that the game
/// never needs again. Left alone, the managed heap keeps the space it grew to and every worker's native
/// allocator keeps its arena. So: few arenas from the start, and once loading is over one compacting
/// collection that returns the free space, and a trim of the native heap.
/// </summary>
internal static partial class StartupMemory
{
    private const int MallocArenaMax = -8;

    /// <summary>
    /// Before the workers start: they share a couple of native arenas instead of one each. The allocator's
    /// own thresholds for mapping and trimming stay as they are: with large blocks mapped on their own from
    /// 256 KB and the heap's top trimmed from 1 MB, the software renderer's buffers of each frame were mapped
    /// and given back every frame, and the food shop's draw took 1.65 ms where it takes 1.13 ms.
    /// </summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MallocArenaMax, 2);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator manages its own arenas.
        }
    }

    /// <summary>Once, when loading is over: a pause of a few milliseconds behind the loading screen.</summary>
    public static void GiveBack(Log log)
    {
        long before = Environment.WorkingSet;
        var paused = GC.GetTotalPauseDuration();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNative();
        var heap = GC.GetGCMemoryInfo(GCKind.Any);
        log.Debug($"Memory: start-up over, resident {before / (1 << 20)} MB before giving back, {Environment.WorkingSet / (1 << 20)} MB after; "
            + $"managed heap {heap.HeapSizeBytes / (1 << 20)} MB live of {heap.TotalCommittedBytes / (1 << 20)} MB committed; "
            + $"the collection paused the game {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms.");
    }

    /// <summary>
    /// Returns the native allocator's free pages to the system: the software renderer's textures are native
    /// memory, and a freed sheet's pages otherwise stay resident as free space in the allocator's arenas.
    /// </summary>
    public static void TrimNative()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: nothing to trim.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
