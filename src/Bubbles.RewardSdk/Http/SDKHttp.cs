using System.Collections;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Particles;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Routines;
using Bubbles.Engine.UI;
using Bubbles.Foundation.Context;
using Bubbles.Foundation.Privacy;
using Bubbles.RewardSdk.Config;
using Bubbles.RewardSdk.Session;

namespace Bubbles.RewardSdk.Http;

/// <summary>
/// The SDK's web client and a few view helpers. Requests are routines: the network work runs on the
/// thread pool while the routine waits, and the callbacks run on the main thread in the frame loop.
/// Callers receive the raw answer and read the envelope themselves (<see cref="OvEnvelope"/>).
/// </summary>
internal static class SDKHttp
{
    public const string CreditCardInfoPath = "/api/withdraw_account/creditCardInfo";

    /// <summary>Answers above this size are refused rather than held in memory.</summary>
    public const int MaxAnswerBytes = 8 * 1024 * 1024;

    // One client over the real network for the whole process: its connection pool is costly to build, safe to
    // share between threads and worlds, and holds no game state, so it is made once and never replaced.
    private static readonly HttpMessageInvoker Network = CreateClient(null);

    private sealed class State
    {
        // A world's own client while a test replaces the network; null uses the shared one.
        public HttpMessageInvoker? Replaced;
        public readonly Dictionary<string, Sprite> CacheImage = new(StringComparer.Ordinal);
        public TimeSpan PostTimeout = TimeSpan.FromSeconds(20);
        public TimeSpan GetTimeout = TimeSpan.FromSeconds(10);
        public TimeSpan PictureTimeout = TimeSpan.FromSeconds(20);
        public Component? RoutineHost;
    }

    private static State S => GameContext.Part<State>();

    /// <summary>Downloaded pictures by address; kept for the life of the world.</summary>
    public static Dictionary<string, Sprite> cacheImage => S.CacheImage;

    internal static TimeSpan PostTimeout { get => S.PostTimeout; set => S.PostTimeout = value; }

    internal static TimeSpan GetTimeout { get => S.GetTimeout; set => S.GetTimeout = value; }

    /// <summary>A picture that takes longer is given up, like a failed download.</summary>
    internal static TimeSpan PictureTimeout { get => S.PictureTimeout; set => S.PictureTimeout = value; }

    /// <summary>The object whose routines carry picture downloads; the SDK root object sets itself here.</summary>
    public static Component? RoutineHost { get => S.RoutineHost; set => S.RoutineHost = value; }

    /// <summary>
    /// Replaces the network of the running world (tests); null restores the real one. The world has no end
    /// hook, so a replacement is disposed when the next one replaces it, else it goes with its world.
    /// </summary>
    internal static void UseHandler(HttpMessageHandler? handler)
    {
        var state = S;
        var old = state.Replaced;
        state.Replaced = handler is null ? null : CreateClient(handler);
        old?.Dispose();
    }

