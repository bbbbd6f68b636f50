using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Window;

/// <summary>
/// What the window draws with: the batch, the font and the sprite atlas. Painting starts as soon as the
/// window knows its size, before the graphics device exists: first the sprites of the first scene (the
/// loading screen), then the rest, each batch uploaded as it is done. Game frames wait for the first batch.
/// When everything is uploaded and nothing else is loading, the start-up's leftovers are given back (<see cref="StartupMemory"/>).
/// </summary>
internal sealed class WindowResources : IDisposable
{
    /// <summary>A window scale this far from the one the sprites were painted at paints them again.</summary>
    private const float RepaintShare = 0.2f;

    private readonly IReadOnlyList<SpriteDefinition> _sprites;
    private readonly HashSet<string> _firstSprites;
    private readonly Func<Log> _log;
    private readonly Func<bool> _othersLoading;
    private SpritePainting? _painting;
    private Texture2D?[] _textures = [];
    private bool _firstTaken;
    private SpriteAtlas? _firstAtlas;
    private QuadBatch? _batch;
    private TextRenderer? _text;
    private SceneRenderer? _scene;
    private float _wantedScale = float.NaN;
    private bool _settled;

    /// <param name="firstSprites">The first scene's sprites, painted and uploaded before all the others.</param>
    /// <param name="othersLoading">Whether other start-up work (the sounds) still runs.</param>
    public WindowResources(IReadOnlyList<SpriteDefinition> sprites, IEnumerable<string> firstSprites, Func<Log> log, Func<bool> othersLoading)
    {
        _sprites = sprites;
        _firstSprites = new HashSet<string>(firstSprites, StringComparer.Ordinal);
        _log = log;
        _othersLoading = othersLoading;
    }

    /// <summary>The first sprites are uploaded (or failed); a later repaint for a new scale does not hold the game.</summary>
    public bool IsReady => _scene != null && (!ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty) || _painting == null);

    public SceneRenderer Scene => _scene ?? throw new InvalidOperationException("The window has not loaded its resources.");

    /// <summary>Starts painting for the window's opening scale; the device comes later, in <see cref="Load"/>.</summary>
    public void StartPainting(float scale)
    {
        if (_painting != null || _scene != null) return;
        _wantedScale = scale;
        Paint(scale, _firstSprites);
    }

    public void Load(GraphicsDevice device, float scale)
    {
        _batch = new QuadBatch(device);
        _text = TextRenderer.FromFiles(device, FontFiles.Regular, FontFiles.Bold);
        _scene = new SceneRenderer(_batch, _text);
        if (_painting == null) Paint(scale, _firstSprites);
        _wantedScale = scale;
    }

    /// <summary>Uploads what is painted (the first sprites, then all); then checks whether the start-up is over.</summary>
    public void Poll(GraphicsDevice device)
    {
        if (_scene == null) return;
        if (_painting != null)
        {
            if (!_firstTaken && _painting.First.IsCompleted) TakeFirst(device);
            if (_painting.All.IsCompleted) TakeAll(device);
            return;
        }
        if (!ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty) && Math.Abs(_wantedScale / _scene.Atlas.Scale - 1f) >= RepaintShare)
        {
            // A repaint shows nothing early: the old sprites stay until all the new ones are there.
            Paint(_wantedScale, new HashSet<string>());
            return;
        }
        if (!_settled && !_othersLoading())
        {
            _settled = true;
            StartupMemory.GiveBack(_log());
        }
    }

    /// <summary>Repaints the sprites when the window's scale moved far from the one they were painted at.</summary>
    public void OnScaleChanged(float scale) => _wantedScale = scale;

    public void Draw(GraphicsDevice device, Engine engine, in Letterbox box) => Scene.Draw(device, engine, box);

    private void Paint(float scale, ISet<string> first)
    {
        _painting = SpritePainting.Start(_sprites, first, scale, StartupWork.PaintingThreads);
        _textures = new Texture2D?[_painting.Layout.Pages.Count];
        _firstTaken = first.Count == 0;
    }

    private void TakeFirst(GraphicsDevice device)
    {
        _firstTaken = true;
        if (Failed(_painting!.First)) return;
        if (!ReferenceEquals(_scene!.Atlas, SpriteAtlas.Empty)) return;
        _firstAtlas = SpriteAtlas.UploadFirst(device, _painting, _textures);
        _scene.Atlas = _firstAtlas;
    }

    private void TakeAll(GraphicsDevice device)
    {
        var painting = _painting!;
        _painting = null;
        if (Failed(painting.All))
        {
            painting.Dispose();
            return;
        }
        var old = _scene!.Atlas;
        _scene.Atlas = SpriteAtlas.UploadAll(device, painting, _textures, _firstAtlas);
        // The first sprites' atlas gave its textures to the new one; a repaint's old atlas still has its own.
        if (!ReferenceEquals(old, SpriteAtlas.Empty)) old.Dispose();
        _firstAtlas = null;
        _textures = [];
        _log().Debug($"Sprites: {_scene.Atlas.SpriteCount} painted at scale {_scene.Atlas.Scale:0.###} on {_scene.Atlas.PageCount} pages.");
    }

    private bool Failed(Task stage)
    {
        if (!stage.IsFaulted) return false;
        // A sprite that cannot be painted must not stop the game: it draws as a flat quad.
        _log().Error($"Sprites could not be painted ({stage.Exception!.GetBaseException().Message}); pictures show as plain shapes.");
        return true;
    }

    public void Dispose()
    {
        if (_painting is { } painting) painting.All.ContinueWith(_ => painting.Dispose(), TaskScheduler.Default);
        // Textures of a painting still being taken; the atlas on screen frees its own.
        if (_firstAtlas == null) foreach (var texture in _textures) texture?.Dispose();
        if (_scene != null && !ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty)) _scene.Atlas.Dispose();
        _text?.Dispose();
        _batch?.Dispose();
    }
}
