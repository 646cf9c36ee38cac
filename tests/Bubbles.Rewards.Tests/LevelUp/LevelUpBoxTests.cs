/*
 * Exercises the level-up prize strip: how a percentage picks a cell, how the strip drifts and
 * stops, and how its buttons lead back to the round. The motion tests use a bare rewards scene
 * with a chosen frame length, while the round tests use InRound, which adds a running round, the
 * coin pop-up and a fake video. A paid spin goes from the video answer to the wheel, then to the
 * coin pop-up, and collecting there closes everything and moves the round on.
 */
using Bubbles.Engine.UI;
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Round;
using Bubbles.Rewards.LevelUp;
using Bubbles.Rewards.Popups;
using Bubbles.Rewards.RoundEnd;
using Bubbles.Rewards.Tests.RoundEnd;

namespace Bubbles.Rewards.Tests.LevelUp;

public sealed class LevelUpBoxTests
{
    /// <summary>
    /// The cases sit on both edges of each band: 0-40 gives cell 0, 41-70 cell 1, 71-90 cell 2,
    /// 91-98 cell 3 and 99 cell 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(40, 0)]
    [InlineData(41, 1)]
    [InlineData(70, 1)]
    [InlineData(71, 2)]
    [InlineData(90, 2)]
    [InlineData(91, 3)]
    [InlineData(98, 3)]
    [InlineData(99, 4)]
    public void The_draw_picks_the_cell_of_its_band(int r, int cell) => Assert.Equal(cell, LevelUpBox.CellFor(r));

