/*
 * Tests the four-card stage reward: prizes are dealt, the cards turn face down, and the player
 * picks. The box keeps two orders of the same prizes, reward for the faces shown in the deal and
 * reward2 for what a card pays, and card i holds one from each as re1 and re2. After a free first
 * pick the cards need a video, a mark that a broadcast can also set while the box is open. Open
 * builds the box in a RewardsScene, and the tests move time by hand through s.Run.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Foundation.Events;
using Bubbles.Play.Round;
using Bubbles.Rewards.StageReward;

namespace Bubbles.Rewards.Tests.StageReward;

public sealed class StageRewardBoxTests
{
    /// <summary>Dealing, turning face down, gathering and returning take 3 s.</summary>
    private const double DealSeconds = 3.1;

    private static (RewardsScene Scene, StageRewardBox Box) Open(int seed = 7)
    {
        var s = new RewardsScene(seed: seed);
        GameConfig.Instance.bShow = false;
        var box = StageRewardBoxBuilder.Build(s.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.StageRewardBox, box.GameObject);
        // As the first child of the canvas the box lies under the prize pop-ups, so they cover it
        // and receive the taps.
        box.Transform.SetSiblingIndex(0);
        // The cards use the scene's video object so that the tests can see and answer their
        // requests.
        foreach (var card in box.cardList) card.Video = s.Video;
        return (s, box);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(21)]
    public void The_deal_holds_two_cash_and_two_coin_prizes_and_the_cards_win_a_shuffle_of_them(int seed)
    {
        var (s, box) = Open(seed);
        // A deconstructed tuple cannot be declared with using, so a second variable takes the
        // scene and disposes it.
        using var _ = s;
        s.Ui.ShowBox(BoxType.StageRewardBox);

        Assert.Equal(2, box.reward.Count(r => r.Type == StageRewardItem.Cash));
        Assert.Equal(2, box.reward.Count(r => r.Type == StageRewardItem.Coins));
        // Sorting both lists by hash code makes the comparison ignore order: the shuffle may move
        // prizes but not add, drop or change one.
        Assert.Equal(box.reward.OrderBy(r => r.GetHashCode()), box.reward2.OrderBy(r => r.GetHashCode()));
        Assert.All(box.reward.Where(r => r.Type == StageRewardItem.Coins), r => Assert.Equal(MathF.Round(r.Num), r.Num));
        for (var i = 0; i < 4; i++)
        {
            var card = box.cardList[i];
            Assert.Same(box.reward[i], card.re1);
            Assert.Same(box.reward2[i], card.re2);
            Assert.Equal(box.reward[i].Type == StageRewardItem.Cash ? $"${box.reward[i].Num:f2}" : $"+{box.reward[i].Num:f0}", card.Pnum!.Value);
        }
        Assert.Equal(1, s.Data.GetVideoRewardTime("StageRewardBoxShow"));

        s.Run(DealSeconds);
        // After the deal the cards accept taps, show their backs (the front squeezed to width 0)
        // and lie at their own places again.
        Assert.All(box.cardList, c => Assert.True(c.canChick));
        Assert.All(box.cardList, c => Assert.Equal(0f, c.Front!.Transform.LocalScale.X));
        Assert.All(box.cardList, c => Assert.Equal(1f, c.Back!.Transform.LocalScale.X, 3));
        Assert.All(box.cardList, c => Assert.Equal(c.mPos, c.Transform.LocalPosition));
    }

    [Fact]
    public void The_first_pick_is_free_later_picks_need_a_video_and_taps_during_a_turn_are_ignored()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.StageRewardBox);
        s.Run(1.9);
        Assert.False(box.CloseBtn!.ActiveSelf);
        s.Run(DealSeconds - 1.9);
        Assert.True(box.CloseBtn.ActiveSelf);

        var first = box.cardList[0];
        s.Tap(first.GameObject);
        // At 0.3 s the first card is still turning, so the next two taps must be ignored; a
        // counted one would show up below as a video request.
        s.Run(0.3);
        s.Tap(box.cardList[1].GameObject);
        s.Tap(first.GameObject);
        s.Run(0.8);

        Assert.Empty(s.Video.Requests);
        Assert.All(box.cardList, c => Assert.True(c.bVideo && c.adIcon!.ActiveSelf));
        // What gets paid is re2. The face printed during the deal was re1, which may be a
        // different prize.
        var won = first.re2!;
        var popUp = won.Type == StageRewardItem.Cash ? (Bubbles.Rewards.Popups.RewardPopupBox)s.Cash : s.Coins;
        Assert.True(popUp.GameObject.ActiveSelf);
        Assert.False((won.Type == StageRewardItem.Cash ? (Bubbles.Rewards.Popups.RewardPopupBox)s.Coins : s.Cash).GameObject.ActiveSelf);
        Assert.Equal((won.Num, won.Type == StageRewardItem.Cash ? 12 : 6, true, "StageReward"),
            (popUp.data.Num, popUp.data.Type, popUp.data.Double, popUp.data.Fname));

        s.Tap(popUp.VideoBtn);
        s.Run(2);
        Assert.False(popUp.GameObject.ActiveSelf);

        // The second pick: a video first, and only a watched one turns the card.
        var second = box.cardList[2];
        s.Tap(second.GameObject);
        s.Tap(second.GameObject);
        // Two taps gave one request, so a card waiting for its video does not ask again. Calling
        // close without reward leaves the card unturned and free to be tapped once more, which
        // makes Requests[1].
        var (label, reward, close) = Assert.Single(s.Video.Requests);
        Assert.Equal("PCardReward", label);
        close!(true);
        s.Run(1.2);
        Assert.False(s.Ui.RewardShowing);
        s.Tap(second.GameObject);
        s.Video.Requests[1].Reward!(true);
        s.Run(1.1);
        Assert.True(s.Ui.RewardShowing);
        Assert.Equal(second.re2!.Num, (second.re2.Type == StageRewardItem.Cash ? (Bubbles.Rewards.Popups.RewardPopupBox)s.Cash : s.Coins).data.Num);
    }

    [Fact]
    public void A_stage_reward_requested_behind_a_cash_pop_up_opens_and_deals_when_the_pop_up_closes()
    {
        var (s, box) = Open();
        using var _ = s;
        s.Ui.ShowBox(BoxType.RewardPaypalBox, new Bubbles.Foundation.Boxes.RewardRequest { Num = 1.5f, Type = 12 });
        // The cash pop-up is showing, so the stage box stays inactive and its request waits until
        // the pop-up has closed.
        s.Ui.ShowBox(BoxType.StageRewardBox, "dropped");
        Assert.False(box.GameObject.ActiveSelf);

        s.Run(0.6);
        s.Tap(s.Cash.VideoBtn);
        s.Run(2);
        Assert.True(box.GameObject.ActiveSelf);
        Assert.Equal(4, box.reward.Count);
    }

    [Fact]
    public void Closed_cards_do_not_hear_the_video_marker_and_open_ones_hear_it()
    {
        var (s, box) = Open();
        using var _ = s;
        // Half a second closes the box in the middle of its deal. Three rounds would also reveal
        // listeners left behind by an earlier opening.
        for (var i = 0; i < 3; i++)
        {
            s.Ui.ShowBox(BoxType.StageRewardBox);
            s.Run(0.5);
            s.Ui.HideBox(BoxType.StageRewardBox);
            s.Run(0.5);
        }
        EventCenter.Instance.Broadcast(GameMessageNames.STAGEREWARD_SHOW_AD);
        Assert.All(box.cardList, c => Assert.False(c.bVideo));

        s.Ui.ShowBox(BoxType.StageRewardBox);
        // No time has run since ShowBox, so the cards must be listening as soon as the box is
        // shown.
        EventCenter.Instance.Broadcast(GameMessageNames.STAGEREWARD_SHOW_AD);
        Assert.All(box.cardList, c => Assert.True(c.bVideo));
        Assert.DoesNotContain(s.Logs, l => l.Level == Engine.Logging.LogLevel.Error);
    }
}
