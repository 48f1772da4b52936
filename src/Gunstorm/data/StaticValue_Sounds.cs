/*
 * Pairs each constant with the text of a clip name, so callers avoid typing the text themselves.
 * The "music_" and "sfx_" prefixes keep the two groups apart within one set of names. A clip
 * renamed in the sound data has to be renamed here as well, since a mismatch shows only at run
 * time.
 */
namespace Gunstorm;

/// <summary>
/// Clip names known to the sound service.
/// </summary>
public static partial class StaticValue
{
    // Music
    public const string SOUND_MUSIC_SURVIVAL = "music_survival";
    /// <summary>
    /// The map tracks are numbered from 1 to 3, so a name built from a zero-based map index needs 1
    /// added: index 0 belongs to "music_map_1".
    /// </summary>
    public const string SOUND_MUSIC_MAP_1 = "music_map_1";
    public const string SOUND_MUSIC_MAP_2 = "music_map_2";
    public const string SOUND_MUSIC_MAP_3 = "music_map_3";
    public const string SOUND_MUSIC_BOSS = "music_boss";
    public const string SOUND_MUSIC_MENU = "music_menu";
    public const string SOUND_MUSIC_WIN = "music_win";
    public const string SOUND_MUSIC_LOSE = "music_lose";

    // Effects
    public const string SOUND_SFX_CARTOUCHE = "sfx_cartouche";
    public const string SOUND_SFX_EXPLOSIVE = "sfx_explosive";
    public const string SOUND_SFX_THROW_GRENADE = "sfx_throw_grenade";
    public const string SOUND_SFX_MILITARY_ALARM = "sfx_military_alarm";
    public const string SOUND_SFX_WARNING = "sfx_warning";
    public const string SOUND_SFX_DOOR_OPEN = "sfx_door_open";
    public const string SOUND_SFX_DOOR_CLOSE = "sfx_door_close";
    public const string SOUND_SFX_TRIGGER_WATER = "sfx_trigger_water";
    public const string SOUND_SFX_PLANE_MOVE = "sfx_plane_move";
    public const string SOUND_SFX_VOICE_VICTORY = "sfx_voice_victory";
    public const string SOUND_SFX_VOICE_GAME_OVER = "sfx_voice_game_over";
    public const string SOUND_SFX_TEXT_TYPING = "sfx_text_typing";
    public const string SOUND_SFX_GET_REWARD = "sfx_get_reward";
    public const string SOUND_SFX_PURCHASE_SUCCESS = "sfx_purchase_success";
    public const string SOUND_SFX_SHOW_DIALOG = "sfx_show_dialog";
    public const string SOUND_SFX_UPGRADE_SUCCESS = "sfx_upgrade_success";
    public const string SOUND_SFX_SHOW_DAILY_GIFT = "sfx_show_daily_gift";
    public const string SOUND_SFX_EQUIP_WEAPON = "sfx_equip_weapon";
    public const string SOUND_SFX_START_MISSION = "sfx_start_mission";
    /// <summary>
    /// The star clips spell the count as a digit after "get_", while the constants spell it as a
    /// word, so neither can be derived from the other by changing case.
    /// </summary>
    public const string SOUND_SFX_ONE_STAR = "sfx_get_1_star";
    public const string SOUND_SFX_TWO_STAR = "sfx_get_2_star";
    public const string SOUND_SFX_THREE_STAR = "sfx_get_3_star";
    public const string SOUND_SFX_CRITICAL_HIT = "sfx_critical_hit";
}
