using Newtonsoft.Json;

namespace Gunstorm;

/// <summary>
/// The JSON form of the player's collections, the same as the shipped tables': public fields by name,
/// enumeration values as numbers, enumeration map keys as names (a decimal key text reads too), compact
/// text, and the same numbers on every machine whatever its language settings.
/// </summary>
public static class PlayerDataJson
{
    public static string Write(object collection) => TableJson.Write(collection);

    /// <summary>
    /// The collection held in <paramref name="json"/>, or null when the text is empty. Text that does
    /// not read as a <typeparamref name="T"/> logs an error naming <paramref name="collectionName"/> and
    /// also gives null, so the caller falls back to new-player data instead of stopping.
    /// </summary>
    public static T? Read<T>(string? json, string collectionName) where T : class
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            var value = TableJson.Read<T>(json);
            if (value == null) DebugCustom.LogError(string.Format(InvalidFormat, collectionName, "no data"));
            return value;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            DebugCustom.LogError(string.Format(InvalidFormat, collectionName, e.Message));
            return null;
        }
    }

    /// <summary>Error line for a stored or shipped collection text that cannot be read (0 = collection, 1 = reason).</summary>
    public const string InvalidFormat = "[LoadPlayerData] Invalid JSON of {0}, treated as empty: {1}";
}
