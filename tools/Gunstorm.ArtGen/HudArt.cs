/*
 * Draws the fight screen's sprites and hands each to the ArtWriter with a name, a pixel size and a
 * drawing callback. Draw runs the groups one after another; they share no state beyond the folder
 * and scale constants, so their order does not matter to the pictures. Round buttons go through
 * Button to RoundButton, which paints the disc and then calls a glyph function with the size of
 * the box it may fill.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The in-fight HUD: round action buttons with a coloured rim and a bold white glyph, the joystick, the
/// counters' icons, the health and boss bars, the combo badge and digits, the "go" arrow and banners, the
/// result panels and the booster cards. Everything is drawn at twice its size on a 1280×720 screen.
/// </summary>
public static partial class HudArt
{
    private const string Dir = "Sprites/UI/Hud/";
    /// <summary>
    /// Pixels per unit for sprites drawn at double size: a 300-pixel button comes out 1.5 units
    /// wide.
    /// </summary>
    private const float Ppu = 200f;

    public static void Draw(ArtWriter w)
    {
        Buttons(w);
        Icons(w);
        Bars(w);
        Banners(w);
        Panels(w);
        Boosters(w);
    }

    private static void Buttons(ArtWriter w)
    {
        Button(w, "btn_fire", 300, Hex("#E8452C"), Glyphs.Crosshair);
        Button(w, "btn_jump", 264, Hex("#2F8FE0"), Glyphs.Jump);
        Pair(w, "btn_grenade", 224, Hex("#6E9A2E"), Glyphs.Grenade);
        Pair(w, "btn_switch_gun", 208, Hex("#E0A126"), Glyphs.Switch);
        Pair(w, "btn_booster_hp", 192, Hex("#E0304E"), Glyphs.Heart);
        Pair(w, "btn_skill", 208, Hex("#8E4FE0"), Glyphs.Bolt);
        // The lambda fixes the on/off flag, because a button expects a glyph that takes only a
        // canvas and a size.
        Button(w, "btn_auto_fire_on", 176, Hex("#FF8A1F"), (c, s) => Glyphs.Auto(c, s, true));
        Button(w, "btn_auto_fire_off", 176, Hex("#7C8796"), (c, s) => Glyphs.Auto(c, s, false));
        Button(w, "btn_pause", 112, Hex("#4F6C8F"), Glyphs.Pause);
        w.Save(Dir + "joystick_base", 320, 320, JoystickBase, ppu: Ppu);
        w.Save(Dir + "joystick_knob", 150, 150, JoystickKnob, ppu: Ppu);
        // As large as the grenade button, with a radius of 104 against that button's 107, so the
        // shade stays just inside its edge.
        w.Save(Dir + "cooldown_shade", 224, 224, c =>
        {
            using var p = Fill(new SKColor(10, 12, 20, 170));
            c.DrawCircle(112, 112, 104, p);
        }, ppu: Ppu);
    }

    /// <summary>A button and its greyed-out twin ("_off").</summary>
    private static void Pair(ArtWriter w, string name, int size, SKColor rim, Action<SKCanvas, float> glyph)
    {
        // Both sprites have the same size and glyph, so swapping them in play does not shift the
        // button. The twin gets a grey rim and the veil.
        Button(w, name, size, rim, glyph);
        Button(w, name + "_off", size, Hex("#6B7078"), glyph, dim: true);
    }

    private static void Button(ArtWriter w, string name, int size, SKColor rim, Action<SKCanvas, float> glyph, bool dim = false) =>
        w.Save(Dir + name, size, size, c => RoundButton(c, size, rim, glyph, dim), ppu: Ppu);

    /// <summary>A disc: dark outline, a rim in the button's colour with a lit top, a deep face and the glyph.</summary>
    public static void RoundButton(SKCanvas c, float size, SKColor rim, Action<SKCanvas, float> glyph, bool dim = false)
    {
        // The 5-pixel margin leaves room for the shadow, which is drawn 5 lower. At size 300, r is
        // 145 and the shadow ends at 150 + 5 + 145 = 300, exactly on the edge. The canvas is
        // square, so cx also serves as the vertical centre.
        float r = size / 2f - 5f, cx = size / 2f;
        using (var shadow = Fill(new SKColor(0, 0, 0, 90))) c.DrawCircle(cx, cx + 5, r, shadow);
        Shape(c, Ellipse(cx, cx, r, r), rim, 0.6f, 0.3f, 5f);
        float face = r * 0.78f;
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, cx - face), new SKPoint(0, cx + face),
                   new[] { Shade(rim, 0.55f), Shade(rim, 0.32f) }, null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawCircle(cx, cx, face, p);
        using (var o = Stroke(Shade(Ink, 1f), 3.5f)) c.DrawCircle(cx, cx, face, o);
        using (var shine = Stroke(new SKColor(255, 255, 255, 110), 4f))
        {
            using var arc = new SKPath();
            // Skia measures angles clockwise from the right, so 200 plus a sweep of 100 runs from
            // the left side over the top: a highlight from above.
            arc.AddArc(new SKRect(cx - r + 9, cx - r + 9, cx + r - 9, cx + r - 9), 200, 100);
            c.DrawPath(arc, shine);
        }
        // Moves the origin to the corner of the box around the face, so a glyph draws from 0 to
        // its given size. Restoring is needed before the veil, which uses canvas coordinates.
        c.Save();
        c.Translate(cx - face, cx - face);
        glyph(c, face * 2f);
        c.Restore();
        // Drawn last so that it dulls the glyph as well as the disc.
        if (dim) using (var veil = Fill(new SKColor(40, 44, 52, 90))) c.DrawCircle(cx, cx, r, veil);
    }

    private static void JoystickBase(SKCanvas c)
    {
        using (var p = Fill(new SKColor(20, 26, 38, 120))) c.DrawCircle(160, 160, 150, p);
        using (var o = Stroke(new SKColor(255, 255, 255, 150), 6)) c.DrawCircle(160, 160, 146, o);
        using (var inner = Stroke(new SKColor(255, 255, 255, 60), 3)) c.DrawCircle(160, 160, 96, inner);
        using var arrow = Fill(new SKColor(255, 255, 255, 170));
        // One triangle turned about the centre in quarter turns gives four arrows between the two
        // rings. Save and Restore keep the turns from adding up.
        for (int i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90, 160, 160);
            using var tri = Poly(160, 26, 178, 48, 142, 48);
            c.DrawPath(tri, arrow);
            c.Restore();
        }
    }

    private static void JoystickKnob(SKCanvas c)
    {
        // The shadow reaches down to 80 + 66 = 146, inside the 150-pixel canvas; a larger knob or
        // offset would soon be cut off.
        using (var shadow = Fill(new SKColor(0, 0, 0, 80))) c.DrawCircle(75, 80, 66, shadow);
        Shape(c, Ellipse(75, 75, 66, 66), Hex("#D9DEE6"), 0.6f, 0.3f, 5f);
        using var grip = Stroke(new SKColor(120, 130, 145), 5);
        c.DrawCircle(75, 75, 36, grip);
    }
}
