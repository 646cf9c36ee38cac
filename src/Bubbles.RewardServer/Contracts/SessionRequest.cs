using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>Body of the internal session endpoint: {"deviceId": text}, or nothing for a new device.</summary>
internal sealed record SessionRequest(string? DeviceId)
{
    public static SessionRequest Parse(JsonElement? body) =>
        new(JsonFields.OptionalString(JsonFields.Root(body), "deviceId", 64, Patterns.DeviceId));
}
