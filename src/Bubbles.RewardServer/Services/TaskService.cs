/*
 * Serves the invite and daily task endpoints and pays out what they earn. No status is stored:
 * each call rebuilds the options from the settings, the account's creation day and the rows in
 * task_claims and withdrawals, giving 0 for not reached, 1 for ready and 2 for withdrawn. A
 * finished daily task adds a claim row, the claims add up to a total, and the total unlocks steps,
 * while invite options unlock as the configured friends progress with the account's age. Apply
 * looks its option up in the same lists the client is shown, then records the withdrawal that
 * turns it to 2.
 */
using System.Globalization;
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.Settings;
using Microsoft.Data.Sqlite;

namespace Bubbles.RewardServer.Services;

/// <summary>The invite and daily tasks, the withdraw list and the withdrawal itself.</summary>
internal static class TaskService
{
    public static object Invitation(Call call)
    {
        JsonFields.NoArguments(call.Body);
        if (call.Settings.Scenes.Invitation != 1) throw new ApiException(ErrorCodes.Refused, "the scene is switched off");
        return InviteInfo(call);
    }

    public static object DailyTaskStart(Call call)
    {
        JsonFields.NoArguments(call.Body);
        RequireDailyTask(call);
        return DailyTaskInfo(call);
    }

    /// <summary>Claims today's reward of a finished task: its score is added to the task's total.</summary>
    public static object DailyTaskFinished(Call call)
    {
        var code = GameCodeRequest.Parse(call.Body).GameCode;
        RequireDailyTask(call);
        // Claims are stored by day and game code, so one game code can be claimed once a day; if
        // two tasks share a code, the first in the settings is used.
        var task = call.Settings.DailyTask.Tasks.FirstOrDefault(t => t.GameCode == code)
            ?? throw new ApiException(ErrorCodes.NotFound, "there is no task for this game");
        if (Claimed(call, code)) throw new ApiException(ErrorCodes.Conflict, "the task is already claimed today");
        // The level count is compared with today's plays, so with Levels = 2 one play is refused
        // and the second makes the task claimable.
        if (Plays.CountToday(call, code) < task.Levels) throw new ApiException(ErrorCodes.Conflict, "the task is not finished yet");
        // The amount is copied into the claim row, so a later change of the settings leaves totals
        // already earned as they are.
        call.Db.Execute("INSERT INTO task_claims (account_id, day, game_code, amount) VALUES ($1, $2, $3, $4)",
            call.AccountId, call.TodayText, code, task.Amount);
        return DailyTaskInfo(call);
    }

    /// <summary>
    /// Built by the same helpers that Apply searches, so an option listed with status 1 is one that
    /// Apply finds ready as long as the underlying rows, settings and day stay the same.
    /// </summary>
    public static object WithdrawList(Call call) =>
        new List<OvWithdrawList>
        {
            new(ApplyRequest.Invitation, InviteOptions(call)),
            new(ApplyRequest.DailyTask, DailyTaskInfo(call).WithdrawAmounts),
        };

