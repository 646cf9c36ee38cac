/*
 * Opens the cash pop-up once per language and checks that its title and next-tier panel are
 * translated while the button label stays English. The language is set before the box is shown,
 * and the labels are read after 0.6 seconds.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Localisation;
using Bubbles.Rewards.Popups;
using Bubbles.Rewards.Tests.RoundEnd;

namespace Bubbles.Rewards.Tests.Popups;

public sealed class CashPopupLanguagesTests
{
    [Theory]
    [MemberData(nameof(BoxTextsTests.Languages), MemberType = typeof(BoxTextsTests))]
    public void The_cash_pop_up_shows_its_title_and_next_tier_panel_in_the_players_language(LanguageType language)
    {
        // A balance of 40 is below the first tier's $100, so the panel has a missing amount to
        // show.
        using var s = new RewardsScene(40);
        LanguageManager.Instance.SetLanguage(language);
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.5f, Type = 12 });
        s.Run(0.6);

        Assert.True(s.Cash.ShopNode!.ActiveSelf);
        // Two checks work together: no listed English text is left, and exactly four labels carry
        // a translation.
        Assert.Empty(LocalisedLabels.EnglishLeft(s.Cash.Transform, RewardPopupBuilder.CashWords));
        // The title (with its shade), the panel's caption and its "still needed" line.
        Assert.Equal(4, LocalisedLabels.Translated(s.Cash.Transform, RewardPopupBuilder.CashWords));
        var title = s.Cash.Transform.Find("BgNode/Title/TitleText")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(TableText.Of("CashReward", "?"), title.Value);
        if (language == LanguageType.Thai) Assert.Equal("NotoSerifThai-Bold", title.Font.Name);
        // The pop-up's buttons say what their Part says, in every language.
        Assert.Equal("Collect", s.Cash.VideoBtnText!.Value);
    }
}
