/*
 * Paints the pop-up panels and what sits on them: headers, buttons, stars, difficulty badges,
 * reward cells and the screen dimmer. Panels registers the pictures with ArtWriter.Save, passing a
 * painter method or a short lambda. Header and PanelButton derive their darker parts from one
 * colour, so a new colour variant needs one more call or table entry. The stars, skull and heart
 * come from the shared Star, Skull and Glyphs.HeartPath shapes.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The pop-up panels (pause, win, lose, save-me, booster selection): a steel-blue slab with a bevel, ribbon
// headers in three colours, coloured nine-slice buttons, stars, difficulty badges, reward slots, the badge dot.
public static partial class HudArt
{
    /// <summary>
    /// Of the 160 px panel this leaves 64 px in the middle to stretch. The rounded corners and the
    /// rivets lie outside that middle, so they keep their shape at other panel sizes.
    /// </summary>
    private static readonly float[] PanelBorder = { 48f, 48f, 48f, 48f };

    private static void Panels(ArtWriter w)
    {
        w.Save(Dir + "panel", 160, 160, Panel, ppu: Ppu, border: PanelBorder);
        w.Save(Dir + "panel_inset", 96, 96, c =>
        {
            Shape(c, RoundRect(4, 4, 88, 88, 20), new SKColor(16, 22, 36, 220), 0.7f, 0.1f, 3f);
        }, ppu: Ppu, border: new[] { 30f, 30f, 30f, 30f });
        Header(w, "panel_header_gold", Hex("#F2B124"));
        Header(w, "panel_header_red", Hex("#D8322A"));
        Header(w, "panel_header_blue", Hex("#2F8FE0"));
        foreach (var (name, color) in new[] { ("green", "#4DB83A"), ("blue", "#2F8FE0"), ("red", "#D8322A"), ("yellow", "#F2B124"), ("grey", "#7C8796") })
            w.Save(Dir + "button_" + name, 128, 96, c => PanelButton(c, Hex(color)), ppu: Ppu, border: new[] { 40f, 40f, 40f, 44f });
        w.Save(Dir + "star_on", 180, 180, c => BigStar(c, true), ppu: Ppu);
        w.Save(Dir + "star_off", 180, 180, c => BigStar(c, false), ppu: Ppu);
        for (int d = 0; d < 3; d++)
        {
            // A for loop has one variable for all its passes, so the lambda captures a copy; its
            // level then stays right whenever the painter is run.
            int level = d;
            w.Save(Dir + "difficulty_" + level, 120, 120, c => DifficultyBadge(c, level), ppu: Ppu);
        }
        w.Save(Dir + "reward_cell", 140, 140, RewardSlot, ppu: Ppu);
        w.Save(Dir + "badge", 56, 56, c =>
        {
            using var dot = Ellipse(28, 28, 24, 24);
            Shape(c, dot, Hex("#FF3B3B"), 0.62f, 0.3f, 4f);
        }, ppu: Ppu);
        w.Save(Dir + "skull", 160, 160, c => Skull(c, 80, 84, 62), ppu: Ppu);
        w.Save(Dir + "heart", 160, 160, c =>
        {
            using var heart = Glyphs.HeartPath(80, 84, 62);
            Glow(c, 80, 80, 78, new SKColor(255, 90, 110, 130), new SKColor(255, 90, 110, 0));
            Shape(c, heart, Hex("#FF4D6A"), 0.62f, 0.28f, 6f);
            using var shine = Fill(new SKColor(255, 255, 255, 150));
            c.DrawOval(56, 58, 14, 9, shine);
        }, ppu: Ppu);
        // One flat colour throughout, so 8 by 8 px is enough at any stretch.
        w.Save(Dir + "dim", 8, 8, c => c.Clear(new SKColor(0, 0, 0, 255)), ppu: 1f);
    }

    private static void Panel(SKCanvas c)
    {
        using (var shadow = Fill(new SKColor(0, 0, 0, 110))) c.DrawRoundRect(8, 14, 146, 142, 38, 38, shadow);
        Shape(c, RoundRect(5, 5, 150, 146, 36), Hex("#34507A"), 0.78f, 0.12f, 5f);
        // The body leaves 11 px of the lighter slab showing all round as a rim, and the bevel line
        // then runs along the middle of that rim.
        using (var body = Fill(Hex("#1F2D48"))) c.DrawRoundRect(16, 16, 128, 124, 26, 26, body);
        using var bevel = Stroke(new SKColor(255, 255, 255, 70), 3);
        c.DrawRoundRect(11, 10, 138, 136, 32, 32, bevel);
        using var rivet = Fill(Hex("#8FA6C8"));
        foreach (var (x, y) in new[] { (26f, 26f), (134f, 26f), (26f, 130f), (134f, 130f) }) c.DrawCircle(x, y, 4, rivet);
    }

    private static void Header(ArtWriter w, string name, SKColor color) =>
        w.Save(Dir + name, 200, 100, c =>
        {
            // The tails are drawn first so that the ribbon, which starts at x 18, overlaps their
            // inner part up to x 34. The left and right tails mirror each other about x 100;
            // change them together.
            using var tails = Poly(0, 34, 34, 34, 34, 86, 16, 74, 0, 86);
            Shape(c, tails, Shade(color, 0.7f), 0.6f, 0.3f, 4.5f);
            using var tailsR = Poly(200, 34, 166, 34, 166, 86, 184, 74, 200, 86);
            Shape(c, tailsR, Shade(color, 0.7f), 0.6f, 0.3f, 4.5f);
            Shape(c, RoundRect(18, 10, 164, 66, 14), color, 0.62f, 0.3f, 5f);
        }, ppu: Ppu, border: new[] { 60f, 30f, 60f, 30f });

    private static void PanelButton(SKCanvas c, SKColor color)
    {
        // The lip ends at y 92 and the face at y 80, so 12 px of the darker shade stay visible
        // below and give the button its thickness.
        using (var lip = RoundRect(4, 14, 120, 78, 24)) Shape(c, lip, Shade(color, 0.55f), 0.5f, 0.1f, 4.5f);
        Shape(c, RoundRect(4, 4, 120, 76, 24), color, 0.66f, 0.32f, 4.5f);
        using var shine = Fill(new SKColor(255, 255, 255, 70));
        c.DrawRoundRect(18, 12, 92, 16, 8, 8, shine);
    }

    private static void BigStar(SKCanvas c, bool on)
    {
        if (on) Glow(c, 90, 92, 90, new SKColor(255, 230, 120, 160), new SKColor(255, 230, 120, 0));
        // Lit and unlit stars use the same centre and radii, so one picture can replace the other
        // without a jump.
        using var star = Star(90, 96, 78, 36, 5);
        Shape(c, star, on ? Hex("#FFC629") : Hex("#3A465C"), 0.62f, 0.3f, 6f);
        if (on)
        {
            using var inner = Star(90, 96, 44, 20, 5);
            using var f = Fill(new SKColor(255, 244, 190, 200));
            c.DrawPath(inner, f);
        }
    }

    private static void DifficultyBadge(SKCanvas c, int level)
    {
        // Levels 0 and 1 show one and two chevrons; level 2 shows a skull and returns early.
        // Higher values would also turn red but get level + 1 chevrons, so a new level needs its
        // own case.
        var color = level switch { 0 => Hex("#4DB83A"), 1 => Hex("#F08A1C"), _ => Hex("#D8322A") };
        using var shield = new SKPath();
        shield.MoveTo(60, 6);
        shield.LineTo(108, 22);
        shield.CubicTo(108, 70, 90, 98, 60, 114);
        shield.CubicTo(30, 98, 12, 70, 12, 22);
        shield.Close();
        Shape(c, shield, color, 0.62f, 0.3f, 5f);
        if (level == 2)
        {
            Skull(c, 60, 58, 24);
            return;
        }
        for (int i = 0; i <= level; i++)
        {
            // Keeps the stack centred on y 40 whatever the count: level 0 gives 40, level 1 gives
            // 28 and 52.
            float y = 40 + i * 24 - level * 12;
            using var chevron = Poly(32, y + 10, 60, y - 10, 88, y + 10, 88, y + 24, 60, y + 4, 32, y + 24);
            using (var o = Stroke(Ink, 5)) c.DrawPath(chevron, o);
            using var f = Fill(new SKColor(255, 248, 225));
            c.DrawPath(chevron, f);
        }
    }

    private static void RewardSlot(SKCanvas c)
    {
        Shape(c, RoundRect(6, 6, 128, 128, 26), Hex("#2A3C5E"), 0.7f, 0.15f, 4.5f);
        Glow(c, 70, 62, 56, new SKColor(120, 190, 255, 90), new SKColor(120, 190, 255, 0));
    }
}
