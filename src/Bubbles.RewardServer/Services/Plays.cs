using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>Recorded plays and the award draws they come from.</summary>
internal static class Plays
{
    public static int CountToday(Call call, string gameCode) =>
        (int)call.Db.Scalar<long>("SELECT COUNT(*) FROM plays WHERE account_id = $1 AND game_code = $2 AND day = $3",
            call.AccountId, gameCode, call.TodayText);

    public static int CountAll(Call call, string gameCode) =>
        (int)call.Db.Scalar<long>("SELECT COUNT(*) FROM plays WHERE account_id = $1 AND game_code = $2", call.AccountId, gameCode);

    public static void Record(Call call, string gameCode, OvAward award) =>
        call.Db.Execute("""
            INSERT INTO plays (account_id, game_code, day, award_id, sys_code, amount, doubles, created_ms)
            VALUES ($1, $2, $3, $4, $5, $6, $7, $8)
            """, call.AccountId, gameCode, call.TodayText, award.Id, award.SysCode, award.Amount, award.Doubles, call.NowMs);

    /// <summary>Draws by weight; null is a play that wins nothing (the loss weight).</summary>
    public static AwardEntry? Draw(GameSettings game, Random random)
    {
        long total = game.LossWeight + game.Awards.Sum(a => (long)a.Weight);
        var pick = random.NextInt64(total);
        foreach (var a in game.Awards)
        {
            if (pick < a.Weight) return a;
            pick -= a.Weight;
        }
        return null;
    }

    public static OvAward ToAward(AwardEntry e, decimal amount, int doubles) =>
        new(e.Id, e.SysCode, e.SysName, e.SysIcon, e.CoinCode, e.CoinRuleName, amount, doubles);

    /// <summary>The award of a draw: a win offers doubling when the game allows it; a loss keeps a sector id and pays 0.</summary>
    public static OvAward AwardOf(GameSettings game, AwardEntry? drawn)
    {
        if (drawn is null)
        {
            var shown = game.Awards.FirstOrDefault(a => a.Amount == 0) ?? game.Awards[0];
            return ToAward(shown, 0m, 0);
        }
        return ToAward(drawn, drawn.Amount, drawn.Amount > 0 && game.Doubles == 1 ? 1 : 0);
    }

    public static OvAdLimits Limits(GameSettings game, int currentLevel, int countdown = 0, int? levelMax = null) =>
        new(levelMax ?? game.LevelMax, game.LevelMaxPerRound, currentLevel, game.Video, game.Interstitial, countdown, game.LockInterval);
}
