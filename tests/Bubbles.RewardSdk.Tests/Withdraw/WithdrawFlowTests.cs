/*
 * Runs withdrawals through OvWithdrawView against a server scripted per service and path. The
 * currency of the logged-in account selects one of three ways: a card withdrawal without a view, a
 * wallet view that first asks for the stored accounts, or an e-mail view. The two views share one
 * course: an input panel that checks the entry, a confirmation panel, a bind request if the
 * address or wallet is new, and then the apply request. The tests tap the buttons, wait for a
 * number of answers and compare the request bodies, the toast, the success count and whether the
 * view is still open.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.UI;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Tests.Tasks;
using Bubbles.RewardSdk.Withdraw;

namespace Bubbles.RewardSdk.Tests.Withdraw;

/// <summary>The three withdrawal paths against a scripted server: which one runs, what is sent, what the player is told.</summary>
public sealed class WithdrawFlowTests : IDisposable
{
    /// <summary>
    /// The texts the player sees. They are compared whole, so a change of wording or of a line
    /// break in the view has to be made here too.
    /// </summary>
    private const string Success = "Withdraw successfully. Please wait for payment.";
    private const string Limit = "Daily withdrawal chance has used up,\nplease come back tomorrow ~";
    private const string NetworkError = "Network error.\nPlease check that your network connection is working.";
    private const string Accepted = """{"code":0,"msg":"success","data":{"amount":1,"id":3,"status":2}}""";

    private readonly TaskWorld w = new();
    /// <summary>
    /// Counts the calls of the success callback given to ShowView. A refused or failed withdrawal
    /// must leave it at 0.
    /// </summary>
    private int succeeded;

    public void Dispose() => w.Dispose();

    /// <summary>
    /// Asks for PayPal whatever the path. The card path and the wallet path must put their own
    /// withdrawType in its place, so a "PayPal" in their request bodies would show a missing
    /// replacement.
    /// </summary>
    private static WithdrawRequest Daily() => new() { amount = 1, id = 3, type = WithdrawBusiness.daily_task, withdrawType = "PayPal" };

    /// <summary>
    /// The result tells whether a flow was started; it is false while a card withdrawal is still
    /// pending.
    /// </summary>
    private bool Show(WithdrawRequest request) => OvWithdrawView.ShowView(request, () => succeeded++);

    /// <summary>
    /// The currency is compared without regard to case, and everything but IDR and USD, empty and
    /// null included, ends on the e-mail path.
    /// </summary>
    [Theory]
    [InlineData("IDR", "account")]
    [InlineData("idr", "account")]
    [InlineData("USD", "card")]
    [InlineData("usd", "card")]
    [InlineData("EUR", "email")]
    [InlineData("", "email")]
    [InlineData(null, "email")]
    public void The_account_currency_picks_the_path(string? currency, string path)
    {
        w.LogIn(currency);
        // Both services are scripted for every row; a path that does not use an answer leaves it
        // untouched.
        w.Script("pay", OvWithdrawView.AccountsPath, """{"code":0,"data":[]}""");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);

        Assert.True(Show(Daily()));
        w.Seconds(2);
        // The result is not asserted on purpose: the e-mail path sends nothing, so there the wait
        // simply runs out.
        w.Sdk.RunUntil(() => w.Requests.Count > 0, 3);
        w.Sdk.Host.RunFrames(3);

        var view = TaskWorld.WithdrawView;
        switch (path)
        {
            case "account":
                // The service prefix is cut off, since the path constants of the view do not
                // contain it.
                Assert.Equal(["POST " + OvWithdrawView.AccountsPath], w.Requests.Select(r => r.Method + " " + new Uri(r.Url).AbsolutePath.Replace("/overseas_pay_service", "", StringComparison.Ordinal)));
                Assert.NotNull(view);
                Assert.True(view.accountInputBg!.ActiveSelf);
                // The view switches between its two contents by scale, one at full size and the
                // other at zero, so the scales are checked along with ActiveSelf.
                Assert.Equal(System.Numerics.Vector3.One, view.accountContent!.LocalScale);
                Assert.Equal(System.Numerics.Vector3.Zero, view.emailContent!.LocalScale);
                break;
            case "card":
                Assert.Null(view);
                Assert.Equal("""{"amount":1,"businessCode":"daily_task","id":3,"withdrawType":"CreditCard"}""", Assert.Single(w.Requests).BodyText);
                Assert.Equal(1, succeeded);
                break;
            default:
                Assert.Empty(w.Requests);
                Assert.NotNull(view);
                Assert.True(view.inputBg!.ActiveSelf);
                Assert.Equal(System.Numerics.Vector3.One, view.emailContent!.LocalScale);
                break;
        }
    }

    /// <summary>
    /// The server's own message is not shown: a refusal with code 403 becomes the daily limit text.
    /// A lost connection and a body that is not JSON both become the network error.
    /// </summary>
    [Theory]
    [InlineData(Accepted, 1, Success)]
    [InlineData("""{"code":403,"msg":"this option is not reached yet"}""", 0, Limit)]
    [InlineData(TaskWorld.Lost, 0, NetworkError)]
    [InlineData("<html>gateway</html>", 0, NetworkError)]
    public void A_card_withdrawal_waits_a_second_then_reports_what_the_server_answered(string answer, int successes, string toast)
    {
        w.LogIn("USD");
        w.Script("game", OvWithdrawView.ApplyPath, answer);

        Assert.True(Show(Daily()));
        Assert.True(TaskWorld.Loading);
        // Still within the one-second wait: the loading sign is up, but no request may have gone
        // out.
        w.Seconds(0.8f);
        Assert.Empty(w.Requests);
        w.Answers(1);

        Assert.Equal(successes, succeeded);
        Assert.Equal(toast, TaskWorld.Toast);
        Assert.False(TaskWorld.Loading);
        // The pending mark has to be cleared on failure as well, or later withdrawals would be
        // turned away.
        Assert.False(OvWithdrawView.IsFlowPending);
        var reported = w.Bridge.Events.Where(e => e.Name == "daily_task_withdraw_success").ToList();
        if (successes == 1)
            Assert.Equal(new Dictionary<string, string> { ["amount"] = "1", ["id"] = "3", ["withdrawType"] = "CreditCard" }, Assert.Single(reported).Properties);
        else Assert.Empty(reported);
    }

    [Fact]
    public void A_second_card_withdrawal_before_the_answer_sends_nothing()
    {
        w.LogIn("USD");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);

        Assert.True(Show(Daily()));
        // The first flow is still in its waiting second, so this call is refused and gives no
        // second request.
        Assert.False(Show(Daily()));
        w.Answers(1);
        // Time for a stray second request to show up before the count is checked.
        w.Seconds(2);

        Assert.Single(w.Requests);
        Assert.Equal(1, succeeded);
        // After the answer a new flow may start again.
        Assert.True(Show(Daily()));
    }

    [Fact]
    public void An_invite_withdrawal_takes_the_first_available_option_of_the_first_invitation_list_only()
    {
        w.LogIn("USD");
        // The daily_task list has an available option but the wrong business, so it is passed
        // over. In the invitation list id 1 has status 2 and is skipped, and id 2 is the first
        // with status 1, so id 3 is not reached.
        w.Script("game", OvWithdrawView.ListPath,
            """{"code":0,"data":[{"businessCode":"daily_task","amounts":[{"amount":9,"id":9,"status":1}]},{"businessCode":"invitation","amounts":[{"amount":5,"id":1,"status":2},{"amount":5,"id":2,"status":1},{"amount":5,"id":3,"status":1}]}]}""");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        // The amount 0 and id -1 are placeholders that the chosen option replaces: the apply body
        // below carries amount 5 and id 2.
        var request = new WithdrawRequest { amount = 0, id = -1, type = WithdrawBusiness.invitation, withdrawType = "PayPal" };

        Assert.True(Show(request));
        w.Answers(2);

        Assert.Equal("GET", w.Requests[0].Method);
        Assert.Equal("""{"amount":5,"businessCode":"invitation","id":2,"withdrawType":"CreditCard"}""", w.Requests[1].BodyText);
        Assert.Equal(1, succeeded);
    }

    [Fact]
    public void An_invitation_list_without_an_available_option_tells_of_the_daily_limit_even_when_a_later_list_has_one()
    {
        w.LogIn("USD");
        // The first invitation list has no option with status 1. The search ends there, although
        // the second list would offer id 2.
        w.Script("game", OvWithdrawView.ListPath,
            """{"code":0,"data":[{"businessCode":"invitation","amounts":[{"amount":5,"id":1,"status":0}]},{"businessCode":"invitation","amounts":[{"amount":5,"id":2,"status":1}]}]}""");

        Assert.True(Show(new WithdrawRequest { id = -1, type = WithdrawBusiness.invitation }));
        w.Answers(1);
        // Gives a wrong apply request time to appear; the listing must remain the single one.
        w.Seconds(2);

        Assert.Single(w.Requests);
        Assert.Equal(Limit, TaskWorld.Toast);
        Assert.False(TaskWorld.Loading);
    }

    [Fact]
    public void Without_a_channel_icon_the_e_mail_panels_leave_no_band_for_one()
    {
        w.LogIn("EUR");
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(3);
        var view = TaskWorld.WithdrawView!;

        // Distance from the lower edge of the title to the upper edge of the tip, with positions
        // taken at the centre of each. A title at 200 with height 60 ends at 170, a tip at 100
        // with height 40 begins at 120, so the gap is 50.
        static float Gap(GameObject panel)
        {
            var title = (RectTransform)panel.Transform.FindDeep("Title")!;
            var tip = (RectTransform)panel.Transform.FindDeep("Tip")!;
            return title.AnchoredPosition.Y - title.SizeDelta.Y / 2 - (tip.AnchoredPosition.Y + tip.SizeDelta.Y / 2);
        }
        foreach (var panel in new[] { view.inputBg, view.sendBg })
        {
            Assert.InRange(Gap(panel), 0f, 60f);
            Assert.Equal(510f, ((RectTransform)panel.Transform).SizeDelta.Y);
        }
        // An icon that arrives opens its band again, and a second closing lands where the first did.
        view.FitIconBand(shown: true);
        Assert.InRange(Gap(view.inputBg), 130f, 150f);
        Assert.Equal(600f, ((RectTransform)view.inputBg.Transform).SizeDelta.Y);
        // Closing twice checks that the fitting works from fixed positions. If every call took
        // another 90 off the height, the panel would end at 420 instead of 510.
        view.FitIconBand(shown: false);
        view.FitIconBand(shown: false);
        Assert.InRange(Gap(view.sendBg), 0f, 60f);
        Assert.Equal(510f, ((RectTransform)view.sendBg.Transform).SizeDelta.Y);
    }

    [Fact]
    public void With_a_stored_address_the_view_confirms_at_once_back_closes_it_and_send_withdraws_without_binding()
    {
        w.LogIn("EUR", email: "player@example.com");
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(2);
        var view = TaskWorld.WithdrawView!;
        // A stored address skips the input panel. Back therefore has no earlier step to return to
        // and closes the view.
        Assert.True(view.sendBg!.ActiveSelf);
        Assert.False(view.inputBg!.ActiveSelf);
        Assert.Equal("player@example.com", view.emailText!.Value);
        CanvasTaps.Tap(view.btn_back!);
        w.Sdk.Host.RunFrames(2);
        Assert.Null(TaskWorld.WithdrawView);

        w.Script("game", OvWithdrawView.ApplyPath, """{"code":403,"msg":"refused"}""");
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(2);
        CanvasTaps.Tap(TaskWorld.WithdrawView!.btn_send!);
        w.Answers(1);
        w.Sdk.Host.RunFrames(2);

        // Assert.Single also proves that no bind request was sent, because the address is already
        // known to the account.
        Assert.Equal(OvWithdrawView.ApplyPath, new Uri(Assert.Single(w.Requests).Url).AbsolutePath.Replace("/overseas_game_service", "", StringComparison.Ordinal));
        Assert.Equal("""{"amount":1,"businessCode":"daily_task","id":3,"withdrawType":"PayPal"}""", w.Requests[0].BodyText);
        // A refused withdrawal closes the view and does not count as done.
        Assert.Null(TaskWorld.WithdrawView);
        Assert.Equal(0, succeeded);
        Assert.Equal(Limit, TaskWorld.Toast);
    }

    [Fact]
    public void A_new_address_is_trimmed_bound_once_however_often_send_is_tapped_and_then_withdrawn_to()
    {
        w.LogIn("EUR");
        w.Script("account", OvWithdrawView.BindEmailPath, """{"code":0,"data":{"email":"player+bubbles@example.com"}}""");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(2);
        var view = TaskWorld.WithdrawView!;

        // The address has no dot after the @, so the check fails and the input panel stays.
        view.emailInput!.Value = "player@example";
        CanvasTaps.Tap(view.btn_ok!);
        Assert.Equal("Failed to fill in email. Please check.", TaskWorld.Toast);
        Assert.True(view.inputBg!.ActiveSelf);

        // The blanks and the line break around the address must be gone both from the confirmation
        // and from the bind request.
        view.emailInput.Value = "  player+bubbles@example.com \n";
        CanvasTaps.Tap(view.btn_ok);
        Assert.True(view.sendBg!.ActiveSelf);
        Assert.Equal("player+bubbles@example.com", view.emailText!.Value);

        CanvasTaps.Tap(view.btn_send!);
        // The second tap meets the lock set by the first. The comparison below expects exactly one
        // bind and one apply, in that order.
        CanvasTaps.Tap(view.btn_send);
        w.Answers(2);
        w.Sdk.Host.RunFrames(2);

        Assert.Equal(["""{"data":{"email":"player+bubbles@example.com"}}""", """{"amount":1,"businessCode":"daily_task","id":3,"withdrawType":"PayPal"}"""],
            w.Requests.Select(r => r.BodyText));
        // The bound address is written back to the session, where a later withdrawal finds it as
        // the stored one.
        Assert.Equal("player+bubbles@example.com", OvSdkSession.loginInfo!.accountDto!.email);
        Assert.Contains("daily_task_email_send", w.Bridge.EventNames);
        Assert.Equal(1, succeeded);
        Assert.Null(TaskWorld.WithdrawView);
        // The address never reaches the log in the clear.
        Assert.DoesNotContain(w.Sdk.Logs.Entries, e => e.Message.Contains("player+bubbles", StringComparison.Ordinal));
    }

    /// <summary>An IDR account without a stored wallet: the view asks for one; binding and applying are accepted.</summary>
    private OvWithdrawView OpenForNewWallet()
    {
        w.LogIn("IDR");
        w.Script("pay", OvWithdrawView.AccountsPath, """{"code":0,"data":[]}""");
        w.Script("pay", OvWithdrawView.BindPath, """{"code":0,"data":{}}""");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        Assert.True(Show(Daily()));
        // Waits for the account list, as the view appears after that answer. This request stays at
        // the head of the recorded ones, so callers skip it or count it in.
        w.Answers(1);
        return TaskWorld.WithdrawView!;
    }

    [Fact]
    public void A_new_wallet_is_checked_bound_and_withdrawn_to_with_its_type()
    {
        var view = OpenForNewWallet();

        CanvasTaps.Tap(view.btn_dana!);
        Assert.Same(view.spr_select, view.img_dana!.Sprite);
        Assert.Same(view.spr_unselect, view.img_ovo!.Sprite);
        // Without the leading 0 the number is turned down, though the name is fine.
        view.accountInput!.Value = "8123456789";
        view.nameInput!.Value = "Budi";
        CanvasTaps.Tap(view.account_btn_ok!);
        Assert.Equal("Invalid Account format", TaskWorld.Toast);

        view.accountInput.Value = "08123456789";
        // Now the number passes and the name fails, because of the space inside it. Spaces around
        // the name, as in the next try, are trimmed instead.
        view.nameInput.Value = "Budi Santoso";
        CanvasTaps.Tap(view.account_btn_ok);
        Assert.Equal("Invalid Name format", TaskWorld.Toast);

        view.nameInput.Value = " Budi ";
        CanvasTaps.Tap(view.account_btn_ok);
        Assert.True(view.accountSendBg!.ActiveSelf);
        Assert.Equal(("08123456789", "Budi"), (view.accountText!.Value, view.nameText!.Value));

        CanvasTaps.Tap(view.account_btn_send!);
        CanvasTaps.Tap(view.account_btn_send);
        // The count runs from the start of the test and not from the last call: account list, bind
        // and apply make three.
        w.Answers(3);
        w.Sdk.Host.RunFrames(2);

        Assert.Equal(["""{"exts":{"payeeAccount":"08123456789","payeeName":"Budi"},"withdrawType":"DANA"}""",
                      """{"amount":1,"businessCode":"daily_task","id":3,"withdrawType":"DANA"}"""], w.Requests.Skip(1).Select(r => r.BodyText));
        Assert.Equal(1, succeeded);
        // Neither the number nor the name may appear in the log in the clear.
        Assert.DoesNotContain(w.Sdk.Logs.Entries, e => e.Message.Contains("08123456789", StringComparison.Ordinal) || e.Message.Contains("Budi", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one rule while the other field is good. For OVO a leading 0 is not enough,
    /// as 07 fails; a name of two letters or one with a space inside fails too.
    /// </summary>
    [Theory]
    [InlineData("DANA", "8123456789", "Budi", "Invalid Account format")] // DANA wants the 0
    [InlineData("OVO", "07123456789", "Budi", "Invalid Account format")]
    [InlineData("OVO", "08123456789", "Budi Santoso", "Invalid Name format")]
    [InlineData("DANA", "08123456789", "Al", "Invalid Name format")]
    public void A_wallet_number_or_name_that_fails_its_check_stops_at_its_toast_and_nothing_is_bound(string wallet, string number, string name, string toast)
    {
        var view = OpenForNewWallet();

        CanvasTaps.Tap(wallet == "DANA" ? view.btn_dana! : view.btn_ovo!);
        view.accountInput!.Value = number;
        view.nameInput!.Value = name;
        CanvasTaps.Tap(view.account_btn_ok!);
        // Where the send button would be, were the confirmation showing.
        CanvasTaps.Tap(view.account_btn_send!);
        w.Seconds(2);

        Assert.Equal(toast, TaskWorld.Toast);
        Assert.True(view.accountInputBg!.ActiveSelf);
        Assert.False(view.accountSendBg!.ActiveSelf);
        // The confirmation texts are filled after the check passes, so they are still empty here.
        Assert.Equal(("", ""), (view.accountText!.Value, view.nameText!.Value));
        Assert.Equal([OvWithdrawView.AccountsPath], w.Requests.Select(r => new Uri(r.Url).AbsolutePath.Replace("/overseas_pay_service", "", StringComparison.Ordinal)));
        Assert.Equal(0, succeeded);
    }

    [Theory]
    [InlineData("e-mail bind")]
    [InlineData("e-mail apply")]
    [InlineData("wallet bind")]
    [InlineData("wallet apply")]
    public void While_a_bind_or_an_apply_runs_the_ok_buttons_change_nothing(string phase)
    {
        var wallet = phase.StartsWith("wallet", StringComparison.Ordinal);
        // With a stored address or wallet there is nothing to bind, so the send button leads
        // straight to the apply request. Without one, the bind is the request that is running.
        var stored = phase.EndsWith("apply", StringComparison.Ordinal);
        w.LogIn(wallet ? "IDR" : "EUR", email: !wallet && stored ? "ann@example.com" : "");
        if (wallet)
        {
            w.Script("pay", OvWithdrawView.AccountsPath, stored
                ? """{"code":0,"data":[{"withdrawType":"DANA","exts":{"payeeName":"Budi","payeeAccount":"08123456789"}}]}"""
                : """{"code":0,"data":[]}""");
            w.Script("pay", OvWithdrawView.BindPath, """{"code":0,"data":{}}""");
        }
        else
        {
            w.Script("account", OvWithdrawView.BindEmailPath, """{"code":0,"data":{"email":"ann@example.com"}}""");
        }
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        Assert.True(Show(Daily()));
        // The wallet view has to wait for the account list, while the e-mail view opens without a
        // request and needs just a few frames.
        if (wallet) w.Answers(1);
        else w.Sdk.Host.RunFrames(2);
        var view = TaskWorld.WithdrawView!;
        // One for a wallet, the account list, and zero for e-mail. The wait further down builds on
        // this number.
        var sent = w.Requests.Count;

        if (!stored)
        {
            if (wallet)
            {
                CanvasTaps.Tap(view.btn_dana!);
                view.accountInput!.Value = "08123456789";
                view.nameInput!.Value = "Budi";
                CanvasTaps.Tap(view.account_btn_ok!);
            }
            else
            {
                view.emailInput!.Value = "ann@example.com";
                CanvasTaps.Tap(view.btn_ok!);
            }
        }
        CanvasTaps.Tap(wallet ? view.account_btn_send! : view.btn_send!);
        // The lock is set within the tap itself, before any frame runs, so there is no gap in
        // which another tap could get through.
        Assert.True(view.isLockView);

        // The OK buttons sit on the hidden input panels now; their handlers hold the lock as well.
        if (wallet)
        {
            view.accountInput!.Value = "0811111111";
            view.nameInput!.Value = "Ani";
            // Called directly, because a hidden button cannot be tapped. Were the new input
            // accepted, the confirmation would show data other than what is being sent.
            view.OnAccountOkClick();
            Assert.Equal(("08123456789", "Budi"), (view.accountText!.Value, view.nameText!.Value));
            Assert.True(view.accountSendBg!.ActiveSelf);
        }
        else
        {
            view.emailInput!.Value = "bob@example.com";
            view.OnEmailOkClick();
            Assert.Equal("ann@example.com", view.emailText!.Value);
            Assert.True(view.sendBg!.ActiveSelf);
        }

        // Without stored data a bind and an apply follow, otherwise just the apply. A new wallet
        // therefore waits for 1 + 2 = 3 answers and a stored e-mail address for 0 + 1 = 1.
        w.Answers(sent + (stored ? 1 : 2));
        w.Sdk.Host.RunFrames(2);
        Assert.Equal(1, succeeded);
        var body = w.Requests[^1].BodyText;
        Assert.Contains(wallet ? "\"withdrawType\":\"DANA\"" : "\"withdrawType\":\"PayPal\"", body, StringComparison.Ordinal);
        // The request before the last is the bind. It must carry the confirmed value and not the
        // one typed during the wait.
        if (wallet && !stored) Assert.Contains("08123456789", w.Requests[^2].BodyText, StringComparison.Ordinal);
        if (!wallet && !stored) Assert.Contains("ann@example.com", w.Requests[^2].BodyText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_stored_wallet_is_offered_for_confirmation_and_back_closes_the_view()
    {
        w.LogIn("IDR");
        // Two wallets are stored; the view offers the first of the list, here DANA.
        w.Script("pay", OvWithdrawView.AccountsPath, """{"code":0,"data":[{"withdrawType":"DANA","exts":{"payeeName":"Budi","payeeAccount":"08123456789"}},{"withdrawType":"OVO","exts":{"payeeName":"Ani","payeeAccount":"0811111111"}}]}""");
        Assert.True(Show(Daily()));
        w.Answers(1);
        var view = TaskWorld.WithdrawView!;

        Assert.True(view.accountSendBg!.ActiveSelf);
        Assert.Equal(("08123456789", "Budi"), (view.accountText!.Value, view.nameText!.Value));
        // The confirmation shows the picture of the chosen wallet, which is the sprite of its
        // button.
        Assert.Same(view.btn_dana!.GetComponent<Bubbles.Engine.UI.Image>()!.Sprite, view.img_select!.Sprite);
        CanvasTaps.Tap(view.account_btn_back!);
        w.Sdk.Host.RunFrames(2);
        Assert.Null(TaskWorld.WithdrawView);
    }

    [Fact]
    public void An_apply_answer_closes_only_the_view_that_sent_it()
    {
        w.LogIn("EUR", email: "player@example.com");
        w.Script("game", OvWithdrawView.ApplyPath, Accepted);
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(2);
        var first = TaskWorld.WithdrawView!;
        CanvasTaps.Tap(first.btn_send!);
        Assert.True(first.isLockView);

        // Something else closes it and a new withdrawal view opens before the answer.
        first.Destroy();
        w.Sdk.Host.RunFrames(2);
        // Opening works although the earlier answer is outstanding; the lock belonged to the view
        // that is gone.
        Assert.True(Show(Daily()));
        w.Sdk.Host.RunFrames(2);
        var second = TaskWorld.WithdrawView!;
        Assert.NotSame(first, second);
        w.Answers(1);
        w.Sdk.Host.RunFrames(2);

        Assert.Same(second, TaskWorld.WithdrawView);
        // The withdrawal itself went through, so its success callback still runs although the view
        // that sent it no longer exists. Closing whichever view is open at that time would take
        // the second one away from the player.
        Assert.Equal(1, succeeded);
    }
}
