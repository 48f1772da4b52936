using Gunstorm.Engine;

namespace Gunstorm.Tests.Data.Player;

/// <summary>
/// What the operations do with keys they cannot use: the exact line, whether the collection still
/// changes, and whether it is saved anyway (some save in every case, some never on a miss).
/// </summary>
[Collection(nameof(GameData))]
public sealed class ErrorPathSaveTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    public ErrorPathSaveTests()
    {
        GameData.playerGrenades = new _PlayerGrenadeData { [PlayerTables.F1] = new(PlayerTables.F1, 1, 3) };
        GameData.playerGuns = new _PlayerGunData { [PlayerTables.Uzi] = new() { id = PlayerTables.Uzi, level = 1 } };
        GameData.playerRambos = new _PlayerRamboData { [0] = new() { id = 0, level = 1 } };
        GameData.playerRamboSkills = new _PlayerRamboSkillData { [0] = new() { [0] = 0 } };
        GameData.playerBoosters = new _PlayerBoosterData { [BoosterType.Hp] = 2 };
        GameData.playerCampaignRewardProgress = new _PlayerCampaignRewardProgressData
        {
            [MapType.Map_1_Desert] = new() { false, false, false },
            [MapType.Map_2_Lab] = new(),
        };
        GameData.playerTutorials = new _PlayerTutorialData { [TutorialType.WorldMap] = true };
        _scope.ClearRecords();
    }

    public void Dispose() => _scope.Dispose();

    private static readonly Dictionary<string, (Func<object> Collection, string LogName, Action Act)> Cases = new()
    {
        ["ConsumeUnownedGrenade"] = (() => GameData.playerGrenades, _PlayerGrenadeData.LogName, () => GameData.playerGrenades.Consume(501, 1)),
        ["ReceiveUnknownGrenade"] = (() => GameData.playerGrenades, _PlayerGrenadeData.LogName, () => GameData.playerGrenades.Receive(999, 3)),
        ["RemoveUnownedGrenade"] = (() => GameData.playerGrenades, _PlayerGrenadeData.LogName, () => GameData.playerGrenades.RemoveGrenade(501)),
        ["SetAmmoOfUnownedGun"] = (() => GameData.playerGuns, _PlayerGunData.LogName, () => GameData.playerGuns.SetGunAmmo(5, 10)),
        ["RaiseUnownedGun"] = (() => GameData.playerGuns, _PlayerGunData.LogName, () => GameData.playerGuns.IncreaseGunLevel(5)),
        ["RaiseUnownedSoldier"] = (() => GameData.playerRambos, _PlayerRamboData.LogName, () => GameData.playerRambos.IncreaseRamboLevel(3)),
        ["RaiseMissingSkill"] = (() => GameData.playerRamboSkills, _PlayerRamboSkillData.LogName, () => GameData.playerRamboSkills[0].IncreaseLevel(9)),
        ["ConsumeMissingBooster"] = (() => GameData.playerBoosters, _PlayerBoosterData.LogName, () => GameData.playerBoosters.Consume(BoosterType.Speed, 1)),
        ["ReceiveMissingBooster"] = (() => GameData.playerBoosters, _PlayerBoosterData.LogName, () => GameData.playerBoosters.Receive(BoosterType.Speed, 1)),
        ["ClaimOnEmptyBoxList"] = (() => GameData.playerCampaignRewardProgress, _PlayerCampaignRewardProgressData.LogName,
            () => GameData.playerCampaignRewardProgress.ClaimReward(MapType.Map_2_Lab, 0)),
        ["ClaimPastTheBoxList"] = (() => GameData.playerCampaignRewardProgress, _PlayerCampaignRewardProgressData.LogName,
            () => GameData.playerCampaignRewardProgress.ClaimReward(MapType.Map_1_Desert, 3)),
        ["ClaimOnUnknownMap"] = (() => GameData.playerCampaignRewardProgress, _PlayerCampaignRewardProgressData.LogName,
            () => GameData.playerCampaignRewardProgress.ClaimReward(MapType.Map_3_Jungle, 0)),
        ["AddKnownMapAgain"] = (() => GameData.playerCampaignRewardProgress, _PlayerCampaignRewardProgressData.LogName,
            () => GameData.playerCampaignRewardProgress.AddNewProgress(MapType.Map_1_Desert)),
        ["AskUnknownTutorial"] = (() => GameData.playerTutorials, _PlayerTutorialData.LogName,
            () => Assert.False(GameData.playerTutorials.IsCompletedStep(TutorialType.Mission))),
        ["ResetTutorials"] = (() => GameData.playerTutorials, _PlayerTutorialData.LogName, () => GameData.playerTutorials.ResetTutorials()),
    };

    [Theory]
    [InlineData("ConsumeUnownedGrenade", LogLevel.Error, "[ConsumeGrenade] Key not found=501", false, 1)]
    [InlineData("ReceiveUnknownGrenade", LogLevel.Error, "[ReceiveGrenade] Invalid id=999", false, 1)]
    [InlineData("RemoveUnownedGrenade", LogLevel.Error, "[RemoveGrenade] Invalid id=501", false, 0)]
    [InlineData("SetAmmoOfUnownedGun", LogLevel.Info, "[SetGunAmmo] Key not found=5", false, 0)]
    [InlineData("RaiseUnownedGun", LogLevel.Info, "[IncreaseGunLevel] Key not found=5", false, 0)]
    [InlineData("RaiseUnownedSoldier", LogLevel.Error, "[IncreaseRamboLevel] Key not found=3", false, 0)]
    [InlineData("RaiseMissingSkill", LogLevel.Error, "[IncreaseLevel] Skill id not found=9", false, 0)]
    [InlineData("ConsumeMissingBooster", LogLevel.Error, "[ConsumeBooster] Key not found=Speed", false, 1)]
    [InlineData("ReceiveMissingBooster", LogLevel.Error, "[ReceiveBooster] Key not found=Speed", true, 1)]
    [InlineData("ClaimOnEmptyBoxList", LogLevel.Error, "[ClaimReward] Map=Map_2_Lab, Invalid box index=0, boxes count=0", false, 1)]
    [InlineData("ClaimPastTheBoxList", LogLevel.Error, "[ClaimReward] Map=Map_1_Desert, Invalid box index=3, boxes count=3", false, 1)]
    [InlineData("ClaimOnUnknownMap", LogLevel.Error, "[ClaimReward] Map not found=Map_3_Jungle", false, 1)]
    [InlineData("AddKnownMapAgain", null, null, false, 0)]
    [InlineData("AskUnknownTutorial", null, null, true, 0)]
    [InlineData("ResetTutorials", null, null, true, 0)]
    public void Misses_log_and_save_as_each_operation_promises(string name, LogLevel? level, string? line, bool changes, int saves)
    {
        var (collection, logName, act) = Cases[name];
        string before = PlayerDataJson.Write(collection());

        act();

        if (line != null) Assert.Equal(1, _scope.Log.Count(level!.Value, line));
        else Assert.DoesNotContain(_scope.Log.Memory.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(changes, before != PlayerDataJson.Write(collection()));
        Assert.Equal(saves, _scope.Saves(logName));
        Assert.Equal(saves, PlayerDataScope.SaveAllCount);
    }
}
