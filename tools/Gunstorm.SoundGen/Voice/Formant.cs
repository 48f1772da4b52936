using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Voice;

/// <summary>One piece of a spoken or shouted sound: a vowel (by its formants) or a noisy consonant.</summary>
public readonly record struct Segment(string Sound, double Seconds, double PitchFrom, double PitchTo, float Level = 1f);

/// <summary>
/// A small formant voice: a buzzing glottal source shaped by three resonances per vowel, with breath
/// and fricative noise. It makes grunts, screams and roars, and the spoken lines when no speech
/// program is installed.
/// </summary>
public static class Formant
{
    private static readonly Dictionary<string, (double F1, double F2, double F3)> Vowels = new()
    {
        ["a"] = (730, 1090, 2440), ["e"] = (530, 1840, 2480), ["i"] = (300, 2250, 3000), ["o"] = (570, 840, 2410),
        ["u"] = (320, 870, 2240), ["uh"] = (640, 1190, 2390), ["ae"] = (660, 1720, 2410), ["er"] = (490, 1350, 1690),
        ["aw"] = (600, 900, 2500), ["m"] = (280, 1000, 2200), ["n"] = (280, 1600, 2600), ["v"] = (250, 1500, 2400),
        ["r"] = (420, 1300, 1600),
    };

    /// <summary>Noise consonants: the band their hiss sits in, how sharp it is and how much voice goes with it.</summary>
    private static readonly Dictionary<string, (double Hz, double Q, float Voiced)> Hiss = new()
    {
        ["s"] = (5500, 1.5, 0), ["sh"] = (2600, 1.5, 0), ["h"] = (1500, 0.5, 0), ["t"] = (4000, 1, 0), ["k"] = (2000, 1.5, 0),
        ["g"] = (1800, 1.5, 0.5f), ["z"] = (5000, 1.5, 0.5f), ["d"] = (3500, 1, 0.5f),
    };

    /// <summary>Says the segments in order, gliding between vowels; <paramref name="rough"/> adds growl.</summary>
    public static float[] Say(IReadOnlyList<Segment> segments, Rng rng, float breath = 0.08f, float rough = 0f)
    {
        double total = segments.Sum(s => s.Seconds) + 0.05;
        var x = new float[Sound.Frames(total)];
        var f1 = new Biquad(FilterKind.BandPass, 700, 5); var f2 = new Biquad(FilterKind.BandPass, 1200, 8); var f3 = new Biquad(FilterKind.BandPass, 2500, 10);
        var hissFilter = new Biquad(FilterKind.BandPass, 3000, 1);
        var glottis = new Phasor();
        var smooth = new OnePole(40);
        double cur1 = 700, cur2 = 1200, cur3 = 2500;
        int i = 0;
        for (int si = 0; si < segments.Count; si++)
        {
            var seg = segments[si];
            bool last = si == segments.Count - 1;
            int n = Sound.Frames(seg.Seconds);
            bool vowel = Vowels.TryGetValue(seg.Sound, out var fm);
            Hiss.TryGetValue(seg.Sound, out var hs);
            bool silent = seg.Sound == ".";
            for (int k = 0; k < n && i < x.Length; k++, i++)
            {
                double u = (double)k / n;
                double pitch = seg.PitchFrom + (seg.PitchTo - seg.PitchFrom) * u;
                pitch *= 1 + 0.012 * rng.Noise() + rough * 0.08 * Math.Sin(i * 2 * Math.PI * 31 / Sound.Rate);
                float env = silent ? 0 : (float)Math.Min(1, Math.Min(k, n - k) / (0.012 * Sound.Rate) + 0.15) * seg.Level;
                // The last sound dies away instead of stopping.
                if (last) env *= (float)Math.Min(1, (n - k) / (Math.Min(0.25, seg.Seconds / 2) * Sound.Rate));
                float level = smooth.Low(env);
                if (vowel)
                {
                    // Glide the resonances toward the vowel, as a mouth moves.
                    cur1 += (fm.F1 - cur1) * 0.004; cur2 += (fm.F2 - cur2) * 0.004; cur3 += (fm.F3 - cur3) * 0.004;
                }
                f1.Set(cur1, cur1 / 90); f2.Set(cur2, cur2 / 110); f3.Set(cur3, cur3 / 150);
                double ph = glottis.Step(pitch);
                float source = (float)(1 - 2 * ph) * (float)Math.Pow(1 - ph, 2) * 2;   // a sharp pulse per cycle
                if (rough > 0) source = MathF.Tanh(source * (1 + rough * 4));
                float voiced = vowel ? 1f : hs.Voiced;
                float s = (f1.Process(source) + f2.Process(source) * 0.55f + f3.Process(source) * 0.3f) * voiced;
                s += (f1.Process(rng.Noise()) * 0.3f) * breath * (vowel ? 1 : 0);
                if (!vowel && !silent && hs.Hz > 0)
                {
                    hissFilter.Set(hs.Hz, hs.Q);
                    s += hissFilter.Process(rng.Noise()) * 0.8f;
                }
                x[i] = s * level;
            }
        }
        return x;
    }
}
