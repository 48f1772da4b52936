namespace Gunstorm;

/// <summary>
/// Doorways from the player collections to services that live elsewhere: the sound service plays the
/// refund sound of a duplicate gun, the pop-up layer shows the rank-up rewards. Each service plugs
/// itself in when it starts; until then the call does nothing, so the data works headless and in tests.
/// </summary>
public static class PlayerDataOutlets
{
    /// <summary>Plays a sound effect by clip name.</summary>
    public static Action<string> playSfx = NoSound;

    /// <summary>Shows a reward list with a message (the rewards are displayed, not granted).</summary>
    public static Action<List<RewardData>, string> showRewards = NoPopup;

    /// <summary>Unplugs both services.</summary>
    public static void Reset()
    {
        playSfx = NoSound;
        showRewards = NoPopup;
    }

    private static void NoSound(string clip) { }

    private static void NoPopup(List<RewardData> rewards, string message) { }
}
