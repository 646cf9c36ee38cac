/*
 * Keeps the spendable coin and the running total of credits for an account and currency. Credit
 * and Debit read the pair with Get, compute new values and store them with Set. Set writes
 * absolute values, so no other write to the same balance may come between the two steps, or it is
 * lost.
 */
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>Balances per account and currency, as decimal; only the server's own decisions change them.</summary>
internal static class Balances
{
    public static (decimal Coin, decimal TotalAdd) Get(Db db, long account, string sysCode)
    {
        var rows = db.Query("SELECT coin, total_add FROM balances WHERE account_id = $1 AND sys_code = $2",
            r => (Db.Money(r, 0), Db.Money(r, 1)), account, sysCode);
        // No row means nothing was credited yet; reading does not create one.
        return rows.Count == 0 ? (0m, 0m) : rows[0];
    }

    public static (decimal Coin, decimal TotalAdd) Credit(Db db, long account, string sysCode, decimal amount)
    {
        var (coin, total) = Get(db, account, sysCode);
        Set(db, account, sysCode, coin + amount, total + amount);
        return (coin + amount, total + amount);
    }

    /// <summary>Takes an amount off; a balance never goes below zero.</summary>
    public static (decimal Coin, decimal TotalAdd) Debit(Db db, long account, string sysCode, decimal amount)
    {
        var (coin, total) = Get(db, account, sysCode);
        if (coin < amount) throw new ApiException(ErrorCodes.Refused, "the balance is too low");
        // The total stays as it was, since it counts credits only: a credit of 10 and a debit of 4
        // leave coin 6 and total 10. Debiting the whole balance is allowed and leaves 0.
        Set(db, account, sysCode, coin - amount, total);
        return (coin - amount, total);
    }

    public static OvUserCoin UserCoin(Call call, string sysCode)
    {
        var (coin, total) = Get(call.Db, call.AccountId, sysCode);
        var device = call.Db.Scalar<string>("SELECT device_id FROM accounts WHERE id = $1", call.AccountId) ?? "";
        return new OvUserCoin(sysCode, call.Settings.PrdId, device, coin, total);
    }

    private static void Set(Db db, long account, string sysCode, decimal coin, decimal total) =>
        db.Execute("""
            INSERT INTO balances (account_id, sys_code, coin, total_add) VALUES ($1, $2, $3, $4)
            ON CONFLICT (account_id, sys_code) DO UPDATE SET coin = excluded.coin, total_add = excluded.total_add
            """, account, sysCode, coin, total);
}
