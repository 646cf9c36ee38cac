using Bubbles.Engine.Tests.UI;
using Bubbles.Engine.Text;

namespace Bubbles.Engine.Tests.Text;

/// <summary>Thai shaped with the font's own tables and broken into lines only between words.</summary>
[Collection("World")]
public sealed class ThaiLayoutTests
{
    private static (Font Font, TextLayout Layout, List<PlacedGlyph> Glyphs) Setup(UiWorld ui, string face = FontLibrary.ThaiName) =>
        (FontLibrary.Of(ui.World).Get(face)!, new TextLayout(), []);

    [Theory]
    [InlineData("รับรางวัล")]   // "Claim": its last letter must stay on the line
    [InlineData("ได้")]          // ends in a tone mark
    [InlineData("ที่นี่")]        // vowels and tones stacked
    [InlineData("น้ำ")]          // sara am after a tone
    public void A_word_measured_is_a_word_drawn_whole_on_one_line_of_that_width(string word)
    {
        using var ui = new UiWorld();
        var (font, layout, glyphs) = Setup(ui);
        var width = layout.Measure(word, font, 40, glyphs).Width;
        var measured = glyphs.Count;
        Assert.All(glyphs, g => Assert.True(g.Glyph > 0, $"U+{g.Codepoint:X4} was not shaped"));

        layout.MaxWidth = width;
        layout.MaxHeight = 60;
        layout.Truncate = true;
        var metrics = layout.Run(word, font, 40, Bubbles.Engine.Mathematics.Color.White, glyphs);
        Assert.Equal(1, metrics.LineCount);
        Assert.Equal(measured, glyphs.Count);
        Assert.Equal(width, glyphs.Max(g => g.X - 0f + g.Advance), 0);
        // Marks add no width: the advances of the glyphs are the measured width.
        Assert.Equal(width, glyphs.Sum(g => g.Advance), 2);
    }

    [Fact]
    public void Marks_sit_where_the_font_puts_them_with_its_own_forms_over_a_vowel_and_a_tall_consonant()
    {
        using var ui = new UiWorld();
        var (font, layout, glyphs) = Setup(ui);
        var face = font.Primary;
        layout.Measure("ญี่", font, 40, glyphs);
        Assert.Equal(3, glyphs.Count);
        // A tone over an upper vowel takes the font's raised form, not its plain one.
        Assert.NotEqual(face.GlyphIndex(0x0E48), glyphs[2].Glyph);
        layout.Measure("ป่", font, 40, glyphs);
        // Over the tall stroke of po pla the font uses its narrow, left-set form.
        Assert.NotEqual(face.GlyphIndex(0x0E48), glyphs[1].Glyph);
        layout.Measure("ฐุ", font, 40, glyphs);
        // Under tho than the tail goes so the vowel fits.
        Assert.NotEqual(face.GlyphIndex(0x0E10), glyphs[0].Glyph);
    }

    public static TheoryData<string, string[], float> Sentences => new()
    {
            // Word lists a little finer than a dictionary's (compounds split), so any real word boundary may end a line.
        { "ใช้ระเบิดเพื่อทำลายอัญมณีได้มากกว่า", ["ใช้", "ระเบิด", "เพื่อ", "ทำลาย", "อัญ", "มณี", "ได้", "มาก", "กว่า"], 200 },
        { "คลิกที่อัญมณีสีเดียวกันสองชิ้นหรือมากกว่าเพื่อเคลียร์", ["คลิก", "ที่", "อัญ", "มณี", "สี", "เดียว", "กัน", "สอง", "ชิ้น", "หรือ", "มาก", "กว่า", "เพื่อ", "เคลียร์"], 260 },
        { "ระเบิด: คลิกที่อัญมณีเพื่อเคลียร์อัญมณีที่อยู่ติดกัน", ["ระเบิด: ", "คลิก", "ที่", "อัญ", "มณี", "เพื่อ", "เคลียร์", "อัญ", "มณี", "ที่", "อยู่", "ติด", "กัน"], 230 },
    };

    [Theory]
    [MemberData(nameof(Sentences))]
    public void Lines_break_between_words_and_never_inside_one(string sentence, string[] words, float width)
    {
        using var ui = new UiWorld();
        var (font, layout, glyphs) = Setup(ui);
        var boundaries = new HashSet<int>();
        var at = 0;
        foreach (var w in words) { boundaries.Add(at); at += w.Length; }
        Assert.Equal(sentence.Length, at);

        layout.MaxWidth = width;
        var metrics = layout.Run(sentence, font, 36, Bubbles.Engine.Mathematics.Color.White, glyphs);
        Assert.True(metrics.LineCount >= 2, "the sentence wraps");
        for (var line = 1; line < metrics.LineCount; line++)
        {
            var start = glyphs.Where(g => g.Line == line).Min(g => g.Cluster);
            Assert.True(boundaries.Contains(start), $"line {line + 1} starts inside a word: \"{sentence[start..]}\"");
        }
        Assert.All(glyphs, g => Assert.True(g.X + g.Advance <= width + 0.5f));
    }
}
