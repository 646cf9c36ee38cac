/*
 * Tests the shop screen: its tabs, tier cells, balances and slide animation, the gift-card form,
 * the record lists and the coin box. Data is seeded through the shared ShopScene, then boxes are
 * opened and tapped by path, and the tests read both the labels and the stored records. Gift cards
 * are followed from the cell through the mail form to the saved record, with the coins checked at
 * both steps. Frames must run after a tap before a box counts as fully open or closed.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Play.Round;
using Bubbles.Rewards.Shop;

namespace Bubbles.Rewards.Tests.Shop;

public sealed class ShopBoxTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test swaps in a scene with its own table; Dispose then releases
    /// whichever scene is current.
    /// </summary>
    private ShopScene s = new();

    public void Dispose() => s.Dispose();

    private ShopBox Shop => s.Screens.Shop;

    /// <summary>
    /// Only the integers 1 and 2 choose a tab. Numbers outside that range, null and the string "2"
    /// all fall back to the cash tab.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(null, 1)]
    [InlineData("2", 1)]
    public void The_shop_opens_on_the_tab_it_is_given_and_on_the_cash_tab_otherwise(object? argument, int tab)
    {
        s.Open(BoxType.ShopBox, argument);
        Assert.Equal(tab == 1, Shop.PayPalLayout!.ActiveSelf);
        Assert.Equal(tab == 2, Shop.CoinLayout!.ActiveSelf);
        // The visible tab button is the one that switches to the other tab.
        Assert.Equal(tab == 1, Shop.CoinTagBtn!.ActiveSelf);
        Assert.Equal(tab == 2, Shop.PaypalTagBtn!.ActiveSelf);

        // Taps the one visible tab button, which must flip the layouts: from tab 1 the cash layout
        // disappears, from tab 2 it appears.
        s.Tap(Shop, tab == 1 ? "BgNode/CoinTagBtn" : "BgNode/PaypalTagBtn");
        Assert.Equal(tab == 2, Shop.PayPalLayout.ActiveSelf);
    }

    [Fact]
    public void Each_tab_gets_one_cell_per_tier_of_its_kind_made_once_and_reused()
    {
        s.Open(BoxType.ShopBox, 1);
        Assert.Equal([1001, 1002], Shop.paypalItems.Select(c => c.data!.id));
        Assert.Equal([2001], Shop.coinCardItems.Select(c => c.data!.id));
        Assert.Equal(["$10"], Shop.goodsItems.Select(g => g.PaypalNumLabel!.Value));

        // Closes the shop and reopens it on the other tab. If cells were made on each opening, the
        // counts below would be 4 and 2 instead of 2 and 1.
        s.Ui.HideBox(BoxType.ShopBox);
        s.Host.RunSeconds(0.4);
        s.Open(BoxType.ShopBox, 2);
        Assert.Equal(2, ShopScene.Rows(Shop.PaypalContent!).Count);
        Assert.Single(ShopScene.Rows(Shop.CoinCardContent!));
    }

    [Fact]
    public void A_table_of_three_cash_tiers_fills_the_cash_tab_and_leaves_the_coin_tab_empty()
    {
        // The scene made with the field is released before its replacement is built; the test
        // class disposes only the new one at the end.
        s.Dispose();
        // The upper-case ID is the placeholder filled in below; Replace is case-sensitive, so the
        // lower-case "id" key survives.
        var tier = "{\"id\":ID,\"num\":10,\"needNum\":10,\"pendingVideo\":10,\"pendingTime\":2,\"successVideo\":30,\"successTime\":3,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"prize_12\"}";
        s = new ShopScene("{\"PaypalConfig\":[" + string.Join(",", new[] { "1001", "1002", "1003" }.Select(id => tier.Replace("ID", id))) + "],\"GoodsConfig\":[]}");
        s.Open(BoxType.ShopBox, 1);
        Assert.Equal(3, ShopScene.Rows(Shop.PaypalContent!).Count);
        Assert.Empty(ShopScene.Rows(Shop.CoinCardContent!));
    }

    /// <summary>
    /// A million coins count as one dollar, rounded to cents: 999,999 gives 1.00, and the largest
    /// int, 2,147,483,647, gives 2147.48.
    /// </summary>
    [Theory]
    [InlineData(2_500_000, "2500000", "≈ $2.50")]
    [InlineData(0, "0", "≈ $0.00")]
    [InlineData(999_999, "999999", "≈ $1.00")]
    [InlineData(2_147_483_647, "2147483647", "≈ $2147.48")]
    public void Coins_are_shown_in_full_with_their_dollar_estimate(int coins, string text, string estimate)
    {
        s.Data.SetGoldCoin(coins);
        s.Data.SetMoney(12.5);
        s.Open(BoxType.ShopBox, 1);
        Assert.Equal((text, estimate, "$ 12.50"), (Shop.CoinNumLabel!.Value, Shop.CoinNumLabel2!.Value, Shop.PaypalLabel!.Value));
    }

    [Fact]
    public void Balances_redraw_when_they_change()
    {
        // Opened before the balances change, so the new texts can only come from the messages and
        // not from the drawing done on opening.
        s.Open(BoxType.ShopBox, 1);
        s.Data.SetGoldCoin(1_000_000);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_COIN);
        s.Data.SetMoney(3);
        EventCenter.Instance.Broadcast(GameMessageNames.UPDATE_PAYPAL);
        Assert.Equal(("1000000", "≈ $1.00", "$ 3.00"), (Shop.CoinNumLabel!.Value, Shop.CoinNumLabel2!.Value, Shop.PaypalLabel!.Value));
    }

    [Fact]
    public void The_shop_slides_in_from_the_left_and_out_again()
    {
        // Calls ShowBox directly and runs a single step, to catch the panel while it is still far
        // to the left. It then settles at 0 and returns to -750 on hiding.
        s.Ui.ShowBox(BoxType.ShopBox, 1);
        s.Host.Step();
        Assert.True(Shop.BgNode!.Transform.LocalPosition.X < -100);
        s.Host.RunSeconds(0.4);
        Assert.Equal(0f, Shop.BgNode.Transform.LocalPosition.X, 3);
        s.Ui.HideBox(BoxType.ShopBox);
        s.Host.RunSeconds(0.4);
        Assert.Equal(-750f, Shop.BgNode.Transform.LocalPosition.X, 3);
        Assert.False(Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gift_card_is_redeemed_once_for_its_coins_and_recorded()
    {
        s.Data.SetGoldCoin(1200);
        s.Open(BoxType.ShopBox, 2);
        s.Tap(Shop.goodsItems[0], "");
        s.Host.RunSeconds(0.4);
        var mail = s.Screens.ExchangeMail;
        Assert.True(mail.GameObject.ActiveSelf);
        Assert.Equal(("$10", "-500"), (mail.PaypalNumLabel!.Value, mail.CoinNumLabel!.Value));

        mail.EmailEditBox!.Value = "ann@example.com";
        mail.EmailAgainEditBox!.Value = "ann@example.com";
        s.Tap(mail, "BgNode/RedeemNode/RedeemBtn");
        // The second tap follows with no frames between, so 1200 - 500 = 700 proves that the card
        // is charged only once.
        s.Tap(mail, "BgNode/RedeemNode/RedeemBtn");

        Assert.Equal(700, s.Data.GetGoldCoin());
        // The shop beneath the form must have redrawn its coins as well.
        Assert.Equal("700", Shop.CoinNumLabel!.Value);
        var record = Assert.Single(s.Data.GetShopCardRecord());
        Assert.Equal((s.Now, "Amazon", 10, 3001), (record.sTime, record.type, record.num, record.id));
        Assert.True(mail.TipsLabel!.ActiveSelf);
        Assert.False(mail.RedeemNode!.ActiveSelf);
        // The stored record must not contain the address typed into the form.
        Assert.DoesNotContain("ann@example.com", s.Host.World.Preferences.GetString("ShopCardRecord"));
    }

    [Theory]
    [InlineData(100, "Not enough coins to exchange!")]
    [InlineData(499, "Not enough coins to exchange!")]
    [InlineData(500, null)]
    public void The_gift_card_form_checks_the_coins_again_at_confirm(int coinsLeft, string? tip)
    {
        s.Data.SetGoldCoin(1200);
        s.Open(BoxType.ShopBox, 2);
        s.Tap(Shop.goodsItems[0], "");
        s.Host.RunSeconds(0.4);
        var mail = s.Screens.ExchangeMail;
        Assert.True(mail.GameObject.ActiveSelf);
        // Spent elsewhere while the form is open.
        s.Data.SetGoldCoin(coinsLeft);

        mail.EmailEditBox!.Value = "ann@example.com";
        mail.EmailAgainEditBox!.Value = "ann@example.com";
        s.Tap(mail, "BgNode/RedeemNode/RedeemBtn");
        s.Host.RunSeconds(0.4);

        Assert.Equal(tip is null ? [] : [tip], s.Tips());
        Assert.Equal(tip is null ? coinsLeft - 500 : coinsLeft, s.Data.GetGoldCoin());
        Assert.Equal(tip is null ? 1 : 0, s.Data.GetShopCardRecord().Count);
        // After a refusal the redeem controls stay up for another try; after a success they are
        // hidden.
        Assert.Equal(tip is not null, mail.RedeemNode!.ActiveSelf);
    }

    /// <summary>
    /// The card costs 500 coins: 499 is refused at the cell with a tip, and exactly 500 is enough.
    /// </summary>
    [Theory]
    [InlineData(499, "Not enough coins to exchange!")]
    [InlineData(500, null)]
    public void A_gift_card_opens_its_form_only_when_the_coins_cover_it(int coins, string? tip)
    {
        s.Data.SetGoldCoin(coins);
        s.Open(BoxType.ShopBox, 2);
        s.Tap(Shop.goodsItems[0], "");
        s.Host.RunSeconds(0.4);
        Assert.Equal(tip is null, s.Screens.ExchangeMail.GameObject.ActiveSelf);
        Assert.Equal(tip is null ? [] : [tip], s.Tips());
    }

    [Theory]
    [InlineData(3001, 3, "Processing")]
    [InlineData(3001, 4, "Pending")]
    [InlineData(3001, 7, "Pending")]
    [InlineData(3001, 8, "False")]
    [InlineData(3999, 1, "")]
    public void A_card_record_status_follows_the_whole_days_since_it_was_made(int id, int days, string status)
    {
        // The extra 3,600,000 ms make the record an hour older than the whole days, so three days
        // and one hour still count as 3. The row with id 3999 expects an empty status.
        s.Data.AddShopCardRecord(new CardExchangeRecord { sTime = s.Now - days * ShopScene.Day - 3_600_000, type = "Amazon", num = 10, id = id });
        s.Open(BoxType.ShopBox, 2);
        s.Tap(Shop, "BgNode/CardRecordBtn");
        s.Host.RunSeconds(0.4);
        var row = Assert.Single(ShopScene.Rows(s.Screens.CardRecords.Content!));
        Assert.Equal(status, row.Transform.Find("StatusLabel")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal("Amazon $10", row.Transform.Find("BounsLabel")!.GameObject.GetComponent<Text>()!.Value);
    }

    [Theory]
    [InlineData(BoxType.CardRecordBox)]
    [InlineData(BoxType.PaypalRecordBox)]
    public void The_record_buttons_open_their_list_over_the_shop_and_its_close_button_goes_back_to_the_shop(BoxType type)
    {
        s.Open(BoxType.ShopBox, 1);
        // The cast gives both branches a common type, which var needs here.
        var list = type == BoxType.CardRecordBox ? (UIBoxBase)s.Screens.CardRecords : s.Screens.PaypalRecords;
        s.Tap(Shop, type == BoxType.CardRecordBox ? "BgNode/CardRecordBtn" : "BgNode/PaypalRecordBtn");
        s.Host.RunSeconds(0.4);
        Assert.True(s.IsOpen(type));

        s.Tap(list, "BgNode/CloseBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.IsOpen(type));
        Assert.True(s.IsOpen(BoxType.ShopBox));

        s.Tap(Shop, "BgNode/CloseBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.IsOpen(BoxType.ShopBox));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_coin_box_shows_only_for_a_rewarded_player_and_its_coins_fly_to_the_logo(bool rewarded)
    {
        // Set before ShowBox, because the flag decides whether the box becomes visible. The coin
        // text is filled in either way.
        GameConfig.Instance.RewardedUser = rewarded;
        s.Data.SetGoldCoin(4200);
        s.Ui.ShowBox(BoxType.CoinBox);
        var box = s.Screens.Coins;
        Assert.Equal(rewarded, box.GameObject.ActiveSelf);
        Assert.Equal("4200", box.CoinText!.Value);
        if (!rewarded) return;

        box.CoinAnim();
        // Counts the flying objects by their lower-case name prefix; the same filter must find
        // none once the flight is over.
        Assert.Equal(CoinBox.FlyingCoins, ShopScene.Rows(box.Transform).Count(c => c.Name.StartsWith("coin", StringComparison.Ordinal)));
        // Changed in mid-flight with no message sent, so the new total has to be picked up by the
        // time the coins have landed.
        s.Data.SetGoldCoin(5000);
        s.Host.RunSeconds(0.8);
        Assert.Equal("5000", box.CoinText.Value);
        Assert.DoesNotContain(ShopScene.Rows(box.Transform), c => c.Name.StartsWith("coin", StringComparison.Ordinal));
    }
}
