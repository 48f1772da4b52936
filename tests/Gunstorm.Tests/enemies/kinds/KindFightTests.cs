namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>Each kind, spawned four units in front of the real soldier, finds him and hurts him with its own weapon.</summary>
[Collection("GameData")]
public sealed class KindFightTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(EnemyIds.Rifle)]
    [InlineData(EnemyIds.General)]
    [InlineData(EnemyIds.Grenade)]
    [InlineData(EnemyIds.Knife)]
    [InlineData(EnemyIds.Sniper)]
    [InlineData(EnemyIds.Fire)]
    [InlineData(EnemyIds.Parachutist)]
    [InlineData(EnemyIds.Marine)]
    [InlineData(EnemyIds.Bazooka)]
    public void Each_kind_spawns_senses_the_soldier_and_hurts_him(int id)
    {
        var e = _f.Spawn<BaseEnemy>(id, 4f, id == EnemyIds.Parachutist ? 3f : 0.05f);
        float hp = _f.Soldier.stats.hp;
        _f.Host.StepSeconds(8f);
        Assert.True(_f.Soldier.stats.hp < hp, $"{e.GetType().Name}: hp {_f.Soldier.stats.hp} of {hp}, state {e.state}, target {e.target != null}, x {e.Transform.Position}");
    }
}
