using System.Net.Sockets;
using System.Text;
using System.Text.Json;

namespace Bubbles.RewardServer.Tests;

/// <summary>Requests written byte by byte on a socket, for framings an HTTP client would never send.</summary>
internal static class RawHttp
{
    /// <summary>Sends <paramref name="request"/> and reads the answer's status and body.</summary>
    public static async Task<(int Status, string Body)> SendAsync(Uri server, string request)
    {
        using var tcp = new TcpClient();
        await tcp.ConnectAsync(server.Host, server.Port);
        var stream = tcp.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(request));
        var answer = new MemoryStream();
        var read = new byte[4096];
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        while (!Complete(answer.ToArray()))
        {
            int n;
            try { n = await stream.ReadAsync(read, timeout.Token); }
            catch (IOException) { break; }
            if (n == 0) break;
            answer.Write(read, 0, n);
        }
        var text = Encoding.UTF8.GetString(answer.ToArray());
        Assert.StartsWith("HTTP/1.1 ", text);
        var status = int.Parse(text.AsSpan(9, 3), System.Globalization.CultureInfo.InvariantCulture);
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        return (status, split < 0 ? "" : text[(split + 4)..]);
    }

    /// <summary>The envelope of an answer body; fails the test when there is none.</summary>
    public static JsonElement Envelope(string body)
    {
        Assert.True(body.Contains('{', StringComparison.Ordinal), "no envelope: " + body);
        using var doc = JsonDocument.Parse(body[body.IndexOf('{', StringComparison.Ordinal)..(body.LastIndexOf('}') + 1)]);
        return doc.RootElement.Clone();
    }

    // An answer is whole at its empty length, the end of its chunks, or a whole envelope after the headers.
    private static bool Complete(byte[] bytes)
    {
        var text = Encoding.UTF8.GetString(bytes);
        var split = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        if (split < 0) return false;
        if (text.Contains("Content-Length: 0\r\n", StringComparison.OrdinalIgnoreCase)) return true;
        if (text.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal)) return true;
        var body = text[(split + 4)..];
        return !text.Contains("Transfer-Encoding: chunked", StringComparison.OrdinalIgnoreCase) && body.TrimEnd().EndsWith('}');
    }
}
