/*
 * Gives the physics tests their shared tools: a recorder for contact messages, a host with a fixed
 * step, and makers for box and circle objects. A test creates the host first, then the objects,
 * attaches a log to those it watches, and steps the host to make messages arrive. The log writes
 * each message as kind, colon and the other collider's name, which is the text the tests compare.
 */
using System.Numerics;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Engine.Tests.Physics;

/// <summary>Counts the physics messages its object receives.</summary>
public sealed class ContactLog : GameBehaviour
{
    public readonly List<string> Events = new();
    public Collision2D? LastCollision;
    public Vector2 LastNormal;
    public Vector2 LastRelativeVelocity;
    /// <summary>
    /// Runs on trigger and collision enters alike, and lets a test change the world in the middle
    /// of message delivery. Null means nothing extra happens.
    /// </summary>
    public Action<Collider2D>? OnEnter;

    /// <summary>
    /// Matches by the start of the text, so "TriggerEnter" counts enters with anyone, while
    /// "TriggerEnter:bullet" narrows it to names beginning with bullet.
    /// </summary>
    public int Count(string prefix)
    {
        int n = 0;
        foreach (var e in Events) if (e.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// The event is recorded before the handler runs, so a handler that hides this very object
    /// still leaves its enter in the log.
    /// </summary>
    protected internal override void OnTriggerEnter2D(Collider2D other) { Events.Add("TriggerEnter:" + other.Name); OnEnter?.Invoke(other); }
    protected internal override void OnTriggerExit2D(Collider2D other) => Events.Add("TriggerExit:" + other.Name);
    protected internal override void OnCollisionEnter2D(Collision2D c)
    {
        Events.Add("CollisionEnter:" + c.Collider.Name);
        LastCollision = c;
        // These fields hold the latest collision enter only; triggers and exits leave them as they
        // are.
        LastNormal = c.Normal;
        LastRelativeVelocity = c.RelativeVelocity;
        OnEnter?.Invoke(c.Collider);
    }
    protected internal override void OnCollisionExit2D(Collision2D c) => Events.Add("CollisionExit:" + c.Collider.Name);
}

/// <summary>Body kinds of the test objects; None means a collider with no body anywhere above it.</summary>
public enum Kind { None, Dynamic, Kinematic, Static }

internal static class PhysicsKit
{
    public const float Step = 0.02f;

    /// <summary>A host stepping exactly one physics step per frame, without gravity unless asked.</summary>
    public static HeadlessHost Host(bool gravity = false)
    {
        // With the frame as long as the step, Step(n) on the host means n physics steps, or n
        // times 0.02 seconds: 50 steps make one second.
        var host = new HeadlessHost(frameTime: Step);
        host.Context.GetSystem<PhysicsSystem>().Gravity = gravity ? PhysicsSystem.DefaultGravity : Vector2.Zero;
        return host;
    }

    public static PhysicsSystem Physics(this HeadlessHost host) => host.Context.GetSystem<PhysicsSystem>();

    public static GameObject Box(string name, Vector2 at, Kind kind = Kind.None, bool trigger = false, Vector2? size = null, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        if (kind != Kind.None)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            // None was handled by the check above, so the last arm stands for Dynamic.
            rb.BodyType = kind switch { Kind.Kinematic => RigidbodyType2D.Kinematic, Kind.Static => RigidbodyType2D.Static, _ => RigidbodyType2D.Dynamic };
        }
        var box = go.AddComponent<BoxCollider2D>();
        // Without a size the box is 1 by 1, reaching 0.5 to each side of its position; the
        // distances in the tests count on this.
        box.Size = size ?? Vector2.One;
        box.IsTrigger = trigger;
        return go;
    }

    public static GameObject Circle(string name, Vector2 at, float radius, Kind kind = Kind.None, bool trigger = false, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = new Vector3(at, 0f);
        if (kind != Kind.None)
        {
            var rb = go.AddComponent<Rigidbody2D>();
            rb.BodyType = kind switch { Kind.Kinematic => RigidbodyType2D.Kinematic, Kind.Static => RigidbodyType2D.Static, _ => RigidbodyType2D.Dynamic };
        }
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Asking again returns the log already on the object, so its earlier events are kept and no
    /// message is recorded twice.
    /// </summary>
    public static ContactLog Log(this GameObject go) => go.GetComponent<ContactLog>() ?? go.AddComponent<ContactLog>();

    /// <summary>
    /// Sets the position outright and gives no velocity, so the object jumps there without passing
    /// the points between. Z is kept.
    /// </summary>
    public static void MoveTo(this GameObject go, float x, float y) => go.Transform.Position = new Vector3(x, y, go.Transform.Position.Z);

    public static Vector2 Pos(this GameObject go) => new(go.Transform.Position.X, go.Transform.Position.Y);
}
