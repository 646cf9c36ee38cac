/*
 * Checks how text becomes coloured runs and placed glyphs, from tag parsing down to measured
 * labels. The parser test calls RichText directly, while the Thai and wrapping tests take their
 * fonts from a UiWorld, whose resources are the repository's assets. The last test builds its own
 * host over an empty directory, to see what a label does when no font can be loaded. Measurements
 * are compared with each other or with the label's width, so the tests hold no absolute glyph
 * sizes.
 */
using Bubbles.Engine.Markup;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Text;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Tests.UI;

[Collection("World")]
public sealed class TextTests
{
    /// <summary>
    /// The colour expected wherever no tag applies; it prints as FFFFFFFF in the expected values.
    /// </summary>
    private static readonly Color Base = Color.White;

    /// <summary>
    /// Columns are the input, the text of the runs and their colours as RRGGBBAA. Six digits imply
    /// full alpha, so #FF0000 gives FF0000FF, while eight carry their own, as in 00FF0080. A
    /// closing tag restores the enclosing colour: in the nested row a is red, b is blue and c is
    /// red again. A code of the wrong length, a digit that is not hexadecimal, a tag without its
    /// bracket or a stray closing tag stays as literal text in the base colour.
    /// </summary>
    public static TheoryData<string, string[], string[]> TagCases => new()
    {
        { "plain", ["plain"], ["FFFFFFFF"] },
        { "a<color=#FF0000>red</color>b", ["a", "red", "b"], ["FFFFFFFF", "FF0000FF", "FFFFFFFF"] },
        { "<color=#00FF0080>half</color>", ["half"], ["00FF0080"] },
        { "<color=\"#19D71E\">3</color>/10", ["3", "/10"], ["19D71EFF", "FFFFFFFF"] },
        { "<color=#FF0000>a<color=#0000FF>b</color>c</color>", ["a", "b", "c"], ["FF0000FF", "0000FFFF", "FF0000FF"] },
        { "<color=#12>x</color>", ["<color=#12>x</color>"], ["FFFFFFFF"] },
        { "<color=#FF0000 unclosed", ["<color=#FF0000 unclosed"], ["FFFFFFFF"] },
        { "stray </color> tag", ["stray </color> tag"], ["FFFFFFFF"] },
        { "<color=#GGGGGG>x", ["<color=#GGGGGG>x"], ["FFFFFFFF"] },
        { "<color=#FF0000>open to the end", ["open to the end"], ["FF0000FF"] },
    };

    [Theory]
    [MemberData(nameof(TagCases))]
    public void Colour_tags_become_runs_and_malformed_ones_stay_as_text(string text, string[] runs, string[] colours)
    {
        var parsed = RichText.Parse(text, Base);
        Assert.Equal(runs, parsed.Select(r => r.Text));
        // Two hexadecimal digits per channel make a wrong colour readable in the failure message
        // and cover alpha too.
        Assert.Equal(colours, parsed.Select(r => $"{r.Color.RByte:X2}{r.Color.GByte:X2}{r.Color.BByte:X2}{r.Color.AByte:X2}"));
    }

    [Fact]
    public void Thai_marks_take_no_width_and_sit_on_their_base_in_the_font_s_own_forms()
    {
        using var ui = new UiWorld();
        var lib = FontLibrary.Of(ui.World);
        var font = lib.Get(FontLibrary.ThaiName)!;
        var layout = new TextLayout();
        var glyphs = new List<PlacedGlyph>();
        // The same two consonants without marks give the reference width that the marked text must
        // match.
        var bare = layout.Measure("นน", font, 40, glyphs).Width;
        var marked = layout.Measure("นี่นี่", font, 40, glyphs).Width;
        Assert.Equal(bare, marked, 3);
        // Two consonants with two marks each give 2 x 3 = 6 glyphs, in the order consonant, vowel,
        // tone, which the indexes below depend on.
        Assert.Equal(6, glyphs.Count);
        var vowel = glyphs[1];
        var tone = glyphs[2];
        Assert.Equal(0, vowel.Advance);
        // Each mark is placed over its consonant, where the font's positioning puts it.
        Assert.InRange(vowel.X, glyphs[0].X, glyphs[0].X + glyphs[0].Advance);
        Assert.InRange(tone.X, glyphs[0].X, glyphs[0].X + glyphs[0].Advance);
        // A tone over a vowel is the font's raised form, so it clears the vowel.
        Assert.NotEqual(font.Primary.GlyphIndex(0x0E48), tone.Glyph);
        // Over a tall consonant the font's narrow form; under one with a tail the consonant loses its tail.
        layout.Measure("ป่ญุ", font, 40, glyphs);
        // The glyphs now follow the new string: index 1 is the tone over the first consonant and
        // index 2 is the second consonant, U+0E0D.
        Assert.NotEqual(font.Primary.GlyphIndex(0x0E48), glyphs[1].Glyph);
        Assert.NotEqual(font.Primary.GlyphIndex(0x0E0D), glyphs[2].Glyph);
        // The colon is missing from the Thai face and comes from the fallback chain.
        layout.Measure("ก:", font, 40, glyphs);
        // Index 1 is the colon, so its face tells which font in the chain supplied it.
        Assert.Equal("NotoSans-Regular", glyphs[1].Face.Name);
    }

