using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// The 2-D part of a transform's local-to-world matrix, read once per draw so each corner costs two
/// multiply-adds. A half turn about the vertical axis arrives here as a negative x column, which mirrors.
/// </summary>
public readonly struct LocalToWorld
{
    private readonly float _m11, _m12, _m21, _m22, _tx, _ty;

    public LocalToWorld(in Matrix4x4 m)
    {
        _m11 = m.M11; _m12 = m.M12; _m21 = m.M21; _m22 = m.M22; _tx = m.M41; _ty = m.M42;
    }

    public static LocalToWorld Identity => new(Matrix4x4.Identity);

    public Vector2 Apply(float x, float y) => new(x * _m11 + y * _m21 + _tx, x * _m12 + y * _m22 + _ty);

    public Vector2 Apply(Vector2 p) => Apply(p.X, p.Y);

    public Vector2 ApplyVector(Vector2 v) => new(v.X * _m11 + v.Y * _m21, v.X * _m12 + v.Y * _m22);
}
