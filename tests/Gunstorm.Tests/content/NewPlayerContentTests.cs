using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>The fifteen new-player files: what a first run stores as the player's collections.</summary>
public class NewPlayerContentTests
{
    public static readonly TheoryData<string> Files = new()
    {
        PATH_JSON_NEW_PLAYER_PROFILE, PATH_JSON_NEW_PLAYER_RESOURCES_DATA, PATH_JSON_NEW_PLAYER_RAMBO_DATA,
        PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA, PATH_JSON_NEW_PLAYER_GUN_DATA, PATH_JSON_NEW_PLAYER_GRENADE_DATA,
        PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA, PATH_JSON_NEW_PLAYER_CAMPAIGN_PROGRESS_DATA,
        PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA,
        PATH_JSON_NEW_PLAYER_BOOSTER_DATA, PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA,
        PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA, PATH_JSON_NEW_PLAYER_TUTORIAL_DATA,
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void Each_file_is_compact_json_as_the_profile_stores_it(string path)
    {
        string text = File.ReadAllText(ShippedContent.FileOf(path));
        Assert.Equal(JToken.Parse(text).ToString(Newtonsoft.Json.Formatting.None), text);
    }

    [Fact]
    public void A_new_player_holds_the_equipment_the_profile_equips_by_default()
    {
        // On a first run the profile equips soldier 0, gun 0, no special gun, grenade 500 and knife 600.
        Assert.Equal(1, (int)ShippedContent.Object(PATH_JSON_NEW_PLAYER_RAMBO_DATA)[RAMBO_ID_JOHN.ToString()]!["level"]!);
        var guns = ShippedContent.Object(PATH_JSON_NEW_PLAYER_GUN_DATA);
        Assert.Equal(new[] { GUN_ID_UZI.ToString() }, guns.Properties().Select(p => p.Name));
        Assert.Equal(1, (int)guns[GUN_ID_UZI.ToString()]!["level"]!);
        Assert.True((int)ShippedContent.Object(PATH_JSON_NEW_PLAYER_GRENADE_DATA)[GRENADE_ID_F1.ToString()]!["quantity"]! > 0);
        Assert.Equal(1, (int)ShippedContent.Object(PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA)[MELEE_WEAPON_ID_KNIFE.ToString()]!["level"]!);

        var profile = ShippedContent.Object(PATH_JSON_NEW_PLAYER_PROFILE);
        Assert.Equal(1, (int)profile["level"]!);
        Assert.Equal(0, (int)profile["exp"]!);
    }

    [Fact]
    public void The_skill_map_lists_every_skill_of_the_table_at_level_0()
    {
        // Raising a skill missing from the map only logs, so a missing id could never be learnt.
        var map = (JObject)ShippedContent.Object(PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA)[RAMBO_ID_JOHN.ToString()]!;
        var ids = ShippedContent.Array(PATH_JSON_STATIC_RAMBO_SKILL_DATA).Select(s => ((int)s["id"]!).ToString());
        Assert.Equal(ids.OrderBy(i => i, StringComparer.Ordinal), map.Properties().Select(p => p.Name).OrderBy(i => i, StringComparer.Ordinal));
        Assert.All(map.Properties(), p => Assert.Equal(0, (int)p.Value));
    }

    [Fact]
    public void Every_booster_is_counted_by_name()
    {
        // Asking for a booster missing from the map logs an error.
        var boosters = ShippedContent.Object(PATH_JSON_NEW_PLAYER_BOOSTER_DATA);
        Assert.Equal(Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None).Select(b => b.ToString()),
            boosters.Properties().Select(p => p.Name));
        Assert.All(boosters.Properties(), p => Assert.True((int)p.Value >= 0));
    }

    [Fact]
    public void The_money_covers_what_the_first_tutorials_buy_whatever_screen_comes_first()
    {
        // Each tutorial checks the player's money when its screen first opens and is skipped for good otherwise.
        var resources = ShippedContent.Object(PATH_JSON_NEW_PLAYER_RESOURCES_DATA);
        int coins = (int)resources["coin"]!, gems = (int)resources["gem"]!;

        int magnet = (int)ShippedContent.Object(PATH_JSON_STATIC_BOOSTER_DATA)[nameof(BoosterType.CoinMagnet)]!["price"]!;
        var uzi = ShippedContent.Object(PATH_JSON_STATIC_GUN_DATA)[GUN_ID_UZI.ToString()]!["upgradeInfo"]!;
        int soldier = (int)ShippedContent.Object(PATH_JSON_STATIC_RAMBO_DATA)[RAMBO_ID_JOHN.ToString()]!["upgradeInfo"]![1]!;
        var kame = ShippedContent.Object(PATH_JSON_STATIC_GUN_DATA)[GUN_ID_KAME_POWER.ToString()]!;

        Assert.True(coins >= magnet + (int)uzi[1]! + (int)uzi[2]! + soldier,
            $"{coins} coins do not cover the magnet ({magnet}), the Uzi to level 3 ({uzi[1]} + {uzi[2]}) and the soldier's level 2 ({soldier})");
        // The weapon tutorial ends on the Kame Power (owning it marks the tutorial done).
        Assert.True((int)kame["gemUnlock"]! > 0 && (int)kame["gemUnlock"]! <= gems || (int)kame["coinUnlock"]! > 0 && (int)kame["coinUnlock"]! <= coins);
    }
}
