using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// Closing in on the soldier over a low crate: a unit that may jump hops it and keeps coming; one that may
/// not stops in front of it and idles.
/// </summary>
[Collection("GameData")]
public sealed class EnemyJumpEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    public void Dispose() => _f.Dispose();

    private void Crate(float x, float height)
    {
        var go = new GameObject("Crate") { Layer = StaticValue.LAYER_OBSTACLE };
        go.Transform.Position = new Vector3(x + 0.25f, height / 2f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_unit_closing_in_hops_a_low_crate_only_when_it_may_jump(bool canJump)
    {
        Crate(2f, 0.7f);
        var player = _f.Soldier(5.5f);
        var e = _f.Enemy(0f, nearRadius: 1.6f);
        e.canJump = canJump;
        e.jumpForce = new Vector2(1f, 7f);

        _f.Host.StepSeconds(4f);

        Assert.Same(player, e.target);
        if (canJump) Assert.True(e.Transform.Position.X > 2.75f, $"stuck at x {e.Transform.Position.X}");
        else
        {
            Assert.True(e.Transform.Position.X < 2f);
            Assert.False(e.flagMove);
        }
    }
}
