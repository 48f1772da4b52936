/*
 * Turns weapon ids into saved pictures. Draw walks the three id lists, asks Gun, Grenade or Melee
 * for an Art, and hands it to Save, which writes the in-hand and shop versions from the same
 * drawing callback. The helpers below draw common gun parts in grip-centred coordinates, so they
 * work unchanged at either scale.
 */
using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// Side views of every weapon. Each is drawn once about its grip (the point the soldier's hand holds) and saved
/// twice: the shop and HUD picture at the folder the game looks pictures up in (twice the detail, centred), and
/// the in-hand picture at world scale with its pivot on the grip.
/// </summary>
public static partial class WeaponsArt
{
    /// <summary>
    /// The id is appended directly to these prefixes, so the closing slash is required.
    /// </summary>
    public const string GunShop = "Sprites/Gun/", GunInHand = "Sprites/Gun/In Hand/";
    public const string GrenadeShop = "Sprites/Grenade/", GrenadeInHand = "Sprites/Grenade/In Hand/";
    public const string MeleeShop = "Sprites/Melee Weapon/", MeleeInHand = "Sprites/Melee Weapon/In Hand/";

    /// <summary>
    /// An id listed here needs its own arm in Gun, because unmatched ids fall through to the
    /// flamethrower.
    /// </summary>
    public static readonly int[] GunIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 100, 101, 102, 103, 104, 105, 106, 107, 108 };
    public static readonly int[] GrenadeIds = { 500, 501 };
    public static readonly int[] MeleeIds = { 600, 601, 602 };

    private static readonly SKColor Metal = Hex("#3C4148"), DarkMetal = Hex("#262A2F"), Steel = Hex("#7C8894");
    private static readonly SKColor Wood = Hex("#9A6236"), Tan = Hex("#B99E6C"), Olive = Hex("#5D6B3A");

    /// <summary>A weapon drawn about its grip at (0, 0), x forward, y down, within the given extents (pixels at 2×).</summary>
    private sealed record Art(float Left, float Top, float Right, float Bottom, Action<SKCanvas> Draw);

    public static void Draw(ArtWriter w)
    {
        foreach (var id in GunIds) Save(w, GunShop, GunInHand, id, Gun(id));
        foreach (var id in GrenadeIds) Save(w, GrenadeShop, GrenadeInHand, id, Grenade(id));
        foreach (var id in MeleeIds) Save(w, MeleeShop, MeleeInHand, id, Melee(id));
    }

    private static void Save(ArtWriter w, string shop, string inHand, int id, Art art)
    {
        // Room around the extents for outlines that reach past them.
        const float m = 6f;
        // Gun 0 spans -34 to 74 and -34 to 22, giving 120 by 68 with both margins.
        int width = (int)MathF.Ceiling(art.Right - art.Left + 2 * m), height = (int)MathF.Ceiling(art.Bottom - art.Top + 2 * m);
        float ox = m - art.Left, oy = m - art.Top;
        // The pivot is a fraction of the picture, with y flipped because drawing runs downward.
        // For gun 0 the grip sits at (40, 40), so the pivot is 0.33, 0.41.
        w.Save(inHand + id, width, height, c => { c.Translate(ox, oy); art.Draw(c); }, ox / width, 1f - oy / height);
        // Scaling comes before the shift, so the offset doubles too. Doubling pixels per unit
        // keeps the displayed size equal.
        w.Save(shop + id, width * 2, height * 2, c => { c.Scale(2f); c.Translate(ox, oy); art.Draw(c); }, ppu: ArtWriter.PixelsPerUnit * 2f);
    }

    // ----- shared gun parts -----

    private static void Grip(SKCanvas c, SKColor color, float x = 0f, float rake = 6f) =>
        Shape(c, Poly(x - 8, -8, x + 8, -8, x + 6 - rake * 0.2f, 16, x - 8 - rake, 16), color, 0.6f, 0.25f);

    /// <summary>
    /// The y argument is the centre line, not the top edge.
    /// </summary>
    private static void Barrel(SKCanvas c, float x0, float x1, float y, float thick, SKColor? color = null) =>
        Shape(c, RoundRect(x0, y - thick / 2, x1 - x0, thick, thick / 2.5f), color ?? DarkMetal, 0.6f, 0.3f, 3.5f);

    private static void Body(SKCanvas c, float x0, float y0, float x1, float y1, SKColor color, float r = 5f) =>
        Shape(c, RoundRect(x0, y0, x1 - x0, y1 - y0, r), color, 0.62f, 0.22f);

    /// <summary>
    /// Half a circle sweeping through the bottom, since positive angles run clockwise with y down.
    /// </summary>
    private static void Trigger(SKCanvas c, float x = 10f)
    {
        using var guard = Stroke(Ink, 3.5f);
        c.DrawArc(new SKRect(x - 8, -10, x + 10, 8), 0, 180, false, guard);
    }

    /// <summary>
    /// Curve slides the bottom edge forward; zero gives an upright box.
    /// </summary>
    private static void Mag(SKCanvas c, float x, float y, float w, float h, float curve, SKColor color) =>
        Shape(c, Poly(x, y, x + w, y, x + w + curve, y + h, x + curve, y + h), color, 0.6f, 0.25f);

    /// <summary>
    /// Here y is the centre and r half the tube's height. The mount reaches below the tube to meet
    /// the gun.
    /// </summary>
    private static void Scope(SKCanvas c, float x0, float x1, float y, float r)
    {
        Shape(c, RoundRect(x0, y - r, x1 - x0, r * 2, r), DarkMetal, 0.6f, 0.3f, 3.5f);
        Shape(c, RoundRect(x1 - 6, y - r - 3, 10, r * 2 + 6, 4), Metal, outline: 3f);
        Shape(c, RoundRect(x0 - 4, y - r - 2, 9, r * 2 + 4, 4), Metal, outline: 3f);
        using var lens = Fill(Hex("#7FD3FF"));
        c.DrawRoundRect(x1 + 1, y - r + 2, 3, r * 2 - 4, 1.5f, 1.5f, lens);
        Shape(c, RoundRect((x0 + x1) / 2 - 5, y + r - 1, 10, 7, 2), Metal, outline: 3f);
    }

    /// <summary>
    /// Step must be positive or the loop never ends. From 18 to 40 by 6 gives slots at 18, 24, 30
    /// and 36.
    /// </summary>
    private static void Vents(SKCanvas c, float x0, float x1, float y0, float y1, float step = 8f)
    {
        using var v = Fill(Shade(Ink, 1f).WithAlpha(170));
        for (float x = x0; x < x1; x += step) c.DrawRoundRect(x, y0, 3.5f, y1 - y0, 1.5f, 1.5f, v);
    }

    /// <summary>
    /// Takes x, y pairs; an odd count throws on the last read.
    /// </summary>
    private static void Rivets(SKCanvas c, params float[] xy)
    {
        for (int i = 0; i < xy.Length; i += 2) Shape(c, Ellipse(xy[i], xy[i + 1], 2.6f, 2.6f), Steel, outline: 1.8f);
    }

    /// <summary>
    /// Halo, ball, then highlight: another order would bury the bright core.
    /// </summary>
    private static void GlowDot(SKCanvas c, float x, float y, float r, SKColor color)
    {
        Glow(c, x, y, r * 2.2f, color.WithAlpha(200), color.WithAlpha(0));
        Shape(c, Ellipse(x, y, r, r), Tint(color, 0.4f), 0.6f, 0.3f, 3f);
        using var core = Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(x - r * 0.25f, y - r * 0.25f, r * 0.4f, core);
    }
}
