/*
 * Puts a player in the flame of a standing flamethrower and checks the slow, the repeated damage
 * and the ways the flame goes out. InFlame builds the scene and steps it until the flame has
 * caught the player, so the tests start with the slow already applied. The probe player logs
 * damage and keeps its modifiers in a list, where one entry means one slow.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Enemies.Projectiles;

/// <summary>The flamethrower's flame: a slow counted per unit, damage rounds, and the flame going off with its owner.</summary>
[Collection("GameData")]
public sealed class FlameTests : IDisposable
{
    private readonly ShotScope _s = new();
    public void Dispose() => _s.Dispose();

    /// <summary>A standing flamethrower at x 0 (facing left) and a two-collider player in his flame.</summary>
    private (EnemyFire unit, ProbePlayer player) InFlame()
    {
        var ground = new GameObject("Ground") { Layer = StaticValue.LAYER_GROUND };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider2D>().Size = new Vector2(30f, 1f);
        var unit = Assert.IsType<EnemyFire>(EnemyTemplates.Spawn(EnemyIds.Fire, 1, new Vector3(0f, 0.05f, 0f)));
        // Keeps the unit in place, so the distance to the player changes only when a test moves
        // the player.
        unit.canMove = false;
        // The second collider is a child named "Part", which gives the flame two shapes of one
        // unit to count.
        var player = _s.Player(-1.6f, 0.35f, colliders: 2);
        _s.Host.Step(3);
        return (unit, player);
    }

    [Fact]
    public void A_unit_with_two_colliders_in_the_flame_is_slowed_once_and_freed_when_its_last_collider_leaves()
    {
        var (unit, player) = InFlame();
        Assert.True(unit.fire!.isActive);
        Assert.Single(player.modifiers);
        // The slow is a negative modifier, so the sign has to be turned before comparing.
        Assert.Equal(-unit.fire.slowPercent, player.modifiers[0].value);

        // Only the child's collider is switched off; the main box is still in the flame, so the
        // slow must stay.
        player.Transform.Find("Part")!.GameObject.GetComponent<Collider2D>()!.Enabled = false;
        _s.Host.Step(2);
        Assert.Single(player.modifiers);

        player.Transform.Position = new Vector3(-3.5f, 0.35f, 0f);   // out of the flame, still in sight
        _s.Host.Step(2);
        Assert.Empty(player.modifiers);
        Assert.True(unit.fire.isActive);
    }

    [Fact]
    public void The_flame_burns_every_unit_inside_once_per_damage_interval()
    {
        var (unit, player) = InFlame();
        // Drops the hits taken while the scene was set up, so only the timed rounds are counted.
        player.damages.Clear();
        _s.Host.StepSeconds(unit.fire!.timeApplyDamage * 3f + 0.05f);
        // Three intervals and a little more hold three rounds, or four if one falls due just as
        // the wait begins. Damage per collider would give at least six.
        Assert.InRange(player.damages.Count, 3, 4);
        Assert.All(player.damages, d => Assert.Equal(unit.baseStats!._damage, d));
    }

    [Theory]
    [InlineData("dies")]
    [InlineData("leaves play")]
    [InlineData("player dies")]
    public void The_flame_goes_off_and_takes_its_slow_away_when(string what)
    {
        var (unit, player) = InFlame();
        Assert.Single(player.modifiers);

        // The first two cases end the owner, by death and by a plain return. The third only posts
        // the event: the player stays in the flame unharmed, so the event itself must put it out.
        if (what == "dies") unit.TakeDamage(1e6f);
        else if (what == "leaves play") unit.Deactive();
        else EventDispatcher.Instance.PostEvent(EventID.PlayerDie, null, null);
        _s.Host.Step(2);

        Assert.False(unit.fire!.isActive);
        Assert.Empty(player.modifiers);
        // An entry left here would carry a unit from this fight into the flame's next use.
        Assert.Empty(unit.fire.victims);
    }
}
