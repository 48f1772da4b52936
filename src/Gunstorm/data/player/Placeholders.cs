namespace Gunstorm;

// Empty shells of the table and player types that GameData names, so GameData compiles
// before the tables and the player collections are written. Each is partial: the real
// definitions add their members (and any base type) in their own files.

public partial class PlayerTournamentData { }
public partial class _PlayerProfile { }
public partial class _PlayerResourcesData { }
public partial class _PlayerRamboData { }
public partial class _PlayerRamboSkillData { }
public partial class _PlayerGunData { }
public partial class _PlayerGrenadeData { }
public partial class _PlayerMeleeWeaponData { }
public partial class _PlayerCampaignProgressData { }
public partial class _PlayerCampaignStageProgressData { }
public partial class _PlayerCampaignRewardProgressData { }
public partial class _PlayerBoosterData { }
public partial class _PlayerSelectingBooster { }
public partial class _PlayerDailyQuestData { }
public partial class _PlayerAchievementData { }
public partial class _PlayerTutorialData { }
