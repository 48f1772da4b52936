/*
 * Gives two helpers for looking at finished PNGs: Write builds an overview sheet of a folder and
 * its subfolders, and Crop enlarges one region. Write works in two passes, first placing the
 * pictures in rows to learn the sheet's height, then creating the surface and drawing them.
 */
using SkiaSharp;

namespace Gunstorm.ArtGen;

/// <summary>Lays every PNG of a folder out on one checker-backed sheet, for reviewing art at a glance.</summary>
public static class ContactSheet
{
    public static void Write(string folder, string outPng, int width = 1600)
    {
        var files = Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories).OrderBy(f => f).ToArray();
        var images = files.Select(f => (f, img: SKBitmap.Decode(f))).ToArray();
        int x = 10, y = 10, rowH = 0;
        var places = new List<(SKBitmap img, int x, int y)>();
        foreach (var (_, img) in images)
        {
            // Shrinks the longer side to 360 pixels but never enlarges: 1024 × 800 becomes 360 ×
            // 281.
            float s = Math.Min(1f, 360f / Math.Max(img.Width, img.Height));
            int w = (int)(img.Width * s), h = (int)(img.Height * s);
            if (x + w > width - 10) { x = 10; y += rowH + 10; rowH = 0; }
            places.Add((img, x, y));
            x += w + 10;
            rowH = Math.Max(rowH, h);
        }
        // The last row was never added to y, so its height is added here.
        int height = y + rowH + 10;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var c = surface.Canvas;
        c.Clear(new SKColor(120, 130, 140));
        foreach (var (img, px, py) in places)
        {
            // Must stay the same formula as in the layout pass, or pictures would outgrow their
            // places.
            float s = Math.Min(1f, 360f / Math.Max(img.Width, img.Height));
            c.DrawBitmap(img, new SKRect(px, py, px + img.Width * s, py + img.Height * s));
        }
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var fs = File.Create(outPng);
        data.SaveTo(fs);
    }

    /// <summary>
    /// Nearest sampling keeps the edges of enlarged pixels hard; a 50 × 40 region at scale 4 gives
    /// a 200 × 160 picture.
    /// </summary>
    public static void Crop(string inPng, int x, int y, int w, int h, float scale, string outPng)
    {
        using var src = SKBitmap.Decode(inPng);
        int ow = (int)(w * scale), oh = (int)(h * scale);
        using var surface = SKSurface.Create(new SKImageInfo(ow, oh));
        using var image = SKImage.FromBitmap(src);
        surface.Canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKRect(0, 0, ow, oh), new SKSamplingOptions(SKFilterMode.Nearest));
        using var data = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 100);
        using var fs = File.Create(outPng);
        data.SaveTo(fs);
    }
}