    /// <summary>
    /// A routine that POSTs the body as UTF-8 JSON and calls <paramref name="success"/> with the answer on
    /// HTTP 200, else <paramref name="fail"/> with the error text. Start it on the SDK root object. A paying
    /// request passes its <paramref name="repeatKey"/> (<see cref="RepeatKeys"/>).
    /// </summary>
    public static IEnumerator PostJson(string url, string? body, Action<string>? success, Action<string>? fail, string? repeatKey = null)
    {
        if (OvSdkSession.loginInfo is null || OvSdkSession.AdHeader is null)
        {
            Invoke(fail, "login info is null");
            yield break;
        }
        var exchange = new Exchange();
        yield return Send(HttpMethod.Post, url, body, PostTimeout, repeatKey, exchange);
        var outcome = exchange.Outcome;
        var shown = url.Contains(CreditCardInfoPath, StringComparison.Ordinal) ? "" : SdkLogText.ForLog(outcome.Text);
        // A request that went through is detail for the log file; a failed one shows on the console too.
        LogRequest(outcome.Ok, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "<color=#00FF00>POST</color> {0} ,参数={1}, 返回结果={2},结果码={3}", url, SdkLogText.ForLog(body), shown, outcome.ResponseCode));
        Invoke(outcome.Ok ? success : fail, outcome.Text);
    }

    /// <summary>
    /// A routine that GETs the address with the query appended (in the given order, escaped) and calls
    /// <paramref name="success"/> with the answer, whose null members are turned into empty texts.
    /// </summary>
    public static IEnumerator GetJson(string url, IEnumerable<KeyValuePair<string, object?>>? query, Action<string>? success, Action<string>? fail)
    {
        if (OvSdkSession.loginInfo is null)
        {
            Log.Error("logininfo is null");
            // The caller still hears of it, so a loading view it showed does not stay up.
            Invoke(fail, "logininfo is null");
            yield break;
        }
        var full = query is null ? url : url + "?" + BuildQuery(query);
        var exchange = new Exchange();
        yield return Send(HttpMethod.Get, full, null, GetTimeout, null, exchange);
        var outcome = exchange.Outcome;
        var text = outcome.Ok ? NullMembers.ToEmptyText(outcome.Text) : outcome.Text;
        LogRequest(outcome.Ok, string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "<color=#00FF00>Get</color> {0} ,返回结果={1},结果码={2}", full, SdkLogText.ForLog(text), outcome.ResponseCode));
        Invoke(outcome.Ok ? success : fail, text);
    }

    private static void LogRequest(bool ok, string line)
    {
        if (ok) Log.Debug(line);
        else Log.Info(line);
    }

    /// <summary>"key=value" pairs joined by "&amp;", each part escaped as a query component.</summary>
    public static string BuildQuery(IEnumerable<KeyValuePair<string, object?>> query) =>
        string.Join("&", query.Select(p => Uri.EscapeDataString(p.Key) + "=" + Uri.EscapeDataString(QueryValue(p.Value))));

    /// <summary>Shows a remote picture on the image, from the cache when it was downloaded before.</summary>
    public static void LoadImage(Image? image, string? url, Action? done = null)
    {
        if (image is null || string.IsNullOrEmpty(url)) return;
        if (cacheImage.TryGetValue(url, out var cached))
        {
            Show(image, cached);
            done?.Invoke();
            return;
        }
        // On the root object, so the download outlives the asking view; without one, on the image itself.
        Component owner = RoutineHost is { IsAlive: true } root && root.GameObject.ActiveInHierarchy ? root : image;
        if (!owner.GameObject.ActiveInHierarchy) return;
        owner.StartCoroutine(Download(image, url, done));
    }

    /// <summary>Puts the configured icon of the currency on the image, else downloads the fallback picture.</summary>
    public static void SetCoinIcon(Image? image, string? sysCode, string? fallbackUrl)
    {
        if (image is null) return;
        var coin = SDKConfig.Instance?.currencyConfig.LastOrDefault(c => c.sysCode == sysCode);
        var sprite = coin is null || string.IsNullOrEmpty(coin.image) ? null : SpriteStore.Of(image.World).Get(coin.image);
        if (sprite is not null) Show(image, sprite);
        else if (!string.IsNullOrEmpty(fallbackUrl)) LoadImage(image, fallbackUrl);
    }

    /// <summary>
    /// Eight hex digits, red green blue alpha. Text that is shorter or not hex gives white and a warning,
    /// so a mistyped setting shows plainly instead of failing.
    /// </summary>
    public static Color HexToColor(string? hex)
    {
        if (hex is null || hex.Length < 8 || !hex.Take(8).All(char.IsAsciiHexDigit))
        {
            Log.Warning($"\"{hex}\" is not an eight-digit hex colour.");
            return new Color(1f, 1f, 1f, 1f);
        }
        var text = hex;
        float Byte(int at) => Convert.ToInt32(text.Substring(at, 2), 16) / 255f;
        return new Color(Byte(0), Byte(2), Byte(4), Byte(6));
    }

    /// <summary>Sets the sorting of every particle emitter under the transform; a negative order keeps each one's own.</summary>
    public static void SetParticleSorting(Transform? root, string sortingLayer, int sortingOrder)
    {
        if (root is null) return;
        foreach (var emitter in root.GameObject.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.SortingLayerName = sortingLayer;
            if (sortingOrder >= 0) emitter.SortingOrder = sortingOrder;
        }
    }

    private static IEnumerator Download(Image image, string url, Action? done)
    {
        var task = DownloadAsync(url);
        yield return new WaitForTask(task);
        var (bytes, error) = task.Result;
        if (bytes is null || !image.IsAlive)
        {
            Log.Warning(url + " 错误 " + (bytes is null ? error : "the image is gone"));
            yield break;
        }
        var sprite = Sprite.FromPng(url, bytes);
        if (sprite is null)
        {
            Log.Warning(url + " 错误 the picture is not a PNG");
            yield break;
        }
        cacheImage[url] = sprite;
        Show(image, sprite);
        done?.Invoke();
    }

    private static void Show(Image image, Sprite sprite)
    {
        image.Sprite = sprite;
        image.PreserveAspect = true;
    }

    private static async Task<(byte[]? Bytes, string Error)> DownloadAsync(string url)
    {
        var outcome = await ExchangeAsync(HttpMethod.Get, url, null, null, PictureTimeout, binary: true).ConfigureAwait(false);
        return outcome.Ok ? (outcome.Bytes, "") : (null, outcome.Text);
    }

    private sealed class Exchange
    {
        public HttpOutcome Outcome;
    }

    /// <summary>
    /// One request with the session's authorization. A lapsed session (401) is renewed by one login shared by every
    /// request it refused, and the request is sent once more, a paying one with its same key.
    /// </summary>
    private static IEnumerator Send(HttpMethod method, string url, string? body, TimeSpan timeout, string? repeatKey, Exchange exchange)
    {
        var sentWith = OvSdkSession.AdHeader;
        var task = SendAsync(method, url, body, sentWith, timeout, repeatKey);
        yield return new WaitForTask(task);
        exchange.Outcome = task.Result;
        if (!SessionRenewal.IsRefused(exchange.Outcome)) yield break;
        var renewal = SessionRenewal.Renew(sentWith);
        yield return new WaitForTask(renewal);
        if (!renewal.Result || OvSdkSession.AdHeader is not { } renewed) yield break;
        task = SendAsync(method, url, body, renewed, timeout, repeatKey);
        yield return new WaitForTask(task);
        exchange.Outcome = task.Result;
    }

    private static async Task<HttpOutcome> SendAsync(HttpMethod method, string url, string? body, string? authorization, TimeSpan timeout, string? repeatKey = null)
    {
        var outcome = await ExchangeAsync(method, url, body, authorization, timeout, binary: false, repeatKey).ConfigureAwait(false);
        return new HttpOutcome(outcome.Ok, outcome.Code, outcome.Text);
    }

    /// <summary>Runs one exchange on the thread pool; never throws, every failure becomes an error text.</summary>
    private static async Task<(bool Ok, int Code, string Text, byte[]? Bytes)> ExchangeAsync(
        HttpMethod method, string url, string? body, string? authorization, TimeSpan timeout, bool binary, string? repeatKey = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return (false, 0, "not an http address: " + url, null);
        // Plain http would carry the token in the clear; only this machine may be reached without TLS.
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
            return (false, 0, "plain http is refused for " + uri.Host + ": only this machine may be reached without https", null);
        if (authorization is not null && authorization.Any(char.IsControl))
            return (false, 0, "the authorization value is not usable", null);
        // Read on the caller's (main) thread, before the first await.
        var client = S.Replaced ?? Network;
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            if (!binary)
            {
                // The header goes on every request; an empty body carries it too.
                request.Content = new ByteArrayContent(string.IsNullOrEmpty(body) ? [] : Encoding.UTF8.GetBytes(body));
                request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            }
            if (authorization is not null) request.Headers.TryAddWithoutValidation("Authorization", authorization);
            if (repeatKey is not null) request.Headers.TryAddWithoutValidation(RepeatKeys.Header, repeatKey);
            using var response = await client.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > MaxAnswerBytes) return (false, code, "the answer is too large", null);
            var bytes = await ReadLimitedAsync(response.Content, cancel.Token).ConfigureAwait(false);
            if (bytes is null) return (false, code, "the answer is too large", null);
            if (response.StatusCode != HttpStatusCode.OK)
                return (false, code, $"HTTP/{response.Version.ToString(2)} {code} {response.ReasonPhrase}".TrimEnd(), null);
            return (true, code, binary ? "" : Encoding.UTF8.GetString(bytes), bytes);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            return (false, 0, "Request timeout", null);
        }
        catch (HttpRequestException ex)
        {
            return (false, 0, "Cannot connect to destination host: " + (ex.InnerException?.Message ?? ex.Message), null);
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or OperationCanceledException)
        {
            return (false, 0, "Request failed: " + ex.Message, null);
        }
    }

    private static async Task<byte[]?> ReadLimitedAsync(HttpContent content, CancellationToken ct)
    {
        await using var stream = await content.ReadAsStreamAsync(ct).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int n;
        while ((n = await stream.ReadAsync(buffer, ct).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + n > MaxAnswerBytes) return null;
            kept.Write(buffer, 0, n);
        }
        return kept.ToArray();
    }

    private static HttpMessageInvoker CreateClient(HttpMessageHandler? handler) =>
        new(handler ?? new SocketsHttpHandler { UseCookies = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2), ConnectTimeout = TimeSpan.FromSeconds(10) }, disposeHandler: true);

    private static string QueryValue(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void Invoke(Action<string>? callback, string text)
    {
        if (callback is null) return;
        try
        {
            callback(text);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "SDK request callback");
        }
    }
}
