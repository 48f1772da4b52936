/*
 * Checks the geometry under the UI: how anchors, pivot, size and scale become a box on the
 * 1280×720 screen pass, how a canvas of another reference size is fitted into it, and how window
 * pixels map back to it. Tests set the inputs, call Canvas.Layout and compare CanvasRect, which
 * holds the result of the last layout. The coordinates have y up, apart from window pixels, which
 * run down.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// Size is the anchor span times the canvas plus the size delta; the pivot then sits on the
    /// anchor point plus the anchored position. In the second row the anchor (0, 720) moved by (20,
    /// -30) gives (20, 690), and a pivot at the top of a box 100 high puts its bottom at 590.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, RectangleF> Boxes => new()
    {
        // name, anchor min, anchor max, pivot, size delta, anchored position → box on a 1280×720 canvas
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 100), Vector2.Zero, new(540, 310, 200, 100) },
        { "top-left corner, pivot top-left, moved in", new(0, 1), new(0, 1), new(0, 1), new(200, 100), new(20, -30), new(20, 590, 200, 100) },
        { "bottom-right, pivot bottom-right", new(1, 0), new(1, 0), new(1, 0), new(100, 40), new(-10, 10), new(1170, 10, 100, 40) },
        { "stretched with a negative size delta keeps margins", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40, -20), Vector2.Zero, new(20, 10, 1240, 700) },
        { "stretched across the top strip", new(0, 1), new(1, 1), new(0.5f, 1), new(0, 80), Vector2.Zero, new(0, 640, 1280, 80) },
        { "pivot off the box moves it by its size", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 0), new(100, 100), Vector2.Zero, new(640, 360, 100, 100) },
    };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void A_box_follows_its_anchors_pivot_and_size(string name, Vector2 min, Vector2 max, Vector2 pivot, Vector2 size, Vector2 pos, RectangleF expected)
    {
        _ = name;
        using var f = new UiFixture();
        var r = Ui.Box(f.Root, "Box");
        r.AnchorMin = min;
        r.AnchorMax = max;
        r.Pivot = pivot;
        r.SizeDelta = size;
        r.AnchoredPosition = pos;
        f.Canvas.Layout();
        AssertRect(expected, r.CanvasRect);
    }

    [Fact]
    public void Stretch_margins_and_parent_scale_reach_the_children()
    {
        using var f = new UiFixture();
        var panel = Ui.Box(f.Root, "Panel").Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(400, 200));
        var inner = Ui.Box(panel.Transform, "Inner").Stretch(10, 20, 30, 40);
        f.Canvas.Layout();
        // The panel covers 440 to 840 by 260 to 460. The margins run left, bottom, right, top: x
        // 440 + 10, y 260 + 20, width 400 - 10 - 30, height 200 - 20 - 40.
        AssertRect(new RectangleF(450, 280, 360, 140), inner.CanvasRect);

        // Scaling the panel about its centre (the pop of a tween) scales the whole branch with it.
        panel.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        f.Canvas.Layout();
        // Distances from the centre (640, 360) are halved: x is 640 - 190 / 2 = 545 and y is 360 -
        // 80 / 2 = 320.
        AssertRect(new RectangleF(545, 320, 180, 70), inner.CanvasRect);
        Assert.Equal(new Vector2(0.5f, 0.5f), inner.CanvasScale);
    }

    /// <summary>
    /// The scale is the smaller of 1280 / width and 720 / height, and the space left over is split
    /// evenly. For 1024×768 that is 0.9375, giving a width of 960 and 160 on either side.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2> References => new()
    {
        // reference layout size → scale to the 1280×720 pass and offset of its bottom-left corner
        { new(1280, 720), 1f, Vector2.Zero },
        { new(1920, 1080), 2f / 3f, Vector2.Zero },
        { new(1024, 768), 720f / 768f, new((1280f - 1024f * 720f / 768f) / 2f, 0f) },
        { new(1280, 600), 1f, new(0f, 60f) },
    };

    [Theory]
    [MemberData(nameof(References))]
    public void A_reference_layout_is_scaled_to_fit_and_centred_with_bars(Vector2 reference, float scale, Vector2 offset)
    {
        using var f = new UiFixture();
        f.Canvas.ReferenceSize = reference;
        var corner = Ui.Box(f.Root, "TopRight").Place(UiRect.Anchors.TopRight, Vector2.Zero, new Vector2(100, 100));
        f.Canvas.Layout();
        Assert.Equal(scale, f.Canvas.Scale, 4);
        Assert.Equal(offset.X, f.Canvas.Offset.X, 3);
        Assert.Equal(offset.Y, f.Canvas.Offset.Y, 3);
        // The top-right corner of the layout lands on the top-right corner of the fitted area.
        Assert.Equal(offset.X + reference.X * scale, corner.CanvasRect.Right, 3);
        // Bottom is Y plus Height, which with y up is the upper edge of the box.
        Assert.Equal(offset.Y + reference.Y * scale, corner.CanvasRect.Bottom, 3);
        Assert.Equal(100f * scale, corner.CanvasRect.Width, 3);
    }

    /// <summary>
    /// The window shows the largest 16:9 area that fits. At 1920×1200 that is 1920×1080 at scale
    /// 1.5 with bars of 60, so pixel y 1140 becomes (1140 - 60) / 1.5 = 720 down from the top,
    /// which is 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Windows => new()
    {
        // window size, window pixel (y down) → screen-pass point (1280×720, y up)
        { new(1280, 720), new(0, 0), new(0, 720) },
        { new(1920, 1080), new(960, 540), new(640, 360) },
        { new(1920, 1200), new(0, 60), new(0, 720) },          // bars above and below
        { new(1920, 1200), new(1920, 1140), new(1280, 0) },
        { new(2560, 1080), new(320, 1080), new(0, 0) },         // bars left and right
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Window_pixels_map_through_the_letterbox(Vector2 window, Vector2 pixel, Vector2 screen)
    {
        var p = UiEventSystem.WindowToScreen(pixel, window);
        Assert.Equal(screen.X, p.X, 2);
        Assert.Equal(screen.Y, p.Y, 2);
    }

    [Fact]
    public void Hidden_branches_are_not_laid_out_and_report_so()
    {
        using var f = new UiFixture();
        var panel = Ui.Box(f.Root, "Panel");
        var child = Ui.Box(panel.Transform, "Child");
        f.Canvas.Layout();
        // Shows that the flag was set first; without this the checks after hiding would pass on a
        // box that had not been laid out at all.
        Assert.True(child.IsLaidOut);
        panel.GameObject.SetActive(false);
        f.Canvas.Layout();
        // The child is still active itself; hiding its parent is enough to clear its flag.
        Assert.False(child.IsLaidOut);
        Assert.False(panel.IsLaidOut);
    }

    /// <summary>
    /// Compares to three decimals because scaled boxes carry float error. It is internal so that
    /// the motion tests can use it too.
    /// </summary>
    internal static void AssertRect(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
