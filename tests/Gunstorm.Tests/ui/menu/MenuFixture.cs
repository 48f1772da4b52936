using Gunstorm.Engine.Storage;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>
/// A small campaign in <see cref="GameData"/>: map 1 with 8 stages, maps 2 and 3 with 4 each, a box table,
/// and the profile opened over an in-memory store so progress and claims can be saved and read back.
/// </summary>
public sealed class MenuFixture : IDisposable
{
    public const string Passphrase = "abc", Salt = "12345678";
    public static readonly int[] StagesPerMap = { 8, 4, 4 };

    public MenuFixture()
    {
        GameData.ResetAll();
        ProfileManager.Close();
        Store = new MemoryKeyValueStore();
        ProfileManager.Init(Passphrase, Salt, Store);
        MapChooser.navigation = WorldMapNavigation.None;
        MainMenu.navigation = MainMenuNavigation.None;

        var stages = new _StaticCampaignStageData();
        for (int m = 1; m <= StagesPerMap.Length; m++)
            for (int s = 1; s <= StagesPerMap[m - 1]; s++)
                stages.Add(Stage(m, s));
        GameData.staticCampaignStageData = stages;

        var boxes = new _StaticCampaignBoxRewardData();
        foreach (MapType map in Enum.GetValues<MapType>())
        {
            var record = new StaticCampaignBoxRewardData { map = map };
            for (int i = 0; i < 3; i++) record.rewards[i] = new List<RewardData> { new(RewardType.Gem, 10 * (i + 1)) };
            boxes.Add(record);
        }
        GameData.staticCampaignBoxRewardData = boxes;
        GameData.playerCampaignStageProgress = new _PlayerCampaignStageProgressData();
        GameData.playerCampaignRewardProgress = new _PlayerCampaignRewardProgressData();
    }

    public MemoryKeyValueStore Store { get; }

    /// <summary>Stage "m.s": 50 × s completion coins per difficulty, a first-time list of coins and a gun.</summary>
    private static StaticCampaignStageData Stage(int m, int s)
    {
        var d = new StaticCampaignStageData { stageNameId = $"{m}.{s}", map = (MapType)m, coinCompleteStage = new[] { 50 * s, 60 * s, 70 * s } };
        foreach (Difficulty diff in Enum.GetValues<Difficulty>())
        {
            d.firstTimeRewards[diff] = new List<RewardData> { new(RewardType.Coin, 500 + (int)diff), new(RewardType.Gem, 5) };
            d.rewards[diff] = new List<RewardData> { new(RewardType.Coin, 30), new(RewardType.Exp, 7) };
        }
        return d;
    }

    /// <summary>Marks wins: "1.3:NH" wins 1.3 on Normal and Hard. Entries go in the order given.</summary>
    public void Won(params string[] wins)
    {
        foreach (var w in wins)
        {
            var parts = w.Split(':');
            var flags = GameData.playerCampaignStageProgress.GetProgress(parts[0]);
            flags[0] |= parts[1].Contains('N');
            flags[1] |= parts[1].Contains('H');
            flags[2] |= parts[1].Contains('C');
            GameData.playerCampaignStageProgress[parts[0]] = flags;
        }
    }

    /// <summary>Wins every stage of map 1 to map <paramref name="lastMap"/> on Normal, in order.</summary>
    public void WonAllNormal(int lastMap, string difficulties = "N")
    {
        for (int m = 1; m <= lastMap; m++)
            for (int s = 1; s <= StagesPerMap[m - 1]; s++)
                Won($"{m}.{s}:{difficulties}");
    }

    /// <summary>The text an entry holds in the store, read through the profile's seal.</summary>
    public string StoredText(string key) =>
        new StringProfileData(key, null, ProfileManager.dataEncryption!, Store).data ?? "";

    /// <summary>A later run: the campaign box record is read back from the store.</summary>
    public void ReloadRewardProgress() => GameData.playerCampaignRewardProgress = _PlayerCampaignRewardProgressData.Load();

    public void Dispose()
    {
        DesktopSettings.Forget();
        MapChooser.navigation = WorldMapNavigation.None;
        MainMenu.navigation = MainMenuNavigation.None;
        SoundManager.VolumeStore = new SoundVolumeMemoryStore();
        ProfileManager.Close();
        GameData.ResetAll();
    }
}
