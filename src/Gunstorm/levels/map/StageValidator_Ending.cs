/*
 * Decides whether a stage can end in exactly one way and whether its contents lie where the
 * soldier and camera can reach them. CheckEnding adds up endings from three sources: zone
 * properties, boss triggers and house objects. CheckPlacement first makes sure the named points
 * exist, takes the margins from them, tests the contents against those margins and hands the left
 * and right ones to CheckFloor, which looks for gaps in the ground. Rectangles come from RectOf as
 * a centre and a size, so edges are worked out from half the size.
 */
using System.Numerics;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

public static partial class StageValidator
{
    /// <summary>Exactly one way to end: a final zone with main units, a boss arena, or one final house.</summary>
    private static void CheckEnding(TiledMap map, MapData data, List<TiledObject> zones, IEnumerable<TiledObject> triggers, List<string> problems)
    {
        // A final zone with main units plus one boss trigger gives 2 and is reported. A lone final
        // zone without main units gives 0, so it yields two problems: its own and the count.
        int endings = 0;
        foreach (var z in zones)
        {
            if (!GetBool(z.properties, "isFinalZone")) continue;
            int id = GetInt(z.properties, "id");
            // With no main unit, Map.OnEnterZone finds a remaining count of 0 and clears the zone
            // at once, which posts FinishStage.
            if (data.enemyData.Any(e => e.isMainUnit && e.zoneId == id)) endings++;
            else problems.Add($"final zone {id} has no main unit: it would end the stage on entry");
        }
        var bosses = triggers.Where(t => t.type == StageFormat.TypeBoss).ToList();
        endings += bosses.Count;
        // The object type is matched against the class name, so renaming HouseSpawnEnemy also
        // changes the text that maps must carry.
        var houses = Objects(map, StageFormat.LayerObjects).Where(o => o.type == nameof(HouseSpawnEnemy) && GetBool(o.properties, "isFinalHouse")).ToList();
        endings += houses.Count;
        if (endings != 1) problems.Add($"the stage has {endings} ways to end (exactly one wanted)");

        foreach (var h in houses)
        {
            float x = h.x;
            // Left edges are compared in raw map units; a trigger at the same x as the house
            // passes.
            if (triggers.Any(t => t.type == StageFormat.TypeEnterZone && t.x > x))
                problems.Add("an enter trigger lies beyond the final house");
        }
        foreach (var heli in data.helicopterData)
        {
            if (!heli.isFinalBoss) continue;
            // Only x is matched, as a helicopter may hover at any height; a position between zones
            // gives null and no problem.
            var zone = ZoneAt(zones, heli.position.X, GetFloat(map.properties, StageFormat.PropOriginY));
            if (zone != null && GetBool(zone.properties, "isFinalZone")) problems.Add("a final-boss helicopter sits in the final zone");
        }
    }

    /// <summary>
    /// Returns the first zone in list order whose span holds x, edges included, so on a shared edge
    /// the earlier zone wins. Centre 10 and size 4 cover 8 to 12.
    /// </summary>
    private static TiledObject? ZoneAt(List<TiledObject> zones, float x, float originY)
    {
        foreach (var z in zones)
        {
            var (c, s) = StageFormat.RectOf(z, originY);
            if (x >= c.X - s.X / 2f && x <= c.X + s.X / 2f) return z;
        }
        return null;
    }

