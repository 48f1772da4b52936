using Gunstorm.Engine;

namespace Gunstorm;

/// <summary>
/// The range's way out: Escape (or the pad's Start) stops the yard and asks whether to leave for the main
/// menu. Leave goes there behind the loading screen; Stay, or Escape again, carries on where the player was.
/// The pad's B throws a grenade here, so unlike in the menus it does not ask.
/// </summary>
public sealed class ArenaLeave : GameBehaviour
{
    public const string PauseButton = "Pause";

    private bool _asking;
    private int _answeredFrame = -1;

    /// <summary>Whether the leave question is on screen (the yard is stopped meanwhile).</summary>
    public bool IsAsking => _asking;

    protected override void Update()
    {
        if (_asking || Time.FrameCount == _answeredFrame) return;
        if (!Input.GetButtonDown(PauseButton)) return;
        if (LoadingLayer.Instance?.loading.IsLoading ?? false) return;
        if (Popup.Live is { } open && open.layer.Count > 0) return;   // another notice answers first
        Ask();
    }

    /// <summary>Stops the yard and shows the question.</summary>
    public void Ask()
    {
        if (_asking) return;
        var popup = Popup.Instance;   // made before the stop: a new pop-up layer sets the time running
        _asking = true;
        Time.TimeScale = 0f;
        popup.Show(MenuText.Get("range_leave_question", "Leave the firing range for the main menu?"), MenuText.Get("range_leave_title", "FIRING RANGE"),
            PopupType.YesNo, Leave, Stay);
    }

    private void Stay()
    {
        _asking = false;
        _answeredFrame = Time.FrameCount;
        Time.TimeScale = 1f;
    }

    private void Leave()
    {
        _asking = false;
        _answeredFrame = Time.FrameCount;
        Time.TimeScale = 1f;
        LoadingLayer.ShowLoading(StaticValue.SCENE_MENU);
    }

    protected override void OnDestroy()
    {
        // A scene change while asking (a console command) must not leave the next scene stopped.
        if (_asking && EngineContext.HasCurrent) Time.TimeScale = 1f;
    }
}
