using Kelp.Sdk.PrefsHelper;

namespace Gunstorm.Tests.Data.Player;

/// <summary>The profile the player data saves into, over an in-memory store.</summary>
internal static class ProfileFixture
{
    public static void Open() => ProfileManager.UserProfile = new UserProfile();

    public static void ClearSaveCount() => ProfileManager.saveCount = 0;

    public static int SaveCount => ProfileManager.saveCount;

    public static void SetStored(Func<UserProfile, StringProfileData> entry, string text) => entry(ProfileManager.UserProfile).Set(text);

    public static string StoredText(Func<UserProfile, StringProfileData> entry) => entry(ProfileManager.UserProfile).data ?? "";
}
