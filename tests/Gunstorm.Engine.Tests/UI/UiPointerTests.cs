/*
 * Checks how the mouse works on buttons: which press and release pairs count as clicks, what
 * blocks or lets through the pointer, and how a button looks and reports while hovered, pressed,
 * held or disabled. The fixture's Press, MoveTo and Release run one frame apiece, so a gesture is
 * a sequence of calls with its state readable in between. Handlers count or log what they hear,
 * and the drawing tests inspect the picture or the recorded quads.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiPointerTests
{
    /// <summary>
    /// Inside is used as the centre of the button under test, and Elsewhere is well clear of it.
    /// </summary>
    private static readonly Vector2 Inside = new(300, 300), Elsewhere = new(900, 600);

    public static TheoryData<string, Vector2, Vector2, int> Presses => new()
    {
        // name, where the press starts, where it ends → clicks
        { "press and release inside", Inside, Inside, 1 },
        { "released outside", Inside, Elsewhere, 0 },
        { "pressed outside, released inside", Elsewhere, Inside, 0 },
        { "dragged off and back on", Inside, Inside + new Vector2(40, 0), 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_click_needs_the_press_to_start_and_end_on_the_button(string name, Vector2 from, Vector2 to, int clicks)
    {
        _ = name;
        using var f = new UiFixture();
        var button = f.Button("B", Inside, new Vector2(120, 60));
        int count = 0;
        button.OnClick += () => count++;
        f.Press(from);
        // The pointer leaves in every row, so what counts is where the press began and ended, not
        // the path between.
        f.MoveTo(Elsewhere);   // wanders off while held
        f.Release(to);
        Assert.Equal(clicks, count);
    }

    [Fact]
    public void Holding_the_press_gives_one_click_on_release_only()
    {
        using var f = new UiFixture();
        var button = f.Button("B", Inside);
        int count = 0;
        button.OnClick += () => count++;
        f.Press(Inside);
        // A button that clicked on press, or repeated while held, would be caught during these
        // frames.
        f.Host.Step(30);
        Assert.Equal(0, count);
        Assert.True(button.IsPressed);
        Assert.Equal(UiSelectionState.Pressed, button.State);
        f.Release(Inside);
        f.Host.Step(5);
        Assert.Equal(1, count);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void The_pointer_over_a_button_highlights_it_and_leaving_clears_it()
    {
        using var f = new UiFixture();
        var button = f.Button("B", Inside);
        f.MoveTo(Inside);
        Assert.True(button.IsHovered);
        Assert.Equal(UiSelectionState.Highlighted, button.State);
        f.MoveTo(Elsewhere);
        Assert.False(button.IsHovered);
        Assert.Equal(UiSelectionState.Normal, button.State);
    }

    /// <summary>
    /// Each action gets the finished button and blocks it in one way. The group goes on the
    /// button's parent, and the cover is created after the holder, so it lies on top.
    /// </summary>
    public static TheoryData<string, Action<UiButton, UiFixture>> Blocked => new()
    {
        { "not interactable", (b, _) => b.Interactable = false },
        { "disabled component", (b, _) => b.Enabled = false },
        { "hidden", (b, _) => b.GameObject.SetActive(false) },
        { "group above not interactable", (b, f) => b.Transform.Parent!.GameObject.AddComponent<UiGroup>().Interactable = false },
        { "covered by a later picture", (b, f) => Ui.Image(f.Root, "Cover", null, null, new Vector2(400, 400)).Rect.Place(UiRect.Anchors.BottomLeft, Inside, new Vector2(400, 400), new Vector2(0.5f, 0.5f)) },
    };

    [Theory]
    [MemberData(nameof(Blocked))]
    public void A_button_that_cannot_be_pressed_neither_clicks_nor_sounds(string name, Action<UiButton, UiFixture> block)
    {
        _ = name;
        using var f = new UiFixture();
        var holder = Ui.Box(f.Root, "Holder");
        // Filling the canvas keeps the holder's bottom-left corner at the canvas origin, so the
        // button's centre is still at Inside.
        holder.Stretch();
        var button = f.Button("B", Inside, parent: holder.Transform);
        int count = 0;
        button.OnClick += () => count++;
        block(button, f);
        f.Click(Inside);
        Assert.Equal(0, count);
        Assert.Empty(f.Sounds);
    }

    [Fact]
    public void A_click_plays_the_button_sound_before_its_handler()
    {
        using var f = new UiFixture();
        var button = f.Button("B", Inside);
        button.ClickSound = "sfx_click";
        var order = new List<string>();
        // Replaces the fixture's recorder so that sounds and clicks share one list and their order
        // can be compared.
        f.Events.SoundPlayer = s => order.Add("sound " + s);
        button.OnClick += () => order.Add("click");
        f.Click(Inside);
        Assert.Equal(new[] { "sound sfx_click", "click" }, order);
    }

    [Fact]
    public void A_group_that_lets_the_pointer_through_reaches_the_button_below()
    {
        using var f = new UiFixture();
        var button = f.Button("B", Inside);
        int count = 0;
        button.OnClick += () => count++;
        var cover = Ui.Image(f.Root, "Cover", null, null, new Vector2(400, 400));
        cover.Rect.Place(UiRect.Anchors.BottomLeft, Inside, new Vector2(400, 400), new Vector2(0.5f, 0.5f));
        cover.GameObject.AddComponent<UiGroup>().BlocksRaycasts = false;
        f.Click(Inside);
        Assert.Equal(1, count);
        // The picture itself still counts as a pointer target, so it is the group's setting that
        // let the click through.
        Assert.True(cover.IsRaycastTarget);
    }

    [Fact]
    public void A_button_on_a_higher_canvas_wins_where_two_overlap()
    {
        using var f = new UiFixture();
        var low = f.Button("Low", Inside);
        var top = Ui.Canvas("Top", order: 10);
        var high = f.Button("High", Inside, parent: top.Transform);
        // Runs a frame with both canvases in place before the click has to choose between them.
        f.Host.Step();
        int lowClicks = 0, highClicks = 0;
        low.OnClick += () => lowClicks++;
        high.OnClick += () => highClicks++;
        f.Click(Inside);
        Assert.Equal((0, 1), (lowClicks, highClicks));
    }

    [Fact]
    public void Destroying_the_pressed_button_mid_press_is_harmless()
    {
        using var f = new UiFixture();
        var button = f.Button("B", Inside);
        int count = 0;
        button.OnClick += () => count++;
        f.Press(Inside);
        EngineObject.Destroy(button.GameObject);
        f.Host.Step();
        f.Release(Inside);
        Assert.Equal(0, count);
        // The system must also let go of the destroyed button, not just skip its click.
        Assert.Null(f.Events.Pressed);
    }
}

public class UiLooksTests
{
    private static readonly Sprite Normal = new("normal", new Texture("t/n", 8, 8)), Hover = new("hover", new Texture("t/h", 8, 8)),
        Down = new("down", new Texture("t/d", 8, 8)), Off = new("off", new Texture("t/o", 8, 8));

    public static TheoryData<string, UiSelectionState> States => new()
    {
        { "normal", UiSelectionState.Normal },
        { "hover", UiSelectionState.Highlighted },
        { "pressed", UiSelectionState.Pressed },
        { "disabled", UiSelectionState.Disabled },
    };

    /// <summary>
    /// Gives the button a picture per state, then brings it into the wanted state by real input
    /// where the state comes from the pointer. The check at the end makes a failure here show up as
    /// a setup problem and not as a wrong look.
    /// </summary>
    private static UiButton InState(UiFixture f, UiSelectionState state, UiTransition transition)
    {
        var b = f.Button("B", new(300, 300));
        b.Transition = transition;
        var img = (UiImage)b.TargetGraphic!;
        img.Sprite = Normal;
        // Not white, so a tint that replaced the colour instead of multiplying it would show.
        img.Color = new Color(0.5f, 0.5f, 1f, 1f);
        b.HighlightedSprite = Hover;
        b.PressedSprite = Down;
        b.DisabledSprite = Off;
        f.Host.Step();
        switch (state)
        {
            case UiSelectionState.Highlighted: f.MoveTo(new(300, 300)); break;
            case UiSelectionState.Pressed: f.Press(new(300, 300)); break;
            case UiSelectionState.Disabled: b.Interactable = false; f.Host.Step(); break;
            default: f.MoveTo(new(900, 600)); break;
        }
        Assert.Equal(state, b.State);
        return b;
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Tint_looks_multiply_the_colour_the_screen_chose(string name, UiSelectionState state)
    {
        _ = name;
        using var f = new UiFixture();
        var b = InState(f, state, UiTransition.ColorTint);
        var img = (UiImage)b.TargetGraphic!;
        var expected = state switch
        {
            UiSelectionState.Highlighted => b.HighlightedColor,
            UiSelectionState.Pressed => b.PressedColor,
            UiSelectionState.Disabled => b.DisabledColor,
            _ => b.NormalColor,
        };
        Assert.Equal(expected, img.StateTint);
        // The tint is held apart from the chosen colour, and the two meet in DrawColor: a red tint
        // of 0.8 would draw as 0.4.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 1f), img.Color);
        Assert.Equal(0.5f * expected.R, img.DrawColor.R, 4);
        Assert.Same(Normal, img.Sprite);
    }

    [Theory]
    [MemberData(nameof(States))]
    public void Sprite_swap_looks_show_the_state_picture_and_come_back(string name, UiSelectionState state)
    {
        using var f = new UiFixture();
        var b = InState(f, state, UiTransition.SpriteSwap);
        var img = (UiImage)b.TargetGraphic!;
        // Translates the picture's name into the case name: off stands for disabled and down for
        // pressed.
        Assert.Equal(name, img.Sprite!.Name == "off" ? "disabled" : img.Sprite.Name == "down" ? "pressed" : img.Sprite.Name == "hover" ? "hover" : "normal");
        // Undoes whichever state the row set up: enables the button, ends a press and takes the
        // pointer away. Steps that do not apply to the row change nothing.
        b.Interactable = true;
        f.Release(new(900, 600));
        f.MoveTo(new(950, 650));
        Assert.Same(Normal, img.Sprite);
    }
}

public class UiHoldTests
{
    /// <summary>
    /// Up is heard in both rows, and before the click when there is one, so code that acts while a
    /// button is held can rely on being told to stop.
    /// </summary>
    public static TheoryData<string, Vector2, string> Ends => new()
    {
        // how the hold ends → what the button heard
        { "released on it", new(300, 300), "down up click" },
        { "released elsewhere", new(900, 600), "down up" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_held_button_tells_down_and_up_wherever_the_press_ends(string name, Vector2 releaseAt, string heard)
    {
        _ = name;
        using var f = new UiFixture();
        var b = f.Button("Fire", new(300, 300));
        var log = new List<string>();
        b.OnDown += () => log.Add("down");
        b.OnUp += () => log.Add("up");
        b.OnClick += () => log.Add("click");
        f.Press(new(300, 300));
        f.Host.Step(10);
        Assert.True(b.IsHeld);
        f.Release(releaseAt);
        Assert.Equal(heard, string.Join(' ', log));
        Assert.False(b.IsHeld);
    }

    [Fact]
    public void Hiding_a_held_button_ends_its_hold()
    {
        using var f = new UiFixture();
        var b = f.Button("Fire", new(300, 300));
        int ups = 0;
        b.OnUp += () => ups++;
        f.Press(new(300, 300));
        b.GameObject.SetActive(false);
        f.Release(new(300, 300));
        // One up in total: the later release must not add a second to the hold that hiding ended.
        Assert.Equal(1, ups);
    }
}

public class UiHoverGlowTests
{
    [Fact]
    public void Hover_brightens_even_a_white_picture_by_an_added_pass()
    {
        using var f = new UiFixture();
        var b = f.Button("B", new(300, 300));
        var img = (UiImage)b.TargetGraphic!;
        img.Sprite = new Sprite("face", new Texture("t/face", 8, 8));
        img.Color = Color.White;
        f.Host.Step();
        // Draws afresh, counts the quads that use the button's own texture and hands back the
        // additive one, or null if there is none. The texture filter keeps other quads out of the
        // count.
        int Passes(out RecordedQuad? glow)
        {
            glow = null;
            int n = 0;
            foreach (var q in f.Draw().Quads)
            {
                if (q.Texture.Path != "t/face") continue;
                n++;
                if (q.Blend == BlendMode.Additive) glow = q;
            }
            return n;
        }
        Assert.Equal(1, Passes(out var none));
        Assert.Null(none);
        f.MoveTo(new(300, 300));
        Assert.Equal(2, Passes(out var glow));
        // Multiplying cannot make white any brighter, so the part of the highlight above one is
        // added in a second pass: a highlight of 1.2 would add 0.2.
        Assert.Equal(b.HighlightedColor.R - 1f, glow!.Value.Color.R, 3);
        // Guards the default highlight itself: at one or below, the added pass would brighten
        // nothing.
        Assert.True(glow.Value.Color.R > 0f);
    }
}
