using System.Text.Json;
using SkiaSharp;

namespace Gunstorm.ArtGen;

/// <summary>
/// Draws a shipped rig in its setup pose into a square picture: bones are walked parent first, each slot's
/// attachment (from the chosen skin, else the default skin) is drawn with its PNG, and the whole figure is
/// fitted into the square with a margin. The icons of the menus are made this way from the same parts the
/// fight shows, so an icon always looks like the unit the player meets.
/// </summary>
public static class RigPortrait
{
    private readonly record struct Placed(SKBitmap Picture, SKMatrix Matrix);

    /// <summary>Draws the rig at <paramref name="rigFile"/> (a file under the resources root) into a size × size square.</summary>
    /// <remarks>
    /// A <paramref name="bust"/> fills the square's width and keeps the top of the figure, so a tall standing
    /// figure shows head, chest and weapon large and its legs leave at the bottom.
    /// </remarks>
    public static void Draw(SKCanvas c, string resourcesRoot, string rigFile, string skin, int size, float margin, bool bust = false)
    {
        var placed = Place(resourcesRoot, rigFile, skin);
        if (placed.Count == 0) return;
        var bounds = SKRect.Empty;
        bool first = true;
        foreach (var p in placed)
        {
            var r = p.Matrix.MapRect(new SKRect(0, 0, p.Picture.Width, p.Picture.Height));
            bounds = first ? r : SKRect.Union(bounds, r);
            first = false;
        }
        float room = size - 2f * margin;
        if (bust && bounds.Height > bounds.Width)
        {
            float s = room / bounds.Width;
            var top = SKMatrix.CreateTranslation(size / 2f, margin).PreConcat(SKMatrix.CreateScale(s, s))
                .PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.Top));
            DrawAll(c, placed, top);
            return;
        }
        float scale = room / MathF.Max(bounds.Width, bounds.Height);
        // Centred across, standing on the bottom margin so figures of any height share a ground line.
        var fit = SKMatrix.CreateTranslation(size / 2f, size - margin)
            .PreConcat(SKMatrix.CreateScale(scale, scale))
            .PreConcat(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.Bottom));
        if (bounds.Height * scale < room) fit = SKMatrix.CreateTranslation(0f, -(room - bounds.Height * scale) / 2f).PreConcat(fit);
        DrawAll(c, placed, fit);
    }

    private static void DrawAll(SKCanvas c, List<Placed> placed, SKMatrix fit)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var p in placed)
        {
            c.Save();
            c.SetMatrix(fit.PreConcat(p.Matrix));
            using var image = SKImage.FromBitmap(p.Picture);
            c.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);
            c.Restore();
        }
        foreach (var p in placed) p.Picture.Dispose();
    }

    /// <summary>Each drawn attachment with the matrix from its picture's pixels to drawing space (y down).</summary>
    private static List<Placed> Place(string root, string rigFile, string skin)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(root, rigFile)));
        var rig = doc.RootElement;
        var bones = new Dictionary<string, SKMatrix>(StringComparer.Ordinal);
        foreach (var b in rig.GetProperty("bones").EnumerateArray())
        {
            var local = Local(b, "x", "y", "rotation", "scaleX", "scaleY");
            string? parent = b.TryGetProperty("parent", out var pe) ? pe.GetString() : null;
            bones[b.GetProperty("name").GetString()!] = parent != null && bones.TryGetValue(parent, out var pm) ? pm.PreConcat(local) : local;
        }
        var skins = rig.GetProperty("skins");
        var chosen = skins.TryGetProperty(skin, out var s) ? s : default;
        var fallback = skins.GetProperty("default");
        var list = new List<Placed>();
        foreach (var slot in rig.GetProperty("slots").EnumerateArray())
        {
            if (!slot.TryGetProperty("attachment", out var ae) || ae.ValueKind != JsonValueKind.String) continue;
            string slotName = slot.GetProperty("name").GetString()!, attachment = ae.GetString()!;
            if (!Find(chosen, slotName, attachment, out var a) && !Find(fallback, slotName, attachment, out a)) continue;
            if (!a.TryGetProperty("sprite", out var sp)) continue;
            string png = Path.Combine(root, sp.GetString()! + ".png");
            if (!File.Exists(png)) continue;
            var picture = SKBitmap.Decode(png);
            var (ppu, pivotX, pivotY) = Sidecar(Path.Combine(root, sp.GetString()! + ".sprite.json"));
            float w = Num(a, "width", picture.Width / ppu), h = Num(a, "height", picture.Height / ppu);
            pivotX = Num(a, "pivotX", pivotX);
            pivotY = Num(a, "pivotY", pivotY);
            // Picture pixels (y down) to attachment space (y up, pivot at the origin).
            var pixels = new SKMatrix(w / picture.Width, 0, -pivotX * w, 0, -h / picture.Height, (1f - pivotY) * h, 0, 0, 1);
            var world = bones[slot.GetProperty("bone").GetString()!].PreConcat(Local(a, "x", "y", "rotation", "scaleX", "scaleY")).PreConcat(pixels);
            list.Add(new Placed(picture, SKMatrix.CreateScale(1f, -1f).PreConcat(world)));   // y up → y down
        }
        return list;
    }

    private static bool Find(JsonElement skin, string slot, string attachment, out JsonElement a)
    {
        a = default;
        return skin.ValueKind == JsonValueKind.Object && skin.TryGetProperty(slot, out var s) && s.TryGetProperty(attachment, out a);
    }

    private static SKMatrix Local(JsonElement e, string x, string y, string rot, string sx, string sy) =>
        SKMatrix.CreateTranslation(Num(e, x, 0f), Num(e, y, 0f))
            .PreConcat(SKMatrix.CreateRotationDegrees(Num(e, rot, 0f)))
            .PreConcat(SKMatrix.CreateScale(Num(e, sx, 1f), Num(e, sy, 1f)));

    private static float Num(JsonElement e, string name, float fallback) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : fallback;

    private static (float Ppu, float PivotX, float PivotY) Sidecar(string file)
    {
        if (!File.Exists(file)) return (ArtWriter.PixelsPerUnit, 0.5f, 0.5f);
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var r = doc.RootElement;
        float ppu = Num(r, "pixelsPerUnit", ArtWriter.PixelsPerUnit);
        float px = 0.5f, py = 0.5f;
        if (r.TryGetProperty("pivot", out var p) && p.GetArrayLength() == 2)
        {
            px = p[0].GetSingle();
            py = p[1].GetSingle();
        }
        return (ppu, px, py);
    }
}
