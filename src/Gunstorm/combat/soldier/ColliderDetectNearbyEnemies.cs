using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm;

/// <summary>
/// The soldier's melee reach: living enemies in it are the ones a strike can hit. On a trigger collider it
/// follows the trigger's enter and exit; with a <see cref="size"/> it instead looks each physics step for enemy
/// colliders in a box ahead of the soldier (on the side he faces), so it needs no collider and no layer of its
/// own — nothing else can touch it, and enemy rounds never mistake it for his body. Sharing the soldier's object,
/// it also hears the trigger contacts of his body (an enemy's sensor circle taking him in); with a box those are
/// not the reach and are ignored.
/// </summary>
public sealed class ColliderDetectNearbyEnemies : GameBehaviour
{
    public const int MaxColliders = 16;

    public Rambo? owner;
    /// <summary>The box ahead of the soldier's feet: size, and the centre's distance ahead and height.</summary>
    public Vector2 size;
    public Vector2 offset;
    public int layerMask;

    private readonly Collider2D[] found = new Collider2D[MaxColliders];
    private readonly List<BaseUnit> inside = new(MaxColliders);

    private bool LooksUp => size.X > 0f && size.Y > 0f;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (owner == null || LooksUp) return;
        var unit = StrikableEnemy(other);
        if (unit != null) owner.AddNearbyEnemy(unit);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (owner == null || LooksUp) return;
        var unit = GameController.Instance.GetUnit(other.Transform.Root.GameObject);
        if (unit != null) owner.RemoveNearbyEnemy(unit);
    }

    /// <summary>
    /// The enemy a strike could hit through this collider: its root object is tagged "Enemy" (hit boxes sit on
    /// child objects) and the unit takes melee at all — tanks and aircraft do not, so the knife stays away.
    /// </summary>
    private static BaseUnit? StrikableEnemy(Collider2D other)
    {
        var go = other.GameObject.Tag == StaticValue.TAG_ENEMY ? other.GameObject : other.Transform.Root.GameObject;
        if (go.Tag != StaticValue.TAG_ENEMY) return null;
        var unit = GameController.Instance.GetUnit(go);
        return unit is BaseEnemy { isEffectMeleeWeapon: false } ? null : unit;
    }

    protected override void FixedUpdate()
    {
        if (owner == null || !LooksUp) return;
        var p = owner.Transform.Position;
        float ahead = owner.IsFacingRight ? offset.X : -offset.X;
        int n = Physics2D.OverlapBoxNonAlloc(new Vector2(p.X + ahead, p.Y + offset.Y), size, 0f, found, layerMask);
        inside.Clear();
        for (int i = 0; i < n; i++)
        {
            var collider = found[i];
            found[i] = null!;
            var unit = StrikableEnemy(collider);
            if (unit != null && !unit.isDead && !inside.Contains(unit)) inside.Add(unit);
        }
        // Those who left the box leave the list; those who came in join it.
        var near = owner.nearbyEnemies;
        for (int i = near.Count - 1; i >= 0; i--)
            if (!inside.Contains(near[i])) owner.RemoveNearbyEnemy(near[i]);
        for (int i = 0; i < inside.Count; i++) owner.AddNearbyEnemy(inside[i]);
    }
}
