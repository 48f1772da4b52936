namespace Gunstorm.SoundGen.Dsp;

/// <summary>Amplitude shapes over time (seconds).</summary>
public static class Env
{
    /// <summary>Attack, decay to sustain, held while the note is on, then release.</summary>
    public static float Adsr(double t, double noteLength, double a, double d, double s, double r)
    {
        if (t < 0) return 0;
        double level;
        if (t < a) level = t / a;
        else if (t < a + d) level = 1 - (1 - s) * ((t - a) / d);
        else level = s;
        if (t <= noteLength) return (float)level;
        double held = Adsr(noteLength, noteLength, a, d, s, r);
        double rt = t - noteLength;
        return rt >= r ? 0f : (float)(held * (1 - rt / r));
    }

    /// <summary>A quick rise then an exponential fall, <paramref name="decay"/> seconds to about -60 dB.</summary>
    public static float Perc(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return (float)(t / attack);
        return (float)Math.Exp(-6.9 * (t - attack) / decay);
    }

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> exponentially over <paramref name="time"/> seconds, then held.</summary>
    public static double Sweep(double t, double from, double to, double time)
    {
        if (t >= time) return to;
        return from * Math.Pow(to / from, Math.Max(0, t) / time);
    }

    /// <summary>Straight line between two values over a time, then held.</summary>
    public static double Line(double t, double from, double to, double time) =>
        t >= time ? to : from + (to - from) * Math.Max(0, t) / time;
}
