/*
 * Plays the invite and daily task screens end to end, with taps on the real views and answers from
 * a reward server on loopback. Each test calls Start, which launches the server, points the world
 * at it and records the games played, then opens a screen, taps, and waits for the state the
 * server's answer brings. Results arrive over several frames, so a step that depends on an answer
 * is preceded by a Wait. After the await in Start the logger's main thread has to be set again
 * before anything else is driven.
 */
using Bubbles.RewardSdk.CreditCard;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tasks;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.Tasks;

/// <summary>The task screens played through against the real reward server on loopback.</summary>
public sealed class TasksAgainstServerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no world is shared between
    /// tests.
    /// </summary>
    private readonly TaskWorld w = new();
    private LocalRewardServer server = null!;

    /// <summary>
    /// Nothing starts here because the tests need different currencies and plays, which they pass
    /// to Start themselves.
    /// </summary>
    public Task InitializeAsync() => Task.CompletedTask;

    private async Task Start(string? currency = null, params string[] plays)
    {
        // Without a currency the server keeps its own settings. "EUR" sends {"currency": "EUR",
        // "symbol": "€"}.
        server = await LocalRewardServer.StartAsync(settingsJson: currency is null ? null : "{\"currency\": \"" + currency + "\", \"symbol\": \"€\"}");
        w.UseServer(server);
        foreach (var code in plays) await server.PlayAsync(code);
    }

    public async Task DisposeAsync()
    {
        // The world goes first, so the client has stopped before its server does. The server is
        // null if a test failed before Start assigned it.
        w.Dispose();
        if (server is not null) await server.DisposeAsync();
    }

    private void Wait(Func<bool> condition) => w.Wait(condition, 15);

    private static T View<T>(OvExtendsSceneType type) where T : OvExtendsView =>
        SDKViewManager.Instance.GetView(type)?.GetComponent<T>() ?? throw new InvalidOperationException(type + " is not open");

    /// <summary>
    /// Leaves out the first child and the inactive ones, so index 0 is the first visible row after
    /// that child.
    /// </summary>
    private static List<T> Live<T>(Bubbles.Engine.Core.Transform? content) where T : Bubbles.Engine.Core.Component =>
        [.. content!.Children.Skip(1).Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<T>()!)];

    [Fact]
    public async Task A_day_later_both_friends_have_played_so_the_invite_bar_is_full_and_its_award_goes_to_the_card()
    {
        await Start();
        // The test goes on on the thread the await left it on: logs are kept for that one.
        Bubbles.Engine.Logging.Log.SetMainThread();
        // The stand-in friends play a level a day from the player's first day on.
        File.WriteAllText(Path.Combine(server.Directory, "settings.json"), """{"dayOffset": 1}""");

        // Open only begins the request. The settings file has to be written before it, so that the
        // day offset already counts in this answer.
        OvInviteTaskController.Instance.Open(null);
        Wait(() => SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));
        w.Sdk.Host.RunFrames(2);
        var view = View<OvInviteTaskView>(OvExtendsSceneType.InviteTask);
        Assert.True(view.isCanWithDraw);

        CanvasTaps.Tap(view.withdraw!);
        // The tap returns before the server has replied, and taked reaching 1 marks the reply's
        // arrival. The toast and buttons are read only after that.
        Wait(() => OvInviteTaskController.Instance.InviteInfo!.taked == 1);

        Assert.Equal("Withdraw successfully. Please wait for payment.", TaskWorld.Toast);
        Assert.False(view.isCanWithDraw);
        Assert.True(view.creditCardBtn!.GameObject.ActiveSelf);

        // The server agrees: a new opening shows the withdrawal made.
        CanvasTaps.Tap(view.closeBtn!);
        // The closed view needs these frames to go away. Otherwise the next wait could be met by
        // the old view, before the new opening has fetched anything.
        w.Sdk.Host.RunFrames(2);
        OvInviteTaskController.Instance.Open(null);
        Wait(() => SDKViewManager.Instance.IsShowing(OvExtendsSceneType.InviteTask));
        Assert.Equal((1, 0), (OvInviteTaskController.Instance.InviteInfo!.taked, OvInviteTaskController.Instance.InviteInfo.canTakeNum));
    }

    [Fact]
    public async Task A_claimed_task_reaches_the_first_step_whose_card_withdrawal_then_shows_on_the_card_with_its_bill()
    {
        // The recorded play is what makes the LuckyScratch task claimable. With no currency
        // passed, the withdrawal goes to the card and asks for no e-mail.
        await Start(null, "LuckyScratch");
        // The test goes on on the thread the await left it on: logs are kept for that one.
        Bubbles.Engine.Logging.Log.SetMainThread();

        OvDailyTaskController.Instance.Open(null);
        Wait(() => SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        w.Sdk.Host.RunFrames(2);
        var view = View<OvDailyTaskView>(OvExtendsSceneType.DailyTask);
        // Single also checks that the game has exactly one visible task row.
        var scratch = Live<TaskItem>(view.taskItemContent).Single(t => t.Info!.gameCode == "LuckyScratch");
        Assert.Equal("Claim", scratch.taskBtnText!.Sprite!.Name);

        CanvasTaps.Tap(scratch.claimBtn!);
        Wait(() => scratch.Info!.taked == 1);
        // One claimed task gives a total score of 1, enough to reach the first step and show its
        // button.
        Assert.Equal(1, view.TaskInfo!.totalScore);
        var first = Live<LineItem>(view.lineItemContent)[0];
        Assert.True(first.btn!.GameObject.ActiveSelf);

        CanvasTaps.Tap(first.btn);
        Wait(() => view.TaskInfo.withdrawAmounts[0].status == 2);
        Assert.True(view.btn_credit!.GameObject.ActiveSelf);

        OvCreditCardView.ShowView();
        // Waits for a visible bill row as well as the view, because the card can be open before
        // its bills have arrived.
        Wait(() => TaskWorld.CardView is { } card && card.BillItemContent!.Children.Any(c => c.GameObject.ActiveSelf));
        var cardView = TaskWorld.CardView!;
        Assert.Equal("1.00", cardView.labBalance!.Value);
        Assert.StartsWith("DEADLINE: ", cardView.labDeadLine!.Value);
        // Single proves that the one withdrawal made one bill, which also fits the check below
        // that no further page exists.
        var row = cardView.BillItemContent!.Children.Skip(1).Single(c => c.GameObject.ActiveSelf);
        Assert.Equal("+$1.00 usd", row.Find("dollar")!.GameObject.GetComponent<Bubbles.Engine.UI.Text>()!.Value);
        Assert.False(cardView._hasNextPage);
    }

    [Fact]
    public async Task An_account_paid_by_e_mail_binds_its_address_and_withdraws_a_reached_step()
    {
        // The currency decides the route: with EUR the step's button opens the withdraw view,
        // where the card account withdraws straight from the tap.
        await Start("EUR", "LuckyScratch");
        // The test goes on on the thread the await left it on: logs are kept for that one.
        Bubbles.Engine.Logging.Log.SetMainThread();
        OvDailyTaskController.Instance.Open(null);
        Wait(() => SDKViewManager.Instance.IsShowing(OvExtendsSceneType.DailyTask));
        w.Sdk.Host.RunFrames(2);
        var view = View<OvDailyTaskView>(OvExtendsSceneType.DailyTask);
        var scratch = Live<TaskItem>(view.taskItemContent).Single(t => t.Info!.gameCode == "LuckyScratch");
        CanvasTaps.Tap(scratch.claimBtn!);
        Wait(() => scratch.Info!.taked == 1);

        CanvasTaps.Tap(Live<LineItem>(view.lineItemContent)[0].btn!);
        Wait(() => TaskWorld.WithdrawView is not null);
        var withdraw = TaskWorld.WithdrawView!;
        // The address has to be in the field before the confirming tap, since that tap is what
        // takes it up.
        withdraw.emailInput!.Value = "player@example.com";
        CanvasTaps.Tap(withdraw.btn_ok!);
        CanvasTaps.Tap(withdraw.btn_send!);
        Wait(() => view.TaskInfo!.withdrawAmounts[0].status == 2);

        Assert.Equal("player@example.com", OvSdkSession.loginInfo!.accountDto!.email);
        Assert.Contains("daily_task_withdraw_success", w.Bridge.EventNames);
        // The view may close some frames after the step's status changes, so its absence is waited
        // for and not asserted at once.
        Wait(() => TaskWorld.WithdrawView is null);
        Assert.False(view.btn_credit!.GameObject.ActiveSelf);
    }
}
