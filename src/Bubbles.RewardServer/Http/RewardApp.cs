/*
 * Turns each HTTP request into a JSON envelope for the reward endpoints. The constructor builds
 * the route table; HandleAsync then takes a token from the rate limiter, looks the path up, lets
 * AnswerAsync choose a status and envelope, and writes and logs them. AnswerAsync checks method,
 * injected fault, body, host key and JSON in that order before the store runs the token check and
 * handler. Concurrent requests share the settings, store, random source and stopping token. Shut
 * down in order: Stop, then the web server, then Dispose, because running requests still need the
 * stopping token and the store.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Bubbles.RewardServer.Services;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;
using Microsoft.AspNetCore.Http;

namespace Bubbles.RewardServer.Http;

/// <summary>
/// Answers every request: finds the endpoint, applies an injected fault, reads and checks the body,
/// checks the token and runs the handler as one transaction. Bad input always gets an envelope error.
/// Logs method, path, code and duration only: never a header, a body or a query.
/// </summary>
internal sealed class RewardApp : IDisposable
{
    /// <summary>
    /// A body of exactly 65536 bytes is accepted, one byte more is refused. The web server's own
    /// limit is 4 MiB, so bodies between the two are drained here, while larger ones surface as a
    /// 413 exception that AnswerAsync turns into the same answer.
    /// </summary>
    public const int MaxBodyBytes = 64 * 1024;
    public const string HostKeyHeader = "X-Host-Key";
    public const string BodyUnreadable = "the body could not be read";
    public const string TooManyRequests = "too many requests; try again in a moment";

    /// <summary>An endpoint; <see cref="Handle"/> is null for the internal session endpoint.</summary>
    private sealed record Route(string Method, string FullPath, string Path, Func<Call, object>? Handle)
    {
        /// <summary>
        /// False just for the session route, which skips injected faults and the caller's token but
        /// demands the host key instead.
        /// </summary>
        public bool Maker => Handle is not null;

        /// <summary>Endpoints that pay or move a balance: a repeat with the same key gets the applied answer.</summary>
        public bool Paying => Path is EndpointPaths.Finished or EndpointPaths.Doubles or EndpointPaths.AchievementFinished
            or EndpointPaths.DailyTaskFinished or EndpointPaths.WithdrawApply or EndpointPaths.AddUserScore or EndpointPaths.SubUserScore;
    }

    /// <summary>
    /// Keyed by full path and compared by exact case, so other casing is an unknown path. Filled in
    /// the constructor and only read afterwards, so requests need no lock for it.
    /// </summary>
    private readonly Dictionary<string, Route> _routes = new(StringComparer.Ordinal);
    private readonly SettingsStore _settings;
    private readonly RewardStore _store;
    private readonly TimeProvider _clock;
    private readonly Random _random;
    private readonly Action<string> _log;
    private readonly byte[] _hostKey;
    private readonly CancellationTokenSource _stopping = new();
    private readonly RequestRateLimiter _limiter;

    public RewardApp(SettingsStore settings, RewardStore store, TimeProvider clock, Action<string> log, string hostKey)
    {
        _settings = settings;
        _store = store;
        _clock = clock;
        _log = log;
        _limiter = new RequestRateLimiter(log);
        _hostKey = Encoding.UTF8.GetBytes(hostKey);
        // One draw source per install; a fixed seed in the settings makes the draws repeatable (tests).
        _random = new Random(settings.Current.Seed ?? store.InstallSeed());
        var handlers = new Dictionary<string, Func<Call, object>>
        {
            [EndpointPaths.Start] = GameService.Start,
            [EndpointPaths.Finished] = GameService.Finished,
            [EndpointPaths.Doubles] = GameService.Doubles,
            [EndpointPaths.AchievementStart] = GameService.AchievementStart,
            [EndpointPaths.AchievementFinished] = GameService.AchievementFinished,
            [EndpointPaths.Invitation] = TaskService.Invitation,
            [EndpointPaths.DailyTaskStart] = TaskService.DailyTaskStart,
            [EndpointPaths.DailyTaskFinished] = TaskService.DailyTaskFinished,
            [EndpointPaths.WithdrawList] = TaskService.WithdrawList,
            [EndpointPaths.WithdrawApply] = TaskService.Apply,
            [EndpointPaths.BindEmail] = AccountService.BindEmail,
            [EndpointPaths.UploadTransformInfo] = AccountService.UploadTransformInfo,
            [EndpointPaths.WithdrawAccount] = PayService.Accounts,
            [EndpointPaths.WithdrawAccountBind] = PayService.Bind,
            [EndpointPaths.CreditCardInfo] = PayService.CardInfo,
            [EndpointPaths.CreditCardBill] = PayService.Bills,
            [EndpointPaths.PointsWithdrawPage] = PayService.PointsPage,
            [EndpointPaths.CoinConfigList] = CoinService.ConfigList,
            [EndpointPaths.UserCoinInfo] = CoinService.UserCoinInfo,
            [EndpointPaths.CoinConfig] = CoinService.CoinConfig,
            [EndpointPaths.GenerateCoin] = CoinService.GenerateCoin,
            [EndpointPaths.AddUserScore] = CoinService.Add,
            [EndpointPaths.SubUserScore] = CoinService.Subtract,
        };
        // Indexing into handlers makes a listed endpoint without a handler fail here, at start-up,
        // with KeyNotFoundException instead of at its first request.
        foreach (var (service, method, path) in EndpointPaths.Maker)
            _routes[service + path] = new Route(method, service + path, path, handlers[path]);
        _routes[EndpointPaths.InternalSession] = new Route("POST", EndpointPaths.InternalSession, EndpointPaths.InternalSession, null);
    }

    public async Task HandleAsync(HttpContext ctx)
    {
        var watch = Stopwatch.StartNew();
        // Runs before the route lookup and the body read, so requests to unknown paths use up
        // tokens too and a refusal costs little.
        if (!_limiter.TryTake(ctx.Connection.RemoteIpAddress, _settings.Current.Limits))
        {
            // Told in the log by the limiter, a line per address now and then rather than one per request.
            await RefuseAsync(ctx);
            return;
        }
        var method = ctx.Request.Method;
        // Only our own paths reach the log: a caller's path could carry anything, line breaks included.
        var known = _routes.TryGetValue(ctx.Request.Path.Value ?? "", out var route);
        var path = known ? route!.FullPath : "(unknown path)";
        int status = 200, code;
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(ctx.RequestAborted, _stopping.Token);
        try
        {
            (status, var envelope) = known
                ? await AnswerAsync(ctx, method, route!, aborted.Token)
                : (404, Envelope.Error(ErrorCodes.NotFound, "no such endpoint"));
            code = envelope.Code;
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = "application/json; charset=utf-8";
            await JsonSerializer.SerializeAsync(ctx.Response.Body, envelope, WireJson.EnvelopeType, aborted.Token);
        }
        catch (Exception) when (aborted.IsCancellationRequested)
        {
            // The caller went away (or the server is stopping): nobody is left to answer.
            _log($"{method} {path} -> abandoned ({watch.ElapsedMilliseconds} ms)");
            return;
        }
        catch (Exception e)
        {
            // Nothing leaves without a line in the log; an answer still unsent becomes the envelope's 500.
            _log($"{method} {path} failed: {e.GetType().Name}");
            // Once part of the answer is out its status cannot change, so the exception goes on to
            // the web server. Before that, Clear drops the status and headers already set and a
            // fresh 500 is written.
            if (ctx.Response.HasStarted) throw;
            ctx.Response.Clear();
            ctx.Response.StatusCode = 500;
            ctx.Response.ContentType = "application/json; charset=utf-8";
            await JsonSerializer.SerializeAsync(ctx.Response.Body, Envelope.Error(ErrorCodes.ServerError, "internal server error"), WireJson.EnvelopeType, aborted.Token);
            return;
        }
        _log($"{method} {path} -> http {status} code {code} ({watch.ElapsedMilliseconds} ms)");
    }

    /// <summary>
    /// Chooses the HTTP status and envelope without writing either. A bad body, a missing token or
    /// a handler's ApiException travels as HTTP 200 with the reason in the envelope's code; only
    /// 405 and 500 differ. Cancellation is left to HandleAsync.
    /// </summary>
    private async Task<(int Status, Envelope Envelope)> AnswerAsync(HttpContext ctx, string method, Route route, CancellationToken ct)
    {
        if (!string.Equals(method, route.Method, StringComparison.OrdinalIgnoreCase))
            return (405, Envelope.Error(ErrorCodes.WrongMethod, $"use {route.Method}"));
        var settings = _settings.Current;

        // The delay comes first and combines with either failure, and Http500 wins over Code. With
        // DelayMs 200, Http500 false and Code 0, the request waits 200 ms and is then handled
        // normally. An injected failure returns before the store is touched, so no balance moves.
        if (route.Maker && settings.Faults.TryGetValue(route.Path, out var fault))
        {
            if (fault.DelayMs > 0) await Task.Delay(fault.DelayMs, ct);
            if (fault.Http500) return (500, Envelope.Error(ErrorCodes.ServerError, "injected server failure"));
            if (fault.Code != 0) return (200, Envelope.Error(fault.Code, "injected failure"));
        }

        byte[]? bytes;
        try
        {
            bytes = await ReadBodyAsync(ctx.Request, ct);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            bytes = null;
        }
        catch (Exception e) when (!ct.IsCancellationRequested)
        {
            // A broken framing (a bad chunk, a chunk size past what the reader can count, a body cut short) is
            // not a size problem; say what happened. Only the reader's own words go out, never another exception's.
            var why = e is BadHttpRequestException ? ": " + e.Message.TrimEnd('.') : "";
            _log($"{method} {route.FullPath}: the body could not be read ({e.GetType().Name})");
            return (200, Envelope.Error(ErrorCodes.BadRequest, BodyUnreadable + why));
        }
        if (bytes is null) return (200, Envelope.Error(ErrorCodes.TooLarge, "the body is too large"));

        var byHost = HostKeyMatches(ctx.Request.Headers[HostKeyHeader].ToString());
        if (!route.Maker && !byHost)
            return (200, Envelope.Error(ErrorCodes.Unauthorized, "unauthorized"));

        JsonDocument? doc = null;
        try
        {
            // An empty or whitespace-only body is no error: doc stays null and the handler gets a
            // null Body. JsonDocument.Parse would throw on such input.
            if (bytes.Length > 0 && !IsBlank(bytes))
            {
                try
                {
                    doc = JsonDocument.Parse(bytes, WireJson.Document);
                }
                catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
                {
                    return (200, Envelope.Error(ErrorCodes.BadRequest, "the body is not valid JSON"));
                }
            }
            // The element reads from doc's memory, so doc must stay undisposed until the handler
            // is done; that is why it is disposed in the finally, after Run has returned.
            var body = doc?.RootElement;
            var authorization = ctx.Request.Headers.Authorization.ToString();
            var query = ctx.Request.Query;
            var now = _clock.GetLocalNow();
            var key = route.Paying ? RepeatedAnswers.KeyOf(ctx.Request.Headers[RepeatedAnswers.Header].ToString()) : null;
            var data = _store.Run(db =>
            {
                if (!route.Maker)
                    return (object)SessionService.Issue(db, settings, now, Contracts.SessionRequest.Parse(body));
                // The account comes from the Authorization header, not from the body or query. A
                // token that resolves to nothing throws, which the ApiException catch below turns
                // into an envelope.
                var account = SessionService.Resolve(db, now, authorization) ?? throw new ApiException(ErrorCodes.Unauthorized, "unauthorized");
                var call = new Call
                {
                    Db = db, Settings = settings, AccountId = account, Body = body, Now = now, Random = _random, ByHost = byHost,
                    Query = name => query.TryGetValue(name, out var v) ? v.ToString() : null,
                };
                // The handler goes in as a callback, so a repeated key can be answered without
                // paying again. Without a key, which is the case for endpoints that are not
                // Paying, the handler runs on each request.
                return key is null ? route.Handle!(call) : RepeatedAnswers.Once(db, account, route.Path, key, bytes, call.NowMs, () => route.Handle!(call));
            });
            return (200, data is RepeatedAnswers.Repeat repeat
                ? new Envelope(ErrorCodes.Ok, RepeatedAnswers.RepeatMessage, repeat.Data)
                : Envelope.Success(data));
        }
        catch (ApiException e)
        {
            // The message goes to the caller as it stands, so any text given to an ApiException
            // must be fit to be read outside.
            return (200, Envelope.Error(e.Code, e.Message));
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            _log($"{method} {route.FullPath} failed: {e.GetType().Name}");
            return (500, Envelope.Error(ErrorCodes.ServerError, "internal server error"));
        }
        finally
        {
            doc?.Dispose();
        }
    }

    private async Task RefuseAsync(HttpContext ctx)
    {
        using var aborted = CancellationTokenSource.CreateLinkedTokenSource(ctx.RequestAborted, _stopping.Token);
        try
        {
            ctx.Response.StatusCode = StatusCodes.Status429TooManyRequests;
            ctx.Response.Headers.RetryAfter = "1";
            ctx.Response.ContentType = "application/json; charset=utf-8";
            await JsonSerializer.SerializeAsync(ctx.Response.Body, Envelope.Error(ErrorCodes.LimitReached, TooManyRequests), WireJson.EnvelopeType, aborted.Token);
        }
        catch (Exception) when (aborted.IsCancellationRequested)
        {
            // The caller left; nothing to answer.
        }
    }

    /// <summary>
    /// Reads at most <see cref="MaxBodyBytes"/>; a longer body is drained and gives null, so that it
    /// still gets its answer on an intact connection.
    /// </summary>
    private static async Task<byte[]?> ReadBodyAsync(HttpRequest request, CancellationToken ct)
    {
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        var over = false;
        int n;
        while ((n = await request.Body.ReadAsync(buffer, ct)) > 0)
        {
            // Goes on reading without storing, so kept does not grow past MaxBodyBytes however
            // long the body is.
            if (over) continue;
            // The check comes before the write. With 61440 bytes kept, a read of 4096 makes 65536
            // and is stored; a read of 4097 makes 65537 and sets over.
            if (kept.Length + n > MaxBodyBytes) over = true;
            else kept.Write(buffer, 0, n);
        }
        return over ? null : kept.ToArray();
    }

    private static bool IsBlank(byte[] bytes) => bytes.All(b => b is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n');

    /// <summary>
    /// An empty or missing header does not match. FixedTimeEquals takes a time that does not tell
    /// where the bytes differ; for unequal lengths it gives false at once.
    /// </summary>
    private bool HostKeyMatches(string presented) =>
        presented.Length > 0 && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(presented), _hostKey);

    /// <summary>
    /// Cancels the requests in flight but leaves the store open, since they may still be using it.
    /// Called before the web server is stopped, which would otherwise wait for them to finish by
    /// themselves.
    /// </summary>
    public void Stop() => _stopping.Cancel();

    /// <summary>
    /// The app owns the store once it is built and closes it here. Call this once, after the web
    /// server has stopped: a later request would fail on the disposed stopping token.
    /// </summary>
    public void Dispose()
    {
        _stopping.Cancel();
        _stopping.Dispose();
        _store.Dispose();
    }
}
