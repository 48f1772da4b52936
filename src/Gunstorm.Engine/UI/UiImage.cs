using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public enum UiImageType
{
    /// <summary>The picture stretched over the box (or fitted when <see cref="UiImage.PreserveAspect"/>).</summary>
    Simple,
    /// <summary>Nine-slice: the sprite's border keeps its size, edges and centre stretch.</summary>
    Sliced,
    /// <summary>The picture repeated at its own size.</summary>
    Tiled,
}

/// <summary>
/// A picture filling its box: simple, nine-slice or tiled, optionally partly filled (bars, cooldown dials).
/// With no sprite it draws a flat rectangle in its colour (dim backgrounds, plain bars). The drawing is the
/// sprite renderer's, so fills and slices look the same in the world and on the UI. A sprite pixel covers
/// <see cref="PixelScale"/> × 100 / pixels-per-unit layout units: pictures at 100 pixels per unit map one to
/// one, pictures drawn at twice the size (200 per unit) come out at half and stay crisp on large windows.
/// A sliced picture with a horizontal or vertical fill shrinks its box, so rounded bar ends stay round.
/// </summary>
public sealed class UiImage : UiGraphic
{
    private readonly SpriteRenderer _painter = new();
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public UiImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    public bool PreserveAspect { get; set; }
    public float PixelScale { get; set; } = 1f;
    public BlendMode Blend { get; set; }

    public float FillAmount
    {
        get => _fill;
        set => _fill = Mathf.Clamp01(value);
    }

    public const float ReferencePixelsPerUnit = 100f;

    /// <summary>Layout units one pixel of the sprite covers.</summary>
    public float UnitsPerPixel(Sprite sprite) => PixelScale * ReferencePixelsPerUnit / MathF.Max(1e-3f, sprite.PixelsPerUnit);

    /// <summary>Sets the box to the sprite's size in layout units.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) Rect.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) * UnitsPerPixel(Sprite);
    }

    protected internal override void DrawUi(ref UiDrawContext ctx)
    {
        var color = DrawColor;
        if (color.A <= 0f) return;
        var rect = Rect.CanvasRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var sprite = Sprite;
        if (sprite == null)
        {
            DrawFlat(ctx.List, rect, Clamped(color), Blend);
            if (HasGlow(color, out var flatGlow)) DrawFlat(ctx.List, rect, flatGlow, BlendMode.Additive);
            return;
        }

        if (Type == UiImageType.Sliced && _fill < 1f && FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            if (_fill <= 0f) return;
            rect = ShrinkForFill(rect);
        }
        else if (Type == UiImageType.Simple && PreserveAspect)
            rect = FitAspect(rect, sprite.Rect.Width / MathF.Max(1f, sprite.Rect.Height));

        var p = _painter;
        p.Sprite = sprite;
        p.Color = Clamped(color);
        p.Blend = Blend;
        p.DrawMode = Type switch { UiImageType.Sliced => SpriteDrawMode.Sliced, UiImageType.Tiled => SpriteDrawMode.Tiled, _ => SpriteDrawMode.Simple };
        bool fillHere = Type == UiImageType.Simple;
        p.FillMethod = fillHere ? FillMethod : FillMethod.None;
        p.FillOrigin = FillOrigin;
        p.FillAmount = fillHere ? _fill : 1f;
        p.FillClockwise = FillClockwise;

        // The painter measures in the sprite's world units (pixels / pixels-per-unit); one scale per axis takes
        // those to draw units, so a sprite pixel lands on UnitsPerPixel layout units.
        var scale = Rect.CanvasScale;
        float kx = ReferencePixelsPerUnit * PixelScale * MathF.Abs(scale.X);
        float ky = ReferencePixelsPerUnit * PixelScale * MathF.Abs(scale.Y);
        if (kx <= 0f || ky <= 0f) return;
        var m = new Matrix4x4 { M11 = kx, M22 = ky, M33 = 1f, M44 = 1f, M41 = rect.X, M42 = rect.Y };
        var place = new LocalToWorld(m);
        p.DrawInto(ctx.List, place, 0f, 0f, rect.Width / kx, rect.Height / ky);
        if (HasGlow(color, out var glow))
        {
            p.Color = glow;
            p.Blend = BlendMode.Additive;
            p.DrawInto(ctx.List, place, 0f, 0f, rect.Width / kx, rect.Height / ky);
        }
    }

    private RectangleF ShrinkForFill(RectangleF r)
    {
        if (FillMethod == FillMethod.Horizontal)
        {
            float w = r.Width * _fill;
            return FillOrigin == FillOrigin.Right ? r with { X = r.Right - w, Width = w } : r with { Width = w };
        }
        float h = r.Height * _fill;
        return FillOrigin == FillOrigin.Top ? r with { Y = r.Bottom - h, Height = h } : r with { Height = h };
    }

    private static RectangleF FitAspect(RectangleF r, float aspect)
    {
        if (aspect <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return r with { X = r.X + (r.Width - w) * 0.5f, Width = w };
        }
        float h = r.Width / aspect;
        return r with { Y = r.Y + (r.Height - h) * 0.5f, Height = h };
    }

    private static Color Clamped(Color c) => new(MathF.Min(c.R, 1f), MathF.Min(c.G, 1f), MathF.Min(c.B, 1f), c.A);

    /// <summary>
    /// A colour above 1 (a hover tint that brightens) cannot be had by multiplying; the part above 1 is added
    /// in a second, additive pass of the same picture.
    /// </summary>
    private static bool HasGlow(Color c, out Color glow)
    {
        glow = new Color(MathF.Max(c.R - 1f, 0f), MathF.Max(c.G - 1f, 0f), MathF.Max(c.B - 1f, 0f), c.A);
        return glow.R > 0f || glow.G > 0f || glow.B > 0f;
    }

    private void DrawFlat(IDrawList list, RectangleF r, Color c, BlendMode blend)
    {
        if (FillMethod is FillMethod.Horizontal or FillMethod.Vertical) r = ShrinkForFill(r);
        if (r.Width <= 0f || r.Height <= 0f) return;
        var q = new Quad4
        {
            BottomLeft = new QuadVertex(new Vector2(r.X, r.Y), new Vector2(0f, 1f), c),
            BottomRight = new QuadVertex(new Vector2(r.Right, r.Y), new Vector2(1f, 1f), c),
            TopRight = new QuadVertex(new Vector2(r.Right, r.Bottom), new Vector2(1f, 0f), c),
            TopLeft = new QuadVertex(new Vector2(r.X, r.Bottom), new Vector2(0f, 0f), c),
        };
        list.Quad(Texture.White, q, blend);
    }
}
