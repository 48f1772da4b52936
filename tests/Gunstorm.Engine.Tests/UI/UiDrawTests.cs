/*
 * Checks what the UI sends to the renderer by recording the draw list and reading its quads and
 * texts. Most tests build a small tree under the UiFixture root, draw it once and compare order,
 * colour or edges with values worked out by hand. One test draws the same screen repeatedly and
 * counts allocated bytes instead. Two further classes cover the split between world and screen
 * passes and the way a picture is sized to its box or its pixels.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// Hides a number in the red channel, so a quad can be traced back to its element: 3 is stored
    /// as 0.3 and read back as the rounded red * 10. Numbers above 10 would leave the colour range.
    /// </summary>
    private static Color Tag(int i) => new(i / 10f, 0f, 0f, 1f);

    [Fact]
    public void Elements_draw_in_hierarchy_order_and_hidden_branches_not_at_all()
    {
        using var f = new UiFixture();
        var a = Ui.Image(f.Root, "A", null, Tag(1), new Vector2(10, 10));
        Ui.Image(a.Transform, "A1", null, Tag(2), new Vector2(10, 10));
        var a2 = Ui.Image(a.Transform, "A2", null, Tag(3), new Vector2(10, 10));
        Ui.Image(a2.Transform, "A2x", null, Tag(4), new Vector2(10, 10));
        Ui.Image(f.Root, "B", null, Tag(5), new Vector2(10, 10));
        var hidden = Ui.Image(f.Root, "Hidden", null, Tag(6), new Vector2(10, 10));
        Ui.Image(hidden.Transform, "UnderHidden", null, Tag(7), new Vector2(10, 10));
        hidden.GameObject.SetActive(false);
        var list = f.Draw();
        var reds = new List<float>();
        foreach (var q in list.Quads) reds.Add(MathF.Round(q.Color.R * 10f));
        // A parent comes before its children and a whole branch before the next sibling: A, A1,
        // A2, A2x, B. Tags 6 and 7 are missing, as switching off the parent also hides the child.
        Assert.Equal(new float[] { 1, 2, 3, 4, 5 }, reds);

        // Moving a sibling to the end draws it last.
        a.Transform.SetAsLastSibling();
        reds.Clear();
        foreach (var q in f.Draw().Quads) reds.Add(MathF.Round(q.Color.R * 10f));
        // The children travel with A, in the same order among themselves.
        Assert.Equal(new float[] { 5, 1, 2, 3, 4 }, reds);
    }

    [Fact]
    public void Group_alphas_multiply_down_the_branch_with_the_element_colour()
    {
        using var f = new UiFixture();
        var outer = Ui.Box(f.Root, "Outer");
        outer.GameObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var inner = Ui.Box(outer.Transform, "Inner");
        inner.GameObject.AddComponent<UiGroup>().Alpha = 0.5f;
        var img = Ui.Image(inner.Transform, "Img", null, new Color(1, 1, 1, 0.8f), new Vector2(10, 10));
        var label = Ui.Label(inner.Transform, "Text", "hi");
        var list = f.Draw();
        // 0.5 * 0.5 from the two groups times the picture's own 0.8 is 0.2; the label, with full
        // alpha of its own, keeps 0.25.
        Assert.Equal(0.2f, list.Quads[0].Color.A, 4);
        Assert.Equal(0.25f, list.Texts[0].Color.A, 4);
        _ = img;
        _ = label;
    }

    [Fact]
    public void A_sliced_picture_keeps_its_corners_at_pixel_size_whatever_the_box()
    {
        using var f = new UiFixture();
        var tex = new Texture("test/frame", 64, 64);
        var sprite = new Sprite("frame", tex, pixelsPerUnit: 100f, border: new Vector4(16, 16, 16, 16));
        var img = Ui.Image(f.Root, "Frame", sprite, null, new Vector2(300, 120));
        img.Type = UiImageType.Sliced;
        img.Rect.Place(UiRect.Anchors.BottomLeft, new Vector2(100, 100), new Vector2(300, 120), Vector2.Zero);
        var list = f.Draw();
        // Three columns by three rows, listed from the bottom left to the top right; the two
        // asserts by index below rely on that order.
        Assert.Equal(9, list.QuadCount);
        var first = list.Quads[0];   // bottom-left corner piece
        // The box spans 100 to 400 by 100 to 220, and a 16 pixel border stays 16 units wide: the
        // first corner ends at 116, the last begins at 400 - 16 = 384.
        Assert.Equal(100f, first.MinX, 3);
        Assert.Equal(116f, first.MaxX, 3);
        Assert.Equal(116f, first.MaxY, 3);
        var last = list.Quads[8];    // top-right corner piece
        Assert.Equal(384f, last.MinX, 3);
        Assert.Equal(400f, last.MaxX, 3);
        Assert.Equal(220f, last.MaxY, 3);
    }

    /// <summary>
    /// A quarter of 200 is 50, so filling from the left ends at 150 and from the right begins at
    /// 300 - 50 = 250. The sliced bar at one half becomes a box 100 wide.
    /// </summary>
    public static TheoryData<string, UiImageType, FillMethod, FillOrigin, float, float, float> Fills => new()
    {
        // name, type, method, origin, amount → drawn left and right edges of a 200-wide box at x 100
        { "simple horizontal from the left", UiImageType.Simple, FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100f, 150f },
        { "simple horizontal from the right", UiImageType.Simple, FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 300f },
        { "sliced bar shrinks its box", UiImageType.Sliced, FillMethod.Horizontal, FillOrigin.Left, 0.5f, 100f, 200f },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Fills_cut_the_picture_from_their_origin(string name, UiImageType type, FillMethod method, FillOrigin origin, float amount, float left, float right)
    {
        _ = name;
        using var f = new UiFixture();
        var sprite = new Sprite("bar", new Texture("test/bar", 40, 20), border: new Vector4(8, 8, 8, 8));
        var img = Ui.Image(f.Root, "Bar", sprite, null, new Vector2(200, 40));
        img.Rect.Place(UiRect.Anchors.BottomLeft, new Vector2(100, 100), new Vector2(200, 40), Vector2.Zero);
        img.Type = type;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        var list = f.Draw();
        float min = float.MaxValue, max = float.MinValue;
        // A sliced picture gives several quads, so the outer edges are taken over the whole list.
        foreach (var q in list.Quads) { min = MathF.Min(min, q.MinX); max = MathF.Max(max, q.MaxX); }
        Assert.Equal(left, min, 3);
        Assert.Equal(right, max, 3);
    }

    [Fact]
    public void A_radial_fill_covers_the_share_of_the_box_asked_for()
    {
        using var f = new UiFixture();
        var img = Ui.Image(f.Root, "Dial", new Sprite("dial", new Texture("test/dial", 100, 100)), null, new Vector2(100, 100));
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.375f;
        var list = f.Draw();
        float area = 0f;
        // Adds up absolute areas, so the winding of a piece doesn't matter. The sum must come to
        // 3750 of 10000, which a gap or an overlap between pieces would upset.
        foreach (var q in list.Quads) area += MathF.Abs(q.Area);
        Assert.Equal(0.375f * 100f * 100f, area, 0);
    }

    [Fact]
    public void A_steady_screen_lays_out_routes_and_draws_without_allocating()
    {
        using var f = new UiFixture();
        var panel = Ui.Panel(f.Root, "Panel", new Vector2(600, 400));
        for (int i = 0; i < 6; i++)
        {
            var b = Ui.Button(panel.Transform, "B" + i, "BUTTON " + i, null, new Vector2(160, 50));
            // Integer division lays the six buttons out in two columns at -100 and 100 and three
            // rows at -70, 0 and 70.
            b.Rect.Place(UiRect.Anchors.Centre, new Vector2(i % 2 * 200 - 100, i / 2 * 70 - 70), new Vector2(160, 50));
        }
        // Colour markup and wrapping are there so that the measurement includes a text that needs
        // both.
        var label = Ui.Label(panel.Transform, "Text", "A <color=yellow>long</color> line that wraps inside the panel box", 22f);
        label.Wrap = true;
        label.Rect.SizeDelta = new Vector2(300, 100);
        var list = new RecordingDrawList();
        var render = f.Context.GetSystem<RenderSystem>();
        // Pointer and key input come before the warm-up, so the changes they cause are over when
        // counting begins.
        f.MoveTo(new(540, 290));
        f.Tap(Key.Down);
        // Five uncounted frames let first-time work and buffer growth happen outside the
        // measurement. The same list is cleared and used again, since a new one per frame would
        // itself allocate.
        for (int i = 0; i < 5; i++) { f.Host.Step(); list.Clear(); render.Draw(list, true); }
        long bytes = Allocations.BestOf(3, () =>
        {
            for (int i = 0; i < 20; i++)
            {
                f.Host.Step();
                list.Clear();
                render.Draw(list, true);
            }
        });
        Assert.Equal(0, bytes);
    }
}

/// <summary>
/// Every drawn thing gets a texture path of its own, which makes the recorded quads a readable list
/// of who drew in which pass and order.
/// </summary>
public class UiPassTests
{
    [Fact]
    public void Canvases_draw_over_the_world_in_the_screen_pass_and_under_the_scene_fade()
    {
        using var f = new UiFixture();
        var world = new GameObject("World Sprite").AddComponent<SpriteRenderer>();
        world.Sprite = new Sprite("w", new Texture("t/world", 4, 4));
        Ui.Image(f.Root, "Panel", new Sprite("p", new Texture("t/panel", 4, 4)), null, new Vector2(100, 100));
        var fader = new GameObject("Fader").AddComponent<ScreenFader>();
        fader.Alpha = 1f;
        // An order of 500 puts this canvas over the fixture's own, yet the fader must still come
        // after it.
        var front = Ui.Canvas("Front", order: 500);
        Ui.Image(front.Transform, "Front Panel", new Sprite("f", new Texture("t/front", 4, 4)), null, new Vector2(100, 100));
        f.Host.Step();

        var worldPass = new RecordingDrawList();
        f.Context.GetSystem<RenderSystem>().Draw(worldPass, screenSpace: false);
        // Assert.Single also proves that no canvas or fader quad slips into the world pass.
        Assert.Equal("t/world", Assert.Single(worldPass.Quads.ToArray()).Texture.Path);

        var screen = f.Draw();
        var order = new List<string>();
        foreach (var q in screen.Quads) order.Add(q.Texture.Path);
        // The fader draws with the shared white texture, so that path in last place means the fade
        // covers both canvases.
        Assert.Equal(new[] { "t/panel", "t/front", Texture.White.Path }, order);
    }
}

public class UiImageFitTests
{
    /// <summary>
    /// The scale is the smaller of the two side ratios: for 50 by 50 in 200 by 100 it is min(4, 2)
    /// = 2, giving 100 by 100 from 640 - 50 = 590 and 360 - 50 = 310. The tall box gives min(1.25,
    /// 5) = 1.25, so 100 by 50.
    /// </summary>
    public static TheoryData<Vector2, Vector2, RectangleF> Fits => new()
    {
        // box size, picture size in pixels → drawn area of a box centred at (640, 360)
        { new(200, 100), new(50, 50), new(590, 310, 100, 100) },     // wide box, square icon: bars left and right
        { new(100, 200), new(80, 40), new(590, 335, 100, 50) },      // tall box, wide icon
        { new(100, 50), new(200, 100), new(590, 335, 100, 50) },     // same shape: fills the box
    };

    [Theory]
    [MemberData(nameof(Fits))]
    public void Preserve_aspect_fits_the_picture_inside_its_box(Vector2 box, Vector2 picture, RectangleF drawn)
    {
        using var f = new UiFixture();
        var icon = Ui.Image(f.Root, "Icon", new Sprite("icon", new Texture("t/icon", (int)picture.X, (int)picture.Y)), null, box);
        icon.PreserveAspect = true;
        var q = f.Draw().Quads[0];
        // Turns the quad's edges into position and size to match the form of the expected
        // rectangle.
        UiLayoutTests.AssertRect(drawn, new RectangleF(q.MinX, q.MinY, q.MaxX - q.MinX, q.MaxY - q.MinY));
    }

    /// <summary>
    /// The layout size is pixels * 100 / pixels per unit, so 120 at 200 gives 60.
    /// </summary>
    public static TheoryData<float, Vector2> NativeSizes => new()
    {
        // pixels per unit of the picture → layout size of a 120×60 picture
        { 100f, new(120, 60) },
        { 200f, new(60, 30) },    // kit pictures are drawn at twice the size
    };

    [Theory]
    [MemberData(nameof(NativeSizes))]
    public void Native_size_follows_the_pictures_pixels_per_unit(float ppu, Vector2 size)
    {
        using var f = new UiFixture();
        // No size is passed, which makes the picture take its native one.
        var img = Ui.Image(f.Root, "Img", new Sprite("s", new Texture("t/s", 120, 60), pixelsPerUnit: ppu));
        Assert.Equal(size, img.Rect.SizeDelta);
        var q = f.Draw().Quads[0];
        Assert.Equal(size.X, q.MaxX - q.MinX, 3);
    }
}
