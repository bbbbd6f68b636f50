using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Whiskers.Desktop.Window;
using Whiskers.Platform;
using Whiskers.Platform.UI;
using EngineColor = Whiskers.Platform.Graphics.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Draws the engine's user interface: canvases by sorting order, their graphics in hierarchy order,
/// images (simple, sliced as stretched, filled) and text labels, in design pixels mapped into the letterbox.
/// Nothing here allocates once the sprites and glyphs of a scene were seen.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly QuadBatch _batch;
    private readonly TextRenderer _text;
    private readonly TextLayoutCache _layouts;
    private readonly List<Canvas> _canvases = new();
    private readonly Vector2[] _corners = new Vector2[4];
    private readonly Vector2[] _rim = new Vector2[8];

    public SceneRenderer(QuadBatch batch, TextRenderer text)
    {
        _batch = batch;
        _text = text;
        _layouts = new TextLayoutCache(text);
    }

    public SpriteAtlas Atlas { get; set; } = SpriteAtlas.Empty;

    public int DrawCalls => _batch.DrawCalls;

    public void Draw(GraphicsDevice device, Engine engine, in Letterbox box)
    {
        device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        _text.PixelScale = box.Scale;
        var screen = XnaMatrix.CreateOrthographicOffCenter(0, engine.Screen.Width, 0, engine.Screen.Height, -1, 1);
        _batch.Begin(screen);
        _canvases.Clear();
        engine.FindComponents(_canvases);
        SortBySortingOrder(_canvases);
        foreach (var canvas in _canvases)
        {
            if (canvas.IsNested) continue;
            var graphics = canvas.Graphics;
            for (int i = 0; i < graphics.Count; i++)
            {
                var g = graphics[i];
                if (!g.IsActiveAndEnabled) continue;
                var colour = g.DrawColor;
                if (colour.A <= 0.001f) continue;
                if (g is Image image) DrawImage(image, colour);
                else if (g is Text text) DrawText(text, colour);
            }
        }
        _batch.End();
    }

    private void DrawImage(Image image, EngineColor colour)
    {
        image.RectTransform.GetWorldCorners(_corners);
        Texture2D texture = _batch.White;
        var uv = UvRect.Full;
        if (Atlas.TryGet(image.Sprite, out var entry))
        {
            texture = entry.Texture;
            uv = entry.Uv;
        }
        var c = Premultiply(colour);
        if (image.Type != ImageType.Filled || image.FillAmount >= 1f)
        {
            _batch.Quad(texture, _corners[0], _corners[1], _corners[2], _corners[3], uv, c);
            return;
        }
        if (image.FillMethod == FillMethod.Radial360)
        {
            int n = FillGeometry.Radial(image.FillOrigin, image.FillClockwise, image.FillAmount, _rim);
            var centre = Vertex(new Vector2(0.5f, 0.5f), uv, c);
            for (int i = 0; i + 1 < n; i++) _batch.Triangle(texture, centre, Vertex(_rim[i], uv, c), Vertex(_rim[i + 1], uv, c));
            return;
        }
        var (x0, y0, x1, y1) = FillGeometry.Linear(image.FillMethod, image.FillOrigin, image.FillAmount);
        if (x1 <= x0 || y1 <= y0) return;
        var part = new UvRect(uv.U0 + (uv.U1 - uv.U0) * x0, uv.V1 + (uv.V0 - uv.V1) * y1, uv.U0 + (uv.U1 - uv.U0) * x1, uv.V1 + (uv.V0 - uv.V1) * y0);
        _batch.Quad(texture, At(x0, y0), At(x0, y1), At(x1, y1), At(x1, y0), part, c);
    }

    private void DrawText(Text label, EngineColor colour)
    {
        if (label.Value.Length == 0) return;
        var rt = label.RectTransform;
        var rect = rt.Rect;
        var layout = _layouts.For(label, rect.Width);
        var size = layout.Size;
        float x = rect.X + (rect.Width - size.X) * label.Alignment.Horizontal();
        float top = rect.YMax - (rect.Height - size.Y) * label.Alignment.FromTop();
        _text.Draw(_batch, layout.Text, label.FontSize, new Vector2(x, top), rt.WorldMatrix, Premultiply(colour));
    }

    /// <summary>A point of the image's rectangle given as fractions from its bottom-left corner.</summary>
    private Vector2 At(float x, float y)
    {
        var bottom = Vector2.Lerp(_corners[0], _corners[3], x);
        var topEdge = Vector2.Lerp(_corners[1], _corners[2], x);
        return Vector2.Lerp(bottom, topEdge, y);
    }

    private VertexPositionColorTexture Vertex(Vector2 unit, UvRect uv, XnaColor c)
    {
        var p = At(unit.X, unit.Y);
        return new VertexPositionColorTexture(new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0), c, uv.At(unit.X, unit.Y));
    }

    internal static XnaColor Premultiply(EngineColor c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>A stable insertion sort: the list is short and already sorted most frames, and it allocates nothing.</summary>
    private static void SortBySortingOrder(List<Canvas> canvases)
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].SortingOrder > item.SortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }
}
