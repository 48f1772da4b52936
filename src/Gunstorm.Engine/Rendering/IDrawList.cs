using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// What renderers draw into. Positions are world units (y up) for world renderers and reference-canvas units
/// (see <see cref="ScreenCanvas"/>, y up) for screen-space renderers. The MonoGame adapter batches quads by
/// texture and blend mode; <see cref="RecordingDrawList"/> serves tests.
/// </summary>
public interface IDrawList
{
    /// <summary>
    /// A textured quad given by its four corners in order bottom-left, bottom-right, top-right, top-left, and the
    /// texture rectangle (0..1, top-left origin) mapped onto it. Colour multiplies the texture (straight alpha).
    /// </summary>
    void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color);

    /// <summary>
    /// A quad with its own texture coordinate and colour per corner (fills, lines with gradients, particles),
    /// drawn with <paramref name="blend"/>. Two equal corners make a triangle.
    /// The default maps onto the rectangle form and loses the per-corner values; real lists override it.
    /// </summary>
    void Quad(Texture texture, in Quad4 quad, BlendMode blend)
    {
        var q = quad;
        float u0 = MathF.Min(MathF.Min(q.BottomLeft.Uv.X, q.BottomRight.Uv.X), MathF.Min(q.TopRight.Uv.X, q.TopLeft.Uv.X));
        float u1 = MathF.Max(MathF.Max(q.BottomLeft.Uv.X, q.BottomRight.Uv.X), MathF.Max(q.TopRight.Uv.X, q.TopLeft.Uv.X));
        float v0 = MathF.Min(MathF.Min(q.BottomLeft.Uv.Y, q.BottomRight.Uv.Y), MathF.Min(q.TopRight.Uv.Y, q.TopLeft.Uv.Y));
        float v1 = MathF.Max(MathF.Max(q.BottomLeft.Uv.Y, q.BottomRight.Uv.Y), MathF.Max(q.TopRight.Uv.Y, q.TopLeft.Uv.Y));
        Quad(texture, q.BottomLeft.Position, q.BottomRight.Position, q.TopRight.Position, q.TopLeft.Position,
            new RectangleF(u0, v0, u1 - u0, v1 - v0), q.BottomLeft.Color);
    }

    /// <summary>
    /// Limits what follows to a rectangle of the current pass's units (a scroll list's window); null lifts the
    /// limit. Lists that cannot clip ignore it.
    /// </summary>
    void SetClip(RectangleF? rect) { }

    /// <summary>Text anchored at <see cref="TextDrawing.Position"/> by its alignments; size in units of line height.</summary>
    void Text(in TextDrawing text);
}

public enum TextAlignment { Left, Center, Right }

/// <summary>Where the anchor sits on the text block vertically.</summary>
public enum TextVerticalAlignment { Middle, Top, Bottom }

/// <summary>How a quad's colour meets what is already drawn.</summary>
public enum BlendMode : byte
{
    /// <summary>Ordinary transparency.</summary>
    Alpha,
    /// <summary>Adds light (muzzle flashes, sparks, glows).</summary>
    Additive,
}

/// <summary>
/// One run of text to draw. Colour mark-up in <see cref="Content"/> (see <see cref="Rendering.RichText"/>) is honoured when
/// the RichText flag is true. Outline width is in the same units as <see cref="Size"/>.
/// </summary>
public readonly record struct TextDrawing(
    string Content,
    string Font,
    Vector2 Position,
    float Size,
    Color Color,
    TextAlignment Alignment = TextAlignment.Center,
    float Rotation = 0f,
    Color OutlineColor = default,
    float OutlineWidth = 0f,
    bool RichText = true,
    TextVerticalAlignment Vertical = TextVerticalAlignment.Middle);

/// <summary>One corner of a <see cref="Quad4"/>.</summary>
public struct QuadVertex
{
    public Vector2 Position;
    /// <summary>Texture coordinate, 0..1 with the origin at the top-left of the texture (may leave 0..1 on wrapping textures).</summary>
    public Vector2 Uv;
    public Color Color;

    public QuadVertex(Vector2 position, Vector2 uv, Color color)
    {
        Position = position;
        Uv = uv;
        Color = color;
    }
}

/// <summary>Four corners, bottom-left, bottom-right, top-right, top-left.</summary>
public struct Quad4
{
    public QuadVertex BottomLeft, BottomRight, TopRight, TopLeft;
}

/// <summary>
/// The reference canvas of screen-space renderers: 1280×720 units, origin bottom-left, y up. The frame
/// renderer maps it onto the letterboxed 16:9 game view.
/// </summary>
public static class ScreenCanvas
{
    public const float Width = 1280f;
    public const float Height = 720f;
}
