/*
 * Runs one shared check, FireAtRifleman, over the gun, grenade and melee ids listed in
 * ArenaTemplates. Each theory passes its id on; grenades get 3 s instead of 2, and melee weapons a
 * distance of 0.7 instead of 2.5. The check selects the weapon through ArenaScene.WeaponKey,
 * spawns the rifleman, holds fire for the given time and then looks at his hit points.
 */
using Gunstorm.Tests.Enemies.Kinds;

namespace Gunstorm.Tests.EdgeCases;

/// <summary>
/// Every weapon of the range, held down by the real soldier, hurts a real rifleman standing a few steps ahead
/// (or beside him, for a melee weapon): rounds, beams, balls, blasts and strikes find the unit behind the
/// enemy's hit box.
/// </summary>
[Collection("GameData")]
public sealed class RangeGunEdgeTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    public static TheoryData<int> Guns()
    {
        var data = new TheoryData<int>();
        // The fire ball is left out here because it has its own fact below.
        foreach (int id in ArenaTemplates.GunIds) if (id != StaticValue.GUN_ID_FIRE_BALL) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_gun_held_down_hurts_a_rifleman_ahead(int gunId) => FireAtRifleman(gunId);

    [Fact]
    public void The_fire_ball_held_down_hurts_a_rifleman_ahead() => FireAtRifleman(StaticValue.GUN_ID_FIRE_BALL);

    public static TheoryData<int> Grenades()
    {
        var data = new TheoryData<int>();
        foreach (int id in ArenaTemplates.GrenadeIds) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Grenades))]
    public void Each_grenade_thrown_hurts_a_rifleman_ahead(int grenadeId) => FireAtRifleman(grenadeId, seconds: 3f);

    public static TheoryData<int> MeleeWeapons()
    {
        var data = new TheoryData<int>();
        foreach (int id in ArenaTemplates.MeleeIds) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(MeleeWeapons))]
    public void Each_melee_weapon_held_down_hurts_a_rifleman_beside(int meleeId) => FireAtRifleman(meleeId, distance: 0.7f);

    private void FireAtRifleman(int gunId, float distance = 2.5f, float seconds = 2f)
    {
        var soldier = _f.Soldier;
        soldier.isImmortal = true;
        var key = ArenaScene.WeaponKey!;
        key.Select(ArenaCommands.Find(gunId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _f.Host.Step(5);

        // The sign follows the soldier's facing, so the rifleman is always ahead: facing left, 2.5
        // becomes -2.5.
        var e = _f.Spawn<BaseEnemy>(EnemyIds.Rifle, soldier.IsFacingRight ? distance : -distance);
        e.canMove = false;
        float full = e.stats.maxHp;
        key.PressFire();
        _f.Host.StepSeconds(seconds);
        key.ReleaseFire();

        // Death passes on its own, whatever hp then holds; a rifleman still alive must be below
        // his maximum.
        Assert.True(e.isDead || e.stats.hp < full, $"weapon {gunId} left the rifleman at {e.stats.hp} of {full}");
    }
}
