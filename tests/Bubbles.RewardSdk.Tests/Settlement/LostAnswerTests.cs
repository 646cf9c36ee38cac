/*
 * Checks that a scratch card's finish and its doubling, each retried after a lost answer, pay the
 * account once. InitializeAsync starts the real server, puts its login into the static
 * OvSdkSession and sends SDKHttp through LosingHandler, so the requests of the test pass that
 * handler. The test arms the handler for one endpoint, calls Finish or Double, and repeats the
 * call once the armed loss is used up. Both helpers pump frames until a callback reports an
 * outcome. Server, card and settlement state carry over from step to step, so the order of the
 * steps matters.
 */
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Scratch;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tests.Settlement;

/// <summary>
/// The server paid but its answer never arrived: the player's retry repeats the same request, which the real
/// reward server answers with what it applied, so the settlement shows the award and the account is paid once.
/// </summary>
public sealed class LostAnswerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private readonly LosingHandler net = new();
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews(OvSettlementTemplate.Prefab);
        server = await LocalRewardServer.StartAsync();
        // The parse error doubles as the assertion message, so a login the SDK can't read stops
        // the set-up here with its reason.
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
        SDKHttp.UseHandler(net);
    }

    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    private void Wait(Func<bool> condition) => Assert.True(sdk.RunUntil(condition));

    private string Finish(OvScratchCardController card)
    {
        // Stays null until one of the two callbacks runs, so a request that reports nothing fails
        // in Wait instead of passing as a refusal.
        string? outcome = null;
        card.FinishSession(() => outcome = "ok", () => outcome = "failed");
        Wait(() => outcome is not null);
        return outcome!;
    }

    private string Double()
    {
        string? outcome = null;
        SettlementController.ReqDouble(() => outcome = "ok", () => outcome = "failed");
        Wait(() => outcome is not null);
        return outcome!;
    }

    [Fact]
    public void A_lost_finish_and_a_lost_double_then_retries_pay_once_and_show_the_applied_award()
    {
        var card = OvScratchCardController.Instance;
        var started = false;
        card.Open(null);
        // Attached before Wait pumps the frames in which the start is answered; the card's config
        // is read only after this has run.
        card.reqSuccess = () => started = true;
        Wait(() => started);
        var printed = card.config!;

        // The server applies this first finish, but the card sees a broken connection and reports
        // failure. The second call finds the handler unarmed and gets its answer.
        net.LoseNext("/api/game/finished");
        Assert.Equal("failed", Finish(card));
        Assert.Equal("ok", Finish(card));

        var award = card.commonData!.award!;
        Assert.Equal((printed.id, printed.amount), (award.id, award.amount));
        // One play on the server: the balance is the printed prize once.
        Assert.Equal(printed.amount, card.commonData.userCoin!.coin, 6);
        // Two finish requests reached the server, yet the level stands at 1: the retry did not
        // count as another play.
        Assert.Equal(1, card.commonData.ads!.currentLevel);

        card.ShowSettlement();
        sdk.Host.RunFrames(2);
        var view = SDKViewManager.Instance.GetView(SceneType.Settlement)!.GetComponent<OvSettlementView>()!;
        Assert.Equal(SDKNumberFormat.FormatAmount(printed.amount), view.awardTxt!.Value);
        Assert.Equal(SDKNumberFormat.FormatAmount(printed.amount), view.balanceTxt!.Value);

        // One doubling is on offer; the lost request below must not use it up from the player's
        // point of view.
        Assert.Equal(1, award.doubles);
        net.LoseNext("/api/game/doubles");
        Assert.Equal("failed", Double());
        Assert.Equal("ok", Double());
        // The balance held the prize once, so one doubling adds it once more. With a prize of 0.5,
        // award and balance both read 1; a double paid on both requests would bring the balance to
        // 1.5.
        Assert.Equal(2 * printed.amount, award.amount, 6);
        Assert.Equal(2 * printed.amount, card.commonData.userCoin!.coin, 6);
        // A further double is a new request and is refused: the award was doubled once.
        Assert.Equal("failed", Double());
        Assert.Equal(2 * printed.amount, award.amount, 6);
    }

    /// <summary>The real network, except that the next answer of one endpoint is dropped after the server sent it.</summary>
    private sealed class LosingHandler() : DelegatingHandler(new SocketsHttpHandler { UseCookies = false })
    {
        // End of the path whose next answer is dropped, or null when answers pass through.
        private string? lose;

        public void LoseNext(string pathEnd) => lose = pathEnd;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The request goes out first and its response is awaited, so the server has handled it
            // before anything is lost.
            var response = await base.SendAsync(request, cancellationToken);
            var path = request.RequestUri!.AbsolutePath;
            if (lose is null || !path.EndsWith(lose, StringComparison.Ordinal)) return response;
            // Cleared before the throw, so one LoseNext costs one answer and the retry gets
            // through.
            lose = null;
            // Reads the body to its end, so the loss falls after the complete answer was sent and
            // not in the middle of it.
            await response.Content.ReadAsByteArrayAsync(cancellationToken);
            response.Dispose();
            throw new HttpRequestException("the connection was reset");
        }
    }
}
