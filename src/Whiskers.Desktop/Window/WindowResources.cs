using Microsoft.Xna.Framework.Graphics;
using Whiskers.Content.Painting;
using Whiskers.Desktop.Rendering;
using Whiskers.Platform;
using Whiskers.Platform.Diagnostics;

namespace Whiskers.Desktop.Window;

/// <summary>
/// What the window draws with: the batch, the font and the sprite atlas. The sprites are painted on
/// worker threads while the window already shows its first frame; game frames wait until they are uploaded.
/// </summary>
internal sealed class WindowResources : IDisposable
{
    private readonly IReadOnlyList<SpriteDefinition> _sprites;
    private readonly Func<Log> _log;
    private QuadBatch? _batch;
    private TextRenderer? _text;
    private SceneRenderer? _scene;
    private Task<PackedSprites>? _painting;

    public WindowResources(IReadOnlyList<SpriteDefinition> sprites, Func<Log> log)
    {
        _sprites = sprites;
        _log = log;
    }

    /// <summary>The first sprites are uploaded (or failed); a later repaint for a new scale does not hold the game.</summary>
    public bool IsReady => _scene != null && (_painting == null || !ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty));

    public SceneRenderer Scene => _scene ?? throw new InvalidOperationException("The window has not loaded its resources.");

    public void Load(GraphicsDevice device, float scale)
    {
        _batch = new QuadBatch(device);
        _text = TextRenderer.FromFiles(device, FontFiles.Regular, FontFiles.Bold);
        _scene = new SceneRenderer(_batch, _text);
        StartPainting(scale);
    }

    /// <summary>Takes the painted sprites when they are ready; false while painting goes on.</summary>
    public void Poll(GraphicsDevice device)
    {
        if (_painting == null || !_painting.IsCompleted) return;
        var painting = _painting;
        _painting = null;
        if (painting.IsFaulted)
        {
            // A sprite that cannot be painted must not stop the game: it draws as a flat quad.
            var e = painting.Exception!.GetBaseException();
            _log().Error($"Sprites could not be painted ({e.Message}); pictures show as plain shapes.");
            return;
        }
        var old = _scene!.Atlas;
        _scene.Atlas = SpriteAtlas.Upload(device, painting.Result);
        if (!ReferenceEquals(old, SpriteAtlas.Empty)) old.Dispose();
        _log().Debug($"Sprites: {_scene.Atlas.SpriteCount} painted at scale {_scene.Atlas.Scale:0.###} on {_scene.Atlas.PageCount} pages.");
    }

    /// <summary>Repaints the sprites when the window's scale moved far from the one they were painted at.</summary>
    public void OnScaleChanged(float scale)
    {
        if (_scene == null || _painting != null) return;
        float painted = _scene.Atlas.Scale;
        if (ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty) || Math.Abs(scale / painted - 1f) < 0.2f) return;
        StartPainting(scale);
    }

    public void Draw(GraphicsDevice device, Engine engine, in Letterbox box) => Scene.Draw(device, engine, box);

    private void StartPainting(float scale)
    {
        var sprites = _sprites;
        _painting = Task.Run(() => SpriteAtlas.Pack(sprites, scale));
    }

    public void Dispose()
    {
        if (_scene != null && !ReferenceEquals(_scene.Atlas, SpriteAtlas.Empty)) _scene.Atlas.Dispose();
        _text?.Dispose();
        _batch?.Dispose();
    }
}
