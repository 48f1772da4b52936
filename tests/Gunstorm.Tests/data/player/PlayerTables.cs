namespace Gunstorm.Tests.Data.Player;

/// <summary>Small static tables the player operations read: a few guns, one grenade, two melee weapons, three ranks.</summary>
public static class PlayerTables
{
    public const int Uzi = StaticValue.GUN_ID_UZI;               // normal, 10 levels, no gem value
    public const int M4 = StaticValue.GUN_ID_M4;                 // normal, 10 levels, worth 40 gems
    public const int Spread = StaticValue.GUN_ID_SPREAD;         // special, 5 levels, 120 ammo at level 1
    public const int Bare = StaticValue.GUN_ID_AWP;              // normal, no upgrade prices
    public const int P100 = StaticValue.GUN_ID_P100;             // normal, 10 levels
    public const int UnknownGun = 42;
    public const int M4Gems = 40;
    public const int SpreadAmmo = 120;

    public const int Knife = StaticValue.MELEE_WEAPON_ID_KNIFE;  // 4 levels
    public const int Pan = StaticValue.MELEE_WEAPON_ID_PAN;
    public const int F1 = StaticValue.GRENADE_ID_F1;

    public static void Install(Gunstorm.Engine.MemoryResourceProvider resources)
    {
        StaticDataLoader.RegisterWeaponStatsTypes();
        resources.AddText("Test/gun_spread_lv1.json", "{\"_ammo\":" + SpreadAmmo + "}");

        GameData.staticGunData = _StaticGunData.InDisplayOrder(new Dictionary<int, StaticGunData>
        {
            [Uzi] = new() { id = Uzi, upgradeInfo = new int[10] },
            [M4] = new() { id = M4, index = 1, upgradeInfo = new int[10] },
            [Spread] = new() { id = Spread, isSpecialGun = true, statsPath = "Test/gun_spread_lv{0}", upgradeInfo = new int[5] },
            [Bare] = new() { id = Bare, index = 2 },
            [P100] = new() { id = P100, index = 3, upgradeInfo = new int[10] },
        });
        GameData.gunValueGem = new Dictionary<int, int> { [M4] = M4Gems };
        GameData.staticGrenadeData = new _StaticGrenadeData { [F1] = new StaticGrenadeData { id = F1 } };
        GameData.staticMeleeWeaponData = new _StaticMeleeWeaponData
        {
            [Knife] = new() { id = Knife, upgradeInfo = new int[4] },
            [Pan] = new() { id = Pan, upgradeInfo = new int[4] },
        };
        GameData.staticRankData = new _StaticRankData
        {
            new() { level = 1, exp = 0 },
            new() { level = 2, exp = 100, rewards = { new RewardData(RewardType.Coin, 500) } },
            new() { level = 3, exp = 300, rewards = { new RewardData(RewardType.Gem, 30) } },
        };
        GameData.rankNames = new Dictionary<int, string> { [1] = "Recruit", [2] = "Private", [3] = "Corporal" };
        GameData.staticDailyQuestData = new _StaticDailyQuestData
        {
            new() { type = DailyQuestType.KILL_ENEMY, value = 10 },
            new() { type = DailyQuestType.USE_BOOSTER, value = 2 },
        };
        GameData.staticAchievementData = new _StaticAchievementData
        {
            new() { type = AchievementType.KILL_ENEMY, milestones = { new() { requirement = 10 }, new() { requirement = 50 } } },
        };
    }
}
