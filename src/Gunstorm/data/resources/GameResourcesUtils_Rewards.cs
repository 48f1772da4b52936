/*
 * Resolves a reward type to its icon in two steps: a fixed table gives the resource path, then the
 * sprite loader shared with the rest of the class fetches it. The outcome is kept in a cache keyed
 * by reward type, separate from the caches keyed by id or enemy. Clearing covers all of these
 * picture caches together. They are plain dictionaries without locking, so calls must not overlap
 * across threads.
 */
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

public static partial class GameResourcesUtils
{
    /// <summary>
    /// Joined directly to the file name, so the trailing slash is required: "Sprites/Reward Icon/"
    /// + "reward_coin".
    /// </summary>
    public const string PATH_IMAGE_REWARD_ICON = "Sprites/Reward Icon/";

    /// <summary>The reward picture of each reward type; a type without a row has no picture.</summary>
    public static readonly IReadOnlyDictionary<RewardType, string> rewardImageNames = new Dictionary<RewardType, string>
    {
        [RewardType.Coin] = PATH_IMAGE_REWARD_ICON + "reward_coin",
        [RewardType.Gem] = PATH_IMAGE_REWARD_ICON + "reward_gem",
        [RewardType.Exp] = PATH_IMAGE_REWARD_ICON + "reward_exp",
        [RewardType.Medal] = PATH_IMAGE_REWARD_ICON + "reward_medal",
        [RewardType.TournamentTicket] = PATH_IMAGE_REWARD_ICON + "reward_tournament_ticket",
        [RewardType.BoosterHp] = PATH_IMAGE_REWARD_ICON + "reward_booster_hp",
        [RewardType.BoosterDamage] = PATH_IMAGE_REWARD_ICON + "reward_booster_damage",
        [RewardType.BoosterCoinMagnet] = PATH_IMAGE_REWARD_ICON + "reward_booster_coin_magnet",
        [RewardType.BoosterSpeed] = PATH_IMAGE_REWARD_ICON + "reward_booster_speed",
        [RewardType.BoosterCritical] = PATH_IMAGE_REWARD_ICON + "reward_booster_critical",
        [RewardType.GunM4] = PATH_IMAGE_REWARD_ICON + "reward_gun_m4",
        [RewardType.GunSpread] = PATH_IMAGE_REWARD_ICON + "reward_gun_spread",
        [RewardType.GunScarH] = PATH_IMAGE_REWARD_ICON + "reward_gun_scar_H",
        [RewardType.GunBullpup] = PATH_IMAGE_REWARD_ICON + "reward_gun_bullpup",
        [RewardType.GunKamePower] = PATH_IMAGE_REWARD_ICON + "reward_gun_kame_power",
        [RewardType.GunSniperRifle] = PATH_IMAGE_REWARD_ICON + "reward_gun_sniper_rifle",
        [RewardType.GunTeslaMini] = PATH_IMAGE_REWARD_ICON + "reward_gun_tesla_mini",
        [RewardType.GunLaser] = PATH_IMAGE_REWARD_ICON + "reward_gun_laser",
        [RewardType.GunFlame] = PATH_IMAGE_REWARD_ICON + "reward_gun_flame",
        [RewardType.GrenadeF1] = PATH_IMAGE_REWARD_ICON + "reward_grenade_f1",
        [RewardType.GrenadeTet] = PATH_IMAGE_REWARD_ICON + "reward_grenade_tet",
        [RewardType.MeleeWeaponPan] = PATH_IMAGE_REWARD_ICON + "reward_melee_weapon_pan",
        [RewardType.MeleeWeaponGuitar] = PATH_IMAGE_REWARD_ICON + "reward_melee_weapon_guitar",
    };

    /// <summary>Found pictures and also misses (null), so a reward type without a picture costs one lookup only.</summary>
    public static readonly Dictionary<RewardType, Sprite?> rewardImages = new();

    /// <summary>
    /// Null means either that the type has no row or that its resource did not load; neither case
    /// is logged here, unlike a missing enemy icon.
    /// </summary>
    public static Sprite? GetRewardImage(RewardType type)
    {
        // Tests for the key, not the value: a stored null counts as an answer and ends the search.
        if (rewardImages.TryGetValue(type, out var cached)) return cached;
        var sprite = rewardImageNames.TryGetValue(type, out var path) ? LoadSprite(path) : null;
        // Stored even when null, unlike in Cached, so a picture that becomes loadable later is not
        // seen until ClearCaches runs.
        rewardImages[type] = sprite;
        return sprite;
    }

    /// <summary>Empties every picture cache, so tests start from a fresh run.</summary>
    internal static void ClearCaches()
    {
        // Each dictionary is emptied in place because the fields are readonly; a newly added cache
        // needs its own line here.
        gunImages.Clear();
        grenadeImages.Clear();
        meleeWeaponImages.Clear();
        rankImages.Clear();
        tournamentRankImages.Clear();
        enemyImages.Clear();
        skillLockImages.Clear();
        skillUnlockImages.Clear();
        // Drops remembered misses too, so those types are looked up again.
        rewardImages.Clear();
    }
}
