using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The campaign: 3 maps × 8 stages. Each map has a boss at stage 4 and a final boss at stage 8; the
/// submarine fights on a boat stage. Base enemy levels climb from 1 to 13, so Crazy (+7) tops out at 20.
/// Stage coins grow 9 % a stage; Hard pays ×1.6 and Crazy ×2.5 of Normal.
/// </summary>
internal static class CampaignDesign
{
    public const int MapCount = 3;
    public const int StagesPerMap = 8;
    public const int BoxesPerMap = 3;

    /// <summary>
    /// One stage of the list. The boss and the boat flag are not in any table the game reads at start-up; they
    /// are here so the stage maps, made later, take the same list.
    /// </summary>
    internal sealed record Stage(string Id, MapType Map, int Number, int BaseLevel, int BossId, bool IsBoatStage);

    private static readonly int[] BaseLevels = { 1, 1, 2, 3, 3, 4, 4, 5, 5, 6, 6, 7, 7, 8, 8, 9, 9, 10, 10, 11, 11, 12, 12, 13 };

    private static readonly Dictionary<string, int> Bosses = new()
    {
        ["1.4"] = ID_BOSS_MEGATANK, ["1.8"] = ID_BOSS_MEGATRON,
        ["2.4"] = ID_BOSS_VENOM, ["2.8"] = ID_BOSS_PROFESSOR,
        ["3.4"] = ID_BOSS_SUBMARINE, ["3.8"] = ID_BOSS_MONKEY,
    };

    private static readonly HashSet<string> BoatStages = new() { "3.3", "3.4" };

    private static readonly Difficulty[] Difficulties = { Difficulty.Normal, Difficulty.Hard, Difficulty.Crazy };
    private static readonly double[] DifficultyPay = { 1, 1.6, 2.5 };

    public static IReadOnlyList<Stage> Stages { get; } = BuildStages();

    private static List<Stage> BuildStages()
    {
        var list = new List<Stage>();
        for (int m = 1; m <= MapCount; m++)
            for (int s = 1; s <= StagesPerMap; s++)
            {
                string id = $"{m}.{s}";
                list.Add(new Stage(id, (MapType)m, s, BaseLevels[list.Count], Bosses.GetValueOrDefault(id, 0), BoatStages.Contains(id)));
            }
        return list;
    }

    public static void Write(GeneratedContent content)
    {
        var stageTable = new List<StaticCampaignStageData>();
        var levels = new SortedDictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Stages.Count; i++)
        {
            var st = Stages[i];
            double growth = Math.Pow(1.09, i);
            var record = new StaticCampaignStageData
            {
                stageNameId = st.Id,
                map = st.Map,
                stamina = new[] { 5, 6, 8 },
                coinCompleteStage = Difficulties.Select(d => Curve.Price(200 * growth * DifficultyPay[(int)d])).ToArray(),
            };
            foreach (var d in Difficulties)
            {
                double pay = DifficultyPay[(int)d];
                record.rewards[d] = new() { new(RewardType.Coin, Curve.Price(300 * growth * pay)) };
                record.firstTimeRewards[d] = FirstTime(st, i, d, growth * pay);
            }
            stageTable.Add(record);
            levels.Add(st.Id, st.BaseLevel);
        }
        content.AddJson(PATH_JSON_STATIC_CAMPAIGN_STAGE_DATA, stageTable);
        content.AddJson(PATH_JSON_CAMPAIGN_STAGE_LEVEL_DATA, levels);
        content.AddJson(PATH_JSON_STATIC_CAMPAIGN_BOX_REWARD_DATA, BoxRewards());
        content.AddJson(PATH_JSON_STATIC_RECOMMEND_GUN_DATA, RecommendedGuns());
    }

    /// <summary>
    /// A first win: one Coin entry (the stage's coins are added to it at the win), experience, gems on boss
    /// stages and on the harder difficulties, and a booster every third stage.
    /// </summary>
    private static List<RewardData> FirstTime(Stage st, int index, Difficulty d, double scale)
    {
        var list = new List<RewardData>
        {
            new(RewardType.Coin, Curve.Price(500 * scale)),
            new(RewardType.Exp, Curve.Price((60 + 15 * index) * DifficultyPay[(int)d])),
        };
        int gems = (st.BossId != 0 ? 20 : 0) + (d == Difficulty.Hard ? 5 : d == Difficulty.Crazy ? 10 : 0);
        if (gems > 0) list.Add(new(RewardType.Gem, gems));
        if (st.Number % 3 == 2)
            list.Add(new(index % 2 == 0 ? RewardType.BoosterHp : RewardType.BoosterDamage, d == Difficulty.Normal ? 1 : 2));
        return list;
    }

    /// <summary>Star boxes at 8, 16 and 24 stars of each map; the last one holds a weapon.</summary>
    private static List<StaticCampaignBoxRewardData> BoxRewards()
    {
        var last = new[] { RewardType.GunBullpup, RewardType.MeleeWeaponGuitar, RewardType.GunSniperRifle };
        var list = new List<StaticCampaignBoxRewardData>();
        for (int m = 1; m <= MapCount; m++)
        {
            list.Add(new StaticCampaignBoxRewardData
            {
                map = (MapType)m,
                rewards =
                {
                    [0] = new() { new(RewardType.Coin, 3000 * m), new(RewardType.Gem, 20) },
                    [1] = new() { new(RewardType.Coin, 6000 * m), new(RewardType.Gem, 40), new(RewardType.BoosterDamage, 2) },
                    [2] = new() { new(RewardType.Coin, 12000 * m), new(RewardType.Gem, 80), new(last[m - 1], 1) },
                },
            });
        }
        return list;
    }

    /// <summary>A suggested gun per difficulty and map (keys are the map numbers); shown nowhere yet.</summary>
    private static SortedDictionary<Difficulty, SortedDictionary<string, SimpleGunData>> RecommendedGuns()
    {
        SimpleGunData G(int id, int level) => new() { id = id, level = level };
        return new()
        {
            [Difficulty.Normal] = new(StringComparer.Ordinal) { ["1"] = G(GUN_ID_UZI, 3), ["2"] = G(GUN_ID_M4, 5), ["3"] = G(GUN_ID_SCAR_H, 6) },
            [Difficulty.Hard] = new(StringComparer.Ordinal) { ["1"] = G(GUN_ID_M4, 4), ["2"] = G(GUN_ID_SCAR_H, 6), ["3"] = G(GUN_ID_AWP, 7) },
            [Difficulty.Crazy] = new(StringComparer.Ordinal) { ["1"] = G(GUN_ID_SCAR_H, 6), ["2"] = G(GUN_ID_AWP, 8), ["3"] = G(GUN_ID_SNIPER_RIFLE, 10) },
        };
    }
}
