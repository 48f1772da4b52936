namespace Gunstorm;

/// <summary>
/// The victory screen: one star per difficulty step (Normal one, Hard two, Crazy three), the difficulty's
/// badge, the rewards granted and the way on — next stage, stage select, home or retry.
/// </summary>
public sealed class HudWin : HudResultPanel
{
    public const int StarCount = 3;

    public readonly bool[] stars = new bool[StarCount];
    /// <summary>Only the icon of the stage's difficulty is shown.</summary>
    public readonly bool[] difficultyIcons = new bool[StarCount];
    public readonly List<RewardData> winRewards = new();
    public bool btnNextStage;
    /// <summary>Grows each time the screen opens, so the view replays the stars.</summary>
    public int openCount;

    public Difficulty Difficulty { get; private set; }

    public void Open(List<RewardData> rewards)
    {
        winRewards.Clear();
        if (rewards != null) winRewards.AddRange(rewards);
        Difficulty = GameData.currentStage?.difficulty ?? Difficulty.Normal;
        int d = (int)Difficulty;
        for (int i = 0; i < StarCount; i++)
        {
            stars[i] = i <= d;
            difficultyIcons[i] = i == d;
        }
        btnRetry = btnHome = btnNextStage = true;
        openCount++;
        ShowScreen();
        HudSounds.Play(StaticValue.SOUND_SFX_TEXT_TYPING);
    }

    public int StarsShown
    {
        get
        {
            int n = 0;
            foreach (bool s in stars) if (s) n++;
            return n;
        }
    }

    /// <summary>A star lands (the view calls these as its star animation reaches each one).</summary>
    public void OneStarAnimationFinish() => StarLanded(StaticValue.SOUND_SFX_ONE_STAR);
    public void TwoStarAnimationFinish() => StarLanded(StaticValue.SOUND_SFX_TWO_STAR);
    public void ThreeStarAnimationFinish() => StarLanded(StaticValue.SOUND_SFX_THREE_STAR);

    private static void StarLanded(string clip)
    {
        HudSounds.Play(clip);
        if (CameraFollow.Exists) CameraFollow.Instance.AddShake(0.3f, 0.15f);
    }

    public void NextStage()
    {
        HudSounds.Click();
        HudNavigation.Set(MainMenuNavigation.OpenWorldMap, WorldMapNavigation.NextStageFromGame);
        Hud.game.LoadScene(StaticValue.SCENE_MENU, withLoading: true);
    }

    /// <summary>No advert service is connected: only the click.</summary>
    public void WatchAdsX2Reward() => HudSounds.Click();
}
