/*
 * Adds two full-screen backgrounds and one small stretchable frame to the sprite list. Each entry
 * carries a lambda that paints when Sprite.Draw is invoked, so building the list draws nothing.
 * The two backgrounds are layered from back to front: a gradient over the whole canvas, then light
 * rays and soft spots, then the scenery. The private helpers each paint one kind of scenery from
 * the numbers passed in and keep no state between calls; scattered items take their places from
 * constant seeds.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Full-screen backgrounds for the 750 x 1334 canvas and the frame behind the bubble pile.
internal static partial class SpriteCatalog
{
    private static void AddBackgrounds(List<Sprite> list)
    {
        list.Add(new Sprite("bg_main", "backgrounds", 750, 1334, "background of the start-up screen and the main page: a bright sky with hills and floating bubbles",
            c =>
            {
                var all = new SKRect(0, 0, 750, 1334);
                using (var sky = Gfx.Fill(Gfx.Vertical(all, new SKColor(0x2C, 0x7C, 0xF0), new SKColor(0x5C, 0xB8, 0xFF), new SKColor(0xB8, 0xEC, 0xFF))))
                {
                    c.DrawRect(all, sky);
                }
                // The rays start above the canvas, so their common origin stays out of sight.
                LightRays(c, 375, -120, 0.16f);
                Bokeh(c, 1001, 26, 0, 900);
                // Soft clouds.
                Cloud(c, 150, 300, 1.1f);
                Cloud(c, 610, 190, 0.8f);
                Cloud(c, 560, 620, 1.0f);
                // Rolling hills.
                Hill(c, 1040, 260, new SKColor(0x8E, 0xE0, 0x7A), new SKColor(0x52, 0xB8, 0x4E), -40);
                // Each hill starts lower than the one before (1040, 1110, 1190) and is filled down
                // to the canvas bottom, so the order puts the nearest in front. The last argument
                // slides the hump sideways to keep the outlines from lining up.
                Hill(c, 1110, 220, new SKColor(0x6C, 0xD0, 0x5E), new SKColor(0x2E, 0x98, 0x3A), 90);
                Hill(c, 1190, 200, new SKColor(0x4E, 0xBE, 0x4A), new SKColor(0x1E, 0x7E, 0x2E), -10);
                var rng = new Rng(4242);
                for (int i = 0; i < 9; i++)
                {
                    float x = rng.Range(40f, 710f);
                    float y = rng.Range(120f, 1000f);
                    // The radius is the third number taken per bubble, after x and y; reordering
                    // the draws would move them all.
                    DrawSoapBubble(c, x, y, rng.Range(14f, 36f));
                }
            }));

        list.Add(new Sprite("bg_game", "backgrounds", 750, 1334, "background of the round: a deep blue, calm underwater glow that keeps the bubbles readable",
            c =>
            {
                var all = new SKRect(0, 0, 750, 1334);
                using (var sea = Gfx.Fill(Gfx.Vertical(all, new SKColor(0x2A, 0x5E, 0xD0), new SKColor(0x1A, 0x3A, 0x96), new SKColor(0x0E, 0x1E, 0x5A))))
                {
                    c.DrawRect(all, sea);
                }
                LightRays(c, 250, -200, 0.1f);
                Bokeh(c, 2002, 30, 0, 1334);
                // Sand and weeds at the bottom.
                using (var sand = Gfx.Fill(Gfx.Vertical(new SKRect(0, 1230, 750, 1334), new SKColor(0x2A, 0x3C, 0x8A), new SKColor(0x14, 0x1E, 0x50))))
                {
                    using var b = new SKPathBuilder();
                    b.MoveTo(0, 1250);
                    b.QuadTo(200, 1215, 380, 1245);
                    // The control points before and after (380, 1245) both lie 180 across and 30
                    // down from each other along one line, so the two curves join without a kink.
                    b.QuadTo(560, 1275, 750, 1235);
                    b.LineTo(750, 1334);
                    b.LineTo(0, 1334);
                    b.Close();
                    using var path = b.Detach();
                    c.DrawPath(path, sand);
                }
                // Weeds follow the sand and are rooted just below its edge, so their flat bases
                // show against sand, not water. They stand at the sides and leave the middle
                // clear.
                Weed(c, 40, 1260, 150, new SKColor(0x2E, 0x9A, 0x7A, 0xB0));
                Weed(c, 70, 1270, 110, new SKColor(0x3E, 0xB8, 0x8A, 0xB0));
                Weed(c, 690, 1250, 170, new SKColor(0x2E, 0x9A, 0x7A, 0xB0));
                Weed(c, 715, 1262, 120, new SKColor(0x3E, 0xB8, 0x8A, 0xB0));
                // Vignette.
                using var vig = Gfx.Fill(Gfx.Radial(375, 620, 900, [Gfx.Black(0f), Gfx.Black(0f), Gfx.Black(0.35f)], [0f, 0.6f, 1f]));
                // Clear out to 0.6 * 900 = 540 pixels from (375, 620), then darker. The bottom
                // corners are about 806 away and get an alpha near 0.26. It is painted last so
                // that it shades the scenery too.
                c.DrawRect(all, vig);
            }));

        list.Add(new Sprite("board_frame", "backgrounds", 200, 200, "translucent frame behind the bubble pile in the round; nine-slice",
            c =>
            {
                // A corner ends at 4 + 48 = 52, inside the inset of 56, so stretching touches only
                // straight edges. A larger radius needs a larger inset.
                var r = new SKRect(4, 4, 196, 196);
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0xFF, 0xFF, 0xFF, 0x18), new SKColor(0x9C, 0xC8, 0xFF, 0x30))))
                {
                    c.DrawRoundRect(r, 48, 48, fill);
                }
                using var edge = Gfx.Stroke(new SKColor(0xC8, 0xE4, 0xFF, 0x70), 4f);
                // Inset by half the stroke width, with the radius reduced by the same 2 pixels, so
                // the line's outer side follows the edge of the fill.
                c.DrawRoundRect(new SKRect(6, 6, 194, 194), 46, 46, edge);
            })
        { Border = [56, 56, 56, 56] });
    }

    /// <summary>
    /// Fans seven rays from -60 to 60 degrees around (x, y). Each is a rectangle pointing straight
    /// down, turned about that origin together with its gradient; Save and Restore stop the angles
    /// from adding up.
    /// </summary>
    private static void LightRays(SKCanvas c, float x, float y, float alpha)
    {
        for (int i = 0; i < 7; i++)
        {
            float a = -60 + (i * 20);
            c.Save();
            c.RotateDegrees(a, x, y);
            var ray = new SKRect(x - 40, y, x + 40, y + 1700);
            using var p = Gfx.Fill(Gfx.Vertical(ray, Gfx.White(alpha), Gfx.White(0f)));
            c.DrawRect(ray, p);
            c.Restore();
        }
    }

    /// <summary>
    /// Only the centres are kept between top and bottom, so a spot may spill over by its radius of
    /// up to 40.
    /// </summary>
    private static void Bokeh(SKCanvas c, ulong seed, int count, float top, float bottom)
    {
        var rng = new Rng(seed);
        for (int i = 0; i < count; i++)
        {
            float x = rng.Range(0f, 750f);
            float y = rng.Range(top, bottom);
            float r = rng.Range(8f, 40f);
            using var p = Gfx.Fill(Gfx.Radial(x, y, r, [Gfx.White(0.18f), Gfx.White(0.08f), Gfx.White(0f)], [0f, 0.7f, 1f]));
            c.DrawCircle(x, y, r, p);
        }
    }

    private static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var b = new SKPathBuilder();
        b.AddCircle(x - (60 * s), y + (10 * s), 42 * s);
        b.AddCircle(x, y - (14 * s), 58 * s);
        b.AddCircle(x + (62 * s), y + (8 * s), 44 * s);
        b.AddRoundRect(new SKRect(x - (100 * s), y, x + (104 * s), y + (52 * s)), 26 * s, 26 * s);
        using var raw = b.Detach();
        // Merges the overlapping circles and base into one outline. Simplify returns null when it
        // fails; the fallback is a copy, so that raw and path are separate objects for their two
        // using declarations.
        using var path = raw.Simplify() ?? new SKPath(raw);
        using var p = Gfx.Fill(Gfx.Vertical(path.Bounds, Gfx.White(0.9f), new SKColor(0xE0, 0xF2, 0xFF, 0xD0)));
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The curve runs from -20 to 770, past both sides of the canvas, so the ends of the rim line
    /// are not seen.
    /// </summary>
    private static void Hill(SKCanvas c, float top, float height, SKColor light, SKColor dark, float shift)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(-20, top + (height * 0.35f));
        b.CubicTo(180 + shift, top - (height * 0.25f), 420 + shift, top + (height * 0.3f), 770, top);
        b.LineTo(770, 1334);
        b.LineTo(-20, 1334);
        b.Close();
        using var path = b.Detach();
        using var p = Gfx.Fill(Gfx.Vertical(new SKRect(0, top - 40, 0, top + height), light, dark));
        c.DrawPath(path, p);
        using var edge = Gfx.Stroke(Gfx.White(0.35f), 4f);
        // Repeats the crest as an open path, because stroking the closed one would also outline
        // the sides and bottom. Change both curves together.
        using var rim = new SKPathBuilder();
        rim.MoveTo(-20, top + (height * 0.35f));
        rim.CubicTo(180 + shift, top - (height * 0.25f), 420 + shift, top + (height * 0.3f), 770, top);
        using var rp = rim.Detach();
        c.DrawPath(rp, edge);
    }

    /// <summary>
    /// One curve climbs to the tip and a second returns beside it, leaving a base 18 wide. With x
    /// 40, bottom 1260 and height 150 the tip is at (44, 1110).
    /// </summary>
    private static void Weed(SKCanvas c, float x, float bottom, float height, SKColor color)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(x - 8, bottom);
        b.CubicTo(x - 30, bottom - (height * 0.4f), x + 25, bottom - (height * 0.7f), x + 4, bottom - height);
        b.CubicTo(x + 35, bottom - (height * 0.65f), x - 10, bottom - (height * 0.35f), x + 10, bottom);
        b.Close();
        using var path = b.Detach();
        using var p = Gfx.Fill(color);
        c.DrawPath(path, p);
    }
}
