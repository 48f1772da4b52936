/*
 * Covers the ways into and out of the pause: losing window focus, the pause key and the panel's
 * buttons. Each test brings the HUD to a situation, triggers the change, then compares the panel
 * flag, the list of calls the game received or Time.TimeScale. The call list is compared whole and
 * in order, so calls made during setup have to be cleared first. Time.TimeScale is shared by the
 * whole engine, which is why the tests check that it returns to 1.
 */
using Gunstorm.Engine;

namespace Gunstorm.Tests.Ui.Hud;

[Collection("GameData")]
public sealed class PauseTests
{
    /// <summary>
    /// Starts the stage through the GameStart event and empties the call list, so a test's expected
    /// calls begin with its own action.
    /// </summary>
    private static HudFixture Playing()
    {
        var f = new HudFixture();
        f.Hud.hudSelectBooster.ClosePowerUpAndStartGame();
        EventDispatcher.Instance.PostEvent(EventID.GameStart);
        f.Game.Calls.Clear();
        return f;
    }

    // Losing focus pauses play, but not under the booster panel (the stage has not begun), a result screen
    // or the revive offer, where a pause panel would cover their buttons, nor while the soldier dies, where
    // resuming would cut the slow motion short.
    [Theory]
    [InlineData("playing", true)]
    [InlineData("booster panel", false)]
    [InlineData("win screen", false)]
    [InlineData("save-me offer", false)]
    [InlineData("soldier dying", false)]
    public void Focus_loss_opens_the_pause_only_over_play(string situation, bool pauses)
    {
        using var f = situation == "booster panel" ? new HudFixture() : Playing();
        if (situation == "win screen") f.Hud.hudWin.Open(new List<RewardData>());
        if (situation == "save-me offer") f.Hud.hudSaveMe.Open(0.5f);
        if (situation == "soldier dying") f.Game.IsFightRunning = false;
        // Opening the win screen or the offer may itself call the game; a second clear keeps that
        // out of the comparison.
        f.Game.Calls.Clear();

        // Focus is taken away at the engine host, so the check covers the route from the host to
        // the pause panel.
        f.Scope.Engine.Host.Context.SetFocus(false);

        Assert.Equal(pauses, f.Hud.hudPause.popupPause);
        Assert.Equal(pauses ? new[] { "pause" } : Array.Empty<string>(), f.Game.Calls.ToArray());
        Assert.Equal(pauses ? 0f : 1f, Time.TimeScale);
    }

    [Fact]
    public void The_pause_key_opens_and_closes_the_panel()
    {
        using var f = Playing();
        int now = Time.FrameCount;
        // The taps fall on now + 1 and now + 3. One step reaches the first and two more reach the
        // second, so the panel is seen open in between, and the key must still work at time scale
        // 0.
        Input.Manager.AddDevice(new ScriptedInputDevice().TapButton(HudPause.ButtonPause, now + 1).TapButton(HudPause.ButtonPause, now + 3));
        f.Step(1);
        Assert.True(f.Hud.hudPause.popupPause);
        Assert.Equal(0f, Time.TimeScale);
        f.Step(2);
        Assert.False(f.Hud.hudPause.popupPause);
        Assert.Equal(new[] { "pause", "resume" }, f.Game.Calls.ToArray());
    }

    /// <summary>
    /// Retry resumes before it reloads the stage, while leave goes to the menu at once without a
    /// resume call.
    /// </summary>
    [Theory]
    [InlineData("resume", new[] { "pause", "resume" })]
    [InlineData("retry", new[] { "pause", "resume", "units off", "load GamePlay" })]
    [InlineData("leave", new[] { "pause", "units off", "load now Menu" })]
    public void Each_pause_button_does_its_part(string button, string[] calls)
    {
        using var f = Playing();
        var pause = f.Hud.hudPause;
        pause.Open();
        if (button == "resume") pause.Resume();
        if (button == "retry") pause.Retry();
        if (button == "leave") pause.Leave();
        Assert.Equal(calls, f.Game.Calls.ToArray());
        // Leave records no resume, yet time must run again, or the menu would start frozen.
        Assert.Equal(1f, Time.TimeScale);
    }
}
