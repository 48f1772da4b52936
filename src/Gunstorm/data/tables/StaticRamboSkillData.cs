namespace Gunstorm;

/// <summary>One skill of the skill tree ("JSON/Static Data/static_rambo_skill_data").</summary>
public class StaticRamboSkillData
{
    public int id;
    public SkillType type;
    public SkillCatergory catergory;
    public int ramboId;
    public string skillName = "";
    public string descriptionMain = "";
    public string descriptionSub = "";
    public int maxLevel;
    public bool isRequirePreviousSkill;
    public int requireSkillId;
    /// <summary>Gem price of each level step.</summary>
    public int[] upgradePrice = Array.Empty<int>();
    /// <summary>The skill's strength per level (entry level - 1).</summary>
    public float[] values = Array.Empty<float>();
}

/// <summary>The skill table of every soldier.</summary>
public partial class _StaticRamboSkillData : List<StaticRamboSkillData>
{
    /// <summary>The first record with the skill id; null after an error line when there is none.</summary>
    public StaticRamboSkillData? GetData(int skillId)
    {
        foreach (var record in this)
            if (record.id == skillId) return record;
        DebugCustom.LogError("[GetStaticRamboSkillData] Skill not found id=" + TableLog.Key(skillId));
        return null;
    }
}
