/*
 * Builds seamless engine loops, each from a per-sample function handed to Loop, which renders some
 * overrun and blends it into the start. Filters, phasors and the generator are created per call
 * and keep state between samples, so the function has to be run once per sample in time order.
 * When changing a loop's length or a rate, keep rate times seconds a whole number, or the rhythm
 * will jump at the seam.
 */
using Gunstorm.SoundGen.Dsp;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Engine loops of the vehicles and the aircraft. Each periodic part fits a whole number of times into its loop.</summary>
public static class Machines
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        r[SoundCatalog.HELICOPTER_LOOP] = Helicopter;
        r[SoundCatalog.TANK_LOOP] = Tank;
        r[SoundCatalog.BOAT_LOOP] = Boat;
        r[StaticValue.SOUND_SFX_PLANE_MOVE] = Plane;
        r[SoundCatalog.ROCKET_FLY_LOOP] = RocketFly;
    }

    private static Sound Helicopter()
    {
        var rng = Rng.For("heli");
        var chop = new Biquad(FilterKind.LowPass, 400, 1);
        var whine = new Phasor();
        return Loop(2.0, 0.25, t =>
        {
            // Eleven blade passes a second: a thump of low noise each time.
            double blade = (t * 11) % 1;
            // The envelope climbs over the first 6% of a pass (about 5 ms), which avoids a click,
            // then decays to almost nothing before the next. The 2 second loop holds 22 passes.
            float env = (float)(Math.Exp(-blade * 7) * Math.Min(1, blade / 0.06));
            float c = chop.Process(rng.Noise()) * env * 2.2f;
            return c + Osc.Sine(whine.Step(920)) * 0.06f + rng.Noise() * 0.03f;
        });
    }

    private static Sound Tank()
    {
        var rng = Rng.For("tank");
        var engine = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 350, 1.2);
        var clank = new Biquad(FilterKind.BandPass, 1600, 3);
        return Loop(2.0, 0.25, t =>
        {
            // The pitch sways 1.5 Hz around 30 Hz once a second; the sway averages out, leaving 60
            // whole cycles in the loop.
            float e = lp.Process(Osc.Pulse(engine.Step(30 + 1.5 * Math.Sin(2 * Math.PI * 1 * t)), 30.0 / Sound.Rate, 0.2)) * 1.2f;
            // The tracks: a link passing the wheel six times a second.
            double link = (t * 6) % 1;
            float k = clank.Process(rng.Noise()) * (float)Math.Exp(-link * 30) * 0.8f;
            // Only the engine goes through the saturation; the clank is added afterwards, so its
            // sharp attack is not squashed.
            return MathF.Tanh(e * 1.5f) + k;
        });
    }

    private static Sound Boat()
    {
        var rng = Rng.For("boat");
        var motor = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 800, 1.5);
        var wash = new Biquad(FilterKind.LowPass, 1200, 0.7);
        return Loop(2.0, 0.3, t =>
        {
            float m = lp.Process(Osc.Saw(motor.Step(48 + 2 * Math.Sin(2 * Math.PI * 2 * t)), 48.0 / Sound.Rate)) * 0.8f;
            // The wash swells between 0.2 and 0.8, three times in 2 seconds, while the motor's
            // pitch wobbles four times.
            float w = wash.Process(rng.Noise()) * (float)(0.5 + 0.3 * Math.Sin(2 * Math.PI * 1.5 * t));
            return MathF.Tanh(m * 2f) * 0.6f + w;
        });
    }

    private static Sound Plane()
    {
        var rng = Rng.For("plane");
        var roar = new Biquad(FilterKind.BandPass, 500, 0.6);
        var jet = new Biquad(FilterKind.HighPass, 2500, 0.7);
        var whine = new Phasor();
        return Loop(3.0, 0.4, t =>
        {
            // The periods are fractions of the 3 second loop: the roar swells twice and the whine
            // drifts once between 1220 and 1260 Hz. A new length needs new periods.
            float r = roar.Process(rng.Noise()) * (float)(1 + 0.15 * Math.Sin(2 * Math.PI * t / 1.5));
            return r * 1.4f + jet.Process(rng.Noise()) * 0.2f + Osc.Sine(whine.Step(1240 + 20 * Math.Sin(2 * Math.PI * t / 3))) * 0.05f;
        });
    }

    private static Sound RocketFly()
    {
        var rng = Rng.For("rocketfly");
        var hiss = new Biquad(FilterKind.BandPass, 1800, 0.7);
        var low = new Biquad(FilterKind.LowPass, 300, 0.8);
        // The 17 Hz flutter fits this 1 second loop; at 1.5 seconds it would end half way through
        // a cycle. It moves only the hiss, between 0.6 and 1, while the rumble stays level.
        return Loop(1.0, 0.2, t =>
            hiss.Process(rng.Noise()) * (float)(0.8 + 0.2 * Math.Sin(2 * Math.PI * 17 * t)) + low.Process(rng.Noise()) * 0.8f);
    }
}
