/*
 * Pins down how each foot-soldier kind behaves: kill events, weapon changes, attack order, stage
 * variants, landing and climbing out. Every test spawns its unit relative to the fixture's
 * soldier, then drives it by stepping the host, by calling its sensor callbacks or by hitting it
 * with Lethal. Results come from the unit's public state and from the events RangeFixture records.
 * Timing is read from game-time stamps such as lastTimeAttack, so a test must know or reset the
 * old stamp before it waits for a new one.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Enemies.Kinds;

/// <summary>The rules of each foot-soldier kind, in the range with the real soldier and the real templates.</summary>
[Collection("GameData")]
public sealed class KindRuleTests : IDisposable
{
    private readonly RangeFixture _f = new();
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds a blow from the soldier with damage far above the units' health, so one hit kills
    /// unless the unit is immortal. The weapon id matters to the test of the extra sniper event.
    /// </summary>
    private AttackData Lethal(int weaponId = 0, WeaponType weapon = WeaponType.NormalGun) =>
        new(_f.Soldier, 1e6f, 0f, false, weapon, weaponId);

    /// <summary>
    /// Null means that the kind posts no kill event of its own among those the fixture hears.
    /// RangeFixture records just the events in its Heard list, so an event added here must be
    /// listed there too.
    /// </summary>
    public static TheoryData<int, EventID?> KillEvents => new()
    {
        { EnemyIds.Rifle, EventID.KillEnemyRifle },
        { EnemyIds.General, EventID.KillEnemyGeneral },
        { EnemyIds.Grenade, EventID.KillEnemyGrenade },
        { EnemyIds.Knife, EventID.KillEnemyKnife },
        { EnemyIds.Sniper, EventID.KillEnemySniper },
        { EnemyIds.Fire, EventID.KillEnemyFire },
        { EnemyIds.Parachutist, null },
        { EnemyIds.Bazooka, null },
        { EnemyIds.Marine, null },
    };

    [Theory]
    [MemberData(nameof(KillEvents))]
    public void A_kill_posts_the_kind_event_once_however_often_the_wreck_is_hit_again(int id, EventID? expected)
    {
        var e = _f.Spawn<BaseEnemy>(id, 9f);
        // The marine ignores damage until he has climbed out, so hits made earlier would not kill
        // him.
        if (id == EnemyIds.Marine) Assert.True(_f.Host.StepUntil(() => !e.isImmortal, 300));
        e.TakeDamage(Lethal());
        e.TakeDamage(Lethal());
        // The third hit goes through the plain float overload, so both ways of dealing damage are
        // tried on a dead unit.
        e.TakeDamage(50f);
        _f.Host.StepSeconds(0.1f);

        Assert.True(e.isDead);
        Assert.Equal(1, _f.Count(EventID.UnitDie));
        // UnitDie has been counted above, and EnemyShootHitPlayer tells of a shot, not a death.
        // What remains is compared as a whole list: a rifleman must leave exactly KillEnemyRifle,
        // a marine nothing, and a repeat or a foreign kind's event fails.
        var kinds = _f.events.Where(x => x is not (EventID.UnitDie or EventID.EnemyShootHitPlayer)).ToList();
        Assert.Equal(expected is EventID ev ? new[] { ev } : Array.Empty<EventID>(), kinds);
    }

    [Theory]
    [InlineData(StaticValue.GUN_ID_AWP, 1)]
    [InlineData(0, 0)]
    public void A_sniper_killed_by_the_player_sniper_rifle_posts_its_extra_event(int weaponId, int extra)
    {
        var e = _f.Spawn<EnemySniper>(EnemyIds.Sniper, 9f);
        // Hit twice, so the extra event is also held to one post: (1, 1) with the AWP id and (1,
        // 0) with weapon id 0.
        e.TakeDamage(Lethal(weaponId));
        e.TakeDamage(Lethal(weaponId));
        Assert.Equal((1, extra), (_f.Count(EventID.KillEnemySniper), _f.Count(EventID.KillEnemySniperByGunAWP)));
    }

    [Fact]
    public void The_sniper_knifes_up_close_and_fires_again_only_a_second_after_the_player_steps_back()
    {
        var e = _f.Spawn<EnemySniper>(EnemyIds.Sniper, 6f);
        // Waits for a first shot, so that the rifle is in use and its laser is lit before the
        // knife takes over.
        Assert.True(_f.Host.StepUntil(() => e.lastTimeAttack > 0f, 240));
        Assert.True(e.gun!.laserAim!.GameObject.ActiveSelf);

        // Calls the sensor callback directly instead of moving the soldier, so the weapon must
        // change at once, with no step between.
        e.OnUnitGetInNearSensor(_f.Soldier);
        Assert.False(e.isUsingGun);
        Assert.True(e.knife!.IsShown && !e.gun.IsShown);

        e.OnUnitGetOutNearSensor(_f.Soldier);
        float left = Time.GameTime;
        e.lastTimeAttack = -100f;   // the interval has long passed: only readiness holds the rifle back
        Assert.True(e.isUsingGun);
        // The backdated stamp also makes this wait work: the first shot's stamp is above zero and
        // would end it at once.
        Assert.True(_f.Host.StepUntil(() => e.lastTimeAttack > 0f, 240));
        Assert.InRange(e.lastTimeAttack - left, EnemySniper.ReadyAfterKnife, EnemySniper.ReadyAfterKnife + 0.1f);
    }

    [Fact]
    public void The_grenadier_throws_two_grenades_three_seconds_apart_then_fires_three_shots_then_throws_again()
    {
        var e = _f.Spawn<EnemyGrenade>(EnemyIds.Grenade, 4f);
        var moves = new List<(char kind, float at)>();
        // Remembers flagThrow from the step before, so a throw that lasts many steps is entered
        // once, when the flag rises.
        bool throwing = false;
        float lastShot = e.lastTimeAttack;
        for (int i = 0; i < 60 * 30 && moves.Count < 8; i++)
        {
            _f.Host.Step();
            if (e.flagThrow && !throwing) moves.Add(('T', Time.GameTime));
            throwing = e.flagThrow;
            // A changed stamp counts as one shot. The assignment inside the tuple updates lastShot
            // as it records the time, so the same shot is not entered again on the next step.
            if (e.lastTimeAttack != lastShot) moves.Add(('S', lastShot = e.lastTimeAttack));
        }

        // Indices 0 and 1 are the first pair of throws and 5 and 6 the second, which is why the
        // spacing is checked between those entries.
        Assert.Equal("TTSSSTTS", new string(moves.Select(m => m.kind).ToArray()));
        Assert.True(moves[1].at - moves[0].at > EnemyGrenade.ThrowSpacing);
        Assert.True(moves[6].at - moves[5].at > EnemyGrenade.ThrowSpacing);
        Assert.Equal(moves[6].at, e.lastTimeThrowGrenade, 3);                // stamped when the throw starts
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_general_throws_only_after_his_shots_have_missed_for_three_seconds(bool hitsLand)
    {
        var e = _f.Spawn<EnemyGeneral>(EnemyIds.General, 3f);
        if (!hitsLand) e.gun = null;   // he still goes through the motions, but nothing leaves the barrel
        bool threw = false;
        for (int i = 0; i < 60 * 6; i++)
        {
            _f.Host.Step();
            // Latched, because the flag may have dropped again by the time the loop ends.
            threw |= e.flagThrow;
        }
        // Confirms the setup before the rule: shots really landed in the one case and none did in
        // the other.
        Assert.Equal(hitsLand, _f.Count(EventID.EnemyShootHitPlayer) > 0);
        Assert.Equal(!hitsLand, threw);
    }

    [Fact]
    public void The_lab_knife_runner_carries_the_shield_and_always_walks()
    {
        // Set after the fixture's constructor, which resets GameData, and before the unit is
        // activated.
        GameData.mode = GameMode.Campaign;
        GameData.currentStage = new StageData("2.1", Difficulty.Normal);
        // Goes through the pool by hand because the fixture's Spawn takes no spawn data, and this
        // test needs its own movement flags.
        var template = EnemyTemplates.GetTemplate(EnemyIds.Knife)!;
        var e = Assert.IsType<EnemyKnife>(template.GetFromPool(template));

        e.Active(new EnemySpawnData { id = EnemyIds.Knife, position = new Vector2(_f.SoldierX + 5f, 0.05f), isCanMove = false, isCanJump = false });

        Assert.True(e.IsShieldVariant);
        Assert.Equal(("idleShield", "walkShield", "runShield", "meleeAttackShield"), (e.idle, e.move, e.moveFast, e.meleeAttack));
        Assert.Equal(new[] { "dieShieldBack", "dieShieldFront" }, e.dieAnimationNames);
        // The spawn data said false for both flags, so this shows that the shield variant
        // overrides them.
        Assert.True(e.canMove && e.canJump);
    }

    [Fact]
    public void The_parachutist_drifts_down_without_patrolling_and_his_corpse_falls_when_shot_in_the_air()
    {
        var e = _f.Spawn<EnemyParachutist>(EnemyIds.Parachutist, 8f, y: 4f);
        _f.Host.StepSeconds(1f);
        Assert.True(e.isParachuting);
        Assert.NotEqual(EnemyState.Patrol, e.state);
        // Still in his starting column after a second, so he comes straight down. From height 4 to
        // about 3 is a descent of roughly one unit per second.
        Assert.Equal(e.Transform.Position.X, _f.SoldierX + 8f, 2);
        Assert.InRange(e.Transform.Position.Y, 2.9f, 3.1f);

        e.TakeDamage(Lethal());
        _f.Host.StepSeconds(0.4f);
        Assert.Equal(Engine.Physics.RigidbodyType2D.Dynamic, e.Rigid!.BodyType);
        // Drifting on from about 3 at one unit per second would bring him only to about 2.6 in 0.4
        // seconds, so he must really be falling.
        Assert.True(e.Transform.Position.Y < 2.5f);
    }

    [Fact]
    public void A_landed_parachutist_becomes_a_walking_rifleman()
    {
        var e = _f.Spawn<EnemyParachutist>(EnemyIds.Parachutist, 9f, y: 1.5f);
        // From height 1.5 at about one unit per second he needs around a second and a half to
        // land.
        Assert.True(_f.Host.StepUntil(() => !e.isParachuting, 180));
        Assert.Equal(Engine.Physics.RigidbodyType2D.Dynamic, e.Rigid!.BodyType);
        Assert.InRange(e.Transform.Position.Y, -0.2f, 0.3f);
    }

    [Fact]
    public void The_marine_cannot_be_hurt_until_he_has_climbed_out_then_walks_up_and_stabs()
    {
        var e = _f.Spawn<EnemyMarine>(EnemyIds.Marine, 4f);
        e.TakeDamage(Lethal());
        Assert.False(e.isDead);
        Assert.True(_f.Host.StepUntil(() => e.isAppearDone, 300));
        Assert.False(e.isImmortal);
        float hp = _f.Soldier.stats.hp;
        Assert.True(_f.Host.StepUntil(() => _f.Soldier.stats.hp < hp, 600));
        // He started four units away, so being in close range when the health drops shows that he
        // walked up first.
        Assert.True(e.IsTargetInCloseRange());
    }

    [Fact]
    public void A_player_round_crossing_an_enemy_sensor_circle_hurts_him_only_when_it_reaches_his_body()
    {
        var e = _f.Spawn<EnemyRifle>(EnemyIds.Rifle, 8f);
        // Holds him still, so that the distance to the round changes only through the round's own
        // flight.
        e.canMove = false;
        // Builds the round by hand on the player's bullet layer. A kinematic body with a trigger
        // collider reports overlaps without pushing anything.
        var go = new GameObject("Round") { Layer = StaticValue.LAYER_BULLET_RAMBO };
        go.AddComponent<Engine.Physics.Rigidbody2D>().BodyType = Engine.Physics.RigidbodyType2D.Kinematic;
        var c = go.AddComponent<Engine.Physics.CircleCollider2D>();
        c.Radius = 0.08f;
        c.IsTrigger = true;
        var round = go.AddComponent<BulletUzi>();
        var from = new GameObject("Muzzle").Transform;
        from.Position = new Vector3(_f.SoldierX + 1f, 0.8f, 0f);
        round.Active(new AttackData(_f.Soldier, 5f), from, 8f, null);

        float full = e.stats.hp;
        // Checks the health after each step up to half a unit short of him. If the round is used
        // up early the loop ends too, and the last assert then fails because the health is still
        // full.
        while (round.GameObject.ActiveSelf && round.Transform.Position.X < e.Transform.Position.X - 0.5f)
        {
            _f.Host.Step();
            Assert.Equal(full, e.stats.hp);
        }
        _f.Host.Step(3);
        Assert.Equal(full - 5f, e.stats.hp);
    }

    [Theory]
    [InlineData(EnemyIds.Rifle)]
    [InlineData(EnemyIds.General)]
    [InlineData(EnemyIds.Sniper)]
    [InlineData(EnemyIds.Bazooka)]
    public void A_gunman_s_round_leaves_toward_the_soldier_not_along_the_recoiling_barrel(int id)
    {
        var e = _f.Spawn<BaseEnemy>(id, 4.5f);
        e.canMove = false;
        BaseBullet? shot = null;
        // The predicate stores the bullet it finds, so the direction is read on the step where the
        // round is first seen.
        Assert.True(_f.Host.StepUntil(() =>
        {
            shot = EngineObject.FindObjectOfType<BaseBullet>();
            return shot != null && shot.GameObject.ActiveSelf;
        }, 600));

        var r = shot!.Transform.Right;
        var to = _f.Soldier.BodyCenterPoint.Position - shot.Transform.Position;
        // IEEERemainder wraps the difference into -pi to pi. Angles of 179 and -179 degrees differ
        // by 358 as plain numbers, but wrap to 2 degrees apart.
        float degrees = MathF.Abs(MathF.IEEERemainder(MathF.Atan2(r.Y, r.X) - MathF.Atan2(to.Y, to.X), 2f * MathF.PI)) * 180f / MathF.PI;
        Assert.True(degrees < 6f, $"{e.GetType().Name}: the round leaves {degrees:F1} degrees off the line to the soldier");
    }
}
