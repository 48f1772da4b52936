namespace Gunstorm;

// Empty shells of the table and player types that GameData names, so GameData compiles
// before the tables and the player collections are written. Each is partial: the real
// definitions add their members (and any base type) in their own files.

public partial class StageData { }
public partial class RewardData { }
public partial class _StaticRecommendGunData { }
public partial class _StaticRamboData { }
public partial class _StaticRamboSkillData { }
public partial class _StaticGunData { }
public partial class _StaticGrenadeData { }
public partial class _StaticMeleeWeaponData { }
public partial class _StaticCampaignStageData { }
public partial class _StaticCampaignBoxRewardData { }
public partial class _StaticBoosterData { }
public partial class _StaticDailyQuestData { }
public partial class _StaticAchievementData { }
public partial class _StaticRankData { }
public partial class _StaticFreeGiftData { }
public partial class _StaticTournamentRankData { }
