/*
 * Paints the enemy weapons and records their measurements in one table. Weapons walks that table,
 * works out a canvas for each entry, moves the origin to the grip and runs the entry's draw
 * method, while WeaponOf gives other code the same entry by name. The draw methods know nothing of
 * the canvas: they rely on the bounds in their table row plus a small margin. A changed drawing
 * therefore needs its row checked, both the bounds and the muzzle point.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// Enemy weapons: drawn about the grip at (0, 0), x forward, y down, in pixels at 2×, saved with the pivot on the
// grip. Dull gunmetal and worn wood: the player's guns stay the shiny ones.
public static partial class EnemyArt
{
    /// <summary>
    /// Bounds and muzzle are offsets from the grip, so Left and Top are negative. The muzzle point
    /// lies on the barrel's centre line just inside its end: the rifle's barrel spans y -7 to -1
    /// and ends at x 102, and its muzzle is (100, -4). Shield, grenade and bomb leave it at (0, 0).
    /// </summary>
    public sealed record Weapon(string Name, float Left, float Top, float Right, float Bottom, float MuzzleX, float MuzzleY, Action<SKCanvas> Draw);

    private static readonly SKColor Gunmetal = Hex("#3A3E44"), DarkGun = Hex("#24272B"), Stock = Hex("#6E4E34"), Drab = Hex("#5C6650");

    /// <summary>
    /// Name serves both as the file name and as the lookup key, so it must be unique. Rows hold
    /// references to the draw methods, which read the colours only when a picture is drawn.
    /// </summary>
    public static readonly Weapon[] Weapons_ =
    {
        new("rifle", -40, -16, 104, 30, 100, -4, Rifle),
        new("pistol", -12, -16, 44, 20, 42, -8, Pistol),
        new("sniper", -50, -26, 150, 24, 146, -4, SniperRifle),
        new("bazooka", -70, -66, 110, 20, 108, -42, Bazooka),
        new("flamethrower", -34, -20, 112, 26, 108, -2, Flamer),
        new("knife", -10, -8, 60, 10, 58, 0, Knife),
        new("shield", -44, -70, 44, 70, 0, 0, Shield),
        new("grenade", -14, -18, 14, 14, 0, 0, Grenade),
        new("bomb", -22, -50, 22, 20, 0, 0, Bomb),
    };

    /// <summary>
    /// Names are matched exactly, case included; an unknown one makes First throw
    /// InvalidOperationException.
    /// </summary>
    public static Weapon WeaponOf(string name) => Weapons_.First(x => x.Name == name);

    private static void Weapons(ArtWriter w)
    {
        // Room for outlines and small overhangs. The bazooka's back flare, for one, starts at x
        // -74 although its row says -70.
        const float m = 6f;
        foreach (var a in Weapons_)
        {
            // For the rifle: 104 + 40 + 12 gives width 156, and 30 + 16 + 12 gives height 58.
            int width = (int)MathF.Ceiling(a.Right - a.Left + 2 * m), height = (int)MathF.Ceiling(a.Bottom - a.Top + 2 * m);
            float ox = m - a.Left, oy = m - a.Top;
            // The pivot is a fraction measured from the bottom while the canvas counts y
            // downwards, hence the 1 minus. The rifle's grip lands on pixel (46, 22), which gives
            // a pivot of about (0.29, 0.62).
            w.Save(WeaponDir + a.Name, width, height, c => { c.Translate(ox, oy); a.Draw(c); }, ox / width, 1f - oy / height);
        }
    }

    /// <summary>
    /// Shared by the five guns. It surrounds the origin and leans back towards the bottom; the
    /// rifles and the pistol draw their body after it to cover its top edge.
    /// </summary>
    private static void Grip(SKCanvas c, SKColor color) => Shape(c, Poly(-8, -8, 8, -8, 5, 16, -14, 16), color, 0.6f, 0.25f);

    private static void Rifle(SKCanvas c)
    {
        Shape(c, Poly(-40, -10, -6, -12, -6, 4, -36, 14), Stock, 0.6f, 0.25f);                     // stock
        Grip(c, Stock);
        Shape(c, RoundRect(-8, -14, 62, 18, 4), Gunmetal, 0.6f, 0.25f);
        Shape(c, Poly(18, 2, 30, 2, 40, 28, 28, 30), DarkGun, 0.6f, 0.25f);                          // curved magazine
        // Handguard and barrel each start 4 px inside the piece behind (50 against 54, 80 against
        // 84), so the outlines overlap without a gap.
        Shape(c, RoundRect(50, -10, 34, 12, 4), Stock, 0.6f, 0.25f);                                 // wooden handguard
        Shape(c, RoundRect(80, -7, 22, 6, 2), DarkGun, outline: 3f);                                 // barrel
        Shape(c, RoundRect(90, -14, 5, 8, 1.5f), DarkGun, outline: 2.5f);                            // front sight
    }

    private static void Pistol(SKCanvas c)
    {
        Grip(c, DarkGun);
        Shape(c, RoundRect(-10, -14, 54, 14, 4), Gunmetal, 0.6f, 0.25f);
        Shape(c, RoundRect(6, -16, 30, 4, 2), DarkGun, outline: 2.5f);
    }

    private static void SniperRifle(SKCanvas c)
    {
        Shape(c, Poly(-50, -8, -6, -10, -6, 6, -22, 6, -30, 20, -48, 20), Drab, 0.6f, 0.25f);
        Grip(c, Drab);
        Shape(c, RoundRect(-8, -12, 70, 16, 4), Gunmetal, 0.6f, 0.25f);
        Shape(c, RoundRect(60, -7, 88, 7, 3), DarkGun, outline: 3f);                                 // long barrel
        Shape(c, RoundRect(138, -10, 12, 12, 3), DarkGun, outline: 3f);                              // muzzle brake
        Shape(c, RoundRect(4, -26, 48, 11, 5), DarkGun, 0.6f, 0.3f, 3.5f);                           // scope
        // Placed at x 51 to 54 so that it peeks 2 px out of the scope's front end at x 52.
        using (var lens = Fill(Hex("#FF5A3C"))) c.DrawRoundRect(51, -24, 3, 7, 1.5f, 1.5f, lens);
        Shape(c, RoundRect(20, 2, 8, 16, 2), DarkGun, outline: 3f);                                  // bolt mag
    }

    private static void Bazooka(SKCanvas c)
    {
        // The tube rides above the grip: held low, it lies on the shoulder.
        Shape(c, RoundRect(-70, -56, 176, 26, 12), Drab, 0.62f, 0.22f);
        Shape(c, RoundRect(-74, -60, 20, 34, 6), DarkGun, outline: 3.5f);                            // back flare
        Shape(c, RoundRect(94, -62, 16, 38, 6), DarkGun, outline: 3.5f);                             // front bell
        Shape(c, RoundRect(20, -66, 22, 12, 3), Gunmetal, outline: 3f);                              // sight
        // The bands have the tube's exact height, y -56 to -30, and so need no clipping; moving
        // the tube means moving them.
        using (var y = Fill(Hex("#D8B43A"))) { c.DrawRect(-40, -56, 8, 26, y); c.DrawRect(66, -56, 8, 26, y); }
        // This bracket joins tube and grip, reaching 2 px into each: the tube ends at y -30 and
        // the grip begins at y -8.
        Shape(c, RoundRect(-6, -32, 14, 26, 3), Gunmetal, outline: 3f);
        Grip(c, DarkGun);
    }

    private static void Flamer(SKCanvas c)
    {
        Grip(c, DarkGun);
        Shape(c, RoundRect(-34, -14, 80, 18, 6), Hex("#8A3A2C"), 0.6f, 0.25f);
        Shape(c, RoundRect(40, -9, 56, 10, 4), Gunmetal, outline: 3.5f);                             // nozzle
        Shape(c, Poly(92, -14, 112, -18, 112, 14, 92, 6), DarkGun, 0.6f, 0.3f);                      // flared tip
        Shape(c, RoundRect(30, 4, 12, 20, 3), Gunmetal, outline: 3f);                                // front grip
        // Drawn after the flared tip so that the light lies over the metal, close to the row's
        // muzzle point (108, -2).
        Glow(c, 104, -2, 8, Hex("#66B8FF").WithAlpha(230), Hex("#2A6CFF").WithAlpha(0));           // pilot light
        Line(c, -30, 4, -34, 26, Ink, 5f);                                                           // hose
    }

    private static void Knife(SKCanvas c)
    {
        Shape(c, RoundRect(-10, -6, 22, 12, 4), Hex("#3A2A22"), 0.6f, 0.3f);
        // The guard covers the end of the handle at x 12, and the blade begins where the guard
        // stops, at x 16.
        Shape(c, RoundRect(10, -9, 6, 18, 2), Gunmetal, outline: 3f);
        Shape(c, Poly(16, -6, 50, -6, 60, 0, 48, 6, 16, 6), Hex("#B8C2CC"), 0.55f, 0.3f, 3.5f);
        Line(c, 20, -2, 46, -2, SKColors.White.WithAlpha(200), 2f);
    }

    private static void Shield(SKCanvas c)
    {
        // A riot shield of dull steel with a viewport, held by a bar at its middle.
        var body = RoundRect(-36, -66, 74, 132, 14);
        Shape(c, body, Hex("#5E6872"), 0.7f, 0.2f);
        Shape(c, RoundRect(-20, -52, 42, 18, 5), Hex("#263340"), outline: 3f);
        using (var glint = Fill(Hex("#8FB8D8"))) c.DrawRect(-14, -48, 6, 10, glint);
        // The stripes run past both sides of the shield, the first one's foot to x -46, so they
        // are clipped to the body path. That is why the path is kept in a variable.
        c.Save(); c.ClipPath(body, antialias: true);
        using (var y = Fill(Hex("#E8C630"))) using (var k = Fill(Ink))
        {
            c.DrawRect(-40, 40, 80, 14, y);
            // Six slanted stripes start at x -40, -26, -12, 2, 16 and 30. Each is 7 px wide in a
            // step of 14, leaving equal yellow between them, and leans 6 px back over the band's
            // height.
            for (int x = -40; x < 40; x += 14) c.DrawPath(Poly(x, 40, x + 7, 40, x + 1, 54, x - 6, 54), k);
        }
        c.Restore();
        foreach (var (x, y) in new[] { (-28f, -58f), (30f, -58f), (-28f, 58f), (30f, 58f) })
            Shape(c, Ellipse(x, y, 3f, 3f), Hex("#9AA3AA"), outline: 2f);
    }

    private static void Grenade(SKCanvas c)
    {
        Shape(c, Ellipse(0, 2, 11, 12), Hex("#4E5E36"), 0.6f, 0.3f);
        // The grooves stop about 1 px inside the ellipse; the cap drawn next hides the top of the
        // upright one.
        using (var l = Stroke(Shade(Hex("#4E5E36"), 0.6f), 2f)) { c.DrawLine(-10, 2, 10, 2, l); c.DrawLine(0, -9, 0, 13, l); }
        Shape(c, RoundRect(-5, -16, 10, 7, 2), Gunmetal, outline: 2.5f);
        Line(c, 5, -14, 12, -6, Hex("#9AA3AA"), 3f);
    }

    private static void Bomb(SKCanvas c)
    {
        // The bomb hangs nose down, fins at the top. They go first so that the body, whose top is
        // at y -32, covers their lower edge at y -30.
        Shape(c, Poly(-16, -48, 16, -48, 8, -30, -8, -30), DarkGun, 0.6f, 0.3f);                     // fins
        Shape(c, Ellipse(0, -6, 18, 26), Hex("#4A5238"), 0.62f, 0.25f);
        using (var y = Fill(Hex("#D8B43A"))) c.DrawRect(-17, -18, 34, 6, y);
        Shape(c, Ellipse(0, 16, 8, 6), Hex("#B8402E"), outline: 3f);
    }
}
