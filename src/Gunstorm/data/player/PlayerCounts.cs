namespace Gunstorm;

/// <summary>
/// Arithmetic of stored counts (currencies, experience, quantities, levels): a sum that would pass
/// the int range stops at its end instead of wrapping round to a negative balance.
/// </summary>
internal static class PlayerCounts
{
    public static int Add(int a, int b) => Saturate((long)a + b);

    /// <summary><paramref name="a"/> − <paramref name="b"/>, never below 0.</summary>
    public static int SubtractToZero(int a, int b) => Saturate(Math.Max(0L, (long)a - b));

    /// <summary>A level raised by <paramref name="step"/>, kept within 1..<paramref name="maxLevel"/>; 1 when there is no upgrade list.</summary>
    public static int RaiseLevel(int level, int step, int maxLevel) => Math.Max(1, Math.Min(Add(level, step), maxLevel));

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
