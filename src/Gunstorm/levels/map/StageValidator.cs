/*
 * Validate reads a Tiled map and its MapData into zones, triggers and named points, then runs its
 * checks one after another over them. The checks return nothing; they append text to one shared
 * list, so a single run reports faults of several kinds. Much of the work is matching ids both
 * ways: enemy entries against zones and templates, packs and zones against the triggers that name
 * them. CheckEnding and CheckPlacement belong to the same partial class, and CheckPlacement must
 * come last because it searches the shared list for its own messages.
 */
using System.Numerics;
using static Gunstorm.TiledProperties;

namespace Gunstorm;

/// <summary>
/// Checks a stage (its Tiled map and placement record) against the rules that keep it winnable: every enemy
/// kind has a template, packs and zone entries are reachable, exactly one thing ends the stage, walls lock the
/// camera in a valid pair of directions, and everything lies inside the camera's margins. Returns one line per
/// problem; an empty list is a good stage.
/// </summary>
public static partial class StageValidator
{
    /// <summary>Enemy kinds that have a template: the enemy families' table and the machine and beast templates.</summary>
    public static HashSet<int> KnownEnemyIds()
    {
        // The ids go into a new set, so adding the machine kinds below leaves the template table
        // unchanged.
        var ids = new HashSet<int>(EnemyTemplates.Ids);
        foreach (var v in Enum.GetValues<SurvivalEnemy>())
            if (EnemyTemplates.MachineTemplate((int)v) != null) ids.Add((int)v);
        return ids;
    }

    public static List<string> Validate(string fileId, TiledMap map, MapData data, ISet<int> knownEnemyIds)
    {
        var problems = new List<string>();
        var p = map.properties;
        // PointOf and RectOf take this origin, which lets their results be compared with the
        // positions in MapData; raw x and width values are only compared with each other.
        float originY = GetFloat(p, StageFormat.PropOriginY);
        if (GetString(p, "stageNameId") != fileId) problems.Add($"stageNameId '{GetString(p, "stageNameId")}' is not the file id '{fileId}'");

        var zones = Objects(map, StageFormat.LayerZones).Where(o => o.type == StageFormat.TypeZone).ToList();
        var triggers = Objects(map, StageFormat.LayerTriggers);
        // Point names must be unique within the layer, because ToDictionary throws on a repeated
        // key.
        var points = Objects(map, StageFormat.LayerPoints).ToDictionary(o => o.name, o => StageFormat.PointOf(o, originY));
        // Repeated ids are kept here, since CheckEnemies finds duplicates by comparing this list's
        // length with its distinct count: 1, 2, 2 gives 3 against 2.
        var zoneIds = zones.Select(z => GetInt(z.properties, "id")).ToList();

        CheckEnemies(data, map, zoneIds, knownEnemyIds, problems);
        CheckPacks(data, triggers, problems);
        CheckZones(zones, zoneIds, triggers, problems);
        CheckEnding(map, data, zones, triggers, problems);
        CheckPlacement(map, data, points, triggers, originY, problems);
        return problems;
    }

    /// <summary>
    /// A missing layer reads as an empty one, so the checks report what is absent instead of
    /// failing on null.
    /// </summary>
    public static IEnumerable<TiledObject> Objects(TiledMap map, string layer) =>
        TiledMapBuilder.FindLayer(map, layer)?.objects ?? (IEnumerable<TiledObject>)Array.Empty<TiledObject>();

    private static void CheckEnemies(MapData data, TiledMap map, List<int> zoneIds, ISet<int> known, List<string> problems)
    {
        var listed = GetInts(map.properties, "enemyTemplates");
        for (int i = 0; i < data.enemyData.Count; i++)
        {
            var e = data.enemyData[i];
            if (e.index != i) problems.Add($"enemy entry {i} has index {e.index}");
            if (!known.Contains(e.id)) problems.Add($"enemy entry {i}: kind {e.id} has no template");
            if (!listed.Contains(e.id)) problems.Add($"enemy entry {i}: kind {e.id} is not in the map's enemyTemplates");
            // Zone -1 marks an enemy that belongs to no zone, so it needs no match.
            if (e.zoneId != -1 && !zoneIds.Contains(e.zoneId)) problems.Add($"enemy entry {i}: zone {e.zoneId} does not exist");
        }
        foreach (var id in listed) if (!known.Contains(id)) problems.Add($"enemyTemplates names kind {id}, which has no template");
        if (zoneIds.Count != zoneIds.Distinct().Count()) problems.Add("zone ids are not unique");
        // Map.Init makes zone 1 current before any trigger is touched, so the id 1 itself is
        // required, whatever the others are.
        if (!zoneIds.Contains(1)) problems.Add("there is no zone 1");
    }

