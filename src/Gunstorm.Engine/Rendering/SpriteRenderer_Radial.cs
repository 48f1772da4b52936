/*
 * Draws the partial radial fill that DrawSimple picks for Radial360, as a fan of triangles around
 * the rectangle's centre. DrawRadialFill turns the fill amount into a sweep in degrees and splits
 * it at the corners it passes. EdgePoint turns each cut angle into a point on the outline, and
 * UvAt gives that point its texture position, so the picture is uncovered in place rather than
 * squeezed.
 */
using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public partial class SpriteRenderer
{
    /// <summary>
    /// A pie-shaped part of the picture: the sweep is cut at the rectangle's corners so each piece is a
    /// triangle from the centre to two points on one edge.
    /// </summary>
    private void DrawRadialFill(IDrawList list, in LocalToWorld m, Texture texture, in Rect rect, in Rect uv)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        if (f >= 1f) { Emit(list, m, texture, rect, uv); return; }

        float cx = (rect.X0 + rect.X1) * 0.5f, cy = (rect.Y0 + rect.Y1) * 0.5f;
        float hw = (rect.X1 - rect.X0) * 0.5f, hh = (rect.Y1 - rect.Y0) * 0.5f;
        if (hw <= 0f || hh <= 0f) return;
        float dir = FillClockwise ? -1f : 1f;
        float start = FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Top => 90f, FillOrigin.Left => 180f, _ => 270f };
        float sweep = f * 360f;

        // Corners as angles swept from the start, in sweep order.
        float cornerDeg = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        // Room for the start, up to four corners and the end of the sweep.
        Span<float> cuts = stackalloc float[6];
        int n = 0;
        cuts[n++] = 0f;
        Span<float> corners = stackalloc float[4] { cornerDeg, 180f - cornerDeg, 180f + cornerDeg, 360f - cornerDeg };
        Span<float> rel = stackalloc float[4];
        // Degrees travelled from the start to each corner, in the fill's direction. On a square
        // filled clockwise from Bottom (270), the corner at 225 gives 45 and the one at 315 gives
        // 315; a quarter fill then has cuts 0, 45, 90 and draws two triangles.
        for (int i = 0; i < 4; i++) rel[i] = Mathf.Repeat((corners[i] - start) * dir, 360f);
        rel.Sort();
        // A corner on either end of the sweep would only add an empty triangle.
        for (int i = 0; i < 4; i++)
            if (rel[i] > 1e-4f && rel[i] < sweep - 1e-4f) cuts[n++] = rel[i];
        cuts[n++] = sweep;

        var centre = new Vector2(cx, cy);
        var centreUv = UvAt(rect, uv, centre);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = EdgePoint(cx, cy, hw, hh, start + dir * cuts[i]);
            var b = EdgePoint(cx, cy, hw, hh, start + dir * cuts[i + 1]);
            var c = Color;
            var q = new Quad4
            {
                BottomLeft = new QuadVertex(Corner(m, centre.X, centre.Y), centreUv, c),
                BottomRight = new QuadVertex(Corner(m, a.X, a.Y), UvAt(rect, uv, a), c),
                TopRight = new QuadVertex(Corner(m, b.X, b.Y), UvAt(rect, uv, b), c),
            };
            // Repeating the last point collapses the quad into a triangle.
            q.TopLeft = q.TopRight;
            list.Quad(texture, q, Blend);
        }
    }

    /// <summary>Where the ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static Vector2 EdgePoint(float cx, float cy, float hw, float hh, float degrees)
    {
        float a = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(a), dy = MathF.Sin(a);
        // A ray parallel to an axis never meets that pair of edges, so the other pair decides.
        float tx = MathF.Abs(dx) < 1e-7f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-7f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(cx + dx * t, cy + dy * t);
    }

    private static Vector2 UvAt(in Rect rect, in Rect uv, Vector2 p)
    {
        float fx = (p.X - rect.X0) / (rect.X1 - rect.X0), fy = (p.Y - rect.Y0) / (rect.Y1 - rect.Y0);
        return new Vector2(Mathf.LerpUnclamped(uv.X0, uv.X1, fx), Mathf.LerpUnclamped(uv.Y0, uv.Y1, fy));
    }
}
