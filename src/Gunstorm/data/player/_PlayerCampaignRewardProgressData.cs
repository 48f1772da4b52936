using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>Per map, one flag per star box of that map: true once claimed.</summary>
public class _PlayerCampaignRewardProgressData : Dictionary<MapType, List<bool>>
{
    public const string LogName = "PlayerCampaignRewardProgressData=";
    public const string InvalidBoxFormat = "[ClaimReward] Map={0}, Invalid box index={1}, boxes count={2}";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerCampaignRewardProgessData;

    public static _PlayerCampaignRewardProgressData Load() =>
        PlayerDataStore.Load<_PlayerCampaignRewardProgressData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA);

    public static _PlayerCampaignRewardProgressData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerCampaignRewardProgressData>(StaticValue.PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>Gives a map its three unclaimed boxes the first time it is seen; a known map is left alone, unsaved.</summary>
    public void AddNewProgress(MapType map)
    {
        if (ContainsKey(map)) return;
        Add(map, new List<bool> { false, false, false });
        Save();
    }

    /// <summary>
    /// Marks one box of a map claimed and saves. An unknown map changes nothing; a box index outside the
    /// map's list is logged and changes nothing, and the collection is saved all the same.
    /// </summary>
    public void ClaimReward(MapType map, int boxIndex)
    {
        if (!TryGetValue(map, out var boxes))
            PlayerLog.Error("[ClaimReward] Map not found=", map);
        else if (boxIndex < 0 || boxIndex >= boxes.Count)
            DebugCustom.LogError(PlayerLog.Format(InvalidBoxFormat, map, boxIndex, boxes.Count));
        else
            boxes[boxIndex] = true;
        Save();
    }
}
