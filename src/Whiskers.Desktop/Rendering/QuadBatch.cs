using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Textured triangles in submission order, flushed when the texture, the projection or the clip changes.
/// Quads take any four corners (rotation, scale and skew come from the world matrix as they are);
/// fans draw radial fills. Colours are premultiplied, as the textures are. Text from FontStashSharp
/// arrives here too, through a transform from its y-down layout into the current space.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 4096 * 4;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxVertices * 6 / 4];
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private System.Numerics.Matrix3x2 _textTransform = System.Numerics.Matrix3x2.Identity;
    private bool _scissor;
    private Rectangle _scissorRect;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new[] { XnaColor.White });
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>A 1 × 1 white texture for flat quads and for sprites the atlas lacks.</summary>
    public Texture2D White { get; }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(Matrix projection)
    {
        DrawCalls = 0;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = projection;
        _scissor = false;
    }

    /// <summary>Everything after this uses another projection (a camera's, or the screen's).</summary>
    public void SetProjection(Matrix projection)
    {
        Flush();
        _effect.Projection = projection;
    }

    /// <summary>Clips what follows to a rectangle of window pixels, or stops clipping with null.</summary>
    public void SetClip(Rectangle? windowRect)
    {
        bool on = windowRect.HasValue;
        if (on == _scissor && (!on || windowRect!.Value == _scissorRect)) return;
        Flush();
        _scissor = on;
        if (on) _scissorRect = windowRect!.Value;
    }

    /// <summary>Corners in order bottom-left, top-left, top-right, bottom-right with their texture coordinates.</summary>
    public void Quad(Texture2D texture, System.Numerics.Vector2 bl, System.Numerics.Vector2 tl, System.Numerics.Vector2 tr, System.Numerics.Vector2 br,
        UvRect uv, XnaColor premultiplied)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = new VertexPositionColorTexture(new XnaVector3(bl.X, bl.Y, 0), premultiplied, new XnaVector2(uv.U0, uv.V1));
        _vertices[v + 1] = new VertexPositionColorTexture(new XnaVector3(tl.X, tl.Y, 0), premultiplied, new XnaVector2(uv.U0, uv.V0));
        _vertices[v + 2] = new VertexPositionColorTexture(new XnaVector3(tr.X, tr.Y, 0), premultiplied, new XnaVector2(uv.U1, uv.V0));
        _vertices[v + 3] = new VertexPositionColorTexture(new XnaVector3(br.X, br.Y, 0), premultiplied, new XnaVector2(uv.U1, uv.V1));
        AddQuadIndices(v);
    }

    /// <summary>One triangle; radial fills are fans of these.</summary>
    public void Triangle(Texture2D texture, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c)
    {
        Reserve(texture, 3, 3);
        int v = _vertexCount;
        _vertices[v] = a;
        _vertices[v + 1] = b;
        _vertices[v + 2] = c;
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _vertexCount += 3;
    }

    /// <summary>How the next text maps from FontStashSharp's layout (pixels, y down) into the current space.</summary>
    public void SetTextTransform(System.Numerics.Matrix3x2 transform) => _textTransform = transform;

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = Transformed(bottomLeft);
        _vertices[v + 1] = Transformed(topLeft);
        _vertices[v + 2] = Transformed(topRight);
        _vertices[v + 3] = Transformed(bottomRight);
        AddQuadIndices(v);
    }

    public void End() => Flush();

    private VertexPositionColorTexture Transformed(in VertexPositionColorTexture vertex)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y), _textTransform);
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), vertex.Color, vertex.TextureCoordinate);
    }

    private void AddQuadIndices(int v)
    {
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)(v + 3);
        _vertexCount += 4;
    }

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertices > MaxVertices || _indexCount + indices > _indices.Length)
        {
            Flush();
            _texture = texture;
        }
    }

    private void Flush()
    {
        if (_indexCount == 0 || _texture == null) return;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = _scissor ? _scissorOn : _scissorOff;
        if (_scissor) _device.ScissorRectangle = _scissorRect;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
        White.Dispose();
        _scissorOn.Dispose();
        _scissorOff.Dispose();
    }
}

/// <summary>Texture coordinates of a sprite's rectangle: (U0, V0) top-left, (U1, V1) bottom-right.</summary>
internal readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0, 0, 1, 1);

    /// <summary>The texture coordinate of a point given as fractions of the sprite from its bottom-left corner.</summary>
    public XnaVector2 At(float x, float y) => new(U0 + (U1 - U0) * x, V1 + (V0 - V1) * y);

    /// <summary>The part between fractions (x0, y0) and (x1, y1) from the bottom-left; a part with x1 &lt; x0 or y1 &lt; y0 comes out mirrored.</summary>
    public UvRect Part(float x0, float y0, float x1, float y1) =>
        new(U0 + (U1 - U0) * x0, V1 + (V0 - V1) * y1, U0 + (U1 - U0) * x1, V1 + (V0 - V1) * y0);
}
