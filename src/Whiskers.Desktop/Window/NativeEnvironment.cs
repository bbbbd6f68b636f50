using System.Runtime.InteropServices;

namespace Whiskers.Desktop.Window;

/// <summary>
/// The process's own environment, as native libraries read it: .NET keeps its own copy on Unix, so a
/// variable meant for SDL goes through the C library. A player's own setting of the variable is left alone.
/// </summary>
internal static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    public static void Set(string name, string value)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Environment.GetEnvironmentVariable(name) == null) Environment.SetEnvironmentVariable(name, value);
            return;
        }
        try
        {
            SetEnv(name, value, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to tell: SDL's hint, set beside this, still names the window.
        }
    }
}
