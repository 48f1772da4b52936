namespace Gunstorm.Engine.Rendering;

/// <summary>
/// A picture known to the engine: its resource path and pixel size. The windowed renderer uploads it to the GPU
/// on first use and keeps the handle in <see cref="GpuHandle"/>; headless runs never touch pixels beyond the size.
/// Pixels (RGBA, straight alpha, top row first) may be kept for textures built in code.
/// </summary>
public sealed class Texture
{
    public Texture(string path, int width, int height, byte[]? pixels = null)
    {
        Path = path;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Path { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>RGBA bytes for textures made in code; null for textures read from a file by the renderer.</summary>
    public byte[]? Pixels { get; }

    /// <summary>Repeat instead of clamp when sampled outside 0..1 (scrolling backgrounds).</summary>
    public bool Wrap { get; set; }

    /// <summary>Owned by the renderer.</summary>
    public object? GpuHandle { get; set; }

    /// <summary>A 1×1 white texture, used for lines, fades and flat quads.</summary>
    public static readonly Texture White = new("builtin/white", 1, 1, new byte[] { 255, 255, 255, 255 });

    public override string ToString() => $"{Path} ({Width}×{Height})";
}
