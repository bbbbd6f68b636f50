using System.Runtime.InteropServices;

namespace Whiskers.Desktop.Audio;

/// <summary>
/// Keeps the sound libraries' own chatter out of the player's terminal: OpenAL Soft's log level, read from
/// the process environment when OpenAL starts, and ALSA's error printer, which OpenAL's ALSA backend
/// triggers on machines without a sound card. Nothing changes which sound system is used, and a setting
/// the user made (ALSOFT_LOGLEVEL) is kept. Whether sound works is still logged once, by the window.
/// </summary>
internal static unsafe class NativeAudioQuiet
{
    private static bool _done;

    /// <summary>Call before the first audio call; later calls do nothing.</summary>
    public static void Apply()
    {
        if (_done || !OperatingSystem.IsLinux()) return;
        _done = true;
        // .NET keeps its own copy of the environment; OpenAL reads the C library's, so set it there.
        if (Environment.GetEnvironmentVariable("ALSOFT_LOGLEVEL") == null)
        {
            Environment.SetEnvironmentVariable("ALSOFT_LOGLEVEL", "0");
            TryNative(() => setenv("ALSOFT_LOGLEVEL", "0", 0));
        }
        TryNative(SilenceAlsa);
    }

    private static void SilenceAlsa()
    {
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // ALSA's handler is variadic; one that ignores every argument is safe to call with any of them.
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler;
        set(&IgnoreAlsaError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static void IgnoreAlsaError(nint file, int line, nint function, int error, nint format) { }

    private static void TryNative(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without these libraries the chatter does not happen either.
        }
    }

    [DllImport("libc", CharSet = CharSet.Ansi, BestFitMapping = false)]
    private static extern int setenv(string name, string value, int overwrite);
}
