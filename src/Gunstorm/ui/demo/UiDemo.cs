/*
 * Drives the live parts of the demo screen: the builder assigns the widgets, buttons and the back
 * key call in to count, and Update animates on unscaled time. Widgets left null are skipped.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.UI;

namespace Gunstorm;

/// <summary>The moving parts of the toolkit demo: counters, the animated bar and dial, the timed pop-up.</summary>
public sealed class UiDemo : GameBehaviour
{
    public const float PopupAfterSeconds = 4f;

    public UiLabel? ClickLabel, BackLabel;
    public UiImage? Bar, Dial;
    public UiPopup? Popup;
    public UiToaster? Toaster;

    private int _clicks, _backs;
    private float _age;
    private bool _popupShown;

    protected override void Start()
    {
        UiEventSystem.Current.BackPressed += CountBack;
        ShowToast();
    }

    /// <summary>
    /// Without this the event source would go on holding and calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => UiEventSystem.Current.BackPressed -= CountBack;

    public void CountClick()
    {
        _clicks++;
        if (ClickLabel != null) ClickLabel.Text = "Clicks: " + _clicks;
    }

    private void CountBack()
    {
        _backs++;
        if (BackLabel != null) BackLabel.Text = "Back key: " + _backs;
    }

    public void OpenPopup() => Popup?.Show();

    public void ShowToast() => Toaster?.Show("Toasts fade out by themselves", UiToastLength.Long);

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        _age += dt;
        // Swings between 0.35 and 0.95, one cycle in about 7.9 seconds.
        if (Bar != null) Bar.FillAmount = 0.35f + 0.3f * (1f + MathF.Sin(_age * 0.8f));
        // One turn takes four seconds: at age 5, 1.25 wraps to 0.25.
        if (Dial != null) Dial.FillAmount = _age * 0.25f % 1f;
        if (!_popupShown && _age >= PopupAfterSeconds)
        {
            // Set once, so closing the pop-up does not bring it back on the next frame.
            _popupShown = true;
            OpenPopup();
        }
    }
}
