/*
 * Checks how LanguageManager picks, stores and changes the display language. The first getKind
 * call uses a stored language if it is valid, then the device culture; failing both, it stores
 * English and asks the host locale, whose later answer may replace that. SetLanguage is the
 * player's choice: it also sets the matching country, raises onLanguageChanged and outranks a late
 * answer. Tests that subscribe unsubscribe in a finally block, so a failed check leaves no
 * listener behind.
 */
using System.Globalization;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Foundation.Tests.Localisation;

public sealed class LanguageManagerTests
{
    /// <summary>
    /// Reads Instance afresh at each use, so it is not fetched before the test has made its
    /// fixture.
    /// </summary>
    private static LanguageManager Manager => LanguageManager.Instance;

    /// <summary>
    /// Portuguese counts as Brazilian whatever the region. Because the device settles these cases,
    /// the host is not asked.
    /// </summary>
    [Theory]
    [InlineData("en-US", LanguageType.English)]
    [InlineData("id-ID", LanguageType.Indonesian)]
    [InlineData("pt-BR", LanguageType.Brazilian)]
    [InlineData("pt-PT", LanguageType.Brazilian)]
    [InlineData("th-TH", LanguageType.Thai)]
    [InlineData("vi-VN", LanguageType.Vietnamese)]
    public void First_use_takes_a_language_the_device_names_and_stores_it(string culture, LanguageType expected)
    {
        using var f = new LocaleFixture(culture);

        Assert.Equal(expected, Manager.getKind());
        Assert.Equal((int)expected, f.StoredLanguage);
        Assert.Equal(0, f.HostLocale.Queries);
    }

    [Theory]
    [InlineData("ms-MY", LanguageType.Malaysian)]
    [InlineData("ms", LanguageType.Malaysian)]
    [InlineData("en-PH", LanguageType.Filipino)]
    [InlineData("fil-PH", LanguageType.Filipino)]
    [InlineData("de-DE", LanguageType.English)]
    [InlineData("", LanguageType.English)]
    public void Another_device_language_is_english_until_the_host_locale_answers(string answer, LanguageType expected)
    {
        using var f = new LocaleFixture("de-DE");

        // This call must come before Answer: it stores English for the time being and sends the
        // query.
        Assert.Equal(LanguageType.English, Manager.getKind());
        Assert.Equal((int)LanguageType.English, f.StoredLanguage);
        Assert.Equal(1, f.HostLocale.Queries);

        f.HostLocale.Answer(answer);

        // The stored value is read before getKind is called again, which shows that the answer
        // itself saves the language.
        Assert.Equal((int)expected, f.StoredLanguage);
        Assert.Equal(expected, Manager.getKind());
        Assert.Equal(1, f.Logs.Count(Bubbles.Engine.Logging.LogLevel.Debug, "GetLanguagesAndCountry:" + answer));
        // The second getKind finds a stored language, so it sends no further query.
        Assert.Equal(1, f.HostLocale.Queries);
    }

    /// <summary>
    /// With no scripted host, the default one answers during the next frame, so the language is
    /// still English until Step runs.
    /// </summary>
    [Theory]
    [InlineData("ms-MY", LanguageType.Malaysian)]
    [InlineData("fil-PH", LanguageType.Filipino)]
    public void Without_a_host_the_stand_in_answers_from_the_device_culture_a_frame_later(string culture, LanguageType expected)
    {
        using var f = new LocaleFixture(culture, scriptedHost: false);

        Assert.Equal(LanguageType.English, Manager.getKind());
        f.Host.Step();

        Assert.Equal(expected, Manager.getKind());
    }

