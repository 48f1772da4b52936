// Gunstorm stage generator: expands the compact stage sources in tools/Gunstorm.StageGen/stages into the Tiled
// maps "content/Resources/Map/<id>.tmj" and the placement records "content/Resources/JSON/Map Enemy Data/<id>.json",
// then checks every stage with the game's validator.
// Usage: dotnet run --project tools/Gunstorm.StageGen [-- <id> ...]   (no id = every source)
using Gunstorm.StageGen;

// The enemy template table is built inside an engine, as in the game.
using var host = new Gunstorm.Engine.HeadlessHost();
string repo = FindRepo();
string resources = Path.Combine(repo, "content", "Resources");
var ids = args.Length > 0 ? args : StageFiles.SourceIds(repo);
int problems = 0;
foreach (var id in ids)
{
    var made = StageFiles.Make(repo, resources, id);
    string mapFile = StageFiles.MapFile(resources, id), dataFile = StageFiles.DataFile(resources, id);
    Directory.CreateDirectory(Path.GetDirectoryName(mapFile)!);
    File.WriteAllText(mapFile, made.MapText);
    Directory.CreateDirectory(Path.GetDirectoryName(dataFile)!);
    File.WriteAllText(dataFile, made.DataText);
    foreach (var line in made.Report) Console.WriteLine($"{id}: {line}");
    problems += made.Report.Count;
    Console.WriteLine($"{id}: {made.Enemies} enemies, {made.Zones} zones, {made.Length} units long");
}
return problems == 0 ? 0 : 1;

static string FindRepo()
{
    for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Gunstorm.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("Run from inside the Gunstorm repository.");
}
