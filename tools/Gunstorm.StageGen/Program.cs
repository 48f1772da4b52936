// Gunstorm stage generator: expands the compact stage sources in tools/Gunstorm.StageGen/stages into the Tiled
// maps "content/Resources/Map/<id>.tmj" and the placement records "content/Resources/JSON/Map Enemy Data/<id>.json",
// then checks every stage with the game's validator.
// Usage: dotnet run --project tools/Gunstorm.StageGen [-- <id> ...]   (no id = every source)
using Gunstorm;
using Gunstorm.StageGen;
using Newtonsoft.Json;

// The enemy template table is built inside an engine, as in the game.
using var host = new Gunstorm.Engine.HeadlessHost();
string repo = FindRepo();
string sources = Path.Combine(repo, "tools", "Gunstorm.StageGen", "stages");
string resources = Path.Combine(repo, "content", "Resources");
var tileset = TiledResources.Parse<TiledTileset>(File.ReadAllText(Path.Combine(resources, "Sprites", "Map", "Desert", "desert_tiles.tsj")));
var ids = args.Length > 0 ? args : Directory.GetFiles(sources, "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order().ToArray();
int problems = 0;
foreach (var id in ids)
{
    var src = JsonConvert.DeserializeObject<StageSource>(File.ReadAllText(Path.Combine(sources, id + ".json")))!;
    var (map, data) = new StageExpander(src, tileset).Expand();
    Directory.CreateDirectory(Path.Combine(resources, "Map"));
    File.WriteAllText(Path.Combine(resources, "Map", id + ".tmj"), TiledResources.Write(map) + "\n");
    string dataDir = Path.Combine(resources, "JSON", "Map Enemy Data");
    Directory.CreateDirectory(dataDir);
    File.WriteAllText(Path.Combine(dataDir, id + ".json"), JsonConvert.SerializeObject(data, Formatting.Indented, TableJson.Settings.Converters.ToArray()) + "\n");
    var report = StageValidator.Validate(id, map, data, StageValidator.KnownEnemyIds());
    foreach (var line in report) Console.WriteLine($"{id}: {line}");
    problems += report.Count;
    Console.WriteLine($"{id}: {data.enemyData.Count} enemies, {src.zones.Count} zones, {src.length} units long");
}
return problems == 0 ? 0 : 1;

static string FindRepo()
{
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("Run from inside the Gunstorm repository.");
}
