using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Static access to the current engine's physics world: gravity, query settings, casts and overlaps.
/// Layer masks are bit masks of layer numbers (<see cref="Layers.GetMask"/>). Disabled colliders, colliders on
/// hidden objects and bodies that are not simulated are never hit. Queries see bodies where the last step (or
/// <see cref="SyncTransforms"/>) left them; shape changes made since are applied first.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = -1;

    private static PhysicsSystem S => EngineContext.Current.GetSystem<PhysicsSystem>();

    public static NVec Gravity { get => S.Gravity; set => S.Gravity = value; }
    public static bool QueriesHitTriggers { get => S.QueriesHitTriggers; set => S.QueriesHitTriggers = value; }
    public static bool QueriesStartInColliders { get => S.QueriesStartInColliders; set => S.QueriesStartInColliders = value; }

    public static void SyncTransforms() => S.SyncTransforms();

    /// <summary>Builds spare fixtures for the colliders of a newly made unit; see <see cref="PhysicsSystem.PrepareColliders"/>.</summary>
    public static void PrepareColliders(GameObject root) => S.PrepareColliders(root);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Layers.IgnoreLayerCollision(layerA, layerB, ignore);
    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => Layers.GetIgnoreLayerCollision(layerA, layerB);

    /// <summary>The nearest collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static RaycastHit2D Linecast(NVec start, NVec end, int layerMask = DefaultRaycastLayers) => S.Linecast(start, end, layerMask);

    /// <summary>Every collider on the segment, nearest first, up to the length of <paramref name="results"/>; returns the count.</summary>
    public static int LinecastNonAlloc(NVec start, NVec end, RaycastHit2D[] results, int layerMask = DefaultRaycastLayers) =>
        S.LinecastAll(start, end, results, layerMask);

    public static RaycastHit2D Raycast(NVec origin, NVec direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        S.Linecast(origin, PhysicsSystem.RayEnd(origin, direction, distance), layerMask);

    public static int RaycastNonAlloc(NVec origin, NVec direction, RaycastHit2D[] results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        S.LinecastAll(origin, PhysicsSystem.RayEnd(origin, direction, distance), results, layerMask);

    /// <summary>Colliders whose shapes overlap the circle, up to the length of <paramref name="results"/>; returns the count.</summary>
    public static int OverlapCircleNonAlloc(NVec center, float radius, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        S.OverlapCircle(center, radius, results, layerMask);

    public static Collider2D? OverlapCircle(NVec center, float radius, int layerMask = DefaultRaycastLayers)
    {
        var s = S;
        return s.OverlapCircle(center, radius, null, layerMask) > 0 ? s.FirstOverlap : null;
    }

    /// <summary>Colliders overlapping the box of <paramref name="size"/> turned by <paramref name="angle"/> degrees.</summary>
    public static int OverlapBoxNonAlloc(NVec center, NVec size, float angle, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        S.OverlapBox(center, size, angle, results, layerMask);

    public static Collider2D? OverlapBox(NVec center, NVec size, float angle, int layerMask = DefaultRaycastLayers)
    {
        var s = S;
        return s.OverlapBox(center, size, angle, null, layerMask) > 0 ? s.FirstOverlap : null;
    }

    public static Collider2D? OverlapPoint(NVec point, int layerMask = DefaultRaycastLayers)
    {
        var s = S;
        return s.OverlapPoint(point, null, layerMask) > 0 ? s.FirstOverlap : null;
    }

    public static int OverlapPointNonAlloc(NVec point, Collider2D[] results, int layerMask = DefaultRaycastLayers) =>
        S.OverlapPoint(point, results, layerMask);
}
