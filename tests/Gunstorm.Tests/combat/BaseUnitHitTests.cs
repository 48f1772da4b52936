/*
 * Sends hits from a living attacker into DummyEnemy units and checks hit points, flags and the
 * events posted on the way. The constructor creates the attacker and registers two listeners that
 * append to one list, so a test can read both what was posted and in which order. TakeDamage takes
 * either a full AttackData or a plain number, and the tests compare what each leaves in the death
 * payload. Further cases cover debuffs, and Active, which brings a used unit back.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>The order a unit takes a hit in, the debuff table, and each target working on its own copy of a hit.</summary>
public sealed class BaseUnitHitTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists by the time the
    /// attacker is created and the dispatcher is reached.
    /// </summary>
    private readonly EngineScope _engine = new();
    private readonly DummyEnemy _attacker;
    /// <summary>
    /// Holds events in posting order. xUnit builds a new instance for each case, so the list starts
    /// empty and tests may index into it.
    /// </summary>
    private readonly List<(EventID id, object? param)> _events = new();

    public BaseUnitHitTests()
    {
        _attacker = Enemy(100f, "Attacker");
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, p) => _events.Add((EventID.UnitDie, p)));
        EventDispatcher.Instance.RegisterListener(EventID.GetCriticalHit, (_, p) => _events.Add((EventID.GetCriticalHit, p)));
    }

    public void Dispose() => _engine.Dispose();

    [Theory]
    // case, damage, expected hp after, flashes, deaths
    [InlineData("plain", 30f, 70f, 1, 0)]
    [InlineData("zero damage", 0f, 100f, 0, 0)]
    [InlineData("killing", 100f, 0f, 1, 1)]
    [InlineData("immortal target", 30f, 100f, 0, 0)]
    [InlineData("dead target", 30f, 100f, 0, 0)]
    [InlineData("dead attacker", 30f, 100f, 0, 0)]
    public void A_hit_is_ignored_by_immortal_or_dead_targets_and_from_dead_attackers(string @case, float damage, float hpAfter, int flashes, int deaths)
    {
        var target = Enemy(100f);
        // The flags are set by hand instead of by a killing hit, so hit points stay at 100 and no
        // death event is posted before the hit under test.
        if (@case == "immortal target") target.isImmortal = true;
        if (@case == "dead target") target.isDead = true;
        if (@case == "dead attacker") _attacker.isDead = true;

        target.TakeDamage(new AttackData(_attacker, damage));

        Assert.Equal(hpAfter, target.stats.hp);
        Assert.Equal(flashes, target.flashes);
        Assert.Equal(deaths, _events.Count(e => e.id == EventID.UnitDie));
    }

    [Fact]
    public void A_kill_posts_the_unit_and_the_hit_and_a_plain_number_kill_posts_no_hit()
    {
        var a = Enemy(10f, "A");
        a.TakeDamage(new AttackData(_attacker, 12f, 0f, true, WeaponType.SpecialGun, 104));
        var b = Enemy(10f, "B");
        b.TakeDamage(10f);

        // The critical event comes before the death of the same hit, which is why the first death
        // sits at index 1. The plain number kill adds a death alone.
        Assert.Equal(new[] { EventID.GetCriticalHit, EventID.UnitDie, EventID.UnitDie }, _events.Select(e => e.id));
        var first = Assert.IsType<UnitDieData>(_events[1].param);
        Assert.Same(a, first.unit);
        // The payload carries the full 12 damage of the hit, not the 10 hit points the unit had
        // left.
        Assert.Equal((104, true, 12f), (first.attackData!.weaponId, first.attackData.isCritical, first.attackData.damage));
        var second = Assert.IsType<UnitDieData>(_events[2].param);
        Assert.Same(b, second.unit);
        Assert.Null(second.attackData);
        Assert.True(a.isDead && b.isDead);
    }

    [Fact]
    public void A_unit_killed_again_after_coming_back_posts_its_new_killing_hit_and_keeps_the_old_one_out_of_the_shooters_record()
    {
        var unit = Enemy(10f);
        var killing = new AttackData(_attacker, 15f, 0f, false, WeaponType.NormalGun, 1);
        unit.TakeDamage(killing);
        var first = Assert.IsType<UnitDieData>(_events.Last(e => e.id == EventID.UnitDie).param);
        // The payload must be a copy: the shooter's record may change after the kill while
        // listeners still hold the death data.
        Assert.NotSame(killing, first.attackData);
        killing.damage = 99f;                       // the shooter reuses his record: the payload does not change
        Assert.Equal(15f, first.attackData!.damage);

        unit.Active(1, 1, Vector3.Zero);
        unit.TakeDamage(new AttackData(_attacker, 40f, 0f, true, WeaponType.SpecialGun, 105));
        var second = Assert.IsType<UnitDieData>(_events.Last(e => e.id == EventID.UnitDie).param);
        Assert.Same(unit, second.unit);
        Assert.Equal((40f, true, 105), (second.attackData!.damage, second.attackData.isCritical, second.attackData.weaponId));
        unit.Active(1, 1, Vector3.Zero);
        unit.TakeDamage(20f);
        // A kill by plain number has to clear the hit kept from the previous death; otherwise
        // listeners would credit the special gun's shot again.
        Assert.Null(Assert.IsType<UnitDieData>(_events.Last(e => e.id == EventID.UnitDie).param).attackData);
    }

    [Theory]
    [InlineData(100f, 12f)]    // full health
    [InlineData(50f, 12f)]     // exactly half counts
    [InlineData(49f, 10f)]
    public void The_high_health_debuff_raises_damage_only_at_half_health_or_more(float hp, float dealt)
    {
        var target = Enemy(100f);
        // Maximum stays 100 while current health is lowered, so the half mark is 50. At 50 the 20
        // % bonus turns 10 into 12; at 49 the hit stays 10.
        target.stats.SetStats(hp, StatsType.Hp);
        var hit = new AttackData(_attacker, 10f);
        hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));
        target.TakeDamage(hit);
        Assert.Equal(hp - dealt, target.stats.hp, 3);
    }

    [Fact]
    public void A_shared_hit_deals_the_same_to_every_target_and_every_tick()
    {
        // One record reaching many targets (spread, split fragments) or the same target each tick (the fire
        // ball) must not grow: the bonus applies to each target's own copy, never to the record.
        var hit = new AttackData(_attacker, 10f, 0f, false, WeaponType.SpecialGun, 105);
        hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));
        var ball = Enemy(1000f, "Under the fire ball");
        var others = new[] { Enemy(1000f, "B"), Enemy(1000f, "C") };

        var lost = new List<float>();
        for (int tick = 0; tick < 5; tick++)
        {
            float before = ball.stats.hp;
            ball.TakeDamage(hit);
            // Each tick must cost 12, taking the ball's target from 1000 to 940 in five ticks,
            // well above half health so the bonus applies throughout. Were the bonus written into
            // the record, the second tick would already cost 14.4.
            lost.Add(before - ball.stats.hp);
        }
        foreach (var o in others) o.TakeDamage(hit);

        Assert.All(lost, l => Assert.Equal(12f, l, 3));
        Assert.All(others, o => Assert.Equal(988f, o.stats.hp, 3));
        Assert.Equal(10f, hit.damage);
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 15f)]
    public void A_reflected_hit_is_nothing_on_a_final_boss_and_stands_elsewhere(bool finalBoss, float lost)
    {
        var target = Enemy(100f);
        target.isFinalBoss = finalBoss;
        var hit = new AttackData(_attacker, 15f);
        hit.AddDebuff(new DebuffData(DebuffType.Reflect, 0f, 15f));
        target.TakeDamage(hit);
        Assert.Equal(100f - lost, target.stats.hp);
        // The engine is new for each case, so a text found here can only come from this hit. The
        // final boss shows no word at all, hence the null.
        var word = EngineObject.FindObjectOfType<TextDamage>();
        Assert.Equal(finalBoss ? null : UnitTexts.Reflect, word?.Text);
    }

    [Fact]
    public void A_stun_debuff_stuns_and_a_renewed_unit_is_whole_again()
    {
        var target = Enemy(100f);
        // The damage equals the target's whole health, so the same hit kills and stuns: the debuff
        // takes effect even when the unit dies of it.
        var hit = new AttackData(_attacker, 100f);
        hit.AddDebuff(new DebuffData(DebuffType.Stun, 1.5f, 0f));
        target.TakeDamage(hit);
        Assert.Equal(1.5f, target.stunnedFor);
        Assert.True(target.isDead && target.isStun && target.IsDisableAction);

        target.isKnockBack = true;
        target.isImmortal = true;
        // Active clears death, stun and knock-back, refills health from the record, and takes over
        // id, level and position. The flags set just above show which of them it resets.
        target.Active(1, 2, new Vector3(4f, 1f, 0f));

        Assert.False(target.isDead || target.isStun || target.isKnockBack);
        Assert.True(target.isImmortal);    // subclasses that use it clear it themselves
        Assert.Equal(100f, target.stats.hp);
        Assert.Equal((1, 2), (target.id, target.level));
        Assert.Equal(new Vector3(4f, 1f, 0f), target.Transform.Position);
    }
}
