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
    private readonly Queue<(Task<PackedSprites> Batch, bool Replaces)> _painting = new();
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
    public bool IsReady => _scene != null && (!ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty) || _painting.Count == 0);

    public SceneRenderer Scene => _scene ?? throw new InvalidOperationException("The window has not loaded its resources.");

    /// <summary>Starts painting for the window's opening scale; the device comes later, in <see cref="Load"/>.</summary>
    public void StartPainting(float scale)
    {
        if (_painting.Count > 0 || _scene != null) return;
        _wantedScale = scale;
        var first = _sprites.Where(d => _firstSprites.Contains(d.Name)).ToArray();
        var rest = _sprites.Where(d => !_firstSprites.Contains(d.Name)).ToArray();
        int threads = Environment.GetEnvironmentVariable("PT") is { } pt ? int.Parse(pt) : StartupWork.PaintingThreads;
        var firstBatch = Task.Run(() => SpritePacking.Pack(first, scale, threads));
        // The rest starts when the first batch is done, whatever became of it.
        var restBatch = firstBatch.ContinueWith(_ => SpritePacking.Pack(rest, scale, threads), CancellationToken.None,
            TaskContinuationOptions.None, TaskScheduler.Default);
        _painting.Enqueue((firstBatch, true));
        _painting.Enqueue((restBatch, false));
    }

    public void Load(GraphicsDevice device, float scale)
    {
        _batch = new QuadBatch(device);
        _text = TextRenderer.FromFiles(device, FontFiles.Regular, FontFiles.Bold);
        _scene = new SceneRenderer(_batch, _text);
        if (_painting.Count == 0) Repaint(scale);
        _wantedScale = scale;
    }

    /// <summary>Uploads the batches that are painted, in order; then checks whether the start-up is over.</summary>
    public void Poll(GraphicsDevice device)
    {
        if (_scene == null) return;
        while (_painting.Count > 0 && _painting.Peek().Batch.IsCompleted)
        {
            var (batch, replaces) = _painting.Dequeue();
            Take(device, batch, replaces);
        }
        if (_painting.Count > 0) return;
        if (!ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty) && Math.Abs(_wantedScale / _scene.Atlas.Scale - 1f) >= RepaintShare)
        {
            Repaint(_wantedScale);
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

    /// <summary>Everything at once, replacing the sprites on screen only when all are ready.</summary>
    private void Repaint(float scale)
    {
        var sprites = _sprites;
        int threads = StartupWork.PaintingThreads;
        _painting.Enqueue((Task.Run(() => SpritePacking.Pack(sprites, scale, threads)), true));
    }

    private void Take(GraphicsDevice device, Task<PackedSprites> batch, bool replaces)
    {
        if (batch.IsFaulted)
        {
            // A sprite that cannot be painted must not stop the game: it draws as a flat quad.
            var e = batch.Exception!.GetBaseException();
            _log().Error($"Sprites could not be painted ({e.Message}); pictures show as plain shapes.");
            return;
        }
        var old = _scene!.Atlas;
        var uploaded = SpriteAtlas.Upload(device, batch.Result);
        if (ReferenceEquals(old, SpriteAtlas.Empty)) _scene.Atlas = uploaded;
        else if (replaces)
        {
            _scene.Atlas = uploaded;
            old.Dispose();
        }
        else _scene.Atlas = old.With(uploaded);
        _log().Debug($"Sprites: {_scene.Atlas.SpriteCount} painted at scale {_scene.Atlas.Scale:0.###} on {_scene.Atlas.PageCount} pages.");
    }

    public void Dispose()
    {
        while (_painting.Count > 0)
        {
            var (batch, _) = _painting.Dequeue();
            batch.ContinueWith(t => t.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        if (_scene != null && !ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty)) _scene.Atlas.Dispose();
        _text?.Dispose();
        _batch?.Dispose();
    }
}
