using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Settings;

namespace Bubbles.RewardServer.Services;

/// <summary>The seven-day sign-in: days claimed so far and the day of the last claim; after day seven a new week starts.</summary>
internal static class SignIn
{
    public sealed record Progress(int CurrentDay, int CheckedToday, int DaysClaimed);

    public static Progress Today(Call call)
    {
        var rows = call.Db.Query("SELECT days_claimed, last_day FROM signins WHERE account_id = $1",
            r => (Claimed: r.GetInt32(0), Last: r.GetString(1)), call.AccountId);
        if (rows.Count == 0) return new Progress(0, 0, 0);
        var (claimed, last) = rows[0];
        // A last claim on or after today (the clock or day offset moved back) counts as today's.
        if (string.CompareOrdinal(last, call.TodayText) >= 0) return new Progress(Math.Max(0, claimed - 1), 1, claimed);
        var week = claimed >= 7 ? 0 : claimed;
        return new Progress(week, 0, week);
    }

    public static Progress Claim(Call call, Progress state)
    {
        var claimed = state.CurrentDay + 1;
        call.Db.Execute("""
            INSERT INTO signins (account_id, days_claimed, last_day) VALUES ($1, $2, $3)
            ON CONFLICT (account_id) DO UPDATE SET days_claimed = excluded.days_claimed, last_day = excluded.last_day
            """, call.AccountId, claimed, call.TodayText);
        return new Progress(state.CurrentDay, 1, claimed);
    }

    public static SignInConfig Config(GameSettings game, Progress state) =>
        new(state.CurrentDay, state.CheckedToday, game.Awards.Select(a => Plays.ToAward(a, a.Amount, 0)).ToList());

}
