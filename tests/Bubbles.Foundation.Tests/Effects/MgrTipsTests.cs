/*
 * Checks how MgrTips opens a tip, hides the oldest one when too many are up, and hands finished
 * tips back to the pool. The constructor builds the "UICanvas" root and its "TipsBase" child, the
 * scene objects under which tips are shown, and the tests then read the children of tipsBase. Tips
 * change only as host.RunSeconds moves time forward, so each check depends on the total time run
 * before it.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Effects;
using Bubbles.Foundation.Pools;

namespace Bubbles.Foundation.Tests.Effects;

public sealed class MgrTipsTests : IDisposable
{
    private readonly LogCapture logs = new();
    private readonly HeadlessHost host = new(new World());
    private readonly Transform tipsBase;

    public MgrTipsTests()
    {
        var canvas = Canvas.CreateRoot("UICanvas");
        tipsBase = GameObject.Create<RectTransform>("TipsBase", canvas.Transform).Transform;
    }

    public void Dispose()
    {
        // The host closes first, while the log capture it may still write to is open.
        host.Dispose();
        logs.Dispose();
    }

    private static float Alpha(Transform tip) => tip.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_tip_opens_shows_its_text_and_goes_back_to_the_pool_after_two_point_six_seconds()
    {
        MgrTips.Instance.ShowTip("Not enough coins", 1, 120);
        var tip = tipsBase.GetChild(0);
        Assert.Equal("Not enough coins", tip.GetComponentInChildren<Text>()!.Value);
        // A tip starts with no width and widens to full scale within the first 0.35 s.
        Assert.Equal(new Vector3(0, 1, 1), tip.LocalScale);

        host.RunSeconds(0.35f);
        Assert.Equal(Vector3.One, tip.LocalScale);
        // Total time is now 2.45 s, just short of the end; the next 0.2 s brings it to 2.65 s,
        // past the 2.6 s life.
        host.RunSeconds(2.1f);
        Assert.Same(tipsBase, tip.Parent);
        host.RunSeconds(0.2f);

        Assert.Equal(0, tipsBase.ChildCount);
        Assert.False(tip.GameObject.ActiveSelf);
        Assert.True(MgrPool.Instance.IsHavePool(PoolType.TEXTTIP));
    }

    [Fact]
    public void Five_tips_within_their_life_leave_four_visible_and_a_reused_tip_is_opaque()
    {
        for (var i = 0; i < 5; i++)
        {
            MgrTips.Instance.ShowTip("tip " + i);
            host.RunSeconds(0.1f);
        }
        // Copied to an array because the tips leave tipsBase later, while shown[0] is still needed
        // to recognise the reused one.
        var shown = tipsBase.Children.ToArray();
        Assert.Equal(5, shown.Length);
        Assert.Equal(0f, Alpha(shown[0]));
        Assert.Equal(4, shown.Count(t => Alpha(t) > 0f));

        host.RunSeconds(2.7f);
        Assert.Equal(0, tipsBase.ChildCount);

        // Show one tip at a time until the pool hands back the one that was hidden.
        var hidden = shown[0];
        var reused = false;
        // Five tips went back to the pool, so twelve tries are ample whatever order it hands them
        // out in. Each pass outlives its tip.
        for (var i = 0; i < 12 && !reused; i++)
        {
            MgrTips.Instance.ShowTip("again " + i);
            var tip = tipsBase.GetChild(tipsBase.ChildCount - 1);
            Assert.Equal(1f, Alpha(tip));
            reused = tip == hidden;
            host.RunSeconds(2.7f);
        }
        Assert.True(reused);
    }

    [Fact]
    public void Without_the_tip_holder_one_is_made_and_without_a_canvas_nothing_is_shown()
    {
        // The canvas must survive this first half: a missing holder is rebuilt beneath it, whereas
        // a missing canvas gives just a warning.
        GameObject.DestroyImmediate(tipsBase.GameObject);
        MgrTips.Instance.ShowTip("made");
        var canvas = host.World.Find("UICanvas")!.Transform;
        Assert.Equal("made", canvas.Find("TipsBase")!.GetComponentInChildren<Text>()!.Value);

        GameObject.DestroyImmediate(canvas.GameObject);
        MgrTips.Instance.ShowTip("nowhere");
        Assert.Equal(1, logs.Count(Bubbles.Engine.Logging.LogLevel.Warning, "no scene object \"UICanvas\""));
    }
}
