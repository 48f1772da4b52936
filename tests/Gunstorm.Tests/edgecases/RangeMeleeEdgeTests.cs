using Gunstorm.Tests.Enemies.Kinds;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// In the firing range, with the real soldier and real enemy templates: a foot soldier walking up to him comes
/// into his melee reach; a tank beside him never does, a knife cannot hurt it.
/// </summary>
[Collection("GameData")]
public sealed class RangeMeleeEdgeTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(EnemyIds.Rifle, true)]
    [InlineData(EnemyIds.Knife, true)]
    [InlineData(EnemyIds.Tank, false)]
    public void A_unit_beside_the_soldier_is_in_his_melee_reach_only_when_a_knife_can_touch_it(int id, bool listed)
    {
        var e = _f.Spawn<BaseEnemy>(id, _f.Soldier.IsFacingRight ? 0.7f : -0.7f);
        e.canMove = false;
        _f.Host.Step(10);

        Assert.Equal(listed, _f.Soldier.nearbyEnemies.Contains(e));
    }
}
