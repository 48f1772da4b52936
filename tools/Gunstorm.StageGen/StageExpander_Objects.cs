/*
 * Fills the map's object layers from the stage source: key points, breakable props, level objects,
 * zones and triggers. Each layer method opens its layer with ObjectLayer and appends shapes built
 * by Point or Rect. Source x values of props, objects, packs and custom triggers are centres,
 * while Rect takes a left edge, so those callers subtract half the width. TopAt supplies ground
 * heights, with 0 used where it finds none.
 */
using System.Globalization;
using System.Numerics;

namespace Gunstorm.StageGen;

public sealed partial class StageExpander
{
    /// <summary>
    /// Zone entry and lock triggers start 0.6 and 1.6 past the zone's start, so a width above 1
    /// would make the two overlap.
    /// </summary>
    public const float TriggerWidth = 0.8f;
    private static readonly HashSet<string> PlacementKeys = new() { "type", "name", "x", "y", "w", "h" };

    private void Points()
    {
        var layer = ObjectLayer(StageFormat.LayerPoints);
        float spawnY = (TopAt(src.spawnX) ?? 0f) + EnemyLift;
        layer.objects!.Add(Point(StageFormat.PointPlayerSpawn, "", src.spawnX, spawnY));
        layer.objects.Add(Point(StageFormat.PointMapEnd, "", src.endX, (TopAt(src.endX) ?? 0f)));
        layer.objects.Add(Point(StageFormat.PointCameraInitial, "", src.cameraX, 1f));
        layer.objects.Add(Point(StageFormat.PointMarginLeft, "", 0f, 0f));
        layer.objects.Add(Point(StageFormat.PointMarginRight, "", src.length, 0f));
        layer.objects.Add(Point(StageFormat.PointMarginTop, "", 0f, OriginY));
        layer.objects.Add(Point(StageFormat.PointMarginBottom, "", 0f, BottomY + 0.6f));
    }

    private void Props()
    {
        var layer = ObjectLayer(StageFormat.LayerProps);
        foreach (var p in src.props)
        {
            string kind = (string)p[0];
            float x = Convert.ToSingle(p[1], CultureInfo.InvariantCulture);
            // A given third element wins; otherwise the height comes from TopAt with platforms
            // included, or 0 if that finds nothing.
            float y = p.Length > 2 ? Convert.ToSingle(p[2], CultureInfo.InvariantCulture) : TopAt(x, platforms: true) ?? 0f;
            var size = kind == "barrel" ? new Vector2(0.62f, 0.82f) : new Vector2(0.8f, 0.8f);
            layer.objects!.Add(Rect("", kind, x - size.X / 2f, y, size.X, size.Y));
        }
    }

    private void LevelObjects()
    {
        var layer = ObjectLayer(StageFormat.LayerObjects);
        foreach (var o in src.objects)
        {
            float x = F(o, "x"), w = F(o, "w", 2f), h = F(o, "h", 1f);
            // The key is tested rather than its value, so an explicit y of 0 is kept instead of
            // the ground height.
            float y = o.ContainsKey("y") ? F(o, "y") : TopAt(x) ?? 0f;
            var obj = Rect(o.TryGetValue("name", out var n) ? (string)n : "", (string)o["type"], x - w / 2f, y, w, h);
            CopyProps(o, obj);
            layer.objects!.Add(obj);
        }
    }

    private void Zones()
    {
        var layer = ObjectLayer(StageFormat.LayerZones);
        foreach (var z in src.zones)
        {
            var o = Rect("Zone " + z.id, StageFormat.TypeZone, z.from, BottomY, z.to - z.from, Rows);
            TiledProperties.Set(o.properties!, "id", z.id);
            TiledProperties.Set(o.properties!, "isFinalZone", z.final);
            TiledProperties.Set(o.properties!, "isLockWallEndWhenClear", z.isLockWallEndWhenClear);
            TiledProperties.Set(o.properties!, "wallStartLockDir", (int)CameraLockDirection.Left);
            TiledProperties.Set(o.properties!, "wallEndLockDir", (int)CameraLockDirection.Right);
            TiledProperties.Set(o.properties!, "objectAppearWhenClear", string.Join(",", z.appear));
            layer.objects!.Add(o);
        }
    }

    private void Triggers()
    {
        var layer = ObjectLayer(StageFormat.LayerTriggers);
        foreach (var z in src.zones)
        {
            // Zone 1 gets neither trigger. For a zone starting at 20, the entry covers 20.6 to
            // 21.4 and the lock 21.6 to 22.4, so a player moving right meets the entry first.
            if (z.id == 1) continue;
            var o = Rect("Enter Zone " + z.id, StageFormat.TypeEnterZone, z.from + 0.6f, BottomY, TriggerWidth, Rows);
            TiledProperties.Set(o.properties!, "zone", z.id);
            layer.objects!.Add(o);
            // Just past the entry, the zone locks: its walls rise and hold the camera while its main units live.
            layer.objects.Add(Rect("Lock Zone " + z.id, StageFormat.TypeLockZone, z.from + 1.6f, BottomY, TriggerWidth, Rows));
        }
        foreach (var p in src.packs)
        {
            var o = Rect("Pack " + (int)p[0], StageFormat.TypeLoadNextEnemyPack, p[1] - TriggerWidth / 2f, BottomY, TriggerWidth, Rows);
            TiledProperties.Set(o.properties!, "pack", (int)p[0]);
            layer.objects!.Add(o);
        }
        foreach (var t in src.triggers)
        {
            float x = F(t, "x"), w = F(t, "w", TriggerWidth);
            var o = Rect(t.TryGetValue("name", out var n) ? (string)n : "", (string)t["type"], x - w / 2f, BottomY, w, Rows);
            CopyProps(t, o);
            layer.objects!.Add(o);
        }
    }

    private static void CopyProps(Dictionary<string, object> from, TiledObject to)
    {
        foreach (var (key, value) in from)
        {
            // These keys already set the object's own type, name and rectangle; copying them would
            // repeat them as custom properties.
            if (PlacementKeys.Contains(key)) continue;
            // Json.NET reads whole numbers into an object as long and fractions as double; they
            // are narrowed to int and float here. An array such as [1, 2] becomes the text "1,2".
            object v = value switch
            {
                long l => (int)l,
                double d => (float)d,
                Newtonsoft.Json.Linq.JArray a => string.Join(",", a.Select(e => e.ToString())),
                _ => value,
            };
            TiledProperties.Set(to.properties!, key, v);
        }
    }

    /// <summary>
    /// A missing key gives the fallback, but a key present with null gives 0, as Convert.ToSingle
    /// does.
    /// </summary>
    private static float F(Dictionary<string, object> d, string key, float fallback = 0f) =>
        d.TryGetValue(key, out var v) ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : fallback;
}
