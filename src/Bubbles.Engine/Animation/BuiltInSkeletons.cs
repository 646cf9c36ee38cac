/*
 * Builds the skeleton definitions that are played by name, each pairing a function that makes its
 * parts for a skin with named animations. An animation is a length and a look, a function that
 * sets the pose from the time t alone, so no look depends on an earlier frame. Looks reach parts
 * by index, which follows the order of the part list, and pictures by index into the part's
 * frames; reordering either list means changing the looks too. Ease and Fade shape most one-off
 * movements, while sines carry the repeating ones.
 */
using System.Numerics;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.Animation;

/// <summary>
/// The looks the game's skeletons play, made from the art's frames and tweens of their parts: the character,
/// the logo, the praise and level-up toasts, the bubble explosions, the bomb, the leftover burst, the
/// refresh shine, the prop logos and the lightning line.
/// </summary>
internal static class BuiltInSkeletons
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// Runs lazily: a definition is built when the caller's enumeration reaches it, and enumerating
    /// again builds new ones.
    /// </summary>
    public static IEnumerable<SkeletonDefinition> Create()
    {
        yield return Character();
        yield return Logo();
        yield return Praise();
        yield return LevelUp();
        yield return Explosion();
        yield return Single("bomb", "fx_bomb", 5, Bomb);
        yield return Single("burst", null, 0, Burst, "fx_burst");
        yield return Single("flash", null, 0, Flash, "fx_refresh_flash", visible: false);
        yield return PropLogo();
        yield return Line();
    }

    /// <summary>
    /// The clamp lets a look pass t divided by a shorter span than its animation: once t passes the
    /// span, the eased end value holds. The method hides the enum's name inside this class, hence
    /// Tweening.Ease at the calls.
    /// </summary>
    private static float Ease(Ease ease, float t) => EaseFunctions.Evaluate(ease, Math.Clamp(t, 0f, 1f));

    /// <summary>
    /// Stays 1 until start, falls in a straight line to 0 at end, then stays 0. Fade(t, 1.1, 1.6)
    /// gives 0.5 at t = 1.35. The two times must differ, as their difference is the divisor.
    /// </summary>
    private static float Fade(float t, float start, float end) => 1f - Math.Clamp((t - start) / (end - start), 0f, 1f);

    private static SkeletonDefinition Character()
    {
        string[] frames = ["npc_stand1", "npc_stand2", "npc_blink", "npc_happy", "npc_sad", "npc_win1", "npc_win2"];
        var d = new SkeletonDefinition("npc", _ => [new SkeletonPart("body", "npc_stand2") { Frames = frames, Pivot = new Vector2(0.5f, 0f) }]);
        d.Add("stand1", 1f, (p, t) =>
        {
            var body = p.Part(0);
            p.Frame(body, 0);
            // Two full swings that die out between 0.6 and 1, so the body ends upright.
            p.Turn(body, 6f * MathF.Sin(t * Tau * 2f) * Fade(t, 0.6f, 1f));
            p.Offset(body, new Vector2(0f, 6f * MathF.Sin(t * Tau)));
        });
        d.Add("stand2", 2.4f, (p, t) =>
        {
            var body = p.Part(0);
            // Shows the blink picture for 0.15 near the end, otherwise npc_stand2. The length of
            // 2.4 holds two whole breaths of 1.2, so the last pose meets the first.
            p.Frame(body, t is >= 2.1f and < 2.25f ? 2 : 1);
            p.Scale(body, new Vector2(1f, 1f + 0.025f * MathF.Sin(t * Tau / 1.2f)));
        });
        d.Add("happy", 1.2f, (p, t) =>
        {
            var body = p.Part(0);
            p.Frame(body, 3);
            // The absolute sine gives two hops, highest at t = 0.3 and 0.9. The scale below
            // squashes the body to 1.06 by 0.94 on the ground and returns it to 1 by 1 at the top.
            var hop = MathF.Abs(MathF.Sin(MathF.PI * t / 0.6f));
            p.Offset(body, new Vector2(0f, 40f * hop));
            p.Scale(body, new Vector2(1f + 0.06f * (1f - hop), 1f - 0.06f * (1f - hop)));
        });
        d.Add("sad", 2f, (p, t) =>
        {
            var body = p.Part(0);
            p.Frame(body, 4);
            p.Turn(body, 3f * MathF.Sin(t * Tau / 2f));
            p.Scale(body, new Vector2(1.02f, 0.95f));
            p.Tint(body, new Color(0.82f, 0.88f, 1f));
        });
        d.Add("win1", 1f, (p, t) =>
        {
            var body = p.Part(0);
            p.Frame(body, 5);
            // One jump that lands at 0.7; the Min then holds the sine at half a turn, about zero,
            // so the body stays down for the rest.
            p.Offset(body, new Vector2(0f, 60f * MathF.Sin(MathF.PI * Math.Min(t / 0.7f, 1f))));
            p.Scale(body, 0.85f + 0.15f * Ease(Tweening.Ease.OutBack, t / 0.4f));
        });
        d.Add("win2", 1f, (p, t) =>
        {
            var body = p.Part(0);
            p.Frame(body, 6);
            p.Turn(body, 8f * MathF.Sin(t * Tau * 2f));
            p.Offset(body, new Vector2(0f, 15f * MathF.Abs(MathF.Sin(t * Tau))));
        });
        return d;
    }

    private static SkeletonDefinition Logo()
    {
        var d = new SkeletonDefinition("logo", _ =>
        [
            new SkeletonPart("logo", "logo"),
            new SkeletonPart("sparkle", "fx_sparkle") { SetupVisible = false, Order = 1 },
        ]);
        d.Add("1", 1.2f, (p, t) =>
        {
            var logo = p.Part(0);
            p.Offset(logo, new Vector2(0f, 300f * (1f - Ease(Tweening.Ease.OutBounce, t / 0.8f))));
            p.Scale(logo, 0.6f + 0.4f * Ease(Tweening.Ease.OutBack, t / 0.8f));
            p.Alpha(logo, t / 0.3f);
        });
        d.Add("2", 2f, (p, t) =>
        {
            var logo = p.Part(0);
            var sparkle = p.Part(1);
            p.Scale(logo, 1f + 0.03f * MathF.Sin(t * Tau / 2f));
            p.Show(sparkle, true);
            // Crosses from -250 to 250 in the animation's 2 units of time. The alpha below is zero
            // at both ends, which hides the jump back when the animation repeats.
            p.Offset(sparkle, new Vector2(-250f + 250f * t, 40f * MathF.Sin(t * MathF.PI)));
            p.Turn(sparkle, 180f * t);
            p.Alpha(sparkle, MathF.Sin(MathF.PI * t / 2f));
        });
        return d;
    }

    private static SkeletonDefinition Praise()
    {
        var d = new SkeletonDefinition("praise", _ =>
        [
            new SkeletonPart("word", null) { Frames = ["toast_nice", "toast_cool", "toast_crazy"], SetupVisible = false },
        ]);
        d.Add("nice", 1.6f, (p, t) =>
        {
            var w = p.Part(0);
            p.Show(w, true);
            p.Frame(w, 0);
            p.Scale(w, Ease(Tweening.Ease.OutBack, t / 0.3f));
            p.Offset(w, new Vector2(0f, 60f * Math.Clamp((t - 1.1f) / 0.5f, 0f, 1f)));
            p.Alpha(w, Fade(t, 1.1f, 1.6f));
        });
        d.Add("cool", 1.6f, (p, t) =>
        {
            var w = p.Part(0);
            p.Show(w, true);
            p.Frame(w, 1);
            var inT = Ease(Tweening.Ease.OutBack, t / 0.35f);
            // Slide and tilt share one eased value, so both overshoot and settle together by 0.35;
            // the rise of 50 begins at 1.1, along with the fade.
            p.Offset(w, new Vector2(-400f * (1f - inT), 50f * Math.Clamp((t - 1.1f) / 0.5f, 0f, 1f)));
            p.Turn(w, -10f * (1f - inT));
            p.Alpha(w, Fade(t, 1.1f, 1.6f));
        });
        d.Add("crazy", 1.8f, (p, t) =>
        {
            var w = p.Part(0);
            p.Show(w, true);
            p.Frame(w, 2);
            p.Scale(w, 1.3f - 0.3f * Ease(Tweening.Ease.OutElastic, t / 0.6f));
            // The shake runs at 40 radians per unit of time, a little over six swings, and has
            // died out by 0.8.
            p.Turn(w, 8f * MathF.Sin(t * 40f) * Fade(t, 0f, 0.8f));
            p.Alpha(w, Fade(t, 1.3f, 1.8f));
        });
        return d;
    }

    private static SkeletonDefinition LevelUp()
    {
        // The burst is visible but fully transparent at setup, so it appears only as a look tints
        // it.
        var d = new SkeletonDefinition("levelup", _ =>
        [
            new SkeletonPart("burst", "fx_burst", scale: 0.8f) { SetupColor = Color.White.WithAlpha(0f) },
            new SkeletonPart("toast", "toast_levelup") { Order = 1 },
        ]);
        d.Add("achieve1", 1f, (p, t) =>
        {
            p.Scale(p.Part(1), Ease(Tweening.Ease.OutBack, t / 0.4f));
            p.Tint(p.Part(0), Color.White.WithAlpha(Math.Clamp(t / 0.4f, 0f, 1f)));
            p.Turn(p.Part(0), 60f * t);
        });
        d.Add("achieve2", 2f, (p, t) =>
        {
            p.Scale(p.Part(1), 1f + 0.04f * MathF.Sin(t * Tau));
            p.Tint(p.Part(0), Color.White.WithAlpha(0.7f));
            // Starts at 60, the angle achieve1 ends on, so the burst turns on without a jump when
            // achieve2 follows.
            p.Turn(p.Part(0), 60f + 45f * t);
        });
        return d;
    }

    private static SkeletonDefinition Explosion()
    {
        // The skin is a sprite name prefix: the default one gives BubbleExplodeBlue_0 to
        // BubbleExplodeBlue_4 and BubbleExplodeBlue_splash. Each animation shows just one of the
        // two parts.
        var d = new SkeletonDefinition("explosion", skin =>
        [
            new SkeletonPart("burst", skin + "_0") { Frames = Enumerable.Range(0, 5).Select(i => $"{skin}_{i}").ToArray(), SetupVisible = false, Order = 1 },
            new SkeletonPart("splash", skin + "_splash") { SetupVisible = false },
        ])
        { DefaultSkin = "BubbleExplodeBlue" };
        d.Add("02", 0.4f, (p, t) =>
        {
            var burst = p.Part(0);
            p.Show(burst, true);
            p.FlipBook(burst, t, 15f, loop: false);
            p.Scale(burst, 1f + 0.2f * Ease(Tweening.Ease.OutQuad, t / 0.4f));
            // Five pictures at 15f last about 0.33, so the fade begins as the last one ends.
            p.Alpha(burst, Fade(t, 0.33f, 0.4f));
        });
        d.Add("animation", 0.8f, (p, t) =>
        {
            var splash = p.Part(1);
            p.Show(splash, true);
            p.Scale(splash, 0.6f + 0.5f * Ease(Tweening.Ease.OutQuad, t / 0.5f));
            p.Alpha(splash, Fade(t, 0.3f, 0.8f));
        });
        return d;
    }

    /// <summary>
    /// Makes a skeleton of one part with one animation, the same for any skin. With zero frames a
    /// sprite must be given, because the fallback to the first frame name would index an empty
    /// array.
    /// </summary>
    private static SkeletonDefinition Single(string name, string? framePrefix, int frames, Action<SkeletonPose, float> look, string? sprite = null, bool visible = true)
    {
        var frameNames = Enumerable.Range(0, frames).Select(i => $"{framePrefix}_{i}").ToArray();
        var d = new SkeletonDefinition(name, _ =>
        [
            new SkeletonPart("main", sprite ?? frameNames[0]) { Frames = frameNames, SetupVisible = visible },
        ]);
        // The length is chosen by name and must cover the times used in the look: Bomb fades until
        // 0.6, Flash until 0.5. A name not listed gets 0.5.
        d.Add("animation", name switch { "bomb" => 0.6f, "burst" => 1.5f, _ => 0.5f }, look);
        return d;
    }

    private static void Bomb(SkeletonPose p, float t)
    {
        var main = p.Part(0);
        p.FlipBook(main, t, 10f, loop: false);
        p.Scale(main, 0.8f + 0.5f * Ease(Tweening.Ease.OutQuad, t / 0.5f));
        p.Alpha(main, Fade(t, 0.45f, 0.6f));
    }

    private static void Burst(SkeletonPose p, float t)
    {
        var main = p.Part(0);
        p.Alpha(main, t / 0.3f);
        p.Turn(main, 40f * t);
        p.Scale(main, 0.5f + 0.5f * Ease(Tweening.Ease.OutBack, t / 0.5f));
    }

    private static void Flash(SkeletonPose p, float t)
    {
        var main = p.Part(0);
        // Needed because this part is created with visible: false.
        p.Show(main, true);
        p.Scale(main, 0.4f + 1f * Ease(Tweening.Ease.OutQuad, t / 0.5f));
        p.Alpha(main, Fade(t, 0.15f, 0.5f));
    }

    private static SkeletonDefinition PropLogo()
    {
        // Here the skin is the icon's whole sprite name, not a prefix.
        var d = new SkeletonDefinition("proplogo", skin =>
        [
            new SkeletonPart("glow", "prop_select_glow") { SetupVisible = false },
            new SkeletonPart("icon", skin) { Order = 1 },
        ])
        { DefaultSkin = "prop_bomb" };
        d.Add("animation", 2f, (p, t) => p.Offset(p.Part(1), new Vector2(0f, 3f * MathF.Sin(t * Tau / 2f))));
        d.Add("animation2", 0.8f, (p, t) =>
        {
            var glow = p.Part(0);
            var icon = p.Part(1);
            // One whole wave per play, and the icon's turn makes two, so a repeat joins smoothly.
            // The glow's alpha swings between 0.2 and 1.
            var wave = MathF.Sin(t * Tau / 0.8f);
            p.Show(glow, true);
            p.Alpha(glow, 0.6f + 0.4f * wave);
            p.Scale(glow, 1f + 0.08f * wave);
            p.Scale(icon, 1.12f + 0.05f * wave);
            p.Turn(icon, 6f * MathF.Sin(t * Tau / 0.4f));
        });
        return d;
    }

    /// <summary>
    /// The order sets where each colour's three pictures sit in the line's frames, and the names
    /// form both sprite and animation names.
    /// </summary>
    private static readonly string[] LineColours = ["yellow", "purple", "blue", "red", "green"];

    private static SkeletonDefinition Line()
    {
        var frames = LineColours.SelectMany(c => Enumerable.Range(0, 3).Select(i => $"xian_{c}_{i}")).ToArray();
        var d = new SkeletonDefinition("line", _ =>
        [
            // 500 units long, growing to the right from its left end.
            new SkeletonPart("xian", frames[0]) { Frames = frames, Pivot = new Vector2(0f, 0.5f), Size = new Vector2(500f, 48f), SetupVisible = false },
            new SkeletonPart("dian", "LineEffect_dian") { SetupVisible = false, Order = 1 },
        ]);
        for (var c = 0; c < LineColours.Length; c++)
        {
            // Declared inside the loop so that each look captures its own start; capturing c would
            // leave them all with its final value. Red is colour 3, so its pictures are 9 to 11.
            var first = c * 3;
            d.Add($"xian_{LineColours[c]}", 0.15f, (p, t) =>
            {
                var line = p.Part(0);
                p.Show(line, true);
                // Each picture lasts 0.05: t = 0.12 gives 2, the third one. The remainder wraps t
                // = 0.15 back to the first instead of running into the next colour.
                p.Frame(line, first + (int)(t * 20f) % 3);
                p.Alpha(line, 0.8f + 0.2f * MathF.Sin(t * Tau / 0.15f));
            });
        }
        d.Add("dian", 0.6f, (p, t) =>
        {
            var dot = p.Part(1);
            p.Show(dot, true);
            // Size follows a sine and alpha a cosine, so the dot is brightest at t = 0 and largest
            // a quarter wave later, at 0.15.
            p.Scale(dot, 1f + 0.2f * MathF.Sin(t * Tau / 0.6f));
            p.Alpha(dot, 0.8f + 0.2f * MathF.Cos(t * Tau / 0.6f));
        });
        return d;
    }
}
