namespace Bubbles.RewardServer.Settings;

/// <summary>
/// What one caller may take of the server: connections open at once (all callers together, read at start) and
/// requests per second from one address, with a burst on top. The game sends a few requests a second at most.
/// </summary>
internal sealed class LimitSettings
{
    public int MaxConnections { get; set; } = 256;

    public int RequestsPerSecond { get; set; } = 200;

    /// <summary>Requests an address may send at once before its rate applies.</summary>
    public int RequestBurst { get; set; } = 1000;
}
