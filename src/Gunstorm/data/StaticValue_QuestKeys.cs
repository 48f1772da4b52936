/*
 * Names the entries of a string-keyed table, which GameData holds as questDescriptions. Each value
 * has to equal a key in the JSON text letter for letter: reading a missing key through the
 * dictionary's indexer throws KeyNotFoundException. A new quest description therefore needs both a
 * constant here and an entry in that resource.
 */
namespace Gunstorm;

/// <summary>
/// Keys of the stage-quest descriptions in the table loaded from PATH_JSON_STAGE_QUEST_DESCRIPTION.
/// </summary>
public static partial class StaticValue
{
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE = "finish_stage";
    /// <summary>
    /// Extends the previous key by a suffix, so keys must be compared whole; a prefix test for
    /// "finish_stage" would match this one too.
    /// </summary>
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE_IN_TIME = "finish_stage_in_time";
    public const string KEY_DESCRIPTION_QUEST_FINISH_STAGE_WITHOUT_REVIVE = "finish_stage_without_revive";
    public const string KEY_DESCRIPTION_QUEST_COMBO_KILL = "combo_kill";
    public const string KEY_DESCRIPTION_QUEST_COMBO_KILL_BY_SPECIAL_GUN = "combo_kill_by_special_gun";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_GRENADE = "kill_enemy_by_grenade";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_KNIFE = "kill_enemy_by_knife";
    public const string KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_SPECIAL_GUN = "kill_enemy_by_special_gun";
    public const string KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS = "kill_final_boss";
    public const string KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS_IN_TIME = "kill_final_boss_in_time";
    public const string KEY_DESCRIPTION_QUEST_KILL_TANK_BY_GRENADE = "kill_tank_by_grenade";
    public const string KEY_DESCRIPTION_QUEST_REMAINING_HP = "remaining_hp";
    public const string KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE = "boat_not_hit_obstacle";
    public const string KEY_DESCRIPTION_QUEST_USE_BOOSTER_DAMAGE = "use_booster_damage";
    public const string KEY_DESCRIPTION_QUEST_USE_GRENADES = "use_grenades";
    /// <summary>
    /// The constant's name leaves out the "QUEST_" part that the others have, so a search for that
    /// prefix passes over it.
    /// </summary>
    public const string KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE = "kill_boss_monkey_by_grenade";
}
