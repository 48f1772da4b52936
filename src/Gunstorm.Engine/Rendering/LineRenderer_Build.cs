/*
 * Draw rebuilds the world points and running distances first, because the direction and offset
 * helpers read those shared arrays. It then walks the segments once, asking Offset for the edge,
 * texture coordinate and colour at each segment's far point. Fewer than two points, or a tint with
 * no alpha, draws nothing.
 */
using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public sealed partial class LineRenderer
{
    public override void Draw(IDrawList list)
    {
        if (_count < 2 || Color.A <= 0f) return;
        BuildWorldPoints();
        float total = _distance[_count - 1];
        var tex = Texture ?? Texture.White;
        var offset = TextureOffset;
        float vBottom = 1f + offset.Y, vTop = offset.Y;

        // The first point has no incoming segment, so one direction serves as both and the end is
        // cut square.
        Vector2 prevDir = FirstDirection();
        Vector2 n0 = Offset(0, prevDir, prevDir, total, out float u0, out Color c0);
        for (int i = 0; i + 1 < _count; i++)
        {
            Vector2 dir = SegmentDirection(i, prevDir);
            Vector2 nextDir = i + 2 < _count ? SegmentDirection(i + 1, dir) : dir;
            Vector2 n1 = Offset(i + 1, dir, nextDir, total, out float u1, out Color c1);
            var p0 = _world[i];
            var p1 = _world[i + 1];
            var q = new Quad4
            {
                BottomLeft = new QuadVertex(p0 - n0, new Vector2(u0, vBottom), c0),
                BottomRight = new QuadVertex(p1 - n1, new Vector2(u1, vBottom), c1),
                TopRight = new QuadVertex(p1 + n1, new Vector2(u1, vTop), c1),
                TopLeft = new QuadVertex(p0 + n0, new Vector2(u0, vTop), c0),
            };
            list.Quad(tex, q, Blend);
            // The far edge is reused as the next near edge, so neighbouring quads share two
            // corners exactly.
            n0 = n1; u0 = u1; c0 = c1;
            prevDir = dir;
        }
    }

    /// <summary>Half-width offset to the left of travel at point <paramref name="i"/>, with its u and colour.</summary>
    private Vector2 Offset(int i, Vector2 dirIn, Vector2 dirOut, float total, out float u, out Color color)
    {
        // When all points coincide, progress goes by index, avoiding 0/0; Draw's two-point minimum
        // keeps the divisor above zero.
        float t = total > 0f ? _distance[i] / total : (float)i / (_count - 1);
        float half = Mathf.LerpUnclamped(StartWidth, EndWidth, t) * 0.5f;
        u = (TextureMode == LineTextureMode.Tile && TileLength > 0f ? _distance[i] / TileLength : t) + TextureOffset.X;
        color = Color.LerpUnclamped(StartColor, EndColor, t) * Color;

        var nIn = new Vector2(-dirIn.Y, dirIn.X);
        var nOut = new Vector2(-dirOut.Y, dirOut.X);
        var miter = nIn + nOut;
        float len = miter.Length();
        if (len < 1e-4f) return nOut * half;          // the line doubles back: no sensible mitre
        miter /= len;
        float cos = Vector2.Dot(miter, nOut);
        // Dividing by the cosine of half the turn keeps the width constant: a 90° turn gives 1 /
        // 0.707, about 1.41. Turns beyond 120° would exceed 2 and are capped, so sharp spikes stay
        // short.
        return miter * (half * MathF.Min(1f / MathF.Max(cos, 1e-4f), MaxMiter));
    }

    /// <summary>
    /// A segment of almost no length takes the fallback direction, since normalising it would
    /// divide by zero.
    /// </summary>
    private Vector2 SegmentDirection(int i, Vector2 fallback)
    {
        var d = _world[i + 1] - _world[i];
        float len = d.Length();
        return len > 1e-6f ? d / len : fallback;
    }

    private Vector2 FirstDirection()
    {
        for (int i = 0; i + 1 < _count; i++)
        {
            var d = _world[i + 1] - _world[i];
            float len = d.Length();
            if (len > 1e-6f) return d / len;
        }
        return Vector2.UnitX;
    }
}
