/*
 * Checks the popup box's view against the recording host of GiftBoxWorld. A tap on the box reports
 * a click, then shows the used-up toast, plays a video or asks for the finish; success runs the
 * opening animation, after which the view settles, stamps its source and closes. The view stays
 * locked from the tap until a callback reports failure, and the tests drive that by invoking the
 * callbacks held in Fake. The order of journal lines is part of what they assert.
 */
using Bubbles.Foundation.Widgets;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>The popup box: video gate, finish request, opening animation, settlement and the source's stamp.</summary>
public sealed class PopupBoxViewTests : IDisposable
{
    private readonly GiftBoxWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_titles_and_the_open_button_take_their_texts_from_the_sdk_localisation()
    {
        var popup = w.Open<OvPopupBoxView>(SceneType.PopupBox).Transform;
        AssertKey(popup, "Title/TitleText", "FreeGift");
        AssertKey(popup, "BoxTextBtn/Text", "Open");
        w.Views.DestroyView(SceneType.PopupBox);
        AssertKey(w.Open<OvOfflineBoxView>(SceneType.OfflineBox).Transform, "Title/TitleText", "WelcomeBack");
    }

    /// <summary>The label and its shade both show the SDK's text of the key.</summary>
    private static void AssertKey(Bubbles.Engine.Core.Transform view, string label, string key)
    {
        // The shade is a sibling object named after the label, for example Title/TitleText and
        // Title/TitleTextShade.
        foreach (var path in new[] { label, label + "Shade" })
            Assert.Equal(key, view.Find(path)!.GameObject.GetComponent<LocationController>()?.id);
    }

    /// <summary>
    /// Placement and stamp follow the source, while click, finish and settlement stay under
    /// PopupBox. The last row is the popup opened for itself, where both coincide.
    /// </summary>
    [Theory]
    [InlineData(SceneType.BubbleBox, "BubbleBox", SceneType.BubbleBox)]
    [InlineData(SceneType.FloatBox, "FloatBox", SceneType.FloatBox)]
    [InlineData(SceneType.PopupBox, "PopupBox", SceneType.PopupBox)]
    public void A_watched_video_finishes_once_plays_the_opening_and_settles_for_the_source(SceneType source, string placement, SceneType stamped)
    {
        w.Fake.PopupSource = source;
        // The video need is asked for the popup's own scene, not for the source.
        w.Fake.NeedsVideo.Add(SceneType.PopupBox);
        var view = w.Open<OvPopupBoxView>(SceneType.PopupBox);
        Assert.True(view.videoIcon!.ActiveSelf);

        w.Tap(view.boxTextBtn!);
        var video = w.Fake.Video!.Value;
        video.Rewarded();
        video.Close();
        // The repeated close must not send a second finish request; the journal below holds just
        // one.
        video.Close();
        w.Fake.Finish!.Value.Success();
        // At 0.7 s the opening still plays and nothing is settled; at 1.0 s the settlement and the
        // stamp are both in the journal.
        w.Run(0.7);
        var settledEarly = w.Fake.Journal.Contains("settle PopupBox");
        w.Run(0.3);

        Assert.False(settledEarly);
        Assert.Equal(["click PopupBox", "video " + placement, "finish PopupBox", "settle PopupBox", "stamp " + stamped], w.Fake.Journal);
        Assert.Null(w.Views.GetView(SceneType.PopupBox));
    }

    [Theory]
    [InlineData("load fails")]
    [InlineData("closed before the reward")]
    [InlineData("finish fails")]
    public void A_failed_video_or_request_unlocks_the_box_for_another_try(string failure)
    {
        w.Fake.NeedsVideo.Add(SceneType.PopupBox);
        var view = w.Open<OvPopupBoxView>(SceneType.PopupBox);

        CanvasTaps.Tap(view.boxBtn!);
        var video = w.Fake.Video!.Value;
        switch (failure)
        {
            case "load fails": video.LoadFail(); break;
            case "closed before the reward": video.Close(); break;
            // This is the "finish fails" row: the video ends well, and the failure comes from the
            // request that follows it.
            default:
                video.Rewarded();
                video.Close();
                w.Fake.Finish!.Value.Fail();
                break;
        }
        // Read before the second tap, because that tap locks the view again.
        var lockedAfter = view.isLockView;
        // Leaves just the retry's lines for the final comparison.
        w.Fake.Journal.Clear();
        CanvasTaps.Tap(view.boxBtn!);

        Assert.False(lockedAfter);
        Assert.Equal(["click PopupBox", "video PopupBox"], w.Fake.Journal);
    }

    [Fact]
    public void A_used_up_box_shows_the_toast_and_stays_open()
    {
        w.Fake.LimitReached.Add(SceneType.PopupBox);
        var view = w.Open<OvPopupBoxView>(SceneType.PopupBox);

        CanvasTaps.Tap(view.boxBtn!);

        // The click is reported even though the box is used up, and neither a video nor a finish
        // request follows.
        Assert.Equal(["click PopupBox", "toast used up"], w.Fake.Journal);
        Assert.False(view.isLockView);
        Assert.True(w.Views.IsShowing(SceneType.PopupBox));
    }

    [Fact]
    public void Declining_closes_and_stamps_the_source_but_not_while_the_box_is_opening()
    {
        w.Fake.PopupSource = SceneType.BubbleBox;
        var view = w.Open<OvPopupBoxView>(SceneType.PopupBox);
        Assert.False(view.videoIcon!.ActiveSelf);

        // With no video needed this goes straight to the finish request, which stays unanswered
        // and so keeps the view locked.
        CanvasTaps.Tap(view.boxBtn!);
        w.Tap(view.noThanksBtn!);
        var openWhileLocked = w.Views.IsShowing(SceneType.PopupBox);
        // The failure unlocks the view, so the same decline tap that was ignored before now closes
        // it.
        w.Fake.Finish!.Value.Fail();
        w.Tap(view.noThanksBtn!);

        Assert.True(openWhileLocked);
        Assert.Null(w.Views.GetView(SceneType.PopupBox));
        // One stamp, from the accepted decline, and under the source BubbleBox.
        Assert.Equal(["click PopupBox", "finish PopupBox", "stamp BubbleBox"], w.Fake.Journal);
    }
}
