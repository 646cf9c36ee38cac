/*
 * Checks the offline box's view against the recording host of GiftBoxWorld. A pick is reported as
 * a click and then leads to a toast, a video or a finish request, depending on what the fake
 * answers. The tests invoke the stored callbacks themselves and advance time in steps, so they can
 * look at the view halfway through its animation.
 */
using System.Numerics;
using Bubbles.RewardSdk.GiftBox;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Tests.GiftBox;

/// <summary>The offline box: one of three boxes is picked, moves to the middle, opens and settles.</summary>
public sealed class OfflineBoxViewTests : IDisposable
{
    private readonly GiftBoxWorld w = new();

    public void Dispose() => w.Dispose();

    [Fact]
    public void The_picked_box_moves_opens_and_settles_while_the_others_go_and_taps_wait()
    {
        var view = w.Open<OvOfflineBoxView>(SceneType.OfflineBox);
        var picked = view.items[2]!;

        // The second tap lands while the first pick is waiting for its answer; the single click in
        // the journal shows that it was ignored.
        w.Tap(picked.close!);
        w.Tap(view.items[0]!.close!);
        w.Fake.Finish!.Value.Success();
        // At 0.5 s the other two boxes are hidden and the picked one is still shut.
        w.Run(0.5);
        var others = view.items.Where(i => i != picked).Select(i => i!.GameObject.ActiveSelf).ToArray();
        var openedEarly = picked.open!.GameObject.ActiveSelf;
        // At 1.1 s the picked box stands at openAwardPos and is open, but nothing is settled yet.
        w.Run(0.6);
        var position = picked.Transform.LocalPosition;
        var opened = picked.open.GameObject.ActiveSelf;
        var settledEarly = w.Fake.Journal.Contains("settle OfflineBox");
        // By 2.1 s the settlement has been asked for and the view is gone.
        w.Run(1.0);

        Assert.Equal([false, false], others);
        Assert.False(openedEarly);
        Assert.True(opened);
        Assert.Equal(view.openAwardPos, position);
        Assert.False(picked.bg!.Enabled);
        Assert.False(settledEarly);
        Assert.Equal(["click OfflineBox", "finish OfflineBox", "settle OfflineBox"], w.Fake.Journal);
        Assert.Null(w.Views.GetView(SceneType.OfflineBox));
    }

    [Fact]
    public void A_video_box_plays_under_the_offline_placement_and_a_used_up_box_only_toasts()
    {
        w.Fake.NeedsVideo.Add(SceneType.OfflineBox);
        var view = w.Open<OvOfflineBoxView>(SceneType.OfflineBox);

        view.Get(1);
        // Closing without a reward releases the lock, which is why the next pick is reported as a
        // click again.
        w.Fake.Video!.Value.Close();
        w.Fake.LimitReached.Add(SceneType.OfflineBox);
        // The limit wins over the video here: both are set, and the journal gains a toast but no
        // second video.
        view.Get(1);

        Assert.Equal(["click OfflineBox", "video OfflineBox", "click OfflineBox", "toast used up"], w.Fake.Journal);
        Assert.False(view.isLockView);
    }

    [Fact]
    public void No_thanks_closes_the_box_with_nothing_asked()
    {
        var view = w.Open<OvOfflineBoxView>(SceneType.OfflineBox);

        w.Tap(view.noThankBtn!);

        Assert.Null(w.Views.GetView(SceneType.OfflineBox));
        Assert.Empty(w.Fake.Journal);
        // Reads a field of the view object after its removal, which works because the test still
        // holds the reference.
        Assert.Equal(new Vector3(0, -50, 0), view.openAwardPos);
    }
}
