/*
 * Turns two tables of English text into two JSON resources, of which only the tips also feed the
 * localisation key list. Write registers each tip with the given LocalisationKeys and stores the
 * returned keys, while the quest formats go into their resource as they stand. Both results stay
 * in memory in the GeneratedContent until its WriteTo runs. Call Write once per GeneratedContent:
 * a second call adds the same paths again and throws InvalidOperationException.
 */
using Gunstorm.DataGen.Output;
using static Gunstorm.StaticValue;

namespace Gunstorm.DataGen.Design;

/// <summary>
/// Loading-screen tips (localisation keys) and the stage-quest description formats ({0} is the quest's
/// requirement; these are plain texts, not keys). The difficulty names, which the booster screen looks up
/// by the enumeration's name, are in the fixed key list of the language files.
/// </summary>
internal static class TextDesign
{
    /// <summary>
    /// Position decides the key: the first tip becomes tip_01 and the fifteenth tip_15. Inserting
    /// or moving a tip renumbers its neighbours, so a translation kept under an old number would
    /// then belong to another tip; appending leaves the existing keys alone.
    /// </summary>
    private static readonly string[] Tips =
    {
        "Hold the fire button: every gun shoots as fast as it can while you hold it.",
        "Get close to an enemy and you strike with your melee weapon automatically.",
        "A grenade that hits an enemy explodes at once; one that hits a wall waits half a second.",
        "Special guns dropped by enemies are yours until their ammunition runs out.",
        "Upgrade your gun in the weapon shop when a stage gets too hard.",
        "Each soldier level gives a skill point for the skill tree.",
        "Hard adds 2 levels to every enemy, Crazy adds 7. The rewards grow with them.",
        "Every difficulty you win earns a star; stars open the boxes of each map.",
        "The coin magnet booster pulls every dropped coin to you.",
        "Bosses change their attacks when they drop below half health.",
        "Your score in survival counts for the weekly tournament.",
        "Daily quests come back every day. Claim them all for a bonus.",
        "A critical hit deals extra damage. Sniper rifles land them most often.",
        "Health packs heal at least 500 points, and half of what you are missing.",
        "Look up while firing fast to spray a burst of bullets into the air.",
    };

    /// <summary>
    /// Each Key becomes a JSON member name. The {0} stays literal because these strings are not
    /// interpolated.
    /// </summary>
    private static readonly (string Key, string Text)[] QuestDescriptions =
    {
        (KEY_DESCRIPTION_QUEST_FINISH_STAGE, "Finish the stage"),
        (KEY_DESCRIPTION_QUEST_FINISH_STAGE_IN_TIME, "Finish the stage within {0} seconds"),
        (KEY_DESCRIPTION_QUEST_FINISH_STAGE_WITHOUT_REVIVE, "Finish the stage without reviving"),
        (KEY_DESCRIPTION_QUEST_COMBO_KILL, "Make a {0}-kill combo"),
        (KEY_DESCRIPTION_QUEST_COMBO_KILL_BY_SPECIAL_GUN, "Make a {0}-kill combo with a special gun"),
        (KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_GRENADE, "Kill {0} enemies with grenades"),
        (KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_KNIFE, "Kill {0} enemies with your melee weapon"),
        (KEY_DESCRIPTION_QUEST_KILL_ENEMY_BY_SPECIAL_GUN, "Kill {0} enemies with a special gun"),
        (KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS, "Defeat the boss"),
        (KEY_DESCRIPTION_QUEST_KILL_FINAL_BOSS_IN_TIME, "Defeat the boss within {0} seconds"),
        (KEY_DESCRIPTION_QUEST_KILL_TANK_BY_GRENADE, "Destroy {0} tanks with grenades"),
        (KEY_DESCRIPTION_QUEST_REMAINING_HP, "Finish with at least {0}% health"),
        (KEY_DESCRIPTION_QUEST_BOAT_NOT_HIT_OBSTACLE, "Ride the boat without hitting an obstacle"),
        (KEY_DESCRIPTION_QUEST_USE_BOOSTER_DAMAGE, "Use a damage booster"),
        (KEY_DESCRIPTION_QUEST_USE_GRENADES, "Throw {0} grenades"),
        (KEY_DESCRIPTION_KILL_BOSS_MONKEY_BY_GRENADE, "Finish off the monkey boss with a grenade"),
    };

    public static void Write(GeneratedContent content, LocalisationKeys keys)
    {
        var tipKeys = new List<string>();
        // Add hands back the key it recorded, so the list holds tip_01, tip_02 and so on in table
        // order, not the English. It throws if the key already has a different text.
        for (int i = 0; i < Tips.Length; i++)
            tipKeys.Add(keys.Add($"tip_{i + 1:00}", Tips[i]));
        content.AddJson(PATH_JSON_TIPS, tipKeys);

        var descriptions = new SortedDictionary<string, string>(StringComparer.Ordinal);
        // Add, unlike the indexer, throws ArgumentException on a repeated key, so two rows with
        // one key stop the run instead of the later format replacing the earlier.
        foreach (var (key, text) in QuestDescriptions) descriptions.Add(key, text);
        content.AddJson(PATH_JSON_STAGE_QUEST_DESCRIPTION, descriptions);
    }
}
