/*
 * Builds melodic voices as closures: each factory captures its tone settings and returns an
 * Instrument that renders one note per call. Most voices size their buffer from the held length
 * plus a release, filter one or more oscillators and shape them with Env.Adsr; Marimba and Bell
 * ring for their own decay instead. Phasors, filters and delay lines are created inside the
 * lambda, so notes share only the Rng and one Instrument can play many notes. Part.Note makes the
 * call and applies velocity as loudness when mixing, so here velocity affects only the filter
 * sweeps of Acid and Brass.
 */
using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>Plays one note: frequency (Hz), length held (seconds), velocity 0..1 → a mono buffer with its release.</summary>
public delegate float[] Instrument(double hz, double length, float velocity, Rng rng);

/// <summary>The melodic voices the tracks are written for.</summary>
public static class Instruments
{
    /// <summary>
    /// The release must be at least as long as the one given to Env.Adsr, or the note is cut off
    /// before it has faded. Bass, for example, reserves 0.08 s for a 0.06 s release, and 10 ms is
    /// added on top.
    /// </summary>
    private static float[] Buffer(double length, double release) => new float[Sound.Frames(length + release + 0.01)];

    /// <summary>A round electric bass: saw and sub through a low-pass that closes after the pluck.</summary>
    public static Instrument Bass(double bright = 1200, double drive = 1.5) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.08);
        var p = new Phasor(); var sub = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, bright, 1.1);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // The cutoff falls from bright to 2.5 times the pitch, but never aims below 140 Hz: a
            // 110 Hz note ends at 275, a 40 Hz note at 140 rather than 100.
            lp.Set(Env.Sweep(t, bright, Math.Max(hz * 2.5, 140), 0.25), 1.1);
            float s = Osc.Saw(p.Step(hz), hz / Sound.Rate) * 0.6f + Osc.Sine(sub.Step(hz)) * 0.7f;
            x[i] = lp.Process(s) * Env.Adsr(t, len, 0.004, 0.2, 0.7, 0.06);
        }
        return Fx.Edges(Fx.Drive(x, (float)drive));
    };

    /// <summary>A squelchy bass: a resonant low-pass swept down fast on every note.</summary>
    public static Instrument Acid(double peak = 2200, double q = 5) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.05);
        var p = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, peak, q);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // Velocity sets where the sweep starts: with the default peak, 1320 Hz at velocity 0
            // and 2640 Hz at 1. It ends at 1.5 times the pitch, so the fundamental stays under the
            // cutoff.
            lp.Set(Env.Sweep(t, peak * (0.6 + vel * 0.6), hz * 1.5, 0.18), q);
            x[i] = lp.Process(Osc.Saw(p.Step(hz), hz / Sound.Rate)) * Env.Adsr(t, len, 0.003, 0.1, 0.6, 0.04) * 0.5f;
        }
        return Fx.Edges(Fx.Drive(x, 2.2f));
    };

    /// <summary>A wide, soft chord voice: detuned saws under a closed filter, slow to rise and fall.</summary>
    public static Instrument Pad(double cutoff = 1400, double attack = 0.35, double release = 0.6) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, release);
        // Random starting phases keep the saws from lining up at the onset and make each note
        // differ. They also draw from the song's Rng, so adding a voice here changes the random
        // values that later notes and hits receive.
        var ps = new[] { new Phasor(rng.Float()), new Phasor(rng.Float()), new Phasor(rng.Float()) };
        // At 440 Hz the outer saws sit about 2.6 Hz above and 2.4 Hz below the middle one, which
        // gives the slow beating.
        double[] detune = { 1, 1.006, 0.9945 };
        var lp = new Biquad(FilterKind.LowPass, cutoff, 0.8);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            float s = 0;
            for (int k = 0; k < 3; k++) s += Osc.Saw(ps[k].Step(hz * detune[k]), hz / Sound.Rate);
            x[i] = lp.Process(s / 3) * Env.Adsr(t, len, attack, 0.3, 0.85, release);
        }
        return x;
    };

    /// <summary>Bowed strings: a pad with vibrato that grows in.</summary>
    public static Instrument Strings(double cutoff = 2600, double attack = 0.12) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.35);
        var ps = new[] { new Phasor(rng.Float()), new Phasor(rng.Float()) };
        var vib = new Phasor(rng.Float());
        var lp = new Biquad(FilterKind.LowPass, cutoff, 0.7);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // Depth grows in a straight line to 0.4% at 0.4 s, so at 0.2 s it is 0.2%.
            double v = 1 + 0.004 * Osc.Sine(vib.Step(5.2)) * Math.Min(1, t / 0.4);
            float s = Osc.Saw(ps[0].Step(hz * v), hz / Sound.Rate) + Osc.Saw(ps[1].Step(hz * v * 1.004), hz / Sound.Rate);
            x[i] = lp.Process(s * 0.5f) * Env.Adsr(t, len, attack, 0.2, 0.9, 0.3);
        }
        return x;
    };

    /// <summary>A horn section: the filter opens with the breath, a little vibrato on long notes.</summary>
    public static Instrument Brass(double open = 2600) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.15);
        var p1 = new Phasor(rng.Float()); var p2 = new Phasor(rng.Float()); var vib = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, 400, 1.2);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // Vibrato waits 0.25 s and is full at 0.55 s. Without the clamp, the negative values
            // before that would bend the attack as well.
            double v = 1 + 0.005 * Osc.Sine(vib.Step(5.5)) * Math.Clamp((t - 0.25) / 0.3, 0, 1);
            // The filter opens for 60 ms, then settles over 0.3 s. Both lines share the same peak,
            // so the cutoff does not jump where they meet; keep the two expressions equal. With
            // open at 2600 and velocity 1 it goes 350, 3120, 1560 Hz.
            double cut = t < 0.06 ? Env.Line(t, 350, open * (0.7 + 0.5 * vel), 0.06) : Env.Line(t - 0.06, open * (0.7 + 0.5 * vel), open * 0.6, 0.3);
            lp.Set(cut, 1.2);
            float s = Osc.Saw(p1.Step(hz * v), hz / Sound.Rate) * 0.6f + Osc.Pulse(p2.Step(hz * v * 1.003), hz / Sound.Rate, 0.45) * 0.4f;
            x[i] = lp.Process(s) * Env.Adsr(t, len, 0.03, 0.15, 0.8, 0.12);
        }
        return Fx.Drive(x, 1.3f);
    };

    /// <summary>A synth lead: a narrow pulse with delayed vibrato.</summary>
    public static Instrument Lead(double width = 0.3, double cutoff = 3800) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.12);
        var p = new Phasor(); var p2 = new Phasor(); var vib = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, cutoff, 0.9);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // Notes shorter than 0.15 s end their hold before any vibrato starts; it reaches its
            // full 0.6% at 0.35 s.
            double v = 1 + 0.006 * Osc.Sine(vib.Step(5.8)) * Math.Clamp((t - 0.15) / 0.2, 0, 1);
            float s = Osc.Pulse(p.Step(hz * v), hz / Sound.Rate, width) * 0.7f + Osc.Saw(p2.Step(hz * v * 1.005), hz / Sound.Rate) * 0.3f;
            x[i] = lp.Process(s) * Env.Adsr(t, len, 0.008, 0.1, 0.75, 0.1);
        }
        return x;
    };

    /// <summary>A short square blip for arpeggios, its filter snapping shut.</summary>
    public static Instrument Arp(double cutoff = 3000) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.06);
        var p = new Phasor();
        var lp = new Biquad(FilterKind.LowPass, cutoff, 2);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // The sweep ends at 500 Hz whatever the pitch, so high notes close down more than low
            // ones.
            lp.Set(Env.Sweep(t, cutoff, 500, 0.12), 2);
            x[i] = lp.Process(Osc.Pulse(p.Step(hz), hz / Sound.Rate, 0.5)) * Env.Adsr(t, len, 0.002, 0.08, 0.4, 0.05);
        }
        return x;
    };

    /// <summary>A plucked string (oud, guitar): a burst of noise ringing in a tuned delay line.</summary>
    public static Instrument Pluck(double damping = 0.996, double brightness = 0.5) => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.25);
        // The line's length in whole samples sets the pitch. A ratio of 100.4 becomes 100, and
        // such rounding matters more as notes get higher and periods shorter.
        int period = Math.Max(2, (int)Math.Round(Sound.Rate / hz));
        var line = new float[period];
        for (int i = 0; i < period; i++) line[i] = rng.Noise();
        var lp = new OnePole(hz * 6);
        // Softening the burst before it circulates sets the brightness of the pluck relative to
        // the note's pitch.
        for (int i = 0; i < period; i++) line[i] = lp.Low(line[i]);
        int idx = 0;
        float prev = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            float cur = line[idx];
            // Blending each sample with the one before it dulls the highs on every trip round the
            // line, and damping scales the rest. At 0.996, 100 trips leave about 67% of the level,
            // so high notes, which make more trips per second, die sooner. A damping above 1 could
            // make the string grow instead of fade.
            float next = (float)((cur * brightness + prev * (1 - brightness)) * damping);
            // Keeps the value as read, not the blended one, so the averaging runs over the
            // previous pass only.
            prev = cur;
            line[idx] = next;
            if (++idx == period) idx = 0;
            // Sustain is 1 because the delay line supplies the decay; the envelope only softens
            // the start and releases the note after len.
            x[i] = cur * Env.Adsr(t, len, 0.001, 0.01, 1, 0.2);
        }
        return Fx.Edges(x, 0.0005);
    };

    /// <summary>A marimba: a sine bar with its bright fourth partial dying first.</summary>
    public static Instrument Marimba(double decay = 0.6) => (hz, len, vel, rng) =>
    {
        // The held length is ignored: even a very short note rings for the whole decay and may
        // overlap the next.
        var x = new float[Sound.Frames(decay + 0.05)];
        var p = new Phasor(); var p4 = new Phasor();
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // With the default decay the upper partial is given 0.09 s against 0.6 s for the
            // fundamental, leaving a nearly pure tone.
            x[i] = Osc.Sine(p.Step(hz)) * Env.Perc(t, 0.002, decay) + Osc.Sine(p4.Step(hz * 3.93)) * Env.Perc(t, 0.001, decay * 0.15) * 0.35f;
        }
        return Fx.Edges(x, 0.001);
    };

    /// <summary>A bell: two-operator FM with a falling index.</summary>
    public static Instrument Bell(double ratio = 3.5, double index = 4, double decay = 1.4) => (hz, len, vel, rng) =>
    {
        var x = new float[Sound.Frames(decay + 0.05)];
        var c = new Phasor(); var m = new Phasor();
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // The offset is in radians, up to index at the strike. It shrinks over half the decay,
            // so the tone turns purer as it fades.
            double mod = Osc.Sine(m.Step(hz * ratio)) * index * Env.Perc(t, 0.001, decay * 0.5);
            // The carrier phase is counted in cycles and needs the 2π factor; mod is already in
            // radians and is added after it.
            x[i] = (float)Math.Sin(2 * Math.PI * c.Step(hz) + mod) * Env.Perc(t, 0.001, decay);
        }
        return Fx.Edges(x, 0.0005);
    };

    /// <summary>A breathy flute: a near-sine with breath noise around its pitch.</summary>
    public static Instrument Flute() => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.12);
        var p = new Phasor(); var vib = new Phasor();
        // The noise band is centred an octave above the note, at 880 Hz for a 440 Hz one.
        var breath = new Biquad(FilterKind.BandPass, hz * 2, 3);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            double v = 1 + 0.007 * Osc.Sine(vib.Step(5)) * Math.Clamp((t - 0.2) / 0.3, 0, 1);
            double ph = p.Step(hz * v);
            // The overtones are whole multiples of one phase, so they follow the vibrato and stay
            // locked to the fundamental.
            float tone = Osc.Sine(ph) + Osc.Sine(ph * 2) * 0.12f + Osc.Sine(ph * 3) * 0.05f;
            x[i] = (tone + breath.Process(rng.Noise()) * 0.35f) * Env.Adsr(t, len, 0.05, 0.1, 0.85, 0.1);
        }
        return x;
    };

    /// <summary>A distorted guitar power chord (root, fifth, octave); short notes are palm-muted.</summary>
    public static Instrument PowerChord(double drive = 7) => (hz, len, vel, rng) =>
    {
        // The limit is in seconds, so tempo matters: at 120 bpm one sixteenth (0.125 s) is muted,
        // while two (0.25 s) ring.
        bool muted = len < 0.2;
        var x = Buffer(len, muted ? 0.05 : 0.2);
        // 1.4983 is the equal-tempered fifth, seven semitones up. The last entry adds an octave
        // below the root.
        double[] parts = { 1, 1.4983, 2, 0.5 };
        var ps = new Phasor[parts.Length];
        for (int k = 0; k < ps.Length; k++) ps[k] = new Phasor(rng.Float());
        var lp = new Biquad(FilterKind.LowPass, muted ? 1400 : 3200, 0.9);
        var body = new Biquad(FilterKind.Peak, 700, 1, 4);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            float s = 0;
            // Each part is sharpened by 0.2% times its index, so the octave is 0.4% sharp and the
            // lower octave 0.6%.
            for (int k = 0; k < parts.Length; k++) s += Osc.Saw(ps[k].Step(hz * parts[k] * (1 + 0.002 * k)), hz * parts[k] / Sound.Rate);
            float env = muted ? Env.Perc(t, 0.002, 0.16) : Env.Adsr(t, len, 0.003, 0.3, 0.8, 0.15);
            // The parts are summed before the tanh so that they distort together as a chord. The
            // envelope comes after it, which keeps the amount of distortion steady while the note
            // fades.
            x[i] = MathF.Tanh(s * 0.35f * (float)drive) * env;
        }
        // Filtering has to follow the distortion, because the low-pass tames the harsh harmonics
        // that the tanh creates.
        for (int i = 0; i < x.Length; i++) x[i] = lp.Process(body.Process(x[i])) * 0.5f;
        return Fx.Edges(x);
    };

    /// <summary>A wordless choir: saws through the formants of an open "ah".</summary>
    public static Instrument Choir() => (hz, len, vel, rng) =>
    {
        var x = Buffer(len, 0.5);
        var ps = new[] { new Phasor(rng.Float()), new Phasor(rng.Float()), new Phasor(rng.Float()) };
        var vib = new Phasor();
        // The centres do not depend on hz, so the vowel stays put as the pitch moves. The filters
        // run side by side on the same input and are summed; in series they would remove nearly
        // everything.
        var f1 = new Biquad(FilterKind.BandPass, 760, 6); var f2 = new Biquad(FilterKind.BandPass, 1150, 7); var f3 = new Biquad(FilterKind.BandPass, 2600, 8);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            double v = 1 + 0.005 * Osc.Sine(vib.Step(4.6));
            float s = Osc.Saw(ps[0].Step(hz * v), hz / Sound.Rate) + Osc.Saw(ps[1].Step(hz * v * 1.007), hz / Sound.Rate) + Osc.Saw(ps[2].Step(hz * v * 0.993), hz / Sound.Rate);
            x[i] = (f1.Process(s) + f2.Process(s) * 0.6f + f3.Process(s) * 0.25f) * Env.Adsr(t, len, 0.4, 0.2, 0.9, 0.5);
        }
        return x;
    };
}
