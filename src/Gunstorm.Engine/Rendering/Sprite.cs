using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot, measured in pixels; <see cref="PixelsPerUnit"/> converts to world units.
/// <see cref="Border"/> (left, bottom, right, top in pixels) marks the fixed edges of a nine-slice picture.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectangleF? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        Name = name;
        Texture = texture;
        Rect = rect ?? new RectangleF(0, 0, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }
    /// <summary>Pixel rectangle inside the texture; Y grows downward from the top row.</summary>
    public RectangleF Rect { get; }
    /// <summary>0..1 within the rectangle; (0,0) is the bottom-left corner.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public Vector4 Border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>Texture coordinates (0..1, top-left origin) of the rectangle.</summary>
    public RectangleF Uv => new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);

    public static Sprite WhitePixel(float size = 1f) => new("white", Texture.White, null, null, 1f / size);

    public override string ToString() => Name;
}

/// <summary>A float rectangle: X, Y of the corner and its size.</summary>
public readonly record struct RectangleF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
}
