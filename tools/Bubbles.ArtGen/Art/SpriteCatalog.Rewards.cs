/*
 * Adds the pictures of the reward scenes to the catalogue's sprite list. AddRewards creates each
 * Sprite from a name, a group, a pixel size, a description and a callback, and nothing is painted
 * until that callback runs with an SKCanvas. Small pictures are painted right inside their
 * callback, while larger ones go through the Draw methods further down. Painting is back to front,
 * so the order of calls inside a callback decides what covers what. The methods share no changing
 * state: what they need arrives as arguments or captured locals.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Art of the reward scenes: scratch-card and slot symbols, scratch covers, the lucky wheel, gift boxes, red packets.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// The position of a name is the number k in the sprite description, so reordering the array
    /// renumbers the symbols. Each name is also the tail of a sprite name, as in "symbol_cherry",
    /// and needs its own case in DrawSymbol, which throws for a name it doesn't know.
    /// </summary>
    private static readonly string[] SymbolNames = ["cherry", "seven", "bell", "diamond", "star", "clover", "coin", "cash"];

    private static void AddRewards(List<Sprite> list)
    {
        for (int i = 0; i < SymbolNames.Length; i++)
        {
            // A for loop has one variable shared by the callbacks created in it. Without this
            // copy, a callback run after the loop would see i as 8 and index past the end of
            // SymbolNames.
            int k = i;
            // DrawSymbol takes a centre and a half-size: 48, 48 is the middle of the 96 px canvas,
            // and 36 leaves a nominal margin of 12 px for outlines and shadows.
            list.Add(new Sprite("symbol_" + SymbolNames[k], "rewards", 96, 96,
                $"symbol {k} of the scratch-card grid and the slot reels: {SymbolNames[k]}",
                c => DrawSymbol(c, SymbolNames[k], 48, 48, 36)));
        }

        // The index is the card number in the sprite name, so scratch_cover_0 is blue and
        // scratch_cover_7 is yellow. A new order here recolours the numbered cards.
        Palette[] covers = [Palette.Blue, Palette.Purple, Palette.Red, Palette.Green, Palette.Orange, Palette.Teal, Palette.Gold, Palette.Yellow];
        for (int i = 0; i < covers.Length; i++)
        {
            int k = i;
            var pal = covers[k];
            // The seed is k + 1, so the eight covers use seeds 1 to 8 and each scatters its stars
            // from a different one.
            list.Add(new Sprite($"scratch_cover_{k}", "rewards", 420, 420,
                $"scratch-off cover of card {k}: silver foil with a {pal.Name} pattern (the scratch layer erases it)",
                c => DrawScratchCover(c, 420, pal, (ulong)(k + 1))));
        }
        // Border reads left, top, right, bottom. The corners must lie inside it, or stretching
        // would distort them: the inner plate starts at 22 with radius 20, so its curve ends at
        // 42, well within the 56 px.
        list.Add(new Sprite("scratch_card", "rewards", 220, 260, "scratch card body behind the cover and the prize line; nine-slice",
            c =>
            {
                var r = new SKRect(6, 6, 214, 254);
                Gfx.Slab(c, r, 30, Palette.Gold, 8);
                var inner = new SKRect(22, 22, 198, 230);
                using var fill = Gfx.Fill(Gfx.Vertical(inner, new SKColor(0xFF, 0xFB, 0xEC), new SKColor(0xFF, 0xEC, 0xC0)));
                c.DrawRoundRect(inner, 20, 20, fill);
            })
        { Border = [56, 56, 56, 60] });

        // Radius 300 around the centre of a 640 px canvas leaves 20 px on each side for the
        // shadow.
        list.Add(new Sprite("wheel_rim", "rewards", 640, 640, "lucky wheel: golden rim with bulbs around the sectors (sectors are radial-fill wheel_sector images)",
            c => DrawWheelRim(c, 320, 320, 300)));
        // The disc has radius 278 and the rim's ring begins at 262, so at the same scale and
        // centre the rim overlaps the outer edge of the sectors.
        list.Add(new Sprite("wheel_sector", "rewards", 560, 560, "lucky wheel sector background: a white disc drawn as a radial fill of alpha/360 and tinted per sector (bgImage)",
            c =>
            {
                using var disc = Gfx.Fill(Gfx.Radial(280, 280, 280, [Gfx.White(1f), new SKColor(0xF0, 0xF0, 0xF0)], [0.5f, 1f]));
                c.DrawCircle(280, 280, 278, disc);
                using var edge = Gfx.Stroke(new SKColor(0xD8, 0xD8, 0xD8), 3f);
                // This line runs from the centre straight up to the top of the disc. It marks one
                // boundary of the slice when the radial fill starts at the top.
                c.DrawLine(280, 280, 280, 2, edge);
            }));
        list.Add(new Sprite("wheel_light", "rewards", 640, 640, "lucky wheel highlight ring that spins with the wheel (light)",
            c =>
            {
                // The number and angles of these lights match the bulbs in DrawWheelRim: 16 steps
                // of 22.5 degrees, starting at the right. Change both loops together, or the
                // lights no longer line up with the bulbs.
                for (int i = 0; i < 16; i++)
                {
                    double a = i * Math.PI * 2 / 16;
                    float x = 320 + (float)(Math.Cos(a) * 300);
                    float y = 320 + (float)(Math.Sin(a) * 300);
                    // The outer colour has alpha 0, so each glow fades out completely at 22 px and
                    // shows no hard rim.
                    using var glow = Gfx.Fill(Gfx.Radial(x, y, 22, [Gfx.White(1f), new SKColor(0xFF, 0xE8, 0x60, 0x00)]));
                    c.DrawCircle(x, y, 22, glow);
                }
            }));
        list.Add(new Sprite("wheel_pointer", "rewards", 110, 150, "lucky wheel pointer at the top",
            c =>
            {
                using var b = new SKPathBuilder();
                b.MoveTo(55, 146);
                b.LineTo(14, 52);
                // The circle has its centre at (55, 51) and radius 45. Sweeping 220 degrees from
                // 160 goes over the top and stops at 380, which is 20 degrees, near (97, 66);
                // Close then draws the right side down to the tip. The false argument joins the
                // arc to the current contour instead of starting a new one.
                b.ArcTo(new SKRect(10, 6, 100, 96), 160, 220, false);
                b.Close();
                // Detach hands the finished path over as an object of its own, so the path and the
                // builder each need disposing.
                using var raw = b.Detach();
                Gfx.Shadow(c, raw, 4, 3, 0.4f);
                using (var fill = Gfx.Fill(Gfx.Vertical(raw.Bounds, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark)))
                {
                    c.DrawPath(raw, fill);
                }
                using (var edge = Gfx.Stroke(Palette.Gold.Base, 6))
                {
                    c.DrawPath(raw, edge);
                }
                Gfx.Sphere(c, 55, 50, 18, Palette.Gold, 0.9f);
            }));
        list.Add(new Sprite("wheel_go", "rewards", 180, 180, "lucky wheel centre play button; the label goes on it",
            c =>
            {
                Gfx.RoundButton(c, 90, 86, 78, Palette.Red);
                // A stroke of 8 at radius 80 covers 76 to 84, so the gold ring overlaps the rim of
                // the button, whose radius is 78, and leaves no gap.
                using var ring = Gfx.Stroke(Palette.Gold.Base, 8);
                c.DrawCircle(90, 86, 80, ring);
            }));

        list.Add(new Sprite("slot_frame", "rewards", 660, 460, "slot machine body around the three reels",
            c => DrawSlotFrame(c, 660, 460)));
        list.Add(new Sprite("slot_reel", "rewards", 170, 300, "background of one slot reel (a cylinder lit in the middle); nine-slice vertically",
            c =>
            {
                var r = new SKRect(4, 4, 166, 296);
                // The two equal whites in the middle keep a band of constant light there, while
                // the grey at both ends suggests the curve turning away.
                using var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0xB8, 0xB8, 0xC8), SKColors.White, SKColors.White, new SKColor(0xB8, 0xB8, 0xC8)));
                c.DrawRoundRect(r, 16, 16, fill);
                using var edge = Gfx.Stroke(new SKColor(0x8A, 0x8A, 0x9A), 3);
                c.DrawRoundRect(r, 16, 16, edge);
            })
        { Border = [24, 40, 24, 40] });

        list.Add(new Sprite("giftbox_closed", "rewards", 200, 200, "closed gift box of the gift-box scenes (close)",
            c => DrawGift(c, 100, 110, 78, Palette.Purple, Palette.Gold)));
        list.Add(new Sprite("giftbox_open", "rewards", 220, 220, "opened gift box with light pouring out (open)",
            c =>
            {
                // The light comes first so that the box, the lid and the coins stand in front of
                // it.
                using (var glow = Gfx.Fill(Gfx.Radial(110, 90, 110, [Gfx.White(0.95f), new SKColor(0xFF, 0xE8, 0x80, 0x90), new SKColor(0xFF, 0xD0, 0x40, 0)], [0f, 0.45f, 1f])))
                {
                    c.DrawCircle(110, 90, 110, glow);
                }
                var pal = Palette.Purple;
                var body = new SKRect(44, 110, 176, 206);
                using (var bp = Gfx.Fill(Gfx.Vertical(body, pal.Base, pal.Dark)))
                {
                    c.DrawRoundRect(body, 8, 8, bp);
                }
                using (var rp = Gfx.Fill(Gfx.Vertical(body, Palette.Gold.Light, Palette.Gold.Base)))
                {
                    // The ribbon is 24 px wide around x = 110, the middle of the body (44 to 176).
                    c.DrawRect(new SKRect(98, 110, 122, 206), rp);
                }
                c.Save();
                // A negative angle turns counter-clockwise on a canvas whose y axis points down.
                // The lid pivots near its left end, and its lower right corner rises from (170,
                // 102) to about (164, 48).
                c.RotateDegrees(-24, 40, 90);
                var lid = new SKRect(26, 70, 170, 102);
                using (var lp = Gfx.Fill(Gfx.Vertical(lid, pal.Light, pal.Base)))
                {
                    c.DrawRoundRect(lid, 8, 8, lp);
                }
                using var edge = Gfx.Stroke(pal.Dark, 2);
                c.DrawRoundRect(lid, 8, 8, edge);
                // Ends the tilt before the coins and sparkles are drawn; otherwise they would be
                // rotated about the lid's pivot as well.
                c.Restore();
                DrawCoin(c, 92, 86, 20);
                DrawCoin(c, 130, 74, 16);
                DrawSparkles(c, 150, 40, 26);
            }));
        list.Add(new Sprite("red_packet", "rewards", 120, 160, "red packet of the red-packet rain",
            c => DrawRedPacket(c, open: false)));
        list.Add(new Sprite("red_packet_open", "rewards", 120, 160, "opened red packet (touched)",
            c => DrawRedPacket(c, open: true)));
    }

    /// <summary>
    /// Paints one symbol around the centre (x, y). Shapes are built from fractions of s, so they
    /// scale with it, but shadow offsets and several outline widths are fixed pixels and look
    /// heavier on a smaller symbol.
    /// </summary>
    private static void DrawSymbol(SKCanvas c, string name, float x, float y, float s)
    {
        switch (name)
        {
            case "cherry":
            {
                using var stem = new SKPathBuilder();
                stem.MoveTo(x - (s * 0.45f), y + (s * 0.2f));
                stem.QuadTo(x - (s * 0.2f), y - (s * 0.7f), x + (s * 0.25f), y - (s * 0.9f));
                // A second MoveTo starts the other stem in the same path. Both curves end at (x +
                // 0.25s, y - 0.9s), so the stems meet under the leaf.
                stem.MoveTo(x + (s * 0.45f), y + (s * 0.3f));
                stem.QuadTo(x + (s * 0.35f), y - (s * 0.4f), x + (s * 0.25f), y - (s * 0.9f));
                using var sp = stem.Detach();
                using var stroke = Gfx.Stroke(new SKColor(0x3A, 0x8A, 0x2A), s * 0.1f);
                c.DrawPath(sp, stroke);
                using var leaf = Gfx.Fill(Palette.Green.Base);
                c.DrawOval(new SKRect(x + (s * 0.2f), y - (s * 1.0f), x + (s * 0.8f), y - (s * 0.7f)), leaf);
                // The cherries follow the stems so that they cover the lower stem ends. Their
                // centres are 0.9s apart and their radii add up to 0.84s, which leaves a narrow
                // gap between them.
                Gfx.Sphere(c, x - (s * 0.45f), y + (s * 0.45f), s * 0.42f, Palette.Red);
                Gfx.Sphere(c, x + (s * 0.45f), y + (s * 0.55f), s * 0.42f, Palette.Red);
                break;
            }
            case "seven":
                Gfx.WordArt(c, "7", s * 2.4f, x, y, Palette.Red.Light, Palette.Red.Base, Palette.Red.Dark, outlineWidth: s * 0.22f);
                break;
            case "bell":
            {
                using var b = new SKPathBuilder();
                b.MoveTo(x, y - s);
                b.CubicTo(x + (s * 0.6f), y - s, x + (s * 0.55f), y - (s * 0.1f), x + (s * 0.9f), y + (s * 0.55f));
                b.LineTo(x - (s * 0.9f), y + (s * 0.55f));
                // Mirrors the right side of the bell, with control points at the same distances
                // from x in reverse order. Change both curves together to keep the bell symmetric.
                b.CubicTo(x - (s * 0.55f), y - (s * 0.1f), x - (s * 0.6f), y - s, x, y - s);
                b.Close();
                using var bell = b.Detach();
                Gfx.Shadow(c, bell, 2, 2, 0.35f);
                using (var fill = Gfx.Fill(Gfx.Linear(x - s, 0, x + s, 0, [Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark])))
                {
                    c.DrawPath(bell, fill);
                }
                using (var edge = Gfx.Stroke(Palette.Gold.Dark, 2))
                {
                    c.DrawPath(bell, edge);
                }
                // The clapper reaches from 0.5s to 0.94s below the centre, while the bell ends at
                // 0.55s, so the two overlap slightly and look attached.
                Gfx.Sphere(c, x, y + (s * 0.72f), s * 0.22f, Palette.Gold, 0.7f);
                break;
            }
            case "diamond":
            {
                var blue = Palette.Blue;
                using var gem = Gfx.Polygon(new SKPoint(x - (s * 0.9f), y - (s * 0.3f)), new SKPoint(x - (s * 0.5f), y - (s * 0.8f)), new SKPoint(x + (s * 0.5f), y - (s * 0.8f)),
                    new SKPoint(x + (s * 0.9f), y - (s * 0.3f)), new SKPoint(x, y + s));
                Gfx.Shadow(c, gem, 2, 2, 0.35f);
                using (var fill = Gfx.Fill(Gfx.Vertical(gem.Bounds, blue.Light, blue.Base, blue.Dark)))
                {
                    c.DrawPath(gem, fill);
                }
                using var facet = Gfx.Stroke(Gfx.White(0.7f), 2);
                // The first line joins the two widest corners of the gem, and the next two run
                // from it to the lower tip. The dark edge is drawn afterwards and covers the line
                // ends.
                c.DrawLine(x - (s * 0.9f), y - (s * 0.3f), x + (s * 0.9f), y - (s * 0.3f), facet);
                c.DrawLine(x - (s * 0.3f), y - (s * 0.3f), x, y + s, facet);
                c.DrawLine(x + (s * 0.3f), y - (s * 0.3f), x, y + s, facet);
                using var edge = Gfx.Stroke(blue.Dark, 2);
                c.DrawPath(gem, edge);
                break;
            }
            case "star":
            {
                using var star = Gfx.Rounded(Gfx.Star(x, y + (s * 0.05f), s, s * 0.45f), s * 0.08f);
                Gfx.Shadow(c, star, 2, 2, 0.35f);
                using var fill = Gfx.Fill(Gfx.Vertical(star.Bounds, Palette.Gold.Light, Palette.Gold.Base, Palette.Orange.Base));
                c.DrawPath(star, fill);
                using var edge = Gfx.Stroke(Palette.Orange.Dark, 2.5f);
                c.DrawPath(star, edge);
                break;
            }
            case "clover":
            {
                using var clover = Gfx.Clover(x, y - (s * 0.1f), s * 0.85f);
                Gfx.Shadow(c, clover, 2, 2, 0.35f);
                using var fill = Gfx.Fill(Gfx.Vertical(clover.Bounds, Palette.Green.Light, Palette.Green.Base, Palette.Green.Dark));
                c.DrawPath(clover, fill);
                using var edge = Gfx.Stroke(Palette.Green.Dark, 2.5f);
                c.DrawPath(clover, edge);
                break;
            }
            case "coin":
                DrawCoin(c, x, y, s * 0.9f);
                break;
            case "cash":
                DrawBanknote(c, x, y, s * 2.2f);
                break;
            default:
                // Reached when a name in SymbolNames has no case here. It is thrown when the
                // sprite is painted, not when AddRewards registers it.
                throw new ArgumentOutOfRangeException(nameof(name));
        }
    }

    /// <summary>
    /// Paints a square cover in layers: foil, scattered stars, a dark band with the word, and a
    /// light rim. Positions follow size, but the star sizes, corner radii, text size and band
    /// height are fixed pixels chosen at 420.
    /// </summary>
    private static void DrawScratchCover(SKCanvas c, int size, Palette pal, ulong seed)
    {
        var r = new SKRect(0, 0, size, size);
        using (var foil = Gfx.Fill(Gfx.Linear(0, 0, size, size, [new SKColor(0xE8, 0xEC, 0xF2), new SKColor(0xA8, 0xB0, 0xBE), new SKColor(0xEE, 0xF2, 0xF6), new SKColor(0x9C, 0xA4, 0xB2)], [0f, 0.35f, 0.6f, 1f])))
        {
            c.DrawRoundRect(r, 24, 24, foil);
        }
        // Each star takes four values in the order x, y, size, angle. Adding, removing or
        // reordering a draw shifts the values of the stars after it and so changes the whole
        // pattern.
        var rng = new Rng(seed);
        c.Save();
        // Star centres may fall right on the edge and stars reach up to 30 px, so the clip keeps
        // them inside the rounded corners. Restore lifts it before the band is drawn.
        c.ClipRoundRect(new SKRoundRect(r, 24), SKClipOperation.Intersect, true);
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Range(0, size);
            float y = rng.Range(0, size);
            float s = rng.Range(14, 30);
            using var star = Gfx.Star(x, y, s, s * 0.45f, 5, rng.Range(-90, 0));
            using var p = Gfx.Fill(Gfx.A(pal.Base, 0.35f));
            c.DrawPath(star, p);
        }
        c.Restore();
        using (var band = Gfx.Fill(Gfx.A(pal.Dark, 0.85f)))
        {
            // The band is 80 px high with radius 40, which makes it a pill. At size 420 it runs
            // from 50.4 to 369.6.
            c.DrawRoundRect(new SKRect(size * 0.12f, (size / 2f) - 40, size * 0.88f, (size / 2f) + 40), 40, 40, band);
        }
        Gfx.Label(c, "SCRATCH!", 54, size / 2f, size / 2f, SKColors.White, Gfx.A(pal.Dark, 1f), size * 0.7f);
        using var edge = Gfx.Stroke(Gfx.White(0.8f), 5);
        // Inset 3 with a stroke of 5, the rim covers 0.5 to 5.5 px from the edge and isn't cut off
        // by the canvas.
        c.DrawRoundRect(new SKRect(3, 3, size - 3, size - 3), 22, 22, edge);
    }

    /// <summary>
    /// Paints the ring in layers between r - 38 and r, leaving the middle open for the sectors.
    /// </summary>
    private static void DrawWheelRim(SKCanvas c, float cx, float cy, float r)
    {
        using (var sh = Gfx.Circle(cx, cy, r))
        {
            Gfx.Shadow(c, sh, 6, 6, 0.45f);
        }
        using (var rim = Gfx.Stroke(Palette.Gold.Dark, 38))
        {
            // A stroke is centred on its circle, so 38 px at r - 19 fills exactly r - 38 to r. The
            // lighter stroke of 28 px on the same circle leaves 5 px of dark gold showing on
            // either side.
            c.DrawCircle(cx, cy, r - 19, rim);
        }
        using (var rimLight = Gfx.Stroke(SKColors.White, 28))
        {
            // The shader replaces the white of the paint. The sweep starts and ends with the same
            // light gold, so no seam shows where the circle closes.
            rimLight.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), [Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Light]);
            c.DrawCircle(cx, cy, r - 19, rimLight);
        }
        using (var inner = Gfx.Stroke(Palette.Gold.Dark, 4))
        {
            c.DrawCircle(cx, cy, r - 38, inner);
        }
        // An even count matters here: with 16 bulbs, number 15 is red next to the yellow number 0,
        // so the colours alternate all the way round.
        for (int i = 0; i < 16; i++)
        {
            double a = i * Math.PI * 2 / 16;
            float x = cx + (float)(Math.Cos(a) * (r - 19));
            float y = cy + (float)(Math.Sin(a) * (r - 19));
            Gfx.Sphere(c, x, y, 9, i % 2 == 0 ? Palette.Yellow : Palette.Red, 0.8f);
        }
    }

    private static void DrawSlotFrame(SKCanvas c, int w, int h)
    {
        var body = new SKRect(10, 40, w - 10, h - 10);
        Gfx.Slab(c, body, 50, Palette.Red, 14);
        // At 660 x 460 the window measures 560 x 300. That is the height of a slot_reel, and three
        // reels of 170 leave 50 px for the gaps.
        var window = new SKRect(50, 90, w - 50, h - 70);
        using (var win = Gfx.Fill(new SKColor(0x3A, 0x0A, 0x1A)))
        {
            c.DrawRoundRect(window, 24, 24, win);
        }
        using (var gold = Gfx.Stroke(Palette.Gold.Base, 10))
        {
            c.DrawRoundRect(window, 24, 24, gold);
        }
        // The title plate reaches down to 70 while the body starts at 40, so it must be drawn
        // after the body to sit on its upper edge.
        var top = new SKRect(w * 0.25f, 4, w * 0.75f, 70);
        Gfx.Slab(c, top, 30, Palette.Gold, 8);
        Gfx.Label(c, "LUCKY SLOT", 34, w / 2f, 34, SKColors.White, Palette.Gold.Dark, top.Width - 30);
        // Eleven bulbs need ten gaps: at w = 660 the step is 56 and x runs from 50 to 610, the
        // window's sides. The odd count puts a yellow bulb at both ends.
        for (int i = 0; i < 11; i++)
        {
            float x = 50 + (i * ((w - 100) / 10f));
            Gfx.Sphere(c, x, 62, 8, i % 2 == 0 ? Palette.Yellow : Palette.Gold, 0.8f);
            Gfx.Sphere(c, x, h - 40, 8, i % 2 == 0 ? Palette.Yellow : Palette.Gold, 0.8f);
        }
    }

    /// <summary>
    /// Paints either state of the packet on a fixed 120 x 160 layout. Body, seal and gold frame are
    /// common to both, so the two sprites can be swapped without a jump.
    /// </summary>
    private static void DrawRedPacket(SKCanvas c, bool open)
    {
        var red = new Palette("packet", new SKColor(0xFF, 0x6A, 0x6A), new SKColor(0xE8, 0x1C, 0x2C), new SKColor(0x9A, 0x08, 0x14));
        var r = new SKRect(12, 16, 108, 150);
        using (var sh = Gfx.RoundRect(r, 12))
        {
            Gfx.Shadow(c, sh, 4, 3, 0.4f);
        }
        using (var fill = Gfx.Fill(Gfx.Vertical(r, red.Light, red.Base, red.Dark)))
        {
            c.DrawRoundRect(r, 12, 12, fill);
        }
        if (open)
        {
            // The raised flap is a triangle above the packet. The banknote follows so that it
            // covers the flap, and the seal drawn later covers part of the note.
            using var lid = Gfx.Polygon(new SKPoint(12, 30), new SKPoint(60, 4), new SKPoint(108, 30));
            using var lp = Gfx.Fill(red.Dark);
            c.DrawPath(lid, lp);
            DrawBanknote(c, 60, 44, 70, -6);
        }
        else
        {
            using var b = new SKPathBuilder();
            b.MoveTo(12, 28);
            // A quadratic curve reaches only halfway to its control point: from y = 28 with the
            // control at 84, the flap's lowest point is 56. The seal covers 46 to 78 and so hides
            // that tip.
            b.QuadTo(60, 84, 108, 28);
            b.LineTo(108, 16);
            b.LineTo(12, 16);
            b.Close();
            using var flap = b.Detach();
            using var fp = Gfx.Fill(Gfx.Vertical(flap.Bounds, red.Light, red.Base));
            c.DrawPath(flap, fp);
            using var fe = Gfx.Stroke(red.Dark, 2);
            c.DrawPath(flap, fe);
        }
        Gfx.Sphere(c, 60, 62, 16, Palette.Gold, 0.9f);
        Gfx.Label(c, "$", 20, 60, 63, Palette.Gold.Dark);
        using var edge = Gfx.Stroke(Palette.Gold.Base, 3);
        c.DrawRoundRect(new SKRect(18, 22, 102, 144), 9, 9, edge);
    }
}
