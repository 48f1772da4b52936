/*
 * Start schedules Drop by name, first after 1.2 s and then every 2.2 s. Drop makes new crates
 * until the queue holds eight, then recycles; either way the crate joins the back, which keeps the
 * queue in drop order.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Physics;

namespace Gunstorm.Showcase;

/// <summary>Drops a crate from above the view every few seconds, reusing the oldest once there are enough.</summary>
public sealed class ShowcaseCrateRain : GameBehaviour
{
    private const int MaxCrates = 8;
    private const float Interval = 2.2f;
    private readonly Queue<Rigidbody2D> _crates = new();

    protected override void Start() => InvokeRepeating(nameof(Drop), 1.2f, Interval);

    private void Drop()
    {
        float x = Rng.Range(-5.5f, 5.5f);
        var at = new Vector3(x, 7.5f, 0f);
        Rigidbody2D body;
        if (_crates.Count < MaxCrates) body = ShowcaseScene.Prop("crate", at);
        else
        {
            body = _crates.Dequeue();
            body.Transform.Position = at;
            // A recycled body still carries the motion of its last fall, which would otherwise
            // continue from the new position.
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(-30f, 30f));
        body.AngularVelocity = Rng.Range(-120f, 120f);
        _crates.Enqueue(body);
    }
}
