/*
 * Names the clips that units, weapons, vehicles and screens play themselves and gathers them into
 * the Units table. Each constant is both the key for looking a clip up and the last part of its
 * resource path. BuildUnits runs once, when the class is initialized, and turns the names into
 * entries tagged as one-shot or looping. SoundManager.CreateFromResources loads Units after
 * Effects into the same effect list, so a name added here must differ from the names in both
 * tables.
 */
namespace Gunstorm;

/// <summary>The clips units, weapons, vehicles and screens hold themselves (set on them with their art).</summary>
public static partial class SoundCatalog
{
    // Guns, one voice per family; the special guns' beams and flames loop while the trigger is held.
    public const string GUN_PISTOL = "gun_pistol";
    /// <summary>
    /// The value must match the resource name: BuildUnits pairs it with UnitsFolder, so this one
    /// loads from "Sounds/Units/gun_smg".
    /// </summary>
    public const string GUN_SMG = "gun_smg";
    public const string GUN_RIFLE = "gun_rifle";
    public const string GUN_HEAVY_RIFLE = "gun_heavy_rifle";
    public const string GUN_SHOTGUN = "gun_shotgun";
    public const string GUN_SNIPER = "gun_sniper";
    public const string GUN_ENERGY = "gun_energy";
    public const string GUN_LASER_LOOP = "gun_laser_loop";
    public const string GUN_FLAME_LOOP = "gun_flame_loop";
    public const string GUN_TESLA_ZAP = "gun_tesla_zap";
    public const string GUN_ROCKET_LAUNCH = "gun_rocket_launch";
    public const string GUN_CHARGE = "gun_charge";
    public const string GUN_CHARGE_RELEASE = "gun_charge_release";
    public const string GUN_EMPTY = "gun_empty";

    // Projectiles and blasts.
    public const string BULLET_IMPACT = "bullet_impact";
    public const string BULLET_RICOCHET = "bullet_ricochet";
    public const string EXPLOSION_SMALL = "explosion_small";
    public const string EXPLOSION_LARGE = "explosion_large";
    /// <summary>
    /// The suffix alone has no effect; the name counts as a loop because BuildUnits lists it in its
    /// loops array.
    /// </summary>
    public const string ROCKET_FLY_LOOP = "rocket_fly_loop";
    public const string TANK_CANNON = "tank_cannon";
    public const string PLASMA_SHOT = "plasma_shot";
    public const string POISON_SHOT = "poison_shot";
    public const string TORPEDO_LAUNCH = "torpedo_launch";
    public const string GRENADE_BOUNCE = "grenade_bounce";

    // Melee.
    public const string MELEE_SWISH = "melee_swish";
    public const string MELEE_HIT = "melee_hit";

    // The soldier.
    public const string STEP_1 = "step_1";
    public const string STEP_2 = "step_2";
    public const string STEP_3 = "step_3";
    public const string JUMP = "jump";
    public const string LAND = "land";
    public const string HURT_1 = "hurt_1";
    public const string HURT_2 = "hurt_2";
    public const string PLAYER_DEATH = "player_death";
    public const string REVIVE = "revive";
    public const string LOW_HP_LOOP = "low_hp_loop";
    public const string WEAPON_SWITCH = "weapon_switch";
    public const string SWIM_MOVE = "swim_move";

    // Enemies.
    public const string ENEMY_HURT_1 = "enemy_hurt_1";
    public const string ENEMY_HURT_2 = "enemy_hurt_2";
    public const string ENEMY_DEATH_1 = "enemy_death_1";
    public const string ENEMY_DEATH_2 = "enemy_death_2";
    public const string ENEMY_DEATH_3 = "enemy_death_3";

    // Pickups.
    public const string PICKUP_COIN = "pickup_coin";
    public const string PICKUP_HEALTH = "pickup_health";
    public const string PICKUP_GUN = "pickup_gun";
    public const string PICKUP_ITEM = "pickup_item";

