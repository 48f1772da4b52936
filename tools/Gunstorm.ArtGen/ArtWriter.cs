using System.Globalization;
using SkiaSharp;

namespace Gunstorm.ArtGen;

/// <summary>Creates canvases and saves them as PNG plus an optional sprite sidecar (pivot, pixels per unit).</summary>
public sealed class ArtWriter
{
    /// <summary>Pictures are drawn at twice their on-screen size: 100 screen pixels per world unit at 1280×720.</summary>
    public const float PixelsPerUnit = 200f;

    public ArtWriter(string root) => Root = root;

    public string Root { get; }
    public int Count { get; private set; }

    public void Save(string path, int width, int height, Action<SKCanvas> draw, float pivotX = 0.5f, float pivotY = 0.5f, float ppu = PixelsPerUnit, float[]? border = null)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        string file = Path.Combine(Root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var fs = File.Create(file)) data.SaveTo(fs);
        string borderText = border == null ? "" : string.Create(CultureInfo.InvariantCulture, $",\"border\":[{border[0]},{border[1]},{border[2]},{border[3]}]");
        string sidecar = string.Create(CultureInfo.InvariantCulture, $"{{\"pixelsPerUnit\":{ppu},\"pivot\":[{pivotX},{pivotY}]{borderText}}}\n");
        File.WriteAllText(Path.Combine(Root, path + ".sprite.json"), sidecar);
        Count++;
    }
}
