/*
 * Adds the panels, buttons, bars and small marks of the interface to the catalogue's sprite list.
 * AddUi registers them one after another, mostly with a callback that paints shadow, fill and edge
 * in that order. A stretchable piece also carries a Border, given as left, top, right, bottom in
 * pixels of its own canvas; its rounded corners have to fit inside, so the border must be checked
 * whenever a radius or inset changes. DrawRibbon paints the title banner here and also serves the
 * ribbon of the logo.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Panels, buttons, bars and other stretchable pieces; each records its nine-slice border.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// The main blue of the panel_box frame. The darker one below ends that frame's gradient and,
    /// at a quarter of its strength, outlines panel_inner.
    /// </summary>
    private static readonly SKColor PanelFrame = new(0x2B, 0x6C, 0xD8);
    private static readonly SKColor PanelFrameDark = new(0x17, 0x3E, 0x8F);

    private static void AddUi(List<Sprite> list)
    {
        (string name, Palette pal, string what)[] buttons =
        [
            ("btn_green", Palette.Green, "green button (play, confirm, claim)"),
            ("btn_orange", new Palette("orange", new SKColor(0xFF, 0xDA, 0x8A), new SKColor(0xFF, 0x98, 0x1E), new SKColor(0xC0, 0x52, 0x00)), "orange button (video offers, double rewards)"),
            ("btn_blue", Palette.Blue, "blue button (secondary actions: home, restart, back)"),
            ("btn_yellow", Palette.Gold, "yellow button; the daily-task claim background"),
            ("btn_grey", Palette.Grey, "grey button; disabled or finished actions (daily task)"),
            ("btn_red", Palette.Red, "red button (give up, skip)"),
        ];
        foreach (var (name, pal, what) in buttons)
        {
            var p = pal;
            // The borders take 96 px of the width and 90 px of the height, leaving 104 x 20 px in
            // the middle to stretch. The left corner ends at 4 + 36 = 40, inside the 48 px border.
            list.Add(new Sprite(name, "ui", 200, 110, what + "; nine-slice, the bottom border holds the 3D lip", c =>
            {
                Gfx.Slab(c, new SKRect(4, 4, 196, 104), 36f, p, 10f);
            })
            { Border = [48, 40, 48, 50] });
        }

        list.Add(new Sprite("panel_box", "ui", 220, 220,
            "dialog panel: white card with a blue frame and soft shadow; nine-slice for every box (pause, level end, revive, mail)",
            c =>
            {
                // The outer corner ends at 10 + 44 = 54 and the inner one at 24 + 32 = 56, so a
                // border of 64 holds both curves.
                var outer = new SKRect(10, 8, 210, 206);
                using (var sh = Gfx.RoundRect(outer, 44))
                {
                    Gfx.Shadow(c, sh, 6f, 5f, 0.4f);
                }
                using (var frame = Gfx.Fill(Gfx.Vertical(outer, new SKColor(0x5F, 0xA8, 0xFF), PanelFrame, PanelFrameDark)))
                {
                    c.DrawRoundRect(outer, 44, 44, frame);
                }
                // The inset leaves 14 px of frame at the sides and top and 16 px at the bottom,
                // which gives the lower edge a little more weight.
                var inner = new SKRect(24, 22, 196, 190);
                using (var body = Gfx.Fill(Gfx.Vertical(inner, new SKColor(0xFF, 0xFF, 0xFF), new SKColor(0xE9, 0xF3, 0xFF))))
                {
                    c.DrawRoundRect(inner, 32, 32, body);
                }
                using (var edge = Gfx.Stroke(new SKColor(0xB8, 0xD6, 0xFF), 3f))
                {
                    c.DrawRoundRect(inner, 32, 32, edge);
                }
                using var shine = Gfx.Stroke(Gfx.White(0.5f), 3f);
                c.DrawRoundRect(new SKRect(13, 11, 207, 203), 42, 42, shine);
            })
        { Border = [64, 64, 64, 64] });

        list.Add(new Sprite("panel_inner", "ui", 120, 120, "inset area inside a dialog (score lines, reward rows); nine-slice",
            c =>
            {
                var r = new SKRect(4, 4, 116, 116);
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0xD4, 0xE6, 0xFF), new SKColor(0xE6, 0xF0, 0xFF))))
                {
                    c.DrawRoundRect(r, 26, 26, fill);
                }
                using (var inner = Gfx.Stroke(Gfx.A(PanelFrameDark, 0.25f), 3f))
                {
                    // The rectangle is inset by 1.5 px, half the stroke width, so the outer side
                    // of the line falls exactly on the edge of the fill.
                    c.DrawRoundRect(new SKRect(5.5f, 5.5f, 114.5f, 114.5f), 25, 25, inner);
                }
            })
        { Border = [34, 34, 34, 34] });

        // The tails and folds reach 100 px in from each end, so side borders of 110 keep them
        // unstretched. Zero at top and bottom means there are no separate rows for a change of
        // height.
        list.Add(new Sprite("panel_title", "ui", 480, 120, "ribbon banner for dialog titles (text on it in white with a dark outline); nine-slice horizontally",
            c => DrawRibbon(c, 480, 120, Palette.Red))
        { Border = [110, 0, 110, 0] });

        list.Add(new Sprite("panel_toast", "ui", 120, 120, "dark translucent rounded panel: level toast, leftover panel, toasts; nine-slice",
            c =>
            {
                // Both colours are partly transparent, so the scene shows through the panel; the
                // corner ends at 34, within the border of 40.
                var r = new SKRect(2, 2, 118, 118);
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0x1C, 0x22, 0x48, 0xD8), new SKColor(0x0E, 0x12, 0x30, 0xE0))))
                {
                    c.DrawRoundRect(r, 32, 32, fill);
                }
                using var edge = Gfx.Stroke(new SKColor(0xFF, 0xD8, 0x60, 0xE0), 3f);
                c.DrawRoundRect(new SKRect(4, 4, 116, 116), 30, 30, edge);
            })
        { Border = [40, 40, 40, 40] });

        list.Add(new Sprite("tip_bg", "ui", 100, 64, "floating tip background (\"Not enough coins\"): dark pill; nine-slice",
            c =>
            {
                // The pill is 60 px high with radius 30, so its ends are half circles. Each ends
                // at x = 32, which is exactly the side border, and 4 rows remain between the top
                // and bottom borders.
                var r = new SKRect(2, 2, 98, 62);
                using var fill = Gfx.Fill(new SKColor(0x10, 0x14, 0x28, 0xC8));
                c.DrawRoundRect(r, 30, 30, fill);
                using var edge = Gfx.Stroke(Gfx.White(0.25f), 2f);
                c.DrawRoundRect(new SKRect(3, 3, 97, 61), 29, 29, edge);
            })
        { Border = [32, 30, 32, 30] });

        list.Add(new Sprite("bar_balance", "ui", 120, 64, "balance bar background behind the coin and cash amounts (CoinBg, PaypalBg); nine-slice",
            c =>
            {
                // A height of 56 px with radius 28 again gives half-round ends. They finish at x =
                // 30, inside the border of 32.
                var r = new SKRect(2, 4, 118, 60);
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0x0B, 0x1E, 0x4A, 0xC0), new SKColor(0x0B, 0x1E, 0x4A, 0xE0))))
                {
                    c.DrawRoundRect(r, 28, 28, fill);
                }
                using var edge = Gfx.Stroke(Gfx.White(0.55f), 2.5f);
                c.DrawRoundRect(new SKRect(3.5f, 5.5f, 116.5f, 58.5f), 26, 26, edge);
            })
        { Border = [32, 30, 32, 30] });

        list.Add(new Sprite("hud_top_bar", "ui", 750, 150, "top bar of the round: level, goal and score sit on it; nine-slice horizontally",
            c =>
            {
                var r = new SKRect(0, 0, 750, 138);
                // The shape starts 40 px above the canvas, as much as its corner radius, so the
                // upper corners fall outside and only the lower ones show as round. This is also
                // why the top border can be 0.
                using (var sh = Gfx.RoundRect(new SKRect(0, -40, 750, 138), 40))
                {
                    Gfx.Shadow(c, sh, 5f, 5f, 0.45f);
                }
                // The gradient spans only the visible part, 0 to 138. Over the full shape from
                // -40, the lightest blue would lie outside the canvas.
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0x3E, 0x8B, 0xF5), new SKColor(0x23, 0x5C, 0xD0))))
                {
                    c.DrawRoundRect(new SKRect(0, -40, 750, 138), 40, 40, fill);
                }
                using (var shine = Gfx.Fill(Gfx.Vertical(new SKRect(0, 0, 750, 60), Gfx.White(0.25f), Gfx.White(0f))))
                {
                    c.DrawRect(new SKRect(20, 0, 730, 60), shine);
                }
                using var edge = Gfx.Stroke(new SKColor(0x9C, 0xCB, 0xFF), 3f);
                c.DrawRoundRect(new SKRect(2, -40, 748, 136), 38, 38, edge);
            })
        { Border = [60, 0, 60, 60] });

        list.Add(new Sprite("hud_prop_bar", "ui", 750, 190, "bottom bar of the round that holds the four prop buttons; nine-slice horizontally",
            c =>
            {
                using (var fill = Gfx.Fill(Gfx.Vertical(new SKRect(0, 12, 750, 190), new SKColor(0x1A, 0x3C, 0x8C, 0xE8), new SKColor(0x0C, 0x1E, 0x52, 0xF0))))
                {
                    // Mirrors the top bar: the shape runs to 230 on a canvas of 190, so the canvas
                    // cuts off the lower corners and the bar looks flush with the bottom. The
                    // upper corner ends at 12 + 46 = 58, within the top border of 60.
                    c.DrawRoundRect(new SKRect(0, 12, 750, 230), 46, 46, fill);
                }
                using var edge = Gfx.Stroke(new SKColor(0x6E, 0xB0, 0xFF), 3f);
                c.DrawRoundRect(new SKRect(2, 14, 748, 230), 44, 44, edge);
            })
        { Border = [60, 60, 60, 0] });

        list.Add(new Sprite("prop_btn_bg", "ui", 140, 140, "round slot behind each prop logo in the prop bar",
            c =>
            {
                using (var sh = Gfx.Circle(70, 72, 62))
                {
                    Gfx.Shadow(c, sh, 3f, 3f, 0.5f);
                }
                // The highlight is centred 10 px above the disc's centre, and the hollow below has
                // its darkest point 6 px under its own centre. Together they make the slot look
                // sunken and lit from above.
                using (var fill = Gfx.Fill(Gfx.Radial(70, 60, 70, [new SKColor(0x6C, 0xB4, 0xFF), new SKColor(0x2A, 0x6A, 0xD8), new SKColor(0x16, 0x3A, 0x8C)], [0f, 0.6f, 1f])))
                {
                    c.DrawCircle(70, 70, 62, fill);
                }
                using (var inner = Gfx.Fill(Gfx.Radial(70, 78, 52, [new SKColor(0x12, 0x2E, 0x74), new SKColor(0x1E, 0x48, 0xA8)])))
                {
                    c.DrawCircle(70, 72, 50, inner);
                }
                using var edge = Gfx.Stroke(new SKColor(0xBE, 0xE0, 0xFF), 3f);
                c.DrawCircle(70, 70, 61, edge);
            }));
        list.Add(new Sprite("prop_select_glow", "ui", 160, 160, "pulsing golden glow around the selected prop button (bomb and colour clean)",
            c =>
            {
                // The first two stops are both transparent, so the middle stays clear up to 0.68 x
                // 80 = 54 px and the prop remains visible. The glow peaks at 0.8 and is gone at
                // 80, the edge of the canvas.
                using var glow = Gfx.Fill(Gfx.Radial(80, 80, 80, [Gfx.A(new SKColor(0xFF, 0xE0, 0x50), 0f), Gfx.A(new SKColor(0xFF, 0xE0, 0x50), 0f), new SKColor(0xFF, 0xE0, 0x50, 0xE0), Gfx.A(new SKColor(0xFF, 0xA0, 0x20), 0f)], [0f, 0.68f, 0.8f, 1f]));
                c.DrawCircle(80, 80, 80, glow);
                using var ring = Gfx.Stroke(new SKColor(0xFF, 0xF6, 0xC0), 4f);
                // Radius 64 is 0.8 x 80, the brightest point of the glow. At the same scale it
                // lies just outside the slot of prop_btn_bg, whose radius is 62.
                c.DrawCircle(80, 80, 64, ring);
            }));
        list.Add(new Sprite("badge_count", "ui", 48, 48, "red count badge on prop buttons (the count text goes on it)",
            c =>
            {
                using (var sh = Gfx.Circle(24, 25, 20))
                {
                    Gfx.Shadow(c, sh, 2f, 2f, 0.4f);
                }
                Gfx.Sphere(c, 24, 24, 21, Palette.Red, 0.6f);
                using var edge = Gfx.Stroke(SKColors.White, 3f);
                // The stroke covers 19 to 22 and so hides the rim of the sphere at 21.
                c.DrawCircle(24, 24, 20.5f, edge);
            }));

        list.Add(new Sprite("progress_bg", "ui", 320, 44, "start-up progress bar track; nine-slice",
            c =>
            {
                // A track 40 px high with radius 20 has half-round ends, which finish at x = 22,
                // the side border.
                var r = new SKRect(2, 2, 318, 42);
                using (var fill = Gfx.Fill(new SKColor(0x0B, 0x1E, 0x4A, 0xB0)))
                {
                    c.DrawRoundRect(r, 20, 20, fill);
                }
                using var edge = Gfx.Stroke(Gfx.White(0.8f), 3f);
                c.DrawRoundRect(new SKRect(3.5f, 3.5f, 316.5f, 40.5f), 18.5f, 18.5f, edge);
            })
        { Border = [22, 20, 22, 20] });
        // The two side borders of 14 px hold the round ends and need 28 px together. At the
        // minimum width of 30 from the description, 2 px remain between them. The full size fits
        // the 320 x 44 track with 10 px free at each end and 8 px above and below.
        list.Add(new Sprite("progress_fill", "ui", 300, 28, "start-up progress bar fill (300 x 28 at full width, 30 at least); nine-slice",
            c =>
            {
                var r = new SKRect(0, 0, 300, 28);
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0xB8, 0xFF, 0x8A), new SKColor(0x4C, 0xD4, 0x3A), new SKColor(0x22, 0x9A, 0x22))))
                {
                    c.DrawRoundRect(r, 14, 14, fill);
                }
                using var shine = Gfx.Fill(Gfx.White(0.45f));
                c.DrawRoundRect(new SKRect(8, 4, 292, 11), 4, 4, shine);
            })
        { Border = [14, 14, 14, 14] });

        list.Add(new Sprite("timer_ring_bg", "ui", 200, 200, "revive countdown: the ring's dark track",
            c =>
            {
                using var track = Gfx.Stroke(new SKColor(0x15, 0x2A, 0x60, 0xC0), 22f);
                // The track covers 73 to 95 around the centre. The light circles at 96 and 72 are
                // 3 px wide and overlap its rims, so no gap opens between them.
                c.DrawCircle(100, 100, 84, track);
                using var edge = Gfx.Stroke(Gfx.White(0.6f), 3f);
                c.DrawCircle(100, 100, 96, edge);
                c.DrawCircle(100, 100, 72, edge);
            }));
        list.Add(new Sprite("timer_ring_fill", "ui", 200, 200, "revive countdown: the ring drawn as a radial-360 fill from the top (TimeProgress)",
            c =>
            {
                // On the radius of the track but 2 px narrower, the ring covers 74 to 94 and
                // leaves 1 px of the track visible on each side. Change the radius in both sprites
                // together.
                using var ring = Gfx.Stroke(new SKColor(0xFF, 0xC4, 0x1A), 20f);
                // The sweep starts at the right-hand side, not at the top. Its first and last
                // colours are equal, so no seam shows there when the ring is full.
                ring.Shader = SKShader.CreateSweepGradient(new SKPoint(100, 100), [new SKColor(0xFF, 0x7A, 0x1A), new SKColor(0xFF, 0xE0, 0x40), new SKColor(0xFF, 0x7A, 0x1A)]);
                ring.StrokeCap = SKStrokeCap.Butt;
                c.DrawCircle(100, 100, 84, ring);
                using var shine = Gfx.Stroke(Gfx.White(0.45f), 4f);
                c.DrawCircle(100, 100, 90, shine);
            }));

        // Clear fills every pixel, so there is no soft edge that would show when the square is
        // stretched or tinted.
        list.Add(new Sprite("ui_white", "ui", 8, 8, "plain white square for tinted rectangles (the dimming BlackMask, dividers)",
            c => c.Clear(SKColors.White))
        { Border = [2, 2, 2, 2] });
        list.Add(new Sprite("day_cell", "ui", 150, 180, "sign-in day cell; nine-slice",
            c =>
            {
                var r = new SKRect(4, 4, 146, 176);
                using (var sh = Gfx.RoundRect(r, 24))
                {
                    Gfx.Shadow(c, sh, 3f, 3f, 0.3f);
                }
                using (var fill = Gfx.Fill(Gfx.Vertical(r, new SKColor(0xFF, 0xF4, 0xD8), new SKColor(0xFF, 0xDF, 0xA0))))
                {
                    c.DrawRoundRect(r, 24, 24, fill);
                }
                using var edge = Gfx.Stroke(new SKColor(0xE0, 0x9A, 0x30), 3f);
                c.DrawRoundRect(r, 24, 24, edge);
            })
        { Border = [30, 30, 30, 30] });
        // The canvas is 10 px larger than day_cell in both directions. Centred over it, the frame
        // line runs 1 px outside the cell's edge, and as nothing is filled, the cell stays
        // visible.
        list.Add(new Sprite("day_cell_today", "ui", 160, 190, "glow frame over today's sign-in cell (bg_on)",
            c =>
            {
                var r = new SKRect(8, 8, 152, 182);
                using var glow = Gfx.Stroke(new SKColor(0xFF, 0xE0, 0x40, 0xE0), 10f);
                // The blur spreads the wide stroke into a halo, and the thin sharp line drawn on
                // the same rectangle afterwards gives it a clear core.
                glow.MaskFilter = Gfx.Blur(4f);
                c.DrawRoundRect(r, 26, 26, glow);
                using var edge = Gfx.Stroke(new SKColor(0xFF, 0xF8, 0xD0), 4f);
                c.DrawRoundRect(r, 26, 26, edge);
            })
        { Border = [34, 34, 34, 34] });
        list.Add(new Sprite("checkmark", "ui", 80, 80, "green tick for signed-in days and finished tasks",
            c =>
            {
                using var b = new SKPathBuilder();
                b.MoveTo(14, 42);
                b.LineTo(32, 60);
                b.LineTo(66, 20);
                using var tick = b.Detach();
                // The same path is stroked twice, 18 px dark and then 10 px light, which leaves an
                // outline of 4 px around the tick.
                using (var ol = Gfx.Stroke(new SKColor(0x0D, 0x5E, 0x20), 18f))
                {
                    c.DrawPath(tick, ol);
                }
                using var fill = Gfx.Stroke(new SKColor(0x5C, 0xE0, 0x50), 10f);
                c.DrawPath(tick, fill);
            }));
    }

    /// <summary>
    /// Paints a banner with a tail at each end, spread over the whole w x h. Margins and folds are
    /// fixed pixels, so only the length and height of the band follow the arguments. A change here
    /// affects both panel_title and the logo.
    /// </summary>
    private static void DrawRibbon(SKCanvas c, int w, int h, Palette pal)
    {
        float top = 18f;
        // The 26 px below the band leave room for the tails, which hang 18 px lower. With h = 120
        // the band spans 18 to 94 and the tails end at 112.
        float bottom = h - 26f;
        // Folded tails behind the band.
        foreach (int side in new[] { -1, 1 })
        {
            float x0 = side < 0 ? 0f : w;
            float x1 = side < 0 ? 70f : w - 70f;
            // The last point cuts the notch: for the left tail x = 0 + 22 and y = (18 + 94 + 40) /
            // 2 = 76, halfway between the tail's top at 40 and its bottom at 112.
            using var tail = Gfx.Polygon(new SKPoint(x0, top + 22), new SKPoint(x1, top + 22), new SKPoint(x1, bottom + 18), new SKPoint(x0, bottom + 18), new SKPoint(x0 - (side * 22), (top + bottom + 40) / 2f));
            using var tp = Gfx.Fill(pal.Dark);
            c.DrawPath(tail, tp);
            // A darker triangle between the tail and the band's lower edge: on the left it joins
            // (70, 94), (70, 112) and (100, 94), so the ribbon seems to fold behind the band.
            using var fold = Gfx.Polygon(new SKPoint(x1, bottom), new SKPoint(x1 + (side * -0f), bottom + 18), new SKPoint(x1 - (side * 30), bottom));
            using var fp = Gfx.Fill(Palette.Mix(pal.Dark, SKColors.Black, 0.3f));
            c.DrawPath(fold, fp);
        }
        // The band overlaps each tail by 30 px, from 40 to 70 on the left. It has to be drawn
        // after the tails to hide their inner ends.
        var band = new SKRect(40, top, w - 40, bottom);
        using (var sh = Gfx.RoundRect(band, 14))
        {
            Gfx.Shadow(c, sh, 4f, 3f, 0.35f);
        }
        using (var fill = Gfx.Fill(Gfx.Vertical(band, pal.Light, pal.Base, pal.Dark)))
        {
            c.DrawRoundRect(band, 14, 14, fill);
        }
        using var edge = Gfx.Stroke(Gfx.White(0.6f), 3f);
        c.DrawLine(band.Left + 12, band.Top + 8, band.Right - 12, band.Top + 8, edge);
        using var ol = Gfx.Stroke(pal.Dark, 3f);
        c.DrawRoundRect(band, 14, 14, ol);
    }
}
