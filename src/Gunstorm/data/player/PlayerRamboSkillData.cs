namespace Gunstorm;

/// <summary>One soldier's skill levels by skill id; level 0 means not learnt.</summary>
public class PlayerRamboSkillData : Dictionary<int, int>
{
    public int GetSkillLevel(int skillId)
    {
        if (TryGetValue(skillId, out int level)) return level;
        PlayerLog.Error("[GetSkillLevel] Skill id not found=", skillId);
        return 0;
    }

    /// <summary>Raises one skill and saves every soldier's skills.</summary>
    public void IncreaseLevel(int skillId)
    {
        if (!TryGetValue(skillId, out int level))
        {
            PlayerLog.Error("[IncreaseLevel] Skill id not found=", skillId);
            return;
        }
        this[skillId] = PlayerCounts.Add(level, 1);
        GameData.playerRamboSkills.Save();
    }

    /// <summary>Forgets every skill of this soldier and saves every soldier's skills.</summary>
    public void Reset()
    {
        // Keys are copied first: the map is written while walking it.
        foreach (int skillId in Keys.ToArray()) this[skillId] = 0;
        GameData.playerRamboSkills.Save();
    }
}
