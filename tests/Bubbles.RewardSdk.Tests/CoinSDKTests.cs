/*
 * Checks how CoinSDK turns the bridge's text answers into callbacks and which text arguments it
 * hands to the bridge. The constructor makes SDKBridge.Factory return one FakeCoinBridge, so a
 * test can set its answer beforehand and read its recorded calls afterwards.
 */
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Coins;

namespace Bubbles.RewardSdk.Tests;

public sealed class CoinSDKTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();

    public CoinSDKTests()
    {
        SDKBridge.Factory = () => bridge;
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>
    /// The first field picks the callback: 1 with a readable payload succeeds, while 0, or 1 with
    /// broken JSON, fails. An empty answer or an unknown first field such as 2 calls neither.
    /// </summary>
    [Theory]
    [InlineData("""1|{"optCoin": 1000, "userCoin": {"sysCode": "A"}, "userCoinDetail": {"requestNo": "17", "beforeCoin": 1, "actualCoin": 1001}}""", "success")]
    [InlineData("0", "fail")]
    [InlineData("1|not json", "fail")]
    [InlineData("", "")]
    [InlineData("2|{}", "")]
    public void Ledger_answers_reach_one_callback_or_none(string answer, string expected)
    {
        // Callbacks append instead of assigning, so a second call would show up as
        // "successsuccess" or "successfail".
        var got = "";
        OvScoreChange? change = null;
        bridge.AutoAnswer = (_, _) => answer;

        CoinSDK.AddUserScore("A", "10220", "add score", 1000, c => { got += "success"; change = c; }, () => got += "fail");

        Assert.Equal(expected, got);
        if (change is not null) Assert.Equal(("17", 1001.0), (change.userCoinDetail!.requestNo, change.userCoinDetail.actualCoin));
    }

    [Fact]
    public void Score_changes_pass_the_amount_as_invariant_decimal_text()
    {
        CoinSDK.AddUserScore("A", "10220", "add score", 1000, null, null);
        CoinSDK.SubUserScore("B", "10074", "spend", 0.25, null, null);

        Assert.Equal(["A", "10220", "add score", "1000"], bridge.Calls[0].Args);
        Assert.Equal(["B", "10074", "spend", "0.25"], bridge.Calls[1].Args);
    }

    [Fact]
    public void The_coin_code_query_hands_its_text_on_unparsed()
    {
        string? got = null;
        bridge.AutoAnswer = (_, _) => "1|{\"coin\": 3}";

        CoinSDK.GetUserCoinInfoSysCode("A", "10220", t => got = t, null);

        Assert.Equal("{\"coin\": 3}", got);
    }
}
