using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The reward pictures the reward cells and pop-ups look for under "Sprites/Reward Icon/": heaps of the
/// currencies, the ticket, and the boosters, guns, grenades and melee weapons as the shop and HUD draw them
/// (stamped from their shipped pictures, so run after the "weapons" and "hud" sets).
/// </summary>
public static class RewardIconArt
{
    public const string Dir = "Sprites/Reward Icon/";
    public const int Size = 128;

    /// <summary>Reward picture name and the shipped picture it shows.</summary>
    private static readonly (string Name, string Source)[] Stamped =
    {
        ("reward_booster_hp", "Sprites/UI/Booster/booster_0"),
        ("reward_booster_damage", "Sprites/UI/Booster/booster_2"),
        ("reward_booster_coin_magnet", "Sprites/UI/Booster/booster_3"),
        ("reward_booster_speed", "Sprites/UI/Booster/booster_4"),
        ("reward_booster_critical", "Sprites/UI/Booster/booster_5"),
        ("reward_gun_m4", "Sprites/Gun/1"),
        ("reward_gun_spread", "Sprites/Gun/100"),
        ("reward_gun_scar_H", "Sprites/Gun/2"),
        ("reward_gun_bullpup", "Sprites/Gun/6"),
        ("reward_gun_kame_power", "Sprites/Gun/107"),
        ("reward_gun_sniper_rifle", "Sprites/Gun/7"),
        ("reward_gun_tesla_mini", "Sprites/Gun/8"),
        ("reward_gun_laser", "Sprites/Gun/103"),
        ("reward_gun_flame", "Sprites/Gun/108"),
        ("reward_grenade_f1", "Sprites/Grenade/500"),
        ("reward_grenade_tet", "Sprites/Grenade/501"),
        ("reward_melee_weapon_pan", "Sprites/Melee Weapon/601"),
        ("reward_melee_weapon_guitar", "Sprites/Melee Weapon/602"),
    };

    public static void Draw(ArtWriter w)
    {
        w.Save(Dir + "reward_coin", Size, Size, CoinHeap, ppu: 100f);
        w.Save(Dir + "reward_gem", Size, Size, GemHeap, ppu: 100f);
        w.Save(Dir + "reward_exp", Size, Size, c => Icon(c, MenuArt.Exp, 16f, 14f, 1f), ppu: 100f);
        w.Save(Dir + "reward_medal", Size, Size, c => Icon(c, MenuArt.Medal, 12f, 10f, 1.08f), ppu: 100f);
        w.Save(Dir + "reward_tournament_ticket", Size, Size, Ticket, ppu: 100f);
        foreach (var (name, source) in Stamped)
        {
            string file = Path.Combine(w.Root, source + ".png");
            // Long guns and melee weapons lie across the square's diagonal, so they show as large as the round pictures beside them.
            bool gun = source.StartsWith("Sprites/Gun/", StringComparison.Ordinal) || source.StartsWith("Sprites/Melee Weapon/", StringComparison.Ordinal);
            w.Save(Dir + name, Size, Size, c =>
            {
                if (gun)
                {
                    c.RotateDegrees(-32f, Size / 2f, Size / 2f);
                    Stamp(c, file, new SKRect(-14, 24, Size + 14, Size - 24));
                }
                else Stamp(c, file, new SKRect(8, 8, Size - 8, Size - 8));
            }, ppu: 100f);
        }
    }

    /// <summary>Draws a shipped picture as large as fits in <paramref name="box"/>, keeping its shape.</summary>
    public static void Stamp(SKCanvas c, string file, SKRect box)
    {
        using var bitmap = SKBitmap.Decode(file) ?? throw new FileNotFoundException("Run the set that draws it first", file);
        float s = MathF.Min(box.Width / bitmap.Width, box.Height / bitmap.Height);
        float w = bitmap.Width * s, h = bitmap.Height * s;
        using var image = SKImage.FromBitmap(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        c.DrawImage(image, SKRect.Create(box.MidX - w / 2f, box.MidY - h / 2f, w, h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
    }

    /// <summary>A 96-pixel menu icon placed at (x, y) and scaled.</summary>
    private static void Icon(SKCanvas c, Action<SKCanvas> draw, float x, float y, float scale)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(scale);
        draw(c);
        c.Restore();
    }

    private static void CoinHeap(SKCanvas c)
    {
        Icon(c, MenuArt.Coin, 2f, 34f, 0.8f);
        Icon(c, MenuArt.Coin, 50f, 38f, 0.78f);
        Icon(c, MenuArt.Coin, 24f, 6f, 0.86f);
    }

    private static void GemHeap(SKCanvas c)
    {
        Icon(c, MenuArt.Gem, 0f, 46f, 0.72f);
        Icon(c, MenuArt.Gem, 56f, 48f, 0.7f);
        Icon(c, MenuArt.Gem, 22f, 8f, 0.86f);
    }

    /// <summary>An admission ticket with notched sides and a star.</summary>
    private static void Ticket(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-12f, 64f, 64f);
        var body = new SKPath();
        body.AddRoundRect(SKRect.Create(10, 34, 108, 62), 10, 10);
        var notches = new SKPath();
        notches.AddCircle(10, 65, 11);
        notches.AddCircle(118, 65, 11);
        var ticket = body.Op(notches, SKPathOp.Difference);
        Shape(c, ticket, Hex("#F08A2C"), 0.6f, 0.25f, 5f);
        using (var dash = new SKPaint { Color = Hex("#FFE2B8"), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f,
                   PathEffect = SKPathEffect.CreateDash(new[] { 6f, 5f }, 0f) })
            c.DrawLine(40, 40, 40, 90, dash);
        MenuArt.StarShape(c, 78, 66, 20, Hex("#FFE39A"), true, 3.5f);
        c.Restore();
    }
}
