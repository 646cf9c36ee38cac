using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// Where the desktop host logs in and keeps its coin ledger, and how long its stand-in ads run.
/// The host key is a secret: it is only ever sent as a header, never logged or shown.
/// </summary>
public sealed class DesktopHostOptions
{
    /// <summary>The reward server's internal session endpoint; null means no server (every login fails).</summary>
    public Uri? SessionUrl { get; init; }

    /// <summary>Base address of the coin service, e.g. "http://127.0.0.1:5080/overseas_coin_service".</summary>
    public Uri? CoinServiceUrl { get; init; }

    /// <summary>Value of the "X-Host-Key" header of <see cref="SessionUrl"/>.</summary>
    public string? HostKey { get; init; }

    /// <summary>
    /// The file that holds the device id (<see cref="DeviceIdentity"/>); null keeps the id in the preferences,
    /// so that a preferences reset opens a new account.
    /// </summary>
    public string? DeviceIdFile { get; init; }

    /// <summary>Reads a copy of the device id; tests that run as root make one unreadable here.</summary>
    internal Func<string, byte[]> ReadDeviceIdFile { get; init; } = File.ReadAllBytes;

    /// <summary>
    /// The server's start when it is still under way (it starts beside the window): requests wait for it, and
    /// fail as unanswered when it fails. Null when the server is already listening or there is none.
    /// </summary>
    public Task? ServerStarting { get; init; }

    /// <summary>How long a rewarded video shows.</summary>
    public float RewardedAdSeconds { get; init; } = 3f;

    /// <summary>How long an interstitial or a game ad shows.</summary>
    public float InterstitialAdSeconds { get; init; } = 2f;

    /// <summary>How ad requests are answered; the failures let every ad screen be tried against a failing host.</summary>
    public HostAdAnswer AdAnswer { get; set; } = HostAdAnswer.Play;

    /// <summary>Time-out of one request to the server.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Answer of "getVideoLimitOpenNum".</summary>
    public int VideoLimitOpenNum { get; init; } = 50;

    /// <summary>Does not show the key.</summary>
    public override string ToString() => $"session {SessionUrl?.ToString() ?? "none"}, coin {CoinServiceUrl?.ToString() ?? "none"}";
}
