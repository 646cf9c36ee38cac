/*
 * Opens eight shop screens in turn, once per language, and looks through each panel for English
 * words left behind. ShopScene supplies the world, and the shop data is filled first so that the
 * record screens have something to list. The label checks run against ShopScreens.Words, and one
 * count carried through the loop is tested at the end.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Localisation;
using Bubbles.Rewards.CashOut;
using Bubbles.Rewards.RoundEnd;
using Bubbles.Rewards.Shop;
using Bubbles.Rewards.Tests.RoundEnd;

namespace Bubbles.Rewards.Tests.Shop;

/// <summary>The shop's screens, built in English, in every language the game offers.</summary>
public sealed class ShopLanguagesTests
{
    [Theory]
    [MemberData(nameof(BoxTextsTests.Languages), MemberType = typeof(BoxTextsTests))]
    public void Every_shop_screen_shows_its_own_words_in_the_players_language(LanguageType language)
    {
        using var s = new ShopScene();
        // Set after the scene has built its panels, so the screens must take up a language change
        // made after building.
        LanguageManager.Instance.SetLanguage(language);
        var tier = ShopTable.Load().PaypalConfig.Single(t => t.id == 1001);
        var goods = ShopTable.Load().GoodsConfig[0];
        s.Data.SetShopGoodsState(1002, (int)CashOutState.Processing);
        s.Data.AddShopPaypalRecord(CashOutRules.NewRecord(ShopTable.Load().PaypalConfig.Single(t => t.id == 1002), s.Now, s.World.Random));
        s.Data.AddShopCardRecord(new CardExchangeRecord { sTime = s.Now, type = "Amazon", num = 10, id = goods.id });
        var screens = new (BoxType Type, object? Argument)[]
        {
            (BoxType.ShopBox, 1), (BoxType.ShopBox, 2), (BoxType.PaypalProgressBox, ShopTable.Load().PaypalConfig.Single(t => t.id == 1002)),
            (BoxType.PaypalVideoTipsBox, ShopTable.Load().PaypalConfig.Single(t => t.id == 1002)), (BoxType.PaypalWithDrawalBox, tier),
            (BoxType.ExchangeMailBox, goods), (BoxType.PaypalRecordBox, null), (BoxType.CardRecordBox, null),
        };
        var translated = 0;
        // ShopBox comes twice, with arguments 1 and 2, so a screen is hidden again before the next
        // one opens.
        foreach (var (type, argument) in screens)
        {
            s.Open(type, argument);
            var panel = s.Screens.Panels().Single(p => p.Type == type).Panel;
            Assert.True(panel.ActiveSelf, type.ToString());
            // A record's stage ("Processing", ...) is written in the words the records keep.
            Assert.Empty(LocalisedLabels.EnglishLeft(panel.Transform, ShopScreens.Words, "StatusLabel"));
            translated += LocalisedLabels.Translated(panel.Transform, ShopScreens.Words);
            s.Ui.HideBox(type);
            s.Host.RunSeconds(0.4);
        }
        // A panel without labels would also have no English left; this floor across the eight
        // screens rules out such an empty pass.
        Assert.True(translated >= 30, $"{translated} labels in the table's words");
    }
}
