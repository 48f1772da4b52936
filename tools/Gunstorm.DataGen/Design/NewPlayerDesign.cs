using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// What a first run starts with: soldier 0 at level 1 with every skill at 0, the Uzi, five F1 grenades, the
/// knife, one health booster, 5,000 coins and 200 gems. The money covers everything the first tutorials
/// buy, whichever screen the player opens first: the coin magnet (booster tutorial), the Uzi's upgrades
/// to level 2 and 3 (weapon tutorial, which ends on the Kame Power, bought with gems), and the soldier's
/// level 2 (soldier tutorial); a first win of stage 1.1 pays about as much again.
/// </summary>
internal static class NewPlayerDesign
{
    public const int StartCoins = 5000;
    public const int StartGems = 200;

    public static void Write(GeneratedContent content)
    {
        void Add(string path, object value) => content.AddJson(path, value, compact: true);

        Add(PATH_JSON_NEW_PLAYER_PROFILE, new PlayerProfile { level = 1, exp = 0 });
        Add(PATH_JSON_NEW_PLAYER_RESOURCES_DATA, new PlayerResourcesData { coin = StartCoins, gem = StartGems, stamina = 50, medal = 0, tournamentTicket = 2 });
        Add(PATH_JSON_NEW_PLAYER_RAMBO_DATA, new SortedDictionary<int, PlayerRamboData> { [RAMBO_ID_JOHN] = new() { id = RAMBO_ID_JOHN, level = 1 } });
        Add(PATH_JSON_NEW_PLAYER_RAMBO_SKILL_DATA, new SortedDictionary<int, SortedDictionary<int, int>>
        {
            [RAMBO_ID_JOHN] = new(SkillDesign.Ids.ToDictionary(id => id, _ => 0)),
        });
        Add(PATH_JSON_NEW_PLAYER_GUN_DATA, new SortedDictionary<int, PlayerGunData> { [GUN_ID_UZI] = new() { id = GUN_ID_UZI, level = 1, ammo = 0, isNew = false } });
        Add(PATH_JSON_NEW_PLAYER_GRENADE_DATA, new SortedDictionary<int, PlayerGrenadeData> { [GRENADE_ID_F1] = new() { id = GRENADE_ID_F1, level = 1, quantity = 5, isNew = false } });
        Add(PATH_JSON_NEW_PLAYER_MELEE_WEAPON_DATA, new SortedDictionary<int, PlayerMeleeWeaponData> { [MELEE_WEAPON_ID_KNIFE] = new() { id = MELEE_WEAPON_ID_KNIFE, level = 1, isNew = false } });

        // Every booster kind is listed, since asking for a missing one logs an error.
        var boosters = new SortedDictionary<BoosterType, int>();
        foreach (var b in Enum.GetValues<BoosterType>())
            if (b != BoosterType.None) boosters.Add(b, b == BoosterType.Hp ? 1 : 0);
        Add(PATH_JSON_NEW_PLAYER_BOOSTER_DATA, boosters);

        Add(PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER, Array.Empty<BoosterType>());
        Add(PATH_JSON_NEW_PLAYER_DAILY_QUEST_DATA, Array.Empty<object>());   // the first start picks the day's quests
        Add(PATH_JSON_NEW_PLAYER_ACHIEVEMENT_DATA, new Dictionary<string, object>());
        Add(PATH_JSON_NEW_PLAYER_TUTORIAL_DATA, new Dictionary<string, object>());
        Add(PATH_JSON_NEW_PLAYER_CAMPAIGN_STAGE_PROGRESS_DATA, new Dictionary<string, object>());
        Add(PATH_JSON_NEW_PLAYER_CAMPAIGN_REWARD_PROGRESS_DATA, new Dictionary<string, object>());
        Add(PATH_JSON_NEW_PLAYER_CAMPAIGN_PROGRESS_DATA, new Dictionary<string, object>());
    }
}
