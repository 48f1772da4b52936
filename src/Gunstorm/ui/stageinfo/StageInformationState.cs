using System.Globalization;

namespace Gunstorm;

/// <summary>
/// The stage information panel's rules: which difficulties are locked, ticked or starred, the one chosen, the
/// rewards a win at it grants, and whether Play is allowed.
/// </summary>
public sealed class StageInformationState
{
    public const string LockedDifficultyText = "Complete previous difficulty to unlock";
    public const string StartLogFormat = "Start stage={0}, difficulty={1}";

    /// <summary>Coins a repeat win adds to the stage's coins (the campaign flow grants the same).</summary>
    public const int RepeatWinBonusCoins = 100;

    public string stageId = "";
    public Difficulty selectingDifficulty;
    public Difficulty highestPlayableDifficulty;
    public bool isOpen;

    /// <summary>Shows a toast (text and length).</summary>
    public Action<string, ToastLength> toast = (_, _) => { };
    public Action<string> playSfx = _ => { };
    public Action click = () => { };
    /// <summary>Opens the loading screen for a scene.</summary>
    public Action<string> loadScene = LoadingLayer.ShowLoading;

    public void Open(string id)
    {
        stageId = id;
        highestPlayableDifficulty = selectingDifficulty = MapUtils.GetHighestPlayableDifficulty(id);
        isOpen = true;
    }

    public void Close() => isOpen = false;

    public bool IsLocked(Difficulty d) => d > highestPlayableDifficulty;
    public bool IsTicked(Difficulty d) => MapUtils.IsStagePassed(stageId, d);
    public int StarCount => MapUtils.GetNumberOfStar(stageId);
    public bool IsStarShown(int i) => i < StarCount;
    public bool CanStart => selectingDifficulty <= highestPlayableDifficulty;

    public void SelectDifficulty(Difficulty d) => selectingDifficulty = d;

    /// <summary>A difficulty button: a locked one only explains itself in a toast.</summary>
    public void PressDifficulty(Difficulty d)
    {
        click();
        if (IsLocked(d)) toast(LockedDifficultyText.ToUpperInvariant(), ToastLength.Normal);
        else SelectDifficulty(d);
    }

    /// <summary>
    /// What a win at the chosen difficulty is sure to grant, reckoned as the win itself reckons it with the
    /// stage's completion coins as the run's coins: the first time, the first-time list with those coins on its
    /// coin entry; afterwards the one coin reward a repeat win pays (those coins and the bonus), not the table's
    /// repeat list. Coins picked up on the way come on top.
    /// </summary>
    public List<RewardData> Rewards() =>
        CampaignModeController.BuildWinRewards(stageId, selectingDifficulty, CompletionCoins(stageId, selectingDifficulty));

    private static int CompletionCoins(string id, Difficulty d) =>
        GameData.staticCampaignStageData?.GetCoinCompleteStage(id, d) ?? 0;

    public static int RepeatCoins(string id, Difficulty d) => CompletionCoins(id, d) + RepeatWinBonusCoins;

    /// <summary>Play: the stage and difficulty go to the play scene behind the loading screen.</summary>
    public bool Play()
    {
        if (!isOpen || !CanStart) return false;
        GameData.mode = GameMode.Campaign;
        StartMission();
        return true;
    }

    /// <summary>Hands the chosen stage and difficulty to the play scene behind the loading screen.</summary>
    public void StartMission()
    {
        GameData.currentStage = new StageData(stageId, selectingDifficulty);
        DebugCustom.Log(string.Format(CultureInfo.InvariantCulture, StartLogFormat, stageId, selectingDifficulty));
        playSfx(StaticValue.SOUND_SFX_START_MISSION);
        loadScene(StaticValue.SCENE_GAME_PLAY);
    }
}
