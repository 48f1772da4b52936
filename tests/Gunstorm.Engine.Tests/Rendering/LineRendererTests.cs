/*
 * Checks the quads a LineRenderer emits for its points, widths, colours and texture settings. Line
 * builds a renderer from points and Draw records its output directly, without stepping the host.
 * Expected corners are computed by hand and compared through Near, borrowed from
 * SpriteRendererTests.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;
using static Gunstorm.Engine.Tests.Rendering.SpriteRendererTests;

namespace Gunstorm.Engine.Tests.Rendering;

public class LineRendererTests
{
    private static LineRenderer Line(params Vector3[] points)
    {
        var lr = new GameObject("beam").AddComponent<LineRenderer>();
        lr.SetPositions(points);
        return lr;
    }

    private static RecordingDrawList Draw(Renderer r)
    {
        var list = new RecordingDrawList();
        r.Draw(list);
        return list;
    }

    [Fact]
    public void Each_segment_is_one_quad_and_joints_meet_on_the_mitre()
    {
        using var host = new HeadlessHost();
        // Half the width is 0.1, so the first segment's edges lie on y = -0.1 and 0.1 and the
        // second's on x = 0.9 and 1.1. The mitre corners are where those edges cross.
        var lr = Line(new(0, 0, 0), new(1, 0, 0), new(1, 1, 0));
        lr.StartWidth = lr.EndWidth = 0.2f;

        var list = Draw(lr);

        Assert.Equal(2, list.QuadCount);
        Near(new(0f, -0.1f), list[0].BottomLeft);
        Near(new(0f, 0.1f), list[0].TopLeft);
        // The corner at (1,0) turns left: inner edge at (0.9,0.1), outer at (1.1,-0.1), shared by both quads.
        Near(new(0.9f, 0.1f), list[0].TopRight);
        Near(new(1.1f, -0.1f), list[0].BottomRight);
        Near(list[0].TopRight, list[1].TopLeft);
        Near(list[0].BottomRight, list[1].BottomLeft);
    }

    [Fact]
    public void Width_and_colour_run_from_start_to_end_by_distance()
    {
        using var host = new HeadlessHost();
        // The segments are 1 and 3 long on purpose: by distance the joint is at 1/4, while by
        // point index it would be at 1/2. Its width is 0.4 × 0.75 = 0.3, so the edge lies 0.15
        // from the centre line.
        var lr = Line(new(0, 0, 0), new(1, 0, 0), new(4, 0, 0));
        lr.StartWidth = 0.4f;
        lr.EndWidth = 0f;
        lr.StartColor = Color.Red;
        lr.EndColor = Color.Blue;

        var list = Draw(lr);

        var joint = list[0].Corners.TopRight;        // a quarter of the way along
        Assert.Equal(0.15f, joint.Position.Y, 4);
        Assert.Equal(0.75f, joint.Color.R, 4);
        Assert.Equal(0.25f, joint.Color.B, 4);
        Near(new(4f, 0f), list[1].TopRight);         // zero width at the end
    }

    [Theory]
    [InlineData(LineTextureMode.Stretch, 0f, 1f)]
    [InlineData(LineTextureMode.Tile, 0f, 4f)]
    [InlineData(LineTextureMode.Tile, 0.5f, 4.5f)]
    public void Texture_stretches_or_tiles_and_scrolls_with_the_offset(LineTextureMode mode, float offset, float uEnd)
    {
        using var host = new HeadlessHost();
        var lr = Line(new(0, 0, 0), new(2, 0, 0));
        lr.Texture = new Texture("test/laser", 8, 8) { Wrap = true };
        lr.TextureMode = mode;
        // Two units of line at 0.5 a tile make 4 repeats, and the offset shifts both ends alike.
        // Stretch ignores the tile length and runs from 0 to 1.
        lr.TileLength = 0.5f;
        lr.TextureOffset = new Vector2(offset, 0f);

        var q = Draw(lr)[0];

        Assert.Equal(offset, q.Corners.BottomLeft.Uv.X, 4);
        Assert.Equal(uEnd, q.Corners.BottomRight.Uv.X, 4);
        Assert.Same(lr.Texture, q.Texture);
    }

    [Fact]
    public void Local_points_follow_the_transform_and_short_lines_draw_nothing()
    {
        using var host = new HeadlessHost();
        var lr = Line(new(0, 0, 0), new(1, 0, 0));
        lr.UseWorldSpace = false;
        lr.Transform.Position = new Vector3(5, 2, 0);
        lr.Transform.LocalEulerAngles = new Vector3(0, 180, 0);    // facing left

        var q = Draw(lr)[0];
        // Averaging the two corners at an end gives the centre line, whatever the width. The half
        // turn sends local x 1 to -1, so the line ends at 5 - 1 = 4.
        Near(new(5f, 2f), (q.BottomLeft + q.TopLeft) / 2f);
        Near(new(4f, 2f), (q.BottomRight + q.TopRight) / 2f);

        lr.PositionCount = 1;
        Assert.Equal(0, Draw(lr).QuadCount);
    }
}
