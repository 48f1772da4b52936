/*
 * Launches thrown grenades and tank shells and checks their starting velocity, what sets them off
 * and how the blast shares out its damage. Both are copied from their real templates and started
 * with Active, which takes the attack record, a start, an end point and a throw direction. Some
 * tests step the host to follow the arc, while others call OnContact directly to choose what is
 * touched. Damage is read from probe players, which log hits and do not die.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using Gunstorm.Tests.Combat;

namespace Gunstorm.Tests.Enemies.Projectiles;

/// <summary>Thrown grenades and lobbed shells: a launch that never carries NaN, what sets them off, and the splash.</summary>
[Collection("GameData")]
public sealed class EnemySplashTests : IDisposable
{
    private readonly ShotScope _s = new();
    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Returns a grenade that is not yet in play; Active has to be called before it can be stepped
    /// or touched.
    /// </summary>
    private BaseGrenadeEnemy Grenade() => ShotScope.Copy(EnemyProjectileTemplates.Grenade());

    [Theory]
    // end point relative to the start, throw direction
    [InlineData(4f, 0f, 1f, 1f)]
    [InlineData(2f, 3f, 1f, 1f)]      // above the throw line: no real speed along it
    [InlineData(3f, 0f, 0f, 1f)]      // straight up
    [InlineData(0f, -1f, 1f, 1f)]     // straight below
    public void Grenades_and_shells_leave_with_a_finite_velocity_whatever_the_target(float ex, float ey, float dx, float dy)
    {
        var start = new Vector3(0f, 0f, 0f);
        var grenade = Grenade();
        grenade.Active(_s.Hit(10f, 1.5f), start, new Vector3(ex, ey, 0f), new Vector2(dx, dy), null);
        var shell = ShotScope.Copy(EnemyProjectileTemplates.Get<BulletTankCannon>());
        shell.Active(_s.Hit(10f, 1f), ShotScope.Point(start, 0f), new Vector3(ex, ey, 0f), new Vector2(dx, dy));

        // IsFinite rejects NaN and infinity, and the length check rejects a launch that fell back
        // to zero and would only drop.
        foreach (var v in new[] { grenade.rigid!.Velocity, shell.rigid!.Velocity })
            Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && v.Length() > 0f, $"velocity {v}");
    }

    [Fact]
    public void A_grenade_thrown_at_a_point_lands_near_it()
    {
        var ground = new GameObject("Ground") { Layer = StaticValue.LAYER_GROUND };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        var grenade = Grenade();
        grenade.Active(_s.Hit(10f, 1.5f), new Vector3(0f, 1.3f, 0f), new Vector3(4f, 0f, 0f), new Vector2(1f, 1.1f), null);
        Vector3 last = default;
        Assert.True(_s.Host.StepUntil(() =>
        {
            // The position is read before the activity test, so last also covers the step in which
            // the grenade goes off.
            last = grenade.Transform.Position;
            return !grenade.GameObject.ActiveSelf;
        }, 300));
        // The aim was x 4, and 0.6 either way is accepted because the grenade bursts on touching
        // the ground and not at the exact end point.
        Assert.InRange(last.X, 3.4f, 4.6f);
    }

    [Fact]
    public void A_grenade_ignores_enemies_goes_off_on_anything_else_and_vanishes_quietly_off_camera()
    {
        var grenade = Grenade();
        grenade.Active(_s.Hit(10f, 1.5f), Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector2(1f, 1f), null);
        grenade.OnContact(CombatFixtures.Enemy(10f, "Comrade").GameObject.AddComponent<BoxCollider2D>());
        Assert.False(grenade.isExploding);
        // The crate has no special tag or layer, so it stands for any object that is not an enemy.
        grenade.OnContact(new GameObject("Crate").AddComponent<BoxCollider2D>());
        Assert.True(grenade.isExploding);

        var lost = Grenade();
        // The player stands just off camera at x 12. A blast of radius 1.5 set off beyond x 10.5
        // would reach him, so his empty log shows that there was none.
        var player = _s.Player(12f);
        lost.Active(_s.Hit(10f, 1.5f), new Vector3(9.9f, 0f, 0f), new Vector3(30f, 0f, 0f), new Vector2(1f, 1f), null);
        _s.Host.Step(3);
        Assert.False(lost.GameObject.ActiveSelf);
        Assert.False(lost.isExploding);
        Assert.Empty(player.damages);
    }

    [Theory]
    // distance of the player's body from the blast; radius 2.5; share: full within 0.5, 60 % at the rim
    [InlineData(0.5f, 100f)]
    [InlineData(1.5f, 80f)]
    [InlineData(2.5f, 60f)]
    public void The_splash_hurts_each_player_unit_once_by_its_distance_share_on_its_own_copy(float distance, float expected)
    {
        // Three colliders lie near the blast, so damage dealt per collider would log up to three
        // hits.
        var near = _s.Player(distance, colliders: 3);
        var hit = _s.Hit(100f, 2.5f);
        var shell = ShotScope.Copy(EnemyProjectileTemplates.Get<BulletTankCannon>());
        shell.Active(hit, ShotScope.Point(Vector3.Zero, 0f), new Vector3(5f, 0f, 0f), new Vector2(1f, 1f));
        _s.Host.Step();
        // The step has moved the shell, so it is put back at the origin to make the distance to
        // the player exactly the one given.
        shell.Transform.Position = Vector3.Zero;

        shell.OnContact(new GameObject("Ground") { Layer = StaticValue.LAYER_GROUND }.AddComponent<BoxCollider2D>());

        Assert.Single(near.damages);
        // The share falls evenly from 1 at 0.5 to 0.6 at 2.5. At 1.5 the player is halfway, so the
        // share is 1 − 0.4 × 0.5 = 0.8 and 100 becomes 80.
        Assert.Equal(expected, near.damages[0], 2);
        Assert.Equal(100f, hit.damage);                                     // the shared record is never scaled
        Assert.False(shell.GameObject.ActiveSelf);
    }
}
