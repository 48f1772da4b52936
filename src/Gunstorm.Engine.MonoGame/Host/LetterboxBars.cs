using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>
/// Paints the letterbox bars black after the frame is rendered. GraphicsDevice.Clear fills the whole back buffer on
/// DesktopGL whatever the viewport or scissor, so a renderer that clears would otherwise colour the bars too.
/// </summary>
internal sealed class LetterboxBars : IDisposable
{
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly Rectangle[] _bars = new Rectangle[2];

    public LetterboxBars(GraphicsDevice device)
    {
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>Expects the device viewport to cover the whole back buffer.</summary>
    public void Paint(int backBufferWidth, int backBufferHeight, Rectangle game)
    {
        int n = Letterbox.Bars(backBufferWidth, backBufferHeight, game, _bars);
        if (n == 0) return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        for (int i = 0; i < n; i++) _batch.Draw(_white, _bars[i], Microsoft.Xna.Framework.Color.Black);
        _batch.End();
    }

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
    }
}
