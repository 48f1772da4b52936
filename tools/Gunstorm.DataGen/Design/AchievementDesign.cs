/*
 * Builds the achievement table and its text keys from a fixed list of ladders.
 * ContentGenerator.Generate calls Write, which walks Ladders in order, registers each title and
 * description with the shared LocalisationKeys, turns the steps into milestones with rewards, and
 * hands the finished list to GeneratedContent as one JSON resource. No state is kept between
 * calls, so the output depends only on the rows below. Rewards follow a milestone's position in
 * its ladder, not the size of its requirement.
 */
using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;
using A = Gunstorm.AchievementType;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// One achievement per counted type (the map-completion types and the double-reward advert have no counter,
/// so they are left out). Each ladder rises; milestone n pays coins and gems that grow with n, and the
/// last milestone of a ladder adds medals. The description shows the milestone's requirement as {0}.
/// </summary>
internal static class AchievementDesign
{
    /// <summary>
    /// Steps holds the requirements in rising order, one per milestone. Several rows can point to
    /// the same array, so it must only be read.
    /// </summary>
    private sealed record Ladder(A Type, string Title, string Description, int[] Steps);

    /// <summary>
    /// These step arrays must stay above Ladders: static fields are initialised in textual order,
    /// and a row built before its array would hold null, which Write would then fail on.
    /// </summary>
    private static readonly int[] Kills = { 100, 500, 2000, 5000, 10000 };
    /// <summary>
    /// Shared by the Hard and Crazy kill ladders as well as the single-kind ones, so a change here
    /// moves them all. The grenade and melee rows have the same numbers in arrays of their own and
    /// would not follow.
    /// </summary>
    private static readonly int[] KindKills = { 50, 200, 800, 2000 };
    private static readonly int[] GunKills = { 100, 500, 1500, 3000 };
    private static readonly int[] Stages = { 10, 50, 150, 400 };
    private static readonly int[] Bosses = { 3, 10, 30, 60 };
    private static readonly int[] Boosters = { 5, 20, 60, 150 };

