using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"gameCode": text}}: start, finished, doubles and the daily-task claim.</summary>
internal sealed record GameCodeRequest(string GameCode)
{
    public static GameCodeRequest Parse(JsonElement? body) =>
        new(JsonFields.String(JsonFields.Object(JsonFields.Root(body), "data"), "gameCode", 32, Patterns.GameCode));
}
