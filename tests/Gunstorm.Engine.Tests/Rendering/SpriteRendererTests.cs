/*
 * Checks the quads a SpriteRenderer emits for plain, sliced, tiled and partly filled sprites, down
 * to corner positions and texture coordinates. Make attaches a renderer to a new object and Draw
 * records its output directly, with no host step in between. Pixel sizes and pixels per unit are
 * chosen so that the world sizes are simple numbers that can be checked by hand. World y grows
 * upwards while texture v grows downwards, so a bottom edge has the larger v.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.Tests.Rendering;

public class SpriteRendererTests
{
    /// <summary>
    /// At 100 pixels a unit this texture is 1 by 0.5 units. The unequal sides make swapped axes
    /// show up.
    /// </summary>
    private static readonly Texture Tex = new("test/sheet", 100, 50);

    /// <summary>
    /// Compares by distance because rotated corners carry small rounding errors. LineRendererTests
    /// uses it too, so a change of tolerance affects both classes.
    /// </summary>
    internal static void Near(Vector2 expected, Vector2 actual, float tol = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    private static SpriteRenderer Make(Sprite sprite, Transform? parent = null)
    {
        var go = new GameObject("sprite", parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.Sprite = sprite;
        return sr;
    }

    private static RecordingDrawList Draw(Renderer r)
    {
        var list = new RecordingDrawList();
        r.Draw(list);
        return list;
    }

    // A 1×0.5 sprite; expected bottom-left, bottom-right and top-right corners of the texture, in world units.
    [Theory]
    [InlineData(0.5f, 0.5f, false, false, 0f, false, -0.5f, -0.25f, 0.5f, -0.25f, 0.5f, 0.25f)]
    [InlineData(0f, 0f, false, false, 0f, false, 2f, 3f, 3f, 3f, 3f, 3.5f)]          // pivot at the corner, placed at (2,3)
    [InlineData(0f, 0f, true, false, 0f, false, 2f, 3f, 1f, 3f, 1f, 3.5f)]           // flipped about the pivot
    [InlineData(0f, 0f, false, true, 0f, false, 2f, 3f, 3f, 3f, 3f, 2.5f)]
    [InlineData(0.5f, 0.5f, false, false, 90f, false, 0.25f, -0.5f, 0.25f, 0.5f, -0.25f, 0.5f)]
    [InlineData(0f, 0f, false, false, 0f, true, 2f, 3f, 1f, 3f, 1f, 3.5f)]           // parent turned half about y mirrors like a flip
    [InlineData(0f, 0f, true, false, 0f, true, 2f, 3f, 3f, 3f, 3f, 3.5f)]            // flip inside a mirror reads the right way again
    public void Corners_follow_pivot_flip_rotation_and_mirror(float px, float py, bool flipX, bool flipY, float rotZ, bool mirror,
        float blx, float bly, float brx, float bry, float trx, float try_)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("unit");
        parent.Transform.Position = new Vector3(mirror ? 2f : 0f, 0f, 0f);
        // The half turn points the child's x axis towards world -x, so a sprite pivoted at its
        // corner in (2, 3) reaches to x = 1. With FlipX as well, the two reversals cancel and it
        // reaches to 3.
        if (mirror) parent.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var sr = Make(new Sprite("s", Tex, pivot: new Vector2(px, py), pixelsPerUnit: 100f), parent.Transform);
        sr.FlipX = flipX;
        sr.FlipY = flipY;
        // Placed at world (2,3) when pivoted at the corner, at the origin otherwise.
        if (px == 0f) sr.Transform.Position = new Vector3(2f, 3f, 0f);
        // At 90 degrees (x, y) becomes (-y, x), so the corner (-0.5, -0.25) lands on (0.25, -0.5).
        sr.Transform.LocalEulerAngles = new Vector3(0, 0, rotZ);

        var list = Draw(sr);

        Assert.Equal(1, list.QuadCount);
        var q = list[0];
        Near(new(blx, bly), q.BottomLeft);
        Near(new(brx, bry), q.BottomRight);
        Near(new(trx, try_), q.TopRight);
        // The texture's bottom-left corner is always the bottom-left vertex: flips move geometry, not uv.
        Assert.Equal(new Vector2(0f, 1f), q.Corners.BottomLeft.Uv);
        Assert.Equal(new Vector2(1f, 0f), q.Corners.TopRight.Uv);
    }

    [Fact]
    public void Sprite_rectangle_inside_a_sheet_maps_to_its_texture_coordinates()
    {
        using var host = new HeadlessHost();
        // The cell is the right half and top half of the 100 by 50 sheet, so u runs from 0.5 to 1
        // and v from 0 to 0.5. At 50 pixels a unit it measures 1 by 0.5 units, centred on the
        // pivot.
        var sr = Make(new Sprite("cell", Tex, new RectangleF(50, 0, 50, 25), pixelsPerUnit: 50f));
        var q = Draw(sr)[0];
        Near(new(0.5f, 0.5f), q.Corners.BottomLeft.Uv);
        Near(new(1f, 0f), q.Corners.TopRight.Uv);
        Near(new(0.5f, 0.25f), q.TopRight);
    }

    [Fact]
    public void Invisible_or_empty_renderers_draw_nothing()
    {
        using var host = new HeadlessHost();
        var sr = Make(new Sprite("s", Tex));
        sr.Color = Color.White.WithAlpha(0f);
        Assert.Equal(0, Draw(sr).QuadCount);
        // Full alpha is restored so that the missing sprite is the only reason left to draw
        // nothing.
        sr.Color = Color.White;
        sr.Sprite = null;
        Assert.Equal(0, Draw(sr).QuadCount);
    }

    private static readonly Texture Panel = new("test/panel", 40, 40);

    // Sprite 4×4 units with borders (left, bottom, right, top) in pixels at 10 px a unit, stretched to 10×6.
    [Theory]
    [InlineData(10, 10, 10, 10, 10f, 6f, 9, -5f, -4f)]     // full nine-slice: corner cell is one unit wide
    [InlineData(10, 0, 10, 0, 10f, 6f, 3, -5f, -4f)]       // left and right only: three columns
    [InlineData(0, 0, 0, 0, 10f, 6f, 1, -5f, 5f)]          // no border: one stretched quad
    [InlineData(10, 10, 10, 10, 1f, 6f, 6, -0.5f, 0f)]     // narrower than its borders: they shrink to fit, the centre column vanishes
    public void Sliced_sprite_keeps_borders_and_stretches_the_rest(int l, int b, int r, int t, float w, float h, int quads, float firstMinX, float firstMaxX)
    {
        using var host = new HeadlessHost();
        var sr = Make(new Sprite("panel", Panel, pixelsPerUnit: 10f, border: new Vector4(l, b, r, t)));
        sr.DrawMode = SpriteDrawMode.Sliced;
        sr.Size = new Vector2(w, h);

        // Borders of 10 pixels are 1 unit wide, so at width 10 the first cell runs from -5 to -4.
        // At width 1 the two side borders need 2 units and are halved to 0.5 each, which leaves
        // two columns of three rows, or 6 quads.
        var list = Draw(sr);

        Assert.Equal(quads, list.QuadCount);
        // The first quad is the bottom-left cell; the checks below depend on that emission order.
        var first = list[0];
        Assert.Equal(firstMinX, first.MinX, 4);
        Assert.Equal(firstMaxX, first.MaxX, 4);
        Assert.Equal(-h / 2f, first.MinY, 4);
        // The pieces cover the requested size exactly, without overlap.
        float area = 0f;
        foreach (var q in list.Quads) area += q.Area;
        // The areas are signed, so a piece with reversed winding would lower the sum and fail as
        // well.
        Assert.Equal(w * h, area, 3);
        // The corner cell shows exactly the border's share of the texture.
        if (l > 0) Assert.Equal(l / 40f, first.Corners.BottomRight.Uv.X, 4);
    }

    [Fact]
    public void Tiled_sprite_repeats_at_its_size_and_cuts_the_last_tile()
    {
        using var host = new HeadlessHost();
        // The sprite is a 5-pixel cell of a 10-pixel texture, so repeating the texture would show
        // its neighbours and each tile needs its own quad. A tile is 1 unit wide, so a width of
        // 2.5 gives two whole tiles and a half one from 2 to 2.5.
        var sr = Make(new Sprite("brick", new Texture("test/brick", 10, 10), new RectangleF(0, 0, 5, 5), new Vector2(0, 0), pixelsPerUnit: 5f));
        sr.DrawMode = SpriteDrawMode.Tiled;
        sr.Size = new Vector2(2.5f, 1f);

        var list = Draw(sr);

        Assert.Equal(3, list.QuadCount);
        var last = list[2];
        Assert.Equal(2f, last.MinX, 4);
        Assert.Equal(2.5f, last.MaxX, 4);
        // The cell covers u 0 to 0.5, and half of it ends at 0.25.
        Assert.Equal(0.25f, last.Corners.BottomRight.Uv.X, 4);   // half of a half-width cell
    }

    [Fact]
    public void Tiled_whole_wrapping_texture_is_one_repeating_quad()
    {
        using var host = new HeadlessHost();
        // Because the sprite is the whole texture and the texture wraps, one quad can repeat it
        // through u beyond 1. A width of 2.5 units at 1 unit a repeat ends at u = 2.5.
        var tex = new Texture("test/ground", 10, 10) { Wrap = true };
        var sr = Make(new Sprite("ground", tex, pivot: Vector2.Zero, pixelsPerUnit: 10f));
        sr.DrawMode = SpriteDrawMode.Tiled;
        sr.Size = new Vector2(2.5f, 1f);

        var list = Draw(sr);

        Assert.Equal(1, list.QuadCount);
        Assert.Equal(2.5f, list[0].Corners.BottomRight.Uv.X, 4);
        Assert.Equal(1f, list[0].Corners.BottomRight.Uv.Y, 4);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -0.5f, -0.25f, 0f, 0.25f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -0.5f, 0.5f, 0f, 1f)]
    public void Linear_fill_cuts_geometry_and_texture_alike(FillMethod method, FillOrigin origin, float amount, float minX, float maxX, float u0, float u1)
    {
        using var host = new HeadlessHost();
        // The sprite is a centred unit square, so a fill of 0.25 from the left keeps x from -0.5
        // to -0.25 and u from 0 to 0.25. From the right it keeps the last quarter of both.
        var sr = Make(new Sprite("bar", new Texture("test/bar", 10, 10), pixelsPerUnit: 10f));
        sr.FillMethod = method;
        sr.FillOrigin = origin;
        sr.FillAmount = amount;

        var q = Draw(sr)[0];

        Assert.Equal(minX, q.MinX, 4);
        Assert.Equal(maxX, q.MaxX, 4);
        Assert.Equal(u0, q.Corners.BottomLeft.Uv.X, 4);
        Assert.Equal(u1, q.Corners.BottomRight.Uv.X, 4);
        // Half a vertical fill from the bottom ends at the centre line, y = 0, while x and u keep
        // their full range.
        if (method == FillMethod.Vertical) Assert.Equal(0f, q.MaxY, 4);
    }

    // Unit square centred on the origin; the filled area equals the amount at multiples of an eighth turn.
    [Theory]
    [InlineData(0f, FillOrigin.Bottom, true, 0)]
    [InlineData(0.125f, FillOrigin.Bottom, true, 1)]
    [InlineData(0.25f, FillOrigin.Bottom, true, 2)]
    [InlineData(0.5f, FillOrigin.Top, false, 3)]
    [InlineData(0.875f, FillOrigin.Left, true, 4)]
    [InlineData(1f, FillOrigin.Bottom, true, 1)]
    public void Radial_fill_covers_its_share_of_the_picture(float amount, FillOrigin origin, bool clockwise, int quads)
    {
        using var host = new HeadlessHost();
        var sr = Make(new Sprite("dial", new Texture("test/dial", 10, 10), pixelsPerUnit: 10f));
        sr.FillMethod = FillMethod.Radial360;
        sr.FillOrigin = origin;
        sr.FillClockwise = clockwise;
        sr.FillAmount = amount;

        var list = Draw(sr);

        // The sweep is cut at the picture's corners. From the left, 0.875 is one eighth up to the
        // first corner and then three whole sides of a quarter each: 4 quads. A full fill needs no
        // cutting and stays one quad.
        Assert.Equal(quads, list.QuadCount);
        float area = 0f;
        // The absolute value lets pieces of either winding count towards the covered area.
        foreach (var q in list.Quads) area += MathF.Abs(q.Area);
        Assert.Equal(amount, area, 3);
    }

    [Fact]
    public void Radial_fill_sweeps_clockwise_from_the_bottom_through_the_left()
    {
        using var host = new HeadlessHost();
        var sr = Make(new Sprite("dial", new Texture("test/dial", 10, 10), pixelsPerUnit: 10f));
        sr.FillMethod = FillMethod.Radial360;
        // Origin and direction are left unset, so this also pins their defaults: bottom and
        // clockwise.
        sr.FillAmount = 0.25f;

        var list = Draw(sr);

        // The filled quarter is the square from -0.5 to 0 on both axes. The small tolerance
        // absorbs rounding on the two edges through the centre.
        foreach (var q in list.Quads)
        {
            Assert.True(q.MaxX <= 1e-4f, "a quarter clockwise from the bottom stays left of centre");
            Assert.True(q.MaxY <= 1e-4f, "and below it");
            // Texture follows geometry: x -0.5 maps to u 0, y -0.5 to v 1.
            var v = q.Corners.BottomRight;
            Assert.Equal(v.Position.X + 0.5f, v.Uv.X, 4);
            Assert.Equal(0.5f - v.Position.Y, v.Uv.Y, 4);
        }
    }

    [Fact]
    public void Uv_offset_and_scale_move_the_texture_inside_the_quad()
    {
        using var host = new HeadlessHost();
        var sr = Make(new Sprite("sky", new Texture("test/sky", 10, 10) { Wrap = true }, pixelsPerUnit: 10f));
        sr.UvOffset = new Vector2(0.25f, 0f);
        sr.UvScale = new Vector2(2f, 1f);

        // Scale applies before offset: u = 1 becomes 1 × 2 + 0.25 = 2.25, where the other order
        // would give 2.5.
        var q = Draw(sr)[0];

        Assert.Equal(0.25f, q.Corners.BottomLeft.Uv.X, 4);
        Assert.Equal(2.25f, q.Corners.BottomRight.Uv.X, 4);
        Assert.Equal(BlendMode.Alpha, q.Blend);
    }
}
