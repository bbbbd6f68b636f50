using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using Whiskers.Desktop.Input;
using Whiskers.Desktop.Rendering;
using NVector2 = System.Numerics.Vector2;

namespace Whiskers.Desktop.Window;

/// <summary>
/// The game's window: a portrait picture letterboxed into a resizable window (F11 or Alt+Enter: full
/// screen; its frame, icon and remembered place are <see cref="WindowFrame"/>'s), at
/// 60 frames a second. Each MonoGame update runs one engine frame up to drawing; the draw submits the
/// scene and ends the frame, so the engine's order (update, draw, end of frame) holds.
/// </summary>
internal sealed class WhiskersWindow : Microsoft.Xna.Framework.Game
{
    private static readonly Microsoft.Xna.Framework.Color BarColour = new(24, 20, 28);
    private readonly GraphicsDeviceManager _graphics;
    private readonly IWindowFrames _frames;
    private readonly WindowResources _resources;
    private readonly long _startTimestamp;
    private PointerMapper? _pointer;
    private Platform.Engine? _pointerEngine;
    private readonly GamepadReader _gamepad = new();
    private int _lastWheel;
    private bool _wheelKnown;
    private readonly WindowFrame _frame;
    private readonly Action _drawFrame;
    private long _lastFrame;
    private bool _drewFrame;
    private bool _firstFrameShown;
    private bool _closing;
    private bool _wholeWindow;
    private int _wholeWindowChecks;
    private readonly Microsoft.Xna.Framework.Color[] _topPixel = new Microsoft.Xna.Framework.Color[1];
    private int _heldFrames;
    private bool _putAway;
    private Whiskers.Platform.Engine? _putAwayEngine;

    /// <summary>At most half a second of the same picture while missing ones are painted.</summary>
    private const int MaxHeldFrames = 30;

    /// <param name="resources">Made on a worker while MonoGame starts SDL; the window waits for them after.</param>
    public WhiskersWindow(IWindowFrames frames, Task<WindowResources> resources, long startTimestamp, string dataFolder)
    {
        StartupTrace.Mark("SDL started");
        _frames = frames;
        _resources = resources.GetAwaiter().GetResult();
        _startTimestamp = startTimestamp;
        _drawFrame = DrawGameFrame;
        _graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // What the window has to say before the session has started waits for it (and its log).
        _frame = new WindowFrame(Window, _graphics, dataFolder, () =>
        {
            _frames.Join();
            return _frames.Engine.Log;
        });
        _graphics.PreferredBackBufferWidth = _frame.OpeningSize.Width;
        _graphics.PreferredBackBufferHeight = _frame.OpeningSize.Height;
        // The sprites take longest to make: start them now, while the graphics device is set up.
        var screen = Screen;
        _resources.StartPainting(Letterbox.Fit(_frame.OpeningSize.Width, _frame.OpeningSize.Height, screen.Width, screen.Height).Scale);
        StartupTrace.Mark("painting started");
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        IsMouseVisible = true;
        Window.Title = WindowFrame.Name;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
    }

    public Letterbox Letterbox { get; private set; }

    private (int Width, int Height) _fittedTo;
    private bool _started;

    /// <summary>The game's screen in design pixels: the engine's once the session has started, before it the size every engine starts with.</summary>
    private (int Width, int Height) Screen => _started
        ? (_frames.Engine.Screen.Width, _frames.Engine.Screen.Height)
        : (Platform.EngineOptions.DefaultScreenWidth, Platform.EngineOptions.DefaultScreenHeight);

    /// <summary>Milliseconds from the start of the process to the first frame that shows the game drawn.</summary>
    public double FirstFrameMilliseconds { get; private set; }

    protected override void Initialize()
    {
        StartupTrace.Mark("graphics device made");
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _frame.Restore();
        StartupTrace.Mark("window sized");
        UpdateLetterbox();
        _resources.Load(GraphicsDevice, Letterbox.Scale);
        StartupTrace.Mark("batch and fonts loaded");
        // MonoGame makes the device on a window of its default size, then gives the window the size asked for;
        // the software renderer takes a drawable's new size only at its next swap. One swap now, while the
        // window is still hidden, lets the first frame fill the whole window instead of a frame later.
        ClearToBars();
        GraphicsDevice.Present();
        base.LoadContent();
    }

    /// <summary>After the window and its device are made, before the first frame: the session's start is joined.</summary>
    protected override void BeginRun()
    {
        _frames.Join();
        _started = true;
        StartupTrace.Mark("session joined");
        UpdateLetterbox();
        base.BeginRun();
    }

