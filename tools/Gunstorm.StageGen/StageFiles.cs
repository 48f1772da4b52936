using Gunstorm;
using Newtonsoft.Json;

namespace Gunstorm.StageGen;

/// <summary>
/// One stage source turned into the two committed files: the Tiled map and the placement record, as text, with
/// what the validator says of them. The generator writes these texts; the content tests compare them with the
/// committed files.
/// </summary>
public static class StageFiles
{
    public sealed record Made(string Id, string MapText, string DataText, IReadOnlyList<string> Report, int Enemies, int Zones, int Length);

    public static string SourcesFolder(string repository) => Path.Combine(repository, "tools", "Gunstorm.StageGen", "stages");
    public static string MapFile(string resources, string id) => Path.Combine(resources, "Map", id + ".tmj");
    public static string DataFile(string resources, string id) => Path.Combine(resources, "JSON", "Map Enemy Data", id + ".json");

    /// <summary>Every source's id, in order.</summary>
    public static string[] SourceIds(string repository) =>
        Directory.GetFiles(SourcesFolder(repository), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)!).Order(StringComparer.Ordinal).ToArray();

    /// <summary>Expands the source <paramref name="id"/>; needs an engine running (the enemy template table is built in one).</summary>
    public static Made Make(string repository, string resources, string id)
    {
        var tileset = TiledResources.Parse<TiledTileset>(File.ReadAllText(Path.Combine(resources, "Sprites", "Map", "Desert", "desert_tiles.tsj")));
        var src = JsonConvert.DeserializeObject<StageSource>(File.ReadAllText(Path.Combine(SourcesFolder(repository), id + ".json")))!;
        var (map, data) = new StageExpander(src, tileset).Expand();
        string mapText = TiledResources.Write(map) + "\n";
        string dataText = JsonConvert.SerializeObject(data, Formatting.Indented, TableJson.Settings.Converters.ToArray()) + "\n";
        var report = StageValidator.Validate(id, map, data, StageValidator.KnownEnemyIds());
        return new Made(id, mapText, dataText, report, data.enemyData.Count, src.zones.Count, src.length);
    }
}
