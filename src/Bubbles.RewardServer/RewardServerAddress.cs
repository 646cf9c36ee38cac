using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer;

/// <summary>The addresses of a server at a base address: known before it listens when its port is chosen first.</summary>
public sealed class RewardServerAddress
{
    public RewardServerAddress(Uri baseAddress) => BaseAddress = baseAddress;

    /// <summary>A server on this loopback port.</summary>
    public static RewardServerAddress Loopback(int port) => new(new Uri($"http://127.0.0.1:{port}/"));

    /// <summary>For example "http://127.0.0.1:40123/" (loopback only).</summary>
    public Uri BaseAddress { get; }

    /// <summary>The desktop host's session endpoint (see <see cref="RewardServerHandle.SessionUrl"/>).</summary>
    public string SessionUrl => Combine(EndpointPaths.InternalSession);

    public string GameServiceUrl => Combine(EndpointPaths.GameService);
    public string CoinServiceUrl => Combine(EndpointPaths.CoinService);
    public string AccountServiceUrl => Combine(EndpointPaths.AccountService);
    public string PayServiceUrl => Combine(EndpointPaths.PayService);

    private string Combine(string path) => BaseAddress.GetLeftPart(UriPartial.Authority) + path;
}
