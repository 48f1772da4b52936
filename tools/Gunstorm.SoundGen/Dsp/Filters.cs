/*
 * Filters float samples one at a time at the fixed Sound.Rate. Biquad turns its kind, frequency
 * and Q into normalised coefficients in Set, and Process applies them to the last two inputs and
 * outputs; Run and Apply loop that over a buffer in place. Both filter classes remember earlier
 * samples, so one instance belongs to one continuous signal, fed in order.
 */
namespace Gunstorm.SoundGen.Dsp;

public enum FilterKind { LowPass, HighPass, BandPass, Peak }

/// <summary>
/// A two-pole filter (the usual cookbook biquad). Its settings may change every sample, which is how
/// the sweeps of basses, risers and engines are made.
/// </summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;
    private readonly FilterKind _kind;

    public Biquad(FilterKind kind, double hz, double q = 0.707, double gainDb = 0)
    {
        _kind = kind;
        Set(hz, q, gainDb);
    }

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so a sweep goes on without a
    /// restart. An omitted q goes back to 0.707 instead of keeping its earlier value.
    /// </summary>
    public void Set(double hz, double q = 0.707, double gainDb = 0)
    {
        // The upper limit is 10804.5 Hz, just under half the rate, where the sine in alpha would
        // reach zero.
        hz = Math.Clamp(hz, 10, Sound.Rate * 0.49);
        double w = 2 * Math.PI * hz / Sound.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2, a0, a1, a2;
        switch (_kind)
        {
            case FilterKind.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            case FilterKind.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            case FilterKind.BandPass: b0 = alpha; b1 = 0; b2 = -alpha; a0 = 1 + alpha; a1 = -2 * cos; a2 = 1 - alpha; break;
            default:
                // Divided by 40, not 20, because A acts in both numerator and denominator and the
                // centre gain is A squared: 12 dB gives A = 1.995 and a gain of 3.98.
                double A = Math.Pow(10, gainDb / 40);
                b0 = 1 + alpha * A; b1 = -2 * cos; b2 = 1 - alpha * A; a0 = 1 + alpha / A; a1 = -2 * cos; a2 = 1 - alpha / A; break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public float Process(float x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return (float)y;
    }

    public void Run(float[] buffer)
    {
        for (int i = 0; i < buffer.Length; i++) buffer[i] = Process(buffer[i]);
    }

    public static float[] Apply(float[] buffer, FilterKind kind, double hz, double q = 0.707)
    {
        new Biquad(kind, hz, q).Run(buffer);
        return buffer;
    }
}

/// <summary>A one-pole smoother: the gentlest low-pass, also used to take out a slow offset.</summary>
public sealed class OnePole
{
    private readonly double _a;
    private double _y;

    public OnePole(double hz) => _a = Math.Exp(-2 * Math.PI * hz / Sound.Rate);

    public float Low(float x) => (float)(_y = x + _a * (_y - x));

    /// <summary>
    /// This moves the same state as Low, so call only one of the two per sample.
    /// </summary>
    public float High(float x) => x - Low(x);
}
