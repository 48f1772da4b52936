using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

public static partial class LevelObjectFactory
{
    /// <summary>A one-way lift: its platform (the rectangle's bottom) rides up by "rise" once the soldier steps in.</summary>
    private static void BuildElevator(GameObject go, List<TiledProperty>? p, Vector2 centre, Vector2 size)
    {
        float bottomY = centre.Y - size.Y / 2f;
        var platform = Solid(go.Transform, "Base Elevator", new Vector2(centre.X, bottomY - 0.15f), new Vector2(size.X, 0.3f));
        PictureAt(platform.Transform, "Picture", "lift", platform.Transform.Position.AsXY(), new Vector2(size.X, 0.4f), 3);
        platform.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var e = go.AddComponent<Elevator>();
        e.baseElevator = platform.Transform;
        e.destination = StageSpace.Node(go.Transform, "Destination", new Vector2(centre.X, bottomY - 0.15f + GetFloat(p, "rise", 3f)));
        e.moveSpeed = GetFloat(p, "moveSpeed", 1f);
        var roof = Solid(go.Transform, "Top", new Vector2(centre.X, centre.Y + size.Y / 2f), new Vector2(size.X, 0.2f));
        e.top = roof.GetComponent<Collider2D>();
        foreach (float side in new[] { -1f, 1f })
        {
            var wall = Solid(platform.Transform, "Side", new Vector2(centre.X + side * (size.X / 2f + 0.1f), bottomY + 1f), new Vector2(0.2f, 2f));
            wall.Layer = StaticValue.LAYER_OBSTACLE;
            e.sideColliders.Add(wall.GetComponent<Collider2D>()!);
        }
        e.trigger = MapTriggerFactory.TriggerBox(go, new Vector2(size.X * 0.6f, size.Y));
    }

    /// <summary>A shuttle platform between the rectangle's bottom and top edges.</summary>
    private static void BuildAutomaticElevator(GameObject go, List<TiledProperty>? p, Vector2 centre, Vector2 size)
    {
        float bottomY = centre.Y - size.Y / 2f, topY = centre.Y + size.Y / 2f;
        var platform = Solid(go.Transform, "Elevator", new Vector2(centre.X, bottomY), new Vector2(size.X, 0.3f));
        PictureAt(platform.Transform, "Picture", "lift", new Vector2(centre.X, bottomY), new Vector2(size.X, 0.4f), 3);
        var body = platform.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var a = go.AddComponent<AutomaticElevator>();
        a.elevator = platform.Transform;
        a.botPoint = StageSpace.Node(go.Transform, "Bottom", new Vector2(centre.X, bottomY));
        a.topPoint = StageSpace.Node(go.Transform, "Top", new Vector2(centre.X, topY));
        a.speed = GetFloat(p, "speed", 2.5f);
        a.waitTime = GetFloat(p, "waitTime", 1.5f);
    }

    /// <summary>How far above its doorway's bottom a transport door puts the soldier when the stage says nothing.</summary>
    public const float TransportDoorFloorRise = 4f;

    /// <summary>Where a transport door puts the soldier: ("playerPointX", "playerPointY"), by default one floor above the doorway's bottom.</summary>
    public static Vector2 TransportDoorPlayerPoint(List<TiledProperty>? p, Vector2 bottom) =>
        new(GetFloat(p, "playerPointX", bottom.X), GetFloat(p, "playerPointY", bottom.Y + TransportDoorFloorRise));

