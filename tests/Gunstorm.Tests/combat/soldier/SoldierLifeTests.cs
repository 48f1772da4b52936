/*
 * Follows the soldier from death through the revive offer, the revive and its immortal window to
 * the end of the stage, and checks how kills build streaks. Events go in through Post and come out
 * through the fixture's Posted list, so a test must call Listen before the action it wants to
 * observe. The soldier has no rig, so the tests report finished animations themselves, and they
 * step the engine to let timed windows run out.
 */
namespace Gunstorm.Tests.Combat.Soldiers;

/// <summary>Death, the revive offer, revive, the immortal window, the stage's end and the kill streaks.</summary>
[Collection("GameData")]
public sealed class SoldierLifeTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the Survival test replaces the fixture with one built for another
    /// mode.
    /// </summary>
    private SoldierFixture _f = new();
    private Rambo_0 Soldier => _f.Soldier;
    public void Dispose() => _f.Dispose();

    /// <summary>
    /// 5000 is far above the 1000 maximum, so one hit kills unless he is immortal.
    /// </summary>
    private void Kill() => Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 5000f));

    /// <summary>
    /// Reports whatever the body track is playing as finished, so it must follow Kill; the death
    /// animation is one of several, and its name is read instead of assumed.
    /// </summary>
    private void DeathAnimationEnds() => Soldier.OnAnimationCompleted(Soldier.trackAnimations[Rambo.TrackBody]!);

    private static void Post(EventID id, object? param = null) => EventDispatcher.Instance.PostEvent(id, null, param);

    /// <summary>
    /// The results in posting order, true for a win and false for a loss; comparing the whole list
    /// also catches a stage that ends twice.
    /// </summary>
    private List<bool> GameEnds() => _f.Posted.Where(e => e.id == EventID.GameEnd).Select(e => (bool)e.param!).ToList();

    [Fact]
    public void Death_offers_a_revive_then_revive_gives_an_immortal_window_and_the_stage_is_won()
    {
        _f.Listen(EventID.PlayerDie, EventID.GameEnd, EventID.CompleteStageWithoutReviving);
        Kill();
        Assert.True(Soldier.isDead);
        Assert.Equal(PlayerState.Die, Soldier.state);
        Assert.Contains(Soldier.trackAnimations[Rambo.TrackBody], SoldierRig.DieAnimations);
        Assert.Equal(1, _f.Count(EventID.PlayerDie));
        Assert.Equal(Rambo.DeathSlowMotion, _f.Scene.SlowMotion);

        DeathAnimationEnds();
        Assert.Equal(1, _f.Scene.ReviveOffers);
        Assert.Empty(GameEnds());

        Post(EventID.ReviveByGem);
        Assert.False(Soldier.isDead);
        Assert.Equal(500f, Soldier.stats.hp);
        Assert.Equal(1, Soldier.countRevive);
        Assert.True(GameData.isUseRevive);
        Assert.True(Soldier.isImmortal);
        Assert.Equal(WeaponType.NormalGun, Soldier.currentWeaponType);

        Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 100f));
        Assert.Equal(500f, Soldier.stats.hp);
        // The extra 0.3 s carries the clock clearly past the end of the window, so the check does
        // not depend on the exact frame.
        _f.StepSeconds(Soldier.defaultReviveImmortalTime + 0.3f);
        Assert.False(Soldier.isImmortal);

        // The parameter is the delay before the victory: immortality starts at once, but the
        // animation is checked only after 1.1 s.
        Post(EventID.FinishStage, 1f);
        Assert.True(Soldier.isImmortal);
        _f.StepSeconds(1.1f);
        Assert.Equal(SoldierRig.Victory, Soldier.trackAnimations[Rambo.TrackBody]);
        Soldier.OnAnimationCompleted(SoldierRig.Victory);
        Soldier.OnAnimationCompleted(SoldierRig.Victory); // loops: only the first completion counts
        // The end of the stage is posted some time after the victory animation completes, so the
        // clock has to run before the list is read.
        _f.StepSeconds(0.6f);

        Assert.Equal(new[] { true }, GameEnds());
        Assert.Equal(0, _f.Count(EventID.CompleteStageWithoutReviving)); // a revive was used
    }

    [Theory]
    [InlineData(EventID.ReviveByGem, 500f)]
    [InlineData(EventID.ReviveByAds, 300f)]
    public void Revive_sets_its_share_of_the_maximum(EventID revive, float hp)
    {
        Kill();
        Post(revive);
        // Of the 1000 maximum, a gem gives half and an advert 30 %.
        Assert.Equal(hp, Soldier.stats.hp);
    }

    [Fact]
    public void A_second_death_in_the_stage_ends_it_without_an_offer()
    {
        _f.Listen(EventID.GameEnd);
        Kill();
        DeathAnimationEnds();
        Post(EventID.ReviveByAds);
        // Without this wait the revive's immortal window would swallow the second killing hit.
        _f.StepSeconds(Soldier.defaultReviveImmortalTime + 0.3f);
        Kill();
        DeathAnimationEnds();

        Assert.Equal(1, _f.Scene.ReviveOffers);
        Assert.Equal(new[] { false }, GameEnds());
    }

    [Fact]
    public void Survival_offers_no_revive()
    {
        // The old fixture must go before the new one is built: its Dispose sets the mode back to
        // Campaign and the current scene to null, which would undo the new fixture's settings.
        _f.Dispose();
        _f = new SoldierFixture(GameMode.Survival);
        _f.Listen(EventID.GameEnd);
        Kill();
        DeathAnimationEnds();
        Assert.Equal(0, _f.Scene.ReviveOffers);
        Assert.Equal(new[] { false }, GameEnds());
    }

    [Fact]
    public void A_soldier_killed_before_the_stage_finishes_does_not_also_win()
    {
        _f.Listen(EventID.GameEnd);
        Kill();
        Post(EventID.FinishStage, 0.5f); // the final slow motion ends after his death
        Assert.False(Soldier.isImmortal);
        // Steps well past the 0.5 s delay, so a victory wrongly started for a dead soldier would
        // have shown by now.
        _f.StepSeconds(1f);
        Assert.NotEqual(SoldierRig.Victory, Soldier.trackAnimations[Rambo.TrackBody]);

        DeathAnimationEnds();
        // The finished stage does not cancel his death: the revive is still offered, and the stage
        // has no result until that is settled.
        Assert.Equal(1, _f.Scene.ReviveOffers);
        Assert.Empty(GameEnds());
    }

    [Fact]
    public void Finishing_the_stage_without_a_revive_reports_it()
    {
        _f.Listen(EventID.CompleteStageWithoutReviving, EventID.GameEnd);
        Soldier.OnFinishStage(0f);
        _f.StepSeconds(0.1f);
        Soldier.OnAnimationCompleted(SoldierRig.Victory);
        _f.StepSeconds(0.6f);
        Assert.Equal(1, _f.Count(EventID.CompleteStageWithoutReviving));
        Assert.Equal(new[] { true }, GameEnds());
    }

    [Theory]
    [InlineData(true)]  // the shield ends while the revive window still runs
    [InlineData(false)] // the shield ends after the stage was won
    public void The_soldier_stays_immortal_while_any_source_is_active(bool revive)
    {
        // The skill's value is the shield's duration, so it has run out after the 1.3 s below
        // while the other source still holds. The revive row relies on the default immortal time
        // being longer than that.
        Soldier.skills = new FakeSkills().With(SoldierSkillNames.S_CreateReflectShield, 1f);
        if (revive)
        {
            Kill();
            Soldier.ReviveByGem();
        }
        else Soldier.OnFinishStage(10f);
        Soldier.ActiveReflectShield();

        _f.StepSeconds(1.3f);
        Assert.False(Soldier.isReflect);
        Assert.True(Soldier.isImmortal);
        // Read from the soldier because the rows differ: 500 after the revive, 1000 after the
        // finished stage.
        float hp = Soldier.stats.hp;
        Soldier.TakeDamage(new AttackData(CombatFixtures.Enemy(10f), 100f));
        Assert.Equal(hp, Soldier.stats.hp);
    }

    [Fact]
    public void Kills_count_streaks_by_weapon_and_bosses_do_not_count()
    {
        _f.Listen(EventID.GetComboKill, EventID.GetComboKillBySpecialGun, EventID.KillEnemyBySpecialGun, EventID.KillEnemyByKnife);
        void KillWith(WeaponType weapon, BaseUnit? unit = null, int weaponId = -1)
        {
            var victim = unit ?? CombatFixtures.Enemy(10f);
            victim.isDead = true;
            // The soldier is named as the attacker, so the death counts as his own kill; a
            // weaponId of -1 matches no particular weapon.
            Post(EventID.UnitDie, new UnitDieData(victim, new AttackData(Soldier, 10f, 0f, false, weapon, weaponId)));
        }

        KillWith(WeaponType.SpecialGun);
        KillWith(WeaponType.SpecialGun);
        KillWith(WeaponType.NormalGun);
        KillWith(WeaponType.NormalGun, new Gunstorm.Engine.GameObject("Boss") { Tag = StaticValue.TAG_ENEMY }.AddComponent<FinalBossDummy>());
        Post(EventID.UnitDie, new UnitDieData(CombatFixtures.Enemy(10f), null)); // no hit: not a kill
        KillWith(WeaponType.MeleeWeapon, weaponId: StaticValue.MELEE_WEAPON_ID_KNIFE);

        int[] Values(EventID id) => _f.Posted.Where(e => e.id == id).Select(e => (int)e.param!).ToArray();
        // Two special-gun kills give 1 and 2, the normal gun 3 and the knife 4; the boss and the
        // death without a hit add nothing in between.
        Assert.Equal(new[] { 1, 2, 3, 4 }, Values(EventID.GetComboKill));
        Assert.Equal(new[] { 1, 2 }, Values(EventID.GetComboKillBySpecialGun));
        Assert.Equal(2, _f.Count(EventID.KillEnemyBySpecialGun));
        Assert.Equal(1, _f.Count(EventID.KillEnemyByKnife));
        Assert.Equal(1, _f.Knife.Words);
        // The special-gun streak had reached 2 and is back at zero after kills with other weapons,
        // while the overall streak runs on until its time-out.
        Assert.Equal(0, Soldier.countComboKillBySpecialGun);

        Post(EventID.TimeOutComboKill);
        Assert.Equal(0, Soldier.countComboKill);
    }

    [Theory]
    [InlineData(ItemDropType.GunSpread, 100)]
    [InlineData(ItemDropType.GunFamas, 102)]
    [InlineData(ItemDropType.GunFlame, 108)]
    public void Gun_pickups_ask_for_their_gun_id(ItemDropType type, int gunId)
    {
        _f.Listen(EventID.GetGunDrop);
        Soldier.OnGetItemDrop(new ItemDropData(type, 0f, 100f));
        // Single throws if the pickup posts no request or more than one, so this also checks that
        // it asks exactly once.
        Assert.Equal(gunId, (int)_f.Posted.Single(e => e.id == EventID.GetGunDrop).param!);
    }

    /// <summary>
    /// Deriving from BaseUnit lets it be a victim, and IEnemyRank marks its rank; with IsMiniBoss
    /// false, only the final-boss flag can keep it out of the streak.
    /// </summary>
    private sealed class FinalBossDummy : BaseUnit, IEnemyRank
    {
        public bool IsMiniBoss => false;
        public bool IsFinalBoss => true;
    }
}
