/*
 * Builds and runs the settings window, passing each control's input on to the Setting model or to
 * DesktopSettings. Build makes the whole window once, together with the controls page, and Show
 * refills it from the stored values each time it opens. Slider moves go to the model at once but
 * are stored only when the popup's Closed event reaches OnClosed, while the two switches save on
 * each press and then redraw their captions through ShowSwitches. Build has to come first, since
 * it sets the fields that the other methods use.
 */
using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>
/// The settings pop-up: music and sound sliders that act as they move and are stored on closing, fullscreen
/// and screen-shake switches stored at once, and the controls page. Escape or the close button closes it.
/// </summary>
public sealed class SettingPanel : GameBehaviour
{
    public const string ShakeOff = "OFF", ShakeReduced = "REDUCED", ShakeFull = "FULL";

    /// <summary>
    /// Holds the volumes between Show and closing; its isShown flag makes a second Hide store
    /// nothing.
    /// </summary>
    public readonly Setting model = new();
    public UiPopup popup = null!, controls = null!;
    public UiSlider sound = null!, music = null!;

    /// <summary>Change per Left / Right press on a volume slider.</summary>
    public const float KeyStep = 0.1f;
    public UiLabel fullscreenText = null!, shakeText = null!, textVersion = null!;

    public bool IsOpen => popup.IsOpen;

    public static SettingPanel Build(UiPopupLayer layer)
    {
        var size = new Vector2(640f, 500f);
        var popup = layer.Create("Settings", size);
        var panel = popup.Panel!.Transform;
        var s = popup.GameObject.AddComponent<SettingPanel>();
        s.popup = popup;
        var frame = MenuUi.Image(panel, "Frame", "panel_window", UiRect.Anchors.Centre, Vector2.Zero, size);
        frame.Type = UiImageType.Sliced;
        frame.Rect.Stretch();
        var ribbon = MenuUi.Image(panel, "Ribbon", "title_ribbon", UiRect.Anchors.Top, new Vector2(0f, 26f), new Vector2(400f, 76f));
        ribbon.Type = UiImageType.Sliced;
        MenuUi.Label(ribbon.Transform, "Title", MenuText.Get("menu_settings", "SETTINGS"), 32f, UiRect.Anchors.Centre, new Vector2(0f, 6f), new Vector2(360f, 44f));
        // The close button goes through Hide, so it ends in the same storing step as a popup that
        // closes by itself.
        MenuUi.IconButton(panel, "Close", "icon_close", s.Hide, UiRect.Anchors.TopRight, new Vector2(14f, 14f), 64f);

        // The rows sit 80 apart, from 130 down to -110, which leaves 20 between the 60 high switch
        // buttons.
        s.music = s.SliderRow(panel, "Music", MenuText.Get("menu_music", "MUSIC"), "icon_music", 130f, v => s.model.OnAdjustMusicVolume(v));
        s.sound = s.SliderRow(panel, "Sound", MenuText.Get("menu_sound", "SOUND"), "icon_sound", 50f, v => s.model.OnAdjustSoundVolume(v));
        s.fullscreenText = s.SwitchRow(panel, "Fullscreen", MenuText.Get("menu_fullscreen", "FULLSCREEN"), "icon_screen", -30f, s.ToggleFullscreen);
        s.shakeText = s.SwitchRow(panel, "Screen Shake", MenuText.Get("menu_screen_shake", "SCREEN SHAKE"), "icon_shake", -110f, s.CycleShake);
        // The lambda looks up s.controls when pressed, not now; the page is only built near the
        // end of this method.
        var keys = MenuUi.Button(panel, "Controls", "button_blue", MenuText.Get("menu_controls", "CONTROLS"), () => s.controls.Show(), UiRect.Anchors.Bottom,
            new Vector2(0f, 34f), new Vector2(280f, 66f), "icon_pad");
        keys.Rect.Pivot = new Vector2(0.5f, 0f);
        // Without master info the label is made all the same, with empty text, so textVersion is
        // never left null by Build.
        s.textVersion = MenuUi.Label(panel, "Version", MasterInfo.Exists ? "v" + MasterInfo.Instance.Version : "", 16f, UiRect.Anchors.BottomRight, new Vector2(-22f, 12f),
            new Vector2(120f, 22f), UiTheme.TextFont, outline: 0f, align: Engine.Rendering.TextAlignment.Right);
        popup.DefaultFocus = s.music;
        // This is the link that stores the volumes: without it, closing the popup would leave the
        // slider values only in memory.
        popup.Closed += s.OnClosed;
        s.controls = ControlsPage.Build(layer);
        return s;
    }

