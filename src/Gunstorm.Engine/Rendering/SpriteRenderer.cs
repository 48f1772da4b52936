using System.Numerics;

namespace Gunstorm.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the transform's scale).</summary>
    Simple,
    /// <summary>Nine-slice: the corners of <see cref="Sprite.Border"/> keep their size, edges and centre stretch to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
    /// <summary>The sprite repeated at its own size over <see cref="SpriteRenderer.Size"/>, from the bottom-left corner.</summary>
    Tiled,
}

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts. Horizontal uses Left/Right, vertical Bottom/Top, radial any of the four.</summary>
public enum FillOrigin { Bottom, Right, Top, Left }

/// <summary>
/// Draws a sprite on the transform: tinted, flipped about its pivot, stretched as a nine-slice, tiled, or partly
/// filled (health bars, cooldown dials). Fills apply in simple mode. <see cref="UvOffset"/> and
/// <see cref="UvScale"/> move and repeat the texture inside the quad in simple mode (scrolling backgrounds, on
/// textures marked <see cref="Texture.Wrap"/>).
/// </summary>
public partial class SpriteRenderer : Renderer, ITintable
{
    private const int MaxTiles = 4096;

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>World size for sliced and tiled modes; zero means the sprite's own size.</summary>
    public Vector2 Size { get; set; }

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>0 shows nothing, 1 the whole picture.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>Direction of a radial fill seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    public Vector2 UvOffset { get; set; }
    public Vector2 UvScale { get; set; } = Vector2.One;

    public BlendMode Blend { get; set; }

    /// <summary>The size the picture covers, before the transform's scale.</summary>
    public Vector2 DrawnSize => DrawMode == SpriteDrawMode.Simple || Size == Vector2.Zero ? Sprite?.Size ?? Vector2.Zero : Size;

    public override void Draw(IDrawList list)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        var m = new LocalToWorld(Transform.LocalToWorldMatrix);
        Vector2 size = DrawnSize;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        DrawInto(list, m, x0, y0, x0 + size.X, y0 + size.Y);
    }

    /// <summary>
    /// Draws the sprite over the local rectangle (left, bottom, right, top) placed by <paramref name="m"/>
    /// instead of by the transform; UI pictures lay out their own rectangles and share this drawing.
    /// </summary>
    internal void DrawInto(IDrawList list, in LocalToWorld m, float left, float bottom, float right, float top)
    {
        var sprite = Sprite;
        if (sprite == null || Color.A <= 0f) return;
        var rect = new Rect(left, bottom, right, top);
        switch (DrawMode)
        {
            case SpriteDrawMode.Sliced: DrawSliced(list, m, sprite, rect); break;
            case SpriteDrawMode.Tiled: DrawTiled(list, m, sprite, rect); break;
            default: DrawSimple(list, m, sprite, rect); break;
        }
    }

    private void DrawSimple(IDrawList list, in LocalToWorld m, Sprite sprite, in Rect rect)
    {
        var suv = sprite.Uv;
        var uvScale = UvScale;
        var uvOffset = UvOffset;
        // Texture rectangle of the whole quad: sprite rectangle, moved and repeated by the scroll settings.
        float u0 = suv.X + uvOffset.X * suv.Width;
        float u1 = u0 + uvScale.X * suv.Width;
        float vTop = suv.Y - uvOffset.Y * suv.Height;
        float vBottom = vTop + uvScale.Y * suv.Height;
        var uv = new Rect(u0, vBottom, u1, vTop);

        switch (FillMethod)
        {
            case FillMethod.None: Emit(list, m, sprite.Texture, rect, uv); break;
            case FillMethod.Horizontal: DrawLinearFill(list, m, sprite.Texture, rect, uv, horizontal: true); break;
            case FillMethod.Vertical: DrawLinearFill(list, m, sprite.Texture, rect, uv, horizontal: false); break;
            case FillMethod.Radial360: DrawRadialFill(list, m, sprite.Texture, rect, uv); break;
        }
    }

    private void DrawLinearFill(IDrawList list, in LocalToWorld m, Texture texture, in Rect rect, in Rect uv, bool horizontal)
    {
        float f = _fillAmount;
        if (f <= 0f) return;
        var r = rect;
        var t = uv;
        bool fromFar = horizontal ? FillOrigin == FillOrigin.Right : FillOrigin == FillOrigin.Top;
        if (horizontal)
        {
            if (fromFar) { r.X0 = Mathf.LerpUnclamped(r.X1, r.X0, f); t.X0 = Mathf.LerpUnclamped(t.X1, t.X0, f); }
            else { r.X1 = Mathf.LerpUnclamped(r.X0, r.X1, f); t.X1 = Mathf.LerpUnclamped(t.X0, t.X1, f); }
        }
        else
        {
            if (fromFar) { r.Y0 = Mathf.LerpUnclamped(r.Y1, r.Y0, f); t.Y0 = Mathf.LerpUnclamped(t.Y1, t.Y0, f); }
            else { r.Y1 = Mathf.LerpUnclamped(r.Y0, r.Y1, f); t.Y1 = Mathf.LerpUnclamped(t.Y0, t.Y1, f); }
        }
        Emit(list, m, texture, r, t);
    }

    /// <summary>Emits a local rectangle with the texture rectangle on it; uv Y0 is the texture row at the bottom edge.</summary>
    private void Emit(IDrawList list, in LocalToWorld m, Texture texture, in Rect r, in Rect uv)
    {
        var q = new Quad4();
        var c = Color;
        q.BottomLeft = new QuadVertex(Corner(m, r.X0, r.Y0), new Vector2(uv.X0, uv.Y0), c);
        q.BottomRight = new QuadVertex(Corner(m, r.X1, r.Y0), new Vector2(uv.X1, uv.Y0), c);
        q.TopRight = new QuadVertex(Corner(m, r.X1, r.Y1), new Vector2(uv.X1, uv.Y1), c);
        q.TopLeft = new QuadVertex(Corner(m, r.X0, r.Y1), new Vector2(uv.X0, uv.Y1), c);
        list.Quad(texture, q, Blend);
    }

    /// <summary>Flips about the pivot (the local origin), then places in the world.</summary>
    private Vector2 Corner(in LocalToWorld m, float x, float y) => m.Apply(FlipX ? -x : x, FlipY ? -y : y);

    /// <summary>A rectangle by its edges: X0/Y0 at the left/bottom, X1/Y1 at the right/top.</summary>
    private struct Rect
    {
        public float X0, Y0, X1, Y1;
        public Rect(float x0, float y0, float x1, float y1) { X0 = x0; Y0 = y0; X1 = x1; Y1 = y1; }
    }
}
