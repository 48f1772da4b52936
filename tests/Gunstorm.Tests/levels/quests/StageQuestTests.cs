/*
 * Checks that quest components turn posted events into a completion flag, a progress text and a
 * description, and that a quest controller turns those flags into stars. A test creates quests on
 * fresh game objects, sets their requirements, has them initialised, posts events through the
 * shared dispatcher and then reads the results. The descriptions and the game mode sit in static
 * GameData, so the constructor resets and fills it and Dispose resets it again. Membership of the
 * GameData collection keeps these tests from running in parallel with others in that collection.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;

namespace Gunstorm.Tests.Levels.Quests;

/// <summary>The stage quests and the star count of a quest controller, driven by posted fight events.</summary>
[Collection(nameof(GameData))]
public sealed class StageQuestTests : IDisposable
{
    private readonly EngineScope engine = new();

    public StageQuestTests()
    {
        // xUnit creates a new instance for each test case, so each data row starts from reset data
        // and the same texts.
        GameData.ResetAll();
        engine.Load("Quests");
        // {0} takes the quest's requirement, so 10 gives "Make a 10-kill combo". There is no entry
        // for "kill_enemy_by_knife", and the missing-description test relies on that gap.
        GameData.questDescriptions = new()
        {
            ["finish_stage"] = "Finish the stage",
            ["finish_stage_in_time"] = "Finish within {0} seconds",
            ["finish_stage_without_revive"] = "No revive",
            ["combo_kill"] = "Make a {0}-kill combo",
            ["combo_kill_by_special_gun"] = "Special combo {0}",
            ["kill_boss_monkey_by_grenade"] = "Monkey by grenade",
            ["kill_final_boss_in_time"] = "Boss within {0} s",
            ["use_booster_damage"] = "Use a damage booster",
        };
    }

    public void Dispose()
    {
        engine.Dispose();
        GameData.ResetAll();
    }

    /// <summary>
    /// Does not call Init, so the caller can set the requirement first and then initialise the
    /// quest.
    /// </summary>
    private static T Quest<T>() where T : BaseQuest, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    private static void Post(EventID id, object? param = null) => EventDispatcher.Instance.PostEvent(id, null, param);

    [Theory]
    [InlineData(new[] { 12, 5 }, 10, true, "12/10")]    // a shorter streak later does not lower the best
    [InlineData(new[] { 3, 9 }, 10, false, "9/10")]
    [InlineData(new int[0], 1, false, "0/1")]
    public void Combo_quests_keep_the_best_combo(int[] combos, int requirement, bool met, string progress)
    {
        // The two quests listen to different events, so each combo is posted twice below. With 12
        // then 5 against 10, the best stays 12 and the progress reads "12/10", not capped at the
        // requirement. With 3 then 9 it reads "9/10", where a sum would have given 12 and met the
        // quest.
        var plain = Quest<QuestComboKill>();
        var special = Quest<QuestComboKillBySpecialGun>();
        plain.comboKillRequirement = special.comboKillRequirement = requirement;
        plain.Init();
        special.Init();

        foreach (int c in combos)
        {
            Post(EventID.GetComboKill, c);
            Post(EventID.GetComboKillBySpecialGun, c);
        }

        Assert.Equal((met, progress), (plain.IsCompleted(), plain.GetCurrentProgress()));
        Assert.Equal((met, progress), (special.IsCompleted(), special.GetCurrentProgress()));
        Assert.Equal($"Make a {requirement}-kill combo", plain.GetDescription());
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(EventID.ReviveByGem, false)]
    [InlineData(EventID.ReviveByAds, false)]
    public void Without_revive_is_met_until_the_first_revive_and_stays_lost(EventID? revive, bool met)
    {
        var q = Quest<QuestFinishStageWithoutRevive>();
        q.Init();

        // The null row posts no revive, which shows that the quest counts as met from Init
        // onwards.
        if (revive != null) Post(revive.Value);
        Post(EventID.GetComboKill, 5);   // unrelated fight events change nothing

        Assert.Equal(met, q.IsCompleted());
    }

    [Theory]
    [InlineData(GameMode.Campaign, WeaponType.Grenade, StaticValue.ID_BOSS_MONKEY, true)]
    [InlineData(GameMode.Survival, WeaponType.Grenade, StaticValue.ID_BOSS_MONKEY, false)]
    [InlineData(GameMode.Campaign, WeaponType.NormalGun, StaticValue.ID_BOSS_MONKEY, false)]
    [InlineData(GameMode.Campaign, WeaponType.Grenade, 1004, false)]
    public void The_monkey_boss_must_fall_to_a_grenade_in_the_campaign(GameMode mode, WeaponType weapon, int id, bool met)
    {
        // Set before Init so that the mode is the same when the quest starts and when the death is
        // posted.
        GameData.mode = mode;
        var q = Quest<QuestKillBossMonkeyByGrenade>();
        q.Init();
        var boss = new GameObject("Boss").AddComponent<ArenaDummy>();
        boss.id = id;

        // One unit serves both the death data and the attack data. The rows vary only mode, weapon
        // and id, and each failing row differs from the passing one in a single value.
        Post(EventID.UnitDie, new UnitDieData(boss, new AttackData(boss, 1f) { weapon = weapon }));

        Assert.Equal(met, q.IsCompleted());
    }

    [Theory]
    [InlineData(180, true)]
    [InlineData(181, false)]
    public void Finish_in_time_counts_the_play_clock_inclusively(int playTime, bool met)
    {
        var q = Quest<QuestFinishStageInTime>();
        q.timeRequirement = 180;
        q.Init();
        // No event is posted here: the clock value set after Init decides the result, with 180
        // against 180 still met and 181 too late.
        GameController.Instance.PlayTime = playTime;

        Assert.Equal(met, q.IsCompleted());
        Assert.Equal("Finish within 180 seconds", q.GetDescription());
    }

    [Fact]
    public void The_final_boss_quest_in_time_is_not_met_before_the_boss_dies()
    {
        var q = Quest<QuestKillFinalBossInTime>();
        q.timeRequirement = 30f;
        q.Init();
        Post(EventID.FinalBossStart);
        // One second is well inside the 30 allowed, yet the quest stays unmet, because being in
        // time counts only once the boss has died.
        engine.Host.StepSeconds(1f);
        Assert.False(q.IsCompleted());

        // The event's parameter is the boss's id, which the quest keeps in bossId.
        Post(EventID.FinalBossDie, 1000);

        Assert.True(q.IsCompleted());
        Assert.Equal(1000, q.bossId);
    }

    [Fact]
    public void The_damage_booster_quest_shows_its_own_text()
    {
        var q = Quest<QuestUseBoosterDamage>();
        q.Init();
        Post(EventID.UseBoosterDamage);

        Assert.Equal(("Use a damage booster", true), (q.GetDescription(), q.IsCompleted()));
    }

    [Fact]
    public void A_missing_description_logs_and_the_quest_still_works()
    {
        var q = Quest<QuestKillEnemyByKnife>();
        q.requirement = 1;
        q.Init();
        Post(EventID.KillEnemyByKnife);

        // Checked before GetDescription is called, so the error is logged without anyone asking
        // for the text.
        Assert.Equal(1, engine.Log.Count(LogLevel.Error, BaseQuest.MissingDescription + "kill_enemy_by_knife"));
        // The description falls back to an empty string, while the kill is still counted as 1 of
        // 1.
        Assert.Equal(("", true, "1/1"), (q.GetDescription(), q.IsCompleted(), q.GetCurrentProgress()));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 3)]
    public void Stars_are_one_for_finishing_plus_each_met_quest(bool comboMet, bool noRevive, int stars)
    {
        var finish = Quest<QuestFinishStage>();
        var combo = Quest<QuestComboKill>();
        combo.comboKillRequirement = 5;
        var revive = Quest<QuestFinishStageWithoutRevive>();
        var controller = new GameObject("Quests").AddComponent<QuestController>();
        // The quests are not initialised by hand as in the other tests; controller.Init is the
        // only set-up call before the events.
        controller.listQuest = new BaseQuest[] { finish, combo, revive };
        controller.Init();
        // The no-revive quest is already met at this point, yet the count is 0, because stars are
        // tallied by LoadQuestProgressWhenWin.
        Assert.Equal(0, controller.GetStar());   // nothing counted before the win

        if (comboMet) Post(EventID.GetComboKill, 5);
        if (!noRevive) Post(EventID.ReviveByGem);
        // Must follow the events it is to count. A met combo after a revive gives 1 for finishing
        // plus 1 for the combo, so 2 stars.
        controller.LoadQuestProgressWhenWin();

        Assert.Equal(stars, controller.GetStar());
        // Three quests use indexes 0 to 2, so 3 is the first one past the end; such indexes give
        // empty texts and false instead of throwing.
        Assert.Equal(("", "", false), (controller.GetDescription(3), controller.GetProgress(7), controller.IsAlreadyCompleted(3)));
    }
}
