using Gunstorm.Engine;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Boot;

/// <summary>The login scene's load of the player collections: new-player data, resets, and the checks after loading.</summary>
[Collection(nameof(GameData))]
public sealed class PlayerDataLoadTests
{
    private static readonly (string Path, Func<UserProfile, StringProfileData> Entry, string LoadName)[] Collections =
    {
        (StaticValue.PATH_JSON_NEW_PLAYER_PROFILE, p => p.playerProfile, "PlayerProfile="),
        (StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA, p => p.playerResourcesData, "PlayerResources="),
        (StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA, p => p.playerRamboData, "PlayerRambos="),
        (StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA, p => p.playerRamboSkillData, "PlayerRamboSkills="),
        (StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA, p => p.playerGunData, "PlayerGuns="),
        (StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA, p => p.playerGrenadeData, "PlayerGrenades="),
        (StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA, p => p.playerMeleeWeaponData, "PlayerMeleeWeapons="),
        (StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, p => p.playerCampaignStageProgessData, "PlayerCampaignProgress="),
        (StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, p => p.playerCampaignRewardProgessData, "PlayerCampaignRewardProgress="),
        (StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA, p => p.playerBoosterData, "PlayerBoosters="),
        (StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, p => p.playerSelectingBooster, "PlayerSelectingBooster="),
        (StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA, p => p.playerDailyQuestData, "PlayerDailyQuestData="),
        (StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA, p => p.playerAchievementData, "PlayerAchievementData="),
        (StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA, p => p.playerTutorialData, "PlayerTutorialData="),
    };

