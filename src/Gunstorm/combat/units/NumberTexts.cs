using System.Globalization;

namespace Gunstorm;

/// <summary>
/// The texts of the numbers a fight shows many times a second (damage numbers, ammo counts, cooldown seconds),
/// each made once and then reused, so a shot or a hit writes no new string. Numbers beyond the cached range are
/// formatted fresh.
/// </summary>
public static class NumberTexts
{
    /// <summary>Numbers 0 … <see cref="Cached"/> − 1 are cached; ammo counts and picked-up amounts live in that range.</summary>
    public const int Cached = 10000;
    /// <summary>
    /// Damage numbers show ten times the damage, so a strong gun's hits run past ten thousand: plain numbers
    /// are cached up to this bound.
    /// </summary>
    public const int CachedPlain = 100000;
    /// <summary>Cooldown seconds are cached in tenths up to this many seconds.</summary>
    public const int CachedSeconds = 120;

    private static readonly string?[] plain = new string?[CachedPlain];
    private static readonly string?[] ammo = new string?[Cached];
    private static readonly string?[] gains = new string?[Cached];
    private static readonly string?[] tenths = new string?[CachedSeconds * 10 + 1];

    /// <summary>"1234" for 1234.</summary>
    public static string Plain(int value)
    {
        if ((uint)value >= CachedPlain) return value.ToString(CultureInfo.InvariantCulture);
        return plain[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"x1,234" for 1234: the ammo count of a special or picked-up gun.</summary>
    public static string Ammo(int value)
    {
        if ((uint)value >= Cached) return FormatAmmo(value);
        return ammo[value] ??= FormatAmmo(value);
    }

    /// <summary>"+25" for 25: a picked-up amount, shown exactly as "+{0}" formats the number (so "+2.5" too).</summary>
    public static string Gain(float value)
    {
        int whole = (int)value;
        if (whole != value || (uint)whole >= Cached) return FormatGain(value);
        return gains[whole] ??= FormatGain(value);
    }

    /// <summary>Seconds with one decimal, "2.5", exactly as "f1" formatting shows them.</summary>
    public static string Seconds(float seconds)
    {
        if (!(seconds >= 0f) || seconds > CachedSeconds) return seconds.ToString("f1", CultureInfo.InvariantCulture);
        // A single float times ten is exact in double precision, and the formatter rounds exact halves to even.
        int k = (int)Math.Round(seconds * 10.0, MidpointRounding.ToEven);
        return tenths[k] ??= (k / 10.0).ToString("f1", CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the caches ahead of a fight, so the first shot of each number allocates nothing either.</summary>
    public static void Prepare()
    {
        for (int i = 0; i < CachedPlain; i++) plain[i] ??= i.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < Cached; i++) ammo[i] ??= FormatAmmo(i);
    }

    private static string FormatGain(float value) => string.Format(CultureInfo.InvariantCulture, "+{0}", value);

    private static string FormatAmmo(int value) => string.Format(CultureInfo.InvariantCulture, "x{0:n0}", value);
}
