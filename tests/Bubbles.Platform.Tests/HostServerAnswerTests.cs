/*
 * Feeds the desktop host made-up server answers and checks what the game gets back through the
 * bridge. Install builds a host whose HTTP client ends in a canned handler, so nothing goes over
 * the network. Canned gives one fixed status and body, and Sequence lets the login succeed before
 * a different answer follows. The tests cover login answers, coin answers, the escaping of the
 * field separator, and an answer whose receiving object was destroyed.
 */
using System.Net;
using System.Text;
using Bubbles.Engine.Logging;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Platform.Host;

namespace Bubbles.Platform.Tests;

/// <summary>Broken server answers and missing receivers end in a failure answer or a log line, never in a throw.</summary>
public sealed class HostServerAnswerTests : IDisposable
{
    private readonly PlatformFixture f = new();

    public void Dispose() => f.Dispose();

    private DesktopHost Install(HttpStatusCode status, string body) => Install(new Canned(status, body));

    private DesktopHost Install(HttpMessageHandler handler)
    {
        // The addresses only have to be well formed, since the handler answers before any
        // connection is made.
        var options = new DesktopHostOptions
        {
            SessionUrl = new Uri("http://127.0.0.1:9/internal/session"),
            CoinServiceUrl = new Uri("http://127.0.0.1:9/overseas_coin_service"),
            HostKey = "k",
        };
        // The handler must be given to the client here, and the host registered under both class
        // names before the bridge's root object is created.
        var host = new DesktopHost(f.World, options, new HostServerClient(options, handler));
        HostInterop.RegisterClass(HostClassNames.UtilsClassName, host);
        HostInterop.RegisterActivityClass(HostClassNames.ActivityClassName, () => host.Activity);
        f.InstallRoot(new SDKBridgeAndroid());
        return host;
    }

    /// <summary>
    /// The 200 answers fail on their content: no JSON object, an error code, no authorization, a
    /// token with a bar that would split the answer's fields, or login info that isn't an object.
    /// The Granted cases carry a body that would pass with a 2xx, so there the status alone must
    /// fail the login. The redirect reaches the host as it is, because following one is the work of
    /// the real network handler, which is absent here.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.OK, "not json")]
    [InlineData(HttpStatusCode.OK, "[1,2]")]
    [InlineData(HttpStatusCode.OK, "{\"code\":401,\"msg\":\"unauthorized\",\"data\":null}")]
    [InlineData(HttpStatusCode.OK, "{\"code\":0,\"msg\":\"success\",\"data\":{}}")]
    [InlineData(HttpStatusCode.OK, "{\"code\":0,\"data\":{\"authorization\":\"a|b\",\"loginInfo\":{}}}")]
    [InlineData(HttpStatusCode.OK, "{\"code\":0,\"data\":{\"authorization\":\"tok\",\"loginInfo\":\"text\"}}")]
    [InlineData(HttpStatusCode.InternalServerError, "")]
    [InlineData(HttpStatusCode.InternalServerError, Granted)]
    [InlineData(HttpStatusCode.Forbidden, Granted)]
    [InlineData(HttpStatusCode.Redirect, Granted)]
    public void A_broken_session_answer_fails_the_login(HttpStatusCode status, string body)
    {
        using var host = Install(status, body);
        string? answer = null;
        SDKBridge.Instance.SDKInit(a => answer = a);
        Assert.True(f.RunUntil(() => answer is not null));
        Assert.Equal("0", answer);
        // A failed login must leave no session behind, besides answering "0" and logging one
        // warning.
        Assert.False(host.HasSession);
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "host login failed"));
    }

    /// <summary>
    /// The smallest body these tests use for a login that succeeds. It has to be a constant to be
    /// usable in the InlineData attributes.
    /// </summary>
    private const string Granted = "{\"code\":0,\"msg\":\"success\",\"data\":{\"authorization\":\"tok\",\"loginInfo\":{}}}";

    [Theory]
    [InlineData(HttpStatusCode.OK, "1|")]
    [InlineData(HttpStatusCode.InternalServerError, "0")]
    [InlineData(HttpStatusCode.NotFound, "0")]
    [InlineData(HttpStatusCode.BadGateway, "0")]
    public void A_coin_answer_counts_only_with_a_2xx_status(HttpStatusCode status, string expected)
    {
        // The same good body goes with every status, so only the status can change the outcome.
        const string coin = "{\"code\":0,\"msg\":\"success\",\"data\":{\"userCoin\":{\"coin\":5,\"sysCode\":\"A\"}}}";
        using var host = Install(new Sequence(new Canned(HttpStatusCode.OK, Granted), new Canned(status, coin)));
        string? login = null;
        SDKBridge.Instance.SDKInit(a => login = a);
        Assert.True(f.RunUntil(() => login is not null));
        // Without this check a failed login could also explain a "0" from the coin call.
        Assert.StartsWith("1|", login, StringComparison.Ordinal);

        string? answer = null;
        SDKBridge.Instance.GetUserCoinInfo("A", a => answer = a);
        Assert.True(f.RunUntil(() => answer is not null));
        Assert.StartsWith(expected, answer, StringComparison.Ordinal);
    }

    [Fact]
    public void A_bar_inside_the_login_info_is_escaped_so_the_answer_keeps_its_three_fields()
    {
        using var host = Install(HttpStatusCode.OK, "{\"code\":0,\"data\":{\"authorization\":\"tok\",\"loginInfo\":{\"accountDto\":{\"email\":\"a|b@x.io\"}}}}");
        string? answer = null;
        SDKBridge.Instance.SDKInit(a => answer = a);
        Assert.True(f.RunUntil(() => answer is not null));
        // The fields are "1", the login info and the token. A raw bar in the e-mail would make
        // four; escaped within the JSON it leaves three, and the parser below restores it.
        var fields = answer!.Split('|');
        Assert.Equal(3, fields.Length);
        using var info = System.Text.Json.JsonDocument.Parse(fields[1]);
        Assert.Equal("a|b@x.io", info.RootElement.GetProperty("accountDto").GetProperty("email").GetString());
        Assert.Equal("tok", fields[2]);
    }

    [Fact]
    public void An_answer_whose_receiver_is_gone_is_logged_and_dropped()
    {
        using var host = Install(HttpStatusCode.OK, "{}");
        var answers = new List<string>();
        SDKBridge.Instance.ReportEvent("e", new Dictionary<string, string>(), answers.Add);
        // The call was made while the root object existed. Destroying the object before the next
        // step means the answer finds no receiver when that step delivers it.
        Bubbles.Engine.Core.GameObject.DestroyImmediate(SDKGaming.instance!.GameObject);
        f.Host.Step();
        Assert.Empty(answers);
        Assert.Equal(1, f.Logs.Count(LogLevel.Warning, "host message SDKCallBack: no object SDKGaming"));
    }

    /// <summary>The first request gets the first handler's answer, every later one the second's.</summary>
    private sealed class Sequence(Canned first, Canned then) : HttpMessageHandler
    {
        private int calls;

        /// <summary>
        /// The counter is raised atomically because requests may come from different threads; just
        /// one of them can see the value 1.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            (Interlocked.Increment(ref calls) == 1 ? first : then).Answer();
    }

    private sealed class Canned(HttpStatusCode status, string body) : HttpMessageHandler
    {
        /// <summary>
        /// Public because a handler's SendAsync is protected and Sequence could not call it on
        /// another handler. A new response is made each time, as a caller may dispose the one it
        /// got.
        /// </summary>
        public Task<HttpResponseMessage> Answer() =>
            Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") });

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) => Answer();
    }
}
