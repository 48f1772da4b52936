/*
 * Checks how unused skill points follow from a soldier's level and learnt skills, and that
 * changing one soldier's skills saves the whole skill table. Both tests install their own tables
 * in GameData, since the skill code looks there for the level and for what to save.
 */
namespace Gunstorm.Tests.Data.Player;

[Collection(nameof(GameData))]
public sealed class SkillPointTests : IDisposable
{
    private const int John = StaticValue.RAMBO_ID_JOHN;
    private readonly PlayerDataScope _scope = new();

    public SkillPointTests() => _scope.ClearRecords();

    public void Dispose() => _scope.Dispose();

    // One point per level above 1; a learnt skill costs one point whatever its level.
    [Theory]
    [InlineData(1, new int[0], 0)]
    [InlineData(1, new[] { 2 }, 0)]          // more used than earned never goes negative
    [InlineData(5, new[] { 0, 3, 1, 0 }, 2)]
    [InlineData(5, new[] { 0, 0 }, 4)]
    [InlineData(3, new[] { 1, 1, 1, 1 }, 0)]
    public void Unused_points_are_levels_above_one_minus_learnt_skills(int soldierLevel, int[] skillLevels, int unused)
    {
        // The level comes from this table and the skills from another, joined by soldier id. Level
        // 5 with skills 0, 3, 1, 0 gives 4 earned minus 2 learnt, so 2 unused.
        GameData.playerRambos = new _PlayerRamboData { [John] = new() { id = John, level = soldierLevel } };
        var skills = new PlayerRamboSkillData();
        for (int i = 0; i < skillLevels.Length; i++) skills[i] = skillLevels[i];
        GameData.playerRamboSkills = new _PlayerRamboSkillData { [John] = skills };

        Assert.Equal(unused, GameData.playerRamboSkills.GetUnusedSkillPoints(John));
    }

    [Fact]
    public void Raising_and_resetting_a_skill_save_every_soldiers_skills()
    {
        var skills = new PlayerRamboSkillData { [0] = 0, [1] = 2 };
        GameData.playerRamboSkills = new _PlayerRamboSkillData { [John] = skills };

        skills.IncreaseLevel(0);
        Assert.Equal("{\"0\":{\"0\":1,\"1\":2}}", PlayerDataScope.Stored(p => p.playerRamboSkillData));

        // Reset sets each level to 0 but keeps the keys, so both skills stay in the stored text.
        skills.Reset();
        Assert.Equal("{\"0\":{\"0\":0,\"1\":0}}", PlayerDataScope.Stored(p => p.playerRamboSkillData));
        Assert.Equal(2, _scope.Saves(_PlayerRamboSkillData.LogName));
    }
}
