/*
 * Checks that LocationController gives a label the text for its key in the current country, and
 * the Thai font in Thailand. Label builds the object and sets the country and key; the effect is
 * read after one host step, so each test creates its LocaleFixture first.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.Gate;

namespace Bubbles.RewardSdk.Tests.Gate;

public sealed class LocationControllerTests
{
    private static Text Label(string id, CountryCode country, out LocationController controller)
    {
        CountryLocalization.Instance.SetCountry(country);
        var go = GameObject.Create<RectTransform>("label");
        var text = go.AddComponent<Text>();
        // A marker that no translation equals, which shows whether the controller replaced the
        // text or left it alone.
        text.Value = "as built";
        controller = go.AddComponent<LocationController>();
        controller.id = id;
        return text;
    }

    [Theory]
    [InlineData(CountryCode.EN, "Come back tomorrow", false)]
    [InlineData(CountryCode.TH, "กลับมาใหม่พรุ่งนี้", true)]
    [InlineData(CountryCode.ID, "Kembali lagi besok", false)]
    public void The_label_shows_the_country_text_and_takes_the_thai_font_in_thailand(CountryCode country, string expected, bool thai)
    {
        using var f = new LocaleFixture("en-US");
        var text = Label("ComeBackTomorrow", country, out _);
        // Taken before the step, while the label still has its own font, so that the other
        // countries can be checked for keeping it.
        var ownFont = text.Font;
        f.Host.Step();
        Assert.Equal(expected, text.Value);
        Assert.Equal(thai, text.Font == CountryLocalization.Instance._thaiFont);
        if (!thai) Assert.Same(ownFont, text.Font);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void A_blank_key_keeps_the_text_and_still_switches_the_font(string id)
    {
        using var f = new LocaleFixture("en-US");
        var text = Label(id, CountryCode.TH, out _);
        f.Host.Step();
        Assert.Equal("as built", text.Value);
        Assert.Same(CountryLocalization.Instance._thaiFont, text.Font);
    }
}
