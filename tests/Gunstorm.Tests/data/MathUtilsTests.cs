using System.Numerics;

namespace Gunstorm.Tests.Data;

public class MathUtilsTests
{
    [Fact]
    public void Pi_constants_are_the_float_roundings()
    {
        Assert.Equal(6.2831854820251465, (double)MathUtils.DOUBLE_PI);
        Assert.Equal(1.5707963705062866, (double)MathUtils.HALF_PI);
    }

    [Fact]
    public void Level_throw_at_45_degrees_needs_the_range_formula_speed()
    {
        // Range on level ground: d = v^2 sin(2a) / g, so v = sqrt(g d) at 45 degrees.
        float speed = MathUtils.CalculateLaunchSpeed(10f, 0f, 9.81f, MathF.PI / 4f);

        Assert.Equal(MathF.Sqrt(98.1f), speed, 4);
    }

    // yOffset is start height minus end height: negative means the target is above.
    [Theory]
    [InlineData(10f, 0f, 9.81f, 0.7853982f)]
    [InlineData(8f, -3f, 9.81f, 1.0f)]
    [InlineData(12f, 5f, 20f, 0.5f)]
    [InlineData(3f, -1f, 30f, 1.2f)]
    public void Projectile_launched_at_that_speed_lands_on_the_target(
        float distance, float yOffset, float gravity, float angle)
    {
        double speed = MathUtils.CalculateLaunchSpeed(distance, yOffset, gravity, angle);

        // Fly from (0, 0) until the horizontal distance is covered, then read the height.
        double time = distance / (speed * Math.Cos(angle));
        double height = speed * Math.Sin(angle) * time - 0.5 * gravity * time * time;

        Assert.Equal(-yOffset, height, 2);
    }

    [Fact]
    public void Unreachable_target_gives_NaN()
    {
        // 20 units up and 10 across cannot be reached at 0.3 rad: 2 d sin a + 2 y cos a < 0.
        float speed = MathUtils.CalculateLaunchSpeed(10f, -20f, 9.81f, 0.3f);

        Assert.True(float.IsNaN(speed));
    }

    [Fact]
    public void Projection_removes_the_component_along_the_normal()
    {
        var normal = Vector3.Normalize(new Vector3(1f, 1f, 0f));
        var vector = new Vector3(3f, 1f, 2f);

        Vector3 projected = MathUtils.ProjectVectorOnPlane(normal, vector);

        Assert.Equal(0f, Vector3.Dot(projected, normal), 5);
        Assert.Equal(new Vector3(1f, -1f, 2f), projected, new Vector3Tolerance(1e-5f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
