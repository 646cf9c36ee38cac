/*
 * Tests the invite and daily-task views with taps and frames, against replies that TaskWorld hands
 * out per path. OpenInvite and OpenDaily script the start reply, open the view through its
 * controller and wait for the answer; the JSON comes from Invite and Daily. From there a test
 * scripts the next reply, taps, waits with w.Answers and looks at the view, the requests sent, the
 * events at the bridge or the stored preferences. Script a reply before the tap that asks for it.
 * The entrance button and the guide card are covered at the end.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Localisation;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.TaskScreens;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Withdraw;
using Bubbles.TestSupport;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>The invite and daily-task views, their entrance and the guide card, against a scripted server.</summary>
public sealed class TaskViewTests : IDisposable
{
    private const string Accepted = """{"code":0,"msg":"success","data":{}}""";
    private readonly TaskWorld w = new();

    public TaskViewTests() => w.LogIn("USD");

    public void Dispose() => w.Dispose();

    /// <summary>
    /// In a $$$ raw string three braces open an insertion, while one or two stay plain JSON. The
    /// one friend has a finished game (1 of 1) and an unplayed one (0 of 2), which give two
    /// different progress lines.
    /// </summary>
    private static string Invite(int target, int completed, int taked) =>
        $$$"""{"code":0,"data":{"inviteTarget":{{{target}}},"inviteCompleted":{{{completed}}},"canTakeNum":1,"taked":{{{taked}}},"award":{"amount":5,"coinRuleName":"PayPal","sysIcon":""},"friendInviteds":[{"userId":"900001","games":[{"title":"Spin","levels":1,"currentLevel":1},{"title":"Slot","levels":2,"currentLevel":0}]}]}}""";

    /// <summary>
    /// The invite withdrawal asks for this list as well as sending its application, so a test that
    /// withdraws needs both replies scripted.
    /// </summary>
    private const string InviteList = """{"code":0,"data":[{"businessCode":"invitation","amounts":[{"amount":5,"id":1,"status":1}]}]}""";

    private OvInviteTaskView OpenInvite(string answer)
    {
        // The reply is scripted before Open, because opening the task is what sends the request.
        // The view is fetched only after the answer and two more frames.
        w.Script("game", OvInviteTaskController.InvitationPath, answer);
        OvInviteTaskController.Instance.Open(null);
        w.Answers(1);
        w.Sdk.Host.RunFrames(2);
        return SDKViewManager.Instance.GetView(OvExtendsSceneType.InviteTask)!.GetComponent<OvInviteTaskView>()!;
    }

    /// <summary>
    /// The default steps arrive with status 0 whatever the score; the client raises those reached
    /// to 1. The last five braces are three that end the insertion and two of JSON.
    /// </summary>
    private static string Daily(double score, string tasks, string steps = """[{"amount":1,"id":1,"status":0},{"amount":2,"id":2,"status":0},{"amount":5,"id":3,"status":0}]""") =>
        $$$"""{"code":0,"data":{"days":7,"remainDays":6,"totalScore":{{{score.ToString(System.Globalization.CultureInfo.InvariantCulture)}}},"withdrawType":"PayPal","withdrawTypeIcon":"","tasks":{{{tasks}}},"withdrawAmounts":{{{steps}}}}}""";

    private OvDailyTaskView OpenDaily(string answer)
    {
        w.Script("game", OvDailyTaskController.StartPath, answer);
        OvDailyTaskController.Instance.Open(null);
        w.Answers(1);
        w.Sdk.Host.RunFrames(2);
        return SDKViewManager.Instance.GetView(OvExtendsSceneType.DailyTask)!.GetComponent<OvDailyTaskView>()!;
    }

    /// <summary>
    /// Rows in use: the first child of the content is passed over, and so are inactive ones, so
    /// leftover rows do not count.
    /// </summary>
    private static List<T> Live<T>(Transform? content) where T : Component =>
        [.. content!.Children.Skip(1).Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<T>()!)];

    /// <summary>
    /// False both when the guide view does not exist and when it exists but is inactive.
    /// </summary>
    private static bool GuideShowing => SDKViewManager.Instance.GetView(SceneCommonType.GuideView) is { ActiveSelf: true };

    [Fact]
    public void The_invite_and_daily_task_views_close_at_a_tap_of_their_close_button_with_one_cancel_sound()
    {
        var invite = OpenInvite(Invite(5, 2, 0));
        w.Seconds(1);
        var sounds = CloseSounds.Listen();
        CanvasTaps.Tap(invite.closeBtn);
        w.Sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));
        Assert.Equal(1, sounds.Count);

        var daily = OpenDaily(Daily(0, "[]"));
        w.Seconds(1);
        CanvasTaps.Tap(daily.closeBtn);
        w.Sdk.Host.RunFrames(2);
        Assert.False(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        // The listener runs on through both closings, so the second brings the count to 2, not
        // back to 1.
        Assert.Equal(2, sounds.Count);
    }

    public static TheoryData<LanguageType> Languages() =>
        [LanguageType.English, LanguageType.Indonesian, LanguageType.Brazilian, LanguageType.Thai,
         LanguageType.Malaysian, LanguageType.Filipino, LanguageType.Vietnamese];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_task_views_show_their_own_words_in_the_players_language(LanguageType language)
    {
        LanguageManager.Instance.SetLanguage(language);
        var invite = OpenInvite(Invite(5, 7, 1));
        Assert.Empty(LocalisedLabels.EnglishLeft(invite.Transform, TaskViewBuild.Words));
        var translated = LocalisedLabels.Translated(invite.Transform, TaskViewBuild.Words);
        // Showing the user id opens a box in the view, so the words are checked again with it
        // open.
        invite.ShowUserId("900001");
        Assert.Empty(LocalisedLabels.EnglishLeft(invite.Transform, TaskViewBuild.Words));
        invite.CloseView();
        w.Sdk.Host.RunFrames(2);

        var daily = OpenDaily(Daily(3, """[]"""));
        Assert.Empty(LocalisedLabels.EnglishLeft(daily.Transform, TaskViewBuild.Words));
        translated += LocalisedLabels.Translated(daily.Transform, TaskViewBuild.Words);
        // The checks above would also pass on views without a single label; the count rules that
        // out.
        Assert.True(translated >= 8, $"{translated} labels in the table's words");
    }

    [Fact]
    public void The_invite_view_shows_the_target_the_award_the_bar_and_each_friends_games()
    {
        // The card's one-time guide would cover the list until its button is tapped.
        w.Sdk.World.Preferences.SetInt(OvInviteTaskView.GuideKey, 1);
        var view = OpenInvite(Invite(5, 7, 1));

        // (7 - 5 x 1) / 5 = 0.4: the friends used up by the first withdrawal no longer count.
        Assert.Equal(0.4f, view.slider!.FillAmount, 5);
        Assert.False(view.isCanWithDraw);
        Assert.Same(view.sprite_withdraw_grey, view.withdrawImg!.Sprite);
        Assert.Contains("5", view.inviteTargetText!.Value);
        Assert.Equal("$5", view.inviteReward!.Value);
        var friend = Assert.Single(Live<InviteItem>(view.InviteItemContent));
        // As in Live, the first child and inactive ones are left out.
        var lines = friend.task_content!.Children.Skip(1).Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.Find("des")!.GameObject.GetComponent<Text>()!.Value + " " + c.Find("progress")!.GameObject.GetComponent<Text>()!.Value);
        Assert.Equal(["Spin <color=#03AE07>1</color>/1", "Slot <color=#03AE07>0</color>/2"], lines);
        Assert.Contains("invite_page_show", w.Bridge.EventNames);

        CanvasTaps.Tap(friend.avatar_btn!);
        Assert.Equal("900001", view.userIdText!.Value);
        Assert.True(view.userIdBg!.ActiveSelf);
        CanvasTaps.Tap(view.userId_btn_ok!);
        Assert.False(view.userIdBg.ActiveSelf);

        // Not full: the withdraw button does nothing.
        CanvasTaps.Tap(view.withdraw!);
        w.Sdk.Host.RunFrames(5);
        // The one request is the invitation's own, so the tap on the grey button sent nothing.
        Assert.Single(w.Requests);
    }

    [Fact]
    public void A_full_bar_withdraws_once_however_often_it_is_tapped_and_then_offers_the_card_with_a_one_time_guide()
    {
        // Two friends for a target of 2 fill the bar exactly, which is enough to withdraw.
        var view = OpenInvite(Invite(2, 2, 0));
        Assert.True(view.isCanWithDraw);
        Assert.Same(view.sprite_withdraw, view.withdrawImg!.Sprite);
        Assert.False(view.creditCardBtn!.GameObject.ActiveSelf);
        w.Script("game", OvWithdrawView.ListPath, InviteList);
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);

        CanvasTaps.Tap(view.withdraw!);
        // The second tap comes before any reply is waited for. Three answers in all, for the
        // invitation, the list and the application, show that it started no second withdrawal.
        CanvasTaps.Tap(view.withdraw);
        w.Answers(3);
        w.Sdk.Host.RunFrames(3);

        Assert.Equal(3, w.Requests.Count);
        Assert.Single(w.Bridge.EventNames, n => n == "invite_withdraw_click");
        var info = OvInviteTaskController.Instance.InviteInfo!;
        // One withdrawal moves taked from 0 to 1 and canTakeNum from 1 to 0, and the bar falls to
        // (2 - 2 x 1) / 2 = 0.
        Assert.Equal((1, 0), (info.taked, info.canTakeNum));
        Assert.Equal(0f, view.slider!.FillAmount);
        Assert.False(view.isCanWithDraw);
        Assert.True(view.creditCardBtn.GameObject.ActiveSelf);
        Assert.True(GuideShowing);
        Assert.Equal(1, w.Sdk.World.Preferences.GetInt(OvInviteTaskView.GuideKey));

        // The guide is removed by hand and the view refreshed with the same data: the stored key
        // keeps it from coming back.
        SDKViewManager.Instance.DestroyView(SceneCommonType.GuideView);
        view.RefreshView(info);
        Assert.False(GuideShowing);
    }

    [Theory]
    [InlineData("""{"code":403,"msg":"this option is already withdrawn"}""")]
    [InlineData(TaskWorld.Lost)]
    public void A_refused_or_lost_withdrawal_leaves_the_invite_data_and_the_bar_as_they_were(string answer)
    {
        var view = OpenInvite(Invite(2, 2, 0));
        // The list still succeeds and only the application fails, so a tap that gets as far as
        // applying must still leave the data alone.
        w.Script("game", OvWithdrawView.ListPath, InviteList);
        w.Script("game", OvWithdrawView.ApplyPath, answer);

        CanvasTaps.Tap(view.withdraw!);
        w.Answers(3);

        Assert.Equal(0, OvInviteTaskController.Instance.InviteInfo!.taked);
        Assert.Equal(1f, view.slider!.FillAmount);
        Assert.True(view.isCanWithDraw);
        Assert.False(view.creditCardBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Sharing_holds_the_loading_view_until_the_host_answers_or_ten_seconds_pass()
    {
        var view = OpenInvite(Invite(2, 0, 0));

        CanvasTaps.Tap(view.inviteBtn!);
        Assert.True(TaskWorld.Loading);
        w.Bridge.Shares[0]("0");
        Assert.False(TaskWorld.Loading);

        CanvasTaps.Tap(view.inviteBtn);
        // The wait of ten seconds is bracketed: still loading at 9.5, gone by 10.5.
        w.Seconds(9.5f);
        Assert.True(TaskWorld.Loading);
        w.Seconds(1f);
        Assert.False(TaskWorld.Loading);
        // A late answer of the forgotten share changes nothing.
        w.Bridge.Shares[1]("1");
        Assert.False(TaskWorld.Loading);
    }

    [Fact]
    public void The_daily_task_card_keeps_no_empty_band_between_the_steps_and_the_task_list()
    {
        var view = OpenDaily(Daily(0, """[{"gameCode":"Slot","title":"Slot","levels":2,"currentLevel":1,"amount":1,"taked":0}]"""));
        var card = (RectTransform)view.Transform.FindDeep("Root")!;
        // Takes AnchoredPosition as the centre of the rect, with half the height to either side.
        // The edges can be compared only between rects that share a parent and anchors; in the
        // same units the card's own bottom is minus half its height.
        static (float Top, float Bottom) Edges(Transform t)
        {
            var rt = (RectTransform)t;
            return (rt.AnchoredPosition.Y + rt.SizeDelta.Y / 2, rt.AnchoredPosition.Y - rt.SizeDelta.Y / 2);
        }
        var bar = Edges(card.FindDeep("progressBg")!);
        var title = Edges(card.FindDeep("TasksTitle")!);
        var list = Edges(card.FindDeep("Scroll View")!);
        // Between the step line and the list's title only the room of the steps' withdraw buttons (they hang
        // 76 units below the line) is kept.
        Assert.InRange(bar.Bottom - title.Top, 0f, 100f);
        // The card ends just under the list.
        Assert.InRange(list.Bottom - -card.SizeDelta.Y / 2, 0f, 40f);
        // The card's button shares the title's row, beside it.
        var credit = Edges(view.btn_credit!.Transform);
        // The button may stick out of the title's row by 12 units at either edge, no more.
        Assert.True(credit.Bottom >= title.Bottom - 12 && credit.Top <= title.Top + 12, "the card's button leaves the title's row");
    }

    [Fact]
    public void Task_rows_show_their_state_and_game_icon()
    {
        // One row for each state: under way (1 of 2), ready to claim (3 of 2, beyond the level),
        // already claimed (taked 1), and one with an unknown game code.
        var view = OpenDaily(Daily(0, """[{"gameCode":"LuckyWheel","title":"Spin","levels":2,"currentLevel":1,"amount":1,"taked":0},{"gameCode":"Slot","title":"Slot","levels":2,"currentLevel":3,"amount":1,"taked":0},{"gameCode":"Checkin","title":"Sign","levels":1,"currentLevel":1,"amount":0.5,"taked":1},{"gameCode":"Other","title":"?","levels":1,"currentLevel":0,"amount":1,"taked":0}]"""));
        var sprites = SpriteStore.Of(w.Sdk.World);

        var rows = Live<TaskItem>(view.taskItemContent);
        Assert.Equal("6", view.remainDaysText!.Value);
        Assert.Equal(["Spin", "Slot", "Sign", "?"], rows.Select(r => r.taskTitle!.Value));
        Assert.Equal("<color=\"#19D71E\">1</color>/2", rows[0].taskProgress!.Value);
        Assert.False(rows[0].taskBtnText!.GameObject.ActiveSelf);
        Assert.Same(sprites.Get("btn_grey"), rows[0].claimBtnBg!.Sprite);
        // A finished task shows no progress text, only the button's word. Here taked decides
        // between the two: 0 offers the claim, 1 greys the button.
        Assert.Equal(("", "Claim", "btn_yellow"), (rows[1].taskProgress!.Value, rows[1].taskBtnText!.Sprite!.Name, rows[1].claimBtnBg!.Sprite!.Name));
        Assert.Equal(("", "Finished", "btn_grey"), (rows[2].taskProgress!.Value, rows[2].taskBtnText!.Sprite!.Name, rows[2].claimBtnBg!.Sprite!.Name));
        // A game code without an icon of its own falls back to icon_task.
        Assert.Equal(["turntable_entrance", "slot_entrance", "daily_task_entrance", "icon_task"], rows.Select(r => r.icon!.Sprite!.Name));
        Assert.Equal("0.5$", rows[2].moneyText!.Value);
        Assert.Contains("daily_task_page_show", w.Bridge.EventNames);
    }

    [Fact]
    public void A_claim_is_sent_once_adds_its_score_once_and_a_step_it_reaches_can_be_withdrawn_at_once()
    {
        // Score 0.5 lies below the first step at 1, and the claim's amount of 1 lifts it to 1.5,
        // past that step but short of the one at 2.
        var view = OpenDaily(Daily(0.5, """[{"gameCode":"LuckyScratch","title":"Scratch","levels":1,"currentLevel":1,"amount":1,"taked":0}]"""));
        var row = Assert.Single(Live<TaskItem>(view.taskItemContent));
        Assert.All(Live<LineItem>(view.lineItemContent), s => Assert.False(s.btn!.GameObject.ActiveSelf));
        w.Script("game", TaskItem.ClaimPath, Accepted);

        CanvasTaps.Tap(row.claimBtn!);
        // Both taps come before the answer is awaited; the start and one claim make the two
        // answers.
        CanvasTaps.Tap(row.claimBtn!);
        w.Answers(2);
        w.Sdk.Host.RunFrames(2);

        Assert.Equal("""{"data": {"gameCode": "LuckyScratch"}}""", Assert.Single(w.RequestsTo(TaskItem.ClaimPath)).BodyText);
        Assert.Equal(1.5, view.TaskInfo!.totalScore);
        Assert.Equal(1, row.Info!.taked);
        Assert.Equal("Finished", row.taskBtnText!.Sprite!.Name);
        Assert.Equal("Success", TaskWorld.Toast);
        Assert.Equal(new Dictionary<string, string> { ["gameCode"] = "LuckyScratch", ["levels"] = "1" }, w.Bridge.Events.Single(e => e.Name == "daily_task_click_claim").Properties);
        var steps = Live<LineItem>(view.lineItemContent);
        Assert.Equal([true, false, false], steps.Select(s => s.btn!.GameObject.ActiveSelf));
        Assert.Equal([1, 0, 0], view.TaskInfo.withdrawAmounts.Select(s => s.status));
        // One step reached gives 1/3, and 1.5 is half of the way from 1 to 2, which adds half a
        // third: 0.5 in all.
        Assert.Equal((1.0 / 3) + (0.5 / 3), view.progress!.FillAmount, 5);

        // A claimed row takes no more taps.
        CanvasTaps.Tap(row.claimBtn!);
        w.Sdk.Host.RunFrames(5);
        Assert.Single(w.RequestsTo(TaskItem.ClaimPath));
    }

    [Fact]
    public void A_refused_claim_changes_nothing_and_tells_of_a_network_error()
    {
        var view = OpenDaily(Daily(0, """[{"gameCode":"Slot","title":"Slot","levels":1,"currentLevel":1,"amount":1,"taked":0}]"""));
        w.Script("game", TaskItem.ClaimPath, """{"code":409,"msg":"the task is already claimed today"}""");
        var row = Live<TaskItem>(view.taskItemContent)[0];

        CanvasTaps.Tap(row.claimBtn!);
        w.Answers(2);

        // Score and taked follow the server's answer: code 409 leaves both at 0 even though the
        // task was complete and its button could be tapped.
        Assert.Equal(0, view.TaskInfo!.totalScore);
        Assert.Equal(0, row.Info!.taked);
        Assert.StartsWith("Network error.", TaskWorld.Toast);
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Error, "领取日常任务奖励失败"));
    }

    [Fact]
    public void Only_an_available_step_withdraws_and_a_withdrawn_one_offers_the_card_with_a_one_time_guide()
    {
        var view = OpenDaily(Daily(2, "[]", """[{"amount":1,"id":1,"status":0},{"amount":2,"id":2,"status":0},{"amount":5,"id":3,"status":0}]"""));
        // The same step objects are read again after the withdrawal, so this list shows their
        // status change in place. A score of 2 reaches the step at 2 exactly, which counts.
        var steps = view.TaskInfo!.withdrawAmounts;
        Assert.Equal([1, 1, 0], steps.Select(s => s.status));
        Assert.False(view.btn_credit!.GameObject.ActiveSelf);

        // A step not reached has no button to tap; the handler's own refusal is tried here.
        view.OnWithdrawClick(steps[2]);
        Assert.Equal(1, w.Sdk.Logs.Count(LogLevel.Info, "已兑现或积分不够"));
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        var line = Live<LineItem>(view.lineItemContent);
        CanvasTaps.Tap(line[1].btn!);
        CanvasTaps.Tap(line[1].btn!);
        w.Answers(2);
        w.Sdk.Host.RunFrames(2);

        Assert.Equal("""{"amount":2,"businessCode":"daily_task","id":2,"withdrawType":"CreditCard"}""", Assert.Single(w.RequestsTo(OvWithdrawView.ApplyPath)).BodyText);
        // Status runs 0 for not reached, 1 for open to withdraw, 2 for withdrawn. Only the tapped
        // step moves to 2.
        Assert.Equal([1, 2, 0], steps.Select(s => s.status));
        Assert.Equal(new Dictionary<string, string> { ["amount"] = "2", ["id"] = "2" }, w.Bridge.Events.Single(e => e.Name == "daily_task_withdraw_click").Properties);
        Assert.True(view.btn_credit.GameObject.ActiveSelf);
        Assert.True(GuideShowing);
        Assert.Equal(1, w.Sdk.World.Preferences.GetInt(OvDailyTaskView.GuideKey));

        // A withdrawn step stays withdrawn: its button is gone, and the handler only logs.
        Assert.False(Live<LineItem>(view.lineItemContent)[1].btn!.GameObject.ActiveSelf);
        view.OnWithdrawClick(steps[1]);
        Assert.Equal(2, w.Sdk.Logs.Count(LogLevel.Info, "已兑现或积分不够"));
    }

    [Theory]
    [InlineData(OvExtendsSceneType.InviteTask, "invite_entrance_show", "invite_entrance_click", "/api/invitation")]
    [InlineData(OvExtendsSceneType.DailyTask, "daily_task_entrance_show", "daily_task_entrance_click", "/api/game/daily_task/start")]
    public void An_entrance_shows_only_while_its_task_is_switched_on_and_opens_it(OvExtendsSceneType type, string shown, string clicked, string path)
    {
        // Both switches are off at first, so the entrance hides itself in its first frames and
        // reports no show event.
        var switches = OvSdkSession.loginInfo!.configDto!.gameScenesMap!;
        switches.invitation = 0;
        switches.daily_task = 0;
        var canvas = Canvas.CreateRoot("UICanvas");
        var button = GameObject.Create<RectTransform>("entrance", canvas.Transform);
        ((RectTransform)button.Transform).SizeDelta = new System.Numerics.Vector2(200, 100);
        button.AddComponent<Button>().TargetGraphic = button.AddComponent<Image>();
        var entrance = button.AddComponent<OvExtendsEntrance>();
        entrance.sceneType = type;
        w.Sdk.Host.RunFrames(2);
        Assert.False(button.ActiveSelf);
        Assert.Empty(w.Bridge.Events);

        if (type == OvExtendsSceneType.InviteTask) switches.invitation = 1;
        else switches.daily_task = 1;
        // FlushUI reads the switches again, which brings the button back.
        entrance.FlushUI();
        Assert.True(button.ActiveSelf);
        w.Sdk.Host.Step();
        CanvasTaps.Tap(button.GetComponent<Button>()!);
        w.Answers(1);

        // Opening the page can report events too, so only those named after the entrance are
        // compared, in order.
        Assert.Equal([shown, clicked], w.Bridge.EventNames.Where(n => n.Contains("entrance", StringComparison.Ordinal)));
        Assert.EndsWith(path, Assert.Single(w.Requests).Url);
    }

    [Fact]
    public void The_guide_card_closes_itself_and_opens_the_daily_task()
    {
        OvDailyTaskController.Instance.ShowGuide(null);
        w.Sdk.Host.RunFrames(2);
        var guide = SDKViewManager.Instance.GetView(OvExtendsSceneType.DailyTaskGuide)!.GetComponent<OvDailyTaskGuideView>()!;
        w.Script("game", OvDailyTaskController.StartPath, Daily(0, "[]"));

        CanvasTaps.Tap(guide.btn!);
        w.Answers(1);
        w.Sdk.Host.RunFrames(2);

        // A null from GetView means the guide view is gone altogether, which is more than not
        // showing.
        Assert.Null(SDKViewManager.Instance.GetView(OvExtendsSceneType.DailyTaskGuide));
        Assert.True(SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        Assert.Contains(w.Bridge.Events, e => e.Name == "page_quit_click" && e.Properties["page_name"] == "DailyTaskGuide");
    }
}
