/*
 * Keeps resource locations in one place as compile-time strings of two shapes. A value ending in a
 * slash is a folder prefix that needs a name joined to it; a value without one is a complete
 * resource path, written without a file extension. Folder names contain spaces and mixed case, so
 * each text has to match its resource exactly, and the compiler cannot detect a mismatch. Renaming
 * a resource therefore means changing the string here, while renaming a constant leaves the
 * resource untouched.
 */
namespace Gunstorm;

/// <summary>
/// Template and picture folders, and the JSON text resources read at start-up.
/// </summary>
public static partial class StaticValue
{
    // Template folders
    public const string PATH_RAMBO_TEMPLATE = "Rambo/";
    /// <summary>
    /// The closing slash belongs to the value, so a name is joined directly: "Map/" plus "x" gives
    /// "Map/x". Adding another slash would give "Map//x".
    /// </summary>
    public const string PATH_MAP_TEMPLATE = "Map/";
    public const string PATH_GUN_TEMPLATE = "Gun/";
    public const string PATH_GRENADE_TEMPLATE = "Grenade/";
    public const string PATH_MELEE_WEAPON_TEMPLATE = "Melee Weapon/";
    /// <summary>
    /// Preview templates have folders of their own beside the plain ones, so the same name can
    /// exist in both: "Gun/x" and "Gun Preview/x" are different resources.
    /// </summary>
    public const string PATH_GUN_PREVIEW_TEMPLATE = "Gun Preview/";
    public const string PATH_GRENADE_PREVIEW_TEMPLATE = "Grenade Preview/";
    public const string PATH_MELEE_WEAPON_PREVIEW_TEMPLATE = "Melee Weapon Preview/";
    /// <summary>
    /// Unlike the folders above, this and the next value are whole paths to a single template;
    /// nothing is to be joined to them.
    /// </summary>
    public const string PATH_TRIGGER_POINT_BOMBER_TEMPLATE = "Objects/trigger_point_bomber";
    public const string PATH_TRIGGER_POINT_HELICOPTER_TEMPLATE = "Objects/trigger_point_helicopter";

