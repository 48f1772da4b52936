using System.Numerics;
using Gunstorm.Engine.UI;

namespace Gunstorm.Engine.Tests.UI.EdgeCases;

/// <summary>Values that would break a screen for good: NaN into a slider, a NaN or endless row size in a list.</summary>
public class UiEdgeTests
{
    public static TheoryData<string, Action<UiSlider>> NaNWays => new()
    {
        { "value", s => s.Value = float.NaN },
        { "normalised value", s => s.NormalizedValue = float.NaN },
        { "stored value", s => s.SetValueWithoutNotify(float.NaN) },
    };

    [Theory]
    [MemberData(nameof(NaNWays))]
    public void A_slider_keeps_its_last_good_value_when_handed_nan(string way, Action<UiSlider> set)
    {
        using var f = new UiFixture();
        var s = Ui.Slider(f.Root, "Volume", new Vector2(400, 20), 0.5f);
        s.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(400, 20));
        f.Host.Step();
        var heard = new List<float>();
        s.OnValueChanged += heard.Add;

        set(s);
        f.Canvas.Layout();

        Assert.True(s.Value == 0.5f, way);
        Assert.Empty(heard);
        Assert.Equal(640f, s.Fill!.CanvasRect.Right, 2);   // the fill still ends half way along the 440..840 track
        s.Value = 0.75f;                                   // and the slider still works afterwards
        Assert.Equal(0.75f, Assert.Single(heard), 3);
    }

    private sealed class Rows : IUiListSource
    {
        public float Odd = 40f;
        public int Count => 20;
        public float RowSize(int index) => index == 1 ? Odd : 40f;
        public UiRect CreateRow(Transform parent) => Ui.Box(parent, "Row", new Vector2(0, 40));
        public void BindRow(UiRect row, int index) { }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(-30f)]
    public void A_row_of_no_real_size_takes_no_room_and_the_rows_below_stay_in_place(float odd)
    {
        using var f = new UiFixture();
        var list = Ui.ScrollList(f.Root, "List", new Vector2(300, 400));
        list.Rect.Place(UiRect.Anchors.Centre, Vector2.Zero, new Vector2(300, 400));
        list.Source = new Rows { Odd = odd };
        f.Host.Step();

        // padding 8, then 19 rows of 40 and one of none, each followed by 8 of spacing but the last
        Assert.Equal(8f + 19 * 40f + 19 * 8f + 8f, list.ContentSize, 2);
        var row2 = list.ViewOf(2)!;
        Assert.Equal(560f - 8f - 40f - 8f - 0f - 8f, row2.CanvasRect.Bottom, 2);   // its upper edge (y up)
        list.ScrollTo(19);
        f.Host.Step();
        Assert.True(float.IsFinite(list.ScrollOffset) && list.ScrollOffset == list.MaxOffset);
        Assert.NotNull(list.ViewOf(19));
    }
}
