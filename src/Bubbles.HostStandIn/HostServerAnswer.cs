using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>What one request to the reward server gave: the wanted JSON text, or why there is none.</summary>
public readonly record struct HostServerAnswer(bool Ok, string Json, string Error)
{
    public static HostServerAnswer Success(string json) => new(true, json, "");

    public static HostServerAnswer Failure(string error) => new(false, "", error);
}
