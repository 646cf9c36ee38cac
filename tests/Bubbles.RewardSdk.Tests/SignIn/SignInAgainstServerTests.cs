/*
 * Runs the sign-in scene from login to settlement against a reward server on loopback, with a fake
 * bridge in place of the platform. InitializeAsync sets up the SDK, starts the server and points
 * the session at it; the tests then open the calendar, through the auto pop-up or the controller,
 * and claim with real requests. Answers arrive while the host runs frames, so a test waits on a
 * condition after each request before it checks anything. The view, the controller, the recorded
 * bridge calls and the synced balances are all compared with what the server did.
 */
using System.Globalization;
using Bubbles.Composition;
using Bubbles.Foundation.Localisation;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Gate;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.SignIn;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;

namespace Bubbles.RewardSdk.Tests.SignIn;

/// <summary>The sign-in scene opened after login and claimed against the real reward server on loopback.</summary>
public sealed class SignInAgainstServerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    /// <summary>
    /// Score syncs in order of arrival, as code and amount, such as "A 0.1". The text is
    /// culture-invariant so the comparisons hold on any machine.
    /// </summary>
    private readonly List<string> balances = [];
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        // The factory hands out this one bridge, so the tests can read back the calls the SDK made
        // on it.
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        SDKResConfig.Instance!.GetUIConfig(SceneType.SignIn)!.view = OvSignInViewBuilder.TemplateName;
        SignInScene.Install();
        CountryLocalization.Instance.SetCountry(CountryCode.EN);
        SDKCoinStore.scoreSyncListener = (code, amount) => balances.Add(code + " " + amount.ToString(CultureInfo.InvariantCulture));
        server = await LocalRewardServer.StartAsync();
        // The login comes from the running server, so its start has to precede this. The session
        // needs all three parts, the login, the authorization header and the address, before the
        // first request.
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        // The SDK world goes first, so the server is still up while the SDK shuts down.
        sdk.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Fails the test if the condition has not come true by the time RunUntil gives up.
    /// </summary>
    private void Wait(Func<bool> condition) => Assert.True(sdk.RunUntil(condition));

    private static OvSignInView? View => SDKViewManager.Instance.GetView(SceneType.SignIn)?.GetComponent<OvSignInView>();

    /// <summary>
    /// Reads the view's cell states and not the visible objects, so these strings check the
    /// calendar's logic; any state other than claimed or claimable is a dash.
    /// </summary>
    private static string Look(OvSignInView view) => string.Concat(view.Cells.Select(c => c switch
    {
        SignCellState.Claimed => 'x',
        SignCellState.Claimable => 'o',
        _ => '-',
    }));

    private OvSignInView AutoPop()
    {
        var started = false;
        SdkGate.AutoPop.OpenSignInDirect();
        // The callback is attached after the request has been started. This works because the
        // answer is only taken in while Wait runs frames.
        OvSignInController.Instance.reqSuccess = () => started = true;
        Wait(() => started);
        return View ?? throw new InvalidOperationException("the sign-in view did not open");
    }

    private void Claim(OvSignInView view)
    {
        CanvasTaps.Tap(view.getBtn!);
        Assert.True(view.isLockView);
        // Both a paid and a refused claim unlock the view, so returning from here says only that
        // the server has answered. The caller checks which it was.
        Wait(() => !view.isLockView);
    }

    [Fact]
    public void After_login_the_calendar_pops_up_and_claiming_day_one_pays_settles_and_hides_the_button()
    {
        var view = AutoPop();

        Assert.Equal("o------", Look(view));
        Assert.True(view.getBtn!.GameObject.ActiveSelf);
        Assert.Equal(["0.1", "0.2", "0.3", "0.5", "0.8", "1", "2"], view.items.Select(i => i.amoutText!.Value));

        Claim(view);

        Assert.Equal("x------", Look(view));
        Assert.False(view.getBtn.GameObject.ActiveSelf);
        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Settlement));
        Assert.Equal(1, OvSignInController.Instance.config!.checkedToday);
        Assert.Equal(0.1, OvSignInController.Instance.commonData!.award!.amount, 6);
        Assert.Equal("A 0.1", balances[^1]);
        // One tap must be reported once, so a second click event fails the test as surely as a
        // missing one.
        Assert.Single(bridge.Of("ReportEvent"), c => c.Args[0] == "buttom_click");
    }

    [Fact]
    public void Once_today_is_claimed_the_pop_up_stays_away_but_an_explicit_opening_shows_the_ticked_day()
    {
        var view = AutoPop();
        Claim(view);
        CanvasTaps.Tap(view.closeBtn!);
        sdk.Host.Step();
        Assert.Null(View);

        var answered = false;
        SdkGate.AutoPop.OpenSignInDirect();
        OvSignInController.Instance.reqSuccess = () => answered = true;
        // Waiting for the answer gives the check below its meaning: the calendar has arrived, and
        // the view is absent because today is claimed, not because the request is still running.
        Wait(() => answered);
        sdk.Host.Step();
        Assert.Null(View);

        // The flag is still true from the pop-up request and would let the next Wait return at
        // once.
        answered = false;
        OvSignInController.Instance.Open(false, null);
        OvSignInController.Instance.reqSuccess = () => answered = true;
        Wait(() => answered);
        var again = View!;
        Assert.Equal("x------", Look(again));
        Assert.False(again.getBtn!.GameObject.ActiveSelf);
        Assert.True(again.comeBackTip!.ActiveSelf);
    }

    [Fact]
    public void A_claim_the_server_refuses_unlocks_the_view_and_leaves_the_calendar()
    {
        var view = AutoPop();
        Claim(view);
        var balancesAfterClaim = balances.Count;
        // The calendar believes today is still open (as on a second device that claimed meanwhile).
        OvSignInController.Instance.config!.checkedToday = 0;
        // Only the controller's copy was set back; the server still has day one as claimed. The
        // redraw brings the button back so that Claim can tap it, and the server then refuses. No
        // new balance may be synced, and the calendar must stay at "o------".
        view.RefreshView();

        Claim(view);

        Assert.Equal("o------", Look(view));
        Assert.True(view.getBtn!.GameObject.ActiveSelf);
        Assert.Equal(balancesAfterClaim, balances.Count);
    }
}
