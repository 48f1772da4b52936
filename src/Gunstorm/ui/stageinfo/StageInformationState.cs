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
    /// What a win at the chosen difficulty grants: the first-time list the first time, and afterwards the one
    /// coin reward a repeat win really pays (the stage's coins and the bonus), not the table's repeat list.
    /// </summary>
    public List<RewardData> Rewards()
    {
        if (MapUtils.IsStagePassed(stageId, selectingDifficulty))
            return new List<RewardData> { new(RewardType.Coin, RepeatCoins(stageId, selectingDifficulty)) };
        var first = GameData.staticCampaignStageData?.GetFirstTimeRewards(stageId, selectingDifficulty);
        return first != null ? new List<RewardData>(first) : new List<RewardData>();
    }

    public static int RepeatCoins(string id, Difficulty d) =>
        (GameData.staticCampaignStageData?.GetCoinCompleteStage(id, d) ?? 0) + RepeatWinBonusCoins;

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
