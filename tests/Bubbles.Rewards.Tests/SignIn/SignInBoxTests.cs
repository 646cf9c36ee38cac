/*
 * Plays the daily sign-in box end to end in an ActivitiesScene: tapping the button asks for a
 * video, a watched video signs the day in, and a coin or cash prize opens in a pop-up that pays on
 * collect. The number of sign-ins so far picks the cell on offer, and a separate flag says whether
 * today is done. The tests read the cells through Look, and swap the box's table or the saved
 * count to reach the rarer cases.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Rewards.SignIn;
using Bubbles.Rewards.Tests.Activities;

namespace Bubbles.Rewards.Tests.SignIn;

/// <summary>The sign-in box over the shipped table (closed cash layer: 50, 100, 150, 200, 300, 400, 600 coins).</summary>
public sealed class SignInBoxTests : IDisposable
{
    private readonly ActivitiesScene s = new();

    public void Dispose() => s.Dispose();

    private SignInBox Box => s.Box<SignInBox>(BoxType.SignInBox);

    /// <summary>
    /// The day counts from 0, so the table's first day is Part(0, ...).
    /// </summary>
    private GameObject Part(int day, string name) => Box.dayObjList[day].Transform.Find(name)!.GameObject;

    /// <summary>Each cell as '*' today's highlight, 'x' signed, '-' neither.</summary>
    private string Look() => string.Concat(Enumerable.Range(0, 7).Select(i =>
        Part(i, "bg_on").ActiveSelf ? (Part(i, "mask").ActiveSelf ? '?' : '*') : Part(i, "mask").ActiveSelf ? 'x' : '-'));

    /// <summary>
    /// Goes through the whole video path: the tap must raise a request, Watch answers it, and 0.4 s
    /// lets the box close and a prize pop-up open.
    /// </summary>
    private void SignIn()
    {
        s.Tap(Box, "BgNode/SignInBtn");
        s.Watch();
        s.Run(0.4);
    }

    /// <summary>
    /// Moving the clock is not enough for the tests: Init runs again so that the data takes in the
    /// new day, and callers then refresh or reopen the box to redraw the cells.
    /// </summary>
    private void NextDay()
    {
        s.Clock.UtcNow += TimeSpan.FromDays(1);
        s.Data.Init();
    }

    [Fact]
    public void The_cells_show_the_days_prizes_of_the_table_in_use_and_highlight_today()
    {
        s.Open(BoxType.SignInBox);
        Assert.Equal("*------", Look());
        Assert.Equal(["50", "100", "150", "200", "300", "400", "600"], Box.dayObjList.Select(c => c.Transform.Find("Text")!.GetComponent<Text>()!.Value));
        Assert.Equal("prize_6", Part(0, "prize").GetComponent<Image>()!.Sprite!.Name);

        // With bOpen set the box uses the cash table, and Refresh redraws the cells already on
        // screen. The coin days differ too: day 6 goes from 400 to 500.
        Bubbles.Play.Round.GameConfig.Instance.bOpen = true;
        Box.Refresh();
        Assert.Equal(["$ 0.5", "100", "$ 1", "200", "$ 2", "500", "$ 5"], Box.dayObjList.Select(c => c.Transform.Find("Text")!.GetComponent<Text>()!.Value));
        Assert.Equal("prize_12", Part(0, "prize").GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void A_watched_video_signs_today_in_and_pays_its_prize_once_through_a_single_collect()
    {
        // With a balance this high an ordinary coin prize would offer a video, so the hidden ad
        // icon checked later comes from the sign-in request.
        s.Data.SetMoney(500);
        s.Open(BoxType.SignInBox);
        s.Tap(Box, "BgNode/SignInBtn");
        Assert.Equal("PCardReward", Assert.Single(s.Video.Requests).Label);
        s.Watch();
        // A host that answers twice does not sign the day in twice.
        s.Video.Requests[0].Reward?.Invoke(true);
        s.Run(0.4);

        Assert.Equal(1, s.Data.GetSignInTimes());
        Assert.True(s.Data.GetSignInToday());
        Assert.False(s.IsOpen(BoxType.SignInBox));
        Assert.True(s.IsOpen(BoxType.RewardBox));
        var request = s.Request(BoxType.RewardBox);
        Assert.Equal((50f, 6, true, true, "SignIn"), (request.Num, request.Type, request.Double, request.bSignIn, request.Fname));
        // A sign-in prize offers no video, whatever the balance.
        Assert.False(s.Coins.adIcon!.ActiveSelf);
        s.Collect(BoxType.RewardBox);
        // Paid once at face value: 50, not 100, although the request has Double set and the video
        // was answered twice.
        Assert.Equal(50, s.Data.GetGoldCoin());
        Assert.Single(s.Video.Requests);

        // On the same day the first cell is signed and no other is highlighted; a tap then shows a
        // message and asks for no second video.
        s.Open(BoxType.SignInBox);
        Assert.Equal("x------", Look());
        s.Tap(Box, "BgNode/SignInBtn");
        s.Run(0.1);
        Assert.Single(s.Video.Requests);
        Assert.Contains(s.Canvas.GetComponentsInChildren<Text>(), t => t.Value == "Signed in today");
        Assert.True(s.IsOpen(BoxType.SignInBox));
    }

    [Fact]
    public void A_video_closed_early_signs_nothing_in_and_the_button_asks_again()
    {
        s.Open(BoxType.SignInBox);
        s.Tap(Box, "BgNode/SignInBtn");
        // An early close must leave both the count and today's flag alone, so that the retry below
        // can still sign in.
        s.Watch(toTheEnd: false);
        s.Run(0.4);
        Assert.Equal(0, s.Data.GetSignInTimes());
        Assert.False(s.Data.GetSignInToday());
        Assert.True(s.IsOpen(BoxType.SignInBox));
        Assert.False(s.IsOpen(BoxType.RewardBox));

        SignIn();
        Assert.Equal(2, s.Video.Requests.Count);
        Assert.Equal(1, s.Data.GetSignInTimes());
    }

    [Fact]
    public void Across_a_day_change_the_next_cell_is_offered_and_paid()
    {
        s.Open(BoxType.SignInBox);
        SignIn();
        s.Collect(BoxType.RewardBox);
        s.Open(BoxType.SignInBox);
        Assert.Equal("x------", Look());

        NextDay();
        Box.Refresh();
        Assert.Equal("x*-----", Look());
        SignIn();
        Assert.Equal(100f, s.Request(BoxType.RewardBox).Num);
        s.Collect(BoxType.RewardBox);
        // 50 from the first day plus 100 from the second.
        Assert.Equal(150, s.Data.GetGoldCoin());
    }

    [Fact]
    public void From_the_seventh_sign_in_on_the_last_cell_is_offered_and_paid_every_day()
    {
        // Six sign-ins put the offer on index 6, the last cell, worth 600. The count stays at 6
        // after paying, so the next day offers the same cell and the index does not run past the
        // seven cells.
        s.Data.SetSignInTimes(6);
        s.Open(BoxType.SignInBox);
        Assert.Equal("xxxxxx*", Look());
        SignIn();
        Assert.Equal(600f, s.Request(BoxType.RewardBox).Num);
        s.Collect(BoxType.RewardBox);

        NextDay();
        s.Open(BoxType.SignInBox);
        Assert.Equal("xxxxxx*", Look());
        SignIn();
        Assert.Equal(600f, s.Request(BoxType.RewardBox).Num);
        Assert.Equal(6, s.Data.GetSignInTimes());
    }

    [Fact]
    public void A_cash_day_opens_the_cash_pop_up_and_a_day_of_another_type_signs_in_without_a_prize()
    {
        s.Open(BoxType.SignInBox);
        // The replacement table stays in the box when it is closed and reopened, so the second day
        // below meets type 1. That type has an empty label and opens no pop-up, yet the count
        // still goes up to 2.
        Box.sigInConfig = SignInConfigTable.Parse("""{"N_PlayerSigninReward": [{"type": 12, "num": 0.25}, {"type": 1, "num": 3}]}""");
        Box.Refresh();
        Assert.Equal(["$ 0.25", ""], Box.dayObjList.Take(2).Select(c => c.Transform.Find("Text")!.GetComponent<Text>()!.Value));
        SignIn();
        Assert.True(s.IsOpen(BoxType.RewardPaypalBox));
        Assert.Equal((0.25f, 12), (s.Request(BoxType.RewardPaypalBox).Num, s.Request(BoxType.RewardPaypalBox).Type));
        s.Collect(BoxType.RewardPaypalBox);
        Assert.Equal(0.25, s.Data.GetMoney(), 6);

        NextDay();
        s.Open(BoxType.SignInBox);
        SignIn();
        Assert.Equal(2, s.Data.GetSignInTimes());
        Assert.False(s.IsOpen(BoxType.SignInBox));
        Assert.False(s.IsOpen(BoxType.RewardBox));
        Assert.False(s.IsOpen(BoxType.RewardPaypalBox));
    }

    [Fact]
    public void A_day_the_table_does_not_have_is_not_signed_in_and_the_box_closes_with_an_error_line()
    {
        s.Open(BoxType.SignInBox);
        Box.sigInConfig = SignInConfigTable.Parse("""{"N_PlayerSigninReward": [{"type": 6, "num": 10}]}""");
        // One sign-in puts the offer on index 1, while the table has a single row at index 0. The
        // cell is highlighted all the same, but the tap finds no prize, logs day 2 (index plus
        // one) and closes the box without requesting a video.
        s.Data.SetSignInTimes(1);
        Box.Refresh();
        Assert.Equal("x*-----", Look());

        s.Tap(Box, "BgNode/SignInBtn");
        s.Run(0.4);
        Assert.Empty(s.Video.Requests);
        Assert.Equal(1, s.Data.GetSignInTimes());
        Assert.False(s.Data.GetSignInToday());
        Assert.False(s.IsOpen(BoxType.SignInBox));
        Assert.Contains(s.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("no prize for day 2", StringComparison.Ordinal));
    }

    [Fact]
    public void The_close_button_closes_the_box()
    {
        s.Open(BoxType.SignInBox);
        s.Tap(Box, "BgNode/CloseBtn");
        s.Run(0.4);
        Assert.False(s.IsOpen(BoxType.SignInBox));
        Assert.Equal(1, s.Count("SignInBox Close"));
    }
}
