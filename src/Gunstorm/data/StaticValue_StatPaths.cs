/*
 * Holds composite format strings that string.Format turns into the path of one record, so every
 * level is a separate resource. The level is inserted as plain digits without padding: level 3
 * ends in "lv3", not "lv03". A level for which no record exists still formats without an error and
 * yields a path to nothing, so the level has to be in range before formatting. Folder and file
 * names do not follow one spelling, so the strings are written out in full instead of being built
 * from a name.
 */
namespace Gunstorm;

/// <summary>
/// Paths of the per-level tuning records; "{0}" is the level (for the soldier "{0}" is the soldier id and "{1}" the level).
/// </summary>
public static partial class StaticValue
{
    /// <summary>
    /// Takes two arguments, with the id used twice: id 0 and level 3 give "Scriptable
    /// Object/Rambo/0/rambo_0_lv3". Passing the level alone makes string.Format throw
    /// FormatException, because "{1}" has no value.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_RAMBO = "Scriptable Object/Rambo/{0}/rambo_{0}_lv{1}";
    /// <summary>
    /// Takes the level alone. Campaign levels are raised by mode and then clamped to 1..20, so a
    /// level 15 enemy on Hard reads "enemy_rifle_lv17", while level 19 would become 21 and reads
    /// "enemy_rifle_lv20".
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_ENEMY_RIFLE = "Scriptable Object/Enemy/Enemy Rifle/enemy_rifle_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_GENERAL = "Scriptable Object/Enemy/Enemy General/enemy_general_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_GRENADE = "Scriptable Object/Enemy/Enemy Grenade/enemy_grenade_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_KNIFE = "Scriptable Object/Enemy/Enemy Knife/enemy_knife_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_HELICOPTER = "Scriptable Object/Enemy/Enemy Helicopter/enemy_helicopter_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_BOMBER = "Scriptable Object/Enemy/Enemy Bomber/enemy_bomber_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_TANK = "Scriptable Object/Enemy/Enemy Tank/enemy_tank_lv{0}";
    /// <summary>
    /// The tank cannon has its own folder and records, so tuning the tank above does not change it.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_ENEMY_TANK_CANNON = "Scriptable Object/Enemy/Enemy Tank Cannon/enemy_tank_cannon_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_SNIPER = "Scriptable Object/Enemy/Enemy Sniper/enemy_sniper_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_FIRE = "Scriptable Object/Enemy/Enemy Fire/enemy_fire_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_MARINE = "Scriptable Object/Enemy/Enemy Marine/enemy_marine_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_PARACHUTIST = "Scriptable Object/Enemy/Enemy Parachutist/enemy_parachutist_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_MONKEY = "Scriptable Object/Enemy/Enemy Monkey/enemy_monkey_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_SPIDER = "Scriptable Object/Enemy/Enemy Spider/enemy_spider_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_ENEMY_BAZOOKA = "Scriptable Object/Enemy/Enemy Bazooka/enemy_bazooka_lv{0}";
    /// <summary>
    /// Boss records sit under "Boss" instead of "Enemy", but take the level in the same way.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_BOSS_MEGATRON = "Scriptable Object/Boss/Boss Megatron/boss_megatron_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_MEGATANK = "Scriptable Object/Boss/Boss Megatank/boss_megatank_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_VENOM = "Scriptable Object/Boss/Boss Venom/boss_venom_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_SUBMARINE = "Scriptable Object/Boss/Boss Submarine/boss_submarine_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_PROFESSOR = "Scriptable Object/Boss/Boss Professor/boss_professor_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_BOSS_MONKEY = "Scriptable Object/Boss/Boss Monkey/boss_monkey_lv{0}";
    /// <summary>
    /// The minion has records here but no ID_BOSS constant beside those of the bosses, so a lookup
    /// by boss id does not lead to it.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_BOSS_MONKEY_MINION = "Scriptable Object/Boss/Boss Monkey Minion/boss_monkey_minion_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_UZI = "Scriptable Object/Gun/Uzi/gun_uzi_lv{0}";
    /// <summary>
    /// The folder is "M4CQB" while the file says "gun_M4" with a capital M. Both spellings are part
    /// of the path, which matters wherever names are case-sensitive.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GUN_M4 = "Scriptable Object/Gun/M4CQB/gun_M4_lv{0}";
    /// <summary>
    /// The folder joins the name as "ScarH" and the file splits it as "scar_H", so neither part can
    /// be copied from the other.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GUN_SCAR_H = "Scriptable Object/Gun/ScarH/gun_scar_H_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_AWP = "Scriptable Object/Gun/AWP/gun_awp_lv{0}";
    /// <summary>
    /// Breaks the pattern of the other guns: neither the constant nor the file name has the "gun"
    /// prefix, giving "shotgun_lv1" for level 1.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_SHOTGUN = "Scriptable Object/Gun/Shotgun/shotgun_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_P100 = "Scriptable Object/Gun/P100/gun_p100_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_BULLPUP = "Scriptable Object/Gun/Bullpup/gun_bullpup_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE = "Scriptable Object/Gun/Sniper Rifle/gun_sniper_rifle_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI = "Scriptable Object/Gun/Tesla Mini/gun_tesla_mini_lv{0}";
    /// <summary>
    /// The special guns, ids 100 and up, share the "Gun" folder with the normal ones; the path does
    /// not show which group a gun belongs to.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GUN_SPREAD = "Scriptable Object/Gun/Spread/gun_spread_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER = "Scriptable Object/Gun/Rocket Chaser/gun_rocket_chaser_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FAMAS = "Scriptable Object/Gun/Famas/gun_famas_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_LASER = "Scriptable Object/Gun/Laser/gun_laser_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_SPLIT = "Scriptable Object/Gun/Split/gun_split_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL = "Scriptable Object/Gun/Fire Ball/gun_fire_ball_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_TESLA = "Scriptable Object/Gun/Tesla/gun_tesla_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_KAME_POWER = "Scriptable Object/Gun/Kame Power/gun_kame_power_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUN_FLAME = "Scriptable Object/Gun/Flame/gun_flame_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GRENADE = "Scriptable Object/Grenade/Grenade Base/grenade_base_lv{0}";
    /// <summary>
    /// The file name keeps a capital T in "grenade_Tet", unlike "grenade_base" above.
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_GRENADE_TET = "Scriptable Object/Grenade/Grenade Tet/grenade_Tet_lv{0}";
    /// <summary>
    /// Melee records are named after the weapon alone, without a group prefix: level 2 gives
    /// "knife_lv2".
    /// </summary>
    public const string FORMAT_PATH_BASE_STATS_KNIFE = "Scriptable Object/Melee Weapon/Knife/knife_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_PAN = "Scriptable Object/Melee Weapon/Pan/pan_lv{0}";
    public const string FORMAT_PATH_BASE_STATS_GUITAR = "Scriptable Object/Melee Weapon/Guitar/guitar_lv{0}";
}
