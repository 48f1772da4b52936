/*
 * Plays the trip from the main menu to the firing range and back in a booted game, using scripted
 * keys and clicks. AtMenu loads the menu and attaches the input device, and InRange goes on from
 * there by clicking the range button and waiting out the loading screen. Tap and ClickOn schedule
 * input on coming frames and step past them, so the result can be read as soon as they return. A
 * scene change needs a further wait of Loading.MinimumSeconds, which the tests step themselves.
 * Each test disposes the boot scope it was given.
 */
using Gunstorm.Engine;
using Gunstorm.Engine.UI;
using Gunstorm.Tests.Data.Boot;

namespace Gunstorm.Tests.Ui.Menu;

/// <summary>The firing range from the real menu and back: its button, the loading screen, and Escape's leave question in the range.</summary>
[Collection(nameof(GameData))]
public sealed class FiringRangeWayTests
{
    /// <summary>
    /// Looked up on each use, because returning from the range loads the menu scene again and an
    /// object kept from the first visit would be stale.
    /// </summary>
    private static MainMenu Menu => EngineObject.FindObjectOfType<MainMenu>()!;

    /// <summary>
    /// The caller disposes Boot. The window size set here is the one ClickOn relies on when it
    /// flips y.
    /// </summary>
    private static (BootScope Boot, ScriptedInputDevice Input) AtMenu()
    {
        var boot = new BootScope();
        boot.Host.Context.Scenes.LoadSceneNow(StaticValue.SCENE_MENU);
        var input = new ScriptedInputDevice();
        Input.Manager.AddDevice(input);
        Input.Manager.Canvas.WindowSize = new System.Numerics.Vector2(1280, 720);
        boot.Host.Step(3);
        return (boot, input);
    }

    /// <summary>
    /// The tap is due on the next frame and three frames are stepped, leaving time for the game to
    /// react before the test goes on.
    /// </summary>
    private static void Tap(BootScope boot, ScriptedInputDevice input, Key key)
    {
        input.TapKey(key, boot.Host.Context.Time.FrameCount + 1);
        boot.Host.Step(3);
    }

    /// <summary>
    /// Finds a button by its object name under the main panel; the forgiving operators make a wrong
    /// name fail right here with a null reference.
    /// </summary>
    private static UiRect MainButton(string name) => Menu.panelMainMenu.Transform.Find(name)!.GameObject.GetComponent<UiRect>()!;

    /// <summary>Clicks the middle of an element (layout y up, window y down) and lets the loading screen finish.</summary>
    private static void ClickOn(BootScope boot, ScriptedInputDevice input, UiRect target)
    {
        // A rectangle at Y 300 with height 60 has its middle at 330, which becomes 720 - 330 = 390
        // in the window. The 720 must match the height set in AtMenu.
        var r = target.CanvasRect;
        int f = boot.Host.Context.Time.FrameCount;
        // The pointer arrives a frame before the press, so the element can be under it by then,
        // and the release follows two frames later. The eight frames stepped cover the click with
        // some to spare.
        input.PointerAt(new System.Numerics.Vector2(r.X + r.Width / 2f, 720f - (r.Y + r.Height / 2f)), f + 1)
            .PointerDown(PointerButton.Left, f + 2).PointerUp(PointerButton.Left, f + 4);
        boot.Host.Step(8);
    }

    private static (BootScope Boot, ScriptedInputDevice Input) InRange()
    {
        var (boot, input) = AtMenu();
        ClickOn(boot, input, MainButton("Firing Range"));
        // The loading screen stays for at least MinimumSeconds; the extra second leaves room for
        // the scene to become active.
        boot.Host.StepSeconds(Loading.MinimumSeconds + 1f);
        return (boot, input);
    }

    [Fact]
    public void The_range_button_sits_between_campaign_and_settings_without_overlapping_them()
    {
        var (boot, _) = AtMenu();
        using var __ = boot;

        var campaign = MainButton("Campaign").CanvasRect;
        var range = MainButton("Firing Range").CanvasRect;
        var settings = MainButton("Settings").CanvasRect;
        var exit = MainButton("Exit").CanvasRect;
        // Layout y grows upward, so a button lies above another when its bottom edge, Y, is
        // greater than the other's Y + Height.
        Assert.True(campaign.Y > range.Y + range.Height, $"campaign {campaign} over range {range}");
        Assert.True(range.Y > settings.Y + settings.Height, $"range {range} over settings {settings}");
        Assert.True(settings.Y > exit.Y + exit.Height, $"settings {settings} over exit {exit}");
        Assert.True(exit.Y > 36f, $"exit {exit} clear of the hint line");
        Assert.Equal("FIRING RANGE", MenuUi.CaptionOf(MainButton("Firing Range").GameObject.GetComponent<UiButton>()!).Text);
    }

    [Fact]
    public void Down_from_campaign_focuses_the_range_button()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;

        Tap(boot, input, Key.Down);   // the first arrow only shows where the focus is
        Tap(boot, input, Key.Down);

