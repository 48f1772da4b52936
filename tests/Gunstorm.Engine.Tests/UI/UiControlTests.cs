/*
 * Drives sliders, toggles, toggle groups and tabs through simulated pointer and key input, then
 * checks their values, the visible parts and the change events. UiFixture supplies the host, the
 * canvas root and the input helpers, and each test disposes its own. Controls are placed by hand
 * at known canvas coordinates and the host is stepped once before input, so that clicks meet a
 * finished layout. Event handlers add to a list or counter, which shows how often a change was
 * told as well as its value.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiControlTests
{
    // A slider 400 wide from x 440 to 840 at y 360.
    private static UiSlider Slider(UiFixture f, float min = 0f, float max = 1f)
    {
        // Starts at 0.5, the value from which the key test counts its steps.
        var s = Ui.Slider(f.Root, "Volume", new Vector2(400, 20), 0.5f, min, max);
        s.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(400, 20));
        f.Host.Step();
        return s;
    }

    /// <summary>
    /// The value is the share of the width left of the pointer: (540 - 440) / 400 = 0.25. Dragging
    /// to 900 gives 1.15 and to 300 gives -0.35, which are held to 1 and 0; 700 on the 0 to 10
    /// slider gives 6.5.
    /// </summary>
    public static TheoryData<float, float, bool, float> Presses => new()
    {
        // pointer x, then dragged to → value of a 0..1 slider; whole numbers on a 0..10 one
        { 540f, 540f, false, 0.25f },
        { 540f, 900f, false, 1f },      // dragged past the end stops at the end
        { 540f, 300f, false, 0f },
        { 440f, 700f, true, 7f },        // 0..10 in whole numbers: half way between 6 and 7 goes up, not to the even 6
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void Pressing_and_dragging_set_the_value_live(float pressX, float dragX, bool whole, float expected)
    {
        using var f = new UiFixture();
        var s = Slider(f, 0f, whole ? 10f : 1f);
        s.WholeNumbers = whole;
        var seen = new List<float>();
        s.OnValueChanged += seen.Add;
        f.Press(new(pressX, 360));
        f.MoveTo(new(dragX, 360));
        Assert.Equal(expected, s.Value, 3);
        Assert.Equal(expected, seen[^1], 3);    // heard while still held
        f.Release(new(dragX, 360));
        Assert.Equal(expected, s.Value, 3);
    }

    [Fact]
    public void The_fill_and_knob_follow_the_value()
    {
        using var f = new UiFixture();
        var s = Slider(f);
        s.Value = 0.75f;
        // Lays out directly instead of stepping a frame; 0.75 of 400 is 300, so both the fill's
        // right edge and the knob's centre come to 740.
        f.Canvas.Layout();
        Assert.Equal(440f + 300f, s.Fill!.CanvasRect.Right, 2);
        Assert.Equal(740f, UiFixture.Centre(s.Handle!).X, 2);
    }

    [Fact]
    public void Left_and_right_step_a_focused_slider_and_up_and_down_leave_it()
    {
        using var f = new UiFixture();
        var s = Slider(f);
        // Canvas y grows upwards, so y 200 lies under the slider at 360 and is where Down leads.
        var below = f.Button("Below", new(640, 200));
        f.Host.Step();
        f.Events.ShowFocus(s);
        f.Tap(Key.Right);
        // One key press moves this 0 to 1 slider by 0.1: 0.5 to 0.6, then two presses left to 0.4.
        Assert.Equal(0.6f, s.Value, 3);
        f.Tap(Key.Left);
        f.Tap(Key.Left);
        Assert.Equal(0.4f, s.Value, 3);
        Assert.Same(s, f.Events.Focused);
        f.Tap(Key.Down);
        Assert.Same(below, f.Events.Focused);
    }

    [Fact]
    public void Setting_without_notify_tells_no_one()
    {
        using var f = new UiFixture();
        var s = Slider(f);
        int told = 0;
        s.OnValueChanged += _ => told++;
        s.SetValueWithoutNotify(0.9f);
        // Assigning the value it already has raises no event, so the counter is still 0.
        s.Value = 0.9f;
        Assert.Equal(0, told);
        // Out of range on purpose: the value is held to 1, and the event comes once for the change
        // from 0.9.
        s.Value = 5f;
        Assert.Equal((1, 1f), (told, s.Value));
    }

    [Fact]
    public void A_toggle_flips_by_click_and_by_submit_and_shows_its_tick()
    {
        using var f = new UiFixture();
        var t = Ui.Toggle(f.Root, "Shake", "Screen shake");
        t.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(260, 40));
        f.Host.Step();
        var seen = new List<bool>();
        t.OnValueChanged += seen.Add;
        f.Click(new(640, 360));
        Assert.True(t.IsOn);
        Assert.True(t.Checkmark!.Enabled);
        t.Focus();
        f.Tap(Key.Enter);
        Assert.False(t.IsOn);
        // IsOn has already changed; the tick is read after one more frame.
        f.Host.Step();
        Assert.False(t.Checkmark.Enabled);
        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void A_toggle_group_keeps_exactly_one_on()
    {
        using var f = new UiFixture();
        var group = Ui.Box(f.Root, "Group").Stretch().GameObject.AddComponent<UiToggleGroup>();
        var toggles = new UiToggle[3];
        for (int i = 0; i < 3; i++)
        {
            toggles[i] = Ui.Toggle(group.Transform, "T" + i, "Option " + i);
            // The middle pivot makes the given points the centres, 200, 500 and 800 at y 300, so a
            // click at (500, 300) hits the second toggle.
            toggles[i].Rect.Place(UiRect.Anchors.BottomLeft, new Vector2(200 + i * 300, 300), new Vector2(260, 40), new Vector2(0.5f, 0.5f));
            toggles[i].Group = group;
        }
        // Turned on from code, and after joining the group, so the click below has to switch it
        // off through the group.
        toggles[0].IsOn = true;
        f.Host.Step();
        f.Click(new(500, 300));
        Assert.Equal(new[] { false, true, false }, Array.ConvertAll(toggles, t => t.IsOn));
        f.Click(new(500, 300));          // clicking the one that is on keeps it on
        Assert.Same(toggles[1], group.Active);
        group.AllowSwitchOff = true;
        f.Click(new(500, 300));
        Assert.Null(group.Active);
    }

    [Fact]
    public void Tabs_show_only_the_selected_page_and_tell_changes_once()
    {
        using var f = new UiFixture();
        var panel = Ui.Box(f.Root, "Panel").Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(600, 400));
        var tabs = Ui.Tabs(panel.Transform, "Tabs", 50f, "RIFLE", "SPECIAL", "GRENADE");
        var changes = new List<int>();
        tabs.OnTabChanged += changes.Add;
        f.Host.Step();
        Assert.Equal(0, tabs.SelectedIndex);
        Assert.True(tabs.Page(0)!.ActiveSelf);
        Assert.False(tabs.Page(1)!.ActiveSelf);

        f.Click(UiFixture.Centre(tabs.Tab(2).Rect));
        Assert.Equal(2, tabs.SelectedIndex);
        Assert.Equal(new[] { false, false, true }, new[] { tabs.Page(0)!.ActiveSelf, tabs.Page(1)!.ActiveSelf, tabs.Page(2)!.ActiveSelf });
        f.Click(UiFixture.Centre(tabs.Tab(2).Rect));
        tabs.Select(1);
        // Neither the initial page 0 nor the second click on the selected tab is told. Select
        // called from code is told just like a click.
        Assert.Equal(new[] { 2, 1 }, changes);
        Assert.False(tabs.Tab(2).IsOn);
    }
}
