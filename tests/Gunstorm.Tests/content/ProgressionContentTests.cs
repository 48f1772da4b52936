/*
 * Loads the shipped progression tables and asserts the relations that reading them depends on:
 * consecutive numbering, rising thresholds, matching enum values and non-empty rewards. Each test
 * reads its JSON afresh through ShippedContent and shares no mutable state with the others, so
 * they can run in any order. Localised texts come from LocalisationContentTests, while the last
 * test walks the reward lists gathered by ShippedContent.AllRewardLists. Several assertions
 * compare whole sequences, so reordering a table can fail a test just as a missing record does.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>Ranks, leagues, quests, achievements, boosters, gifts and skills as the game reads them.</summary>
public class ProgressionContentTests
{
    /// <summary>
    /// Matches a brace, digits and anything up to the closing brace, so both {0} and {0:N0} are
    /// found whole, while a brace followed by letters is ignored.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{\d+[^}]*\}");

    [Fact]
    public void Ranks_start_at_0_experience_and_climb_with_a_name_for_every_level()
    {
        // The level of some experience is the highest rank whose exp it reaches; with a first exp above 0 a new
        // player would resolve to the last rank.
        var ranks = ShippedContent.Array(PATH_JSON_STATIC_RANK_DATA);
        Assert.Equal(0, (int)ranks[0]["exp"]!);
        Assert.Equal(1, (int)ranks[0]["level"]!);
        // Starts at 1 because each rank is compared with the one before it. With level 1 at index
        // 0, index i must hold level i + 1. Equal thresholds are refused too: with exps 0, 100,
        // 100 a player at 100 would go straight to the third rank and the second could not be
        // held.
        for (int i = 1; i < ranks.Count; i++)
        {
            Assert.Equal((int)ranks[i - 1]["level"]! + 1, (int)ranks[i]["level"]!);
            Assert.True((int)ranks[i]["exp"]! > (int)ranks[i - 1]["exp"]!, $"rank {ranks[i]["level"]} needs no more experience");
        }
        // Names are keyed by the level written as text. A missing key yields null, so an absent
        // name and a blank one fail with the same message.
        var names = ShippedContent.Object(PATH_JSON_RANK_NAME);
        Assert.All(ranks, r => Assert.False(string.IsNullOrWhiteSpace((string?)names[(string)r["level"]!]), $"rank {r["level"]} has no name"));
    }

    [Fact]
    public void Leagues_run_Ducky_to_Legend_from_score_0_and_every_claimable_league_pays()
    {
        // A score is placed in the highest league it reaches; with Ducky above 0 a score of 0 would be Legend.
        var leagues = ShippedContent.Array(PATH_JSON_STATIC_TOURNAMENT_RANK_DATA);
        // The index stored in a record must equal its position, which fixes both the count of
        // seven and the order.
        Assert.Equal(Enumerable.Range(0, 7), leagues.Select(l => (int)l["rankIndex"]!));
        Assert.Equal(0, (int)leagues[0]["score"]!);
        // League 0 is left out: it has no predecessor to compare with, and its rewards are not
        // required.
        for (int i = 1; i < leagues.Count; i++)
        {
            Assert.True((int)leagues[i]["score"]! > (int)leagues[i - 1]["score"]!);
            Assert.NotEmpty(leagues[i]["rewards"]!);
        }
        Assert.Equal(new[] { "1", "2", "3" }, ShippedContent.Object(PATH_JSON_TOURNAMENT_TOP_RANK_REWARD).Properties().Select(p => p.Name));
    }

    [Fact]
    public void The_daily_quests_are_the_five_the_tracker_hands_out_and_complete_all_needs_one()
    {
        var quests = ShippedContent.Array(PATH_JSON_STATIC_DAILY_QUEST_DATA);
        var types = quests.Select(q => (DailyQuestType)(int)q["type"]!).ToList();
        // The order matters here as well as the set, since the check below takes element 0 to be
        // COMPLETE_ALL_QUEST.
        Assert.Equal(new[] { DailyQuestType.COMPLETE_ALL_QUEST, DailyQuestType.KILL_ENEMY, DailyQuestType.BUY_GRENADE,
            DailyQuestType.COMPLETE_STAGE, DailyQuestType.GET_CRITICAL_HIT }, types);

        // Its event is posted once a day, so any target above 1 could never be reached.
        Assert.Equal(1, (int)quests[0]["value"]!);
        Assert.All(quests, q => Assert.True((int)q["value"]! > 0));
        Assert.All(quests, q => Assert.NotEmpty(q["rewards"]!));
    }

    [Fact]
    public void Quest_and_achievement_texts_carry_only_the_placeholders_they_are_formatted_with()
    {
        // Titles and descriptions in the tables are keys into this map, not the displayed text
        // itself.
        var keys = LocalisationContentTests.DataKeyTexts();
        foreach (var q in ShippedContent.Array(PATH_JSON_STATIC_DAILY_QUEST_DATA))
        {
            // Titles are formatted with no argument: a {0} would throw.
            Assert.DoesNotMatch(Placeholder, keys[(string)q["title"]!]);
            // A description without any placeholder passes, because there is then no match to
            // check. {1} fails, and so does {0:N0}, since the whole match has to be {0}.
            Assert.All(Placeholder.Matches(keys[(string)q["description"]!]), m => Assert.Equal("{0}", m.Value));
        }
        foreach (var a in ShippedContent.Array(PATH_JSON_STATIC_ACHIEVEMENT_DATA))
        {
            Assert.DoesNotMatch(Placeholder, keys[(string)a["title"]!]);
            Assert.All(Placeholder.Matches(keys[(string)a["description"]!]), m => Assert.Equal("{0}", m.Value));
        }
    }

    [Fact]
    public void Achievements_cover_each_counted_type_once_with_rising_ladders()
    {
        var table = ShippedContent.Array(PATH_JSON_STATIC_ACHIEVEMENT_DATA);
        var types = table.Select(a => (AchievementType)(int)a["type"]!).ToList();
        // A repeated type shrinks the distinct count below the record count. Together with the
        // total checked below, this means 39 different types.
        Assert.Equal(types.Distinct().Count(), types.Count);

        // These have no counter in the game; a record for them could never advance.
        var uncounted = Enum.GetValues<AchievementType>().Where(t => t.ToString().StartsWith("COMPLETE_MAP_", StringComparison.Ordinal) || t == AchievementType.VIEW_ADS_X2_REWARD);
        Assert.Empty(types.Intersect(uncounted));
        Assert.Equal(39, types.Count);

        foreach (var a in table)
        {
            // Requirements must be positive and strictly rising. A ladder of 10, 50, 50 fails at
            // the third step, while a single step passes without entering the loop.
            var steps = a["milestones"]!.Select(m => (int)m["requirement"]!).ToList();
            Assert.NotEmpty(steps);
            Assert.True(steps[0] > 0);
            for (int i = 1; i < steps.Count; i++) Assert.True(steps[i] > steps[i - 1], $"{(AchievementType)(int)a["type"]!} ladder does not rise");
            Assert.All(a["milestones"]!, m => Assert.NotEmpty(m["rewards"]!));
            // Both flags must be false in the table, so no achievement ships as already claimable
            // or finished.
            Assert.False((bool)a["isReady"]!);
            Assert.False((bool)a["isCompleted"]!);
        }
    }

    [Fact]
    public void Every_booster_has_a_record_under_its_own_name_and_a_price()
    {
        var boosters = ShippedContent.Object(PATH_JSON_STATIC_BOOSTER_DATA);
        // Enum.GetValues returns the members in order of their numeric value, so the JSON
        // properties must follow that order too.
        var kinds = Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None).ToList();
        Assert.Equal(kinds.Select(k => k.ToString()), boosters.Properties().Select(p => p.Name));
        // Guards against a record filed under one booster's name but carrying another's number.
        Assert.All(kinds, k => Assert.Equal((int)k, (int)boosters[k.ToString()]!["type"]!));
        Assert.All(boosters.Properties(), p => Assert.True((int)p.Value["price"]! > 0));
    }

    [Fact]
    public void The_skill_tree_has_eighteen_skills_whose_values_cover_every_level()
    {
        var skills = ShippedContent.Array(PATH_JSON_STATIC_RAMBO_SKILL_DATA);
        // Ids must run 0 to 17 in file order.
        Assert.Equal(Enumerable.Range(0, 18), skills.Select(s => (int)s["id"]!));
        foreach (var s in skills)
        {
            // With a maxLevel of 5, levels 1 to 5 read values[0] to values[4], and the steps from
            // level 0 up to 5 read upgradePrice[0] to upgradePrice[4]; each array therefore needs
            // at least five elements.
            int max = (int)s["maxLevel"]!;
            Assert.True(max >= 1);
            // value = values[level − 1], and the price of level L → L + 1 is upgradePrice[L].
            Assert.True(s["values"]!.Count() >= max, $"skill {s["id"]} has fewer values than levels");
            Assert.True(s["upgradePrice"]!.Count() >= max, $"skill {s["id"]} has fewer prices than levels");
            Assert.Equal(RAMBO_ID_JOHN, (int)s["ramboId"]!);
            if ((bool)s["isRequirePreviousSkill"]!)
                Assert.Contains(skills, o => (int)o["id"]! == (int)s["requireSkillId"]! && (int)o["catergory"]! == (int)s["catergory"]!);
        }

        // The soldier tutorial teaches skill 6 with the first skill point.
        var six = skills.Single(s => (int)s["id"]! == 6);
        // A prerequisite would use up the first point elsewhere and leave this skill locked.
        // Single also fails the test if id 6 is absent or repeated.
        Assert.False((bool)six["isRequirePreviousSkill"]!);
        Assert.Equal(3, skills.Count(s => (int)s["type"]! == (int)SkillType.Active));
    }

    [Fact]
    public void Free_gifts_stage_quest_texts_and_tips_are_all_there()
    {
        Assert.NotEmpty(ShippedContent.Array(PATH_JSON_STATIC_FREE_GIFT_DATA));
        Assert.All(ShippedContent.Array(PATH_JSON_STATIC_FREE_GIFT_DATA), g => Assert.NotEmpty(g));

        var descriptions = ShippedContent.Object(PATH_JSON_STAGE_QUEST_DESCRIPTION);
        // Collects the keys by reflection, so a constant added under this prefix is picked up
        // without editing the filter. GetValue takes null because the fields are static.
        var questKeys = typeof(StaticValue).GetFields()
            .Where(f => f.Name.StartsWith("KEY_DESCRIPTION_", StringComparison.Ordinal))
            .Select(f => (string)f.GetValue(null)!).ToList();
        // The fixed count makes adding or removing a key a deliberate change here, and stops an
        // empty result from passing unnoticed.
        Assert.Equal(16, questKeys.Count);
        // Both sides are sorted, so file order is free, but a missing description and a surplus
        // one both fail.
        Assert.Equal(questKeys.OrderBy(k => k, StringComparer.Ordinal), descriptions.Properties().Select(p => p.Name).OrderBy(k => k, StringComparer.Ordinal));

        Assert.InRange(ShippedContent.Array(PATH_JSON_TIPS).Count, 10, 30);
    }

    [Fact]
    public void Every_reward_entry_is_a_known_reward_type_with_a_positive_amount()
    {
        // An unknown type is skipped silently when granted.
        var known = Enum.GetValues<RewardType>().ToHashSet();
        // The location string travels with each list so that a failure names the stage, box, quest
        // or pack to correct.
        foreach (var (where, list) in ShippedContent.AllRewardLists())
            foreach (var (type, value) in ShippedContent.Rewards(list))
            {
                // Casting a number to an enum succeeds even when no member has that value, so
                // membership has to be tested explicitly.
                Assert.True(known.Contains(type), $"{where}: unknown reward type {(int)type}");
                Assert.True(value > 0, $"{where}: {type} {value}");
            }
    }
}
