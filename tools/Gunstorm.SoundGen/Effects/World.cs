/*
 * Registers door, alarm, warning and water recipes as functions that render on demand. The door,
 * alarm and warning build their own layers, add a room and finish themselves. Splash puts a thump
 * and a burst of noise over Water and returns a buffer with the room already in it, so its two
 * callers only finish it at different peaks.
 */
using Gunstorm.SoundGen.Dsp;
using static Gunstorm.SoundGen.Effects.Shape;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Doors, alarms, warnings and water.</summary>
public static class World
{
    public static void AddTo(Dictionary<string, Func<Sound>> r)
    {
        r[StaticValue.SOUND_SFX_DOOR_OPEN] = () => Door(Rng.For("door_open"), opening: true);
        r[StaticValue.SOUND_SFX_DOOR_CLOSE] = () => Door(Rng.For("door_close"), opening: false);
        r[StaticValue.SOUND_SFX_MILITARY_ALARM] = Alarm;
        r[StaticValue.SOUND_SFX_WARNING] = Warning;
        r[StaticValue.SOUND_SFX_TRIGGER_WATER] = () => Finish(Splash(Rng.For("trigger_water"), 1.1, 1f));
        r[SoundCatalog.WATER_SPLASH] = () => Finish(Splash(Rng.For("splash"), 0.7, 0.6f), 0.8f);
    }

    /// <summary>A heavy door on a motor: the servo's whine, the slide, and a clunk at its end.</summary>
    private static Sound Door(Rng rng, bool opening)
    {
        // Closing is quicker than opening. The extra 0.45 s below holds the clunk, whose metal
        // ring ends about 0.3 s after the slide.
        double slide = opening ? 0.85 : 0.6;
        var x = new float[Sound.Frames(slide + 0.45)];
        var motor = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 900, 1.5);
        // The motor's pitch climbs from 110 to 190 Hz on opening and sinks from 170 to 120 Hz on
        // closing, which tells the two apart by ear.
        var servo = Render(slide, t => lp.Process(Osc.Saw(motor.Step(opening ? Env.Line(t, 110, 190, slide) : Env.Line(t, 170, 120, slide)), 0.01)) * Env.Adsr(t, slide - 0.05, 0.05, 0.1, 0.8, 0.05));
        x = Mix(x, servo, 0, 0.5f);
        x = Mix(x, Noise(rng, slide, FilterKind.BandPass, _ => 1400, 0.8, t => Env.Adsr(t, slide - 0.05, 0.08, 0.1, 0.7, 0.05)), 0, 0.35f);
        if (!opening) x = Mix(x, Noise(rng, 0.25, FilterKind.BandPass, _ => 2600, 2, t => Env.Perc(t, 0.01, 0.2)), 0, 0.3f);   // the hiss of the latch
        // The clunk starts 20 ms before the slide stops, so no silence falls between them; on
        // closing it hits harder.
        x = Mix(x, Thump(140, 55, 0.03, 0.25), slide - 0.02, opening ? 0.7f : 1f);
        x = Mix(x, Metal(320, 0.3), slide - 0.02, 0.35f);
        return Finish(Room(x, 0.25f, 0.6f, 0.1));
    }

    /// <summary>A base alarm: a klaxon rising twice; it starts and ends quiet, as it is repeated.</summary>
    private static Sound Alarm()
    {
        var p = new Phasor(); var p2 = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 3500, 0.9);
        var x = Render(2.4, t =>
        {
            double cycle = t % 1.2;
            double f = Env.Sweep(cycle, 420, 980, 0.9);
            // Each rise fades in over 50 ms and out over 150 ms. The level is therefore zero where
            // the pitch drops from 980 back to 420 Hz, which hides the jump.
            float env = (float)(Math.Min(1, cycle / 0.05) * Math.Min(1, (1.2 - cycle) / 0.15));
            // The saw is tuned 0.5% above the pulse, so the two beat against each other, about 5
            // times a second at 980 Hz.
            return lp.Process(Osc.Pulse(p.Step(f), f / Sound.Rate, 0.5) * 0.6f + Osc.Saw(p2.Step(f * 1.005), f / Sound.Rate) * 0.4f) * env;
        });
        return Finish(Room(Fx.Drive(x, 1.5f), 0.3f, 0.7f, 0.1), 0.8f);
    }

    /// <summary>The boss warning: three low blares.</summary>
    private static Sound Warning()
    {
        var x = new float[Sound.Frames(2.2)];
        for (int k = 0; k < 3; k++)
        {
            // Fresh phasors and a fresh filter start every blare from the same state, so the three
            // are identical.
            var p = new Phasor(); var q = new Phasor();
            var lp = new Biquad(FilterKind.LowPass, 1800, 1.2);
            // The two saws lie about a semitone apart and beat some 11.6 times a second, which
            // makes the blare harsh.
            var blare = Render(0.5, t => lp.Process(Osc.Saw(p.Step(196), 0.009) + Osc.Saw(q.Step(207.6), 0.009)) * Env.Adsr(t, 0.42, 0.02, 0.1, 0.85, 0.07));
            x = Mix(x, blare, k * 0.62, 0.5f);
        }
        return Finish(Room(Fx.Drive(x, 2f), 0.3f, 0.7f, 0.2), 0.85f);
    }

    /// <summary>Moving water: filtered noise that swells and falls, with bubbles.</summary>
    public static float[] Water(Rng rng, double seconds, float bubbles)
    {
        var x = Noise(rng, seconds, FilterKind.LowPass, t => 900 + 500 * Math.Sin(t * 9), 1.2, t => (float)Math.Sin(Math.PI * Math.Min(1, t / seconds)));
        // The count is cut down to a whole number: 0.88 seconds at 1.5 gives 39.6, so 39 bubbles.
        // With bubbles at 0 only the noise is left.
        int count = (int)(30 * seconds * bubbles);
        for (int k = 0; k < count; k++)
        {
            double f = 350 + rng.Float() * 1200;
            x = Mix(x, Tone(0.04, t => Env.Sweep(t, f, f * 1.9, 0.03), t => Env.Perc(t, 0.002, 0.03)), rng.Float() * seconds * 0.9, 0.25f);
        }
        return x;
    }

    private static float[] Splash(Rng rng, double seconds, float size)
    {
        var x = new float[Sound.Frames(seconds)];
        // Size scales only the thump. As Finish sets the level later, a smaller size means less
        // weight under the spray and not a quieter splash.
        x = Mix(x, Thump(150, 60, 0.03, 0.1), 0, 0.5f * size);
        x = Mix(x, Noise(rng, seconds, FilterKind.BandPass, t => Env.Sweep(t, 3500, 900, seconds * 0.6), 0.7, t => Env.Perc(t, 0.005, seconds * 0.6)), 0, 1f);
        x = Mix(x, Water(rng, seconds * 0.8, 1.5f), 0.05, 0.4f);
        return Room(x, 0.2f, 0.5f, 0.1);
    }
}
