/*
 * Throws straw, scraps and dust from four particle systems that sit idle until a dummy is hit or
 * broken. Create builds them under one object and stores them in the fields; Hit and Break then
 * pass the position and a fixed count to Emit, which moves the system there and fires the burst.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The straw the dummies shed, shared by all of them: a few stalks for each hit, and for a break-up a burst of
/// straw, burlap scraps and a dust cloud. The systems are made with the range and moved to each dummy that
/// needs them; particles stay where they were thrown.
/// </summary>
public sealed class DummyDebris : Behaviour
{
    /// <summary>
    /// A break-up throws 22 + 7 + 5 = 34 particles from three systems; a hit throws 2 from a system
    /// of its own.
    /// </summary>
    public const int StrawPerHit = 2, StrawPerBreak = 22, ScrapsPerBreak = 7, DustPerBreak = 5;
    private const string Folder = "Sprites/Arena/";

    public ParticleSystem? hitStraw;
    public ParticleSystem? breakStraw;
    public ParticleSystem? breakScraps;
    public ParticleSystem? breakDust;

    public void Hit(Vector3 at) => Emit(hitStraw, at, StrawPerHit);

    public void Break(Vector3 at)
    {
        Emit(breakStraw, at, StrawPerBreak);
        Emit(breakScraps, at, ScrapsPerBreak);
        Emit(breakDust, at, DustPerBreak);
    }

    private static void Emit(ParticleSystem? ps, Vector3 at, int count)
    {
        // A system that was not made is skipped, so an instance not built by Create simply shows
        // nothing.
        if (ps == null) return;
        // Move first, then emit, or the burst would appear at the previous dummy.
        ps.Transform.Position = at;
        ps.Emit(count);
    }

    public static DummyDebris Create()
    {
        var go = new GameObject("Dummy Debris");
        var d = go.AddComponent<DummyDebris>();
        // The cap of 48 has room for 24 hits' straw at once; the break straw's 64 holds two full
        // bursts of 22, with 20 to spare.
        d.hitStraw = Pieces(go, "Hit Straw", Folder + "dummy_straw", 48, 0.5f, new FloatRange(1.5f, 3.5f), 0.22f);
        d.breakStraw = Pieces(go, "Break Straw", Folder + "dummy_straw", 64, 1.1f, new FloatRange(3f, 7f), 0.26f);
        d.breakScraps = Pieces(go, "Break Scraps", Folder + "dummy_scrap", 24, 1.2f, new FloatRange(3f, 6f), 0.2f);
        var dust = Pieces(go, "Break Dust", "Sprites/Effects/dust_puff", 16, 0.8f, new FloatRange(0.4f, 1.2f), 0.9f);
        // From here the dust departs from the shared settings: slightly negative gravity lets it
        // drift up, it spins slowly and it swells. ColorEnd stays as Pieces set it, so it still
        // fades out.
        dust.GravityModifier = -0.05f;
        dust.RotationSpeed = new FloatRange(-30f, 30f);
        dust.SizeOverLifetime = true;
        dust.SizeStart = 0.6f;
        dust.SizeEnd = 1.5f;
        dust.ColorStart = new Color(1f, 0.95f, 0.85f, 0.8f);
        d.breakDust = dust;
        return d;
    }

    private static ParticleSystem Pieces(GameObject parent, string name, string picture, int max, float lifetime, FloatRange speed, float size)
    {
        var go = new GameObject(name, parent.Transform);
        var ps = go.AddComponent<ParticleSystem>();
        // No looping, no start on awake and a zero rate: particles come only from Emit calls.
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.MaxParticles = max;
        // Varies each piece's life from 70% to 100% of the given value, so 1.1 gives 0.77 to 1.1
        // seconds and a burst thins out gradually.
        ps.StartLifetime = new FloatRange(lifetime * 0.7f, lifetime);
        ps.StartSpeed = speed;
        ps.StartSize = new FloatRange(size * 0.8f, size * 1.2f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-420f, 420f);
        ps.GravityModifier = 0.9f;
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.25f;
        ps.RandomDirection = true;
        // World space keeps pieces already in flight where they are when Emit moves the system to
        // another dummy.
        ps.SimulationSpace = ParticleSpace.World;
        ps.ColorOverLifetime = true;
        ps.ColorStart = Color.White;
        ps.ColorEnd = new Color(1f, 1f, 1f, 0f);
        ps.Sprite = Resources.Load<Sprite>(picture);
        ps.SortingLayerName = "Effects";
        return ps;
    }
}
