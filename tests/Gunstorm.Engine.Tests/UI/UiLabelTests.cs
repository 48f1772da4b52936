/*
 * Checks what a UI label hands to the renderer: its text after upper-casing and wrapping, its
 * colour tags, its anchor point and its font size. Tests set up a label on the fixture's canvas,
 * then either draw the screen pass and read the recorded text, or run Layout and read ShownText
 * and LineCount. Expected widths come from UiTextMetrics.Measurer, which measures at size one, so
 * they are multiplied by the font size.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiLabelTests
{
    /// <summary>
    /// Four spellings of the same yellow, by name, in mixed case, and as hex with and without
    /// alpha, so one set of expectations fits them.
    /// </summary>
    public static TheoryData<string> Markups => new()
    {
        "get <color=yellow>100</color> coins",
        "get <COLOR=Yellow>100</Color> coins",
        "get <color=#FFFF00FF>100</color> coins",
        "get <color=#ffff00>100</color> coins",
    };

    [Theory]
    [MemberData(nameof(Markups))]
    public void Colour_mark_up_survives_upper_casing(string text)
    {
        using var f = new UiFixture();
        var label = Ui.Label(f.Root, "Text", text);
        label.UpperCase = true;
        var drawn = f.Draw().Texts[0];
        Assert.Equal(label.ShownText, drawn.Content);
        Assert.True(drawn.RichText);
        // Parsing the upper-cased string shows that the tags still work after the change of case,
        // and that they split the text into three runs.
        var runs = RichText.Parse(drawn.Content);
        Assert.Equal(new[] { "GET ", "100", " COINS" }, runs.ConvertAll(r => r.Text));
        Assert.Equal(new Color(1f, 1f, 0f, 1f), runs[1].Color);
        // Text outside the tags carries no colour of its own.
        Assert.Null(runs[0].Color);
    }

    [Fact]
    public void Wrapping_keeps_every_line_inside_the_box_and_ignores_tags()
    {
        using var f = new UiFixture();
        var label = Ui.Label(f.Root, "Text", "COMPLETE <color=red>PREVIOUS</color> DIFFICULTY TO UNLOCK", 20f, size: new Vector2(200, 100));
        label.Wrap = true;
        // Line breaks depend on the width of the box, so layout has to run before ShownText is
        // read.
        f.Canvas.Layout();
        var lines = label.ShownText.Split('\n');
        Assert.True(lines.Length > 1);
        // Tags are stripped before measuring because they take up no width; the small tolerance
        // absorbs float rounding.
        foreach (var line in lines)
            Assert.True(UiTextMetrics.Measurer.Measure(RichText.Strip(line), label.Font) * 20f <= 200f + 1e-3f, line);
        // Turning breaks back into spaces must restore the sentence, so no word is lost, split or
        // doubled.
        Assert.Equal("COMPLETE PREVIOUS DIFFICULTY TO UNLOCK", RichText.Strip(label.ShownText).Replace('\n', ' '));

        // A wider box rewraps into fewer lines.
        int before = label.LineCount;
        label.Rect.SizeDelta = new Vector2(600, 100);
        f.Canvas.Layout();
        Assert.True(label.LineCount < before);
    }

    public static TheoryData<TextAlignment, TextVerticalAlignment, Vector2> Anchors => new()
    {
        // box at (100,100) size 200×50
        { TextAlignment.Left, TextVerticalAlignment.Top, new(100, 150) },
        { TextAlignment.Center, TextVerticalAlignment.Middle, new(200, 125) },
        { TextAlignment.Right, TextVerticalAlignment.Bottom, new(300, 100) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Alignment_anchors_the_text_on_the_matching_edge(TextAlignment h, TextVerticalAlignment v, Vector2 at)
    {
        using var f = new UiFixture();
        var label = Ui.Label(f.Root, "Text", "Hello", 30f);
        // A zero pivot makes (100, 100) the bottom-left corner of the box. With y up, its top edge
        // is at 150 and its right edge at 300.
        label.Rect.Place(UiRect.Anchors.BottomLeft, new Vector2(100, 100), new Vector2(200, 50), Vector2.Zero);
        label.Alignment = h;
        label.VerticalAlignment = v;
        var t = f.Draw().Texts[0];
        Assert.Equal(at, t.Position);
        Assert.Equal(30f, t.Size);
        Assert.Equal(h, t.Alignment);
        Assert.Equal(v, t.Vertical);
    }

    [Fact]
    public void Font_size_follows_the_canvas_fit_and_scale_tweens()
    {
        using var f = new UiFixture();
        f.Canvas.ReferenceSize = new Vector2(1920, 1080);
        var label = Ui.Label(f.Root, "Text", "Big", 60f);
        label.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);
        // The canvas fit is 1280 / 1920 = 2/3 and the label scale 1.5, so 60 × 2/3 × 1.5 = 60.
        // Leaving out the fit would give 90, and leaving out the scale 40.
        Assert.Equal(60f, f.Draw().Texts[0].Size, 3);
    }
}

public class UiLabelWidthTests
{
    [Fact]
    public void The_preferred_width_is_the_widest_line_without_its_tags()
    {
        using var f = new UiFixture();
        var label = Ui.Label(f.Root, "Coins", "<color=yellow>12,500</color>\n+100", 30f);
        // "12,500" is wider than "+100", so the first line sets the width.
        float expected = UiTextMetrics.Measurer.Measure("12,500", label.Font) * 30f;
        Assert.Equal(expected, label.PreferredWidth, 3);
        label.Text = "1";
        Assert.Equal(UiTextMetrics.Measurer.Measure("1", label.Font) * 30f, label.PreferredWidth, 3);
    }
}

public class UiLabelShrinkTests
{
    [Theory]
    [InlineData("OK", 40f)]                                        // fits: stays as it is
    [InlineData("A MUCH LONGER TRANSLATED TITLE THAN THE BOX", 0f)] // shrinks to the box
    public void Shrink_to_fit_only_ever_makes_the_text_smaller(string text, float expectedSize)
    {
        using var f = new UiFixture();
        var label = Ui.Label(f.Root, "Title", text, 40f, size: new Vector2(300, 50));
        label.ShrinkToFit = true;
        var drawn = f.Draw().Texts[0];
        // A zero in the row means the size is worked out here. PreferredWidth is the width at the
        // full size of 40, so a text 600 wide in the box of 300 would be drawn at 20.
        float expected = expectedSize > 0f ? expectedSize : 40f * 300f / label.PreferredWidth;
        Assert.Equal(expected, drawn.Size, 3);
        Assert.True(drawn.Size <= 40f);
    }
}
