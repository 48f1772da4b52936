/*
 * Gathers quads into one fixed vertex array and draws them as indexed triangles. A pass runs from
 * Begin to End. Both Quad overloads and Raw claim four vertices through Reserve, which calls Flush
 * when the new quad cannot join the pending run; End flushes whatever is left. Text is handed to
 * the text renderer, which comes back through Raw for its glyphs, so they keep their place in the
 * drawing order. SetClip belongs inside a pass, because it maps its rectangle with that pass's
 * projection and the viewport set at that moment.
 */
using Gunstorm.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Gunstorm.Engine.Color;
using EngineTexture = Gunstorm.Engine.Rendering.Texture;
using NVector2 = System.Numerics.Vector2;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>
/// Collects quads in draw order and sends them to the GPU in as few draws as the order allows: a run of quads
/// sharing texture, sampler and blend mode is one draw. Colours arrive straight and leave premultiplied.
/// Culling is off because mirrored units turn their quads over.
/// </summary>
public sealed class QuadBatcher : IDrawList, IDisposable
{
    /// <summary>
    /// Indices are signed shorts: 2048 quads use vertices 0 to 8191. Above 8192 quads the highest
    /// index would pass 32767 and wrap to a negative number.
    /// </summary>
    private const int MaxQuads = 2048;

    /// <summary>
    /// The source factor is One, not source alpha, because vertex colours already carry their
    /// alpha; multiplying again would darken faint glows.
    /// </summary>
    private static readonly BlendState AdditivePremultiplied = new()
    {
        Name = "AdditivePremultiplied",
        ColorSourceBlend = Blend.One, AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.One, AlphaDestinationBlend = Blend.One,
    };

    private static readonly RasterizerState ClippedCullNone = new()
    {
        Name = "ClippedCullNone",
        CullMode = CullMode.None,
        ScissorTestEnable = true,
    };

