/*
 * Starts a reward server through RewardServerHost and gives the tests a client for it. StartAsync
 * optionally writes settings, starts the host and wraps its handle; the request helpers then build
 * a message and pass it to SendAsync, which checks the envelope and returns it as detached JSON.
 * Ok unwraps an expected success, while Code reads the result where a refusal is expected.
 * Disposal closes the client, stops the server and deletes the folder if StartAsync picked it.
 */
using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Tests;

/// <summary>A real server on a loopback port with its own folder, and a client that speaks its envelope.</summary>
internal sealed class TestServer : IAsyncDisposable
{
    public const string Game = "/overseas_game_service";
    public const string Coin = "/overseas_coin_service";
    public const string Account = "/overseas_account_service";
    public const string Pay = "/overseas_pay_service";

    /// <summary>
    /// True only if StartAsync was given no folder. A test that passes its own can start a second
    /// server on the same state, and has to delete the folder itself.
    /// </summary>
    private readonly bool _ownsDirectory;

    private TestServer(string directory, RewardServerHandle handle, ConcurrentQueue<string> logs, bool ownsDirectory)
    {
        _ownsDirectory = ownsDirectory;
        Directory = directory;
        Handle = handle;
        Logs = logs;
        // The timeout turns a server that hangs into a failed test instead of a stalled run.
        Http = new HttpClient { BaseAddress = handle.BaseAddress, Timeout = TimeSpan.FromSeconds(20) };
    }

    /// <summary>
    /// This property hides the System.IO class of the same name, which is why that class is written
    /// in full below.
    /// </summary>
    public string Directory { get; }
    public RewardServerHandle Handle { get; }
    public ConcurrentQueue<string> Logs { get; }
    public HttpClient Http { get; }

    /// <summary>Starts on a fresh folder (or <paramref name="directory"/>) with the default settings changed by <paramref name="edit"/>.</summary>
    public static async Task<TestServer> StartAsync(Action<ServerSettings>? edit = null, string? directory = null, TimeProvider? clock = null)
    {
        // Has to be read before the next line fills in a missing directory, or the folder would
        // never count as owned.
        var owns = directory is null;
        directory ??= NewDirectory();
        // Written before the host starts, so its first read finds the edit. Without an edit
        // nothing is written, and the server meets whatever the folder already holds.
        if (edit is not null) WriteSettings(directory, edit);
        var logs = new ConcurrentQueue<string>();
        var handle = await RewardServerHost.StartAsync(new RewardServerOptions
        {
            Directory = directory,
            Log = logs.Enqueue,
            Clock = clock ?? TimeProvider.System,
        });
        return new TestServer(directory, handle, logs, owns);
    }