    /// <summary>
    /// Pays an available option once. Requests run one at a time and the option is marked taken in the
    /// same transaction; the unique key on (account, business, option) guards it once more.
    /// </summary>
    public static object Apply(Call call)
    {
        var req = ApplyRequest.Parse(call.Body);
        var s = call.Settings;
        if (!s.WithdrawStatus) throw new ApiException(ErrorCodes.Refused, "withdrawals are switched off");
        // The payout target is checked before the option is looked up, so a missing card type,
        // wallet or e-mail is reported first and nothing has been written yet.
        CheckPayout(call, req.WithdrawType);
        var options = req.BusinessCode == ApplyRequest.Invitation ? InviteOptions(call) : DailyTaskInfo(call).WithdrawAmounts;
        var option = options.FirstOrDefault(o => o.Id == req.Id) ?? throw new ApiException(ErrorCodes.NotFound, "there is no such withdraw option");
        // Status 2 is tested before the general check, so a repeated request gets a conflict
        // instead of "not reached yet".
        if (option.Status == 2) throw new ApiException(ErrorCodes.Conflict, "this option is already withdrawn");
        if (option.Status != 1) throw new ApiException(ErrorCodes.Refused, "this option is not reached yet");
        // The client's amount has to equal the one computed here; it is then stored, so the row
        // holds the configured amount.
        if (option.Amount != req.Amount) throw ApiException.Bad("\"amount\" does not match the option");
        try
        {
            call.Db.Execute("""
                INSERT INTO withdrawals (account_id, business, option_id, amount, withdraw_type, created_ms)
                VALUES ($1, $2, $3, $4, $5, $6)
                """, call.AccountId, req.BusinessCode, req.Id, req.Amount, req.WithdrawType, call.NowMs);
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            // SQLite result code 19 is a constraint violation. It is answered like the status 2
            // case above, and other database errors pass through.
            throw new ApiException(ErrorCodes.Conflict, "this option is already withdrawn");
        }
        // Runs after the insert, so a request refused as a duplicate does not reach the card step.
        if (req.WithdrawType == PayService.CreditCard) PayService.IssueCard(call);
        // The record was built before the insert and still says 1; the copy shows the new state
        // without querying again.
        return option with { Status = 2 };
    }

    /// <summary>The payout path is chosen by the account currency, as the client chooses it.</summary>
    private static void CheckPayout(Call call, string withdrawType)
    {
        // Upper-casing lets "usd" and "USD" take the same branch, as the settings check accepts
        // either case.
        switch (call.Settings.Currency.ToUpperInvariant())
        {
            case "USD":
                if (withdrawType != PayService.CreditCard) throw ApiException.Bad("this account withdraws to the virtual card (\"CreditCard\")");
                break;
            case "IDR":
                if (withdrawType is not ("OVO" or "DANA")) throw ApiException.Bad("this account withdraws to an e-wallet (\"OVO\" or \"DANA\")");
                // The wallet must be bound for the very type requested: a bound OVO account does
                // not open a withdrawal to DANA.
                if (call.Db.Scalar<long>("SELECT COUNT(*) FROM wallets WHERE account_id = $1 AND withdraw_type = $2", call.AccountId, withdrawType) == 0)
                    throw new ApiException(ErrorCodes.Refused, "bind the e-wallet account first");
                break;
            default:
                if (string.IsNullOrEmpty(call.Db.Scalar<string>("SELECT email FROM accounts WHERE id = $1", call.AccountId)))
                    throw new ApiException(ErrorCodes.Refused, "bind an e-mail address first");
                break;
        }
    }

    /// <summary>
    /// Works out friend progress and the number of invite withdrawals still open. With a target of
    /// 2, four finished friends and one withdrawal taken, earned is 4 / 2 = 2 and one can be taken.
    /// </summary>
    private static OvInviteInfo InviteInfo(Call call)
    {
        var s = call.Settings.Invite;
        // The stand-in friends play on their own: their progress never counts the player's plays.
        var days = call.Today.DayNumber - AccountDay(call).DayNumber;
        // The product is computed as long so it cannot overflow, then held within 0 and the game's
        // levels; a day before the account's creation therefore counts as no progress.
        var friends = s.Friends.Select(f => new OvInvitedFriend(f.UserId,
            f.Games.Select(g => Progress(call, g, (int)Math.Clamp((long)days * f.LevelsPerDay, 0, g.Levels), 0)).ToList())).ToList();
        var completed = friends.Count(f => f.Games.All(g => g.CurrentLevel >= g.Levels));
        var taked = (int)call.Db.Scalar<long>("SELECT COUNT(*) FROM withdrawals WHERE account_id = $1 AND business = $2", call.AccountId, ApplyRequest.Invitation);
        // Integer division drops incomplete groups: three finished friends with a target of 2 earn
        // one withdrawal. The target must be at least 1, which the settings check demands.
        var earned = Math.Min(completed / s.InviteTarget, s.MaxWithdrawals);
        return new OvInviteInfo(s.InviteTarget, completed, Math.Max(0, earned - taked), taked, Plays.ToAward(s.Award, s.Award.Amount, 0), friends);
    }

