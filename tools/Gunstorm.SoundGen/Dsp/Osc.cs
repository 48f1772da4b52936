namespace Gunstorm.SoundGen.Dsp;

/// <summary>Waveforms by phase (0..1), the saw and square smoothed at their jumps so high notes do not fold back.</summary>
public static class Osc
{
    public static float Sine(double phase) => (float)Math.Sin(phase * 2 * Math.PI);

    public static float Triangle(double phase)
    {
        double p = phase - Math.Floor(phase);
        return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>A saw with its jump rounded over one sample (<paramref name="dt"/> = frequency / rate).</summary>
    public static float Saw(double phase, double dt)
    {
        double p = phase - Math.Floor(phase);
        return (float)(2 * p - 1 - Blep(p, dt));
    }

    /// <summary>A pulse of the given width (0.5 is a square).</summary>
    public static float Pulse(double phase, double dt, double width = 0.5)
    {
        double p = phase - Math.Floor(phase);
        double q = p + (1 - width);
        q -= Math.Floor(q);
        double v = p < width ? 1 : -1;
        return (float)(v + Blep(p, dt) - Blep(q, dt));
    }

    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }
}

/// <summary>A running oscillator: keeps its phase while its frequency changes (sweeps, vibrato).</summary>
public struct Phasor
{
    public double Phase;

    public Phasor(double phase) => Phase = phase;

    /// <summary>The phase now, then moves on by one sample at <paramref name="hz"/>.</summary>
    public double Step(double hz)
    {
        double p = Phase;
        Phase += hz / Sound.Rate;
        if (Phase >= 1) Phase -= Math.Floor(Phase);
        return p;
    }
}
