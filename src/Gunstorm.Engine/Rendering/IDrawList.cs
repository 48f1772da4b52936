using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// What renderers draw into. Positions are world units (y up) for world renderers and reference-canvas units for
/// UI. The MonoGame adapter batches quads by texture; a recording implementation serves tests.
/// </summary>
public interface IDrawList
{
    /// <summary>
    /// A textured quad given by its four corners in order bottom-left, bottom-right, top-right, top-left, and the
    /// texture rectangle (0..1, top-left origin) mapped onto it. Colour multiplies the texture (straight alpha).
    /// </summary>
    void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color);

    /// <summary>Text with its baseline-left (or aligned) anchor at <paramref name="position"/>; <paramref name="size"/> in world units of line height.</summary>
    void Text(in TextDrawing text);
}

public enum TextAlignment { Left, Center, Right }

/// <summary>One run of text to draw; colour mark-up in <see cref="Content"/> is handled by the adapter.</summary>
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
    bool RichText = true);