    private readonly GraphicsDevice _device;
    private readonly TextureCache _textures;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] _indices = new short[MaxQuads * 6];
    private TextRenderer? _text;

    /// <summary>
    /// State shared by the pending quads. It has meaning only while _quads is above zero, since
    /// Reserve overwrites it for each new quad.
    /// </summary>
    private Texture2D? _batchTexture;
    private SamplerState _batchSampler = SamplerState.LinearClamp;
    private BlendMode _batchBlend;
    private int _quads;
    private bool _begun;
    /// <summary>
    /// Copy of the pass's projection, kept so SetClip can turn drawing units into pixels.
    /// </summary>
    private Matrix _projection;
    private bool _clipped;
    private Rectangle _clip;

    public QuadBatcher(GraphicsDevice device, TextureCache textures)
    {
        _device = device;
        _textures = textures;
        _effect = new BasicEffect(device)
        {
            TextureEnabled = true,
            VertexColorEnabled = true,
            LightingEnabled = false,
            World = Matrix.Identity,
            View = Matrix.Identity,
        };
        for (int q = 0; q < MaxQuads; q++)
        {
            // Two triangles share the diagonal from corner 0 to corner 2: quad 0 gets 0,1,2 and
            // 0,2,3, quad 1 gets 4,5,6 and 4,6,7. The pattern depends only on the quad's position,
            // so it is filled once.
            int v = q * 4, i = q * 6;
            _indices[i] = (short)v; _indices[i + 1] = (short)(v + 1); _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v; _indices[i + 4] = (short)(v + 2); _indices[i + 5] = (short)(v + 3);
        }
    }

    /// <summary>
    /// Assigned after construction; while it is null, Text draws nothing.
    /// </summary>
    internal TextRenderer? TextRenderer { get => _text; set => _text = value; }

    /// <summary>Screen pixels per drawing unit in the current pass (picks the size fonts are rasterised at).</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>GPU draws issued since the renderer last reset the count.</summary>
    public int DrawCalls { get; set; }

    public void Begin(in Matrix projection, float pixelsPerUnit)
    {
        _effect.Projection = projection;
        _projection = projection;
        _clipped = false;
        PixelsPerUnit = pixelsPerUnit;
        // Quads still pending from a pass that was not ended are dropped here, not drawn.
        _quads = 0;
        _batchTexture = null;
        _begun = true;
    }

    public void End()
    {
        Flush();
        _clipped = false;
        _begun = false;
    }

    /// <summary>Clips what follows to a rectangle of the pass's units, as a scissor box in back-buffer pixels.</summary>
    public void SetClip(RectangleF? rect)
    {
        // Quads already collected must be drawn under the old clip before it changes.
        Flush();
        if (rect is not { } r)
        {
            _clipped = false;
            return;
        }
        var vp = _device.Viewport;
        // There is no division by w: an orthographic projection leaves it at 1, so the results run
        // straight from -1 to 1 across the viewport.
        var a = Vector4.Transform(new Vector4(r.X, r.Y, 0f, 1f), _projection);
        var b = Vector4.Transform(new Vector4(r.Right, r.Bottom, 0f, 1f), _projection);
        float x0 = vp.X + (MathF.Min(a.X, b.X) + 1f) * 0.5f * vp.Width, x1 = vp.X + (MathF.Max(a.X, b.X) + 1f) * 0.5f * vp.Width;
        // Pixel rows count downwards while projected y points up, hence the 1 - y. With a viewport
        // at Y 60 and 360 high, y = 1 gives row 60 and y = -1 gives row 420. Min and Max let
        // either corner be the upper one.
        float y0 = vp.Y + (1f - MathF.Max(a.Y, b.Y)) * 0.5f * vp.Height, y1 = vp.Y + (1f - MathF.Min(a.Y, b.Y)) * 0.5f * vp.Height;
        int ix = (int)MathF.Floor(x0), iy = (int)MathF.Floor(y0);
        // Rounds outwards so partly covered pixels stay visible: edges at 10.3 and 20.2 give x =
        // 10 and width 11.
        _clip = new Rectangle(ix, iy, Math.Max(0, (int)MathF.Ceiling(x1) - ix), Math.Max(0, (int)MathF.Ceiling(y1) - iy));
        _clipped = true;
    }

    public void Quad(EngineTexture texture, NVector2 bottomLeft, NVector2 bottomRight, NVector2 topRight, NVector2 topLeft, RectangleF uv, EngineColor color)
    {
        var c = XnaConvert.Premultiplied(color);
        // The reference points straight into _vertices, which is never reallocated. All four
        // corners must be set before the next Reserve, which may flush them.
        ref var v = ref Reserve(_textures.Get(texture), TextureCache.SamplerFor(texture), BlendMode.Alpha);
        // The bottom corners take uv.Bottom because v grows downwards in the picture while y grows
        // upwards in drawing units.
        Set(ref v, 0, bottomLeft, uv.X, uv.Bottom, c);
        Set(ref v, 1, bottomRight, uv.Right, uv.Bottom, c);
        Set(ref v, 2, topRight, uv.Right, uv.Y, c);
        Set(ref v, 3, topLeft, uv.X, uv.Y, c);
    }

    public void Quad(EngineTexture texture, in Quad4 quad, BlendMode blend)
    {
        ref var v = ref Reserve(_textures.Get(texture), TextureCache.SamplerFor(texture), blend);
        Set(ref v, 0, quad.BottomLeft);
        Set(ref v, 1, quad.BottomRight);
        Set(ref v, 2, quad.TopRight);
        Set(ref v, 3, quad.TopLeft);
    }

    public void Text(in TextDrawing text) => _text?.Draw(text, this);

    /// <summary>A quad already in GPU form (glyphs), corners bottom-left, bottom-right, top-right, top-left.</summary>
    internal void Raw(Texture2D texture, in VertexPositionColorTexture bl, in VertexPositionColorTexture br, in VertexPositionColorTexture tr, in VertexPositionColorTexture tl)
    {
        Reserve(texture, SamplerState.LinearClamp, BlendMode.Alpha);
        // Reserve has already counted this quad, so its first vertex lies one quad back: after the
        // third Reserve, _quads is 3 and i is 8. Colours are copied as they come and must already
        // be premultiplied.
        int i = (_quads - 1) * 4;
        _vertices[i] = bl; _vertices[i + 1] = br; _vertices[i + 2] = tr; _vertices[i + 3] = tl;
    }

    /// <summary>Starts a new run when the state changes or the buffer is full; returns the first vertex of the new quad.</summary>
    private ref VertexPositionColorTexture Reserve(Texture2D texture, SamplerState sampler, BlendMode blend)
    {
        if (!_begun) throw new InvalidOperationException("QuadBatcher.Begin must come before drawing.");
        // The flush must come before the new state is stored, or the pending quads would be drawn
        // with the wrong texture, sampler or blend. At 2048 quads it also keeps the next write
        // inside the array.
        if (_quads > 0 && (texture != _batchTexture || sampler != _batchSampler || blend != _batchBlend || _quads == MaxQuads)) Flush();
        _batchTexture = texture;
        _batchSampler = sampler;
        _batchBlend = blend;
        return ref _vertices[_quads++ * 4];
    }

    private static void Set(ref VertexPositionColorTexture first, int corner, NVector2 p, float u, float v, Microsoft.Xna.Framework.Color c)
    {
        // Unsafe.Add does no bounds check, so corner must stay within 0 to 3.
        ref var vx = ref System.Runtime.CompilerServices.Unsafe.Add(ref first, corner);
        vx.Position = new Vector3(p.X, p.Y, 0f);
        vx.TextureCoordinate = new Vector2(u, v);
        vx.Color = c;
    }

    private static void Set(ref VertexPositionColorTexture first, int corner, in QuadVertex q) =>
        Set(ref first, corner, q.Position, q.Uv.X, q.Uv.Y, XnaConvert.Premultiplied(q.Color));

    private void Flush()
    {
        // Nothing pending means no GPU draw and no change to DrawCalls.
        if (_quads == 0 || _batchTexture == null) { _quads = 0; return; }
        _device.BlendState = _batchBlend == BlendMode.Additive ? AdditivePremultiplied : BlendState.AlphaBlend;
        if (_clipped)
        {
            _device.RasterizerState = ClippedCullNone;
            _device.ScissorRectangle = _clip;
        }
        else _device.RasterizerState = RasterizerState.CullNone;
        // With depth testing off, later quads cover earlier ones, so submission order alone
        // decides what is on top.
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = _batchSampler;
        _effect.Texture = _batchTexture;
        foreach (var pass in _effect.CurrentTechnique.Passes)
        {
            // Apply sends the effect's parameters to the device, so texture and projection must be
            // set before it. Three quads then go out as 12 vertices and 6 triangles.
            pass.Apply();
            _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        }
        DrawCalls++;
        _quads = 0;
    }

    public void Dispose() => _effect.Dispose();
}
