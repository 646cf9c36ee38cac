/*
 * Tests the two reward pop-ups, coins and cash, from request to credit. Each test opens a box
 * through the UI manager, runs time until its buttons are there, taps one, answers the fake video
 * if one was requested, and runs on until the icons have landed and the box has closed. The scene
 * holds the player data, the video requests and the event counters that are then compared. Success
 * is reported only for a watched video; other endings report a fail, even when the prize was paid.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Props;
using Bubbles.Rewards.Popups;

namespace Bubbles.Rewards.Tests.Popups;

public sealed class RewardPopupTests
{
    /// <summary>
    /// Counts the callbacks instead of noting that they ran, so a double report shows up as 2.
    /// </summary>
    private sealed class Outcome
    {
        public int Success;
        public int Fail;
    }

    /// <summary>
    /// The name "Test" is also the key under which watched videos are counted.
    /// </summary>
    private static RewardRequest Request(float num, int type, bool doubled, Outcome outcome, bool signIn = false) => new()
    {
        Num = num,
        Type = type,
        Double = doubled,
        bSignIn = signIn,
        Fname = "Test",
        GetSuccess = () => outcome.Success++,
        GetFail = () => outcome.Fail++,
    };

    // Balance 0: no video, so the one "Collect" button pays the base amount at once.
    [Theory]
    [InlineData(1, 3f, 0, PropManager.PropBombID, 3, 0)]
    [InlineData(2, 3f, 0, PropManager.ColorCleanID, 3, 0)]
    [InlineData(3, 2f, 0, PropManager.FullCleanID, 2, 0)]
    [InlineData(4, 1f, 0, PropManager.RefreshFullID, 1, 0)]
    [InlineData(5, 500f, 500, 0, 0, 0)]
    [InlineData(6, 2.9f, 2, 0, 0, 0)]
    [InlineData(9, 45000f, 45000, 0, 0, 0)]
    [InlineData(12, 0.35f, 0, 0, 0, 0.35)]
    [InlineData(10, 5f, 0, 0, 0, 0)]
    [InlineData(0, 5f, 0, 0, 0, 0)]
    public void Each_kind_credits_its_own_balance_once_and_an_unknown_kind_closes_without_credit(
        int type, float num, int coins, int propId, int props, double cash)
    {
        using var s = new RewardsScene();
        var outcome = new Outcome();
        // Doubling is requested, yet without a video only the base amount is paid. Coins lose
        // their fraction, so 2.9 credits 2.
        s.Ui.ShowBox(BoxType.RewardBox, Request(num, type, doubled: true, outcome));
        s.Run(0.6);
        s.Tap(s.Coins.VideoBtn);
        s.Run(2);

        Assert.Equal(coins, s.Data.GetGoldCoin());
        // Goes through all four props, so a credit to the wrong one fails as well.
        foreach (var id in new[] { PropManager.PropBombID, PropManager.ColorCleanID, PropManager.FullCleanID, PropManager.RefreshFullID })
            Assert.Equal(id == propId ? props : 0, s.Data.GetProp(id));
        Assert.Equal(cash, s.Data.GetMoney(), 6);
        // Only the balance that changed raises its event, once. Kinds 10 and 0 raise none.
        Assert.Equal(coins > 0 ? 1 : 0, s.CoinEvents);
        Assert.Equal(props > 0 ? 1 : 0, s.PropEvents);
        Assert.Equal(cash > 0 ? 1 : 0, s.PaypalEvents);
        Assert.False(s.Coins.GameObject.ActiveSelf);
        Assert.False(s.Ui.RewardShowing);
        // Collecting without a video reports a fail to the caller, although the prize has been
        // credited.
        Assert.Equal((0, 1), (outcome.Success, outcome.Fail));
    }

    /// <summary>
    /// The limit is strict: exactly 100 offers no video, 100.01 does. The sign-in flag switches the
    /// offer off even at 5000. The close label is null where there is no close button.
    /// </summary>
    [Theory]
#pragma warning disable IDE0055 // the cases line up under their column names
    //          cash     double signIn video? close label  video label
    [InlineData(100.0,   true,  false, false, null,        "Collect")]
    [InlineData(100.0,   false, false, false, null,        "Collect")]
    [InlineData(100.01,  true,  false, true,  "Collect",   "Collect x3")]
    [InlineData(100.01,  false, false, true,  "No Thanks", "Collect")]
    [InlineData(5000.0,  true,  true,  false, null,        "Collect")]
#pragma warning restore IDE0055
    public void Labels_and_the_video_offer_follow_the_doubling_the_sign_in_flag_and_a_balance_above_100(
        double cash, bool doubled, bool signIn, bool video, string? closeLabel, string videoLabel)
    {
        using var s = new RewardsScene(cash);
        // Both boxes have to follow the same rules, and the cash balance decides the offer in the
        // coin box too.
        foreach (var (type, box) in new (BoxType, RewardPopupBox)[] { (BoxType.RewardBox, s.Coins), (BoxType.RewardPaypalBox, s.Cash) })
        {
            s.Ui.ShowBox(type, Request(10, 6, doubled, new Outcome(), signIn));
            s.Run(1.9);
            // 1.9 and then 2.1 seconds bracket the two-second delay of the close button.
            Assert.False(box.CloseBtn!.ActiveSelf);
            s.Run(0.2);

            Assert.Equal(video, box.CloseBtn!.ActiveSelf);
            Assert.Equal(video, box.adIcon!.ActiveSelf);
            Assert.Equal(videoLabel, box.VideoBtnText!.Value);
            if (closeLabel is not null) Assert.Equal(closeLabel, box.CloseBtnText!.Value);
            // Closes this box and lets it finish before the next one opens in the same scene.
            s.Ui.HideBox(type);
            s.Run(0.4);
        }
    }

    /// <summary>
    /// Closing pays the base amount if doubling was offered and nothing otherwise; the video pays
    /// three times the base with doubling and once without. Coins are cut to whole numbers before
    /// the tripling: 2.9 becomes 2, then 6, where tripling first would give 8. Cash keeps its
    /// cents: 0.35 becomes 1.05.
    /// </summary>
    [Theory]
#pragma warning disable IDE0055 // the cases line up under their column names
    //          box 9?  num    double choice   credit  success
    [InlineData(true,  2.9f,  true,  "close", 2,     false)]
    [InlineData(true,  2.9f,  true,  "video", 6,     true)]
    [InlineData(true,  2.9f,  false, "video", 2,     true)]
    [InlineData(true,  2.9f,  false, "close", 0,     false)]
    [InlineData(false, 0.35f, true,  "close", 0.35,  false)]
    [InlineData(false, 0.35f, true,  "video", 1.05,  true)]
    [InlineData(false, 0.35f, false, "video", 0.35,  true)]
    [InlineData(false, 0.35f, false, "close", 0,     false)]
#pragma warning restore IDE0055
    public void With_a_video_offered_each_choice_pays_its_amount_and_tells_the_caller_how(
        bool coinBox, float num, bool doubled, string choice, double credit, bool success)
    {
        const double start = 150;
        using var s = new RewardsScene(start);
        var outcome = new Outcome();
        RewardPopupBox box = coinBox ? s.Coins : s.Cash;
        // The type is 6 for both boxes, and the cash box still credits cash, so here the box and
        // not the type decides the balance.
        s.Ui.ShowBox(box.Kind, Request(num, 6, doubled, outcome));
        s.Run(2.1);
        if (choice == "video")
        {
            s.Tap(box.VideoBtn);
            var (label, reward, _) = Assert.Single(s.Video.Requests);
            Assert.Equal(coinBox ? "Reward" : "PCardReward", label);
            reward!(true);
        }
        else
        {
            s.Tap(box.CloseBtn);
        }
        s.Run(2);

        Assert.Equal(coinBox ? credit : 0, s.Data.GetGoldCoin());
        Assert.Equal(start + (coinBox ? 0 : credit), s.Data.GetMoney(), 6);
        // The count rises only when the video was watched.
        Assert.Equal(choice == "video" ? 1 : 0, s.Data.GetVideoRewardTime("Test"));
        Assert.False(box.GameObject.ActiveSelf);
        Assert.Equal(success ? (1, 0) : (0, 1), (outcome.Success, outcome.Fail));
    }

    [Fact]
    public void One_opening_pays_once_however_the_buttons_and_the_video_answers_come()
    {
        using var s = new RewardsScene(150);
        var outcome = new Outcome();
        s.Ui.ShowBox(BoxType.RewardPaypalBox, Request(1.25f, 12, doubled: true, outcome));
        s.Run(2.1);

        // A video closed early leaves the box as it was.
        s.Tap(s.Cash.VideoBtn);
        // While the video is open, neither button does anything, so a single request exists
        // afterwards.
        s.Tap(s.Cash.VideoBtn);
        s.Tap(s.Cash.CloseBtn);
        var first = Assert.Single(s.Video.Requests);
        // The early close settles this request: the reward answer that follows it must not pay,
        // and the box stays open for another try.
        first.Close!(true);
        first.Reward!(true);
        Assert.Equal(150, s.Data.GetMoney(), 6);
        Assert.True(s.Cash.GameObject.ActiveSelf);

        // Watched: paid once; the buttons and a repeated answer do nothing more.
        s.Tap(s.Cash.VideoBtn);
        // A new request shows that the early close released the buttons again.
        var second = s.Video.Requests[1];
        second.Reward!(true);
        // The repeated reward and the late close arrive after payment and must change nothing.
        second.Reward!(true);
        second.Close!(true);
        s.Tap(s.Cash.VideoBtn);
        s.Tap(s.Cash.CloseBtn);
        s.Run(2);

        Assert.Equal(2, s.Video.Requests.Count);
        // 150 plus three times 1.25, credited once.
        Assert.Equal(153.75, s.Data.GetMoney(), 6);
        Assert.Equal(1, s.PaypalEvents);
        Assert.Equal((1, 0), (outcome.Success, outcome.Fail));
    }

    [Fact]
    public void The_flight_sends_eight_icons_to_the_balance_icon_and_closes_the_box_when_the_last_lands()
    {
        using var s = new RewardsScene();
        var outcome = new Outcome();
        s.Ui.ShowBox(BoxType.RewardBox, Request(700, 6, doubled: false, outcome));
        s.Run(0.6);
        s.Tap(s.Coins.VideoBtn);
        // Just after the tap the balance already holds the 700 coins, but the event that announces
        // them waits for the last icon to land.
        s.Run(0.05);

        var top = s.Coins.TopCoinNode!;
        // Keeps hold of the icons now, because the test later checks that these same objects were
        // destroyed.
        var icons = Enumerable.Range(0, top.ChildCount).Select(top.GetChild).Where(t => t.GameObject.Name.StartsWith("FlyIcon", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, icons.Count);
        Assert.Equal(700, s.Data.GetGoldCoin());
        Assert.False(s.Coins.VideoBtn!.ActiveSelf);
        Assert.Equal(0, s.CoinEvents);

        s.Run(1.0);
        // At 1.05 seconds after the tap the flight is still on; by 1.55 the last icon is down and
        // the event has fired once.
        Assert.True(s.Coins.GameObject.ActiveSelf);
        Assert.Equal(0, s.CoinEvents);
        s.Run(0.5);
        Assert.Equal(1, s.CoinEvents);
        Assert.Equal(1, s.Count("飞金币"));
        Assert.Equal(700, s.Data.GetGoldCoin());
        Assert.All(icons, i => Assert.False(i.GameObject.IsAlive));
        Assert.Equal("700", s.Coins.BalanceText!.Value);
        // The box closes only after the landing, within 0.4 seconds more.
        s.Run(0.4);
        Assert.False(s.Coins.GameObject.ActiveSelf);
        Assert.Equal((0, 1), (outcome.Success, outcome.Fail));
    }

    [Fact]
    public void A_reused_box_reports_each_opening_on_its_own()
    {
        using var s = new RewardsScene(150);
        var first = new Outcome();
        s.Ui.ShowBox(BoxType.RewardBox, Request(10, 6, doubled: true, first));
        s.Run(2.1);
        s.Tap(s.Coins.VideoBtn);
        s.Video.Requests[0].Reward!(true);
        s.Run(2);

        var second = new Outcome();
        s.Ui.ShowBox(BoxType.RewardBox, Request(10, 6, doubled: true, second));
        s.Run(1.0);
        // The close button is hidden again on reopening, and its two-second delay starts over.
        Assert.False(s.Coins.CloseBtn!.ActiveSelf);
        s.Run(1.1);
        s.Tap(s.Coins.CloseBtn);
        s.Run(2);

        Assert.Equal((1, 0), (first.Success, first.Fail));
        Assert.Equal((0, 1), (second.Success, second.Fail));
        // 30 from the tripled first prize and 10 from closing the second.
        Assert.Equal(40, s.Data.GetGoldCoin());
    }

    /// <summary>
    /// Runs both boxes through both endings, since the video state has to be reset on opening
    /// rather than by a particular way of closing.
    /// </summary>
    [Theory]
    [InlineData(true, "collect")]
    [InlineData(true, "closed from outside")]
    [InlineData(false, "collect")]
    [InlineData(false, "closed from outside")]
    public void A_box_reopened_after_a_video_prize_forgets_the_video(bool coinBox, string ending)
    {
        using var s = new RewardsScene(150);
        RewardPopupBox box = coinBox ? s.Coins : s.Cash;
        var first = new Outcome();
        s.Ui.ShowBox(box.Kind, Request(1, coinBox ? 6 : 12, doubled: true, first));
        s.Run(2.1);
        s.Tap(box.VideoBtn);
        s.Video.Requests[0].Reward!(true);
        s.Run(2);
        Assert.Equal((1, 0), (first.Success, first.Fail));

        // A sign-in prize: one "Collect" button, no video; neither ending clears the flag by itself.
        var second = new Outcome();
        s.Ui.ShowBox(box.Kind, Request(1, coinBox ? 6 : 12, doubled: true, second, signIn: true));
        s.Run(0.6);
        // The first opening set this to true, so false here shows the reset.
        Assert.False(box.bVideo);
        if (ending == "collect") s.Tap(box.VideoBtn);
        else s.Ui.HideBox(box.Kind);
        s.Run(2);

        Assert.False(box.GameObject.ActiveSelf);
        // Even a box closed from outside answers its caller once, and with a fail, not with the
        // success of the opening before.
        Assert.Equal((0, 1), (second.Success, second.Fail));
        Assert.Single(s.Video.Requests);
    }

    [Fact]
    public void An_argument_that_is_not_a_request_is_reported_and_the_box_closes_without_credit()
    {
        using var s = new RewardsScene();
        // A plain string stands where a RewardRequest is expected.
        s.Ui.ShowBox(BoxType.RewardBox, "prizeNum=5");
        s.Run(0.6);
        Assert.False(s.Coins.GameObject.ActiveSelf);
        // The showing flag has to be cleared on this path too, or the manager would still report a
        // reward on screen.
        Assert.False(s.Ui.RewardShowing);
        Assert.Contains(s.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("not a reward request", StringComparison.Ordinal));
        Assert.Equal(0, s.Data.GetGoldCoin());
    }
}
