using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// Splash damage around a point, for grenades and rockets. Colliders in the radius are turned into distinct
/// living units first, so a unit with several colliders is hit once; each then takes its own distance share
/// of the hit's damage on a copy, never on the record itself. Buffers are owned and reused.
/// </summary>
public sealed class Blast
{
    public const int MaxColliders = 10;

    public readonly Collider2D[] colliders = new Collider2D[MaxColliders];
    private readonly List<BaseUnit> units = new(MaxColliders);
    private AttackData? share;

    /// <summary>
    /// Deals the blast and returns how many units tagged "Enemy" it killed. With <paramref name="rootsOnly"/>
    /// body-part colliders are skipped and every other collider counts through its root object (the rocket);
    /// otherwise the usual contact rule finds the unit (the grenade).
    /// </summary>
    public int Deal(Vector3 centre, AttackData hit, float radius, int layerMask, bool rootsOnly)
    {
        var c2 = new Vector2(centre.X, centre.Y);
        Collect(c2, radius, layerMask, rootsOnly);

        int kills = 0;
        share ??= new AttackData(hit.attacker, 0f);
        for (int i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            var body = unit.BodyCenterPoint.Position;
            float d = Vector2.Distance(c2, new Vector2(body.X, body.Y));
            share.CopyFrom(hit).damage = hit.damage * BlastFalloff.Share(d, radius);
            unit.TakeDamage(share);
            if (unit.isDead && unit.GameObject.CompareTag(StaticValue.TAG_ENEMY)) kills++;
        }
        units.Clear();
        return kills;
    }

    /// <summary>The same plain damage to every distinct living unit in the radius (the air-strike bombs).</summary>
    public void DealRaw(Vector3 centre, float damage, float radius, int layerMask)
    {
        Collect(new Vector2(centre.X, centre.Y), radius, layerMask, false);
        for (int i = 0; i < units.Count; i++) units[i].TakeDamage(damage);
        units.Clear();
    }

    private void Collect(Vector2 centre, float radius, int layerMask, bool rootsOnly)
    {
        int found = Physics2D.OverlapCircleNonAlloc(centre, radius, colliders, layerMask);
        units.Clear();
        for (int i = 0; i < found; i++)
        {
            var unit = Resolve(colliders[i], rootsOnly);
            colliders[i] = null!;
            if (unit != null && !unit.isDead && !units.Contains(unit)) units.Add(unit);
        }
    }

    private static BaseUnit? Resolve(Collider2D collider, bool rootsOnly)
    {
        if (!rootsOnly) return ContactRule.FindUnit(collider);
        if (collider.GameObject.CompareTag(StaticValue.TAG_ENEMY_BODY_PART)) return null;
        return GameController.Instance.GetUnit(collider.Transform.Root.GameObject);
    }
}
