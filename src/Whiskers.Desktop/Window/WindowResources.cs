using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Window;

/// <summary>
/// What the window draws with: the batch, the font and the sprite atlas. The atlas holds only the sheets the
/// scenes show (<see cref="SpriteSheets"/>): the kit is painted from the moment the window knows its size,
/// before the graphics device exists, the loading screen's sprites first; every other sheet when its pictures
/// are first drawn, which for a scene is under the loading screen that brings it in, and it is freed once
/// nothing has drawn it for a while. Game frames wait for the loading screen's sprites. When the loading is
/// over and nothing paints, the start-up's leftovers are given back (<see cref="StartupMemory"/>).
/// </summary>
internal sealed class WindowResources : IDisposable
{
    /// <summary>Skeletons are looked over for the skins they wear this often (in frames), well within a sheet's keeping time.</summary>
    private const int SkeletonScanFrames = 30;

    private readonly SpriteAtlas _atlas;
    private readonly SheetKeeper _keeper;
    private readonly SkeletonSheets _skeletons = new();
    private readonly Func<Log> _log;
    private readonly Func<bool> _othersLoading;
    private readonly Func<bool> _gameLoading;
    private readonly Task<(byte[] Regular, byte[] Bold)> _fontFiles;
    private QuadBatch? _batch;
    private TextRenderer? _text;
    private SceneRenderer? _scene;
    private bool _settled;

    /// <param name="firstSprites">The first scene's sprites, painted and uploaded before all the others.</param>
    /// <param name="othersLoading">Whether other start-up work (the sounds) still runs.</param>
    /// <param name="gameLoading">Whether the game's loading screen covers the scenes.</param>
    public WindowResources(IReadOnlyList<SpriteDefinition> sprites, IEnumerable<string> firstSprites, Func<Log> log, Func<bool> othersLoading, Func<bool> gameLoading)
    {
        _atlas = new SpriteAtlas(sprites);
        _keeper = new SheetKeeper(_atlas, new HashSet<string>(firstSprites, StringComparer.Ordinal), StartupWork.PaintingThreads, log)
        {
            GlyphArea = TextRenderer.GlyphPageWidth * TextRenderer.GlyphPageHeight,
            GlyphBandMade = (texture, width, rows) => _text?.MoveInto(texture, width, rows),
        };
        _log = log;
        // Read and checked (the rasterizer would crash the process on a damaged font) while the window is made.
        _fontFiles = StartupThread.Run(() => (FontFileCheck.ReadChecked(FontFiles.Regular), FontFileCheck.ReadChecked(FontFiles.Bold)));
        _othersLoading = othersLoading;
        _gameLoading = gameLoading;
    }

    /// <summary>The loading screen's sprites are uploaded (or could not be painted); the game's frames may run.</summary>
    public bool IsReady => _scene != null && _keeper.FirstReady;

    public SceneRenderer Scene => _scene ?? throw new InvalidOperationException("The window has not loaded its resources.");

    /// <summary>
    /// Whether the frame just drawn lacked pictures still being painted while no loading screen hides them:
    /// the window then keeps showing the frame before, for the moment until they are in.
    /// </summary>
    public bool LacksPictures => _atlas.Missed && !_gameLoading();

    /// <summary>Starts painting for the window's opening scale; the device comes later, in <see cref="Load"/>.</summary>
    public void StartPainting(float scale) => _keeper.StartKit(scale);

    public void Load(GraphicsDevice device, float scale)
    {
        _batch = new QuadBatch(device);
        var (regular, bold) = _fontFiles.GetAwaiter().GetResult();
        _text = new TextRenderer(device, regular, bold);
        _scene = new SceneRenderer(_batch, _text) { Atlas = _atlas };
        _keeper.StartKit(scale);
    }

    /// <summary>
    /// Before each frame: counts what the last frame drew, uploads what is painted, starts and frees sheets;
    /// then checks whether the start-up is over.
    /// </summary>
    public void Poll(GraphicsDevice device, Engine engine)
    {
        if (_scene == null) return;
        int frame = _atlas.Frame;
        _atlas.Demand.EndFrame(frame);
        if (frame % SkeletonScanFrames == 0) _skeletons.Want(engine, _atlas, frame);
        bool loading = _gameLoading();
        _keeper.Poll(device, frame, loading);
        _atlas.Frame = frame + 1;
        _atlas.ResetMissed();
        if (!_settled && IsReady && !loading && !_keeper.Busy && !_othersLoading())
        {
            _settled = true;
            StartupMemory.GiveBack(_log());
        }
    }

    /// <summary>Repaints the sheets when the window's scale moved far from the one they were painted at.</summary>
    public void OnScaleChanged(float scale) => _keeper.Scale = scale;

    public void Draw(GraphicsDevice device, Engine engine, in Letterbox box) => Scene.Draw(device, engine, box);

    public void Dispose()
    {
        _keeper.Dispose();
        _atlas.Dispose();
        _text?.Dispose();
        _batch?.Dispose();
    }
}
