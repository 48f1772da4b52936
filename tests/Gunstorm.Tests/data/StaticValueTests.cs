/*
 * Pins the constants in StaticValue: texts, numbers, boss ids, axis thresholds and the total
 * count. The two theories name a constant with nameof, so a rename breaks the build, and ValueOf
 * then reads it by reflection to compare it with a literal written out in the test. Changing a
 * pinned value therefore takes two deliberate edits, one in StaticValue and one here.
 */
using System.Reflection;

namespace Gunstorm.Tests.Data;

// Texts are matched against scene names, tags, resource paths and clip names that live outside
// the code, so a typo fails silently at run time. A few from every group are pinned here.
public class StaticValueTests
{
    /// <summary>
    /// Case, spaces and trailing slashes count. A path ending in a slash is a folder prefix, so
    /// without the slash an appended name would run into the folder's name. In the FORMAT texts the
    /// placeholders are pinned too: filled with 0 and 3, the Rambo path becomes "Scriptable
    /// Object/Rambo/0/rambo_0_lv3", with the first argument used twice.
    /// </summary>
    [Theory]
    [InlineData(nameof(StaticValue.JOYSTICK_HORIZONTAL), "Horizontal")]
    [InlineData(nameof(StaticValue.TAG_NONE), "Untagged")]
    [InlineData(nameof(StaticValue.TAG_DESTRUCTIBLE_OBSTACLE), "Destructible Obstacle")]
    [InlineData(nameof(StaticValue.TAG_ENEMY_BODY_PART), "Enemy Body Part")]
    [InlineData(nameof(StaticValue.TAG_GETOUT_VEHICLE), "Get out Vehicle")]
    [InlineData(nameof(StaticValue.SCENE_GAME_PLAY), "GamePlay")]
    [InlineData(nameof(StaticValue.SCENE_LOADING), "Loading")]
    [InlineData(nameof(StaticValue.NAME_MAP_3_JUNGLE), "SILENT JUNGLE")]
    [InlineData(nameof(StaticValue.PATH_MELEE_WEAPON_PREVIEW_TEMPLATE), "Melee Weapon Preview/")]
    [InlineData(nameof(StaticValue.PATH_TRIGGER_POINT_HELICOPTER_TEMPLATE), "Objects/trigger_point_helicopter")]
    [InlineData(nameof(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM), "JSON/Mix/weapon_exchange_to_gem")]
    [InlineData(nameof(StaticValue.PATH_JSON_MAP_ENEMY_DATA), "JSON/Map Enemy Data/")]
    [InlineData(nameof(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA), "JSON/Tournament Data/tournament_survival_unit_score_data")]
    [InlineData(nameof(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA), "JSON/Static Data/static_campaign_box_reward_data")]
    [InlineData(nameof(StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA), "JSON/New Player Data/new_player_grenades_data")]
    [InlineData(nameof(StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER), "JSON/New Player Data/new_player_selecting_booster")]
    [InlineData(nameof(StaticValue.PATH_IMAGE_TOURNAMENT_RANK_ICON), "Sprites/Tournament Rank Icon/")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_RAMBO), "Scriptable Object/Rambo/{0}/rambo_{0}_lv{1}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON), "Scriptable Object/Enemy/Enemy Tank Cannon/enemy_tank_cannon_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION), "Scriptable Object/Boss/Boss Monkey Minion/boss_monkey_minion_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_GUN_M4), "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_GUN_SCAR_H), "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_SHOTGUN), "Scriptable Object/Gun/Shotgun/shotgun_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_GRENADE_TET), "Scriptable Object/Grenade/Grenade Tet/grenade_Tet_lv{0}")]
    [InlineData(nameof(StaticValue.FORMAT_PATH_BASE_STATS_GUITAR), "Scriptable Object/Melee Weapon/Guitar/guitar_lv{0}")]
    [InlineData(nameof(StaticValue.KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE), "boat_not_hit_obstacle")]
    [InlineData(nameof(StaticValue.KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE), "kill_boss_monkey_by_grenade")]
    [InlineData(nameof(StaticValue.SOUND_MUSIC_MAP_2), "music_map_2")]
    [InlineData(nameof(StaticValue.SOUND_SFX_CARTOUCHE), "sfx_cartouche")]
    [InlineData(nameof(StaticValue.SOUND_SFX_ONE_STAR), "sfx_get_1_star")]
    [InlineData(nameof(StaticValue.SOUND_SFX_VOICE_GAME_OVER), "sfx_voice_game_over")]
    public void Text_is_exact(string constant, string expected)
    {
        // The name goes in and the value comes out by reflection, so a failing case shows which
        // constant is wrong, not just two differing texts.
        Assert.Equal(expected, ValueOf(constant));
    }

    /// <summary>
    /// The ids sit in separate ranges, such as 0 and 8 or 100 and 108 for guns, 501 for a grenade
    /// and 602 for a melee weapon. Moving one could make it collide with another or stop matching
    /// data stored under the old id.
    /// </summary>
    [Theory]
    [InlineData(nameof(StaticValue.RAMBO_ID_JOHN), 0)]
    [InlineData(nameof(StaticValue.ID_BOSS_MEGATRON), 1000)]
    [InlineData(nameof(StaticValue.ID_BOSS_MONKEY), 1005)]
    [InlineData(nameof(StaticValue.GUN_ID_UZI), 0)]
    [InlineData(nameof(StaticValue.GUN_ID_TESLA_MINI), 8)]
    [InlineData(nameof(StaticValue.GUN_ID_SPREAD), 100)]
    [InlineData(nameof(StaticValue.GUN_ID_FLAME), 108)]
    [InlineData(nameof(StaticValue.GRENADE_ID_TET_HOLIDAY), 501)]
    [InlineData(nameof(StaticValue.MELEE_WEAPON_ID_GUITAR), 602)]
    [InlineData(nameof(StaticValue.LEVEL_INCREASE_MODE_HARD), 2)]
    [InlineData(nameof(StaticValue.LEVEL_INCREASE_MODE_CRAZY), 7)]
    [InlineData(nameof(StaticValue.MAX_LEVEL_ENEMY), 20)]
    [InlineData(nameof(StaticValue.COST_REVIVE_BY_GEM), 30)]
    [InlineData(nameof(StaticValue.VIEW_INTERSTITIAL_LIMIT_REWARD_TIMES), 10)]
    [InlineData(nameof(StaticValue.COST_ENTRANCE_TOURNAMENT_5TH), 300)]
    [InlineData(nameof(StaticValue.COST_SUPPORT_ITEM_GRENADE), 5000)]
    [InlineData(nameof(StaticValue.SUPPORT_ITEM_GRENADE_INCREASE), 10)]
    public void Number_is_exact(string constant, int expected)
    {
        Assert.Equal(expected, ValueOf(constant));
    }

    [Fact]
    public void Boss_ids_match_the_boss_and_survival_enumerations()
    {
        // The same id is declared once as a constant and once as an enumeration member, and
        // nothing in the language ties the two together. Renumbering one side alone fails here;
        // the theory above also fixes Megatron at 1000 and Monkey at 1005.
        Assert.Equal(StaticValue.ID_BOSS_MEGATRON, (int)BossType.Megatron);
        Assert.Equal(StaticValue.ID_BOSS_MONKEY, (int)BossType.Monkey);
        Assert.Equal(StaticValue.ID_BOSS_PROFESSOR, (int)SurvivalEnemy.BossProfessor);
    }

    [Fact]
    public void Axis_thresholds_are_a_quarter()
    {
        // A quarter is exact in binary floating point, so no tolerance is needed.
        Assert.Equal(0.25f, StaticValue.VERTICAL_VALUE_CHANGE);
        Assert.Equal(0.25f, StaticValue.HORIZONTAL_VALUE_CHANGE);
    }

    [Fact]
    public void Declares_218_compile_time_constants()
    {
        // IsLiteral is true for const fields only; static readonly fields are left out. Adding or
        // removing a public constant means changing the count below.
        var constants = typeof(StaticValue)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToArray();

        Assert.Equal(218, constants.Length);
    }

    [Fact]
    public void Default_date_is_the_ninth_of_November_1991_at_midnight()
    {
        // A DateTime cannot be a const, so this value is set when StaticValue is initialised and
        // is not part of the 218 counted above.
        Assert.Equal(new DateTime(1991, 11, 9, 0, 0, 0), StaticValue.defaultDate);
        Assert.Equal(0, StaticValue.LAYER_DEFAULT);
    }

    /// <summary>
    /// Returns the value boxed, or throws if no public static field has that name. GetValue takes
    /// null because a static field has no instance, and it works for constants as well.
    /// </summary>
    private static object? ValueOf(string constant) =>
        typeof(StaticValue).GetField(constant, BindingFlags.Public | BindingFlags.Static)!.GetValue(null);
}
