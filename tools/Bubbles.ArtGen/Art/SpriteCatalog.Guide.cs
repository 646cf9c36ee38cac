/*
 * Registers the tutorial sprites and draws them at fixed pixel coordinates, so a sprite's size and
 * its shape must change together. AddGuide adds entries whose callbacks paint onto the canvas they
 * receive; only the hand has a method of its own. Panels and masks that get stretched carry a
 * Border wide enough to keep their rounded corners out of the stretched area. The tip pictures
 * differ in that their width is measured from the text before the sprite is created.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Tutorial pieces: the pointing hand, arrows, tip panels, the spotlight mask and the tip pictures under guide/.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// Appends to the given list and returns nothing. The shapes are drawn inside the callbacks,
    /// while text measuring for the tips happens here.
    /// </summary>
    private static void AddGuide(List<Sprite> list)
    {
        list.Add(new Sprite("guide_hand", "guide", 140, 160, "pointing hand of the tutorials and the SDK guide view; the fingertip is at (38, 10)",
            c => DrawHand(c)));
        list.Add(new Sprite("guide_arrow", "guide", 80, 100, "bouncing arrow that points down at the spotlight's target (Arrow)",
            c =>
            {
                using var b = new SKPathBuilder();
                b.MoveTo(26, 6);
                b.LineTo(54, 6);
                b.LineTo(54, 52);
                b.LineTo(74, 52);
                b.LineTo(40, 94);
                b.LineTo(6, 52);
                b.LineTo(26, 52);
                b.Close();
                using var raw = b.Detach();
                // Rounding works on the finished outline, so corners and tip are softened without
                // changing the coordinates above. The 4 pixel edge adds 2 pixels outside the
                // outline, which the margins leave room for.
                using var arrow = Gfx.Rounded(raw, 6f);
                Gfx.Shadow(c, arrow, 3f, 3f, 0.4f);
                using (var fill = Gfx.Fill(Gfx.Vertical(arrow.Bounds, Palette.Gold.Light, Palette.Gold.Base, Palette.Orange.Base)))
                {
                    c.DrawPath(arrow, fill);
                }
                using var edge = Gfx.Stroke(Palette.Orange.Dark, 4f);
                c.DrawPath(arrow, edge);
            }));
        // The corners end 4 + 28 = 32 pixels from the edge, inside the border of 36, so stretching
        // does not distort them. A larger radius needs a larger border.
        list.Add(new Sprite("guide_tip_bg", "guide", 120, 100, "white panel behind a tutorial tip (TipBg); mirror it horizontally for targets on the left; nine-slice",
            c =>
            {
                var r = new SKRect(4, 4, 116, 94);
                using (var sh = Gfx.RoundRect(r, 28))
                {
                    Gfx.Shadow(c, sh, 4f, 4f, 0.35f);
                }
                using (var fill = Gfx.Fill(Gfx.Vertical(r, SKColors.White, new SKColor(0xEE, 0xF6, 0xFF))))
                {
                    c.DrawRoundRect(r, 28, 28, fill);
                }
                using var edge = Gfx.Stroke(new SKColor(0x5C, 0xA8, 0xFF), 4f);
                // The rectangle and radius are 2 smaller than the fill's, half the stroke width,
                // so the line's outer edge coincides with the edge of the panel.
                c.DrawRoundRect(new SKRect(6, 6, 114, 92), 26, 26, edge);
            })
        { Border = [36, 36, 36, 36] });
        list.Add(new Sprite("guide_tip_arrow", "guide", 48, 28, "small pointer under the tip panel, kept above the target (TipArrow)",
            c =>
            {
                using var tri = Gfx.Polygon(new SKPoint(2, 0), new SKPoint(46, 0), new SKPoint(24, 26));
                using var rounded = Gfx.Rounded(tri, 4f);
                // Same colour as the bottom of the panel's gradient, so the pointer looks like
                // part of it. Keep this and the edge colour in step with guide_tip_bg.
                using var fill = Gfx.Fill(new SKColor(0xEE, 0xF6, 0xFF));
                c.DrawPath(rounded, fill);
                using var edge = Gfx.Stroke(new SKColor(0x5C, 0xA8, 0xFF), 4f);
                // Only the two slanted sides are stroked. The top stays open, so no line separates
                // the pointer from the panel.
                using var b = new SKPathBuilder();
                b.MoveTo(4, 1);
                b.LineTo(24, 24);
                b.LineTo(44, 1);
                using var sides = b.Detach();
                c.DrawPath(sides, edge);
            }));
        list.Add(new Sprite("guide_mask_circle", "guide", 256, 256,
            "spotlight: dark outside a soft round hole of radius 100 at the centre; scale it to the hole and fill the rest of the screen with ui_white tinted black at 70 %",
            c =>
            {
                // With radius 128 the hole is clear up to 94.7 pixels and fully dark from 102.4,
                // so the nominal radius of 100 lies in the soft edge. The 0.7 alpha must equal the
                // tint used on the rest of the screen, or the sprite's square outline shows.
                using var p = Gfx.Fill(Gfx.Radial(128, 128, 128, [Gfx.Black(0f), Gfx.Black(0f), Gfx.Black(0.7f), Gfx.Black(0.7f)], [0f, 0.74f, 0.8f, 1f]));
                c.DrawRect(0, 0, 256, 256, p);
            }));
        list.Add(new Sprite("guide_mask_rect", "guide", 128, 128,
            "spotlight for a rectangle: dark frame around a rounded transparent hole; nine-slice, stretch the centre over the target",
            c =>
            {
                using var dark = Gfx.Fill(Gfx.Black(0.7f));
                c.DrawRect(0, 0, 128, 128, dark);
                // Clear erases what is already on the canvas, so the dark square has to come
                // first. Normal blending with a transparent colour would leave it unchanged. The
                // hole's corners end at 16 + 24 = 40 pixels, inside the border of 44.
                using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
                c.DrawRoundRect(new SKRect(16, 16, 112, 112), 24, 24, hole);
            })
        { Border = [44, 44, 44, 44] });
        list.Add(new Sprite("guide_ring", "guide", 200, 200, "pulsing ring around the spotlight hole, to draw the eye",
            c =>
            {
                // The glow's stroke reaches radius 92, which leaves 8 pixels before the edge of
                // the sprite for the blur to spread.
                using var glow = Gfx.Stroke(new SKColor(0xFF, 0xE8, 0x60, 0xC0), 12f);
                glow.MaskFilter = Gfx.Blur(5f);
                c.DrawCircle(100, 100, 86, glow);
                using var ring = Gfx.Stroke(new SKColor(0xFF, 0xF8, 0xD0), 5f);
                c.DrawCircle(100, 100, 86, ring);
            }));

        // Tip pictures loaded as "guide/" + tip name; English text, shown on guide_tip_bg.
        (string name, string text)[] tips =
        [
            ("ts_wz_gengduojianglizaizheli", "More rewards here!"),
            ("ts_wz_xianshimosjiesuo", "Timed mode unlocked!"),
            ("daojumiaoshu_wz_zhadan", "Bomb: clears the gems around it"),
            ("daojumiaoshu_wz_tongsexiaochu", "Colour clean: clears one colour"),
        ];
        foreach (var (name, text) in tips)
        {
            string t = text;
            float size = 40f;
            using var font = Gfx.Font(Gfx.Bold, size);
            // The width is rounded up and given 8 pixels of room on each side: text measuring
            // 200.3 gives 217. The measuring font has to match the one Gfx.Label draws with, or
            // the text will not fit.
            int w = (int)Math.Ceiling(font.MeasureText(t)) + 16;
            list.Add(new Sprite(name, "guide", w, 64, $"tutorial tip picture \"{t}\" (resource guide/{name})",
                c => Gfx.Label(c, t, size, w / 2f, 32, new SKColor(0x1E, 0x3A, 0x8A))));
        }
    }

    /// <summary>
    /// Joins five rounded rectangles into one hand, then adds nail, creases and cuff. Coordinates
    /// are for an upright hand; the canvas rotation tilts everything at once.
    /// </summary>
    private static void DrawHand(SKCanvas c)
    {
        var skin = new Palette("skin", new SKColor(0xFF, 0xF0, 0xE0), new SKColor(0xFF, 0xD4, 0xB0), new SKColor(0xC8, 0x84, 0x58));
        using var b = new SKPathBuilder();
        // Index finger pointing up-left, the fist below it.
        b.AddRoundRect(new SKRect(24, 4, 54, 92), 15, 15);
        b.AddRoundRect(new SKRect(30, 64, 120, 150), 30, 30);
        b.AddRoundRect(new SKRect(56, 58, 82, 100), 12, 12);
        b.AddRoundRect(new SKRect(78, 64, 104, 104), 12, 12);
        b.AddRoundRect(new SKRect(98, 74, 122, 110), 12, 12);
        using var raw = b.Detach();
        // Merges the overlapping pieces into one outline; without it the stroke would draw lines
        // across the fist. Simplify returns null on failure, and a copy of the raw path is used
        // then.
        using var hand = raw.Simplify() ?? new SKPath(raw);
        c.Save();
        c.RotateDegrees(-14f, 70, 90);
        Gfx.Shadow(c, hand, 5f, 4f, 0.4f);
        using (var ol = Gfx.Stroke(new SKColor(0x6A, 0x3A, 0x1E), 6f))
        {
            // The outline comes before the fill, which covers its inner half. About 3 of the 6
            // pixels remain visible around the hand.
            c.DrawPath(hand, ol);
        }
        using (var fill = Gfx.Fill(Gfx.Linear(20, 0, 120, 0, [skin.Light, skin.Base, Palette.Mix(skin.Base, skin.Dark, 0.3f)])))
        {
            c.DrawPath(hand, fill);
        }
        using (var nail = Gfx.Fill(new SKColor(0xFF, 0xF4, 0xEE)))
        {
            c.DrawRoundRect(new SKRect(30, 10, 48, 28), 7, 7, nail);
        }
        using (var crease = Gfx.Stroke(Gfx.A(skin.Dark, 0.7f), 3f))
        {
            c.DrawLine(60, 98, 60, 112, crease);
            c.DrawLine(82, 102, 82, 114, crease);
            c.DrawLine(102, 108, 102, 118, crease);
        }
        // White cuff.
        using (var cuff = Gfx.Fill(Gfx.Vertical(new SKRect(40, 138, 116, 158), SKColors.White, new SKColor(0xC8, 0xD4, 0xE4))))
        {
            // Drawn last so that it covers the bottom of the fist, which ends at y = 150, and
            // hides its rounded lower corners.
            c.DrawRoundRect(new SKRect(40, 136, 116, 158), 8, 8, cuff);
        }
        c.Restore();
    }
}
