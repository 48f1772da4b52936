using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public sealed partial class Autopilot
{
    private static int GroundMask => (1 << StaticValue.LAYER_GROUND) | (1 << StaticValue.LAYER_OBSTACLE);
    /// <summary>Ground this far below the feet ahead is a ditch worth jumping.</summary>
    public const float DropDepth = 0.6f;

    /// <summary>The nearest live enemy within reach, and how many stand within a grenade's reach of it (itself included).</summary>
    private static BaseUnit? NearestThreat(Vector3 from, out int groupAhead) => NearestEnemy(from, EngageRange, out groupAhead);

    /// <summary>The nearest live enemy within <paramref name="range"/>, and how many stand within a grenade's reach of it (itself included).</summary>
    private static BaseUnit? NearestEnemy(Vector3 from, float range, out int groupAhead)
    {
        groupAhead = 0;
        BaseUnit? best = null;
        float bestDistance = range;
        foreach (var pair in GameController.Instance.activeUnits)
        {
            var unit = pair.Value;
            if (!IsThreat(pair.Key, unit)) continue;
            var q = unit.Transform.Position;
            float d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(q.X, q.Y));
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = unit;
        }
        if (best == null) return null;
        var b = best.Transform.Position;
        foreach (var pair in GameController.Instance.activeUnits)
        {
            if (!IsThreat(pair.Key, pair.Value)) continue;
            var q = pair.Value.Transform.Position;
            if (MathF.Abs(q.X - b.X) <= GroupRadius && MathF.Abs(q.Y - b.Y) <= GroupRadius) groupAhead++;
        }
        return best;
    }

    private static bool IsThreat(GameObject root, BaseUnit unit) =>
        unit != null && !unit.isDead && root.ActiveInHierarchy && root.Tag == StaticValue.TAG_ENEMY && unit != ignored;

    /// <summary>
    /// A pit or a drop ahead (no ground under the point ahead, or ground well below the feet: ditches hold water
    /// and poison), or a wall, step or obstacle at knee height ahead.
    /// </summary>
    private static bool NeedsJump(Vector3 p) => Probe(p, 1f);

    private readonly Collider2D[] dropBuffer = new Collider2D[8];

    /// <summary>The x of the nearest pickup lying within <see cref="DropRadius"/> at about the soldier's height.</summary>
    private bool NearestDrop(Vector3 p, out float x)
    {
        x = 0f;
        int itemLayer = Layers.NameToLayer(ItemDropTemplates.ItemLayerName);
        if (itemLayer < 0) return false;
        int n = Physics2D.OverlapCircleNonAlloc(new Vector2(p.X, p.Y + 0.5f), DropRadius, dropBuffer, 1 << itemLayer);
        float best = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var q = dropBuffer[i].Transform.Position;
            dropBuffer[i] = null!;
            if (MathF.Abs(q.Y - p.Y) > 1.5f) continue;
            float d = MathF.Abs(q.X - p.X);
            if (d >= best) continue;
            best = d;
            x = q.X;
        }
        return best < float.MaxValue;
    }

    /// <summary>Nothing of the ground between the soldier's chest and the threat.</summary>
    private static bool ClearLine(Vector3 from, Vector3 to) =>
        Physics2D.Linecast(new Vector2(from.X, from.Y + 1f), new Vector2(to.X, to.Y + 0.5f), GroundMask).Collider == null;

    private static bool NeedsJumpBack(Vector3 p) => Probe(p, -1f);

    private static bool Probe(Vector3 p, float dir)
    {
        var ahead = new Vector2(p.X + dir * ProbeAhead, p.Y + ProbeHeight);
        var floor = Physics2D.Raycast(ahead, new Vector2(0f, -1f), ProbeDown, GroundMask);
        if (floor.Collider == null || floor.Distance - ProbeHeight > DropDepth) return true;
        var knee = new Vector2(p.X, p.Y + ProbeHeight);
        return Physics2D.Raycast(knee, new Vector2(dir, 0f), WallProbe, GroundMask).Collider != null;
    }
}
