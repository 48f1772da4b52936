using Kelp.Sdk.PrefsHelper;

namespace Gunstorm;

/// <summary>The boosters chosen for the next stage; the booster selection edits the list and saves it.</summary>
public class _PlayerSelectingBooster : List<BoosterType>
{
    public const string LogName = "PlayerSelectingBooster=";

    private static StringProfileData Entry => ProfileManager.UserProfile.playerSelectingBooster;

    public static _PlayerSelectingBooster Load() =>
        PlayerDataStore.Load<_PlayerSelectingBooster>(Entry, LogName, StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER);

    public static _PlayerSelectingBooster CreateNew() =>
        PlayerDataStore.CreateNew<_PlayerSelectingBooster>(StaticValue.PATH_JSON_NEW_PLAYER_SELECTING_BOOSTER);

    public void Save() => PlayerDataStore.Save(this, Entry, LogName);
}
