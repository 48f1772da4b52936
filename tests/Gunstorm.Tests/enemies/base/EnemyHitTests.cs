/*
 * Sends hits, stuns and deaths to a TestEnemy and checks what it recorded: its ordered steps, its
 * cry and kill counters, and the events heard by the fixture. The overrides for debuffs, flash,
 * health bar and death log their step and then call the base method, so the list shows the order
 * in which BaseEnemy reaches them. A second enemy acts as the attacker named in the hit records.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Enemies.Base;

/// <summary>The order an enemy takes a hit in, stun, and death: one cry, one kill, one death event.</summary>
[Collection("GameData")]
public sealed class EnemyHitTests : IDisposable
{
    private readonly EnemyFixture _f = new();
    private readonly TestEnemy _attacker;

    /// <summary>
    /// At -10 the attacker stands outside the 6-unit far circle of the units tested at 0 and 3.
    /// </summary>
    public EnemyHitTests() => _attacker = _f.Enemy(-10f);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// A plain hit takes 100 to 70 and logs no "debuffs", since that step is logged only when the
    /// record carries some. The reflected hit costs no hit points and gives no flash, yet still
    /// shows the bar. An immortal target or a dead attacker ends the hit before its first step.
    /// </summary>
    [Theory]
    // case, expected steps (crit/unitdie come from the events, the rest from the unit), hit points after
    [InlineData("killing critical with a debuff", "crit debuffs flash bar die unitdie", 0f)]
    [InlineData("plain", "flash bar", 70f)]
    [InlineData("reflected on a final boss", "debuffs bar", 100f)]
    [InlineData("immortal target", "", 100f)]
    [InlineData("dead attacker", "", 100f)]
    public void A_hit_goes_through_the_steps_in_order(string @case, string expected, float hpAfter)
    {
        var e = _f.Enemy(0f);
        // These listeners write to the unit's own list, so events and method calls can be compared
        // in a single order.
        EventDispatcher.Instance.RegisterListener(EventID.GetCriticalHit, (_, _) => e.steps.Add("crit"));
        EventDispatcher.Instance.RegisterListener(EventID.UnitDie, (_, _) => e.steps.Add("unitdie"));
        var hit = new AttackData(_attacker, 30f);
        switch (@case)
        {
            case "killing critical with a debuff":
                hit = new AttackData(_attacker, 100f, 0f, isCritical: true);
                hit.AddDebuff(new DebuffData(DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f));
                break;
            case "reflected on a final boss":
                e.isFinalBoss = true;
                hit.AddDebuff(new DebuffData(DebuffType.Reflect, 0f, 30f));
                break;
            case "immortal target": e.isImmortal = true; break;
            case "dead attacker": _attacker.isDead = true; break;
        }

        float dealt = hit.damage;
        e.TakeDamage(hit);

        Assert.Equal(expected, string.Join(' ', e.steps));
        Assert.Equal(hpAfter, e.stats.hp);
        Assert.Equal(dealt, hit.damage);    // debuffs work on the unit's own copy, never on the shared record
    }

    /// <summary>
    /// The first hit of 150 kills a unit with 100 hit points. The next two reach the corpse through
    /// both TakeDamage overloads, so each path has to respect isDead. The short step afterwards
    /// gives a late repeat the chance to show up in the counts.
    /// </summary>
    [Fact]
    public void A_second_hit_on_a_corpse_and_the_death_repeat_add_no_cry_kill_or_event()
    {
        var e = _f.Enemy(0f);
        e.TakeDamage(new AttackData(_attacker, 150f));
        e.TakeDamage(new AttackData(_attacker, 150f));
        e.TakeDamage(50f);
        _f.Host.StepSeconds(0.1f);

        Assert.Equal((1, 1, 1), (e.cries, e.kills, _f.Count(EventID.UnitDie)));
        Assert.Equal(EnemyState.Die, e.state);
        Assert.Null(e.target);
        Assert.False(e.farSensor!.IsActive || e.nearSensor!.IsActive);
    }

    [Fact]
    public void A_stun_holds_the_unit_for_its_first_duration_only_and_spares_bosses()
    {
        var e = _f.Enemy(0f);
        e.GetStun(1f);
        _f.Host.StepSeconds(0.5f);
        // Sent while the first stun is running, so it must change nothing. The first ends at 1 s
        // and the check comes at 1.1 s; a renewed stun would still be holding the unit then.
        e.GetStun(5f);
        Assert.True(e.isStun);
        _f.Host.StepSeconds(0.6f);
        Assert.False(e.isStun);

        var boss = _f.Enemy(3f);
        boss.isMiniBoss = true;
        boss.GetStun(1f);
        Assert.False(boss.isStun);
    }

    [Fact]
    public void The_drop_walk_takes_the_last_entry_first_and_adds_the_bounty_as_a_sure_coin()
    {
        var e = _f.Enemy(0f);
        e.itemDropList.Add(new ItemDropData(ItemDropType.Health, 1f, 30f));
        e.itemDropList.Add(new ItemDropData(ItemDropType.GunSpread, 0f, 70f));
        e.bounty = 7;
        int health = 0, gun = 0;
        for (int i = 0; i < 2000; i++)
        {
            var drops = e.GetItemDrop();
            Assert.Equal(2, drops.Count);    // [30, 70] always drops exactly one item
            Assert.Equal((ItemDropType.Coin, 7f), (drops[1].type, drops[1].value));
            if (drops[0].type == ItemDropType.Health) health++; else gun++;
        }
        // The expected share is 0.7. Over 2000 rolls the standard deviation is about 0.01, so the
        // band of 0.04 either side is roughly four deviations wide and chance failures are rare.
        Assert.InRange(gun / 2000f, 0.66f, 0.74f);
    }

    [Fact]
    public void The_rig_flashes_red_faces_left_when_fresh_releases_on_its_shot_event_and_goes_back_to_the_pool_after_dying()
    {
        var e = _f.Enemy(0f, rig: true);
        var skeleton = e.skeletonAnimation!;
        Assert.True(skeleton.FlipX);
        Assert.False(e.IsFacingRight);

        e.PlayAnimationShoot();
        // The rig's shot event comes at 0.1 s, so 0.2 s passes it. The steps are checked before
        // any hit, because hits add to the same list.
        _f.Host.StepSeconds(0.2f);
        Assert.Equal(new[] { "release" }, e.steps);

        e.TakeDamage(new AttackData(_attacker, 10f));
        _f.Host.StepSeconds(0.05f);
        Assert.True(skeleton.Color.G < 1f && skeleton.Color.B < 1f && skeleton.Color.R == 1f);
        // Now 0.15 s after the hit, by which time the red must be gone and the colour back to
        // plain white.
        _f.Host.StepSeconds(0.1f);
        Assert.Equal(Color.White, skeleton.Color);

        e.TakeDamage(new AttackData(_attacker, 500f));
        Assert.Equal("die", skeleton.AnimationState.GetCurrent(BaseEnemy.TrackBody)!.Animation.Name);
        Assert.True(_f.Host.StepUntil(() => !e.GameObject.ActiveSelf, 60));
        // The attacker is never deactivated, so the single pooled unit is the one that died.
        Assert.Equal(1, _f.pool.Count);
        Assert.Null(GameController.Instance.GetUnit(e.GameObject));
    }
}
