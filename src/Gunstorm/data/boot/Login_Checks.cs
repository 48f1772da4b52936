namespace Gunstorm;

public sealed partial class Login
{
    /// <summary>An equipped grenade that the table does not know is taken away and the first grenade equipped.</summary>
    public static void CheckEquippedGrenade()
    {
        var profile = ProfileManager.UserProfile;
        int id = profile.grenadeId;
        if (GameData.staticGrenadeData != null && GameData.staticGrenadeData.ContainsKey(id)) return;
        GameData.playerGrenades.RemoveGrenade(id);
        profile.grenadeId.Set(StaticValue.GRENADE_ID_F1);
    }

    /// <summary>Achievements the table no longer has are dropped (in memory; the next save stores it).</summary>
    public static void RemoveUnknownAchievements()
    {
        var known = new HashSet<AchievementType>();
        if (GameData.staticAchievementData != null)
            foreach (var record in GameData.staticAchievementData) known.Add(record.type);
        var unknown = new List<AchievementType>();
        foreach (var type in GameData.playerAchievements.Keys)
            if (!known.Contains(type)) unknown.Add(type);
        foreach (var type in unknown) GameData.playerAchievements.Remove(type);
    }

    /// <summary>
    /// Tutorials whose lesson the player has plainly learnt are marked done, so lost tutorial data never shows
    /// them again: any stage won means the world map, boosters and the fight; a soldier above level 1 means the
    /// character screen; an upgraded Uzi or an owned gun 107 means the weapon screen.
    /// </summary>
    public static void MarkImpliedTutorials()
    {
        if (HasAnyStageProgress())
        {
            MarkComplete(TutorialType.WorldMap);
            MarkComplete(TutorialType.Booster);
            MarkComplete(TutorialType.ActionInGame);
        }
        if (GameData.playerRambos.TryGetValue(ProfileManager.UserProfile.ramboId, out var rambo) && rambo.level > 1)
            MarkComplete(TutorialType.Character);
        var guns = GameData.playerGuns;
        if ((guns.TryGetValue(StaticValue.GUN_ID_UZI, out var uzi) && uzi.level != 1) || guns.ContainsKey(StaticValue.GUN_ID_KAME_POWER))
            MarkComplete(TutorialType.Weapon);
    }

    private static bool HasAnyStageProgress()
    {
        foreach (var flags in GameData.playerCampaignStageProgress.Values)
            if (flags != null && flags.Contains(true)) return true;
        return false;
    }

    private static void MarkComplete(TutorialType type)
    {
        var tutorials = GameData.playerTutorials;
        if (tutorials.TryGetValue(type, out bool done) && done) return;
        tutorials.SetComplete(type);
    }
}
