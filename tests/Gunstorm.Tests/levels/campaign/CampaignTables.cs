namespace Gunstorm.Tests.Levels.Campaign;

/// <summary>
/// A small campaign: map 1 has three stages, maps 2 and 3 two each. Stage 1.1 pays 500 coins and 60 experience on
/// its first Normal win and 120 on Hard; 1.2's first Normal win pays a booster only (no coin entry); completion
/// coins are 200 / 300 / 400 by difficulty.
/// </summary>
public static class CampaignTables
{
    public static void Install()
    {
        GameData.staticCampaignStageData = new _StaticCampaignStageData
        {
            Row("1.1", 1, new() { [Difficulty.Normal] = new() { new(RewardType.Coin, 500), new(RewardType.Exp, 60) },
                                  [Difficulty.Hard] = new() { new(RewardType.Coin, 120) } }),
            Row("1.2", 1, new() { [Difficulty.Normal] = new() { new(RewardType.BoosterDamage, 1) } }),
            Row("1.3", 1, new()),
            Row("2.1", 2, new()),
            Row("2.2", 2, new()),
            Row("3.1", 3, new()),
            Row("3.2", 3, new()),
        };
        GameData.playerCampaignStageProgress = new _PlayerCampaignStageProgressData();
    }

    /// <summary>Progress from a compact text: "1.1:100 1.3:011" is 1.1 won on Normal, then 1.3 won on Hard and Crazy.</summary>
    public static _PlayerCampaignStageProgressData Progress(string text)
    {
        var progress = new _PlayerCampaignStageProgressData();
        foreach (var part in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (id, flags) = (part[..part.IndexOf(':')], part[(part.IndexOf(':') + 1)..]);
            progress.Add(id, flags.Select(c => c == '1').ToList());
        }
        return progress;
    }

    private static StaticCampaignStageData Row(string id, int map, Dictionary<Difficulty, List<RewardData>> firstTime) => new()
    {
        stageNameId = id,
        map = (MapType)map,
        coinCompleteStage = new[] { 200, 300, 400 },
        firstTimeRewards = firstTime,
        rewards = new() { [Difficulty.Normal] = new() { new(RewardType.Coin, 300) } },
    };
}
