/*
 * Fills the static GameData through StaticDataLoader and questions it with the lookups the game
 * uses. GameData is shared by the whole process, so the class joins the "GameData" collection,
 * whose tests do not run in parallel with each other, and resets it before and after each test.
 * Errors logged while loading or answering are collected by the EngineScope. Each test ends by
 * asking for an empty error list, which also covers the load in the constructor.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The shipped tables read by the game's own loader and answered by its own lookups: nothing logs an
/// error, every weapon's shop figures come from records of the right kind, and the campaign lookups give
/// what the stage flow expects.
/// </summary>
[Collection("GameData")]
public sealed class LoadedContentTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scope and its log are already
    /// there when the tables load.
    /// </summary>
    private readonly EngineScope _engine = new();

    public LoadedContentTests()
    {
        // Clears whatever an earlier test left behind, so the counts and lookups below rest on
        // this load alone.
        GameData.ResetAll();
        StaticDataLoader.LoadAll();
    }

    public void Dispose()
    {
        // Emptied while the engine scope is still open, so the next class in the collection does
        // not start with these tables.
        GameData.ResetAll();
        _engine.Dispose();
    }

    /// <summary>
    /// A lazy query: each use reads the log again, so a second check also sees errors logged after
    /// the first.
    /// </summary>
    private IEnumerable<string> Errors => _engine.Log.Memory.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void Every_table_loads_without_an_error_line()
    {
        // Covers the load done in the constructor. The loaders called further down run only on
        // demand, which is why the check is repeated at the end.
        Assert.Empty(Errors);
        // The counts are fixed on purpose: adding or removing a record means changing the number
        // here. Guns appear twice, as the gem values need an entry for each of the 18 guns.
        Assert.Equal(18, GameData.staticGunData.Count);
        Assert.Equal(2, GameData.staticGrenadeData.Count);
        Assert.Equal(3, GameData.staticMeleeWeaponData.Count);
        // Three maps of eight stages; the enemy level table below must have the same number of
        // entries.
        Assert.Equal(24, GameData.staticCampaignStageData.Count);
        Assert.Equal(18, GameData.staticRamboSkillData.Count);
        Assert.Equal(7, GameData.staticTournamentRankData.Count);
        Assert.Equal(18, GameData.gunValueGem.Count);
        Assert.Equal(24, GameData.campaignStageLevelData.Count);
        Assert.Equal(16, GameData.questDescriptions.Count);
        Assert.NotEmpty(StaticDataLoader.LoadSurvivalUnitScores());
        Assert.NotEmpty(StaticDataLoader.LoadTips());
        Assert.All(ShippedContent.IapPacks, p => Assert.NotEmpty(StaticDataLoader.LoadPackRewards(p)));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Every_gun_level_gives_shop_figures_from_a_record_of_its_own_kind()
    {
        var guns = GameData.staticGunData;
        // Collects each pair of figure and grade met over all guns and levels; the set drops
        // repeats, leaving only whether a grade was ever earned.
        var grades = new HashSet<(string, WeaponStatsGrade)>();
        // A gun has as many levels as upgradeInfo has entries, counted from 1: five entries mean
        // levels 1 to 5.
        foreach (var (id, gun) in guns)
            for (int level = 1; level <= gun.upgradeInfo.Length; level++)
            {
                var stats = guns.GetBaseStats(id, level);
                Assert.NotNull(stats);
                Assert.True(guns.GetFireRate(id, level) > 0, $"gun {id} level {level} fire rate");
                Assert.True(guns.GetBattlePower(id, level) > 0, $"gun {id} level {level} battle power");
                grades.Add(("damage", guns.GetGradeDamage(stats!.Damage)));
                // The rate is graded from the GetFireRate lookup, while the other three figures
                // come straight from the stats record.
                grades.Add(("rate", guns.GetGradeFireRate(guns.GetFireRate(id, level))));
                grades.Add(("crit", guns.GetGradeCritRate(stats.CriticalRate)));
                grades.Add(("critDamage", guns.GetGradeCritDamage(stats.CriticalDamageBonus)));
            }
        // The shop's grade pictures are all in use: some gun at some level earns each grade of each figure.
        foreach (var figure in new[] { "damage", "rate", "crit", "critDamage" })
            foreach (var grade in Enum.GetValues<WeaponStatsGrade>())
                Assert.Contains((figure, grade), grades);

        // IsType wants exactly this type, so a record read as a more general gun type fails even
        // if its figures are right.
        Assert.IsType<SO_GunKamePowerStats>(guns.GetBaseStats(GUN_ID_KAME_POWER, 1));
        Assert.IsType<SO_GunTeslaStats>(guns.GetBaseStats(GUN_ID_TESLA, 1));
        Assert.IsType<SO_GunFireBallStats>(guns.GetBaseStats(GUN_ID_FIRE_BALL, 1));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Grenade_and_melee_levels_give_their_figures()
    {
        // As with the guns, the length of upgradeInfo gives the highest level, and each level must
        // have a power above zero.
        foreach (var (id, g) in GameData.staticGrenadeData)
            for (int level = 1; level <= g.upgradeInfo.Length; level++)
                Assert.True(GameData.staticGrenadeData.GetBattlePower(id, level) > 0, $"grenade {id} level {level}");
        foreach (var (id, m) in GameData.staticMeleeWeaponData)
            for (int level = 1; level <= m.upgradeInfo.Length; level++)
                Assert.True(GameData.staticMeleeWeaponData.GetBattlePower(id, level) > 0, $"melee {id} level {level}");
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_campaign_lookups_give_levels_coins_and_first_rewards_for_every_stage()
    {
        var stages = GameData.staticCampaignStageData;
        foreach (var stage in stages)
            foreach (var d in Enum.GetValues<Difficulty>())
            {
                int level = stages.GetLevelEnemy(stage.stageNameId, d);
                // Worked out from the level table rather than taken from the lookup. For stage
                // 1.1, whose base level is 1, Normal gives 1 and Hard gives 1 plus
                // LEVEL_INCREASE_MODE_HARD.
                int expected = GameData.campaignStageLevelData[stage.stageNameId] + d switch
                {
                    Difficulty.Hard => LEVEL_INCREASE_MODE_HARD, Difficulty.Crazy => LEVEL_INCREASE_MODE_CRAZY, _ => 0,
                };
                Assert.Equal(expected, level);   // never clamped: the whole range is used as designed
                Assert.True(stages.GetCoinDrop(stage.stageNameId, d) > 0);
                Assert.True(stages.GetCoinCompleteStage(stage.stageNameId, d) > 0);
                Assert.NotNull(stages.GetFirstTimeRewards(stage.stageNameId, d));
            }
        // Zero is the lowest input a new player brings, and each lookup must answer it with the
        // first level or rank instead of falling through.
        Assert.Equal(1, GameData.staticRankData.GetLevelByExp(0));
        Assert.Equal((int)TournamentRank.Ducky, GameData.staticTournamentRankData.GetCurrentRank(0));
        Assert.NotNull(GameData.staticFreeGiftData.GetRewards(1));
        // Catches lookups that return a usable value but log an error on the way.
        Assert.Empty(Errors);
    }
}