    [Fact]
    public void A_first_run_stores_every_collection_from_the_new_player_files_and_flushes()
    {
        using var boot = new BootScope();

        boot.LoadData();

        int lastLine = -1;
        foreach (var (path, entry, loadName) in Collections)
        {
            Assert.Equal(BootScope.NewPlayer[path], boot.Stored(entry));
            int line = boot.IndexOfLineStarting(loadName);
            Assert.True(line > lastLine, loadName + " is logged in start-up order");
            lastLine = line;
        }
        Assert.Equal("", boot.Stored(p => p.playerCampaignProgessData));
        Assert.Equal(UserProfile.EntryCount, boot.Store.Count);
        Assert.True(boot.Store.SaveCount > 0);
        var p = boot.Profile;
        Assert.Equal((0, 0, -1, 500, 600), ((int)p.ramboId, (int)p.gunNormalId, (int)p.gunSpecialId, (int)p.grenadeId, (int)p.meleeWeaponId));
        Assert.Equal(5000, GameData.playerResources.coin);
        Assert.Equal(5, GameData.playerGrenades[500].quantity);
        Assert.NotNull(GameData.playerCampaignProgress);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "rambo", "" },
        { "gun", "" },
        { "gun", "[1,2]" },          // opens, but is not a gun collection
        { "grenade", "{\"500\":" },  // cut short
        { "melee", "" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_lost_equipment_collection_comes_back_new_with_its_equipped_ids_and_only_those(string collection, string stored)
    {
        using var boot = new BootScope();
        boot.LoadData();
        var p = boot.Profile;
        p.ramboId.Set(3);
        p.gunNormalId.Set(4);
        p.gunSpecialId.Set(105);
        p.grenadeId.Set(501);
        p.meleeWeaponId.Set(602);
        Func<UserProfile, StringProfileData> entry = collection switch
        {
            "rambo" => u => u.playerRamboData,
            "gun" => u => u.playerGunData,
            "grenade" => u => u.playerGrenadeData,
            _ => u => u.playerMeleeWeaponData,
        };
        entry(p).Set(stored);
        boot.Restart();

        boot.LoadData();

        p = boot.Profile;
        Assert.Equal(collection == "rambo" ? 0 : 3, (int)p.ramboId);
        Assert.Equal(collection == "gun" ? (0, -1) : (4, 105), ((int)p.gunNormalId, (int)p.gunSpecialId));
        Assert.Equal(collection == "grenade" ? 500 : 501, (int)p.grenadeId);
        Assert.Equal(collection == "melee" ? 600 : 602, (int)p.meleeWeaponId);
        string path = collection switch
        {
            "rambo" => StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA,
            "gun" => StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA,
            "grenade" => StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA,
            _ => StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA,
        };
        Assert.Equal(BootScope.NewPlayer[path], boot.Stored(entry));
        if (stored.Length > 0)
            Assert.Contains(boot.Log.Memory.Lines, l => l.Level == LogLevel.Error && l.Message.StartsWith("[LoadPlayerData] Invalid JSON of _Player"));
    }

    [Fact]
    public void An_equipped_grenade_the_table_does_not_know_is_taken_away_and_the_first_grenade_equipped()
    {
        using var boot = new BootScope();
        boot.LoadData();
        boot.Profile.playerGrenadeData.Set("{\"500\":{\"id\":500,\"level\":1,\"quantity\":5},\"502\":{\"id\":502,\"level\":2,\"quantity\":3}}");
        boot.Profile.grenadeId.Set(502);
        boot.Restart();

        boot.LoadData();

        Assert.Equal(500, (int)boot.Profile.grenadeId);
        Assert.Equal(new[] { 500 }, GameData.playerGrenades.Keys);
        Assert.DoesNotContain("\"502\"", boot.Stored(p => p.playerGrenadeData));
    }

    [Fact]
    public void Achievements_the_table_no_longer_has_are_dropped()
    {
        using var boot = new BootScope();
        boot.Profile.playerAchievementData.Set("{\"0\":{\"type\":0,\"progress\":4},\"7\":{\"type\":7,\"progress\":9}}");

        boot.LoadData();

        Assert.Equal(new[] { AchievementType.KILL_ENEMY }, GameData.playerAchievements.Keys);
    }

    [Theory]
    [InlineData("{}", "{\"0\":{\"id\":0,\"level\":1}}", "{\"0\":{\"id\":0,\"level\":1}}", "")]
    [InlineData("{\"1.1\":[false,false,false]}", "{\"0\":{\"id\":0,\"level\":1}}", "{\"0\":{\"id\":0,\"level\":1}}", "")]
    [InlineData("{\"1.1\":[true,false,false]}", "{\"0\":{\"id\":0,\"level\":1}}", "{\"0\":{\"id\":0,\"level\":1}}", "WorldMap Booster ActionInGame")]
    [InlineData("{}", "{\"0\":{\"id\":0,\"level\":2}}", "{\"0\":{\"id\":0,\"level\":1}}", "Character")]
    [InlineData("{}", "{\"0\":{\"id\":0,\"level\":1}}", "{\"0\":{\"id\":0,\"level\":3}}", "Weapon")]
    [InlineData("{}", "{\"0\":{\"id\":0,\"level\":1}}", "{\"0\":{\"id\":0,\"level\":1},\"107\":{\"id\":107,\"level\":1}}", "Weapon")]
    public void Tutorials_the_player_has_plainly_done_are_marked_even_when_the_tutorial_data_was_lost(
        string stages, string soldiers, string guns, string expected)
    {
        using var boot = new BootScope();
        boot.LoadData();
        boot.Profile.playerCampaignStageProgessData.Set(stages);
        boot.Profile.playerRamboData.Set(soldiers);
        boot.Profile.playerGunData.Set(guns);
        boot.Profile.playerTutorialData.Set("not a tutorial record");
        boot.Restart();

        boot.LoadData();

        var done = new List<string>();
        foreach (var (type, complete) in GameData.playerTutorials) if (complete) done.Add(type.ToString());
        Assert.Equal(expected, string.Join(' ', done));
        var stored = PlayerDataJson.Read<_PlayerTutorialData>(boot.Stored(p => p.playerTutorialData), "tutorials")!;
        foreach (var name in done) Assert.True(stored[Enum.Parse<TutorialType>(name)]);
    }
}
