/*
 * Stuns one enemy, ends its life by a lethal hit or by Deactive alone, then calls Active on the
 * same object and checks its state flags, hit points and angular drag.
 */
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>A unit back from its pool is a fresh unit, whatever state its last life ended in.</summary>
[Collection("GameData")]
public sealed class EnemyRenewalEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("killed while stunned")]
    [InlineData("put away while stunned")]
    public void A_unit_renewed_after_a_stun_is_whole_unstunned_and_turns_like_any_other(string how)
    {
        var e = _f.Enemy(3f, hp: 100f);
        e.GetStun(5f);
        Assert.True(e.isStun);
        if (how == "killed while stunned") e.TakeDamage(1000f);
        e.Deactive();

        e.Active(0, 1, new System.Numerics.Vector3(3f, EnemyFixture.StandY, 0f));
        // The stun was given 5 s and only 0.1 s passes here, so one carried over could not have
        // run out by itself.
        _f.Host.StepSeconds(0.1f);

        Assert.False(e.isStun || e.isKnockBack || e.isDead);
        Assert.Equal(100f, e.stats.hp);
        Assert.Equal(BaseEnemy.NormalAngularDrag, e.rigid!.AngularDrag);
    }
}
