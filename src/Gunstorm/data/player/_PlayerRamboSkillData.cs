using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>Every soldier's skill levels, by soldier id.</summary>
public class _PlayerRamboSkillData : Dictionary<int, PlayerRamboSkillData>
{
    public const string LogName = "PlayerRamboSkillData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerRamboSkillData;

    public static _PlayerRamboSkillData Load() =>
        PlayerDataStore.Load<_PlayerRamboSkillData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA);

    public static _PlayerRamboSkillData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerRamboSkillData>(StaticValue.PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    public PlayerRamboSkillData? GetRamboSkillProgress(int ramboId)
    {
        if (TryGetValue(ramboId, out var skills)) return skills;
        PlayerLog.Error("[GetRamboSkillProgress] Rambo id not found=", ramboId);
        return null;
    }

    /// <summary>One point per learnt skill, whatever its level.</summary>
    public int GetUsedSkillPoints(int ramboId)
    {
        var skills = GetRamboSkillProgress(ramboId);
        if (skills == null) return 0;
        int used = 0;
        foreach (int level in skills.Values) if (level > 0) used++;
        return used;
    }

    /// <summary>A soldier earns one point per level above 1; what is not spent on skills is left.</summary>
    public int GetUnusedSkillPoints(int ramboId)
    {
        int earned = GameData.playerRambos.GetRamboLevel(ramboId) - 1;
        int unused = earned - GetUsedSkillPoints(ramboId);
        return Math.Max(0, Math.Min(unused, earned));
    }
}
