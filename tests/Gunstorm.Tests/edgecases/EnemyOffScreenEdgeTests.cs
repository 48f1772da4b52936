using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// An enemy is off screen only sideways: more than half a unit past the left or right edge of the view. One
/// high above (a parachutist still coming down, a unit on a tall ledge) or low below the view is still in play,
/// so clearing the zones left behind does not take it away.
/// </summary>
[Collection("GameData")]
public sealed class EnemyOffScreenEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly CameraFollow _camera;

    public EnemyOffScreenEdgeTests()
    {
        _camera = new GameObject("Main Camera").AddComponent<CameraFollow>();
        _camera.SetCameraSize(4.5f);
        _f.Host.Step();
    }

    public void Dispose() => _f.Dispose();

    [Theory]
    // where, relative to the view's edges: "left"/"right" past that edge by the distance, "above"/"below" likewise
    [InlineData("left", 0.4f, false)]
    [InlineData("left", 0.6f, true)]
    [InlineData("right", 0.4f, false)]
    [InlineData("right", 0.6f, true)]
    [InlineData("above", 3f, false)]
    [InlineData("below", 3f, false)]
    public void An_enemy_is_off_screen_only_past_the_left_or_right_edge_by_half_a_unit(string where, float past, bool off)
    {
        var e = _f.Enemy(0f);
        float midX = (_camera.left!.Position.X + _camera.right!.Position.X) / 2f;
        e.Transform.Position = where switch
        {
            "left" => new Vector3(_camera.left.Position.X - past, 0f, 0f),
            "right" => new Vector3(_camera.right.Position.X + past, 0f, 0f),
            "above" => new Vector3(midX, _camera.top!.Position.Y + past, 0f),
            _ => new Vector3(midX, _camera.bottom!.Position.Y - past, 0f),
        };

        Assert.Equal(off, e.IsOutOfScreen());
    }
}
