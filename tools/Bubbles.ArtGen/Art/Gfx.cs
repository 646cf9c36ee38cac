/*
 * Supplies the paints, shaders, paths and finished pieces such as spheres, slabs and lettering
 * from which sprites are drawn. Small factories return SkiaSharp objects that the caller disposes,
 * and the larger methods combine them on the caller's canvas. Those methods paint from back to
 * front, so the order of their steps decides what stays visible, and they restore the canvas state
 * they change. LoadFonts must run before text is drawn with Bold or Regular. Positions are in
 * canvas units with y growing downwards.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>Drawing helpers shared by all sprites: paints, gradients, shapes, glossy spheres and word art.</summary>
internal static class Gfx
{
    /// <summary>
    /// Null until LoadFonts has run, then shared by all drawing; callers must not dispose them.
    /// </summary>
    private static SKTypeface? _bold;
    private static SKTypeface? _regular;

    public static SKTypeface Bold => _bold ?? throw new InvalidOperationException("fonts not loaded");

    public static SKTypeface Regular => _regular ?? throw new InvalidOperationException("fonts not loaded");

    /// <summary>Loads the repository's own fonts, so text in sprites does not depend on the machine.</summary>
    public static void LoadFonts(string fontsDir)
    {
        // FromFile returns null for a file it cannot load, so the failure is raised here and not
        // at the first text drawn.
        _bold = SKTypeface.FromFile(Path.Combine(fontsDir, "NotoSans-Bold.ttf"))
            ?? throw new FileNotFoundException("NotoSans-Bold.ttf not found", fontsDir);
        _regular = SKTypeface.FromFile(Path.Combine(fontsDir, "NotoSans-Regular.ttf"))
            ?? throw new FileNotFoundException("NotoSans-Regular.ttf not found", fontsDir);
    }

    public static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    public static SKPaint Fill(SKShader shader) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Shader = shader };

    /// <summary>
    /// Round joins keep sharp corners, such as those of letters, from growing spikes when the
    /// stroke is wide.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = c,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Takes alpha from 0 to 1, clamps it and drops the fraction: 0.5 gives 127. It replaces the
    /// colour's own alpha and does not multiply it.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0f, 255f));

    public static SKColor White(float alpha = 1f) => A(SKColors.White, alpha);

    public static SKColor Black(float alpha = 1f) => A(SKColors.Black, alpha);

    /// <summary>
    /// Without positions the colours are spread evenly; beyond the two points the end colours
    /// continue.
    /// </summary>
    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, pos, SKShaderTileMode.Clamp);

    /// <summary>
    /// Both points share one x, so the colour changes only from the top of the rectangle to its
    /// bottom.
    /// </summary>
    public static SKShader Vertical(SKRect r, params SKColor[] colors) => Linear(r.Left, r.Top, r.Left, r.Bottom, colors);

    public static SKShader Radial(float cx, float cy, float radius, SKColor[] colors, float[]? pos = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, colors, pos, SKShaderTileMode.Clamp);

    public static SKMaskFilter Blur(float sigma) => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);

    /// <summary>
    /// Style is not set, so the paint has the default fill style, and Shadow therefore fills the
    /// path it is given.
    /// </summary>
    public static SKPaint Glow(SKColor c, float sigma) => new()
    {
        IsAntialias = true,
        Color = c,
        MaskFilter = Blur(sigma),
    };

    /// <summary>Draws a path's soft shadow offset below it.</summary>
    public static void Shadow(SKCanvas c, SKPath path, float dy, float sigma, float alpha = 0.35f)
    {
        using var p = Glow(Black(alpha), sigma);
        c.Save();
        // Moves the canvas and not the path, so the caller can draw the same path in place
        // afterwards.
        c.Translate(0, dy);
        c.DrawPath(path, p);
        c.Restore();
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPathBuilder();
        p.AddCircle(cx, cy, r);
        // Detach hands the finished path over to the caller, who disposes it.
        return p.Detach();
    }

    public static SKPath RoundRect(SKRect r, float radius)
    {
        var p = new SKPathBuilder();
        p.AddRoundRect(r, radius, radius);
        return p.Detach();
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90f)
    {
        var p = new SKPathBuilder();
        // Outer and inner corners alternate, so 5 points make 10 corners 36 degrees apart. The
        // first is an outer one at -90 degrees, which is straight up.
        for (int i = 0; i < points * 2; i++)
        {
            float rad = (i % 2 == 0) ? outer : inner;
            double a = (rotationDeg * Math.PI / 180.0) + (i * Math.PI / points);
            var pt = new SKPoint(cx + (float)(Math.Cos(a) * rad), cy + (float)(Math.Sin(a) * rad));
            if (i == 0)
            {
                p.MoveTo(pt);
            }
            else
            {
                p.LineTo(pt);
            }
        }
        p.Close();
        return p.Detach();
    }

    public static SKPath Polygon(params SKPoint[] pts)
    {
        var p = new SKPathBuilder();
        // The flag closes the outline, so the first point need not be repeated.
        p.AddPoly(pts, true);
        return p.Detach();
    }

    /// <summary>A heart whose bounding box is about 2s wide, centred on (cx, cy).</summary>
    public static SKPath Heart(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        // Runs from the bottom tip up the left side to the notch at cy - 0.5s, then back down the
        // right side with mirrored offsets. Change both halves together to keep the heart
        // symmetrical.
        p.MoveTo(cx, cy + (s * 0.95f));
        p.CubicTo(cx - (s * 0.35f), cy + (s * 0.6f), cx - (s * 1.05f), cy + (s * 0.15f), cx - (s * 1.0f), cy - (s * 0.35f));
        p.CubicTo(cx - (s * 0.95f), cy - (s * 0.95f), cx - (s * 0.2f), cy - (s * 1.05f), cx, cy - (s * 0.5f));
        p.CubicTo(cx + (s * 0.2f), cy - (s * 1.05f), cx + (s * 0.95f), cy - (s * 0.95f), cx + (s * 1.0f), cy - (s * 0.35f));
        p.CubicTo(cx + (s * 1.05f), cy + (s * 0.15f), cx + (s * 0.35f), cy + (s * 0.6f), cx, cy + (s * 0.95f));
        p.Close();
        return p.Detach();
    }

    /// <summary>A water drop pointing up, about 2s tall.</summary>
    public static SKPath Drop(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        // From the tip down the right side and up the left. The control points beside (0.78s,
        // 0.35s) share its x, so the sides join smoothly there and the drop is 1.56s wide.
        p.MoveTo(cx, cy - s);
        p.CubicTo(cx + (s * 0.25f), cy - (s * 0.55f), cx + (s * 0.78f), cy - (s * 0.1f), cx + (s * 0.78f), cy + (s * 0.35f));
        p.CubicTo(cx + (s * 0.78f), cy + (s * 0.8f), cx + (s * 0.42f), cy + s, cx, cy + s);
        p.CubicTo(cx - (s * 0.42f), cy + s, cx - (s * 0.78f), cy + (s * 0.8f), cx - (s * 0.78f), cy + (s * 0.35f));
        p.CubicTo(cx - (s * 0.78f), cy - (s * 0.1f), cx - (s * 0.25f), cy - (s * 0.55f), cx, cy - s);
        p.Close();
        return p.Detach();
    }

    /// <summary>A four-leaf clover of four round leaves and a short stem.</summary>
    public static SKPath Clover(float cx, float cy, float s)
    {
        var p = new SKPathBuilder();
        // Leaf centres lie 0.46s out with a radius of 0.5s, so the leaves overlap, cover the
        // centre and reach 0.96s.
        float d = s * 0.46f;
        float lr = s * 0.5f;
        p.AddCircle(cx, cy - d, lr);
        p.AddCircle(cx, cy + d, lr);
        p.AddCircle(cx - d, cy, lr);
        p.AddCircle(cx + d, cy, lr);
        using var stemB = new SKPathBuilder();
        stemB.MoveTo(cx + (s * 0.1f), cy + (s * 0.2f));
        stemB.QuadTo(cx + (s * 0.55f), cy + (s * 0.7f), cx + (s * 0.95f), cy + (s * 0.98f));
        stemB.LineTo(cx + (s * 0.78f), cy + (s * 1.05f));
        stemB.QuadTo(cx + (s * 0.4f), cy + (s * 0.78f), cx - (s * 0.05f), cy + (s * 0.3f));
        stemB.Close();
        using var raw = p.Detach();
        // Merges the four circles into one outline, so a stroke does not show the arcs inside. If
        // that fails a copy is used, because raw is disposed when the method ends.
        var leaves = raw.Simplify() ?? new SKPath(raw);
        using var stem = stemB.Detach();
        // If the union fails, the clover is returned without its stem.
        var merged = leaves.Op(stem, SKPathOp.Union) ?? leaves;
        return merged;
    }

    public static SKPath Diamond(float cx, float cy, float s)
    {
        // The shape is 2s tall and 1.6s wide.
        return Polygon(new SKPoint(cx, cy - s), new SKPoint(cx + (s * 0.8f), cy), new SKPoint(cx, cy + s), new SKPoint(cx - (s * 0.8f), cy));
    }

    /// <summary>Rounds the corners of a path.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPathBuilder();
        // Applies the corner effect to the geometry itself, so the result stays rounded under any
        // paint. The input path is left unchanged and still belongs to the caller.
        paint.GetFillPath(path, result);
        return result.Detach();
    }

    /// <summary>A glossy ball: lit from the upper left, a reflected rim light below and a bright highlight.</summary>
    public static void Sphere(SKCanvas c, float cx, float cy, float r, Palette pal, float gloss = 1f)
    {
        // The gradient's centre sits about 0.5r up and left of the ball's, so the opposite edge is
        // about 1.5r away, just past the 1.45r radius, and reaches the full dark colour.
        using (var body = Fill(Radial(cx - (r * 0.32f), cy - (r * 0.38f), r * 1.45f,
            [pal.Light, pal.Base, pal.Base, pal.Dark], [0f, 0.38f, 0.62f, 1f])))
        {
            c.DrawCircle(cx, cy, r, body);
        }

        // Light bouncing back into the lower half.
        using (var bounce = Circle(cx, cy, r * 0.9f))
        {
            // Cutting away a slightly larger circle, shifted up and left, leaves a crescent at the
            // lower right, about 0.23r thick at the bottom.
            using var cut = Circle(cx - (r * 0.1f), cy - (r * 0.28f), r * 0.95f);
            using var crescent = bounce.Op(cut, SKPathOp.Difference);
            if (crescent is not null)
            {
                using var paint = Fill(Linear(cx, cy, cx, cy + r, [A(pal.Light, 0f), A(pal.Light, 0.55f * gloss)]));
                paint.MaskFilter = Blur(r * 0.05f);
                c.DrawPath(crescent, paint);
            }
        }

        using (var rim = Stroke(A(pal.Dark, 0.55f), Math.Max(1.5f, r * 0.05f)))
        {
            // Drawn half a stroke inside, so its outer edge falls on r: for r = 50 the stroke is
            // 2.5 and its radius 48.75.
            c.DrawCircle(cx, cy, r - (rim.StrokeWidth / 2f), rim);
        }

        // The window highlight.
        c.Save();
        // Moves the origin first and tilts second, so the oval turns about its own centre. A
        // negative angle turns it anticlockwise.
        c.Translate(cx - (r * 0.3f), cy - (r * 0.5f));
        c.RotateDegrees(-28f);
        var hl = new SKRect(-r * 0.38f, -r * 0.2f, r * 0.38f, r * 0.2f);
        using (var paint = Fill(Linear(0, hl.Top, 0, hl.Bottom, [White(0.95f * gloss), White(0.15f * gloss)])))
        {
            c.DrawOval(hl, paint);
        }
        c.Restore();
        using (var dot = Fill(White(0.85f * gloss)))
        {
            // Drawn after the restore, so this offset is measured from the ball's centre without
            // the tilt.
            c.DrawCircle(cx + (r * 0.42f), cy - (r * 0.42f), r * 0.07f, dot);
        }
    }

    /// <summary>Draws a mark embossed on a bubble: a soft shadow, a white fill and a tinted outline.</summary>
    public static void Mark(SKCanvas c, SKPath path, Palette pal, float alpha = 0.95f)
    {
        Shadow(c, path, 2.5f, 2f, 0.35f);
        // The gradient follows the path's own bounds, so a mark of any size gets the full range
        // from white to tinted.
        using (var fill = Fill(Linear(0, path.Bounds.Top, 0, path.Bounds.Bottom, [White(alpha), A(Palette.Mix(SKColors.White, pal.Light, 0.3f), alpha)])))
        {
            c.DrawPath(path, fill);
        }
        using var edge = Stroke(A(pal.Dark, 0.45f), 2f);
        c.DrawPath(path, edge);
    }

    public static SKFont Font(SKTypeface face, float size) => new(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };

    /// <summary>The outline of a line of text, centred horizontally on cx with its baseline at y.</summary>
    public static SKPath TextPath(string text, SKTypeface face, float size, float cx, float baseline)
    {
        using var font = Font(face, size);
        float w = font.MeasureText(text);
        return font.GetTextPath(text, new SKPoint(cx - (w / 2f), baseline));
    }

    /// <summary>Fits a text's size so its width stays within maxWidth.</summary>
    public static float FitSize(string text, SKTypeface face, float size, float maxWidth)
    {
        using var font = Font(face, size);
        float w = font.MeasureText(text);
        // Only shrinks, in proportion: size 40 with a width of 200 and a limit of 150 gives 30.
        // Empty text measures 0 and keeps its size.
        return w <= maxWidth ? size : size * maxWidth / w;
    }

    /// <summary>Cartoon lettering: a dark outline, a gradient fill, a top shine and a drop shadow.</summary>
    public static void WordArt(SKCanvas c, string text, float size, float cx, float cy, SKColor top, SKColor bottom, SKColor outline,
        float maxWidth = float.MaxValue, float outlineWidth = -1f, float rotateDeg = 0f)
    {
        // Only the letters are fitted; the outline adds half its width on each side, so leave room
        // for it in maxWidth.
        size = FitSize(text, Bold, size, maxWidth);
        if (outlineWidth < 0)
        {
            // A negative width asks for the default, taken from the fitted size so that it shrinks
            // with the text: size 40 gives 6.4.
            outlineWidth = size * 0.16f;
        }
        using var font = Font(Bold, size);
        font.GetFontMetrics(out var m);
        // Ascent is negative and descent positive: -30 and 10 put the baseline at cy + 10, so the
        // line spans cy - 20 to cy + 20. Using font metrics keeps the baseline the same whatever
        // letters the text has.
        float baseline = cy - ((m.Ascent + m.Descent) / 2f);
        using var path = TextPath(text, Bold, size, cx, baseline);
        c.Save();
        // Turns about the text's centre; the path stays unrotated, so its bounds still suit the
        // gradients below.
        c.RotateDegrees(rotateDeg, cx, cy);
        var b = path.Bounds;
        using (var sh = Stroke(Black(0.35f), outlineWidth * 1.2f))
        {
            sh.MaskFilter = Blur(3f);
            c.Save();
            c.Translate(0, size * 0.07f);
            c.DrawPath(path, sh);
            c.Restore();
        }
        using (var ol = Stroke(outline, outlineWidth))
        {
            // Drawn before the fill, which covers the inner half of the stroke and keeps the
            // letters at full weight.
            c.DrawPath(path, ol);
        }
        using (var fill = Fill(Linear(0, b.Top, 0, b.Bottom, [top, top, bottom], [0f, 0.35f, 1f])))
        {
            c.DrawPath(path, fill);
        }
        // Shine over the upper half of the letters.
        c.Save();
        // Keeps the shine rectangle inside the letters.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        using (var shine = Fill(Linear(0, b.Top, 0, b.MidY, [White(0.7f), White(0.05f)])))
        {
            c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.MidY - (b.Height * 0.05f)), shine);
        }
        // This one drops the clip, the next one the rotation.
        c.Restore();
        c.Restore();
    }

    /// <summary>Plain text with an optional outline, centred on (cx, cy).</summary>
    public static void Label(SKCanvas c, string text, float size, float cx, float cy, SKColor color, SKColor? outline = null,
        float maxWidth = float.MaxValue, SKTypeface? face = null)
    {
        // The default face needs LoadFonts to have run.
        face ??= Bold;
        size = FitSize(text, face, size, maxWidth);
        using var font = Font(face, size);
        font.GetFontMetrics(out var m);
        float baseline = cy - ((m.Ascent + m.Descent) / 2f);
        using var path = TextPath(text, face, size, cx, baseline);
        if (outline is { } o)
        {
            // The fill drawn next hides the inner half, so about 0.07 of the size shows around the
            // letters.
            using var ol = Stroke(o, size * 0.14f);
            c.DrawPath(path, ol);
        }
        using var fill = Fill(color);
        c.DrawPath(path, fill);
    }

    /// <summary>A glossy rounded slab: the body of buttons and badges, with a darker lip below.</summary>
    public static void Slab(SKCanvas c, SKRect r, float radius, Palette pal, float lip)
    {
        using (var shadowPath = RoundRect(r, radius))
        {
            Shadow(c, shadowPath, lip * 0.6f, 3f, 0.3f);
        }
        var lipRect = r;
        using (var lipPaint = Fill(pal.Dark))
        {
            // Fills the whole slab in the dark colour; the body drawn over it is shorter by lip,
            // and the strip left at the bottom is the lip. The slab must be taller than lip.
            c.DrawRoundRect(lipRect, radius, radius, lipPaint);
        }
        var body = new SKRect(r.Left, r.Top, r.Right, r.Bottom - lip);
        using (var bodyPaint = Fill(Vertical(body, pal.Light, pal.Base, Palette.Mix(pal.Base, pal.Dark, 0.25f))))
        {
            c.DrawRoundRect(body, radius, radius, bodyPaint);
        }
        var inner = body;
        // Negative values shrink the rectangle; the radius drops by the same 3 units to keep the
        // corners parallel to the body's.
        inner.Inflate(-3f, -3f);
        using (var edge = Stroke(White(0.45f), 2.5f))
        {
            c.DrawRoundRect(inner, radius - 3f, radius - 3f, edge);
        }
        // Gloss on the upper half.
        var gloss = new SKRect(body.Left + (radius * 0.35f), body.Top + 5f, body.Right - (radius * 0.35f), body.MidY - 2f);
        // Limited to half the gloss height: with a radius of 30 and a gloss 30 high it is 15, not
        // 24.
        float gr = Math.Min(radius * 0.8f, gloss.Height / 2f);
        using (var g = Fill(Vertical(gloss, White(0.55f), White(0.08f))))
        {
            c.DrawRoundRect(gloss, gr, gr, g);
        }
        using var outline = Stroke(A(pal.Dark, 0.9f), 2f);
        var o = r;
        // Half of the 2-unit stroke, so the outline stays within r; it goes around body and lip
        // together.
        o.Inflate(-1f, -1f);
        c.DrawRoundRect(o, radius, radius, outline);
    }

    /// <summary>A round glossy button face (used under icons).</summary>
    public static void RoundButton(SKCanvas c, float cx, float cy, float r, Palette pal)
    {
        using (var sh = Circle(cx, cy + 3f, r))
        {
            // The circle already sits 3 below the face and the shadow moves it 3 more, 6 in all.
            Shadow(c, sh, 3f, 3f, 0.35f);
        }
        using (var lip = Fill(pal.Dark))
        {
            // The face covers this circle except for a crescent at the bottom, up to 4 units high.
            c.DrawCircle(cx, cy + 4f, r, lip);
        }
        using (var body = Fill(Radial(cx - (r * 0.3f), cy - (r * 0.45f), r * 1.6f, [pal.Light, pal.Base, Palette.Mix(pal.Base, pal.Dark, 0.35f)], [0f, 0.45f, 1f])))
        {
            c.DrawCircle(cx, cy, r, body);
        }
        using (var edge = Stroke(White(0.5f), 2.5f))
        {
            c.DrawCircle(cx, cy, r - 3f, edge);
        }
        var gloss = new SKRect(cx - (r * 0.62f), cy - (r * 0.85f), cx + (r * 0.62f), cy - (r * 0.1f));
        using (var g = Fill(Vertical(gloss, White(0.6f), White(0.05f))))
        {
            c.DrawOval(gloss, g);
        }
        using var ol = Stroke(pal.Dark, 2f);
        // Encloses face and lip together: with half the stroke it runs from cy - r to cy + r + 4.
        // Sprites need that extra room below, and 2 units on each side.
        c.DrawCircle(cx, cy + 2f, r + 1f, ol);
    }

    /// <summary>White icon artwork with a soft dark outline so it reads on any button colour.</summary>
    public static void IconFill(SKCanvas c, SKPath path, SKColor? color = null, float outline = 0f, SKColor? outlineColor = null)
    {
        Shadow(c, path, 2f, 1.5f, 0.3f);
        // Zero must skip the stroke, because Skia draws a width of 0 as a hairline.
        if (outline > 0)
        {
            using var o = Stroke(outlineColor ?? Black(0.35f), outline);
            c.DrawPath(path, o);
        }
        using var f = Fill(color ?? SKColors.White);
        c.DrawPath(path, f);
    }

    /// <summary>Strokes a path as an icon line (white with a soft shadow).</summary>
    public static void IconStroke(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        // Strokes its own shadow because Shadow would fill the path, turning an open line into a
        // solid area.
        using (var sh = Stroke(Black(0.3f), width))
        {
            sh.MaskFilter = Blur(1.5f);
            c.Save();
            c.Translate(0, 2f);
            c.DrawPath(path, sh);
            c.Restore();
        }
        using var s = Stroke(color ?? SKColors.White, width);
        c.DrawPath(path, s);
    }
}
