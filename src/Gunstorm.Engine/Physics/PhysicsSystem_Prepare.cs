namespace Gunstorm.Engine.Physics;

/// <summary>
/// A pooled unit carries colliders that are off most of the time (an attack box, a flame, a sensor); the first
/// time one is switched on it would build its fixtures mid-fight. <see cref="PrepareColliders"/> builds them when
/// the unit is made and keeps them as the collider's spares, so switching it on later takes them back.
/// </summary>
public sealed partial class PhysicsSystem
{
    private readonly List<Collider2D> _preparing = new(8);

    /// <summary>
    /// Builds spare fixtures for every collider under <paramref name="root"/> (inactive ones too) that is not
    /// in the world yet and has no spares, on the body it would join. Colliders with no body above them
    /// (static ones) are left alone. Nothing stays in the world.
    /// </summary>
    public void PrepareColliders(GameObject root)
    {
        _preparing.Clear();
        root.GetComponentsInChildren(_preparing, includeInactive: true);
        for (int i = 0; i < _preparing.Count; i++)
        {
            var col = _preparing[i];
            if (col.Host != null || col.Spares.Count > 0 || col.Fixtures.Count > 0) continue;
            var rb = FindBodyFor(col.Transform);
            var host = rb?.Host;
            if (host == null) continue;
            host.SyncFromTransform();
            col.Host = host;
            _builder.Build(col, host);
            RemoveFixtures(col);
            col.Host = null;
        }
        _preparing.Clear();
    }
}
