using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>
/// The older form of campaign progress, per difficulty. Start-up converts it into the stage progress
/// and empties it; a new player never has one, so it has no new-player resource.
/// </summary>
public class _PlayerCampaignProgressData : Dictionary<Difficulty, PlayerCampaignProgressData>
{
    public const string LogName = "PlayerCampaignProgress=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerCampaignProgessData;

    /// <summary>The stored older progress, or an empty one (not saved) when there is none.</summary>
    public static _PlayerCampaignProgressData Load() =>
        PlayerDataJson.Read<_PlayerCampaignProgressData>(Entry, nameof(_PlayerCampaignProgressData)) ?? CreateNew();

    public static _PlayerCampaignProgressData CreateNew() => new();

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);
}
