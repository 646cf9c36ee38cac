/*
 * Runs the reward scenes in two steps: Start shows limits and configuration, and Finished decides
 * the award, credits it and records the play. Daily limits, lock countdowns and doubling are all
 * worked out from the recorded plays, so Record must follow each payout. Sign-in goes through
 * SignIn instead of the play count, and scratch cards carry their prize from Start to Finished in
 * pending_prizes. Doubles pays the latest play again, while the achievement pair applies the same
 * draw, credit and record steps to chests.
 */
using Bubbles.RewardServer.Contracts;
using Bubbles.RewardServer.Http;
using Bubbles.RewardServer.Settings;
using Bubbles.RewardServer.State;

namespace Bubbles.RewardServer.Services;

/// <summary>Start, finished and doubles of the reward scenes, and the achievement chests.</summary>
internal static class GameService
{
    public static object Start(Call call)
    {
        var code = SceneCode(call);
        var game = call.Settings.Game(code);
        // The first configured currency supplies the balance shown while no award is known yet, so
        // the settings need at least one.
        var cash = call.Settings.Coins[0].SysCode;
        switch (code)
        {
            case GameCodes.LuckyWheel or GameCodes.Slot:
                return new PlayResultData(null, Balances.UserCoin(call, cash), Plays.Limits(game, Plays.CountToday(call, code)),
                    new AwardsConfig(game.Awards.Select(a => Plays.ToAward(a, a.Amount, 0)).ToList()));
            case GameCodes.LuckyScratch:
                // The prize is fixed before the card is scratched, so the client can print it.
                // Starting again shows the same card, because the draw is stored until Finished
                // removes it.
                var prize = PendingPrize(call, game);
                return new PlayResultData(prize, Balances.UserCoin(call, prize.SysCode), Plays.Limits(game, Plays.CountToday(call, code)), prize);
            case GameCodes.Checkin:
                var sign = SignIn.Today(call);
                return new PlayResultData(null, Balances.UserCoin(call, cash), Plays.Limits(game, sign.CheckedToday), SignIn.Config(game, sign));
            // The remaining scenes are boxes, the only ones for which Start reports the lock
            // countdown.
            default:
                return new PlayResultData(null, Balances.UserCoin(call, cash),
                    Plays.Limits(game, Plays.CountToday(call, code), Countdown(call, code, game)), new BoxConfig(game.FirstTimes));
        }
    }

    public static object Finished(Call call)
    {
        var code = SceneCode(call);
        var game = call.Settings.Game(code);
        OvAward award;
        object? config = null;
        if (code == GameCodes.Checkin)
        {
            var sign = SignIn.Today(call);
            if (sign.CheckedToday == 1) throw new ApiException(ErrorCodes.LimitReached, "today is already signed in");
            // CurrentDay is a zero-based index into the awards and comes from the state read
            // before Claim, so the payout belongs to the day being claimed.
            var day = game.Awards[sign.CurrentDay];
            award = Plays.ToAward(day, day.Amount, day.Amount > 0 && game.Doubles == 1 ? 1 : 0);
            config = SignIn.Config(game, SignIn.Claim(call, sign));
        }
        else
        {
            var played = Plays.CountToday(call, code);
            if (played >= game.LevelMax) throw new ApiException(ErrorCodes.LimitReached, "the plays of today are used up");
            // The lock is checked again here because a client may call Finished without Start or
            // before its countdown has ended.
            if (Countdown(call, code, game) > 0) throw new ApiException(ErrorCodes.Conflict, "the box is still locked");
            if (code == GameCodes.LuckyScratch)
            {
                award = PendingPrize(call, game);
                // The used prize must go before the next PendingPrize call, which would otherwise
                // return the same card again.
                call.Db.Execute("DELETE FROM pending_prizes WHERE account_id = $1 AND game_code = $2", call.AccountId, code);
            }
            else
            {
                award = Plays.AwardOf(game, Plays.Draw(game, call.Random));
            }
        }
        // A loss has amount 0 and skips the credit, yet it is still recorded below and so uses up
        // one of the day's plays.
        if (award.Amount > 0) Balances.Credit(call.Db, call.AccountId, award.SysCode, award.Amount);
        Plays.Record(call, code, award);
        // Draws and stores the following card, so the client can show it without another Start.
        if (code == GameCodes.LuckyScratch) config = PendingPrize(call, game);
        // Counted after Record, so the level includes this play; the countdown on the next line
        // likewise starts from it.
        var current = code == GameCodes.Checkin ? 1 : Plays.CountToday(call, code);
        return new PlayResultData(award, Balances.UserCoin(call, award.SysCode), Plays.Limits(game, current, Countdown(call, code, game)), config);
    }

