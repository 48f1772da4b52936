/*
 * Checks the transform hierarchy and the rotation helpers: mirroring by a half turn, reparenting,
 * Euler conversion and aiming through Right. The tests set local or world values on small
 * hierarchies and read the derived ones back. Near compares points with a small tolerance, because
 * rotations leave rounding errors that exact equality would reject.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Engine.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_half_turn_about_the_vertical_axis_mirrors_children()
    {
        using var host = new HeadlessHost();
        var unit = new GameObject("unit");
        var flip = new GameObject("flip", unit.Transform);
        var firePoint = new GameObject("firePoint", flip.Transform);
        firePoint.Transform.LocalPosition = new Vector3(1.5f, 0.5f, 0);
        unit.Transform.Position = new Vector3(10, 0, 0);

        flip.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        Near(new Vector3(-1, 0, 0), firePoint.Transform.Right);
        // The half turn negates x: local (1.5, 0.5) becomes (-1.5, 0.5), plus the unit's (10, 0).
        Near(new Vector3(8.5f, 0.5f, 0), firePoint.Transform.Position);

        flip.Transform.LocalEulerAngles = Vector3.Zero;
        Near(Vector3.UnitX, firePoint.Transform.Right);
        Near(new Vector3(11.5f, 0.5f, 0), firePoint.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_position_unless_asked_not_to()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(5, 2, 0);
        a.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(1, 1, 0);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 1, 0), b.Transform.Position);

        // Detaching keeps the world position too, so the local position is (1, 1) again before the
        // second attach.
        b.Transform.SetParent(null);
        b.Transform.SetParent(a.Transform, worldPositionStays: false);
        Near(new Vector3(1, 1, 0), b.Transform.LocalPosition);
        Near(new Vector3(4, 3, 0), b.Transform.Position);        // (1,1) turned a quarter: (-1,1), plus (5,2)
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 180, 0)]
    [InlineData(20, 180, -45)]
    [InlineData(0, 180, 200)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // Compares rotations and not angles, as different angles can describe one rotation. A
        // quaternion and its negative also mean the same rotation, hence the absolute value. The
        // limit allows about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Setting_the_right_axis_turns_about_the_view_axis()
    {
        using var host = new HeadlessHost();
        var rocket = new GameObject("rocket");
        rocket.Transform.Right = new Vector3(0, 1, 0);
        Near(new Vector3(0, 0, 90), rocket.Transform.EulerAngles);
        rocket.Transform.Right = new Vector3(-1, 0, 0);
        // Just the resulting axis is compared, since more than one rotation turns X to its
        // opposite.
        Near(new Vector3(-1, 0, 0), rocket.Transform.Right);
    }
}
