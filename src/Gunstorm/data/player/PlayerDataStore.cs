using Gunstorm.Engine;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>
/// The save and load steps shared by every player collection. A save writes the collection's JSON
/// into its profile entry, flushes the profile, then logs the same text after the collection's log
/// name; a load reads the entry back, or builds the collection from its new-player resource.
/// </summary>
internal static class PlayerDataStore
{
    /// <summary>Error line when a new-player resource is missing (0 = resource path).</summary>
    public const string MissingNewPlayerFormat = "[CreateNewPlayerData] Resource not found={0}";

    public static void Save(object collection, StringProfileData entry, string logName)
    {
        string json = PlayerDataJson.Write(collection);
        entry.Set(json);
        ProfileManager.SaveAll();
        // The plain text is a support aid; it is an information line, so builds that switch
        // information logging off do not leak the profile.
        DebugCustom.Log(logName + json);
    }

    /// <summary>
    /// The collection stored in <paramref name="entry"/>; when the entry is empty or unreadable, the
    /// new-player collection, saved at once so the entry holds readable data from now on.
    /// </summary>
    public static T Load<T>(StringProfileData entry, string logName, string newPlayerPath) where T : class, new()
    {
        var stored = PlayerDataJson.Read<T>(entry, typeof(T).Name);
        if (stored != null) return stored;
        var fresh = CreateNew<T>(newPlayerPath);
        Save(fresh, entry, logName);
        return fresh;
    }

    /// <summary>The collection held in a new-player resource; empty (after an error line) when it is missing or unreadable.</summary>
    public static T CreateNew<T>(string newPlayerPath) where T : class, new()
    {
        var text = Resources.Load<TextAsset>(newPlayerPath);
        if (text == null)
        {
            DebugCustom.LogError(string.Format(MissingNewPlayerFormat, newPlayerPath));
            return new T();
        }
        return PlayerDataJson.Read<T>(text.Text, typeof(T).Name) ?? new T();
    }
}
