/*
 * Paints the pieces of the health, boss and progress gauges as callbacks handed to ArtWriter.Save.
 * Bars pairs asset names and pixel sizes with the painters below it. Frame and BarFill serve both
 * the player's and the boss's bar, so an edit to either changes both. Where a lambda passes a size
 * on to its painter, that size must match the one given to Save. Skull also serves the skull
 * picture and the hardest difficulty badge.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Health, boss and progress bars. Frames are nine-slice; fills are drawn at their full on-screen length
// so a horizontal fill can crop them.
public static partial class HudArt
{
    private static void Bars(ArtWriter w)
    {
        // The rounded corners end 25 px in (3 + 22) and the well's 26 px in (12 + 14), both within
        // the 28 px border, so stretching leaves the curves alone. The stretchable middle is 40 by
        // 8 px.
        w.Save(Dir + "hp_frame", 96, 64, c => Frame(c, 96, 64), ppu: Ppu, border: new[] { 28f, 28f, 28f, 28f });
        w.Save(Dir + "hp_fill", 560, 40, c => BarFill(c, 560, 40, Hex("#5BD43C"), Hex("#2E9A22")), ppu: Ppu);
        w.Save(Dir + "hp_fill_low", 560, 40, c => BarFill(c, 560, 40, Hex("#FF7A3A"), Hex("#C8281E")), ppu: Ppu);
        w.Save(Dir + "boss_frame", 96, 64, c => Frame(c, 96, 64, Hex("#5A1620")), ppu: Ppu, border: new[] { 28f, 28f, 28f, 28f });
        w.Save(Dir + "boss_fill", 1000, 44, c => BarFill(c, 1000, 44, Hex("#F0443A"), Hex("#A41E2A")), ppu: Ppu);
        w.Save(Dir + "boss_portrait", 150, 150, BossPortrait, ppu: Ppu);
        w.Save(Dir + "progress_track", 420, 36, ProgressTrack, ppu: Ppu);
    }

    private static void Frame(SKCanvas c, float w, float h, SKColor? inner = null)
    {
        Shape(c, RoundRect(3, 3, w - 6, h - 6, 22), Hex("#2A3246"), 0.6f, 0.3f, 4.5f);
        using var well = Fill(inner ?? new SKColor(12, 16, 26));
        c.DrawRoundRect(12, 12, w - 24, h - 24, 14, 14, well);
    }

    private static void BarFill(SKCanvas c, float w, float h, SKColor light, SKColor dark)
    {
        using var path = RoundRect(0, 0, w, h, h / 2.2f);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), new[] { Tint(light, 0.25f), light, dark }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(path, p);
        using var shine = Fill(new SKColor(255, 255, 255, 90));
        // The shine is inset by 0.4 h at both ends: for 560 by 40 it runs from x 16 to 544.
        c.DrawRoundRect(h * 0.4f, h * 0.14f, w - h * 0.8f, h * 0.22f, h * 0.1f, h * 0.1f, shine);
        // Segment ticks every 10 %, like an armour gauge.
        using var tick = Stroke(new SKColor(0, 0, 0, 60), 3);
        // Starts at 1 and stops at 9 so no tick falls on the rounded ends; a 560 px bar gets ticks
        // at 56, 112 and so on up to 504.
        for (int i = 1; i < 10; i++) c.DrawLine(w * i / 10f, h * 0.5f, w * i / 10f, h - 4, tick);
    }

    private static void BossPortrait(SKCanvas c)
    {
        using (var ring = Ellipse(75, 75, 68, 68)) Shape(c, ring, Hex("#8A1E28"), 0.6f, 0.3f, 5f);
        using (var well = Fill(Hex("#2A0E14"))) c.DrawCircle(75, 75, 54, well);
        // A horned skull: the boss mark.
        using (var hornL = Poly(40, 62, 22, 22, 52, 50)) Shape(c, hornL, Hex("#E9DCC0"), 0.6f, 0.3f, 4f);
        using (var hornR = Poly(110, 62, 128, 22, 98, 50)) Shape(c, hornR, Hex("#E9DCC0"), 0.6f, 0.3f, 4f);
        Skull(c, 75, 80, 36);
    }

    public static void Skull(SKCanvas c, float cx, float cy, float r)
    {
        // Cranium and jaw overlap, and Simplify merges them into one silhouette so no outline runs
        // across the face. It returns null on failure; the fallback is a copy, so the two using
        // declarations dispose separate paths. The head reaches from cy - r down to cy + 0.95 r.
        using var head = new SKPath();
        head.AddCircle(cx, cy - r * 0.15f, r * 0.85f);
        head.AddRoundRect(new SKRect(cx - r * 0.5f, cy + r * 0.3f, cx + r * 0.5f, cy + r * 0.95f), r * 0.15f, r * 0.15f);
        using var merged = head.Simplify() ?? new SKPath(head);
        Shape(c, merged, Hex("#F2EAD8"), 0.66f, 0.25f, 4.5f);
        using var hole = Fill(Ink);
        c.DrawOval(cx - r * 0.36f, cy - r * 0.12f, r * 0.22f, r * 0.26f, hole);
        c.DrawOval(cx + r * 0.36f, cy - r * 0.12f, r * 0.22f, r * 0.26f, hole);
        using var nose = Poly(cx, cy + r * 0.12f, cx - r * 0.1f, cy + r * 0.32f, cx + r * 0.1f, cy + r * 0.32f);
        c.DrawPath(nose, hole);
        using var teeth = Stroke(Ink, 3);
        for (int i = -1; i <= 1; i++) c.DrawLine(cx + i * r * 0.2f, cy + r * 0.55f, cx + i * r * 0.2f, cy + r * 0.92f, teeth);
    }

    private static void ProgressTrack(SKCanvas c)
    {
        Shape(c, RoundRect(4, 8, 412, 20, 10), new SKColor(24, 30, 44, 210), 0.6f, 0.3f, 4f);
        using var dash = Stroke(new SKColor(255, 226, 120, 160), 4);
        // Dash and gap repeat every 26 px, so the 384 px line holds 14 whole repeats and one last
        // full dash.
        dash.PathEffect = SKPathEffect.CreateDash(new[] { 14f, 12f }, 0);
        c.DrawLine(18, 18, 402, 18, dash);
    }
}
