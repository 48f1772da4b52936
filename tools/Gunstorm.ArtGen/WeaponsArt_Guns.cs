/*
 * Supplies the extents and drawing callback for each gun id. Nothing is painted when Gun returns;
 * Save runs the callback later, once per picture. Within a callback the order of calls is the
 * layering, so a later part covers an earlier one, and parts overlap by a few units to hide their
 * joints. Coordinates put the grip at the origin with the muzzle toward +x and up as negative y,
 * and many guns centre the barrel near y = -18.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

// The eighteen guns. Normal guns are military steel, wood and polymer; special guns glow or carry a colour of
// their own so a picked-up gun reads at a glance.
public static partial class WeaponsArt
{
    /// <summary>
    /// The extents set the picture size and the pivot, so a part moved outward may need them
    /// widened. The last arm is a catch-all that draws 108 and would also answer an unlisted id.
    /// </summary>
    private static Art Gun(int id) => id switch
    {
        0 => new Art(-34, -34, 74, 22, c =>
        {
            // The stock goes first so that the body, which starts at -10, covers its front end at
            // -8.
            Shape(c, Poly(-8, -20, -30, -22, -30, -8, -8, -12), Steel, outline: 3f);            // wire stock
            Body(c, -10, -30, 44, -6, Metal);
            Barrel(c, 44, 70, -20, 8);
            // This shape stands in for the usual Grip call, since the magazine is also what the
            // hand holds.
            Shape(c, Poly(-5, -8, 7, -8, 5, 20, -7, 20), DarkMetal, 0.6f, 0.25f);                // mag in the grip
            // The guard is moved to 14, spanning 6 to 24, because this grip is nearly as wide at
            // the top as at the bottom.
            Trigger(c, 14);
            Vents(c, 18, 40, -27, -22, 6);
            Shape(c, RoundRect(-4, -34, 8, 6, 2), DarkMetal, outline: 2.5f);
        }),
        1 => new Art(-62, -40, 128, 34, c =>
        {
            Shape(c, Poly(-8, -24, -58, -22, -58, -4, -48, -2, -8, -12), Metal, 0.6f, 0.2f);     // stock
            Body(c, -10, -28, 30, -8, Metal);
            // Starts 4 units inside the receiver, which ends at 30, so no gap shows between them.
            Body(c, 26, -26, 84, -10, DarkMetal, 4);                                             // handguard
            Vents(c, 32, 80, -22, -14);
            Barrel(c, 82, 122, -18, 6);
            // Runs from -23 to -13, centred on the barrel line at -18. Move both together.
            Shape(c, RoundRect(116, -23, 10, 10, 2), DarkMetal, outline: 3f);                    // flash hider
            // The bottom edge is shifted 8 forward, from 16 to 30, which gives the magazine its
            // slant.
            Mag(c, 8, -8, 14, 30, 8, DarkMetal);
            Grip(c, Metal);
            Trigger(c);
            Shape(c, RoundRect(-6, -38, 36, 10, 3), DarkMetal, outline: 3f);                     // carry rail
            Shape(c, Poly(76, -26, 80, -36, 84, -26), DarkMetal, outline: 3f);                   // front post
        }),
        2 => new Art(-64, -42, 132, 36, c =>
        {
            Shape(c, Poly(-6, -26, -60, -24, -60, 0, -44, 0, -30, -10, -6, -10), Tan, 0.6f, 0.2f);
            Body(c, -10, -30, 92, -8, Tan);
            // Slots fall at 40, 49, 58, 67, 76 and 85, all ahead of the grip.
            Vents(c, 40, 88, -22, -14, 9);
            Barrel(c, 90, 124, -18, 7);
            Shape(c, Poly(118, -24, 130, -24, 130, -12, 118, -12), DarkMetal, outline: 3f);
            Shape(c, Poly(6, -8, 24, -8, 26, 28, 8, 28), DarkMetal, 0.6f, 0.25f);                // straight box mag
            // A darker shade of the body colour keeps the grip readable where it overlaps the
            // body.
            Grip(c, Shade(Tan, 0.75f));
            Trigger(c);
            Shape(c, RoundRect(-4, -40, 70, 10, 3), DarkMetal, outline: 3f);                     // long rail
            // The sight's lower edge at -36 sinks into the rail, whose top is at -40, so it looks
            // mounted.
            Shape(c, RoundRect(8, -48, 22, 12, 4), Metal, outline: 3f);                          // red dot
            using (var dot = Fill(Hex("#FF4A3A"))) c.DrawCircle(26, -42, 2.5f, dot);
        }),
        3 => new Art(-74, -48, 170, 28, c =>
        {
            Shape(c, Poly(-6, -24, -70, -26, -70, 4, -52, 4, -38, -8, -6, -8), Olive, 0.6f, 0.2f); // thumbhole stock
            // The thumbhole is a darker ellipse painted on the stock, not an opening in it.
            Shape(c, Ellipse(-46, -12, 10, 5), Shade(Olive, 0.6f), outline: 3f);
            Body(c, -10, -28, 70, -8, Olive);
            Barrel(c, 68, 152, -19, 7);
            Shape(c, RoundRect(150, -25, 16, 12, 3), DarkMetal, outline: 3f);                    // muzzle brake
            // Drawn after the brake so the slots show on it, at 153, 158 and 163.
            Vents(c, 153, 164, -23, -15, 5);
            // With centre -38 and radius 8, the scope's mount spans -31 to -24 and so reaches the
            // body top at -28.
            Scope(c, -4, 58, -38, 8);
            Mag(c, 10, -8, 14, 14, 2, DarkMetal);
            Grip(c, Shade(Olive, 0.8f));
            Trigger(c);
            Shape(c, Poly(60, -8, 66, -8, 84, 14, 80, 16), DarkMetal, outline: 3f);             // folded bipod
        }),
        4 => new Art(-68, -32, 128, 28, c =>
        {
            Shape(c, Poly(-6, -22, -64, -16, -64, 6, -50, 6, -6, -8), Wood, 0.6f, 0.2f);
            Body(c, -10, -26, 30, -8, Metal);
            Barrel(c, 28, 122, -21, 8);
            // The tube covers -15 to -7 and the barrel -25 to -17, leaving a gap of 2. It also
            // stops 14 short of the muzzle.
            Barrel(c, 28, 108, -11, 8, Metal);                                                  // tube magazine
            // The pump must follow both tubes to wrap over the lower one, and the groove line must
            // follow the pump.
            Shape(c, RoundRect(40, -16, 40, 14, 6), Wood, 0.6f, 0.25f, 3.5f);                    // pump
            Line(c, 46, -9, 74, -9, Shade(Wood, 0.6f), 2.5f);
            // A rake of 10 moves the bottom of the grip back to between -18 and 4, against -14 and
            // 4.8 by default.
            Grip(c, Wood, 0f, 10f);
            Trigger(c);
            Shape(c, Ellipse(118, -27, 3, 3), Steel, outline: 2f);
        }),
        5 => new Art(-14, -30, 50, 22, c =>
        {
            Body(c, -10, -26, 46, -12, Steel, 4);                                                // slide
            Vents(c, 0, 14, -24, -15, 5);
            // The frame overlaps the slide by 2 units and is drawn over it, which puts the
            // dividing line at -14.
            Body(c, -8, -14, 40, -6, Metal, 3);
            Shape(c, Poly(-8, -10, 8, -10, 6, 18, -10, 18), Metal, 0.6f, 0.25f);
            Trigger(c, 14);
            Shape(c, RoundRect(40, -30, 5, 5, 1), DarkMetal, outline: 2f);
            Rivets(c, -1, 2);
        }),
        6 => new Art(-52, -46, 108, 30, c =>
        {
            // One long body runs from far behind the grip to the barrel, so this gun has no
            // separate stock shape.
            Body(c, -48, -28, 76, -6, Hex("#4A5058"));
            Shape(c, Poly(-48, -28, -48, -2, -36, -2, -36, -10), Shade(Hex("#4A5058"), 0.8f), outline: 3f); // butt pad
            Barrel(c, 74, 102, -18, 7);
            // The magazine spans -30 to -16, clear of the grip's top edge, which begins at -8.
            Mag(c, -30, -6, 14, 26, 6, DarkMetal);                                               // mag behind the grip
            Grip(c, DarkMetal);
            Trigger(c);
            Vents(c, 30, 70, -22, -12);
            Shape(c, RoundRect(-10, -44, 40, 14, 5), DarkMetal, outline: 3f);                    // big optic
            using (var lens = Fill(Hex("#FFC44A"))) c.DrawRoundRect(26, -40, 3, 6, 1, 1, lens);
        }),
        7 => new Art(-72, -44, 162, 26, c =>
        {
            var stock = new SKPath();
            // Straight along the top and butt, with a curve sweeping the lower edge back to the
            // wrist.
            stock.MoveTo(-6, -22); stock.LineTo(-68, -18); stock.LineTo(-68, 6); stock.CubicTo(-40, 6, -30, -6, -6, -6); stock.Close();
            Shape(c, stock, Wood, 0.6f, 0.2f);
            Body(c, -10, -26, 60, -8, Wood);
            // Covers only the upper part of the wood, so the wooden fore-end shows below and ahead
            // of it.
            Body(c, -2, -28, 34, -16, Metal, 3);                                                  // receiver
            Barrel(c, 58, 156, -18, 6);
            Scope(c, -8, 52, -34, 7);
            Shape(c, RoundRect(18, -16, 6, 14, 3), Steel, outline: 2.5f);                        // bolt handle
            // The knob sits at the lower end of the bolt handle and is drawn last to cap it.
            Shape(c, Ellipse(26, -3, 5, 5), Steel, outline: 2.5f);
            Grip(c, Wood, 0f, 10f);
            Trigger(c);
        }),
        8 => new Art(-14, -40, 66, 22, c =>
        {
            Body(c, -10, -26, 34, -8, Hex("#E8E2D4"), 6);
            Shape(c, Poly(-8, -10, 8, -10, 6, 18, -10, 18), Hex("#3C3F46"), 0.6f, 0.25f);
            // The coils are 6 wide with gaps of 2, starting where the body ends at 34 and
            // finishing at 56.
            foreach (float x in new[] { 34f, 42f, 50f }) Shape(c, RoundRect(x, -26, 6, 18, 3), Hex("#C87A34"), 0.6f, 0.3f, 3f); // coils
            // The ball spans 54 to 66, so it laps over the last coil and closes off the muzzle.
            GlowDot(c, 60, -17, 6, Hex("#56C8FF"));
            Trigger(c, 14);
            Shape(c, RoundRect(-2, -36, 22, 8, 3), Hex("#3C3F46"), outline: 2.5f);
            using (var led = Fill(Hex("#56C8FF"))) c.DrawCircle(14, -32, 2, led);
        }),
        100 => new Art(-50, -52, 124, 24, c =>
        {
            var red = Hex("#C8372D");
            Shape(c, Poly(-6, -24, -46, -20, -46, -2, -6, -10), Shade(red, 0.8f), 0.6f, 0.2f);
            Body(c, -10, -30, 70, -6, red, 8);
            // Three barrels fanned out: the spread shot's silhouette.
            c.Save(); c.RotateDegrees(-14, 70, -18); Barrel(c, 66, 118, -26, 7, DarkMetal); c.Restore();
            Barrel(c, 66, 120, -18, 7, DarkMetal);
            // Turning about (70, -18) makes the barrel fan out from the root of the middle one.
            // Restore ends the rotation, or the clamp, grip and remaining parts would be tilted
            // too.
            c.Save(); c.RotateDegrees(14, 70, -18); Barrel(c, 66, 118, -10, 7, DarkMetal); c.Restore();
            // Comes after all three barrels so that it hides where their roots cross.
            Shape(c, RoundRect(58, -34, 16, 32, 6), Hex("#F2C237"), 0.6f, 0.3f, 3.5f);          // barrel clamp
            Grip(c, DarkMetal);
            Trigger(c);
            Shape(c, Poly(6, -6, 24, -6, 28, 10, 10, 10), DarkMetal, outline: 3f);              // drum
            Rivets(c, 20, -24, 40, -24, 20, -12);
        }),
        101 => new Art(-82, -54, 128, 28, c =>
        {
            // Most of the tube's rear half lies behind the grip, as it rests over the shoulder.
            var tube = RoundRect(-78, -44, 190, 30, 12);
            Shape(c, tube, Olive, 0.62f, 0.22f);
            Shape(c, RoundRect(-80, -48, 18, 38, 5), Shade(Olive, 0.7f), outline: 3.5f);          // back venturi
            Shape(c, RoundRect(100, -48, 18, 38, 5), Shade(Olive, 0.7f), outline: 3.5f);          // front ring
            var warhead = new SKPath();
            // The control points at 134 pull the curve out to about 129.5, three quarters of the
            // way from 116. The flat back is inside the front ring's span.
            warhead.MoveTo(116, -40); warhead.CubicTo(134, -40, 134, -18, 116, -18); warhead.Close();
            Shape(c, warhead, Hex("#C8372D"), 0.6f, 0.3f, 3.5f);
            Shape(c, RoundRect(-20, -30, 50, 6, 3), Hex("#F2C237"), outline: 2.5f);               // warning band
            Shape(c, RoundRect(20, -54, 34, 12, 4), DarkMetal, outline: 3f);                      // homing sight
            using (var led = Fill(Hex("#FF4A3A"))) c.DrawCircle(50, -48, 2.5f, led);
            Shape(c, Poly(-8, -14, 8, -14, 6, 16, -10, 16), DarkMetal, 0.6f, 0.25f);
            Shape(c, Poly(36, -14, 48, -14, 46, 6, 36, 6), DarkMetal, outline: 3f);              // front grip
            Trigger(c);
        }),
        102 => new Art(-54, -56, 110, 32, c =>
        {
            var blue = Hex("#3E4E5E");
            Body(c, -50, -28, 72, -6, blue, 6);
            Barrel(c, 70, 104, -18, 6);
            var handle = new SKPath();                                                          // long carry handle
            handle.MoveTo(-30, -28); handle.LineTo(-26, -50); handle.LineTo(56, -50); handle.LineTo(62, -28);
            // The path returns along the inner edge, 10 units below the top, which leaves a real
            // gap 12 high between handle and body.
            handle.LineTo(52, -28); handle.LineTo(48, -40); handle.LineTo(-16, -40); handle.LineTo(-20, -28); handle.Close();
            Shape(c, handle, Shade(blue, 0.8f), 0.6f, 0.3f);
            // Placed at -28 to -16 so that it stays behind the grip.
            Mag(c, -28, -6, 12, 24, 5, DarkMetal);
            Grip(c, DarkMetal);
            Trigger(c);
            Vents(c, 24, 66, -22, -12, 7);
            Shape(c, RoundRect(-50, -26, 6, 20, 2), Hex("#F2C237"), outline: 2.5f);
        }),
        103 => new Art(-50, -44, 126, 26, c =>
        {
            var white = Hex("#EEF2F5");
            Shape(c, Poly(-6, -26, -46, -22, -46, -4, -6, -10), Hex("#9AA6B2"), 0.6f, 0.2f);
            var body = new SKPath();
            // The nose narrows from 24 units tall to 10, centred on -17 at the tip, where the
            // glowing dot is placed.
            body.MoveTo(-10, -30); body.LineTo(80, -30); body.LineTo(104, -22); body.LineTo(104, -12); body.LineTo(80, -6); body.LineTo(-10, -6); body.Close();
            Shape(c, body, white, 0.62f, 0.22f);
            // The fins end at -28, two units below the body's top edge, so they appear to grow out
            // of it.
            foreach (float x in new[] { 20f, 32f, 44f, 56f }) Shape(c, RoundRect(x, -40, 6, 12, 2), Hex("#9AA6B2"), outline: 2.5f); // cooling fins
            Shape(c, RoundRect(0, -24, 70, 8, 4), Hex("#3FE3FF"), 0.5f, 0.4f, 2.5f);             // power strip
            GlowDot(c, 108, -17, 7, Hex("#3FE3FF"));
            Grip(c, Hex("#3C3F46"));
            Trigger(c);
        }),
        104 => new Art(-48, -48, 120, 30, c =>
        {
            var purple = Hex("#7A48C8");
            Shape(c, Poly(-6, -24, -44, -20, -44, -2, -6, -10), Shade(purple, 0.7f), 0.6f, 0.2f);
            Body(c, -10, -30, 76, -6, purple, 7);
            // A forked muzzle: the splitting shot's mark.
            Shape(c, Poly(74, -30, 114, -42, 116, -30, 90, -20), Shade(purple, 0.8f), 0.6f, 0.3f, 3.5f);
            // The upper prong mirrored about y = -18: -42 becomes 6 and -20 becomes -16. Edit both
            // prongs together to keep the fork even.
            Shape(c, Poly(74, -6, 114, 6, 116, -6, 90, -16), Shade(purple, 0.8f), 0.6f, 0.3f, 3.5f);
            // Centred on -18, in the opening between the prongs.
            Shape(c, Poly(86, -18, 102, -23, 108, -18, 102, -13), Hex("#FF7AE6"), 0.5f, 0.4f, 3f); // prism
            Grip(c, DarkMetal);
            Trigger(c);
            // Drawn after the trigger, so it covers the front of the guard where the two overlap.
            Mag(c, 14, -6, 12, 18, 3, Hex("#FF7AE6"));
            Rivets(c, 10, -24, 60, -24);
        }),
        105 => new Art(-52, -48, 122, 30, c =>
        {
            var orange = Hex("#E2672A");
            Shape(c, Poly(-6, -24, -48, -18, -48, 0, -6, -10), DarkMetal, 0.6f, 0.2f);
            Body(c, -10, -32, 60, -4, orange, 10);
            Shape(c, Ellipse(34, -18, 12, 12), Hex("#FFD34A"), 0.5f, 0.3f, 3.5f);                // glowing chamber
            // White fading to clear over the chamber makes its centre look hot. Drawn earlier, it
            // would be covered by the chamber.
            Glow(c, 34, -18, 9, SKColors.White.WithAlpha(220), Hex("#FFD34A").WithAlpha(0));
            var bell = new SKPath();                                                            // flared bell muzzle
            // The curve's control point at 110 bulges the rim to 105 at its middle, and the shape
            // is even about -18.
            bell.MoveTo(58, -26); bell.LineTo(100, -44); bell.QuadTo(110, -18, 100, 8); bell.LineTo(58, -10); bell.Close();
            Shape(c, bell, DarkMetal, 0.6f, 0.3f);
            // The tall, narrow ellipse suggests the round opening seen at an angle, so it must
            // cover the bell's rim.
            Shape(c, Ellipse(102, -18, 6, 24), Hex("#FF9A2A"), 0.5f, 0.4f, 3f);
            Grip(c, DarkMetal);
            Trigger(c);
        }),
        106 => new Art(-48, -54, 140, 30, c =>
        {
            var copper = Hex("#C87A34");
            Shape(c, Poly(-6, -24, -44, -20, -44, -2, -6, -10), DarkMetal, 0.6f, 0.2f);
            Body(c, -10, -30, 40, -6, Hex("#3C4C66"), 6);
            Barrel(c, 36, 110, -18, 10, Steel);
            // Each coil reaches 20 units above and below the barrel line at -18, with gaps of 8
            // that leave the barrel visible.
            foreach (float x in new[] { 46f, 64f, 82f }) Shape(c, RoundRect(x, -38, 10, 40, 5), copper, 0.6f, 0.3f, 3.5f); // big coils
            // The fill is partly transparent, alpha 200 of 255, and the sphere's back edge at 106
            // overlaps the barrel end at 110.
            Shape(c, Ellipse(122, -18, 16, 16), Hex("#9FE8FF").WithAlpha(200), 0.6f, 0.3f, 4f); // glass sphere
            Glow(c, 122, -18, 12, SKColors.White, Hex("#56C8FF").WithAlpha(0));
            // The white streak is drawn over the glow, which would otherwise wash it out.
            Line(c, 112, -22, 126, -12, SKColors.White, 2f);
            Grip(c, DarkMetal);
            Trigger(c);
        }),
        107 => new Art(-48, -52, 130, 32, c =>
        {
            var gold = Hex("#E7B23A");
            Shape(c, Poly(-6, -24, -44, -20, -44, -2, -6, -10), Hex("#8A5A2A"), 0.6f, 0.2f);
            Body(c, -10, -34, 70, -2, gold, 10);
            Shape(c, Ellipse(36, -18, 14, 14), Hex("#6FE0FF"), 0.5f, 0.35f, 3.5f);              // charge crystal
            Glow(c, 36, -18, 10, SKColors.White, Hex("#6FE0FF").WithAlpha(0));
            var mouth = new SKPath();
            // The mouth opens from 24 units tall at the body to 44, then runs straight for a
            // collar that carries the bright band.
            mouth.MoveTo(68, -30); mouth.LineTo(110, -40); mouth.LineTo(124, -40); mouth.LineTo(124, 4); mouth.LineTo(110, 4); mouth.LineTo(68, -6); mouth.Close();
            Shape(c, mouth, Shade(gold, 0.8f), 0.6f, 0.25f);
            Shape(c, RoundRect(112, -36, 8, 36, 3), Hex("#6FE0FF"), 0.5f, 0.4f, 2.5f);
            Grip(c, Hex("#8A5A2A"));
            Trigger(c);
            // Four x, y pairs, one near each corner of the body, leaving the crystal in the middle
            // clear.
            Rivets(c, 6, -28, 6, -8, 60, -28, 60, -8);
        }),
        _ => new Art(-54, -42, 150, 40, c =>                                                  // 108: flamethrower
        {
            var red = Hex("#C8372D");
            // The tank goes first because the body, grip and trigger guard all overlap it; the
            // grip alone reaches down to 16, well into the tank.
            Shape(c, RoundRect(-50, 2, 76, 28, 14), red, 0.6f, 0.25f);                          // fuel tank
            // The straps run from 0 to 32, two units beyond the tank on either side, so they seem
            // to wrap round it.
            Shape(c, RoundRect(-36, 0, 8, 32, 3), Steel, outline: 3f);
            Shape(c, RoundRect(8, 0, 8, 32, 3), Steel, outline: 3f);
            Body(c, -10, -30, 50, -6, Metal, 6);
            Barrel(c, 48, 128, -20, 10, Steel);
            Shape(c, RoundRect(122, -28, 18, 18, 4), DarkMetal, outline: 3.5f);                  // nozzle
            using (var hose = Stroke(Ink, 7)) c.DrawLine(26, 14, 40, -8, hose);
            // The same line again at width 4 over width 7, which leaves a dark edge of 1.5 on each
            // side.
            using (var hoseIn = Stroke(Hex("#55504A"), 4)) c.DrawLine(26, 14, 40, -8, hoseIn);
            Glow(c, 146, -12, 7, Hex("#8FD6FF"), Hex("#4A8CFF").WithAlpha(0));                  // pilot light
            Grip(c, DarkMetal);
            Trigger(c);
        }),
    };
}
