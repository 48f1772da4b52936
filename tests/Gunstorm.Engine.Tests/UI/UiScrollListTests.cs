/*
 * Checks the scrolling list, which makes views just for the rows in sight and rebinds them to
 * other rows as the offset moves. A source supplies the count, the row sizes, new views and the
 * binding; the tests change the offset or the data, step the host and then read the views back.
 * Canvas y runs upwards while the offset grows towards later rows, so a row's upper edge is the
 * Bottom of its rectangle. Separate classes cover allocation, refreshing after rows are removed,
 * and the horizontal layout.
 */
using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI;

public class UiScrollListTests
{
    /// <summary>Rows of 40 and 80 units in turn, each a button whose caption is the row's data.</summary>
    private sealed class Rows : IUiListSource
    {
        public readonly List<string> Data = new();
        public readonly List<string> Clicked = new();
        public int Created, Binds;
        public int Count => Data.Count;
        public float RowSize(int index) => index % 2 == 0 ? 40f : 80f;

        public UiRect CreateRow(Transform parent)
        {
            Created++;
            var b = Ui.Button(parent, "Row", "", null, new Vector2(0, 40));
            // Reads the caption at click time: a view is reused for many rows, so an index
            // remembered at creation would soon name the wrong one.
            b.OnClick += () => Clicked.Add(Ui.CaptionOf(b)!.Text);
            return b.Rect;
        }

        public void BindRow(UiRect row, int index)
        {
            Binds++;
            Ui.CaptionOf(row.GetComponent<UiButton>()!)!.Text = Data[index];
        }
    }

