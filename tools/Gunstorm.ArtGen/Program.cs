// Gunstorm art generator: draws every shipped picture from code and writes PNGs under content/Resources.
// Usage: dotnet run --project tools/Gunstorm.ArtGen [-- <set> ...]   (no set = all sets)
using Gunstorm.ArtGen;

if (args.Length == 3 && args[0] == "--sheet") { ContactSheet.Write(args[1], args[2]); return 0; }
if (args.Length == 8 && args[0] == "--crop")
{
    // --crop IN.png X Y W H SCALE OUT.png: enlarge part of a screenshot for a close look.
    ContactSheet.Crop(args[1], int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4]), int.Parse(args[5]), float.Parse(args[6], System.Globalization.CultureInfo.InvariantCulture), args[7]);
    return 0;
}
string root = ContentPaths.FindContentRoot();
var sets = new Dictionary<string, Action<ArtWriter>>
{
    ["showcase"] = ShowcaseArt.Draw,
    ["ui"] = BootUiArt.Draw,
    ["menu"] = MenuArt.Draw,
    ["worldmap"] = WorldMapArt.Draw,
    ["uikit"] = UiKitArt.Draw,
    ["weapons"] = WeaponsArt.Draw,
    ["soldier"] = SoldierArt.Draw,
    ["effects"] = EffectsArt.Draw,
    ["enemies"] = EnemyArt.Draw,
    ["desert"] = DesertTiles.Draw,
    ["levelobjects"] = LevelObjectArt.Draw,
    ["dummy"] = DummyArt.Draw,
    ["pickups"] = PickupArt.Draw,
    ["hud"] = HudArt.Draw,
    ["enemyicons"] = EnemyIconArt.Draw,
    ["rewardicons"] = RewardIconArt.Draw,
    ["ranks"] = RankArt.Draw,
};
var chosen = args.Length == 0 ? sets.Keys.ToArray() : args;
var writer = new ArtWriter(Path.Combine(root, "Resources"));
foreach (var name in chosen)
{
    if (!sets.TryGetValue(name, out var draw)) { Console.Error.WriteLine($"unknown set '{name}'"); return 2; }
    draw(writer);
}
Console.WriteLine($"wrote {writer.Count} pictures under {writer.Root}");
return 0;
