using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The shop's pack contents ("JSON/IAP/iap_pack_...") and the gems paid for a gun the player already owns.
/// Every gun a pack, box or gift can grant is in the exchange map (all eighteen are, so none is ever
/// missed); guns marked in the catalogue as coming from big-sale packs or the starter pack are really in
/// one of them.
/// </summary>
internal static class ShopDesign
{
    public const string PackPrefix = "JSON/IAP/iap_pack_";

    private static readonly (string Name, RewardData[] Rewards)[] Packs =
    {
        ("everybody_favorite", new RewardData[] { new(RewardType.GunM4, 1), new(RewardType.GunScarH, 1), new(RewardType.Coin, 30000), new(RewardType.BoosterDamage, 5) }),
        ("dragon_breath", new RewardData[] { new(RewardType.GunFlame, 1), new(RewardType.GrenadeF1, 20), new(RewardType.Coin, 50000) }),
        ("let_there_be_fire", new RewardData[] { new(RewardType.GunBullpup, 1), new(RewardType.BoosterDamage, 5), new(RewardType.BoosterCritical, 5), new(RewardType.Coin, 40000) }),
        ("snipping_for_dummies", new RewardData[] { new(RewardType.GunSniperRifle, 1), new(RewardType.Coin, 60000), new(RewardType.BoosterCritical, 5) }),
        ("taser_laser", new RewardData[] { new(RewardType.GunTeslaMini, 1), new(RewardType.GunLaser, 1), new(RewardType.Coin, 40000) }),
        ("shocking_sale", new RewardData[] { new(RewardType.GunKamePower, 1), new(RewardType.Gem, 300), new(RewardType.Coin, 80000) }),
        ("upgrade_enthusiast", new RewardData[] { new(RewardType.Coin, 150000), new(RewardType.Gem, 500), new(RewardType.Medal, 50) }),
        ("battle_essentitals_1", new RewardData[] { new(RewardType.GrenadeF1, 10), new(RewardType.BoosterHp, 3), new(RewardType.BoosterCoinMagnet, 3), new(RewardType.Coin, 10000) }),
        ("battle_essentitals_2", new RewardData[] { new(RewardType.GrenadeF1, 20), new(RewardType.GrenadeTet, 10), new(RewardType.BoosterHp, 5), new(RewardType.BoosterDamage, 5), new(RewardType.BoosterSpeed, 5), new(RewardType.Coin, 30000) }),
        ("battle_essentitals_3", new RewardData[] { new(RewardType.GrenadeF1, 40), new(RewardType.GrenadeTet, 20), new(RewardType.BoosterHp, 10), new(RewardType.BoosterDamage, 10), new(RewardType.BoosterCritical, 10), new(RewardType.BoosterCoinMagnet, 10), new(RewardType.Coin, 80000) }),
        ("starter", new RewardData[] { new(RewardType.GunSpread, 1), new(RewardType.MeleeWeaponPan, 1), new(RewardType.Coin, 50000), new(RewardType.Gem, 100), new(RewardType.GrenadeF1, 10) }),
    };

    // Gems paid back for a gun granted again: roughly a fifth of its gem price, or of its coin price at 100 coins a gem.
    private static readonly SortedDictionary<int, int> ExchangeToGem = new()
    {
        [GUN_ID_UZI] = 10, [GUN_ID_M4] = 20, [GUN_ID_SCAR_H] = 50, [GUN_ID_AWP] = 120, [GUN_ID_SHOTGUN] = 70,
        [GUN_ID_P100] = 25, [GUN_ID_BULLPUP] = 35, [GUN_ID_SNIPER_RIFLE] = 150, [GUN_ID_TESLA_MINI] = 90,
        [GUN_ID_SPREAD] = 30, [GUN_ID_ROCKET_CHASER] = 60, [GUN_ID_FAMAS] = 25, [GUN_ID_LASER] = 80,
        [GUN_ID_SPLIT] = 40, [GUN_ID_FIRE_BALL] = 50, [GUN_ID_TESLA] = 90, [GUN_ID_KAME_POWER] = 30, [GUN_ID_FLAME] = 70,
    };

    public static void Write(GeneratedContent content)
    {
        foreach (var (name, rewards) in Packs)
            content.AddJson(PackPrefix + name, rewards);
        content.AddJson(PATH_JSON_EXCHANGE_WEAPON_TO_GEM, ExchangeToGem);
    }
}
