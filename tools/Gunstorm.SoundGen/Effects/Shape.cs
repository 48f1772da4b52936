using Gunstorm.SoundGen.Dsp;

namespace Gunstorm.SoundGen.Effects;

/// <summary>Building blocks the effect recipes share: rendering by time, finishing, loops and common layers.</summary>
public static class Shape
{
    /// <summary>A buffer of <paramref name="seconds"/> filled sample by sample from time t.</summary>
    public static float[] Render(double seconds, Func<double, float> f)
    {
        var x = new float[Sound.Frames(seconds)];
        for (int i = 0; i < x.Length; i++) x[i] = f((double)i / Sound.Rate);
        return x;
    }

    /// <summary>
    /// Mixes <paramref name="src"/> into <paramref name="dst"/> from <paramref name="atSeconds"/>. When it
    /// runs past the end, a longer buffer holding both is returned (use the result).
    /// </summary>
    public static float[] Mix(float[] dst, float[] src, double atSeconds = 0, float gain = 1f)
    {
        int at = Sound.Frames(atSeconds);
        if (at + src.Length > dst.Length) Array.Resize(ref dst, at + src.Length);
        for (int i = 0; i < src.Length; i++) dst[at + i] += src[i] * gain;
        return dst;
    }

    /// <summary>A finished one-shot: no slow offset, no click at either end, loudest sample at <paramref name="peak"/>.</summary>
    public static Sound Finish(float[] x, float peak = 0.89f)
    {
        Fx.RemoveDrift(x);
        Fx.Edges(x, 0.001, 0.015);
        return new Sound(x).Normalise(peak);
    }

    /// <summary>A finished loop of a steady sound: rendered a little longer, the overrun cross-faded into the start.</summary>
    public static Sound Loop(double seconds, double fade, Func<double, float> f, float peak = 0.85f)
    {
        var x = Render(seconds + fade, f);
        Fx.RemoveDrift(x);
        var s = Fx.CrossLoop(new Sound(x), Sound.Frames(seconds));
        return Fx.CentreMean(s).Normalise(peak);
    }

    /// <summary>Adds a room to a one-shot: <paramref name="wet"/> of reverb, the tail allowed to ring past the end.</summary>
    public static float[] Room(float[] x, float wet, float size = 0.6f, double extra = 0.4)
    {
        var padded = new float[x.Length + Sound.Frames(extra)];
        Array.Copy(x, padded, x.Length);
        var room = new Sound(1, padded.Length);
        new Reverb(size, 0.4f).Process(padded, room, wet);
        for (int i = 0; i < padded.Length; i++) padded[i] += room.Left[i];
        return padded;
    }

    /// <summary>White noise through a filter whose centre follows <paramref name="hz"/>(t).</summary>
    public static float[] Noise(Rng rng, double seconds, FilterKind kind, Func<double, double> hz, double q, Func<double, float> amp)
    {
        var f = new Biquad(kind, hz(0), q);
        return Render(seconds, t => { f.Set(hz(t), q); return f.Process(rng.Noise()) * amp(t); });
    }

    /// <summary>A tone whose pitch follows <paramref name="hz"/>(t), shaped by <paramref name="amp"/>(t).</summary>
    public static float[] Tone(double seconds, Func<double, double> hz, Func<double, float> amp, Func<double, float>? wave = null)
    {
        var p = new Phasor();
        wave ??= ph => Osc.Sine(ph);
        return Render(seconds, t => wave(p.Step(hz(t))) * amp(t));
    }

    /// <summary>A struck metal bar or shell: inharmonic partials that die fast, the high ones first.</summary>
    public static float[] Metal(double hz, double decay, double seconds = 0)
    {
        double[] ratios = { 1, 2.76, 5.40, 8.93 };
        var ps = new Phasor[ratios.Length];
        return Render(seconds > 0 ? seconds : decay + 0.02, t =>
        {
            float s = 0;
            for (int k = 0; k < ratios.Length; k++) s += Osc.Sine(ps[k].Step(hz * ratios[k])) * Env.Perc(t, 0.0005, decay / (1 + k * 0.7)) / (1 + k);
            return s;
        });
    }

    /// <summary>A low punch: a sine falling from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Thump(double from, double to, double sweep, double decay) =>
        Tone(decay + 0.05, t => Env.Sweep(t, from, to, sweep), t => Env.Perc(t, 0.001, decay));

    /// <summary>A bright tick at the very start of a sound, which makes it feel sharp.</summary>
    public static float[] Click(Rng rng, double length = 0.006, double hz = 3000) =>
        Noise(rng, length + 0.01, FilterKind.HighPass, _ => hz, 0.7, t => Env.Perc(t, 0.0003, length));

    /// <summary>A run of bell notes (MIDI numbers) at the given spacing, each ringing for <paramref name="ring"/>.</summary>
    public static float[] Chime(int[] notes, double spacing, double ring, double ratio = 3.5, double index = 2, double seconds = 0)
    {
        var bell = Music.Instruments.Bell(ratio, index, ring);
        var rng = new Rng(7);
        double total = seconds > 0 ? seconds : spacing * notes.Length + ring;
        var x = new float[Sound.Frames(total)];
        for (int k = 0; k < notes.Length; k++) x = Mix(x, bell(Music.Notes.Hz(notes[k]), ring, 1f, rng), k * spacing, 1f - k * 0.05f);
        return x;
    }
}
