/*
 * Runs AchievementService calls against canned HTTP answers and checks the exact order of what
 * follows. The loading hooks, the coin listener and the result callbacks all append to one list,
 * steps, so a single comparison covers both which effects happened and when. Each test installs a
 * StubHandler, makes the call, and pumps the SDK world until a success or failure step appears. Ad
 * reports skip HTTP and are read from the fake bridge.
 */
using System.Net;
using Bubbles.Composition;
using Bubbles.Platform.Bridge;
using Bubbles.RewardSdk.Achievement;
using Bubbles.RewardSdk.Coins;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Plays;
using Bubbles.RewardSdk.RootObject;
using Bubbles.RewardSdk.Scenes;
using Bubbles.RewardSdk.Views.Common;

namespace Bubbles.RewardSdk.Tests;

public sealed class AchievementServiceTests : IDisposable
{
    private readonly SdkWorld sdk = new();
    private readonly FakeCoinBridge bridge = new();
    /// <summary>
    /// Shared by the hooks set in the constructor and the callbacks of each test; the order of
    /// entries is part of what is asserted.
    /// </summary>
    private readonly List<string> steps = [];

    public AchievementServiceTests()
    {
        // Set before the SDK is installed and created, so a bridge asked for during set-up is the
        // fake one.
        SDKBridge.Factory = () => bridge;
        SdkRootSetup.Install();
        SDKGaming.Create();
        SDKCoinStore.scoreSyncListener = (code, amount) => steps.Add($"coin {code} {amount}");
        SdkLoadingHooks.Open = () => steps.Add("open");
        SdkLoadingHooks.Close = () => steps.Add("close");
        SdkWorld.LogIn();
    }

    public void Dispose()
    {
        sdk.Dispose();
    }

    /// <summary>
    /// The callbacks decide when pumping stops, so steps such as "close" must have been added by
    /// then to be seen by the assertions.
    /// </summary>
    private bool Done => steps.Any(s => s.StartsWith("success", StringComparison.Ordinal) || s.StartsWith("fail", StringComparison.Ordinal));

    /// <summary>
    /// The local award of 10 grows by the server's 10 to 20, its doubles go from 1 to 0, and the
    /// balance becomes the server's 30.
    /// </summary>
    [Fact]
    public void Doubling_adds_the_servers_amount_marks_the_award_done_and_takes_the_new_balance()
    {
        var net = StubHandler.Answer(HttpStatusCode.OK,
            """{"code":0,"msg":"success","data":{"award":{"id":"3","sysCode":"A","amount":10,"doubles":0},"userCoin":{"sysCode":"A","coin":30,"totalAdd":30}}}""");
        SDKHttp.UseHandler(net);
        var result = new PlayResultData { award = new OvAward { sysCode = "A", amount = 10, doubles = 1 }, userCoin = new OvUserCoin { sysCode = "A", coin = 20 } };

        AchievementService.Instance.DoubleReward(true, result, r => steps.Add($"success {r.award!.amount} {r.award.doubles} {r.userCoin!.coin}"), m => steps.Add("fail " + m));
        Assert.True(sdk.RunUntil(() => Done));

        // The new balance reaches the listener before the success callback, and on success the
        // loading view closes after that callback.
        Assert.Equal(["open", "coin A 30", "success 20 0 30", "close"], steps);
        var request = Assert.Single(net.Requests);
        // Compared as exact text, so the spaces after the colons count too.
        Assert.Equal("""{"data": {"gameCode": "Achievement"}}""", request.BodyText);
        Assert.EndsWith("/overseas_game_service/api/game/doubles", request.Url);
    }

    /// <summary>
    /// Without an award nothing is applied, not even a balance that came along: the values stay 10,
    /// 1 and 20. With an award but no balance the amount still doubles to 20, and the coins stay at
    /// 20.
    /// </summary>
    [Theory]
    [InlineData("""{"code":0,"data":{"userCoin":{"sysCode":"A","coin":30}}}""", "fail the answer carries no award", 10.0, 1, 20.0)]
    [InlineData("""{"code":0,"data":{}}""", "fail the answer carries no award", 10.0, 1, 20.0)]
    [InlineData("""{"code":0,"data":{"award":{"id":"3","sysCode":"A","amount":10,"doubles":0}}}""", "success", 20.0, 0, 20.0)]
    public void A_double_without_an_award_fails_and_one_without_a_balance_keeps_the_coin_info(string answer, string outcome, double amount, int doubles, double coin)
    {
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, answer));
        var result = new PlayResultData { award = new OvAward { sysCode = "A", amount = 10, doubles = 1 }, userCoin = new OvUserCoin { sysCode = "A", coin = 20 } };

        AchievementService.Instance.DoubleReward(false, result, _ => steps.Add("success"), m => steps.Add("fail " + m));
        Assert.True(sdk.RunUntil(() => Done));

        // One entry alone means no loading view, as the flag is false, and no coin update either.
        Assert.Equal([outcome], steps);
        Assert.Equal((amount, doubles), (result.award!.amount, result.award.doubles));
        Assert.Equal(coin, result.userCoin!.coin);
    }

    /// <summary>
    /// The failure text comes from the server's msg when there is one and is empty when an error
    /// code has none. A web page and an HTTP error status each get a text of their own.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, """{"code":429,"msg":"the chests of today are used up"}""", "fail the chests of today are used up")]
    [InlineData(HttpStatusCode.OK, """{"code":409}""", "fail ")]
    [InlineData(HttpStatusCode.OK, "<html>oops</html>", "fail the server answered with a web page instead of JSON")]
    [InlineData(HttpStatusCode.BadGateway, "", "fail HTTP/1.1 502 Bad Gateway")]
    public void Every_failure_closes_the_loading_view_and_leaves_the_balance(HttpStatusCode status, string body, string failure)
    {
        SDKHttp.UseHandler(StubHandler.Answer(status, body));

        AchievementService.Instance.ReachReward(true, _ => steps.Add("success"), m => steps.Add("fail " + m));
        Assert.True(sdk.RunUntil(() => Done));

        // On failure the view closes before the callback, the reverse of a success. No coin entry
        // means the balance was not touched.
        Assert.Equal(["open", "close", failure], steps);
    }

    /// <summary>
    /// The same kind of call with false must leave neither "open" nor "close", only the scores
    /// parsed from the config.
    /// </summary>
    [Fact]
    public void Without_the_loading_flag_no_view_is_opened()
    {
        SDKHttp.UseHandler(StubHandler.Answer(HttpStatusCode.OK, """{"code":0,"data":{"config":{"scores":[100,500]}}}"""));

        AchievementService.Instance.GetData(false, r => steps.Add("success " + string.Join(",", r.config!.scores)), m => steps.Add("fail " + m));
        Assert.True(sdk.RunUntil(() => Done));

        Assert.Equal(["success 100,500"], steps);
    }

    [Fact]
    public void The_ad_reports_go_to_the_host_as_events()
    {
        AchievementService.Instance.ReportAdClick();
        AchievementService.Instance.ReportAdSuccess();

        // The first argument of each ReportEvent call is the event name. No pumping is needed, as
        // the reports have reached the bridge when the calls return.
        Assert.Equal(["achievement_ad_click", "achievement_ad_success"], bridge.Of(nameof(SDKBridge.ReportEvent)).Select(c => c.Args[0]));
    }
}
