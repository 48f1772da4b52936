namespace Gunstorm.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; a scaled transform scales it by its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; ShapeChanged(); } }
    }

    internal override void EmitShapes(ShapeSink sink) => sink.Circle(Offset, _radius);
}
