namespace Gunstorm;

/// <summary>
/// The menu features this build has. A button or a badge of a feature that is not here is not shown, so no
/// button leads to an empty or "coming soon" screen. Each feature's issue turns its flag on with its panel.
/// </summary>
public static class MenuFeatures
{
    public static bool Campaign = true;
    public static bool Settings = true;
    public static bool Survival;
    public static bool Weapons;
    public static bool Soldier;
    public static bool SkillTree;
    public static bool Quests;
    public static bool Shop;
    public static bool DailyGift;
    public static bool Tournament;
}

/// <summary>The main panel's badges: each is shown only when its feature exists and has news.</summary>
public readonly record struct MenuBadges(bool Weapon, bool Soldier, int UnusedSkillPoints, bool DailyGift)
{
    /// <summary>
    /// A new gun marks the weapons button, unspent skill points the soldier button (with the count), and a
    /// gift not yet taken today the gift button.
    /// </summary>
    public static MenuBadges Check()
    {
        bool weapon = MenuFeatures.Weapons && AnyNewGun();
        int points = MenuFeatures.Soldier ? UnusedPoints() : 0;
        bool gift = MenuFeatures.DailyGift && ProfileManager.userProfile != null && !ProfileManager.UserProfile.isReceivedDailyGiftToday.data;
        return new MenuBadges(weapon, points > 0, points, gift);
    }

    private static bool AnyNewGun()
    {
        var guns = GameData.playerGuns;
        if (guns == null) return false;
        foreach (var gun in guns.Values) if (gun.isNew) return true;
        return false;
    }

    private static int UnusedPoints()
    {
        var skills = GameData.playerRamboSkills;
        if (skills == null) return 0;
        int total = 0;
        foreach (var soldier in skills.Keys) total += skills.GetUnusedSkillPoints(soldier);
        return total;
    }
}
