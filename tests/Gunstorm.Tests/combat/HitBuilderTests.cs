/*
 * Builds gun, melee and grenade hits through HitBuilder and checks the damage, critical flag,
 * weapon data and debuffs of the resulting AttackData. Random draws are passed in as fixed
 * numbers, which lets the tests sit exactly on a chance or just past it; the last test passes
 * seeded sources instead. Live supplies the soldier's current stats with a gun already added, and
 * FakeSkills holds only the skills a case sets.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.Tests.Combat.CombatFixtures;

namespace Gunstorm.Tests.Combat;

/// <summary>The soldier's hits: the critical roll, the weapon's own bonus, the slot, the id and the debuffs.</summary>
public sealed class HitBuilderTests : IDisposable
{
    private readonly EngineScope _engine = new();
    private readonly DummyEnemy _soldier;

    public HitBuilderTests() => _soldier = Enemy(1000f, "Soldier");
    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Base damage 10 plus the gun's 5 gives the 15 that the expected gun and melee figures start
    /// from.
    /// </summary>
    private UnitStats Live(float critical)
    {
        var stats = StatsOf(Soldier(critical));
        stats.AdjustStats(5f, StatsType.Damage);    // the gun in hand
        return stats;
    }

    /// <summary>
    /// The roll runs from 0 to 1 while the chance is a percentage, so 0.5 meets a chance of 50 and
    /// counts, and 0.5001 misses it.
    /// </summary>
    [Theory]
    // roll, live crit, special?, skill on the slot, expected damage, critical
    [InlineData(0f, 50f, false, 20f, 27f, true)]        // 15 × 1.5 × 1.2
    [InlineData(1f, 50f, false, 20f, 18f, false)]
    [InlineData(0.5f, 50f, false, 0f, 22.5f, true)]     // exactly on the chance counts
    [InlineData(0.5001f, 50f, true, 0f, 15f, false)]
    [InlineData(0f, 0f, true, 10f, 24.75f, true)]       // 0 % still crits on a draw of exactly 0
    public void Gun_hits_roll_against_the_live_chance_and_take_the_gun_records_bonus(
        float roll, float critical, bool special, float slotSkill, float damage, bool isCritical)
    {
        var skills = new FakeSkills();
        // Only the skill of the slot in hand may count; the other one is learned too and must be ignored.
        skills.With(special ? SkillNames.S_IncreaseSpecialGunDamage : SkillNames.S_IncreaseNormalGunDamage, slotSkill);
        // At 500 % the wrong slot's skill would multiply the damage by six, so mixing up the slots
        // cannot go unnoticed.
        skills.With(special ? SkillNames.S_IncreaseNormalGunDamage : SkillNames.S_IncreaseSpecialGunDamage, 500f);
        var stats = Live(critical);
        // The expected 27 uses the gun record's 50 %. Had the live 300 % been used, the critical
        // factor would be at least 4 instead of 1.5.
        stats.AdjustStats(300f, StatsType.CriticalDamageBonus);    // the live bonus is carried, not used

        var hit = HitBuilder.Gun(_soldier, stats, Gun(critBonus: 50f), special, special ? 101 : 3, roll, skills);

        Assert.Equal(damage, hit.damage, 3);
        Assert.Equal(isCritical, hit.isCritical);
        Assert.Equal(special ? WeaponType.SpecialGun : WeaponType.NormalGun, hit.weapon);
        Assert.Equal(special ? 101 : 3, hit.weaponId);
        Assert.Equal(0f, hit.radiusDealDamage);
        // With no debuff to carry, the list stays null rather than empty, so readers have to allow
        // for null.
        Assert.Null(hit.debuffs);
    }

    [Fact]
    public void The_high_health_skill_rides_on_gun_hits_as_a_debuff()
    {
        var skills = new FakeSkills().With(SkillNames.S_IncreaseDamageToUnitMuchHP, 20f);
        var hit = HitBuilder.Gun(_soldier, Live(0f), Gun(), false, 0, 1f, skills);
        var d = Assert.Single(hit.debuffs!);
        Assert.Equal((DebuffType.TakeMoreDamageWhenHighHP, 0f, 20f), (d.type, d.duration, d.damage));
        // The hit keeps its plain 15: the 20 % travels in the debuff and is left to the target,
        // whose health decides whether it applies.
        Assert.Equal(15f, hit.damage);
    }

    [Theory]
    [InlineData(0.08f, true)]
    [InlineData(0.0801f, false)]
    public void The_small_tesla_stuns_when_its_draw_is_within_the_chance(float roll, bool stuns)
    {
        // The stun chance is a percentage as well: 8 means a draw up to and including 0.08. The
        // stun has its own draw, separate from the critical roll of 1 passed below.
        var record = new SO_GunTeslaMiniStats { _stunChance = 8f, _stunDuration = 0.5f };
        var hit = HitBuilder.Gun(_soldier, Live(0f), record, true, 102, 1f, NoSkills.Instance);
        HitBuilder.AddTeslaMiniStun(hit, record, roll);
        Assert.Equal(stuns, hit.HasDebuff(DebuffType.Stun));
        if (stuns) Assert.Equal(0.5f, hit.debuffs![0].duration);
    }

    [Fact]
    public void Melee_hits_use_the_melee_records_bonus_its_id_and_the_melee_skill()
    {
        var record = new SO_MeleeWeaponStats { _damage = 30f, _criticalDamageBonus = 100f };
        var skills = new FakeSkills().With(SkillNames.S_IncreaseMeleeWeaponDamage, 50f);
        var hit = HitBuilder.Melee(_soldier, Live(100f), record, StaticValue.MELEE_WEAPON_ID_PAN, 0.3f, skills);
        // Live damage 15, doubled by the record's 100 % critical bonus and raised by half through
        // the skill, gives 45. The record's own damage of 30 does not enter into it.
        Assert.Equal(15f * 2f * 1.5f, hit.damage, 3);
        Assert.True(hit.isCritical);
        Assert.Equal(WeaponType.MeleeWeapon, hit.weapon);
        Assert.Equal(601, hit.weaponId);
    }

    [Theory]
    [InlineData(false, 0f, 100f, 0)]
    [InlineData(true, 0f, 115f, 0)]
    [InlineData(false, 1.5f, 100f, 1)]
    public void Grenades_never_crit_carry_their_radius_and_the_stun_skill(bool buffed, float stunSkill, float damage, int debuffs)
    {
        // The critical values are set to 100 on purpose: damage stays 100 and the hit is not
        // critical, so the builder ignores them. Only the buff changes the figure, by 15 %.
        var record = new SO_GrenadeStats { _damage = 100f, _radius = 3f, _criticalRate = 100f, _criticalDamageBonus = 100f };
        var skills = stunSkill > 0f ? new FakeSkills().With(SkillNames.S_GrenadeStun, stunSkill) : new FakeSkills();
        var hit = HitBuilder.Grenade(_soldier, record, buffed, skills);
        Assert.Equal(damage, hit.damage, 3);
        Assert.False(hit.isCritical);
        Assert.Equal((WeaponType.Grenade, -1, 3f), (hit.weapon, hit.weaponId, hit.radiusDealDamage));
        Assert.Equal(debuffs, hit.debuffs?.Count ?? 0);
        // The skill's value becomes the length of the stun, so 1.5 gives a stun of 1.5.
        if (debuffs > 0) Assert.Equal((DebuffType.Stun, stunSkill), (hit.debuffs![0].type, hit.debuffs[0].duration));
    }

    [Fact]
    public void A_seed_reproduces_every_critical_roll()
    {
        // A chance of 30 % lets both outcomes occur over 50 shots. The two sources share a seed
        // and must be drawn from equally often per hit to stay in step.
        var stats = Live(30f);
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        for (int i = 0; i < 50; i++)
        {
            var x = HitBuilder.Gun(_soldier, stats, Gun(), false, 0, a, NoSkills.Instance);
            var y = HitBuilder.Gun(_soldier, stats, Gun(), false, 0, b, NoSkills.Instance);
            Assert.Equal(x.isCritical, y.isCritical);
        }
    }
}
