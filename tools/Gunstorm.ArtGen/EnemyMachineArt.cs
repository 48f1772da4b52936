/*
 * Paints the parts of the tanks, helicopter and bomber once for each palette and saves them in a
 * folder per machine and uniform. Draw walks through the palettes and hands each part to
 * EnemyArt.Part with its canvas size, its pivot and a painter method; the painters share only the
 * colour chosen by Paint_. Part names and folders must match what EnemyMachineRig asks for, since
 * it builds the same paths through Dir. Pivots and drawn positions also fit that rig's bone
 * offsets at 200 pixels to the unit, so moving a joint here means moving the bone there.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The enemy machines as cut-out parts painted in each map's colours: the tank and the cannon tank (hull, tread,
/// road wheels, turret, barrel), the helicopter (body, main and tail rotors) and the bomber plane (airframe,
/// propeller, bomb). Rigs are in <see cref="EnemyMachineRig"/>.
/// </summary>
public static class EnemyMachineArt
{
    /// <summary>
    /// Uses the palette's Name ("map1") for the folder, while the rig names its skins by Skin
    /// ("skinMap1"). The closing slash matters because callers append the part name directly.
    /// </summary>
    public static string Dir(string kind, EnemyPalette p) => EnemyArt.KindDir(kind) + p.Name + "/";

    public static void Draw(ArtWriter w)
    {
        foreach (var p in EnemyPalette.All)
        {
            foreach (var kind in new[] { "Tank", "Tank Cannon" })
            {
                string d = Dir(kind, p);
                EnemyArt.Part(w, d + "tread", 470, 110, 235, 40, c => Tread(c, p));
                EnemyArt.Part(w, d + "wheel", 64, 64, 32, 32, c => Wheel(c, p));
                EnemyArt.Part(w, d + "hull", 460, 130, 230, 110, c => Hull(c, p));
                EnemyArt.Part(w, d + "turret", 240, 110, 120, 100, c => Turret(c, p, kind == "Tank Cannon"));
                // The pivot is 8 pixels in from the breech and at half the height, so the barrel
                // swings around its rear end. The muzzle is drawn up to x = 226, or 166 for the
                // cannon, which is 1.09 and 0.79 units from the pivot; the rig's fire points at
                // 1.12 and 0.8 lie just in front.
                EnemyArt.Part(w, d + "barrel", kind == "Tank" ? 230 : 170, kind == "Tank" ? 36 : 60, 8, kind == "Tank" ? 18 : 30,
                    c => Barrel(c, p, kind == "Tank Cannon"));
            }
            string h = Dir("Helicopter", p);
            EnemyArt.Part(w, h + "body", 520, 220, 300, 120, c => Heli(c, p));
            // The rotors and the propeller look alike in all uniforms but are still saved for each
            // one, because the rig gives every skin a path in its own palette folder.
            EnemyArt.Part(w, h + "rotor", 560, 30, 280, 15, c => Rotor(c));
            EnemyArt.Part(w, h + "tail_rotor", 90, 90, 45, 45, c => TailRotor(c));
            string b = Dir("Bomber", p);
            EnemyArt.Part(w, b + "plane", 500, 200, 250, 100, c => Plane(c, p));
            EnemyArt.Part(w, b + "propeller", 30, 150, 15, 75, c => Propeller(c));
        }
    }

    /// <summary>
    /// The lab uniform gets its own grey for machines; the others take the cloth colour. The
    /// record's == compares by value.
    /// </summary>
    private static SKColor Paint_(EnemyPalette p) => p == EnemyPalette.Lab ? Hex("#7E8C90") : p.Cloth;

    private static void Tread(SKCanvas c, EnemyPalette p)
    {
        var belt = RoundRect(6, 10, 458, 92, 46);
        Shape(c, belt, Hex("#2C2E32"), 0.6f, 0.2f);
        using var tooth = Stroke(Hex("#4A4D52"), 4f);
        // The teeth run along the top and bottom edges and are painted before the inner panel,
        // whose edges at y = 22 and y = 90 meet their inner ends.
        for (float x = 40; x < 440; x += 22) c.DrawLine(x, 12, x, 22, tooth);
        for (float x = 40; x < 440; x += 22) c.DrawLine(x, 90, x, 100, tooth);
        // The panel's middle is at y = 56, where the rig puts the wheel centres: 0.08 units, or 16
        // pixels, below the tread's pivot at y = 40.
        Shape(c, RoundRect(22, 22, 426, 68, 34), Hex("#3A3D42"), 0.6f, 0.3f, 3f);
    }

    private static void Wheel(SKCanvas c, EnemyPalette p)
    {
        // Everything is centred on the pivot (32, 32), so the wheel turns without wobbling, and
        // the four spokes make the turning visible.
        Shape(c, Ellipse(32, 32, 28, 28), Shade(Paint_(p), 0.7f), 0.6f, 0.3f);
        Shape(c, Ellipse(32, 32, 14, 14), Hex("#5A5E64"), 0.6f, 0.3f, 3f);
        using var spoke = Stroke(Ink, 3f);
        c.DrawLine(32, 8, 32, 20, spoke); c.DrawLine(32, 44, 32, 56, spoke); c.DrawLine(8, 32, 20, 32, spoke); c.DrawLine(44, 32, 56, 32, spoke);
    }

    private static void Hull(SKCanvas c, EnemyPalette p)
    {
        var hull = Poly(20, 30, 90, 8, 400, 8, 452, 40, 440, 112, 10, 112);
        Shape(c, hull, Paint_(p), 0.6f, 0.22f);
        Shape(c, RoundRect(14, 84, 432, 20, 6), Shade(Paint_(p), 0.75f), outline: 3.5f);             // skirt
        // Eleven rivets, from x = 40 to x = 400, along the middle of the skirt.
        using (var rivet = Fill(Shade(Paint_(p), 0.5f))) for (float x = 40; x < 430; x += 36) c.DrawCircle(x, 94, 3.5f, rivet);
        Shape(c, RoundRect(300, 20, 60, 20, 4), p.Gear, outline: 3f);                                // tool box
        if (p == EnemyPalette.Lab)
        {
            using var y = Fill(Hex("#E8C630")); using var k = Fill(Ink);
            c.DrawRect(120, 48, 140, 16, y);
            // Seven slanted bars, 10 wide and 20 apart. The last starts at x = 240 and its top
            // edge ends at 250, short of the plate's right edge at 260.
            for (int x = 120; x < 260; x += 20) c.DrawPath(Poly(x, 48, x + 10, 48, x + 2, 64, x - 8, 64), k);
        }
        else
        {
            using var star = Fill(Shade(p.Accent, 0.9f));
            c.DrawCircle(200, 56, 16, star);
        }
    }

    private static void Turret(SKCanvas c, EnemyPalette p, bool cannon)
    {
        // Both outlines have a flat base at y = 100, the height of the pivot, so either turret
        // sits on the hull at the same bone.
        var t = cannon ? Poly(20, 100, 40, 30, 120, 10, 210, 30, 230, 100) : Poly(14, 100, 36, 40, 80, 14, 190, 14, 226, 52, 230, 100);
        Shape(c, t, Shade(Paint_(p), 1.05f), 0.6f, 0.25f);
        Shape(c, RoundRect(70, 0, 50, 22, 8), Shade(Paint_(p), 0.8f), outline: 3.5f);               // hatch
        Shape(c, Ellipse(190, 62, 10, 10), p.Accent, 0.5f, 0.3f, 3f);                                // vision port
        Line(c, 96, 2, 84, -40, Ink, 3f);
    }

    private static void Barrel(SKCanvas c, EnemyPalette p, bool cannon)
    {
        if (cannon)
        {
            Shape(c, RoundRect(0, 6, 160, 48, 14), Shade(Paint_(p), 0.8f), 0.6f, 0.25f);            // stubby mortar
            // Painted after the tube and overlapping it by 30 pixels, so the tube's rounded end is
            // hidden.
            Shape(c, RoundRect(130, 0, 36, 60, 10), Hex("#3A3D42"), 0.6f, 0.3f);
            return;
        }
        Shape(c, RoundRect(0, 8, 200, 20, 8), Shade(Paint_(p), 0.85f), 0.6f, 0.3f);
        Shape(c, RoundRect(190, 2, 36, 32, 8), Hex("#3A3D42"), 0.6f, 0.3f);                          // muzzle brake
    }

    private static void Heli(SKCanvas c, EnemyPalette p)
    {
        var col = Paint_(p);
        // Later shapes cover earlier ones: the boom comes before the fuselage, which then hides
        // its front end.
        Shape(c, Poly(10, 90, 250, 88, 250, 118, 20, 112), Shade(col, 0.9f), 0.6f, 0.25f);           // tail boom
        Shape(c, Poly(0, 50, 30, 50, 50, 100, 14, 110), Shade(col, 0.85f), 0.6f, 0.25f);             // tail fin
        var body = new SKPath();
        body.MoveTo(220, 60);
        body.CubicTo(260, 20, 420, 20, 470, 70);
        body.CubicTo(510, 100, 500, 160, 440, 170);
        body.LineTo(240, 170);
        // The curve returns to its starting point, so closing the path adds no visible edge.
        body.CubicTo(200, 150, 200, 90, 220, 60);
        body.Close();
        Shape(c, body, col, 0.62f, 0.22f);
        var glass = new SKPath();
        glass.MoveTo(400, 50); glass.CubicTo(450, 50, 490, 90, 488, 120); glass.LineTo(400, 120); glass.Close();
        Shape(c, glass, p.Accent, 0.6f, 0.3f, 3.5f);
        Shape(c, RoundRect(290, 12, 90, 28, 8), Shade(col, 0.8f), outline: 3.5f);                   // engine
        // The mast is centred on x = 336, which is where the rotor bone lies: 300 + 0.18 * 200.
        Shape(c, RoundRect(330, 0, 12, 16, 3), Hex("#3A3D42"), outline: 3f);                         // mast
        Shape(c, RoundRect(400, 160, 80, 18, 6), Hex("#3A3D42"), outline: 3f);                       // nose gun pod
        // The gun's centre line is y = 169 and matches the aim bone, 0.245 units below the pivot
        // at y = 120.
        Shape(c, RoundRect(470, 164, 46, 10, 4), Hex("#24272B"), outline: 3f);
        using (var skid = Stroke(Ink, 6f)) { c.DrawLine(250, 210, 460, 210, skid); c.DrawLine(290, 172, 280, 210, skid); c.DrawLine(420, 172, 430, 210, skid); }
        Shape(c, RoundRect(260, 120, 60, 30, 6), Shade(col, 0.75f), outline: 3f);                    // door
    }

    private static void Rotor(SKCanvas c)
    {
        // The blades reach equally far from the hub at x = 280. The rig fakes the spin by
        // squeezing the width, and an off-centre hub would make the rotor slide sideways.
        Shape(c, RoundRect(4, 9, 552, 12, 6), Hex("#2C2E32"), 0.6f, 0.3f, 3.5f);
        Shape(c, Ellipse(280, 15, 16, 13), Hex("#5A5E64"), outline: 3f);
    }

    private static void TailRotor(SKCanvas c)
    {
        // A faint disc under the crossed blades suggests motion even in a still picture.
        using (var blur = Fill(Hex("#2C2E32").WithAlpha(70))) c.DrawCircle(45, 45, 42, blur);
        Shape(c, RoundRect(40, 4, 10, 82, 5), Hex("#2C2E32"), outline: 3f);
        Shape(c, RoundRect(4, 40, 82, 10, 5), Hex("#2C2E32"), outline: 3f);
        Shape(c, Ellipse(45, 45, 8, 8), Hex("#5A5E64"), outline: 2.5f);
    }

    private static void Plane(SKCanvas c, EnemyPalette p)
    {
        var col = Paint_(p);
        // The far wing is painted before the fuselage and the near wing after it, which gives the
        // plane its depth.
        Shape(c, Poly(160, 112, 330, 104, 300, 150, 150, 160), Shade(col, 0.75f), 0.6f, 0.25f);     // far wing
        Shape(c, Poly(8, 40, 50, 40, 90, 92, 20, 100), Shade(col, 0.85f), 0.6f, 0.25f);              // tail fin
        var body = new SKPath();
        body.MoveTo(20, 96);
        body.CubicTo(120, 70, 380, 60, 470, 80);
        body.CubicTo(494, 90, 494, 120, 470, 128);
        body.CubicTo(380, 140, 120, 128, 20, 112);
        body.Close();
        Shape(c, body, col, 0.62f, 0.22f);
        Shape(c, Poly(330, 72, 360, 44, 410, 46, 420, 76), p.Accent, 0.6f, 0.3f, 3.5f);              // canopy
        Shape(c, RoundRect(458, 78, 34, 52, 12), Hex("#3A3D42"), outline: 3.5f);                     // engine cowl
        Shape(c, Poly(170, 104, 350, 98, 380, 118, 330, 176, 160, 186), col, 0.6f, 0.25f);           // near wing
        // The bay is centred near (270, 137), beside the rig's release point at (270, 140), and
        // must come after the near wing or it would be covered.
        Shape(c, RoundRect(230, 126, 80, 22, 6), Shade(col, 0.7f), outline: 3f);                     // bomb bay
        using var star = Fill(Shade(p.Accent, 0.9f));
        c.DrawCircle(260, 150, 12, star);
    }

    private static void Propeller(SKCanvas c)
    {
        using (var blur = Fill(Hex("#2C2E32").WithAlpha(60))) c.DrawOval(15, 75, 12, 72, blur);
        // Symmetrical about the pivot at y = 75, as the rig squeezes the height to make the blades
        // flicker.
        Shape(c, RoundRect(9, 4, 12, 142, 6), Hex("#2C2E32"), outline: 3f);
        Shape(c, Ellipse(15, 75, 10, 14), Hex("#B8402E"), outline: 3f);
    }
}
