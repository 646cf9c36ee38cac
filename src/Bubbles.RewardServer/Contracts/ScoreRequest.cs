/*
 * Reads one movement of the coin ledger, for adding and subtracting alike.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>{"data": {"sysCode", "coinCode", "remark", "amount"}}: an add or subtract of the coin ledger.</summary>
internal sealed record ScoreRequest(string SysCode, string CoinCode, string Remark, decimal Amount)
{
    public static ScoreRequest Parse(JsonElement? body)
    {
        var data = JsonFields.Object(JsonFields.Root(body), "data");
        // The amount starts at 0.01, so zero and negative values are refused and the body cannot
        // turn an add into a subtract by its sign. Arguments are read in order, and the first bad
        // one is reported.
        return new(
            JsonFields.String(data, "sysCode", 8, Patterns.SysCode),
            JsonFields.String(data, "coinCode", 16, Patterns.CoinCode),
            JsonFields.String(data, "remark", 64, Patterns.Remark),
            JsonFields.Decimal(data, "amount", 0.01m, 1_000_000_000m));
    }
}
