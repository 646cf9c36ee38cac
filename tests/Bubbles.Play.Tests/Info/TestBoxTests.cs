/*
 * Tests the box with switches and buttons for testers, reached by five taps on the pause box's
 * title. The constructor builds and registers the boxes on a scene whose round is at level 2. The
 * tests tap its buttons and look for the effect elsewhere: in the game settings, the stored
 * balances, the sprites on the board, the balance bar and the event centre. The settings belong to
 * a shared instance, so board and box read the same switch.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Data;
using Bubbles.Foundation.Events;
using Bubbles.Foundation.Tables;
using Bubbles.Play.Board;
using Bubbles.Play.Info;
using Bubbles.Play.MainPage;
using Bubbles.Play.Round;

namespace Bubbles.Play.Tests.Info;

public sealed class TestBoxTests : IDisposable
{
    private readonly RoundEndScene s = new(level: 2, score: 100);
    private readonly InfoBoxes boxes;

    public TestBoxTests()
    {
        boxes = InfoBoxes.Build(s.Scene.Canvas.Transform);
        foreach (var (type, box) in boxes.All) s.Ui.RegisterBox(type, box.GameObject);
    }

    public void Dispose() => s.Dispose();

    private TestBox Test => boxes.Test;

    /// <summary>Opens the test box the way a tester does: five quick taps on the pause box's title.</summary>
    private void OpenFromPauseTitle()
    {
        // The pause box comes first and gets 2.1 seconds before the taps, which follow 0.3 seconds
        // apart so that they count as one series.
        s.TapPauseButton();
        s.Host.RunSeconds(2.1);
        for (var i = 0; i < 5; i++)
        {
            s.Tap(s.Pause, "BgNode/Title");
            s.Host.RunSeconds(0.3);
        }
        Assert.True(Test.GameObject.ActiveSelf);
    }

    private static string Shown(BubbleUnit bubble) => bubble.GetComponent<BubbleView>()!.bubbleImage!.SpriteName!;

    [Fact]
    public void The_cash_switch_repaints_the_cash_bubbles_on_the_board_at_once_and_back()
    {
        // The bubble objects are kept, so the later checks look at the same ones and prove that
        // they were repainted in place, without a new board. The board has to hold identifiers 14
        // and 11 for this to work.
        var cash = s.Board.bubbleList.Where(b => b.ID == 14).ToList();
        var other = s.Board.bubbleList.First(b => b.ID == 11);
        Assert.NotEmpty(cash);
        Assert.All(cash, b => Assert.Equal(BubbleDataTable.Instance.GetSpriteName(14), Shown(b)));

        OpenFromPauseTitle();
        Assert.Equal("IsOpen\nfalse", Test.IsOpen!.Value);
        s.Tap(Test, "BgNode/IsOpenBtn");
        Assert.True(GameConfig.Instance.bOpen);
        Assert.Equal("IsOpen\ntrue", Test.IsOpen.Value);
        Assert.All(cash, b => Assert.Equal("ui_p", Shown(b)));
        // Identifier 11 is the counter-check: its sprite must not change with the switch.
        Assert.Equal(BubbleDataTable.Instance.GetSpriteName(11), Shown(other));

        s.Tap(Test, "BgNode/IsOpenBtn");
        Assert.False(GameConfig.Instance.bOpen);
        Assert.All(cash, b => Assert.Equal(BubbleDataTable.Instance.GetSpriteName(14), Shown(b)));
    }

    [Fact]
    public void Cash_and_coins_reach_the_stored_balances_and_the_balance_bar()
    {
        s.Ui.ShowBox(BoxType.MainPageBox);
        s.Host.RunSeconds(0.4);
        var bar = s.Scene.Canvas.GetComponentInChildren<TopUnit>()!;
        // The balances start at known values, so the buttons' amounts show in the sums: 1.5 + 100
        // = 101.5 in cash and 2000 + 100000 = 102000 in coins.
        s.Data.SetMoney(1.5);
        s.Data.SetGoldCoin(2000);
        s.Ui.ShowBox(BoxType.TestBox);
        s.Host.RunSeconds(0.4);

        s.Tap(Test, "BgNode/AddMoneyBtn");
        s.Tap(Test, "BgNode/AddCoinBtn");
        Assert.Equal(101.5, s.Data.GetMoney(), 6);
        Assert.Equal(102000, s.Data.GetGoldCoin());
        // The expected texts come from the formatters instead of fixed strings, so this checks
        // that the bar follows the new balances, not how amounts are written.
        Assert.Equal(MainPageLinks.CurrencySymbol() + MainPageLinks.FormatAmount(101.5), bar.PaypalNum!.Value);
        Assert.Equal(GameFormula.FormatKM(102000), bar.CoinNum!.Value);
    }

    [Fact]
    public void Added_videos_are_announced_and_the_ad_switch_flips_its_label()
    {
        var announced = 0;
        // Subscribed before the tap, as the announcement would otherwise be missed; one tap must
        // raise it exactly once.
        EventCenter.Instance.AddListener(GameMessageNames.UPDATE_SHOP_PAYPAL_STATE, () => announced++);
        s.Ui.ShowBox(BoxType.TestBox);
        s.Host.RunSeconds(0.4);
        Assert.Equal("SkipAd\nfalse", Test.SkipAd!.Value);

        s.Tap(Test, "BgNode/AddVideoBtn");
        Assert.Equal(1, announced);

        s.Tap(Test, "BgNode/SkipAdBtn");
        // Flag and label run opposite ways: bHaveAD turning false is shown as SkipAd true.
        Assert.False(GameConfig.Instance.bHaveAD);
        Assert.Equal("SkipAd\ntrue", Test.SkipAd.Value);

        s.Tap(Test, "BgNode/CloseTextBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(Test.GameObject.ActiveSelf);
    }
}
