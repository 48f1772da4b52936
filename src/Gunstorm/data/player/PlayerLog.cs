using System.Globalization;

namespace Gunstorm;

/// <summary>
/// The lookup lines of the player collections: a fixed text followed by the key. Numbers are written
/// the same on every machine (a culture's own minus sign would make "-1" unreadable in a log search).
/// </summary>
internal static class PlayerLog
{
    public static void Error(string text, int key) => DebugCustom.LogError(text + key.ToString(CultureInfo.InvariantCulture));

    public static void Error(string text, Enum key) => DebugCustom.LogError(text + key);

    public static void Info(string text, int key) => DebugCustom.Log(text + key.ToString(CultureInfo.InvariantCulture));

    public static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
