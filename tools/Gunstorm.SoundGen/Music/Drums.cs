/*
 * Synthesises percussion one sample at a time, mixing swept sines, pulses and filtered noise under
 * percussive envelopes. Crash and Tek do not build their own sound: they take the finished buffer
 * of Hat or Tom and filter it. All the randomness comes from the Rng passed in, so the order of
 * calls decides which noise a hit gets. Kit gathers several renderings of a drum, and Part.Drum
 * places them in a song's mix.
 */
using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Music;

/// <summary>Drum sounds, each a short mono buffer at full level; the sequencer scales them by velocity.</summary>
public static class Drums
{
    public static float[] Kick(Rng rng, double punch = 1, double decay = 0.38, double low = 45)
    {
        // The extra 0.05 s leaves room after the decay for the 0.02 s fade at the end.
        var x = new float[Sound.Frames(decay + 0.05)];
        var ph = new Phasor();
        var click = new Biquad(FilterKind.HighPass, 1500);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // With the defaults the pitch drops from 160 Hz towards 45 Hz; punch raises only the
            // start of the drop.
            double f = Env.Sweep(t, 160 * punch, low, 0.09);
            float body = Osc.Sine(ph.Step(f)) * Env.Perc(t, 0.002, decay);
            float c = click.Process(rng.Noise()) * Env.Perc(t, 0.0005, 0.012) * 0.5f;
            // Tanh holds body plus click within -1..1 and flattens peaks: a body of 1 alone comes
            // out at tanh(1.6), about 0.92.
            x[i] = MathF.Tanh((body + c) * 1.6f);
        }
        return Fx.Edges(x, 0.0005, 0.02);
    }

    public static float[] Snare(Rng rng, double tone = 190, double decay = 0.2, float snap = 1f)
    {
        var x = new float[Sound.Frames(decay + 0.05)];
        var p1 = new Phasor(); var p2 = new Phasor();
        var bp = new Biquad(FilterKind.BandPass, 3200, 0.6);
        var hp = new Biquad(FilterKind.HighPass, 900);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // With tone 190 the main partial starts at 266 Hz and settles at 190, while the second
            // stays near 327. The body's 0.09 s decay is fixed, so the decay and snap arguments
            // shape only the noise.
            float body = (Osc.Sine(p1.Step(tone * Env.Sweep(t, 1.4, 1, 0.02))) * 0.7f + Osc.Sine(p2.Step(tone * 1.72)) * 0.3f) * Env.Perc(t, 0.001, 0.09);
            float n = hp.Process(bp.Process(rng.Noise()) * 2.5f) * Env.Perc(t, 0.001, decay) * snap;
            x[i] = body * 0.8f + n;
        }
        return Fx.Edges(Fx.Drive(x, 1.5f), 0.0005, 0.02);
    }

    /// <summary>A metallic hat: inharmonic squares through a high-pass, with noise on top.</summary>
    public static float[] Hat(Rng rng, double decay = 0.05)
    {
        var x = new float[Sound.Frames(decay + 0.03)];
        double[] ratios = { 2, 3, 4.16, 5.43, 6.79, 8.21 };
        // The elements are used without being constructed, which works because Phasor is a value
        // type. Step them in place through the array: a copy would keep the advanced phase to
        // itself.
        var ph = new Phasor[ratios.Length];
        var hp = new Biquad(FilterKind.HighPass, 6500, 0.8);
        var hp2 = new Biquad(FilterKind.HighPass, 5000);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            float m = 0;
            // The fundamentals run from 480 Hz to about 1970 Hz, all below both high-pass cutoffs,
            // so mostly their upper harmonics are heard.
            for (int k = 0; k < ratios.Length; k++) m += Osc.Pulse(ph[k].Step(ratios[k] * 240), 0.01 * ratios[k]);
            float s = hp.Process(m * 0.15f + rng.Noise() * 0.6f);
            x[i] = hp2.Process(s) * Env.Perc(t, 0.0005, decay);
        }
        return Fx.Edges(x, 0.0003, 0.01);
    }

    public static float[] Crash(Rng rng, double decay = 1.6)
    {
        // Hat has already faded the edges, so the buffer is only darkened and lifted here, in
        // place.
        var x = Hat(rng, decay);
        var lp = new OnePole(7000);
        for (int i = 0; i < x.Length; i++) x[i] = lp.Low(x[i]) * 1.3f;
        return x;
    }

    public static float[] Clap(Rng rng)
    {
        var x = new float[Sound.Frames(0.3)];
        var bp = new Biquad(FilterKind.BandPass, 1300, 1.2);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            double env = 0;
            // Three short bursts start at 0, 11 and 22 ms, and the longer tail follows at 33 ms.
            // Time is negative until a burst begins, so this leans on how Env.Perc treats negative
            // time.
            for (int k = 0; k < 3; k++) env += Env.Perc(t - k * 0.011, 0.0005, 0.012) * 0.7;
            env += Env.Perc(t - 0.033, 0.001, 0.16);
            x[i] = bp.Process(rng.Noise()) * (float)env * 3f;
        }
        return Fx.Edges(x);
    }

    /// <summary>A tuned drum: toms, timpani, frame drums and the darbuka's deep stroke.</summary>
    public static float[] Tom(Rng rng, double hz, double decay = 0.35, float noise = 0.15f)
    {
        var x = new float[Sound.Frames(decay + 0.05)];
        var ph = new Phasor(); var ph2 = new Phasor();
        var bp = new Biquad(FilterKind.BandPass, hz * 4, 1);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // A 55 Hz drum starts at 82.5 Hz. The upper partial is taken from f, not hz, so it
            // glides along with the main one.
            double f = hz * Env.Sweep(t, 1.5, 1, 0.03);
            float body = (Osc.Sine(ph.Step(f)) + Osc.Sine(ph2.Step(f * 1.5)) * 0.2f) * Env.Perc(t, 0.001, decay);
            x[i] = body + bp.Process(rng.Noise()) * Env.Perc(t, 0.0005, 0.03) * noise * 4;
        }
        return Fx.Edges(Fx.Drive(x, 1.2f), 0.0005, 0.02);
    }

    /// <summary>The darbuka's sharp rim stroke.</summary>
    public static float[] Tek(Rng rng)
    {
        // Uses four times Tom's default noise and a 0.07 s decay; the high-pass then thins what
        // lies well below the 520 Hz pitch.
        var x = Tom(rng, 520, 0.07, 0.6f);
        return Biquad.Apply(x, FilterKind.HighPass, 300);
    }

    public static float[] Shaker(Rng rng, double decay = 0.07)
    {
        var x = new float[Sound.Frames(decay + 0.04)];
        var bp = new Biquad(FilterKind.BandPass, 6000, 1.5);
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // The 12 ms attack is far slower than the other drums' and gives a swish rather than a
            // click.
            x[i] = bp.Process(rng.Noise()) * Env.Perc(t, 0.012, decay) * 2f;
        }
        return Fx.Edges(x);
    }

    public static float[] WoodBlock(Rng rng, double hz = 900)
    {
        var x = new float[Sound.Frames(0.12)];
        var ph = new Phasor();
        for (int i = 0; i < x.Length; i++)
        {
            double t = (double)i / Sound.Rate;
            // The noise passes through both envelopes, so it is gone within milliseconds while the
            // tone rings on.
            x[i] = (Osc.Sine(ph.Step(hz)) + rng.Noise() * Env.Perc(t, 0.0002, 0.004)) * Env.Perc(t, 0.0005, 0.06);
        }
        return Fx.Edges(x, 0.0002);
    }
}
