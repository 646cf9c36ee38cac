/*
 * Proves that a coin change is counted once even if the server took it but its answer never came
 * back. The test logs in, stocks some coins and reads the balance, then has LosingHandler drop the
 * answer to the next change. The host must repeat the request by itself with the same idempotency
 * key. The balance read afterwards and the keys the handler recorded show whether it did.
 */
using System.Globalization;
using System.Text.Json;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;

namespace Bubbles.Platform.Tests;

/// <summary>A ledger change whose answer is lost on the way back is asked again with its key and counts once, against the real server.</summary>
public sealed class HostLedgerRepeatTests : IClassFixture<RewardServerFixture>, IDisposable
{
    private readonly PlatformFixture f = new();
    private readonly LosingHandler network = new();
    private readonly DesktopHost host;

    public HostLedgerRepeatTests(RewardServerFixture server)
    {
        var options = new DesktopHostOptions
        {
            SessionUrl = new Uri(server.Server.SessionUrl),
            CoinServiceUrl = new Uri(server.Server.CoinServiceUrl),
            HostKey = server.Server.HostKey,
        };
        // Built by hand so that its client can send through the losing handler. The two
        // registrations below put this host behind the class names the bridge calls, before the
        // root object is created.
        host = new DesktopHost(f.World, options, new HostServerClient(options, network));
        HostInterop.RegisterClass(HostClassNames.UtilsClassName, host);
        HostInterop.RegisterActivityClass(HostClassNames.ActivityClassName, () => host.Activity);
        f.InstallRoot(new SDKBridgeAndroid());
    }

    public void Dispose()
    {
        host.Dispose();
        f.Dispose();
    }

    [Theory]
    [InlineData("addUserScore", 1)]
    [InlineData("subUserScore", -1)]
    public void A_change_whose_answer_was_lost_is_applied_once_and_answered(string method, int sign)
    {
        Assert.StartsWith("1|", Ask(SDKBridge.Instance.SDKInit), StringComparison.Ordinal);
        // The first two characters, "1|", are cut off to leave the JSON list, from which a sysCode
        // known to the server is taken.
        using var configs = JsonDocument.Parse(Ask(SDKBridge.Instance.GetCoinConfigList)[2..]);
        var sysCode = configs.RootElement[0].GetProperty("sysCode").GetString()!;
        // Enough to spend from, so the taking away is not refused.
        Assert.StartsWith("1|", Ask(cb => SDKBridge.Instance.AddUserScore(sysCode, "10220", "stock", "500", cb)), StringComparison.Ordinal);
        var before = Coin(Ask(cb => SDKBridge.Instance.GetUserCoinInfo(sysCode, cb)));

        // Armed only after the stock was added; otherwise the addUserScore case would lose the
        // answer to that call instead.
        network.LoseNextAnswerOf(method);
        var change = method == "addUserScore"
            ? Ask(cb => SDKBridge.Instance.AddUserScore(sysCode, "10220", "lost answer", "100", cb))
            : Ask(cb => SDKBridge.Instance.SubUserScore(sysCode, "10220", "lost answer", "100", cb));

        Assert.StartsWith("1|{", change, StringComparison.Ordinal);
        // Counted twice, the change would move the balance by 200 instead of 100.
        Assert.Equal(before + sign * 100m, Coin(Ask(cb => SDKBridge.Instance.GetUserCoinInfo(sysCode, cb))));
        // Sent twice, both times with one key of its own.
        var keys = network.KeysOf(method);
        // The last key belongs to the repeated change. In the addUserScore case the stock request
        // comes first with its own key, so the list reads K1, K2, K2 and just two entries match
        // the last.
        Assert.NotEqual("", keys[^1]);
        Assert.Equal(2, keys.Count(k => k == keys[^1]));
    }

    private string Ask(Action<Action<string>> call)
    {
        string? answer = null;
        call(a => answer = a);
        // The answer is delivered while the world runs, so frames are driven until the callback
        // has set the local.
        Assert.True(f.RunUntil(() => answer is not null));
        return answer!;
    }

    private static decimal Coin(string answer)
    {
        Assert.StartsWith("1|", answer, StringComparison.Ordinal);
        using var doc = JsonDocument.Parse(answer[2..]);
        // Parsed from the number's raw text as a decimal, so the balance comparison is exact and
        // free of the machine's culture.
        return decimal.Parse(doc.RootElement.GetProperty("coin").GetRawText(), CultureInfo.InvariantCulture);
    }

    /// <summary>The real network, which drops the answer of one chosen call after the server has taken it.</summary>
    private sealed class LosingHandler() : DelegatingHandler(new HttpClientHandler())
    {
        private readonly List<(string Method, string Key)> sent = [];
        private volatile string? lose;

        public void LoseNextAnswerOf(string method) => lose = method;

        public IReadOnlyList<string> KeysOf(string method)
        {
            // Requests may be sent on another thread than the test's, so the list is read and
            // written under its lock and copied before it is handed out.
            lock (sent) return sent.Where(s => s.Method == method).Select(s => s.Key).ToArray();
        }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The last path segment names the call: a path ending in /addUserScore gives
            // "addUserScore".
            var method = request.RequestUri!.AbsolutePath.Split('/')[^1];
            // A request without the header is recorded with an empty key, which is what the test's
            // check for a non-empty key rules out.
            var key = request.Headers.TryGetValues(HostServerClient.IdempotencyKeyHeader, out var values) ? values.Single() : "";
            lock (sent) sent.Add((method, key));
            // The real answer is awaited first, so the server has already handled the change when
            // its answer is thrown away.
            var response = await base.SendAsync(request, cancellationToken);
            if (method != lose) return response;
            // Cleared before the throw, so the repeat of the same call gets through.
            lose = null;
            response.Dispose();
            throw new HttpRequestException("the connection broke before the answer came");
        }
    }
}
