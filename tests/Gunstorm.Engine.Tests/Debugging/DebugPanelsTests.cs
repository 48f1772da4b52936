/*
 * Checks the console and timing panels by drawing them into a recording list and inspecting the
 * captured texts and quads, so no window is needed. A ConsoleView holds the text and input, a
 * ConsoleLayout gives the geometry, and the panel turns both into drawing calls. The list keeps
 * what earlier draws added, so it must be cleared before a redraw. Other tests cover the text
 * wrapping, the figures and refresh rate behind the timing panel, and the font width the layout
 * assumes.
 */
using System.Globalization;
using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Debugging;
using Gunstorm.Engine.MonoGame.Rendering;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Debugging;

public class DebugPanelsTests
{
    private static ConsoleView ViewWithRows(int rows, int errorRow)
    {
        var view = new ConsoleView(new DebugConsole());
        view.Open();
        // Clearing after Open leaves just the rows printed below, so row i holds exactly "line i".
        view.Output.Clear();
        for (int i = 0; i < rows; i++)
            view.Print("line " + i.ToString(CultureInfo.InvariantCulture), i == errorRow ? ConsoleLineKind.Error : ConsoleLineKind.Normal);
        return view;
    }

    /// <summary>The output rows drawn, lowest on screen first.</summary>
    private static List<TextDrawing> OutputRows(RecordingDrawList list, ConsoleLayout layout) =>
        list.Texts.Where(t => t.Position.Y > layout.InputTop).OrderBy(t => t.Position.Y).ToList();

    [Fact]
    public void The_console_shows_the_newest_twelve_rows_lowest_with_errors_in_red_and_scrolls_back()
    {
        var view = ViewWithRows(20, errorRow: 17);
        var layout = new ConsoleLayout();
        var list = new RecordingDrawList();

        new ConsolePanel().Draw(list, view, layout, now: 0);
        var rows = OutputRows(list, layout);

        Assert.Equal(ConsoleLayout.VisibleRows, rows.Count);
        Assert.Equal("line 19", rows[0].Content);
        Assert.Equal("line 8", rows[^1].Content);
        Assert.Equal(DebugPalette.Error, rows.Single(r => r.Content == "line 17").Color);
        Assert.All(rows.Where(r => r.Content != "line 17"), r => Assert.Equal(DebugPalette.Text, r.Color));
        // Half a text height is added so that the middle of each row, not its base, is tested
        // against the panel's edges.
        Assert.All(rows, r => Assert.InRange(r.Position.Y + ConsoleLayout.TextSize / 2, layout.InputTop, layout.PanelTop));

        view.ScrollBack(5);
        list.Clear();
        new ConsolePanel().Draw(list, view, layout, now: 0);
        Assert.Equal("line 14", OutputRows(list, layout)[0].Content);
        view.ScrollBack(100);                      // no further than the oldest row at the top
        list.Clear();
        new ConsolePanel().Draw(list, view, layout, now: 0);
        Assert.Equal("line 0", OutputRows(list, layout)[^1].Content);
    }

    [Fact]
    public void Long_output_lines_wrap_to_the_panel_width()
    {
        var view = new ConsoleView(new DebugConsole()) { Columns = 10 };

        view.Print("0123456789abcdefghijKLM\nnext", ConsoleLineKind.Normal);

        // The first 23 characters split into rows of 10, 10 and 3, and the line break starts a row
        // of its own instead of filling up "KLM".
        Assert.Equal(new[] { "0123456789", "abcdefghij", "KLM", "next" }, view.Output.Rows.Select(r => r.Text));
    }

