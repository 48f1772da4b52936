/*
 * Draws the menu's icons, stars and rank badges, each as a callback that Icons passes to the
 * writer. The plain icons use fixed coordinates for a 96-pixel canvas and the ranks for a
 * 128-pixel one, so neither adapts to another size. Filled parts go through Shape, while thin
 * parts get their outline from a wide dark stroke with a narrower coloured one on top. StarShape
 * is shared by the star sprites, the medal and the high ranks, and Rank adds its stripes through
 * Chevron.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>The menu's icons in the game's style: currencies, stars, locks, ticks, tools and rank insignia.</summary>
public static partial class MenuArt
{
    private static void Icons(ArtWriter w)
    {
        w.Save(Dir + "icon_coin", 96, 96, Coin, ppu: 100f);
        w.Save(Dir + "icon_gem", 96, 96, Gem, ppu: 100f);
        w.Save(Dir + "icon_medal", 96, 96, Medal, ppu: 100f);
        w.Save(Dir + "icon_exp", 96, 96, Exp, ppu: 100f);
        // Both star sprites use the same centre and radius, so one can replace or cover the other
        // without shifting; only colour and shine differ.
        w.Save(Dir + "star_on", 96, 96, c => StarShape(c, 48, 50, 42, Gold, true), ppu: 100f);
        w.Save(Dir + "star_off", 96, 96, c => StarShape(c, 48, 50, 42, Hex("#4A5266"), false), ppu: 100f);
        w.Save(Dir + "icon_lock", 96, 96, Lock, ppu: 100f);
        w.Save(Dir + "icon_tick", 96, 96, Tick, ppu: 100f);
        w.Save(Dir + "icon_gear", 96, 96, Gear, ppu: 100f);
        w.Save(Dir + "icon_close", 96, 96, Close, ppu: 100f);
        w.Save(Dir + "icon_arrow", 96, 96, Arrow, ppu: 100f);
        // Scaling by -1 about x = 48 sends x to 96 - x, so the tip at 80 lands at 16. The flip
        // stays on the canvas, so anything drawn later in this callback would be mirrored too.
        w.Save(Dir + "icon_arrow_left", 96, 96, c => { c.Scale(-1f, 1f, 48f, 48f); Arrow(c); }, ppu: 100f);
        w.Save(Dir + "icon_play", 96, 96, PlayIcon, ppu: 100f);
        w.Save(Dir + "icon_music", 96, 96, Music, ppu: 100f);
        w.Save(Dir + "icon_sound", 96, 96, Speaker, ppu: 100f);
        w.Save(Dir + "icon_screen", 96, 96, Screen, ppu: 100f);
        w.Save(Dir + "icon_shake", 96, 96, ShakeIcon, ppu: 100f);
        w.Save(Dir + "icon_pad", 96, 96, Pad, ppu: 100f);
        w.Save(Dir + "icon_exit", 96, 96, Door, ppu: 100f);
        w.Save(Dir + "icon_skull", 96, 96, Skull, ppu: 100f);
        w.Save(Dir + "icon_map", 96, 96, MapIcon, ppu: 100f);
        w.Save(Dir + "icon_range", 96, 96, RangeIcon, ppu: 100f);
        for (int tier = 0; tier < RankTiers; tier++)
        {
            // A for loop has one variable shared by all its lambdas. The copy gives each callback
            // its own tier; without it, a callback run after the loop would see 6.
            int t = tier;
            w.Save(Dir + "rank_" + tier, 128, 128, c => Rank(c, t), ppu: 100f);
        }
    }

    /// <summary>
    /// Tiers run from 0 to 5. Raising this needs new artwork in Rank: tier 6 would get four stars
    /// reaching from x = 8 to 120, wider than the shield.
    /// </summary>
    public const int RankTiers = 6;

    /// <summary>The game's one coin: the starred gold piece of the HUD, so the menu, the booster panel and the
    /// fight show the same money.</summary>
    public static void Coin(SKCanvas c) => HudArt.Coin(c, 48, 50, 40);

    public static void Gem(SKCanvas c)
    {
        var body = Poly(48, 88, 8, 38, 26, 14, 70, 14, 88, 38);
        // The outline width is 0 here because the facets are painted over the body next; the
        // outline is stroked after them so that they cannot cover its inner half.
        Shape(c, body, Hex("#3FD0F0"), 0.55f, 0.3f, 0f);
        using (var facet = Fill(Hex("#1E8FC8"))) c.DrawPath(Poly(48, 88, 30, 38, 66, 38), facet);
        using (var top = Fill(Hex("#B6F2FF"))) c.DrawPath(Poly(30, 38, 40, 14, 56, 14, 66, 38), top);
        using var o = Stroke(Ink, 5f);
        c.DrawPath(body, o);
        using var e = Stroke(Ink, 2.5f);
        c.DrawLine(8, 38, 88, 38, e);
        c.DrawLine(30, 38, 48, 88, e);
        c.DrawLine(66, 38, 48, 88, e);
    }

    public static void Medal(SKCanvas c)
    {
        // The ribbons cross, with blue over red because it is drawn second. Their ends at y = 46
        // are hidden by the disc, whose top is at 62 - 28 = 34.
        Shape(c, Poly(26, 6, 44, 6, 54, 46, 36, 46), Red, 0.6f, 0.2f, 4f);
        Shape(c, Poly(70, 6, 52, 6, 42, 46, 60, 46), Blue, 0.6f, 0.2f, 4f);
        Shape(c, Ellipse(48, 62, 28, 28), Hex("#E0A33A"), 0.6f, 0.28f, 5f);
        StarShape(c, 48, 63, 16, Hex("#FFE39A"), true, 2.5f);
    }

    internal static void Exp(SKCanvas c)
    {
        Shape(c, Poly(48, 6, 86, 26, 86, 70, 48, 90, 10, 70, 10, 26), Hex("#8C5BD8"), 0.6f, 0.25f, 5f);
        // The lettering depends on the fonts of the machine that runs the tool: without this
        // family SkiaSharp picks another typeface, and the width of the text can change.
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans", SKFontStyle.Bold), 30);
        using var p = Fill(SKColors.White);
        c.DrawText("XP", 48, 59, SKTextAlign.Center, font, p);
    }

    /// <summary>
    /// Walks ten corners around the centre, alternating between the outer and inner radius, and
    /// closes them into a five-pointed star. Small stars should pass a thinner outline, as the
    /// medal does with 2.5, because the default of 5 does not scale with the radius.
    /// </summary>
    public static void StarShape(SKCanvas c, float cx, float cy, float r, SKColor color, bool shine, float outline = 5f)
    {
        var p = new SKPath();
        for (int i = 0; i < 10; i++)
        {
            // Starts at -90 degrees, straight up on a canvas whose y grows downwards, and turns 36
            // degrees per corner. With r = 42 the corners lie alternately 42 and about 20.2 from
            // the centre.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            float rr = i % 2 == 0 ? r : r * 0.48f;
            float x = cx + MathF.Cos(a) * rr, y = cy + MathF.Sin(a) * rr;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        Shape(c, p, color, 0.6f, 0.3f, outline);
        if (!shine) return;
        using var s = Fill(new SKColor(255, 255, 255, 170));
        // The highlight's position and size are fractions of r, so it stays in the upper left of
        // the star at any size.
        c.DrawOval(cx - r * 0.22f, cy - r * 0.25f, r * 0.13f, r * 0.2f, s);
    }

    private static void Lock(SKCanvas c)
    {
        // A sweep of 180 degrees from 180 draws the upper half of the circle. The dark arc is 16
        // wide and the grey one over it 8, which leaves a 4-pixel outline on each side.
        using (var shackle = Stroke(Ink, 16f)) c.DrawArc(new SKRect(26, 12, 70, 56), 180, 180, false, shackle);
        using (var shackle = Stroke(Hex("#B8C0CC"), 8f)) c.DrawArc(new SKRect(26, 12, 70, 56), 180, 180, false, shackle);
        Shape(c, RoundRect(16, 40, 64, 48, 10), Hex("#F0B43A"), 0.62f, 0.25f, 5f);
        using var hole = Fill(Ink);
        c.DrawCircle(48, 58, 6, hole);
        c.DrawRect(45, 60, 6, 14, hole);
    }

    private static void Tick(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(14, 50); p.LineTo(38, 74); p.LineTo(84, 22);
        // The same path is stroked twice, 22 wide in ink and then 12 wide in green, leaving a
        // 5-pixel dark edge.
        using (var o = Stroke(Ink, 22f)) c.DrawPath(p, o);
        using (var f = Stroke(Hex("#6BD83E"), 12f)) c.DrawPath(p, f);
    }

    private static void Gear(SKCanvas c)
    {
        var p = new SKPath();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            float a = i * MathF.Tau / (teeth * 4);
            // Four points make one tooth: the first two at radius 40 form its tip, the next two at
            // 30 the gap. Eight teeth give 32 points, 11.25 degrees apart.
            float r = (i % 4) < 2 ? 40 : 30;
            float x = 48 + MathF.Cos(a) * r, y = 48 + MathF.Sin(a) * r;
            if (i == 0) p.MoveTo(x, y); else p.LineTo(x, y);
        }
        p.Close();
        p.AddCircle(48, 48, 13, SKPathDirection.CounterClockwise);
        // Under the even-odd rule the area inside the small circle lies in two contours and is
        // left empty, which makes the axle hole. It has to be set before Shape draws the path.
        p.FillType = SKPathFillType.EvenOdd;
        Shape(c, p, Hex("#C9D2DE"), 0.6f, 0.3f, 5f);
    }

    private static void Close(SKCanvas c)
    {
        Shape(c, Ellipse(48, 48, 40, 40), Red, 0.62f, 0.28f, 5f);
        // Both dark bars come before either white one; finishing one bar at a time would run the
        // second bar's dark edge across the first one's white.
        using (var o = Stroke(Ink, 16f)) { c.DrawLine(32, 32, 64, 64, o); c.DrawLine(64, 32, 32, 64, o); }
        using var x = Stroke(SKColors.White, 9f);
        c.DrawLine(32, 32, 64, 64, x);
        c.DrawLine(64, 32, 32, 64, x);
    }

    private static void Arrow(SKCanvas c) =>
        Shape(c, Poly(28, 10, 80, 48, 28, 86, 28, 64, 10, 64, 10, 32, 28, 32), Gold, 0.6f, 0.28f, 5f);

    private static void PlayIcon(SKCanvas c) => Shape(c, Poly(24, 12, 84, 48, 24, 84), SKColors.White, 0.62f, 0.3f, 5f);

    private static void Music(SKCanvas c)
    {
        // The stems and beam are drawn in ink as a group and then in gold, so no outline cuts
        // through the joints. The note heads follow and cover the stems' lower ends.
        using (var o = Stroke(Ink, 12f)) { c.DrawLine(36, 70, 36, 18, o); c.DrawLine(72, 62, 72, 12, o); c.DrawLine(36, 18, 72, 12, o); }
        using (var s = Stroke(Gold, 6f)) { c.DrawLine(36, 70, 36, 18, s); c.DrawLine(72, 62, 72, 12, s); c.DrawLine(36, 18, 72, 12, s); }
        Shape(c, Ellipse(26, 72, 13, 10), Gold, 0.6f, 0.3f, 4f);
        Shape(c, Ellipse(62, 64, 13, 10), Gold, 0.6f, 0.3f, 4f);
    }

    private static void Speaker(SKCanvas c)
    {
        Shape(c, Poly(12, 36, 30, 36, 52, 16, 52, 80, 30, 60, 12, 60), Gold, 0.6f, 0.3f, 5f);
        using var o = Stroke(Ink, 10f);
        using var s = Stroke(Gold, 5f);
        // Both waves are centred on the speaker's mouth at (52, 48). A sweep of 90 degrees from
        // -45 keeps them on the right-hand side.
        foreach (var r in new[] { 16f, 30f })
        {
            var rect = new SKRect(52 - r, 48 - r, 52 + r, 48 + r);
            c.DrawArc(rect, -45, 90, false, o);
            c.DrawArc(rect, -45, 90, false, s);
        }
    }

    private static void Screen(SKCanvas c)
    {
        Shape(c, RoundRect(8, 14, 80, 56, 8), Hex("#5C6B84"), 0.7f, 0.2f, 5f);
        using (var f = Fill(Hex("#8FD3FF"))) c.DrawRect(16, 22, 64, 40, f);
        Shape(c, Poly(38, 70, 58, 70, 64, 84, 32, 84), Hex("#5C6B84"), 0.6f, 0.3f, 4f);
        using var a = Stroke(SKColors.White, 4f);
        c.DrawLine(22, 28, 34, 28, a); c.DrawLine(22, 28, 22, 38, a);
        c.DrawLine(74, 56, 62, 56, a); c.DrawLine(74, 56, 74, 46, a);
    }

    private static void ShakeIcon(SKCanvas c)
    {
        Shape(c, Poly(48, 10, 60, 36, 88, 40, 66, 58, 72, 86, 48, 72, 24, 86, 30, 58, 8, 40, 36, 36), Orange, 0.6f, 0.28f, 5f);
        using var s = Stroke(Ink, 4f);
        c.DrawLine(40, 44, 56, 60, s); c.DrawLine(56, 44, 40, 60, s);
    }

    private static void Pad(SKCanvas c)
    {
        var body = new SKPath();
        body.AddRoundRect(new SKRect(8, 26, 88, 74), 22, 22);
        Shape(c, body, Hex("#4A5670"), 0.66f, 0.25f, 5f);
        // The two bars share the centre (32, 49.5), which makes an even cross.
        using (var d = Fill(SKColors.White)) { c.DrawRect(22, 46, 20, 7, d); c.DrawRect(28.5f, 39.5f, 7, 20, d); }
        // The four buttons sit 10 pixels below, right of, left of and above the point (70, 46).
        using (var a = Fill(Green)) c.DrawCircle(70, 56, 6, a);
        using (var b = Fill(Red)) c.DrawCircle(80, 46, 6, b);
        using (var x = Fill(Blue)) c.DrawCircle(60, 46, 6, x);
        using (var y = Fill(Gold)) c.DrawCircle(70, 36, 6, y);
    }

    private static void Door(SKCanvas c)
    {
        Shape(c, RoundRect(16, 10, 50, 78, 6), Hex("#8E5A31"), 0.7f, 0.2f, 5f);
        using (var k = Fill(Gold)) c.DrawCircle(56, 52, 5, k);
        // Drawn after the door and starting at x = 60, inside its right edge at 66, so the arrow
        // appears to come out of it.
        Shape(c, Poly(60, 40, 76, 40, 76, 30, 92, 48, 76, 66, 76, 56, 60, 56), Red, 0.6f, 0.3f, 4f);
    }

    private static void Skull(SKCanvas c)
    {
        var head = new SKPath();
        head.AddOval(new SKRect(14, 8, 82, 70));
        head.AddRoundRect(new SKRect(28, 52, 68, 86), 8, 8);
        // The cranium and the jaw overlap between y = 52 and 70. Winding fill joins them into one
        // solid; even-odd would leave a hole there.
        head.FillType = SKPathFillType.Winding;
        using (var f = Fill(Hex("#F4EFE2"))) c.DrawPath(head, f);
        using (var o = Stroke(Ink, 5f)) c.DrawPath(head, o);
        using var e = Fill(Ink);
        c.DrawOval(34, 42, 10, 12, e);
        c.DrawOval(62, 42, 10, 12, e);
        c.DrawPath(Poly(48, 54, 42, 64, 54, 64), e);
        using var t = Stroke(Ink, 3f);
        for (int i = 0; i < 3; i++) c.DrawLine(38 + i * 10, 74, 38 + i * 10, 86, t);
    }

    private static void MapIcon(SKCanvas c)
    {
        Shape(c, Poly(8, 20, 34, 10, 62, 20, 88, 10, 88, 76, 62, 86, 34, 76, 8, 86), Paper, 0.7f, 0.2f, 5f);
        using var f = Stroke(Hex("#B88A4A"), 3f);
        // The creases stand at x = 34 and 62, where the top and bottom edges change direction, so
        // they have to move with those corners.
        c.DrawLine(34, 10, 34, 76, f); c.DrawLine(62, 20, 62, 86, f);
        using var path = Stroke(Red, 4f);
        path.PathEffect = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0);
        c.DrawLine(18, 66, 50, 42, path); c.DrawLine(50, 42, 74, 30, path);
        using var x = Stroke(Red, 5f);
        // The cross is centred on (75, 29), next to the route's end at (74, 30).
        c.DrawLine(70, 24, 80, 34, x); c.DrawLine(80, 24, 70, 34, x);
    }

    /// <summary>The firing range: a straw-target bullseye on a post, with a bullet hole near the middle.</summary>
    private static void RangeIcon(SKCanvas c)
    {
        // The post goes first so that the target, which reaches down to 42 + 36 = 78, hides its
        // upper part and leaves 12 pixels showing.
        Shape(c, RoundRect(42, 58, 12, 32, 3), Hex("#8E5A31"), 0.7f, 0.2f, 4f);
        var rings = new SKPath();
        rings.AddCircle(48, 42, 36);
        Shape(c, rings, Paper, 0.7f, 0.2f, 5f);
        // The rings are full discs painted from large to small, each covering the middle of the
        // one before. The ring lines come after the fills, which would otherwise hide part of
        // them.
        using (var red = Fill(Red)) { c.DrawCircle(48, 42, 26, red); }
        using (var white = Fill(Paper)) { c.DrawCircle(48, 42, 17, white); }
        using (var red = Fill(Red)) { c.DrawCircle(48, 42, 8, red); }
        using (var line = Stroke(Ink, 3f)) { c.DrawCircle(48, 42, 26, line); c.DrawCircle(48, 42, 17, line); }
        using var hole = Fill(Ink);
        c.DrawCircle(56, 36, 4, hole);
    }

    /// <summary>Rank insignia: a shield with one to three chevrons, then gold shields with stars for the high ranks.</summary>
    internal static void Rank(SKCanvas c, int tier)
    {
        // Tiers 0 to 2 get the green shield with chevrons, tiers 3 and up the gold one with stars.
        bool high = tier >= 3;
        var shield = new SKPath();
        shield.MoveTo(64, 6); shield.LineTo(116, 22); shield.LineTo(112, 70);
        shield.QuadTo(104, 104, 64, 122); shield.QuadTo(24, 104, 16, 70); shield.LineTo(12, 22); shield.Close();
        Shape(c, shield, high ? Hex("#E3A92F") : Hex("#4E6E3A"), 0.64f, 0.22f, 5.5f);
        using (var rim = Stroke(high ? new SKColor(255, 236, 170, 180) : new SKColor(170, 210, 140, 150), 3f))
        {
            var inner = new SKPath();
            inner.MoveTo(64, 16); inner.LineTo(106, 29); inner.LineTo(102, 70);
            inner.QuadTo(96, 98, 64, 112); inner.QuadTo(32, 98, 26, 70); inner.LineTo(22, 29); inner.Close();
            c.DrawPath(inner, rim);
        }
        // Restarts the count at 1 in each group: tiers 0, 1, 2 give 1, 2, 3, and so do tiers 3, 4,
        // 5. For the high ranks it is the number of stars, not chevrons.
        int chevrons = high ? tier - 2 : tier + 1;
        if (high)
        {
            for (int i = 0; i < chevrons; i++)
            {
                // Centres the row on x = 64 at a pitch of 28: one star stands at 64, two at 50 and
                // 78, three at 36, 64 and 92.
                float x = 64 + (i - (chevrons - 1) / 2f) * 28;
                StarShape(c, x, 46, 14, Hex("#FFF4C8"), false, 3.5f);
            }
            Chevron(c, 80, Hex("#C4392A"));
        }
        else
        {
            // Up to three chevrons fit, at y = 44, 66 and 88. The last one's tip reaches 88 + 32 =
            // 120, just above the shield's point at 122.
            for (int i = 0; i < chevrons; i++) Chevron(c, 44 + i * 22, Hex("#F5C33B"));
        }
    }

    /// <summary>
    /// The y value is the top of the arms' outer ends. The point dips 18 below that and the stripe
    /// is 14 thick, so the shape takes 32 pixels in height.
    /// </summary>
    private static void Chevron(SKCanvas c, float y, SKColor color)
    {
        var p = Poly(30, y, 64, y + 18, 98, y, 98, y + 14, 64, y + 32, 30, y + 14);
        Shape(c, p, color, 0.6f, 0.3f, 4f);
    }
}
