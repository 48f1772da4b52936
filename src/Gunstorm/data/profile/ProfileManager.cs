using Gunstorm.Engine;
using Gunstorm.Engine.Storage;
using Kelp.Sdk.SecurityHelper;

namespace Gunstorm;

/// <summary>
/// Owns the one <see cref="UserProfile"/> of the run, the <see cref="DataEncryption"/> that seals it and the
/// store it lives in. The store is the file "profile.json" in the data folder: one JSON object of sealed
/// names and sealed values, written atomically with the previous version kept as "profile.json.bak".
/// </summary>
public static class ProfileManager
{
    public const string StoreFileName = "profile.json";

    public static UserProfile? userProfile;
    public static DataEncryption? dataEncryption;

    /// <summary>The store the profile lives in; null before <see cref="Init(string, string)"/>.</summary>
    public static IKeyValueStore? Store { get; private set; }

    /// <summary>The single profile. Throws when <see cref="Init(string, string)"/> has not run: nothing may touch stored data before it.</summary>
    public static UserProfile UserProfile =>
        userProfile ?? throw new InvalidOperationException("The profile is read before ProfileManager.Init.");

    /// <summary>The profile file of a data folder.</summary>
    public static string StorePath(string dataDir) => Path.Combine(dataDir, StoreFileName);

    /// <summary>
    /// Opens the profile file in the engine's data folder with the build's pass phrase and salt. Runs once,
    /// at start-up; later calls do nothing. The file is also saved when the application quits.
    /// </summary>
    public static void Init(string password, string saltKey)
    {
        if (userProfile != null) return;
        var app = EngineContext.HasCurrent ? EngineContext.Current.Application : null;
        string dataDir = app?.DataPath ?? DataFolders.Default();
        Init(password, saltKey, new FileKeyValueStore(StorePath(dataDir), app));
    }

    /// <summary>As <see cref="Init(string, string)"/>, over a given store (a memory store in tests).</summary>
    public static void Init(string password, string saltKey, IKeyValueStore store)
    {
        if (userProfile != null) return;
        Store = store;
        dataEncryption = new DataEncryption(password, saltKey);
        Load();
    }

    /// <summary>Creates the profile when there is none.</summary>
    public static void Load()
    {
        if (userProfile != null || dataEncryption == null || Store == null) return;
        userProfile = new UserProfile(dataEncryption, Store);
    }

    /// <summary>Restores every entry from a snapshot; nothing happens for an empty reference.</summary>
    public static void Load(RawUserProfile? newData)
    {
        if (newData == null) return;
        userProfile?.ResetTo(newData);
    }

    /// <summary>Writes the store to disk.</summary>
    public static void SaveAll() => Store?.Save();

    /// <summary>
    /// Removes every stored pair, then builds the profile again so that its defaults are written back. Were the
    /// old profile kept, its entries would think their values stored, and setting an unchanged value writes
    /// nothing, so equipped items and purchases would quietly fall back to defaults at the next start.
    /// </summary>
    public static void DeleteAll()
    {
        if (Store == null || dataEncryption == null) return;
        Store.DeleteAll();
        userProfile = new UserProfile(dataEncryption, Store);
    }

    /// <summary>Saves and lets go of the store and the profile, so that Init can run again (tests, tools).</summary>
    public static void Close()
    {
        Store?.Save();
        if (Store is IDisposable disposable) disposable.Dispose();
        Store = null;
        userProfile = null;
        dataEncryption = null;
    }
}
