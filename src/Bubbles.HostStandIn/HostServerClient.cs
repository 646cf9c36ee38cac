using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The desktop host's side of the reward server: its session endpoint and the coin service. Every call
/// runs off the main thread and never throws; failures come back as a text. Tokens and keys are never
/// part of an error text.
/// </summary>
public sealed class HostServerClient : IDisposable
{
    public const string HostKeyHeader = "X-Host-Key";
    public const string IdempotencyKeyHeader = "Idempotency-Key";

    private readonly HttpClient _http;
    private readonly DesktopHostOptions _options;

    public HostServerClient(DesktopHostOptions options, HttpMessageHandler? handler = null)
    {
        _options = options;
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = options.RequestTimeout;
    }

    public bool HasSessionEndpoint => _options.SessionUrl is not null && !string.IsNullOrEmpty(_options.HostKey);

    public bool HasCoinService => _options.CoinServiceUrl is not null;

    /// <summary>A new session for the device: the login info JSON and the authorization value.</summary>
    public async Task<(HostServerAnswer Answer, string Authorization)> LoginAsync(string deviceId)
    {
        if (!HasSessionEndpoint) return (HostServerAnswer.Failure("no reward server"), "");
        var body = new JsonObject { ["deviceId"] = deviceId }.ToJsonString();
        using var request = new HttpRequestMessage(HttpMethod.Post, _options.SessionUrl) { Content = Json(body) };
        request.Headers.TryAddWithoutValidation(HostKeyHeader, _options.HostKey);
        var (answer, data) = await SendAsync(request);
        if (!answer.Ok) return (answer, "");
        if (data.ValueKind != JsonValueKind.Object
            || !data.TryGetProperty("authorization", out var auth) || auth.ValueKind != JsonValueKind.String
            || !data.TryGetProperty("loginInfo", out var info) || info.ValueKind != JsonValueKind.Object)
            return (HostServerAnswer.Failure("session answer without authorization or loginInfo"), "");
        var token = auth.GetString() ?? "";
        if (token.Length == 0 || token.Contains('|')) return (HostServerAnswer.Failure("unusable authorization value"), "");
        return (HostServerAnswer.Success(info.GetRawText()), token);
    }

    /// <summary>
    /// POSTs a coin-service request with the player's session and the host's key, and gives back the JSON text of the answer's data, or of one of its
    /// members when <paramref name="member"/> is given.
    /// </summary>
    /// <remarks>A ledger change passes its <paramref name="idempotencyKey"/>, so its repeat after a lost answer is applied once.</remarks>
    public async Task<HostServerAnswer> CoinAsync(string path, string bodyJson, string authorization, string? member, string? idempotencyKey = null)
    {
        if (!HasCoinService) return HostServerAnswer.Failure("no reward server");
        if (string.IsNullOrEmpty(authorization)) return HostServerAnswer.Failure("not logged in");
        var url = new Uri(_options.CoinServiceUrl!.ToString().TrimEnd('/') + path);
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = Json(bodyJson) };
        request.Headers.TryAddWithoutValidation("Authorization", authorization);
        // The ledger is the host's: its key lets changes of withdrawable currency through.
        if (!string.IsNullOrEmpty(_options.HostKey)) request.Headers.TryAddWithoutValidation(HostKeyHeader, _options.HostKey);
        if (idempotencyKey is not null) request.Headers.TryAddWithoutValidation(IdempotencyKeyHeader, idempotencyKey);
        var (answer, data) = await SendAsync(request);
        if (!answer.Ok) return answer;
        if (data.ValueKind == JsonValueKind.Undefined) return HostServerAnswer.Failure("answer without data");
        if (member is null) return HostServerAnswer.Success(data.GetRawText());
        if (data.ValueKind != JsonValueKind.Object || !data.TryGetProperty(member, out var part))
            return HostServerAnswer.Failure($"answer without {member}");
        return HostServerAnswer.Success(part.GetRawText());
    }

    public void Dispose() => _http.Dispose();

    private static StringContent Json(string body)
    {
        var content = new StringContent(body, Encoding.UTF8);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return content;
    }

    /// <summary>Sends and reads the envelope: code 0 gives its data (cloned, so it outlives the document).</summary>
    private async Task<(HostServerAnswer, JsonElement)> SendAsync(HttpRequestMessage request)
    {
        string text;
        int status;
        if (_options.ServerStarting is { } starting)
        {
            try { await starting.ConfigureAwait(false); }
            catch (Exception)
            {
                return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: the reward server did not start"), default);
            }
        }
        try
        {
            using var response = await _http.SendAsync(request).ConfigureAwait(false);
            status = (int)response.StatusCode;
            text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            var why = ex is HttpRequestException ? ex.Message : "timed out";
            return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: {why}") with { Lost = true }, default);
        }
        // Whatever the body says, an answer outside 2xx is not the server's result.
        if (status is < 200 or > 299)
            return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: HTTP {status}") with { SessionRefused = status == 401 }, default);
        try
        {
            using var doc = JsonDocument.Parse(text.TrimStart('\uFEFF'));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("code", out var code) || code.ValueKind != JsonValueKind.Number)
                return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: HTTP {status}, not an envelope"), default);
            if (code.GetInt32() != 0)
            {
                var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() : "";
                return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: code {code.GetInt32()} {msg}") with { SessionRefused = code.GetInt32() == 401 }, default);
            }
            var data = root.TryGetProperty("data", out var d) ? d.Clone() : default;
            return (HostServerAnswer.Success(""), data);
        }
        catch (Exception ex) when (ex is JsonException or FormatException or InvalidOperationException)
        {
            return (HostServerAnswer.Failure($"{request.RequestUri?.AbsolutePath}: HTTP {status}, unreadable answer"), default);
        }
    }
}
