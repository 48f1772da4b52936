namespace Gunstorm;

/// <summary>The soldier table, by soldier id.</summary>
public partial class _StaticRamboData : Dictionary<int, StaticRamboData>
{
    public StaticRamboData? GetData(int id)
    {
        if (TryGetValue(id, out var data)) return data;
        DebugCustom.LogError("[GetStaticRamboData] Key not found=" + TableLog.Key(id));
        return null;
    }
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
