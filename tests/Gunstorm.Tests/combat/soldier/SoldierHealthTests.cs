/*
 * Checks how the soldier's hit points change under hits, heals and skills, and how a stun or
 * knock-back suspends him. Each test gets a fresh fixture, as xUnit creates a new class instance
 * per case, so the soldier begins with 1000 hit points and no state left over. Skills are injected
 * through FakeSkills before the action, and timed effects are driven by stepping the fixture's
 * engine instead of waiting.
 */
namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>The soldier's receiving order, heals, low health and the skill hooks he reads.</summary>
[Collection("GameData")]
public sealed class SoldierHealthTests : IDisposable
{
    private readonly SoldierFixture _f = new();
    private Rambo_0 Soldier => _f.Soldier;
    public void Dispose() => _f.Dispose();

    public enum Case { Plain, Dead, DeadAttacker, Immortal, ImmortalWithShield, Evade100, Evade0, Reduce50 }

    [Theory]
    // case → soldier's hit points after a hit of 100 (of 1000), attacker's after (of 100)
    [InlineData(Case.Plain, 900f, 100f)]
    [InlineData(Case.Dead, 1000f, 100f)]
    [InlineData(Case.DeadAttacker, 1000f, 100f)]
    [InlineData(Case.Immortal, 1000f, 100f)]
    [InlineData(Case.ImmortalWithShield, 1000f, 85f)] // 15 % goes back to the attacker
    [InlineData(Case.Evade100, 1000f, 100f)]
    [InlineData(Case.Evade0, 900f, 100f)]
    [InlineData(Case.Reduce50, 950f, 100f)]
    public void A_hit_goes_through_the_soldiers_order(Case c, float soldierHp, float attackerHp)
    {
        // The attacker starts with 100 hit points, so the reflected 15 % of a 100 hit shows as 85.
        var attacker = CombatFixtures.Enemy(100f);
        var skills = new FakeSkills();
        // Without a With call the fake has no skill set up, so the Plain, Dead, DeadAttacker and
        // Immortal rows test the order without any skill.
        Soldier.skills = skills;
        switch (c)
        {
            case Case.Dead: Soldier.isDead = true; break;
            case Case.DeadAttacker: attacker.isDead = true; break;
            // The 10 s delay keeps the stage's victory out of the way, since no time is stepped
            // here; only the immortality that comes at once matters.
            case Case.Immortal: Soldier.OnFinishStage(10f); break;
            case Case.ImmortalWithShield:
                skills.With(SoldierSkillNames.S_CreateReflectShield, 5f);
                Soldier.ActiveReflectShield();
                break;
            case Case.Evade100: skills.With(SkillNames.S_Evade, 100f); break;
            case Case.Evade0: skills.With(SkillNames.S_Evade, 0f); break;
            // Half of the 100 is taken off, so 50 gets through and 1000 becomes 950.
            case Case.Reduce50: skills.With(SkillNames.S_ReduceTakenDamage, 50f); break;
        }

        var hit = new AttackData(attacker, 100f);
        Soldier.TakeDamage(hit);

        Assert.Equal(soldierHp, Soldier.stats.hp);
        Assert.Equal(100f, hit.damage); // a shared hit record is never edited by the soldier
        Assert.Equal(attackerHp, attacker.stats.hp);
    }

    [Fact]
    public void A_plain_number_is_blocked_while_immortal_and_never_reflected()
    {
        Soldier.skills = new FakeSkills().With(SoldierSkillNames.S_CreateReflectShield, 5f);
        Soldier.ActiveReflectShield();
        // This overload carries no attacker, so there is nobody to send damage back to; the
        // shield's immortality must still block it.
        Soldier.TakeDamage(100f);
        Assert.Equal(1000f, Soldier.stats.hp);
    }

    [Theory]
    [InlineData(900f, 0f, true, 1000f)]  // 100 missing: the floor of 500, capped at the maximum
    [InlineData(100f, 0f, true, 600f)]   // half of 900 is below the floor
    [InlineData(100f, 300f, false, 400f)] // a plain heal gives its value
    [InlineData(900f, 300f, false, 1000f)]
    public void RestoreHP_floors_item_heals_at_500_and_caps_at_the_maximum(float hp, float value, bool fromItem, float expected)
    {
        // Writes the hit points directly, without a hit, so the heal starts from an exact value.
        // In the second row, half of the missing 900 is 450, which would give 550; the floor of
        // 500 makes it 600.
        Soldier.stats.SetStats(hp, StatsType.Hp);
        Soldier.RestoreHP(value, fromItem);
        Assert.Equal(expected, Soldier.stats.hp);
    }