    [Fact]
    public void Every_script_of_the_demo_draws_from_some_face_and_wraps_inside_its_width()
    {
        using var ui = new UiWorld();
        var font = FontLibrary.Of(ui.World).Default;
        foreach (var s in new[] { "Chạm bong bóng", "Нажмите на пузыри", "バブルをタップしてコインを獲得", "แตะฟองสบู่: ที่นี่" })
            foreach (var rune in s.EnumerateRunes())
                Assert.True(rune.Value == ' ' || font.CanDraw(rune.Value), $"U+{rune.Value:X4} of '{s}' has no glyph");

        var label = UiWorld.Rect(ui.Root, "Label", new System.Numerics.Vector2(200, 400)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
        // At size 30 the text is far wider than the 200 units of its box, which forces the
        // wrapping checked below.
        label.FontSize = 30;
        label.Value = "バブルをタップしてコインを獲得 and words that wrap";
        // Counts the lines that hold at least one glyph, since line numbers are read from the
        // glyphs themselves.
        var lines = label.Glyphs.Select(g => g.Line).Distinct().Count();
        Assert.True(lines >= 3);
        // The half unit above 200 allows for rounding in the summed advances.
        Assert.All(label.Glyphs, g => Assert.True(g.X + g.Advance <= 200.5f));
        // The preferred width is that of the unwrapped text, so it exceeds the box even though no
        // wrapped line does.
        Assert.True(label.PreferredWidth > 200);
        // The bottom of the first line serves as the line height, so three lines would give three
        // times that value.
        Assert.Equal(lines * label.Glyphs[0].LineBottom, label.PreferredHeight, 1);
    }

    [Fact]
    public void Without_font_files_texts_lay_out_empty_and_the_error_is_logged()
    {
        // A new empty directory as the resource root guarantees that no font file is found.
        var dir = Directory.CreateTempSubdirectory("nofonts").FullName;
        var errors = new List<string>();
        // Subscribed before the host is built, so an error logged at any point from there on is
        // caught.
        Bubbles.Engine.Logging.Log.MessageReceived += e => errors.Add(e.Message);
        try
        {
            using var host = new Bubbles.Engine.Hosting.HeadlessHost(new Bubbles.Engine.Core.World(resources: new Bubbles.Engine.Resources.ResourceStore(dir)));
            var canvas = Canvas.CreateRoot("UICanvas");
            var label = UiWorld.Rect(canvas.Transform, "Label", new System.Numerics.Vector2(200, 50)).GameObject.AddComponent<Bubbles.Engine.UI.Text>();
            label.Value = "Hello";
            UiWorld.Box(canvas.Transform, "Box", new System.Numerics.Vector2(10, 10));
            host.Step();
            // Holds for an empty glyph list as well as for glyphs whose face lacks the character;
            // what must not appear is a glyph that can really be drawn.
            Assert.DoesNotContain(label.Glyphs, g => g.Face.HasGlyph(g.Codepoint));
            Assert.Contains(errors, m => m.Contains("NotoSans-Regular", StringComparison.Ordinal));
            // The box accounts for the single quad, which shows that drawing goes on without fonts
            // and that the label adds no quad of its own.
            Assert.Single(DrawList.Of(host.World).Commands.ToArray(), c => c.Kind == DrawCommandKind.Quad);
        }
        finally
        {
            // The host is disposed on leaving the try block, so the directory is deleted after the
            // world that reads from it has ended.
            Directory.Delete(dir, true);
        }
    }
}
