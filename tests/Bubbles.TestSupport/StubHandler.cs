/*
 * Replaces the network under an HttpClient: SendAsync copies what a request carried into Requests,
 * then lets the supplied delegate produce the response. Answer builds a handler with one fixed
 * reply, and Silent one that waits for cancellation.
 */
using System.Net;
using System.Text;

namespace Bubbles.TestSupport;

/// <summary>A network that records every request and answers as the test says.</summary>
internal sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<Seen> Requests { get; } = [];

    /// <summary>
    /// The lambda builds a new response per request, because a caller may dispose the one it
    /// received.
    /// </summary>
    public static StubHandler Answer(HttpStatusCode status, string body, string mediaType = "application/json") =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, mediaType) }));

    /// <summary>Never answers; the request ends only when it is cancelled.</summary>
    public static StubHandler Silent() =>
        new(async (_, ct) =>
        {
            // Cancelling the token makes this await throw, so the line after it is not reached.
            await Task.Delay(Timeout.Infinite, ct);
            throw new InvalidOperationException("unreachable");
        });

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Read before answering, while the content is still available; HttpClient callers often
        // dispose the request after sending.
        var body = request.Content is null ? null : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        // Requests may run concurrently and List is not thread-safe.
        lock (Requests)
        {
            Requests.Add(new Seen(request.Method.Method, request.RequestUri!.AbsoluteUri,
                request.Headers.TryGetValues("Authorization", out var auth) ? string.Join(",", auth) : null,
                request.Content?.Headers.ContentType?.ToString(), body));
        }
        return await answer(request, cancellationToken);
    }

    public sealed record Seen(string Method, string Url, string? Authorization, string? ContentType, byte[]? Body)
    {
        public string BodyText => Body is null ? "" : Encoding.UTF8.GetString(Body);
    }
}
