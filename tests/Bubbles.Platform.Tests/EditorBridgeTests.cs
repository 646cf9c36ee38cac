/*
 * Checks what SDKBridgeEditor answers to the game's calls: scripted ad events, immediate answers,
 * log lines for unsupported operations, and coin queries read from a server's envelope.
 * CannedRequests stands in for the coin service; it records each request and answers within the
 * call, so the coin tests that use it need no frames. One test builds a bridge without it to go
 * through the default client with no session.
 */
using Bubbles.Engine.Logging;
using Bubbles.Platform.Bridge;

namespace Bubbles.Platform.Tests;

public sealed class EditorBridgeTests : IDisposable
{
    private readonly PlatformFixture f = new();
    private readonly CannedRequests requests = new();
    private readonly SDKBridgeEditor bridge;

    public EditorBridgeTests()
    {
        bridge = new SDKBridgeEditor(requests);
        f.InstallRoot(bridge);
    }

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_video_answers_load_show_play_finish_and_close_and_login_never_answers()
    {
        var events = new List<string>();
        bridge.PlayAd("Slot", "0", "size_smart", events.Add);
        // No frame has run yet, so the three events must come in this order within PlayAd itself.
        Assert.Equal(["loadShow", "playFinish", "close"], events);

        var login = new List<string>();
        bridge.SDKInit(login.Add);
        bridge.LoginAgain(login.Add);
        // Frames are run before the check so that a late answer would be caught as well.
        f.Host.RunFrames(3);
        Assert.Empty(login);
    }

    [Fact]
    public void Events_and_invites_answer_at_once_and_unsupported_operations_only_log()
    {
        var answers = new List<string>();
        bridge.ReportEvent("e", new Dictionary<string, string>(), answers.Add);
        bridge.Invite(answers.Add);
        bridge.GetLanguagesAndCountry(answers.Add);
        bridge.OpenWithdraw("paypal", answers.Add);
        bridge.AddUserScore("A", "10220", "add score", "1000", answers.Add);
        f.Host.RunFrames(2);
        // The two answers are those of ReportEvent and Invite, in call order. The other three
        // calls leave their callbacks alone and account for the three log entries.
        Assert.Equal(["1", ""], answers);
        Assert.Equal(3, f.Logs.Count(LogLevel.Info, SDKBridgeEditor.NotSupportedInEditor));
    }

    [Fact]
    public void Without_a_session_the_coin_queries_through_the_sdk_client_answer_failure()
    {
        // Built without the canned requests, so the four queries meet the missing login info. Each
        // must still answer "0", or its caller would wait for good.
        var plain = new SDKBridgeEditor();
        var answers = new List<string>();
        plain.GetCoinConfigList(answers.Add);
        plain.GetUserCoinInfo("A", answers.Add);
        plain.GenerateCoinSysCode("A", answers.Add);
        plain.GetUserCoinInfoSysCode("A", "10220", answers.Add);
        f.Host.RunFrames(2);
        Assert.Equal(["0", "0", "0", "0"], answers);
        Assert.Equal(4, f.Logs.Count(LogLevel.Info, SDKBridgeEditor.CoinQueryFailed + "login info is null"));
    }

    /// <summary>
    /// Code 0 with a configList gives "1|" and the list's own JSON. Another code gives "0" and logs
    /// msg, or an empty reason when msg is absent, as with {"code":5}. Text that isn't JSON and
    /// data without the list fail with reasons of their own.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":0,\"msg\":\"success\",\"data\":{\"configList\":[{\"sysCode\":\"A\"}]}}", "1|[{\"sysCode\":\"A\"}]", null)]
    [InlineData("{\"code\":401,\"msg\":\"unauthorized\",\"data\":null}", "0", "unauthorized")]
    [InlineData("{\"code\":5}", "0", "")]
    [InlineData("<html>", "0", "unreadable answer")]
    [InlineData("{\"code\":0,\"data\":{}}", "0", "answer without configList")]
    public void Coin_answers_are_read_as_envelopes(string text, string expected, string? logged)
    {
        requests.Answer = text;
        var answers = new List<string>();
        bridge.GetCoinConfigList(answers.Add);
        Assert.Equal([expected], answers);
        if (logged is not null) Assert.Equal(1, f.Logs.Count(LogLevel.Info, SDKBridgeEditor.CoinQueryFailed + logged));
    }

    [Fact]
    public void Request_bodies_keep_the_fixed_frame_and_escape_their_values()
    {
        requests.Answer = "{\"code\":0,\"data\":{\"sysCode\":\"A\"}}";
        var answers = new List<string>();
        bridge.GetUserCoinInfoSysCode("A", "10220", answers.Add);
        // Pasted in unescaped, this value would close its string and add a member "x" to the body.
        // Parsing the body back must give the value unchanged.
        bridge.GetUserCoinInfo("A\", \"x\": \"y", answers.Add);
        Assert.Equal(("/api/user/coin/generateCoin", "{\"data\": {\"sysCode\": \"A\", \"coinCode\": \"10220\"}}"), requests.Sent[0]);
        Assert.Equal("/api/user/coin/getUserCoinInfo", requests.Sent[1].Path);
        Assert.Equal("A\", \"x\": \"y", System.Text.Json.JsonDocument.Parse(requests.Sent[1].Body).RootElement.GetProperty("data").GetProperty("sysCode").GetString());
        // Both calls get the same canned text: the first accepts its data object, the second
        // answers failure on it.
        Assert.Equal(["1|{\"sysCode\":\"A\"}", "0"], answers);
    }

    private sealed class CannedRequests : ISdkCoinRequests
    {
        public string Answer { get; set; } = "{\"code\":0,\"data\":{}}";
        public List<(string Path, string Body)> Sent { get; } = [];

        public void Post(string path, string body, Action<string> success, Action<string> fail)
        {
            // Recorded before the answer is given, so Sent already holds the request when the
            // callback runs.
            Sent.Add((path, body));
            success(Answer);
        }
    }
}
