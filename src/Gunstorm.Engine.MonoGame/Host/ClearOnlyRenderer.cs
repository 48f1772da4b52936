using Microsoft.Xna.Framework.Graphics;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>Fills the picture with a dark blue and draws nothing else; stands in until the scene renderer is plugged in.</summary>
public sealed class ClearOnlyRenderer : IFrameRenderer
{
    public static readonly Microsoft.Xna.Framework.Color DarkBlue = new(18, 28, 52);

    // The clear covers the whole back buffer; the host paints the bars black afterwards.
    public void Render(EngineContext ctx, GraphicsDevice device, Viewport gameViewport) => device.Clear(DarkBlue);
}