    /// <summary>Pays the last play of a game once more, once, and only when doubling was offered.</summary>
    public static object Doubles(Call call)
    {
        var code = GameCodeRequest.Parse(call.Body).GameCode;
        if (!GameCodes.All.Contains(code)) throw ApiException.Bad("unknown game code");
        if (!call.Settings.Scenes.IsOn(code)) throw new ApiException(ErrorCodes.Refused, "the scene is switched off");
        // Only the newest play of the game counts; playing again gives up the chance to double the
        // one before.
        var last = call.Db.Query("SELECT id, award_id, sys_code, amount, doubles, doubled FROM plays WHERE account_id = $1 AND game_code = $2 ORDER BY id DESC LIMIT 1",
            r => (Id: r.GetInt64(0), AwardId: r.GetString(1), SysCode: r.GetString(2), Amount: Db.Money(r, 3), Doubles: r.GetInt32(4), Doubled: r.GetInt32(5)),
            call.AccountId, code);
        if (last.Count == 0) throw new ApiException(ErrorCodes.Conflict, "there is no play to double");
        var play = last[0];
        if (play.Doubled == 1) throw new ApiException(ErrorCodes.Conflict, "the award is already doubled");
        if (play.Doubles != 1) throw new ApiException(ErrorCodes.Conflict, "doubling was not offered for this award");
        // The mark on the row is what makes a second request fail the check above.
        call.Db.Execute("UPDATE plays SET doubled = 1 WHERE id = $1", play.Id);
        // Pays the amount recorded with the play, not the one now in the settings: a play that won
        // 50 brings 50 more, even if the entry has changed since.
        Balances.Credit(call.Db, call.AccountId, play.SysCode, play.Amount);
        // The settings entry only supplies names and icons for the answer. If it has been removed,
        // a bare entry built from the play takes its place.
        var entry = call.Settings.Game(code).Awards.FirstOrDefault(a => a.Id == play.AwardId && a.SysCode == play.SysCode)
            ?? new AwardEntry(play.AwardId, play.SysCode, play.Amount, 0);
        return new OvDoubleReward(Plays.ToAward(entry, play.Amount, 0), Balances.UserCoin(call, play.SysCode));
    }

    public static object AchievementStart(Call call)
    {
        JsonFields.NoArguments(call.Body);
        var game = AchievementGame(call);
        return new PlayResultData(null, Balances.UserCoin(call, call.Settings.Coins[0].SysCode), AchievementLimits(call, game), new AchievementConfig(game.Scores));
    }

    /// <summary>Claims the next chest; currentLevel counts every chest so far, so the client can number them.</summary>
    public static object AchievementFinished(Call call)
    {
        JsonFields.NoArguments(call.Body);
        var game = AchievementGame(call);
        if (Plays.CountToday(call, GameCodes.Achievement) >= game.LevelMax)
            throw new ApiException(ErrorCodes.LimitReached, "the chests of today are used up");
        var award = Plays.AwardOf(game, Plays.Draw(game, call.Random));
        if (award.Amount > 0) Balances.Credit(call.Db, call.AccountId, award.SysCode, award.Amount);
        Plays.Record(call, GameCodes.Achievement, award);
        return new PlayResultData(award, Balances.UserCoin(call, award.SysCode), AchievementLimits(call, game), new AchievementConfig(game.Scores));
    }

    private static GameSettings AchievementGame(Call call)
    {
        if (!call.Settings.Scenes.IsOn(GameCodes.Achievement)) throw new ApiException(ErrorCodes.Refused, "the scene is switched off");
        return call.Settings.Game(GameCodes.Achievement);
    }

    private static OvAdLimits AchievementLimits(Call call, GameSettings game)
    {
        var all = Plays.CountAll(call, GameCodes.Achievement);
        var today = Plays.CountToday(call, GameCodes.Achievement);
        // Both numbers span all days, so their difference is what is left today. With 12 chests so
        // far, 2 of them today, and a daily limit of 5, the level is 12 and the maximum 12 - 2 + 5
        // = 15, leaving 3.
        return Plays.Limits(game, all, levelMax: all - today + game.LevelMax);
    }

    private static string SceneCode(Call call)
    {
        var code = GameCodeRequest.Parse(call.Body).GameCode;
        if (!GameCodes.Scenes.Contains(code)) throw ApiException.Bad("unknown game code");
        if (!call.Settings.Scenes.IsOn(code)) throw new ApiException(ErrorCodes.Refused, "the scene is switched off");
        return code;
    }

    /// <summary>Seconds until a game with a lock interval may be played again after its last play.</summary>
    private static int Countdown(Call call, string code, GameSettings game)
    {
        if (game.LockInterval <= 0) return 0;
        var last = call.Db.Scalar<long?>("SELECT MAX(created_ms) FROM plays WHERE account_id = $1 AND game_code = $2", call.AccountId, code);
        if (last is null) return 0;
        var left = game.LockInterval * 1000L - (call.NowMs - last.Value);
        // Rounds up, so the countdown reaches 0 only once the lock has really ended. With a 60
        // second lock and a play 12,500 ms ago, 47,500 ms remain and 48 is returned.
        return left <= 0 ? 0 : (int)Math.Min(int.MaxValue, (left + 999) / 1000);
    }

    /// <summary>The prize printed on the next scratch card, drawn once and kept until it is scratched.</summary>
    private static OvAward PendingPrize(Call call, GameSettings game)
    {
        var id = call.Db.Scalar<string>("SELECT award_id FROM pending_prizes WHERE account_id = $1 AND game_code = $2", call.AccountId, GameCodes.LuckyScratch);
        // Only the id is stored; the amount comes from the current settings. No entry is found
        // when no card is pending or when the settings no longer list its id, and both cases lead
        // to a new draw.
        var entry = game.Awards.FirstOrDefault(a => a.Id == id);
        if (entry is null)
        {
            // A losing draw falls back to the first award, since a card needs an entry whose id
            // can be stored.
            entry = Plays.Draw(game, call.Random) ?? game.Awards[0];
            call.Db.Execute("""
                INSERT INTO pending_prizes (account_id, game_code, award_id) VALUES ($1, $2, $3)
                ON CONFLICT (account_id, game_code) DO UPDATE SET award_id = excluded.award_id
                """, call.AccountId, GameCodes.LuckyScratch, entry.Id);
        }
        return Plays.ToAward(entry, entry.Amount, entry.Amount > 0 && game.Doubles == 1 ? 1 : 0);
    }
}
