/*
 * Registers weapon recipes as functions that render when invoked. One-shots are layered from
 * buffers and end in Finish; the laser and the flame are sustained and go through Loop. Shot, Zap
 * and Swish return unfinished buffers, so a caller can add layers, echo or room before finishing.
 * Some recipes also borrow Interface.Cock and Blasts.Explosion, passing on their own generator, so
 * the order of the calls decides which random draws each layer gets.
 */
using Gunstorm.SoundGen.Dsp;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Guns by family, beams, projectiles, grenades and melee.</summary>
public static class Weapons
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        // The gun families differ only in these numbers: a shorter time and a higher low give the
        // light SMG, a longer time, more body and a lower low the heavy rifle.
        r[SoundCatalog.GUN_PISTOL] = () => Finish(Shot(Rng.For("pistol"), 0.28, crack: 1f, body: 0.8f, low: 150, bright: 5000));
        r[SoundCatalog.GUN_SMG] = () => Finish(Shot(Rng.For("smg"), 0.17, crack: 0.9f, body: 0.6f, low: 180, bright: 6500), 0.8f);
        r[SoundCatalog.GUN_RIFLE] = () => Finish(Shot(Rng.For("rifle"), 0.38, crack: 1.2f, body: 1f, low: 120, bright: 5500));
        r[SoundCatalog.GUN_HEAVY_RIFLE] = () => Finish(Shot(Rng.For("heavy"), 0.5, crack: 1.2f, body: 1.3f, low: 95, bright: 4200));
        r[SoundCatalog.GUN_SHOTGUN] = Shotgun;
        // The echo is applied to the shot with its room already added, so the reverb is repeated
        // along with the crack.
        r[SoundCatalog.GUN_SNIPER] = () => Finish(Fx.Echo(Shot(Rng.For("sniper"), 1.0, crack: 1.6f, body: 1.1f, low: 110, bright: 7000, room: 0.45f), 0.23, 0.35f, 0.45f));
        r[SoundCatalog.GUN_ENERGY] = () => Finish(Zap(Rng.For("energy"), 0.35, 1900, 240));
        r[SoundCatalog.GUN_LASER_LOOP] = LaserLoop;
        r[SoundCatalog.GUN_FLAME_LOOP] = FlameLoop;
        r[SoundCatalog.GUN_TESLA_ZAP] = Tesla;
        r[SoundCatalog.GUN_ROCKET_LAUNCH] = Rocket;
        r[SoundCatalog.GUN_CHARGE] = Charge;
        r[SoundCatalog.GUN_CHARGE_RELEASE] = ChargeRelease;
        r[SoundCatalog.GUN_EMPTY] = () => Finish(Mix(Metal(2400, 0.03), Click(Rng.For("empty"), 0.004, 2000), 0, 0.8f), 0.6f);
        r[SoundCatalog.BULLET_IMPACT] = () => Finish(Mix(Thump(260, 90, 0.02, 0.06), Noise(Rng.For("impact"), 0.12, FilterKind.BandPass, _ => 2200, 1, t => Env.Perc(t, 0.0005, 0.05)), 0, 0.9f), 0.7f);
        // The whine falls from 3600 to 1500 Hz while a 30 Hz vibrato moves it 3% either way.
        r[SoundCatalog.BULLET_RICOCHET] = () => Finish(Room(Mix(Tone(0.45, t => Env.Sweep(t, 3600, 1500, 0.4) * (1 + 0.03 * Math.Sin(t * 2 * Math.PI * 30)), t => Env.Perc(t, 0.005, 0.35)), Click(Rng.For("ricochet"), 0.005), 0, 0.7f), 0.25f), 0.7f);
        r[SoundCatalog.TANK_CANNON] = TankCannon;
        r[SoundCatalog.PLASMA_SHOT] = () => Finish(Room(Zap(Rng.For("plasma"), 0.55, 900, 90, fm: 4), 0.3f));
        r[SoundCatalog.POISON_SHOT] = Poison;
        r[SoundCatalog.TORPEDO_LAUNCH] = Torpedo;
        r[SoundCatalog.GRENADE_BOUNCE] = () => Finish(Mix(Thump(200, 90, 0.02, 0.08), Metal(1400, 0.12), 0, 0.6f), 0.7f);
        r[StaticValue.SOUND_SFX_THROW_GRENADE] = Throw;
        r[SoundCatalog.MELEE_SWISH] = () => Finish(Swish(Rng.For("swish"), 0.28), 0.75f);
        r[SoundCatalog.MELEE_HIT] = MeleeHit;
    }

    /// <summary>A gunshot: a sharp crack, a low punch, a burst of noise that closes down, and the room.</summary>
    public static float[] Shot(Rng rng, double seconds, float crack, float body, double low, double bright, float room = 0.22f)
    {
        var x = new float[Sound.Frames(seconds)];
        x = Mix(x, Click(rng, 0.004, 2500), 0, crack);
        // The filter closes from bright to 400 Hz over 40% of the length: for the pistol, from
        // 5000 Hz within 0.112 s.
        x = Mix(x, Noise(rng, seconds, FilterKind.LowPass, t => Env.Sweep(t, bright, 400, seconds * 0.4), 0.8, t => Env.Perc(t, 0.0008, seconds * 0.35)), 0, 1f);
        // The punch starts an octave above low and drops under it in 30 ms; a low of 150 runs from
        // 300 to 90 Hz.
        x = Mix(x, Thump(low * 2, low * 0.6, 0.03, seconds * 0.3), 0, body);
        // The boom that hangs on after the crack.
        x = Mix(x, Noise(rng, seconds, FilterKind.LowPass, _ => 600, 0.7, t => Env.Perc(t, 0.005, seconds * 0.85)), 0, 0.35f * body);
        // Drive comes after the layers are mixed, so crack and body also set how hard the shot
        // distorts. It comes before the room, so the reverb tail is not distorted itself.
        Fx.Drive(x, 3f);
        // The tail adds 40% to the length, so a 0.28 s pistol shot returns about 0.39 s.
        return Room(x, room, 0.5f, seconds * 0.4);
    }

    private static Sound Shotgun()
    {
        var rng = Rng.For("shotgun");
        var x = Shot(rng, 0.6, crack: 1.3f, body: 1.5f, low: 90, bright: 3800, room: 0.3f);
        var all = new float[Sound.Frames(1.05)];
        all = Mix(all, x);
        // Mixed in after Shot has added drive and room, so the pump stays dry. It starts over the
        // shot's 0.84 s tail and ends at 1.0 s, inside the buffer.
        all = Mix(all, Interface.Cock(rng), 0.58, 0.35f);   // the pump
        return Finish(all);
    }

    /// <summary>An energy bolt: a falling tone with a buzz on it, ring-modulated.</summary>
    public static float[] Zap(Rng rng, double seconds, double from, double to, double fm = 2)
    {
        var p = new Phasor(); var m = new Phasor();
        var x = Render(seconds, t =>
        {
            double f = Env.Sweep(t, from, to, seconds * 0.8);
            // The modulator runs at fm times the falling pitch, so the timbre keeps its ratio all
            // the way down. Its output is added to the carrier's phase, by up to 2 radians, and is
            // not multiplied with the wave.
            double mod = Osc.Sine(m.Step(f * fm)) * 2;
            return (float)Math.Sin(2 * Math.PI * p.Step(f) + mod) * Env.Perc(t, 0.002, seconds * 0.85);
        });
        x = Mix(x, Noise(rng, seconds, FilterKind.HighPass, _ => 3000, 0.7, t => Env.Perc(t, 0.001, 0.05)), 0, 0.4f);
        return Fx.Drive(x, 1.5f);
    }

    private static Sound LaserLoop()
    {
        // Every wobble completes a whole number of cycles in the loop's 2 seconds, so it comes round clean.
        var hum = new Phasor(); var h2 = new Phasor(); var whine = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 2500, 1);
        return Loop(2.0, 0.25, t =>
        {
            double wob = Math.Sin(2 * Math.PI * 3 * t);
            // Even the steady second saw fits the loop: 165.5 Hz makes 331 whole cycles in 2
            // seconds. The shared wobble moves hum and whine together.
            float s = Osc.Saw(hum.Step(110 * (1 + 0.01 * wob)), 0.005) * 0.5f + Osc.Saw(h2.Step(165.5), 0.008) * 0.3f;
            // The whine is added after the low-pass, so the filter softens only the saws.
            s = lp.Process(s) + Osc.Sine(whine.Step(1760 + 40 * wob)) * 0.2f * (float)(0.7 + 0.3 * Math.Sin(2 * Math.PI * 8 * t));
            return s;
        });
    }

    private static Sound FlameLoop()
    {
        var rng = Rng.For("flame");
        var roar = new Biquad(FilterKind.LowPass, 700, 0.8);
        var hiss = new Biquad(FilterKind.BandPass, 2500, 0.7);
        var crackle = new Biquad(FilterKind.BandPass, 3500, 2);
        return Loop(2.0, 0.4, t =>
        {
            float r = roar.Process(rng.Noise()) * (float)(0.8 + 0.2 * Math.Sin(2 * Math.PI * 2 * t));
            float h = hiss.Process(rng.Noise()) * 0.25f;
            // About 4 samples in 1000 carry a spike. The band-pass below is fed zeros in between,
            // which lets each spike ring out; skipping those calls would freeze the ring.
            float c = rng.Float() < 0.004 ? rng.Noise() * 6 : 0;
            return r * 1.2f + h + crackle.Process(c) * 0.5f;
        });
    }

    private static Sound Tesla()
    {
        var rng = Rng.For("tesla");
        var buzz = new Phasor();
        var bp = new Biquad(FilterKind.BandPass, 2500, 0.8);
        var x = Render(0.55, t =>
        {
            // The pitch is redrawn around 60 Hz for every sample, which roughens the buzz instead
            // of giving a steady hum.
            float b = Osc.Saw(buzz.Step(60 + 20 * rng.Noise()), 0.003) * 0.4f;
            float spark = rng.Float() < 0.02 ? rng.Noise() * 8 : 0;
            // Sparks join the noise before the filter, so they ring at its centre of 2500 Hz
            // instead of staying bare clicks.
            float n = bp.Process(rng.Noise() + spark);
            return (b + n) * (float)(Env.Adsr(t, 0.4, 0.005, 0.1, 0.8, 0.12) * (0.6 + 0.4 * rng.Float()));
        });
        return Finish(Fx.Drive(x, 4f), 0.8f);
    }

    private static Sound Rocket()
    {
        var rng = Rng.For("rocket");
        var x = new float[Sound.Frames(1.2)];
        x = Mix(x, Thump(180, 60, 0.05, 0.2), 0, 0.8f);
        x = Mix(x, Click(rng, 0.01, 1200), 0, 0.6f);
        // Two sweeps multiply into one filter centre: the first opens it from 600 to 3000 Hz in
        // 0.3 s, the second slowly pulls it down towards 40%, like a rocket moving away.
        x = Mix(x, Noise(rng, 1.2, FilterKind.BandPass, t => Env.Sweep(t, 600, 3000, 0.3) * Env.Sweep(t, 1, 0.4, 1.1), 0.9, t => Env.Adsr(t, 0.5, 0.02, 0.3, 0.6, 0.6)), 0, 1f);
        return Finish(Room(Fx.Drive(x, 2f), 0.25f));
    }

    private static Sound Charge()
    {
        var p = new Phasor(); var s2 = new Phasor();
        var x = Render(1.3, t =>
        {
            double f = Env.Sweep(t, 180, 1400, 1.2);
            // The tremolo swings the level between 0.3 and 1.
            double trem = 0.65 + 0.35 * Math.Sin(2 * Math.PI * Env.Line(t, 6, 30, 1.2) * t);
            // The saw runs a fifth above the sine. Its second argument is the cycles per sample at
            // that pitch, worked out anew each time because the pitch keeps rising.
            return (Osc.Sine(p.Step(f)) * 0.7f + Osc.Saw(s2.Step(f * 1.5), f * 1.5 / Sound.Rate) * 0.2f) * (float)(trem * Env.Line(t, 0.2, 1, 1.0)) * Env.Adsr(t, 1.22, 0.02, 0.1, 1, 0.06);
        });
        return Finish(x, 0.8f);
    }

    private static Sound ChargeRelease()
    {
        var rng = Rng.For("release");
        var x = Zap(rng, 0.9, 1200, 70, fm: 3);
        // The explosion is mixed in after Zap has applied its own drive, so that drive does not
        // touch it; the room then covers both.
        x = Mix(x, Blasts.Explosion(rng, 0.7, 0.5f), 0, 0.4f);
        return Finish(Room(x, 0.3f));
    }

    private static Sound TankCannon()
    {
        var rng = Rng.For("cannon");
        var x = Blasts.Explosion(rng, 1.3, 1.1f);
        x = Mix(x, Metal(420, 0.5), 0.005, 0.35f);
        return Finish(x);
    }

    private static Sound Poison()
    {
        var rng = Rng.For("poison");
        var x = new float[Sound.Frames(0.7)];
        for (int k = 0; k < 7; k++)
        {
            // Drawn once per bubble, outside the pitch function, so each bubble is one smooth
            // rise: 500 Hz climbs to 1200 Hz in 80 ms.
            double f = 250 + rng.Float() * 500;
            x = Mix(x, Tone(0.12, t => Env.Sweep(t, f, f * 2.4, 0.08), t => Env.Perc(t, 0.004, 0.08)), k * 0.06 + rng.Float() * 0.03, 0.6f);
        }
        x = Mix(x, Noise(rng, 0.4, FilterKind.LowPass, _ => 900, 1, t => Env.Perc(t, 0.01, 0.3)), 0, 0.6f);
        return Finish(x, 0.8f);
    }

    private static Sound Torpedo()
    {
        var rng = Rng.For("torpedo");
        var x = new float[Sound.Frames(1.3)];
        x = Mix(x, Thump(140, 45, 0.1, 0.35), 0, 0.9f);
        x = Mix(x, Noise(rng, 1.2, FilterKind.LowPass, t => Env.Sweep(t, 400, 1800, 0.5), 1.5, t => Env.Adsr(t, 0.6, 0.05, 0.3, 0.7, 0.5)), 0, 0.7f);
        for (int k = 0; k < 20; k++)
        {
            double f = 400 + rng.Float() * 900;
            // Start times are scattered between 0.05 and 1.05 s, so bubbles can overlap; the last
            // ends by about 1.1 s, inside the buffer.
            x = Mix(x, Tone(0.05, t => Env.Sweep(t, f, f * 1.8, 0.04), t => Env.Perc(t, 0.002, 0.04)), 0.05 + rng.Float() * 1.0, 0.3f);
        }
        return Finish(x);
    }

    private static Sound Throw()
    {
        var rng = Rng.For("throw");
        var x = new float[Sound.Frames(0.5)];
        x = Mix(x, Metal(3200, 0.05), 0, 0.5f);                  // the pin
        x = Mix(x, Swish(rng, 0.35), 0.08, 1f);
        return Finish(x, 0.8f);
    }

    /// <summary>
    /// Brightness and loudness follow the same half sine and peak together in the middle. For 0.28
    /// s, the centre is about 2620 Hz at half volume at 0.07 s, and 3500 Hz at full volume at 0.14
    /// s. The time is a divisor, so it must be above zero.
    /// </summary>
    public static float[] Swish(Rng rng, double seconds) =>
        Noise(rng, seconds, FilterKind.BandPass, t => 500 + 3000 * Math.Sin(Math.PI * Math.Min(1, t / seconds)), 1.8,
              t => (float)Math.Pow(Math.Sin(Math.PI * Math.Min(1, t / seconds)), 2));

    private static Sound MeleeHit()
    {
        var rng = Rng.For("melee");
        var x = new float[Sound.Frames(0.3)];
        x = Mix(x, Thump(160, 55, 0.04, 0.15));
        x = Mix(x, Noise(rng, 0.12, FilterKind.LowPass, t => Env.Sweep(t, 3000, 300, 0.08), 1, t => Env.Perc(t, 0.0005, 0.07)), 0, 0.8f);
        // This slap comes 15 ms after the thud, giving the hit a second edge before the drive
        // fuses the layers.
        x = Mix(x, Noise(rng, 0.08, FilterKind.BandPass, _ => 1200, 2, t => Env.Perc(t, 0.002, 0.05)), 0.015, 0.5f);
        return Finish(Fx.Drive(x, 2f), 0.85f);
    }
}
