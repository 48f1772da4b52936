/*
 * Cross-checks the gun, grenade and melee catalogues against record files, reward lists and shop
 * packs. LoadedRecordPaths drives the theory that ties a weapon's upgrade prices to the files in
 * its record folder, with Catalogue choosing the table from the id. Two maps turn reward types
 * into item ids: GunOfReward serves the exchange check, and ItemOfReward extends it for the pack
 * check. A new weapon usually means touching its catalogue entry, LoadedRecordPaths and, if it can
 * be a reward, one of these maps.
 */
using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>The weapon catalogues agree with the records the weapons load in a fight and with the rewards.</summary>
public class WeaponContentTests
{
    // The record each weapon loads in a fight, by id (the shop reads statsPath instead; they must agree).
    public static readonly TheoryData<int, string> LoadedRecordPaths = new()
    {
        { GUN_ID_UZI, FORMAT_PATH_BASE_STATS_GUN_UZI }, { GUN_ID_M4, FORMAT_PATH_BASE_STATS_GUN_M4 },
        { GUN_ID_SCAR_H, FORMAT_PATH_BASE_STATS_GUN_SCAR_H }, { GUN_ID_AWP, FORMAT_PATH_BASE_STATS_GUN_AWP },
        { GUN_ID_SHOTGUN, FORMAT_PATH_BASE_STATS_SHOTGUN }, { GUN_ID_P100, FORMAT_PATH_BASE_STATS_GUN_P100 },
        { GUN_ID_BULLPUP, FORMAT_PATH_BASE_STATS_GUN_BULLPUP }, { GUN_ID_SNIPER_RIFLE, FORMAT_PATH_BASE_STATS_GUN_SNIPER_RIFLE },
        { GUN_ID_TESLA_MINI, FORMAT_PATH_BASE_STATS_GUN_TESLA_MINI }, { GUN_ID_SPREAD, FORMAT_PATH_BASE_STATS_GUN_SPREAD },
        { GUN_ID_ROCKET_CHASER, FORMAT_PATH_BASE_STATS_GUN_ROCKET_CHASER }, { GUN_ID_FAMAS, FORMAT_PATH_BASE_STATS_GUN_FAMAS },
        { GUN_ID_LASER, FORMAT_PATH_BASE_STATS_GUN_LASER }, { GUN_ID_SPLIT, FORMAT_PATH_BASE_STATS_GUN_SPLIT },
        { GUN_ID_FIRE_BALL, FORMAT_PATH_BASE_STATS_GUN_FIRE_BALL }, { GUN_ID_TESLA, FORMAT_PATH_BASE_STATS_GUN_TESLA },
        { GUN_ID_KAME_POWER, FORMAT_PATH_BASE_STATS_GUN_KAME_POWER }, { GUN_ID_FLAME, FORMAT_PATH_BASE_STATS_GUN_FLAME },
        // Every grenade loads the base grenade records.
        { GRENADE_ID_F1, FORMAT_PATH_BASE_STATS_GRENADE }, { GRENADE_ID_TET_HOLIDAY, FORMAT_PATH_BASE_STATS_GRENADE },
        { MELEE_WEAPON_ID_KNIFE, FORMAT_PATH_BASE_STATS_KNIFE }, { MELEE_WEAPON_ID_PAN, FORMAT_PATH_BASE_STATS_PAN },
        { MELEE_WEAPON_ID_GUITAR, FORMAT_PATH_BASE_STATS_GUITAR },
    };

    // The gun each gun reward grants; the daily gift of day 3 grants the Famas directly.
    private static readonly Dictionary<RewardType, int> GunOfReward = new()
    {
        [RewardType.GunM4] = GUN_ID_M4, [RewardType.GunSpread] = GUN_ID_SPREAD, [RewardType.GunScarH] = GUN_ID_SCAR_H,
        [RewardType.GunBullpup] = GUN_ID_BULLPUP, [RewardType.GunKamePower] = GUN_ID_KAME_POWER,
        [RewardType.GunSniperRifle] = GUN_ID_SNIPER_RIFLE, [RewardType.GunTeslaMini] = GUN_ID_TESLA_MINI,
        [RewardType.GunLaser] = GUN_ID_LASER, [RewardType.GunFlame] = GUN_ID_FLAME,
    };

