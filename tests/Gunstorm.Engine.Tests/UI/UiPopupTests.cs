/*
 * Checks that an open pop-up keeps pointer, key and back input from the screen beneath it, and
 * gives that input back once it closes. Build sets up a button with a closed pop-up above it, and
 * its handlers count into a Screen that the tests then read. Each test shows a pop-up, steps the
 * host, sends input through the fixture and compares the counters or the focus. Later classes
 * build their own layers to cover a pop-up that answers the back key itself and a layer that
 * outlives its scene.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiPopupTests
{
    private sealed class Screen
    {
        public required UiFixture F;
        public required UiButton Below;
        public required UiPopupLayer Layer;
        public required UiPopup Popup;
        public required UiButton Ok;
        /// <summary>
        /// Raised only by the handlers Build attaches, so a count that stays put proves the input
        /// never got through.
        /// </summary>
        public int BelowClicks, OkClicks, Backs, Closed;
    }

    /// <summary>
    /// Leaves the pop-up closed: a test must call Show and step the host before it blocks anything.
    /// The OK button closes its own pop-up, so submitting it raises both OkClicks and Closed.
    /// </summary>
    private static Screen Build(UiFixture f, bool closable = true)
    {
        var below = f.Button("Below", new(640, 360), new Vector2(200, 80));
        var top = Ui.Canvas("PopupCanvas", order: 100);
        var layer = Ui.PopupLayer(top.Transform);
        var popup = layer.Create("Notice", new Vector2(500, 300));
        popup.ClosableByBack = closable;
        var ok = Ui.Button(popup.Panel!.Transform, "Ok", "OK", null, new Vector2(160, 60));
        ok.Rect.Place(UiRect.Anchors.Bottom, new Vector2(0, 20), new Vector2(160, 60), new Vector2(0.5f, 0f));
        popup.DefaultFocus = ok;
        var s = new Screen { F = f, Below = below, Layer = layer, Popup = popup, Ok = ok };
        below.OnClick += () => s.BelowClicks++;
        ok.OnClick += () => { s.OkClicks++; popup.Close(); };
        f.Events.BackPressed += () => s.Backs++;
        popup.Closed += () => s.Closed++;
        f.Host.Step();
        return s;
    }

    [Fact]
    public void An_open_pop_up_blocks_the_pointer_and_the_keys_below_it()
    {
        using var f = new UiFixture();
        var s = Build(f);
        f.Click(new(640, 360));
        Assert.Equal(1, s.BelowClicks);

        s.Popup.Show();
        f.Host.Step();
        f.Click(new(640, 360));   // lands on the pop-up's panel over the button
        f.Click(new(100, 100));   // lands on the shade
        Assert.Equal(1, s.BelowClicks);
        Assert.True(f.Events.PointerOverUi);

        s.Below.Focus();          // a stale focus below cannot be submitted through the shade
        f.Host.Step();
        Assert.NotSame(s.Below, f.Events.Focused);
        // After the stale focus is refused, a navigation key lands on the pop-up's DefaultFocus,
        // which is what lets Enter reach OK.
        f.Events.Navigate(UiDirection.Down);
        Assert.Same(s.Ok, f.Events.Focused);
        f.Tap(Key.Enter);
        Assert.Equal((1, 1), (s.BelowClicks, s.OkClicks));
        Assert.False(s.Popup.IsOpen);
        Assert.Contains(UiSounds.Popup, f.Sounds);

        // OK has closed the pop-up, so the same point now hits the button again and the count goes
        // from 1 to 2.
        f.Click(new(640, 360));
        Assert.Equal(2, s.BelowClicks);
    }

    /// <summary>
    /// The expected back count is 0 in both rows: a pop-up that refuses to close still swallows the
    /// key.
    /// </summary>
    public static TheoryData<bool, bool, int> BackCases => new()
    {
        // closable by back → still open afterwards, back events reaching the screen below
        { true, false, 0 },
        { false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(BackCases))]
    public void Escape_closes_the_top_pop_up_only_when_it_allows_and_never_reaches_the_screen(bool closable, bool stillOpen, int backs)
    {
        using var f = new UiFixture();
        var s = Build(f, closable);
        s.Popup.Show();
        f.Host.Step();
        f.Tap(Key.Escape);
        Assert.Equal(stillOpen, s.Popup.IsOpen);
        Assert.Equal(backs, s.Backs);
        Assert.Equal(stillOpen ? 0 : 1, s.Closed);
        // In the closable case this second Escape finds no pop-up and Backs becomes 1; in the
        // other the pop-up is still open, swallows it again and Backs stays 0.
        f.Tap(Key.Escape);
        Assert.Equal(stillOpen ? 0 : 1, s.Backs);   // with the pop-up gone the key goes back to the screen
    }

    [Fact]
    public void Pop_ups_stack_and_close_newest_first_with_the_focus_handed_back()
    {
        using var f = new UiFixture();
        var s = Build(f);
        var second = s.Layer.Create("Question", new Vector2(300, 200));
        var yes = Ui.Button(second.Panel!.Transform, "Yes", "YES", null, new Vector2(120, 50));
        second.DefaultFocus = yes;
        s.Popup.Show();
        f.Host.Step();
        Assert.Same(s.Ok, f.Events.Focused);
        second.Show();
        f.Host.Step();
        Assert.Same(second, s.Layer.Top);
        Assert.Same(yes, f.Events.Focused);
        f.Click(FCentre(s.Ok));                // the first pop-up is covered by the second
        Assert.Equal(0, s.OkClicks);
        f.Tap(Key.Escape);
        Assert.Same(s.Popup, s.Layer.Top);
        Assert.Same(s.Ok, f.Events.Focused);
        // Two pop-ups were created but one is open, so Count follows the open ones.
        Assert.Equal(1, s.Layer.Count);
    }

    /// <summary>
    /// SetActive(false) bypasses Close, so the modal hold has to be dropped by the following step;
    /// if it stayed, ModalCount would not be 0 and the click would never reach the button.
    /// </summary>
    [Fact]
    public void Hiding_a_pop_up_by_hand_releases_its_hold_on_input()
    {
        using var f = new UiFixture();
        var s = Build(f);
        s.Popup.Show();
        f.Host.Step();
        s.Popup.GameObject.SetActive(false);   // a screen switched it off without closing it
        f.Host.Step();
        Assert.Equal(0, f.Events.ModalCount);
        f.Click(new(640, 360));
        Assert.Equal(1, s.BelowClicks);
    }

    private static Vector2 FCentre(UiButton b) => UiFixture.Centre(b.Rect);
}

public class UiPopupBackTests
{
    [Fact]
    public void A_question_can_answer_the_back_key_itself()
    {
        using var f = new UiFixture();
        var layer = Ui.PopupLayer(Ui.Canvas("Top", 100).Transform);
        var question = layer.Create("Question", new Vector2(400, 200));
        var answers = new List<string>();
        // With OnBack set, the handler does the closing itself. The expected order "no", "closed"
        // shows that the answer is recorded before Closed is raised.
        question.OnBack = () => { answers.Add("no"); question.Close(); };
        question.Closed += () => answers.Add("closed");
        question.Show();
        f.Host.Step();
        // Key down and key up are sent in separate frames so that BackConsumed can be read between
        // them. FrameCount + 1 stamps the event for the frame the next Step runs; the flag is gone
        // again one step later.
        f.Device.KeyDown(Key.Escape, f.Context.Time.FrameCount + 1);
        f.Host.Step();
        Assert.Equal(new[] { "no", "closed" }, answers);
        Assert.True(f.Events.BackConsumed);            // a pause screen reading Escape itself can tell
        f.Device.KeyUp(Key.Escape, f.Context.Time.FrameCount + 1);
        f.Host.Step();
        Assert.False(f.Events.BackConsumed);
    }
}

public class UiSceneChangeTests
{
    [Fact]
    public void A_kept_pop_up_layer_keeps_working_across_a_scene_change_and_the_old_screen_lets_go()
    {
        using var f = new UiFixture();
        var ctx = f.Context;
        UiButton? play = null;
        int plays = 0;
        ctx.Scenes.Register("Next", _ =>
        {
            var c = Ui.Canvas("Next Screen");
            play = Ui.Button(c.Transform, "Play", "PLAY", () => plays++, new Vector2(200, 80));
        });
        var overlay = Ui.Canvas("Kept", order: 100);
        EngineObject.DontDestroyOnLoad(overlay.GameObject);
        var layer = Ui.PopupLayer(overlay.Transform);
        var popup = layer.Create("Notice", new Vector2(300, 200));
        var old = f.Button("Old", new(640, 360));
        // The press begins on a button that the scene change destroys, so both the press and the
        // focus must be dropped with it rather than pass to the Play button that appears at the
        // same point.
        f.Press(new(640, 360));                      // held while the scene goes
        f.Events.ShowFocus(old);
        ctx.Scenes.LoadSceneNow("Next");
        f.Host.Step(2);
        Assert.False(old.IsAlive);
        Assert.Null(f.Events.Focused);
        f.Release(new(640, 360));
        Assert.Null(f.Events.Pressed);

        popup.Show();
        f.Host.Step();
        f.Click(new(640, 360));
        // Zero covers two things: the release over Play was not taken as a click, and the kept
        // layer's pop-up blocks the new screen as well.
        Assert.Equal(0, plays);
        f.Tap(Key.Escape);
        f.Click(new(640, 360));
        Assert.Equal(1, plays);
        Assert.True(overlay.IsAlive);
    }
}
