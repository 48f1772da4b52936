using Microsoft.Xna.Framework.Graphics;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>
/// Draws one frame of the engine. The host has cleared the back buffer to black and set <paramref name="gameViewport"/>
/// (the 16:9 area inside the letterbox bars) on the device; after Render it paints the bars black again, so a
/// renderer may clear freely (on DesktopGL a clear always covers the whole back buffer).
/// A renderer that owns GPU resources may also implement <see cref="IDisposable"/>; the host disposes it.
/// </summary>
public interface IFrameRenderer
{
    void Render(EngineContext ctx, GraphicsDevice device, Viewport gameViewport);
}
