using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Bubbles.RewardServer;

namespace Bubbles.TestSupport;

/// <summary>The real reward server on a free loopback port with a folder of its own, and a logged-in device.</summary>
internal sealed class LocalRewardServer : IAsyncDisposable
{
    private LocalRewardServer(RewardServerHandle handle, string directory)
    {
        Handle = handle;
        Directory = directory;
    }

    public RewardServerHandle Handle { get; }
    public string Directory { get; }

    /// <summary>The "Authorization" value of the logged-in device.</summary>
    public string Authorization { get; private set; } = "";

    /// <summary>The login info JSON exactly as the server hands it out for the host to pass on.</summary>
    public string LoginInfoJson { get; private set; } = "";

    /// <summary>Starts a server; <paramref name="settingsJson"/>, when given, is its settings file (left-out members keep their defaults).</summary>
    public static async Task<LocalRewardServer> StartAsync(string deviceId = "sdk-test-device", string? settingsJson = null)
    {
        var directory = Path.Combine(Path.GetTempPath(), "bubbles-sdk-tests", Guid.NewGuid().ToString("N"));
        if (settingsJson is not null)
        {
            System.IO.Directory.CreateDirectory(directory);
            await File.WriteAllTextAsync(Path.Combine(directory, "settings.json"), settingsJson);
        }
        var handle = await RewardServerHost.StartAsync(new RewardServerOptions { Directory = directory });
        var server = new LocalRewardServer(handle, directory);
        await server.LogInAsync(deviceId);
        return server;
    }

    private async Task LogInAsync(string deviceId) => (Authorization, LoginInfoJson) = await LogInAsync(Handle, deviceId);

    /// <summary>A login of the device on the server's session endpoint, as a host makes it: its authorization and login info.</summary>
    public static async Task<(string Authorization, string LoginInfoJson)> LogInAsync(RewardServerHandle handle, string deviceId)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(HttpMethod.Post, handle.SessionUrl);
        request.Headers.Add("X-Host-Key", handle.HostKey);
        request.Content = new StringContent(JsonSerializer.Serialize(new { deviceId }), Encoding.UTF8);
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        using var response = await http.SendAsync(request);
        using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var data = doc.RootElement.GetProperty("data");
        return (data.GetProperty("authorization").GetString()!, data.GetProperty("loginInfo").GetRawText());
    }

    /// <summary>One play of a reward game straight on the game service (start, then finish), as the device would.</summary>
    public async Task PlayAsync(string gameCode)
    {
        using var http = new HttpClient();
        foreach (var path in new[] { "/api/game/start", "/api/game/finished" })
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, Handle.GameServiceUrl + path);
            request.Headers.TryAddWithoutValidation("Authorization", Authorization);
            request.Content = new StringContent(JsonSerializer.Serialize(new { data = new { gameCode } }), Encoding.UTF8);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await http.SendAsync(request);
            using var doc = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
            if (doc.RootElement.GetProperty("code").GetInt32() != 0) throw new InvalidOperationException(path + " " + gameCode + ": " + doc.RootElement.GetRawText());
        }
    }

    public async ValueTask DisposeAsync()
    {
        await Handle.StopAsync();
        try
        {
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }
}
