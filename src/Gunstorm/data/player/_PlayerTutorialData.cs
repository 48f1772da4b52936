using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>Which tutorials the player has finished, by tutorial type.</summary>
public class _PlayerTutorialData : Dictionary<TutorialType, bool>
{
    public const string LogName = "PlayerTutorial=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerTutorialData;

    public static _PlayerTutorialData Load() =>
        PlayerDataStore.Load<_PlayerTutorialData>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA);

    public static _PlayerTutorialData CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerTutorialData>(StaticValue.PATH_JSON_NEW_PLAYER_TUTORIAL_DATA);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);

    /// <summary>The stored flag; a type asked about for the first time is added as unfinished, in memory only.</summary>
    public bool IsCompletedStep(TutorialType type)
    {
        if (TryGetValue(type, out bool done)) return done;
        Add(type, false);
        return false;
    }

    public void SetComplete(TutorialType type)
    {
        this[type] = true;
        Save();
    }

    public void SkipTutorial(TutorialType type)
    {
        SetComplete(type);
        Save();
    }

    /// <summary>Marks every tutorial unfinished, in memory only: the stored flags change with the next save.</summary>
    public void ResetTutorials()
    {
        foreach (var type in Enum.GetValues<TutorialType>()) this[type] = false;
    }
}