    [Fact]
    public void The_process_ui_culture_is_the_device_language_by_default()
    {
        var before = CultureInfo.CurrentUICulture;
        try
        {
            using var f = new LocaleFixture("en-US", fixedDevice: false, scriptedHost: false);
            // Changed after the fixture is made, so the culture must be read when getKind runs and
            // not earlier.
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("th-TH");

            Assert.Equal(LanguageType.Thai, Manager.getKind());
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void A_late_locale_answer_does_not_overwrite_the_players_choice()
    {
        using var f = new LocaleFixture("de-DE");
        // Starts the query, so that there is an answer to come late.
        Manager.getKind();

        Manager.SetLanguage(LanguageType.Vietnamese);
        f.HostLocale.Answer("ms-MY");

        Assert.Equal(LanguageType.Vietnamese, Manager.getKind());
        Assert.Equal(CountryCode.VN, CountryLocalization.Instance._eCountryCode);
    }

    [Fact]
    public void A_late_answer_that_changes_the_language_tells_the_listeners()
    {
        using var f = new LocaleFixture("de-DE");
        var raised = 0;
        LanguageChangedHandler listener = () => raised++;
        // Subscribed before getKind, so the count of 1 covers both the first pick of English and
        // the change to Malaysian.
        Manager.onLanguageChanged += listener;
        try
        {
            Manager.getKind();
            f.HostLocale.Answer("ms-MY");
            Assert.Equal(1, raised);
            Assert.Equal("MAIN", Manager.GetText("PLAY"));
        }
        finally
        {
            Manager.onLanguageChanged -= listener;
        }
    }

    [Fact]
    public void A_stored_choice_is_kept_whatever_the_device_says()
    {
        using var f = new LocaleFixture("th-TH");
        // The number is stored under the literal key, which ties the test to the name used in
        // saved preferences.
        f.World.Preferences.SetInt("RUNA_LanguageType", (int)LanguageType.Filipino);

        Assert.Equal(LanguageType.Filipino, Manager.getKind());
        Assert.Equal("I-PLAY", Manager.GetText("PLAY"));
    }

    [Fact]
    public void An_unknown_stored_value_is_reported_and_chosen_again()
    {
        using var f = new LocaleFixture("id-ID");
        f.World.Preferences.SetInt("RUNA_LanguageType", 42);

        Assert.Equal(LanguageType.Indonesian, Manager.getKind());
        // The bad value is overwritten, so the next start finds a valid language.
        Assert.Equal((int)LanguageType.Indonesian, f.StoredLanguage);
        Assert.Equal(1, f.Logs.Count(Bubbles.Engine.Logging.LogLevel.Warning, "42"));
    }

    /// <summary>
    /// English stores the country EN here, whereas a country derived from an English locale stays
    /// at NONE.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.English, CountryCode.EN)]
    [InlineData(LanguageType.Indonesian, CountryCode.ID)]
    [InlineData(LanguageType.Brazilian, CountryCode.BR)]
    [InlineData(LanguageType.Thai, CountryCode.TH)]
    [InlineData(LanguageType.Malaysian, CountryCode.MY)]
    [InlineData(LanguageType.Filipino, CountryCode.PH)]
    [InlineData(LanguageType.Vietnamese, CountryCode.VN)]
    public void SetLanguage_stores_the_language_and_its_country_and_raises_the_event_once(LanguageType type, CountryCode country)
    {
        using var f = new LocaleFixture("en-US");
        var calls = new List<string>();
        LanguageChangedHandler first = () => calls.Add("first");
        LanguageChangedHandler second = () => calls.Add("second");
        Manager.onLanguageChanged += first;
        Manager.onLanguageChanged += second;
        try
        {
            Manager.SetLanguage(type);
        }
        finally
        {
            Manager.onLanguageChanged -= first;
            Manager.onLanguageChanged -= second;
        }

        // One entry per listener, in the order subscribed, shows that the event was raised exactly
        // once.
        Assert.Equal(["first", "second"], calls);
        Assert.Equal((int)type, f.StoredLanguage);
        Assert.Equal((int)country, f.World.Preferences.GetInt("languages_save_key", -1));
        Assert.Equal(1, f.Logs.Count(Bubbles.Engine.Logging.LogLevel.Info, "ChangeLanguages:" + country));
    }
}
