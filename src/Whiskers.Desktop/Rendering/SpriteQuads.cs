using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Whiskers.Platform.UI;
using Whiskers.Platform.World;
using EngineColor = Whiskers.Platform.Graphics.Color;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// A sprite item as triangles: a simple quad (cropped and mirrored as the item says), a nine-slice of
/// its sprite's border, or a radial pie. A sprite that is not the content's (or none) draws as a flat quad of
/// its colour; one whose sheet is still being painted draws nothing.
/// </summary>
internal sealed class SpriteQuads
{
    private readonly QuadBatch _batch;
    private readonly Vector2[] _rim = new Vector2[8];

    public SpriteQuads(QuadBatch batch) => _batch = batch;

    public SpriteAtlas? Atlas { get; set; }

    /// <summary>Where flat quads take their white from: the atlas's own patch, else the batch's white texture.</summary>
    public AtlasEntry Flat => Atlas?.White ?? new AtlasEntry(_batch.White, UvRect.Full);

    /// <param name="unitsPerPixel">The item's units per design pixel of its sprite, for nine-slice borders.</param>
    public void Draw(in DrawItem item, float unitsPerPixel)
    {
        var found = Atlas is { } atlas ? atlas.Find(item.Sprite, out var entry) : Unknown(out entry);
        if (found == AtlasFind.Pending) return;
        if (found == AtlasFind.Unknown) entry = Flat;
        var (texture, uv) = entry;
        var colour = SceneRenderer.Premultiply(item.Color);
        var frame = new Frame(item.BottomLeft, item.BottomRight - item.BottomLeft, item.TopLeft - item.BottomLeft);
        if (item.ImageType == ImageType.Filled && item.FillMethod == FillMethod.Radial360)
        {
            if (item.FillAmount < 1f)
            {
                DrawPie(texture, uv, frame, item, colour);
                return;
            }
        }
        else if (item.ImageType == ImageType.Sliced && item.Sprite is { Border.IsEmpty: false } sprite)
        {
            var slices = SliceGeometry.For(sprite.Border, sprite.Width, sprite.Height, frame.Across.Length(), frame.Up.Length(), unitsPerPixel);
            for (int y = 0; y < 3; y++)
            {
                for (int x = 0; x < 3; x++)
                {
                    float x0 = slices.QuadX(x), x1 = slices.QuadX(x + 1), y0 = slices.QuadY(y), y1 = slices.QuadY(y + 1);
                    if (x1 <= x0 || y1 <= y0) continue;
                    var part = uv.Part(slices.SpriteX(x), slices.SpriteY(y), slices.SpriteX(x + 1), slices.SpriteY(y + 1));
                    _batch.Quad(texture, frame.At(x0, y0), frame.At(x0, y1), frame.At(x1, y1), frame.At(x1, y0), part, colour);
                }
            }
            return;
        }
        float u0 = item.UvMin.X, u1 = item.UvMax.X, v0 = item.UvMin.Y, v1 = item.UvMax.Y;
        if (item.FlipX) (u0, u1) = (u1, u0);
        if (item.FlipY) (v0, v1) = (v1, v0);
        _batch.Quad(texture, item.BottomLeft, item.TopLeft, item.TopRight, item.BottomRight, uv.Part(u0, v0, u1, v1), colour);
    }

    /// <summary>A picture found by its sprite's name over four corners (skeleton attachments).</summary>
    public void DrawNamed(string? sprite, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, EngineColor colour)
    {
        if (colour.A <= 0) return;
        var found = Atlas is { } atlas ? atlas.Find(sprite, out var entry) : Unknown(out entry);
        if (found == AtlasFind.Pending) return;
        if (found == AtlasFind.Unknown) entry = Flat;
        _batch.Quad(entry.Texture, bottomLeft, topLeft, topRight, bottomRight, entry.Uv, SceneRenderer.Premultiply(colour));
    }

    private static AtlasFind Unknown(out AtlasEntry entry)
    {
        entry = default;
        return AtlasFind.Unknown;
    }

    private void DrawPie(Texture2D texture, UvRect uv, in Frame frame, in DrawItem item, XnaColor colour)
    {
        int n = FillGeometry.Radial(item.FillOrigin, item.FillClockwise, item.FillAmount, _rim);
        var centre = Vertex(frame, new Vector2(0.5f, 0.5f), uv, colour);
        for (int i = 0; i + 1 < n; i++)
            _batch.Triangle(texture, centre, Vertex(frame, _rim[i], uv, colour), Vertex(frame, _rim[i + 1], uv, colour));
    }

    private static VertexPositionColorTexture Vertex(in Frame frame, Vector2 unit, UvRect uv, XnaColor colour)
    {
        var p = frame.At(unit.X, unit.Y);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), colour, uv.At(unit.X, unit.Y));
    }

    /// <summary>A quad as its bottom-left corner and two edges; points are given as fractions along them.</summary>
    private readonly record struct Frame(Vector2 Origin, Vector2 Across, Vector2 Up)
    {
        public Vector2 At(float x, float y) => Origin + Across * x + Up * y;
    }
}
