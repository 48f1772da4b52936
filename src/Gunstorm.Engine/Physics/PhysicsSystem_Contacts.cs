using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Enter and exit messages. The library's begin/end callbacks fire inside the locked step and report a false
/// exit and enter whenever a fixture is rebuilt, so instead the set of touching collider pairs is read after each
/// step and compared with the previous one: a pair that appears is an enter, one that disappears is an exit.
/// Rebuilding a shape therefore sends nothing, while disabling a collider, or hiding or destroying its object,
/// removes its fixtures and so gives the other side an exit at the next step.
///
/// Each message goes to every enabled <see cref="GameBehaviour"/> on the collider's own object and, when the
/// collider is carried by a body on a parent object, also to those on the body's object, so a unit's script on
/// the root hears about contacts of its child hit boxes. An enter whose collider was disabled or hidden by an
/// earlier handler of the same step is dropped (a pooled bullet returned after its first hit hits nothing else),
/// and that pair is forgotten so no lone exit follows.
/// </summary>
public sealed partial class PhysicsSystem
{
    private Dictionary<long, ContactPair> _touching = new(256);
    private Dictionary<long, ContactPair> _previous = new(256);
    // As large as the pair tables: a crowd landing at once starts that many pairs in one step.
    private readonly List<ContactPair> _enters = new(256);
    private readonly List<ContactPair> _exits = new(256);
    private readonly List<long> _dropped = new(8);
    private readonly Collision2D _collision = new();

    /// <summary>Pairs touching after the last step.</summary>
    public int TouchingPairCount => _touching.Count;

    internal bool AreTouching(Collider2D a, Collider2D b) => _touching.ContainsKey(ContactPair.Key(a, b));

    private void CollectPairs()
    {
        (_previous, _touching) = (_touching, _previous);
        _touching.Clear();
        _enters.Clear();
        _exits.Clear();

        var head = _world.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            var fa = c.FixtureA;
            var fb = c.FixtureB;
            if (fa.Tag is not Collider2D ca || fb.Tag is not Collider2D cb || ca == cb) continue;
            AddTouching(ca, cb, c);
        }
        CollectSweptPairs();

        foreach (var kv in _previous)
        {
            if (_touching.TryGetValue(kv.Key, out var now) && now.Trigger == kv.Value.Trigger) continue;
            _exits.Add(kv.Value);
        }
    }

    /// <summary>Records a touching pair; new pairs become enters. <paramref name="c"/> may be null only for trigger pairs.</summary>
    private void AddTouching(Collider2D ca, Collider2D cb, Contact? c)
    {
        long key = ContactPair.Key(ca, cb);
        if (_touching.ContainsKey(key)) return;
        bool trigger = ca.IsTrigger || cb.IsTrigger;
        var pair = new ContactPair { Trigger = trigger };
        bool flipped = ca.InstanceId > cb.InstanceId;
        pair.A = flipped ? cb : ca;
        pair.B = flipped ? ca : cb;
        pair.BodyA = pair.A.AttachedRigidbody;
        pair.BodyB = pair.B.AttachedRigidbody;
        if (_previous.TryGetValue(key, out var before) && before.Trigger == trigger)
        {
            _touching.Add(key, before with { BodyA = pair.BodyA, BodyB = pair.BodyB });
            return;
        }
        if (!trigger) FillContact(c!, flipped, ref pair);
        _touching.Add(key, pair);
        _enters.Add(pair);
    }

    private static void FillContact(Contact c, bool flipped, ref ContactPair pair)
    {
        c.GetWorldManifold(out var normal, out FixedArray2<Vector2> points);
        int n = c.Manifold.PointCount;
        var nn = normal.ToNumerics();
        pair.Normal = flipped ? -nn : nn;
        pair.PointCount = n;
        pair.P0 = n > 0 ? points[0].ToNumerics() : default;
        pair.P1 = n > 1 ? points[1].ToNumerics() : pair.P0;
        pair.VelocityA = ImpactVelocity(pair.A, pair.P0);
        pair.VelocityB = ImpactVelocity(pair.B, pair.P0);
    }

    /// <summary>Velocity of the collider's body at a point, as it went into the step (static bodies stand still).</summary>
    private static NVec ImpactVelocity(Collider2D col, NVec at)
    {
        var host = col.Host;
        if (host == null || host.Rigidbody == null || host.Body.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Static) return NVec.Zero;
        var r = at - host.Body.WorldCenter.ToNumerics();
        float w = host.AngularVelocityBeforeStep;
        return host.VelocityBeforeStep.ToNumerics() + new NVec(-w * r.Y, w * r.X);
    }

    private void DeliverMessages()
    {
        for (int i = 0; i < _exits.Count; i++)
        {
            var p = _exits[i];
            Deliver(in p, ownIsA: true, enter: false);
            Deliver(in p, ownIsA: false, enter: false);
        }
        _dropped.Clear();
        for (int i = 0; i < _enters.Count; i++)
        {
            var p = _enters[i];
            if (!p.A.IsLive || !p.B.IsLive)
            {
                _dropped.Add(ContactPair.Key(p.A, p.B));
                continue;
            }
            Deliver(in p, ownIsA: true, enter: true);
            Deliver(in p, ownIsA: false, enter: true);
        }
        for (int i = 0; i < _dropped.Count; i++) _touching.Remove(_dropped[i]);
        _enters.Clear();
        _exits.Clear();
    }

    private void Deliver(in ContactPair p, bool ownIsA, bool enter)
    {
        var own = ownIsA ? p.A : p.B;
        var other = ownIsA ? p.B : p.A;
        var ownBody = ownIsA ? p.BodyA : p.BodyB;
        var ownObject = own.GameObjectOrNull;
        if (ownObject == null) return;
        if (!p.Trigger)
        {
            var otherBody = ownIsA ? p.BodyB : p.BodyA;
            var rel = ownIsA ? p.VelocityB - p.VelocityA : p.VelocityA - p.VelocityB;
            // The stored normal points from A to B; the receiver wants it pointing toward itself.
            var normal = ownIsA ? -p.Normal : p.Normal;
            int count = enter ? p.PointCount : 0;
            _collision.Set(other, own, otherBody, ownBody, enter ? rel : NVec.Zero, count, p.P0, p.P1, count > 0 ? normal : NVec.Zero);
        }
        SendTo(ownObject, other, in p, enter);
        var bodyObject = ownBody?.GameObjectOrNull;
        if (bodyObject != null && bodyObject != ownObject) SendTo(bodyObject, other, in p, enter);
    }

    private void SendTo(GameObject go, Collider2D other, in ContactPair p, bool enter)
    {
        if (!go.IsAlive || go.Disposed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not GameBehaviour gb || !gb.IsActiveAndEnabled) continue;
            try
            {
                if (p.Trigger)
                {
                    if (enter) gb.OnTriggerEnter2D(other);
                    else gb.OnTriggerExit2D(other);
                }
                else
                {
                    if (enter) gb.OnCollisionEnter2D(_collision);
                    else gb.OnCollisionExit2D(_collision);
                }
            }
            catch (Exception e) { Log.Exception(e, gb); }
            if (!go.ActiveInHierarchy) return;
        }
    }
}
