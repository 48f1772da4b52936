/*
 * Defines the skill tree as a static array and writes it out as the skill table, working out each
 * skill's prerequisite, level count and prices from its row. NewPlayerDesign reads Ids from the
 * same array to start the soldier with every skill at 0, so a skill added here reaches new players
 * as well.
 */
using Gunstorm.DataGen.Output;

namespace Gunstorm.DataGen.Design;

// Inside the namespace, so the generator's records win over the game's classes of the same names.
using Gunstorm.DataGen.Dto;

/// <summary>
/// The skill tree of soldier 0: eighteen skills, six per branch, with ids in the order of the tree's skill
/// fields (0 melee damage … 17 rage). Within a branch each skill needs the one before it, except the first;
/// skill 6 ("Phoenix Down", the revive shield the soldier tutorial teaches) opens the defence branch, so a
/// level-2 soldier can learn it with his first point. Learning costs a point; further levels cost gems.
/// </summary>
internal static class SkillDesign
{
    /// <summary>
    /// Values holds one number per level, so its length is the skill's maximum level; the {0} in
    /// Main is the place for that number.
    /// </summary>
    private sealed record Skill(int Id, SkillType Type, SkillCatergory Branch, string Name, string Main, string Sub, float[] Values);

    /// <summary>
    /// Gem prices by level, for passive skills. The leading 0 stands for the first level, which is
    /// paid with a skill point, so taking a skill from level 1 to 5 costs 30 + 60 + 100 + 150 = 340
    /// gems. The length must match the five entries in each skill's Values, since maxLevel comes
    /// from there and nothing compares the two.
    /// </summary>
    private static readonly int[] PassivePrices = { 0, 30, 60, 100, 150 };
    /// <summary>
    /// Same layout for active skills; levels 2 to 5 add up to 500 gems.
    /// </summary>
    private static readonly int[] ActivePrices = { 0, 50, 100, 150, 200 };

    /// <summary>
    /// Ids within a branch must be consecutive, because Write takes the id just below as the
    /// prerequisite. A skill numbered 18 added to the offence branch would come to require skill
    /// 17, which belongs to utility.
    /// </summary>
    private static readonly Skill[] Skills =
    {
        new(0, SkillType.Passive, SkillCatergory.Offense, "Blade Master", "Melee weapon damage +{0}%.", "Melee damage bonus (%): ", new[] { 10f, 15, 20, 25, 30 }),
        new(1, SkillType.Passive, SkillCatergory.Offense, "Gunslinger", "Normal gun damage +{0}%.", "Normal gun damage bonus (%): ", new[] { 5f, 8, 11, 14, 18 }),
        new(2, SkillType.Passive, SkillCatergory.Offense, "Heavy Hands", "Special gun damage +{0}%.", "Special gun damage bonus (%): ", new[] { 5f, 8, 11, 14, 18 }),
        new(3, SkillType.Passive, SkillCatergory.Offense, "Concussion", "Grenades stun enemies for {0} s.", "Stun time (s): ", new[] { 1f, 1.25f, 1.5f, 1.75f, 2 }),
        new(4, SkillType.Passive, SkillCatergory.Offense, "Giant Slayer", "+{0}% gun damage to enemies above half health.", "Damage bonus (%): ", new[] { 10f, 15, 20, 25, 30 }),
        new(5, SkillType.Active, SkillCatergory.Offense, "Air Strike", "Call a rain of bombs over the screen (strength {0}).", "Strike strength: ", new[] { 1.5f, 2.1f, 2.7f, 3.3f, 3.9f }),
        new(6, SkillType.Passive, SkillCatergory.Defense, "Phoenix Down", "After a revive you are untouchable for {0} s.", "Shield time (s): ", new[] { 3f, 3.5f, 4, 4.5f, 5 }),
        new(7, SkillType.Passive, SkillCatergory.Defense, "Iron Body", "Maximum health +{0}%.", "Health bonus (%): ", new[] { 5f, 10, 15, 20, 25 }),
        new(8, SkillType.Passive, SkillCatergory.Defense, "Dodge", "{0}% chance to evade a hit.", "Evade chance (%): ", new[] { 3f, 5, 7, 9, 12 }),
        new(9, SkillType.Passive, SkillCatergory.Defense, "Armor Plating", "Damage taken -{0}%.", "Damage reduction (%): ", new[] { 4f, 7, 10, 13, 16 }),
        new(10, SkillType.Passive, SkillCatergory.Defense, "Second Wind", "Below 20% health, heal {0}% of maximum health each second for 5 s.", "Heal per second (%): ", new[] { 4f, 5, 6, 7, 8 }),
        new(11, SkillType.Active, SkillCatergory.Defense, "Reflect Shield", "Raise a shield for {0} s that sends damage back.", "Shield time (s): ", new[] { 4f, 5, 6, 7, 8 }),
        new(12, SkillType.Passive, SkillCatergory.Utility, "Treasure Hunter", "Coins from a won stage +{0}%.", "Coin bonus (%): ", new[] { 5f, 10, 15, 20, 25 }),
        new(13, SkillType.Passive, SkillCatergory.Utility, "Fast Learner", "Experience from a won stage +{0}%.", "Experience bonus (%): ", new[] { 5f, 10, 15, 20, 25 }),
        new(14, SkillType.Passive, SkillCatergory.Utility, "Sprinter", "Move speed +{0}%.", "Speed bonus (%): ", new[] { 3f, 5, 7, 9, 12 }),
        new(15, SkillType.Passive, SkillCatergory.Utility, "Medic", "Health pickups heal {0}% more.", "Pickup bonus (%): ", new[] { 10f, 20, 30, 40, 50 }),
        new(16, SkillType.Passive, SkillCatergory.Utility, "Quick Fuse", "Grenade cooldown -{0}%.", "Cooldown reduction (%): ", new[] { 5f, 10, 15, 20, 25 }),
        new(17, SkillType.Active, SkillCatergory.Utility, "Rage", "For 15 s: damage, fire rate and critical chance +{0}%.", "Boost (%): ", new[] { 10f, 15, 20, 25, 30 }),
    };

    /// <summary>
    /// Evaluated afresh on each enumeration. NewPlayerDesign builds a dictionary from it, so a
    /// repeated id would throw there, while Write itself would accept it.
    /// </summary>
    public static IEnumerable<int> Ids => Skills.Select(s => s.Id);

    public static void Write(GeneratedContent content)
    {
        var table = new List<StaticRamboSkillData>();
        foreach (var s in Skills)
        {
            // The lowest id of the branch marks its opening skill: 0 for offence, 6 for defence,
            // 12 for utility.
            int first = Skills.Where(o => o.Branch == s.Branch).Min(o => o.Id);
            // Skill 8, with first = 6, requires skill 7, while skill 6 itself gets false and -1
            // for no prerequisite. The price array is copied so that rows do not share one
            // instance; values is passed on as the row's own array.
            table.Add(new StaticRamboSkillData
            {
                id = s.Id,
                type = s.Type,
                catergory = s.Branch,
                ramboId = StaticValue.RAMBO_ID_JOHN,
                skillName = s.Name,
                descriptionMain = s.Main,
                descriptionSub = s.Sub,
                maxLevel = s.Values.Length,
                isRequirePreviousSkill = s.Id != first,
                requireSkillId = s.Id != first ? s.Id - 1 : -1,
                upgradePrice = (s.Type == SkillType.Active ? ActivePrices : PassivePrices).ToArray(),
                values = s.Values,
            });
        }
        content.AddJson(StaticValue.PATH_JSON_STATIC_RAMBO_SKILL_DATA, table);
    }
}