    // The list's box: 300×400 centred, so its top edge is at y 560; padding 8, spacing 8.
    private static (UiScrollList List, Rows Rows) Build(UiFixture f, int count = 100)
    {
        var rows = new Rows();
        for (int i = 0; i < count; i++) rows.Data.Add("item " + i);
        var list = Ui.ScrollList(f.Root, "List", new Vector2(300, 400));
        list.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(300, 400));
        list.Source = rows;
        f.Host.Step();
        return (list, rows);
    }

    private static string Caption(UiScrollList list, int index) => Ui.CaptionOf(list.ViewOf(index)!.GetComponent<UiButton>()!)!.Text;

    [Fact]
    public void Only_rows_in_sight_get_views_placed_by_their_own_sizes()
    {
        using var f = new UiFixture();
        var (list, rows) = Build(f);
        // 8 + 40 + 8 + 80 + 8 + 40 + 8 + 80 + 8 + 40 + 8 + 80 = 408 > 400: rows 0..5 are in sight, plus one below.
        Assert.Equal(7, list.ActiveRowCount);
        Assert.Equal(7, rows.Created);
        var row1 = list.ViewOf(1)!;
        // Row 1 starts after the padding, row 0 and one gap: 8 + 40 + 8 = 56 below the top edge at
        // 560.
        Assert.Equal(560f - 56f, row1.CanvasRect.Bottom, 2);
        Assert.Equal(80f, row1.CanvasRect.Height, 2);
        // Fifty pairs of 40 + 80 make 6000, 99 gaps of 8 make 792 and the two paddings 16, so 6808
        // in all.
        Assert.Equal(100 / 2 * (40 + 80) + 99 * 8 + 16, list.ContentSize, 2);
    }

    [Fact]
    public void Scrolling_reuses_views_instead_of_making_new_ones()
    {
        using var f = new UiFixture();
        var (list, rows) = Build(f);
        // Sixty moves of 50 reach offset 3000. A pair of rows takes 136 with its gaps, so row 44
        // starts at 8 + 22 × 136 = 3000, inside the range checked below.
        for (int i = 0; i < 60; i++)
        {
            list.ScrollOffset += 50f;
            f.Host.Step();
        }
        Assert.True(rows.Created <= 9, $"made {rows.Created} views");
        int first = int.MaxValue;
        // The order of the active rows is not relied on, so the lowest index is searched for.
        for (int i = 0; i < list.ActiveRowCount; i++) first = Math.Min(first, list.ActiveRowIndex(i));
        Assert.Equal("item " + first, Caption(list, first));
        Assert.InRange(first, 40, 60);
    }

    [Fact]
    public void Reload_goes_back_to_the_top_and_picks_up_a_new_count()
    {
        using var f = new UiFixture();
        var (list, rows) = Build(f);
        list.ScrollTo(50);
        f.Host.Step();
        Assert.NotNull(list.ViewOf(50));
        // Three rows are left, and 8 + 40 + 8 + 80 + 8 + 40 + 8 = 192 fits in the 400 box, so
        // there is nothing to scroll and MaxOffset is 0.
        rows.Data.RemoveRange(3, 97);
        list.Reload();
        f.Host.Step();
        Assert.Equal(0f, list.ScrollOffset);
        Assert.Equal(3, list.ActiveRowCount);
        Assert.Equal("item 2", Caption(list, 2));
        Assert.Equal(0f, list.MaxOffset);
    }

    [Fact]
    public void Refresh_fills_the_rows_in_sight_again_without_moving()
    {
        using var f = new UiFixture();
        var (list, rows) = Build(f);
        // Row 3 covers 192..272 of the content, so it is inside the window 130..530 and has a view
        // to refresh.
        list.ScrollOffset = 130f;
        f.Host.Step();
        rows.Data[3] = "changed";
        // A plain step does not bind a visible row again; changed data shows only after
        // RefreshVisible.
        f.Host.Step();
        Assert.Equal("item 3", Caption(list, 3));   // nobody said so yet
        list.RefreshVisible();
        f.Host.Step();
        Assert.Equal("changed", Caption(list, 3));
        Assert.Equal(130f, list.ScrollOffset);
    }

    [Fact]
    public void Dragging_a_row_scrolls_and_does_not_click_it_but_a_still_press_does()
    {
        using var f = new UiFixture();
        var (list, rows) = Build(f);
        var clicked = rows.Clicked;
        // Row 0 covers y 512..552, so 530 is on it while the offset is 0.
        var onRow0 = new Vector2(640, 530);
        f.Press(onRow0);
        f.MoveTo(onRow0 + new Vector2(0, 60));
        f.MoveTo(onRow0 + new Vector2(0, 120));
        f.Release(onRow0 + new Vector2(0, 120));
        Assert.Empty(clicked);
        Assert.True(list.ScrollOffset >= 120f, $"offset {list.ScrollOffset}");

        list.ScrollOffset = 0f;
        // The drag may leave the list moving, so sixty steps pass before the offset is zeroed
        // again; the click needs row 0 back under the pointer.
        f.Host.Step(60);
        list.ScrollOffset = 0f;
        f.Host.Step();
        f.Click(onRow0);
        Assert.Equal(new[] { "item 0" }, clicked);
    }

    [Fact]
    public void The_wheel_scrolls_and_stops_at_both_ends()
    {
        using var f = new UiFixture();
        var (list, _) = Build(f);
        f.MoveTo(new(640, 360));
        // A negative wheel value moves towards later rows. The two larger turns that follow
        // overshoot on purpose, to show the offset clamped at 0 and at MaxOffset.
        f.Device.Scroll(-2f, f.Context.Time.FrameCount + 1);
        f.Host.Step();
        Assert.Equal(2 * list.WheelStep, list.ScrollOffset, 2);
        f.Device.Scroll(10f, f.Context.Time.FrameCount + 1);
        f.Host.Step();
        Assert.Equal(0f, list.ScrollOffset);
        f.Device.Scroll(-1000f, f.Context.Time.FrameCount + 1);
        f.Host.Step();
        Assert.Equal(list.MaxOffset, list.ScrollOffset, 2);
    }

    [Fact]
    public void Rows_outside_the_box_are_clipped_for_drawing_and_for_the_pointer()
    {
        using var f = new UiFixture();
        var (list, _) = Build(f);
        var belowBox = list.ViewOf(6)!;          // the spare row hangs below the bottom edge
        Assert.True(belowBox.CanvasRect.Y < 160f);
        Assert.Equal(list.Rect.CanvasRect, belowBox.Clip!.Value);
        // Row 6 starts 416 below the top, so it covers y 104..144. The point is inside the row's
        // own rectangle but outside the clip, and so must not count as a hit.
        Assert.False(belowBox.Contains(new Vector2(640, belowBox.CanvasRect.Y + 1f)));
        var drawn = f.Draw();
        int clippedQuads = 0;
        foreach (var q in drawn.Quads) if (q.Clip == list.Rect.CanvasRect) clippedQuads++;
        // Rows 0 to 5 are in sight, and each must give at least one quad carrying the list's clip.
        Assert.True(clippedQuads >= 6);
    }

    [Fact]
    public void The_focused_row_is_kept_fully_in_sight()
    {
        using var f = new UiFixture();
        var (list, _) = Build(f);
        f.Events.ShowFocus(list.ViewOf(0)!.GetComponent<UiButton>()!);
        // Row 8 covers 552..592 of the content, so the list must have scrolled by at least 192 to
        // show it whole.
        for (int i = 0; i < 8; i++) f.Tap(Key.Down);
        var focused = f.Events.Focused!;
        var box = list.Rect.CanvasRect;
        f.Host.Step();
        Assert.True(focused.Rect.CanvasRect.Y >= box.Y - 0.01f && focused.Rect.CanvasRect.Bottom <= box.Bottom + 0.01f);
        Assert.Equal("item 8", Ui.CaptionOf((UiButton)focused)!.Text);
    }
}

