using System.Numerics;
using Gunstorm.Engine;
using Gunstorm.Engine.Rendering;

namespace Gunstorm;

/// <summary>
/// The range's way out: Escape (or the pad's Start) stops the yard and asks whether to leave for the main
/// menu. Leave goes there behind the loading screen; Stay, or Escape again, carries on where the player was.
/// The pad's B throws a grenade here, so unlike in the menus it does not ask.
/// </summary>
public sealed class ArenaLeave : GameBehaviour
{
    public const string PauseButton = "Pause";
    public const string Hint = "Esc / Start  leave the range";

    private bool _asking;
    private int _answeredFrame = -1;
    private SoldierInputRelay? _relay;

    /// <summary>Whether the leave question is on screen (the yard is stopped meanwhile).</summary>
    public bool IsAsking => _asking;

    /// <summary>
    /// Whether the range's own keys (weapon key, spawner) and the soldier's buttons are off because the
    /// question is up: Tab, Enter or the pad's A answer the question there, not the yard.
    /// </summary>
    public static bool Stopped { get; private set; }

    protected override void Update()
    {
        if (_asking || Time.FrameCount == _answeredFrame) return;
        if (!Input.GetButtonDown(PauseButton)) return;
        if (LoadingLayer.Instance?.loading.IsLoading ?? false) return;
        if (Popup.Live is { } open && open.layer.Count > 0) return;   // another notice answers first
        Ask();
    }

    /// <summary>The corner line that tells the player the way out, under the yard's other hints' look.</summary>
    public static ScreenTextMesh CreateHint()
    {
        var go = new GameObject("Leave Hint");
        go.Transform.LocalPosition = new Vector3(24f, 22f, 0f);
        var t = go.AddComponent<ScreenTextMesh>();
        t.Text = MenuText.Get("range_leave_hint", Hint);
        t.FontName = "Sans";
        t.CharacterSize = 18f;
        t.Color = new Color(1f, 1f, 1f, 0.85f);
        t.Alignment = TextAlignment.Left;
        t.OutlineColor = new Color(0.08f, 0.07f, 0.1f);
        t.OutlineWidth = 1.1f;
        t.SortingLayerName = "Overlay";
        t.SortingOrder = 40;
        return t;
    }

    /// <summary>Stops the yard and shows the question.</summary>
    public void Ask()
    {
        if (_asking) return;
        var popup = Popup.Instance;   // made before the stop: a new pop-up layer sets the time running
        _asking = true;
        Time.TimeScale = 0f;
        SetStopped(true);
        popup.Show(MenuText.Get("range_leave_question", "Back to the main menu?"), MenuText.Get("range_leave_title", "FIRING RANGE"),
            PopupType.YesNo, Leave, Stay);
    }

    /// <summary>Turns the soldier's buttons off or on; a fire button held into the question is let go.</summary>
    private void SetStopped(bool stopped)
    {
        Stopped = stopped;
        // Kept from the stop: a switched-off component is no longer found by a search.
        if (stopped) _relay = FindObjectOfType<SoldierInputRelay>();
        var relay = _relay;
        if (relay == null || !relay.IsAlive) return;
        if (stopped && Input.GetButton(SoldierInputRelay.ButtonFire)) relay.PostEvent(EventID.ClickButtonShoot, false);
        relay.Enabled = !stopped;
    }

    private void Stay()
    {
        _asking = false;
        SetStopped(false);
        _answeredFrame = Time.FrameCount;
        Time.TimeScale = 1f;
    }

    private void Leave()
    {
        _asking = false;
        Stopped = false;
        _answeredFrame = Time.FrameCount;
        Time.TimeScale = 1f;
        LoadingLayer.ShowLoading(StaticValue.SCENE_MENU);
    }

    protected override void OnDestroy()
    {
        // A scene change while asking (a console command) must not leave the next scene stopped.
        if (_asking && EngineContext.HasCurrent) Time.TimeScale = 1f;
        Stopped = false;
    }
}
