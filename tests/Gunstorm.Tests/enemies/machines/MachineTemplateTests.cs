/*
 * Checks the names in the machine and beast templates against the rigs they are played on, without
 * stepping a fight. The theory feeds one enemy id at a time to MachinesFixture.Make, which takes a
 * unit from that kind's template, and the unit's string fields are then looked up in its own
 * skeleton data. A new machine kind is covered only once its id is added to Machines.
 */
using Gunstorm.Engine.Animation;

namespace Gunstorm.Tests.Enemies.Machines;

/// <summary>Each machine and beast template names only animations, skins and events its rig has, so no action stops on a missing name.</summary>
[Collection("GameData")]
public sealed class MachineTemplateTests : IDisposable
{
    private readonly MachinesFixture _f = new();

    public void Dispose() => _f.Dispose();

    public static TheoryData<int> Machines() => new()
    {
        EnemyIds.Monkey, EnemyIds.Spider, EnemyIds.Tank, EnemyIds.TankCannon, EnemyIds.Helicopter, EnemyIds.Bomber,
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Every_animation_and_skin_the_kind_plays_is_in_its_rig(int id)
    {
        var unit = MachinesFixture.Make<BaseEnemy>(id);
        var rig = unit.skeletonAnimation!.SkeletonData!;
        var names = new List<string> { unit.idle, unit.move, unit.moveFast, unit.shoot, unit.throwGrenade, unit.meleeAttack, unit.aim };
        names.AddRange(unit.dieAnimationNames);
        // The monkey has animations of its own beyond the BaseEnemy fields, so they join the same
        // check.
        if (unit is EnemyMonkey m) names.AddRange(new[] { m.punch, m.smash, m.idleNormal, m.idleRoar });

        Assert.NotEmpty(unit.dieAnimationNames);
        // An empty name means the kind has no such action and is skipped; a name that is filled in
        // must resolve.
        foreach (var name in names)
            if (!string.IsNullOrEmpty(name)) Assert.True(rig.FindAnimation(name) != null, $"{unit.GetType().Name} plays '{name}', which its rig lacks");
        // Skins get no such exemption: all four slots must resolve, even when several hold the
        // same name.
        foreach (var skin in new[] { unit.defaultSkin, unit.skinMap1, unit.skinMap2, unit.skinMap3 })
            Assert.True(rig.FindSkin(skin) != null, $"{unit.GetType().Name} wears '{skin}', which its rig lacks");
        var events = new List<string> { unit.eventShoot };
        if (unit is EnemyMonkey monkey) events.AddRange(new[] { monkey.eventPunch, monkey.eventSmash });
        foreach (var e in events)
            if (!string.IsNullOrEmpty(e)) Assert.Contains(rig.EventDefinitions, d => d.Name == e);
        Assert.True(EnemyTemplates.IsMachine(id));
    }
}
