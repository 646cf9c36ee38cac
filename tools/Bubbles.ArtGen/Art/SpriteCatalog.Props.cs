/*
 * Adds the prop logos and the reward prize pictures to a sprite list as drawing callbacks.
 * AddProps turns two tables into sprites; DrawPropLogo paints a prop chosen by its text key and
 * serves both tables, at a different centre and scale in each. Prize pictures run through
 * PrizeBack, which lays a halo on the canvas before it calls the picture's own drawing action, and
 * coin piles are built with DrawCoinStack. Colours come from Palette, and several shapes from
 * helpers shared with the rest of the catalog.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Prop logos of the prop bar and the prize pictures of the reward boxes ("prize_" + reward kind).
internal static partial class SpriteCatalog
{
    /// <summary>
    /// The key must match a case exactly, including letter case; anything else, null too, reaches
    /// the default and throws when the drawing callback runs.
    /// </summary>
    private static void DrawPropLogo(SKCanvas c, string prop, float x, float y, float s)
    {
        switch (prop)
        {
            case "bomb":
                DrawBomb(c, x - (s * 0.1f), y + (s * 0.12f), s * 0.78f);
                break;
            case "colorclean":
                // Five little bubbles struck by a bolt.
                for (int i = 0; i < 5; i++)
                {
                    // Steps of 72 degrees from the top spread five bubbles evenly. Neighbouring
                    // centres are about 0.73s apart against a diameter of 0.6s, so they do not
                    // touch. BubbleColours needs at least five entries.
                    double a = (-90 + (i * 72)) * Math.PI / 180;
                    Gfx.Sphere(c, x + (float)(Math.Cos(a) * s * 0.62f), y + (float)(Math.Sin(a) * s * 0.62f), s * 0.3f, Palette.BubbleColours[i], 0.8f);
                }
                DrawBolt(c, x, y, s * 0.72f);
                break;
            case "fullclean":
                // A broom sweeping with sparkles.
                c.Save();
                // The broom is drawn upright inside this rotation. Restore comes before
                // DrawSparkles, so the sparkles keep their place and angle on the unrotated
                // canvas.
                c.RotateDegrees(35f, x, y);
                using (var handle = Gfx.RoundRect(new SKRect(x - (s * 0.08f), y - (s * 1.0f), x + (s * 0.08f), y + (s * 0.2f)), 4))
                {
                    Gfx.Shadow(c, handle, 2f, 1.5f, 0.3f);
                    using var hp = Gfx.Fill(Gfx.Linear(x - (s * 0.08f), 0, x + (s * 0.08f), 0, [new SKColor(0xE8, 0xA8, 0x68), new SKColor(0x9A, 0x5A, 0x28)]));
                    c.DrawPath(handle, hp);
                }
                using (var bristles = Gfx.Polygon(new SKPoint(x - (s * 0.22f), y + (s * 0.12f)), new SKPoint(x + (s * 0.22f), y + (s * 0.12f)), new SKPoint(x + (s * 0.5f), y + (s * 0.95f)), new SKPoint(x - (s * 0.5f), y + (s * 0.95f))))
                using (var rb = Gfx.Rounded(bristles, 5f))
                {
                    Gfx.Shadow(c, rb, 2f, 1.5f, 0.3f);
                    using var bp = Gfx.Fill(Gfx.Vertical(rb.Bounds, new SKColor(0xFF, 0xE8, 0x7A), new SKColor(0xE0, 0xA0, 0x20)));
                    c.DrawPath(rb, bp);
                    using var lines = Gfx.Stroke(new SKColor(0xB0, 0x70, 0x10), 2f);
                    for (int i = -2; i <= 2; i++)
                    {
                        // The lines fan out with the bristles: for i = 2 the offset grows from
                        // 0.16s at the top to 0.32s at the bottom, within the polygon's slanted
                        // sides.
                        c.DrawLine(x + (i * s * 0.08f), y + (s * 0.3f), x + (i * s * 0.16f), y + (s * 0.9f), lines);
                    }
                    // The band spans 0.08s to 0.24s and hides the joint, where the handle ends at
                    // 0.2s and the bristles begin at 0.12s.
                    using var band = Gfx.Fill(Palette.Red.Base);
                    c.DrawRoundRect(new SKRect(x - (s * 0.26f), y + (s * 0.08f), x + (s * 0.26f), y + (s * 0.24f)), 3, 3, band);
                }
                c.Restore();
                DrawSparkles(c, x + (s * 0.25f), y - (s * 0.1f), s * 0.55f);
                break;
            case "refresh":
                using (var disc = Gfx.Circle(x, y, s * 0.95f))
                {
                    // The gradient's centre is 0.3s above the disc's, which puts the light green
                    // in the upper part.
                    using var dp = Gfx.Fill(Gfx.Radial(x, y - (s * 0.3f), s * 1.2f, [new SKColor(0x7A, 0xF0, 0x8A), new SKColor(0x1E, 0xA8, 0x4A)]));
                    Gfx.Shadow(c, disc, 3f, 2f, 0.35f);
                    c.DrawPath(disc, dp);
                    using var de = Gfx.Stroke(new SKColor(0x0E, 0x6A, 0x2A), 3f);
                    c.DrawPath(disc, de);
                }
                DrawRefreshArrows(c, x, y, s * 0.58f, SKColors.White);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(prop));
        }
    }

    private static void AddProps(List<Sprite> list)
    {
        (string prop, int id, string what)[] logos =
        [
            ("bomb", 24, "bomb prop logo (prop_1, prop id 24)"),
            ("refresh", 27, "refresh prop logo (prop_2, prop id 27)"),
            ("colorclean", 25, "colour clean prop logo (prop_3, prop id 25)"),
            ("fullclean", 26, "full clean prop logo (prop_4, prop id 26)"),
        ];
        // The text key forms the sprite name and selects the drawing, so a new row also needs a
        // case in DrawPropLogo. The id goes into Ids and does not follow row order.
        foreach (var (prop, id, what) in logos)
        {
            string p = prop;
            list.Add(new Sprite("prop_" + p, "props", 110, 110, what + "; shown on prop_btn_bg", c => DrawPropLogo(c, p, 55, 57, 44))
            { Ids = [id] });
        }

        // Reward kinds: 1 bomb, 2 colour clean, 3 full clean, 4 refresh, 5..9 coins (growing piles), 12 cash.
        (int kind, string what, Action<SKCanvas> draw)[] prizes =
        [
            (1, "prize of reward kind 1: a bomb prop", c => PrizeBack(c, () => DrawPropLogo(c, "bomb", 70, 74, 52))),
            (2, "prize of reward kind 2: a colour clean prop", c => PrizeBack(c, () => DrawPropLogo(c, "colorclean", 70, 72, 50))),
            (3, "prize of reward kind 3: a full clean prop", c => PrizeBack(c, () => DrawPropLogo(c, "fullclean", 70, 72, 50))),
            (4, "prize of reward kind 4: a refresh prop", c => PrizeBack(c, () => DrawPropLogo(c, "refresh", 70, 70, 48))),
            (5, "prize of reward kind 5: one coin", c => PrizeBack(c, () => DrawCoin(c, 70, 70, 42))),
            (6, "prize of reward kind 6: coins (two coins)", c => PrizeBack(c, () => { DrawCoin(c, 56, 80, 34); DrawCoin(c, 86, 62, 34); })),
            (7, "prize of reward kind 7: a stack of coins", c => PrizeBack(c, () => DrawCoinStack(c, 70, 104, 3, 30))),
            (8, "prize of reward kind 8: two stacks of coins", c => PrizeBack(c, () => { DrawCoinStack(c, 50, 108, 3, 26); DrawCoinStack(c, 92, 108, 4, 26); })),
            (9, "prize of reward kind 9: a pile of coins (also the coin picture of the reward box)", c => PrizeBack(c, () =>
            {
                // The two rear stacks stand at 110 and the front one at 116, painted after them so
                // that it overlaps them.
                DrawCoinStack(c, 42, 110, 2, 24);
                DrawCoinStack(c, 98, 110, 3, 24);
                DrawCoinStack(c, 70, 116, 4, 26);
                DrawCoin(c, 104, 50, 18);
            })),
            (12, "prize of reward kind 12: cash, a bundle of banknotes", c => PrizeBack(c, () =>
            {
                // Each later note lies higher and is turned 10 degrees further, which fans the
                // bundle out.
                DrawBanknote(c, 66, 80, 100, -4f);
                DrawBanknote(c, 72, 68, 100, -14f);
                DrawBanknote(c, 76, 58, 100, -24f);
            })),
        ];
        foreach (var (kind, what, draw) in prizes)
        {
            // The kind number becomes part of the name, for example prize_5. The table goes from 9
            // to 12, so it yields no prize_10 or prize_11.
            list.Add(new Sprite("prize_" + kind, "props", 140, 140, what, draw));
        }
    }

    /// <summary>A soft golden halo behind prize pictures, then the picture.</summary>
    private static void PrizeBack(SKCanvas c, Action art)
    {
        // The halo is fixed to the centre and radius of a 140 pixel canvas. Its alpha falls from
        // 0xB0 through 0x50 at 38.5 pixels to 0 at the edge, so no rim shows.
        using var halo = Gfx.Fill(Gfx.Radial(70, 70, 70, [new SKColor(0xFF, 0xF4, 0xB0, 0xB0), new SKColor(0xFF, 0xE0, 0x70, 0x50), new SKColor(0xFF, 0xD0, 0x40, 0)], [0f, 0.55f, 1f]));
        c.DrawCircle(70, 70, 70, halo);
        art();
    }

    /// <summary>
    /// Builds the stack from the lowest coin up, so each coin covers part of the one below. For r =
    /// 30, bottom = 104 and count = 3, the step h is 10.8 and the coin centres are 89, 78.2 and
    /// 67.4. A count of zero draws nothing.
    /// </summary>
    private static void DrawCoinStack(SKCanvas c, float x, float bottom, int count, float r)
    {
        var gold = Palette.Gold;
        float h = r * 0.36f;
        for (int i = 0; i < count; i++)
        {
            float y = bottom - (r * 0.5f) - (i * h);
            var side = new SKRect(x - r, y - (r * 0.25f), x + r, y + (r * 0.25f) + h * 0.6f);
            using (var sp = Gfx.Fill(Gfx.Linear(x - r, 0, x + r, 0, [gold.Dark, gold.Base, gold.Dark])))
            {
                c.DrawRoundRect(side, r * 0.3f, r * 0.3f, sp);
            }
            var top = new SKRect(x - r, y - (r * 0.32f), x + r, y + (r * 0.32f));
            using (var tp = Gfx.Fill(Gfx.Vertical(top, gold.Light, gold.Base)))
            {
                c.DrawOval(top, tp);
            }
            using var edge = Gfx.Stroke(gold.Dark, 1.5f);
            c.DrawOval(top, edge);
            var inner = top;
            // SKRect is a struct, so top keeps its size. The negative values shrink the copy to
            // half-axes of 0.7r and 0.22r for the inner ring.
            inner.Inflate(-r * 0.3f, -r * 0.1f);
            c.DrawOval(inner, edge);
        }
    }
}
