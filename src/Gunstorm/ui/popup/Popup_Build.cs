/*
 * Builds the pop-up layer's windows and wires their buttons to the answer methods. Create makes
 * the canvas and the Popup component, then the shared layer, and only then the notice, reward,
 * rate and settings windows, which all need that layer. Notice and reward windows start with empty
 * texts that Show and ShowReward fill from PopupState, and their buttons and Closed events lead
 * back to its stored callbacks. The rate window stands apart: it keeps fixed texts and closes
 * itself without touching that state.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

public sealed partial class Popup
{
    public const string RateTitle = "ENJOYING GUNSTORM?";
    /// <summary>The black shade behind every menu pop-up (notices, the exit question, settings).</summary>
    public const float ShadeAlpha = 0.82f;
    public const string RateText = "If you like the game, a few kind words help us a lot!";

    /// <summary>Makes the layer on a root kept across scenes, with a canvas of its own above every screen.</summary>
    public static Popup Create()
    {
        Popup popup;
        using (EngineContext.Current.BeginConstruction())
        {
            var canvas = Ui.Canvas(ObjectName, CanvasOrder);
            canvas.GameObject.AddComponent<DontDestroyOnloadObject>();
            popup = canvas.GameObject.AddComponent<Popup>();
            // Holds both the pop-up layer and the toaster, so the single UiGroup on it lets Update
            // hide and disable them together while a scene loads.
            var screens = Ui.Box(canvas.Transform, "Screens");
            screens.Stretch();
            popup.screens = screens.GameObject.AddComponent<UiGroup>();
            popup.layer = Ui.PopupLayer(screens.Transform);
            // Dark enough that the menu's title and buttons do not read through the shade behind a pop-up.
            popup.layer.ShadeAlpha = ShadeAlpha;
            popup.BuildNotice();
            popup.BuildReward();
            popup.BuildRate();
            popup.setting = SettingPanel.Build(popup.layer);
            popup.toast = UiToaster.Create(screens.Transform, MenuUi.Pic("toast"), UiTheme.BoldFont);
        }
        // Awake registers the first Popup and destroys a later one, so the registered instance is
        // preferred over the one just built.
        return instance.Live ?? popup;
    }

    private static UiPopup Window(UiPopupLayer layer, string name, Vector2 size, string title, out UiLabel titleLabel)
    {
        var p = layer.Create(name, size);
        var panel = p.Panel!;
        var frame = MenuUi.Image(panel.Transform, "Frame", "panel_window", UiRect.Anchors.Centre, Vector2.Zero, size);
        frame.Type = UiImageType.Sliced;
        frame.Rect.Stretch();
        // The ribbon is 40 narrower than the window but never wider than 460. Widths of 600 and
        // 640 both reach that cap; a 450 window would get 410.
        var ribbon = MenuUi.Image(panel.Transform, "Ribbon", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, 26f),
            new Vector2(MathF.Min(size.X - 40f, 460f), 76f));
        ribbon.Type = UiImageType.Sliced;
        titleLabel = MenuUi.Label(ribbon.Transform, "Title", title, 30f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(420f, 44f));
        return p;
    }

    private void BuildNotice()
    {
        var size = new Vector2(600f, 330f);
        noticePopup = Window(layer, "Notice", size, "", out textTitle);
        var panel = noticePopup.Panel!.Transform;
        textContent = MenuUi.Label(panel, "Content", "", 24f, UiRect.Anchors.Centre, new Vector2(0f, 26f), new Vector2(520f, 140f),
            UiTheme.BoldFont, outline: 0.05f);
        textContent.Wrap = true;
        var bottom = UiRect.Anchors.Bottom;
        btnYes = MenuUi.Button(panel, "Yes", "button_green", MenuText.Get("menu_yes", "YES"), Yes, bottom, new Vector2(-120f, 40f), new Vector2(200f, 70f));
        btnNo = MenuUi.Button(panel, "No", "button_red", MenuText.Get("menu_no", "NO"), No, bottom, new Vector2(120f, 40f), new Vector2(200f, 70f));
        // OK shares the Yes handler, so a notice with only OK runs the yes callback. It spans x
        // -110 to 110 and would cover parts of both other buttons, which works because
        // PopupState.Show never turns on OK together with the Yes/No pair.
        btnOk = MenuUi.Button(panel, "Ok", "button_green", MenuText.Get("menu_ok", "OK"), Yes, bottom, new Vector2(0f, 40f), new Vector2(220f, 70f));
        // With the pivot at the bottom centre, the offset of 40 places each button's lower edge,
        // not its middle.
        foreach (var b in new[] { btnYes, btnNo, btnOk }) b.Rect.Pivot = new Vector2(0.5f, 0f);
        // Answer and Hide clear the state before closing the window, so a Closed event raised by
        // them finds isNoticeShown false and returns. Without that order a button press could also
        // be handled as a back-key answer.
        noticePopup.Closed += OnNoticeClosedByBack;
    }

    private void BuildReward()
    {
        var size = new Vector2(640f, 380f);
        rewardPopup = Window(layer, "Reward", size, "", out textRewardTitle);
        var panel = rewardPopup.Panel!.Transform;
        MenuUi.Image(panel, "Rays", "rays", UiRect.Anchors.Centre, new Vector2(0f, 30f), new Vector2(360f, 360f)).Color = new Color(1f, 1f, 1f, 0.35f);
        textRewardContent = MenuUi.Label(panel, "Content", "", 24f, UiRect.Anchors.Top, new Vector2(0f, -70f), new Vector2(560f, 40f),
            UiTheme.BoldFont, MenuUi.Gold, 0.06f);
        rewardCells = RewardRow.Create(panel, "Rewards", new Vector2(0f, 10f));
        btnRewardOk = MenuUi.Button(panel, "Ok", "button_green", MenuText.Get("menu_ok", "OK"), Yes, UiRect.Anchors.Bottom, new Vector2(0f, 36f), new Vector2(220f, 70f));
        btnRewardOk.Rect.Pivot = new Vector2(0.5f, 0f);
        // ShowReward sets btnOk, so closing this window with the back key runs the yes callback,
        // just as its OK button does.
        rewardPopup.Closed += OnNoticeClosedByBack;
    }

    /// <summary>There is no store page on the desktop: rating only stops the question from coming back.</summary>
    private void RateDone()
    {
        // With no profile loaded the choice is not recorded, but the window still closes.
        if (ProfileManager.userProfile != null) ProfileManager.UserProfile.isNoLongerRate.Set(true);
        rate.Close();
    }

    private void BuildRate()
    {
        // The title label is discarded because this heading is never changed after building.
        rate = Window(layer, "Rate", new Vector2(600f, 320f), MenuText.Get("menu_rate_title", RateTitle), out _);
        var panel = rate.Panel!.Transform;
        var text = MenuUi.Label(panel, "Content", MenuText.Get("menu_rate_text", RateText), 24f, UiRect.Anchors.Centre, new Vector2(0f, 30f), new Vector2(520f, 110f),
            UiTheme.BoldFont, outline: 0.05f);
        text.Wrap = true;
        // Stars sit at x -120, -60, 0, 60 and 120, leaving gaps of 8 between images 52 wide. They
        // get no click handler, so they are decoration and not a score.
        for (int i = 0; i < 5; i++)
            MenuUi.Image(panel, "Star " + i, "star_on", UiRect.Anchors.Centre, new Vector2(-120f + i * 60f, -36f), new Vector2(52f, 52f));
        // Only closes the window and leaves isNoLongerRate as it was, unlike RATE.
        var later = MenuUi.Button(panel, "Later", "button_blue", MenuText.Get("menu_later", "LATER"), () => rate.Close(), UiRect.Anchors.Bottom, new Vector2(-120f, 30f),
            new Vector2(200f, 66f));
        var ok = MenuUi.Button(panel, "Rate", "button_green", MenuText.Get("menu_rate", "RATE"), RateDone, UiRect.Anchors.Bottom, new Vector2(120f, 30f),
            new Vector2(200f, 66f));
        later.Rect.Pivot = ok.Rect.Pivot = new Vector2(0.5f, 0f);
        rate.DefaultFocus = ok;
    }
}
