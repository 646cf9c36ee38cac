/*
 * Adds the pictures that consist mainly of lettering to the catalogue's sprite list. AddTexts
 * registers the logo, builds the toasts from one table and one shared callback, and adds two plain
 * captions. DrawLogo is the callback of the logo: it lays out the word letter by letter, paints it
 * in several passes and finishes with a ribbon from DrawRibbon.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Lettered pictures: the logo, the praise toasts and the captions of the daily-task atlas.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// Shared by the "Cool!" toast and the logo's letter outline, so a change shows in both.
    /// </summary>
    private static readonly SKColor OutlineBlue = new(0x12, 0x2A, 0x78);

    private static void AddTexts(List<Sprite> list)
    {
        list.Add(new Sprite("logo", "texts", 600, 300, "game logo for the start-up screen and the main page", DrawLogo));

        (string name, string text, SKColor top, SKColor bottom, SKColor outline, float tilt, string what)[] toasts =
        [
            ("toast_nice", "Nice!", new SKColor(0xFF, 0xF8, 0x9A), new SKColor(0xFF, 0xA8, 0x18), new SKColor(0x8A, 0x30, 0x00), -6f, "praise for a group of 8 to 10 (toast \"nice\")"),
            ("toast_cool", "Cool!", new SKColor(0xC8, 0xF4, 0xFF), new SKColor(0x30, 0x9C, 0xFF), OutlineBlue, -6f, "praise for a group of 6 or 7 (toast \"cool\")"),
            ("toast_crazy", "Crazy!", new SKColor(0xFF, 0xC8, 0xF0), new SKColor(0xF0, 0x3C, 0x8C), new SKColor(0x6A, 0x0A, 0x4A), -8f, "praise for a group of 11 or more (toast \"crazy\")"),
            ("toast_levelup", "Level Up!", new SKColor(0xFF, 0xF8, 0x9A), new SKColor(0xFF, 0x8A, 0x18), new SKColor(0x7A, 0x22, 0x00), 0f, "level-up toast (ToastLevelUp) that flies to the level label"),
        ];
        foreach (var t in toasts)
        {
            var toast = t;
            list.Add(new Sprite(toast.name, "texts", 460, 170, toast.what, c =>
            {
                // Starburst behind the word.
                using (var burst = Gfx.Rounded(Gfx.Star(230, 85, 110, 70, 12, -90), 8f))
                {
                    c.Save();
                    // Stretches the burst about its centre: radius 110 becomes 187 px sideways and
                    // 79 px up and down, which fits the 460 x 170 canvas, where the unscaled star
                    // would be cut off at top and bottom. The gradient is stretched along with it.
                    c.Scale(1.7f, 0.72f, 230, 85);
                    using var bp = Gfx.Fill(Gfx.Radial(230, 85, 110, [Gfx.White(0.9f), Gfx.A(toast.top, 0.75f), Gfx.A(toast.bottom, 0.0f)], [0f, 0.55f, 1f]));
                    c.DrawPath(burst, bp);
                    c.Restore();
                }
                Gfx.WordArt(c, toast.text, 96, 230, 85, toast.top, toast.bottom, toast.outline, 420, rotateDeg: toast.tilt);
                using var sparkle = Gfx.Star(392, 34, 16, 4, 4, -90);
                using var sp = Gfx.Fill(SKColors.White);
                c.DrawPath(sparkle, sp);
                using var sparkle2 = Gfx.Star(70, 130, 11, 3, 4, -90);
                c.DrawPath(sparkle2, sp);
            }));
        }

        list.Add(new Sprite("Claim", "texts", 200, 64, "caption sprite \"Claim\" on the daily-task claim button",
            c => Gfx.Label(c, "Claim", 40, 100, 32, SKColors.White, new SKColor(0x9A, 0x50, 0x00), 188)));
        list.Add(new Sprite("Finished", "texts", 200, 64, "caption sprite \"Finished\" on a claimed daily task",
            c => Gfx.Label(c, "Finished", 36, 100, 32, SKColors.White, new SKColor(0x50, 0x58, 0x66), 188)));
    }

    private static void DrawLogo(SKCanvas c)
    {
        // Bubbles behind the word.
        (float x, float y, float r, int colour)[] balls =
        [
            (70, 86, 40, 3), (540, 70, 34, 1), (505, 228, 26, 5), (92, 236, 22, 4), (300, 40, 20, 2),
        ];
        foreach (var (x, y, r, colour) in balls)
        {
            Gfx.Sphere(c, x, y, r, Palette.BubbleColours[colour - 1]);
        }
        const string word = "Bubbles";
        float size = 134f;
        using var font = Gfx.Font(Gfx.Bold, size);
        font.GetFontMetrics(out var m);
        // The letters are set 4 px tighter than the font does, so the seven letters lose six gaps,
        // 24 px in all. The loop below must use the same 4 px, or the word is no longer centred on
        // x = 300.
        float total = font.MeasureText(word) + ((word.Length - 1) * -4f);
        float x0 = 300f - (total / 2f);
        // Ascent is negative and Descent positive, so this centres the text on y = 150. With -120
        // and 30, for example, the baseline would be 195 and the text would span 75 to 225.
        float baseline = 150f - ((m.Ascent + m.Descent) / 2f);
        // Thick shared outline first, so the letters read as one block.
        var letters = new List<(SKPath path, Palette pal)>();
        float cursor = x0;
        for (int i = 0; i < word.Length; i++)
        {
            string ch = word[i].ToString();
            float w = font.MeasureText(ch);
            // Even letters move up 6 px and odd ones down, as y grows downwards.
            float bob = (i % 2 == 0) ? -6f : 6f;
            var path = font.GetTextPath(ch, new SKPoint(cursor, baseline + bob));
            letters.Add((path, Palette.BubbleColours[i % 5]));
            cursor += w - 4f;
        }
        // Every layer gets its own pass over the letters. Painting one letter completely before
        // the next would lay the next one's shadow and outline over its fill.
        foreach (var (path, _) in letters)
        {
            using var sh = Gfx.Stroke(Gfx.Black(0.4f), 34f);
            sh.MaskFilter = Gfx.Blur(5f);
            c.Save();
            c.Translate(0, 10);
            c.DrawPath(path, sh);
            c.Restore();
        }
        foreach (var (path, _) in letters)
        {
            using var ol = Gfx.Stroke(OutlineBlue, 30f);
            c.DrawPath(path, ol);
        }
        foreach (var (path, _) in letters)
        {
            // Half of each stroke lies outside the letter: 15 px of blue and 7 px of white, which
            // leaves 8 px of blue visible around the white.
            using var white = Gfx.Stroke(SKColors.White, 14f);
            c.DrawPath(path, white);
        }
        foreach (var (path, pal) in letters)
        {
            var b = path.Bounds;
            using var fill = Gfx.Fill(Gfx.Vertical(b, pal.Light, pal.Base, pal.Dark));
            c.DrawPath(path, fill);
            c.Save();
            // Keeps the shine inside the letter. The clip must be restored for each letter, since
            // clips intersect and the next letter would be cut by this one.
            c.ClipPath(path, SKClipOperation.Intersect, true);
            using var shine = Gfx.Fill(Gfx.Vertical(new SKRect(b.Left, b.Top, b.Right, b.MidY), Gfx.White(0.75f), Gfx.White(0.1f)));
            c.DrawOval(new SKRect(b.Left + 4, b.Top - 10, b.Right - 4, b.MidY), shine);
            c.Restore();
            // This is the last pass that uses the paths, so each is released here. A new pass has
            // to go before this loop.
            path.Dispose();
        }
        // A ribbon under the word.
        using (var ribbonSurface = SKSurface.Create(new SKImageInfo(480, 120)))
        {
            var rc = ribbonSurface.Canvas;
            rc.Clear(SKColors.Transparent);
            DrawRibbon(rc, 480, 120, Palette.Red);
            Gfx.Label(rc, "POP & WIN", 40, 240, 55, SKColors.White, new SKColor(0x7A, 0x0A, 0x20), 330);
            using var img = ribbonSurface.Snapshot();
            c.DrawImage(img, new SKRect(150, 212, 450, 287), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        }
    }
}