    // JSON text resources
    public const string PATH_JSON_STAGE_QUEST_DESCRIPTION = "JSON/Mix/stage_quest_description";
    public const string PATH_JSON_RANK_NAME = "JSON/Mix/rank_name";
    public const string PATH_JSON_TIPS = "JSON/Mix/tips";
    /// <summary>
    /// The resource name orders its words differently from the constant, so the path cannot be
    /// worked out from the constant's name.
    /// </summary>
    public const string PATH_JSON_EXCHANGE_WEAPON_TO_GEM = "JSON/Mix/weapon_exchange_to_gem";
    /// <summary>
    /// The one folder prefix among the JSON paths: used alone it names no text resource, so a file
    /// name has to follow the slash.
    /// </summary>
    public const string PATH_JSON_MAP_ENEMY_DATA = "JSON/Map Enemy Data/";
    public const string PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA = "JSON/Mix/campaign_stage_level_data";
    public const string PATH_JSON_STATIC_TOURNAMENT_RANK_DATA = "JSON/Tournament Data/tournament_rank_data";
    /// <summary>
    /// The resource name carries a "tournament_" prefix that the constant's name lacks; the
    /// survival scores sit in the tournament folder.
    /// </summary>
    public const string PATH_JSON_SURVIVAL_UNIT_SCORE_DATA = "JSON/Tournament Data/tournament_survival_unit_score_data";
    public const string PATH_JSON_TOURNAMENT_TOP_RANK_REWARD = "JSON/Tournament Data/tournament_top_rank_reward_data";
    /// <summary>
    /// From here the paths follow one pattern, "static_" plus the subject plus "_data", matching
    /// the static table fields of GameData, such as staticRecommendGunData for this one.
    /// </summary>
    public const string PATH_JSON_STATIC_RECOMMEND_GUN_DATA = "JSON/Static Data/static_recommend_gun_data";
    public const string PATH_JSON_STATIC_GUN_DATA = "JSON/Static Data/static_gun_data";
    public const string PATH_JSON_STATIC_GRENADE_DATA = "JSON/Static Data/static_grenade_data";
    public const string PATH_JSON_STATIC_MELEE_WEAPON_DATA = "JSON/Static Data/static_melee_weapon_data";
    public const string PATH_JSON_STATIC_RAMBO_DATA = "JSON/Static Data/static_rambo_data";
    public const string PATH_JSON_STATIC_RAMBO_SKILL_DATA = "JSON/Static Data/static_rambo_skill_data";
    public const string PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA = "JSON/Static Data/static_campaign_stage_data";
    public const string PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA = "JSON/Static Data/static_campaign_box_reward_data";
    public const string PATH_JSON_STATIC_BOOSTER_DATA = "JSON/Static Data/static_booster_data";
    public const string PATH_JSON_STATIC_DAILY_QUEST_DATA = "JSON/Static Data/static_daily_quest_data";
    public const string PATH_JSON_STATIC_ACHIEVEMENT_DATA = "JSON/Static Data/static_achievement_data";
    public const string PATH_JSON_STATIC_RANK_DATA = "JSON/Static Data/static_rank_data";
    public const string PATH_JSON_STATIC_FREE_GIFT_DATA = "JSON/Static Data/static_free_gift_data";
    /// <summary>
    /// The "New Player Data" resources mirror the player's collections in GameData rather than the
    /// static tables. A collection added there with starting contents needs its own path in this
    /// group.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_PROFILE = "JSON/New Player Data/new_player_profile";
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_progress_data";
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_stage_progress_data";
    public const string PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA = "JSON/New Player Data/new_player_campaign_reward_progress_data";
    /// <summary>
    /// The resource name has the plural "grenades", while the gun and melee weapon names beside it
    /// are singular. Making it uniform here alone would break the lookup.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_GRENADE_DATA = "JSON/New Player Data/new_player_grenades_data";
    public const string PATH_JSON_NEW_PLAYER_GUN_DATA = "JSON/New Player Data/new_player_gun_data";
    public const string PATH_JSON_NEW_PLAYER_RAMBO_DATA = "JSON/New Player Data/new_player_rambo_data";
    public const string PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA = "JSON/New Player Data/new_player_rambo_skill_data";
    public const string PATH_JSON_NEW_PLAYER_RESOURCES_DATA = "JSON/New Player Data/new_player_resources_data";
    public const string PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA = "JSON/New Player Data/new_player_melee_weapon_data";
    public const string PATH_JSON_NEW_PLAYER_BOOSTER_DATA = "JSON/New Player Data/new_player_booster_data";
    /// <summary>
    /// Has no "_data" ending, unlike the other paths of this group, so a path built from the
    /// pattern would miss it.
    /// </summary>
    public const string PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER = "JSON/New Player Data/new_player_selecting_booster";
    public const string PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA = "JSON/New Player Data/new_player_daily_quest_data";
    public const string PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA = "JSON/New Player Data/new_player_achievement_data";
    public const string PATH_JSON_NEW_PLAYER_TUTORIAL_DATA = "JSON/New Player Data/new_player_tutorial_data";

    // Picture folders
    public const string PATH_IMAGE_GUN = "Sprites/Gun/";
    public const string PATH_IMAGE_GRENADE = "Sprites/Grenade/";
    public const string PATH_IMAGE_MELEE_WEAPON = "Sprites/Melee Weapon/";
    public const string PATH_IMAGE_ENEMY_ICON = "Sprites/Enemy Icon/";
    /// <summary>
    /// The locked and unlocked pictures of a skill are told apart by folder, so one picture name
    /// can serve both states by switching the prefix.
    /// </summary>
    public const string PATH_IMAGE_SKILL_LOCK = "Sprites/Skill Lock/";
    public const string PATH_IMAGE_SKILL_UNLOCK = "Sprites/Skill Unlock/";
    /// <summary>
    /// Rank icons and tournament rank icons are separate sets in separate folders; the same name
    /// under the other prefix is a different picture.
    /// </summary>
    public const string PATH_IMAGE_RANK_ICON = "Sprites/Rank Icon/";
    public const string PATH_IMAGE_TOURNAMENT_RANK_ICON = "Sprites/Tournament Rank Icon/";
}
