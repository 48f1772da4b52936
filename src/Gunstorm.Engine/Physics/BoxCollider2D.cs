/*
 * Keeps a box size and hands its corners, in local coordinates, to the given sink; a changed size
 * queues a fixture rebuild through ShapeChanged.
 */
using System.Numerics;

namespace Gunstorm.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; ShapeChanged(); } }
    }

    internal override void EmitShapes(ShapeSink sink)
    {
        var h = _size * 0.5f;
        var o = Offset;
        Span<Vector2> corners = stackalloc Vector2[4];
        // Size (2, 1) at offset (3, 0) spans X 2 to 4 and Y -0.5 to 0.5.
        corners[0] = new Vector2(o.X - h.X, o.Y - h.Y);
        corners[1] = new Vector2(o.X + h.X, o.Y - h.Y);
        corners[2] = new Vector2(o.X + h.X, o.Y + h.Y);
        corners[3] = new Vector2(o.X - h.X, o.Y + h.Y);
        sink.Polygon(corners);
    }
}
