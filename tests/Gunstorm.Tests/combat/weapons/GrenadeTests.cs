/*
 * Checks when a grenade goes off and how its blast shares out damage. Throw puts a motionless
 * grenade at the origin, so a target's x is also its distance from the blast. Fuse tests report
 * contacts by hand and step the host, while blast tests place units, sync physics and call Explode
 * directly.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Combat.Weapons;

/// <summary>Grenade fuse rules, the distance falloff and a blast that hits each unit once and counts its own kills.</summary>
[Collection("GameData")]
public sealed class GrenadeTests : IDisposable
{
    private readonly FightScope _fight = new();

    public void Dispose() => _fight.Dispose();

    private BaseGrenade Throw(float damage = 100f, float radius = 3f)
    {
        var grenade = new GameObject("Grenade").AddComponent<BaseGrenade>();
        grenade.Active(new AttackData(_fight.Shooter, damage, radius, false, WeaponType.Grenade), Vector3.Zero, Vector2.Zero, null);
        return grenade;
    }

    /// <summary>
    /// The rows fit full damage up to 0.5 units and then a straight fall to 0.6 at the radius: at
    /// 1.75 of 3 the way is (1.75 - 0.5) / 2.5 = 0.5, so the share is 1 - 0.4 * 0.5 = 0.8.
    /// </summary>
    [Theory]
    // distance, radius, share
    [InlineData(0.4f, 3f, 1f)]
    [InlineData(1.75f, 3f, 0.8f)]
    [InlineData(3f, 3f, 0.6f)]
    [InlineData(5f, 3f, 0.6f)]
    [InlineData(2f, 0.5f, 1f)]    // a radius inside the full-damage core must not divide by zero
    public void Blast_damage_falls_to_sixty_percent_at_the_rim(float distance, float radius, float expected) =>
        Assert.Equal(expected, BlastFalloff.Share(distance, radius), 4);

    [Theory]
    // what it touches, active right after, active after 0.45 s, active after 0.55 s
    [InlineData("enemy", false, false, false)]
    [InlineData("wall", true, true, false)]
    [InlineData("player", true, true, true)]
    public void A_grenade_goes_off_at_once_on_an_enemy_after_the_fuse_on_a_wall_and_never_on_the_player(
        string touched, bool now, bool before, bool after)
    {
        var grenade = Throw();
        Collider2D other = touched switch
        {
            "enemy" => FightScope.ColliderOf(_fight.Target(1000f, 20f)),
            "player" => _fight.Shooter.GameObject.AddComponent<BoxCollider2D>(),
            _ => FightScope.Wall(),
        };
        // The enemy stands at x 20, far from the grenade, so this reported contact alone sets it
        // off.
        grenade.OnContact(other);
        Assert.Equal(now, grenade.GameObject.ActiveSelf);
        _fight.Host.StepSeconds(0.2f);
        if (touched == "wall") grenade.OnContact(FightScope.Wall());   // a second bounce does not light a second fuse
        // This brings the time to 0.45 s and the last step to 0.55 s. Had the second bounce at 0.2
        // s restarted the fuse, the grenade would still be active at the end.
        _fight.Host.StepSeconds(0.25f);
        Assert.Equal(before, grenade.GameObject.ActiveSelf);
        _fight.Host.StepSeconds(0.1f);
        Assert.Equal(after, grenade.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_blast_hits_each_unit_once_by_its_own_distance_and_counts_only_its_kills()
    {
        var near = _fight.Target(1000f, 0.4f, name: "Near");
        FightScope.BodyPart(near);                       // a second collider of the same unit
        var mid = _fight.Target(1000f, 1.75f, name: "Mid");
        var doomed = _fight.Target(50f, -1f, name: "Doomed");
        var corpse = _fight.Target(50f, 1f, name: "Corpse");
        // Already dead before the blast, so it must not add to the kill count of one.
        corpse.Die();
        var far = _fight.Target(1000f, 6f, name: "Far");
        Physics2D.SyncTransforms();

        Throw().Explode();

        // A second hit through the body part would leave 800.
        Assert.Equal(900f, near.stats.hp, 2);
        Assert.Equal(920f, mid.stats.hp, 2);
        Assert.True(doomed.isDead);
        // At distance 6 the unit is outside the radius of 3 and is not hit, although the share
        // never drops below 0.6.
        Assert.Equal(1000f, far.stats.hp);
        Assert.Equal(new[] { 1 }, _fight.grenadeKills);
        Assert.Equal((0.15f, 0.35f), _fight.LastShake);
    }

    [Fact]
    public void The_order_units_are_found_in_does_not_change_their_shares()
    {
        var a = _fight.Target(1000f, 2.5f, name: "A");
        var b = _fight.Target(1000f, 0.2f, name: "B");
        Physics2D.SyncTransforms();
        var hit = new AttackData(_fight.Shooter, 100f, 3f, false, WeaponType.Grenade);
        var grenade = Throw();
        // Replaces the attack data set by Throw so the test can read it after the blast. The unit
        // at 2.5 takes 100 * (1 - 0.4 * 0.8) = 68; were that written back to the shared hit, the
        // nearer unit could take less than 100.
        grenade.attackData = hit;
        grenade.Explode();
        Assert.Equal((932f, 900f), (a.stats.hp, b.stats.hp));
        Assert.Equal(100f, hit.damage);
    }
}
