/*
 * Paints the booster icons, their nine-slice card in two states and the check mark. Boosters
 * registers each picture with ArtWriter.Save, and the painters work in fixed pixel coordinates for
 * the size registered there, so changing a size means redrawing its painter. Later shapes cover
 * earlier ones, which makes the order of calls part of each drawing. Glyphs.Grenade,
 * Glyphs.Crosshair, Coin and Star are reused from the glyph and icon code, so changes there show
 * up here too.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The booster selection: one icon per booster type (named by the type's number), the card they sit on,
// its selected frame and the check mark.
public static partial class HudArt
{
    private const string BoosterDir = "Sprites/UI/Booster/";

    private static void Boosters(ArtWriter w)
    {
        w.Save(BoosterDir + "booster_0", 160, 160, HpKit, ppu: Ppu);
        // The glyph's 140 px square is shifted to cover x 10 to 150 and y 6 to 146 of the 160 px
        // picture.
        w.Save(BoosterDir + "booster_1", 160, 160, c => { c.Translate(10, 6); Glyphs.Grenade(c, 140); }, ppu: Ppu);
        w.Save(BoosterDir + "booster_2", 160, 160, DamageBooster, ppu: Ppu);
        w.Save(BoosterDir + "booster_3", 160, 160, CoinMagnet, ppu: Ppu);
        w.Save(BoosterDir + "booster_4", 160, 160, SpeedBooster, ppu: Ppu);
        w.Save(BoosterDir + "booster_5", 160, 160, CriticalBooster, ppu: Ppu);
        w.Save(BoosterDir + "card", 120, 120, c => Card(c, false), ppu: Ppu, border: new[] { 40f, 40f, 40f, 40f });
        w.Save(BoosterDir + "card_selected", 120, 120, c => Card(c, true), ppu: Ppu, border: new[] { 40f, 40f, 40f, 40f });
        w.Save(BoosterDir + "check", 72, 72, Check, ppu: Ppu);
    }

    private static void HpKit(SKCanvas c)
    {
        using (var handle = RoundRect(58, 22, 44, 26, 10)) Shape(c, handle, Hex("#B0212E"), 0.6f, 0.3f, 5f);
        using (var well = Fill(Hex("#2A0E14"))) c.DrawRoundRect(68, 30, 24, 12, 5, 5, well);
        Shape(c, RoundRect(18, 40, 124, 100, 20), Hex("#E53A4A"), 0.62f, 0.28f, 5f);
        using var cross = new SKPath();
        cross.AddRoundRect(new SKRect(68, 58, 92, 122), 5, 5);
        cross.AddRoundRect(new SKRect(48, 78, 112, 102), 5, 5);
        // The 5 px stroke is centred on the edge and the fill then hides its inner half, leaving
        // 2.5 px of ink. If Simplify returns null, the raw cross also strokes the seams where its
        // bars overlap, but these lie inside the fill and get covered.
        using (var o = Stroke(Ink, 5)) c.DrawPath(cross.Simplify() ?? cross, o);
        using var f = Fill(new SKColor(255, 252, 240));
        c.DrawPath(cross, f);
    }

    private static void DamageBooster(SKCanvas c)
    {
        Glow(c, 80, 84, 70, new SKColor(255, 120, 60, 120), new SKColor(255, 120, 60, 0));
        c.Save();
        // Tilts the cartridge anticlockwise, so its point swings left and leaves the right side to
        // the arrow. Restore must come before the arrow, or that would tilt too.
        c.RotateDegrees(-30, 80, 84);
        using (var casing = RoundRect(60, 70, 40, 64, 6)) Shape(c, casing, Hex("#E2A93A"), 0.6f, 0.3f, 5f);
        using var tip = new SKPath();
        tip.MoveTo(60, 72);
        tip.CubicTo(60, 40, 74, 22, 80, 18);
        tip.CubicTo(86, 22, 100, 40, 100, 72);
        tip.Close();
        Shape(c, tip, Hex("#D8322A"), 0.6f, 0.3f, 5f);
        c.Restore();
        using var arrow = Poly(112, 70, 130, 44, 148, 70, 138, 70, 138, 96, 122, 96, 122, 70);
        Shape(c, arrow, Hex("#FFE14A"), 0.6f, 0.3f, 4.5f);
    }

    private static void CoinMagnet(SKCanvas c)
    {
        using var magnet = new SKPath();
        // Skia sweeps clockwise on screen from the right-hand side, so 0 to 180 degrees is the
        // lower half: a U open at the top, with its ends at (134, 84) and (26, 84).
        magnet.AddArc(new SKRect(26, 30, 134, 138), 0, 180);
        using (var o = Stroke(Ink, 40)) c.DrawPath(magnet, o);
        using (var red = Stroke(Hex("#D8322A"), 30)) c.DrawPath(magnet, red);
        foreach (float x in new[] { 26f, 134f })
        {
            // The poles run down to y 86, 2 px past the arc's ends, so no gap shows at the joint.
            using var pole = RoundRect(x - 19, 30, 38, 56, 4);
            Shape(c, pole, Hex("#D8322A"), 0.6f, 0.3f, 5f);
            using var tipRect = RoundRect(x - 19, 16, 38, 26, 4);
            Shape(c, tipRect, Hex("#DDE3EA"), 0.6f, 0.3f, 5f);
        }
        // The coin spans x 54 to 106 and fits between the poles' inner edges at 45 and 115.
        Coin(c, 80, 58, 26);
    }

    private static void SpeedBooster(SKCanvas c)
    {
        using var lines = Stroke(new SKColor(140, 220, 255), 8);
        c.DrawLine(12, 60, 50, 60, lines);
        c.DrawLine(6, 84, 44, 84, lines);
        c.DrawLine(14, 108, 52, 108, lines);
        using var boot = new SKPath();
        boot.MoveTo(60, 28);
        boot.LineTo(104, 28);
        boot.LineTo(104, 92);
        boot.CubicTo(130, 94, 150, 104, 150, 126);
        boot.LineTo(60, 126);
        boot.Close();
        Shape(c, boot, Hex("#3F5E8C"), 0.7f, 0.25f, 5f);
        using (var sole = RoundRect(56, 122, 98, 16, 6)) Shape(c, sole, Hex("#2A2224"), 0.6f, 0.3f, 4.5f);
        using var wing = Poly(104, 40, 146, 24, 138, 44, 150, 50, 132, 64, 104, 64);
        Shape(c, wing, Hex("#F4F6FA"), 0.65f, 0.3f, 4.5f);
    }

    private static void CriticalBooster(SKCanvas c)
    {
        using var burst = Star(80, 80, 72, 44, 12);
        Shape(c, burst, Hex("#FFC629"), 0.62f, 0.3f, 5f);
        c.Save();
        // Shifting by 30 puts the centre of the 100 px crosshair at 80, the centre of the burst.
        // The red dot of radius 10 drawn afterwards hides the crosshair's own dot of radius 7.
        c.Translate(30, 30);
        Glyphs.Crosshair(c, 100);
        c.Restore();
        using var dot = Ellipse(80, 80, 10, 10);
        Shape(c, dot, Hex("#E53A2A"), 0.6f, 0.3f, 3f);
    }

    private static void Card(SKCanvas c, bool selected)
    {
        if (selected)
        {
            using var glow = Stroke(new SKColor(255, 210, 70, 150), 10);
            // Drawn before the slab, which covers the stroke's inner part; the glow shows just
            // outside the edge. Glow, slab and rim all finish their corners 34 px in, inside the
            // 40 px nine-slice border.
            c.DrawRoundRect(6, 6, 108, 108, 28, 28, glow);
        }
        Shape(c, RoundRect(8, 8, 104, 104, 26), selected ? Hex("#3A5F96") : Hex("#2B3C5C"), 0.72f, 0.18f, selected ? 6f : 4.5f);
        if (selected)
        {
            using var rim = Stroke(Hex("#FFD23F"), 5);
            c.DrawRoundRect(12, 12, 96, 96, 22, 22, rim);
        }
    }

    private static void Check(SKCanvas c)
    {
        using var disc = Ellipse(36, 36, 30, 30);
        Shape(c, disc, Hex("#4DB83A"), 0.62f, 0.3f, 4.5f);
        using var tick = new SKPath();
        tick.MoveTo(20, 37);
        tick.LineTo(32, 49);
        tick.LineTo(53, 25);
        // The open path is stroked twice, 11 px ink under 6 px white, which leaves 2.5 px of ink
        // on either side.
        using (var o = Stroke(Ink, 11)) c.DrawPath(tick, o);
        using var f = Stroke(new SKColor(255, 255, 255), 6);
        c.DrawPath(tick, f);
    }
}
