/*
 * Finds custom properties by name and converts their loosely typed values for the map builder. The
 * typed getters go through Find and return the fallback when the property or its value is missing;
 * GetInts and GetNames split the text that GetString returns. Conversions use the invariant
 * culture, so "0.5" reads the same under any system language. A value that is present but cannot
 * be converted throws instead of giving the fallback.
 */
using System.Globalization;

namespace Gunstorm;

/// <summary>Reading and writing custom properties of maps, layers and objects by name.</summary>
public static class TiledProperties
{
    public static TiledProperty? Find(List<TiledProperty>? list, string name)
    {
        if (list == null) return null;
        // Names are matched exactly, case included, and the first match wins.
        foreach (var p in list) if (p.name == name) return p;
        return null;
    }

    public static string GetString(List<TiledProperty>? list, string name, string fallback = "") =>
        Find(list, name)?.value is { } v ? Convert.ToString(v, CultureInfo.InvariantCulture) ?? fallback : fallback;

    /// <summary>
    /// Json.NET reads whole numbers into an object field as long, so a plain cast to int would
    /// fail; Convert also rounds fractions, 2.6 to 3.
    /// </summary>
    public static int GetInt(List<TiledProperty>? list, string name, int fallback = 0) =>
        Find(list, name)?.value is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : fallback;

    public static float GetFloat(List<TiledProperty>? list, string name, float fallback = 0f) =>
        Find(list, name)?.value is { } v ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : fallback;

    public static bool GetBool(List<TiledProperty>? list, string name, bool fallback = false) =>
        Find(list, name)?.value is { } v ? Convert.ToBoolean(v, CultureInfo.InvariantCulture) : fallback;

    /// <summary>A comma-separated list of integers ("0,1,2"); empty text gives an empty list.</summary>
    public static List<int> GetInts(List<TiledProperty>? list, string name)
    {
        var result = new List<int>();
        // Blank entries are dropped after trimming, so "1, ,2" gives 1 and 2.
        foreach (var part in GetString(list, name).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            result.Add(int.Parse(part, CultureInfo.InvariantCulture));
        return result;
    }

    public static List<string> GetNames(List<TiledProperty>? list, string name) =>
        new(GetString(list, name).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    /// <summary>
    /// Changes an existing property in place or appends a new one, so repeated calls add no
    /// duplicates.
    /// </summary>
    public static void Set(List<TiledProperty> list, string name, object value)
    {
        string type = value switch { int => "int", float or double => "float", bool => "bool", _ => "string" };
        var p = Find(list, name);
        if (p == null) list.Add(p = new TiledProperty { name = name });
        p.type = type;
        p.value = value;
    }
}
