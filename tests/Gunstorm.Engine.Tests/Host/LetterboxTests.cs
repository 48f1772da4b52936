/*
 * Checks how a 16:9 picture is fitted into a back buffer of any size and how bars cover the rest.
 * Fit gives the picture's rectangle, and Bars fills a caller's span and returns how many entries
 * it used.
 */
using Gunstorm.Engine.MonoGame.Host;
using Microsoft.Xna.Framework;

namespace Gunstorm.Engine.Tests.Host;

public class LetterboxTests
{
    /// <summary>
    /// Fractions are cut off: 1000 wide gives 562.5, so 562 high, with (720 - 562) / 2 = 79 above.
    /// At 1 by 1 the height is held at 1 and not cut to 0.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1600, 720, 160, 0, 1280, 720)]
    [InlineData(1280, 900, 0, 90, 1280, 720)]
    [InlineData(1000, 720, 0, 79, 1000, 562)]
    [InlineData(1366, 768, 0, 0, 1365, 768)]
    [InlineData(800, 800, 0, 175, 800, 450)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Fit_centres_the_largest_16_by_9_area(int w, int h, int x, int y, int width, int height)
    {
        var v = Letterbox.Fit(w, h);
        Assert.Equal(new Rectangle(x, y, width, height), v.Bounds);
    }

    // Whatever the window size, the picture stays inside it, keeps its shape and the bars exactly fill the rest.
    [Theory]
    [InlineData(640, 360)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(721, 1280)]
    [InlineData(1283, 719)]
    [InlineData(3, 1000)]
    public void Picture_and_bars_tile_the_back_buffer(int w, int h)
    {
        var game = Letterbox.Fit(w, h).Bounds;
        Span<Rectangle> bars = stackalloc Rectangle[2];
        int n = Letterbox.Bars(w, h, game, bars);

        Assert.True(game.Left >= 0 && game.Top >= 0 && game.Right <= w && game.Bottom <= h);
        Assert.True(game.Width == w || game.Height == h, "one side fills the buffer");
        // Cutting off less than one pixel of a side shifts this difference by at most 16.
        Assert.InRange(Math.Abs(game.Width * 9 - game.Height * 16), 0, 16);
        long area = (long)game.Width * game.Height;
        for (int i = 0; i < n; i++)
        {
            Assert.False(bars[i].Intersects(game));
            Assert.True(bars[i].Width > 0 && bars[i].Height > 0);
            area += (long)bars[i].Width * bars[i].Height;
        }
        if (n == 2) Assert.False(bars[0].Intersects(bars[1]));
        // Nothing overlaps, so equal areas mean that no pixel is left uncovered.
        Assert.Equal((long)w * h, area);
        // An odd spare pixel makes one bar a single row or column larger, which is at most the
        // longer side in area.
        if (n == 2) Assert.InRange(Math.Abs(bars[0].Width * bars[0].Height - bars[1].Width * bars[1].Height), 0, Math.Max(w, h));
    }
}
