/*
 * Adds the icon sprites to a shared list, each with a name, a size, a description and a callback
 * that paints vector shapes on an SKCanvas. RoundIcon paints a coloured disc and then hands its
 * art callback a centre and a unit length s, while FeatureIcon passes the same values for a
 * picture without a disc. Inside those callbacks shapes are placed as fractions of s around (x,
 * y), though some corner radii and stroke widths are fixed pixels and do not scale. Paint order is
 * layer order, so later shapes cover earlier ones. The Draw methods at the end hold longer
 * drawings that the callbacks in AddIcons call.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

// Round icon buttons, currency icons and the entry icons of the reward features.
internal static partial class SpriteCatalog
{
    /// <summary>
    /// The disc radius is half the size less 5, and its centre sits 2 above the middle. For size 96
    /// that is radius 43 around (48, 46), which leaves 3 pixels above the disc and 7 below. The art
    /// gets the same centre and 0.55 of the radius as s: 23.65 here, or 19.25 for the 80 pixel
    /// close button.
    /// </summary>
    private static Sprite RoundIcon(string name, string what, Palette pal, Action<SKCanvas, float, float, float> art, int size = 96) =>
        new(name, "icons", size, size, what, c =>
        {
            float r = (size / 2f) - 5f;
            Gfx.RoundButton(c, size / 2f, (size / 2f) - 2f, r, pal);
            art(c, size / 2f, (size / 2f) - 2f, r * 0.55f);
        });

    /// <summary>
    /// Art spanning x - s to x + s covers 16 to 104 of the 120 pixels. The 16 pixels left on each
    /// side take shadows and parts that reach past s, such as the wheel pointer at y - 1.05s.
    /// </summary>
    private static Sprite FeatureIcon(string name, string what, Action<SKCanvas, float, float, float> art) =>
        new(name, "icons", 120, 120, what, c => art(c, 60f, 60f, 44f));

    /// <summary>
    /// Appends to the caller's list without clearing it or looking for names already present.
    /// </summary>
    private static void AddIcons(List<Sprite> list)
    {
        list.Add(new Sprite("icon_coin", "icons", 96, 96, "coin: the gold coin currency (balance bar, rewards, fly-outs)",
            c => DrawCoin(c, 48, 46, 40)));
        list.Add(new Sprite("icon_cash", "icons", 96, 96, "cash: a green banknote (balance bar, cash rewards)",
            c => DrawBanknote(c, 48, 50, 84)));

        list.Add(RoundIcon("icon_pause", "pause button of the round", Palette.Blue, (c, x, y, s) =>
        {
            // The two bars mirror each other about x: each is 0.46s wide, with a gap of 0.32s
            // between them. Change both rectangles together, or the symbol drifts off the centre
            // of the disc.
            using var l = Gfx.RoundRect(new SKRect(x - (s * 0.62f), y - (s * 0.72f), x - (s * 0.16f), y + (s * 0.72f)), s * 0.14f);
            using var rr = Gfx.RoundRect(new SKRect(x + (s * 0.16f), y - (s * 0.72f), x + (s * 0.62f), y + (s * 0.72f)), s * 0.14f);
            Gfx.IconFill(c, l);
            Gfx.IconFill(c, rr);
        }));
        list.Add(RoundIcon("icon_settings", "settings button of the main page (unfolds sound, vibration and privacy)", Palette.Blue, (c, x, y, s) => DrawGear(c, x, y, s * 0.95f)));
        list.Add(RoundIcon("sound_on", "music and sound switched on (SoundImageOn)", Palette.Blue, (c, x, y, s) => DrawSpeaker(c, x, y, s * 0.9f, on: true)));
        list.Add(RoundIcon("sound_off", "music and sound switched off (SoundImageOff)", Palette.Grey, (c, x, y, s) => DrawSpeaker(c, x, y, s * 0.9f, on: false)));
        list.Add(RoundIcon("icon_vibrate_on", "vibration switched on (ShockImageOn)", Palette.Blue, (c, x, y, s) => DrawPhone(c, x, y, s, on: true)));
        list.Add(RoundIcon("icon_vibrate_off", "vibration switched off (ShockImageOff)", Palette.Grey, (c, x, y, s) => DrawPhone(c, x, y, s, on: false)));
        list.Add(RoundIcon("btn_close", "close button of dialogs (top right corner)", Palette.Red, (c, x, y, s) => DrawCross(c, x, y, s * 0.55f), 80));
        list.Add(RoundIcon("icon_home", "home button: back to the main page", Palette.Blue, (c, x, y, s) =>
        {
            // The outline runs clockwise from the ridge. The eaves reach 0.9s to each side and the
            // walls stand at 0.6s, so the roof overhangs by 0.3s.
            using var house = Gfx.Polygon(new SKPoint(x, y - (s * 0.85f)), new SKPoint(x + (s * 0.9f), y - (s * 0.05f)), new SKPoint(x + (s * 0.6f), y - (s * 0.05f)),
                new SKPoint(x + (s * 0.6f), y + (s * 0.75f)), new SKPoint(x - (s * 0.6f), y + (s * 0.75f)), new SKPoint(x - (s * 0.6f), y - (s * 0.05f)), new SKPoint(x - (s * 0.9f), y - (s * 0.05f)));
            using var rounded = Gfx.Rounded(house, s * 0.1f);
            // The door ends at 0.76s, just past the house bottom at 0.75s. The overlap makes the
            // cut open through the lower edge instead of leaving a thin strip there.
            using var door = Gfx.RoundRect(new SKRect(x - (s * 0.2f), y + (s * 0.2f), x + (s * 0.2f), y + (s * 0.76f)), s * 0.08f);
            // Op returns null when the path operation fails; the icon is then a house without a
            // door. The fallback is a copy, so that shape and rounded stay separate objects, each
            // disposed once.
            using var shape = rounded.Op(door, SKPathOp.Difference) ?? new SKPath(rounded);
            Gfx.IconFill(c, shape);
        }));
        list.Add(RoundIcon("icon_restart", "restart button: the level again", Palette.Orange, (c, x, y, s) =>
        {
            using var b = new SKPathBuilder();
            // Skia measures angles clockwise from the right. The arc starts at -60 degrees, up and
            // to the right, and sweeps 290 to end at 230, which leaves a gap of 70 degrees at the
            // top.
            b.AddArc(new SKRect(x - (s * 0.7f), y - (s * 0.7f), x + (s * 0.7f), y + (s * 0.7f)), -60f, 290f);
            using var arc = b.Detach();
            Gfx.IconStroke(c, arc, s * 0.26f);
            // The arrow head sits on the start of the arc, so this angle and the 0.7s radius must
            // match the AddArc call. With -60 degrees the anchor is about (x + 0.35s, y - 0.61s).
            double a = -60 * Math.PI / 180;
            float hx = x + (float)(Math.Cos(a) * s * 0.7f);
            float hy = y + (float)(Math.Sin(a) * s * 0.7f);
            using var head = Gfx.Polygon(new SKPoint(hx - (s * 0.42f), hy - (s * 0.22f)), new SKPoint(hx + (s * 0.28f), hy - (s * 0.5f)), new SKPoint(hx + (s * 0.2f), hy + (s * 0.32f)));
            using var rh = Gfx.Rounded(head, 2f);
            Gfx.IconFill(c, rh);
        }));
        list.Add(RoundIcon("icon_play", "resume or play button", Palette.Green, (c, x, y, s) =>
        {
            // The corners lie at -0.45s and +0.75s rather than evenly about x. Their mean is
            // -0.05s, so the weight of the triangle stays near the middle of the disc although its
            // box is shifted right.
            using var tri = Gfx.Polygon(new SKPoint(x - (s * 0.45f), y - (s * 0.75f)), new SKPoint(x + (s * 0.75f), y), new SKPoint(x - (s * 0.45f), y + (s * 0.75f)));
            using var r = Gfx.Rounded(tri, s * 0.15f);
            Gfx.IconFill(c, r);
        }));
        list.Add(RoundIcon("icon_privacy", "privacy agreement button", Palette.Blue, (c, x, y, s) =>
        {
            using var b = new SKPathBuilder();
            b.MoveTo(x, y - (s * 0.85f));
            b.LineTo(x + (s * 0.75f), y - (s * 0.55f));
            // The second curve repeats this one with x mirrored and the points in reverse order.
            // Both halves meet at (x, y + 0.9s), so an edit to one side needs the same edit on the
            // other.
            b.CubicTo(x + (s * 0.75f), y + (s * 0.2f), x + (s * 0.45f), y + (s * 0.65f), x, y + (s * 0.9f));
            b.CubicTo(x - (s * 0.45f), y + (s * 0.65f), x - (s * 0.75f), y + (s * 0.2f), x - (s * 0.75f), y - (s * 0.55f));
            b.Close();
            using var shield = b.Detach();
            Gfx.IconFill(c, shield);
            using var tb = new SKPathBuilder();
            tb.MoveTo(x - (s * 0.32f), y);
            tb.LineTo(x - (s * 0.05f), y + (s * 0.28f));
            tb.LineTo(x + (s * 0.38f), y - (s * 0.25f));
            using var tick = tb.Detach();
            // The tick takes the base colour of the button's own palette, so it reads as a hole in
            // the shield. A new button palette needs the same change here.
            using var tp = Gfx.Stroke(Palette.Blue.Base, s * 0.2f);
            c.DrawPath(tick, tp);
        }));
        list.Add(RoundIcon("icon_mail", "mail (contact) button of the main page", Palette.Orange, (c, x, y, s) =>
        {
            var r = new SKRect(x - (s * 0.85f), y - (s * 0.58f), x + (s * 0.85f), y + (s * 0.58f));
            using var env = Gfx.RoundRect(r, s * 0.14f);
            Gfx.IconFill(c, env);
            using var fb = new SKPathBuilder();
            // The flap starts 0.1s inside the side edges and 0.12s under the top edge, which keeps
            // the stroke ends within the rounded envelope, and dips to 0.12s below the centre.
            fb.MoveTo(r.Left + (s * 0.1f), r.Top + (s * 0.12f));
            fb.LineTo(x, y + (s * 0.12f));
            fb.LineTo(r.Right - (s * 0.1f), r.Top + (s * 0.12f));
            using var flap = fb.Detach();
            using var fp = Gfx.Stroke(Palette.Orange.Dark, s * 0.13f);
            c.DrawPath(flap, fp);
        }));
        list.Add(RoundIcon("icon_language", "language choice", Palette.Blue, (c, x, y, s) =>
        {
            using var globe = Gfx.Circle(x, y, s * 0.8f);
            Gfx.IconFill(c, globe);
            // The grid lines use the button's base colour to look cut out of the globe. The
            // ellipse and both straight lines stop at 0.8s, the globe's radius.
            using var line = Gfx.Stroke(Palette.Blue.Base, s * 0.1f);
            c.DrawOval(new SKRect(x - (s * 0.35f), y - (s * 0.8f), x + (s * 0.35f), y + (s * 0.8f)), line);
            c.DrawLine(x - (s * 0.8f), y, x + (s * 0.8f), y, line);
            c.DrawLine(x, y - (s * 0.8f), x, y + (s * 0.8f), line);
        }));
        list.Add(new Sprite("icon_video", "icons", 64, 48, "video badge on buttons whose reward needs a rewarded ad (AdIcon)",
            c =>
            {
                // This badge has neither disc nor unit length: its coordinates are absolute pixels
                // of the 64 by 48 canvas, so a change of sprite size means changing each of them.
                var r = new SKRect(3, 3, 61, 43);
                Gfx.Slab(c, r, 12f, new Palette("video", new SKColor(0xFF, 0x9A, 0xC8), new SKColor(0xF0, 0x3C, 0x8C), new SKColor(0x9A, 0x10, 0x50)), 4f);
                using var tri = Gfx.Polygon(new SKPoint(25, 12), new SKPoint(42, 21.5f), new SKPoint(25, 31));
                using var rt = Gfx.Rounded(tri, 3f);
                Gfx.IconFill(c, rt);
            }));

        // Entry icons of the reward features (main page bottom row and the HUD's top row).
        list.Add(FeatureIcon("icon_signin", "sign-in entry: a calendar with a star", (c, x, y, s) =>
        {
            var r = new SKRect(x - s, y - (s * 0.75f), x + s, y + s);
            Gfx.Slab(c, r, s * 0.25f, new Palette("paper", SKColors.White, new SKColor(0xF4, 0xF6, 0xFA), new SKColor(0xA8, 0xB4, 0xC8)), 6f);
            var top = new SKRect(r.Left, r.Top, r.Right, r.Top + (s * 0.55f));
            using (var tp = Gfx.Fill(Gfx.Vertical(top, Palette.Red.Light, Palette.Red.Base)))
            {
                // The red band is a plain rectangle, so it is clipped to the calendar's outline;
                // the clip radius has to equal the slab's 0.25s or red shows past the corners.
                // Restore must come before the rings, which begin 0.18s above the sheet and would
                // otherwise be cut off.
                c.Save();
                c.ClipRoundRect(new SKRoundRect(r, s * 0.25f), SKClipOperation.Intersect, true);
                c.DrawRect(top, tp);
                c.Restore();
            }
            using var ring = Gfx.Stroke(new SKColor(0x50, 0x58, 0x68), s * 0.12f);
            c.DrawLine(x - (s * 0.5f), r.Top - (s * 0.18f), x - (s * 0.5f), r.Top + (s * 0.2f), ring);
            c.DrawLine(x + (s * 0.5f), r.Top - (s * 0.18f), x + (s * 0.5f), r.Top + (s * 0.2f), ring);
            using var star = Gfx.Rounded(Gfx.Star(x, y + (s * 0.35f), s * 0.48f, s * 0.22f), 2f);
            using var sp = Gfx.Fill(Gfx.Vertical(star.Bounds, Palette.Gold.Light, Palette.Gold.Base));
            c.DrawPath(star, sp);
            using var se = Gfx.Stroke(Palette.Gold.Dark, 2f);
            c.DrawPath(star, se);
        }));
        list.Add(FeatureIcon("icon_turntable", "lucky wheel entry", (c, x, y, s) => DrawWheel(c, x, y, s)));
        list.Add(FeatureIcon("icon_scratch", "scratch card entry: a ticket half scratched", (c, x, y, s) =>
        {
            // The ticket is drawn upright and the canvas turned by 12 degrees anticlockwise about
            // the centre. The matching Restore ends the turn for whatever is drawn next.
            c.Save();
            c.RotateDegrees(-12f, x, y);
            var r = new SKRect(x - s, y - (s * 0.65f), x + s, y + (s * 0.65f));
            Gfx.Slab(c, r, s * 0.18f, Palette.Gold, 6f);
            var inner = new SKRect(r.Left + (s * 0.22f), r.Top + (s * 0.22f), r.Right - (s * 0.22f), r.Bottom - (s * 0.3f));
            using (var silver = Gfx.Fill(Gfx.Vertical(inner, new SKColor(0xE4, 0xE8, 0xEE), new SKColor(0x9A, 0xA2, 0xAE))))
            {
                c.DrawRoundRect(inner, 6, 6, silver);
            }
            using var scratched = Gfx.Fill(SKColors.White);
            // White covers the left half of the silver panel, stopping 2 pixels short of the
            // middle. The label stands at a quarter of the panel width, the middle of that
            // uncovered half.
            c.DrawRoundRect(new SKRect(inner.Left, inner.Top, inner.MidX - 2, inner.Bottom), 6, 6, scratched);
            Gfx.Label(c, "$", s * 0.55f, inner.Left + (inner.Width * 0.25f), inner.MidY, Palette.Cash.Dark);
            c.Restore();
        }));
        list.Add(FeatureIcon("icon_slot", "slot machine entry: three sevens", (c, x, y, s) =>
        {
            var r = new SKRect(x - s, y - (s * 0.8f), x + s, y + s);
            Gfx.Slab(c, r, s * 0.25f, Palette.Red, 6f);
            var win = new SKRect(r.Left + (s * 0.16f), y - (s * 0.45f), r.Right - (s * 0.16f), y + (s * 0.45f));
            using (var wp = Gfx.Fill(SKColors.White))
            {
                c.DrawRoundRect(win, 8, 8, wp);
            }
            for (int i = 0; i < 3; i++)
            {
                // Each digit is centred in its third of the window. With s = 44 the window starts
                // at 23.04 and is 73.92 wide, so the centres are 35.36, 60 and 84.64, and the
                // dividers below fall midway at 47.68 and 72.32.
                float cx = win.Left + (win.Width * (i + 0.5f) / 3f);
                Gfx.Label(c, "7", s * 0.62f, cx, y, Palette.Red.Base, null, float.MaxValue);
            }
            using var dividers = Gfx.Stroke(new SKColor(0xD0, 0xD4, 0xDC), 2f);
            c.DrawLine(win.Left + (win.Width / 3f), win.Top + 3, win.Left + (win.Width / 3f), win.Bottom - 3, dividers);
            c.DrawLine(win.Left + (win.Width * 2 / 3f), win.Top + 3, win.Left + (win.Width * 2 / 3f), win.Bottom - 3, dividers);
            using var bulb = Gfx.Fill(Palette.Gold.Light);
            for (int i = 0; i < 5; i++)
            {
                // The bulbs run from 0.3s to 0.3s + 4 * 0.35s = 1.7s on a body 2s wide, which
                // leaves 0.3s at both ends. A different bulb count needs a new step to stay
                // centred.
                c.DrawCircle(r.Left + (s * 0.3f) + (i * s * 0.35f), r.Top + (s * 0.18f), s * 0.07f, bulb);
            }
        }));
        list.Add(FeatureIcon("icon_achievement", "score-gift (achievement) entry: a trophy", (c, x, y, s) => DrawTrophy(c, x, y, s)));
        // The gift is scaled to 0.9s and lowered by 0.1s, so a point one unit below its centre
        // still lands at y + s.
        list.Add(FeatureIcon("icon_gift", "gift entry (online gift, gift boxes)", (c, x, y, s) => DrawGift(c, x, y + (s * 0.1f), s * 0.9f, Palette.Red, Palette.Gold)));
        list.Add(FeatureIcon("icon_task", "daily task entry: a clipboard with ticks", (c, x, y, s) =>
        {
            var r = new SKRect(x - (s * 0.78f), y - (s * 0.85f), x + (s * 0.78f), y + s);
            Gfx.Slab(c, r, s * 0.16f, new Palette("board", new SKColor(0xE8, 0xB8, 0x7A), new SKColor(0xC8, 0x86, 0x44), new SKColor(0x7A, 0x48, 0x1A)), 5f);
            var paper = new SKRect(r.Left + (s * 0.14f), r.Top + (s * 0.2f), r.Right - (s * 0.14f), r.Bottom - (s * 0.16f));
            using (var pp = Gfx.Fill(SKColors.White))
            {
                c.DrawRoundRect(paper, 5, 5, pp);
            }
            // The gradient rectangle has no width because a vertical gradient needs only top and
            // bottom. Its limits are fixed pixels, while the clip itself scales with s.
            using var clip = Gfx.Fill(Gfx.Vertical(new SKRect(0, r.Top - 6, 0, r.Top + 14), new SKColor(0xD0, 0xD6, 0xE0), new SKColor(0x80, 0x88, 0x98)));
            c.DrawRoundRect(new SKRect(x - (s * 0.35f), r.Top - (s * 0.14f), x + (s * 0.35f), r.Top + (s * 0.2f)), 5, 5, clip);
            for (int i = 0; i < 3; i++)
            {
                // The paper runs from y - 0.65s to y + 0.84s, so the rows fall at -0.3s, 0.15s and
                // 0.6s. A fourth row would land at 1.05s, below the paper.
                float ly = paper.Top + (s * 0.35f) + (i * s * 0.45f);
                using var tb = new SKPathBuilder();
                tb.MoveTo(paper.Left + (s * 0.12f), ly);
                tb.LineTo(paper.Left + (s * 0.24f), ly + (s * 0.12f));
                tb.LineTo(paper.Left + (s * 0.44f), ly - (s * 0.14f));
                using var tick = tb.Detach();
                using var tp = Gfx.Stroke(Palette.Green.Base, s * 0.1f);
                c.DrawPath(tick, tp);
                using var lp = Gfx.Stroke(new SKColor(0xB8, 0xC2, 0xD0), s * 0.09f);
                c.DrawLine(paper.Left + (s * 0.58f), ly, paper.Right - (s * 0.14f), ly, lp);
            }
        }));
        list.Add(FeatureIcon("icon_invite", "invite friends entry: two friends and a plus", (c, x, y, s) =>
        {
            // The second figure is smaller but set lower, so the feet nearly line up: 0.8s * 1.05
            // = 0.84s for the first, 0.08s + 0.72s * 1.05 = 0.836s for the second. The orange
            // figure is painted later and stands in front.
            DrawPerson(c, x - (s * 0.3f), y, s * 0.8f, Palette.Blue);
            DrawPerson(c, x + (s * 0.3f), y + (s * 0.08f), s * 0.72f, Palette.Orange);
            Gfx.RoundButton(c, x + (s * 0.68f), y - (s * 0.6f), s * 0.3f, Palette.Green);
            using var plus = new SKPathBuilder();
            plus.MoveTo(x + (s * 0.68f), y - (s * 0.75f));
            plus.LineTo(x + (s * 0.68f), y - (s * 0.45f));
            // A second MoveTo starts a separate line, so no diagonal joins the two bars. Both
            // cross at the centre of the green button, and their arms of 0.15s are half its
            // radius.
            plus.MoveTo(x + (s * 0.53f), y - (s * 0.6f));
            plus.LineTo(x + (s * 0.83f), y - (s * 0.6f));
            using var pp = plus.Detach();
            Gfx.IconStroke(c, pp, s * 0.1f);
        }));
        list.Add(FeatureIcon("icon_timemode", "timed mode entry: an alarm clock", (c, x, y, s) =>
        {
            // The bells come first so that the clock body hides their inner parts. Body, face and
            // hands then share the centre y + 0.05s; move them together.
            foreach (int side in new[] { -1, 1 })
            {
                using var bell = Gfx.Fill(Palette.Red.Base);
                c.DrawCircle(x + (side * s * 0.62f), y - (s * 0.7f), s * 0.26f, bell);
            }
            Gfx.Sphere(c, x, y + (s * 0.05f), s * 0.85f, Palette.Red, 0.7f);
            using (var face = Gfx.Fill(SKColors.White))
            {
                c.DrawCircle(x, y + (s * 0.05f), s * 0.64f, face);
            }
            using var hand = Gfx.Stroke(new SKColor(0x30, 0x30, 0x40), s * 0.1f);
            c.DrawLine(x, y + (s * 0.05f), x, y - (s * 0.42f), hand);
            c.DrawLine(x, y + (s * 0.05f), x + (s * 0.32f), y + (s * 0.2f), hand);
        }));
        list.Add(FeatureIcon("icon_withdraw", "cash-out (withdraw) entry: a wallet with a banknote", (c, x, y, s) =>
        {
            // The banknote is painted before the wallet, whose top edge at y - 0.3s covers the
            // lower part of the note and makes it seem tucked in.
            DrawBanknote(c, x + (s * 0.05f), y - (s * 0.38f), s * 1.4f, -8f);
            var r = new SKRect(x - s, y - (s * 0.3f), x + s, y + (s * 0.9f));
            Gfx.Slab(c, r, s * 0.22f, new Palette("wallet", new SKColor(0xC8, 0x8A, 0x5A), new SKColor(0x9A, 0x5A, 0x30), new SKColor(0x5A, 0x30, 0x14)), 6f);
            using var clasp = Gfx.Fill(Palette.Gold.Base);
            c.DrawRoundRect(new SKRect(x + (s * 0.45f), y + (s * 0.1f), x + s, y + (s * 0.5f)), 8, 8, clasp);
        }));
        list.Add(RoundIcon("icon_hammer", "block hammer prop (block board)", Palette.Orange, (c, x, y, s) =>
        {
            // The hammer is modelled upright and turned 40 degrees anticlockwise, which takes the
            // head to the upper left. The head reaches down to y - 0.25s and the handle up to y -
            // 0.3s, so they overlap and no gap opens.
            c.Save();
            c.RotateDegrees(-40f, x, y);
            using var handle = Gfx.RoundRect(new SKRect(x - (s * 0.12f), y - (s * 0.3f), x + (s * 0.12f), y + (s * 0.95f)), 4);
            Gfx.IconFill(c, handle, new SKColor(0xFF, 0xE0, 0xB0));
            using var head = Gfx.RoundRect(new SKRect(x - (s * 0.65f), y - (s * 0.8f), x + (s * 0.65f), y - (s * 0.25f)), 6);
            Gfx.IconFill(c, head);
            c.Restore();
        }));
        list.Add(RoundIcon("icon_brush", "block colour brush prop (block board)", Palette.Purple, (c, x, y, s) =>
        {
            c.Save();
            // A clockwise turn of 35 degrees swings the lower end, where the tip is, to the left.
            c.RotateDegrees(35f, x, y);
            using var handle = Gfx.RoundRect(new SKRect(x - (s * 0.14f), y - (s * 0.95f), x + (s * 0.14f), y + (s * 0.1f)), 5);
            Gfx.IconFill(c, handle);
            using var tip = Gfx.Drop(x, y + (s * 0.45f), s * 0.42f);
            Gfx.IconFill(c, tip, Palette.Gold.Base);
            c.Restore();
        }));
    }

    /// <summary>
    /// Draws the handset in both states, then adds shake marks when on or a slash when off. The
    /// screen colour comes from the blue palette even on the grey button of the off state.
    /// </summary>
    private static void DrawPhone(SKCanvas c, float x, float y, float s, bool on)
    {
        var r = new SKRect(x - (s * 0.42f), y - (s * 0.75f), x + (s * 0.42f), y + (s * 0.75f));
        using var body = Gfx.RoundRect(r, s * 0.14f);
        Gfx.IconFill(c, body);
        using var screen = Gfx.Fill(Gfx.A(Palette.Blue.Dark, 0.5f));
        c.DrawRoundRect(new SKRect(r.Left + (s * 0.1f), r.Top + (s * 0.16f), r.Right - (s * 0.1f), r.Bottom - (s * 0.22f)), 3, 3, screen);
        if (on)
        {
            foreach (int side in new[] { -1, 1 })
            {
                using var b = new SKPathBuilder();
                // The side factor mirrors the zigzag: it starts 0.62s from the centre, and its
                // outward points reach 0.76s on either side.
                float bx = x + (side * s * 0.62f);
                b.MoveTo(bx, y - (s * 0.45f));
                b.LineTo(bx + (side * s * 0.14f), y - (s * 0.22f));
                b.LineTo(bx, y);
                b.LineTo(bx + (side * s * 0.14f), y + (s * 0.22f));
                b.LineTo(bx, y + (s * 0.45f));
                using var wig = b.Detach();
                Gfx.IconStroke(c, wig, s * 0.12f);
            }
        }
        else
        {
            using var b = new SKPathBuilder();
            b.MoveTo(x - (s * 0.8f), y - (s * 0.8f));
            b.LineTo(x + (s * 0.8f), y + (s * 0.8f));
            using var slash = b.Detach();
            Gfx.IconStroke(c, slash, s * 0.16f, new SKColor(0xFF, 0xE0, 0xE0));
        }
    }

    /// <summary>
    /// Layers the wheel from back to front: shadow, segments, rim, bulbs, hub, pointer. The
    /// segments have radius 0.9s and the dark rim covers 0.85s to 0.99s, so the rim hides their
    /// outer edge.
    /// </summary>
    private static void DrawWheel(SKCanvas c, float x, float y, float s)
    {
        using (var sh = Gfx.Circle(x, y, s))
        {
            Gfx.Shadow(c, sh, 3f, 3f, 0.4f);
        }
        SKColor[] colours = [Palette.Red.Base, Palette.Gold.Base, Palette.Blue.Base, Palette.Green.Base, Palette.Purple.Base, Palette.Orange.Base];
        var oval = new SKRect(x - (s * 0.9f), y - (s * 0.9f), x + (s * 0.9f), y + (s * 0.9f));
        for (int i = 0; i < 8; i++)
        {
            // Six colours serve eight segments, so segments 6 and 7 repeat red and gold, and gold
            // ends beside the red of segment 0. Seven segments would put red next to red where the
            // circle closes.
            using var seg = Gfx.Fill(colours[i % colours.Length]);
            // Segment 0 starts at the top because of the -90. The true argument joins each arc to
            // the centre, giving wedges instead of slices cut off by a chord.
            c.DrawArc(oval, (i * 45f) - 90f, 45f, true, seg);
        }
        using (var rim = Gfx.Stroke(Palette.Gold.Dark, s * 0.14f))
        {
            c.DrawCircle(x, y, s * 0.92f, rim);
        }
        // The lighter ring lies on the same radius but is narrower, 0.08s against 0.14s, so a dark
        // line of 0.03s remains along both its edges.
        using (var rimLight = Gfx.Stroke(Palette.Gold.Base, s * 0.08f))
        {
            c.DrawCircle(x, y, s * 0.92f, rimLight);
        }
        using (var bulbs = Gfx.Fill(Palette.Gold.Light))
        {
            for (int i = 0; i < 8; i++)
            {
                // Adding 22.5 degrees puts each bulb in the middle of a segment's edge, since the
                // segment borders lie at multiples of 45.
                double a = (i * 45 + 22.5) * Math.PI / 180;
                c.DrawCircle(x + (float)(Math.Cos(a) * s * 0.92f), y + (float)(Math.Sin(a) * s * 0.92f), s * 0.045f, bulbs);
            }
        }
        Gfx.Sphere(c, x, y, s * 0.2f, Palette.Gold, 0.8f);
        // The pointer's tip is at y - 0.62s, inside the rim, on the border between the last and
        // the first segment. It is painted last so that it lies over the rim.
        using var pointer = Gfx.Polygon(new SKPoint(x - (s * 0.18f), y - s - (s * 0.05f)), new SKPoint(x + (s * 0.18f), y - s - (s * 0.05f)), new SKPoint(x, y - (s * 0.62f)));
        using var pp = Gfx.Fill(Palette.Red.Dark);
        c.DrawPath(pointer, pp);
    }

    /// <summary>
    /// The handle ovals go first because they reach in to 0.35s while the cup's rim extends to
    /// 0.65s; the cup then covers their inner parts.
    /// </summary>
    private static void DrawTrophy(SKCanvas c, float x, float y, float s)
    {
        var gold = Palette.Gold;
        using (var handles = Gfx.Stroke(gold.Dark, s * 0.14f))
        {
            c.DrawOval(new SKRect(x - (s * 0.95f), y - (s * 0.7f), x - (s * 0.35f), y + (s * 0.05f)), handles);
            c.DrawOval(new SKRect(x + (s * 0.35f), y - (s * 0.7f), x + (s * 0.95f), y + (s * 0.05f)), handles);
        }
        using var b = new SKPathBuilder();
        b.MoveTo(x - (s * 0.65f), y - (s * 0.85f));
        b.LineTo(x + (s * 0.65f), y - (s * 0.85f));
        b.CubicTo(x + (s * 0.65f), y + (s * 0.05f), x + (s * 0.3f), y + (s * 0.3f), x + (s * 0.12f), y + (s * 0.35f));
        // The stem is 0.24s wide and ends at y + 0.6s, exactly where the foot begins. Moving one
        // without the other opens a gap or an overlap.
        b.LineTo(x + (s * 0.12f), y + (s * 0.6f));
        b.LineTo(x - (s * 0.12f), y + (s * 0.6f));
        b.LineTo(x - (s * 0.12f), y + (s * 0.35f));
        b.CubicTo(x - (s * 0.3f), y + (s * 0.3f), x - (s * 0.65f), y + (s * 0.05f), x - (s * 0.65f), y - (s * 0.85f));
        b.Close();
        using var cup = b.Detach();
        Gfx.Shadow(c, cup, 3f, 3f, 0.35f);
        using (var cp = Gfx.Fill(Gfx.Linear(x - (s * 0.65f), 0, x + (s * 0.65f), 0, [gold.Light, gold.Base, gold.Dark])))
        {
            c.DrawPath(cup, cp);
        }
        using (var edge = Gfx.Stroke(gold.Dark, 2f))
        {
            c.DrawPath(cup, edge);
        }
        var foot = new SKRect(x - (s * 0.5f), y + (s * 0.6f), x + (s * 0.5f), y + (s * 0.92f));
        Gfx.Slab(c, foot, s * 0.08f, new Palette("wood", new SKColor(0xC8, 0x7A, 0x48), new SKColor(0x9A, 0x50, 0x28), new SKColor(0x5A, 0x2A, 0x10)), 3f);
        using var star = Gfx.Star(x, y - (s * 0.35f), s * 0.28f, s * 0.12f);
        using var sp = Gfx.Fill(gold.Light);
        c.DrawPath(star, sp);
    }

    /// <summary>
    /// Paints the body in the given palette and the head in a fixed skin tone. The figure reaches
    /// from y - 0.7s to y + 1.05s, so y is not its vertical middle.
    /// </summary>
    private static void DrawPerson(SKCanvas c, float x, float y, float s, Palette pal)
    {
        using var bodyPath = Gfx.RoundRect(new SKRect(x - (s * 0.6f), y + (s * 0.1f), x + (s * 0.6f), y + (s * 1.05f)), s * 0.5f);
        Gfx.Shadow(c, bodyPath, 2f, 2f, 0.3f);
        using (var bp = Gfx.Fill(Gfx.Vertical(bodyPath.Bounds, pal.Light, pal.Base)))
        {
            c.DrawPath(bodyPath, bp);
        }
        using (var edge = Gfx.Stroke(pal.Dark, 2f))
        {
            c.DrawPath(bodyPath, edge);
        }
        var skin = new Palette("skin", new SKColor(0xFF, 0xE8, 0xD2), new SKColor(0xFF, 0xCC, 0xA0), new SKColor(0xC8, 0x88, 0x58));
        // The head's centre at -0.3s plus its radius of 0.4s gives 0.1s, the top of the body, so
        // the two just touch.
        Gfx.Sphere(c, x, y - (s * 0.3f), s * 0.4f, skin, 0.5f);
    }
}
