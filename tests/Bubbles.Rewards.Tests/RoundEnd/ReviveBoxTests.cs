/*
 * Covers the ways out of the revive box after a lost round: the countdown running out, the coin
 * revive, the free revive and giving up. A revive deals the level again with the score the round
 * began with; the other exits store level 1 and score 0 and open the level-end box. Each test
 * starts at level 3 with 500 points and loses through LoseWithPoints or LoseRound. Several buttons
 * are tapped twice on purpose, to show that one press takes effect.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Props;
using Bubbles.Play.Round;
using Bubbles.Rewards.RoundEnd;

namespace Bubbles.Rewards.Tests.RoundEnd;

public sealed class ReviveBoxTests : IDisposable
{
    private readonly RoundEndScene s = new(level: 3, score: 500);

    public void Dispose() => s.Dispose();

    private string TimeText => s.Revive.TimeText!.Value;

    /// <summary>Some points in the round, then the loss.</summary>
    private void LoseWithPoints()
    {
        // Raises the score from 500 to 800, so the score at the loss differs from the one a revive
        // must restore.
        s.Round.AddScore(300);
        s.LoseRound();
    }

    /// <summary>
    /// The clock is moved to just before and just after each change, so both an early and a late
    /// step would fail.
    /// </summary>
    [Fact]
    public void The_countdown_shows_the_seconds_reveals_give_up_at_6_and_runs_out_into_the_level_end_box_once()
    {
        LoseWithPoints();
        // Kept because the goal shown in the level-end box must be that of the lost round.
        var lost = s.Round;
        Assert.Equal("8", TimeText);
        Assert.False(s.Revive.SkipBtn!.ActiveSelf);
        s.Host.RunSeconds(0.7);
        Assert.Equal("7", TimeText);
        // Seven of eight seconds is a fill of 0.875, in the middle of the accepted range.
        Assert.InRange(s.Revive.TimeProgress!.FillAmount, 0.85f, 0.9f);
        s.Host.RunSeconds(0.8);
        Assert.False(s.Revive.SkipBtn.ActiveSelf);
        s.Host.RunSeconds(0.2);
        Assert.True(s.Revive.SkipBtn.ActiveSelf);
        Assert.Equal("6", TimeText);

        // The steps add up to 7.9 s since the loss, by which time the countdown has run out by
        // itself.
        s.Host.RunSeconds(6.2);
        Assert.Equal(1, s.Count("复活失败"));
        Assert.False(s.Revive.GameObject.ActiveSelf);
        Assert.True(s.LevelEnd.GameObject.ActiveSelf);
        Assert.Equal("Now: 800", s.LevelEnd.scoreTx!.Value);
        Assert.Equal("Goal: " + lost.TargetScore.ToString(System.Globalization.CultureInfo.InvariantCulture), s.LevelEnd.TargetScoreTx!.Value);
        Assert.False(s.Board.isCanClick);
        Assert.Equal(1, s.Data.GetCurLevel());
        Assert.Equal(0, s.Data.GetCurScore());

        // A long further wait shows that the finished countdown does not fire a second time.
        s.Host.RunSeconds(10);
        Assert.Equal(1, s.Count("复活失败"));
        Assert.True(s.LevelEnd.GameObject.ActiveSelf);
    }

    /// <summary>
    /// With 25 coins one revive leaves 15; charging both taps would leave 5. Exactly 10 is enough,
    /// while 9 coins are left untouched and the run ends.
    /// </summary>
    [Theory]
    [InlineData(10, true, 0)]
    [InlineData(25, true, 15)]
    [InlineData(9, false, 9)]
    [InlineData(0, false, 0)]
    public void The_coin_revive_costs_10_coins_and_without_them_ends_the_run(int coins, bool revives, int left)
    {
        LoseWithPoints();
        s.Data.SetGoldCoin(coins);
        s.Tap(s.Revive, "BgNode/CoinReviveBtn");
        s.Tap(s.Revive, "BgNode/CoinReviveBtn");
        s.Host.RunSeconds(0.4);
        Assert.Equal(left, s.Data.GetGoldCoin());
        Assert.False(s.Revive.GameObject.ActiveSelf);
        if (revives)
        {
            Assert.Equal(1, s.Round.ReviveTimes);
            Assert.False(s.LevelEnd.GameObject.ActiveSelf);
        }
        else
        {
            Assert.Equal(0, s.Round.ReviveTimes);
            Assert.True(s.LevelEnd.GameObject.ActiveSelf);
            // The notice is searched for among the texts of the whole world, and it must be
            // visible, not just present.
            Assert.Contains(s.Host.World.FindObjectsOfType<Text>(), t => t.Value == "Not enough coins" && t.GameObject.ActiveInHierarchy);
            Assert.Equal(1, s.Data.GetCurLevel());
            Assert.Equal(0, s.Data.GetCurScore());
        }
    }

    [Fact]
    public void A_revive_restores_the_level_and_the_score_the_round_started_with_as_often_as_asked()
    {
        // Twenty coins pay for exactly two revives at 10 each.
        s.Data.SetGoldCoin(20);
        for (var i = 1; i <= 2; i++)
        {
            LoseWithPoints();
            s.Tap(s.Revive, "BgNode/CoinReviveBtn");
            s.Host.Step();
            // One frame after the tap the stored values, the live round and the full board must
            // all agree again.
            Assert.Equal(3, s.Data.GetCurLevel());
            Assert.Equal(500, s.Data.GetCurScore());
            Assert.Equal(3, s.Round.CurLevel);
            Assert.Equal(500, s.Round.CurScore);
            // ReviveTimes keeps counting across losses and sets no limit on the next revive here.
            Assert.Equal(i, s.Round.ReviveTimes);
            Assert.Equal(75, s.Board.bubbleList.Count);
            s.Host.RunSeconds(1.6);
            Assert.True(s.Board.isCanClick);
        }
    }

    /// <summary>
    /// The 30 coins would be enough for a coin revive, so an unchanged balance proves that this
    /// button takes none.
    /// </summary>
    [Fact]
    public void The_revive_button_revives_at_once_for_nothing()
    {
        s.Data.SetGoldCoin(30);
        LoseWithPoints();
        s.Host.RunSeconds(3);
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        s.Tap(s.Revive, "BgNode/VideoReviveBtn");
        s.Host.RunSeconds(0.4);

        Assert.False(s.Revive.GameObject.ActiveSelf);
        Assert.Equal(1, s.Round.ReviveTimes);
        Assert.Equal(3, s.Round.CurLevel);
        Assert.Equal(500, s.Round.CurScore);
        Assert.Equal(30, s.Data.GetGoldCoin());
        // The countdown was 3 s in when the tap came; no failure message means that it ended with
        // the revive.
        Assert.Equal(0, s.Count("复活失败"));
    }

    [Fact]
    public void Giving_up_stores_level_1_and_score_0_and_play_again_starts_there()
    {
        LoseWithPoints();
        // Level 3 and 500 are written back after the loss, so reading 1 and 0 later can only come
        // from the give-up.
        s.Data.SetCurLevel(3); // the give-up stores level 1 and score 0 itself
        s.Data.SetCurScore(500);
        s.Host.RunSeconds(2.2);
        s.Tap(s.Revive, "BgNode/SkipBtn");
        s.Host.RunSeconds(0.4);
        Assert.Equal(1, s.Data.GetCurLevel());
        Assert.Equal(0, s.Data.GetCurScore());
        Assert.True(s.LevelEnd.GameObject.ActiveSelf);
        // The failure message belongs to the countdown running out, so giving up by hand must not
        // log it.
        Assert.Equal(0, s.Count("复活失败"));

        s.Tap(s.LevelEnd, "BgNode/PlayAgainBtn");
        // The second tap falls into the closing animation and must not disturb the round that was
        // just started.
        s.Tap(s.LevelEnd, "BgNode/PlayAgainBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(s.LevelEnd.GameObject.ActiveSelf);
        Assert.Equal(1, s.Round.CurLevel);
        Assert.Equal(0, s.Round.CurScore);
        Assert.Equal(75, s.Board.bubbleList.Count);
        Assert.False(GameConfig.Instance.isPause);
        s.Host.RunSeconds(1.2);
        Assert.True(s.Board.isCanClick);
    }

    /// <summary>
    /// The chain runs from loss to give-up to home. The round is held in a local, since afterwards
    /// no live one can be found.
    /// </summary>
    [Fact]
    public void Home_from_the_level_end_box_closes_the_playing_screen_and_ends_the_round()
    {
        LoseWithPoints();
        var round = s.Round;
        s.Host.RunSeconds(2.2);
        s.Tap(s.Revive, "BgNode/SkipBtn");
        s.Host.RunSeconds(0.4);
        s.Tap(s.LevelEnd, "BgNode/HomeBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(round.IsAlive);
        Assert.Null(BaseGameMgr.FindLive());
        Assert.False(s.Scene.Hud.GameObject.ActiveSelf);
        Assert.False(s.LevelEnd.GameObject.ActiveSelf);
        Assert.True(s.Ui.mainPageBox!.ActiveSelf);
        Assert.Equal(1, s.Data.GetCurLevel());
        Assert.Equal(0, s.Data.GetCurScore());
    }
}
