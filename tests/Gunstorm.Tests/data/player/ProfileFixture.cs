using Gunstorm.Engine.Storage;
using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Player;

/// <summary>The profile the player data saves into, opened by ProfileManager over an in-memory store.</summary>
internal static class ProfileFixture
{
    private static MemoryKeyValueStore s_store = new();
    private static int s_savesBefore;

    public static void Open()
    {
        ProfileManager.Close();
        s_store = new MemoryKeyValueStore();
        ProfileManager.Init("abc", "12345678", s_store);
        ClearSaveCount();
    }

    public static void Close() => ProfileManager.Close();

    public static void ClearSaveCount() => s_savesBefore = s_store.SaveCount;

    /// <summary>How many times the store was asked to write to disk since the last clear.</summary>
    public static int SaveCount => s_store.SaveCount - s_savesBefore;

    public static void SetStored(Func<UserProfile, StringProfileData> entry, string text) => entry(ProfileManager.UserProfile).Set(text);

    /// <summary>The entry's text as a profile opened afresh on the same store reads it.</summary>
    public static string StoredText(Func<UserProfile, StringProfileData> entry) =>
        (string?)entry(new UserProfile(ProfileManager.dataEncryption!, s_store)) ?? "";
}
