/*
 * Reads the committed stage maps and enemy placements from disk on every call, so each caller gets
 * its own freshly parsed copy to change, while Ids decides which stages the theories cover.
 */
namespace Gunstorm.Tests.Levels.Maps;

/// <summary>The stage maps and placement records committed under content/Resources.</summary>
internal static class ShippedStages
{
    public static readonly string[] Ids = { "1.1", "1.2", "1.3" };

    public static IEnumerable<object[]> All => Ids.Select(id => new object[] { id });

    public static string Resources => Gunstorm.Tests.Content.ShippedContent.Resources;

    public static TiledMap Map(string id) => TiledResources.Parse<TiledMap>(File.ReadAllText(Path.Combine(Resources, "Map", id + ".tmj")));

    public static MapData Data(string id) =>
        TableJson.Read<MapData>(File.ReadAllText(Path.Combine(Resources, "JSON", "Map Enemy Data", id + ".json")))!;
}
