using SkiaSharp;
using static Gunstorm.ArtGen.Paint;

namespace Gunstorm.ArtGen;

/// <summary>
/// The human enemies as cut-out parts: a body set per map uniform (shared by every human kind), a head per kind
/// and uniform (helmet, officer cap, bandana, ghillie hood, gas mask...), the kind's gear and weapons, then one
/// rig file per kind (see <see cref="EnemyRig"/>). Parts have the soldier's sizes and pivots so the rigs share
/// his proportions, but the silhouettes differ in headgear, gear and weapon.
/// </summary>
public static partial class EnemyArt
{
    public const string BodyDir = "Sprites/Enemy/Human/", WeaponDir = "Sprites/Enemy/Weapon/", ShotDir = "Sprites/Enemy/Bullet/";

    public static string KindDir(string kind) => "Sprites/Enemy/" + kind + "/";

    public static void Draw(ArtWriter w)
    {
        foreach (var p in EnemyPalette.All)
        {
            BodySet(w, BodyDir + p.Name + "/", p);
            // The marine wears a neoprene wetsuit over the same cut, trimmed in the map's colour.
            BodySet(w, KindDir("Marine") + p.Name + "/", p with { Cloth = Hex("#2A303A"), Camo = Hex("#1E232B"), Gear = Shade(p.Accent, 0.55f), Boot = Hex("#1A1D22") });
            foreach (var kind in EnemyRig.HumanKinds)
                Part(w, KindDir(kind.Name) + p.Name + "/head", 84, 84, 34, 74, c => Head(c, p, kind.Name));
            Part(w, KindDir("Grenade") + p.Name + "/bag", 56, 60, 28, 10, c => GrenadeBag(c, p));
            Part(w, KindDir("Fire") + p.Name + "/tank", 60, 100, 30, 12, c => FuelTank(c, p));
            Part(w, KindDir("Sniper") + p.Name + "/cape", 90, 110, 50, 10, c => GhillieCape(c, p));
            Part(w, KindDir("Marine") + p.Name + "/air", 50, 96, 25, 10, c => AirTank(c, p));
            Part(w, KindDir("General") + p.Name + "/coat", 90, 70, 45, 8, c => CoatTail(c, p));
        }
        Part(w, KindDir("Parachutist") + "parachute", 320, 270, 160, 262, Canopy);
        Weapons(w);
        Shots(w);
        Slashes(w);
        HealthBar(w);
        EnemyMachineArt.Draw(w);
        EnemyMachineRig.Write(w);
        EnemyBeastArt.Draw(w);
        EnemyBeastRig.Write(w);
        foreach (var kind in EnemyRig.HumanKinds)
        {
            string rig = Path.Combine(w.Root, EnemyRig.ResourcePath(kind.Name) + ".json");
            Directory.CreateDirectory(Path.GetDirectoryName(rig)!);
            File.WriteAllText(rig, EnemyRig.Build(kind).ToJson());
        }
    }

    /// <summary>Torso, arms, hands, legs and boots in one uniform.</summary>
    private static void BodySet(ArtWriter w, string d, EnemyPalette p)
    {
        Part(w, d + "torso", 86, 102, 40, 90, c => Torso(c, p));
        Part(w, d + "arm_upper", 34, 48, 17, 9, c => Sleeve(c, p));
        Part(w, d + "arm_lower", 30, 48, 15, 6, c => Forearm(c, p));
        Part(w, d + "hand", 36, 34, 18, 17, c => Fist(c, p));
        Part(w, d + "hand_open", 36, 38, 18, 17, c => OpenHand(c, p));
        Part(w, d + "leg_upper", 40, 58, 20, 8, c => Thigh(c, p));
        Part(w, d + "leg_lower", 36, 52, 18, 6, c => Shin(c, p));
        Part(w, d + "boot", 62, 36, 22, 16, c => BootPart(c, p));
    }

    // The pivot is given in canvas pixels from the top-left and stored the engine's way (0..1 from the bottom-left).
    internal static void Part(ArtWriter w, string path, int width, int height, float px, float py, Action<SKCanvas> draw) =>
        w.Save(path, width, height, draw, px / width, 1f - py / height);

    private static void Blotches(SKCanvas c, SKPath clip, SKColor color, int seed, float scale = 1f, int count = 7)
    {
        var rnd = new Random(seed);
        var b = clip.Bounds;
        c.Save();
        c.ClipPath(clip, antialias: true);
        using var f = Fill(color.WithAlpha(190));
        for (int i = 0; i < count; i++)
        {
            float x = b.Left + (float)rnd.NextDouble() * b.Width, y = b.Top + (float)rnd.NextDouble() * b.Height;
            float r = (5 + (float)rnd.NextDouble() * 6) * scale;
            c.DrawOval(x, y, r * 1.5f, r, f);
        }
        c.Restore();
    }

    /// <summary>Cloth with the uniform's pattern: camouflage in the jungle, panels in the lab, plain elsewhere.</summary>
    private static void Cloth(SKCanvas c, SKPath path, EnemyPalette p, int seed, float scale = 1f)
    {
        Shape(c, path, p.Cloth, 0.66f, 0.18f, 0f);
        if (p == EnemyPalette.Jungle || p == EnemyPalette.Default) Blotches(c, path, p.Camo, seed, scale, p == EnemyPalette.Jungle ? 8 : 4);
        if (p == EnemyPalette.Desert) Blotches(c, path, p.Camo, seed, scale * 0.5f, 10);
        using (var o = Stroke(Ink)) c.DrawPath(path, o);
    }

