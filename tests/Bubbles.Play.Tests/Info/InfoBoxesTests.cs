/*
 * Tests the about, terms, rules and prize offer boxes on a round scene. The constructor builds the
 * boxes under the scene's canvas and registers them with the box manager, which is needed before
 * any of them can be shown by type. The tests open a box, tap its buttons by their path and run
 * the host briefly after each action so the opening or closing can finish. Results are read from
 * the boxes, the stored data and the pause flag.
 */
using Bubbles.Foundation.Boxes;
using Bubbles.Play.Info;
using Bubbles.Play.Round;

namespace Bubbles.Play.Tests.Info;

public sealed class InfoBoxesTests : IDisposable
{
    private readonly RoundEndScene s = new(desktopHost: true);
    private readonly InfoBoxes boxes;

    public InfoBoxesTests()
    {
        boxes = InfoBoxes.Build(s.Scene.Canvas.Transform);
        foreach (var (type, box) in boxes.All) s.Ui.RegisterBox(type, box.GameObject);
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// param is handed on to the box; the prize offer takes its prize number from it.
    /// </summary>
    private void Open(BoxType type, object? param = null)
    {
        s.Ui.ShowBox(type, param);
        s.Host.RunSeconds(0.4);
    }

    [Fact]
    public void About_leads_to_the_terms_whose_closing_stores_the_agreement_and_closing_about_clears_the_pause()
    {
        Assert.False(GameConfig.Instance.isPause);
        Open(BoxType.AboutBox);
        Assert.True(GameConfig.Instance.isPause);

        s.Tap(boxes.About, "BgNode/TermsServiceBtn");
        s.Host.RunSeconds(0.4);
        Assert.True(boxes.Terms.GameObject.ActiveSelf);
        // Opening the terms must not count as agreeing: the value is stored once AgreeBtn has
        // closed the box.
        Assert.False(s.Data.GetAgreeTermsService());
        s.Tap(boxes.Terms, "BgNode/AgreeBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(boxes.Terms.GameObject.ActiveSelf);
        Assert.True(s.Data.GetAgreeTermsService());

        s.Tap(boxes.About, "BgNode/CloseBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(boxes.About.GameObject.ActiveSelf);
        // The pause set on opening About lasts while the terms are shown on top of it and has to
        // be gone once About closes.
        Assert.False(GameConfig.Instance.isPause);
    }

    [Fact]
    public void The_rules_box_closes()
    {
        Open(BoxType.ActivityRulesBox);
        s.Tap(boxes.Rules, "BgNode/OkBtn");
        s.Host.RunSeconds(0.4);
        Assert.False(boxes.Rules.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_prize_offer_shows_its_prize_and_only_a_number_changes_it()
    {
        Open(BoxType.ToastBox, 4);
        Assert.Equal(4, boxes.Toast.Type);
        Assert.Equal("prize_4", boxes.Toast.PrizeImg!.SpriteName);

        boxes.Toast.InitBox("4");
        // Null is no prize number, so the 4 from the opening and its picture stay.
        boxes.Toast.InitBox(null);
        Assert.Equal(4, boxes.Toast.Type);
        Assert.Equal("prize_4", boxes.Toast.PrizeImg.SpriteName);
    }

    [Fact]
    public void A_watched_video_opens_the_reward_box_with_three_of_the_prize_doubled_and_closes_the_offer()
    {
        // Takes the place of the reward box and records the arguments it is opened with, so the
        // request itself can be checked.
        var reward = s.Stand(BoxType.RewardBox);
        Open(BoxType.ToastBox, 2);
        s.Tap(boxes.Toast, "BgNode/SureBtn");
        s.Host.RunSeconds(0.5);
        // Half a second in, the video is still running and no reward may have been asked for; by 3
        // seconds it is over.
        Assert.Empty(reward.InitArguments);
        s.Host.RunSeconds(2.5);

        var request = Assert.IsType<RewardRequest>(Assert.Single(reward.InitArguments));
        // The request asks for 3 of type 2, the number the offer was opened with, with doubling
        // on.
        Assert.Equal((3f, 2, "PropVideo", true), (request.Num, request.Type, request.Fname, request.Double));
        Assert.False(boxes.Toast.GameObject.ActiveSelf);
    }
}
