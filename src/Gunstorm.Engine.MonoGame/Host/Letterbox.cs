using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Gunstorm.Engine.MonoGame.Host;

/// <summary>Fits the game's 16:9 picture inside a back buffer of any size, centred, with bars on the spare sides.</summary>
public static class Letterbox
{
    public const int AspectWidth = 16;
    public const int AspectHeight = 9;

    public static Viewport Fit(int backBufferWidth, int backBufferHeight)
    {
        if (backBufferWidth <= 0 || backBufferHeight <= 0) return new Viewport(0, 0, Math.Max(1, backBufferWidth), Math.Max(1, backBufferHeight));

        // Compare in integers so an exact 16:9 buffer gets no one-pixel bars from rounding.
        long wide = (long)backBufferWidth * AspectHeight;
        long tall = (long)backBufferHeight * AspectWidth;
        int width, height;
        if (wide > tall)
        {
            height = backBufferHeight;
            width = (int)Math.Round((double)backBufferHeight * AspectWidth / AspectHeight);
        }
        else
        {
            width = backBufferWidth;
            height = (int)Math.Round((double)backBufferWidth * AspectHeight / AspectWidth);
        }
        width = Math.Clamp(width, 1, backBufferWidth);
        height = Math.Clamp(height, 1, backBufferHeight);
        return new Viewport((backBufferWidth - width) / 2, (backBufferHeight - height) / 2, width, height);
    }

    /// <summary>Writes the bar rectangles around <paramref name="game"/> into <paramref name="bars"/> (room for 2) and returns how many.</summary>
    public static int Bars(int backBufferWidth, int backBufferHeight, Rectangle game, Span<Rectangle> bars)
    {
        int n = 0;
        if (game.Left > 0) bars[n++] = new Rectangle(0, 0, game.Left, backBufferHeight);
        if (game.Right < backBufferWidth) bars[n++] = new Rectangle(game.Right, 0, backBufferWidth - game.Right, backBufferHeight);
        if (n > 0) return n;
        if (game.Top > 0) bars[n++] = new Rectangle(0, 0, backBufferWidth, game.Top);
        if (game.Bottom < backBufferHeight) bars[n++] = new Rectangle(0, game.Bottom, backBufferWidth, backBufferHeight - game.Bottom);
        return n;
    }
}