    private static void Torso(SKCanvas c, EnemyPalette p)
    {
        Shape(c, RoundRect(32, 2, 20, 20, 6), Shade(p.Flesh, 0.9f), outline: Outline);
        var body = new SKPath();
        body.MoveTo(18, 16);
        body.CubicTo(30, 8, 58, 8, 68, 16);
        body.CubicTo(78, 30, 78, 52, 72, 70);
        body.LineTo(70, 88);
        body.LineTo(12, 88);
        body.CubicTo(8, 60, 6, 30, 18, 16);
        body.Close();
        Cloth(c, body, p, 5);
        if (p == EnemyPalette.Lab)
        {
            // Hazmat suit: a teal chest panel and a warning stripe.
            Shape(c, RoundRect(40, 26, 30, 30, 6), p.Helmet, outline: 3f);
            c.Save(); c.ClipPath(body, antialias: true);
            using (var y = Fill(Hex("#E8C630"))) c.DrawRect(8, 62, 70, 8, y);
            using (var k = Fill(Ink)) for (int x = 10; x < 78; x += 12) c.DrawPath(Poly(x, 62, x + 6, 62, x + 2, 70, x - 4, 70), k);
            c.Restore();
        }
        else
        {
            // A vest with two magazine pouches makes the enemy read as a rifleman at a glance.
            var vest = Poly(24, 20, 66, 20, 72, 66, 18, 66);
            Shape(c, vest, p.Gear, 0.6f, 0.2f, 3.5f);
            Shape(c, RoundRect(42, 40, 14, 20, 3), Shade(p.Gear, 0.8f), outline: 3f);
            Shape(c, RoundRect(57, 40, 14, 20, 3), Shade(p.Gear, 0.8f), outline: 3f);
        }
        Shape(c, Poly(34, 12, 44, 24, 54, 12), Shade(p.Cloth, 0.8f), outline: 3f);
        Shape(c, RoundRect(8, 76, 66, 16, 5), Shade(p.Gear, 0.7f), 0.6f, 0.3f, 4f);
        Shape(c, RoundRect(50, 75, 13, 18, 3), p.Accent, 0.6f, 0.3f, 3f);
    }

    private static void Sleeve(SKCanvas c, EnemyPalette p)
    {
        var arm = RoundRect(7, 2, 20, 42, 10);
        Cloth(c, arm, p, 9, 0.7f);
        Shape(c, RoundRect(5, 32, 24, 13, 5), Shade(p.Cloth, 0.8f), 0.6f, 0.3f, 3.5f);
    }

    private static void Forearm(SKCanvas c, EnemyPalette p)
    {
        // Sleeves down and gloves: unlike the player's bare forearms.
        var arm = RoundRect(7, 1, 16, 42, 8);
        Cloth(c, arm, p, 11, 0.6f);
        Shape(c, RoundRect(5, 30, 20, 14, 5), p.Gear, 0.6f, 0.3f, 3.5f);
    }

    private static SKColor Glove(EnemyPalette p) => p == EnemyPalette.Lab ? Hex("#E8C630") : Shade(p.Boot, 1.4f);

    private static void Fist(SKCanvas c, EnemyPalette p)
    {
        var g = Glove(p);
        Shape(c, RoundRect(4, 4, 28, 26, 11), g, 0.62f, 0.25f);
        Shape(c, RoundRect(22, 8, 10, 14, 5), Shade(g, 0.9f), outline: 3f);
        using var line = Stroke(Shade(g, 0.55f), 2.5f);
        c.DrawLine(10, 12, 10, 20, line);
        c.DrawLine(16, 11, 16, 20, line);
    }

    private static void OpenHand(SKCanvas c, EnemyPalette p)
    {
        var g = Glove(p);
        Shape(c, RoundRect(6, 10, 26, 22, 9), g, 0.62f, 0.25f);
        foreach (float x in new[] { 8f, 14f, 20f, 26f }) Shape(c, RoundRect(x, 2, 6, 14, 3), g, 0.7f, 0.3f, 2.5f);
    }

    private static void Thigh(SKCanvas c, EnemyPalette p)
    {
        var leg = RoundRect(6, 2, 28, 52, 13);
        Cloth(c, leg, p, 13, 0.8f);
        Shape(c, RoundRect(22, 18, 12, 16, 4), Shade(p.Cloth, 0.78f), outline: 3f);
    }

    private static void Shin(SKCanvas c, EnemyPalette p)
    {
        var leg = RoundRect(7, 0, 22, 46, 11);
        Cloth(c, leg, p, 17, 0.7f);
        Shape(c, Ellipse(20, 8, 9, 7), p.Gear, outline: 3f);
    }

    private static void BootPart(SKCanvas c, EnemyPalette p)
    {
        var boot = new SKPath();
        boot.MoveTo(8, 2);
        boot.LineTo(36, 2);
        boot.LineTo(38, 14);
        boot.CubicTo(52, 14, 60, 20, 60, 28);
        boot.LineTo(60, 32);
        boot.LineTo(4, 32);
        boot.LineTo(6, 16);
        boot.Close();
        Shape(c, boot, p.Boot, 0.7f, 0.25f);
        Shape(c, RoundRect(2, 26, 59, 8, 3), Shade(p.Boot, 0.6f), outline: 3.5f);
        using var strap = Stroke(Shade(p.Boot, 2f), 2.5f);
        for (int i = 0; i < 2; i++) c.DrawLine(8, 8 + i * 7, 34, 8 + i * 7, strap);
    }
}
