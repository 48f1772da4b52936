/*
 * Runs the firing range without a window and checks three basics: landing, shooting and cycling
 * through the weapons. Every test gets a freshly loaded arena and reaches its soldier, dummies and
 * weapon key through the static members of ArenaScene. Nothing moves until a test steps the host,
 * so each one first runs some frames.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Arena;

/// <summary>The firing range built headless: the soldier lands and stands, the Uzi hurts a dummy, the weapon key cycles.</summary>
[Collection("GameData")]
public sealed class ArenaTests : IDisposable
{
    private readonly EngineScope engine = new();

    public ArenaTests() => engine.Load(ArenaScene.Name, ArenaScene.Build);

    public void Dispose()
    {
        SoldierScene.Current = null!;
        engine.Dispose();
    }

    private Rambo Soldier => ArenaScene.Soldier!;

    [Fact]
    public void The_soldier_stands_on_the_ground_after_sixty_frames()
    {
        engine.Host.Step(60);
        Assert.True(Soldier.isGrounded);
        Assert.InRange(Soldier.Transform.Position.Y, ArenaScene.GroundY - 0.1f, ArenaScene.GroundY + 0.15f);
        Assert.True(Soldier.skeletonAnimation!.IsValid);
        Assert.NotNull(Soldier.currentWeapon);
    }

    [Fact]
    public void Holding_fire_with_the_uzi_for_a_second_damages_the_dummy_in_front()
    {
        engine.Host.Step(30);
        var dummy = ArenaScene.Dummies[0];
        float before = dummy.stats.hp;
        ArenaScene.WeaponKey!.Select(ArenaCommands.Find("uzi"));
        ArenaScene.WeaponKey.holdFire = true;
        engine.Host.StepSeconds(1f);
        // Hit points alone could miss a dummy that broke and came back whole, so a counted death
        // is accepted as damage too.
        Assert.True(dummy.stats.hp < before || dummy.deaths > 0, $"hp {dummy.stats.hp} of {before}");
    }

    [Fact]
    public void The_weapon_key_visits_all_23_weapons_in_order_and_wraps()
    {
        engine.Host.Step(2);
        var key = ArenaScene.WeaponKey!;
        Assert.Equal(0, key.index);
        var seen = new List<ArenaWeapon>();
        for (int i = 0; i < 23; i++)
        {
            // Current is read before Next, so the weapon at index 0 is recorded first and the 23rd
            // Next brings the index back to 0.
            seen.Add(key.Current);
            key.Next();
            engine.Host.Step(1);
        }
        Assert.Equal(0, key.index);
        Assert.Equal(18, seen.Count(w => w.Kind == ArenaWeaponKind.Gun));
        Assert.Equal(2, seen.Count(w => w.Kind == ArenaWeaponKind.Grenade));
        Assert.Equal(3, seen.Count(w => w.Kind == ArenaWeaponKind.Melee));
        // Compares the guns in sequence, so a changed order fails even when the counts above still
        // add up to 23.
        Assert.Equal(ArenaTemplates.GunIds, seen.Where(w => w.Kind == ArenaWeaponKind.Gun).Select(w => w.Id));
        Assert.Equal(23, seen.Select(w => (w.Kind, w.Id)).Distinct().Count());
    }
}
