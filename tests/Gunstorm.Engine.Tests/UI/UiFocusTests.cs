/*
 * Drives the UI event system with scripted keys, pad buttons and mouse moves, and checks which
 * button has the focus and whether its frame shows. A test builds a UiFixture, places buttons at
 * known centres, runs a frame, then sends input and reads Events.Focused. Tap and TapPad run two
 * frames, one with the button down and one with it up, so the input has been handled when they
 * return. The later classes cover the back event, a paused game, fixed neighbours, and cycling
 * with Tab or the shoulder buttons.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiFocusTests
{
    // A little menu:      A(300,500)   B(600,500)
    //                     C(300,300)            D(700,260)
    //                          E(420,100) (wide)
    private static Dictionary<string, UiButton> Menu(UiFixture f)
    {
        // Creation order matters as well as position: with nothing focused yet, the first key
        // press lands on A.
        var map = new Dictionary<string, UiButton>
        {
            ["A"] = f.Button("A", new(300, 500)),
            ["B"] = f.Button("B", new(600, 500)),
            ["C"] = f.Button("C", new(300, 300)),
            ["D"] = f.Button("D", new(700, 260)),
            ["E"] = f.Button("E", new(420, 100), new Vector2(400, 50)),
        };
        f.Host.Step();
        return map;
    }

    /// <summary>
    /// Straight-ahead distance alone does not decide. From B going down, C is 200 lower but 300 to
    /// the side, while D is 240 lower and 100 to the side, so D wins.
    /// </summary>
    public static TheoryData<string, UiDirection, string> Moves => new()
    {
        { "A", UiDirection.Right, "B" },
        { "A", UiDirection.Down, "C" },
        { "B", UiDirection.Left, "A" },
        { "B", UiDirection.Down, "D" },
        { "C", UiDirection.Right, "D" },
        { "C", UiDirection.Down, "E" },
        { "D", UiDirection.Left, "C" },
        { "E", UiDirection.Up, "C" },
        { "A", UiDirection.Up, "A" },      // nothing above: focus stays
        { "B", UiDirection.Right, "B" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Arrows_move_the_focus_to_the_nearest_selectable_that_way(string from, UiDirection dir, string to)
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        // Focus is placed directly, with its frame showing, so the single Navigate below moves it
        // instead of merely revealing it.
        f.Events.ShowFocus(menu[from]);
        f.Events.Navigate(dir);
        Assert.Same(menu[to], f.Events.Focused);
    }

    public static TheoryData<string, Key?, GamepadButton?> Sources => new()
    {
        { "arrow key", Key.Right, null },
        { "d-pad", null, GamepadButton.DPadRight },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_first_press_shows_the_focus_and_the_next_moves_it(string name, Key? key, GamepadButton? pad)
    {
        // The name just labels the case in the test output; the discard counts as a use of the
        // parameter.
        _ = name;
        using var f = new UiFixture();
        var menu = Menu(f);
        // A row sets either the key or the pad button, which is what makes pad!.Value valid in the
        // else branch.
        void Press() { if (key is { } k) f.Tap(k); else f.TapPad(pad!.Value); }
        Press();
        Assert.Same(menu["A"], f.Events.Focused);
        Assert.True(f.Events.FocusVisible);
        // The first press was released inside the helper, so this one counts as a new press and
        // not as a hold.
        Press();
        Assert.Same(menu["B"], f.Events.Focused);
    }

    public static TheoryData<Key?, GamepadButton?> Submits => new()
    {
        { Key.Enter, null },
        { Key.Space, null },
        { null, GamepadButton.A },
    };

    [Theory]
    [MemberData(nameof(Submits))]
    public void Submit_presses_the_focused_button_once(Key? key, GamepadButton? pad)
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        int clicks = 0;
        menu["C"].OnClick += () => clicks++;
        menu["C"].Focus();
        if (key is { } k) f.Tap(k); else f.TapPad(pad!.Value);
        // Ten idle frames would expose a submit that fires again after the key is up.
        f.Host.Step(10);
        Assert.Equal(1, clicks);
        // The fixture records played sounds in this list, so one entry means the click sounded
        // once.
        Assert.Single(f.Sounds);
    }

    [Fact]
    public void After_a_click_the_first_arrow_only_shows_the_focus_where_the_click_left_it()
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        f.Click(new(600, 500));
        Assert.Same(menu["B"], f.Events.Focused);
        Assert.False(f.Events.FocusVisible);
        // The click left the focus on B with its frame hidden. This press spends itself on showing
        // the frame, and the next one moves left to A.
        f.Tap(Key.Left);
        Assert.Same(menu["B"], f.Events.Focused);
        Assert.True(f.Events.FocusVisible);
        f.Tap(Key.Left);
        Assert.Same(menu["A"], f.Events.Focused);
    }

    [Fact]
    public void A_canvas_without_keyboard_navigation_is_left_to_the_pointer()
    {
        using var f = new UiFixture();
        var hud = Ui.Canvas("Hud", order: 5);
        hud.KeyboardNavigation = false;
        // Fire lies to the right of and below the Menu button, so Right and Down would both reach
        // it if its canvas took part in navigation.
        var fire = f.Button("Fire", new(1100, 100), parent: hud.Transform);
        var menuButton = f.Button("Menu", new(300, 500));
        f.Host.Step();
        f.Tap(Key.Down);
        Assert.Same(menuButton, f.Events.Focused);
        f.Tap(Key.Right);
        f.Tap(Key.Down);
        Assert.Same(menuButton, f.Events.Focused);
        // The pointer half of the rule: the same button that the keys could not reach still
        // answers a click.
        int clicks = 0;
        fire.OnClick += () => clicks++;
        f.Click(new(1100, 100));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Holding_an_arrow_repeats_after_a_delay()
    {
        using var f = new UiFixture();
        var column = new UiButton[6];
        // R0 sits at y 650 and each following button 100 lower, down to R5 at 150, so one step
        // down is one index up.
        for (int i = 0; i < column.Length; i++) column[i] = f.Button("R" + i, new(200, 650 - i * 100));
        f.Host.Step();
        f.Events.ShowFocus(column[0]);
        // No KeyUp follows, so the key stays held for the rest of the test. The event is stamped
        // with the coming frame, as the fixture's own helpers do.
        f.Device.KeyDown(Key.Down, f.Context.Time.FrameCount + 1);
        f.Host.Step();                       // first step at once
        Assert.Same(column[1], f.Events.Focused);
        f.Host.StepSeconds(UiEventSystem.RepeatDelay * 0.8f);
        Assert.Same(column[1], f.Events.Focused);
        // This brings the hold to the delay plus one and a half intervals. Repeats fall at the
        // delay (R2) and one interval later (R3); the next is half an interval away, which leaves
        // room for frame rounding.
        f.Host.StepSeconds(UiEventSystem.RepeatDelay * 0.2f + UiEventSystem.RepeatInterval * 1.5f);
        Assert.Same(column[3], f.Events.Focused);
    }

    [Fact]
    public void Buttons_that_are_not_navigable_or_not_interactable_are_skipped()
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        menu["B"].Navigable = false;
        menu["C"].Interactable = false;
        f.Events.ShowFocus(menu["A"]);
        // With B out, D (400 right, 240 down) beats E (120 right, 400 down), although E's centre
        // is nearer in a straight line.
        f.Events.Navigate(UiDirection.Right);
        Assert.Same(menu["D"], f.Events.Focused);
        f.Events.ShowFocus(menu["A"]);
        // C would be the answer here, directly below A. With it disabled the focus passes over it
        // to E, 400 down and 120 to the side.
        f.Events.Navigate(UiDirection.Down);
        Assert.Same(menu["E"], f.Events.Focused);
    }

    [Fact]
    public void Hiding_the_focused_button_drops_the_focus()
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        menu["A"].Focus();
        menu["A"].GameObject.SetActive(false);
        f.Host.Step();
        Assert.Null(f.Events.Focused);
    }

    public static TheoryData<Key?, GamepadButton?> Backs => new() { { Key.Escape, null }, { null, GamepadButton.B } };

    [Theory]
    [MemberData(nameof(Backs))]
    public void Escape_and_B_raise_the_back_event_once(Key? key, GamepadButton? pad)
    {
        using var f = new UiFixture();
        int backs = 0;
        f.Events.BackPressed += () => backs++;
        if (key is { } k) f.Tap(k); else f.TapPad(pad!.Value);
        // Further frames after the release show that one press does not raise the event again.
        f.Host.Step(5);
        Assert.Equal(1, backs);
    }

    [Fact]
    public void Moving_the_mouse_hides_the_focus_frame_and_keys_bring_it_back()
    {
        using var f = new UiFixture();
        var menu = Menu(f);
        f.Tap(Key.Down);
        Assert.True(f.Events.FocusVisible);
        Assert.Equal(UiSelectionState.Highlighted, menu["A"].State);
        // Both points lie clear of the menu's buttons, so the Normal state checked below cannot be
        // upset by a hover.
        f.MoveTo(new(1000, 650));
        f.MoveTo(new(1100, 680));
        Assert.False(f.Events.FocusVisible);
        Assert.Equal(UiSelectionState.Normal, menu["A"].State);
        // Recorded while the frame is hidden, as the baseline for the quad count below.
        var list = f.Draw();
        f.Tap(Key.Down);
        Assert.True(f.Events.FocusVisible);
        Assert.True(f.Draw().QuadCount >= list.QuadCount + 4);   // the frame's four bars
    }
}

/// <summary>
/// Checks how back listeners are dropped and that UI input does not depend on game time.
/// </summary>
public class UiBackKeyTests
{
    /// <summary>
    /// Stands for a screen with a back handler. The handler belongs to a component, so the event
    /// system can tell when its owner has been destroyed.
    /// </summary>
    private sealed class Screen : GameBehaviour
    {
        public int Backs;
        public void OnBack() => Backs++;
    }

    [Fact]
    public void A_back_listener_whose_screen_is_gone_is_dropped_and_the_others_still_hear()
    {
        using var f = new UiFixture();
        var old = new GameObject("Old").AddComponent<Screen>();
        var current = new GameObject("Current").AddComponent<Screen>();
        int failing = 0;
        f.Events.BackPressed += old.OnBack;
        // Placed between the other two so that its exception would cut off current.OnBack if it
        // were allowed to escape.
        f.Events.BackPressed += () => { failing++; throw new InvalidOperationException("broken screen"); };
        f.Events.BackPressed += current.OnBack;
        EngineObject.Destroy(old.GameObject);
        f.Host.Step();
        f.Tap(Key.Escape);
        f.Tap(Key.Escape);
        // Two Escapes give 0, 1 and 2: the destroyed screen hears nothing, the throwing listener
        // is dropped after its first call, and the last one hears both.
        Assert.Equal((0, 1, 2), (old.Backs, failing, current.Backs));
    }

    [Fact]
    public void Buttons_work_while_the_game_is_paused()
    {
        using var f = new UiFixture();
        var b = f.Button("Resume", new(640, 360));
        int clicks = 0;
        b.OnClick += () => clicks++;
        // Frames still advance at time scale zero, so pointer and keyboard input must both get
        // through: one click from the mouse and one from Enter.
        f.Context.Time.TimeScale = 0f;
        f.Click(new(640, 360));
        b.Focus();
        f.Tap(Key.Enter);
        Assert.Equal(2, clicks);
    }
}

public class UiExplicitNavigationTests
{
    [Fact]
    public void A_fixed_neighbour_wins_over_the_nearest_one_unless_it_cannot_take_the_focus()
    {
        using var f = new UiFixture();
        var a = f.Button("A", new(300, 500));
        var near = f.Button("Near", new(600, 500));
        var far = f.Button("Far", new(1100, 100));
        f.Host.Step();
        // Near is on A's own row and would win by position, so reaching Far proves that the fixed
        // link is used.
        a.NavigateRight = far;
        f.Events.ShowFocus(a);
        f.Events.Navigate(UiDirection.Right);
        Assert.Same(far, f.Events.Focused);
        far.Interactable = false;
        // The focus is on Far after the first half, so it must go back to A before the fallback to
        // Near can be tried.
        f.Events.ShowFocus(a);
        f.Events.Navigate(UiDirection.Right);
        Assert.Same(near, f.Events.Focused);
    }
}

public class UiCycleTests
{
    [Fact]
    public void Tab_and_shift_tab_walk_the_buttons_in_drawing_order_and_wrap()
    {
        using var f = new UiFixture();
        var a = f.Button("A", new(300, 500));
        var b = f.Button("B", new(900, 100));
        // C is left of B on the same row but created after it, so an order by position would give
        // A, C, B instead of A, B, C.
        var c = f.Button("C", new(100, 100));
        f.Host.Step();
        f.Events.ShowFocus(a);
        f.Tap(Key.Tab);
        Assert.Same(b, f.Events.Focused);
        // From B these two taps go to C and then wrap round to A.
        f.Tap(Key.Tab);
        f.Tap(Key.Tab);
        Assert.Same(a, f.Events.Focused);
        // Shift goes down in the same frame as the Tab that follows and is not released, so Tab
        // steps backwards from A and wraps to C.
        f.Device.KeyDown(Key.LeftShift, f.Context.Time.FrameCount + 1);
        f.Tap(Key.Tab);
        Assert.Same(c, f.Events.Focused);
    }

    [Fact]
    public void The_pads_shoulder_buttons_turn_the_tabs_round()
    {
        using var f = new UiFixture();
        var tabs = Ui.Tabs(Ui.Box(f.Root, "Panel", new Vector2(600, 400)).Transform, "Tabs", 50f, "DAILY", "ACHIEVEMENTS", "EVENTS");
        f.Host.Step();
        f.TapPad(GamepadButton.RightBumper);
        Assert.Equal(1, tabs.SelectedIndex);
        f.TapPad(GamepadButton.LeftBumper);
        // Three tabs: the right bumper went from 0 to 1, and the two left presses go to 0 and then
        // wrap to 2.
        f.TapPad(GamepadButton.LeftBumper);
        Assert.Equal(2, tabs.SelectedIndex);
    }
}