    [Theory]
    [InlineData(0.0, true)]     // lit as soon as the line changes
    [InlineData(0.3, true)]
    [InlineData(0.7, false)]    // then it blinks
    [InlineData(1.1, true)]
    public void The_caret_stands_after_the_characters_left_of_it_and_blinks(double later, bool lit)
    {
        var view = new ConsoleView(new DebugConsole());
        view.Open();
        // The caret ends up after "abcd" at column 4, and two moves left put it at column 2, the
        // column expected below.
        view.Input.Set("abcd");
        view.Input.MoveLeft();
        view.Input.MoveLeft();
        var layout = new ConsoleLayout();
        var panel = new ConsolePanel();
        var list = new RecordingDrawList();
        // This first draw shows the panel the changed line and starts the blink at 10.0. The same
        // panel must make the second draw, because the blink is timed from what it saw here.
        panel.Draw(list, view, layout, now: 10.0);

        list.Clear();
        panel.Draw(list, view, layout, now: 10.0 + later);
        // The caret is told from other quads by its exact width alone, so another quad of that
        // width would be counted as a caret too.
        var caret = list.Quads.ToArray().Where(q => q.MaxX - q.MinX == ConsolePanel.CaretWidth).ToList();

        Assert.Equal(lit ? 1 : 0, caret.Count);
        if (lit) Assert.Equal(layout.InputColumnX(2), caret[0].MinX, 3);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(158)]
    [InlineData(159)]
    [InlineData(240)]
    public void A_long_input_line_always_keeps_the_caret_in_view(int length)
    {
        var layout = new ConsoleLayout();
        int columns = layout.InputColumns;
        // The loop includes length itself, because the caret can stand after the last character.
        for (int caret = 0; caret <= length; caret++)
        {
            int start = layout.InputWindowStart(length, caret);
            Assert.InRange(caret - start, 0, columns - 1);
            // The + 1 keeps a free column for a caret at the end. With 100 columns, a line of 240
            // may start at 141 at most: 99 characters, then the caret. A line that fits must start
            // at 0.
            Assert.InRange(start, 0, Math.Max(0, length - columns + 1));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_timing_panel_sits_top_right_and_below_the_open_console(bool consoleOpen)
    {
        var layout = new ConsoleLayout();
        var overlay = new TimingOverlay();
        var list = new RecordingDrawList();

        TimingPanel.Draw(list, overlay, consoleOpen, layout);
        // Bounds needs the same row count and console state as the draw above, or it would
        // describe another rectangle.
        var (left, bottom, right, top) = TimingPanel.Bounds(overlay.Rows.Length, consoleOpen, layout);

        Assert.Equal(ScreenCanvas.Width - TimingPanel.Margin, right);
        // The panel hangs from the top of the screen, or from 2 units below the console's lower
        // edge when that is open.
        Assert.Equal((consoleOpen ? layout.PanelBottom - 2f : ScreenCanvas.Height) - TimingPanel.Margin, top);
        Assert.True(bottom > 0f && left > ScreenCanvas.Width / 2f);
        Assert.All(list.Quads.ToArray(), q => Assert.True(q.MinX >= left && q.MaxX <= right && q.MinY >= bottom && q.MaxY <= top));
        Assert.All(list.Texts, t => Assert.InRange(t.Position.Y, bottom, top));
        Assert.Equal(1 + 1 + 3 + overlay.Rows.Length * 3, list.TextCount);   // header, titles, three per row
    }

    [Fact]
    public void The_overlay_shows_averages_and_worst_frames_and_refreshes_a_few_times_a_second()
    {
        var timings = EngineSections.CreateTimings(window: 4);
        timings.Add(EngineSections.Physics, 1.5);
        timings.Add(EngineSections.Update, 0.25);
        timings.EndFrame();
        timings.Add(EngineSections.Physics, 2.5);
        timings.EndFrame();
        var overlay = new TimingOverlay();

        Assert.True(overlay.Refresh(timings, now: 1.0));
        var rows = overlay.Rows.ToArray();

        // The frame totals are 1.5 + 0.25 = 1.75 and 2.5, so the average is 2.125, shown as
        // "2.13", and the worst is 2.50. The last value is the average as a share of the frame
        // budget.
        Assert.Equal(new TimingRow("frame", "2.13", "2.50", (float)(2.125 / TimingOverlay.FrameBudgetMs)), rows[0]);
        // Row 0 is the whole frame, so section i is found at row 1 + i.
        Assert.Equal(new TimingRow("physics", "2.00", "2.50", (float)(2.0 / TimingOverlay.FrameBudgetMs)), rows[1 + EngineSections.Physics]);
        Assert.Equal(EngineSections.Names, rows.Skip(1).Select(r => r.Label));
        Assert.Equal("- fps", overlay.FrameRate);               // no real frame intervals were measured

        // The new 10 ms frame must not show at 1.1, only 0.1 s after the last refresh, but must
        // show at 1.3. The refresh interval therefore has to lie between those two gaps.
        timings.Add(EngineSections.Physics, 10);
        timings.EndFrame();
        Assert.False(overlay.Refresh(timings, now: 1.1));
        Assert.Equal("2.50", overlay.Rows[1 + EngineSections.Physics].Max);
        Assert.True(overlay.Refresh(timings, now: 1.3));
        Assert.Equal("10.00", overlay.Rows[1 + EngineSections.Physics].Max);
    }

    [Fact]
    public void The_mono_font_ships_and_its_measured_width_matches_the_layout_default()
    {
        using var fonts = FontLibrary.CreateDefault(ContentLocator.FindContentRoot());

        float? advance = DebugPass.MeasureAdvance(fonts, 64);

        Assert.Contains(FontLibrary.Mono, fonts.Names);
        Assert.NotNull(advance);
        // Layouts built without a measured font, as in these tests, rely on this default, so
        // swapping the font file for a wider or narrower one fails here.
        Assert.Equal(ConsoleLayout.DefaultCharAdvance, advance!.Value, 0.015f);
    }
}
