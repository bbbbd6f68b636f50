using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Whiskers.Desktop.Rendering;

/// <summary>
/// Textured triangles, drawn so that they look as if drawn in submission order, in as few draw calls as
/// that allows. Consecutive triangles of one texture and clip form a run; at the end of a projection (a
/// camera's view, the screen) the <see cref="BatchPlanner"/> puts runs that do not overlap into the batch
/// of their texture, and each batch is one draw call. Quads take any four corners (rotation, scale and
/// skew come from the world matrix as they are); fans draw radial fills. Colours are premultiplied, as
/// the textures are. Text from FontStashSharp arrives here too, through a transform from its y-down
/// layout into the current space.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxDrawVertices = 4096 * 4;
    private readonly GraphicsDevice _device;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _scissorOn = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly RasterizerState _scissorOff = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private readonly BatchPlanner _planner = new();
    private readonly List<(Texture2D Texture, Rectangle? Clip)> _keys = new();

    // The projection's triangles as submitted.
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxDrawVertices];
    private int[] _indices = new int[MaxDrawVertices * 6 / 4];
    private int _vertexCount;
    private int _indexCount;

    // Where each planned run's triangles are.
    private int[] _runFirstVertex = new int[256];
    private int[] _runVertexCount = new int[256];
    private int[] _runFirstIndex = new int[256];
    private int[] _runIndexCount = new int[256];

    // The run being filled.
    private Texture2D? _texture;
    private int _runVertex;
    private int _runIndex;
    private Bounds _runBounds = Bounds.Empty;

    // One draw call's worth, copied together from its runs.
    private readonly VertexPositionColorTexture[] _drawVertices = new VertexPositionColorTexture[MaxDrawVertices];
    private readonly short[] _drawIndices = new short[MaxDrawVertices * 6 / 4];

    private System.Numerics.Matrix3x2 _textTransform = System.Numerics.Matrix3x2.Identity;
    private Rectangle? _clip;

    public QuadBatch(GraphicsDevice device)
    {
        _device = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new[] { XnaColor.White });
    }

    public GraphicsDevice GraphicsDevice => _device;

    /// <summary>A 1 × 1 white texture for flat quads while the sprite atlas (which has its own white) is not there.</summary>
    public Texture2D White { get; }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public void Begin(Matrix projection)
    {
        DrawCalls = 0;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = projection;
        _clip = null;
        Reset();
    }

    /// <summary>Everything after this uses another projection (a camera's, or the screen's): what came before is drawn now.</summary>
    public void SetProjection(Matrix projection)
    {
        Flush();
        _effect.Projection = projection;
    }

    /// <summary>Clips what follows to a rectangle of window pixels, or stops clipping with null.</summary>
    public void SetClip(Rectangle? windowRect)
    {
        if (windowRect == _clip) return;
        CloseRun();
        _clip = windowRect;
    }

    /// <summary>Corners in order bottom-left, top-left, top-right, bottom-right with their texture coordinates.</summary>
    public void Quad(Texture2D texture, System.Numerics.Vector2 bl, System.Numerics.Vector2 tl, System.Numerics.Vector2 tr, System.Numerics.Vector2 br,
        UvRect uv, XnaColor premultiplied)
    {
        int v = Reserve(texture, 4, 6);
        Put(v, bl.X, bl.Y, premultiplied, new XnaVector2(uv.U0, uv.V1));
        Put(v + 1, tl.X, tl.Y, premultiplied, new XnaVector2(uv.U0, uv.V0));
        Put(v + 2, tr.X, tr.Y, premultiplied, new XnaVector2(uv.U1, uv.V0));
        Put(v + 3, br.X, br.Y, premultiplied, new XnaVector2(uv.U1, uv.V1));
        AddQuadIndices(v);
    }

    /// <summary>One triangle; radial fills are fans of these.</summary>
    public void Triangle(Texture2D texture, in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c)
    {
        int v = Reserve(texture, 3, 3);
        Put(v, a);
        Put(v + 1, b);
        Put(v + 2, c);
        _indices[_indexCount++] = v;
        _indices[_indexCount++] = v + 1;
        _indices[_indexCount++] = v + 2;
        _vertexCount += 3;
    }

    /// <summary>How the next text maps from FontStashSharp's layout (pixels, y down) into the current space.</summary>
    public void SetTextTransform(System.Numerics.Matrix3x2 transform) => _textTransform = transform;

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        int v = Reserve(texture, 4, 6);
        PutText(v, bottomLeft);
        PutText(v + 1, topLeft);
        PutText(v + 2, topRight);
        PutText(v + 3, bottomRight);
        AddQuadIndices(v);
    }

    public void End() => Flush();

    private void PutText(int at, in VertexPositionColorTexture vertex)
    {
        var p = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(vertex.Position.X, vertex.Position.Y), _textTransform);
        Put(at, p.X, p.Y, vertex.Color, vertex.TextureCoordinate);
    }

    private void Put(int at, float x, float y, XnaColor colour, XnaVector2 uv)
    {
        _vertices[at] = new VertexPositionColorTexture(new XnaVector3(x, y, 0), colour, uv);
        _runBounds = _runBounds.Including(x, y);
    }

    private void Put(int at, in VertexPositionColorTexture vertex)
    {
        _vertices[at] = vertex;
        _runBounds = _runBounds.Including(vertex.Position.X, vertex.Position.Y);
    }

    private void AddQuadIndices(int v)
    {
        _indices[_indexCount++] = v;
        _indices[_indexCount++] = v + 1;
        _indices[_indexCount++] = v + 2;
        _indices[_indexCount++] = v;
        _indices[_indexCount++] = v + 2;
        _indices[_indexCount++] = v + 3;
        _vertexCount += 4;
    }

    /// <summary>Room for a primitive in the run of its texture (a new run when the texture changed); returns its first vertex.</summary>
    private int Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertices - _runVertex > MaxDrawVertices)
        {
            CloseRun();
            _texture = texture;
        }
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        return _vertexCount;
    }

    /// <summary>Hands the run being filled to the planner.</summary>
    private void CloseRun()
    {
        if (_texture != null && _indexCount > _runIndex)
        {
            int run = _planner.Add(KeyOf(_texture, _clip), _runBounds);
            if (run == _runFirstVertex.Length)
            {
                Array.Resize(ref _runFirstVertex, run * 2);
                Array.Resize(ref _runVertexCount, run * 2);
                Array.Resize(ref _runFirstIndex, run * 2);
                Array.Resize(ref _runIndexCount, run * 2);
            }
            _runFirstVertex[run] = _runVertex;
            _runVertexCount[run] = _vertexCount - _runVertex;
            _runFirstIndex[run] = _runIndex;
            _runIndexCount[run] = _indexCount - _runIndex;
        }
        _texture = null;
        _runVertex = _vertexCount;
        _runIndex = _indexCount;
        _runBounds = Bounds.Empty;
    }

    private int KeyOf(Texture2D texture, Rectangle? clip)
    {
        for (int i = 0; i < _keys.Count; i++)
        {
            if (ReferenceEquals(_keys[i].Texture, texture) && _keys[i].Clip == clip) return i;
        }
        _keys.Add((texture, clip));
        return _keys.Count - 1;
    }

    /// <summary>Draws the projection's batches, each in as few calls as its size allows, then starts afresh.</summary>
    private void Flush()
    {
        CloseRun();
        // Making and filling textures (sheets put on the card, glyphs drawn in) binds them behind the device's
        // back: a batch of the texture the device thinks is still bound would sample whichever was bound last.
        _device.Textures[0] = null;
        for (int b = 0; b < _planner.BatchCount; b++)
        {
            var (texture, clip) = _keys[_planner.KeyOf(b)];
            int vertices = 0, indices = 0;
            for (int run = _planner.FirstRun(b); run >= 0; run = _planner.NextRun(run))
            {
                int first = _runFirstVertex[run];
                int count = _runVertexCount[run];
                if (vertices + count > MaxDrawVertices)
                {
                    Draw(texture, clip, vertices, indices);
                    vertices = indices = 0;
                }
                Array.Copy(_vertices, first, _drawVertices, vertices, count);
                int shift = vertices - first;
                int from = _runFirstIndex[run], to = from + _runIndexCount[run];
                for (int i = from; i < to; i++) _drawIndices[indices++] = (short)(_indices[i] + shift);
                vertices += count;
            }
            Draw(texture, clip, vertices, indices);
        }
        Reset();
    }

    private void Reset()
    {
        _planner.Clear();
        _keys.Clear();
        _vertexCount = _indexCount = 0;
        _runVertex = _runIndex = 0;
        _texture = null;
        _runBounds = Bounds.Empty;
    }

    private void Draw(Texture2D texture, Rectangle? clip, int vertices, int indices)
    {
        if (indices == 0) return;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        _device.RasterizerState = clip.HasValue ? _scissorOn : _scissorOff;
        if (clip.HasValue) _device.ScissorRectangle = clip.Value;
        _effect.Texture = texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _drawVertices, 0, vertices, _drawIndices, 0, indices / 3);
        DrawCalls++;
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