    /// <summary>
    /// Crosses four frame rates, four waiting times in frames and three cells, giving 48 runs.
    /// </summary>
    public static TheoryData<float, int, int> Runs()
    {
        var runs = new TheoryData<float, int, int>();
        foreach (var fps in new[] { 60f, 120f, 144f, 30f })
            foreach (var phase in new[] { 0, 37, 101, 250 })
                foreach (var cell in new[] { 0, 2, 4 })
                    runs.Add(fps, phase, cell);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_drawn_cell_stops_exactly_under_the_marker_at_any_frame_rate_and_the_cells_keep_their_spacing(float fps, int phase, int cell)
    {
        using var s = new RewardsScene();
        s.Host.FrameSeconds = 1f / fps;
        var box = LevelUpBoxBuilder.Build(s.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.LevelUpBox, box.GameObject);
        // Returns the lowest percentage of the wanted cell's band, so cell 2 draws 71.
        box.DrawPercent = () => new[] { 0, 41, 71, 91, 99 }[cell];
        // With this off, the tap spins the wheel without a video. The setting lives on a shared
        // instance, so the last line of the test turns it on again.
        GameConfig.Instance.bHaveAD = false;
        s.Ui.ShowBox(BoxType.LevelUpBox);
        // Lets the strip drift for a while, so the tap catches it at a different offset in each
        // run.
        s.Host.RunFrames(phase);

        s.Tap(box, "BgNode/GetBtn");
        var stopped = s.Host.RunUntil(() => box.wheelState == 3, 20);

        Assert.True(stopped, $"still in state {box.wheelState}");
        Assert.Equal(cell, box.targetID);
        // No tolerance here: the drawn cell has to rest on exactly 0, not merely near it.
        Assert.Equal(0f, box.Items[cell].Transform.LocalPosition.X);
        for (var i = 0; i < box.Items.Count; i++)
        {
            // Every cell sits a whole number of cell widths from the drawn one, round the strip.
            var apart = box.Items[i].Transform.LocalPosition.X - box.Items[cell].Transform.LocalPosition.X;
            // The remainder keeps the sign in C#, so the length is added and the remainder taken
            // again to get a distance from 0 up to one strip. With cell 2 drawn, cell 1 lies one
            // width to the left, and both sides turn that into four widths to the right.
            var offset = ((apart % LevelUpBox.StripLength) + LevelUpBox.StripLength) % LevelUpBox.StripLength;
            var expected = (((i - cell) % 5 + 5) % 5) * LevelUpBox.CellSpacing;
            Assert.Equal(expected, offset, 2);
        }
        GameConfig.Instance.bHaveAD = true;
    }

    [Fact]
    public void The_strip_drifts_at_the_same_speed_at_60_and_120_frames_per_second()
    {
        float Drift(float fps)
        {
            using var s = new RewardsScene();
            s.Host.FrameSeconds = 1f / fps;
            var box = LevelUpBoxBuilder.Build(s.Canvas.Transform);
            s.Ui.RegisterBox(BoxType.LevelUpBox, box.GameObject);
            s.Ui.ShowBox(BoxType.LevelUpBox);
            // The cast applies before the division: 30 frames at 60 per second and 60 at 120, both
            // half a second. Sixty ticks of 5 units make the 300 expected below.
            s.Host.RunFrames((int)fps / 2);
            return box.Items[0].Transform.LocalPosition.X;
        }
        // Half a second at 5 units per 1/120 s.
        Assert.Equal(LevelUpBox.FirstCellX - 300f, Drift(60), 1);
        Assert.Equal(LevelUpBox.FirstCellX - 300f, Drift(120), 1);
    }

    /// <summary>The strip over a running round, with the coin pop-up registered.</summary>
    private static (RoundEndScene Scene, LevelUpBox Box, RewardBox Coins, FakeVideo Video) InRound()
    {
        // The caller owns the returned scene and has to dispose it.
        var s = new RoundEndScene();
        var (coins, _) = RewardPopupBuilder.EnsureRegistered(s.Scene.Canvas.Transform, s.Ui);
        var box = LevelUpBoxBuilder.Build(s.Scene.Canvas.Transform);
        s.Ui.RegisterBox(BoxType.LevelUpBox, box.GameObject);
        var video = new FakeVideo();
        box.Video = video;
        // 95 falls in the 91-98 band, so each spin stops on cell 3.
        box.DrawPercent = () => 95;
        return (s, box, coins, video);
    }

    [Fact]
    public void A_bought_spin_pays_its_cell_through_the_reward_box_which_closes_the_strip_and_continues_the_round()
    {
        var (s, box, coins, video) = InRound();
        using var _ = s;
        // Taps are blocked beforehand, so finding them allowed at the end shows that the round
        // really continued.
        s.Board.isCanClick = false;
        var before = s.Round.RoundNumber;
        s.Ui.ShowBox(BoxType.LevelUpBox);
        s.Host.RunSeconds(0.5);

        // With no video ready, the tap only shows the tip: the wheel stays in state 0 and no
        // request goes out.
        box.IsVideoReady = () => false;
        s.Tap(box, "BgNode/GetBtn");
        Assert.Contains(s.Host.World.FindObjectsOfType<Text>(), t => t.Value == LevelUpBox.VideoTip && t.GameObject.ActiveInHierarchy);
        Assert.Equal(0, box.wheelState);
        Assert.Empty(video.Requests);

        box.IsVideoReady = () => true;
        s.Tap(box, "BgNode/GetBtn");
        // The second tap comes while the first request is still unanswered and must not ask for
        // another video.
        s.Tap(box, "BgNode/GetBtn");
        Assert.Equal("video", Assert.Single(video.Requests).Label);
        video.Requests[0].Reward!(true);
        Assert.Equal(1, box.wheelState);
        // A tap during the spin must not request a video either.
        s.Tap(box, "BgNode/GetBtn");
        Assert.Single(video.Requests);

        Assert.True(s.Host.RunUntil(() => coins.GameObject.ActiveSelf, 20));
        s.Host.RunSeconds(0.6);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(coins.GameObject.ActiveSelf);
        var request = coins.data;
        // The sign-in flag is set and doubling is off, so the pop-up offers a plain "Collect" for
        // the 56 coins, without a second video.
        Assert.Equal((56f, 6, false, true), (request.Num, request.Type, request.Double, request.bSignIn));
        Assert.Equal("Collect", coins.VideoBtnText!.Value);

        s.Tap(coins.VideoBtn!.Transform.Position);
        s.Host.RunSeconds(3.5);
        Assert.Equal(56, s.Data.GetGoldCoin());
        Assert.False(coins.GameObject.ActiveSelf);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(s.Round.RoundNumber > before);
        Assert.True(s.Board.isCanClick);
    }

    [Fact]
    public void The_skip_button_shows_after_three_seconds_and_continues_the_round_with_the_board_taking_taps()
    {
        var (s, box, _, _) = InRound();
        using var _ = s;
        s.Board.isCanClick = false;
        s.Ui.ShowBox(BoxType.LevelUpBox);
        // 2.9 and then 3.1 seconds bracket the three-second delay of the skip button.
        s.Host.RunSeconds(2.9);
        Assert.False(box.SkipBtn!.ActiveSelf);
        s.Host.RunSeconds(0.2);
        Assert.True(box.SkipBtn.ActiveSelf);

        s.Tap(box, "BgNode/SkipBtn");
        s.Host.RunSeconds(2);
        Assert.False(box.GameObject.ActiveSelf);
        Assert.True(s.Board.isCanClick);
        Assert.Equal(0, s.Data.GetGoldCoin());
    }
}
