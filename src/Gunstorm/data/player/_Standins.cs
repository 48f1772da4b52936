// TEMPORARY: stand-ins for the table and profile types being written on other branches; removed at merge.
namespace Kelp.Sdk.PrefsHelper
{
    public class StringProfileData
    {
        public string? data;
        public void Set(string? value) => data = value;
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
        public static UserProfile UserProfile { get; set; } = new();
        public static void SaveAll() { }
    }

    public partial class RewardData { public RewardType type; public int value; }
    public class StaticGunData { public int id; public bool isSpecialGun; public int[] upgradeInfo = []; }
    public class SO_GunStats { public int _ammo; }
    public partial class _StaticGunData : Dictionary<int, StaticGunData> { public SO_GunStats? GetBaseStats(int id, int level) => null; }
    public class StaticGrenadeData { }
    public partial class _StaticGrenadeData : Dictionary<int, StaticGrenadeData> { }
    public class StaticMeleeWeaponData { public int[] upgradeInfo = []; }
    public partial class _StaticMeleeWeaponData : Dictionary<int, StaticMeleeWeaponData> { }
    public class StaticRankData { public int level; public int exp; public List<RewardData> rewards = new(); }
    public partial class _StaticRankData : List<StaticRankData>
    {
        public int GetLevelByExp(int exp) => 0;
        public StaticRankData? GetData(int level) => null;
        public string GetRankName(int level) => "";
    }
    public class StaticDailyQuestData { public int value; }
    public partial class _StaticDailyQuestData : List<StaticDailyQuestData> { public StaticDailyQuestData? GetData(DailyQuestType t) => null; }
    public class AchievementMilestone { public int requirement; }
    public class StaticAchievementData { public List<AchievementMilestone> milestones = new(); }
    public partial class _StaticAchievementData : List<StaticAchievementData> { public StaticAchievementData? GetData(AchievementType t) => null; }
}
