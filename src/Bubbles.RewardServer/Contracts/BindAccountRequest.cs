/*
 * Reads the e-wallet account a player wants to bind, and checks number and name against the
 * formats of the chosen wallet before a record exists.
 */
using System.Text.Json;
using Bubbles.RewardServer.Http;

namespace Bubbles.RewardServer.Contracts;

/// <summary>Flat body {"exts": {"payeeAccount", "payeeName"}, "withdrawType": "OVO" or "DANA"}.</summary>
internal sealed record BindAccountRequest(string WithdrawType, string PayeeAccount, string PayeeName)
{
    public static BindAccountRequest Parse(JsonElement? body)
    {
        var root = JsonFields.Root(body);
        var exts = JsonFields.Object(root, "exts");
        var type = JsonFields.String(root, "withdrawType", 8);
        if (type is not ("OVO" or "DANA")) throw ApiException.Bad("\"withdrawType\" must be \"OVO\" or \"DANA\"");
        // The cap of 32 counts surrounding spaces, since trimming comes after it; a text of spaces
        // alone becomes empty and fails the patterns.
        var account = JsonFields.String(exts, "payeeAccount", 32).Trim();
        // A DANA number starts with 08; OVO also takes it without the 0.
        var accountOk = Patterns.Account08.IsMatch(account) || (type != "DANA" && Patterns.Account8.IsMatch(account));
        // "081234567" passes for both wallets, "812345678" for OVO only.
        if (!accountOk) throw ApiException.Bad("Invalid Account format");
        var name = JsonFields.String(exts, "payeeName", 64).Trim();
        if (!Patterns.PayeeName.IsMatch(name)) throw ApiException.Bad("Invalid Name format");
        return new(type, account, name);
    }
}
