namespace Gunstorm;

public sealed partial class Login
{
    /// <summary>
    /// Campaign progress. Older builds kept it per difficulty; such progress is turned into the per-stage form:
    /// a stage listed under a difficulty counts as won there (the listed flags are not looked at). The new
    /// progress is stored before the older entry is cleared with the empty text, so a crash in between loses
    /// nothing, and the next start finds the older entry empty and does not convert again.
    /// </summary>
    public static void LoadCampaignProgress()
    {
        var profile = ProfileManager.UserProfile;
        string? older = profile.playerCampaignProgessData;
        var old = string.IsNullOrEmpty(older) ? null : PlayerDataJson.Read<_PlayerCampaignProgressData>(older, nameof(_PlayerCampaignProgressData));
        if (old == null)
        {
            // An older text that cannot be read holds nothing to convert; it is cleared so it is not read again.
            if (!string.IsNullOrEmpty(older)) profile.playerCampaignProgessData.Set("");
            GameData.playerCampaignProgress = new _PlayerCampaignProgressData();
            GameData.playerCampaignStageProgress = LoadCollection<_PlayerCampaignStageProgressData>(profile.playerCampaignStageProgessData,
                StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, "PlayerCampaignProgress=");
            return;
        }

        GameData.playerCampaignProgress = old;
        DebugCustom.Log("PlayerCampaignProgress OLD=" + PlayerDataJson.Write(old));
        var converted = Convert(old);
        string json = PlayerDataJson.Write(converted);
        profile.playerCampaignStageProgessData.Set(json);
        profile.playerCampaignProgessData.Set("");
        GameData.playerCampaignStageProgress = converted;
        DebugCustom.Log("PlayerCampaignProgress=" + json);
    }

    /// <summary>Per stage, one flag per difficulty: true where the stage is listed under that difficulty.</summary>
    public static _PlayerCampaignStageProgressData Convert(_PlayerCampaignProgressData old)
    {
        var converted = new _PlayerCampaignStageProgressData();
        foreach (var (difficulty, progress) in old)
        {
            int flag = (int)difficulty;
            if (progress?.stageProgress == null || flag < 0 || flag >= DifficultyCount) continue;
            foreach (string stage in progress.stageProgress.Keys)
            {
                if (!converted.TryGetValue(stage, out var flags))
                {
                    flags = new List<bool>(DifficultyCount);
                    for (int i = 0; i < DifficultyCount; i++) flags.Add(false);
                    converted.Add(stage, flags);
                }
                flags[flag] = true;
            }
        }
        return converted;
    }

    private const int DifficultyCount = 3;
}
