/*
 * Builds the effect controller's particle systems in code and stores each in its field, ready to
 * be played later. Install is the entry point; it calls four recipes (Explosion, Sparks, Smoke,
 * Debris), and Explosion reuses Smoke and Debris as child layers. Every recipe starts from System,
 * which sets up a silent one-shot burst, and then overrides what it needs, so a value passed to
 * System is not necessarily the final one. Grow adds the change of size and, where none is set, a
 * fade.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The particle effects the fight asks the effect controller for: layered explosions (flash, fireball, smoke,
/// debris), bullet impacts, broken crates and ground smoke, built once per scene from the effect pictures and
/// replayed wherever they are needed.
/// </summary>
public static class ArenaEffects
{
    private const string Folder = "Sprites/Effects/";

    /// <summary>
    /// Each field gets a single system parented under the controller, so every use of that effect
    /// shares one instance and its particle limit.
    /// </summary>
    public static void Install(EffectController fx)
    {
        var root = fx.Transform;
        fx.fxExplosiveBomb = Explosion(root, "Explosion Bomb", 1f);
        fx.fxExplosiveGas = Explosion(root, "Explosion Gas", 1.3f);
        fx.fxExplosiveC4 = Explosion(root, "Explosion C4", 1.5f);
        fx.fxExplosiveMultiple = Explosion(root, "Explosion Multiple", 1.2f);
        fx.fxBulletImpactExplodeLarge = Explosion(root, "Impact Large", 0.8f);
        fx.fxBulletImpactExplodeMedium = Explosion(root, "Impact Medium", 0.55f);
        fx.fxBulletImpactExplodeSmall = Explosion(root, "Impact Small", 0.35f);
        fx.fxBulletImpact = Sparks(root, "Impact", 8, 0.6f);
        fx.fxBulletImpactSplitGun = Sparks(root, "Impact Split", 10, 0.8f);
        fx.fxBulletImpactTeslaMini = Sparks(root, "Impact Tesla", 12, 0.8f, new Color(0.7f, 0.9f, 1f));
        fx.fxWoodBoxBroken = Debris(root, "Crate Broken", 12);
        fx.fxStoneBrokenSmall = Debris(root, "Stone Small", 6);
        fx.fxStoneBrokenMedium = Debris(root, "Stone Medium", 10);
        fx.fxStoneRainExplosion = Explosion(root, "Stone Rain", 0.7f);
        fx.fxGroundSmoke = Smoke(root, "Ground Smoke", 6, 0.6f);
    }

    /// <summary>Flash, fireball and smoke with flying debris; restarting the parent replays all of them.</summary>
    private static ParticleSystem Explosion(Transform parent, string name, float scale)
    {
        // The flash is itself the parent of the other layers and is what the caller receives. It
        // has no speed, so it stays on the spot for its 0.16 seconds.
        var flash = System(parent, name, "explosion_flash", 2, 0.16f, 0f, 3.2f * scale);
        flash.Additive = true;
        Grow(flash, 0.5f, 1.2f);
        var fire = System(flash.Transform, "Fireball", "explosion_fireball", 8, 0.45f, 1.6f * scale, 1.3f * scale);
        fire.StartLifetime = new FloatRange(0.3f, 0.55f);
        fire.StartRotation = new FloatRange(0f, 360f);
        Grow(fire, 0.6f, 1.5f);
        var smoke = Smoke(flash.Transform, "Smoke", 7, scale);
        // Starts halfway through the flash's 0.16 seconds, so the smoke does not cover the bright
        // first moment.
        smoke.StartDelay = 0.08f;
        var debris = Debris(flash.Transform, "Debris", 8);
        // Only the speed follows the scale; the count of 8 and the piece size stay the same. At
        // scale 1.5 the pieces leave at 6 to 12.
        debris.StartSpeed = new FloatRange(4f * scale, 8f * scale);
        return flash;
    }

    private static ParticleSystem Sparks(Transform parent, string name, int count, float size, Color? tint = null)
    {
        var ps = System(parent, name, "impact_spark", count, 0.25f, 3.5f, 0.22f * size);
        // Replaces the 3.5 given to System with a range, so the sparks do not spread as an even
        // ring.
        ps.StartSpeed = new FloatRange(2f, 6f);
        ps.StartColor = tint ?? new Color(1f, 0.92f, 0.55f);
        ps.Additive = true;
        ps.VelocityStretch = 0.05f;
        ps.GravityModifier = 0.4f;
        Grow(ps, 1f, 0.2f);
        return ps;
    }

    private static ParticleSystem Smoke(Transform parent, string name, int count, float scale)
    {
        var ps = System(parent, name, "explosion_smoke", count, 1.1f, 0.9f * scale, 1.1f * scale);
        ps.StartLifetime = new FloatRange(0.8f, 1.4f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-40f, 40f);
        // Negative gravity makes the smoke rise, while the drag slows its outward push.
        ps.GravityModifier = -0.1f;
        ps.Drag = 1.2f;
        ps.ColorOverLifetime = true;
        ps.ColorStart = new Color(1f, 1f, 1f, 0.85f);
        ps.ColorEnd = new Color(1f, 1f, 1f, 0f);
        Grow(ps, 0.7f, 1.7f);
        return ps;
    }

    private static ParticleSystem Debris(Transform parent, string name, int count)
    {
        var ps = System(parent, name, "explosion_debris_1", count, 0.9f, 5f, 0.3f);
        ps.StartSpeed = new FloatRange(3f, 7f);
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.RotationSpeed = new FloatRange(-540f, 540f);
        ps.GravityModifier = 1.4f;
        // Debris never calls Grow, so it has to set up its own fade.
        ps.ColorOverLifetime = true;
        ps.ColorStart = Color.White;
        ps.ColorEnd = new Color(1f, 1f, 1f, 0f);
        return ps;
    }

    private static void Grow(ParticleSystem ps, float from, float to)
    {
        ps.SizeOverLifetime = true;
        ps.SizeStart = from;
        ps.SizeEnd = to;
        // Smoke has already set its colours when it gets here, so its softer 0.85 starting alpha
        // survives; flash, fireball and sparks take this plain white fade.
        if (!ps.ColorOverLifetime)
        {
            ps.ColorOverLifetime = true;
            ps.ColorStart = Color.White;
            ps.ColorEnd = new Color(1f, 1f, 1f, 0f);
        }
    }

    private static ParticleSystem System(Transform parent, string name, string sprite, int burst, float lifetime, float speed, float size)
    {
        var go = new GameObject(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        // With no looping, no play on awake and no steady rate, nothing appears until the system
        // is played, and then only the burst at time 0.
        ps.Looping = false;
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.Duration = 0.2f;
        // Leaves room for two bursts at once, with a floor of 8: a burst of 2 gets 8, a burst of
        // 12 gets 24.
        ps.MaxParticles = Math.Max(8, burst * 2);
        ps.Bursts.Add(new ParticleBurst(0f, burst));
        ps.StartLifetime = lifetime;
        ps.StartSpeed = speed;
        // Varies each particle by a fifth either way, so size 0.3 gives 0.24 to 0.36.
        ps.StartSize = new FloatRange(size * 0.8f, size * 1.2f);
        ps.Shape = ParticleShape.Circle;
        ps.Radius = 0.15f;
        ps.RandomDirection = true;
        // Particles already in flight stay where they are when the shared system is moved to its
        // next spot.
        ps.SimulationSpace = ParticleSpace.World;
        ps.Sprite = Resources.Load<Sprite>(Folder + sprite);
        ps.SortingLayerName = "Effects";
        return ps;
    }
}