    /// <summary>
    /// Starts as a copy of GunOfReward, which must therefore be declared above it. The two stay
    /// separate because the exchange map covers guns and not grenades or melee weapons.
    /// </summary>
    private static readonly Dictionary<RewardType, int> ItemOfReward = new(GunOfReward)
    {
        [RewardType.GrenadeF1] = GRENADE_ID_F1, [RewardType.GrenadeTet] = GRENADE_ID_TET_HOLIDAY,
        [RewardType.MeleeWeaponPan] = MELEE_WEAPON_ID_PAN, [RewardType.MeleeWeaponGuitar] = MELEE_WEAPON_ID_GUITAR,
    };

    /// <summary>
    /// Ids are split into ranges, and the highest bound must be tested first. With grenades
    /// starting at 500 and melee weapons at 600, id 500 fails the first test and passes the second,
    /// while id 0 falls through to the guns.
    /// </summary>
    internal static JObject Catalogue(int id) => ShippedContent.Object(
        id >= MELEE_WEAPON_ID_KNIFE ? PATH_JSON_STATIC_MELEE_WEAPON_DATA
        : id >= GRENADE_ID_F1 ? PATH_JSON_STATIC_GRENADE_DATA
        : PATH_JSON_STATIC_GUN_DATA);

    [Theory]
    [MemberData(nameof(LoadedRecordPaths))]
    public void A_weapon_has_a_record_for_each_of_its_levels_where_it_loads_them(int id, string loadedPath)
    {
        var entry = Catalogue(id)[id.ToString()];
        Assert.NotNull(entry);
        // Holds the shop's path and the fight's path together; if they parted, the stats shown
        // would not be those used.
        Assert.Equal(loadedPath, (string)entry!["statsPath"]!);

        // upgradeInfo's length is the highest level; element 0 is never charged; prices rise.
        var prices = entry["upgradeInfo"]!.Select(p => (int)p).ToList();
        Assert.True(prices.Count >= 3, "the weapon tutorial upgrades to level 3");
        Assert.Equal(0, prices[0]);
        // Begins at 2 to compare the first two real prices: element 1 pays for level 2 and element
        // 2 for level 3.
        for (int l = 2; l < prices.Count; l++) Assert.True(prices[l] > prices[l - 1], $"{id}: upgrade {l} is not dearer");

        // Level 1 is used just to find the folder that holds the records.
        var dir = Path.GetDirectoryName(ShippedContent.FileOf(ShippedContent.Format(loadedPath, 1)))!;
        var expected = Enumerable.Range(1, prices.Count).Select(l => Path.GetFileName(ShippedContent.FileOf(ShippedContent.Format(loadedPath, l))));
        // The folder must hold exactly one file per price. With ten prices that means levels 1 to
        // 10, and a stray file of any other name fails as surely as a missing level.
        Assert.Equal(expected.OrderBy(f => f, StringComparer.Ordinal), Directory.GetFiles(dir).Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal));
    }

    /// <summary>The shotgun fans its record's pellets; a shipped record of one pellet would make it a weak rifle.</summary>
    [Theory]
    [InlineData(GUN_ID_SHOTGUN, FORMAT_PATH_BASE_STATS_SHOTGUN)]
    public void A_fan_gun_fires_several_projectiles_at_every_level(int id, string path)
    {
        // This is the number of prices, which is also the highest level.
        var prices = Catalogue(id)[id.ToString()]!["upgradeInfo"]!.Count();
        for (int level = 1; level <= prices; level++)
        {
            int perShot = (int)ShippedContent.Object(ShippedContent.Format(path, level))["_bulletPerShoot"]!;
            Assert.True(perShot > 1, $"level {level}: {perShot} per shot");
        }
    }

    [Fact]
    public void Both_grenade_record_folders_hold_the_same_numbers()
    {
        // A screen may read the holiday grenade's own folder while the fight reads the base one.
        int levels = ShippedContent.Object(PATH_JSON_STATIC_GRENADE_DATA)[GRENADE_ID_TET_HOLIDAY.ToString()]!["upgradeInfo"]!.Count();
        // DeepEquals ignores the order of properties, so the two files may be laid out differently
        // as long as names and values agree.
        for (int l = 1; l <= levels; l++)
            Assert.True(JToken.DeepEquals(
                ShippedContent.Json(ShippedContent.Format(FORMAT_PATH_BASE_STATS_GRENADE, l)),
                ShippedContent.Json(ShippedContent.Format(FORMAT_PATH_BASE_STATS_GRENADE_TET, l))), $"level {l}");
    }

    [Fact]
    public void Every_gun_that_can_be_granted_has_an_exchange_value()
    {
        // An owned gun granted again is paid out in gems from this map.
        var exchange = ShippedContent.Object(PATH_JSON_EXCHANGE_WEAPON_TO_GEM);
        // Seeded by hand because no reward type maps to the Famas, so the walk over the reward
        // lists could not find it.
        var granted = new HashSet<int> { GUN_ID_FAMAS };
        foreach (var (_, list) in ShippedContent.AllRewardLists())
            foreach (var (type, _) in ShippedContent.Rewards(list))
                if (GunOfReward.TryGetValue(type, out int gun)) granted.Add(gun);
        // A missing entry reads as null, and null > 0 is false, so it fails just as a zero does.
        Assert.All(granted, id => Assert.True((int?)exchange[id.ToString()] > 0, $"gun {id} has no exchange value"));
        // The reverse direction: an exchange entry must belong to a gun in the catalogue.
        Assert.All(exchange.Properties(), p => Assert.NotNull(ShippedContent.Object(PATH_JSON_STATIC_GUN_DATA)[p.Name]));
    }

    [Fact]
    public void An_item_offered_through_a_pack_really_is_in_one()
    {
        var starter = ShippedContent.Rewards(ShippedContent.Json("JSON/IAP/iap_pack_starter"));
        // The starter pack is kept out, so a weapon found there alone does not count as being in a
        // sale pack.
        var sale = ShippedContent.IapPacks.Where(p => !p.EndsWith("_starter", StringComparison.Ordinal))
            .SelectMany(p => ShippedContent.Rewards(ShippedContent.Json(p))).ToList();
        // Rewards that are not items, such as coins, give -1. The usual default of 0 would be
        // taken for the Uzi, whose id is 0.
        int Item((RewardType Type, int Value) r) => ItemOfReward.GetValueOrDefault(r.Type, -1);

        foreach (var table in new[] { PATH_JSON_STATIC_GUN_DATA, PATH_JSON_STATIC_GRENADE_DATA, PATH_JSON_STATIC_MELEE_WEAPON_DATA })
            foreach (var p in ShippedContent.Object(table).Properties())
            {
                int id = int.Parse(p.Name);
                // Ways other than the three tested below are accepted without a check.
                var ways = p.Value["otherWayObtain"]!.Select(w => (WayToObtain)(int)w).ToList();
                if (ways.Contains(WayToObtain.StarterPack)) Assert.Contains(starter, r => Item(r) == id);
                if (ways.Contains(WayToObtain.BigSalePacks)) Assert.Contains(sale, r => Item(r) == id);
                // The Famas is the one weapon allowed to name this way.
                if (ways.Contains(WayToObtain.DailyQuest)) Assert.Equal(GUN_ID_FAMAS, id);
            }
    }

    [Fact]
    public void Unowned_weapons_can_be_had_some_way()
    {
        // These three are what a new player already holds, so they need neither a price nor
        // another way. The list has to follow the new-player data.
        var owned = new[] { GUN_ID_UZI, GRENADE_ID_F1, MELEE_WEAPON_ID_KNIFE };
        foreach (var table in new[] { PATH_JSON_STATIC_GUN_DATA, PATH_JSON_STATIC_GRENADE_DATA, PATH_JSON_STATIC_MELEE_WEAPON_DATA })
            foreach (var p in ShippedContent.Object(table).Properties().Where(p => !owned.Contains(int.Parse(p.Name))))
            {
                // The sum merely tells whether any currency has a price: 0 coins, 50 gems and 0
                // medals give 50, which is enough.
                int price = (int)p.Value["coinUnlock"]! + (int)p.Value["gemUnlock"]! + (int)p.Value["medalUnlock"]!;
                // A weapon priced at zero throughout still passes if it lists at least one other
                // way, and the test above checks the pack ways against the packs.
                Assert.True(price > 0 || p.Value["otherWayObtain"]!.Any(), $"{table} {p.Name} cannot be obtained");
            }
    }
}
