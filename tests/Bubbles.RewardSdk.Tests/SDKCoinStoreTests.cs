/*
 * Checks the store that keeps the user's balance per currency and tells a listener about changes.
 * A refresh asks the coin bridge for the balance of each configured currency, and the answers
 * update the store's records and reach the listener. The bridge is a fake: with AutoAnswer set it
 * replies at once, and without it the calls stay open until a test invokes their callback. What
 * the listener hears is collected in order, so the tests can compare the records with the
 * notifications.
 */
using Bubbles.Composition;
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Config;

namespace Bubbles.RewardSdk.Tests;

public sealed class SDKCoinStoreTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    private readonly List<(string SysCode, double Amount)> heard = [];

    public SDKCoinStoreTests()
    {
        SDKBridge.Factory = () => bridge;
        SDKCoinStore.scoreSyncListener += (code, amount) => heard.Add((code, amount));
        // A refresh works through this list, so the two codes and their order decide which bridge
        // calls the tests expect.
        SDKConfig.Use(new SDKConfig { currencyConfig = [new() { sysCode = "A" }, new() { sysCode = "B" }] });
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>
    /// Builds a successful bridge answer: CoinInfo("A", 1.5) gives a text starting with 1|{"coin":
    /// 1.5, "sysCode": "A". The invariant culture matters because a decimal comma would break the
    /// JSON.
    /// </summary>
    private static string CoinInfo(string sysCode, double coin) =>
        "1|" + $$$"""{"coin": {{{coin.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}, "sysCode": "{{{sysCode}}}", "totalAdd": 9, "convertCoin": 1, "balance": "x"}""";

    [Fact]
    public void Refreshing_twice_replaces_each_record_and_the_listener_hears_every_answer()
    {
        // The answering lambda captures this variable, so raising it changes the next answers
        // without a new script: A goes from 1.5 to 2.5 and B from 200 to 201.
        var round = 0;
        bridge.AutoAnswer = (method, args) => method == nameof(SDKBridge.GetUserCoinInfo) ? CoinInfo(args[0], args[0] == "A" ? 1.5 + round : 200 + round) : "0";

        SDKCoinStore.UpdateUserAllScoreInfo();
        round = 1;
        SDKCoinStore.UpdateUserAllScoreInfo();

        Assert.Equal(["A", "B", "A", "B"], bridge.Of(nameof(SDKBridge.GetUserCoinInfo)).Select(c => c.Args[0]));
        Assert.Equal([("A", 1.5), ("B", 200.0), ("A", 2.5), ("B", 201.0)], heard);
        Assert.Equal((2.5, 201.0), (SDKCoinStore.coinModelDic["A"].coin, SDKCoinStore.coinModelDic["B"].coin));
    }

    [Fact]
    public void Setting_a_coin_never_fetched_tells_the_listener_but_keeps_no_record()
    {
        // "C" has no record to change, and SetCoin doesn't create one; the listener is told the
        // amount all the same.
        SDKCoinStore.SetCoin("C", 7);

        Assert.Equal([("C", 7.0)], heard);
        Assert.Empty(SDKCoinStore.coinModelDic);
    }

    [Fact]
    public void Setting_a_fetched_coin_changes_its_record()
    {
        // A record has to be fetched first, as SetCoin changes existing records only.
        bridge.AutoAnswer = (_, args) => CoinInfo(args[0], 1);
        SDKCoinStore.UpdateUserAllScoreInfo();

        SDKCoinStore.SetCoin("A", 42);

        Assert.Equal(42, SDKCoinStore.coinModelDic["A"].coin);
        Assert.Equal(("A", 42.0), heard[^1]);
    }

    [Fact]
    public void An_empty_currency_list_sends_nothing()
    {
        // Replaces the configuration from the constructor with one that lists no currencies.
        SDKConfig.Use(new SDKConfig());

        SDKCoinStore.UpdateUserAllScoreInfo();

        Assert.Empty(bridge.Calls);
    }

    /// <summary>
    /// The rows cover a failure status, cut-off JSON, text in place of a number, an unknown status,
    /// and a currency code that is absent, null or empty. In the last three the amount is readable,
    /// so they fail on the code alone.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1|{\"coin\": ")]
    [InlineData("1|{\"coin\": \"many\"}")]
    [InlineData("7|whatever")]
    [InlineData("1|{\"coin\": 9}")]
    [InlineData("1|{\"coin\": 9, \"sysCode\": null}")]
    [InlineData("1|{\"coin\": 9, \"sysCode\": \"\"}")]
    public void A_failed_or_unreadable_answer_keeps_the_previous_balance_and_tells_no_one(string answer)
    {
        bridge.AutoAnswer = (_, args) => CoinInfo(args[0], 5);
        SDKCoinStore.UpdateUserAllScoreInfo();
        // The first refresh also told the listener, so its entries are dropped to leave just what
        // the bad answers cause.
        heard.Clear();

        bridge.AutoAnswer = (_, _) => answer;
        SDKCoinStore.UpdateUserAllScoreInfo();

        Assert.Empty(heard);
        Assert.Equal(5, SDKCoinStore.coinModelDic["A"].coin);
    }

    [Fact]
    public void Refresh_asks_for_the_coin_list_and_the_balances_without_waiting_and_keeps_the_list()
    {
        SDKCoinStore.RefreshCoins();

        // No answer is scripted, so all three calls are still open here; a refresh that waited for
        // the coin list would have sent just the first one.
        Assert.Equal([nameof(SDKBridge.GetCoinConfigList), nameof(SDKBridge.GetUserCoinInfo), nameof(SDKBridge.GetUserCoinInfo)], bridge.Calls.Select(c => c.Method));
        // Answers the coin list by hand, after RefreshCoins has returned; the two balance calls
        // are left open.
        bridge.Calls[0].Callback("""1|[{"configName": "Cash", "icon": "", "sysCode": "A", "withdrawAble": 1, "convertCoin": 1}]""");
        Assert.Equal("Cash", Assert.Single(SDKCoinStore.coinConfigArr).configName);
    }

    [Fact]
    public void A_broken_listener_does_not_keep_the_next_one_from_the_balance()
    {
        // Plain assignment drops the constructor's listener, so the amount is heard once, by the
        // listener added after the one that throws.
        SDKCoinStore.scoreSyncListener = (_, _) => throw new InvalidOperationException("listener broke");
        SDKCoinStore.scoreSyncListener += (code, amount) => heard.Add((code, amount));

        SDKCoinStore.SetCoin("B", 3);

        Assert.Equal([("B", 3.0)], heard);
        // The exception is logged, not passed on to the caller of SetCoin.
        Assert.Equal(1, sdk.Logs.Count(LogLevel.Exception, "listener broke"));
    }

    [Fact]
    public void A_balance_without_a_currency_code_is_refused_and_the_asker_hears_a_failure()
    {
        var outcome = "";
        bridge.AutoAnswer = (_, _) => "1|{\"coin\": 9}";
        // Appending instead of assigning would reveal a callback that runs twice, or both of them
        // running.
        CoinSDK.GetUserCoinInfo("A", _ => outcome += "success", () => outcome += "fail");
        SDKCoinStore.SetCoin(null, 4);
        SDKCoinStore.SetCoin("", 4);

        Assert.Equal("fail", outcome);
        Assert.Empty(heard);
        Assert.Empty(SDKCoinStore.coinModelDic);
        // One refusal comes from the bridge answer, and two from SetCoin with a null and an empty
        // code.
        Assert.Equal(3, sdk.Logs.Count(LogLevel.Error, "without a currency code is refused"));
    }
}
