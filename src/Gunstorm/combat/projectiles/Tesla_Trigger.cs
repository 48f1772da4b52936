/*
 * Aims the main bolt and hands out its forks. Trigger gets the reach from RangeToBound, casts a
 * line and settles the victim; if there is one, ForkToChain has FindChainTargets fill the shared
 * chain list and gives entry i to fork i. The bolt is drawn last, to the end point found by the
 * cast. The victim field outlives the call, so each path must set or clear it.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

public partial class Tesla
{
    /// <summary>Re-aims the bolt: range, victim, forks, and the drawn line.</summary>
    public void Trigger()
    {
        var p = Transform.Position;
        // The result replaces the range field, so if the camera is missing later, the last
        // measured reach stays in use.
        range = RangeToBound(p);
        var right = Transform.Right;
        var start2 = new Vector2(p.X, p.Y);
        hit = Physics2D.Linecast(start2, start2 + new Vector2(right.X, right.Y) * range, stopLayerMask);
        if (!hit)
        {
            victim = null;
            end = p + right * range;
            HideSubs(0);
        }
        else
        {
            // The cast is flat, so depth is taken from the bolt's own position.
            end = new Vector3(hit.Point.X, hit.Point.Y, p.Z);
            var other = hit.Collider!;
            bool isBodyPart = other.GameObject.CompareTag(StaticValue.TAG_ENEMY_BODY_PART);
            if (isBodyPart || other.Transform.Root.GameObject.CompareTag(StaticValue.TAG_ENEMY))
            {
                // A body part is looked up by its own object, anything else by its root. The
                // lookup can come back empty, and then the forks must go as well.
                victim = GameController.Instance.GetUnit(isBodyPart ? other.GameObject : other.Transform.Root.GameObject);
                if (victim == null) HideSubs(0);
            }
            else
            {
                // Stopped by a wall: the old victim is out of reach and must not keep burning.
                victim = null;
                HideSubs(0);
            }
        }

        // Without a victim the branches above have already hidden the forks.
        if (victim != null) ForkToChain();

        if (startPoint != null) startPoint.Position = p;
        if (endPoint != null) endPoint.Position = end;
        if (hitEffect != null) hitEffect.Position = end;
        // A late call shortens the next wait (-0.02 gives 0.03), while a call made before the
        // timer runs out gets the full duration.
        timer = duration + MathF.Min(timer, 0f);
        if (lineRenderer != null) bolt.Draw(lineRenderer, p, end, generations, chaosFactor, orthographic);
    }

    /// <summary>How far the bolt reaches: to the camera bound in the aim direction, or its own range without a camera.</summary>
    private float RangeToBound(Vector3 p)
    {
        var cam = CombatCamera.Live;
        if (cam == null || cam.left == null || cam.right == null || cam.top == null || cam.bottom == null) return range;
        var holder = gun?.shooter as IWeaponHolder;
        // Aiming up wins over aiming down, and down counts only off the ground; otherwise the
        // facing side decides. With the top bound at 6 and the bolt at 2, the reach is 4.
        if (holder is { IsUsingVerticalUp: true }) return MathF.Abs(cam.top.Position.Y - p.Y);
        if (holder is { IsUsingVerticalDown: true, IsGrounded: false }) return MathF.Abs(cam.bottom.Position.Y - p.Y);
        bool facingRight = gun?.shooter?.IsFacingRight ?? true;
        return facingRight ? MathF.Abs(cam.right.Position.X - p.X) : MathF.Abs(cam.left.Position.X - p.X);
    }

    private void ForkToChain()
    {
        int count = FindChainTargets();
        var from = victim!.BodyCenterPoint.Position;
        for (int i = 0; i < subs.Count; i++)
        {
            // Forks beyond the number of targets are switched off, so none keeps a victim from the
            // previous aim.
            if (i < count) subs[i].Active(from, chain[i]);
            else subs[i].Deactive();
        }
    }

    /// <summary>
    /// The chain: living enemies (each unit once, however many parts it has) on the side the shooter faces,
    /// inside the camera bounds widened by 0.5, nearest to the victim first, at most the record's number.
    /// </summary>
    public int FindChainTargets()
    {
        chain.Clear();
        chainDistances.Clear();
        if (victim == null) return 0;
        // Without a tesla record the limit is 0, which empties the chain below and leaves no
        // forks.
        int limit = (gun?.baseStats as SO_GunTeslaStats)?._numberEnemyChain ?? 0;
        bool facingRight = gun?.shooter?.IsFacingRight ?? true;
        var x0 = Transform.Position.X;
        var centre = victim.BodyCenterPoint.Position;
        foreach (var pair in GameController.Instance.activeUnits)
        {
            var unit = pair.Value;
            // The tag comes from the registered key, not the unit. One unit can stand under
            // several keys, hence the Contains test below.
            var tag = pair.Key.Tag;
            if (unit == victim || unit.isDead || chain.Contains(unit)) continue;
            if (tag != StaticValue.TAG_ENEMY && tag != StaticValue.TAG_ENEMY_BODY_PART) continue;
            var c = unit.BodyCenterPoint.Position;
            // The side is judged from the bolt's own X, though nearness is measured from the
            // victim. A unit at exactly the same X counts as left.
            if (facingRight ? c.X <= x0 : c.X > x0) continue;
            if (!InsideBounds(c)) continue;
            float d = Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(centre.X, centre.Y));
            // Finds the sorted place from the back: with distances 2 and 5, a new 3 goes to index
            // 1. Equal distances keep their order of arrival, and both lists must insert at the
            // same index to stay paired.
            int at = chainDistances.Count;
            while (at > 0 && chainDistances[at - 1] > d) at--;
            chain.Insert(at, unit);
            chainDistances.Insert(at, d);
        }
        // Trimmed only after the whole pass, because a nearer unit may turn up late in the
        // enumeration.
        if (chain.Count > limit) chain.RemoveRange(limit, chain.Count - limit);
        return chain.Count;
    }

    private static bool InsideBounds(Vector3 c)
    {
        var cam = CombatCamera.Live;
        // With no complete set of camera bounds, position excludes nobody.
        if (cam == null || cam.left == null || cam.right == null || cam.top == null || cam.bottom == null) return true;
        // With the right bound at 10, a unit at 10.5 is still accepted.
        return c.X >= cam.left.Position.X - ChainBoundsMargin && c.X <= cam.right.Position.X + ChainBoundsMargin
            && c.Y >= cam.bottom.Position.Y - ChainBoundsMargin && c.Y <= cam.top.Position.Y + ChainBoundsMargin;
    }

    private void HideSubs(int from)
    {
        for (int i = from; i < subs.Count; i++) subs[i].Deactive();
    }
}
