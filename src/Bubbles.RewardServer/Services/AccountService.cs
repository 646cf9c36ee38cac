/*
 * Stores the payout e-mail and the install attribution of the calling account, each once the
 * request's own Parse has accepted the body.
 */
using Bubbles.RewardServer.Contracts;

namespace Bubbles.RewardServer.Services;

/// <summary>The account service: the payout e-mail address and the install attribution.</summary>
internal static class AccountService
{
    public static object BindEmail(Call call)
    {
        var req = BindEmailRequest.Parse(call.Body);
        call.Db.Execute("UPDATE accounts SET email = $1 WHERE id = $2", req.Email, call.AccountId);
        return req;
    }

    public static object UploadTransformInfo(Call call)
    {
        var req = AttributionRequest.Parse(call.Body);
        // An account holds one attribution row, so a repeated upload replaces the earlier info and
        // time instead of failing on the duplicate key.
        call.Db.Execute("""
            INSERT INTO attributions (account_id, info, created_ms) VALUES ($1, $2, $3)
            ON CONFLICT (account_id) DO UPDATE SET info = excluded.info, created_ms = excluded.created_ms
            """, call.AccountId, req.ConversionInfo, call.NowMs);
        return new Dictionary<string, object>();
    }
}