    /// <summary>A 0..1 toolkit slider dressed in the menu's bar and knob: the track, a gold fill inside it, the knob.</summary>
    private UiSlider SliderRow(Transform panel, string name, string caption, string icon, float y, Action<float> changed)
    {
        RowCaption(panel, name, caption, icon, y);
        var size = new Vector2(270f, 24f);
        var slider = Ui.Slider(panel, name + " Slider", size, 1f);
        slider.Rect.Place(UiRect.Anchors.Centre, new Vector2(140f, y), size);
        slider.KeyStep = KeyStep;
        Dress(slider.GetComponent<UiImage>(), "bar_track");
        Dress(slider.Fill?.GetComponent<UiImage>(), "bar_fill_gold");
        // The negative height takes 8 off the fill's stretched size, so 4 stays free above and
        // below it.
        if (slider.Fill != null) slider.Fill.SizeDelta = new Vector2(0f, -8f);   // inside the track's rim, top and bottom
        Dress(slider.Handle?.GetComponent<UiImage>(), "slider_knob", sliced: false);
        // The knob is twice the track's height, 48 for a track of 24, so it stands out above and
        // below the bar.
        if (slider.Handle != null) slider.Handle.SizeDelta = new Vector2(size.Y * 2f, size.Y * 2f);
        slider.OnValueChanged += changed;
        return slider;
    }

    /// <summary>
    /// Accepts null so that a slider lacking a fill, a handle or an image is simply left undressed
    /// there. The colour is set to white so the sprite shows untinted.
    /// </summary>
    private static void Dress(UiImage? image, string sprite, bool sliced = true)
    {
        if (image == null) return;
        image.Sprite = MenuUi.Pic(sprite);
        image.Color = Color.White;
        image.Type = sliced ? UiImageType.Sliced : UiImageType.Simple;
    }

    /// <summary>A stored volume that could not be read counts as full, as a fresh install.</summary>
    private static float Volume(float stored) => float.IsNaN(stored) ? 1f : stored;

    /// <summary>
    /// The button starts with an empty caption and its label is returned, because ShowSwitches
    /// writes the current state into it later.
    /// </summary>
    private UiLabel SwitchRow(Transform panel, string name, string caption, string icon, float y, Action press)
    {
        RowCaption(panel, name, caption, icon, y);
        var button = MenuUi.Button(panel, name + " Switch", "button_orange", "", press, UiRect.Anchors.Centre, new Vector2(140f, y), new Vector2(220f, 60f));
        return MenuUi.CaptionOf(button);
    }

    private static void RowCaption(Transform panel, string name, string caption, string icon, float y)
    {
        MenuUi.Image(panel, name + " Icon", icon, UiRect.Anchors.Centre, new Vector2(-250f, y), new Vector2(52f, 52f));
        MenuUi.Label(panel, name + " Caption", caption, 24f, UiRect.Anchors.Centre, new Vector2(-110f, y), new Vector2(200f, 34f),
            align: Engine.Rendering.TextAlignment.Left);
    }

    /// <summary>Opens on the stored volumes and the desktop options.</summary>
    public void Show()
    {
        // The model must load the stored volumes before the sliders copy them. Setting them
        // without notifying keeps opening the panel from being treated as a slider move, which
        // would send the levels to the sound manager again.
        model.Show();
        music.SetValueWithoutNotify(Volume(model.music));
        sound.SetValueWithoutNotify(Volume(model.sound));
        ShowSwitches();
        DebugCustom.Log("ShowSetting");
        popup.Show();
    }

    /// <summary>
    /// An open popup is closed and its Closed event stores the volumes. When the popup is already
    /// shut, the model is told directly, and it does nothing unless it is still marked as shown.
    /// </summary>
    public void Hide()
    {
        if (popup.IsOpen) popup.Close();
        else model.Hide();
    }

    private void OnClosed() => model.Hide();

    private void ToggleFullscreen()
    {
        var d = DesktopSettings.Current;
        // Syncing first makes the switch flip what the player sees. If the stored value is false
        // but F11 has made the window fullscreen, the sync turns it to true and the next line then
        // sets false, so the window goes back; without it the press would ask for fullscreen
        // again.
        d.SyncWithWindow();
        d.SetFullscreen(!d.fullscreen);
        ShowSwitches();
    }

    private void CycleShake()
    {
        DesktopSettings.Current.CycleShake();
        ShowSwitches();
    }

    private void ShowSwitches()
    {
        var d = DesktopSettings.Current;
        // The keys can change the window while the panel is shut, so the stored value is brought
        // up to date before the caption is written. This saves the entry if the two differ.
        d.SyncWithWindow();
        fullscreenText.Text = d.fullscreen ? MenuText.Get("menu_on", "ON") : MenuText.Get("menu_off", "OFF");
        shakeText.Text = d.screenShake switch { ScreenShakeLevel.Off => MenuText.Get("menu_off", ShakeOff), ScreenShakeLevel.Reduced => MenuText.Get("menu_shake_reduced", ShakeReduced), _ => MenuText.Get("menu_shake_full", ShakeFull) };
    }
}
