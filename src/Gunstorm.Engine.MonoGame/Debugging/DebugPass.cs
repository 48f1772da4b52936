using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Rendering;

namespace Gunstorm.Engine.MonoGame.Debugging;

/// <summary>
/// The frame renderer's hook for the debug kit: the world overlays inside the world pass and the kit's panels at
/// the end of the screen pass. The drawing itself lives with the kit in the engine; this only tells it how wide
/// a console character comes out at the size the font is rasterised for this window.
/// </summary>
public sealed class DebugPass
{
    private readonly FontLibrary _fonts;
    private readonly WorldDebugDraw _world = new();
    private int _measuredRaster;
    private float _advance = ConsoleLayout.DefaultCharAdvance;

    public DebugPass(FontLibrary fonts) => _fonts = fonts;

    /// <summary>Call between the world renderers and the end of the world pass.</summary>
    internal void DrawWorld(EngineContext ctx, QuadBatcher batcher)
    {
        if (DebugFlags.AnyWorldDrawing) _world.Draw(ctx, batcher, batcher.PixelsPerUnit);
    }

    /// <summary>Call last in the screen pass.</summary>
    internal void DrawScreen(EngineContext ctx, QuadBatcher batcher)
    {
        var kit = ctx.FindSystem<DebugKit>();
        if (kit == null) return;
        kit.Layout.CharAdvance = Advance(TextRenderer.RasterSize(ConsoleLayout.TextSize * batcher.PixelsPerUnit));
        kit.DrawScreen(batcher);
    }

    // Glyph advances are whole pixels at the raster size, so the ratio is measured at the size in use.
    private float Advance(int raster)
    {
        if (raster == _measuredRaster) return _advance;
        _measuredRaster = raster;
        _advance = MeasureAdvance(_fonts, raster) ?? _advance;
        return _advance;
    }

    /// <summary>Width of one console character over the line height at a raster size, or null without the font.</summary>
    public static float? MeasureAdvance(FontLibrary fonts, int rasterSize)
    {
        var font = fonts.Get(ConsoleLayout.Font)?.GetFont(rasterSize);
        if (font == null || font.LineHeight <= 0) return null;
        const string Sample = "MMMMMMMMMMMMMMMMMMMM";
        return font.MeasureString(Sample).X / Sample.Length / font.LineHeight;
    }
}