    protected override void Update(GameTime gameTime)
    {
        if (_closing) return;
        // MonoGame may run several updates before it draws once; until the first picture is shown, the one
        // drawn goes straight to the screen instead of being drawn over by catching up.
        if (_drewFrame && !_firstFrameShown) return;
        ReportPutAway();
        _resources.Poll(GraphicsDevice, _frames.Engine);
        // Until the sprites are painted the window shows its background and no game time passes.
        if (_resources.IsReady && DrawsWholeWindow())
        {
            // While a script runs it owns the pointer; the real mouse takes over when it is done.
            FollowBackBuffer();
            if (!_frames.ScriptRunning) ReadPointer();
            long now = Stopwatch.GetTimestamp();
            if (!_frames.ScriptRunning) _gamepad.Read(_frames.Engine.Gamepad, IsActive, Stopwatch.GetElapsedTime(_startTimestamp, now).TotalSeconds);
            float real = _lastFrame == 0 ? 1f / 60f : (float)Stopwatch.GetElapsedTime(_lastFrame, now).TotalSeconds;
            _lastFrame = now;
            _drewFrame = false;
            if (_frames.Engine.Display.TakeRequest() is { } fullScreen) _frame.SetFullScreen(fullScreen);
            if (!_frames.RunFrame(real, _drawFrame))
            {
                Quit();
                return;
            }
            // A picture still being painted where the player would see it missing: the frame before stays a moment longer.
            if (_drewFrame && _resources.LacksPictures && _heldFrames < MaxHeldFrames)
            {
                _heldFrames++;
                SuppressDraw();
                // Not shown, so not the first picture either: the next update draws again.
                _drewFrame = false;
            }
            else if (_heldFrames > 0)
            {
                _frames.Engine.Log.Debug($"Window: the picture waited {_heldFrames} frames for sprites being painted.");
                _heldFrames = 0;
            }
            // The window's own keys, read after the game's frame.
            if (WindowKeys.TogglesFullScreen(_frames.Engine.Keyboard)) _frame.Toggle();
            _frames.Engine.Display.Report(_frame.IsFullScreen);
        }
        base.Update(gameTime);
    }

    // A minimised window is the desktop's way of putting the game in the background, as a phone's home button is.
    private void ReportPutAway()
    {
        var engine = _frames.Engine;
        if (!ReferenceEquals(engine, _putAwayEngine))
        {
            _putAwayEngine = engine;
            _putAway = false;
        }
        bool away = SdlNative.IsPutAway(Window.Handle);
        if (away == _putAway) return;
        _putAway = away;
        engine.SetPaused(away);
    }

