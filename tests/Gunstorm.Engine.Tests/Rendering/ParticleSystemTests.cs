/*
 * Checks particle emission, lifetime, child effects, simulation space and drawing by stepping a
 * HeadlessHost in fixed frames and reading particle counts, positions or recorded quads. Most
 * tests start from Burst, which makes an effect with one burst at time 0 and no steady rate, then
 * adjust it before the first step. Since the effect plays as soon as it is added, settings changed
 * after that step would miss the burst. Sixteen frames make the one-second cycle, and a particle
 * emitted in frame n has age 0 at the end of that frame.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    private const float Frame = 0.0625f;          // exact in binary, under the engine's longest frame

    /// <summary>
    /// The rate is zero and the pool holds 500, so unless a test changes them the particle count
    /// comes from the burst alone. The duration stays at 1 s whatever the lifetime, so emission and
    /// particle life can end at different times.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime = 1f, Transform? parent = null, bool looping = false)
    {
        var go = new GameObject("fx", parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.RateOverTime = 0f;
        ps.Looping = looping;
        ps.Duration = 1f;
        ps.StartLifetime = lifetime;
        ps.MaxParticles = 500;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        return ps;
    }

    [Fact]
    public void A_burst_emits_its_count_once_and_the_pool_caps_it()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(30);
        var capped = Burst(30);
        capped.MaxParticles = 12;

        host.Step();
        Assert.Equal(30, ps.ParticleCount);
        Assert.Equal(12, capped.ParticleCount);
        // After four frames the particles are only 0.1875 s old, so the count would rise if the
        // burst fired again and cannot fall through expiry.
        host.Step(3);
        Assert.Equal(30, ps.ParticleCount);
    }

    [Fact]
    public void Bursts_with_cycles_and_rate_add_up_over_a_cycle()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // A lifetime of 5 s outlasts the cycle, so the final count is everything emitted: 3 bursts
        // of 5 plus 16 single particles.
        var ps = Burst(5, lifetime: 5f);
        ps.Bursts[0] = new ParticleBurst(0.25f, 5, cycles: 3, interval: 0.25f);   // at 0.25, 0.5, 0.75
        ps.RateOverTime = 16f;                                                     // one each frame

        host.Step(16);                                                             // exactly one cycle

        Assert.Equal(15 + 16, ps.ParticleCount);
        Assert.False(ps.IsEmitting);
    }

    [Fact]
    public void Start_delay_holds_emission_even_when_set_after_the_effect_began_playing()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(6);                 // playing since it was added
        ps.StartDelay = 0.25f;
        host.Step(3);
        Assert.Equal(0, ps.ParticleCount);
        host.Step(1);                      // the delay ends with this frame and the burst at 0 goes off
        Assert.Equal(6, ps.ParticleCount);
        // Twenty frames are 1.25 s, longer than the 1 s lifetime, so the burst has expired and has
        // not repeated.
        host.Step(20);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void Particles_expire_after_their_lifetime_and_then_the_effect_is_dead()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(10, lifetime: 0.5f);

        host.Step(8);                 // emitted in frame 1, aged 0.4375
        Assert.Equal(10, ps.ParticleCount);
        Assert.True(ps.IsAlive());
        // The particles die at 0.5 s, but the effect counts as alive until its cycle also ends.
        // Frame 17 is at 1.0625 s, past the 1 s duration.
        host.Step(9);                 // past one second: no more emission, all dead
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsAlive());
    }

    [Fact]
    public void Looping_effects_burst_again_each_cycle()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // The long lifetime keeps the first 4 particles, so frame 17, the first of the second
        // cycle, brings the total to 8.
        var ps = Burst(4, lifetime: 10f, looping: true);
        host.Step(16);
        Assert.Equal(4, ps.ParticleCount);
        host.Step(1);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void Clear_and_Restart_reach_child_effects()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var root = Burst(5, lifetime: 10f);
        var child = Burst(7, lifetime: 10f, parent: root.Transform);
        var grandchild = Burst(3, lifetime: 10f, parent: child.Transform);
        host.Step();
        Assert.Equal((5, 7, 3), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        root.Clear(withChildren: false);
        Assert.Equal((0, 7, 3), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        // Without an argument the call reaches the children as well, down to the grandchild.
        root.Clear();
        Assert.Equal((0, 0, 0), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        host.Step(20);                         // one-shot cycle over: nothing plays
        // Clearing does not rewind the cycle: had the burst fired again, its 10 s particles would
        // still be alive here.
        Assert.False(root.IsAlive());
        root.Restart(withChildren: true);
        host.Step();
        Assert.Equal((5, 7, 3), (root.ParticleCount, child.ParticleCount, grandchild.ParticleCount));

        root.Stop(withChildren: true, clear: true);
        Assert.False(root.IsAlive());
        // A stopped effect can still emit by hand. Only the child then has particles, which
        // separates the two forms of IsAlive.
        child.Emit(2);
        Assert.True(root.IsAlive(withChildren: true));
        Assert.False(root.IsAlive(withChildren: false));
    }

    /// <summary>
    /// Each run gets its own host, so random numbers start afresh from the seed. The cone shape and
    /// the speed range make positions depend on those numbers, and the positions are copied into a
    /// plain list before the host is disposed.
    /// </summary>
    private static List<Vector2> RunEffect(int seed)
    {
        using var host = new HeadlessHost(seed, Frame);
        var ps = Burst(20);
        ps.Shape = ParticleShape.Cone;
        ps.Radius = 0.5f;
        ps.StartSpeed = new FloatRange(1f, 4f);
        ps.StartSize = new FloatRange(0.1f, 0.3f);
        ps.GravityModifier = 1f;
        host.Step(3);
        var positions = new List<Vector2>();
        for (int i = 0; i < ps.ParticleCount; i++) positions.Add(ps.GetParticleWorldPosition(i));
        return positions;
    }

    [Fact]
    public void The_same_seed_makes_the_same_effect()
    {
        var a = RunEffect(7);
        var b = RunEffect(7);
        var c = RunEffect(8);
        // The lists are compared element by element and without tolerance, so particle order and
        // every rounding must repeat too.
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void World_space_particles_stay_behind_a_moving_emitter_local_ones_follow_it()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var world = Burst(1, lifetime: 10f);
        var local = Burst(1, lifetime: 10f);
        world.SimulationSpace = ParticleSpace.World;
        // A point shape and zero speed leave the particle where it was emitted, so any later
        // movement comes from the simulation space alone.
        foreach (var ps in new[] { world, local }) { ps.Shape = ParticleShape.Point; ps.StartSpeed = 0f; }
        host.Step();

        world.Transform.Position = new Vector3(5, 0, 0);
        local.Transform.Position = new Vector3(5, 0, 0);
        host.Step();

        Assert.Equal(Vector2.Zero, world.GetParticleWorldPosition(0));
        Assert.Equal(new Vector2(5, 0), local.GetParticleWorldPosition(0));
    }

    [Fact]
    public void Gravity_pulls_down_and_a_paused_game_freezes_effects()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(1, lifetime: 10f);
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = 0f;
        ps.GravityModifier = 1f;
        // The first frame only emits the particle; the second gives gravity time to move it.
        host.Step(2);
        float y = ps.GetParticleWorldPosition(0).Y;
        Assert.True(y < 0f);

        host.Context.Time.TimeScale = 0f;
        host.Step(5);
        // Exact equality is meant: a paused frame must not change the position at all.
        Assert.Equal(y, ps.GetParticleWorldPosition(0).Y);
    }

    [Fact]
    public void Drawn_particles_take_size_colour_and_blend_from_their_settings()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(3, lifetime: 1f);
        ps.Shape = ParticleShape.Point;
        ps.StartSpeed = 0f;
        ps.StartSize = 2f;
        ps.StartColor = Color.Red;
        ps.Additive = true;
        ps.SizeOverLifetime = true;
        ps.SizeStart = 1f;
        ps.SizeEnd = 0f;
        ps.ColorOverLifetime = true;
        // At age 0.5 the size factor is halfway from 1 to 0, so 2 × 0.5 = 1. The colour over
        // lifetime is left at its default, which halves alpha here and keeps red at full.
        host.Step(9);                            // age 0.5 of 1 (emitted during the first frame)

        var list = new RecordingDrawList();
        ps.Draw(list);

        Assert.Equal(3, list.QuadCount);
        var q = list[0];
        Assert.Equal(BlendMode.Additive, q.Blend);
        Assert.Equal(1f, q.MaxX - q.MinX, 3);    // half of size 2
        Assert.Equal(0.5f, q.Color.A, 3);
        Assert.Equal(1f, q.Color.R, 3);
        // No texture was set, so the shared soft dot is used.
        Assert.Same(ParticleSystem.SoftDot, q.Texture);
    }

    [Fact]
    public void A_finished_effect_with_a_destroy_action_removes_its_object()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var ps = Burst(2, lifetime: 0.25f);
        ps.StopAction = ParticleStopAction.Destroy;
        var go = ps.GameObject;
        // Twenty-four frames are 1.5 s, past both the 1 s cycle and the 0.25 s lifetime, so the
        // stop action has run.
        host.Step(24);
        Assert.True(go.IsNullOrDead());
    }
}
