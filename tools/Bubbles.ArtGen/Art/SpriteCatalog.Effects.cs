/*
 * Registers the effect sprites in a list and holds the routines that paint the larger ones.
 * AddEffects gives each Sprite a name, a size, a description and a drawing callback; frame
 * callbacks turn their index into a progress value t or a seed. Random shapes come from a
 * generator created inside the drawing method, so the same seed gives the same picture on each
 * run. Keeping the seed fixed across frames makes particles travel, while changing it per frame
 * makes lightning jump. Coordinates are tied to the sprite sizes, so change both together.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Explosions, the lightning line, the refresh flash, the bomb blast, bursts and the decorative bubble.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// Must stay above 1, because the frame index is divided by this value minus 1 to get t. With 5
    /// frames t is 0, 0.25, 0.5, 0.75 and 1.
    /// </summary>
    public const int ExplodeFrames = 5;

    private static void AddEffects(List<Sprite> list)
    {
        const int e = 160;
        // Indexes 0 to 4 pick a bubble colour and its name from tables that must share the same
        // order. Index 5 is the cash bubble, which uses gold and has no entry looked up there.
        for (int colour = 0; colour <= 5; colour++)
        {
            bool cash = colour == 5;
            var pal = cash ? Palette.Gold : Palette.BubbleColours[colour];
            string effect = cash ? "BubbleExplodeCash" : "BubbleExplode" + ColourNames[colour];
            string who = cash ? "the cash bubble (gold coins)" : $"a {pal.Name} bubble (colour {colour + 1})";
            for (int f = 0; f < ExplodeFrames; f++)
            {
                // The callback needs its own copy. A for loop has one shared variable, so
                // callbacks run after the loop would otherwise all see its final value.
                int frame = f;
                // The seed depends on the effect name alone, so the frames of one burst agree on
                // particle angles and speeds. Renaming an effect changes its picture.
                list.Add(new Sprite($"{effect}_{frame}", "effects", e, e,
                    $"burst of {who}, frame {frame + 1} of {ExplodeFrames} (play at about 15 frames a second; the 'Anim' part of effect {effect})",
                    c => DrawExplosion(c, e / 2f, e / 2f, frame / (float)(ExplodeFrames - 1), pal, cash, Rng.Hash(effect))));
            }
            // The added suffix gives the splash a random sequence of its own, separate from the
            // burst above it.
            list.Add(new Sprite(effect + "_splash", "effects", e, e,
                $"splash under the burst of {who}; shown under the frames at a random rotation and faded out (the 'DiAnim' part)",
                c => DrawSplash(c, e / 2f, e / 2f, pal, Rng.Hash(effect + "splash"))));
        }

        (string name, Palette pal)[] lines =
        [
            ("xian_yellow", Palette.Yellow), ("xian_purple", Palette.Purple), ("xian_blue", Palette.Blue),
            ("xian_red", Palette.Red), ("xian_green", Palette.Green),
        ];
        foreach (var (name, pal) in lines)
        {
            for (int f = 0; f < 3; f++)
            {
                int frame = f;
                string n = name;
                var p = pal;
                // Adding the frame number to the seed gives a different zigzag in each frame, so
                // the line flickers instead of moving.
                list.Add(new Sprite($"{n}_{frame}", "effects", 256, 48,
                    $"lightning line of the colour-clean chain ({p.Name}), frame {frame + 1} of 3; stretch it horizontally to the distance, pivot at its left middle",
                    c => DrawLightning(c, 256, 48, p, Rng.Hash(n) + (ulong)frame)));
            }
        }
        list.Add(new Sprite("LineEffect_dian", "effects", 80, 80, "glowing spark dot on each bubble of the lightning chain",
            c =>
            {
                // The gradient reaches zero alpha at radius 40, exactly the sprite's edge, so no
                // hard rim shows.
                using (var glow = Gfx.Fill(Gfx.Radial(40, 40, 40, [Gfx.White(0.95f), new SKColor(0xFF, 0xF0, 0x90, 0xB0), new SKColor(0xFF, 0xC0, 0x40, 0)], [0f, 0.3f, 1f])))
                {
                    c.DrawCircle(40, 40, 40, glow);
                }
                using var star = Gfx.Star(40, 40, 34, 5, 4, -90);
                using var sp = Gfx.Fill(Gfx.White(0.95f));
                c.DrawPath(star, sp);
            }));

        list.Add(new Sprite("ShowBubble", "effects", 100, 100, "decorative soap bubble that floats up the background (spawned at scale 0.6)",
            c => DrawSoapBubble(c, 50, 50, 47)));

        list.Add(new Sprite("fx_refresh_flash", "effects", 128, 128, "shine flash over a bubble when the refresh prop recolours it (sgGraphic)",
            c =>
            {
                // Transparent up to 0.55 of the radius, brightest at 0.75 and clear again at the
                // rim. This leaves a soft ring about 46 pixels from the centre with the bubble
                // visible inside it.
                using (var glow = Gfx.Fill(Gfx.Radial(64, 64, 62, [Gfx.White(0f), Gfx.White(0.0f), Gfx.White(0.8f), Gfx.White(0f)], [0f, 0.55f, 0.75f, 1f])))
                {
                    c.DrawCircle(64, 64, 62, glow);
                }
                using var cross = Gfx.Star(64, 64, 60, 6, 4, -90);
                using var p = Gfx.Fill(Gfx.Radial(64, 64, 60, [Gfx.White(1f), Gfx.White(0f)]));
                c.DrawPath(cross, p);
                // The shorter star is turned 45 degrees to fill the gaps of the first. It shares
                // the paint, whose gradient has not yet faded out at radius 34, so its tips stay
                // visible.
                using var small = Gfx.Star(64, 64, 34, 4, 4, -45);
                c.DrawPath(small, p);
            }));

        for (int f = 0; f < 5; f++)
        {
            int frame = f;
            // Dividing by 4.6 instead of 4 stops t at about 0.87. DrawBlast fades to nothing at t
            // = 1, so the last frame still shows some fire, at a fade of about 0.24.
            list.Add(new Sprite($"fx_bomb_{frame}", "effects", 240, 240,
                $"bomb blast of the bomb prop, frame {frame + 1} of 5 (the HUD's bomb animation)",
                c => DrawBlast(c, 120, 120, frame / 4.6f)));
        }

        list.Add(new Sprite("fx_burst", "effects", 400, 400, "golden light rays behind the leftover panel and reward pop-ups; spin it slowly",
            c =>
            {
                using var rays = new SKPathBuilder();
                const int n = 16;
                for (int i = 0; i < n; i++)
                {
                    // A ray covers 0.44 of its 22.5 degree step: 9.9 degrees of light, then 12.6
                    // degrees of gap. The half-widths are symmetric around the step, so the
                    // pattern repeats evenly when spun.
                    double a0 = (i - 0.22) * Math.PI * 2 / n;
                    double a1 = (i + 0.22) * Math.PI * 2 / n;
                    rays.MoveTo(200, 200);
                    rays.LineTo(200 + (float)(Math.Cos(a0) * 200), 200 + (float)(Math.Sin(a0) * 200));
                    rays.LineTo(200 + (float)(Math.Cos(a1) * 200), 200 + (float)(Math.Sin(a1) * 200));
                    rays.Close();
                }
                using var path = rays.Detach();
                // The colour fades to zero alpha at radius 200, which hides the straight outer
                // ends of the triangles.
                using var p = Gfx.Fill(Gfx.Radial(200, 200, 200, [new SKColor(0xFF, 0xF6, 0xC0, 0xF0), new SKColor(0xFF, 0xD0, 0x40, 0x90), new SKColor(0xFF, 0xB0, 0x20, 0)], [0f, 0.45f, 1f]));
                c.DrawPath(path, p);
                using var core = Gfx.Fill(Gfx.Radial(200, 200, 110, [Gfx.White(0.9f), new SKColor(0xFF, 0xF0, 0xA0, 0)]));
                c.DrawCircle(200, 200, 110, core);
            }));

        list.Add(new Sprite("fx_sparkle", "effects", 48, 48, "small twinkle for celebrations and the coin fly",
            c => DrawSparkles(c, 24, 24, 17f)));
    }

    /// <summary>
    /// Paints one moment of a burst, with t from 0 at the start to 1 at the end. Flash and ring
    /// grow as they fade, while the particles fly out, shrink and sink.
    /// </summary>
    private static void DrawExplosion(SKCanvas c, float cx, float cy, float t, Palette pal, bool cash, ulong seed)
    {
        float fade = 1f - t;
        // Flash.
        using (var flash = Gfx.Fill(Gfx.Radial(cx, cy, 30f + (40f * t), [Gfx.White(0.95f * fade * fade), Gfx.A(pal.Light, 0.7f * fade), Gfx.A(pal.Base, 0f)], [0f, 0.45f, 1f])))
        {
            c.DrawCircle(cx, cy, 30f + (40f * t), flash);
        }
        // Shock ring.
        using (var ring = Gfx.Stroke(Gfx.A(pal.Light, 0.9f * fade), 2f + (10f * fade)))
        {
            // The radius grows from 24 to 72 while the line thins from 12 to 2, so the ring stays
            // inside the 160 pixel sprite.
            c.DrawCircle(cx, cy, 24f + (48f * t), ring);
        }
        // The generator restarts for each frame. The loop takes angle, speed and size in a fixed
        // order that does not depend on t, so particle i keeps its values from frame to frame. An
        // extra draw that happens only in some frames would make particles jump.
        var rng = new Rng(seed);
        for (int i = 0; i < 11; i++)
        {
            double a = (i * Math.PI * 2 / 11) + rng.Range(-0.2f, 0.2f);
            float speed = rng.Range(0.75f, 1.1f);
            // A particle with speed 1 goes from 16 to 76 pixels out. Odd ones travel 15 % further,
            // which breaks up the circle.
            float d = (16f + (60f * t * speed)) * (1f + (0.15f * (i % 2)));
            float size = (cash ? 11f : 9f) * (1f - (0.6f * t)) * rng.Range(0.7f, 1.2f);
            float x = cx + (float)(Math.Cos(a) * d);
            // The squared term acts like gravity: the drop is 3.5 pixels at t = 0.5 and 14 at the
            // end.
            float y = cy + (float)(Math.Sin(a) * d) + (14f * t * t);
            // Of the 11 cash particles, the even ones become 6 coins and the other 5 stay gold
            // spheres.
            if (cash && i % 2 == 0)
            {
                DrawCoin(c, x, y, size * 0.95f);
            }
            else
            {
                Gfx.Sphere(c, x, y, size, pal, 0.8f);
            }
        }
        // Twinkles on the later frames.
        if (t > 0.2f)
        {
            // A second generator keeps the twinkles independent of the particles, so changing the
            // particle count does not move them.
            var rng2 = new Rng(seed ^ 0xABCDEF);
            for (int i = 0; i < 5; i++)
            {
                double a = rng2.Range(0f, (float)(Math.PI * 2));
                float d = rng2.Range(30f, 70f) * t;
                float s = 9f * (1f - t) + 3f;
                using var star = Gfx.Star(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), s, s * 0.25f, 4, -90);
                // Using 1.2 - t leaves an alpha of about 0.19 at t = 1, so the twinkles outlast
                // the flash and ring.
                using var p = Gfx.Fill(Gfx.White(0.95f * (1.2f - t)));
                c.DrawPath(star, p);
            }
        }
    }

    /// <summary>
    /// Builds a wavy blob from points at alternating long and short radii, then scatters droplets
    /// around it.
    /// </summary>
    private static void DrawSplash(SKCanvas c, float cx, float cy, Palette pal, ulong seed)
    {
        var rng = new Rng(seed);
        using var blob = new SKPathBuilder();
        const int n = 14;
        var pts = new SKPoint[n];
        for (int i = 0; i < n; i++)
        {
            double a = i * Math.PI * 2 / n;
            // The alternation needs an even n; with an odd count two long points would meet where
            // the outline closes.
            float r = (i % 2 == 0) ? rng.Range(38f, 52f) : rng.Range(26f, 34f);
            pts[i] = new SKPoint(cx + (float)(Math.Cos(a) * r), cy + (float)(Math.Sin(a) * r));
        }
        // The outline starts halfway between the last and first points. Each point then serves as
        // a control point and each curve ends at the next midpoint, so neighbouring curves join
        // without a corner. The blob stays inside the points themselves.
        blob.MoveTo(new SKPoint((pts[0].X + pts[n - 1].X) / 2f, (pts[0].Y + pts[n - 1].Y) / 2f));
        for (int i = 0; i < n; i++)
        {
            var p0 = pts[i];
            var p1 = pts[(i + 1) % n];
            blob.QuadTo(p0, new SKPoint((p0.X + p1.X) / 2f, (p0.Y + p1.Y) / 2f));
        }
        blob.Close();
        for (int i = 0; i < 7; i++)
        {
            double a = rng.Range(0f, (float)(Math.PI * 2));
            float d = rng.Range(56f, 72f);
            // Droplets reach at most 72 + 7 = 79 pixels from the centre, just within the 80
            // available. They join the blob's path so that one translucent fill covers them all.
            blob.AddCircle(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), rng.Range(3f, 7f));
        }
        using var path = blob.Detach();
        using var fill = Gfx.Fill(Gfx.Radial(cx, cy, 75f, [Gfx.A(pal.Light, 0.35f), Gfx.A(pal.Base, 0.6f), Gfx.A(pal.Base, 0.45f)], [0f, 0.6f, 1f]));
        c.DrawPath(path, fill);
    }

    /// <summary>
    /// Zigzags along the middle from the left edge to the right and strokes the same path three
    /// times: wide and blurred, medium, then a thin white core.
    /// </summary>
    private static void DrawLightning(SKCanvas c, int w, int h, Palette pal, ulong seed)
    {
        var rng = new Rng(seed);
        float mid = h / 2f;
        using var b = new SKPathBuilder();
        b.MoveTo(0, mid);
        const int steps = 12;
        for (int i = 1; i < steps; i++)
        {
            // The 11 inner points are w / 12 apart, about 21.3 pixels at w = 256. Only they are
            // shifted, by up to 0.3h; both ends stay on the middle line so the sprite meets its
            // pivot and target.
            b.LineTo(i * w / (float)steps, mid + rng.Range(-h * 0.3f, h * 0.3f));
        }
        b.LineTo(w, mid);
        // A thinner side branch.
        float bx = rng.Range(w * 0.3f, w * 0.6f);
        b.MoveTo(bx, mid);
        // The branch climbs 34 pixels to the right in two steps. It belongs to the same path, so
        // it gets the same three strokes as the main line.
        b.LineTo(bx + 18f, mid + rng.Range(-14f, -8f));
        b.LineTo(bx + 34f, mid + rng.Range(-20f, -12f));
        using var path = b.Detach();
        using (var glow = Gfx.Stroke(Gfx.A(pal.Base, 0.65f), 16f))
        {
            glow.MaskFilter = Gfx.Blur(5f);
            c.DrawPath(path, glow);
        }
        using (var mid1 = Gfx.Stroke(Gfx.A(pal.Light, 0.95f), 6f))
        {
            c.DrawPath(path, mid1);
        }
        using var core = Gfx.Stroke(SKColors.White, 2.5f);
        c.DrawPath(path, core);
    }

    private static void DrawSoapBubble(SKCanvas c, float cx, float cy, float r)
    {
        using (var film = Gfx.Fill(Gfx.Radial(cx, cy, r, [Gfx.White(0.02f), Gfx.White(0.06f), new SKColor(0xC8, 0xF0, 0xFF, 0x50)], [0f, 0.75f, 1f])))
        {
            c.DrawCircle(cx, cy, r, film);
        }
        using (var rim = Gfx.Stroke(SKColors.White, 3f))
        {
            // The shader supplies the rim's colours in place of the white. Its first and last
            // colours are equal, so no seam shows where the sweep closes.
            rim.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                [new SKColor(0xFF, 0xB0, 0xE0, 0xC0), new SKColor(0xB0, 0xE8, 0xFF, 0xC0), new SKColor(0xC8, 0xFF, 0xC0, 0xC0), new SKColor(0xFF, 0xF0, 0xA0, 0xC0), new SKColor(0xFF, 0xB0, 0xE0, 0xC0)]);
            // Pulling the radius in by half the 3 pixel stroke puts the rim's outer edge exactly
            // at r.
            c.DrawCircle(cx, cy, r - 1.5f, rim);
        }
        c.Save();
        c.Translate(cx - (r * 0.38f), cy - (r * 0.42f));
        c.RotateDegrees(-35f);
        using (var hl = Gfx.Fill(Gfx.Linear(0, -r * 0.12f, 0, r * 0.12f, [Gfx.White(0.9f), Gfx.White(0.2f)])))
        {
            c.DrawOval(new SKRect(-r * 0.32f, -r * 0.12f, r * 0.32f, r * 0.12f), hl);
        }
        c.Restore();
        using var dot = Gfx.Fill(Gfx.White(0.8f));
        c.DrawCircle(cx + (r * 0.45f), cy + (r * 0.4f), r * 0.06f, dot);
    }

    /// <summary>
    /// Paints one moment of the blast: smoke, a ring of fire puffs, a bright core and a shock ring.
    /// Expects t from 0 to 1; a negative value would break the square root.
    /// </summary>
    private static void DrawBlast(SKCanvas c, float cx, float cy, float t)
    {
        var fire = new Palette("fire", new SKColor(0xFF, 0xF8, 0xC8), new SKColor(0xFF, 0x9A, 0x1E), new SKColor(0xD0, 0x30, 0x10));
        // The fixed seed gives the puffs the same proportions in each frame. Smoke takes its 8
        // values before the fire does, so changing the smoke count also changes the fire.
        var rng = new Rng(0xB0B0);
        // The square root makes growth fast at first: the scale is 0.35 at t = 0, about 0.65 one
        // frame later and about 0.96 in the last frame.
        float grow = 0.35f + (0.65f * (float)Math.Sqrt(t));
        float fade = 1f - (t * t);
        // Smoke puffs appear as the fire fades.
        for (int i = 0; i < 8; i++)
        {
            double a = i * Math.PI * 2 / 8;
            float d = 70f * grow;
            float rr = (30f + rng.Range(0f, 12f)) * grow;
            // Alpha is zero at t = 0, peaks near 0.2 at t = 0.6 and then falls. Smoke lies under
            // the fire, so it shows more as the fire thins.
            using var smoke = Gfx.Fill(Gfx.A(new SKColor(0x6A, 0x62, 0x70), 0.55f * t * (1.2f - t)));
            c.DrawCircle(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), rr, smoke);
        }
        for (int i = 0; i < 9; i++)
        {
            double a = (i * Math.PI * 2 / 9) + 0.3;
            float d = (58f + rng.Range(-8f, 10f)) * grow;
            float rr = (34f + rng.Range(0f, 14f)) * grow;
            // The gradient is centred on the blast and not on the puff, so the overlapping circles
            // shade as one fireball, light inside and dark outside.
            using var puff = Gfx.Fill(Gfx.Radial(cx, cy, 110f * grow, [Gfx.A(fire.Light, fade), Gfx.A(fire.Base, fade), Gfx.A(fire.Dark, 0.9f * fade)], [0f, 0.55f, 1f]));
            c.DrawCircle(cx + (float)(Math.Cos(a) * d), cy + (float)(Math.Sin(a) * d), rr, puff);
        }
        using (var core = Gfx.Fill(Gfx.Radial(cx, cy, 70f * grow, [Gfx.White(fade), Gfx.A(fire.Light, fade), Gfx.A(fire.Base, 0f)], [0f, 0.5f, 1f])))
        {
            c.DrawCircle(cx, cy, 70f * grow, core);
        }
        using var ring = Gfx.Stroke(Gfx.White(0.8f * (1f - t)), 8f * (1f - t) + 1f);
        c.DrawCircle(cx, cy, 40f + (75f * t), ring);
    }
}
