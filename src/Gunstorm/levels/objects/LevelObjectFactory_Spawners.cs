/*
 * Builds the bunker, the two lab doors and the house, placing their parts relative to the bottom
 * centre of the rectangle and filling fields from properties or defaults. Build calls these
 * methods while the root is inactive, so the order inside them matters little to Awake, but
 * everything must be set before they return. The bunker, house and automatic door get a child
 * "Sensor" that finds its owner through its parent, while the spawning lab door carries its circle
 * itself.
 */
using System.Numerics;
using Gunstorm.Engine;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

public static partial class LevelObjectFactory
{
    /// <summary>A bunker 4 wide and 2.6 high standing on the rectangle's bottom edge, its door sliding down into the ground.</summary>
    private static void BuildMilitaryBase(GameObject go, List<TiledProperty>? p, Vector2 bottom)
    {
        PictureAt(go.Transform, "Bunker", "bunker", bottom + new Vector2(0f, 1.3f), new Vector2(4f, 2.6f), 0);
        var door = PictureAt(go.Transform, "Door", "bunker_door", bottom + new Vector2(0f, 0.8f), new Vector2(1.4f, 1.6f), 1).Transform;
        // Parented to the door, so it slides down with it.
        var half = PictureAt(door, "Half Top Door", "bunker_door", bottom + new Vector2(0f, 1.45f), new Vector2(1.4f, 0.3f), 1).Transform;
        var b = go.AddComponent<MilitaryBase>();
        b.door = door;
        // The door's centre goes from 0.8 above the ground to 0.8 below, its full height of 1.6,
        // which leaves its top edge level with the ground.
        b.doorDestination = StageSpace.Node(go.Transform, "Door Destination", bottom + new Vector2(0f, -0.8f));
        b.halfTopDoor = half;
        ReadDoorSpawner(b, p);
        b.doorMoveSpeed = GetFloat(p, "doorMoveSpeed", 1f);
        b.spawnPoints.Add(StageSpace.Node(go.Transform, "Spawn Point", bottom + new Vector2(0f, 0.3f)));
        var sensorGo = new GameObject("Sensor", go.Transform);
        sensorGo.Transform.Position = new Vector3(bottom + new Vector2(0f, 1f), 0f);
        Circle(sensorGo, GetFloat(p, "sensorRadius", 6f));
        b.sensor = sensorGo.AddComponent<MilitaryBaseSensor>();
    }

    private static void ReadDoorSpawner(DoorSpawner s, List<TiledProperty>? p)
    {
        s.totalUnits = GetInt(p, "totalUnits", 5);
        s.timeBetweenSpawn = GetFloat(p, "timeBetweenSpawn", 3f);
        s.minLevel = GetInt(p, "minLevel", s.minLevel);
        // The fallback is the component's current value, so a limit set in a constructor, such as
        // 3 for the lab door, survives when the map gives none.
        s.maxLevel = GetInt(p, "maxLevel", s.maxLevel);
        s.enemyTemplates = GetInts(p, "enemyTemplates");
    }

    /// <summary>A lab door (the component sits on the door) rising 1.36; its circle trips it.</summary>
    private static void BuildLabDoor(GameObject go, List<TiledProperty>? p, Vector2 bottom)
    {
        // Half the door's height of 1.8, so it stands on the ground; LabDoorSpawnEnemy later
        // measures its rise from here.
        go.Transform.Position = new Vector3(bottom + new Vector2(0f, 0.9f), 0f);
        Picture(go, "lab_door", new Vector2(1.3f, 1.8f), 2);
        Circle(go, GetFloat(p, "sensorRadius", 5f));
        var d = go.AddComponent<LabDoorSpawnEnemy>();
        ReadDoorSpawner(d, p);
        d.doorMoveSpeed = GetFloat(p, "doorMoveSpeed", 2f);
        // Hung on the door's parent, not on the door, so the spawn point stays at ground level
        // while the door rises.
        d.spawnPoints.Add(StageSpace.Node(go.Transform.Parent!, go.Name + " Spawn Point", bottom + new Vector2(0f, 0.3f)));
    }

    private static void BuildLabAutoDoor(GameObject go, List<TiledProperty>? p, Vector2 bottom, StageSpace space)
    {
        go.Transform.Position = new Vector3(bottom + new Vector2(0f, 1.2f), 0f);
        Picture(go, "lab_door", new Vector2(1f, 2.4f), 2);
        // A child of the door, so the blocking body rises with the picture and clears the way.
        Solid(go.Transform, "Door Body", bottom + new Vector2(0f, 1.2f), new Vector2(0.8f, 2.4f));
        var sensorGo = new GameObject("Sensor", go.Transform);
        sensorGo.Transform.Position = go.Transform.Position;
        Circle(sensorGo, GetFloat(p, "sensorRadius", 2.5f));
        var s = sensorGo.AddComponent<LabAutoDoorSensor>();
        // A name that space cannot resolve is skipped without a message.
        foreach (var n in GetNames(p, "objectShowWhenOpen")) if (space.Named(n) is { } shown) s.objectShowWhenOpen.Add(shown);
    }

    /// <summary>A house 5 wide and 3.6 high; units walk out between mostLeftX and mostRightX.</summary>
    private static void BuildHouse(GameObject go, List<TiledProperty>? p, Vector2 bottom)
    {
        PictureAt(go.Transform, "House", "house", bottom + new Vector2(0f, 1.8f), new Vector2(5f, 3.6f), 1);
        var door = PictureAt(go.Transform, "Door", "house_door", bottom + new Vector2(0f, 0.75f), new Vector2(1.2f, 1.5f), 2).Transform;
        var h = go.AddComponent<HouseSpawnEnemy>();
        h.isFinalHouse = GetBool(p, "isFinalHouse");
        h.totalUnits = GetInt(p, "totalUnits", 5);
        h.levelUnit = GetInt(p, "levelUnit", 3);
        // HouseSpawnEnemy builds its wait object from this in Awake, so a change after activation
        // has no effect on the spawn rhythm.
        h.timeDelaySpawn = GetFloat(p, "timeDelaySpawn", 1f);
        h.enemyTemplates = GetInts(p, "enemyTemplates");
        h.door = door;
        h.spawnPoint = StageSpace.Node(go.Transform, "Spawn Point", bottom + new Vector2(0f, 0.2f));
        // Its height is also the height of the units' walking targets; with the bottom at x 10 the
        // default range runs from 6 to 14.
        h.mostLeftPoint = StageSpace.Node(go.Transform, "Most Left", new Vector2(GetFloat(p, "mostLeftX", bottom.X - 4f), bottom.Y + 0.2f));
        h.mostRightPoint = StageSpace.Node(go.Transform, "Most Right", new Vector2(GetFloat(p, "mostRightX", bottom.X + 4f), bottom.Y + 0.2f));
        h.lockPointTop = StageSpace.Node(go.Transform, "Lock Point Top", new Vector2(bottom.X, GetFloat(p, "lockTopY", bottom.Y + 6f)));
        var sensorGo = new GameObject("Sensor", go.Transform);
        sensorGo.Transform.Position = new Vector3(bottom + new Vector2(0f, 1f), 0f);
        Circle(sensorGo, GetFloat(p, "sensorRadius", 6f));
        sensorGo.AddComponent<HouseSpawnEnemySensor>();
    }
}
