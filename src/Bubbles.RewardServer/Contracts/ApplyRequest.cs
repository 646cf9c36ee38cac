/*
 * Turns the JSON body of a withdrawal application into a typed record, reading the members in
 * order so that the first bad one decides the refusal.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>Flat body {"amount": number, "businessCode": "invitation" or "daily_task", "id": number, "withdrawType": text}.</summary>
internal sealed record ApplyRequest(decimal Amount, string BusinessCode, int Id, string WithdrawType)
{
    public const string Invitation = "invitation";
    public const string DailyTask = "daily_task";

    public static ApplyRequest Parse(JsonElement? body)
    {
        var root = JsonFields.Root(body);
        var amount = JsonFields.Decimal(root, "amount", 0.01m, 1_000_000m);
        var business = JsonFields.String(root, "businessCode", 16);
        // The match is exact and case-sensitive: "Invitation" fits the length cap above but is
        // refused.
        if (business is not (Invitation or DailyTask)) throw ApiException.Bad("\"businessCode\" must be \"invitation\" or \"daily_task\"");
        // Zero passes and a negative id does not, so -1 ends in a refusal.
        var id = JsonFields.Int(root, "id", 0, int.MaxValue);
        var type = JsonFields.String(root, "withdrawType", 32, Patterns.WithdrawType);
        return new(amount, business, id, type);
    }
}