    // Bosses.
    public const string BOSS_ROAR = "boss_roar";
    public const string BOSS_LAUGH = "boss_laugh";
    public const string BOSS_STOMP = "boss_stomp";
    public const string BOSS_CHARGE = "boss_charge";
    public const string BOSS_APPEAR = "boss_appear";
    public const string BOSS_PULSE_LOOP = "boss_pulse_loop";

    // Vehicles, water and the result screen.
    public const string HELICOPTER_LOOP = "helicopter_loop";
    public const string TANK_LOOP = "tank_loop";
    public const string BOAT_LOOP = "boat_loop";
    public const string WATER_SPLASH = "water_splash";
    public const string STAR_POP = "star_pop";

    /// <summary>Combo clips: clip i is for a combo of i + 1 kills; <see cref="COMBO_MAX"/> for longer combos.</summary>
    public static readonly string[] Combo = { "combo_1", "combo_2", "combo_3", "combo_4", "combo_5" };
    /// <summary>
    /// Kept out of Combo so that every index there stands for an exact kill count: 5 kills use
    /// index 4, while 6 would run past the end and need this name instead.
    /// </summary>
    public const string COMBO_MAX = "combo_max";

    /// <summary>
    /// Must stay below Combo: static fields are initialized in the order they are written, and
    /// BuildUnits would meet a null Combo if it ran first. The name constants have no such limit,
    /// being fixed at compile time.
    /// </summary>
    public static readonly SoundEntry[] Units = BuildUnits();

    /// <summary>
    /// A constant reaches the table only through one of the lists below. One left out still
    /// compiles, but its clip is not loaded with the others and SoundManager.GetAudioClip returns
    /// null for it.
    /// </summary>
    private static SoundEntry[] BuildUnits()
    {
        // Clips whose end must run into their start. A name belongs either here or in effects; in
        // both, it would be loaded twice and reported as a duplicate.
        var loops = new[] { GUN_LASER_LOOP, GUN_FLAME_LOOP, ROCKET_FLY_LOOP, LOW_HP_LOOP, BOSS_PULSE_LOOP, HELICOPTER_LOOP, TANK_LOOP, BOAT_LOOP };
        var effects = new[]
        {
            GUN_PISTOL, GUN_SMG, GUN_RIFLE, GUN_HEAVY_RIFLE, GUN_SHOTGUN, GUN_SNIPER, GUN_ENERGY, GUN_TESLA_ZAP,
            GUN_ROCKET_LAUNCH, GUN_CHARGE, GUN_CHARGE_RELEASE, GUN_EMPTY,
            BULLET_IMPACT, BULLET_RICOCHET, EXPLOSION_SMALL, EXPLOSION_LARGE, TANK_CANNON, PLASMA_SHOT, POISON_SHOT,
            TORPEDO_LAUNCH, GRENADE_BOUNCE, MELEE_SWISH, MELEE_HIT,
            STEP_1, STEP_2, STEP_3, JUMP, LAND, HURT_1, HURT_2, PLAYER_DEATH, REVIVE, WEAPON_SWITCH, SWIM_MOVE,
            ENEMY_HURT_1, ENEMY_HURT_2, ENEMY_DEATH_1, ENEMY_DEATH_2, ENEMY_DEATH_3,
            PICKUP_COIN, PICKUP_HEALTH, PICKUP_GUN, PICKUP_ITEM,
            BOSS_ROAR, BOSS_LAUGH, BOSS_STOMP, BOSS_CHARGE, BOSS_APPEAR, WATER_SPLASH, STAR_POP,
        };
        // Ends up with 64 entries: 50 effects, 5 combo clips, COMBO_MAX and 8 loops.
        var list = new List<SoundEntry>();
        foreach (var n in effects) list.Add(new SoundEntry(n, UnitsFolder, SoundKind.Effect));
        foreach (var n in Combo) list.Add(new SoundEntry(n, UnitsFolder, SoundKind.Effect));
        // Added by hand because the loop above covers only the array.
        list.Add(new SoundEntry(COMBO_MAX, UnitsFolder, SoundKind.Effect));
        foreach (var n in loops) list.Add(new SoundEntry(n, UnitsFolder, SoundKind.Loop));
        return list.ToArray();
    }
}
