using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>
/// Per stage id, three flags in difficulty order (Normal, Hard, Crazy): true once the stage was won at
/// that difficulty. The true flags of a map's stages are its stars. The campaign flow marks wins and saves.
/// Ordered: entries stay in the order stages were first won, through a save and a load, because the
/// campaign reads the last one as the player's latest stage.
/// </summary>
public class _PlayerCampaignStageProgressData : OrderedDictionary<string, List<bool>>
{
    public const string LogName = "PlayerCampaignStageProgressData=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerCampaignStageProgessData;

    public static _PlayerCampaignStageProgressData Load() =>
        PlayerDataStore.Load<_PlayerCampaignStageProgressData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA);

    public static _PlayerCampaignStageProgressData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerCampaignStageProgressData>(StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>The stage's three flags; for a stage never won, three false flags that are not added to the map.</summary>
    public List<bool> GetProgress(string stageId) =>
        TryGetValue(stageId, out var flags) ? flags : new List<bool> { false, false, false };
}
