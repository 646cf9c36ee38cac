/*
 * Produces the character's animation frames from a table that pairs each sprite name with a mood.
 * All frames share DrawCharacter, which paints from back to front: shadow, confetti, feet, arms,
 * body, then the face. It passes the eye, mouth and arm choices on to DrawEye, DrawMouth and
 * DrawArm, which place their parts relative to the body's centre. A jump therefore only has to
 * move that centre; the shadow and confetti keep their own height.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// "Bobo", the round bubble friend beside the board, one frame per animation of its moods.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// DrawEye switches on these without a default, so a new value draws no eye until it gets a
    /// case there. The same holds for Mouth and DrawMouth.
    /// </summary>
    private enum Eyes { Open, Blink, Happy, Sad, Stars }

    private enum Mouth { Smile, Open, Frown, Grin }

    /// <summary>
    /// A value that DrawArm does not name is posed like Down.
    /// </summary>
    private enum Arms { Down, Wave, Up }

    /// <summary>
    /// Lift is in pixels and must stay below 80, where the shadow's width reaches zero.
    /// </summary>
    private sealed record Mood(Eyes Eyes, Mouth Mouth, Arms Arms, float Lift, bool Confetti, bool Tear);

    private static void AddCharacter(List<Sprite> list)
    {
        (string name, string what, Mood mood)[] frames =
        [
            ("npc_stand1", "character greeting at the round's start (animation stand1): waving", new Mood(Eyes.Open, Mouth.Smile, Arms.Wave, 0, false, false)),
            ("npc_stand2", "character idle (animation stand2, looping; alternate with npc_blink)", new Mood(Eyes.Open, Mouth.Smile, Arms.Down, 0, false, false)),
            ("npc_blink", "character idle with closed eyes, for blinking during stand2", new Mood(Eyes.Blink, Mouth.Smile, Arms.Down, 0, false, false)),
            ("npc_happy", "character happy after a good clear (animation happy)", new Mood(Eyes.Happy, Mouth.Open, Arms.Up, 6, false, false)),
            ("npc_sad", "character sad when the round is lost (animation sad)", new Mood(Eyes.Sad, Mouth.Frown, Arms.Down, 0, false, true)),
            ("npc_win1", "character cheering when the level is passed (animation win1)", new Mood(Eyes.Stars, Mouth.Grin, Arms.Up, 0, true, false)),
            ("npc_win2", "character jumping for joy (animation win2)", new Mood(Eyes.Happy, Mouth.Grin, Arms.Up, 22, true, false)),
        ];
        foreach (var (name, what, mood) in frames)
        {
            // The lambda runs later, when the sprite is painted, so it has to hold the mood of its
            // own row.
            var m = mood;
            list.Add(new Sprite(name, "character", 240, 260, what, c => DrawCharacter(c, m)));
        }
    }

    private static void DrawCharacter(SKCanvas c, Mood m)
    {
        var body = Palette.Teal;
        float cx = 120f;
        float cy = 150f - m.Lift;
        const float r = 84f;

        // Ground shadow shrinks as the character jumps.
        float shadowScale = 1f - (m.Lift / 80f);
        using (var shadow = Gfx.Fill(Gfx.Black(0.25f)))
        {
            shadow.MaskFilter = Gfx.Blur(4f);
            // A lift of 22 gives 1 - 22 / 80 = 0.725, so the half width drops from 70 to 50.75.
            // The shadow stays at the same height because it lies on the ground.
            c.DrawOval(new SKRect(cx - (70 * shadowScale), 238, cx + (70 * shadowScale), 254), shadow);
        }

        if (m.Confetti)
        {
            // The constant seed, and a test that ignores Lift, give both winning frames the same
            // scatter.
            var rng = new Rng(77);
            SKColor[] colours = [Palette.Red.Base, Palette.Gold.Base, Palette.Blue.Base, Palette.Green.Base, Palette.Purple.Base];
            for (int i = 0; i < 18; i++)
            {
                float x = rng.Range(10f, 230f);
                float y = rng.Range(8f, 120f);
                // Drops pieces that would fall behind the head and body. This happens before the
                // angle is drawn, so a dropped piece uses two random numbers and a painted one
                // three.
                if (Math.Abs(x - cx) < 70 && y > 60)
                {
                    continue;
                }
                c.Save();
                c.RotateDegrees(rng.Range(0f, 180f), x, y);
                using var p = Gfx.Fill(colours[i % colours.Length]);
                c.DrawRoundRect(new SKRect(x - 5, y - 2.5f, x + 5, y + 2.5f), 1.5f, 1.5f, p);
                c.Restore();
            }
        }

        // Feet.
        using (var foot = Gfx.Fill(Gfx.Vertical(new SKRect(0, cy + 60, 0, cy + 95), body.Base, body.Dark)))
        {
            // The body painted later reaches down to about cy + 79, so mainly the lower part of
            // the feet shows.
            c.DrawOval(new SKRect(cx - 58, cy + 62, cx - 14, cy + 92), foot);
            c.DrawOval(new SKRect(cx + 14, cy + 62, cx + 58, cy + 92), foot);
        }

        // Wave becomes Down for the left arm, so only the right one waves, while Up raises both.
        // The arms precede the body, which hides their shoulder ends.
        DrawArm(c, cx, cy, r, -1, m.Arms == Arms.Up ? Arms.Up : Arms.Down, body);
        DrawArm(c, cx, cy, r, 1, m.Arms, body);

        // Body: a slightly squashed glossy ball.
        c.Save();
        // Squashes around the centre, making the half height 84 * 0.94, about 79. Restore comes
        // before the tuft and face so that they keep their proportions.
        c.Scale(1f, 0.94f, cx, cy);
        Gfx.Sphere(c, cx, cy, r, body);
        c.Restore();
        // Little drop-shaped tuft on the head.
        using (var tuft = Gfx.Drop(cx + 8, cy - r + 2, 16))
        {
            using var tp = Gfx.Fill(Gfx.Vertical(tuft.Bounds, body.Light, body.Base));
            c.DrawPath(tuft, tp);
            using var te = Gfx.Stroke(Gfx.A(body.Dark, 0.6f), 2.5f);
            c.DrawPath(tuft, te);
        }

        // Belly.
        using (var belly = Gfx.Fill(Gfx.Radial(cx, cy + 40, 50, [Gfx.White(0.5f), Gfx.White(0f)])))
        {
            c.DrawOval(new SKRect(cx - 48, cy + 10, cx + 48, cy + 74), belly);
        }

        // Cheeks.
        using (var blush = Gfx.Fill(new SKColor(0xFF, 0x7A, 0x9A, 0x90)))
        {
            blush.MaskFilter = Gfx.Blur(3f);
            c.DrawOval(new SKRect(cx - 66, cy + 6, cx - 40, cy + 22), blush);
            c.DrawOval(new SKRect(cx + 40, cy + 6, cx + 66, cy + 22), blush);
        }

        // The side argument, -1 or 1, mirrors the pupils and brows.
        DrawEye(c, cx - 28, cy - 14, m.Eyes, -1);
        DrawEye(c, cx + 28, cy - 14, m.Eyes, 1);
        DrawMouth(c, cx, cy + 24, m.Mouth);

        // Painted after the face, so the drop lies on top of the cheek.
        if (m.Tear)
        {
            using var tear = Gfx.Drop(cx + 44, cy + 14, 9);
            using var tp = Gfx.Fill(Gfx.Vertical(tear.Bounds, new SKColor(0xE0, 0xF6, 0xFF), new SKColor(0x6A, 0xC0, 0xFF)));
            c.DrawPath(tear, tp);
        }
    }

    /// <summary>
    /// The arm is an oval hanging from the shoulder, turned about its upper end. Positive angles
    /// turn clockwise, so multiplying by side swings either arm outwards. For side 1 at cy 150 the
    /// shoulder is (198, 168); -130 degrees puts the hand near (233, 138), and -150 holds it
    /// steeper.
    /// </summary>
    private static void DrawArm(SKCanvas c, float cx, float cy, float r, int side, Arms arms, Palette body)
    {
        c.Save();
        float ax = cx + (side * (r - 6));
        float ay = cy + 18;
        float angle = arms switch
        {
            Arms.Up => side * -130f,
            Arms.Wave => side * -150f,
            _ => side * -20f,
        };
        c.RotateDegrees(angle, ax, ay);
        var oval = new SKRect(ax - 14, ay, ax + 14, ay + 46);
        using (var fill = Gfx.Fill(Gfx.Vertical(oval, body.Base, body.Dark)))
        {
            c.DrawOval(oval, fill);
        }
        using var edge = Gfx.Stroke(Gfx.A(body.Dark, 0.7f), 2.5f);
        c.DrawOval(oval, edge);
        c.Restore();
        if (arms == Arms.Wave)
        {
            // Motion marks beside the waving hand.
            using var marks = Gfx.Stroke(Gfx.White(0.9f), 4f);
            // Placed after Restore, so these are plain canvas positions and not turned with the
            // arm. The arcs open up and to the right, which suits side 1, the only side that is
            // passed Wave.
            float hx = cx + (side * (r + 8));
            float hy = cy - 44;
            c.DrawArc(new SKRect(hx - 14, hy - 24, hx + 14, hy + 4), -80, 60, false, marks);
            c.DrawArc(new SKRect(hx - 24, hy - 34, hx + 24, hy + 14), -80, 60, false, marks);
        }
    }

    private static void DrawEye(SKCanvas c, float x, float y, Eyes eyes, int side)
    {
        var ink = new SKColor(0x1E, 0x22, 0x3A);
        switch (eyes)
        {
            case Eyes.Open:
            case Eyes.Sad:
            {
                using (var white = Gfx.Fill(SKColors.White))
                {
                    c.DrawOval(new SKRect(x - 15, y - 19, x + 15, y + 19), white);
                }
                // Sad eyes look down. With an offset of 6 the pupil ends at y + 18, still inside
                // the white, which ends at y + 19.
                float py = eyes == Eyes.Sad ? 6 : 2;
                using (var pupil = Gfx.Fill(ink))
                {
                    c.DrawOval(new SKRect(x - 10 + (side * 2), y - 12 + py, x + 10 + (side * 2), y + 12 + py), pupil);
                }
                using (var shine = Gfx.Fill(SKColors.White))
                {
                    // The highlights follow the pupil, but their own offsets are not mirrored, so
                    // both eyes seem lit from the same direction.
                    c.DrawCircle(x - 3 + (side * 2), y - 4 + py, 4.5f, shine);
                    c.DrawCircle(x + 5 + (side * 2), y + 5 + py, 2f, shine);
                }
                if (eyes == Eyes.Sad)
                {
                    using var brow = Gfx.Stroke(ink, 5f);
                    // The inner end is 8 pixels higher than the outer one on both sides, which
                    // gives the worried slant.
                    c.DrawLine(x - (side * 16), y - 33, x + (side * 12), y - 25, brow);
                }
                break;
            }
            case Eyes.Blink:
            {
                using var lid = Gfx.Stroke(ink, 5f);
                // Angles grow clockwise from the right, so 20 to 160 follows the lower half of the
                // oval: a closed lid that sags.
                c.DrawArc(new SKRect(x - 14, y - 6, x + 14, y + 10), 20, 140, false, lid);
                break;
            }
            case Eyes.Happy:
            {
                using var lid = Gfx.Stroke(ink, 6f);
                // Starting at 200 takes the upper half instead, giving the arched, laughing eye.
                c.DrawArc(new SKRect(x - 14, y - 10, x + 14, y + 14), 200, 140, false, lid);
                break;
            }
            case Eyes.Stars:
            {
                using var star = Gfx.Rounded(Gfx.Star(x, y, 19, 8.5f), 2f);
                using var sp = Gfx.Fill(Gfx.Vertical(star.Bounds, Palette.Gold.Light, Palette.Gold.Base));
                c.DrawPath(star, sp);
                using var se = Gfx.Stroke(Palette.Gold.Dark, 2.5f);
                c.DrawPath(star, se);
                break;
            }
        }
    }

    private static void DrawMouth(SKCanvas c, float x, float y, Mouth mouth)
    {
        var ink = new SKColor(0x1E, 0x22, 0x3A);
        switch (mouth)
        {
            case Mouth.Smile:
            {
                using var p = Gfx.Stroke(ink, 5f);
                // Uses the lower half of the oval for a smile; the frown below takes the upper
                // half with a start of 200.
                c.DrawArc(new SKRect(x - 16, y - 14, x + 16, y + 8), 20, 140, false, p);
                break;
            }
            case Mouth.Frown:
            {
                using var p = Gfx.Stroke(ink, 5f);
                c.DrawArc(new SKRect(x - 14, y + 2, x + 14, y + 22), 200, 140, false, p);
                break;
            }
            case Mouth.Open:
            case Mouth.Grin:
            {
                // Open and Grin share one outline and differ only in half width and depth.
                float w = mouth == Mouth.Grin ? 26 : 19;
                float h = mouth == Mouth.Grin ? 28 : 22;
                using var b = new SKPathBuilder();
                b.MoveTo(x - w, y - 4);
                b.QuadTo(x, y - 10, x + w, y - 4);
                b.QuadTo(x + w, y + h, x, y + h);
                b.QuadTo(x - w, y + h, x - w, y - 4);
                b.Close();
                using var path = b.Detach();
                using (var fill = Gfx.Fill(new SKColor(0x7A, 0x14, 0x2A)))
                {
                    c.DrawPath(path, fill);
                }
                c.Save();
                // The tongue reaches y + 1.3 * h while the mouth ends at y + h, so for a grin
                // everything below y + 28 is cut off. The clip is lifted before the outline is
                // stroked, or the outer half of that line would be lost.
                c.ClipPath(path, SKClipOperation.Intersect, true);
                using (var tongue = Gfx.Fill(new SKColor(0xFF, 0x7A, 0x8A)))
                {
                    c.DrawOval(new SKRect(x - (w * 0.6f), y + (h * 0.45f), x + (w * 0.6f), y + (h * 1.3f)), tongue);
                }
                c.Restore();
                using var edge = Gfx.Stroke(ink, 3.5f);
                c.DrawPath(path, edge);
                break;
            }
        }
    }
}
