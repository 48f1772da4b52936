using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Animation;

/// <summary>
/// A picture placed in a bone's space: the point <see cref="Pivot"/> of a <see cref="Width"/> × <see cref="Height"/>
/// rectangle sits at (<see cref="X"/>, <see cref="Y"/>), turned by <see cref="Rotation"/> degrees and scaled.
/// Width, height and pivot default to the sprite's own. Without a sprite the attachment is not drawn.
/// </summary>
public sealed class RegionAttachment
{
    private Sprite? _sprite;
    private bool _cornersValid;
    private float _blX, _blY, _brX, _brY, _trX, _trY, _tlX, _tlY;

    public RegionAttachment(string name) => Name = name;

    public string Name { get; }
    /// <summary>Resource path handed to the sprite resolver.</summary>
    public string? SpritePath { get; init; }
    public float X { get; init; }
    public float Y { get; init; }
    public float Rotation { get; init; }
    public float ScaleX { get; init; } = 1f;
    public float ScaleY { get; init; } = 1f;
    /// <summary>World units; null takes the sprite's width.</summary>
    public float? Width { get; init; }
    public float? Height { get; init; }
    /// <summary>0..1 within the rectangle, (0,0) bottom-left; null takes the sprite's pivot.</summary>
    public Vector2? Pivot { get; init; }
    public Color Color { get; init; } = Color.White;

    public Sprite? Sprite
    {
        get => _sprite;
        set { _sprite = value; _cornersValid = false; }
    }

    /// <summary>Corners in bone space, in the order bottom-left, bottom-right, top-right, top-left.</summary>
    internal void GetCorners(out float blX, out float blY, out float brX, out float brY, out float trX, out float trY, out float tlX, out float tlY)
    {
        if (!_cornersValid) ComputeCorners();
        blX = _blX; blY = _blY; brX = _brX; brY = _brY; trX = _trX; trY = _trY; tlX = _tlX; tlY = _tlY;
    }

    private void ComputeCorners()
    {
        var size = _sprite?.Size ?? Vector2.Zero;
        float w = (Width ?? size.X) * ScaleX, h = (Height ?? size.Y) * ScaleY;
        var pivot = Pivot ?? _sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
        float left = -pivot.X * w, right = left + w, bottom = -pivot.Y * h, top = bottom + h;
        var (sin, cos) = MathF.SinCos(Rotation * Mathf.Deg2Rad);
        Turn(left, bottom, out _blX, out _blY);
        Turn(right, bottom, out _brX, out _brY);
        Turn(right, top, out _trX, out _trY);
        Turn(left, top, out _tlX, out _tlY);
        _cornersValid = true;

        void Turn(float x, float y, out float ox, out float oy)
        {
            ox = X + cos * x - sin * y;
            oy = Y + sin * x + cos * y;
        }
    }

    public override string ToString() => Name;
}
