using Gunstorm.Tests.Combat;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>
/// A unit that was fighting the soldier when he fell takes him up again once he is revived where he fell: he
/// never left its sensors, so no enter event comes to hand him back.
/// </summary>
[Collection("GameData")]
public sealed class ReviveRetargetTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(EnemyIds.Knife, 1.5f)]
    [InlineData(EnemyIds.Rifle, 4f)]
    public void A_unit_fighting_the_soldier_attacks_him_again_after_his_revive(int id, float dx)
    {
        var e = _f.Spawn<BaseEnemy>(id, dx);
        _f.Host.StepSeconds(3f);
        Assert.NotNull(e.target);

        _f.Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 50000f));
        Assert.True(_f.Soldier.isDead);
        _f.Host.StepSeconds(1.5f);
        _f.Soldier.Revive(1f, _f.Soldier.Transform.Position);
        float hp = _f.Soldier.stats.hp;
        // Past the revive's immortal window, then long enough for a few blows or shots.
        _f.Host.StepSeconds(_f.Soldier.defaultReviveImmortalTime + 6f);
        Assert.True(_f.Soldier.stats.hp < hp, $"{e.GetType().Name}: state {e.state}, target {e.target != null}, hp {_f.Soldier.stats.hp}");
    }
}
