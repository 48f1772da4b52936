using System.Globalization;

namespace Gunstorm.Engine.Debugging;

/// <summary>
/// Reads typed values out of typed text (console arguments, command-line options). Numbers use the invariant
/// culture so "0.5" means the same on every machine; NaN and infinities are refused because no setting survives them.
/// </summary>
public static class TextValues
{
    public static bool IsSupported(Type type) =>
        type == typeof(int) || type == typeof(float) || type == typeof(bool) || type == typeof(string);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent,
            CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public static bool TryParseBool(string text, out bool value)
    {
        switch (text.ToLowerInvariant())
        {
            case "on": case "true": case "1": case "yes": value = true; return true;
            case "off": case "false": case "0": case "no": value = false; return true;
            default: value = false; return false;
        }
    }

    public static bool TryParse(Type type, string text, out object? value)
    {
        value = null;
        if (type == typeof(string)) { value = text; return true; }
        if (type == typeof(int) && TryParseInt(text, out int i)) { value = i; return true; }
        if (type == typeof(float) && TryParseFloat(text, out float f)) { value = f; return true; }
        if (type == typeof(bool) && TryParseBool(text, out bool b)) { value = b; return true; }
        return false;
    }

    /// <summary>What a value of the type looks like, for error messages.</summary>
    public static string Describe(Type type) =>
        type == typeof(int) ? "a whole number"
        : type == typeof(float) ? "a number"
        : type == typeof(bool) ? "on or off"
        : "text";

    public static string Format(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
