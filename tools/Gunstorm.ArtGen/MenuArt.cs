/*
 * Paints the menu's panels, buttons, bars and small widgets with SkiaSharp and hands them to an
 * ArtWriter as named sprites. Draw is the entry point: for each sprite it gives Save a name, a
 * pixel size, a drawing callback and, for pieces that stretch, four border widths, then goes on to
 * Icons, Backdrop and Boxes. The callbacks build on the helpers imported from Paint and on the
 * shared palette below. Coordinates inside a painter are canvas pixels, so a painter and the size
 * given to Save have to change together.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The menu's frames and buttons: nine-slice panels (dark steel for windows, warm paper for cards), coloured
/// buttons with a bevel, the header bar, bars, page dots and the toast. Drawn at twice their layout size; the
/// views draw them at half a layout unit per pixel, so the borders below are twice their on-screen width.
/// </summary>
public static partial class MenuArt
{
    /// <summary>
    /// Names are joined to this by plain concatenation, so the trailing slash is needed: "dot_on"
    /// becomes "Sprites/UI/Menu/dot_on".
    /// </summary>
    public const string Dir = "Sprites/UI/Menu/";

    /// <summary>
    /// These colours are shared with the icons as well as the panels, so a change here spreads:
    /// Gold also tints the slider knob, the toast outline and the lit star. The header bar's edge
    /// and the lower ranks' chevrons spell out their own hex value and do not follow it.
    /// </summary>
    public static readonly SKColor Steel = Hex("#2E3D57");
    public static readonly SKColor SteelDark = Hex("#1E2A3E");
    public static readonly SKColor Paper = Hex("#F1E2BF");
    public static readonly SKColor Gold = Hex("#F5C33B");
    public static readonly SKColor Green = Hex("#5DB83A");
    public static readonly SKColor Orange = Hex("#F08A24");
    public static readonly SKColor Red = Hex("#D8402E");
    public static readonly SKColor Blue = Hex("#3C8FE0");
    public static readonly SKColor Grey = Hex("#8A8F98");

    public static void Draw(ArtWriter w)
    {
        // Holds four borders of 40 pixels, whatever the name suggests. On a 160-pixel panel that
        // leaves a middle of 160 - 2 * 40 = 80 pixels to stretch.
        var b64 = new[] { 40f, 40f, 40f, 40f };
        w.Save(Dir + "panel_window", 160, 160, c => Window(c, 160, 160), ppu: 100f, border: b64);
        w.Save(Dir + "panel_inner", 96, 96, c => Inset(c, 96, 96), ppu: 100f, border: new[] { 28f, 28f, 28f, 28f });
        w.Save(Dir + "panel_paper", 128, 128, c => PaperCard(c, 128, 128), ppu: 100f, border: new[] { 36f, 36f, 36f, 36f });
        // The 72-pixel side borders take in the whole of each tail, which ends 60 pixels from the
        // edge, so the swallowtails keep their shape when the ribbon is widened.
        w.Save(Dir + "title_ribbon", 256, 96, Ribbon, ppu: 100f, border: new[] { 72f, 20f, 72f, 20f });
        // One drawing serves six colours. The loop variables are new on each pass, so each
        // callback keeps its own colour. The last border is 48 instead of 40 because the face's
        // lower corners begin 18 + 26 = 44 pixels above the bottom edge.
        foreach (var (name, color) in new[] { ("green", Green), ("orange", Orange), ("red", Red), ("blue", Blue), ("grey", Grey), ("gold", Gold) })
            w.Save(Dir + "button_" + name, 128, 112, c => Button(c, 128, 112, color), ppu: 100f, border: new[] { 40f, 40f, 40f, 48f });
        // No border is passed, since a circle has no straight middle that could be stretched.
        w.Save(Dir + "button_round", 112, 112, c => RoundButton(c, 112, Steel), ppu: 100f);
        w.Save(Dir + "header_bar", 128, 112, HeaderBar, ppu: 100f, border: new[] { 16f, 40f, 16f, 40f });
        w.Save(Dir + "counter_box", 128, 72, c => Counter(c, 128, 72), ppu: 100f, border: new[] { 36f, 32f, 36f, 32f });
        w.Save(Dir + "bar_track", 96, 40, c => BarTrack(c, 96, 40), ppu: 100f, border: new[] { 20f, 18f, 20f, 18f });
        w.Save(Dir + "bar_fill", 64, 28, c => BarFill(c, 64, 28, Hex("#7FE04A")), ppu: 100f, border: new[] { 14f, 12f, 14f, 12f });
        w.Save(Dir + "bar_fill_gold", 64, 28, c => BarFill(c, 64, 28, Gold), ppu: 100f, border: new[] { 14f, 12f, 14f, 12f });
        w.Save(Dir + "slider_knob", 72, 72, Knob, ppu: 100f);
        w.Save(Dir + "dot_on", 40, 40, c => Dot(c, Gold, 16), ppu: 100f);
        w.Save(Dir + "dot_off", 40, 40, c => Dot(c, Hex("#5A6478"), 12), ppu: 100f);
        w.Save(Dir + "toast", 128, 88, Toast, ppu: 100f, border: new[] { 44f, 40f, 44f, 40f });
        w.Save(Dir + "reward_cell", 128, 128, RewardCell, ppu: 100f, border: new[] { 36f, 36f, 36f, 36f });
        // The fill is fully opaque (alpha 255), so any see-through effect has to come from whoever
        // draws this sprite.
        w.Save(Dir + "shade", 8, 8, c => c.Clear(new SKColor(8, 10, 18, 255)), ppu: 100f);
        w.Save(Dir + "glow", 256, 256, c => Glow(c, 128, 128, 128, new SKColor(255, 240, 170, 230), new SKColor(255, 200, 60, 0)), ppu: 100f);
        w.Save(Dir + "rays", 512, 512, Rays, ppu: 100f);
        Icons(w);
        Backdrop(w);
        Boxes(w);
    }

    /// <summary>
    /// Corner detail has to stay inside the 40-pixel border or it would stretch with the panel: the
    /// rounded corner ends at 4 + 30 = 34, and a rivet with its outline reaches 22 + 4.5 + 1 =
    /// 27.5.
    /// </summary>
    private static void Window(SKCanvas c, int w, int h)
    {
        Shape(c, RoundRect(4, 4, w - 8, h - 8, 30), Steel, 0.7f, 0.12f, 5f);
        using var rim = Stroke(new SKColor(120, 150, 190, 160), 3f);
        c.DrawRoundRect(11, 11, w - 22, h - 22, 24, 24, rim);
        // rivets in the corners
        foreach (var (x, y) in new[] { (22f, 22f), (w - 22f, 22f), (22f, h - 22f), (w - 22f, h - 22f) })
        {
            using var f = Fill(Hex("#8FA3C2"));
            c.DrawCircle(x, y, 4.5f, f);
            using var o = Stroke(Ink, 2f);
            c.DrawCircle(x, y, 4.5f, o);
        }
    }

    private static void Inset(SKCanvas c, int w, int h)
    {
        using (var f = Fill(SteelDark)) c.DrawRoundRect(3, 3, w - 6, h - 6, 20, 20, f);
        // A dark strip along the top, together with the pale line along the bottom edge, makes the
        // panel look sunk into its surroundings.
        using (var s = Fill(new SKColor(0, 0, 0, 70))) c.DrawRoundRect(3, 3, w - 6, 14, 10, 10, s);
        using var o = Stroke(new SKColor(10, 14, 22), 3f);
        c.DrawRoundRect(3, 3, w - 6, h - 6, 20, 20, o);
        using var l = Stroke(new SKColor(110, 130, 165, 120), 2f);
        c.DrawLine(18, h - 6, w - 18, h - 6, l);
    }

    private static void PaperCard(SKCanvas c, int w, int h)
    {
        Shape(c, RoundRect(4, 4, w - 8, h - 8, 26), Paper, 0.78f, 0.1f, 5f);
        using var dash = Stroke(new SKColor(180, 140, 80, 150), 2.5f);
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 8f, 6f }, 0);
        c.DrawRoundRect(14, 14, w - 28, h - 28, 16, 16, dash);
    }

    private static void Ribbon(SKCanvas c)
    {
        // The fifth point, at x = 22, cuts the notch into the tail. Both tails go down before the
        // body, which starts at x = 36 and hides their inner 24 pixels, so they seem to come from
        // behind it.
        var tailL = Poly(4, 30, 60, 30, 60, 84, 4, 84, 22, 57);
        var tailR = Poly(252, 30, 196, 30, 196, 84, 252, 84, 234, 57);
        Shape(c, tailL, Shade(Red, 0.75f), 0.6f, 0.2f, 4f);
        Shape(c, tailR, Shade(Red, 0.75f), 0.6f, 0.2f, 4f);
        Shape(c, RoundRect(36, 8, 184, 66, 12), Red, 0.62f, 0.22f, 4.5f);
        using var l = Stroke(new SKColor(255, 210, 170, 170), 2.5f);
        c.DrawLine(50, 18, 206, 18, l);
    }

    public static void Button(SKCanvas c, int w, int h, SKColor color)
    {
        // a dark base under the face gives the press depth
        using (var s = Fill(Shade(color, 0.45f))) c.DrawRoundRect(4, 12, w - 8, h - 16, 26, 26, s);
        using (var o = Stroke(Ink, 5f)) c.DrawRoundRect(4, 12, w - 8, h - 16, 26, 26, o);
        // The face stops at h - 18 while the base runs on to h - 4, which leaves a 14-pixel dark
        // lip below it. It must be drawn after the base to cover the rest of it.
        Shape(c, RoundRect(4, 4, w - 8, h - 22, 26), color, 0.66f, 0.3f, 5f);
        using var shine = Stroke(new SKColor(255, 255, 255, 140), 4f);
        c.DrawLine(24, 16, w - 24, 16, shine);
    }

    private static void RoundButton(SKCanvas c, int size, SKColor color)
    {
        // The margin of 6 makes room for the shifted base. At size 112 the radius is 50, so the
        // base circle, centred at 61, ends at 111, just inside the canvas.
        float r = size / 2f - 6;
        using (var s = Fill(Shade(color, 0.5f))) c.DrawCircle(size / 2f, size / 2f + 5, r, s);
        Shape(c, Ellipse(size / 2f, size / 2f - 2, r, r), color, 0.62f, 0.28f, 5f);
        using var rim = Stroke(new SKColor(150, 175, 215, 150), 3f);
        c.DrawCircle(size / 2f, size / 2f - 2, r - 7, rim);
    }

    private static void HeaderBar(SKCanvas c)
    {
        // Nothing here varies from left to right, so the bar can be widened freely. The gradient
        // runs to y = 100 and the gold edge covers its end from 94; edge, dark line and shadow
        // fill the last 18 pixels, within the 40-pixel border.
        VerticalGradient(c, new SKRect(0, 0, 128, 100), (0f, Hex("#34476A")), (1f, Hex("#1C273B")));
        using (var edge = Fill(Hex("#F5C33B"))) c.DrawRect(0, 94, 128, 8, edge);
        using (var dark = Fill(Ink)) c.DrawRect(0, 102, 128, 4, dark);
        using (var shadow = Fill(new SKColor(0, 0, 0, 90))) c.DrawRect(0, 106, 128, 6, shadow);
        using var hl = Stroke(new SKColor(255, 255, 255, 40), 2f);
        c.DrawLine(0, 4, 128, 4, hl);
    }

    private static void Counter(SKCanvas c, int w, int h)
    {
        using (var f = Fill(new SKColor(10, 14, 24, 230))) c.DrawRoundRect(3, 3, w - 6, h - 6, 30, 30, f);
        // The stroke is centred on the rectangle's edge, so half of its 3 pixels falls outside;
        // the inset of 3 keeps that half on the canvas.
        using var o = Stroke(Hex("#5B6C8C"), 3f);
        c.DrawRoundRect(3, 3, w - 6, h - 6, 30, 30, o);
    }

    private static void BarTrack(SKCanvas c, int w, int h)
    {
        using (var f = Fill(Hex("#0E1420"))) c.DrawRoundRect(2, 2, w - 4, h - 4, 16, 16, f);
        using var o = Stroke(Ink, 3.5f);
        c.DrawRoundRect(2, 2, w - 4, h - 4, 16, 16, o);
    }

    private static void BarFill(SKCanvas c, int w, int h, SKColor color)
    {
        Shape(c, RoundRect(2, 2, w - 4, h - 4, 11), color, 0.6f, 0.35f, 0f);
        using var shine = Stroke(new SKColor(255, 255, 255, 150), 2.5f);
        c.DrawLine(12, 8, w - 12, 8, shine);
    }

    private static void Knob(SKCanvas c)
    {
        Shape(c, Ellipse(36, 36, 28, 28), Gold, 0.6f, 0.3f, 5f);
        using var f = Fill(Shade(Gold, 0.7f));
        c.DrawCircle(36, 36, 9, f);
    }

    /// <summary>
    /// The centre is fixed for a 40 by 40 canvas. With half of the 3.5 outline added, a radius
    /// above 18.25 would be cut off at the edge.
    /// </summary>
    private static void Dot(SKCanvas c, SKColor color, float r)
    {
        Shape(c, Ellipse(20, 20, r, r), color, 0.6f, 0.3f, 3.5f);
    }

    private static void Toast(SKCanvas c)
    {
        using (var f = Fill(new SKColor(14, 18, 30, 235))) c.DrawRoundRect(4, 4, 120, 80, 36, 36, f);
        using var o = Stroke(Gold, 4f);
        c.DrawRoundRect(4, 4, 120, 80, 36, 36, o);
    }

    private static void RewardCell(SKCanvas c)
    {
        using (var g = Fill(new SKColor(0, 0, 0, 60))) c.DrawRoundRect(6, 10, 116, 114, 24, 24, g);
        var body = RoundRect(4, 4, 120, 114, 24);
        using (var f = Fill(Hex("#3F5377"))) c.DrawPath(body, f);
        // The glow's radius of 70 reaches past the body, so it is clipped to it. The clip has to
        // be lifted before the outline is stroked, or the outer half of that line would be cut
        // away.
        c.Save();
        c.ClipPath(body, antialias: true);
        Glow(c, 64, 50, 70, new SKColor(120, 180, 255, 120), new SKColor(120, 180, 255, 0));
        c.Restore();
        using var o = Stroke(Ink, 4.5f);
        c.DrawPath(body, o);
        using var rim = Stroke(new SKColor(160, 190, 235, 130), 2.5f);
        c.DrawRoundRect(11, 11, 106, 100, 18, 18, rim);
    }

    private static void Rays(SKCanvas c)
    {
        const int n = 16;
        for (int i = 0; i < n; i++)
        {
            // Each of the 16 slots spans 22.5 degrees and its ray takes the first half, 11.25
            // degrees, leaving an equal gap before the next.
            float a0 = i * MathF.Tau / n, a1 = a0 + MathF.Tau / n * 0.5f;
            var p = new SKPath();
            p.MoveTo(256, 256);
            // The wedge ends in a straight edge between two points at 260. Even at its middle that
            // edge is about 258.7 from the centre, beyond 256 where the gradient has faded out, so
            // it does not show.
            p.LineTo(256 + MathF.Cos(a0) * 260, 256 + MathF.Sin(a0) * 260);
            p.LineTo(256 + MathF.Cos(a1) * 260, 256 + MathF.Sin(a1) * 260);
            p.Close();
            using var shader = SKShader.CreateRadialGradient(new SKPoint(256, 256), 256,
                new[] { new SKColor(255, 250, 220, 200), new SKColor(255, 250, 220, 0) }, new[] { 0.1f, 1f }, SKShaderTileMode.Clamp);
            using var f = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(p, f);
        }
    }
}
