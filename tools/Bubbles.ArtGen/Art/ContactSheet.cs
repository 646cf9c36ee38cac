/*
 * Draws a grid of sprites into one bitmap, filling rows from left to right. Each cell gets a
 * checkerboard that makes transparent areas visible, then the sprite, then its name in a strip
 * below. The caller owns the returned bitmap, and Gfx.LoadFonts must have run before.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>Lays sprites out on a checkerboard with their names, for looking at the art in one picture.</summary>
internal static class ContactSheet
{
    public static SKBitmap Compose(IReadOnlyList<(Sprite Sprite, SKBitmap Bitmap)> items, int cell = 170, int columns = 8)
    {
        // Rounds up: 9 items in 8 columns give (9 + 7) / 8 = 2 rows.
        int rows = (items.Count + columns - 1) / columns;
        int labelH = 18;
        // An empty list still gets one blank row, since a bitmap needs a height above zero.
        var sheet = new SKBitmap(columns * cell, Math.Max(1, rows) * (cell + labelH));
        using var c = new SKCanvas(sheet);
        c.Clear(new SKColor(0x30, 0x34, 0x3C));
        using var light = Gfx.Fill(new SKColor(0x88, 0x90, 0x9C));
        using var dark = Gfx.Fill(new SKColor(0x6E, 0x76, 0x82));
        using var font = Gfx.Font(Gfx.Regular, 12f);
        using var text = Gfx.Fill(SKColors.White);
        for (int i = 0; i < items.Count; i++)
        {
            var (sprite, bmp) = items[i];
            int x0 = (i % columns) * cell;
            int y0 = (i / columns) * (cell + labelH);
            for (int ty = 0; ty < cell; ty += 10)
            {
                for (int tx = 0; tx < cell; tx += 10)
                {
                    // Tile (0, 0) gives 0 and is light, tile (10, 0) gives 1 and is dark.
                    c.DrawRect(x0 + tx, y0 + ty, 10, 10, ((tx + ty) / 10 % 2 == 0) ? light : dark);
                }
            }
            // Shrinks to leave 4 pixels free on each side but never enlarges: a 340-pixel sprite
            // in a 170-pixel cell is scaled by 162 / 340, about 0.48.
            float scale = Math.Min(1f, (cell - 8f) / Math.Max(bmp.Width, bmp.Height));
            float w = bmp.Width * scale;
            float h = bmp.Height * scale;
            var dest = new SKRect(x0 + ((cell - w) / 2f), y0 + ((cell - h) / 2f), x0 + ((cell + w) / 2f), y0 + ((cell + h) / 2f));
            using var img = SKImage.FromBitmap(bmp);
            c.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            // Cut so that long names intrude less on the next column.
            string label = sprite.Name.Length > 24 ? sprite.Name[..24] : sprite.Name;
            c.DrawText(label, x0 + 3, y0 + cell + 13, SKTextAlign.Left, font, text);
        }
        return sheet;
    }
}
