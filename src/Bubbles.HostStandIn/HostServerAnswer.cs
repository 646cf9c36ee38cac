using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>What one request to the reward server gave: the wanted JSON text, or why there is none.</summary>
public readonly record struct HostServerAnswer(bool Ok, string Json, string Error)
{
    public static HostServerAnswer Success(string json) => new(true, json, "");

    public static HostServerAnswer Failure(string error) => new(false, "", error);

    /// <summary>The server no longer takes the session (HTTP 401 or the envelope's code 401): a login renews it.</summary>
    public bool SessionRefused { get; init; }

    /// <summary>No answer came (a time-out, a broken connection): the server may or may not have applied the call.</summary>
    public bool Lost { get; init; }
}