    [Fact]
    public void The_hp_booster_heals_forty_percent_of_the_maximum()
    {
        Soldier.stats.SetStats(100f, StatsType.Hp);
        // Goes through the dispatcher, so it also proves that the soldier listens for the booster:
        // 40 % of 1000 is 400, and 100 becomes 500.
        EventDispatcher.Instance.PostEvent(EventID.UseBoosterHP, null, null);
        Assert.Equal(500f, Soldier.stats.hp);
    }

    [Fact]
    public void Low_health_alarm_follows_hits_and_heals()
    {
        // The hit leaves 150 of 1000, or 15 %, and the heal brings him to 250, or 25 %, so the
        // alarm has to switch somewhere between the two.
        Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 850f));
        Assert.True(_f.Scene.Alarm);
        Soldier.RestoreHP(100f, false);
        Assert.False(_f.Scene.Alarm);
    }

    [Theory]
    [InlineData(-1f, 1000f - 100f)] // a level past the table reads −1: evade does nothing
    [InlineData(100f, 1000f)]
    public void A_skill_past_its_table_counts_as_not_learned(float evadeValue, float expectedHp)
    {
        // One value feeds both skills, so each row checks two readers: -1 lets the hit land and
        // falls back to the default immortal time, while 100 evades the hit and is returned as the
        // duration.
        Soldier.skills = new FakeSkills().With(SkillNames.S_Evade, evadeValue).With(SoldierSkillNames.S_IncreaseImmortalDuration, evadeValue);
        Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 100f));
        Assert.Equal(expectedHp, Soldier.stats.hp);
        Assert.Equal(evadeValue < 0f ? Soldier.defaultReviveImmortalTime : evadeValue, Soldier.GetReviveImmortalDuration());
    }

    [Fact]
    public void Low_health_regeneration_heals_five_times_and_stops_on_death()
    {
        Soldier.skills = new FakeSkills().With(SkillNames.S_RecoverAtLowHP, 10f);
        var enemy = CombatFixtures.Enemy(10f);
        Soldier.TakeDamage(new AttackData(enemy, 850f)); // 150 left: 15 %
        Assert.Equal(250f, Soldier.stats.hp);            // the first tick heals 10 % of the maximum at once

        // The regeneration is still under way at 250 hit points when this hit kills him.
        Soldier.TakeDamage(new AttackData(enemy, 1000f));
        Assert.True(Soldier.isDead);
        Soldier.ReviveByGem();
        Assert.Equal(500f, Soldier.stats.hp);

        // Long enough for leftover ticks to show: a single one would add 100 and lift him above
        // the 500 set by the revive.
        _f.StepSeconds(5f);
        Assert.Equal(500f, Soldier.stats.hp); // the old routine did not carry on after death
    }

    [Fact]
    public void A_stun_suspends_the_soldier_and_wears_off()
    {
        Soldier.isGrounded = true;
        // The stick is pushed first so that the checks below can show the stun clearing it.
        Soldier.ReadStick(1f, 0f);
        Soldier.GetStun(0.5f);
        Assert.True(Soldier.isStun);
        Assert.False(Soldier.isUsingHorizontal);
        Assert.Equal(0f, Soldier.inputHorizontalValue);

        // The trigger is pressed once, during the stun, and stays held; the later shot therefore
        // comes from the remembered press and not from a new call.
        Soldier.TryAttack(true);
        _f.StepSeconds(0.4f);
        Assert.Equal(0, _f.Normal.Shots);
        _f.StepSeconds(0.2f);
        Assert.False(Soldier.isStun);
        // 0.4 s and 0.2 s have passed the 0.5 s stun, and this step gives the held trigger a frame
        // after it. The count stays at one because the gun needs 0.25 s between shots.
        _f.Engine.Host.Step();
        Assert.Equal(1, _f.Normal.Shots);
    }

    [Fact]
    public void A_knock_back_hides_the_gun_in_hand_until_it_ends()
    {
        Soldier.FallBackward(0.5f);
        Assert.True(Soldier.isKnockBack);
        Assert.Equal(SoldierRig.FallBackward, Soldier.trackAnimations[Rambo.TrackBody]);
        Assert.False(_f.Normal.Visible);
        _f.StepSeconds(0.6f);
        Assert.False(Soldier.isKnockBack);
        Assert.True(_f.Normal.Visible);
    }
}
