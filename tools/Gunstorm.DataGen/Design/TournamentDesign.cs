using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The weekly leagues and the survival kill scores. A kill scores level × 0.5 × the kind's base, so a
/// ten-wave run at mid levels makes about 2,000–4,000 points (which are also its coins). The season score
/// starts again with each run of the program, so the thresholds are set for one session of play:
/// a few runs reach Silver, Legend takes a long evening. Ducky starts at 0, or a score of 0 would be Legend.
/// </summary>
internal static class TournamentDesign
{
    private sealed record League(TournamentRank Rank, int Score, RewardData[] Rewards);

    private static readonly League[] Leagues =
    {
        new(TournamentRank.Ducky, 0, Array.Empty<RewardData>()),
        new(TournamentRank.Bronze, 500, new RewardData[] { new(RewardType.Coin, 5000), new(RewardType.Medal, 10) }),
        new(TournamentRank.Silver, 2000, new RewardData[] { new(RewardType.Coin, 10000), new(RewardType.Medal, 20), new(RewardType.Gem, 20) }),
        new(TournamentRank.Gold, 5000, new RewardData[] { new(RewardType.Coin, 20000), new(RewardType.Medal, 40), new(RewardType.Gem, 40) }),
        new(TournamentRank.Platinum, 10000, new RewardData[] { new(RewardType.Coin, 35000), new(RewardType.Medal, 70), new(RewardType.Gem, 70) }),
        new(TournamentRank.Diamond, 20000, new RewardData[] { new(RewardType.Coin, 60000), new(RewardType.Medal, 120), new(RewardType.Gem, 120) }),
        new(TournamentRank.Legend, 35000, new RewardData[] { new(RewardType.Coin, 100000), new(RewardType.Medal, 200), new(RewardType.Gem, 200), new(RewardType.TournamentTicket, 5) }),
    };

    // Base kill scores by unit id: soldiers (below 100), vehicles (100-999), bosses (1000 and up).
    private static readonly SortedDictionary<int, int> UnitScores = new()
    {
        [(int)SurvivalEnemy.Rifle] = 10, [(int)SurvivalEnemy.General] = 14, [(int)SurvivalEnemy.Grenade] = 12,
        [(int)SurvivalEnemy.Knife] = 10, [(int)SurvivalEnemy.Sniper] = 14, [(int)SurvivalEnemy.Fire] = 16,
        [GameIds.EnemyMarine] = 12, [(int)SurvivalEnemy.Parachutist] = 12, [(int)SurvivalEnemy.Monkey] = 18,
        [GameIds.EnemySpider] = 12, [GameIds.BossMonkeyMinion] = 8, [(int)SurvivalEnemy.Bazooka] = 16,
        [(int)SurvivalEnemy.Helicopter] = 40, [(int)SurvivalEnemy.Bomber] = 30, [(int)SurvivalEnemy.Tank] = 50,
        [(int)SurvivalEnemy.TankCannon] = 45,
        [ID_BOSS_MEGATRON] = 300, [ID_BOSS_MEGATANK] = 300, [ID_BOSS_VENOM] = 320, [ID_BOSS_SUBMARINE] = 340,
        [ID_BOSS_PROFESSOR] = 360, [ID_BOSS_MONKEY] = 400,
    };

    public static void Write(GeneratedContent content)
    {
        content.AddJson(PATH_JSON_STATIC_TOURNAMENT_RANK_DATA, Leagues.Select(l => new StaticTournamentRankData
        {
            rankIndex = (int)l.Rank, rankName = l.Rank.ToString(), score = l.Score, rewards = l.Rewards.ToList(),
        }).ToList());

        // Places 1 to 3 of the weekly leaderboard.
        content.AddJson(PATH_JSON_TOURNAMENT_TOP_RANK_REWARD, new SortedDictionary<int, List<RewardData>>
        {
            [1] = new() { new(RewardType.Gem, 500), new(RewardType.Coin, 100000), new(RewardType.Medal, 200) },
            [2] = new() { new(RewardType.Gem, 300), new(RewardType.Coin, 60000), new(RewardType.Medal, 120) },
            [3] = new() { new(RewardType.Gem, 200), new(RewardType.Coin, 40000), new(RewardType.Medal, 80) },
        });
        content.AddJson(PATH_JSON_SURVIVAL_UNIT_SCORE_DATA, UnitScores);
    }
}
