/*
 * Plays wheel sessions against the real reward server and checks that the award, the settlement
 * and the balance listener agree, and that a won award doubles only once. InitializeAsync starts
 * the server and copies its login, authorization and address into the static OvSdkSession, which
 * the requests need before a wheel is opened. PlayOnce opens the shared wheel controller, waits
 * for the start and then for the finish, and leaves the result in commonData. The tests pass that
 * result to the settlement, whose ReqDouble updates the award and balance they read back.
 */
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Settlement;
using Bubbles.RewardSdk.Tests.Scenes;
using Bubbles.RewardSdk.Views;
using Bubbles.RewardSdk.Wheel;

namespace Bubbles.RewardSdk.Tests.Settlement;

/// <summary>A wheel session settled and doubled against the real reward server on loopback.</summary>
public sealed class WheelSessionAgainstServerTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private readonly List<string> balances = [];
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SceneTestSupport.UseTestViews();
        SDKCoinStore.scoreSyncListener = (code, amount) => balances.Add(code + " " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        server = await LocalRewardServer.StartAsync();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out var error), error);
        // The session is filled only after the server runs, since its login, authorization and
        // address come from it.
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
    }

    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    /// <summary>
    /// Pumps frames until the condition holds; a condition that is not met fails the test instead
    /// of leaving it waiting.
    /// </summary>
    private void Wait(Func<bool> condition) => Assert.True(sdk.RunUntil(condition));

    /// <summary>Plays one wheel session to its finish; returns the controller.</summary>
    private OvTurntableController PlayOnce() => PlayOnce(out _);

    /// <summary>
    /// Hands out the config as it was after the start and before the finish, so a caller can tell
    /// whether the finish replaced it.
    /// </summary>
    private OvTurntableController PlayOnce(out OvTurntableConfig? started)
    {
        var wheel = OvTurntableController.Instance;
        var isStarted = false;
        // The controller is a shared instance and a test may play several times, so the view of an
        // earlier play is removed, with a frame to let that happen, before it is opened again.
        wheel.DestroyView();
        sdk.Host.RunFrames(1);
        wheel.Open(null);
        wheel.reqSuccess = () => isStarted = true;
        // The finish is sent only after the start was answered, as it settles the session which
        // that start opened.
        Wait(() => isStarted);
        started = wheel.config;
        var finished = false;
        wheel.FinishSession(() => finished = true, () => Assert.Fail("the finish was refused"));
        Wait(() => finished);
        return wheel;
    }

    [Fact]
    public void The_finished_award_is_one_of_the_sectors_the_start_sent_and_its_balance_reaches_the_listener()
    {
        var played = PlayOnce(out var sectors);

        Assert.True(SDKViewManager.Instance.IsShowing(SceneType.Turntable));
        var award = played.commonData!.award!;
        // The server picks the award at the finish, so it is looked up by id and code among the
        // sectors the wheel holds.
        Assert.Contains(played.config!.awards, a => a.id == award.id && a.sysCode == award.sysCode);
        Assert.Equal(1, played.commonData.ads!.currentLevel);
        // The same object as before the finish: the award was compared with the sectors sent at
        // the start, not with a later set.
        Assert.Same(sectors, played.config);
        Assert.Equal(8, sectors!.awards.Length);

        played.ShowSettlement();
        Assert.Same(played.commonData, SettlementController.data);
        Assert.Equal(OvGameCode.LuckyWheel, SettlementController.gameCode);
        var coin = played.commonData.userCoin!;
        Assert.Equal(award.sysCode, coin.sysCode);
        // Showing the settlement reports the balance, so the listener's last entry is the coin
        // code and amount of this play.
        Assert.Equal(coin.sysCode + " " + coin.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), balances[^1]);
    }

    [Fact]
    public void A_won_award_doubles_once_and_the_second_request_is_refused()
    {
        OvTurntableController wheel;
        // Limits the loop to eight plays. If none of them wins, the assertion after the loop
        // fails, so the test does not spin without end.
        var rounds = 0;
        // A play may win nothing (no doubling offered); spin until one wins.
        do
        {
            wheel = PlayOnce();
            rounds++;
        }
        while (wheel.commonData!.award!.doubles != 1 && rounds < 8);
        Assert.Equal(1, wheel.commonData.award!.doubles);
        // Amount and balance are copied out first, because the doubling changes the values held in
        // commonData.
        var won = wheel.commonData.award.amount;
        var balanceBefore = wheel.commonData.userCoin!.coin;
        wheel.ShowSettlement();

        string? outcome = null;
        SettlementController.ReqDouble(() => outcome = "doubled", () => outcome = "refused");
        Wait(() => outcome is not null);

        Assert.Equal("doubled", outcome);
        Assert.True(SettlementController.isGetDoubleAward);
        Assert.Equal(2 * won, wheel.commonData.award.amount, 6);
        Assert.Equal(0, wheel.commonData.award.doubles);
        // Only the won amount is added, as the finish had already paid it once. With 0.5 won and a
        // balance of 12.5, the award becomes 1 and the balance 13, not 13.5.
        Assert.Equal(balanceBefore + won, wheel.commonData.userCoin!.coin, 6);
        Assert.Equal(wheel.commonData.userCoin.sysCode + " " + wheel.commonData.userCoin.coin.ToString(System.Globalization.CultureInfo.InvariantCulture), balances[^1]);

        // Cleared first, or the wait below would end at once on the outcome of the first request.
        outcome = null;
        SettlementController.ReqDouble(() => outcome = "doubled", () => outcome = "refused");
        Wait(() => outcome is not null);
        Assert.Equal("refused", outcome);
        // The refusal leaves the award at twice the win; a second doubling would have made it four
        // times.
        Assert.Equal(2 * won, wheel.commonData.award.amount, 6);
    }
}
