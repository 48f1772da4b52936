using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// What the menu needs when it is opened straight away (a screenshot of the menu or the world map, a test)
/// instead of through start-up: the profile, the run services and every table and collection. After a normal
/// start-up everything is already there and nothing happens.
/// </summary>
public static class MenuBootstrap
{
    public static void EnsureReady()
    {
        if (ProfileManager.userProfile == null && ProfileManager.Store == null)
        {
            var settings = GameSettings.Current;
            ProfileManager.Init(settings.profilePassphrase, settings.profileSalt);
            SoundManager.VolumeStore = new SoundProfileVolumes();
        }
        if (SoundManager.Instance == null) SoundManager.CreateFromResources();
        LoadingLayer.Create();
        if (GameData.staticCampaignStageData == null || GameData.playerCampaignStageProgress == null)
        {
            Login.LoadStaticData();
            Login.LoadPlayerData();
            ProfileManager.SaveAll();
        }
    }
}
