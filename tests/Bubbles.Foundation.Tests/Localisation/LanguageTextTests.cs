/*
 * Checks that a LanguageText component fills its Text label from its key and keeps it current when
 * the language changes. Thai needs its own font, so the component swaps the font in and puts the
 * label's former one back when Thai is left.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;

namespace Bubbles.Foundation.Tests.Localisation;

public sealed class LanguageTextTests
{
    private static Text Label(string key, string font = "NotoSans-Bold")
    {
        var canvas = Canvas.CreateRoot("UICanvas");
        var holder = GameObject.Create<RectTransform>(key, canvas.Transform);
        // Inactive until font and key are set; activation then starts LanguageText with both in
        // place.
        holder.SetActive(false);
        var label = holder.AddComponent<Text>();
        label.FontName = font;
        holder.AddComponent<LanguageText>().LangKey = key;
        holder.SetActive(true);
        return label;
    }

    [Fact]
    public void First_start_on_a_thai_device_stores_thai_and_labels_take_the_thai_font()
    {
        using var f = new LocaleFixture("th-TH");

        var label = Label("PLAY");

        // 3 is the number of LanguageType.Thai as kept in preferences.
        Assert.Equal(3, f.StoredLanguage);
        Assert.Equal("เล่น", label.Value);
        Assert.Equal("NotoSerifThai-Bold", label.Font.Name);
    }

    [Fact]
    public void SetLanguage_refreshes_every_live_label_and_leaving_thai_restores_each_font()
    {
        using var f = new LocaleFixture("th-TH");
        // Both labels start in Thai and show the Thai font at once, so restoring them needs a font
        // remembered per label. Two different fonts show that they are not mixed up.
        var play = Label("PLAY", "NotoSans-Bold");
        var pause = Label("PAUSE", "NotoSans-Regular");

        LanguageManager.Instance.SetLanguage(LanguageType.Filipino);

        Assert.Equal(5, f.StoredLanguage);
        Assert.Equal((int)CountryCode.PH, f.World.Preferences.GetInt("languages_save_key", -1));
        Assert.Equal("I-PLAY", play.Value);
        Assert.Equal("I-PAUSE", pause.Value);
        Assert.Equal("NotoSans-Bold", play.Font.Name);
        Assert.Equal("NotoSans-Regular", pause.Font.Name);

        LanguageManager.Instance.SetLanguage(LanguageType.Thai);
        Assert.Equal("NotoSerifThai-Bold", pause.Font.Name);
        Assert.Equal("หยุดชั่วคราว", pause.Value);
    }

    [Fact]
    public void A_destroyed_label_no_longer_listens()
    {
        using var f = new LocaleFixture("en-US");
        var label = Label("Goal");
        // The label object can still be read after this; its text staying "Goal" shows that the
        // change to Vietnamese no longer reached it.
        GameObject.DestroyImmediate(label.GameObject);

        LanguageManager.Instance.SetLanguage(LanguageType.Vietnamese);

        Assert.Equal("Goal", label.Value);
    }
}
