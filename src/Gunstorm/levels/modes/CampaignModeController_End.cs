using System.Collections;
using Gunstorm.Engine;
using Gunstorm.Engine.Routines;

namespace Gunstorm;

public sealed partial class CampaignModeController
{
    public const int RepeatWinBonus = 100;
    public const float MusicFadeStep = 0.2f;

    private bool finishAfterRevive;

    /// <summary>True while a stage cleared during the soldier's death waits for his revive to end.</summary>
    public bool IsFinishWaitingForRevive => finishAfterRevive;
    public const string MusicWin = "music_win", MusicLose = "music_lose", SfxVoiceGameOver = "sfx_voice_game_over";

    private static readonly WaitForSeconds FadeWait = new(MusicFadeStep);

    /// <summary>Saves the daily-quest and achievement trackers after a win; the trackers replace this when they arrive.</summary>
    public static Action saveTrackers = SaveTrackerCollections;

    /// <summary>The last zone is cleared (or the final boss fell): paused, enemies out, no more side spawns.</summary>
    public void OnFinishStage()
    {
        // The stage was cleared while the soldier lay dead (he fell in the same moment as the last foe): a
        // dead soldier does not win, but if he is revived the cleared stage still ends.
        if (State == StageState.Dying || State == StageState.SaveMe) finishAfterRevive = true;
        if (State != StageState.Playing) return;
        State = StageState.Finishing;
        Game.IsPaused = true;
        Game.DeactiveEnemies();
        IsAllowSpawnSideEnemy = false;
    }

    public override void EndGame(bool isWin)
    {
        if (State == StageState.Won || State == StageState.Lost || State == StageState.Stopped) return;
        if (isWin) Win();
        else Lose();
    }

    private void Win()
    {
        State = StageState.Won;
        StopSaveMeCountdown();
        StartCoroutine(PlayMusicWinLose(true));
        SetProgressDailyQuest();
        var stage = GameData.currentStage;
        coinCollected += Map?.CoinCompleteStage ?? 0;
        coinTotal += coinCollected + coinBonusComboKill;
        var rewards = BuildWinRewards(stage.id, stage.difficulty, coinTotal);
        WinRewards = rewards;
        Hud?.OpenWin(rewards, (int)stage.difficulty + 1);
        MapUtils.UnlockCampaignProgress(stage);
        saveTrackers();
        if (ShouldShowRatePrompt(stage.id, out var flag))
        {
            flag!.Set(true);
            Hud?.ShowRateUs();
        }
        RewardUtils.Receive(rewards);
    }

    private void Lose()
    {
        State = StageState.Lost;
        StopSaveMeCountdown();
        StartCoroutine(PlayMusicWinLose(false));
        SoundManager.Instance?.PlaySfx(SfxVoiceGameOver);
        Hud?.OpenLose();
    }

    /// <summary>
    /// The rewards of a win. First win at the difficulty: a copy of the stage's first-time list with
    /// <paramref name="coinTotal"/> added once, to its first Coin entry, or as a new Coin entry when the list has
    /// none (the table itself is never changed). A repeat win: one Coin entry of <paramref name="coinTotal"/> + 100.
    /// </summary>
    public static List<RewardData> BuildWinRewards(string stageId, Difficulty difficulty, int coinTotal)
    {
        if (MapUtils.IsStagePassed(stageId, difficulty)) return new List<RewardData> { new(RewardType.Coin, coinTotal + RepeatWinBonus) };

        var table = MapUtils.GetFirstTimeRewards(stageId, difficulty);
        var rewards = new List<RewardData>(table?.Count + 1 ?? 1);
        bool coinAdded = false;
        if (table != null)
        {
            foreach (var entry in table)
            {
                var copy = new RewardData(entry.type, entry.value);
                if (!coinAdded && copy.type == RewardType.Coin)
                {
                    copy.value += coinTotal;
                    coinAdded = true;
                }
                rewards.Add(copy);
            }
        }
        if (!coinAdded) rewards.Add(new RewardData(RewardType.Coin, coinTotal));
        return rewards;
    }

    /// <summary>Posts the booster events of the selected boosters (daily quests and achievements count them).</summary>
    public void SetProgressDailyQuest()
    {
        var selected = GameData.selectingBoosters;
        if (selected == null || selected.Count == 0) return;
        this.PostEvent(EventID.UseBooster);
        if (selected.Contains(BoosterType.Damage)) this.PostEvent(EventID.UseBoosterDamage);
        if (selected.Contains(BoosterType.Critical)) this.PostEvent(EventID.UseBoosterCritical);
        if (selected.Contains(BoosterType.Speed)) this.PostEvent(EventID.UseBoosterSpeed);
        if (selected.Contains(BoosterType.CoinMagnet)) this.PostEvent(EventID.UseBoosterCoinMagnet);
    }

    /// <summary>The rate prompt comes once per map, after the first win of "1.8", "2.4" or "3.4", unless rating is off.</summary>
    public static bool ShouldShowRatePrompt(string stageId, out Kelp.Sdk.PrefsHelper.BoolProfileData? flag)
    {
        flag = null;
        var profile = ProfileManager.UserProfile;
        if (profile == null || profile.isNoLongerRate) return false;
        flag = stageId switch
        {
            "1.8" => profile.isShowRateMap1,
            "2.4" => profile.isShowRateMap2,
            "3.4" => profile.isShowRateMap3,
            _ => null,
        };
        return flag != null && !(bool)flag;
    }

    /// <summary>Fades the music out in steps of 0.2 every 0.2 s, restores its volume, stops it and plays the result tune.</summary>
    public IEnumerator PlayMusicWinLose(bool isWin)
    {
        var sound = SoundManager.Instance;
        if (sound == null) yield break;
        var music = sound.audioMusic;
        float volume = music.Volume;
        while (music.Volume > 0f)
        {
            music.Volume = Math.Max(0f, music.Volume - MusicFadeStep);
            yield return FadeWait;
        }
        music.Volume = volume;
        music.Stop();
        sound.PlaySfx(isWin ? MusicWin : MusicLose);
    }

    private static void SaveTrackerCollections()
    {
        GameData.playerDailyQuests?.Save();
        GameData.playerAchievements?.Save();
    }
}
