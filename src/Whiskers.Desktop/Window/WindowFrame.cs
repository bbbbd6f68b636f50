using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using System.Runtime.InteropServices;
using Whiskers.Content.Painting;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Window;

/// <summary>
/// The window as the desktop sees it: its name and WM class "Whiskers", our painted icon, a smallest size at
/// which captions read, the size and place it had last time, and full screen. Full screen is the desktop's
/// (SDL's desktop full screen, which the window manager or the system carries out); on an X11 display with no
/// window manager, where nothing would carry it out, the window covers the display itself, without a border.
/// The picture follows the window's size as SDL reports it (the window's events), never a size asked for.
/// </summary>
internal sealed class WindowFrame
{
    public const string Name = "Whiskers";

    private readonly GameWindow _window;
    private readonly GraphicsDeviceManager _graphics;
    private readonly string _dataFolder;
    private readonly Func<Log> _log;
    private readonly WindowPlacement? _saved;
    private readonly Lazy<bool> _noWindowManager = new(X11Probe.LacksWindowManager);
    private readonly Task<(byte[] Bytes, int Width, int Height)> _icon;
    private (int X, int Y, int Width, int Height) _windowed;
    private bool _coveringItself;

    public WindowFrame(GameWindow window, GraphicsDeviceManager graphics, string dataFolder, Func<Log> log)
    {
        _window = window;
        _graphics = graphics;
        // Painted beside the making of the graphics device; the window takes it once it exists.
        _icon = StartupThread.Run(PaintIcon);
        _dataFolder = dataFolder;
        _log = log;
        _saved = WindowPlacement.Load(dataFolder, out string? problem);
        if (problem != null) log().Warning("Window: " + problem + ".");
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        Minimum = WindowSizing.Minimum(display.Width, display.Height);
        var (width, height) = WindowSizing.Initial(display.Width, display.Height);
        _windowed = (0, 0, Math.Max(width, Minimum.Width), Math.Max(height, Minimum.Height));
    }

    public (int Width, int Height) Minimum { get; }

    /// <summary>The client size to open at.</summary>
    public (int Width, int Height) OpeningSize => (_windowed.Width, _windowed.Height);

    public bool IsFullScreen { get; private set; }

    /// <summary>
    /// At the very start of the process, while no other thread reads the environment: SDL takes the X11 WM
    /// class from SDL_VIDEO_X11_WMCLASS when its video starts (a player's own setting is kept).
    /// </summary>
    public static void NameTheProcess() => NativeEnvironment.Set("SDL_VIDEO_X11_WMCLASS", Name);

    /// <summary>Before MonoGame starts SDL: the same names as SDL's hints, which newer SDL versions read.</summary>
    public static void NameTheApplication()
    {
        SdlNative.SetHint("SDL_VIDEO_X11_WMCLASS", Name);
        SdlNative.SetHint("SDL_VIDEO_WAYLAND_WMCLASS", Name);
        SdlNative.SetHint("SDL_APP_NAME", Name);
    }

    /// <summary>The saved size, fitted to the displays there are now; called once the window exists.</summary>
    public void Restore()
    {
        var displays = SdlNative.DisplayBounds();
        if (_saved is { } saved)
        {
            var (width, height, position) = saved.Fit(Minimum, displays);
            _windowed = (position?.X ?? 0, position?.Y ?? 0, width, height);
            Resize(width, height);
            if (position is { } at) _window.Position = new Point(at.X, at.Y);
        }
        SdlNative.SetWindowMinimumSize(_window.Handle, Minimum.Width, Minimum.Height);
        SetIcon();
        if (_saved is { FullScreen: true }) SetFullScreen(true);
    }

    public void Toggle() => SetFullScreen(!IsFullScreen);

    public void SetFullScreen(bool fullScreen)
    {
        if (fullScreen == IsFullScreen) return;
        if (fullScreen)
        {
            var b = _window.ClientBounds;
            _windowed = (_window.Position.X, _window.Position.Y, b.Width, b.Height);
            IsFullScreen = true;
            if (_noWindowManager.Value || !SdlNative.SetWindowFullscreen(_window.Handle, SdlNative.WindowFullscreenDesktop)) CoverDisplay();
            return;
        }
        IsFullScreen = false;
        if (_coveringItself)
        {
            _coveringItself = false;
            _window.IsBorderless = false;
        }
        else SdlNative.SetWindowFullscreen(_window.Handle, 0);
        Resize(_windowed.Width, _windowed.Height);
        _window.Position = new Point(_windowed.X, _windowed.Y);
    }

    /// <summary>Keeps the windowed size and place in the data folder (once, as the window closes).</summary>
    public void Save()
    {
        if (!IsFullScreen)
        {
            var b = _window.ClientBounds;
            _windowed = (_window.Position.X, _window.Position.Y, b.Width, b.Height);
        }
        var placement = new WindowPlacement(_windowed.X, _windowed.Y, _windowed.Width, _windowed.Height, IsFullScreen);
        if (!placement.Save(_dataFolder, out string? problem)) _log().Warning("Window: " + problem + ".");
    }

    private void CoverDisplay()
    {
        _log().Debug("Window: no window manager carries out full screen here; the window covers the display itself.");
        var display = Display();
        _coveringItself = true;
        _window.IsBorderless = true;
        _window.Position = new Point(display.X, display.Y);
        Resize(display.Width, display.Height);
    }

    private ScreenArea Display()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var displays = SdlNative.DisplayBounds();
        var at = _window.ClientBounds.Center;
        foreach (var d in displays)
        {
            if (at.X >= d.X && at.X < d.X + d.Width && at.Y >= d.Y && at.Y < d.Y + d.Height) return new ScreenArea(d.X, d.Y, mode.Width, mode.Height);
        }
        return new ScreenArea(0, 0, mode.Width, mode.Height);
    }

    private void Resize(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
    }

    /// <summary>The window's icon as SDL takes it: bytes R, G, B, A.</summary>
    private static (byte[] Bytes, int Width, int Height) PaintIcon()
    {
        using var painted = SpritePainter.Paint(DesktopArt.WindowIcon, 1f);
        // SDL wants bytes R, G, B, A with straight alpha; the painter's pixels are premultiplied.
        var colours = painted.Pixels;
        var bytes = new byte[colours.Length * 4];
        for (int i = 0; i < colours.Length; i++)
        {
            bytes[4 * i] = colours[i].Red;
            bytes[4 * i + 1] = colours[i].Green;
            bytes[4 * i + 2] = colours[i].Blue;
            bytes[4 * i + 3] = colours[i].Alpha;
        }
        return (bytes, painted.Width, painted.Height);
    }

    private void SetIcon()
    {
        (byte[] Bytes, int Width, int Height) icon;
        try
        {
            icon = _icon.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            _log().Warning($"Window: the icon could not be painted ({e.Message}).");
            return;
        }
        var pinned = GCHandle.Alloc(icon.Bytes, GCHandleType.Pinned);
        try
        {
            var surface = SdlNative.CreateRgbaSurfaceFrom(pinned.AddrOfPinnedObject(), icon.Width, icon.Height);
            if (surface == IntPtr.Zero)
            {
                _log().Warning("Window: the icon could not be handed to the window" + (SdlNative.Problem is { } p ? $" ({p})" : "") + ".");
                return;
            }
            // SDL copies the picture, so the surface can go at once.
            SdlNative.SetWindowIcon(_window.Handle, surface);
            SdlNative.FreeSurface(surface);
        }
        finally
        {
            pinned.Free();
        }
    }
}
