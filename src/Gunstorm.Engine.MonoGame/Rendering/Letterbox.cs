using Microsoft.Xna.Framework;

namespace Gunstorm.Engine.MonoGame.Rendering;

/// <summary>The largest centred rectangle of a fixed aspect inside an area; the rest shows as black bars.</summary>
public static class Letterbox
{
    public const int AspectWidth = 16, AspectHeight = 9;

    public static Rectangle Fit(Rectangle area, int aspectWidth = AspectWidth, int aspectHeight = AspectHeight)
    {
        if (area.Width <= 0 || area.Height <= 0) return new Rectangle(area.X, area.Y, 1, 1);
        int w = area.Width, h = (int)((long)area.Width * aspectHeight / aspectWidth);
        if (h > area.Height)
        {
            h = area.Height;
            w = (int)((long)area.Height * aspectWidth / aspectHeight);
        }
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        return new Rectangle(area.X + (area.Width - w) / 2, area.Y + (area.Height - h) / 2, w, h);
    }
}
