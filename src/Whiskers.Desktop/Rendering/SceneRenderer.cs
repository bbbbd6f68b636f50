/*
 * Turns one frame of an engine into quads for a QuadBatch. Draw walks the built list once, in
 * order: a camera item switches the batch to that camera's projection, world items follow under
 * it, and the first item of another space switches back to the screen projection. World skeletons
 * come from a separate sequence and are merged in ahead of each world item, with the remainder
 * asked for when a view ends. Draw sets _box and _screenProjection, and each camera sets
 * _worldPixelsPerUnit, before the helpers read them.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Whiskers.Desktop.Window;
using Whiskers.Platform;
using Whiskers.Platform.Skeletons;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using EngineColor = Whiskers.Platform.Graphics.Color;
using Rectangle = Microsoft.Xna.Framework.Rectangle;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the letterbox: each camera's view of the world (its clear colour, its
/// sprites, texts, particles and skeletons through an orthographic projection of its visible rectangle),
/// then the user interface in screen pixels, clipped by the masks above each item. Nothing here allocates
/// once the sprites and glyphs of a scene were seen.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly QuadBatch _batch;
    private readonly TextRenderer _text;
    private readonly TextLayoutCache _layouts;
    private readonly SceneTextPreparer _sceneTexts;
    private readonly SpriteQuads _quads;
    private readonly DrawList _list = new();
    private readonly WorldSkeletons _skeletons = new();
    /// <summary>
    /// Scratch list refilled by each DrawSkeleton call, so its storage serves one skeleton after
    /// another.
    /// </summary>
    private readonly List<SkeletonDrawItem> _slots = new();
    private Letterbox _box;
    private XnaMatrix _screenProjection;
    /// <summary>
    /// Window pixels per world unit in the current view: 720 pixels over a view 10 units high give
    /// 72.
    /// </summary>
    private float _worldPixelsPerUnit;

    public SceneRenderer(QuadBatch batch, TextRenderer text)
    {
        _batch = batch;
        _text = text;
        _layouts = new TextLayoutCache(text);
        _sceneTexts = new SceneTextPreparer(text);
        _quads = new SpriteQuads(batch);
    }

    public SpriteAtlas? Atlas
    {
        get => _quads.Atlas;
        set => _quads.Atlas = value;
    }

    public int DrawCalls => _batch.DrawCalls;

    /// <summary>Items drawn in the last frame (draw-list items plus skeleton pictures).</summary>
    public int ItemsDrawn { get; private set; }

    public void Draw(GraphicsDevice device, Engine engine, in Letterbox box)
    {
        _box = box;
        device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        // Screen units with y up; the viewport stretches them over the letterbox, so screen items
        // need no offset or scale of their own.
        _screenProjection = XnaMatrix.CreateOrthographicOffCenter(0, engine.Screen.Width, 0, engine.Screen.Height, -1, 1);
        _batch.Begin(_screenProjection);
        // Takes the same scale as DrawScreenText, so the glyphs looked up early are of the size
        // drawn later.
        _sceneTexts.PrepareNewScene(engine, box.Scale);
        _list.Build(engine);
        _skeletons.Collect(engine);
        ItemsDrawn = 0;
        bool inWorld = false;
        var items = _list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Kind == DrawKind.Camera)
            {
                // The previous view's remaining skeletons must go out before BeginCamera changes
                // the projection and restarts the sequence.
                if (inWorld) DrawSkeletonsBefore(null);
                BeginCamera(item);
                inWorld = true;
                continue;
            }
            if (item.Space == DrawSpace.World)
            {
                DrawSkeletonsBefore(item.Source as WorldDrawable);
                DrawWorldItem(item);
                continue;
            }
            // Leaving the world happens once per stretch of screen items, because each
            // SetProjection flushes the batch and costs draw calls.
            if (inWorld)
            {
                DrawSkeletonsBefore(null);
                inWorld = false;
                _batch.SetProjection(_screenProjection);
            }
            // An unchanged clip is ignored by the batch, so neighbours under one mask can share a
            // run.
            _batch.SetClip(item.HasClip ? ToWindow(item.Clip, engine) : null);
            DrawScreenItem(item);
        }
        // A list that ends with world items never reaches the switch to the screen above.
        if (inWorld) DrawSkeletonsBefore(null);
        _batch.SetClip(null);
        _batch.End();
        _layouts.Trim();
    }

    private void BeginCamera(in DrawItem camera)
    {
        var view = camera.View;
        // Screen items drawn before this camera may have left a mask that would cut its view.
        _batch.SetClip(null);
        _batch.SetProjection(XnaMatrix.CreateOrthographicOffCenter(view.X, view.XMax, view.Y, view.YMax, -1, 1));
        _worldPixelsPerUnit = view.Height > 0 ? _box.Height / view.Height : 1f;
        if (camera.Source is Camera c) _skeletons.BeginCamera(c);
        if (!camera.Clear) return;
        var colour = camera.Color;
        // Alpha is forced to 1 so that blending replaces what lies beneath instead of mixing with
        // it.
        var opaque = Premultiply(new EngineColor(colour.R, colour.G, colour.B, 1f));
        var flat = _quads.Flat;
        // Clearing with a quad keeps it in submission order and inside this view.
        _batch.Quad(flat.Texture, view.Min, new Vector2(view.X, view.YMax), view.Max, new Vector2(view.XMax, view.Y), flat.Uv, opaque);
    }

    private void DrawWorldItem(in DrawItem item)
    {
        ItemsDrawn++;
        if (item.Kind == DrawKind.Sprite) _quads.Draw(item, 1f);
        else if (item.Kind == DrawKind.Text && item.Text != null && item.Source != null)
        {
            // A point text, aligned on its position; its letter size is in world units.
            var layout = _layouts.For(item.Source, item.Text, item.FontSize, _worldPixelsPerUnit, item.Bold, false, item.LineSpacing, 0);
            var size = layout.Measured;
            // With both alignment factors 0.5, a 4 × 2 text at (10, 5) gets its top-left at (8,
            // 6).
            var topLeft = new Vector2(item.BottomLeft.X - size.X * item.Alignment.Horizontal(), item.BottomLeft.Y + size.Y * item.Alignment.FromTop());
            _text.Draw(_batch, layout.Text, item.FontSize, _worldPixelsPerUnit, item.Bold, item.LineSpacing, topLeft, Matrix3x2.Identity, Premultiply(item.Color));
        }
    }

    /// <summary>
    /// Counts the item even if no case draws it; a skeleton graphic with 10 pictures adds 11, since
    /// DrawSkeleton counts those too.
    /// </summary>
    private void DrawScreenItem(in DrawItem item)
    {
        ItemsDrawn++;
        switch (item.Kind)
        {
            case DrawKind.Sprite:
                _quads.Draw(item, UnitsPerDesignPixel(item));
                break;
            case DrawKind.Text when item.Text != null && item.Source != null:
                DrawScreenText(item);
                break;
            case DrawKind.Custom when item.Source is SkeletonGraphic graphic && graphic.IsValid:
                DrawSkeleton(graphic, null);
                break;
        }
    }

    /// <summary>A label laid out in its rectangle (which may be turned or scaled); letter sizes are screen pixels.</summary>
    private void DrawScreenText(in DrawItem item)
    {
        var across = item.BottomRight - item.BottomLeft;
        var up = item.TopLeft - item.BottomLeft;
        float width = across.Length(), height = up.Length();
        // A collapsed rectangle has no direction, and dividing by its zero length would spoil the
        // matrix.
        if (width <= 0 || height <= 0) return;
        // Unit axes keep turning and skew but leave scale to width and height: an edge of (30, 40)
        // gives width 50 and axis (0.6, 0.8).
        var frame = new Matrix3x2(across.X / width, across.Y / width, up.X / height, up.Y / height, item.BottomLeft.X, item.BottomLeft.Y);
        var layout = _layouts.For(item.Source!, item.Text!, item.FontSize, _box.Scale, item.Bold, item.Wrap, item.LineSpacing, width);
        var size = layout.Measured;
        float x = (width - size.X) * item.Alignment.Horizontal();
        // Height 100, text 20 and factor 0.5 give 60, so the text spans 60 down to 40. Text taller
        // than its rectangle overflows both ends equally at 0.5.
        float top = height - (height - size.Y) * item.Alignment.FromTop();
        _text.Draw(_batch, layout.Text, item.FontSize, _box.Scale, item.Bold, item.LineSpacing, new Vector2(x, top), frame, Premultiply(item.Color));
    }

    private void DrawSkeletonsBefore(WorldDrawable? drawable)
    {
        while (_skeletons.TryNext(drawable, out var skeleton)) DrawSkeleton(null, skeleton);
    }

    /// <summary>
    /// Callers pass one of the two and null for the other; pictures are submitted in the order
    /// collected, later ones on top.
    /// </summary>
    private void DrawSkeleton(SkeletonGraphic? graphic, SkeletonAnimation? world)
    {
        _slots.Clear();
        graphic?.CollectDrawItems(_slots);
        world?.CollectDrawItems(_slots);
        for (int i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            _quads.DrawNamed(slot.Sprite, slot.BottomLeft, slot.TopLeft, slot.TopRight, slot.BottomRight, slot.Color);
        }
        ItemsDrawn += _slots.Count;
    }

    /// <summary>How many of the item's units one design pixel of its sprite spans (nine-slice borders keep that size).</summary>
    private static float UnitsPerDesignPixel(in DrawItem item)
    {
        // An image 100 wide in its own rectangle and 150 across on screen gives 1.5; other
        // sources, or a zero width, give 1.
        if (item.Source is not Image image) return 1f;
        float width = image.RectTransform.Rect.Width;
        return width > 0 ? (item.BottomRight - item.BottomLeft).Length() / width : 1f;
    }

    /// <summary>A screen-pixel rectangle (origin bottom-left) in window pixels (origin top-left), rounded outwards.</summary>
    internal static Rectangle ToWindow(Rect clip, in Letterbox box, int screenWidth, int screenHeight)
    {
        float sx = box.Width / (float)screenWidth, sy = box.Height / (float)screenHeight;
        int left = (int)MathF.Floor(box.X + clip.X * sx);
        int right = (int)MathF.Ceiling(box.X + clip.XMax * sx);
        // Y is flipped here, so the clip's upper edge becomes the top: on a 600 high screen at
        // scale 1, 100 to 200.5 becomes 399 to 500.
        int top = (int)MathF.Floor(box.Y + (screenHeight - clip.YMax) * sy);
        int bottom = (int)MathF.Ceiling(box.Y + (screenHeight - clip.Y) * sy);
        left = Math.Clamp(left, box.X, box.X + box.Width);
        // Clamping against left, not the box's edge, keeps the width from going negative; a mask
        // outside the letterbox ends up empty.
        right = Math.Clamp(right, left, box.X + box.Width);
        top = Math.Clamp(top, box.Y, box.Y + box.Height);
        bottom = Math.Clamp(bottom, top, box.Y + box.Height);
        return new Rectangle(left, top, right - left, bottom - top);
    }

    private Rectangle ToWindow(Rect clip, Engine engine) => ToWindow(clip, _box, engine.Screen.Width, engine.Screen.Height);

    /// <summary>
    /// Clamps before multiplying, so no channel exceeds alpha, as the batch's AlphaBlend expects:
    /// (1, 0.5, 0) at alpha 0.5 becomes (0.5, 0.25, 0, 0.5).
    /// </summary>
    internal static XnaColor Premultiply(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
