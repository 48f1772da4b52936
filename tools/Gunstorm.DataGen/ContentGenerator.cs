using Gunstorm.DataGen.Design;
using Gunstorm.DataGen.Output;

namespace Gunstorm.DataGen;

/// <summary>
/// Generates every JSON data resource of the game from the design tables in Design/: the static tables,
/// the small lookup maps, the tournament and shop files, the new-player defaults and one tuning record per
/// level of every unit and weapon. There is no randomness: every number comes from an anchor pair and a
/// curve, so two runs give the same bytes.
/// </summary>
/// <remarks>
/// Design note — how the numbers hang together.
/// <list type="bullet">
/// <item>Scale: hit points and damage are shown × 10, speeds and rates × 100. The soldier has 1,000 hit
/// points at level 1 and 4,000 at level 20; his own damage (1 → 6) adds to the gun's, and the gun brings
/// the whole fire rate.</item>
/// <item>Enemies: every kind grows by hit points ×14 and damage ×9 from level 1 to 20 (geometric), so a
/// level means the same threat for every kind. A level-1 rifleman has 40 hit points and hits for 30: the
/// starting Uzi (4 + 1 damage, 5 shots a second) drops him in eight shots, and he needs some thirty hits to
/// kill the new soldier — stage 1.1 on Normal is a walk for a new player.</item>
/// <item>Campaign: base enemy levels 1 → 13 over the 24 stages; Hard adds 2 (+30 % hit points, +25 %
/// damage), Crazy adds 7 (about ×2.6 hit points, ×2.2 damage). By 1.8 (level 5) enemies have 75 % more
/// hit points and the walker boss about 3,800: an un-upgraded Uzi needs over two minutes on it, so the
/// player upgrades. Crazy on map 3 meets level-20 enemies, which only a maxed soldier with a top gun and
/// skills handles.</item>
/// <item>Player power: Uzi 4 → 13 damage over 10 levels; the dearest guns give about twice the Uzi's
/// output at the same level. Soldier, gun and skills together end at twelve to fifteen times the starting
/// damage per second, against enemies fourteen times tougher (and nine times harder-hitting) at level 20.</item>
/// <item>Prices: upgrade prices rise geometrically over an item's levels (Uzi 600 → 32,000; other guns
/// scaled up by strength; the soldier 1,500 → 130,000). A stage pays 300 → 2,200 coins of drops on Normal,
/// growing 9 % a stage, plus a completion bonus and a first-win reward; Hard pays ×1.6, Crazy ×2.5.
/// The fixed economy of the code (daily gift 5,000 to 50,000 coins, 100 coins per gem in the exchanges)
/// sets the scale.</item>
/// <item>A new player starts with 5,000 coins and 200 gems, enough for everything the first tutorials
/// buy.</item>
/// </list>
/// Map files ("Map/…", "JSON/Map Enemy Data/…") are not made here: start-up does not read them, and they
/// come with the stages.
/// </remarks>
public static class ContentGenerator
{
    /// <summary>Folders (under "content/Resources") whose every file this generator owns.</summary>
    public static readonly string[] OwnedFolders =
    {
        "JSON/Static Data", "JSON/Mix", "JSON/Tournament Data", "JSON/IAP", "JSON/New Player Data", "Scriptable Object",
    };

    /// <summary>The key list, relative to the repository: the language-file tool merges it into "Localisation/English".</summary>
    public const string KeyListFile = "tools/Localisation/English.data.txt";

    public sealed record Result(GeneratedContent Content, LocalisationKeys Keys);

    public static Result Generate()
    {
        var content = new GeneratedContent();
        var keys = new LocalisationKeys();

        SoldierDesign.Write(content);
        SkillDesign.Write(content);
        GunWriter.Write(content);
        MeleeAndGrenadeDesign.Write(content);
        EnemyDesign.Write(content);
        BossDesign.Write(content);
        CampaignDesign.Write(content);
        EconomyDesign.Write(content, keys);
        QuestDesign.Write(content, keys);
        AchievementDesign.Write(content, keys);
        TournamentDesign.Write(content);
        ShopDesign.Write(content);
        TextDesign.Write(content, keys);
        NewPlayerDesign.Write(content);
        return new Result(content, keys);
    }

    /// <summary>Generates and writes everything: data under <paramref name="resourcesRoot"/>, the key list to <paramref name="keyListPath"/>.</summary>
    public static Result GenerateInto(string resourcesRoot, string keyListPath)
    {
        var result = Generate();
        result.Content.WriteTo(resourcesRoot, OwnedFolders);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(keyListPath))!);
        File.WriteAllText(keyListPath, result.Keys.ToText(), new System.Text.UTF8Encoding(false));
        return result;
    }
}
