/*
 * Turns events of the fight into answers for the stage's objectives. Each quest's Init sets the
 * description key before the base Init looks the text up, then registers a listener, so events
 * posted before Init are missed. The combo, counting and timed quests only record in their
 * listeners and compare with the requirement when IsCompleted is asked. The other two boss quests
 * set isCompleted in the listener and leave the answer to BaseQuest.
 */
using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>Reach a combo of <see cref="comboKillRequirement"/>; the best combo seen counts, a later shorter one never lowers it.</summary>
public class QuestComboKill : BaseQuest
{
    public int comboKillRequirement;
    public int highestComboKill;

    /// <summary>
    /// Init reads this and Combo through the override, so a subclass changes both text and event
    /// without an Init of its own.
    /// </summary>
    protected virtual string Key => StaticValue.KEY_DESCRIPTION_QUEST_COMBO_KILL;
    protected virtual EventID Combo => EventID.GetComboKill;

    public override void Init()
    {
        keyDescription = Key;
        base.Init();
        // A payload that is not an int is ignored. Combos of 5, 8, then 3 leave 8 here.
        this.RegisterListener(Combo, (_, p) => { if (p is int combo) highestComboKill = Math.Max(highestComboKill, combo); });
    }

    public override string GetDescription() => Format(description, comboKillRequirement);
    public override string GetCurrentProgress() => Progress(highestComboKill, comboKillRequirement);
    /// <summary>
    /// The comparison overwrites isCompleted on every call, so a value given to SetComplete does
    /// not outlast it. A requirement of 0 is met before any combo.
    /// </summary>
    public override bool IsCompleted() => isCompleted = comboKillRequirement <= highestComboKill;
}

public sealed class QuestComboKillBySpecialGun : QuestComboKill
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_COMBO_KILL_BY_SPECIAL_GUN;
    protected override EventID Combo => EventID.GetComboKillBySpecialGun;
}

public sealed class QuestKillEnemyByGrenade : CountingQuest
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_GRENADE;
    protected override EventID Counted => EventID.KillEnemyByGrenade;
    public int enemyKilledByGrenade => count;
}

public sealed class QuestKillEnemyByKnife : CountingQuest
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_KNIFE;
    protected override EventID Counted => EventID.KillEnemyByKnife;
    public int enemyKilledByKnife => count;
}

public sealed class QuestKillEnemyBySpecialGun : CountingQuest
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_SPECIAL_GUN;
    protected override EventID Counted => EventID.KillEnemyBySpecialGun;
    public int enemyKilledBySpecialGun => count;
}

public sealed class QuestKillTankByGrenade : CountingQuest
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_KILL_TANK_BY_GRENADE;
    protected override EventID Counted => EventID.KillTankByGrenade;
    /// <summary>
    /// Another name for the inherited requirement, not a second value, so the description, progress
    /// and completion check all follow it.
    /// </summary>
    public int numberTankRequirement { get => requirement; set => requirement = value; }
    public int tankKilledByGrenade => count;
}

public sealed class QuestUseGrenade : CountingQuest
{
    protected override string Key => StaticValue.KEY_DESCRIPTION_QUEST_USE_GRENADES;
    protected override EventID Counted => EventID.UseGrenade;
    public int useTimes => count;
}

/// <summary>Finish the monkey boss with a grenade, in the campaign.</summary>
public sealed class QuestKillBossMonkeyByGrenade : BaseQuest
{
    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE;
        base.Init();
        this.RegisterListener(EventID.UnitDie, (_, p) =>
        {
            // A death without attack data compares null with Grenade, which is false, so it never
            // counts.
            if (GameData.mode == GameMode.Campaign && p is UnitDieData d && d.attackData?.weapon == WeaponType.Grenade
                && d.unit.id == StaticValue.ID_BOSS_MONKEY) isCompleted = true;
        });
    }
}

public sealed class QuestKillFinalBoss : BaseQuest
{
    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS;
        base.Init();
        this.RegisterListener(EventID.FinalBossDie, (_, _) => isCompleted = true);
    }
}

/// <summary>Kill the final boss within <see cref="timeRequirement"/> seconds of game time from its start.</summary>
public sealed class QuestKillFinalBossInTime : BaseQuest
{
    public float timeRequirement;
    public float timeStartBoss;
    public float timeBossDie;
    /// <summary>
    /// Stays 0 until a death event carries an int; the completion check does not use it.
    /// </summary>
    public int bossId;
    private bool bossDied;

    public override void Init()
    {
        keyDescription = StaticValue.KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS_IN_TIME;
        base.Init();
        // A repeated start event moves the start, so the time runs from the latest one.
        this.RegisterListener(EventID.FinalBossStart, (_, _) => timeStartBoss = Time.GameTime);
        this.RegisterListener(EventID.FinalBossDie, (_, p) =>
        {
            // The time is taken at the death, so asking later, at the win, does not lengthen the
            // kill.
            timeBossDie = Time.GameTime;
            bossDied = true;
            if (p is int id) bossId = id;
        });
    }

    public override string GetDescription() => Format(description, timeRequirement);

    // A boss that never died has no kill time: not met (the plain difference of two unset times would pass).
    public override bool IsCompleted() =>
        isCompleted = bossDied && timeBossDie - timeStartBoss <= timeRequirement;
}
