/*
 * Checks the way from a Tiled file to a playable stage: writing and reading, path resolving and
 * coordinate conversion on plain data, then TiledMapBuilder turning stage 1.1 into scene objects,
 * and last the template lookup through MapUtils. The building and lookup tests hold a MapFixture
 * for its engine host and log. Expected numbers come from the committed maps, so a layout change
 * there can fail these tests.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class TiledMapLoaderTests
{
    [Fact]
    public void A_stage_map_survives_writing_and_reading_unchanged()
    {
        var map = ShippedStages.Map("1.1");
        // Two texts are compared, not two object trees: a value lost or altered between writing
        // and parsing makes the second text differ from the first.
        string once = TiledResources.Write(map);
        string twice = TiledResources.Write(TiledResources.Parse<TiledMap>(once));
        Assert.Equal(once, twice);
        Assert.Equal("orthogonal", map.orientation);
        Assert.Equal(StageFormat.TilePixels, map.tilewidth);
    }

    /// <summary>
    /// The source's file name is dropped, the relative path is followed from the folder left over,
    /// and the extension goes: "Map/1.1" with "./sky.png" becomes "Map/sky".
    /// </summary>
    [Theory]
    [InlineData("Map/1.1", "../Sprites/Map/Desert/desert_tiles.tsj", "Sprites/Map/Desert/desert_tiles")]
    [InlineData("Sprites/Map/Desert/desert_tiles", "desert_tiles.png", "Sprites/Map/Desert/desert_tiles")]
    [InlineData("Map/1.1", "./sky.png", "Map/sky")]
    public void Paths_in_a_Tiled_file_resolve_from_its_own_folder(string from, string relative, string expected) =>
        Assert.Equal(expected, TiledResources.Resolve(from, relative));

    [Theory]
    [InlineData(0f, 0f, 8f)]
    [InlineData(12.5f, -3f, 9f)]
    public void World_and_map_pixels_convert_both_ways(float x, float y, float originY)
    {
        var px = StageFormat.ToPixels(x, y, originY);
        // Both conversions need the same originY, and the comparison is exact, with no tolerance.
        Assert.Equal(new Vector2(x, y), StageFormat.ToWorld(px.X, px.Y, originY));
    }

    [Fact]
    public void The_builder_makes_zones_walls_triggers_points_ground_and_objects_from_the_map()
    {
        using var f = new MapFixture();
        var tmj = ShippedStages.Map("1.1");
        var map = TiledMapBuilder.Build(tmj, null);
        f.Host.Step();

        Assert.Equal("1.1", map.stageNameId);
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, map.mainZones.Select(z => z.id));
        Assert.True(map.mainZones[^1].isFinalZone);
        // Walls on the zones' edges, hidden until a zone locks.
        var z2 = map.mainZones[1];
        Assert.Equal(30f, z2.wallStart!.Transform.Position.X, 3);
        Assert.Equal(61f, z2.wallEnd!.Transform.Position.X, 3);
        Assert.False(z2.wallEnd.ActiveSelf);
        // Enter triggers sit under the zone they start; pack triggers are named by their pack.
        foreach (var z in map.mainZones.Skip(1))
            Assert.Equal(MapTriggerPointType.EnterZone, z.GetComponentInChildren<MapTriggerPoint>()!.triggerType);
        var packs = map.GetComponentsInChildren<MapTriggerPoint>().Where(t => t.triggerType == MapTriggerPointType.LoadNextEnemyPack);
        // Names sort as text, which matches number order only while packs have one digit: "10"
        // would come before "2".
        Assert.Equal(new[] { "2", "3", "4", "5" }, packs.Select(t => t.GameObject.Name).Order());
        Assert.Equal(2.5f, map.PlayerSpawnPoint.X, 3);
        Assert.True(map.mapEndPoint!.Position.X > map.PlayerSpawnPoint.X);
        Assert.NotNull(map.marginLeft);
        Assert.NotNull(map.GetComponentInChildren<PoisonWater>());
        // The tag alone is not enough: a trigger box stops nobody, so only solid boxes count as
        // ground.
        var ground = map.GetComponentsInChildren<BoxCollider2D>().Where(b => b.GameObject.CompareTag(StaticValue.TAG_MAP) && !b.IsTrigger).ToList();
        Assert.NotEmpty(ground);
        Assert.Equal(new List<int> { 0, 1, 2, 3 }, map.enemyTemplates);
    }

    [Fact]
    public void The_stage_template_loads_by_its_resource_name_with_its_tiles()
    {
        using var f = new MapFixture();
        var prefab = MapUtils.GetMapTemplate("1.2");
        Assert.NotNull(prefab);
        var map = EngineObject.Instantiate(prefab!).GetComponent<Map>()!;

        Assert.Equal("1.2", map.stageNameId);
        Assert.True(map.GetComponentsInChildren<Engine.Rendering.SpriteRenderer>().Length > 500);
        // An unknown id gives null and one log line, not an exception, so a caller has to check
        // the result.
        Assert.Null(MapUtils.GetMapTemplate("9.9"));
        Assert.Equal(1, f.Log.CountContaining("[GetMapTemplate] Map template NULL: 9.9"));
    }
}