    /// <summary>
    /// Row order is the order of the JSON list. Each type may appear once, because the text keys
    /// are built from it. The descriptions are plain strings, not interpolated ones, so {0} reaches
    /// the text unchanged. The top step of RANK_REACH_LEVEL equals EconomyDesign.RankCount (30) but
    /// is not linked to it: with fewer ranks, the last milestone could not be reached.
    /// </summary>
    private static readonly Ladder[] Ladders =
    {
        new(A.KILL_ENEMY, "Army of One", "Kill {0} enemies.", Kills),
        new(A.KILL_ENEMY_HARD_MODE, "Hard Knocks", "Kill {0} enemies on Hard.", KindKills),
        new(A.KILL_ENEMY_CRAZY_MODE, "Madman", "Kill {0} enemies on Crazy.", KindKills),
        new(A.KILL_ENEMY_AIR, "Anti-Air", "Shoot down {0} aircraft.", new[] { 10, 50, 150, 400 }),
        new(A.KILL_ENEMY_TANK, "Tank Buster", "Destroy {0} tanks.", new[] { 10, 50, 150, 400 }),
        new(A.KILL_ENEMY_BY_GUN_M4, "M4 Veteran", "Kill {0} enemies with the M4 CQB.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_SCAR_H, "SCAR-H Veteran", "Kill {0} enemies with the SCAR-H.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_AWP, "AWP Veteran", "Kill {0} enemies with the AWP.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_FAMAS, "FAMAS Veteran", "Kill {0} enemies with the FAMAS.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_SPREAD, "Spread Veteran", "Kill {0} enemies with the Spread gun.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_LASER, "Laser Veteran", "Kill {0} enemies with the Laser.", GunKills),
        new(A.KILL_ENEMY_BY_GUN_ROCKET_CHASER, "Rocket Veteran", "Kill {0} enemies with the Rocket Chaser.", GunKills),
        new(A.KILL_ENEMY_BY_GRENADE, "Grenadier", "Kill {0} enemies with grenades.", new[] { 50, 200, 800, 2000 }),
        new(A.KILL_ENEMY_BY_MELEE_WEAPON, "Close Quarters", "Kill {0} enemies with a melee weapon.", new[] { 50, 200, 800, 2000 }),
        new(A.KILL_ENEMY_RIFLE, "Rifle Hunter", "Kill {0} riflemen.", KindKills),
        new(A.KILL_ENEMY_GENERAL, "Chain of Command", "Kill {0} officers.", KindKills),
        new(A.KILL_ENEMY_KNIFE, "Blade Breaker", "Kill {0} knife fighters.", KindKills),
        new(A.KILL_ENEMY_FIRE, "Fire Fighter", "Kill {0} flamethrowers.", KindKills),
        new(A.KILL_ENEMY_GRENADE, "Bomb Squad", "Kill {0} grenadiers.", KindKills),
        new(A.KILL_ENEMY_SNIPER, "Counter-Sniper", "Kill {0} snipers.", KindKills),
        new(A.KILL_3_ENEMIES_BY_GRENADE_AT_ONCE, "Three in One", "Grenades that kill 3 enemies at once: {0}.", new[] { 1, 10, 50, 100 }),
        new(A.PLAY_STAGE, "Boots on the Ground", "Play {0} stages.", Stages),
        new(A.WIN_STAGE, "Victorious", "Win {0} stages.", Stages),
        new(A.WIN_STAGE_WITHOUT_REVIVING, "Untouchable", "Win {0} stages without reviving.", Stages),
        new(A.WIN_STAGE_HARD_MODE, "Hardened", "Win {0} stages on Hard.", new[] { 5, 25, 75, 200 }),
        new(A.WIN_STAGE_CRAZY_MODE, "Insane", "Win {0} stages on Crazy.", new[] { 5, 25, 75, 200 }),
        new(A.COMPLETE_ALL_DAILY_QUESTS, "Dutiful", "Days with every daily quest done: {0}.", new[] { 1, 7, 30, 100 }),
        new(A.KILL_FINAL_BOSS, "Boss Slayer", "Defeat {0} bosses.", Bosses),
        new(A.KILL_FINAL_BOSS_HARD_MODE, "Hard Boss Slayer", "Defeat {0} bosses on Hard.", Bosses),
        new(A.KILL_FINAL_BOSS_CRAZY_MODE, "Crazy Boss Slayer", "Defeat {0} bosses on Crazy.", Bosses),
        new(A.OWN_NORMAL_GUN, "Collector", "Own {0} normal guns.", new[] { 2, 4, 6, 9 }),
        new(A.OWN_SPECIAL_GUN, "Arsenal", "Own {0} special guns.", new[] { 1, 3, 6, 9 }),
        new(A.RANK_REACH_LEVEL, "Career Soldier", "Reach rank {0}.", new[] { 5, 10, 20, 30 }),
        new(A.USE_BOOSTER_DAMAGE, "Power Hungry", "Use {0} damage boosters.", Boosters),
        new(A.USE_BOOSTER_SPEED, "Need for Speed", "Use {0} speed boosters.", Boosters),
        new(A.USE_BOOSTER_CRITICAL, "Eagle Eye", "Use {0} critical boosters.", Boosters),
        new(A.USE_BOOSTER_HP, "Well Stocked", "Use {0} health boosters.", Boosters),
        new(A.USE_BOOSTER_COIN_MAGNET, "Gold Digger", "Use {0} coin magnets.", Boosters),
        new(A.GET_FREE_COIN, "Free Lunch", "Collect {0} free gifts.", new[] { 5, 25, 100, 300 }),
    };

    public static void Write(GeneratedContent content, LocalisationKeys keys)
    {
        var table = new List<StaticAchievementData>();
        foreach (var l in Ladders)
        {
            string id = l.Type.ToString().ToLowerInvariant();
            var record = new StaticAchievementData
            {
                type = l.Type,
                title = keys.Add($"achievement_title_{id}", l.Title),
                description = keys.Add($"achievement_description_{id}", l.Description),
            };
            for (int n = 0; n < l.Steps.Length; n++)
            {
                // n starts at 0, so coins rise with the square of the milestone's position and
                // gems in a straight line: 1,000 coins and 10 gems, then 4,000 and 20, 9,000 and
                // 30, 16,000 and 40. The five-step Kills ladder ends at 25,000 and 50.
                var rewards = new List<RewardData> { new(RewardType.Coin, 1000 * (n + 1) * (n + 1)), new(RewardType.Gem, 10 * (n + 1)) };
                // Tied to the ladder's length, so a step appended to a ladder takes over the
                // medals from the one before it.
                if (n == l.Steps.Length - 1) rewards.Add(new(RewardType.Medal, 20));
                record.milestones.Add(new AchievementMilestone { requirement = l.Steps[n], rewards = rewards });
            }
            table.Add(record);
        }
        content.AddJson(PATH_JSON_STATIC_ACHIEVEMENT_DATA, table);
    }
}
