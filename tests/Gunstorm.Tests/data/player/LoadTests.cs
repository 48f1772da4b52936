using Gunstorm.Engine;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Player;

[Collection(nameof(GameData))]
public sealed class LoadTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public LoadTests() => _scope.ClearRecords();

    public void Dispose() => _scope.Dispose();

    // Each collection with its entry and a compact new-player text; the texts are written back unchanged,
    // which pins the JSON shape: enumeration map keys as names, enumeration values as numbers.
    public static TheoryData<string, string, string, string> Collections() => new()
    {
        { nameof(_PlayerProfile), nameof(UserProfile.playerProfile), StaticValue.PATH_JSON_NEW_PLAYER_PROFILE, "{\"level\":1,\"exp\":0}" },
        { nameof(_PlayerResourcesData), nameof(UserProfile.playerResourcesData), StaticValue.PATH_JSON_NEW_PLAYER_RESOURCES_DATA,
            "{\"coin\":500,\"gem\":20,\"stamina\":30,\"medal\":0,\"tournamentTicket\":2}" },
        { nameof(_PlayerRamboData), nameof(UserProfile.playerRamboData), StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_DATA, "{\"0\":{\"id\":0,\"level\":1}}" },
        { nameof(_PlayerRamboSkillData), nameof(UserProfile.playerRamboSkillData), StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA, "{\"0\":{\"0\":0,\"6\":0}}" },
        { nameof(_PlayerGunData), nameof(UserProfile.playerGunData), StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA,
            "{\"0\":{\"id\":0,\"level\":1,\"ammo\":0,\"isNew\":false}}" },
        { nameof(_PlayerGrenadeData), nameof(UserProfile.playerGrenadeData), StaticValue.PATH_JSON_NEW_PLAYER_GRENADE_DATA,
            "{\"500\":{\"id\":500,\"level\":1,\"quantity\":5,\"isNew\":false}}" },
        { nameof(_PlayerMeleeWeaponData), nameof(UserProfile.playerMeleeWeaponData), StaticValue.PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA,
            "{\"600\":{\"id\":600,\"level\":1,\"isNew\":false}}" },
        { nameof(_PlayerCampaignStageProgressData), nameof(UserProfile.playerCampaignStageProgessData),
            StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, "{\"1.1\":[true,false,false]}" },
        { nameof(_PlayerCampaignRewardProgressData), nameof(UserProfile.playerCampaignRewardProgessData),
            StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, "{\"Map_1_Desert\":[false,false,false]}" },
        { nameof(_PlayerBoosterData), nameof(UserProfile.playerBoosterData), StaticValue.PATH_JSON_NEW_PLAYER_BOOSTER_DATA, "{\"Hp\":1,\"CoinMagnet\":2}" },
        { nameof(_PlayerSelectingBooster), nameof(UserProfile.playerSelectingBooster), StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, "[0,3]" },
        { nameof(_PlayerDailyQuestData), nameof(UserProfile.playerDailyQuestData), StaticValue.PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA,
            "[{\"type\":1,\"progress\":4,\"isClaimed\":false}]" },
        { nameof(_PlayerAchievementData), nameof(UserProfile.playerAchievementData), StaticValue.PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA,
            "{\"KILL_ENEMY\":{\"type\":0,\"claimTimes\":1,\"progress\":12,\"isReady\":false}}" },
        { nameof(_PlayerTutorialData), nameof(UserProfile.playerTutorialData), StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA, "{\"WorldMap\":true}" },
    };

    [Theory]
    [MemberData(nameof(Collections))]
    public void First_run_takes_the_new_player_resource_and_saves_it(string type, string entry, string path, string json)
    {
        _scope.Resources.AddText(path + ".json", json);

        var loaded = Load(type);

        Assert.Equal(json, PlayerDataJson.Write(loaded));
        Assert.Equal(json, PlayerDataScope.Stored(Entry(entry)));
        Assert.Equal(1, PlayerDataScope.SaveAllCount);
    }

    [Theory]
    [MemberData(nameof(Collections))]
    public void Stored_text_that_does_not_read_is_logged_and_replaced_by_new_player_data(string type, string entry, string path, string json)
    {
        _scope.Resources.AddText(path + ".json", json);
        ProfileFixture.SetStored(Entry(entry), "{\"broken\":");

        var loaded = Load(type);

        Assert.Equal(json, PlayerDataJson.Write(loaded));
        Assert.Equal(json, PlayerDataScope.Stored(Entry(entry)));
        Assert.Single(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Error
            && l.Message.StartsWith("[LoadPlayerData] Invalid JSON of " + type + ", treated as empty: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"Nope\":true}")]    // a key that names no tutorial
    [InlineData("[true]")]             // a list where a map belongs
    [InlineData("null")]
    public void Stored_text_of_the_wrong_shape_counts_as_unreadable(string stored)
    {
        _scope.Resources.AddText(StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA + ".json", "{}");
        ProfileFixture.SetStored(p => p.playerTutorialData, stored);

        var loaded = _PlayerTutorialData.Load();

        Assert.Empty(loaded);
        Assert.Equal("{}", PlayerDataScope.Stored(p => p.playerTutorialData));
        Assert.Equal(1, _scope.Log.Memory.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Stored_data_is_read_back_without_a_save_and_accepts_decimal_enumeration_keys()
    {
        ProfileFixture.SetStored(p => p.playerTutorialData, "{\"0\":true,\"Mission\":false}");
        ProfileFixture.SetStored(p => p.playerCampaignProgessData, "{\"Normal\":{\"stageProgress\":{\"1.1\":[true]}},\"2\":{\"stageProgress\":{}}}");

        var tutorials = _PlayerTutorialData.Load();
        var older = _PlayerCampaignProgressData.Load();

        Assert.True(tutorials[TutorialType.WorldMap]);
        Assert.False(tutorials[TutorialType.Mission]);
        Assert.Equal(new[] { true }, older[Difficulty.Normal].stageProgress["1.1"]);
        Assert.Equal("{\"Normal\":{\"stageProgress\":{\"1.1\":[true]}},\"Crazy\":{\"stageProgress\":{}}}", PlayerDataJson.Write(older));
        Assert.Empty(_scope.Timeline);
        Assert.Equal(0, PlayerDataScope.SaveAllCount);
    }

    [Fact]
    public void A_missing_new_player_resource_is_logged_and_gives_an_empty_collection()
    {
        var guns = _PlayerGunData.Load();

        Assert.Empty(guns);
        Assert.Equal(1, _scope.Log.Count(LogLevel.Error, "[CreateNewPlayerData] Resource not found=" + StaticValue.PATH_JSON_NEW_PLAYER_GUN_DATA));
        Assert.Equal("{}", PlayerDataScope.Stored(p => p.playerGunData));
    }

    [Fact]
    public void Older_progress_without_a_stored_text_is_empty_and_left_unsaved()
    {
        Assert.Empty(_PlayerCampaignProgressData.Load());
        Assert.Equal("", PlayerDataScope.Stored(p => p.playerCampaignProgessData));
        Assert.Equal(0, PlayerDataScope.SaveAllCount);
    }

    private static object Load(string type) =>
        typeof(GameData).Assembly.GetType("Gunstorm." + type)!.GetMethod("Load")!.Invoke(null, null)!;

    private static Func<UserProfile, StringProfileData> Entry(string field) =>
        p => (StringProfileData)typeof(UserProfile).GetField(field)!.GetValue(p)!;
}
