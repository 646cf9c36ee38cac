/*
 * Answers currency lookups from the settings and changes balances through a ledger. Requests that
 * name a currency resolve it with Find before a balance is read or changed. Add and Subtract both
 * run through Change, which applies the player limits unless the host is calling, moves the
 * balance through Balances and then writes a ledger row with the amounts before and after.
 */
using System.Globalization;
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Services;

/// <summary>The coin service: currencies, balances, and the ledger's add and subtract.</summary>
internal static class CoinService
{
    public static object ConfigList(Call call)
    {
        JsonFields.NoArguments(call.Body);
        return new CoinConfigListAnswer(call.Settings.Coins.Select(ToConfig).ToList());
    }

    public static object UserCoinInfo(Call call)
    {
        var coin = Find(call, SysCodeRequest.Parse(call.Body).SysCode);
        var (balance, total) = Balances.Get(call.Db, call.AccountId, coin.SysCode);
        return new UserCoinAnswer(new OvCoinInfo(balance, coin.SysCode, total, coin.ConvertCoin, balance.ToString(CultureInfo.InvariantCulture)));
    }

    public static object CoinConfig(Call call) => new CoinConfigAnswer(ToConfig(Find(call, SysCodeRequest.Parse(call.Body).SysCode)));

    /// <summary>
    /// Changes nothing despite the name: it echoes the requested coin code beside the current
    /// balance and total.
    /// </summary>
    public static object GenerateCoin(Call call)
    {
        var req = CoinCodeRequest.Parse(call.Body);
        var coin = Find(call, req.SysCode);
        var (balance, total) = Balances.Get(call.Db, call.AccountId, coin.SysCode);
        return new GeneratedCoinAnswer(coin.SysCode, req.CoinCode, balance, total);
    }

    public static object Add(Call call) => Change(call, ScoreRequest.Parse(call.Body), +1);

    public static object Subtract(Call call) => Change(call, ScoreRequest.Parse(call.Body), -1);

    /// <summary>
    /// The request's amount carries no direction; sign supplies it. Subtracting 30 from 100 calls
    /// Debit with 30 and records before 100, operation -30, after 70.
    /// </summary>
    private static OvScoreChange Change(Call call, ScoreRequest req, int sign)
    {
        var coin = Find(call, req.SysCode);
        if (!call.ByHost) HoldToPlayerLimits(call, coin, req.Amount);
        // The old balance has to be read before the change, because Credit and Debit return only
        // the new one.
        var (before, _) = Balances.Get(call.Db, call.AccountId, coin.SysCode);
        var (after, _) = sign > 0
            ? Balances.Credit(call.Db, call.AccountId, coin.SysCode, req.Amount)
            : Balances.Debit(call.Db, call.AccountId, coin.SysCode, req.Amount);
        call.Db.Execute("""
            INSERT INTO ledger (account_id, sys_code, coin_code, remark, before_coin, operate_coin, after_coin, created_ms, by_host, day)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8, $9, $10)
            """, call.AccountId, coin.SysCode, req.CoinCode, req.Remark, before, sign * req.Amount, after, call.NowMs, call.ByHost, call.TodayText);
        // The ledger row's id serves as the operation number. It must be read straight after the
        // insert, as another insert on the connection would replace it.
        var no = call.Db.Scalar<long>("SELECT last_insert_rowid()").ToString(CultureInfo.InvariantCulture);
        return new OvScoreChange(sign * req.Amount, ToConfig(coin), new OvCoinOperation(req.Remark, no, before, after, sign * req.Amount));
    }

    /// <summary>
    /// A call with only the player's token: never a withdrawable currency, and no more per call and per day
    /// than the game's own calls send.
    /// </summary>
    private static void HoldToPlayerLimits(Call call, CoinSettings coin, decimal amount)
    {
        if (coin.WithdrawAble == 1) throw new ApiException(ErrorCodes.Refused, "changes of a withdrawable currency need the host's credential");
        var limits = call.Settings.Ledger;
        if (amount > limits.PlayerMaxPerCall)
            throw new ApiException(ErrorCodes.Refused, $"a player's change is at most {limits.PlayerMaxPerCall.ToString(CultureInfo.InvariantCulture)} per call");
        // One running total per account, currency and day, kept in the same transaction as the change.
        var kept = call.Db.Query("SELECT total FROM ledger_days WHERE account_id = $1 AND sys_code = $2 AND day = $3",
            r => State.Db.Money(r, 0), call.AccountId, coin.SysCode, call.TodayText);
        var today = kept.Count > 0 ? kept[0] : 0m;
        // Adding and subtracting use up the same daily allowance, because the amount arrives here
        // without its sign. With a limit of 100, adding 60 and subtracting 40 is accepted and
        // fills the day; a further 1 is refused.
        if (today + amount > limits.PlayerMaxPerDay)
            throw new ApiException(ErrorCodes.LimitReached, "today's changes of this currency are used up");
        call.Db.Execute("""
            INSERT INTO ledger_days (account_id, sys_code, day, total) VALUES ($1, $2, $3, $4)
            ON CONFLICT (account_id, sys_code, day) DO UPDATE SET total = excluded.total
            """, call.AccountId, coin.SysCode, call.TodayText, today + amount);
    }

    /// <summary>
    /// The code must match exactly, including case, and the first entry wins if the settings list a
    /// code twice.
    /// </summary>
    public static CoinSettings Find(Call call, string sysCode) =>
        call.Settings.Coins.FirstOrDefault(c => c.SysCode == sysCode) ?? throw new ApiException(ErrorCodes.NotFound, "unknown currency");

    private static OvCoinConfig ToConfig(CoinSettings c) => new(c.ConfigName, c.Icon, c.SysCode, c.WithdrawAble, c.ConvertCoin);
}
