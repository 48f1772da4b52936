using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The five daily quests the tracker hands out every day, in its fixed order. Complete-all has a target of
/// 1 because its event comes once a day, when the other four have been claimed. Titles are plain; a
/// description may show the target as {0}.
/// </summary>
internal static class QuestDesign
{
    private sealed record Quest(DailyQuestType Type, int Target, string Title, string Description, int SkipPrice, RewardData[] Rewards);

    private static readonly Quest[] Quests =
    {
        new(DailyQuestType.COMPLETE_ALL_QUEST, 1, "Daily Champion", "Complete all the other daily quests.", 0,
            new RewardData[] { new(RewardType.Gem, 20), new(RewardType.Coin, 3000) }),
        new(DailyQuestType.KILL_ENEMY, 50, "Clean Sweep", "Kill {0} enemies.", 10,
            new RewardData[] { new(RewardType.Coin, 1500), new(RewardType.Exp, 60) }),
        new(DailyQuestType.BUY_GRENADE, 3, "Stock Up", "Buy {0} grenades.", 10,
            new RewardData[] { new(RewardType.Coin, 1000), new(RewardType.Exp, 40) }),
        new(DailyQuestType.COMPLETE_STAGE, 3, "Mission Runner", "Complete {0} stages.", 10,
            new RewardData[] { new(RewardType.Coin, 2000), new(RewardType.Exp, 80) }),
        new(DailyQuestType.GET_CRITICAL_HIT, 30, "Sharpshooter", "Land {0} critical hits.", 10,
            new RewardData[] { new(RewardType.Coin, 1500), new(RewardType.Gem, 5) }),
    };

    public static void Write(GeneratedContent content, LocalisationKeys keys)
    {
        var table = new List<StaticDailyQuestData>();
        foreach (var q in Quests)
        {
            string id = q.Type.ToString().ToLowerInvariant();
            table.Add(new StaticDailyQuestData
            {
                type = q.Type,
                value = q.Target,
                title = keys.Add($"daily_quest_title_{id}", q.Title),
                description = keys.Add($"daily_quest_description_{id}", q.Description),
                skipPrice = q.SkipPrice,
                rewards = q.Rewards.ToList(),
            });
        }
        content.AddJson(PATH_JSON_STATIC_DAILY_QUEST_DATA, table);
    }
}
