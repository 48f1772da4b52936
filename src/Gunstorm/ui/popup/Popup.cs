using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The pop-up layer that lives for the whole run, over every scene: notices (Yes/No or OK), the reward list,
/// toasts, the waiting overlay, the rating question and the settings. The first one made is kept; a later copy
/// removes itself. Its rules are in <see cref="PopupState"/>; this draws them.
/// </summary>
public sealed partial class Popup : GameBehaviour
{
    public const string ObjectName = "Popup";
    public const int CanvasOrder = 200;

    [ThreadStatic] private static SceneInstance<Popup> instance;

    public readonly PopupState state = new();
    public SettingPanel setting = null!;
    public UiPopupLayer layer = null!;
    public UiPopup noticePopup = null!, rewardPopup = null!, rate = null!;
    public UiToaster toast = null!;
    public UiLabel textTitle = null!, textContent = null!, textRewardTitle = null!, textRewardContent = null!;
    public UiButton btnYes = null!, btnNo = null!, btnOk = null!, btnRewardOk = null!;
    public RewardRow rewardCells = null!;

    /// <summary>The pop-ups and the toast; hidden while the loading screen covers a scene change.</summary>
    public UiGroup screens = null!;

    public static Popup? Live => instance.Live;

    /// <summary>The living layer; made, with its screens, when there is none.</summary>
    public static Popup Instance => instance.Live ?? Create();

    /// <summary>True while the settings panel is shown.</summary>
    public bool IsShowing => setting != null && setting.IsOpen;

    public bool IsInstantLoading => LoadingLayer.Instance?.instantLoading?.IsShowing ?? false;

    protected override void Awake()
    {
        var living = instance.Live;
        if (living != null && living != this)
        {
            Destroy(GameObject);
            return;
        }
        instance.Set(this);
        Time.TimeScale = 1f;
        state.playSfx = (name, db) => SoundManager.Instance?.PlaySfx(name, db);
    }

    protected override void OnDestroy()
    {
        if (instance.Is(this)) instance.Clear();
    }

    protected override void Update()
    {
        if (screens == null) return;
        bool covered = LoadingLayer.Instance?.loading.IsLoading ?? false;
        screens.Alpha = covered ? 0f : 1f;
        screens.Interactable = !covered;
    }

    public void Show(string content, string title, PopupType type, Action? yes = null, Action? no = null)
    {
        state.Show(content, title, type, yes, no);
        textTitle.Text = state.title;
        textContent.Text = state.content;
        MenuUi.Show(btnYes, state.btnYes);
        MenuUi.Show(btnNo, state.btnNo);
        MenuUi.Show(btnOk, state.btnOk);
        noticePopup.DefaultFocus = state.btnOk ? btnOk : btnNo;
        noticePopup.ClosableByBack = true;
        noticePopup.Show();
    }

    public void ShowReward(List<RewardData> rewards, string? content = null, Action? yes = null)
    {
        state.ShowReward(rewards, content, yes);
        textRewardTitle.Text = state.title;
        textRewardContent.Text = state.rewardContent;
        rewardCells.Fill(state.rewards);
        rewardPopup.DefaultFocus = btnRewardOk;
        rewardPopup.Show();
    }

    public void ShowToastMessage(string content, ToastLength length = ToastLength.Normal)
    {
        state.ShowToastMessage(content, length);
        toast.Show(state.toastText, length == ToastLength.Long ? Engine.UI.UiToastLength.Long : Engine.UI.UiToastLength.Normal);
    }

    public void ShowRateUs() => rate.Show();

    public void ShowInstantLoading(int timeout) => LoadingLayer.Create().instantLoading.Show(timeout);

    public void HideInstantLoading() => LoadingLayer.Instance?.instantLoading.Hide();

    public void Yes() => Answer(true);

    public void No() => Answer(false);

    /// <summary>The notice closes first, so an answer that opens the next notice keeps it open.</summary>
    private void Answer(bool yes)
    {
        var callback = state.TakeAnswer(yes);
        CloseNotices();
        callback?.Invoke();
    }

    /// <summary>Escape on an open notice answers No (OK on a notice with OK only).</summary>
    private void OnNoticeClosedByBack()
    {
        if (!state.isNoticeShown) return;
        var callback = state.TakeAnswer(state.btnOk);
        callback?.Invoke();
    }

    /// <summary>Closes the notice and the settings, and forgets the answers.</summary>
    public void Hide()
    {
        state.Hide();
        CloseNotices();
        if (setting.IsOpen) setting.Hide();
    }

    private void CloseNotices()
    {
        if (noticePopup.IsOpen) noticePopup.Close();
        if (rewardPopup.IsOpen) rewardPopup.Close();
    }
}
