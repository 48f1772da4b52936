using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// Boosters, player ranks and the free gifts of the day. Boosters cost about what a short stage pays; the
/// coin magnet is the cheapest because the booster tutorial has a new player buy one. Thirty ranks need
/// 150 × (level − 1)^1.8 experience in total (rank 2 at 150, rank 30 at about 64,000): a first clear of
/// every stage and difficulty gives roughly rank 20.
/// </summary>
internal static class EconomyDesign
{
    public const int RankCount = 30;

    private sealed record Booster(BoosterType Type, string Name, string Description, int Price, float Value);

    private static readonly Booster[] Boosters =
    {
        new(BoosterType.Hp, "Health Pack", "Heal 40% of your maximum health once during the stage.", 600, 0.4f),
        new(BoosterType.Grenade, "Grenade Belt", "Start the stage with 5 extra grenades.", 500, 5),
        new(BoosterType.Damage, "Damage Up", "+10% damage for the whole stage.", 800, 0.1f),
        new(BoosterType.CoinMagnet, "Coin Magnet", "Dropped coins fly to you by themselves.", 400, 1),
        new(BoosterType.Speed, "Speed Up", "+10% move speed for the whole stage.", 600, 0.1f),
        new(BoosterType.Critical, "Sharp Eye", "+10% critical hit chance for the whole stage.", 800, 0.1f),
    };

    private static readonly string[] RankTiers =
        { "Private", "Corporal", "Sergeant", "Staff Sergeant", "Lieutenant", "Captain", "Major", "Colonel", "General" };

    public static int RankExp(int level) => level <= 1 ? 0 : (int)(Math.Round(150 * Math.Pow(level - 1, 1.8) / 10) * 10);

    public static string RankName(int level) => level switch
    {
        1 => "Recruit",
        RankCount - 1 => "Field Marshal",
        RankCount => "Legend",
        _ => $"{RankTiers[(level - 2) / 3]} {new[] { "I", "II", "III" }[(level - 2) % 3]}",
    };

    public static void Write(GeneratedContent content, LocalisationKeys keys)
    {
        var boosters = new SortedDictionary<BoosterType, StaticBoosterData>();
        foreach (var b in Boosters)
        {
            string id = b.Type.ToString().ToLowerInvariant();
            boosters.Add(b.Type, new StaticBoosterData
            {
                type = b.Type,
                boosterName = keys.Add($"booster_name_{id}", b.Name),
                description = keys.Add($"booster_description_{id}", b.Description),
                price = b.Price,
                value = b.Value,
            });
        }
        content.AddJson(PATH_JSON_STATIC_BOOSTER_DATA, boosters);

        var ranks = new List<StaticRankData>();
        var names = new SortedDictionary<int, string>();
        for (int level = 1; level <= RankCount; level++)
        {
            var rank = new StaticRankData { level = level, exp = RankExp(level) };
            if (level > 1)
            {
                rank.rewards.Add(new(RewardType.Coin, Curve.Price(1000 * level)));
                rank.rewards.Add(new(RewardType.Gem, level % 5 == 0 ? 50 : 10));
            }
            rank.benefits.Add(new(RankBenefitType.BonusCoin, level - 1));
            rank.benefits.Add(new(RankBenefitType.BonusExp, level - 1));
            rank.benefits.Add(new(RankBenefitType.MaxHpPackIngame, 1 + level / 10));
            ranks.Add(rank);
            names.Add(level, RankName(level));
        }
        content.AddJson(PATH_JSON_STATIC_RANK_DATA, ranks);
        content.AddJson(PATH_JSON_RANK_NAME, names);

        // Five free gifts a day, each a little better than the last.
        var gifts = new List<List<RewardData>>
        {
            new() { new(RewardType.Coin, 1000) },
            new() { new(RewardType.Coin, 1500), new(RewardType.Gem, 5) },
            new() { new(RewardType.Coin, 2000), new(RewardType.BoosterCoinMagnet, 1) },
            new() { new(RewardType.Coin, 2500), new(RewardType.BoosterHp, 1) },
            new() { new(RewardType.Coin, 3000), new(RewardType.Gem, 10) },
        };
        content.AddJson(PATH_JSON_STATIC_FREE_GIFT_DATA, gifts);
    }
}
