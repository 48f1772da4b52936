/*
 * Scripts a mouse and named buttons against the HUD's on-screen controls and checks what reaches
 * the game: posted events, input axes and the look of the buttons. Playing brings the HUD past the
 * booster panel and attaches the scripted device. The tests then schedule input relative to
 * Time.FrameCount and step the fixture up to and past those frames. The input must be scheduled
 * before the step that reaches its frame, so the order of scheduling, stepping and asserting
 * matters.
 */
using System.Numerics;
using Gunstorm.Engine;

namespace Gunstorm.Tests.Ui.Hud;

/// <summary>The mouse works the on-screen controls: the fire button holds and lets go, the stick moves the soldier's axes.</summary>
[Collection("GameData")]
public sealed class HudPointerTests
{
    /// <summary>
    /// Returns a HUD already in play; the caller disposes the fixture and schedules its input on
    /// the device handed out.
    /// </summary>
    private static HudFixture Playing(out ScriptedInputDevice device)
    {
        var f = new HudFixture(start: false);
        HudView.Build(f.Hud);
        f.Step(1);
        f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
        f.Hud.OnGameStart();
        f.Step(2);
        // Window flips y against a height of 720, so the canvas must have this size or the
        // scripted pointer would miss the controls.
        Input.Manager.Canvas.WindowSize = new Vector2(1280f, 720f);
        device = new ScriptedInputDevice();
        Input.Manager.AddDevice(device);
        // Starting the stage may post events of its own; clearing them leaves the tests with what
        // their input caused.
        f.Posted.Clear();
        return f;
    }

    // The screen pass grows upward, window pixels downward.
    private static Vector2 Window(float x, float y) => new(x, 720f - y);

    [Fact]
    public void Holding_the_fire_button_fires_until_it_is_let_go()
    {
        using var f = Playing(out var device);
        int now = Time.FrameCount;
        // Window turns (1180, 110) into pixel (1180, 610). The press is due on frame now + 1 and
        // the release on now + 6, so the first check at now + 3 falls inside the hold and the
        // second at now + 8 after it.
        device.PointerAt(Window(1280f - 100f, 110f), now + 1).PointerDown(PointerButton.Left, now + 1).PointerUp(PointerButton.Left, now + 6);

        f.Step(3);
        // The button has been down for several frames by now, yet a single true is expected:
        // holding must not post again.
        Assert.Equal(new object?[] { true }, f.Posted.Where(e => e.Id == EventID.ClickButtonShoot).Select(e => e.Param).ToArray());
        Assert.True(f.Hud.buttonFire.IsPressed);
        f.Step(5);
        Assert.Equal(new object?[] { true, false }, f.Posted.Where(e => e.Id == EventID.ClickButtonShoot).Select(e => e.Param).ToArray());
        Assert.False(f.Hud.buttonFire.IsPressed);
    }

    [Fact]
    public void Dragging_the_stick_moves_the_horizontal_axis_and_letting_go_centres_it()
    {
        using var f = Playing(out var device);
        int now = Time.FrameCount;
        // The grab at x 170 is dragged 90 pixels right at the same height, which should push the
        // horizontal axis near its end and leave the vertical one at zero.
        device.PointerAt(Window(170f, 150f), now + 1).PointerDown(PointerButton.Left, now + 1)
            .PointerAt(Window(260f, 150f), now + 3)
            .PointerUp(PointerButton.Left, now + 6);

        f.Step(4);
        Assert.True(Input.GetAxis("Horizontal") > 0.9f);
        Assert.Equal(0f, Input.GetAxis("Vertical"), 2);
        f.Step(4);
        Assert.Equal(0f, Input.GetAxis("Horizontal"));
    }

    // The buttons mirror the keys: holding a key lights its on-screen button as a press would.
    [Theory]
    [InlineData(SoldierInputRelay.ButtonFire)]
    [InlineData(SoldierInputRelay.ButtonJump)]
    [InlineData(SoldierInputRelay.ButtonGrenade)]
    public void Holding_a_key_lights_its_on_screen_button(string binding)
    {
        using var f = Playing(out var device);
        // Anything but fire and jump falls through to the grenade button, so a new row needs its
        // own branch here.
        var look = binding == SoldierInputRelay.ButtonFire ? f.Hud.buttonFire
            : binding == SoldierInputRelay.ButtonJump ? f.Hud.buttonJump : f.Hud.buttonThrowGrenade;
        int now = Time.FrameCount;
        device.HoldButton(binding, now + 1, now + 4);

        // Frame now + 2 is inside the hold; the four further steps below reach now + 6, past its
        // end at now + 4.
        f.Step(2);
        Assert.True(look.IsPressed);
        Assert.Equal(ButtonActionIngame.AlphaPressed, look.Alpha);
        f.Step(4);
        Assert.False(look.IsPressed);
    }

    // A keyboard player's fight is not covered by the stick: it rests faint until the mouse takes hold of it.
    [Fact]
    public void The_stick_rests_faint_until_the_mouse_uses_it()
    {
        using var f = Playing(out var device);
        var stick = EngineObject.FindObjectOfType<HudStickArea>()!.GameObject.GetComponent<Gunstorm.Engine.UI.UiImage>()!;
        // Key input comes first to show that playing by keyboard does not brighten the stick.
        device.HoldButton(SoldierInputRelay.ButtonJump, Time.FrameCount + 1, Time.FrameCount + 3);
        f.Step(4);
        Assert.True(stick.Color.A < 0.3f, $"alpha {stick.Color.A} before any pointer use");

        int now = Time.FrameCount;
        device.PointerAt(Window(170f, 150f), now + 1).PointerDown(PointerButton.Left, now + 1).PointerUp(PointerButton.Left, now + 3);
        // The check comes three frames after the release, so the stick has to stay bright once the
        // mouse has let go.
        f.Step(6);
        Assert.True(stick.Color.A >= 0.7f, $"alpha {stick.Color.A} after the mouse used the stick");
    }
}
