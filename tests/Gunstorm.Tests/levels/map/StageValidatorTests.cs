/*
 * Checks StageValidator from both sides: the shipped stages must come back with no problems, and a
 * small hand-built stage must be reported once it is broken in one particular way. Fixture builds
 * that valid stage in memory, and each row of Faults carries an action that spoils it through
 * Fixture's helpers or lists. Validation reads the same objects the helpers change, so a test
 * builds a Fixture, breaks it and calls Validate again with no rebuild between.
 */
using System.Numerics;

namespace Gunstorm.Tests.Levels.Maps;

public sealed class StageValidatorTests
{
    [Theory]
    [MemberData(nameof(ShippedStages.All), MemberType = typeof(ShippedStages))]
    public void Every_shipped_stage_passes_the_validator(string id)
    {
        // The enemy template table is built inside an engine.
        using var engine = new Gunstorm.Tests.Core.EngineScope();
        var problems = StageValidator.Validate(id, ShippedStages.Map(id), ShippedStages.Data(id), StageValidator.KnownEnemyIds());
        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(ShippedStages.All), MemberType = typeof(ShippedStages))]
    public void Every_shipped_stage_has_four_to_six_zones_a_level_object_and_a_mix_of_kinds(string id)
    {
        var map = ShippedStages.Map(id);
        var data = ShippedStages.Data(id);
        int zones = StageValidator.Objects(map, StageFormat.LayerZones).Count();
        Assert.InRange(zones, 4, 6);
        Assert.NotEmpty(StageValidator.Objects(map, StageFormat.LayerObjects));
        // Distinct ids count kinds, not enemies: ten enemies of one kind count as one and would
        // fail here.
        Assert.True(data.enemyData.Select(e => e.id).Distinct().Count() >= 3);
        Assert.All(data.enemyData, e => Assert.Equal(0, e.bounty));
    }

    /// <summary>
    /// A row holds a display name, the action that breaks a fresh fixture, and a fragment of the
    /// problem line it must cause. Many fragments repeat the numbers of the break and so pin its
    /// cause: packId 7 gives "pack 7 has 0 triggers", and ground cut to 0–25 gives "no ground from
    /// x 25 to 40". The actions index enemyData and zones directly, so the order in which Fixture's
    /// constructor adds them must stay.
    /// </summary>
    public static IEnumerable<object[]> Faults => new[]
    {
        new object[] { "unknown kind", (Action<Fixture>)(f => f.data.enemyData[0].id = 555), "kind 555 has no template" },
        new object[] { "pack with no trigger", (Action<Fixture>)(f => f.data.enemyData[2].packId = 7), "pack 7 has 0 triggers" },
        new object[] { "two triggers for one pack", (Action<Fixture>)(f => f.Trigger(StageFormat.TypeLoadNextEnemyPack, 25f, ("pack", 2))), "pack 2 has 2 triggers" },
        new object[] { "no pack 1", (Action<Fixture>)(f => f.data.enemyData.ForEach(e => e.packId = 2)), "pack 1" },
        new object[] { "zone 2 entered twice", (Action<Fixture>)(f => f.Trigger(StageFormat.TypeEnterZone, 24f, ("zone", 2))), "zone 2 has 2 enter triggers" },
        new object[] { "zone 1 entered", (Action<Fixture>)(f => f.Trigger(StageFormat.TypeEnterZone, 3f, ("zone", 1))), "zone 1 has an enter trigger" },
        new object[] { "final zone without main units", (Action<Fixture>)(f => f.data.enemyData[2].isMainUnit = false), "final zone 2 has no main unit" },
        new object[] { "two endings", (Action<Fixture>)(f => f.Trigger(StageFormat.TypeBoss, 35f)), "2 ways to end" },
        new object[] { "bad lock pair", (Action<Fixture>)(f => TiledProperties.Set(f.zones[0].properties!, "wallEndLockDir", 2)), "not a valid pair" },
        new object[] { "enemy outside", (Action<Fixture>)(f => f.data.enemyData[1].position = new Vector2(60f, 0f)), "outside the margins" },
        new object[] { "spawn after end", (Action<Fixture>)(f => f.Point(StageFormat.PointMapEnd, 1f, 0f)), "spawns at or after the map's end" },
        new object[] { "unknown trigger", (Action<Fixture>)(f => f.Trigger("Teleport", 10f)), "only player-contact triggers" },
        new object[] { "zone 2 never locks", (Action<Fixture>)(f => f.RemoveTriggers(StageFormat.TypeLockZone)), "zone 2 has no lock trigger" },
        new object[] { "a hole with no floor", (Action<Fixture>)(f => f.Ground(0f, 25f)), "no ground from x 25 to 40" },
        new object[] { "index out of place", (Action<Fixture>)(f => f.data.enemyData[1].index = 5), "has index 5" },
        new object[] { "a door up into the sky", (Action<Fixture>)(f => f.LevelObject(nameof(TriggerOpenTransportDoor), 10f, ("playerPointY", 30f))), "takes the soldier outside the margins" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_reported(string name, Action<Fixture> breakIt, string expected)
    {
        var f = new Fixture();
        // Validating before the break proves the fixture has no problems of its own, so whatever
        // is reported afterwards comes from the action.
        Assert.Empty(f.Validate());
        breakIt(f);
        var problems = f.Validate();
        // One break may upset several rules, so it is enough that some line contains the fragment;
        // the failure message prints them all.
        Assert.True(problems.Any(line => line.Contains(expected)), $"{name}: got {string.Join("; ", problems)}");
    }

    [Fact]
    public void A_transport_door_up_to_a_floor_inside_the_margins_is_a_good_stage()
    {
        var f = new Fixture();
        // A playerPointY of 6 keeps the soldier below the top margin at 8, while the matching row
        // in Faults uses 30 and is reported.
        f.LevelObject(nameof(TriggerOpenTransportDoor), 10f, ("playerPointX", 14f), ("playerPointY", 6f));
        f.LevelObject(nameof(TriggerOpenTransportDoor), 30f);   // by default one floor up, still inside
        Assert.Empty(f.Validate());
    }

    /// <summary>Two zones (0–20, 20–40, the second final), a pack-2 trigger and three enemies: a valid stage "F.1".</summary>
    public sealed class Fixture
    {
        /// <summary>
        /// Size in tiles, matching the margin points the constructor sets: x 0 to 40 and y −2 to 8.
        /// </summary>
        public readonly TiledMap map = new() { width = 40, height = 10 };
        public readonly MapData data = new();
        /// <summary>
        /// Holds the same objects as the map's zone layer, so a property changed through this list
        /// is what Validate sees.
        /// </summary>
        public readonly List<TiledObject> zones = new();
        /// <summary>
        /// The map holds this same instance, which is how Trigger and RemoveTriggers change the
        /// stage; a replacement layer would cut them off from it.
        /// </summary>
        private readonly TiledLayer triggers = new() { name = StageFormat.LayerTriggers, type = "objectgroup", objects = new() };
        private readonly TiledLayer points = new() { name = StageFormat.LayerPoints, type = "objectgroup", objects = new() };
        private const float OriginY = 8f;

        public Fixture()
        {
            TiledProperties.Set(map.properties, "stageNameId", "F.1");
            TiledProperties.Set(map.properties, StageFormat.PropOriginY, OriginY);
            TiledProperties.Set(map.properties, "enemyTemplates", "0,3");
            var zoneLayer = new TiledLayer { name = StageFormat.LayerZones, type = "objectgroup", objects = new() };
            for (int i = 0; i < 2; i++)
            {
                // The first pass makes zone 1 from x 0 to 20; the second makes zone 2 from 20 to
                // 40 and, as i is then 1, marks it final.
                var z = Rect(StageFormat.TypeZone, i * 20f, 20f);
                TiledProperties.Set(z.properties!, "id", i + 1);
                TiledProperties.Set(z.properties!, "isFinalZone", i == 1);
                // Start 0 with end 1 is a pair the validator accepts; the fault row that changes
                // the end to 2 is reported.
                TiledProperties.Set(z.properties!, "wallStartLockDir", 0);
                TiledProperties.Set(z.properties!, "wallEndLockDir", 1);
                zones.Add(z);
                zoneLayer.objects!.Add(z);
            }
            map.layers.Add(zoneLayer);
            map.layers.Add(triggers);
            map.layers.Add(points);
            map.layers.Add(new TiledLayer { name = StageFormat.LayerObjects, type = "objectgroup", objects = new() });
            map.layers.Add(new TiledLayer { name = StageFormat.LayerColliders, type = "objectgroup", objects = new() });
            // Needs the collider layer added just above, because Ground looks it up with Single,
            // which throws when there is none.
            Ground(0f, 40f);
            // The box covers x 20.2 to 21.0, wholly within zone 2. Zone 1 gets no such trigger,
            // since having one is itself a fault.
            Trigger(StageFormat.TypeEnterZone, 20.6f, ("zone", 2));
            // Carries no zone property, unlike the enter trigger, yet removing it is reported
            // against zone 2, where it stands.
            Trigger(StageFormat.TypeLockZone, 22f);
            Trigger(StageFormat.TypeLoadNextEnemyPack, 21f, ("pack", 2));
            Point(StageFormat.PointPlayerSpawn, 2f, 0f);
            Point(StageFormat.PointMapEnd, 38f, 0f);
            Point(StageFormat.PointCameraInitial, 6f, 1f);
            Point(StageFormat.PointMarginLeft, 0f, 0f);
            Point(StageFormat.PointMarginRight, 40f, 0f);
            Point(StageFormat.PointMarginTop, 0f, OriginY);
            Point(StageFormat.PointMarginBottom, 0f, -2f);
            // Entries go in by index, because the validator reports one whose index differs from
            // its place in the list.
            data.enemyData.Add(MapFixture.Entry(0, 1, 1, true));
            data.enemyData.Add(MapFixture.Entry(1, 1, 1, false));
            // Zone 2's only main unit, so clearing its isMainUnit is enough to leave the final
            // zone without one.
            var last = MapFixture.Entry(2, 2, 2, true);
            last.id = 3;
            last.position = new Vector2(30f, 0f);
            data.enemyData.Add(last);
        }

        /// <summary>Kinds 0 and 3 have templates here; the table itself is checked with the shipped stages.</summary>
        public List<string> Validate() => StageValidator.Validate("F.1", map, data, new HashSet<int> { 0, 3 });

        /// <summary>
        /// Spans the full ten tiles of height from the map's top edge, so only x decides where a
        /// zone, trigger or ground box lies.
        /// </summary>
        private static TiledObject Rect(string type, float left, float width) => new()
        {
            type = type, name = type, x = left * StageFormat.TilePixels, y = 0f,
            width = width * StageFormat.TilePixels, height = 10 * StageFormat.TilePixels, properties = new(),
        };

        public void Trigger(string type, float x, params (string name, object value)[] props)
        {
            // Centres a 0.8-wide box on x, so 22 gives 21.6 to 22.4. The box is added and never
            // replaces another, which is how the fault rows make duplicates.
            var t = Rect(type, x - 0.4f, 0.8f);
            foreach (var (n, v) in props) TiledProperties.Set(t.properties!, n, v);
            triggers.objects!.Add(t);
        }

        /// <summary>The ground: one box from <paramref name="from"/> to <paramref name="to"/> (replacing the last).</summary>
        public void Ground(float from, float to)
        {
            var layer = map.layers.Single(l => l.name == StageFormat.LayerColliders);
            // Clearing first keeps a single box, so Ground(0, 25) after the constructor's
            // Ground(0, 40) really opens x 25 to 40.
            layer.objects!.Clear();
            layer.objects.Add(Rect("", from, to - from));
        }

        /// <summary>A level object 1 wide and 2 high centred on <paramref name="x"/>, its bottom at y −2.</summary>
        public void LevelObject(string type, float x, params (string name, object value)[] props)
        {
            // Tiled places a rectangle by its top left corner, so half the width comes off x and
            // the top sits at y 0.
            var px = StageFormat.ToPixels(x - 0.5f, 0f, OriginY);
            var o = new TiledObject
            {
                type = type, name = type, x = px.X, y = px.Y,
                width = StageFormat.TilePixels, height = 2 * StageFormat.TilePixels, properties = new(),
            };
            foreach (var (n, v) in props) TiledProperties.Set(o.properties!, n, v);
            map.layers.Single(l => l.name == StageFormat.LayerObjects).objects!.Add(o);
        }

        public void RemoveTriggers(string type) => triggers.objects!.RemoveAll(t => t.type == type);

        public void Point(string name, float x, float y)
        {
            // Drops a point of the same name first, so a fault row moves it, as with the map's end
            // going from 38 to 1, and does not leave two.
            points.objects!.RemoveAll(o => o.name == name);
            var px = StageFormat.ToPixels(x, y, OriginY);
            points.objects!.Add(new TiledObject { name = name, x = px.X, y = px.Y, point = true });
        }
    }
}
