/*
 * Runs the frame loop of a small window that draws 400 moving quads and one line of text, and
 * turns the timings into one JSON string. Update opens a measured frame in _stats, and Draw times
 * the drawing, closes the frame and advances _frame, the counter both methods compare with
 * _warmUp. Frames before the warm-up ends are drawn but not recorded. When the last measured frame
 * has been drawn, Finish fills Report and asks the game to exit, so a caller reads Report after
 * Run returns.
 */
using System.Diagnostics;
using System.Text.Json;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Whiskers.Desktop.Window;
using Whiskers.Platform.Hosting;

namespace Whiskers.BareWindow;

/// <summary>
/// The least a MonoGame game does each frame, in the game's own window (size, 60 frames a second, vertical
/// sync): 400 textured quads from one texture through a sprite batch and one line of FontStashSharp text.
/// It times its update and its draw as the game's <c>perf</c> does (the draw without presenting), counts
/// draw calls and allocations the same way, and notes the first drawn frame since the process started.
/// </summary>
internal sealed class BareGame : Game
{
    private const int QuadCount = 400;
    private const int QuadSize = 48;
    private readonly GraphicsDeviceManager _graphics;
    private readonly FrameStats _stats = new();
    private readonly Vector2[] _positions = new Vector2[QuadCount];
    private readonly int _warmUp;
    private readonly int _measured;
    private SpriteBatch _batch = null!;
    private Texture2D _texture = null!;
    private FontSystem _fonts = null!;
    private SpriteFontBase _font = null!;
    private int _frame;
    /// <summary>
    /// Negative means no frame has been drawn yet; Draw sets it once.
    /// </summary>
    private double _firstFrameMs = -1;
    private long _updateStart;

    public BareGame(int warmUp, int measured)
    {
        _warmUp = warmUp;
        _measured = measured;
        _graphics = new GraphicsDeviceManager(this) { SynchronizeWithVerticalRetrace = true, PreferMultiSampling = false };
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = WindowSizing.Initial(display.Width, display.Height);
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        IsFixedTimeStep = true;
        // Integer division gives 166,666 ticks of 100 ns, or about 16.67 ms.
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 60);
        Window.Title = "Bare window";
    }

    /// <summary>
    /// Stays an empty JSON object until Finish runs, so closing the window early still leaves valid
    /// JSON.
    /// </summary>
    public string Report { get; private set; } = "{}";

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _texture = new Texture2D(GraphicsDevice, QuadSize, QuadSize);
        var pixels = new Color[QuadSize * QuadSize];
        // Green runs from 180 to 239 and repeats every 60 pixels, which keeps it within a byte.
        // Rows are 48 wide, so the pattern shifts from row to row.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(255, 180 + i % 60, 120, 255);
        _texture.SetData(pixels);
        _fonts = new FontSystem();
        _fonts.AddFont(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Quicksand-Regular.ttf")));
        _font = _fonts.GetFont(20);
    }

    protected override void Update(GameTime gameTime)
    {
        _updateStart = Stopwatch.GetTimestamp();
        if (_frame >= _warmUp) _stats.BeginFrame();
        float t = (float)gameTime.TotalGameTime.TotalSeconds;
        var size = GraphicsDevice.Viewport;
        for (int i = 0; i < QuadCount; i++)
        {
            // Centres of a 20 by 20 grid over the viewport: quad 45 is in column 5, row 2, at 5.5
            // and 2.5 twentieths of the width and height. The row needs the integer division i /
            // 20.
            float cx = (i % 20 + 0.5f) * size.Width / 20f, cy = (i / 20 + 0.5f) * size.Height / 20f;
            _positions[i] = new Vector2(cx + MathF.Cos(t + i) * 8f, cy + MathF.Sin(t * 1.3f + i) * 8f);
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        bool measuring = _frame >= _warmUp;
        if (measuring) _stats.BeginDraw();
        GraphicsDevice.Clear(new Color(24, 20, 28));
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend);
        for (int i = 0; i < QuadCount; i++) _batch.Draw(_texture, _positions[i], Color.White);
        _batch.DrawString(_font, "A bare MonoGame window", new Vector2(12, 12), Color.White);
        _batch.End();
        if (measuring)
        {
            // A deferred batch submits its quads at End, so the count is read only after it.
            _stats.RecordDrawCalls((int)GraphicsDevice.Metrics.DrawCount);
            _stats.EndDraw();
        }
        base.Draw(gameTime);
        if (_firstFrameMs < 0) _firstFrameMs = SinceProcessStart();
        if (measuring) _stats.EndFrame();
        // With 300 and 600, frames 0 to 299 warm up, 300 to 599 more are measured, and the 900th
        // draw finishes.
        if (++_frame == _warmUp + _measured) Finish();
    }

    private void Finish()
    {
        var fields = new Dictionary<string, object?>();
        foreach (var (key, value) in _stats.TakeReport().ToJsonFields()) fields[key] = value;
        fields["firstFrameMs"] = Math.Round(_firstFrameMs, 1);
        fields["workingSetBytes"] = Environment.WorkingSet;
        Report = JsonSerializer.Serialize(fields);
        Exit();
    }

    /// <summary>Milliseconds since the process started (the kernel's start time, 10 ms steps).</summary>
    private static double SinceProcessStart() =>
        (DateTime.UtcNow - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // The fields are still null if the game is disposed before LoadContent has run, hence
            // the null checks.
            _fonts?.Dispose();
            _texture?.Dispose();
            _batch?.Dispose();
        }
        base.Dispose(disposing);
    }
}
