using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Cindervale.Desktop.Drawing;

/// <summary>
/// Collects textured triangles in a target's pixels (origin bottom-left, y up) and sends them in as few
/// draw calls as the texture, blend and scissor changes allow. Textures and vertex colours are
/// premultiplied. It also takes the glyph quads of the font atlas, placed by <see cref="BeginText"/>.
/// </summary>
internal sealed class QuadBatch : IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 16384;
    private const int MaxIndices = MaxVertices * 3 / 2;

    private static readonly RasterizerState s_plain = new() { CullMode = CullMode.None, ScissorTestEnable = false };
    private static readonly RasterizerState s_scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] _indices = new short[MaxIndices];
    private readonly BasicEffect _effect;
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private BlendState _blend = BlendState.AlphaBlend;
    private SamplerState _sampler = SamplerState.PointClamp;
    private bool _scissor;
    private Rectangle _scissorRect;
    private int _width;
    private int _height;
    private float _textLeft;
    private float _textBaseline;

    public QuadBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Draw calls sent since the last <see cref="ResetStatistics"/>.</summary>
    public int DrawCalls { get; private set; }

    public int TargetWidth => _width;

    public int TargetHeight => _height;

    /// <summary>Starts drawing into the bound target of the given size.</summary>
    public void Begin(int width, int height)
    {
        Flush();
        _width = width;
        _height = height;
        _effect.World = Matrix.Identity;
        _effect.View = Matrix.Identity;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0f, width, 0f, height, 0f, 1f);
        _scissor = false;
        _blend = BlendState.AlphaBlend;
        _sampler = SamplerState.PointClamp;
        _texture = null;
    }

    public void ResetStatistics() => DrawCalls = 0;

    public void SetBlend(BlendState blend)
    {
        if (ReferenceEquals(blend, _blend))
        {
            return;
        }

        Flush();
        _blend = blend;
    }

    /// <summary>
    /// Texel lookup: nearest by default, since sprites and glyphs are mostly drawn at their own size and
    /// software GL spends much of a frame on filtering; smooth for a camera that scales the world and for
    /// pictures stretched far (light gradients).
    /// </summary>
    public bool SmoothSampling => ReferenceEquals(_sampler, SamplerState.LinearClamp);

    public void SetSmoothSampling(bool smooth)
    {
        var sampler = smooth ? SamplerState.LinearClamp : SamplerState.PointClamp;
        if (ReferenceEquals(sampler, _sampler))
        {
            return;
        }

        Flush();
        _sampler = sampler;
    }

    /// <summary>Clips what follows to a rectangle of target pixels (origin bottom-left), or lifts the clip.</summary>
    public void SetScissor(bool enabled, Rectangle bottomUp)
    {
        // The device's scissor counts rows from the top of the target.
        var topDown = new Rectangle(bottomUp.X, _height - bottomUp.Bottom, bottomUp.Width, bottomUp.Height);
        if (enabled == _scissor && (!enabled || topDown == _scissorRect))
        {
            return;
        }

        Flush();
        _scissor = enabled;
        _scissorRect = topDown;
    }

    /// <summary>A quad by its corners in target pixels, showing the texture rectangle (u, v from the top-left).</summary>
    public void Quad(Texture2D texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topLeft, Vector2 topRight, float u0, float v0, float u1, float v1, XnaColor color)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = new VertexPositionColorTexture(new Vector3(topLeft, 0f), color, new Vector2(u0, v0));
        _vertices[v + 1] = new VertexPositionColorTexture(new Vector3(topRight, 0f), color, new Vector2(u1, v0));
        _vertices[v + 2] = new VertexPositionColorTexture(new Vector3(bottomLeft, 0f), color, new Vector2(u0, v1));
        _vertices[v + 3] = new VertexPositionColorTexture(new Vector3(bottomRight, 0f), color, new Vector2(u1, v1));
        AddQuadIndices(v);
    }

    /// <summary>One triangle in target pixels with texture coordinates.</summary>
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

    /// <summary>
    /// Places the glyph quads that follow: the atlas lays a line out downwards from its top with the
    /// baseline one ascent below; here that baseline lands on <paramref name="baseline"/> (target pixels, y up).
    /// </summary>
    public void BeginText(float left, float baseline, float ascent)
    {
        _textLeft = left;
        _textBaseline = baseline + ascent;
    }

    /// <summary>A glyph quad from the font atlas, in the line's own downward space.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Reserve(texture, 4, 6);
        int v = _vertexCount;
        _vertices[v] = Place(topLeft);
        _vertices[v + 1] = Place(topRight);
        _vertices[v + 2] = Place(bottomLeft);
        _vertices[v + 3] = Place(bottomRight);
        AddQuadIndices(v);
    }

    /// <summary>Sends what is collected.</summary>
    public void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }

        var device = GraphicsDevice;
        device.BlendState = _blend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = _scissor ? s_scissored : s_plain;
        if (_scissor)
        {
            device.ScissorRectangle = _scissorRect;
        }

        device.SamplerStates[0] = _sampler;
        _effect.Texture = _texture;
        _effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        DrawCalls++;
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Dispose()
    {
        _effect.Dispose();
    }

    private VertexPositionColorTexture Place(in VertexPositionColorTexture glyph) =>
        new(new Vector3(_textLeft + glyph.Position.X, _textBaseline - glyph.Position.Y, 0f), glyph.Color, glyph.TextureCoordinate);

    private void Reserve(Texture2D texture, int vertices, int indices)
    {
        if (!ReferenceEquals(texture, _texture) || _vertexCount + vertices > MaxVertices || _indexCount + indices > MaxIndices)
        {
            Flush();
            _texture = texture;
        }
    }

    private void AddQuadIndices(int v)
    {
        _indices[_indexCount++] = (short)v;
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 2);
        _indices[_indexCount++] = (short)(v + 1);
        _indices[_indexCount++] = (short)(v + 3);
        _indices[_indexCount++] = (short)(v + 2);
        _vertexCount += 4;
    }
}
