/*
 * Draws the two modes that build a rectangle from several pieces of one sprite, each sent through
 * Emit. DrawSliced cuts rectangle and texture at matching border lines into a grid of up to nine
 * cells. DrawTiled repeats the sprite from the bottom-left, as one quad when the texture itself
 * can wrap, otherwise tile by tile.
 */
namespace Gunstorm.Engine.Rendering;

public partial class SpriteRenderer
{
    private void DrawSliced(IDrawList list, in LocalToWorld m, Sprite sprite, in Rect rect)
    {
        var border = sprite.Border;
        float ppu = sprite.PixelsPerUnit;
        // Border pixels become local units: 20 pixels at 100 per unit give 0.2.
        float left = border.X / ppu, bottom = border.Y / ppu, right = border.Z / ppu, top = border.W / ppu;
        float w = rect.X1 - rect.X0, h = rect.Y1 - rect.Y0;
        // A frame smaller than its borders shrinks the borders in proportion instead of folding over.
        if (left + right > w && left + right > 0f) { float k = w / (left + right); left *= k; right *= k; }
        // Borders of 0.3 and 0.1 in a height of 0.2 get k = 0.5 and become 0.15 and 0.05. The
        // texture cuts below keep the full border, so the corners are squashed, not cropped.
        if (bottom + top > h && bottom + top > 0f) { float k = h / (bottom + top); bottom *= k; top *= k; }

        var uv = sprite.Uv;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        Span<float> xs = stackalloc float[4] { rect.X0, rect.X0 + left, rect.X1 - right, rect.X1 };
        Span<float> ys = stackalloc float[4] { rect.Y0, rect.Y0 + bottom, rect.Y1 - top, rect.Y1 };
        Span<float> us = stackalloc float[4] { uv.X, uv.X + border.X / tw, uv.Right - border.Z / tw, uv.Right };
        // V grows downwards in the texture while Y grows upwards, so this list starts at the
        // sprite's bottom row to match ys.
        Span<float> vs = stackalloc float[4] { uv.Bottom, uv.Bottom - border.Y / th, uv.Y + border.W / th, uv.Y };

        for (int j = 0; j < 3; j++)
        {
            // Skips rows without height, such as an absent border or a centre used up by shrunken
            // borders.
            if (ys[j + 1] - ys[j] <= 1e-6f) continue;
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 1e-6f) continue;
                Emit(list, m, sprite.Texture, new Rect(xs[i], ys[j], xs[i + 1], ys[j + 1]), new Rect(us[i], vs[j], us[i + 1], vs[j + 1]));
            }
        }
    }

    private void DrawTiled(IDrawList list, in LocalToWorld m, Sprite sprite, in Rect rect)
    {
        var tile = sprite.Size;
        if (tile.X <= 0f || tile.Y <= 0f) return;
        float w = rect.X1 - rect.X0, h = rect.Y1 - rect.Y0;
        if (w <= 0f || h <= 0f) return;
        var uv = sprite.Uv;
        var tex = sprite.Texture;

        // A whole wrapping texture repeats in one quad; tiles line up with the bottom-left corner.
        if (tex.Wrap && sprite.Rect.X == 0 && sprite.Rect.Y == 0 && sprite.Rect.Width == tex.Width && sprite.Rect.Height == tex.Height)
        {
            // V may run below 0 and relies on wrapping: 2.5 tiles of height go from 1 to -1.5.
            Emit(list, m, tex, rect, new Rect(0f, 1f, w / tile.X, 1f - h / tile.Y));
            return;
        }

        // The small allowance stops rounding from adding a sliver: 3.00001 tiles count as 3, 2.5
        // as 3.
        int nx = (int)MathF.Ceiling(w / tile.X - 1e-4f), ny = (int)MathF.Ceiling(h / tile.Y - 1e-4f);
        int emitted = 0;
        for (int j = 0; j < ny; j++)
        {
            float y0 = rect.Y0 + j * tile.Y, y1 = MathF.Min(y0 + tile.Y, rect.Y1);
            // A tile cut short by the top edge shows only the matching lower part of the sprite.
            float vTop = uv.Bottom - (y1 - y0) / tile.Y * uv.Height;
            for (int i = 0; i < nx; i++)
            {
                // Rows fill from the bottom, so a 100 by 50 grid stops 96 tiles into its 41st row.
                if (++emitted > MaxTiles) return;
                float x0 = rect.X0 + i * tile.X, x1 = MathF.Min(x0 + tile.X, rect.X1);
                float uRight = uv.X + (x1 - x0) / tile.X * uv.Width;
                Emit(list, m, tex, new Rect(x0, y0, x1, y1), new Rect(uv.X, uv.Bottom, uRight, vTop));
            }
        }
    }
}
