using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class ArenaSpawner
{
    public const float GroundDistance = 6.5f, EdgeKeep = 1.2f, DropHeight = 6f;
    public static readonly Vector3[] HoverPoints = { new(-4f, 1.5f, 0f), new(0.5f, 1.9f, 0f), new(4.5f, 1.4f, 0f) };

    private bool nextFromLeft;

    /// <summary>Spawned units carry a bounty and may leave a health pack or a special gun, as map units do.</summary>
    public bool withDrops = true;

    public const float HealthDropRate = 25f, GunDropRate = 15f;

    private static void GiveDrops(BaseEnemy unit, int lv)
    {
        unit.bounty = 4 + lv;
        unit.itemDropList.Clear();
        unit.itemDropList.Add(new ItemDropData(ItemDropType.GunSpread + (lv % 9), 0f, GunDropRate));
        unit.itemDropList.Add(new ItemDropData(ItemDropType.Health, 1f, HealthDropRate));
    }

    /// <summary>Sends one unit of kind <paramref name="id"/> at <paramref name="lv"/> into the range; null for a kind it does not offer.</summary>
    public BaseEnemy? Spawn(int id, int lv) => Spawn(id, lv, null);

    /// <summary>As <see cref="Spawn(int, int)"/>; a ground kind stands at <paramref name="groundX"/> when it is given.</summary>
    public BaseEnemy? Spawn(int id, int lv, float? groundX)
    {
        int index = ArenaSpawnKinds.IndexOf(id);
        var soldier = GameController.Exists ? GameController.Instance.Player : null;
        if (index < 0 || soldier == null) return null;
        var kind = ArenaSpawnKinds.All[index];
        var template = EnemyTemplates.GetTemplate(id);
        if (template == null) return null;
        var unit = template.GetFromPool(template);
        lv = Math.Clamp(lv, 1, StaticValue.MAX_LEVEL_ENEMY);
        var s = soldier.Transform.Position;
        switch (kind.Entry)
        {
            case ArenaEntry.Hover:
                EnsureHoverPoints();
                var from = AirEntry(false, s);
                unit.Active(id, lv, from);
                if (unit is EnemyHelicopter heli) heli.GetNextDestination();
                unit.SetTarget(soldier);
                break;
            case ArenaEntry.Cross:
                nextFromLeft = !nextFromLeft;
                if (unit is EnemyBomber bomber) bomber.isFromLeft = nextFromLeft;
                unit.Active(id, lv, AirEntry(nextFromLeft, s));
                break;
            case ArenaEntry.Drop:
                unit.Active(id, lv, new Vector3(GroundX(s.X, groundX), ArenaScene.GroundY + DropHeight, 0f));
                break;
            case ArenaEntry.Emerge:
                unit.Active(id, lv, new Vector3(GroundX(s.X, groundX), ArenaScene.GroundY + 0.05f, 0f));
                unit.SetTarget(soldier);
                break;
            default:
                unit.Active(id, lv, new Vector3(GroundX(s.X, groundX), ArenaScene.GroundY + 0.05f, 0f));
                break;
        }
        if (withDrops) GiveDrops(unit, lv);
        spawned.Add(unit);
        return unit;
    }

    /// <summary>On the far side of the soldier (or at <paramref name="chosen"/>), spread when several come, inside the yard.</summary>
    private float GroundX(float soldierX, float? chosen)
    {
        float x = soldierX + GroundDistance;
        if (x > ArenaScene.Right - EdgeKeep) x = soldierX - GroundDistance;
        // Several at once stand apart rather than on top of one another.
        x += (spawned.Count % 5 - 2) * 0.9f;
        if (chosen is float at) x = at;
        return Math.Clamp(x, ArenaScene.Left + EdgeKeep, ArenaScene.Right - EdgeKeep);
    }

    /// <summary>Two units outside the left or right edge of the view, two below its top (the camera's air spawn points).</summary>
    private static Vector3 AirEntry(bool left, Vector3 soldier)
    {
        var cam = CombatCamera.Live;
        if (cam?._camera == null) return new Vector3(soldier.X + (left ? -9f : 9f), soldier.Y + 4.5f, 0f);
        float size = cam._camera.OrthographicSize;
        float half = cam.horzExtent > 0f ? cam.horzExtent : size * 16f / 9f;
        var c = cam.Transform.Position;
        float x = left ? c.X - half - CameraFollow.SpawnOutside : c.X + half + CameraFollow.SpawnOutside;
        return new Vector3(x, c.Y + size - CameraFollow.SpawnOutside, 0f);
    }

    /// <summary>The range has no map of air patrol points, so the camera gets three over the soldier's head.</summary>
    private static void EnsureHoverPoints()
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.patrolPoints.Length > 0) return;
        var points = new Transform[HoverPoints.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var t = new GameObject("Air Patrol " + i, cam.Transform).Transform;
            t.LocalPosition = new Vector3(HoverPoints[i].X, HoverPoints[i].Y, -CameraFollow.CameraZ);
            points[i] = t;
        }
        cam.patrolPoints = points;
    }
}
