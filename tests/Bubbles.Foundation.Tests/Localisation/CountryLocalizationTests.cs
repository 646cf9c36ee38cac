/*
 * Checks how CountryLocalization settles on a country and which text column follows from it. A
 * stored country comes first, then the device language, and for a language that does not settle
 * it, an answer from the host locale that arrives later. LocaleFixture supplies the world, the
 * device culture, a host locale that answers when told to, and the captured logs. It must be made
 * before CountryLocalization.Instance is read, since that reading starts the choice.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.Resources;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Foundation.Tests.Localisation;

public sealed class CountryLocalizationTests
{
    /// <summary>
    /// The match is on the language and not the region: es-ES and es-MX both give AR, and zh-TW
    /// gives ZH.
    /// </summary>
    [Theory]
    [InlineData("es-ES", CountryCode.AR, "Vuelve mañana")]
    [InlineData("es-MX", CountryCode.AR, "Vuelve mañana")]
    [InlineData("zh-CN", CountryCode.ZH, "明天再来")]
    [InlineData("zh-TW", CountryCode.ZH, "明天再来")]
    [InlineData("ja-JP", CountryCode.JP, "また明日来てね")]
    [InlineData("ko-KR", CountryCode.KR, "내일 다시 오세요")]
    [InlineData("ru-RU", CountryCode.RU, "Возвращайтесь завтра")]
    [InlineData("pt-BR", CountryCode.BR, "Volte amanhã")]
    [InlineData("th-TH", CountryCode.TH, "กลับมาใหม่พรุ่งนี้")]
    [InlineData("id-ID", CountryCode.ID, "Kembali lagi besok")]
    [InlineData("vi-VN", CountryCode.VN, "Hãy quay lại vào ngày mai")]
    public void The_device_language_picks_the_country_and_its_column(string culture, CountryCode expected, string text)
    {
        using var f = new LocaleFixture(culture);
        var texts = CountryLocalization.Instance;

        Assert.Equal(expected, texts._eCountryCode);
        Assert.Equal(expected.ToString(), texts._countryCode);
        Assert.Equal(text, texts.GetText("ComeBackTomorrow"));
        Assert.Equal(expected == CountryCode.TH, texts.IsThai());
        // Derived, not chosen: nothing is stored until the player picks.
        Assert.False(f.World.Preferences.HasKey(CountryLocalization.LanguagesKey));
    }

    /// <summary>
    /// The host's answer may use the region too, so en-PH gives PH while en-US stays at NONE with
    /// English text.
    /// </summary>
    [Theory]
    [InlineData("ms-MY", CountryCode.MY, "Kembali esok")]
    [InlineData("en-PH", CountryCode.PH, "Bumalik ka bukas")]
    [InlineData("en-US", CountryCode.NONE, "Come back tomorrow")]
    public void Another_device_language_waits_for_the_host_locale(string answer, CountryCode expected, string text)
    {
        using var f = new LocaleFixture("en-GB");
        var texts = CountryLocalization.Instance;
        Assert.Equal(CountryCode.NONE, texts._eCountryCode);
        // Reading Instance has already sent the one query; Answer below completes it.
        Assert.Equal(1, f.HostLocale.Queries);

        f.HostLocale.Answer(answer);

        Assert.Equal(expected, texts._eCountryCode);
        Assert.Equal(text, texts.GetText("ComeBackTomorrow"));
    }

    [Fact]
    public void A_stored_country_ignores_the_device_language()
    {
        using var f = new LocaleFixture("ru-RU");
        // Stored before Instance is first read, because that is when the choice is made. The
        // Russian device is then ignored and the host is not asked.
        f.World.Preferences.SetInt(CountryLocalization.LanguagesKey, (int)CountryCode.PH);

        var texts = CountryLocalization.Instance;

        Assert.Equal(CountryCode.PH, texts._eCountryCode);
        Assert.Equal("PH", texts._countryCode);
        Assert.Equal("Kunin", texts.GetText("Claim"));
        Assert.Equal(0, f.HostLocale.Queries);
    }

    [Fact]
    public void A_country_chosen_before_the_late_answer_stands()
    {
        using var f = new LocaleFixture("de-DE");
        // This first read sends the query, so an answer is still due when the player's choice is
        // made.
        var texts = CountryLocalization.Instance;

        texts.SetCountry(CountryCode.TH);
        f.HostLocale.Answer("ms-MY");

        Assert.Equal(CountryCode.TH, texts._eCountryCode);
        // The default of -1 tells a missing entry apart from a stored country.
        Assert.Equal((int)CountryCode.TH, f.World.Preferences.GetInt(CountryLocalization.LanguagesKey, -1));
    }

    [Fact]
    public void Missing_keys_and_missing_tables_give_empty_text()
    {
        // The block ends the first fixture before the second one is made, so the two worlds do not
        // overlap.
        using (var f = new LocaleFixture("en-US"))
        {
            Assert.Equal("", CountryLocalization.Instance.GetText("NoSuchKey"));
        }

        using var empty = new TempAssets();
        using var g = new LocaleFixture("en-US", empty.Store);
        // With no table files at all, start-up reports failure through _initSuccess, and GetText
        // still returns empty text instead of throwing.
        Assert.False(CountryLocalization.Instance._initSuccess);
        Assert.Equal("", CountryLocalization.Instance.GetText("Claim"));
    }

    [Fact]
    public void A_malformed_language_table_is_reported_and_a_repeated_key_keeps_its_first_row()
    {
        using var assets = new TempAssets();
        // A broken country table is only a warning; _initSuccess is still true below because the
        // language table could be read.
        assets.Write("ZuCountry.json", "{ not json");
        // Of the four rows two remain: the second "Claim" is dropped as a repeat and the last row
        // has no key. "Claim" has no Thai cell and "Open" a blank one, so both kinds of gap are
        // covered.
        assets.Write("ZuLanguages.json", """
            { "dataArray": [
              { "key": "Claim", "english": "Claim" },
              { "key": "Claim", "english": "Take" },
              { "key": "Open", "english": "Open", "thai": "" },
              { "english": "no key" }
            ] }
            """);
        using var f = new LocaleFixture("th-TH", assets.Store);
        var texts = CountryLocalization.Instance;

        Assert.True(texts._initSuccess);
        Assert.Equal(2, texts.locations.Count);
        Assert.Equal("Claim", texts.GetText("Claim"));
        // An empty cell shows the English text rather than nothing.
        Assert.Equal("Open", texts.GetText("Open"));
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "\"Claim\" appears more than once"));
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "\"ZuCountry\" is not valid JSON"));
    }

    /// <summary>
    /// No CountryCode has the value 99, so the choice falls back to the Japanese device language as
    /// if nothing were stored.
    /// </summary>
    [Fact]
    public void An_unknown_stored_country_is_reported_and_derived_again()
    {
        using var f = new LocaleFixture("ja-JP");
        f.World.Preferences.SetInt(CountryLocalization.LanguagesKey, 99);

        Assert.Equal(CountryCode.JP, CountryLocalization.Instance._eCountryCode);
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "99"));
    }

    /// <summary>
    /// A resource folder of its own on disk, removed on Dispose. Declare it before the fixture that
    /// uses it: using variables are disposed in reverse order, so the folder then outlives the
    /// fixture.
    /// </summary>
    private sealed class TempAssets : IDisposable
    {
        private readonly string root = Directory.CreateTempSubdirectory("bubbles-assets-").FullName;

        /// <summary>
        /// Gives a new ResourceStore over the same folder at each read.
        /// </summary>
        public ResourceStore Store => new(root);

        public void Write(string name, string text) => File.WriteAllText(Path.Combine(root, name), text);

        public void Dispose() => Directory.Delete(root, recursive: true);
    }
}
