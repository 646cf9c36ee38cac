/*
 * Runs the SDK over HTTP against a reward server started for each test. InitializeAsync starts the
 * server, points the session at it, installs the bridge and root object, and logs in with the
 * server's own login data. The tests then call the achievement service or the coin store and run
 * frames until a callback answers, comparing the answers with the balances announced through
 * scoreSyncListener.
 */
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardSdk.Sound;
using Bubbles.RewardSdk.Timing;

namespace Bubbles.RewardSdk.Tests;

/// <summary>
/// The SDK core wired into the platform layer against the real reward server: coin store, ledger,
/// desktop bridge, root object, HTTP client and achievement service together.
/// </summary>
public sealed class SdkCoreEndToEndTests : IAsyncLifetime
{
    private readonly SdkWorld sdk = new();
    /// <summary>
    /// Collects each balance announcement in order; a test that needs only the later ones clears it
    /// first.
    /// </summary>
    private readonly List<(string SysCode, double Amount)> heard = [];
    private LocalRewardServer server = null!;

    public async Task InitializeAsync()
    {
        // The server has to be up first, because its address, login JSON and authorization value
        // are used in the steps below.
        server = await LocalRewardServer.StartAsync("end-to-end-device");
        OvSdkSession.UseServer(server.Handle.BaseAddress.ToString());
        // Set before the root object is installed and created, so a bridge requested from then on
        // is the editor one.
        SDKBridge.Factory = static () => new SDKBridgeEditor();
        SdkRootSetup.Install();
        SDKGaming.Create();
        Assert.True(SdkJson.TryParse<OvLoginInfo>(server.LoginInfoJson, out var login, out _));
        OvSdkSession.loginInfo = login;
        OvSdkSession.AdHeader = server.Authorization;
        SDKCoinStore.scoreSyncListener += (code, amount) => heard.Add((code, amount));
    }

    /// <summary>
    /// The world is disposed before the server, so the SDK is shut down while its server still
    /// exists.
    /// </summary>
    public async Task DisposeAsync()
    {
        sdk.Dispose();
        await server.DisposeAsync();
    }

    [Fact]
    public void The_root_object_gets_the_sdk_sound_player_and_ticks_the_sdk_timers()
    {
        Assert.NotNull(sdk.World.Find("AudioManager")?.GetComponent<AudioManager>());
        var fired = 0;
        // This class registers no timer tick itself, so the timer can fire only if the set-up did
        // so.
        TimerService.Instance.AddTimer(() => fired++, 0.1f, 1);

        Assert.True(sdk.RunUntil(() => fired == 1, 5));
    }

    [Fact]
    public void A_claimed_chest_reaches_the_coin_store_and_a_refresh_reads_the_same_balance_back()
    {
        // A balance may be 0, so -1 marks that no answer has come yet.
        double claimed = -1;
        string? failure = null;
        AchievementService.Instance.ReachReward(false, r => claimed = r.userCoin!.coin, m => failure = m);
        Assert.True(sdk.RunUntil(() => claimed >= 0 || failure is not null), "no answer");
        Assert.Null(failure);
        var (code, amount) = Assert.Single(heard);
        Assert.Equal(claimed, amount);

        // Without this the claim's announcement would count towards the two that the refresh must
        // bring, one each for A and B.
        heard.Clear();
        SDKCoinStore.RefreshCoins();
        Assert.True(sdk.RunUntil(() => heard.Count == 2 && SDKCoinStore.coinConfigArr.Length == 2), "balances did not arrive");

        Assert.Equal(["A", "B"], heard.Select(h => h.SysCode).Order());
        Assert.Equal(claimed, heard.Single(h => h.SysCode == code).Amount);
        Assert.Equal(claimed, SDKCoinStore.coinModelDic[code].coin);
    }

    [Fact]
    public void A_claimed_chest_doubled_after_a_video_shows_twice_the_award_and_cannot_be_doubled_again()
    {
        Bubbles.RewardSdk.Achievement.AchievementResultData? claim = null;
        Bubbles.RewardSdk.Plays.PlayResultData? doubled = null;
        var failures = new List<string>();
        AchievementService.Instance.ReachReward(false, r => claim = r, failures.Add);
        Assert.True(sdk.RunUntil(() => claim is not null || failures.Count > 0));
        var won = claim!.award!.amount;
        // The award's doubles value is 1 while it can still be doubled and 0 afterwards.
        Assert.Equal(1, claim.award.doubles);
        var before = claim.userCoin!.coin;

        AchievementService.Instance.DoubleReward(false, claim, r => doubled = r, failures.Add);
        Assert.True(sdk.RunUntil(() => doubled is not null || failures.Count > 0));

        Assert.Empty(failures);
        // With an award of 10 and a balance of 110 after the claim, doubling shows an award of 20
        // but a balance of 120: the first 10 was already in the balance, so only another 10 is
        // added.
        Assert.Equal((2 * won, 0), (doubled!.award!.amount, doubled.award.doubles));
        Assert.Equal(before + won, doubled.userCoin!.coin, 6);
        Assert.Equal(before + won, heard[^1].Amount, 6);

        // The success callback also writes to failures, so a second doubling that went through
        // would end the wait and then fail the comparison below.
        AchievementService.Instance.DoubleReward(false, claim, _ => failures.Add("doubled twice"), failures.Add);
        Assert.True(sdk.RunUntil(() => failures.Count > 0));
        Assert.Equal(["the award is already doubled"], failures);
    }
}