    /// <summary>
    /// Makes up a path and creates nothing; a test that puts files there first must create the
    /// folder. The fresh Guid keeps tests that run side by side apart.
    /// </summary>
    public static string NewDirectory() => Path.Combine(Path.GetTempPath(), "bubbles-rs-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Replaces the whole file, starting from the defaults and not from what is there. An earlier
    /// edit is lost unless repeated: after LevelMax = 3, a later call that sets only SessionHours
    /// puts LevelMax back to its default.
    /// </summary>
    public static void WriteSettings(string directory, Action<ServerSettings> edit)
    {
        var s = ServerSettings.CreateDefault();
        edit(s);
        System.IO.Directory.CreateDirectory(directory);
        File.WriteAllText(Path.Combine(directory, "settings.json"), JsonSerializer.Serialize(s, SettingsStore.FileJson));
    }

    /// <summary>Logs a device in through the internal endpoint and returns its token.</summary>
    public async Task<string> LoginAsync(string deviceId = "device-1") =>
        (await SessionAsync(deviceId)).GetProperty("data").GetProperty("authorization").GetString()!;

    /// <summary>
    /// A null deviceId sends the request without a body, and a null hostKey means the server's real
    /// one, so a test passes a value only to try a wrong key.
    /// </summary>
    public async Task<JsonElement> SessionAsync(string? deviceId, string? hostKey = null)
    {
        using var req = new HttpRequestMessage(HttpMethod.Post, Handle.SessionUrl);
        req.Headers.Add("X-Host-Key", hostKey ?? Handle.HostKey);
        if (deviceId is not null) req.Content = Json(JsonSerializer.Serialize(new { deviceId }));
        return await SendAsync(req);
    }

    /// <summary>
    /// A null body sends no content at all, which differs from sending the JSON text null.
    /// </summary>
    public Task<JsonElement> PostAsync(string service, string path, string? token, object? body = null) =>
        PostRawAsync(service, path, token, body is null ? null : JsonSerializer.Serialize(body));

    /// <summary>A call of the host's own: the player's token and the host's key (the coin ledger on a device).</summary>
    public Task<JsonElement> PostAsHostAsync(string service, string path, string token, object body, string? hostKey = null) =>
        PostRawAsync(service, path, token, JsonSerializer.Serialize(body), hostKey ?? Handle.HostKey);

    /// <summary>A paying request with an "Idempotency-Key", as the game sends it.</summary>
    public Task<JsonElement> PostOnceAsync(string service, string path, string token, object? body, string key) =>
        PostRawAsync(service, path, token, body is null ? null : JsonSerializer.Serialize(body), idempotencyKey: key);

    /// <summary>
    /// A header is left out when its argument is null. The others skip validation, so the token
    /// goes out exactly as given, even where the header parser would refuse it.
    /// </summary>
    public async Task<JsonElement> PostRawAsync(string service, string path, string? token, string? body, string? hostKey = null, string? idempotencyKey = null)
    {
        using var req = new HttpRequestMessage(HttpMethod.Post, service + path);
        if (token is not null) req.Headers.TryAddWithoutValidation("Authorization", token);
        if (hostKey is not null) req.Headers.TryAddWithoutValidation("X-Host-Key", hostKey);
        if (idempotencyKey is not null) req.Headers.TryAddWithoutValidation("Idempotency-Key", idempotencyKey);
        if (body is not null) req.Content = Json(body);
        return await SendAsync(req);
    }

    public async Task<JsonElement> GetAsync(string service, string pathAndQuery, string? token)
    {
        using var req = new HttpRequestMessage(HttpMethod.Get, service + pathAndQuery);
        if (token is not null) req.Headers.TryAddWithoutValidation("Authorization", token);
        return await SendAsync(req);
    }

    public Task<JsonElement> StartGameAsync(string token, string code) => PostAsync(Game, "/api/game/start", token, GameBody(code));

    public Task<JsonElement> FinishGameAsync(string token, string code) => PostAsync(Game, "/api/game/finished", token, GameBody(code));

    public Task<JsonElement> DoubleAsync(string token, string code) => PostAsync(Game, "/api/game/doubles", token, GameBody(code));

    public async Task<decimal> BalanceAsync(string token, string sysCode)
    {
        var answer = await PostAsync(Coin, "/api/user/coin/getUserCoinInfo", token, new { data = new { sysCode } });
        return Ok(answer).GetProperty("userCoin").GetProperty("coin").GetDecimal();
    }

    public static object GameBody(string code) => new { data = new { gameCode = code } };

    /// <summary>The data of a successful envelope; fails the test with the message otherwise.</summary>
    public static JsonElement Ok(JsonElement envelope)
    {
        Assert.True(envelope.GetProperty("code").GetInt32() == 0, "expected success, got " + envelope.GetRawText());
        return envelope.GetProperty("data");
    }

    /// <summary>
    /// The code inside the envelope, not the HTTP status, which SendAsync keeps in LastStatus. It
    /// asserts nothing about success, so it suits calls that should be refused.
    /// </summary>
    public static int Code(JsonElement envelope) => envelope.GetProperty("code").GetInt32();

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        // The server stops before its folder goes, since it may hold the state file open until
        // then.
        await Handle.StopAsync();
        if (_ownsDirectory) DeleteDirectory(Directory);
    }

    /// <summary>
    /// A folder that was never created is fine too, because DirectoryNotFoundException is an
    /// IOException. Missing rights raise another type and still reach the test.
    /// </summary>
    public static void DeleteDirectory(string directory)
    {
        try
        {
            System.IO.Directory.Delete(directory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    /// <summary>Waits (a few seconds at most) for a log line that starts with <paramref name="start"/>; fails the test without one.</summary>
    public async Task WaitForLogAsync(string start)
    {
        // 100 tries 50 ms apart make about 5 s.
        for (var i = 0; i < 100; i++)
        {
            if (Logs.Any(l => l.StartsWith(start, StringComparison.Ordinal))) return;
            await Task.Delay(50);
        }
        Assert.Fail($"no log line \"{start}...\" in:\n" + string.Join("\n", Logs));
    }

    /// <summary>HTTP status of the last answer (single-threaded tests only).</summary>
    public int LastStatus { get; private set; }

    /// <summary>
    /// Takes raw bytes, so a test can send a body that is not valid UTF-8 or not JSON, which the
    /// string helpers cannot express.
    /// </summary>
    public async Task<JsonElement> PostBytesAsync(string service, string path, string? token, byte[] body)
    {
        using var req = new HttpRequestMessage(HttpMethod.Post, service + path);
        if (token is not null) req.Headers.TryAddWithoutValidation("Authorization", token);
        req.Content = new ByteArrayContent(body);
        req.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return await SendAsync(req);
    }

    /// <summary>
    /// Holds refusals to the same form as successes: whatever the status, the answer must be
    /// application/json with both code and msg, or the test fails here.
    /// </summary>
    private async Task<JsonElement> SendAsync(HttpRequestMessage req)
    {
        using var res = await Http.SendAsync(req);
        LastStatus = (int)res.StatusCode;
        var text = await res.Content.ReadAsStringAsync();
        Assert.Equal("application/json", res.Content.Headers.ContentType?.MediaType);
        using var doc = JsonDocument.Parse(text);
        // The clone outlives the document, which is disposed on return; without it callers would
        // read from a disposed JsonDocument.
        var root = doc.RootElement.Clone();
        Assert.True(root.TryGetProperty("code", out _), "no envelope: " + text);
        Assert.True(root.TryGetProperty("msg", out _), "no msg: " + text);
        return root;
    }

    private static StringContent Json(string body)
    {
        var content = new StringContent(body, Encoding.UTF8);
        // StringContent would otherwise announce text/plain. The replacement names no charset,
        // though the bytes are UTF-8.
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return content;
    }
}
