/*
 * Draws the pulsing marker around the selectable that holds keyboard focus. Each canvas calls
 * DrawFocus at the end of its Draw, over its elements and with no clip set, and the check on
 * Rect.Canvas lets through only the one that laid out the focused box. The marker is a nine-slice
 * ring when a sprite is set or the theme kit has one, else four bars.
 */
using System.Numerics;
using Gunstorm.Engine.Rendering;

namespace Gunstorm.Engine.UI;

public sealed partial class UiEventSystem
{
    /// <summary>Colour and size of the focus frame drawn around the focused selectable.</summary>
    public Color FocusColor { get; set; } = new(1f, 0.8f, 0.2f, 1f);
    /// <summary>
    /// In screen-pass units like the margin, so neither grows with the canvas scale.
    /// </summary>
    public float FocusThickness { get; set; } = 3f;
    public float FocusMargin { get; set; } = 4f;

    /// <summary>A nine-slice ring drawn around the focused selectable instead of the plain four bars.</summary>
    public Sprite? FocusSprite { get; set; }

    /// <summary>Layout units per pixel of <see cref="FocusSprite"/>'s border.</summary>
    public float FocusSpriteScale { get; set; } = 0.5f;

    private readonly SpriteRenderer _focusPainter = new() { DrawMode = SpriteDrawMode.Sliced };

    private bool _focusSpriteLooked;

    internal void DrawFocus(UiCanvas canvas, IDrawList list)
    {
        if (!_focusSpriteLooked)
        {
            // Set before the lookup, so a kit without the picture is asked only once.
            _focusSpriteLooked = true;
            FocusSprite ??= UiTheme.Kit(UiTheme.Focus);
        }
        var f = Focused;
        if (!FocusVisible || f == null || !f.IsAlive || f.Rect.Canvas != canvas || !f.Rect.IsLaidOut) return;
        var r = f.Rect.CanvasRect;
        // Swings between 0.5 and 1 about once a second, in unscaled time.
        float pulse = 0.75f + 0.25f * MathF.Sin((float)(Context.Time.UnscaledTime * 6.0));
        var c = FocusColor;
        c.A *= pulse * f.Rect.InheritedAlpha;
        float m = FocusMargin, t = FocusThickness;
        float x0 = r.X - m, y0 = r.Y - m, x1 = r.Right + m, y1 = r.Bottom + m;
        if (FocusSprite is { } ring)
        {
            // The ring's picture keeps a little room outside its line.
            x0 -= 4f; y0 -= 4f; x1 += 4f; y1 += 4f;
            var p = _focusPainter;
            p.Sprite = ring;
            p.Color = c;
            // The matrix multiplies by k, so the size is divided by it first: at k = 50 a ring 216
            // wide is passed as 4.32.
            float k = ring.PixelsPerUnit * FocusSpriteScale * MathF.Abs(f.Rect.CanvasScale.Y);
            if (k <= 0f) return;
            var mat = new Matrix4x4 { M11 = k, M22 = k, M33 = 1f, M44 = 1f, M41 = x0, M42 = y0 };
            p.DrawInto(list, new LocalToWorld(mat), 0f, 0f, (x1 - x0) / k, (y1 - y0) / k);
            return;
        }
        Bar(list, x0, y0, x1, y0 + t, c);
        Bar(list, x0, y1 - t, x1, y1, c);
        // The side bars stop short of the other two, so translucent corners are not blended twice.
        Bar(list, x0, y0 + t, x0 + t, y1 - t, c);
        Bar(list, x1 - t, y0 + t, x1, y1 - t, c);
    }

    private static void Bar(IDrawList list, float x0, float y0, float x1, float y1, Color c)
    {
        var q = new Quad4
        {
            BottomLeft = new QuadVertex(new Vector2(x0, y0), new Vector2(0f, 1f), c),
            BottomRight = new QuadVertex(new Vector2(x1, y0), new Vector2(1f, 1f), c),
            TopRight = new QuadVertex(new Vector2(x1, y1), new Vector2(1f, 0f), c),
            TopLeft = new QuadVertex(new Vector2(x0, y1), new Vector2(0f, 0f), c),
        };
        list.Quad(Texture.White, q, BlendMode.Alpha);
    }
}
