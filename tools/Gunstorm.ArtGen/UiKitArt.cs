using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The UI toolkit's generic pieces: panels, buttons, slider, check box, tabs and the toast box, as nine-slice
/// pictures in the house style (flat fill, one shadow and one highlight band, dark outline, rounded corners).
/// Drawn at twice the on-screen size and saved at 200 pixels per unit, which the UI shows at half size.
/// </summary>
public static class UiKitArt
{
    private const string Dir = "Sprites/UI/Kit/";
    private const float Ppu = 200f;

    private static readonly SKColor Navy = Hex("#222A3B");
    private static readonly SKColor Steel = Hex("#34405A");
    private static readonly SKColor Gold = Hex("#FFB62E");
    private static readonly SKColor Sky = Hex("#3F86DC");
    private static readonly SKColor Paper = Hex("#F2F4FA");

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "panel", 128, 128, c => Panel(c, Navy, 30f), ppu: Ppu, border: Even(44));
        w.Save(Dir + "panel_inner", 96, 96, InnerPanel, ppu: Ppu, border: Even(30));
        w.Save(Dir + "button_primary", 128, 104, c => Button(c, Gold), ppu: Ppu, border: Even(40));
        w.Save(Dir + "button_secondary", 128, 104, c => Button(c, Sky), ppu: Ppu, border: Even(40));
        w.Save(Dir + "slider_track", 72, 36, SliderTrack, ppu: Ppu, border: Even(17));
        w.Save(Dir + "slider_fill", 72, 36, SliderFill, ppu: Ppu, border: Even(17));
        w.Save(Dir + "slider_knob", 72, 72, Knob, ppu: Ppu);
        w.Save(Dir + "toggle_box", 72, 72, ToggleBox, ppu: Ppu);
        w.Save(Dir + "toggle_check", 72, 72, Check, ppu: Ppu);
        w.Save(Dir + "tab", 128, 88, c => Tab(c, Steel), ppu: Ppu, border: new[] { 36f, 12f, 36f, 36f });
        w.Save(Dir + "tab_active", 128, 88, c => Tab(c, Gold), ppu: Ppu, border: new[] { 36f, 12f, 36f, 36f });
        w.Save(Dir + "toast", 128, 88, Toast, ppu: Ppu, border: Even(40));
        w.Save(Dir + "focus", 128, 128, Focus, ppu: Ppu, border: Even(44));
        w.Save(Dir + "circle", 96, 96, Circle, ppu: Ppu);
    }

    private static float[] Even(float b) => new[] { b, b, b, b };

    private static void Panel(SKCanvas c, SKColor body, float radius)
    {
        using (var shadow = Fill(new SKColor(0, 0, 0, 90))) c.DrawRoundRect(6, 10, 118, 114, radius, radius, shadow);
        Shape(c, RoundRect(4, 4, 118, 116, radius), body, 0.8f, 0.12f, 5f);
        // A thin light rim inside the outline gives the bevel.
        using var rim = Stroke(new SKColor(255, 255, 255, 40), 3f);
        c.DrawRoundRect(10, 10, 106, 104, radius - 6, radius - 6, rim);
    }

    private static void InnerPanel(SKCanvas c)
    {
        using (var f = Fill(Hex("#181E2B"))) c.DrawRoundRect(3, 3, 90, 90, 20, 20, f);
        using (var top = Fill(new SKColor(0, 0, 0, 70))) c.DrawRoundRect(3, 3, 90, 14, 12, 12, top);
        using var edge = Stroke(new SKColor(255, 255, 255, 34), 2.5f);
        c.DrawRoundRect(4, 4, 88, 88, 19, 19, edge);
    }

    private static void Button(SKCanvas c, SKColor body)
    {
        // A darker lip under the face makes it stand up off the panel.
        using (var lip = Fill(Shade(body, 0.55f))) c.DrawRoundRect(4, 12, 120, 88, 26, 26, lip);
        using (var lipLine = Stroke(Ink, 5f)) c.DrawRoundRect(4, 12, 120, 88, 26, 26, lipLine);
        Shape(c, RoundRect(4, 4, 120, 86, 26), body, 0.7f, 0.34f, 5f);
        using var shine = Stroke(new SKColor(255, 255, 255, 120), 4f);
        c.DrawLine(26, 16, 102, 16, shine);
    }

    private static void SliderTrack(SKCanvas c)
    {
        using (var f = Fill(Hex("#141925"))) c.DrawRoundRect(3, 3, 66, 30, 15, 15, f);
        using (var o = Stroke(Ink, 4f)) c.DrawRoundRect(3, 3, 66, 30, 15, 15, o);
        using var inner = Fill(new SKColor(0, 0, 0, 80));
        c.DrawRoundRect(7, 7, 58, 8, 4, 4, inner);
    }

    private static void SliderFill(SKCanvas c)
    {
        Shape(c, RoundRect(3, 3, 66, 30, 15), Gold, 0.64f, 0.3f, 4f);
    }

    private static void Knob(SKCanvas c)
    {
        using (var shadow = Fill(new SKColor(0, 0, 0, 90))) c.DrawCircle(37, 40, 30, shadow);
        Shape(c, Ellipse(36, 35, 30, 30), Paper, 0.62f, 0.28f, 5f);
        using var dot = Fill(Gold);
        c.DrawCircle(36, 35, 10, dot);
    }

    private static void ToggleBox(SKCanvas c)
    {
        using (var f = Fill(Hex("#141925"))) c.DrawRoundRect(5, 5, 62, 62, 16, 16, f);
        using (var o = Stroke(Ink, 5f)) c.DrawRoundRect(5, 5, 62, 62, 16, 16, o);
        using var rim = Stroke(new SKColor(255, 255, 255, 60), 3f);
        c.DrawRoundRect(10, 10, 52, 52, 12, 12, rim);
    }

    private static void Check(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(14, 38);
        path.LineTo(30, 54);
        path.LineTo(58, 18);
        using (var outline = Stroke(Ink, 17f)) c.DrawPath(path, outline);
        using (var tick = Stroke(Gold, 9f)) c.DrawPath(path, tick);
    }

    private static void Tab(SKCanvas c, SKColor body)
    {
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(4, 4, 124, 100), 26, 26);   // the bottom runs off the picture: a tab opens downward
        c.Save();
        c.ClipRect(new SKRect(0, 0, 128, 86));
        Shape(c, p, body, 0.75f, 0.3f, 5f);
        c.Restore();
    }

    /// <summary>A white rounded ring with a dark edge; the UI tints it for the keyboard focus frame.</summary>
    private static void Focus(SKCanvas c)
    {
        using (var dark = Stroke(new SKColor(0, 0, 0, 150), 12f)) c.DrawRoundRect(8, 8, 112, 112, 32, 32, dark);
        using var ring = Stroke(SKColors.White, 7f);
        c.DrawRoundRect(8, 8, 112, 112, 32, 32, ring);
    }

    /// <summary>A near-white disc with the outline, tinted for dials and round badges.</summary>
    private static void Circle(SKCanvas c)
    {
        Shape(c, Ellipse(48, 48, 42, 42), new SKColor(240, 240, 240), 0.66f, 0.24f, 5f);
    }

    private static void Toast(SKCanvas c)
    {
        using (var f = Fill(new SKColor(0x12, 0x15, 0x1E, 230))) c.DrawRoundRect(4, 4, 120, 80, 30, 30, f);
        using (var o = Stroke(Gold, 4f)) c.DrawRoundRect(4, 4, 120, 80, 30, 30, o);
    }
}
