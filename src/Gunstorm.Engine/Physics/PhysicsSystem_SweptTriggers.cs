using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AXf = nkast.Aether.Physics2D.Common.Transform;
using NVec = System.Numerics.Vector2;

namespace Gunstorm.Engine.Physics;

/// <summary>
/// Kinematic bodies made only of triggers — bullets, hit boxes moved by code — are kept out of the library's world,
/// where hundreds of them cost more than everything else together. Their library bodies stay disabled and only hold
/// pose and velocities; this system moves them itself (velocity × step, with the same drag the library would apply,
/// and the library's sleep rule) and finds what they overlap: the library's fixtures through its tree, and each
/// other through a <see cref="TriggerGrid"/>. The pairs found join the same touching set as the library's contacts,
/// so enter and exit messages, layer filtering and every other rule stay the same.
///
/// A pair counts as touching when the shapes overlap at the end of the step. A pair that was not touching is also
/// tested along the whole move (exactly for a straight move, at sub-steps for a turning shape), so a bullet
/// crossing a thin sensor within one step still gets its enter, and its exit on the next step.
/// </summary>
public sealed partial class PhysicsSystem
{
    private const int MaxSweepSamples = 32;

    private struct SweptProxy
    {
        public Fixture Fixture;
        public Collider2D Collider;
        public PhysicsBody Host;
        public TriggerShape Start, End;
        /// <summary>World box of both poses.</summary>
        public NVec Min, Max;
        /// <summary>How far the body went in the step, and whether it also turned.</summary>
        public NVec Move;
        public bool Moved, Turned;
        /// <summary>Sub-steps to test a turning shape at.</summary>
        public int Samples;
    }

    private SweptProxy[] _proxies = new SweptProxy[64];
    private int _proxyCount;
    private readonly TriggerGrid _grid = new();
    private readonly List<long> _gridPairs = new(64);
    private readonly List<int> _gridHits = new(32);
    private bool _gridStale = true, _gridBuilt;
    private bool _sweptPairsPossible;

    /// <summary>A swept trigger moved, changed or went away outside the step, so queries must rebuild the grid first.</summary>
    internal void SweptTriggersChanged() => _gridStale = true;

    private void MoveSweptTriggers(float dt, int steps)
    {
        float h = dt / steps;
        float linTol = Settings.LinearSleepTolerance, angTol = Settings.AngularSleepTolerance;
        for (int i = 0; i < _rigidBodies.Count; i++)
        {
            var host = _rigidBodies[i];
            if (!host.SweptTrigger || !host.Simulated) continue;
            var b = host.Body;
            var p = b.Position;
            float angle = b.Rotation;
            host.StartPosition = p;
            host.StartAngle = angle;
            if (!b.Awake) { host.SleepTime = 0f; continue; }

            var v = b.LinearVelocity;
            float w = b.AngularVelocity;
            float keepV = Math.Clamp(1f - h * b.LinearDamping, 0f, 1f), keepW = Math.Clamp(1f - h * b.AngularDamping, 0f, 1f);
            bool turns = !b.FixedRotation;
            for (int s = 0; s < steps; s++)
            {
                v *= keepV;
                w *= keepW;
                p += v * h;
                if (turns) angle += w * h;
            }
            if (v != b.LinearVelocity) b.LinearVelocity = v;
            if (w != b.AngularVelocity) b.AngularVelocity = w;
            if (p != host.StartPosition || angle != host.StartAngle) b.SetTransformIgnoreContacts(ref p, angle);

            // The library's rule: slow for long enough, and the body falls asleep (which stops it).
            if (!b.SleepingAllowed || !Settings.AllowSleep || w * w > angTol * angTol || v.LengthSquared() > linTol * linTol) host.SleepTime = 0f;
            else if ((host.SleepTime += dt) >= Settings.TimeToSleep) b.Awake = false;
        }
    }

    /// <summary>Lists every fixture of the simulated swept triggers with its shape at the start and end of the step.</summary>
    private void BuildProxies(bool step)
    {
        _proxyCount = 0;
        _grid.Begin();
        uint categories = 0, wanted = 0;
        for (int i = 0; i < _rigidBodies.Count; i++)
        {
            var host = _rigidBodies[i];
            if (!host.SweptTrigger || !host.Simulated || host.Removed) continue;
            var b = host.Body;
            b.GetTransform(out AXf end);
            var start = step ? new AXf(host.StartPosition, host.StartAngle) : end;
            var move = step ? (b.Position - host.StartPosition).ToNumerics() : NVec.Zero;
            bool turned = step && MathF.Abs(b.Rotation - host.StartAngle) > 1e-6f;
            bool moved = turned || move != NVec.Zero;
            var cols = host.Colliders;
            for (int c = 0; c < cols.Count; c++)
            {
                var fx = cols[c].Fixtures;
                for (int f = 0; f < fx.Count; f++)
                {
                    if (_proxyCount == _proxies.Length) Array.Resize(ref _proxies, _proxyCount * 2);
                    ref var p = ref _proxies[_proxyCount++];
                    var fixture = fx[f];
                    p.Fixture = fixture;
                    p.Collider = cols[c];
                    p.Host = host;
                    p.Moved = moved;
                    p.Turned = turned;
                    p.Move = move;
                    TriggerShape.FromShape(fixture.Shape, in end, out p.End);
                    if (moved) TriggerShape.FromShape(fixture.Shape, in start, out p.Start);
                    else p.Start = p.End;
                    p.End.Bounds(out var min, out var max);
                    p.Start.Bounds(out var min0, out var max0);
                    p.Samples = turned ? SamplesFor(move.Length(), min, max, host, b) : 1;
                    p.Min = NVec.Min(min, min0);
                    p.Max = NVec.Max(max, max0);
                    _grid.Add(p.Min, p.Max);
                    categories |= (uint)fixture.CollisionCategories;
                    wanted |= (uint)fixture.CollidesWith;
                }
            }
        }
        _gridBuilt = false;
        // Swept triggers on layers that ignore one another (all bullets on one layer, say) never pair.
        _sweptPairsPossible = (categories & wanted) != 0;
        _gridStale = false;
    }

    /// <summary>Fills the grid's cells from the boxes listed; only when pairs or queries need them.</summary>
    private void EnsureGrid()
    {
        if (_gridBuilt) return;
        _grid.Build();
        _gridBuilt = true;
    }

    /// <summary>Sub-steps for a turning shape: at most half its smallest size apart.</summary>
    private static int SamplesFor(float move, NVec min, NVec max, PhysicsBody host, Body b)
    {
        var size = max - min;
        float extent = MathF.Max(MathF.Min(size.X, size.Y), 0.02f);
        var origin = b.Position.ToNumerics();
        float reach = MathF.Max((min - origin).Length(), (max - origin).Length());
        float travel = move + MathF.Abs(b.Rotation - host.StartAngle) * reach;
        return Math.Clamp((int)MathF.Ceiling(travel / (0.5f * extent)), 1, MaxSweepSamples);
    }
}
