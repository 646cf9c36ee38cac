/*
 * Checks the small pieces around the views: listeners that carry the game on when a scene ends,
 * the page events sent by the view bases, and the entrance button. The listener tests count how
 * often a callback runs, either through the view manager or by calling the listener directly. The
 * event tests read what reached the world's bridge and the log. The entrance test builds a button
 * on its own canvas, lets one frame pass and taps it if it is visible.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Slot;
using Bubbles.RewardSdk.Views;
using Bubbles.TestSupport.Views;

namespace Bubbles.RewardSdk.Tests.Views;

/// <summary>The named listeners, the page events of the view bases and the entrance button.</summary>
public sealed class SceneListenersTests : IDisposable
{
    private readonly ViewsWorld w = new();

    public void Dispose()
    {
        w.Dispose();
    }

    /// <summary>
    /// Both rows open the same Slot scene, so the string given to the listener decides whether it
    /// resumes, and its case and spelling count.
    /// </summary>
    [Theory]
    [InlineData("slot", 2)]
    [InlineData("PopupBox", 0)]
    public void The_slot_listener_resumes_the_round_when_the_slot_scene_ends_or_fails(string type, int resumes)
    {
        var resumed = 0;
        var listener = new SlotSceneListener(type, () => resumed++);

        w.Views.OpenView(SceneType.Slot, listener);
        w.Views.HideView(SceneType.Slot);
        w.Views.DestroyView(SceneType.Slot);
        listener.OnOpenFailed("busy");

        // Hide, destroy and the failed opening are three occasions, yet "slot" resumes twice, so
        // one of them does not resume. The failure is logged for both types.
        Assert.Equal(resumes, resumed);
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Error, type + "打开失败，因为busy"));
    }

    [Theory]
    [InlineData("sign_in", 1)]
    [InlineData("SignIn", 0)]
    public void A_destroyed_sign_in_scene_leads_on_to_the_daily_task_guide(string type, int guides)
    {
        var shown = 0;
        // The hook is static, so it is set before the listener runs and replaces whatever was
        // assigned earlier.
        LoggingSignInListener.ShowDailyTaskGuide = () => shown++;

        new LoggingSignInListener(type).OnDestroy();

        Assert.Equal(guides, shown);
    }

    [Theory]
    [InlineData(false, "page_quit_click")]
    [InlineData(true, "buttom_click_cancel")]
    public void The_view_bases_report_their_page_events(bool cancel, string eventName)
    {
        w.Views.OpenView(SceneType.Slot, null);
        var view = w.Views.GetView(SceneType.Slot)!.GetComponent<TestSceneView>()!;
        var expectedPage = OvSdkSession.GetPageName(SceneType.Slot);

        if (cancel) view.ReportEvent_buttomClickCancel();
        else view.ReportEvent_pageQuitClick();

        var (name, properties) = Assert.Single(w.Bridge.Events);
        Assert.Equal(eventName, name);
        Assert.Equal(expectedPage, properties["page_name"]);
        // Without this check an empty page name on both sides would pass the comparison above.
        Assert.False(string.IsNullOrEmpty(expectedPage));
        // Matches the log line up to the start of the page value, so the text works for every page
        // name.
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Info, "上报事件：" + eventName + " 属性：{\"page_name\":"));
    }

    [Fact]
    public void A_task_view_reports_its_extends_page_name()
    {
        w.Views.OpenView(OvExtendsSceneType.InviteTask, null);

        w.Views.GetView(OvExtendsSceneType.InviteTask)!.GetComponent<TestExtendsView>()!.ReportEvent_pageQuitClick();

        Assert.Equal("InviteTask", Assert.Single(w.Bridge.Events).Properties["page_name"]);
    }

    [Theory]
    [InlineData(SceneType.Slot, 0, false, 0)]
    [InlineData(SceneType.Turntable, 1, true, 1)]
    [InlineData(SceneType.PopupBox, 1, true, 0)] // no entrance opens this scene
    public void An_entrance_shows_only_while_its_scene_is_on_and_opens_it_when_tapped(SceneType type, int switchedOn, bool visible, int opened)
    {
        SdkWorld.LogIn();
        // All three switches get the same value, so the row's scene type alone decides which of
        // them matters. The login above must come first, because it provides loginInfo.
        OvSdkSession.loginInfo!.configDto!.gameScenesMap = new OvSceneSwitches { Slot = switchedOn, LuckyWheel = switchedOn, Openbox__popup = switchedOn };
        var count = 0;
        OvEntrance.SetOpener(type, () => count++);
        var canvas = Canvas.CreateRoot("UICanvas");
        // The size gives the tap an area to land on.
        var go = GameObject.Create<RectTransform>("Entrance", canvas.Transform);
        ((RectTransform)go.Transform).SizeDelta = new System.Numerics.Vector2(200, 100);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = go.AddComponent<Image>();
        go.AddComponent<OvEntrance>().sceneType = type;

        // The entrance gets one frame to read its switch and hide itself before its state is
        // checked.
        w.Sdk.Host.Step();
        if (go.ActiveSelf) CanvasTaps.Tap(button); // a hidden entrance takes no taps

        Assert.Equal(visible, go.ActiveSelf);
        Assert.Equal(opened, count);
    }
}
