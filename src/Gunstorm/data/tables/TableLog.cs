using System.Globalization;

namespace Gunstorm;

/// <summary>Writes the keys of failed lookups the same way on every machine.</summary>
internal static class TableLog
{
    /// <summary>Decimal text of a key; the invariant culture keeps "-1" from turning into another minus sign.</summary>
    public static string Key(int key) => key.ToString(CultureInfo.InvariantCulture);
}
