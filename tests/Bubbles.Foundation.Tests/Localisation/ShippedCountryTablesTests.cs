/*
 * Checks the localisation data shipped beside the executable: the ZuLanguages text table and the
 * ZuCountry table, both loaded through one shared ResourceStore. The language tests walk the rows
 * and apply the selectors in Columns, so a language is covered here only if it has a selector
 * there. Most checks are on the data alone; the font test also builds a world with a canvas and a
 * label and inspects the glyphs the label produces.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Resources;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.TestSupport;

namespace Bubbles.Foundation.Tests.Localisation;

public sealed class ShippedCountryTablesTests
{
    private static readonly ResourceStore Assets = ResourceStore.NextToExecutable();

    private static ZuLanguages Languages => Assets.LoadJson("ZuLanguages", ResourceTablesJsonContext.Default.ZuLanguages)!;

    private static readonly Func<ZuLanguagesData, string>[] Columns =
    [
        r => r.Chinese, r => r.English, r => r.Russian, r => r.Filipino, r => r.Korean, r => r.Malay,
        r => r.Portuguese, r => r.Japanese, r => r.Thai, r => r.Spanish, r => r.Indonesian, r => r.Vietnamese,
    ];

    /// <summary>
    /// Assert.Single fails on two matches as well as on none, so a duplicated key is caught here
    /// too.
    /// </summary>
    [Theory]
    [InlineData("ComeBackTomorrow")]
    [InlineData("UnlockThisCard")]
    [InlineData("Freetimes")]
    [InlineData("Dayx")]
    [InlineData("Checkin7days")]
    [InlineData("Claim")]
    [InlineData("invite_x_friends")]
    public void Every_key_the_reward_views_ask_for_is_in_the_table(string key) =>
        Assert.Single(Languages.dataArray, r => r.Key == key);

    [Fact]
    public void Every_row_has_all_twelve_languages_and_keeps_its_placeholders_and_sevens()
    {
        var rows = Languages.dataArray;
        // Keys must be unique, because lookups such as the Single at the end of this test throw on
        // a duplicate.
        Assert.Equal(rows.Length, rows.Select(r => r.Key).Distinct().Count());
        foreach (var row in rows)
        {
            var texts = Columns.Select(c => c(row)).ToArray();
            Assert.All(texts, t => Assert.False(string.IsNullOrWhiteSpace(t), row.Key));
            var english = row.English;
            foreach (var text in texts)
            {
                Assert.Equal(english.Contains("{0}"), text.Contains("{0}"));
                // Counting braces catches what the {0} check misses: if the English has {0} and
                // {1}, a translation with only {0} passes the line above but has one brace instead
                // of two.
                Assert.True(text.Count(ch => ch == '{') == english.Count(ch => ch == '{'), $"{row.Key}: {text}");
            }
        }
        // The number must stay the digit 7 in all the languages; a translation that spells it out
        // as a word fails.
        Assert.All(Columns, c => Assert.Contains("7", c(rows.Single(r => r.Key == "Checkin7days"))));
    }

    [Fact]
    public void Every_text_of_the_table_is_drawn_from_the_shipped_fonts()
    {
        using var world = new GameWorld();
        var canvas = Canvas.CreateRoot("UICanvas");
        var label = GameObject.Create<RectTransform>("Label", canvas.Transform).AddComponent<Text>();
        ((RectTransform)label.Transform).SizeDelta = new System.Numerics.Vector2(4000, 400);
        // Collected over the whole table, so one failing run lists all the missing characters with
        // their row and text.
        var missing = new List<string>();
        foreach (var row in Languages.dataArray)
        {
            foreach (var text in Columns.Select(c => c(row)))
            {
                label.Value = text;
                // The step comes between setting the text and reading Glyphs, so that the glyphs
                // belong to this text and not to the previous one.
                world.Step();
                missing.AddRange(label.Glyphs.Where(g => !char.IsWhiteSpace((char)g.Codepoint) && !g.Face.HasGlyph(g.Codepoint))
                    .Select(g => $"{row.Key}: '{char.ConvertFromUtf32(g.Codepoint)}' in \"{text}\""));
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_country_table_has_a_row_for_every_country_but_none()
    {
        var countries = Assets.LoadJson("ZuCountry", ResourceTablesJsonContext.Default.ZuCountry)!.dataArray.Select(r => r.countrycode).ToHashSet();
        var expected = Enum.GetNames<CountryCode>().Where(n => n != "NONE").ToHashSet();
        // Sets are compared, so row order does not matter, while a missing country and an unknown
        // code both fail.
        Assert.Equal(expected, countries);
    }

    [Fact]
    public void Format_keys_format()
    {
        // Formatting with a single argument throws on a {1}, and an escaped {{0}} would come out
        // as a literal {0} and fail the assertion.
        foreach (var row in Languages.dataArray.Where(r => r.English.Contains("{0}")))
            foreach (var column in Columns)
                Assert.DoesNotContain("{0}", string.Format(System.Globalization.CultureInfo.InvariantCulture, column(row), 3));
    }
}
