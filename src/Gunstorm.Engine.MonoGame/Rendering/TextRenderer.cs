using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.RichText;
using Gunstorm.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>
/// Lays text out with FontStashSharp and feeds its glyph quads into the quad batcher, so text sorts with the
/// sprites around it. Glyphs are rasterised near the size they appear on screen. Layout works in font pixels
/// with y down; each glyph corner is turned into drawing units with y up about the text's anchor, which keeps
/// world text the right way up. Outlines are the text drawn in the outline colour around the anchor before the
/// text itself. Colour mark-up becomes FontStashSharp colour commands; the text's alpha scales every colour,
/// so a fading label fades its coloured words too.
/// </summary>
internal sealed partial class TextRenderer : IFontStashRenderer2
{
    private const char CommandPrefix = '\u0001';
    private static readonly int[] RasterSizes = { 8, 10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 192, 256 };
    private static readonly Vector2[] OutlineDirections =
    {
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    };

    private readonly GraphicsDevice _device;
    private readonly FontLibrary _fonts;

    // State of the text being drawn, read by DrawQuad.
    private QuadBatcher _target = null!;
    private Vector2 _anchor;
    private Vector2 _origin;
    private Vector2 _shift;
    private float _scale, _cos, _sin, _alpha;
    private bool _override;
    private XnaColor _overrideColor;

    public TextRenderer(GraphicsDevice device, FontLibrary fonts)
    {
        _device = device;
        _fonts = fonts;
    }

    public GraphicsDevice GraphicsDevice => _device;

    public void Draw(in TextDrawing text, QuadBatcher target)
    {
        if (string.IsNullOrEmpty(text.Content) || text.Size <= 0f || text.Color.A <= 0f) return;
        var fonts = _fonts.Get(text.Font);
        if (fonts == null) return;
        int raster = RasterSize(text.Size * target.PixelsPerUnit);
        var layout = Layout(text.Content, text.Font, fonts, raster, text.RichText);
        var size = layout.Size;
        if (size.X <= 0 || size.Y <= 0) return;

        _target = target;
        _anchor = new Vector2(text.Position.X, text.Position.Y);
        _scale = text.Size / Math.Max(1, layout.Font.LineHeight);
        float r = text.Rotation * MathF.PI / 180f;
        _cos = MathF.Cos(r);
        _sin = MathF.Sin(r);
        _alpha = text.Color.A;
        // Lines are aligned by the layout about x = 0; the block is placed vertically here.
        _origin = new Vector2(0f, text.Vertical switch
        {
            TextVerticalAlignment.Top => 0f,
            TextVerticalAlignment.Bottom => size.Y,
            _ => size.Y * 0.5f,
        });
        var align = text.Alignment switch
        {
            TextAlignment.Left => TextHorizontalAlignment.Left,
            TextAlignment.Right => TextHorizontalAlignment.Right,
            _ => TextHorizontalAlignment.Center,
        };
        var baseColor = new XnaColor(Clamp01(text.Color.R), Clamp01(text.Color.G), Clamp01(text.Color.B), 1f);

        if (text.OutlineWidth > 0f && text.OutlineColor.A > 0f)
        {
            float w = text.OutlineWidth / _scale;
            var oc = text.OutlineColor;
            _override = true;
            _overrideColor = new XnaColor(Clamp01(oc.R), Clamp01(oc.G), Clamp01(oc.B), Clamp01(oc.A));
            int rings = w > 3f ? 2 : 1;
            for (int ring = 1; ring <= rings; ring++)
            {
                float radius = w * ring / rings;
                foreach (var d in OutlineDirections)
                {
                    _shift = d * radius;
                    layout.Draw(this, Vector2.Zero, baseColor, horizontalAlignment: align);
                }
            }
            _override = false;
        }
        _shift = Vector2.Zero;
        layout.Draw(this, Vector2.Zero, baseColor, horizontalAlignment: align);
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        _target.Raw(texture, Map(bottomLeft), Map(bottomRight), Map(topRight), Map(topLeft));
    }

    private VertexPositionColorTexture Map(in VertexPositionColorTexture v)
    {
        float x = (v.Position.X + _shift.X - _origin.X) * _scale;
        float y = -(v.Position.Y + _shift.Y - _origin.Y) * _scale;
        var src = _override ? _overrideColor : v.Color;
        float a = src.A / 255f * _alpha;
        var c = new XnaColor(src.R / 255f * a, src.G / 255f * a, src.B / 255f * a, a);
        return new VertexPositionColorTexture(
            new Vector3(_anchor.X + x * _cos - y * _sin, _anchor.Y + x * _sin + y * _cos, 0f), c, v.TextureCoordinate);
    }

    /// <summary>The font size glyphs are rasterised at for text <paramref name="pixels"/> high on screen.</summary>
    internal static int RasterSize(float pixels)
    {
        for (int i = 0; i < RasterSizes.Length; i++)
            if (RasterSizes[i] >= pixels * 0.95f) return RasterSizes[i];
        return RasterSizes[^1];
    }

    private static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
