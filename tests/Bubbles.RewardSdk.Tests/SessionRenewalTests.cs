using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Preferences;
using Bubbles.HostStandIn;
using Bubbles.Platform.Bridge;
using Bubbles.Play.Startup;
using Bubbles.RewardSdk.Http;
using Bubbles.RewardSdk.Session;
using Bubbles.RewardServer;

namespace Bubbles.RewardSdk.Tests;

/// <summary>
/// A running game whose reward session lapses (the token expires, or newer logins of the device end it), against
/// the real reward server: one login through the host for a whole burst of refused requests, each request then
/// answered, a paying one with its same key; a login that fails hands over to the start-up screen's retries.
/// </summary>
public sealed class SessionRenewalTests : IAsyncLifetime
{
    private const string RepeatSlot = "test:finished:Slot";
    private readonly ManualClock serverClock = new(DateTimeOffset.UtcNow);
    private readonly GameWorld w;
    private readonly string directory = Path.Combine(Path.GetTempPath(), "bubbles-session-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> serverLines = [];
    private readonly List<(string Path, string? Authorization, string? Key)> sent = [];
    private RewardServerHandle server = null!;
    private RoutineOwner owner = null!;

    public SessionRenewalTests()
    {
        var preferences = new MemoryPreferences();
        preferences.SetInt("BubbleGuide", 0);
        w = new GameWorld(preferences);
    }

    public async Task InitializeAsync()
    {
        server = await RewardServerHost.StartAsync(new RewardServerOptions
        {
            Directory = directory,
            Clock = serverClock,
            Log = line => { lock (serverLines) serverLines.Add(line); },
        });
        w.Install(server);
        SDKHttp.UseHandler(new Recording(sent, new SocketsHttpHandler()));
        owner = new GameObject("requests").AddComponent<RoutineOwner>();
        Assert.True(w.RunUntil(() => OvSdkSession.AdHeader is not null, 20), "the start-up login did not succeed");
    }

    public async Task DisposeAsync()
    {
        w.Dispose();
        await server.StopAsync();
        try { Directory.Delete(directory, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>Logins the server granted.</summary>
    private int Logins()
    {
        lock (serverLines) return serverLines.Count(l => l.Contains("/internal/session -> http 200 code 0", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("expired")]
    [InlineData("evicted")]
    public async Task A_lapsed_session_is_renewed_by_one_login_and_every_refused_request_is_answered(string how)
    {
        var before = OvSdkSession.AdHeader;
        var start = Post("/api/game/start", Game("Slot"));
        Assert.True(w.RunUntil(() => start.Answer is not null, 10));
        Assert.Equal(0, Code(start));

        if (how == "expired") serverClock.UtcNow += TimeSpan.FromHours(168) + TimeSpan.FromMinutes(1);
        else for (var i = 0; i < 3; i++) await LogInElsewhereAsync(OvSdkSession.loginInfo!.accountDto!.deviceId);
        var logins = Logins();
        lock (sent) sent.Clear();

        // A burst: the paying finish and three more, all sent before any answer is back.
        var finish = Post("/api/game/finished", Game("Slot"), RepeatKeys.For(RepeatSlot));
        var others = new[] { "LuckyWheel", "LuckyScratch", "Openbox__popup" }.Select(g => Post("/api/game/start", Game(g))).ToList();
        Assert.True(w.RunUntil(() => finish.Answer is not null && others.All(o => o.Answer is not null), 20), "not every request was answered");

        Assert.Equal(0, Code(finish));
        Assert.All(others, o => Assert.Equal(0, Code(o)));
        Assert.Equal(logins + 1, Logins());
        Assert.Equal(1, SessionRenewal.Logins);
        Assert.NotEqual(before, OvSdkSession.AdHeader);
        Assert.Equal(1, w.Logs.Count(Engine.Logging.LogLevel.Warning, "refused the session (401)"));
        List<(string Path, string? Authorization, string? Key)> finishes;
        lock (sent) finishes = sent.Where(s => s.Path.EndsWith("/api/game/finished", StringComparison.Ordinal)).ToList();
        // The refused finish and its repeat: the same key, the old and then the new session.
        Assert.Equal(2, finishes.Count);
        Assert.Equal(finishes[0].Key, finishes[1].Key);
        Assert.NotNull(finishes[0].Key);
        Assert.Equal(before, finishes[0].Authorization);
        Assert.Equal(OvSdkSession.AdHeader, finishes[1].Authorization);
    }

    [Fact]
    public void A_failed_login_leaves_the_refusal_and_the_start_up_retries_log_in_once_the_host_can()
    {
        var before = OvSdkSession.AdHeader;
        serverClock.UtcNow += TimeSpan.FromHours(169);
        var good = w.Desktop!;
        // The host's key is wrong for a while: its logins fail.
        var failing = DesktopHost.Install(w.World, new DesktopHostOptions
        {
            SessionUrl = new Uri(server.SessionUrl),
            CoinServiceUrl = new Uri(server.CoinServiceUrl),
            HostKey = "wrong-" + new string('k', 40),
        });
        // The bridge finds the host's class when it is made.
        SDKBridge.Factory = static () => new SDKBridgeAndroid();
        try
        {
            var refused = Post("/api/game/start", Game("Slot"));
            var second = Post("/api/game/start", Game("LuckyWheel"));
            Assert.True(w.RunUntil(() => refused.Answer is not null && second.Answer is not null, 20));
            Assert.Equal(401, Code(refused));
            Assert.Equal(401, Code(second));
            Assert.Equal(1, SessionRenewal.Logins);
            Assert.True(w.RunUntil(() => w.Logs.Count(Engine.Logging.LogLevel.Warning, "SDK login failed; trying again") > 0, 30),
                "the start-up login did not take over");
            // Refusals meanwhile wait for the start-up login instead of starting logins of their own.
            var third = Post("/api/game/start", Game("LuckyScratch"));
            Assert.True(w.RunUntil(() => third.Answer is not null, 10));
            Assert.Equal(401, Code(third));
            Assert.Equal(1, SessionRenewal.Logins);
        }
        finally
        {
            failing.Dispose();
        }
        // The host can log in again: the next retry of the start-up screen does, and requests go through.
        var host = DesktopHost.Install(w.World, new DesktopHostOptions
        {
            SessionUrl = new Uri(server.SessionUrl),
            CoinServiceUrl = new Uri(server.CoinServiceUrl),
            HostKey = server.HostKey,
        });
        SDKBridge.Factory = static () => new SDKBridgeAndroid();
        try
        {
            good.Dispose();
            Assert.True(w.RunUntil(() => OvSdkSession.AdHeader != before, 20), "the start-up retries did not log in");
            var after = Post("/api/game/start", Game("Slot"));
            Assert.True(w.RunUntil(() => after.Answer is not null, 10));
            Assert.Equal(0, Code(after));
            Assert.Equal(1, SessionRenewal.Logins);
        }
        finally
        {
            host.Dispose();
        }
    }

    private sealed class Request
    {
        public string? Answer;
    }

    private Request Post(string path, string body, string? key = null)
    {
        var request = new Request();
        owner.StartCoroutine(SDKHttp.PostJson(OvSdkSession.GameServiceUrl + path, body, a => request.Answer = a, a => request.Answer = a, key));
        return request;
    }

    private static string Game(string code) => JsonSerializer.Serialize(new { data = new { gameCode = code } });

    private static int Code(Request request)
    {
        Assert.True(OvEnvelope.TryRead(request.Answer, out var envelope, out var error), error + ": " + request.Answer);
        return envelope.code;
    }

    /// <summary>A login of the same device made elsewhere (another install): three of them end the oldest session.</summary>
    private Task LogInElsewhereAsync(string deviceId) => LocalRewardServer.LogInAsync(server, deviceId);

    /// <summary>Passes requests to the network and notes each one's path, authorization and key.</summary>
    private sealed class Recording(List<(string Path, string? Authorization, string? Key)> sent, HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string? Header(string name) => request.Headers.TryGetValues(name, out var v) ? v.First() : null;
            lock (sent) sent.Add((request.RequestUri!.AbsolutePath, Header("Authorization"), Header(RepeatKeys.Header)));
            return base.SendAsync(request, cancellationToken);
        }
    }
}
