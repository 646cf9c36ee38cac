using Bubbles.RewardServer.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;

namespace Bubbles.RewardServer;

/// <summary>A running reward server: where it listens, the four service addresses, and how to stop it.</summary>
public sealed class RewardServerHandle : IAsyncDisposable, IDisposable
{
    private readonly KestrelServer _web;
    private readonly RewardApp _app;
    private int _stopped;

    internal RewardServerHandle(KestrelServer web, RewardApp app, Uri baseAddress, string directory, string settingsPath, string hostKey)
    {
        _web = web;
        _app = app;
        BaseAddress = baseAddress;
        Directory = directory;
        SettingsPath = settingsPath;
        HostKey = hostKey;
    }

    /// <summary>For example "http://127.0.0.1:40123/" (loopback only).</summary>
    public Uri BaseAddress { get; }

    /// <summary>Folder of the state database and the host key.</summary>
    public string Directory { get; }

    public string SettingsPath { get; }

    /// <summary>
    /// The value of the "X-Host-Key" header that <see cref="SessionUrl"/> requires. It is also kept in
    /// the file "host.key" of <see cref="Directory"/>, readable only by the user.
    /// </summary>
    public string HostKey { get; }

    /// <summary>
    /// Internal endpoint for the desktop host stand-in (not part of the maker's interface): POST with the
    /// header "X-Host-Key" and the body {"deviceId": text} (or no body for a new device). The answer is the
    /// usual envelope whose data is {"authorization": token, "loginInfo": {"accountDto": ..., "configDto": ...}}:
    /// the token goes into every request's "Authorization" header, the login info to the SDK as it stands.
    /// The same device id always gets the same account; each call issues a new token.
    /// </summary>
    public string SessionUrl => Address.SessionUrl;

    public string GameServiceUrl => Address.GameServiceUrl;
    public string CoinServiceUrl => Address.CoinServiceUrl;
    public string AccountServiceUrl => Address.AccountServiceUrl;
    public string PayServiceUrl => Address.PayServiceUrl;

    private RewardServerAddress Address => new(BaseAddress);

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1) return;
        _app.Stop();
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await _web.StopAsync(timeout.Token);
        }
        finally
        {
            _web.Dispose();
            _app.Dispose();
        }
    }

    public ValueTask DisposeAsync() => new(StopAsync());

    public void Dispose() => StopAsync().GetAwaiter().GetResult();
}
