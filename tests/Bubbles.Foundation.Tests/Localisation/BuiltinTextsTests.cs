/*
 * Checks the built-in text table: the same keys in every language, a sample of exact texts, the
 * answer for an unknown language, and the labels of the language list. Lookup takes a language and
 * a key, while MapOf gives a language's whole map, which lets the tests compare its key set.
 */
using Bubbles.Foundation.Localisation;

namespace Bubbles.Foundation.Tests.Localisation;

public sealed class BuiltinTextsTests
{
    /// <summary>
    /// The full key set, written out by hand. A key added to or dropped from the table must be
    /// changed here as well.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Goal", "PLAY", "Now", "Level", "Core", "RemainingGems", "RewardScore", "LOADING", "NEWLEVEL", "PAUSE",
        "AGAIN", "CONTINUE", "GuideTips", "OK", "GuideTite", "GuideBomb", "GuideRefresh", "GuideColorCleaner",
        "GuideFullScreenClear", "YOUFAIL", "SKIP", "GIVE UP", "ACHIEVEGOALS", "CONTACTUS", "MailTips", "LuckySlot",
        "COPY",
    ];

    /// <summary>
    /// Built from the enum itself, so a new LanguageType member is tested without editing this
    /// class.
    /// </summary>
    public static TheoryData<LanguageType> Languages() => new(Enum.GetValues<LanguageType>());

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_has_a_text_in_every_language(LanguageType language)
    {
        var map = BuiltinTexts.MapOf(language)!;

        // Both sides are sorted because map order does not matter; comparing whole lists catches
        // extra keys as well as missing ones.
        Assert.Equal(Keys.Order(StringComparer.Ordinal), map.Keys.Order(StringComparer.Ordinal));
        Assert.All(Keys, key => Assert.False(string.IsNullOrWhiteSpace(BuiltinTexts.Lookup(language, key))));
    }

    /// <summary>
    /// Texts are compared character for character, including the line break and the double space. A
    /// key need not equal its English text: "GIVE UP" shows "DON'T GIVE UP".
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, "LuckySlot", "LUCKY\nSLOT")]
    [InlineData(LanguageType.English, "GIVE UP", "DON'T GIVE UP")]
    [InlineData(LanguageType.English, "GuideColorCleaner", "Color cleaner:Randomil clear gems  of one color.")]
    [InlineData(LanguageType.Thai, "PAUSE", "หยุดชั่วคราว")]
    [InlineData(LanguageType.Vietnamese, "CONTACTUS", "LIÊN HỆ CHÚNG TÔI")]
    [InlineData(LanguageType.Brazilian, "RewardScore", "Recompensa de Pontuação")]
    [InlineData(LanguageType.Filipino, "OK", "SIGE")]
    [InlineData(LanguageType.Malaysian, "Level", "Tahap")]
    [InlineData(LanguageType.Indonesian, "GuideTite", "cara bermain")]
    [InlineData(LanguageType.Thai, "COPY", "คัดลอก")]
    public void Texts_are_the_table_s_own(LanguageType language, string key, string expected) =>
        Assert.Equal(expected, BuiltinTexts.Lookup(language, key));

    /// <summary>
    /// The values run from 0 to 6, so -1 and 7 are the nearest ones outside.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(7)]
    public void A_language_outside_the_seven_gives_NA(int language) =>
        Assert.Equal("N/A", BuiltinTexts.Lookup((LanguageType)language, "PLAY"));

    /// <summary>
    /// A label's position is its language's number: Thai is 3, and "TH" stands at index 3.
    /// </summary>
    [Fact]
    public void The_drop_down_labels_follow_the_language_order() =>
        Assert.Equal(["EN", "ID", "BR", "TH", "MY", "PH", "VN"], BuiltinTexts.languagesTips);
}
