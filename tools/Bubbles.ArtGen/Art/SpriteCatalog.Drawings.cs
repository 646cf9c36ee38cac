/*
 * Paints small pictures onto a canvas the caller supplies, building them from layered fills,
 * gradients and strokes. Paint order does the modelling: shadows and glows go down early, then
 * bodies, then outlines or highlights, so moving a block changes what hides what. Shapes scale
 * with the size argument, while several shadow offsets and line widths are fixed pixel values that
 * look heavier on small pictures. Methods that move or rotate the canvas restore it before they
 * return, so callers can place pictures one after another. BoltPath and SpeakerPath return a path
 * instead of drawing, and their caller must dispose it. The effect sprites reuse DrawCoin and
 * DrawSparkles.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Pictograms shared by bubbles, buttons, icons and prizes; each is drawn around (x, y) with size s.
internal static partial class SpriteCatalog
{
    private static readonly SKColor Ink = new(0x3A, 0x24, 0x10);

    /// <summary>
    /// Stacks discs from back to front, then presses the sign into the face. The default star is
    /// built as a shape; a different string is turned into a text outline, so both can take the
    /// same gradient and dark underlay.
    /// </summary>
    private static void DrawCoin(SKCanvas c, float x, float y, float r, string sign = "★")
    {
        var gold = Palette.Gold;
        using (var sh = Gfx.Circle(x, y, r))
        {
            Gfx.Shadow(c, sh, r * 0.08f, r * 0.06f, 0.4f);
        }
        using (var edge = Gfx.Fill(gold.Dark))
        {
            // The dark disc sits 0.06r lower than the face, so only a thin crescent shows at the
            // bottom and reads as the coin's thickness.
            c.DrawCircle(x, y + (r * 0.06f), r, edge);
        }
        using (var face = Gfx.Fill(Gfx.Radial(x - (r * 0.35f), y - (r * 0.4f), r * 1.5f, [gold.Light, gold.Base, Palette.Mix(gold.Base, gold.Dark, 0.4f)], [0f, 0.5f, 1f])))
        {
            c.DrawCircle(x, y, r, face);
        }
        using (var ring = Gfx.Stroke(Gfx.A(gold.Dark, 0.7f), r * 0.08f))
        {
            // The stroke is 0.08r wide around 0.78r, so it covers 0.74r to 0.82r. The inner disc
            // below has radius 0.74r and meets it exactly; change the two together.
            c.DrawCircle(x, y, r * 0.78f, ring);
        }
        // This gradient is centred low and right, opposite to the face's highlight, which makes
        // the middle look sunken.
        using (var inner = Gfx.Fill(Gfx.Radial(x + (r * 0.2f), y + (r * 0.3f), r, [Palette.Mix(gold.Base, gold.Dark, 0.15f), gold.Base])))
        {
            c.DrawCircle(x, y, r * 0.74f, inner);
        }
        if (sign == "★")
        {
            using var star = Gfx.Rounded(Gfx.Star(x, y + (r * 0.03f), r * 0.5f, r * 0.22f), r * 0.05f);
            using var dark = Gfx.Fill(Gfx.A(gold.Dark, 0.55f));
            c.Save();
            // The dark copy goes down first and slightly lower, so the light star on top leaves a
            // shaded lower edge. The restore before the light copy keeps that one in place.
            c.Translate(0, r * 0.05f);
            c.DrawPath(star, dark);
            c.Restore();
            using var light = Gfx.Fill(Gfx.Vertical(star.Bounds, new SKColor(0xFF, 0xFC, 0xE0), gold.Light));
            c.DrawPath(star, light);
        }
        else
        {
            using var font = Gfx.Font(Gfx.Bold, r * 1.15f);
            font.GetFontMetrics(out var m);
            // Ascent is negative in Skia, so this puts the middle of the font's height on y. With
            // ascent -90 and descent 20 the baseline lands 35 below y, and the text box runs from
            // y - 55 to y + 55.
            float baseline = y - ((m.Ascent + m.Descent) / 2f);
            using var path = Gfx.TextPath(sign, Gfx.Bold, r * 1.15f, x, baseline);
            using var dark = Gfx.Fill(Gfx.A(gold.Dark, 0.6f));
            c.Save();
            c.Translate(0, r * 0.06f);
            c.DrawPath(path, dark);
            c.Restore();
            using var light = Gfx.Fill(Gfx.Vertical(path.Bounds, new SKColor(0xFF, 0xFC, 0xE0), gold.Light));
            c.DrawPath(path, light);
        }
        using var shine = Gfx.Fill(Gfx.White(0.6f));
        c.Save();
        // Moving the origin to the highlight first lets the oval be written around (0, 0) and turn
        // about its own centre. A rotation about the canvas origin would swing it away from the
        // coin.
        c.Translate(x - (r * 0.45f), y - (r * 0.5f));
        c.RotateDegrees(-40f);
        c.DrawOval(new SKRect(-r * 0.22f, -r * 0.09f, r * 0.22f, r * 0.09f), shine);
        c.Restore();
    }

    /// <summary>A green banknote with a dollar sign, tilted a little.</summary>
    private static void DrawBanknote(SKCanvas c, float x, float y, float w, float tilt = -12f)
    {
        // The height follows from the width: a note 100 wide is 52 high. Corner radii and the disc
        // use h, so they keep their proportions at other widths.
        float h = w * 0.52f;
        var pal = Palette.Cash;
        c.Save();
        // Rotates about the note's centre, so the code below can use upright coordinates. A
        // negative tilt turns it counter-clockwise, because y grows downwards.
        c.RotateDegrees(tilt, x, y);
        var rect = new SKRect(x - (w / 2f), y - (h / 2f), x + (w / 2f), y + (h / 2f));
        using (var p = Gfx.RoundRect(rect, h * 0.12f))
        {
            Gfx.Shadow(c, p, 3f, 2.5f, 0.35f);
        }
        using (var body = Gfx.Fill(Gfx.Vertical(rect, pal.Light, pal.Base)))
        {
            c.DrawRoundRect(rect, h * 0.12f, h * 0.12f, body);
        }
        var inner = rect;
        // Negative amounts shrink the rectangle. SKRect is a struct, so rect keeps its size for
        // the outer edge drawn later. At w = 100 the frame moves in 6 at the sides and 6.24 at top
        // and bottom.
        inner.Inflate(-w * 0.06f, -h * 0.12f);
        // The 1.5 pixel floor takes over below w = 75, where 0.02w would give a line too faint to
        // read.
        using (var line = Gfx.Stroke(Gfx.A(pal.Dark, 0.6f), Math.Max(1.5f, w * 0.02f)))
        {
            c.DrawRoundRect(inner, h * 0.08f, h * 0.08f, line);
        }
        using (var disc = Gfx.Fill(Gfx.A(pal.Light, 0.9f)))
        {
            c.DrawOval(new SKRect(x - (h * 0.36f), y - (h * 0.32f), x + (h * 0.36f), y + (h * 0.32f)), disc);
        }
        Gfx.Label(c, "$", h * 0.56f, x, y, pal.Dark);
        using (var edge = Gfx.Stroke(pal.Dark, Math.Max(1.5f, w * 0.02f)))
        {
            c.DrawRoundRect(rect, h * 0.12f, h * 0.12f, edge);
        }
        c.Restore();
    }

    /// <summary>
    /// Builds the arrow lying flat around the origin, then turns it upright if needed and moves it
    /// to (x, y). It is 2.1s long and 0.84s across the heads.
    /// </summary>
    private static void ArrowPair(SKCanvas c, float x, float y, float s, bool horizontal)
    {
        using var pB = new SKPathBuilder();
        float len = s * 1.05f;
        float head = s * 0.42f;
        float thick = s * 0.2f;
        // One shaft with an arrow head at each end.
        pB.MoveTo(-len, 0);
        pB.LineTo(-len + head, -head);
        pB.LineTo(-len + head, -thick);
        pB.LineTo(len - head, -thick);
        pB.LineTo(len - head, -head);
        pB.LineTo(len, 0);
        pB.LineTo(len - head, head);
        pB.LineTo(len - head, thick);
        pB.LineTo(-len + head, thick);
        pB.LineTo(-len + head, head);
        pB.Close();
        var m = SKMatrix.CreateTranslation(x, y);
        if (!horizontal)
        {
            // Concat applies the second matrix first, so the arrow turns around its own centre and
            // then moves. In the other order a centre of (100, 50) would end up at (-50, 100).
            m = SKMatrix.Concat(m, SKMatrix.CreateRotationDegrees(90));
        }
        using var p = pB.Detach();
        p.Transform(m);
        // Rounding follows the transform, and its radius is a fixed 2 pixels whatever s is.
        using var r = Gfx.Rounded(p, 2f);
        Gfx.IconFill(c, r, new SKColor(0xFF, 0xF1, 0x8A), 3f, Gfx.A(Palette.Purple.Dark, 0.9f));
    }

    /// <summary>
    /// The picture reaches well outside the radius r: the spark's points go up to 1.66r above the
    /// centre and 1.46r to the right. Leave that room when placing the bomb in a sprite.
    /// </summary>
    private static void DrawBomb(SKCanvas c, float x, float y, float r)
    {
        var body = new Palette("bomb", new SKColor(0x8A, 0x94, 0xB8), new SKColor(0x2E, 0x33, 0x4A), new SKColor(0x0E, 0x10, 0x1A));
        using (var sh = Gfx.Circle(x, y, r))
        {
            Gfx.Shadow(c, sh, r * 0.1f, r * 0.08f, 0.4f);
        }
        // Fuse cap and fuse.
        var cap = new SKRect(x + (r * 0.28f), y - (r * 1.12f), x + (r * 0.78f), y - (r * 0.68f));
        c.Save();
        // Turns the cap about its own middle so that it leans outwards along the bomb's upper
        // right side.
        c.RotateDegrees(40f, cap.MidX, cap.MidY);
        using (var capPaint = Gfx.Fill(Gfx.Vertical(cap, new SKColor(0xC8, 0xCE, 0xDA), new SKColor(0x5A, 0x62, 0x74))))
        {
            c.DrawRoundRect(cap, r * 0.08f, r * 0.08f, capPaint);
        }
        c.Restore();
        // The sphere must follow the cap. The cap's centre lies about 1.04r from the bomb's
        // centre, so the sphere hides its inner part and the cap seems to grow out of the body.
        Gfx.Sphere(c, x, y, r, body, 0.8f);
        using (var fuseB = new SKPathBuilder())
        {
            fuseB.MoveTo(x + (r * 0.62f), y - (r * 0.98f));
            fuseB.QuadTo(x + (r * 0.75f), y - (r * 1.45f), x + (r * 1.1f), y - (r * 1.3f));
            using var fuse = fuseB.Detach();
            using var fp = Gfx.Stroke(new SKColor(0xC8, 0x95, 0x5A), r * 0.13f);
            c.DrawPath(fuse, fp);
        }
        // Spark.
        float sx = x + (r * 1.12f);
        float sy = y - (r * 1.32f);
        using (var glow = Gfx.Glow(new SKColor(0xFF, 0xC0, 0x30, 0xC0), r * 0.18f))
        {
            c.DrawCircle(sx, sy, r * 0.3f, glow);
        }
        using var spark = Gfx.Star(sx, sy, r * 0.34f, r * 0.12f, 6, 0);
        using var sp = Gfx.Fill(new SKColor(0xFF, 0xF2, 0x9A));
        c.DrawPath(spark, sp);
    }

    /// <summary>
    /// Six corners form a zigzag from y - s to y + s, reaching 0.55s left and 0.58s right. The
    /// caller owns the returned path.
    /// </summary>
    private static SKPath BoltPath(float x, float y, float s)
    {
        var p = Gfx.Polygon(
            new SKPoint(x + (s * 0.18f), y - s),
            new SKPoint(x - (s * 0.55f), y + (s * 0.12f)),
            new SKPoint(x - (s * 0.02f), y + (s * 0.12f)),
            new SKPoint(x - (s * 0.22f), y + s),
            new SKPoint(x + (s * 0.58f), y - (s * 0.18f)),
            new SKPoint(x + (s * 0.05f), y - (s * 0.18f)));
        var r = Gfx.Rounded(p, s * 0.06f);
        // The sharp polygon is only an intermediate step, so it is released here while the rounded
        // path goes to the caller.
        p.Dispose();
        return r;
    }

    /// <summary>
    /// Draws one path four ways: blurred glow, shadow, gradient fill and edge. The gradient runs
    /// over the path's own bounds, so it follows the size.
    /// </summary>
    private static void DrawBolt(SKCanvas c, float x, float y, float s)
    {
        using var bolt = BoltPath(x, y, s);
        using (var glow = Gfx.Glow(new SKColor(0xFF, 0xF0, 0x60, 0xB0), s * 0.12f))
        {
            c.DrawPath(bolt, glow);
        }
        Gfx.Shadow(c, bolt, 2f, 1.5f, 0.35f);
        using (var fill = Gfx.Fill(Gfx.Vertical(bolt.Bounds, new SKColor(0xFF, 0xFD, 0xD0), new SKColor(0xFF, 0xC4, 0x1A))))
        {
            c.DrawPath(bolt, fill);
        }
        // The width stays at 1.5 pixels until s passes 25, then grows with it.
        using var edge = Gfx.Stroke(new SKColor(0xB0, 0x62, 0x00), Math.Max(1.5f, s * 0.06f));
        c.DrawPath(bolt, edge);
    }

    /// <summary>
    /// One large star in the middle and three small ones around it; the offsets and sizes in the
    /// table are fractions of s. With s = 17 the large star's points reach 14.45 pixels from its
    /// centre.
    /// </summary>
    private static void DrawSparkles(SKCanvas c, float x, float y, float s)
    {
        (float dx, float dy, float size)[] stars = [(0f, 0.05f, 1f), (-0.62f, -0.58f, 0.42f), (0.66f, 0.55f, 0.38f), (0.7f, -0.6f, 0.3f)];
        foreach (var st in stars)
        {
            float cx = x + (st.dx * s);
            float cy = y + (st.dy * s);
            float o = s * 0.85f * st.size;
            using var pathB = new SKPathBuilder();
            // A four-pointed twinkle with curved sides.
            pathB.MoveTo(cx, cy - o);
            // The control point lies only 0.12 of the arm length from the centre on both axes,
            // which pulls the side inwards. A larger fraction gives fatter stars.
            pathB.QuadTo(cx + (o * 0.12f), cy - (o * 0.12f), cx + o, cy);
            pathB.QuadTo(cx + (o * 0.12f), cy + (o * 0.12f), cx, cy + o);
            pathB.QuadTo(cx - (o * 0.12f), cy + (o * 0.12f), cx - o, cy);
            pathB.QuadTo(cx - (o * 0.12f), cy - (o * 0.12f), cx, cy - o);
            pathB.Close();
            using var path = pathB.Detach();
            Gfx.Shadow(c, path, 2f, 1.5f, 0.3f);
            using var fill = Gfx.Fill(Gfx.Radial(cx, cy, o, [SKColors.White, new SKColor(0xFF, 0xF0, 0x90)]));
            c.DrawPath(path, fill);
            using var edge = Gfx.Stroke(Gfx.A(new SKColor(0xC0, 0x80, 0x00), 0.8f), 1.5f);
            c.DrawPath(path, edge);
        }
    }

    /// <summary>
    /// Two arcs half a turn apart, each ended by an arrow head, suggest rotation.
    /// </summary>
    private static void DrawRefreshArrows(SKCanvas c, float x, float y, float r, SKColor color)
    {
        for (int i = 0; i < 2; i++)
        {
            // The arcs cover 20 to 145 and 200 to 325 degrees. That leaves gaps of 55 degrees, and
            // a head uses about 26 of them, so a longer sweep or larger head soon closes the
            // circle.
            float start = (i * 180f) + 20f;
            using var arcB = new SKPathBuilder();
            var oval = new SKRect(x - r, y - r, x + r, y + r);
            arcB.AddArc(oval, start, 125f);
            using var arc = arcB.Detach();
            Gfx.IconStroke(c, arc, r * 0.3f, color);
            double a = (start + 125f) * Math.PI / 180.0;
            float hx = x + (float)(Math.Cos(a) * r);
            float hy = y + (float)(Math.Sin(a) * r);
            // Arrow head tangent to the arc, pointing clockwise.
            double t = a + (Math.PI / 2);
            float hs = r * 0.55f;
            var tip = new SKPoint(hx + (float)(Math.Cos(t) * hs * 0.9f), hy + (float)(Math.Sin(t) * hs * 0.9f));
            // The two base corners lie on the radius line, one outside and one inside the arc,
            // 0.41r from its centre line. That is wider than the 0.3r stroke, so the head stands
            // out.
            var l = new SKPoint(hx + (float)(Math.Cos(a) * hs * 0.75f), hy + (float)(Math.Sin(a) * hs * 0.75f));
            var rr = new SKPoint(hx - (float)(Math.Cos(a) * hs * 0.75f), hy - (float)(Math.Sin(a) * hs * 0.75f));
            using var head = Gfx.Polygon(tip, l, rr);
            using var rounded = Gfx.Rounded(head, 2f);
            Gfx.IconFill(c, rounded, color);
        }
    }

    private static void DrawGear(SKCanvas c, float x, float y, float r)
    {
        using var gearB = new SKPathBuilder();
        const int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            double a = i * Math.PI * 2 / (teeth * 4);
            // Each tooth takes four points, 11.25 degrees apart: two on the outer radius, then two
            // at 0.74r. Points 0 and 1 make a tooth top, 2 and 3 the gap after it.
            float rad = (i % 4 == 0 || i % 4 == 1) ? r : r * 0.74f;
            var pt = new SKPoint(x + (float)(Math.Cos(a) * rad), y + (float)(Math.Sin(a) * rad));
            if (i == 0)
            {
                gearB.MoveTo(pt);
            }
            else
            {
                gearB.LineTo(pt);
            }
        }
        gearB.Close();
        using var gear = gearB.Detach();
        using var rounded = Gfx.Rounded(gear, r * 0.08f);
        using var hole = Gfx.Circle(x, y, r * 0.32f);
        // Op returns null when the path operation fails; the gear is then drawn without its hole.
        // The fallback is a copy because both variables are disposed at the end of the method.
        using var shape = rounded.Op(hole, SKPathOp.Difference) ?? new SKPath(rounded);
        Gfx.IconFill(c, shape);
    }

    /// <summary>
    /// A box on the left that widens into a cone on the right. It spans x - s to x + 0.15s, so x is
    /// not its middle, and callers must shift it. The caller disposes the returned path.
    /// </summary>
    private static SKPath SpeakerPath(float x, float y, float s)
    {
        var p = new SKPathBuilder();
        p.MoveTo(x - s, y - (s * 0.35f));
        p.LineTo(x - (s * 0.45f), y - (s * 0.35f));
        p.LineTo(x + (s * 0.15f), y - (s * 0.9f));
        p.LineTo(x + (s * 0.15f), y + (s * 0.9f));
        p.LineTo(x - (s * 0.45f), y + (s * 0.35f));
        p.LineTo(x - s, y + (s * 0.35f));
        p.Close();
        using var raw = p.Detach();
        var r = Gfx.Rounded(raw, s * 0.1f);
        p.Dispose();
        return r;
    }

    private static void DrawSpeaker(SKCanvas c, float x, float y, float s, bool on)
    {
        // Shrunk and moved left to cover x - s to about x - 0.14s, which leaves the right side
        // free for the waves or the cross.
        using var sp = SpeakerPath(x - (s * 0.25f), y, s * 0.75f);
        Gfx.IconFill(c, sp);
        if (on)
        {
            for (int i = 1; i <= 2; i++)
            {
                using var waveB = new SKPathBuilder();
                // The radii come to 0.67s and 0.99s. The arcs share a centre at x - 0.2s and sweep
                // from -45 to 45 degrees, so they open to the right and the outer one ends near x
                // + 0.79s.
                float wr = s * (0.35f + (0.32f * i));
                waveB.AddArc(new SKRect(x - (s * 0.2f) - wr, y - wr, x - (s * 0.2f) + wr, y + wr), -45f, 90f);
                using var wave = waveB.Detach();
                Gfx.IconStroke(c, wave, s * 0.16f);
            }
        }
        else
        {
            using var crossB = new SKPathBuilder();
            float cx = x + (s * 0.55f);
            float d = s * 0.32f;
            crossB.MoveTo(cx - d, y - d);
            crossB.LineTo(cx + d, y + d);
            crossB.MoveTo(cx + d, y - d);
            crossB.LineTo(cx - d, y + d);
            using var cross = crossB.Detach();
            Gfx.IconStroke(c, cross, s * 0.17f, new SKColor(0xFF, 0xE0, 0xE0));
        }
    }

    /// <summary>
    /// Both bars go into one path, so they are stroked in a single call. Their ends lie at the
    /// corners of a square of half-width s, and the 0.5s thick stroke reaches past them.
    /// </summary>
    private static void DrawCross(SKCanvas c, float x, float y, float s)
    {
        using var crossB = new SKPathBuilder();
        crossB.MoveTo(x - s, y - s);
        crossB.LineTo(x + s, y + s);
        crossB.MoveTo(x + s, y - s);
        crossB.LineTo(x - s, y + s);
        using var cross = crossB.Detach();
        Gfx.IconStroke(c, cross, s * 0.5f);
    }

    /// <summary>A wrapped present with a ribbon and bow.</summary>
    private static void DrawGift(SKCanvas c, float x, float y, float s, Palette box, Palette ribbon)
    {
        var body = new SKRect(x - (s * 0.8f), y - (s * 0.2f), x + (s * 0.8f), y + s);
        // The lid is wider than the body and overlaps its top by 0.08s, so no gap shows between
        // them.
        var lid = new SKRect(x - (s * 0.92f), y - (s * 0.5f), x + (s * 0.92f), y - (s * 0.12f));
        // A single shadow is cast from the rectangle around both parts; two separate ones would
        // darken where they overlap.
        using (var p = Gfx.RoundRect(SKRect.Union(body, lid), s * 0.12f))
        {
            Gfx.Shadow(c, p, 3f, 3f, 0.35f);
        }
        // Bow loops.
        foreach (int side in new[] { -1, 1 })
        {
            // The loops are drawn before the box so that the lid covers their lower ends. The side
            // factor of -1 or 1 mirrors the same curve left and right.
            using var loopB = new SKPathBuilder();
            loopB.MoveTo(x, y - (s * 0.5f));
            loopB.CubicTo(x + (side * s * 0.2f), y - (s * 1.15f), x + (side * s * 0.85f), y - (s * 0.95f), x + (side * s * 0.1f), y - (s * 0.48f));
            loopB.Close();
            using var loop = loopB.Detach();
            using var lp = Gfx.Fill(Gfx.Vertical(loop.Bounds, ribbon.Light, ribbon.Base));
            c.DrawPath(loop, lp);
            using var le = Gfx.Stroke(ribbon.Dark, 2f);
            c.DrawPath(loop, le);
        }
        using (var bp = Gfx.Fill(Gfx.Vertical(body, box.Base, box.Dark)))
        {
            c.DrawRoundRect(body, s * 0.08f, s * 0.08f, bp);
        }
        using (var lp = Gfx.Fill(Gfx.Vertical(lid, box.Light, box.Base)))
        {
            c.DrawRoundRect(lid, s * 0.1f, s * 0.1f, lp);
        }
        using (var rp = Gfx.Fill(Gfx.Vertical(body, ribbon.Light, ribbon.Base)))
        {
            // Runs from the top of the lid to the bottom of the body in one strip. The outlines
            // come after it, so the lid's edge stays visible across the ribbon.
            c.DrawRect(new SKRect(x - (s * 0.16f), lid.Top, x + (s * 0.16f), body.Bottom), rp);
        }
        using var edge = Gfx.Stroke(box.Dark, 2f);
        c.DrawRoundRect(body, s * 0.08f, s * 0.08f, edge);
        c.DrawRoundRect(lid, s * 0.1f, s * 0.1f, edge);
        using var knot = Gfx.Fill(ribbon.Base);
        // Drawn last to hide the point where the two loops meet.
        c.DrawCircle(x, y - (s * 0.52f), s * 0.13f, knot);
    }
}
