namespace Gunstorm.DataGen;

/// <summary>
/// A design anchor: a value at the first level and one at the top level. Levels in between follow either a
/// geometric curve (hit points, damage, prices: each level the same ratio) or a straight line (speeds,
/// rates, percentages: each level the same step).
/// </summary>
internal readonly record struct Span(double First, double Last)
{
    public static Span Fixed(double value) => new(value, value);

    public double Geo(double t) => First <= 0 || Last <= 0 ? Lin(t) : First * Math.Pow(Last / First, t);
    public double Lin(double t) => First + (Last - First) * t;
}

internal static class Curve
{
    /// <summary>Where <paramref name="level"/> sits between level 1 (0) and <paramref name="top"/> (1).</summary>
    public static double T(int level, int top) => top <= 1 ? 0 : (level - 1) / (double)(top - 1);

    public static float R1(double v) => (float)Math.Round(v, 1, MidpointRounding.AwayFromZero);
    public static float R2(double v) => (float)Math.Round(v, 2, MidpointRounding.AwayFromZero);
    public static int Int(double v) => (int)Math.Round(v, MidpointRounding.AwayFromZero);

    /// <summary>A price as a designer would write it: two significant figures, and never finer than tens.</summary>
    public static int Price(double v)
    {
        if (v <= 0) return 0;
        double step = Math.Max(10, Math.Pow(10, Math.Floor(Math.Log10(v)) - 1));
        return (int)(Math.Round(v / step, MidpointRounding.AwayFromZero) * step);
    }

    /// <summary>
    /// Upgrade prices of an item with <paramref name="levels"/> levels: element 0 is never charged (0),
    /// element L is the price from level L to L + 1, rising geometrically from <paramref name="prices"/>.First
    /// (level 1 → 2) to .Last (the last upgrade).
    /// </summary>
    public static int[] UpgradePrices(int levels, Span prices)
    {
        var info = new int[levels];
        for (int l = 1; l < levels; l++)
            info[l] = Price(prices.Geo(T(l, levels - 1)));
        return info;
    }
}