    protected override void Draw(GameTime gameTime)
    {
        // The frame drew itself inside the engine's frame (between update and frame end); here it is only shown.
        if (!_drewFrame) ClearToBars();
        base.Draw(gameTime);
        // The first frame that shows the game (its loading screen) drawn, not the empty frames while the sprites are painted.
        if (!_firstFrameShown && _drewFrame)
        {
            _firstFrameShown = true;
            long now = Stopwatch.GetTimestamp();
            FirstFrameMilliseconds = (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
            StartupTrace.Mark("first picture", now);
            _frames.Engine.Log.Debug($"Window: first picture of the game after {FirstFrameMilliseconds:0} ms since the process started.");
            _frames.Engine.Log.Debug("Window: start-up steps, ms since the process started: " + StartupTrace.Describe(FirstFrameMilliseconds, now) + ".");
            if (StartupTrace.ThisThreadsTimes() is var (ran, queued))
                _frames.Engine.Log.Debug($"Window: until the first picture the main thread ran {ran:0} ms and queued {queued:0} ms for a CPU.");
        }
    }

    /// <summary>The frame's own picture, inside the engine's frame.</summary>
    private void DrawGameFrame()
    {
        DrawFrame();
        _frames.RecordDrawCalls(_resources.Scene.DrawCalls);
    }

    /// <summary>Draws the engine's current scene into the back buffer.</summary>
    private void DrawFrame()
    {
        FollowBackBuffer();
        ClearToBars();
        _resources.Draw(GraphicsDevice, _frames.Engine, Letterbox);
        _drewFrame = true;
    }

    /// <summary>Draws the scene as it is now and saves it: the picture the player sees between frames.</summary>
    public void SaveScreenshot(string path)
    {
        if (!_resources.IsReady) throw new InvalidOperationException("the window has not drawn its first frame yet");
        DrawFrame();
        Screenshot.Save(GraphicsDevice, path);
    }

    /// <summary>
    /// Whether the window's surface has reached the size of its back buffer. Just after the window opens, the
    /// renderer can still be drawing into the surface of the size MonoGame created it at, and the top of the
    /// picture would be lost; a frame of the game waits until a cleared pixel at the top reads back.
    /// </summary>
    private bool DrawsWholeWindow()
    {
        if (_wholeWindow) return true;
        ClearToBars();
        GraphicsDevice.GetBackBufferData(new Rectangle(0, 0, 1, 1), _topPixel, 0, 1);
        var top = _topPixel[0];
        // A renderer that never reads back the colour it cleared to does not hold the game for more than a second.
        _wholeWindow = (top.R == BarColour.R && top.G == BarColour.G && top.B == BarColour.B) || ++_wholeWindowChecks >= 60;
        if (_wholeWindow && _wholeWindowChecks > 0)
            _frames.Engine.Log.Debug($"Window: the first frame was held {_wholeWindowChecks} updates until the window's surface had its full size.");
        return _wholeWindow;
    }

    private void ClearToBars()
    {
        var pp = GraphicsDevice.PresentationParameters;
        GraphicsDevice.Viewport = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(BarColour);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        if (!_closing)
        {
            _closing = true;
            _frames.Close();
        }
        _frame.Save();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        _gamepad.StopRumble();
        _resources.Dispose();
        base.UnloadContent();
    }

    private void Quit()
    {
        if (_closing) return;
        _closing = true;
        _frames.Close();
        Exit();
    }

    // Keys go to the engine as they happen; the frame reads them. A script drives the keys itself.
    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (_frames.ScriptRunning || KeyboardMapper.Map(e.Key) is not { } key) return;
        _frames.Engine.Keyboard.Press(key);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (KeyboardMapper.Map(e.Key) is { } key) _frames.Engine.Keyboard.Release(key);
    }


    protected override void OnDeactivated(object sender, EventArgs args)
    {
        // Keys released while another window had the keyboard never reach this one.
        _frames.Engine.Keyboard.ReleaseAll();
        base.OnDeactivated(sender, args);
    }

    private void ReadPointer()
    {
        var engine = _frames.Engine;
        if (_pointer == null || !ReferenceEquals(engine, _pointerEngine))
        {
            _pointer = new PointerMapper(engine.Input);
            _pointerEngine = engine;
        }
        var mouse = Mouse.GetState();
        ReadWheel(mouse, engine);
        bool touchDown = false;
        NVector2 touchAt = default;
        if (TouchPanel.GetCapabilities().IsConnected)
        {
            var touches = TouchPanel.GetState();
            for (int i = 0; i < touches.Count; i++)
            {
                if (touches[i].State is TouchLocationState.Pressed or TouchLocationState.Moved)
                {
                    touchDown = true;
                    touchAt = new NVector2(touches[i].Position.X, touches[i].Position.Y);
                    break;
                }
            }
        }
        _pointer.Read(Letterbox, IsActive, mouse.LeftButton == ButtonState.Pressed, new NVector2(mouse.X, mouse.Y), touchDown, touchAt);
    }

    /// <summary>The wheel's turn since the last frame, 120 to a notch; a touchpad's scroll comes in smaller steps.</summary>
    private void ReadWheel(MouseState mouse, Platform.Engine engine)
    {
        int wheel = mouse.ScrollWheelValue;
        if (_wheelKnown && wheel != _lastWheel && IsActive && Letterbox.Contains(new NVector2(mouse.X, mouse.Y)))
            engine.Input.Scroll((wheel - _lastWheel) / 120f);
        _lastWheel = wheel;
        _wheelKnown = true;
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        // The picture follows the window's real size, full screen or not.
        if (bounds.Width != _graphics.PreferredBackBufferWidth || bounds.Height != _graphics.PreferredBackBufferHeight)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        UpdateLetterbox();
    }

    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var screen = Screen;
        _fittedTo = (pp.BackBufferWidth, pp.BackBufferHeight);
        Letterbox = Letterbox.Fit(pp.BackBufferWidth, pp.BackBufferHeight, screen.Width, screen.Height);
        _resources.OnScaleChanged(Letterbox.Scale);
    }

    // The back buffer can change size without a size event: covering the display where no window manager
    // sends one. The picture is fitted again before it is drawn or pointed at.
    private void FollowBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        if ((pp.BackBufferWidth, pp.BackBufferHeight) != _fittedTo) UpdateLetterbox();
    }
}
