/*
 * Measures the bytes allocated by repeated frames and expects exactly zero. Each test builds its
 * whole scene first, then hands AllocatedOver a frame that clears and refills one reused draw
 * list. Counts taken from the scene or the list afterwards show that the frames had real work to
 * do.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.Tweening;

namespace Gunstorm.Engine.Tests.Rendering;

/// <summary>Per-frame drawing and stepping must not feed the garbage collector once warmed up.</summary>
public class AllocationTests
{
    /// <summary>
    /// Runs the frame five times unmeasured, then takes the difference of the thread's allocation
    /// counter around the rest. The counter covers the calling thread alone, so work done on other
    /// threads would not show up.
    /// </summary>
    private static long AllocatedOver(int frames, Action frame)
    {
        for (int i = 0; i < 5; i++) frame();          // warm-up: buffers grow, sorts settle, pools fill
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Drawing_500_sprites_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        var sheet = new Texture("test/sheet", 64, 64);
        var sprites = new[]
        {
            new Sprite("a", sheet, new RectangleF(0, 0, 32, 32)),
            new Sprite("b", sheet, new RectangleF(32, 0, 32, 32), border: new Vector4(8, 8, 8, 8)),
        };
        // Lays out 25 columns by 20 rows. Seven sorting orders are mixed through the list, so
        // drawing has to sort, and two textures regions alternate.
        for (int i = 0; i < 500; i++)
        {
            var sr = new GameObject($"s{i}").AddComponent<SpriteRenderer>();
            sr.Sprite = sprites[i % 2];
            sr.Transform.Position = new Vector3(i % 25, i / 25, 0);
            sr.SortingOrder = i % 7;
            sr.FlipX = i % 3 == 0;
            // An index ending in 1 is odd and so uses sprite b, the one with a border to slice.
            // Indexes ending in 2 get a radial fill instead, which makes 50 of each.
            if (i % 10 == 1) { sr.DrawMode = SpriteDrawMode.Sliced; sr.Size = new Vector2(2, 1); }
            if (i % 10 == 2) { sr.FillMethod = FillMethod.Radial360; sr.FillAmount = 0.6f; }
        }
        var renderers = host.Context.GetSystem<RenderSystem>();
        var list = new RecordingDrawList();

        long bytes = AllocatedOver(20, () =>
        {
            list.Clear();
            renderers.Draw(list, screenSpace: false);
            renderers.Draw(list, screenSpace: true);
        });

        // The list is cleared every frame, so this is the count of the last frame alone.
        Assert.True(list.QuadCount >= 500);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Running_tweens_particles_lines_and_text_allocates_nothing_per_frame()
    {
        using var host = new HeadlessHost(frameTime: 1f / 60f);
        var fx = new GameObject("fx").AddComponent<ParticleSystem>();
        fx.MaxParticles = 300;
        fx.RateOverTime = 200f;
        fx.Bursts.Add(new ParticleBurst(0f, 50));
        fx.SimulationSpace = ParticleSpace.World;
        fx.SizeOverLifetime = true;
        fx.ColorOverLifetime = true;
        var beam = new GameObject("beam").AddComponent<LineRenderer>();
        beam.SetPositions(new[] { Vector3.Zero, new Vector3(3, 1, 0), new Vector3(6, 0, 0) });
        var label = new GameObject("label").AddComponent<TextMesh>();
        label.Text = "<color=yellow>123</color>";
        var movers = new Transform[50];
        for (int i = 0; i < movers.Length; i++)
        {
            movers[i] = new GameObject($"m{i}").Transform;
            // A 1000 second tween that loops without end cannot finish during the run, so all 50
            // stay active in each measured frame.
            movers[i].MoveTo(new Vector3(i, 5, 0), 1000f).SetLoops(-1, LoopType.Yoyo);
        }
        var renderers = host.Context.GetSystem<RenderSystem>();
        var list = new RecordingDrawList();

        long bytes = AllocatedOver(30, () =>
        {
            host.Step();
            list.Clear();
            renderers.Draw(list, screenSpace: false);
        });

        // The burst gives 50 particles, so a higher count shows that the steady rate was emitting
        // too.
        Assert.True(fx.ParticleCount > 50);
        Assert.Equal(1, list.TextCount);
        Assert.Equal(0, bytes);
    }
}