    /// <summary>One option per possible invite withdrawal: taken, reached by the invited friends, or not yet.</summary>
    private static List<OvWithdrawAmount> InviteOptions(Call call)
    {
        var info = InviteInfo(call);
        // Adding the two back gives the larger of earned and taken, so the count stays right even
        // when more was withdrawn than the current settings would grant.
        var earned = info.Taked + info.CanTakeNum;
        var taken = Taken(call, ApplyRequest.Invitation);
        return Enumerable.Range(1, call.Settings.Invite.MaxWithdrawals)
            .Select(id => new OvWithdrawAmount(info.Award.Amount, id, taken.Contains(id) ? 2 : id <= earned ? 1 : 0)).ToList();
    }

    /// <summary>
    /// Combines today's task progress with the claims of all days, which is why the tasks start
    /// afresh each day while the steps keep advancing.
    /// </summary>
    private static OvDailyTaskInfo DailyTaskInfo(Call call)
    {
        var s = call.Settings.DailyTask;
        var created = AccountDay(call);
        // With 7 days, the creation day shows 7 left, three days later 4, and from the seventh day
        // on 0; the upper bound covers a clock set before the creation day.
        var remain = Math.Clamp(s.Days - (call.Today.DayNumber - created.DayNumber), 0, s.Days);
        var tasks = s.Tasks.Select(t => Progress(call, t, Plays.CountToday(call, t.GameCode), Claimed(call, t.GameCode) ? 1 : 0)).ToList();
        var total = call.Db.Query("SELECT amount FROM task_claims WHERE account_id = $1", r => State.Db.Money(r, 0), call.AccountId).Sum();
        var taken = Taken(call, ApplyRequest.DailyTask);
        // Withdrawals are not deducted from the total, so each step is a milestone: a total of 3.5
        // makes steps of 1 and 2 ready and leaves 5 closed.
        var steps = s.Steps.Select(st => new OvWithdrawAmount(st.Amount, st.Id, taken.Contains(st.Id) ? 2 : total >= st.Amount ? 1 : 0)).ToList();
        return new OvDailyTaskInfo(s.Days, remain, total, s.WithdrawType, s.WithdrawTypeIcon, tasks, steps);
    }

    /// <summary>
    /// The stored text must be exactly yyyy-MM-dd; a missing account row or another format makes
    /// the parse throw.
    /// </summary>
    private static DateOnly AccountDay(Call call) =>
        DateOnly.ParseExact(call.Db.Scalar<string>("SELECT created_day FROM accounts WHERE id = $1", call.AccountId)!, "yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Shared by the player's tasks and the friends' games. The play count is passed on as given,
    /// so any cap is the caller's job.
    /// </summary>
    private static OvTaskGame Progress(Call call, TaskSettings t, int plays, int taked) =>
        new(t.GameCode, t.Title, t.Levels, plays, t.Amount, taked);

    private static bool Claimed(Call call, string code) =>
        call.Db.Scalar<long>("SELECT COUNT(*) FROM task_claims WHERE account_id = $1 AND day = $2 AND game_code = $3", call.AccountId, call.TodayText, code) > 0;

    private static HashSet<int> Taken(Call call, string business) =>
        call.Db.Query("SELECT option_id FROM withdrawals WHERE account_id = $1 AND business = $2", r => r.GetInt32(0), call.AccountId, business).ToHashSet();

    private static void RequireDailyTask(Call call)
    {
        if (call.Settings.Scenes.DailyTask != 1) throw new ApiException(ErrorCodes.Refused, "the scene is switched off");
    }
}