    /// <summary>Everything inside the camera's margins; the soldier starts before the map's end.</summary>
    private static void CheckPlacement(TiledMap map, MapData data, Dictionary<string, Vector2> points, IEnumerable<TiledObject> triggers, float originY, List<string> problems)
    {
        foreach (var name in new[] { StageFormat.PointPlayerSpawn, StageFormat.PointMapEnd, StageFormat.PointCameraInitial,
                     StageFormat.PointMarginLeft, StageFormat.PointMarginRight, StageFormat.PointMarginTop, StageFormat.PointMarginBottom })
            if (!points.ContainsKey(name)) problems.Add($"point '{name}' is missing");
        // The lookups below would throw on a missing point, so the method stops here and the floor
        // check is skipped too. The test relies on the wording of the message above, and no
        // earlier check may start a line with the same prefix.
        if (problems.Any(l => l.StartsWith("point '"))) return;

        float left = points[StageFormat.PointMarginLeft].X, right = points[StageFormat.PointMarginRight].X;
        float top = points[StageFormat.PointMarginTop].Y, bottom = points[StageFormat.PointMarginBottom].Y;
        // Y grows upwards here, and a position exactly on a margin counts as inside.
        bool Inside(Vector2 v) => v.X >= left && v.X <= right && v.Y >= bottom && v.Y <= top;

        // Equal x is refused as well: Map.GetProgress divides by this distance and stays at 0
        // unless the end lies further right.
        if (points[StageFormat.PointPlayerSpawn].X >= points[StageFormat.PointMapEnd].X) problems.Add("the soldier spawns at or after the map's end");
        // Margin points are exempt because each supplies just one coordinate, and its other one
        // may lie anywhere.
        foreach (var (name, at) in points)
            if (!name.StartsWith("margin") && !Inside(at)) problems.Add($"point '{name}' lies outside the margins");
        foreach (var e in data.enemyData)
            if (!Inside(e.position)) problems.Add($"enemy entry {e.index} at ({e.position.X}, {e.position.Y}) lies outside the margins");
        // Aircraft points and triggers are held to the left and right margins only; their height
        // is free.
        foreach (var b in data.bomberData) if (b.position.X < left || b.position.X > right) problems.Add("a bomber point lies outside the margins");
        foreach (var h in data.helicopterData) if (h.position.X < left || h.position.X > right) problems.Add("a helicopter point lies outside the margins");
        foreach (var t in triggers)
        {
            var (c, _) = StageFormat.RectOf(t, originY);
            if (c.X < left || c.X > right) problems.Add($"trigger '{t.name}' lies outside the margins");
        }
        foreach (var o in Objects(map, StageFormat.LayerObjects))
        {
            // The object's centre is tested, so its edges may overhang. The door calculation gets
            // the middle of the bottom edge instead: centre (10, 5) with height 4 gives (10, 3).
            var (c, s) = StageFormat.RectOf(o, originY);
            if (!Inside(c)) problems.Add($"level object '{o.name}' lies outside the margins");
            // A transport door moves the soldier to a point of its own: outside the margins he would leave the world.
            if (o.type == nameof(TriggerOpenTransportDoor)
                && !Inside(LevelObjectFactory.TransportDoorPlayerPoint(o.properties, new Vector2(c.X, c.Y - s.Y / 2f))))
                problems.Add($"transport door '{o.name}' takes the soldier outside the margins");
        }
        CheckFloor(map, left, right, originY, problems);
    }

    /// <summary>Ground under every x between the margins: a hole with no floor drops the soldier out of the world.</summary>
    private static void CheckFloor(TiledMap map, float left, float right, float originY, List<string> problems)
    {
        var spans = new List<(float from, float to)>();
        foreach (var o in Objects(map, StageFormat.LayerColliders))
        {
            // A collider without a layer property counts as ground.
            if (GetString(o.properties, "layer", "Ground") != "Ground") continue;
            var (c, s) = StageFormat.RectOf(o, originY);
            spans.Add((c.X - s.X / 2f, c.X + s.X / 2f));
        }
        // Sorting by left edge lets one pass find gaps, since no later span can start further
        // left.
        spans.Sort((a, b) => a.from.CompareTo(b.from));
        float reached = left;
        foreach (var (from, to) in spans)
        {
            // With left 0 and spans 0 to 10, 8 to 20 and 25 to 30, reached goes 10, 20, and then
            // 25 exceeds 20.01. Only the first gap is reported; seams up to 0.01 are tolerated.
            if (from > reached + 0.01f) { problems.Add($"no ground from x {reached} to {from}: a fall out of the world"); return; }
            // The maximum keeps a short span inside a longer one from pulling the mark back: 0 to
            // 20 followed by 5 to 8 stays at 20.
            reached = MathF.Max(reached, to);
        }
        // This catches ground that stops short of the right margin, and also a map with no ground
        // at all, where reached is still left.
        if (reached < right - 0.01f) problems.Add($"no ground from x {reached} to {right}: a fall out of the world");
    }
}
