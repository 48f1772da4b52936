/*
 * Feeds small JSON texts through `StaticDataLoader` and checks what arrives in `GameData` or in
 * the returned objects. A test registers its texts on a `TableScope`, calls a loader, then
 * inspects both the tables and the log, since the loaders report through log lines as well. A text
 * has to be registered before the loader that reads it runs. The tables are static and shared, so
 * the scope resets them around a test and the collection keeps these tests from overlapping.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Tables;

[Collection("GameData")]
public class TableLoadingTests
{
    [Fact]
    public void Enumeration_keys_read_by_name_or_by_decimal_text_and_integer_keys_by_decimal_text()
    {
        using var scope = new TableScope();
        // The texts mix both key forms on purpose: "Normal" beside "1" for Hard, "CoinMagnet"
        // beside "-1" for None and "4" for Speed. The last booster also gives its `type` value by
        // name, where the others use numbers.
        scope.Json(StaticValue.PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA, """
            [ { "stageNameId": "1.1", "map": 1,
                "rewards": { "Normal": [ { "type": 0, "value": 100 } ], "1": [ { "type": 0, "value": 200 } ], "Crazy": [] },
                "firstTimeRewards": { "2": [ { "type": 1, "value": 3 } ] } } ]
            """)
            .Json(StaticValue.PATH_JSON_STATIC_BOOSTER_DATA, """
                { "CoinMagnet": { "type": 3, "price": 50 }, "-1": { "type": -1 }, "4": { "type": "Speed", "value": 1.5 } }
                """)
            .Json(StaticValue.PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA, """[ { "map": 2, "rewards": { "0": [ { "type": 1, "value": 5 } ] } } ]""");

        StaticDataLoader.LoadCampaignStageData();
        StaticDataLoader.LoadBoosterData();
        StaticDataLoader.LoadCampaignBoxRewardData();

        var stage = GameData.staticCampaignStageData.Single();
        Assert.Equal(MapType.Map_1_Desert, stage.map);
        // Compares order as well as content: the keys come back in the order of the text, and
        // "Crazy" is present although its reward list is empty.
        Assert.Equal(new[] { Difficulty.Normal, Difficulty.Hard, Difficulty.Crazy }, stage.rewards.Keys);
        Assert.Equal(200, stage.rewards[Difficulty.Hard].Single().value);
        Assert.Equal(RewardType.Gem, stage.firstTimeRewards[Difficulty.Crazy].Single().type);
        Assert.Equal(new[] { BoosterType.CoinMagnet, BoosterType.None, BoosterType.Speed }, GameData.staticBoosterData.Keys);
        Assert.Equal(1.5f, GameData.staticBoosterData[BoosterType.Speed].value);
        Assert.Equal(5, GameData.staticCampaignBoxRewardData.GetRewards(MapType.Map_2_Lab, 0)!.Single().value);
        // Written back with enumeration keys by name and enumeration values as numbers.
        Assert.Equal(1, scope.Log.CountContaining("StaticBoosterData={\"CoinMagnet\":{\"type\":3,"));
        // The key read as "1" is written as "Hard", so the form used in the source text does not
        // survive a round trip.
        Assert.Equal(1, scope.Log.CountContaining("\"rewards\":{\"Normal\":[{\"type\":0,\"value\":100}],\"Hard\":"));
    }

    [Fact]
    public void Absent_and_null_members_keep_the_record_defaults()
    {
        using var scope = new TableScope();
        // Two kinds of gap are covered at once: `gunName` and `upgradeInfo` are explicitly null,
        // while the other members checked below, such as `statsPath` and `otherWayObtain`, are
        // simply absent.
        scope.Json(StaticValue.PATH_JSON_STATIC_GUN_DATA, """{ "4": { "id": 4, "gunName": null, "upgradeInfo": null } }""");

        StaticDataLoader.LoadGunData();

        var gun = GameData.staticGunData[4];
        Assert.Equal((4, 0, false, "", "", 0), (gun.id, gun.index, gun.isSpecialGun, gun.gunName, gun.statsPath, gun.ammoPrice));
        Assert.Empty(gun.upgradeInfo);
        Assert.Empty(gun.otherWayObtain);
        // With no upgrade prices the only level left is 1, so asking for 3 gives 1. This would
        // throw if the null in the text had replaced the default list.
        Assert.Equal(1, gun.ClampLevel(3));
    }

    [Theory]
    [InlineData("{ \"0\": { \"id\": 0, ")]           // cut short
    [InlineData("[ { \"id\": 0 } ]")]               // a list where a map belongs
    [InlineData("{ \"zero\": { \"id\": 0 } }")]      // a key that is not a number
    [InlineData("")]
    [InlineData(null)]                              // no resource at all
    public void A_missing_or_malformed_table_logs_an_error_and_loads_empty(string? json)
    {
        using var scope = new TableScope();
        // A null case registers nothing, so the loader meets a missing resource. The empty string
        // case registers a resource that exists but has no content.
        if (json != null) scope.Json(StaticValue.PATH_JSON_STATIC_GUN_DATA, json);

        StaticDataLoader.LoadGunData();

        Assert.Empty(GameData.staticGunData);
        // The table is an empty object and not null, so a look-up in it answers null without a
        // check by the caller.
        Assert.Null(GameData.staticGunData.GetData(0));
        Assert.Equal(1, scope.Log.Count(LogLevel.Error, "[LoadStaticData] Missing or malformed table=JSON/Static Data/static_gun_data"));
        // The summary line is written even after a failure. A maintainer reading the log sees the
        // error and then the empty table that took its place.
        Assert.Equal(1, scope.Log.Count(LogLevel.Info, "StaticGunData={}"));
    }

    [Fact]
    public void Load_all_logs_each_table_in_start_up_order_and_a_second_pass_keeps_them()
    {
        using var scope = new TableScope();
        // Six resources are supplied and the rest are left out, so one run covers both loading and
        // the fallback to empty tables.
        scope.Json(StaticValue.PATH_JSON_STATIC_RANK_DATA, """[ { "level": 1, "exp": 0 }, { "level": 2, "exp": 100 } ]""")
            .Json(StaticValue.PATH_JSON_RANK_NAME, """{ "1": "recruit", "2": "private" }""")
            .Json(StaticValue.PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA, """{ "1.1": 1, "1.2": 2 }""")
            .Json(StaticValue.PATH_JSON_STAGE_QUEST_DESCRIPTION, """{ "combo_kill": "Get a {0} kill combo" }""")
            .Json(StaticValue.PATH_JSON_EXCHANGE_WEAPON_TO_GEM, """{ "100": 30 }""")
            .Json(StaticValue.PATH_JSON_TOURNAMENT_TOP_RANK_REWARD, """{ "1": [ { "type": 1, "value": 500 } ] }""");

        StaticDataLoader.LoadAll();

        string[] names =
        {
            "StaticGunData", "StaticGrenadeData", "StaticMeleeWeaponData", "StaticCampaignStageData",
            "StaticCampaignBoxRewardData", "RecommendGunData", "StaticRamboData", "StaticRamboSkillData",
            "StaticBoosterData", "StaticDailyQuestData", "StaticAchievementData", "StaticRankData",
            "StaticFreeGiftData", "StaticTournamentRankData", "TournamentRankRewards",
        };
        // Takes the table name before the first "=". An information line without "=" would make
        // the range throw, so the loaders' lines must keep the Name=content form. The query is
        // deferred: it runs in the next assertion, before the second pass adds more lines.
        var tableLines = scope.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message[..l.Message.IndexOf('=')]);
        // Compares the whole sequence, so a table that is moved, dropped or newly logged has to be
        // reflected in `names`. Resources loaded without a summary line, such as the rank names,
        // do not appear there.
        Assert.Equal(names, tableLines);
        // Experience 150 lies past the 100 of level 2, the last record, so the level is 2.
        Assert.Equal(2, GameData.staticRankData.GetLevelByExp(150));
        Assert.Equal("PRIVATE", GameData.staticRankData.GetRankName(2));
        // The stage level table is keyed by stage name: "1.2" maps to 2, and on Normal that number
        // comes back unchanged.
        Assert.Equal(2, GameData.staticCampaignStageData.GetLevelEnemy("1.2", Difficulty.Normal));
        Assert.Equal("Get a {0} kill combo", GameData.questDescriptions[StaticValue.KEY_DESCRIPTION_QUEST_COMBO_KILL]);
        Assert.Equal(30, GameData.gunValueGem[100]);
        Assert.Equal(500, GameData.tournamentTopRankRewards[1].Single().value);
        // The other 13 of the 19 resources are missing from this fixture: one error each, and an empty table to work with.
        Assert.Equal(13, scope.Lines.Count(l => l.Level == LogLevel.Error));
        // This table had no resource, yet the property holds an object, so users need no null
        // check after start-up.
        Assert.NotNull(GameData.staticFreeGiftData);

        // The references are kept so that the second pass can be checked by identity. Equal
        // content would not show whether a table had been read again.
        var ranks = GameData.staticRankData;
        var rankNames = GameData.rankNames;
        // Marks where the first pass ends in the log, so that only lines of the second pass are
        // searched below.
        int lines = scope.Lines.Count;
        StaticDataLoader.LoadAll();
        Assert.Same(ranks, GameData.staticRankData);
        Assert.Same(rankNames, GameData.rankNames);
        Assert.DoesNotContain(scope.Lines.Skip(lines), l => l.Message.StartsWith("StaticRankData=") || l.Message.Contains("rank_name"));
    }

    [Fact]
    public void Map_enemy_data_reads_positions_lists_and_the_boss_point()
    {
        using var scope = new TableScope();
        // The map name is appended to the path prefix, as the loader does with its argument. The
        // text leaves out several members on purpose: `helicopterData`, the boss's "x" and two of
        // the enemy's flags.
        scope.Json(StaticValue.PATH_JSON_MAP_ENEMY_DATA + "1.4", """
            { "enemyData": [ { "index": 0, "id": 3, "level": 2, "position": { "x": 12.5, "y": -1 }, "zoneId": 1, "packId": 1,
                               "isMainUnit": true, "isCanJump": true, "bounty": 7,
                               "items": [ { "type": 2, "value": 50, "dropRate": 25.5 } ] } ],
              "bomberData": [ { "position": { "x": 40, "y": 6 }, "isFromLeft": true, "levelInNormal": 3 } ],
              "bossData": { "position": { "y": 2 }, "bossId": 1001 } }
            """);

        var map = StaticDataLoader.LoadMapData("1.4");

        var enemy = map.enemyData.Single();
        Assert.Equal((12.5f, -1f), (enemy.position.X, enemy.position.Y));
        // The last two flags are absent from the text and must read as false.
        Assert.True(enemy.isMainUnit && enemy.isCanJump && !enemy.isCanMove && !enemy.isRunPassArea);
        Assert.Equal((ItemDropType.Coin, 50f, 25.5f), (enemy.items[0].type, enemy.items[0].value, enemy.items[0].dropRate));
        Assert.Equal((40f, true, 3), (map.bomberData[0].position.X, map.bomberData[0].isFromLeft, map.bomberData[0].levelInNormal));
        Assert.Empty(map.helicopterData);
        // The boss position gives only "y", so X stays 0 while Y is 2.
        Assert.Equal((0f, 2f, 1001), (map.bossData.position.X, map.bossData.position.Y, map.bossData.bossId));
        // The vector members are X and Y in code but "x" and "y" in the JSON, in both directions.
        // The whole number -1 is written as -1.0.
        Assert.Contains("\"position\":{\"x\":12.5,\"y\":-1.0}", TableJson.Write(map));

        // An unknown map gives an object with empty lists and not null. The error that goes with
        // it names the full path, prefix included.
        Assert.Empty(StaticDataLoader.LoadMapData("9.9").enemyData);
        Assert.Equal(1, scope.Log.Count(LogLevel.Error, "[LoadStaticData] Missing or malformed table=JSON/Map Enemy Data/9.9"));
    }

    /// <summary>
    /// These loaders hand their result straight to the caller, and a successful read adds no log
    /// line, unlike the start-up tables with their summaries. The closing assertion on `Lines`
    /// holds them to that.
    /// </summary>
    [Fact]
    public void Resources_read_by_their_users()
    {
        using var scope = new TableScope();
        scope.Json(StaticValue.PATH_JSON_TIPS, """[ "tip_1", "tip_2" ]""")
            .Json(StaticValue.PATH_JSON_SURVIVAL_UNIT_SCORE_DATA, """{ "0": 10, "1000": 500 }""")
            .Json("JSON/IAP/iap_pack_starter", """[ { "type": 100, "value": 1 }, { "type": 1, "value": 200 } ]""");

        Assert.Equal(new[] { "tip_1", "tip_2" }, StaticDataLoader.LoadTips());
        Assert.Equal(500, StaticDataLoader.LoadSurvivalUnitScores()[1000]);
        // The numbers in the pack text are reward types: 100 reads as `GunM4` and 1 as `Gem`, in
        // the order of the text.
        Assert.Equal(new[] { RewardType.GunM4, RewardType.Gem }, StaticDataLoader.LoadPackRewards("JSON/IAP/iap_pack_starter").Select(r => r.type));
        Assert.Empty(scope.Lines);
    }
}
