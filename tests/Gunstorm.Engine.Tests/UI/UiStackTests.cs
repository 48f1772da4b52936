/*
 * Checks how a stack places its children: along its direction by alignment, spacing and padding,
 * and across it either centred or stretched. Both tests lay out the canvas directly, without
 * stepping the host, and compare the resulting canvas rectangles.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiStackTests
{
    /// <summary>
    /// The shown run is 100 + 10 + 60 = 170 long, inside 400 - 2 × 20 = 360 of room. At the
    /// vertical end the last child rests on 180, so its top is at 240 and the first child's at 240
    /// + 10 + 100 = 350. Centred horizontally, the run starts at 460 + 95 = 555 and the second
    /// shown child at 665.
    /// </summary>
    public static TheoryData<UiStackDirection, UiStackAlignment, float[]> Runs => new()
    {
        // box 400×400 at (440,160); children 100, 50 (hidden), 60 long; spacing 10, padding 20 → starts of the shown ones
        { UiStackDirection.Vertical, UiStackAlignment.Start, new[] { 560f - 20f, 560f - 130f } },
        { UiStackDirection.Vertical, UiStackAlignment.End, new[] { 160f + 20f + 170f, 160f + 20f + 60f } },
        { UiStackDirection.Horizontal, UiStackAlignment.Start, new[] { 460f, 570f } },
        { UiStackDirection.Horizontal, UiStackAlignment.Centre, new[] { 440f + 20f + (360f - 170f) / 2f, 440f + 20f + (360f - 170f) / 2f + 110f } },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Shown_children_line_up_with_spacing_and_padding(UiStackDirection dir, UiStackAlignment along, float[] starts)
    {
        using var f = new UiFixture();
        var box = Ui.Box(f.Root, "Stack").Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(400, 400));
        var stack = box.GameObject.AddComponent<UiStack>();
        stack.Direction = dir;
        stack.Along = along;
        stack.Spacing = 10f;
        stack.PaddingStart = stack.PaddingEnd = 20f;
        var sizes = new[] { 100f, 50f, 60f };
        var kids = new UiRect[3];
        for (int i = 0; i < 3; i++) kids[i] = Ui.Box(box.Transform, "C" + i, new Vector2(sizes[i], sizes[i]));
        // The hidden child must take neither its length nor a gap, otherwise the run would be 230
        // long.
        kids[1].GameObject.SetActive(false);
        f.Canvas.Layout();
        bool v = dir == UiStackDirection.Vertical;
        // Vertical runs start at a child's top edge, horizontal ones at its left edge.
        Assert.Equal(starts[0], v ? kids[0].CanvasRect.Bottom : kids[0].CanvasRect.X, 2);
        Assert.Equal(starts[1], v ? kids[2].CanvasRect.Bottom : kids[2].CanvasRect.X, 2);
        // ContentLength leaves out the padding.
        Assert.Equal(170f, stack.ContentLength, 2);
        // Across the line the children sit in the middle.
        var c = UiFixture.Centre(kids[0]);
        Assert.Equal(v ? 640f : 360f, v ? c.X : c.Y, 2);
    }

    /// <summary>
    /// No direction is set, so this relies on the default one being vertical: the width grows from
    /// 50 to 300 while the height stays 40.
    /// </summary>
    [Fact]
    public void Stretching_across_fills_the_stack_width()
    {
        using var f = new UiFixture();
        var box = Ui.Box(f.Root, "Stack").Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(300, 300));
        var stack = box.GameObject.AddComponent<UiStack>();
        stack.StretchAcross = true;
        var child = Ui.Box(box.Transform, "Row", new Vector2(50, 40));
        f.Canvas.Layout();
        Assert.Equal(300f, child.CanvasRect.Width, 2);
        Assert.Equal(40f, child.CanvasRect.Height, 2);
    }
}
