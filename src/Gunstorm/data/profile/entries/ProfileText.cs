using System.Globalization;
using System.Numerics;

namespace Kelp.Sdk.PrefsHelper;

/// <summary>
/// The stored text of each value kind. Everything is written with the invariant culture, so a profile reads
/// back the same after the player changes language or region: under some cultures the minus sign is U+2212
/// and the decimal separator a comma. Reading tries the invariant form first and then the current culture,
/// which only older values written with the device's culture need.
/// </summary>
internal static class ProfileText
{
    // ISO 8601 forms other than the round-trip one, as a person or another tool might write them.
    private static readonly string[] IsoDateForms =
    {
        "yyyy-MM-ddTHH:mm:ss.FFFFFFFK", "yyyy-MM-dd HH:mm:ss.FFFFFFFK", "yyyy-MM-dd",
    };

    public static string FormatNumber<TNum>(TNum value) where TNum : INumberBase<TNum> =>
        value.ToString(null, CultureInfo.InvariantCulture);

    public static bool TryParseNumber<TNum>(string text, NumberStyles style, out TNum value) where TNum : INumberBase<TNum> =>
        TNum.TryParse(text, style, CultureInfo.InvariantCulture, out value!) ||
        TNum.TryParse(text, style, CultureInfo.CurrentCulture, out value!);

    public static string FormatDate(DateTime value) => value.ToString("o", CultureInfo.InvariantCulture);

    public static bool TryParseDate(string text, out DateTime value) =>
        DateTime.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value) ||
        DateTime.TryParseExact(text, IsoDateForms, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out value) ||
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out value);

    /// <summary>Numbers joined by ","; the invariant form of a number never contains one.</summary>
    public static string FormatFloats(ReadOnlySpan<float> values)
    {
        var parts = new string[values.Length];
        for (int i = 0; i < values.Length; i++) parts[i] = FormatNumber(values[i]);
        return string.Join(",", parts);
    }

    public static bool TryParseFloats(string text, Span<float> values)
    {
        string[] parts = text.Split(',');
        if (parts.Length != values.Length) return false;
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i])) return false;
        return true;
    }
}