        Assert.Equal("Firing Range", UiEventSystem.Current.Focused?.GameObject.Name);
    }

    [Fact]
    public void A_click_on_the_range_button_opens_the_range_through_the_loading_screen()
    {
        var (boot, input) = AtMenu();
        using var _ = boot;

        ClickOn(boot, input, MainButton("Firing Range"));
        // Checked before the wait, while the loading screen is still up; afterwards the active
        // scene tells whether the load arrived.
        Assert.Equal(ArenaScene.Name, Loading.nextScene);
        Assert.True(LoadingLayer.Instance!.loading.IsLoading);

        boot.Host.StepSeconds(Loading.MinimumSeconds + 1f);
        Assert.Equal(ArenaScene.Name, boot.Host.Context.Scenes.ActiveScene.Name);
        Assert.NotNull(EngineObject.FindObjectOfType<ArenaLeave>());
    }

    /// <summary>
    /// The three ways to reply to the leave question; pressing Escape a second time counts as
    /// staying.
    /// </summary>
    public enum Answer { Leave, Stay, EscapeAgain }

    [Theory]
    [InlineData(Answer.Leave, "Menu")]
    [InlineData(Answer.Stay, ArenaScene.Name)]
    [InlineData(Answer.EscapeAgain, ArenaScene.Name)]
    public void Escape_in_the_range_stops_it_and_asks_whether_to_leave(Answer answer, string endsIn)
    {
        var (boot, input) = InRange();
        using var _ = boot;
        // Both objects belong to the range scene, so they are used after the answer only in the
        // cases that stay there.
        var leave = EngineObject.FindObjectOfType<ArenaLeave>()!;
        var relay = EngineObject.FindObjectOfType<SoldierInputRelay>()!;

        Tap(boot, input, Key.Escape);
        Assert.True(leave.IsAsking);
        // The range stands still under the question, yet the pop-up has to take keys and clicks at
        // time scale 0.
        Assert.Equal(0f, boot.Host.Context.Time.TimeScale);
        var popup = Popup.Instance;
        Assert.True(popup.noticePopup.IsOpen);
        Assert.Equal((true, true), (popup.btnYes.GameObject.ActiveSelf, popup.btnNo.GameObject.ActiveSelf));
        // Tab moves between the answers; the weapon under the question stays, and the soldier's buttons are off.
        int weapon = ArenaScene.WeaponKey!.index;
        // Tab is also the key that changes the weapon in the range, so an unchanged index shows
        // the soldier did not hear it.
        Tap(boot, input, Key.Tab);
        Assert.Equal(weapon, ArenaScene.WeaponKey.index);
        Assert.False(relay.Enabled);

        switch (answer)
        {
            case Answer.Leave: ClickOn(boot, input, popup.btnYes.Rect); break;
            case Answer.Stay: ClickOn(boot, input, popup.btnNo.Rect); break;
            case Answer.EscapeAgain: Tap(boot, input, Key.Escape); break;
        }
        // Staying needs no load, but the same wait is used for every answer, so a scene change
        // that should not happen would show up too.
        boot.Host.StepSeconds(Loading.MinimumSeconds + 1f);

        Assert.Equal(endsIn, boot.Host.Context.Scenes.ActiveScene.Name);
        Assert.Equal(1f, boot.Host.Context.Time.TimeScale);
        Assert.False(popup.noticePopup.IsOpen);
        // This flag is static and outlives the scene; left set after leaving, it would carry over
        // into the next visit.
        Assert.False(ArenaLeave.Stopped);
        // After leaving, the range's objects are gone with their scene, so the remaining checks
        // apply to staying.
        if (endsIn != ArenaScene.Name) return;
        Assert.False(leave.IsAsking);
        Assert.True(relay.Enabled);
        // The same key that did nothing under the question must now change the weapon, which
        // proves the soldier's input works again.
        Tap(boot, input, Key.Tab);
        Assert.NotEqual(weapon, ArenaScene.WeaponKey.index);
    }

    /// <summary>The range's soldier keeps his grenade kinds between visits; the second visit must not trip over the first one's leftovers.</summary>
    [Fact]
    public void Leaving_the_range_and_coming_back_builds_it_afresh()
    {
        var (boot, input) = InRange();
        using var _ = boot;
        Tap(boot, input, Key.Escape);
        ClickOn(boot, input, Popup.Instance.btnYes.Rect);
        boot.Host.StepSeconds(Loading.MinimumSeconds + 1f);
        Assert.Equal(StaticValue.SCENE_MENU, boot.Host.Context.Scenes.ActiveScene.Name);

        // MainButton finds the button in the newly loaded menu, and the second visit takes the
        // same way in as the first.
        ClickOn(boot, input, MainButton("Firing Range"));
        boot.Host.StepSeconds(Loading.MinimumSeconds + 1f);

        Assert.Equal(ArenaScene.Name, boot.Host.Context.Scenes.ActiveScene.Name);
        Assert.True(ArenaScene.Soldier!.IsAlive);
        // An exception caught and logged by the engine would not fail the test by itself, so the
        // log is searched for one.
        Assert.Equal(0, boot.Log.CountContaining("Exception"));
    }
}
