using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The stage panel over the map: "STAGE 1.1", the three difficulty buttons (locked ones show a padlock and
/// explain themselves in a toast, won ones a tick), the stage's stars, the rewards a win grants, and Play
/// (or its locked twin). The difficulty buttons go through <see cref="PressDifficulty"/>, which chooses the difficulty
/// itself: the select-difficulty event it posts has no listener to rely on.
/// </summary>
public sealed partial class StageInformation : GameBehaviour
{
    public readonly StageInformationState state = new();
    public UiPopup popup = null!;
    public UiLabel textStageNameId = null!, rewardCaption = null!;
    public UiButton btnStartEnable = null!;
    public UiImage btnStartDisable = null!;
    public RewardRow rewardCells = null!;
    public ButtonSelectDifficulty[] difficulties = Array.Empty<ButtonSelectDifficulty>();
    public UiImage[] stars = Array.Empty<UiImage>();
    public UiImage enemiesBack = null!;
    public UiLabel enemiesUnknown = null!;
    public UiImage[] enemyIcons = Array.Empty<UiImage>();
    /// <summary>The kinds whose icons the strip shows, in order (kinds without a picture are left out).</summary>
    public readonly List<int> shownEnemies = new();

    public string stageId => state.stageId;

    protected override void Awake()
    {
        state.toast = (text, length) => Popup.Instance.ShowToastMessage(text, length);
        state.playSfx = name => SoundManager.Instance?.PlaySfx(name);
        state.click = () => { };   // the buttons play their own click
    }

    public void Open(string id)
    {
        state.Open(id);
        textStageNameId.Text = Localisation.GetString("STAGE") + " " + id;
        for (int i = 0; i < stars.Length; i++) stars[i].Sprite = MenuUi.Pic(state.IsStarShown(i) ? "star_on" : "star_off");
        SetInformation();
        ShowEnemies(id);
        popup.DefaultFocus = btnStartEnable;
        if (!popup.IsOpen) popup.Show();
        if (state.CanStart) btnStartEnable.Focus();
    }

    public void SetInformation()
    {
        foreach (var b in difficulties)
            b.Show(state.IsLocked(b.difficulty), state.IsTicked(b.difficulty), b.difficulty == state.selectingDifficulty);
        var rewards = state.Rewards();
        rewardCaption.Text = MapUtils.IsStagePassed(state.stageId, state.selectingDifficulty) ? MenuText.Get("menu_replay_reward", RepeatCaption) : MenuText.Get("menu_first_rewards", FirstCaption);
        rewardCells.Fill(rewards);
        MenuUi.Show(btnStartEnable, state.CanStart);
        MenuUi.Show(btnStartDisable, !state.CanStart);
    }

    /// <summary>The stage's enemy kinds in the map's uniform; a stage that lists none says so.</summary>
    public void ShowEnemies(string id)
    {
        shownEnemies.Clear();
        int map = (int)MapUtils.GetMapType(id);
        foreach (int kind in StageEnemies.KindsOf(id))
        {
            if (shownEnemies.Count == enemyIcons.Length) break;
            var picture = GameResourcesUtils.GetEnemyImage(kind, map);
            if (picture == null) continue;
            enemyIcons[shownEnemies.Count].Sprite = picture;
            shownEnemies.Add(kind);
        }
        for (int i = 0; i < enemyIcons.Length; i++) MenuUi.Show(enemyIcons[i], i < shownEnemies.Count);
        MenuUi.Show(enemiesUnknown, shownEnemies.Count == 0);
    }

    public const string FirstCaption = "FIRST CLEAR REWARDS", RepeatCaption = "REPLAY REWARD";

    /// <summary>What a difficulty button does: a locked one gives the toast, an open one is chosen.</summary>
    public void PressDifficulty(Difficulty d)
    {
        if (!state.IsLocked(d)) this.PostEvent(EventID.SelectDifficulty, d);
        state.PressDifficulty(d);
        SetInformation();
    }

    public void SelectDifficulty(Difficulty d)
    {
        state.SelectDifficulty(d);
        SetInformation();
    }

    public void Play()
    {
        if (!state.Play()) return;
        if (GameData.isShowingTutorial && state.stageId == MapUtils.FirstStageId) this.PostEvent(EventID.CompleteStep, TutorialType.WorldMap);
        popup.Close();
    }

    /// <summary>Starts the open stage on the chosen difficulty; <see cref="Play"/> checks the locks first.</summary>
    public void StartMission() => state.StartMission();

    public void Close()
    {
        state.Close();
        if (popup.IsOpen) popup.Close();
    }
}
