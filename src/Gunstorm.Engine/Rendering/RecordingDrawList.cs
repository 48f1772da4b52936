using System.Numerics;

namespace Gunstorm.Engine.Rendering;

/// <summary>
/// Keeps what was drawn instead of drawing it: every quad with its corners, texture coordinates, colours and
/// blend mode, and every text. Buffers are reused after <see cref="Clear"/>, so recording allocates nothing once
/// they have grown. Used by tests and by headless tools that inspect a frame.
/// </summary>
public sealed class RecordingDrawList : IDrawList
{
    private RecordedQuad[] _quads = new RecordedQuad[256];
    private readonly List<TextDrawing> _texts = new(32);

    public int QuadCount { get; private set; }

    /// <summary>The clip rectangle set last (see <see cref="IDrawList.SetClip"/>); recorded quads and texts keep theirs.</summary>
    public RectangleF? Clip { get; private set; }

    private readonly List<RectangleF?> _textClips = new(32);

    /// <summary>The clip each recorded text was drawn under.</summary>
    public IReadOnlyList<RectangleF?> TextClips => _textClips;

    public void SetClip(RectangleF? rect) => Clip = rect;
    public int TextCount => _texts.Count;

    public ReadOnlySpan<RecordedQuad> Quads => new(_quads, 0, QuadCount);
    public IReadOnlyList<TextDrawing> Texts => _texts;

    public ref readonly RecordedQuad this[int index]
    {
        get
        {
            if ((uint)index >= (uint)QuadCount) throw new ArgumentOutOfRangeException(nameof(index));
            return ref _quads[index];
        }
    }

    public void Clear()
    {
        Array.Clear(_quads, 0, QuadCount);
        QuadCount = 0;
        _texts.Clear();
        _textClips.Clear();
        Clip = null;
    }

    public void Quad(Texture texture, Vector2 bottomLeft, Vector2 bottomRight, Vector2 topRight, Vector2 topLeft, RectangleF uv, Color color)
    {
        var q = new Quad4
        {
            BottomLeft = new QuadVertex(bottomLeft, new Vector2(uv.X, uv.Bottom), color),
            BottomRight = new QuadVertex(bottomRight, new Vector2(uv.Right, uv.Bottom), color),
            TopRight = new QuadVertex(topRight, new Vector2(uv.Right, uv.Y), color),
            TopLeft = new QuadVertex(topLeft, new Vector2(uv.X, uv.Y), color),
        };
        Quad(texture, q, BlendMode.Alpha);
    }

    public void Quad(Texture texture, in Quad4 quad, BlendMode blend)
    {
        if (QuadCount == _quads.Length) Array.Resize(ref _quads, _quads.Length * 2);
        _quads[QuadCount++] = new RecordedQuad(texture, quad, blend, Clip);
    }

    public void Text(in TextDrawing text)
    {
        _texts.Add(text);
        _textClips.Add(Clip);
    }
}

/// <summary>One recorded quad.</summary>
public readonly struct RecordedQuad
{
    public RecordedQuad(Texture texture, in Quad4 quad, BlendMode blend, RectangleF? clip = null)
    {
        Texture = texture;
        Corners = quad;
        Blend = blend;
        Clip = clip;
    }

    /// <summary>The clip rectangle in force when the quad was drawn, or null.</summary>
    public RectangleF? Clip { get; }

    public Texture Texture { get; }
    public Quad4 Corners { get; }
    public BlendMode Blend { get; }

    public Vector2 BottomLeft => Corners.BottomLeft.Position;
    public Vector2 BottomRight => Corners.BottomRight.Position;
    public Vector2 TopRight => Corners.TopRight.Position;
    public Vector2 TopLeft => Corners.TopLeft.Position;
    public Color Color => Corners.BottomLeft.Color;

    /// <summary>Signed area of the outline (positive when the corners run counter-clockwise).</summary>
    public float Area
    {
        get
        {
            var a = BottomLeft; var b = BottomRight; var c = TopRight; var d = TopLeft;
            return 0.5f * (Cross(a, b) + Cross(b, c) + Cross(c, d) + Cross(d, a));
        }
    }

    private static float Cross(Vector2 p, Vector2 q) => p.X * q.Y - p.Y * q.X;

    public float MinX => MathF.Min(MathF.Min(BottomLeft.X, BottomRight.X), MathF.Min(TopRight.X, TopLeft.X));
    public float MaxX => MathF.Max(MathF.Max(BottomLeft.X, BottomRight.X), MathF.Max(TopRight.X, TopLeft.X));
    public float MinY => MathF.Min(MathF.Min(BottomLeft.Y, BottomRight.Y), MathF.Min(TopRight.Y, TopLeft.Y));
    public float MaxY => MathF.Max(MathF.Max(BottomLeft.Y, BottomRight.Y), MathF.Max(TopRight.Y, TopLeft.Y));
}
