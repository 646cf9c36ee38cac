/*
 * Serves the wallet, virtual card and points pages. Wallets are stored by Bind and listed by
 * Accounts. The card has a row of its own, written once by IssueCard, but its balance and bills
 * are both derived from the account's card withdrawals through CardWithdrawals. The points page
 * combines a currency's settings with its stored balance.
 */
using System.Globalization;
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>Bound e-wallets, the virtual card and its bills, the points page.</summary>
internal static class PayService
{
    /// <summary>
    /// Selects the withdrawals that belong to the card; a row stored under any other type is
    /// missing from its balance and bills.
    /// </summary>
    public const string CreditCard = "CreditCard";

    public static object Accounts(Call call)
    {
        JsonFields.NoArguments(call.Body);
        return call.Db.Query("SELECT withdraw_type, payee_name, payee_account FROM wallets WHERE account_id = $1 ORDER BY created_ms, withdraw_type",
            r => new WithdrawAccount(r.GetString(0), new PayeeInfo(r.GetString(1), r.GetString(2))), call.AccountId);
    }

    public static object Bind(Call call)
    {
        var req = BindAccountRequest.Parse(call.Body);
        // An account has one wallet per type, and binding it again replaces the payee. The
        // creation time is left alone, so the wallet keeps its place in the Accounts list.
        call.Db.Execute("""
            INSERT INTO wallets (account_id, withdraw_type, payee_account, payee_name, created_ms) VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT (account_id, withdraw_type) DO UPDATE SET payee_account = excluded.payee_account, payee_name = excluded.payee_name
            """, call.AccountId, req.WithdrawType, req.PayeeAccount, req.PayeeName, call.NowMs);
        return new WithdrawAccount(req.WithdrawType, new PayeeInfo(req.PayeeName, req.PayeeAccount));
    }

    public static object CardInfo(Call call)
    {
        JsonFields.NoArguments(call.Body);
        var card = call.Db.Query("SELECT card_number, cvc, expiry, card_id FROM cards WHERE account_id = $1",
            r => (Number: r.GetString(0), Cvc: r.GetString(1), Expiry: r.GetString(2), Id: r.GetString(3)), call.AccountId);
        if (card.Count == 0) throw new ApiException(ErrorCodes.NotFound, "the card is under review");
        // No card balance is stored: it is the sum of all card withdrawals, hence the unlimited
        // page.
        var balance = CardWithdrawals(call, int.MaxValue, 0).Sum(b => b.Amount);
        var c = card[0];
        return new OvCreditCardInfo(Money(balance), c.Number, c.Cvc, c.Expiry, c.Id);
    }

    public static object Bills(Call call)
    {
        var q = BillQuery.Parse(call.Query);
        // Pages count from 1, so page 3 of size 20 skips 40 rows. The cast to long keeps a large
        // page number from overflowing the product.
        var offset = (long)(q.CurPage - 1) * q.PageSize;
        var list = CardWithdrawals(call, q.PageSize, offset)
            .Select(b => new OvCreditCardBill(DateTimeOffset.FromUnixTimeMilliseconds(b.Ms).ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), Money(b.Amount)))
            .ToList();
        return new OvCreditCardBills(list);
    }

    public static object PointsPage(Call call)
    {
        var sys = SysCodeRequest.Parse(call.Body).SysCode;
        // Looked up first so that an unknown currency is refused; the balance query alone would
        // report zeros.
        var coin = CoinService.Find(call, sys);
        var (balance, total) = Balances.Get(call.Db, call.AccountId, sys);
        return new PointsPage(sys, balance, total, coin.WithdrawAble, coin.ConvertCoin);
    }

    /// <summary>Issues the virtual card on the first card withdrawal; the numbers are plainly not real.</summary>
    public static void IssueCard(Call call)
    {
        // Repeated calls leave the existing card, with its number and expiry, unchanged.
        if (call.Db.Scalar<long>("SELECT COUNT(*) FROM cards WHERE account_id = $1", call.AccountId) > 0) return;
        // Padding to eight digits keeps the slices below in range: account 42 becomes 00000042 and
        // the number ends in 0000 0042.
        var digits = call.AccountId.ToString("D8", CultureInfo.InvariantCulture);
        var number = $"0000 0000 {digits[..4]} {digits[4..8]}";
        var expiry = call.Today.AddYears(3).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        call.Db.Execute("INSERT INTO cards (account_id, card_number, cvc, expiry, card_id) VALUES ($1, $2, $3, $4, $5)",
            call.AccountId, number, "000", expiry, "local-card-" + call.AccountId.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Newest first by id, which gives the bill pages a fixed order even when two withdrawals share
    /// a timestamp.
    /// </summary>
    private static List<(long Ms, decimal Amount)> CardWithdrawals(Call call, int limit, long offset) =>
        call.Db.Query("SELECT created_ms, amount FROM withdrawals WHERE account_id = $1 AND withdraw_type = $2 ORDER BY id DESC LIMIT $3 OFFSET $4",
            r => (r.GetInt64(0), Db.Money(r, 1)), call.AccountId, CreditCard, limit, offset);

    private static string Money(decimal d) => d.ToString("0.00", CultureInfo.InvariantCulture);
}
