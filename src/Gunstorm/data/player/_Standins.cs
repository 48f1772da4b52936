// TEMPORARY: stand-ins for the profile types being written on other branches; removed at merge.
namespace Kelp.Sdk.PrefsHelper
{
    /// <summary>
    /// Keeps its text in memory only; data is null until Set runs, and Set accepts null too.
    /// </summary>
    public class StringProfileData
    {
        public string? data;
        public void Set(string? value) => data = value;
        /// <summary>
        /// Lets an entry be used where a string is expected. The entry itself must not be null,
        /// since e.data is read at once.
        /// </summary>
        public static implicit operator string?(StringProfileData e) => e.data;
    }
}

namespace Gunstorm
{
    using Kelp.Sdk.PrefsHelper;

    public class UserProfile
    {
        public StringProfileData playerProfile = new(), playerRamboData = new(), playerGunData = new(), playerGrenadeData = new(),
            playerMeleeWeaponData = new(), playerCampaignProgessData = new(), playerCampaignStageProgessData = new(),
            playerCampaignRewardProgessData = new(), playerResourcesData = new(), playerBoosterData = new(),
            playerSelectingBooster = new(), playerDailyQuestData = new(), playerAchievementData = new(),
            playerRamboSkillData = new(), playerTutorialData = new();
    }

    public static class ProfileManager
    {
        /// <summary>
        /// Assigning a new UserProfile replaces the texts of all entries in one step.
        /// </summary>
        public static UserProfile UserProfile { get; set; } = new();
        /// <summary>
        /// Goes up by one per SaveAll, which writes nothing.
        /// </summary>
        public static int saveCount;
        public static void SaveAll() => saveCount++;
    }

}
