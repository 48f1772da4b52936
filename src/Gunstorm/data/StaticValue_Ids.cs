/*
 * Gives each kind of thing its own number range, so an id is meaningful only together with its
 * kind. The values are compile-time constants: an assembly that uses one keeps the old number
 * until it is rebuilt.
 */
namespace Gunstorm;

/// <summary>
/// Identifiers of soldiers, bosses and equipment: the keys of the static tables and of the player's collections.
/// Normal guns are 0 to 8, special guns 100 to 108.
/// </summary>
public static partial class StaticValue
{
    /// <summary>
    /// Shares the value 0 with GUN_ID_UZI, so soldier ids and gun ids cannot be keys of one map or
    /// cases of one switch.
    /// </summary>
    public const int RAMBO_ID_JOHN = 0;
    public const int ID_BOSS_MEGATRON = 1000;
    public const int ID_BOSS_MEGATANK = 1001;
    public const int ID_BOSS_VENOM = 1002;
    public const int ID_BOSS_SUBMARINE = 1003;
    public const int ID_BOSS_PROFESSOR = 1004;
    public const int ID_BOSS_MONKEY = 1005;
    public const int GUN_ID_UZI = 0;
    public const int GUN_ID_M4 = 1;
    public const int GUN_ID_SCAR_H = 2;
    public const int GUN_ID_AWP = 3;
    public const int GUN_ID_SHOTGUN = 4;
    public const int GUN_ID_P100 = 5;
    public const int GUN_ID_BULLPUP = 6;
    public const int GUN_ID_SNIPER_RIFLE = 7;
    public const int GUN_ID_TESLA_MINI = 8;
    /// <summary>
    /// The special range starts here; 9 to 99 are unused between the two gun groups.
    /// </summary>
    public const int GUN_ID_SPREAD = 100;
    public const int GUN_ID_ROCKET_CHASER = 101;
    public const int GUN_ID_FAMAS = 102;
    public const int GUN_ID_LASER = 103;
    public const int GUN_ID_SPLIT = 104;
    public const int GUN_ID_FIRE_BALL = 105;
    public const int GUN_ID_TESLA = 106;
    public const int GUN_ID_KAME_POWER = 107;
    public const int GUN_ID_FLAME = 108;
    /// <summary>
    /// Grenades count from 500 and melee weapons from 600, clear of both gun ranges.
    /// </summary>
    public const int GRENADE_ID_F1 = 500;
    public const int GRENADE_ID_TET_HOLIDAY = 501;
    public const int MELEE_WEAPON_ID_KNIFE = 600;
    public const int MELEE_WEAPON_ID_PAN = 601;
    public const int MELEE_WEAPON_ID_GUITAR = 602;
}
