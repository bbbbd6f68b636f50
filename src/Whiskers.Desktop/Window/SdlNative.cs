using System.Runtime.InteropServices;

namespace Whiskers.Desktop.Window;

/// <summary>
/// The few calls into SDL (the library MonoGame's window stands on) that MonoGame does not offer: hints set
/// before the window exists (its WM class), the window's icon, its minimum size, desktop full screen and
/// finishing the drawing before the window closes.
/// The library is the one MonoGame loads; when it cannot be found every call does nothing and says so.
/// </summary>
internal static class SdlNative
{
    public const uint WindowFullscreenDesktop = 0x00001001;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetHintFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr CreateRgbSurfaceFromFn(IntPtr pixels, int width, int height, int depth, int pitch, uint r, uint g, uint b, uint a);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowSurfaceFn(IntPtr window, IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void SurfaceFn(IntPtr surface);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowSizeFn(IntPtr window, int width, int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WindowGetSizeFn(IntPtr window, out int width, out int height);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int WindowFlagsFn(IntPtr window, uint flags);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate uint GetWindowFlagsFn(IntPtr window);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetNumDisplaysFn();

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int GetDisplayBoundsFn(int display, out Bounds rect);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr GetProcAddressFn([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void GlFinishFn();

    [StructLayout(LayoutKind.Sequential)]
    public struct Bounds
    {
        public int X, Y, Width, Height;
    }

    private static readonly Lazy<IntPtr> Library = new(Load);

    // Asked every frame (is the window put away?): the call is made once, not a delegate at each ask.
    private static readonly Lazy<GetWindowFlagsFn?> WindowFlags = new(() => Call<GetWindowFlagsFn>("SDL_GetWindowFlags"));

    /// <summary>Why SDL could not be reached, or null.</summary>
    public static string? Problem { get; private set; }

    public static bool SetHint(string name, string value) => Call<SetHintFn>("SDL_SetHint") is { } f && f(name, value) != 0;

    public static IntPtr CreateRgbaSurfaceFrom(IntPtr pixels, int width, int height) =>
        Call<CreateRgbSurfaceFromFn>("SDL_CreateRGBSurfaceFrom") is { } f
            // Bytes R, G, B, A in memory: on a little-endian machine red is the lowest byte of each pixel.
            ? f(pixels, width, height, 32, width * 4, 0x000000FF, 0x0000FF00, 0x00FF0000, 0xFF000000)
            : IntPtr.Zero;

    public static void SetWindowIcon(IntPtr window, IntPtr surface) => Call<WindowSurfaceFn>("SDL_SetWindowIcon")?.Invoke(window, surface);

    public static void FreeSurface(IntPtr surface) => Call<SurfaceFn>("SDL_FreeSurface")?.Invoke(surface);

    public static void SetWindowMinimumSize(IntPtr window, int width, int height) => Call<WindowSizeFn>("SDL_SetWindowMinimumSize")?.Invoke(window, width, height);

    public static bool GetWindowSize(IntPtr window, out int width, out int height)
    {
        width = height = 0;
        if (Call<WindowGetSizeFn>("SDL_GetWindowSize") is not { } f) return false;
        f(window, out width, out height);
        return true;
    }

    /// <summary>0 for a window, <see cref="WindowFullscreenDesktop"/> for the desktop's full screen; false when SDL refused.</summary>
    public static bool SetWindowFullscreen(IntPtr window, uint flags) => Call<WindowFlagsFn>("SDL_SetWindowFullscreen") is { } f && f(window, flags) == 0;

    public static bool IsFullscreen(IntPtr window) =>
        WindowFlags.Value is { } f && (f(window) & WindowFullscreenDesktop) != 0;

    private const uint WindowHidden = 0x00000008, WindowMinimized = 0x00000040;

    /// <summary>The window is minimised or hidden: the player cannot see the game.</summary>
    public static bool IsPutAway(IntPtr window) =>
        WindowFlags.Value is { } f && (f(window) & (WindowHidden | WindowMinimized)) != 0;

    /// <summary>
    /// Waits until OpenGL has carried out every drawing command of the current context (glFinish). Mesa's
    /// software renderer hangs at exit, for good, when its context is torn down while its drawing threads are
    /// still starting on a last frame, which a busy machine makes likely; with nothing left to draw it closes.
    /// </summary>
    public static void FinishDrawing()
    {
        if (Call<GetProcAddressFn>("SDL_GL_GetProcAddress") is not { } procAddress) return;
        var finish = procAddress("glFinish");
        if (finish != IntPtr.Zero) Marshal.GetDelegateForFunctionPointer<GlFinishFn>(finish)();
    }

    /// <summary>The rectangles of every display, in desktop coordinates.</summary>
    public static List<ScreenArea> DisplayBounds()
    {
        var all = new List<ScreenArea>();
        if (Call<GetNumDisplaysFn>("SDL_GetNumVideoDisplays") is not { } count || Call<GetDisplayBoundsFn>("SDL_GetDisplayUsableBounds") is not { } bounds) return all;
        for (int i = 0, n = count(); i < n; i++)
        {
            if (bounds(i, out var rect) == 0) all.Add(new ScreenArea(rect.X, rect.Y, rect.Width, rect.Height));
        }
        return all;
    }

    private static T? Call<T>(string name) where T : Delegate
    {
        var library = Library.Value;
        if (library == IntPtr.Zero || !NativeLibrary.TryGetExport(library, name, out var address)) return null;
        return Marshal.GetDelegateForFunctionPointer<T>(address);
    }

    // The copy MonoGame ships beside the game first, as MonoGame itself loads it; then the system's.
    private static IntPtr Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        string rid = RuntimeInformation.RuntimeIdentifier.StartsWith("osx", StringComparison.Ordinal) ? "osx"
            : (OperatingSystem.IsWindows() ? "win-" : "linux-") + RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
        string folder = AppContext.BaseDirectory;
        foreach (string name in names)
        {
            foreach (string path in new[] { Path.Combine(folder, "runtimes", rid, "native", name), Path.Combine(folder, name) })
            {
                if (File.Exists(path) && NativeLibrary.TryLoad(path, out var handle)) return handle;
            }
            if (NativeLibrary.TryLoad(name, typeof(SdlNative).Assembly, DllImportSearchPath.SafeDirectories, out var found)) return found;
        }
        Problem = "SDL was not found beside the game";
        return IntPtr.Zero;
    }
}