public class UiScrollListCostTests
{
    [Fact]
    public void Scrolling_through_a_long_list_allocates_nothing_once_its_views_exist()
    {
        using var f = new UiFixture();
        var list = Ui.ScrollList(f.Root, "List", new Vector2(300, 400));
        list.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(300, 400));
        // The texts are built beforehand so that binding a row creates no string that would spoil
        // the measurement.
        var labels = new string[500];
        for (int i = 0; i < labels.Length; i++) labels[i] = "row " + i;
        list.Source = new UiListSource(() => labels.Length, i => i % 2 == 0 ? 40f : 70f,
            parent => Ui.Label(parent, "Row", "").Rect,
            (row, i) => row.GetComponent<UiLabel>()!.Text = labels[i]);
        var draw = new Gunstorm.Engine.Rendering.RecordingDrawList();
        var render = f.Context.GetSystem<Gunstorm.Engine.Rendering.RenderSystem>();
        void Frames()
        {
            for (int i = 0; i < 40; i++)
            {
                list.ScrollOffset = (list.ScrollOffset + 37f) % list.MaxOffset;
                f.Host.Step();
                draw.Clear();
                render.Draw(draw, true);
            }
        }
        // The unmeasured first run lets the views and the draw list's storage be created; the
        // measured runs then have to reuse them.
        Frames();
        Assert.Equal(0, Allocations.BestOf(3, Frames));
    }
}

public class UiScrollListRefreshTests
{
    [Fact]
    public void Refreshing_after_rows_went_away_keeps_the_place_and_shows_no_stale_row()
    {
        using var f = new UiFixture();
        var data = new List<string>();
        for (int i = 0; i < 30; i++) data.Add("quest " + i);
        var list = Ui.ScrollList(f.Root, "Quests", new Vector2(300, 400));
        list.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(300, 400));
        list.Source = new UiListSource(() => data.Count, _ => 60f, p => Ui.Label(p, "Row", "").Rect,
            (row, i) => row.GetComponent<UiLabel>()!.Text = data[i]);
        list.ScrollOffset = 600f;
        f.Host.Step();
        data.RemoveRange(20, 10);   // the last ten claimed
        data[10] = "claimed";
        // RefreshVisible also takes in the new count, but unlike Reload it keeps the offset.
        // Twenty rows of 60 come to 1368 with gaps and padding, so MaxOffset is 968 and 600
        // remains valid; row 10, at 688..748, is in sight.
        list.RefreshVisible();
        f.Host.Step();
        Assert.Equal(20, list.Count);
        Assert.Equal(Math.Min(600f, list.MaxOffset), list.ScrollOffset, 2);
        for (int i = 0; i < list.ActiveRowCount; i++) Assert.InRange(list.ActiveRowIndex(i), 0, 19);
        Assert.Equal("claimed", list.ViewOf(10)!.GetComponent<UiLabel>()!.Text);
    }
}

public class UiHorizontalListTests
{
    [Fact]
    public void A_horizontal_list_lays_rows_left_to_right_and_a_leftward_drag_shows_more()
    {
        using var f = new UiFixture();
        var list = Ui.ScrollList(f.Root, "Guns", new Vector2(600, 120));
        list.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(600, 120));   // x 340..940
        list.Horizontal = true;
        list.Source = new UiListSource(() => 20, i => i == 0 ? 200f : 100f, p => Ui.Image(p, "Gun", null).Rect, (_, _) => { });
        f.Host.Step();
        var first = list.ViewOf(0)!.CanvasRect;
        var second = list.ViewOf(1)!.CanvasRect;
        // Here RowSize gives widths: the first row starts at 340 + 8 = 348 and the second at 348 +
        // 200 + 8 = 556. Across the list a row takes the full 120, with no padding.
        Assert.Equal(348f, first.X, 2);
        Assert.Equal(200f, first.Width, 2);
        Assert.Equal(556f, second.X, 2);
        Assert.Equal(120f - 0f, second.Height, 2);
        Assert.Equal(600f, list.ViewLength);

        // A drag of 200 to the left must move the offset by at least that much.
        f.Press(new(800, 360));
        f.MoveTo(new(700, 360));
        f.MoveTo(new(600, 360));
        f.Release(new(600, 360));
        Assert.True(list.ScrollOffset >= 200f, $"offset {list.ScrollOffset}");
    }
}
