using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Which body carries which collider: colliders join the nearest enabled body above them or a static body of
/// their own object; bodies adopt colliders when they appear and hand them on when they go. Fixture rebuilds
/// are queued and done together before the next step or query.
/// </summary>
public sealed partial class PhysicsSystem
{
    // ----- colliders and bodies -----

    /// <summary>Rebuilds queued colliders and refreshes the bodies they changed. Runs before every step and query.</summary>
    internal void FlushChanges()
    {
        if (_rebuild.Count > 0)
        {
            for (int i = 0; i < _rebuild.Count; i++)
            {
                var col = _rebuild[i];
                col.QueuedForRebuild = false;
                var host = col.Host;
                if (host == null) continue;
                host.SyncFromTransform();
                RemoveFixtures(col);
                _builder.Build(col, host);
                MarkRefresh(host);
            }
            _rebuild.Clear();
        }
        if (_refresh.Count > 0)
        {
            for (int i = 0; i < _refresh.Count; i++)
                if (!_refresh[i].Removed) _refresh[i].Refresh();
            _refresh.Clear();
        }
    }

    /// <summary>Trigger contacts are detected like solid ones and then left out of the solver, so they push nothing.</summary>
    private static void SwitchOffTriggerContact(Contact contact, ref Manifold oldManifold)
    {
        if ((contact.FixtureA.Tag is Collider2D a && a.IsTrigger) || (contact.FixtureB.Tag is Collider2D b && b.IsTrigger))
            contact.Enabled = false;
    }

    internal void ListForces(Rigidbody2D rb) => _forced.Add(rb);

    internal void QueueRebuild(Collider2D col)
    {
        if (col.QueuedForRebuild || col.Host == null) return;
        col.QueuedForRebuild = true;
        _rebuild.Add(col);
    }

    internal void MarkRefresh(PhysicsBody host)
    {
        if (host.NeedsRefresh) return;
        host.NeedsRefresh = true;
        _refresh.Add(host);
    }

    internal void AttachCollider(Collider2D col)
    {
        if (col.Host != null) return;
        var rb = FindBodyFor(col.Transform);
        PhysicsBody host;
        if (rb != null) host = rb.Host!;
        else
        {
            int key = col.GameObject.InstanceId;
            if (!_staticHosts.TryGetValue(key, out host!))
            {
                host = CreateHost(col.Transform, null);
                host.StaticKey = key;
                _staticHosts.Add(key, host);
            }
        }
        col.Host = host;
        host.Colliders.Add(col);
        QueueRebuild(col);
        MarkRefresh(host);
    }

    internal void DetachCollider(Collider2D col)
    {
        var host = col.Host;
        if (host == null) return;
        RemoveFixtures(col);
        col.Host = null;
        host.Colliders.Remove(col);
        if (host.IsStaticHost && host.Colliders.Count == 0)
        {
            _staticHosts.Remove(host.StaticKey);
            RemoveHost(host);
        }
        else MarkRefresh(host);
    }

    private void RemoveFixtures(Collider2D col)
    {
        var body = col.Host?.Body;
        for (int i = 0; i < col.Fixtures.Count; i++)
        {
            var f = col.Fixtures[i];
            if (body != null && f.Body == body) body.Remove(f);
            // The next build refits a circle in place and takes a polygon back when its corners are unchanged, so
            // re-enabling a pooled round or a beam, or growing a ball, makes no new fixture.
            if (f.Body == null && f.Shape is nkast.Aether.Physics2D.Collision.Shapes.CircleShape or nkast.Aether.Physics2D.Collision.Shapes.PolygonShape)
                col.Spares.Add(f);
        }
        col.Fixtures.Clear();
    }

    /// <summary>The nearest enabled body on the transform or above it.</summary>
    internal static Rigidbody2D? FindBodyFor(Transform t)
    {
        for (Transform? p = t; p != null; p = p.Parent)
        {
            var comps = p.GameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is Rigidbody2D rb && rb.Host != null && rb.IsActiveAndEnabled && p.GameObject.ActiveInHierarchy) return rb;
        }
        return null;
    }

    internal PhysicsBody CreateHost(Transform owner, Rigidbody2D? rb)
    {
        var body = _world.CreateBody(default, 0f, rb == null ? BodyType.Static : BodyType.Dynamic);
        var host = new PhysicsBody(this, body, owner, rb) { Index = _bodies.Count };
        _bodies.Add(host);
        if (rb != null) _rigidBodies.Add(host);
        return host;
    }

    internal void RemoveHost(PhysicsBody host)
    {
        if (host.Removed) return;
        host.Removed = true;
        int last = _bodies.Count - 1;
        var moved = _bodies[last];
        _bodies[host.Index] = moved;
        moved.Index = host.Index;
        _bodies.RemoveAt(last);
        if (host.Rigidbody != null) _rigidBodies.Remove(host);
        _world.Remove(host.Body);
        SweptTriggersChanged();
    }

    /// <summary>Moves every live collider in the subtree whose nearest body is <paramref name="rb"/> onto it.</summary>
    internal void Adopt(Rigidbody2D rb)
    {
        _scratchColliders.Clear();
        rb.GameObject.GetComponentsInChildren(_scratchColliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var col = _scratchColliders[i];
            if (!col.IsLive || col.Host == rb.Host || FindBodyFor(col.Transform) != rb) continue;
            DetachCollider(col);
            AttachCollider(col);
        }
        _scratchColliders.Clear();
    }

    /// <summary>Hands the colliders of a body that goes away to the next body up, or to static bodies.</summary>
    internal void Release(PhysicsBody host)
    {
        // A body switched off because its object is going inactive takes its subtree's colliders down with it:
        // they are switched off a moment later, so they are not moved onto still hosts of their own meanwhile.
        var owner = host.Rigidbody?.GameObjectOrNull;
        var goingDown = owner != null && !owner.ActiveInHierarchy ? owner.Transform : null;
        _scratchColliders.Clear();
        _scratchColliders.AddRange(host.Colliders);
        for (int i = 0; i < _scratchColliders.Count; i++)
        {
            var col = _scratchColliders[i];
            DetachCollider(col);
            if (col.IsLive && (goingDown == null || !col.Transform.IsChildOf(goingDown))) AttachCollider(col);
        }
        _scratchColliders.Clear();
    }

    // ----- layers -----

    internal static void ApplyFilter(Fixture f, int layer)
    {
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = (Category)unchecked((int)Layers.CollisionMask(layer));
    }

    private void RefreshAllFilters()
    {
        _layersVersion = Layers.Version;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var cols = _bodies[i].Colliders;
            for (int c = 0; c < cols.Count; c++)
            {
                int layer = cols[c].GameObject.Layer;
                var fx = cols[c].Fixtures;
                for (int f = 0; f < fx.Count; f++) ApplyFilter(fx[f], layer);
            }
        }
    }
}
