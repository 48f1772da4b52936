using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm;

public sealed partial class ArenaSpawner
{
    public const float GroundDistance = 6.5f, EdgeKeep = 1.2f;
    public static readonly Vector3[] HoverPoints = { new(-4f, 2.3f, 0f), new(0.5f, 2.7f, 0f), new(4.5f, 2.2f, 0f) };

    private bool nextFromLeft;

    /// <summary>Sends one unit of kind <paramref name="id"/> at <paramref name="lv"/> into the range; null for a kind it does not offer.</summary>
    public BaseEnemy? Spawn(int id, int lv)
    {
        int index = ArenaSpawnKinds.IndexOf(id);
        var soldier = GameController.Exists ? GameController.Instance.Player : null;
        if (index < 0 || soldier == null) return null;
        var kind = ArenaSpawnKinds.All[index];
        var unit = FromPool(id) ?? EngineObject.Instantiate(kind.Template).GetComponent<BaseEnemy>();
        if (unit == null) return null;
        lv = Math.Clamp(lv, 1, StaticValue.MAX_LEVEL_ENEMY);
        var s = soldier.Transform.Position;
        switch (kind.Entry)
        {
            case ArenaEntry.Hover:
                EnsureHoverPoints();
                var cam = CombatCamera.Live;
                var from = cam?.pointAirSpawnRight?.Position ?? new Vector3(s.X + 8f, s.Y + 4f, 0f);
                unit.Active(id, lv, new Vector3(from.X, from.Y, 0f));
                if (unit is EnemyHelicopter heli) heli.GetNextDestination();
                unit.SetTarget(soldier);
                break;
            case ArenaEntry.Cross:
                nextFromLeft = !nextFromLeft;
                if (unit is EnemyBomber bomber) bomber.isFromLeft = nextFromLeft;
                var c = CombatCamera.Live;
                var side = nextFromLeft ? c?.pointAirSpawnLeft : c?.pointAirSpawnRight;
                var at = side?.Position ?? new Vector3(s.X + (nextFromLeft ? -9f : 9f), s.Y + 4.5f, 0f);
                unit.Active(id, lv, new Vector3(at.X, at.Y, 0f));
                break;
            default:
                float x = s.X + GroundDistance;
                if (x > ArenaScene.Right - EdgeKeep) x = s.X - GroundDistance;
                // Several at once stand apart rather than on top of one another.
                x += (spawned.Count % 5 - 2) * 0.9f;
                x = Math.Clamp(x, ArenaScene.Left + EdgeKeep, ArenaScene.Right - EdgeKeep);
                unit.Active(id, lv, new Vector3(x, ArenaScene.GroundY + 0.05f, 0f));
                break;
        }
        spawned.Add(unit);
        return unit;
    }

    private static BaseEnemy? FromPool(int id)
    {
        if (!PoolingController.Exists) return null;
        var p = PoolingController.Instance;
        if (id == EnemyTemplates.SpiderId) return p.poolEnemySpider.New();
        return (SurvivalEnemy)id switch
        {
            SurvivalEnemy.Monkey => p.poolEnemyMonkey.New(),
            SurvivalEnemy.Tank => p.poolEnemyTank.New(),
            SurvivalEnemy.TankCannon => p.poolEnemyTankCannon.New(),
            SurvivalEnemy.Helicopter => p.poolEnemyHelicopter.New(),
            SurvivalEnemy.Bomber => p.poolEnemyBomber.New(),
            _ => null,
        };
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
