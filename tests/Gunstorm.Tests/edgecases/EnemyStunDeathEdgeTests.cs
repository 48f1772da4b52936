using Gunstorm.Engine;
using Gunstorm.Tests.Enemies.Base;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// A stunning hit that also kills (a grenade with the stun skill): the stun lands first, then the death. The
/// corpse must die like any other — no stun stars over it — and go back to its pool on time.
/// </summary>
[Collection("GameData")]
public sealed class EnemyStunDeathEdgeTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly TestEnemy _attacker;

    public EnemyStunDeathEdgeTests() => _attacker = _f.Enemy(-10f);

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData("plain kill", false)]
    [InlineData("stunning kill", true)]
    [InlineData("stunned earlier, then killed", false)]
    public void A_unit_killed_while_stunned_shows_no_stun_and_returns_to_its_pool_on_time(string @case, bool stunInHit)
    {
        var e = _f.Enemy(3f, hp: 10f, rig: true);
        e.effectStun = new GameObject("Stun", e.Transform);
        e.effectStun.SetActive(false);
        if (@case == "stunned earlier, then killed") e.GetStun(5f);

        var hit = new AttackData(_attacker, 50f, 0f, false, WeaponType.Grenade);
        if (stunInHit) hit.AddDebuff(new DebuffData(DebuffType.Stun, 5f, 0f));
        e.TakeDamage(hit);

        Assert.True(e.isDead);
        Assert.False(e.isStun);
        Assert.False(e.effectStun.ActiveSelf);
        Assert.True(_f.Host.StepUntil(() => !e.GameObject.ActiveSelf, 60));
        Assert.Equal(1, _f.pool.Count);
    }
}
