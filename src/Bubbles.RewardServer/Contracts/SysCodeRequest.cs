using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"sysCode": text}}: coin info, coin config and the points page.</summary>
internal sealed record SysCodeRequest(string SysCode)
{
    public static SysCodeRequest Parse(JsonElement? body) =>
        new(JsonFields.String(JsonFields.Object(JsonFields.Root(body), "data"), "sysCode", 8, Patterns.SysCode));
}
