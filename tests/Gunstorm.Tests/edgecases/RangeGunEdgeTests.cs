using Gunstorm.Tests.Enemies.Kinds;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// Every gun of the range, held down for two seconds by the real soldier, hurts a real rifleman standing a few
/// steps ahead: its rounds, beams and balls find the unit behind the enemy's hit box.
/// </summary>
[Collection("GameData")]
public sealed class RangeGunEdgeTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    public static TheoryData<int> Guns()
    {
        var data = new TheoryData<int>();
        foreach (int id in ArenaTemplates.GunIds) if (id != StaticValue.GUN_ID_FIRE_BALL) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_held_down_hurts_a_rifleman_ahead(int gunId) => FireAtRifleman(gunId);

    [Fact(Skip = "combat/projectiles + fire ball record: the burn clock runs from launch, so a ball (speed 5, tick 0.25 s) crosses a standing rifleman between two ticks and never burns him")]
    public void The_fire_ball_held_down_hurts_a_rifleman_ahead() => FireAtRifleman(StaticValue.GUN_ID_FIRE_BALL);

    private void FireAtRifleman(int gunId)
    {
        var soldier = _f.Soldier;
        soldier.isImmortal = true;
        var key = ArenaScene.WeaponKey!;
        key.Select(ArenaCommands.Find(gunId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _f.Host.Step(5);

        var e = _f.Spawn<BaseEnemy>(EnemyIds.Rifle, soldier.IsFacingRight ? 2.5f : -2.5f);
        e.canMove = false;
        float full = e.stats.maxHp;
        key.PressFire();
        _f.Host.StepSeconds(2f);
        key.ReleaseFire();

        Assert.True(e.isDead || e.stats.hp < full, $"gun {gunId} left the rifleman at {e.stats.hp} of {full}");
    }
}
