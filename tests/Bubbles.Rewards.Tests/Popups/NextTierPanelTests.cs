/*
 * Checks which cash tier the pop-up's next-tier panel offers, how it shows the way there, and
 * where the buttons stand below it. Some tests use the shipped table in a rewards scene, others
 * pass a small table to a shop scene, so that the shop and the panel can be compared on the same
 * tiers. Tier states are stored before the box is shown.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Rewards.Popups;
using Bubbles.Rewards.Tests.Shop;
using Bubbles.TestSupport;

namespace Bubbles.Rewards.Tests.Popups;

/// <summary>The cash pop-up's next-tier panel over the shipped shop table (cash tiers 1001 $100, 1002 $300, ...).</summary>
public sealed class NextTierPanelTests
{
    /// <summary>
    /// The fill is cash over the tier's amount, capped at 1, and the tip is what is missing, not
    /// below zero. 40 of $100 gives 0.4 and $60.00, while 150 of $300 gives 0.5 and $150.00. The
    /// last case starts 1001 and 1003, and the panel picks the gap, 1002, not the tier after the
    /// highest started one.
    /// </summary>
    [Theory]
#pragma warning disable IDE0055 // the cases line up under their column names
    //          cash   started tiers        shown  label   fill   tips       bounce
    [InlineData(40.0,  new int[0],          1001,  "$100", 0.4f,  "$60.00",  false)]
    [InlineData(150.0, new int[0],          1001,  "$100", 1f,    "$0.00",   true)]
    [InlineData(150.0, new[] { 1001 },      1002,  "$300", 0.5f,  "$150.00", false)]
    [InlineData(150.0, new[] { 1001, 1003 }, 1002, "$300", 0.5f,  "$150.00", false)]
#pragma warning restore IDE0055
    public void The_panel_shows_the_first_tier_not_started_and_the_way_to_it(
        double cash, int[] started, int shown, string label, float fill, string tips, bool bounce)
    {
        using var s = new RewardsScene(cash);
        foreach (var id in started) s.Data.SetShopGoodsState(id, 1);
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.5f, Type = 12 });
        s.Run(0.6);

        var box = s.Cash;
        Assert.True(box.ShopNode!.ActiveSelf);
        Assert.Equal(shown, box.ShownTier!.id);
        Assert.Equal(label, box.PCardLabel!.Value);
        Assert.Equal(fill, box.ProgressBar!.FillAmount, 3);
        Assert.Equal(tips, box.TipsLabel!.Value);
        Assert.Equal(bounce, box.PCard!.bPlay);
        Assert.Equal("$0.50", box.PaypalNumText!.Value);
    }

    [Fact]
    public void The_cash_pop_ups_two_buttons_stand_inside_its_card_under_the_panel_without_touching()
    {
        // A balance above 100 is needed for the video offer, and with it the second button.
        // Running 2.6 seconds passes the two-second delay before that button appears.
        using var s = new RewardsScene(150);
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.35f, Type = 12, Double = true });
        s.Run(2.6);
        var box = s.Cash;
        Assert.True(box.CloseBtn!.ActiveSelf);
        // Takes the anchored position as the middle of the rectangle, with Y growing upwards: at Y
        // -100 and height 60 the edges are -70 and -130. Panel and button edges compare directly
        // only while they are placed in the same space.
        static (float Top, float Bottom) Edges(Bubbles.Engine.Core.Transform t)
        {
            var rt = (Bubbles.Engine.UI.RectTransform)t;
            return (rt.AnchoredPosition.Y + rt.SizeDelta.Y / 2, rt.AnchoredPosition.Y - rt.SizeDelta.Y / 2);
        }
        var card = Edges(box.BgNode!.Transform);
        // Only the card's height is used, because its own position is measured in its parent's
        // space.
        var cardHeight = card.Top - card.Bottom;
        var shop = Edges(box.ShopNode!.Transform);
        var video = Edges(box.VideoBtn!.Transform);
        var close = Edges(box.CloseBtn.Transform);
        Assert.True(video.Top < shop.Bottom, "the video button runs into the next-tier panel");
        Assert.True(close.Top < video.Bottom, "the two buttons touch");
        // The buttons' places are in the card's own units, whose lower edge is half its height down.
        Assert.True(close.Bottom >= -cardHeight / 2 + 20, $"the second button ({close.Bottom}) sits on the card's edge ({-cardHeight / 2})");
    }

    [Fact]
    public void With_every_tier_started_the_panel_stays_hidden()
    {
        using var s = new RewardsScene(500);
        // State 2 counts as started just like the state 1 used above.
        foreach (var tier in Bubbles.Foundation.Tables.ShopConfigTable.Load()!.PaypalConfig) s.Data.SetShopGoodsState(tier.id, 2);
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.5f, Type = 12 });
        s.Run(0.6);
        Assert.False(s.Cash.ShopNode!.ActiveSelf);
        Assert.Null(s.Cash.ShownTier);
    }

    /// <summary>
    /// The tests swap fields by exact text, so a changed space or value here would make a
    /// replacement silently do nothing.
    /// </summary>
    private const string Tier1001 = "{\"id\":1001,\"num\":10,\"needNum\":10,\"pendingVideo\":10,\"pendingTime\":2,\"successVideo\":30,\"successTime\":3,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"prize_12\"}";
    private const string Tier1002 = "{\"id\":1002,\"num\":20,\"needNum\":20,\"pendingVideo\":20,\"pendingTime\":3,\"successVideo\":50,\"successTime\":5,\"type\":\"PayPal\",\"needCoin\":0,\"Sprite\":\"prize_12\"}";

    /// <summary>
    /// Setting any one of the four time or video fields to 0 makes the tier unacceptable, and 1002
    /// takes its place. The last case replaces the text with itself, which shows that 1001 is
    /// offered when left intact.
    /// </summary>
    [Theory]
    [InlineData("\"pendingTime\":2", "\"pendingTime\":0", 1002)]
    [InlineData("\"successTime\":3", "\"successTime\":0", 1002)]
    [InlineData("\"pendingVideo\":10", "\"pendingVideo\":0", 1002)]
    [InlineData("\"successVideo\":30", "\"successVideo\":0", 1002)]
    [InlineData("\"pendingTime\":2", "\"pendingTime\":2", 1001)]
    public void The_panel_offers_only_tiers_the_shop_accepts(string field, string replaced, int shown)
    {
        var table = "{\"PaypalConfig\":[" + Tier1001.Replace(field, replaced, StringComparison.Ordinal) + "," + Tier1002 + "],\"GoodsConfig\":[]}";
        using var s = new ShopScene(table);
        // Puts the pop-ups beside the shop and registers them with the same UI manager.
        var (_, cash) = RewardPopupBuilder.EnsureRegistered(s.Screens.Shop.Transform.Parent!, s.Ui);
        s.Ui.ShowBox(BoxType.ShopBox);
        // The shop's first cash item sets the standard, and the panel below has to name the same
        // tier.
        Assert.Equal(shown, s.Screens.Shop.paypalItems[0].data!.id);
        s.Ui.HideBox(BoxType.ShopBox);

        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.5f, Type = 12 });
        s.RunSeconds(0.6);
        Assert.Equal(shown, cash.ShownTier!.id);
    }

    [Fact]
    public void With_only_refused_tiers_the_panel_stays_hidden()
    {
        // The single tier is refused and there is no second one to fall back on, so the panel has
        // nothing to show.
        using var s = new ShopScene("{\"PaypalConfig\":[" + Tier1001.Replace("\"pendingTime\":2", "\"pendingTime\":0", StringComparison.Ordinal) + "],\"GoodsConfig\":[]}");
        var (_, cash) = RewardPopupBuilder.EnsureRegistered(s.Screens.Shop.Transform.Parent!, s.Ui);
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new RewardRequest { Num = 0.5f, Type = 12 });
        s.RunSeconds(0.6);
        Assert.False(cash.ShopNode!.ActiveSelf);
        Assert.Null(cash.ShownTier);
    }
}
