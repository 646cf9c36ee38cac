using Bubbles.Engine.Chance;
using Bubbles.Foundation.Data;

namespace Bubbles.Rewards.CashOut;

/// <summary>
/// The time-driven side of a cash-out: deadlines, new records and the restart of expired periods.
/// Pure over a given now and random source, so the screens and the tests drive it the same way.
/// The video side lives in <see cref="PlayerData.AddPaypalVideo"/>.
/// </summary>
public static class CashOutRules
{
    public const long DayMs = 86_400_000L;

    /// <summary>1 for a cash tier, 2 for a coin-card tier; anything else is neither.</summary>
    public static int TierKind(int id) => id / 1000;

    public static bool IsCashTier(int id) => TierKind(id) == 1;

    public static bool IsCoinCardTier(int id) => TierKind(id) == 2;

    /// <summary>A new processing record for a tier cashed out at <paramref name="now"/>.</summary>
    public static CashOutRecord NewRecord(CashOutItemConfig tier, long now, IRandomSource random)
    {
        var record = new CashOutRecord
        {
            id = tier.id,
            num = tier.num,
            type = tier.type,
            sTime = now,
            video = 0,
            state = (int)CashOutState.Processing,
        };
        DrawReview(record, random);
        return record;
    }

    /// <summary>The queue size and length of a review period: 200..499 people, 1..2 days.</summary>
    public static void DrawReview(CashOutRecord record, IRandomSource random)
    {
        record.rWaitPeople = random.Range(200, 500);
        record.rWaitDay = random.Range(1, 3);
    }

    /// <summary>Length of a period of <paramref name="stage"/> in ms; 0 for a stage without one.</summary>
    public static long PeriodMs(CashOutRecord record, CashOutItemConfig tier, CashOutState stage) => stage switch
    {
        CashOutState.Processing => tier.pendingTime * DayMs,
        CashOutState.Verifying => tier.successTime * DayMs,
        CashOutState.InReview => record.rWaitDay * DayMs,
        _ => 0,
    };

    /// <summary>End of the record's current period when it is in <paramref name="stage"/>.</summary>
    public static long Deadline(CashOutRecord record, CashOutItemConfig tier, CashOutState stage) =>
        record.sTime + PeriodMs(record, tier, stage);

    /// <summary>Starts the next period of <paramref name="stage"/> at the old deadline.</summary>
    public static void Restart(CashOutRecord record, CashOutItemConfig tier, CashOutState stage, IRandomSource random)
    {
        switch (stage)
        {
            case CashOutState.Processing:
                record.sTime = Deadline(record, tier, stage);
                record.video = 0;
                break;
            case CashOutState.Verifying:
                record.sTime = Deadline(record, tier, stage);
                record.video = tier.pendingVideo;
                break;
            case CashOutState.InReview:
                record.sTime = Deadline(record, tier, stage);
                DrawReview(record, random);
                break;
        }
    }

    /// <summary>
    /// A review left this many days behind or fewer is stepped period by period, each skipped period drawing
    /// its queue and length again as in play; one further behind skips the older days at once.
    /// </summary>
    public const int SteppedReviewDays = 3660;

    /// <summary>
    /// Restarts expired periods until the deadline lies after <paramref name="now"/>, in one call and in a time
    /// that does not grow with how far behind the record is, with the result of restarting one period at a
    /// time. True when anything changed.
    /// </summary>
    public static bool CatchUp(CashOutRecord record, CashOutItemConfig tier, CashOutState stage, long now, IRandomSource random)
    {
        switch (stage)
        {
            case CashOutState.Processing or CashOutState.Verifying:
            {
                // Fixed periods (the table check keeps them at a day or more): k periods behind moves on by k.
                var period = PeriodMs(record, tier, stage);
                var behind = (Int128)now - record.sTime;
                if (period <= 0 || behind < period) return false;
                record.sTime = (long)(record.sTime + behind / period * period);
                record.video = stage == CashOutState.Processing ? 0 : tier.pendingVideo;
                return true;
            }
            case CashOutState.InReview:
            {
                if (!Expired(record, tier, stage, now)) return false;
                // Every review period is a whole number of days, so stepping lands on a whole day after the
                // old start; from far behind, jump to two days before now and step the last periods.
                var days = ((Int128)now - record.sTime) / DayMs;
                if (days > SteppedReviewDays)
                {
                    record.sTime = (long)(record.sTime + (days - 2) * DayMs);
                    DrawReview(record, random);
                }
                // A review period of 0 days (a stored record altered by hand) is drawn again by the restart.
                while (Expired(record, tier, stage, now)) Restart(record, tier, stage, random);
                return true;
            }
            default:
                return false;
        }
    }

    // Without overflow, whatever start a stored record brings.
    private static bool Expired(CashOutRecord record, CashOutItemConfig tier, CashOutState stage, long now) =>
        now >= (Int128)record.sTime + PeriodMs(record, tier, stage);

    /// <summary>Videos counted so far over the videos the stage needs, for a progress bar.</summary>
    public static float Fill(int video, int needed) => needed > 0 ? (float)video / needed : 0f;
}
