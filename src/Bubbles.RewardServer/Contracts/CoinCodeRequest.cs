/*
 * Reads the currency code and the coin code from the nested "data" object; both must be plain
 * ASCII letters and digits, up to 8 and 16 characters.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"sysCode": text, "coinCode": text}}: generateCoin.</summary>
internal sealed record CoinCodeRequest(string SysCode, string CoinCode)
{
    public static CoinCodeRequest Parse(JsonElement? body)
    {
        var data = JsonFields.Object(JsonFields.Root(body), "data");
        return new(JsonFields.String(data, "sysCode", 8, Patterns.SysCode), JsonFields.String(data, "coinCode", 16, Patterns.CoinCode));
    }
}
