/*
 * Supplies the GPU texture for an engine texture, making it when the stored handle cannot be used.
 * Get builds it from the texture's own pixels if it has them, otherwise from its file, and stores
 * the result on the engine texture for later calls. Textures made here are listed for Dispose to
 * release, while failed loads share one transparent pixel.
 */
using Microsoft.Xna.Framework.Graphics;
using EngineTexture = Gunstorm.Engine.Rendering.Texture;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>
/// Uploads engine textures on first use: pixels made in code, or "&lt;content root&gt;/Resources/&lt;path&gt;.png".
/// The GPU texture is kept in <see cref="EngineTexture.GpuHandle"/>. Colours are premultiplied on upload to
/// match the blend states. A missing picture is reported once and drawn as nothing.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly string _resourceRoot;
    /// <summary>
    /// Holds successful uploads only; _missing is kept apart and released separately, so Loaded
    /// does not count it.
    /// </summary>
    private readonly List<Texture2D> _owned = new();
    private readonly Texture2D _missing;

    public TextureCache(GraphicsDevice device, string contentRoot)
    {
        _device = device;
        _resourceRoot = Path.Combine(contentRoot, "Resources");
        _missing = new Texture2D(device, 1, 1);
        _missing.SetData(new[] { Microsoft.Xna.Framework.Color.Transparent });
    }

    public int Loaded => _owned.Count;

    public Texture2D Get(EngineTexture texture)
    {
        // A disposed handle, or one from another device, is replaced by a new upload. While the
        // handle is usable, later changes to Pixels are not picked up.
        if (texture.GpuHandle is Texture2D t && !t.IsDisposed && t.GraphicsDevice == _device) return t;
        var made = texture.Pixels != null ? FromPixels(texture) : FromFile(texture);
        // The placeholder is stored too, so a failed load is not tried and logged again on every
        // draw.
        texture.GpuHandle = made;
        return made;
    }

    public static SamplerState SamplerFor(EngineTexture texture) => texture.Wrap ? SamplerState.LinearWrap : SamplerState.LinearClamp;

    private Texture2D FromPixels(EngineTexture texture)
    {
        var src = texture.Pixels!;
        int n = texture.Width * texture.Height;
        if (src.Length < n * 4)
        {
            Log.Error($"[Texture] Pixels too short: {texture.Path}");
            return _missing;
        }
        var data = new byte[n * 4];
        for (int i = 0; i < n * 4; i += 4)
        {
            int a = src[i + 3];
            // Adding 127 makes the integer division round to nearest: 200 at alpha 128 gives 25727
            // / 255 = 100, and 255 at alpha 255 stays 255.
            data[i] = (byte)((src[i] * a + 127) / 255);
            data[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            data[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            data[i + 3] = (byte)a;
        }
        var tex = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        tex.SetData(data);
        _owned.Add(tex);
        return tex;
    }

    private Texture2D FromFile(EngineTexture texture)
    {
        string file = Path.Combine(_resourceRoot, texture.Path.Replace('/', Path.DirectorySeparatorChar) + ".png");
        if (!File.Exists(file))
        {
            Log.Error($"[Texture] Not found: {texture.Path}");
            return _missing;
        }
        try
        {
            using var stream = File.OpenRead(file);
            // Premultiplies while decoding, so file pictures blend the same way as those from
            // FromPixels.
            var tex = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
            _owned.Add(tex);
            return tex;
        }
        catch (Exception e)
        {
            Log.Error($"[Texture] Could not read {texture.Path}: {e.Message}");
            return _missing;
        }
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
        _missing.Dispose();
    }
}
