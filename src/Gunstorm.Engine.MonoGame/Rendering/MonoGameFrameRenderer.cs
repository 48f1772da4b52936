using Gunstorm.Engine.Debugging;
using Gunstorm.Engine.MonoGame.Debugging;
using Gunstorm.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = Gunstorm.Engine.Color;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>
/// Draws one engine frame: black bars around a 16:9 game view, the camera's background, the world through the
/// main camera's orthographic projection, then the screen-space pass (UI, fades) on the 1280×720 reference
/// canvas, the debug kit last of all. The host calls <see cref="Render"/> from its draw step; textures load from
/// "&lt;content root&gt;/Resources" and fonts from "&lt;content root&gt;/Fonts".
/// </summary>
public sealed class MonoGameFrameRenderer : IDisposable, Gunstorm.Engine.MonoGame.Host.IFrameRenderer
{
    private readonly TextureCache _textures;
    private readonly QuadBatcher _batcher;
    private readonly TextRenderer _text;
    private readonly DebugPass _debug;

    public MonoGameFrameRenderer(GraphicsDevice device, string contentRoot)
    {
        ContentRoot = contentRoot;
        Fonts = FontLibrary.CreateDefault(contentRoot);
        _textures = new TextureCache(device, contentRoot);
        _batcher = new QuadBatcher(device, _textures);
        _text = new TextRenderer(device, Fonts);
        _batcher.TextRenderer = _text;
        _debug = new DebugPass(Fonts);
        // UI labels wrap by the widths of the fonts actually drawn.
        Gunstorm.Engine.UI.UiTextMetrics.Measurer = new FontMeasurer(Fonts);
    }

    public string ContentRoot { get; }
    public FontLibrary Fonts { get; }
    public TextureCache Textures => _textures;

    /// <summary>The letterboxed game view of the last frame, in back-buffer pixels (for mapping the mouse).</summary>
    public Rectangle GameRectangle { get; private set; }

    /// <summary>GPU draws of the last frame.</summary>
    public int DrawCalls { get; private set; }

    public void Render(EngineContext ctx, GraphicsDevice device, Viewport gameViewport)
    {
        var timings = ctx.Timings;
        timings?.Begin(EngineSections.Render);
        var rect = Letterbox.Fit(gameViewport.Bounds);
        GameRectangle = rect;
        _batcher.DrawCalls = 0;
        _text.NextFrame();

        device.Viewport = gameViewport;
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        device.Viewport = new Viewport(rect.X, rect.Y, rect.Width, rect.Height);

        var canvas = Matrix.CreateOrthographicOffCenter(0f, ScreenCanvas.Width, 0f, ScreenCanvas.Height, -1f, 1f);
        float canvasPixels = rect.Height / ScreenCanvas.Height;
        var renderers = ctx.FindSystem<RenderSystem>();
        var camera = Camera.MainOf(ctx);

        if (camera != null)
        {
            camera.SetViewSize(rect.Width, rect.Height);
            _batcher.Begin(canvas, canvasPixels);
            FillCanvas(camera.BackgroundColor);
            _batcher.End();

            _batcher.Begin(XnaConvert.ToXna(camera.ViewProjection), rect.Height / (2f * camera.OrthographicSize));
            renderers?.Draw(_batcher, screenSpace: false);
            _debug.DrawWorld(ctx, _batcher);
            _batcher.End();
        }

        _batcher.Begin(canvas, canvasPixels);
        renderers?.Draw(_batcher, screenSpace: true);
        _debug.DrawScreen(ctx, _batcher);
        _batcher.End();

        DrawCalls = _batcher.DrawCalls;
        device.Viewport = gameViewport;
        timings?.End(EngineSections.Render);
    }

    private void FillCanvas(EngineColor color)
    {
        var q = new Quad4
        {
            BottomLeft = new QuadVertex(new(0f, 0f), new(0f, 1f), color),
            BottomRight = new QuadVertex(new(ScreenCanvas.Width, 0f), new(1f, 1f), color),
            TopRight = new QuadVertex(new(ScreenCanvas.Width, ScreenCanvas.Height), new(1f, 0f), color),
            TopLeft = new QuadVertex(new(0f, ScreenCanvas.Height), new(0f, 0f), color),
        };
        _batcher.Quad(Gunstorm.Engine.Rendering.Texture.White, q, BlendMode.Alpha);
    }

    public void Dispose()
    {
        _batcher.Dispose();
        _textures.Dispose();
        Fonts.Dispose();
    }
}
