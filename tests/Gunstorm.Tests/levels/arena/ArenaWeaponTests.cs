/*
 * Fires real weapons in the loaded range and checks their effect on the first dummy, on the rig's
 * events or on the rounds in flight. Most tests start with HoldFireNextToDummy, which places the
 * soldier, records rig events in rigEvents, selects the weapon and keeps fire pressed. They then
 * step the host long enough for the weapon to act and compare the dummy's hit points with the
 * value read before those frames. The muzzle test needs no shooting: it compares each gun's fire
 * point with its picture.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Arena;

/// <summary>
/// Weapons tried in the firing range itself: the melee strikes land through the rig's events, the flame burns,
/// grenades blow up, and every gun fires from the front of its own picture.
/// </summary>
[Collection("GameData")]
public sealed class ArenaWeaponTests : IDisposable
{
    private readonly EngineScope engine = new();
    private readonly List<string> rigEvents = new();

    public ArenaWeaponTests() => engine.Load(ArenaScene.Name, ArenaScene.Build);

    public void Dispose()
    {
        SoldierScene.Current = null!;
        engine.Dispose();
    }

    private Rambo Soldier => ArenaScene.Soldier!;
    private ArenaDummy FirstDummy => ArenaScene.Dummies[0];

    /// <summary>Lets the soldier land, puts him <paramref name="gap"/> in front of the first dummy and holds fire.</summary>
    private void HoldFireNextToDummy(string weapon, float gap)
    {
        engine.Host.Step(20);
        var p = Soldier.Transform.Position;
        // The gap is taken off the dummy's X, so the soldier stands to its left; Y and Z stay as
        // they were after landing.
        Soldier.Transform.Position = new Vector3(FirstDummy.Transform.Position.X - gap, p.Y, p.Z);
        // Subscribed before fire is pressed, so that no event of the first attack is missed.
        Soldier.skeletonAnimation!.AnimationState.Event += (_, e) => rigEvents.Add(e.Name);
        var key = ArenaScene.WeaponKey!;
        key.Select(ArenaCommands.Find(weapon));
        key.PressFire();
    }

    [Theory]
    [InlineData("knife")]
    [InlineData("pan")]
    [InlineData("guitar")]
    public void Each_melee_weapon_strikes_the_dummy_in_reach_on_its_hit_event(string weapon)
    {
        HoldFireNextToDummy(weapon, 0.9f);
        float full = FirstDummy.stats.hp;
        engine.Host.StepSeconds(3f);

        Assert.Contains(SoldierRig.EventMeleeAttack, rigEvents);
        // A dummy that has already broken may show full hit points again, so a death also counts
        // as a hit.
        Assert.True(FirstDummy.stats.hp < full || FirstDummy.deaths > 0, $"hp {FirstDummy.stats.hp} of {full}");
        Assert.Equal(WeaponType.MeleeWeapon, Soldier.currentWeaponType);
    }

    [Fact]
    public void A_melee_weapon_out_of_reach_strikes_the_air()
    {
        HoldFireNextToDummy("knife", 3f);
        float full = FirstDummy.stats.hp;
        engine.Host.StepSeconds(2f);
        // The empty list shows that the knife had no target at a gap of 3, so the unchanged hit
        // points come from reach and not from an attack that failed to start.
        Assert.Empty(Soldier.nearbyEnemies);
        Assert.Equal(full, FirstDummy.stats.hp);
    }

    [Fact]
    public void The_flamethrower_burns_a_dummy_within_its_reach_shows_its_fire_and_goes_out_on_release()
    {
        HoldFireNextToDummy("flamethrower", 1.6f);
        // Select has already put the weapon in the soldier's hand, so the slot and its flame can
        // be fetched before another frame runs.
        var gun = Assert.IsType<GunSlot>(Soldier.currentWeapon);
        var flame = ((GunFlame)gun.Gun).flame!;
        float full = FirstDummy.stats.hp;
        engine.Host.StepSeconds(1.5f);

        Assert.True(flame.isActive && flame.GameObject.ActiveInHierarchy);
        Assert.True(FirstDummy.stats.hp < full || FirstDummy.deaths > 0, $"hp {FirstDummy.stats.hp} of {full}");
        Assert.Contains(flame.GetComponentsInChildren<ParticleSystem>(), ps => ps.ParticleCount > 0);

        ArenaScene.WeaponKey!.ReleaseFire();
        engine.Host.Step(2);
        Assert.False(flame.isActive);
    }

    [Fact]
    public void A_grenade_thrown_at_a_dummy_leaves_the_hand_on_the_rig_event_and_hurts_it()
    {
        HoldFireNextToDummy("f1grenade", 1.2f);
        float full = FirstDummy.stats.hp;
        engine.Host.StepSeconds(2.5f);
        Assert.Contains(SoldierRig.EventThrowGrenade, rigEvents);
        Assert.True(FirstDummy.stats.hp < full || FirstDummy.deaths > 0, $"hp {FirstDummy.stats.hp} of {full}");
    }

    public static TheoryData<int> GunIds => new(ArenaTemplates.GunIds);

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Each_gun_fires_from_the_front_of_its_own_picture(int id)
    {
        var picture = Resources.Load<Sprite>(ArenaTemplates.InHandFolder + id);
        Assert.NotNull(picture);
        var muzzle = GunMuzzles.Of(id);
        // The picture about its grip: right edge, top and bottom in world units.
        float right = picture!.Size.X * (1f - picture.Pivot.X), top = picture.Size.Y * (1f - picture.Pivot.Y), bottom = -picture.Size.Y * picture.Pivot.Y;
        // The muzzle must lie in the front quarter of the part ahead of the grip. For a picture 2
        // units wide with its pivot at 0.25, right is 1.5 and X must be between 1.125 and 1.5.
        Assert.InRange(muzzle.X, right * 0.75f, right);
        Assert.InRange(muzzle.Y, bottom, top);

        // Built straight from the armoury without being selected, which is enough to check that
        // the fire point sits exactly on the muzzle with Z at 0.
        var gun = (GunSlot)Soldier.armoury.CreateGun(id, 1, Soldier)!;
        Assert.Equal(new Vector3(muzzle.X, muzzle.Y, 0f), gun.Gun.FirePoint.LocalPosition);
    }

    [Fact]
    public void All_five_rounds_of_a_spread_pull_fly_their_own_way()
    {
        // The wide gap leaves the rounds room to be still in flight when they are counted four
        // frames later.
        HoldFireNextToDummy("spreadgun", 6f);
        engine.Host.Step(4);
        var rounds = EngineContext.Current.Scenes.ActiveScene.RootObjects
            .Where(g => g.ActiveSelf && g.GetComponent<BulletSpreadGun>() != null).Select(g => g.Transform.Position).ToList();
        Assert.True(rounds.Count >= GunSpread.FanDegrees.Length, $"{rounds.Count} rounds in flight");
        // Rounds on one shared line would have nearly equal heights, so a difference above 0.1
        // shows that they fan out.
        Assert.True(rounds.Max(p => p.Y) - rounds.Min(p => p.Y) > 0.1f);
    }
}
