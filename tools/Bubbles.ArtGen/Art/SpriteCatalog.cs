/*
 * Builds the list of sprites that the generator can draw. All passes one shared list through the
 * Add methods, each of which appends its own group, and then rejects duplicate names. Adding a
 * sprite paints nothing: each entry carries its size, description and a callback that runs when
 * SpriteWriter.Render hands it a canvas. The callbacks therefore run after the Add methods have
 * returned, and may only capture values that no longer change. The code here also holds the bubble
 * group: colour bubbles, prop bubbles and the rings that are laid around or over them.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>Every sprite the game uses, grouped by the screens that show them.</summary>
internal static partial class SpriteCatalog
{
    public const int BubbleSize = 96;

    /// <summary>
    /// The order of the Add calls is the order in which sprites are rendered and reach the contact
    /// sheets; the manifest sorts by name on its own. Each call builds a new list.
    /// </summary>
    public static List<Sprite> All()
    {
        var list = new List<Sprite>();
        AddBubbles(list);
        AddEffects(list);
        AddUi(list);
        AddIcons(list);
        AddProps(list);
        AddCharacter(list);
        AddTexts(list);
        AddBackgrounds(list);
        AddGuide(list);
        AddRewards(list);
        AddTasks(list);
        // Names are the manifest's keys and the mock-up's lookup keys, so they must be unique
        // across all groups. The comparison is case sensitive, and a clash stops the run before
        // any sprite is written.
        var dup = list.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (dup is not null)
        {
            throw new InvalidOperationException("two sprites are named " + dup.Key);
        }
        return list;
    }

    private static readonly string[] ColourNames = ["Yellow", "Orange", "Blue", "Red", "Green"];

    /// <summary>The mark that tells each colour apart without relying on hue.</summary>
    private static SKPath ColourMark(int colour, float cx, float cy, float s) => colour switch
    {
        1 => Gfx.Rounded(Gfx.Star(cx, cy, s * 1.05f, s * 0.47f), 2.5f),
        2 => Gfx.Rounded(Gfx.Diamond(cx, cy, s), 3f),
        3 => Gfx.Drop(cx, cy, s * 0.98f),
        4 => Gfx.Heart(cx, cy + (s * 0.05f), s * 0.9f),
        5 => Gfx.Clover(cx, cy - (s * 0.08f), s * 0.82f),
        _ => throw new ArgumentOutOfRangeException(nameof(colour)),
    };

    /// <summary>
    /// Indexed by colour - 1 and used only in the description text, so the order must follow the
    /// cases of ColourMark: colour 4 gives index 3, "heart".
    /// </summary>
    private static readonly string[] MarkNames = ["star", "diamond", "drop", "heart", "clover"];

    private static void AddBubbles(List<Sprite> list)
    {
        const int n = BubbleSize;
        // 96 / 2 - 2 = 46, which leaves a 2 pixel margin between the sphere and the edge of the
        // sprite.
        const float r = (n / 2f) - 2f;
        for (int colour = 1; colour <= 5; colour++)
        {
            // A for loop has one variable for all its turns. The drawing callback runs after the
            // loop, when colour is already 6 and ColourMark would throw, so each turn captures its
            // own copy.
            int k = colour;
            var pal = Palette.BubbleColours[k - 1];
            string name = "bubble_" + pal.Name;
            // The two ids tie one picture to two cell values: colour 3 gets 13 and 33.
            list.Add(new Sprite(name, "bubbles", n, n,
                $"{pal.Name} bubble (colour {k}) with a white {MarkNames[k - 1]} mark; normal, chained and block cells of colour {k}",
                c =>
                {
                    Gfx.Sphere(c, n / 2f, n / 2f, r, pal);
                    // The mark sits 3 pixels below the centre, at y = 51, with a size of about 21
                    // (46 * 0.46). The path is created on each draw and disposed once it is
                    // painted.
                    using var mark = ColourMark(k, n / 2f, (n / 2f) + 3f, r * 0.46f);
                    Gfx.Mark(c, mark, pal);
                })
            { Ids = [10 + k, 30 + k] });
        }

        // Sets no Ids, unlike the colour and prop bubbles, so this sprite is found by its name
        // alone.
        list.Add(new Sprite("ui_p", "bubbles", n, n,
            "cash bubble: a red bubble (colour 4) carrying a gold dollar coin; shown for colour 4 while cash is switched on",
            c =>
            {
                Gfx.Sphere(c, n / 2f, n / 2f, r, Palette.Red);
                DrawCoin(c, n / 2f, (n / 2f) + 3f, r * 0.52f, "$");
            }));

        // Prop bubbles 21..27 share a purple pearl with the effect's symbol.
        (int id, string name, string what, Action<SKCanvas, float, float, float> icon)[] props =
        [
            (21, "bubble_prop_row", "prop bubble 21: clears its row", (c, x, y, s) => ArrowPair(c, x, y, s, horizontal: true)),
            (22, "bubble_prop_col", "prop bubble 22: clears its column", (c, x, y, s) => ArrowPair(c, x, y, s, horizontal: false)),
            (23, "bubble_prop_rowcol", "prop bubble 23: clears its row and column", (c, x, y, s) => { ArrowPair(c, x, y, s, true); ArrowPair(c, x, y, s, false); }),
            (24, "bubble_prop_bomb", "prop bubble 24: bomb, clears the area around it", (c, x, y, s) => DrawBomb(c, x, y + (s * 0.12f), s * 0.78f)),
            (25, "bubble_prop_colorclean", "prop bubble 25: colour clean, clears one colour", (c, x, y, s) => DrawBolt(c, x, y, s * 0.95f)),
            (26, "bubble_prop_fullclean", "prop bubble 26: full clean, clears every bubble", (c, x, y, s) => DrawSparkles(c, x, y, s)),
            (27, "bubble_prop_refresh", "prop bubble 27: refresh, recolours every bubble", (c, x, y, s) => DrawRefreshArrows(c, x, y, s * 0.78f, SKColors.White)),
        ];
        foreach (var p in props)
        {
            var prop = p;
            list.Add(new Sprite(prop.name, "bubbles", n, n, prop.what, c =>
            {
                Gfx.Sphere(c, n / 2f, n / 2f, r, Palette.Purple);
                // Each icon gets a centre 2 pixels below the middle and a base size of about 25
                // (46 * 0.55). The entries in the table scale that further to balance the shapes:
                // the bomb uses 0.78 of it, about 20.
                prop.icon(c, n / 2f, (n / 2f) + 2f, r * 0.55f);
            })
            { Ids = [prop.id] });
        }

        // 16 pixels wider than a bubble, so when both are centred on the same point the ring
        // sprite extends 8 pixels past it on each side. That gives room for strokes outside the
        // bubble's radius of 46.
        const int ring = 112;
        list.Add(new Sprite("SelectBubble", "bubbles", ring, ring,
            "background ring behind a bubble that needs one clear (centred on the bubble)",
            c =>
            {
                float cx = ring / 2f;
                using (var glow = Gfx.Stroke(Gfx.White(0.35f), 7f))
                {
                    glow.MaskFilter = Gfx.Blur(3f);
                    c.DrawCircle(cx, cx, 50f, glow);
                }
                using var edge = Gfx.Stroke(Gfx.White(0.55f), 2.5f);
                c.DrawCircle(cx, cx, 51f, edge);
            }));
        list.Add(new Sprite("ChainBubble", "bubbles", 128, 128,
            "background ring of a chained bubble (two clears needed): a steel chain around the bubble (centred on the bubble)",
            c => DrawChainRing(c, 64f, 64f, 50f)));
        list.Add(new Sprite("bubble_select", "bubbles", ring, ring,
            "highlight over a bubble while its group is being cleared (selectImg)",
            c =>
            {
                float cx = ring / 2f;
                // The stops are fractions of the radius 55: transparent up to 38.5, brightest near
                // 47, and transparent again at 55. The glow thus peaks at the bubble's rim and
                // leaves its middle visible.
                using var glow = Gfx.Fill(Gfx.Radial(cx, cx, 55f, [Gfx.White(0f), Gfx.White(0f), new SKColor(0xFF, 0xF8, 0xC0, 0xE0), Gfx.White(0f)], [0f, 0.7f, 0.85f, 1f]));
                c.DrawCircle(cx, cx, 55f, glow);
                using var edge = Gfx.Stroke(new SKColor(0xFF, 0xFF, 0xF0, 0xFF), 3.5f);
                c.DrawCircle(cx, cx, 48f, edge);
            }));
    }

    private static void DrawChainRing(SKCanvas c, float cx, float cy, float radius)
    {
        // Must stay even. The links are drawn in two alternating passes, and with an odd count the
        // first and last links would be neighbours in the same pass.
        const int links = 14;
        var steel = new Palette("steel", new SKColor(0xF4, 0xF7, 0xFA), new SKColor(0xA9, 0xB4, 0xC2), new SKColor(0x4E, 0x58, 0x68));
        // The even links are drawn first and the odd ones over them. Neighbours sit about 22
        // pixels apart at radius 50 but are up to 26 long, so each odd link overlaps the even
        // links on both sides and the chain looks interlocked.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = pass; i < links; i += 2)
            {
                double a = i * 2 * Math.PI / links;
                float x = cx + (float)(Math.Cos(a) * radius);
                float y = cy + (float)(Math.Sin(a) * radius);
                c.Save();
                c.Translate(x, y);
                // The extra 90 degrees turns the long axis along the circle. The link at angle 0,
                // on the far right, therefore stands upright instead of pointing outwards.
                c.RotateDegrees((float)(a * 180 / Math.PI) + 90f);
                var oval = new SKRect(-13f, -6.5f, 13f, 6.5f);
                if (pass == 1)
                {
                    oval = new SKRect(-12f, -5f, 12f, 5f);
                }
                using (var shadow = Gfx.Stroke(Gfx.Black(0.4f), 6f))
                {
                    shadow.MaskFilter = Gfx.Blur(1.5f);
                    c.DrawOval(oval, shadow);
                }
                // The strokes follow the same oval from wide to narrow. Body at 3.5 over dark at
                // 5.5 leaves a 1 pixel dark outline on both sides, so changing the order would
                // hide the outline or the shine.
                using (var dark = Gfx.Stroke(steel.Dark, 5.5f))
                {
                    c.DrawOval(oval, dark);
                }
                using (var body = Gfx.Stroke(steel.Base, 3.5f))
                {
                    c.DrawOval(oval, body);
                }
                using (var shine = Gfx.Stroke(steel.Light, 1.4f))
                {
                    // Runs from 190 to 300 degrees, clockwise from the right, which is the upper
                    // left of the oval in the link's own rotated space. The highlight therefore
                    // turns with the link.
                    c.DrawArc(new SKRect(oval.Left, oval.Top, oval.Right, oval.Bottom), 190f, 110f, false, shine);
                }
                // Undoes this link's translation and rotation; without it they would add up from
                // link to link.
                c.Restore();
            }
        }
    }
}