    private static void CheckPacks(MapData data, IEnumerable<TiledObject> triggers, List<string> problems)
    {
        var packs = data.enemyData.Select(e => e.packId).Distinct().ToList();
        if (!packs.Contains(1)) problems.Add("pack 1 (spawned with the map) has no entries");
        var packTriggers = triggers.Where(t => t.type == StageFormat.TypeLoadNextEnemyPack).Select(t => GetInt(t.properties, "pack")).ToList();
        foreach (var pack in packs)
        {
            if (pack == 1) continue;
            // Map.SpawnPack spawns every matching entry on each call and keeps no record of it, so
            // a second trigger could double the pack, while with none nothing here calls for it.
            int n = packTriggers.Count(t => t == pack);
            if (n != 1) problems.Add($"pack {pack} has {n} triggers (exactly one wanted)");
        }
        foreach (var t in packTriggers)
        {
            if (t == 1) problems.Add("a trigger spawns pack 1 again");
            else if (!packs.Contains(t)) problems.Add($"the trigger of pack {t} spawns nothing");
        }
    }

    private static void CheckZones(List<TiledObject> zones, List<int> zoneIds, IEnumerable<TiledObject> triggers, List<string> problems)
    {
        var enters = triggers.Where(t => t.type == StageFormat.TypeEnterZone).Select(t => GetInt(t.properties, "zone")).ToList();
        foreach (var id in zoneIds)
        {
            int n = enters.Count(z => z == id);
            if (id == 1 && n != 0) problems.Add("zone 1 has an enter trigger (it is current from the start)");
            if (id != 1 && n != 1) problems.Add($"zone {id} has {n} enter triggers (exactly one wanted)");
        }
        foreach (var z in enters) if (!zoneIds.Contains(z)) problems.Add($"an enter trigger names zone {z}, which does not exist");
        // Entering a zone does not lock it: a lock trigger inside it does, or the soldier walks past its main units.
        var locks = triggers.Where(t => t.type == StageFormat.TypeLockZone).Select(t => t.x + t.width / 2f).ToList();
        foreach (var z in zones)
        {
            int id = GetInt(z.properties, "id");
            // Zone 1 needs no lock trigger because Map.Init locks it.
            if (id == 1) continue;
            // The trigger's centre decides, edges included and height ignored: a zone at x 320
            // with width 160 accepts 320 to 480, so a trigger at 400 with width 20 passes with
            // 410.
            if (!locks.Any(x => x >= z.x && x <= z.x + z.width)) problems.Add($"zone {id} has no lock trigger");
        }
        foreach (var z in zones)
        {
            // An absent wallEndLockDir reads as 1. One wall must lock Left and the other Right, in
            // either order; when a pair is rejected at run time, Zone.SetCameraMargin returns
            // without locking the camera.
            int start = GetInt(z.properties, "wallStartLockDir"), end = GetInt(z.properties, "wallEndLockDir", 1);
            bool valid = (start == (int)CameraLockDirection.Left && end == (int)CameraLockDirection.Right)
                || (start == (int)CameraLockDirection.Right && end == (int)CameraLockDirection.Left);
            if (!valid) problems.Add($"{z.name}: lock directions ({start}, {end}) are not a valid pair");
        }
        // The filters above compare types exactly, so a misspelt trigger would otherwise show up
        // only as a missing one.
        foreach (var t in triggers)
            if (!StageFormat.TriggerTypes.Contains(t.type))
                problems.Add($"trigger '{t.name}' of unknown type '{t.type}' (only player-contact triggers are allowed)");
    }
}
