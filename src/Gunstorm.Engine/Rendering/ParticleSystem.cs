using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// A CPU particle effect with a fixed pool of particles: emission over time and in bursts, start values drawn
/// from the engine's seeded random source, gravity, drag, size and colour over each particle's life, and an
/// emitter shape. Simulated once per frame after LateUpdate by <see cref="ParticleSimulationSystem"/> (so it sees
/// the frame's final transforms) and drawn as camera-facing quads, alpha blended or additive.
/// Control calls with <c>withChildren</c> also reach particle systems on child objects (sub-effects).
/// Playing starts when the object is enabled if <see cref="PlayOnAwake"/> is set; hiding the object clears it.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _count;
    private int _maxParticles = 64;

    private bool _emitting;
    private bool _playing;
    private float _time;          // seconds into the current cycle
    private float _delayLeft;
    private bool _delayPending;     // the start delay is read at the first step, so it may be set after Play
    private float _emitDebt;
    private bool _cycleFresh;
    private bool _stopActionDone = true;

    // ----- main -----
    /// <summary>Length of one cycle in seconds; a looping effect starts another cycle after it.</summary>
    public float Duration { get; set; } = 1f;
    public bool Looping { get; set; } = true;
    public bool PlayOnAwake { get; set; } = true;
    public float StartDelay { get; set; }
    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 2f;
    public FloatRange StartSize { get; set; } = 0.2f;
    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = 0f;
    /// <summary>Degrees per second.</summary>
    public FloatRange RotationSpeed { get; set; } = 0f;
    public ColorRange StartColor { get; set; } = Color.White;
    /// <summary>Multiplies a downward pull of <see cref="Gravity"/> units per second squared.</summary>
    public float GravityModifier { get; set; }
    /// <summary>Share of the speed lost per second (0 keeps it).</summary>
    public float Drag { get; set; }
    public ParticleSpace SimulationSpace { get; set; }
    /// <summary>Keeps running while the game is paused (menu effects).</summary>
    public bool UseUnscaledTime { get; set; }
    public ParticleStopAction StopAction { get; set; }

    public const float Gravity = 9.81f;

    /// <summary>Most particles alive at once; further emissions are dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(0, value);
            if (_particles.Length < _maxParticles) Array.Resize(ref _particles, _maxParticles);
            if (_count > _maxParticles) _count = _maxParticles;
        }
    }

    // ----- emission -----
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; } = new(2);

    // ----- shape -----
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;
    public float Radius { get; set; }
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle { get; set; } = 25f;
    public System.Numerics.Vector2 BoxSize { get; set; } = System.Numerics.Vector2.One;
    /// <summary>Circle emission from the rim only.</summary>
    public bool EmitFromEdge { get; set; }
    /// <summary>Turns the shape's axis (local +y) by this many degrees counter-clockwise.</summary>
    public float ShapeRotation { get; set; }
    /// <summary>Ignores the shape's direction and sends each particle in a random direction.</summary>
    public bool RandomDirection { get; set; }

    // ----- over lifetime -----
    public bool SizeOverLifetime { get; set; }
    public float SizeStart { get; set; } = 1f;
    public float SizeEnd { get; set; }
    public Ease SizeEase { get; set; } = Ease.Linear;
    public bool ColorOverLifetime { get; set; }
    /// <summary>Multiplies the start colour at birth, blending to <see cref="ColorEnd"/> at death.</summary>
    public Color ColorStart { get; set; } = Color.White;
    public Color ColorEnd { get; set; } = Color.White.WithAlpha(0f);

    // ----- rendering -----
    /// <summary>Null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }
    public bool Additive { get; set; }
    /// <summary>Stretches each particle along its motion by this many world units per unit of speed (sparks).</summary>
    public float VelocityStretch { get; set; }

    // ----- state -----
    public int ParticleCount => _count;
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    public bool IsStopped => !_playing && _count == 0;
    /// <summary>Seconds into the current cycle.</summary>
    public float Time => _time;

    /// <summary>True while emitting or any particle lives (here or, with children, below).</summary>
    public new bool IsAlive(bool withChildren = true)
    {
        if (_emitting || _count > 0) return true;
        return withChildren && AnyChild(Transform, static p => p.IsAlive(false));
    }

    public void Play(bool withChildren = true)
    {
        if (!_playing)
        {
            _playing = true;
            _emitting = true;
            _time = 0f;
            _emitDebt = 0f;
            _cycleFresh = true;
            _delayPending = true;
            _stopActionDone = false;
            RegisterForSimulation();
        }
        if (withChildren) ForChildren(Transform, static p => p.Play(false));
    }

    /// <summary>Stops emitting; particles in flight live out their time unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        _emitting = false;
        _playing = false;
        if (clear) _count = 0;
        if (withChildren) ForChildren(Transform, clear ? static p => p.Stop(false, true) : static p => p.Stop(false, false));
    }

    /// <summary>Removes every live particle; emission carries on if playing.</summary>
    public void Clear(bool withChildren = true)
    {
        _count = 0;
        if (withChildren) ForChildren(Transform, static p => p.Clear(false));
    }

    /// <summary>Clears and plays again from the start of the cycle.</summary>
    public void Restart(bool withChildren = true)
    {
        _count = 0;
        _playing = false;
        Play(false);
        if (withChildren) ForChildren(Transform, static p => p.Restart(false));
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var m = new LocalToWorld(Transform.LocalToWorldMatrix);
        var random = GameObject.Context.Random;
        for (int i = 0; i < count; i++) EmitOne(m, random);
        _stopActionDone = false;
        RegisterForSimulation();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        RegisterForSimulation();
        if (PlayOnAwake) Play(withChildren: false);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        _count = 0;
        _playing = false;
        _emitting = false;
        GameObject.Context.FindSystem<ParticleSimulationSystem>()?.Remove(this);
    }

    private void RegisterForSimulation()
    {
        if (Registered) GameObject.Context.GetSystem<ParticleSimulationSystem>().Add(this);
    }

    private static void ForChildren(Transform t, Action<ParticleSystem> action)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var go = child.GameObject;
            if (!go.IsAlive) continue;
            var ps = go.GetComponent<ParticleSystem>();
            if (ps != null) action(ps);
            ForChildren(child, action);
        }
    }

    private static bool AnyChild(Transform t, Func<ParticleSystem, bool> test)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            var ps = child.GameObject.GetComponent<ParticleSystem>();
            if (ps != null && test(ps)) return true;
            if (AnyChild(child, test)) return true;
        }
        return false;
    }
}