    /// <summary>
    /// A transport door. The rectangle is the start door in its doorway (bottom on the ground), with the trigger
    /// in it. The end door, as large, stands with its bottom at ("endDoorX", "endDoorY"), by default where the
    /// soldier arrives. A door opens by rising its own height, or to "startDoorOpenY" / "endDoorOpenY" (the open
    /// door's centre). Upstairs the camera's left margin is "wallLockLeftUpstairsX" (by default the end door's
    /// left edge). "objectsHide" and "objectsShow" name props and level objects placed before it.
    /// </summary>
    private static void BuildTransportDoor(GameObject go, List<TiledProperty>? p, Vector2 centre, Vector2 size, StageSpace space)
    {
        var bottom = new Vector2(centre.X, centre.Y - size.Y / 2f);
        var arrive = TransportDoorPlayerPoint(p, bottom);
        var endCentre = new Vector2(GetFloat(p, "endDoorX", arrive.X), GetFloat(p, "endDoorY", arrive.Y) + size.Y / 2f);
        var d = go.AddComponent<TriggerOpenTransportDoor>();
        d.triggerPlayerEnter = MapTriggerFactory.TriggerBox(go, new Vector2(size.X * 0.6f, size.Y));
        d.startDoor = PictureAt(go.Transform, "Start Door", "lab_door", centre, size, 2).Transform;
        d.startDoorOpenPosition = StageSpace.Node(go.Transform, "Start Door Open", new Vector2(centre.X, GetFloat(p, "startDoorOpenY", centre.Y + size.Y)));
        d.endDoor = PictureAt(go.Transform, "End Door", "lab_door", endCentre, size, 2).Transform;
        d.endDoorOpenPosition = StageSpace.Node(go.Transform, "End Door Open", new Vector2(endCentre.X, GetFloat(p, "endDoorOpenY", endCentre.Y + size.Y)));
        d.playerPoint = StageSpace.Node(go.Transform, "Player Point", arrive);
        float wallX = GetFloat(p, "wallLockLeftUpstairsX", endCentre.X - size.X / 2f);
        d.wallLockLeftUpstairs = StageSpace.Node(go.Transform, "Wall Lock Left Upstairs", new Vector2(wallX, arrive.Y));
        foreach (var n in GetNames(p, "objectsHide")) if (space.Named(n) is { } hidden) d.objectsHide.Add(hidden);
        foreach (var n in GetNames(p, "objectsShow")) if (space.Named(n) is { } shown) d.objectsShow.Add(shown);
    }

    /// <summary>A plank bridge over the rectangle, rigged with two charges.</summary>
    private static void BuildBridge(GameObject go, List<TiledProperty>? p, Vector2 size)
    {
        go.Tag = StaticValue.TAG_MAP;
        go.Layer = StaticValue.LAYER_GROUND;
        Picture(go, "bridge", new Vector2(size.X, 0.5f), 3);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size.X, 0.3f);
        var bridge = go.AddComponent<ExplosiveBridge>();
        bridge.delayExplode = GetFloat(p, "delayExplode", 0.5f);
        var at = go.Transform.Position.AsXY();
        foreach (float dx in new[] { -size.X / 4f, size.X / 4f })
            bridge.c4.Add(PictureAt(go.Transform, "C4", "c4", at + new Vector2(dx, -0.25f), Vector2.Zero, 4).GameObject);
    }

    /// <summary>A toxic pool filling the rectangle; its surface scrolls.</summary>
    private static void BuildPoison(GameObject go, List<TiledProperty>? p, Vector2 size)
    {
        var r = Picture(go, "poison", size, 5);
        r.DrawMode = Engine.Rendering.SpriteDrawMode.Tiled;
        go.AddComponent<AnimatedUV>().offsetSpeed = new Vector2(0.15f, 0f);
        var box = MapTriggerFactory.TriggerBox(go, size);
        box.IsTrigger = true;
        var w = go.AddComponent<PoisonWater>();
        w.damagePerSecond = GetFloat(p, "damagePerSecond", 20f);
        w.timeApplyDamage = GetFloat(p, "timeApplyDamage", 0.5f);
        w.col = box;
    }

    private static void BuildContainer(GameObject go, Vector2 size)
    {
        go.Tag = StaticValue.TAG_MAP;
        go.Layer = StaticValue.LAYER_GROUND;
        Picture(go, "container", size, 3);
        go.AddComponent<Rigidbody2D>().FreezeRotation = true;
        go.AddComponent<BoxCollider2D>().Size = size;
        go.AddComponent<DropContainter>();
    }

    /// <summary>A moving bar that carries the soldier between its rectangle's start and ("toX", "toY").</summary>
    private static void BuildMovingBar(GameObject go, List<TiledProperty>? p, Vector2 centre, Vector2 size)
    {
        go.Tag = StaticValue.TAG_MAP;
        go.Layer = StaticValue.LAYER_GROUND;
        Picture(go, "bar", new Vector2(size.X, 0.4f), 3);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(size.X, 0.3f);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<AutoMoveBar>();
        var mover = go.AddComponent<MoveByWaypoints>();
        mover.speed = GetFloat(p, "speed", 2f);
        mover.loop = GetBool(p, "loop", true);
        mover.startOnCreate = GetBool(p, "startOnCreate", true);
        var holder = go.Transform.Parent!;
        mover.waypoints.Add(StageSpace.Node(holder, go.Name + " Waypoint 0", centre));
        mover.waypoints.Add(StageSpace.Node(holder, go.Name + " Waypoint 1", new Vector2(GetFloat(p, "toX", centre.X), GetFloat(p, "toY", centre.Y))));
        if (mover.loop) mover.waypoints.Add(StageSpace.Node(holder, go.Name + " Waypoint 2", centre));
    }
}

internal static class VectorXY
{
    public static Vector2 AsXY(this Vector3 v) => new(v.X, v.Y);
}
