/*
 * Creates every player collection the way a first run does and checks the answers a beginner would
 * see. The static tables are loaded first, then the collections are created, and three of them are
 * placed in GameData before any lookup that depends on them. GameData is static, so the class
 * shares the "GameData" collection and resets it around the test.
 */
using Gunstorm.Engine;
using Gunstorm.Tests.Core;
using static Gunstorm.StaticValue;

namespace Gunstorm.Tests.Content;

/// <summary>
/// The shipped new-player files read into the game's own player collections, as a first run does, and
/// asked what the first screens ask: nothing logs an error and the answers are a playable start.
/// </summary>
[Collection("GameData")]
public sealed class LoadedNewPlayerTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so errors from loading the static tables are
    /// logged here too.
    /// </summary>
    private readonly EngineScope _engine = new();

    public LoadedNewPlayerTests()
    {
        GameData.ResetAll();
        StaticDataLoader.LoadAll();
    }

    /// <summary>
    /// Resetting also drops the player collections the test put into GameData.
    /// </summary>
    public void Dispose()
    {
        GameData.ResetAll();
        _engine.Dispose();
    }

    /// <summary>
    /// Evaluated anew at each use, so the same property serves the check after reading and the one
    /// after the lookups.
    /// </summary>
    private IEnumerable<string> Errors => _engine.Log.Memory.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    [Fact]
    public void Every_collection_reads_from_its_file_and_answers_the_first_screens_without_an_error()
    {
        var profile = _PlayerProfile.CreateNew();
        var resources = _PlayerResourcesData.CreateNew();
        var rambos = _PlayerRamboData.CreateNew();
        var skills = _PlayerRamboSkillData.CreateNew();
        var guns = _PlayerGunData.CreateNew();
        var grenades = _PlayerGrenadeData.CreateNew();
        var melee = _PlayerMeleeWeaponData.CreateNew();
        var boosters = _PlayerBoosterData.CreateNew();
        // The discarded collections are not questioned further, but creating them still reads
        // their files, and a fault there shows in the log.
        _ = _PlayerSelectingBooster.CreateNew();
        _ = _PlayerDailyQuestData.CreateNew();
        _ = _PlayerAchievementData.CreateNew();
        _ = _PlayerTutorialData.CreateNew();
        _ = _PlayerCampaignStageProgressData.CreateNew();
        _ = _PlayerCampaignRewardProgressData.CreateNew();
        // The lookups below read the player's other collections from GameData, as they do in play.
        GameData.playerGuns = guns;
        GameData.playerRambos = rambos;
        GameData.playerRamboSkills = skills;
        // Checked before the first lookup, so a failure here points to reading the files and one
        // at the end points to the lookups.
        Assert.Empty(Errors);

        Assert.Equal(1, GameData.staticRankData.GetLevelByExp(profile.exp));
        Assert.True(resources.coin > 0 && resources.gem > 0);
        Assert.Equal(1, rambos.GetRamboLevel(RAMBO_ID_JOHN));
        // Skill points and skill levels must agree: a level 1 soldier has nothing to spend and
        // nothing learnt.
        Assert.Equal(0, skills.GetUnusedSkillPoints(RAMBO_ID_JOHN));
        var progress = skills.GetRamboSkillProgress(RAMBO_ID_JOHN)!;
        // Walks the static skill table rather than the player's progress, so a skill the new
        // player file leaves out must also answer 0.
        foreach (var skill in GameData.staticRamboSkillData)
            Assert.Equal(0, progress.GetSkillLevel(skill.id));
        Assert.Equal(1, guns.GetGunLevel(GUN_ID_UZI));
        // Together with the next line this pins the whole arsenal to one gun.
        Assert.Equal(1, guns.GetNumberOfNormalGun());
        Assert.Equal(0, guns.GetNumberOfSpecialGun());
        Assert.Equal(1, grenades.GetGrenadeLevel(GRENADE_ID_F1));
        Assert.True(grenades.GetQuantityHave(GRENADE_ID_F1) > 0);
        Assert.Equal(1, melee.GetMeleeWeaponLevel(MELEE_WEAPON_ID_KNIFE));
        // None is not a booster to own, so it is left out. A quantity of zero is accepted; the
        // final error check shows whether any lookup complained.
        foreach (var b in Enum.GetValues<BoosterType>().Where(b => b != BoosterType.None))
            Assert.True(boosters.GetQuantityHave(b) >= 0);
        Assert.Empty(Errors);
    }
}
