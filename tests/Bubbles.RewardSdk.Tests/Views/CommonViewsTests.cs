/*
 * Exercises the shared reward views and a few helpers in a ViewsWorld loaded with the shipped
 * configuration. View tests open something through its static entry or the view manager, advance
 * the host clock, and read the component's fields at chosen moments. Ad tests start a play through
 * SDKAdPlayer and let the recording bridge answer in the host's words. The remaining tests feed
 * values to number formatting, server switches and the scroll notifier, or build a small canvas of
 * their own.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>The toast, the loading and ad-loading views and the ad player, built from the shipped configuration.</summary>
public sealed class CommonViewsTests : IDisposable
{
    private readonly ViewsWorld w = new(shippedConfig: true);

    /// <summary>
    /// Short frames let the tests sample in the middle of a fade, such as at 2.15 s.
    /// </summary>
    public CommonViewsTests() => w.Sdk.Host.FrameSeconds = 0.05f;

    public void Dispose()
    {
        w.Dispose();
    }

    private SDKViewManager Views => w.Views;

    private void Run(double seconds) => w.Sdk.Host.RunSeconds(seconds);

    [Fact]
    public void A_second_toast_replaces_the_text_and_leaves_when_the_first_would_have()
    {
        OvToastView.Show("first", false, 2f);
        var view = OvToastView.Instance!;
        Run(0.5);
        // Had this call restarted the 2 s stay, the toast would last until 2.5 s and still be
        // fully opaque at 2.15 s.
        OvToastView.Show("second", false, 2f);
        Run(0.5);
        var midway = (view.canvasGroup!.Alpha, view.contentText!.Value, view.toast!.LocalPosition.Y);
        Run(1.15); // 2.15 s after the first call: on the way out
        var leaving = view.canvasGroup.Alpha;
        Run(0.25); // 2.4 s
        var gone = (view.canvasGroup.Alpha, view.running, view.toast.LocalPosition.Y);

        Assert.Equal((1f, "second", -300f), midway);
        Assert.InRange(leaving, 0.01f, 0.99f);
        // The toast rests at -300 and drifts up to -270 as it leaves.
        Assert.Equal((0f, false, -270f), gone);
        // Leaving only makes the toast transparent; the same active object is kept for the next
        // text.
        Assert.Same(view, OvToastView.Instance);
        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal("OvToastView", view.GameObject.Name);
    }

    [Fact]
    public void A_toast_after_the_last_one_left_rises_again_from_below_its_resting_height()
    {
        OvToastView.Show("one", false, 0.5f);
        // The 0.5 s stay and the fade are both over by now, so the next call begins a new run
        // instead of replacing a text.
        Run(1.0);

        OvToastView.Show("two", false, 2f);
        // Read before any frame runs, to catch the starting height 30 below the resting one.
        var start = OvToastView.Instance!.toast!.LocalPosition.Y;
        Run(0.4);

        Assert.Equal(-330f, start);
        Assert.Equal(1f, OvToastView.Instance.canvasGroup!.Alpha);
        Assert.True(OvToastView.Instance.running);
    }

    [Fact]
    public void A_toast_hidden_through_the_manager_comes_back_for_the_next_text()
    {
        OvToastView.Show("one", false, 2f);
        // This hides the view from outside, in the middle of the toast's own run, so the next Show
        // has to bring it back itself.
        Views.HideView(SceneType.Toast);

        OvToastView.Show("two", false, 2f);

        Assert.True(Views.IsShowing(SceneType.Toast));
        Assert.Equal("two", OvToastView.Instance!.contentText!.Value);
    }

    [Fact]
    public void Without_a_toast_template_nothing_is_shown()
    {
        // Replaces the shipped configuration with an empty one after the world is built. Show then
        // finds no template and has to return without creating a view.
        SDKResConfig.Use(new SDKResConfig());

        OvToastView.Show("lost", false, 2f);
        Run(0.2);

        Assert.Null(OvToastView.Instance);
        Assert.Null(Views.GetView(SceneType.Toast));
    }

    /// <summary>
    /// IDR in either letter case selects the Indonesian text; another currency, or no login at all,
    /// falls back to English.
    /// </summary>
    [Theory]
    [InlineData("IDR", "Kesempatan cash-out hari ini habis,\nkembali dan coba lagi besok~")]
    [InlineData("idr", "Kesempatan cash-out hari ini habis,\nkembali dan coba lagi besok~")]
    [InlineData("USD", "Daily withdrawal chance has used up,\nplease come back tomorrow ~")]
    [InlineData(null, "Daily withdrawal chance has used up,\nplease come back tomorrow ~")]
    public void The_withdrawal_limit_toast_speaks_the_account_currency(string? currency, string expected)
    {
        // The null row skips the login altogether, so it covers a missing account rather than an
        // account without a currency.
        if (currency is not null)
        {
            SdkWorld.LogIn();
            OvSdkSession.loginInfo!.accountDto!.currency = currency;
        }

        OvToastView.ShowWithdrawLimit();
        w.Sdk.Host.Step();

        var text = OvToastView.Instance!.contentText!;
        Assert.Equal(expected, text.Value);
        // Each of its two lines stays whole: none breaks again inside the toast.
        Assert.InRange(text.PreferredWidth, 1, text.RectTransform.Rect.Width);
    }

    [Fact]
    public void The_ad_loading_label_counts_dots_every_half_second_and_starts_over_on_each_showing()
    {
        Views.OpenView(SceneType.AdLoad, null);
        var view = Views.GetView(SceneType.AdLoad)!.GetComponent<OvAdLoadView>()!;
        // The first label is read straight after opening, before a frame has run.
        var labels = new List<string> { view.text!.Value };
        // Five half seconds go once round the cycle of none, one, two and three dots and one step
        // further, which shows the wrap.
        for (var i = 0; i < 5; i++)
        {
            Run(0.5);
            labels.Add(view.text.Value);
        }
        Views.HideView(SceneType.AdLoad);
        Views.OpenView(SceneType.AdLoad, null);
        var reopened = view.text.Value;

        Assert.Equal(["ad loading", "ad loading.", "ad loading..", "ad loading...", "ad loading", "ad loading."], labels);
        // The view was hidden at one dot, so the bare label proves the reset. The counter already
        // stands at 1, the number of dots for the next step.
        Assert.Equal(("ad loading", 1f), (reopened, view.curCount));
    }

    [Fact]
    public void The_loading_hooks_open_and_hide_the_one_loading_view()
    {
        SdkLoadingHooks.Open!();
        var first = Views.GetView(SceneType.Loading);
        SdkLoadingHooks.Close!();
        var hidden = Views.IsShowing(SceneType.Loading);
        // A second way in must reuse the view that the hook created, not build another.
        OvSDKCommon.ShowLoading();

        Assert.NotNull(first);
        Assert.False(hidden);
        Assert.Same(first, Views.GetView(SceneType.Loading));
        Assert.True(Views.IsShowing(SceneType.Loading));
    }

    [Fact]
    public void Each_ad_event_runs_its_callback_once_and_every_reply_hides_the_ad_loading_view()
    {
        var ran = new List<string>();
        SDKAdPlayer.Play("Slot", AdType.reward, AdSize.size_smart, new Dictionary<AdEvent, Action>
        {
            [AdEvent.playFinish] = () => ran.Add("finish"),
            [AdEvent.close] = () => ran.Add("close"),
        });
        var showingWhilePlaying = Views.IsShowing(SceneType.AdLoad);

        // The first reply hides the ad-loading view even though loadShow has no callback
        // registered.
        w.Bridge.Answer("loadShow");
        var afterFirstReply = Views.IsShowing(SceneType.AdLoad);
        // Repeated events must not run their callback again, and a bare number or an unknown name
        // must run nothing.
        w.Bridge.Answer("playFinish", "playFinish", "6", "noSuchEvent", "close", "close");

        // The host receives the ad type as a number in text, "0" for reward and "1" for
        // Interstitial, but the size by its name.
        Assert.Equal(("Slot", "0", "size_smart"), (w.Bridge.Ads[0].Placement, w.Bridge.Ads[0].AdType, w.Bridge.Ads[0].AdSize));
        Assert.True(showingWhilePlaying);
        Assert.False(afterFirstReply);
        Assert.Equal(["finish", "close"], ran);
    }

    [Fact]
    public void Overlapping_plays_keep_their_own_callbacks()
    {
        var ran = new List<string>();
        SDKAdPlayer.Play("a", AdType.Interstitial, AdSize.size_smart, new Dictionary<AdEvent, Action> { [AdEvent.close] = () => ran.Add("a") });
        SDKAdPlayer.Play("b", AdType.reward, AdSize.size_smart, new Dictionary<AdEvent, Action> { [AdEvent.close] = () => ran.Add("b") });

        // Answered in reverse order, so callbacks kept in one shared slot would mix up. The last
        // reply repeats b's close, which is already used up.
        w.Bridge.Ads[1].Reply("close");
        w.Bridge.Ads[0].Reply("close");
        w.Bridge.Ads[1].Reply("close");

        Assert.Equal("1", w.Bridge.Ads[0].AdType);
        Assert.Equal(["b", "a"], ran);
    }

    /// <summary>
    /// The unit is picked before rounding: 999.99999 is below 1000 and becomes "1000" without a
    /// unit, and 999999 stays in the K row as "1000K". Values without a unit keep up to four
    /// decimals, those with one up to two. Negative amounts get no unit.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0.5")]
    [InlineData(12.34567, "12.3457")]
    [InlineData(0, "0")]
    [InlineData(999.99999, "1000")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(999999, "1000K")]
    [InlineData(2500000, "2.5M")]
    [InlineData(3.456e9, "3.46B")]
    [InlineData(7e12, "7T")]
    [InlineData(1.25e15, "1.25q")]
    [InlineData(4e18, "4Q")]
    [InlineData(-5000, "-5000")]
    public void Amounts_are_written_short_by_the_row_of_their_raw_value(double value, string expected) =>
        Assert.Equal(expected, SDKNumberFormat.FormatAmount(value));

    /// <summary>
    /// InviteTask follows invitation, both daily scenes follow daily_task, and None stays closed
    /// even with both switches on.
    /// </summary>
    [Theory]
    [InlineData(OvExtendsSceneType.InviteTask, 1, 0, true)]
    [InlineData(OvExtendsSceneType.InviteTask, 0, 1, false)]
    [InlineData(OvExtendsSceneType.DailyTask, 0, 1, true)]
    [InlineData(OvExtendsSceneType.DailyTaskGuide, 1, 1, true)]
    [InlineData(OvExtendsSceneType.DailyTaskGuide, 1, 0, false)]
    [InlineData(OvExtendsSceneType.None, 1, 1, false)]
    public void Task_scenes_follow_their_server_switch(OvExtendsSceneType type, int invitation, int dailyTask, bool open)
    {
        SdkWorld.LogIn();
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = new OvSceneSwitches { invitation = invitation, daily_task = dailyTask };

        Assert.Equal(open, SDKExtendsHelper.IsExtendsOpen(type));
    }

    [Theory]
    [InlineData(OvExtendsSceneType.InviteTask)]
    [InlineData(OvExtendsSceneType.DailyTaskGuide)]
    public void Task_scenes_are_closed_before_login(OvExtendsSceneType type) => Assert.False(SDKExtendsHelper.IsExtendsOpen(type));

    /// <summary>
    /// Position 0 is the bottom. The tolerance lies between 0.0005, which fires, and 0.002, which
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, 1)]
    [InlineData(0.002f, 0)]
    [InlineData(0.5f, 0)]
    public void The_scroll_notifier_fires_only_at_the_bottom(float position, int expected)
    {
        var canvas = Canvas.CreateRoot("Bills");
        var go = GameObject.Create<RectTransform>("List", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new System.Numerics.Vector2(400, 400);
        var content = GameObject.Create<RectTransform>("Content", go.Transform);
        var contentRect = (RectTransform)content.Transform;
        // Content ten times the height of the list leaves 3600 units to scroll, so 0.0005 is 1.8
        // units above the bottom and 0.002 is 7.2.
        contentRect.SizeDelta = new System.Numerics.Vector2(400, 4000);
        var scroll = go.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        var control = go.AddComponent<OvScrollRectControl>();
        var fired = 0;
        control.OnBottom = () => fired++;
        scroll.VerticalNormalizedPosition = position;
        // Confirms that the scroll view really took the position; otherwise a clamped value could
        // decide the result.
        var before = scroll.VerticalNormalizedPosition;

        // The null event is fine because the decision rests on the scroll position.
        control.OnEndDrag(null!);

        Assert.Equal(position, before, 4);
        Assert.Equal(expected, fired);
    }

    [Fact]
    public void A_decline_button_stays_invisible_for_its_delay_then_fades_in()
    {
        var canvas = Canvas.CreateRoot("Box");
        var image = GameObject.Create<RectTransform>("NoThanks", canvas.Transform).AddComponent<Image>();
        image.GameObject.AddComponent<OvNoThanksFade>();

        Run(2.9);
        var hidden = image.Color.A;
        // At 2.9 s the button is still invisible and at 3.8 s fully opaque, so the wait and the
        // fade both fit in between.
        Run(0.9);

        Assert.Equal(0f, hidden);
        Assert.Equal(1f, image.Color.A);
    }
}
