/*
 * Checks the time rules of a cash-out record: when a period of a stage runs out, where the next
 * one starts, and what happens to the video count and the review draws. CatchUp is the method
 * under test and Restart, repeated one period at a time, is the yardstick; both must leave
 * identical records. Times are fixed milliseconds counted from T0, so no result depends on the
 * real clock. Random draws come from seeded sources, and two runs can be compared only if each
 * gets its own source with the same seed. Other tests cover extreme start times, new records and
 * tier kinds.
 */
using System.Text.Json;
using Bubbles.Foundation.Data;
using Bubbles.Rewards.CashOut;

namespace Bubbles.Rewards.Tests.CashOut;

public class CashOutRulesTests
{
    private const long Day = CashOutRules.DayMs;
    private const long T0 = 1_800_000_000_000L;

    // Processing: 10 videos in 2 days; verifying: 30 in all within 3 days.
    private static readonly CashOutItemConfig Tier = new()
    {
        id = 1001, num = 10, needNum = 10, pendingVideo = 10, pendingTime = 2, successVideo = 30, successTime = 3, type = "PayPal",
    };

    /// <summary>
    /// The new start is the old one plus whole periods, not the current time. With a period of 2
    /// days and 8 days and 1 hour gone, four periods are skipped, the start becomes T0 + 8 days,
    /// and the extra hour already counts towards the new period. With 3 days and 7 gone, two
    /// periods are skipped and the start is T0 + 6 days.
    /// </summary>
    [Theory]
    //          stage            now after T0          video  → changed  sTime'          video'
    [InlineData(CashOutState.Processing, 2 * Day - 1, 4, false, T0, 4)]                   // a millisecond before the deadline
    [InlineData(CashOutState.Processing, 2 * Day, 4, true, T0 + 2 * Day, 0)]              // at the deadline: the next period
    [InlineData(CashOutState.Processing, 8 * Day + 3_600_000, 4, true, T0 + 8 * Day, 0)]  // four periods behind, in one call
    [InlineData(CashOutState.Verifying, 3 * Day - 1, 15, false, T0, 15)]
    [InlineData(CashOutState.Verifying, 3 * Day, 15, true, T0 + 3 * Day, 10)]             // back to the processing count
    [InlineData(CashOutState.Verifying, 7 * Day, 15, true, T0 + 6 * Day, 10)]
    [InlineData(CashOutState.InReview, Day - 1, 30, false, T0, 30)]                      // review of one day
    [InlineData(CashOutState.Available, 90 * Day, 0, false, T0, 0)]
    [InlineData(CashOutState.Fail, 90 * Day, 3, false, T0, 3)]
    public void Expired_periods_restart_at_the_old_deadline(CashOutState stage, long after, int video, bool changed, long sTime, int newVideo)
    {
        // A review takes its length from the record, here one day, while the other two timed
        // stages take theirs from the tier.
        var record = new CashOutRecord { id = 1001, sTime = T0, video = video, state = (int)stage, rWaitPeople = 300, rWaitDay = 1 };

        Assert.Equal(changed, CashOutRules.CatchUp(record, Tier, stage, T0 + after, new ScriptedRandom(1)));

        Assert.Equal((sTime, newVideo, (int)stage), (record.sTime, record.video, record.state));
        // Reads as an implication: if the record changed, its new deadline must lie after now. For
        // unchanged rows the first half is true and Deadline is not called, which matters for the
        // stages that have no period to check.
        Assert.True(!changed || CashOutRules.Deadline(record, Tier, stage) > T0 + after);
    }

    [Fact]
    public void A_review_period_draws_its_queue_and_length_again_each_time_it_restarts()
    {
        var random = new ScriptedRandom(3);
        var record = new CashOutRecord { id = 1001, sTime = T0, video = 30, state = 3, rWaitPeople = 300, rWaitDay = 2 };

        // Now is exactly the deadline of the two-day review, so one restart is due and one pair of
        // draws is made.
        Assert.True(CashOutRules.CatchUp(record, Tier, CashOutState.InReview, T0 + 2 * Day, random));

        Assert.Equal(T0 + 2 * Day, record.sTime);
        // Upper bounds are exclusive, so these ranges give 200 to 499 people and 1 or 2 days. The
        // order is part of the check, since swapping the two draws would change every result from
        // a given seed.
        Assert.Equal([(200, 500), (1, 3)], random.Ranges);
        Assert.InRange(record.rWaitPeople, 200, 499);
        Assert.InRange(record.rWaitDay, 1, 2);
        // A restarted review keeps its videos, unlike processing, which drops to 0, and verifying,
        // which drops to the processing count.
        Assert.Equal(30, record.video);
    }

    [Theory]
    [InlineData(CashOutState.Processing, 41)]
    [InlineData(CashOutState.Verifying, 41)]
    [InlineData(CashOutState.InReview, 41)]
    [InlineData(CashOutState.InReview, 3650)]
    public void Catching_up_many_periods_at_once_equals_stepping_one_period_at_a_time(CashOutState stage, int daysAway)
    {
        // The odd 12,345 ms keep now off a period boundary. After 41 days, processing has passed
        // 20 periods of 2 days and verifying 13 of 3 days.
        var now = T0 + daysAway * Day + 12_345;
        var atOnce = new CashOutRecord { id = 1001, sTime = T0, video = 12, state = (int)stage, rWaitPeople = 250, rWaitDay = 1 };
        var stepped = Copy(atOnce);

        CashOutRules.CatchUp(atOnce, Tier, stage, now, new ScriptedRandom(9));

        // A fresh source with the same seed repeats the draws the first record got. Sharing one
        // source would give the second record later numbers and make the comparison meaningless.
        var random = new ScriptedRandom(9);
        var steps = 0;
        while (now >= CashOutRules.Deadline(stepped, Tier, stage))
        {
            CashOutRules.Restart(stepped, Tier, stage, random);
            steps++;
        }
        // Guards the test itself: with one step or none, catching up many periods at once would
        // not be exercised.
        Assert.True(steps > 1);
        // Comparing the JSON covers all serialized members at once, so a member added later is
        // included without a change here.
        Assert.Equal(JsonSerializer.Serialize(stepped), JsonSerializer.Serialize(atOnce));
    }

    /// <summary>The reference: one period at a time, as the screens stepped it once.</summary>
    private static int Step(CashOutRecord record, CashOutItemConfig tier, CashOutState stage, long now, ScriptedRandom random)
    {
        var steps = 0;
        // Reaching the deadline exactly counts as expired, hence >= and not >. The deadline is
        // computed again on each pass because a restart moves the start and, in review, may change
        // the length.
        while (now >= CashOutRules.Deadline(record, tier, stage))
        {
            CashOutRules.Restart(record, tier, stage, random);
            steps++;
        }
        return steps;
    }

    /// <summary>
    /// The rows sit on both sides of the boundaries. With 2-day periods, an age of 2 days less 1 ms
    /// needs no step, 2 days needs one, and 4 days less 1 ms still needs one. The negative age puts
    /// the start after now, so nothing has expired.
    /// </summary>
    [Theory]
    //          stage                    days a period  start before now          video  review days
    [InlineData(CashOutState.Processing, 2, 0L, 4, 1)]
    [InlineData(CashOutState.Processing, 2, 2 * Day - 1, 4, 1)]
    [InlineData(CashOutState.Processing, 2, 2 * Day, 4, 1)]
    [InlineData(CashOutState.Processing, 2, 2 * Day + 1, 4, 1)]
    [InlineData(CashOutState.Processing, 2, 4 * Day - 1, 4, 1)]
    [InlineData(CashOutState.Processing, 1, 10_000 * Day + 17, 9, 1)]
    [InlineData(CashOutState.Processing, 7, 365 * Day + 5 * 3_600_000, 2, 1)]
    [InlineData(CashOutState.Processing, 2, -3 * Day, 4, 1)]                   // a start in the future
    [InlineData(CashOutState.Verifying, 3, 3 * Day - 1, 15, 1)]
    [InlineData(CashOutState.Verifying, 3, 3 * Day, 15, 1)]
    [InlineData(CashOutState.Verifying, 3, 30 * Day - 1, 15, 1)]
    [InlineData(CashOutState.Verifying, 1, 9_999 * Day + 1, 15, 1)]
    [InlineData(CashOutState.InReview, 0, Day - 1, 30, 1)]
    [InlineData(CashOutState.InReview, 0, 2 * Day, 30, 2)]
    [InlineData(CashOutState.InReview, 0, 500 * Day + 9, 30, 1)]
    [InlineData(CashOutState.InReview, 0, CashOutRules.SteppedReviewDays * Day, 30, 2)]
    [InlineData(CashOutState.InReview, 0, 40 * Day, 30, 0)]                    // a review of 0 days, altered by hand
    public void Catching_up_gives_what_stepping_one_period_at_a_time_gives(CashOutState stage, int periodDays, long startBeforeNow, int video, int reviewDays)
    {
        // One period length serves both timed stages, as a row runs just one of them. Review rows
        // pass 0 because their length is in the record, and Math.Max turns that into a valid 1 for
        // the tier.
        var tier = new CashOutItemConfig
        {
            id = 1001, num = 10, needNum = 10, pendingVideo = 10, pendingTime = Math.Max(1, periodDays), successVideo = 30,
            successTime = Math.Max(1, periodDays), type = "PayPal",
        };
        // Now stays fixed and the start is moved back from it, so a row's age reads directly as
        // the time already gone.
        var now = T0 + 40 * Day;
        var caught = new CashOutRecord { id = 1001, sTime = now - startBeforeNow, video = video, state = (int)stage, rWaitPeople = 250, rWaitDay = reviewDays };
        var stepped = Copy(caught);

        var changed = CashOutRules.CatchUp(caught, tier, stage, now, new ScriptedRandom(4));
        var steps = Step(stepped, tier, stage, now, new ScriptedRandom(4));

        // The return value is checked against the step count, so CatchUp must report a change
        // exactly when at least one period has run out.
        Assert.Equal(steps > 0, changed);
        Assert.Equal(JsonSerializer.Serialize(stepped), JsonSerializer.Serialize(caught));
    }

    /// <summary>
    /// The lowest long is the hardest start: T0 minus that value does not fit in a long, so a plain
    /// subtraction would overflow. The start of -5,000,000,000,000,000 fits, but lies about 57.9
    /// million days before 1970, far too many periods to step through.
    /// </summary>
    [Theory]
    [InlineData(CashOutState.Processing, long.MinValue)]
    [InlineData(CashOutState.Processing, -5_000_000_000_000_000L)]
    [InlineData(CashOutState.Verifying, long.MinValue)]
    [InlineData(CashOutState.Verifying, 0L)]
    [InlineData(CashOutState.InReview, long.MinValue)]
    [InlineData(CashOutState.InReview, -5_000_000_000_000_000L)]
    [InlineData(CashOutState.InReview, 0L)]
    public void A_record_from_the_far_past_catches_up_at_once_onto_a_period_that_holds_now(CashOutState stage, long start)
    {
        var record = new CashOutRecord { id = 1001, sTime = start, video = 12, state = (int)stage, rWaitPeople = 250, rWaitDay = 2 };
        var clock = System.Diagnostics.Stopwatch.StartNew();

        Assert.True(CashOutRules.CatchUp(record, Tier, stage, T0, new ScriptedRandom(2)));

        // Stepping these one period at a time takes minutes; a second leaves room for a loaded machine.
        Assert.True(clock.ElapsedMilliseconds < 1000, $"{clock.ElapsedMilliseconds} ms");
        // The start must be no later than now and less than one full period before it. The + 1
        // leaves out a start exactly one period ago, which would already be at its deadline.
        // PeriodMs is read after the call, so in review it uses the length the record now has.
        Assert.InRange(record.sTime, T0 - CashOutRules.PeriodMs(record, Tier, stage) + 1, T0);
        // Int128 is needed because the distance from the lowest long overflows a long. A remainder
        // of 0 shows that the start moved by whole days and kept its time of day.
        Assert.Equal(0, ((Int128)record.sTime - start) % Day);
        // Review is the remaining case and keeps the 12 videos the record began with.
        Assert.Equal(stage switch { CashOutState.Processing => 0, CashOutState.Verifying => Tier.pendingVideo, _ => 12 }, record.video);
        Assert.InRange(record.rWaitDay, 1, 2);
    }

    [Theory]
    [InlineData(CashOutState.Processing)]
    [InlineData(CashOutState.Verifying)]
    [InlineData(CashOutState.InReview)]
    public void A_start_at_the_end_of_time_is_left_alone(CashOutState stage)
    {
        // Adding two days to this start overflows a long. A wrapped, negative deadline would look
        // long past and restart a period that has not even begun.
        var record = new CashOutRecord { id = 1001, sTime = long.MaxValue - 1, video = 3, state = (int)stage, rWaitPeople = 250, rWaitDay = 2 };
        Assert.False(CashOutRules.CatchUp(record, Tier, stage, T0, new ScriptedRandom(2)));
        Assert.Equal((long.MaxValue - 1, 3), (record.sTime, record.video));
    }

    [Fact]
    public void A_new_record_starts_processing_now_with_a_queue_of_200_to_499_and_a_review_of_1_or_2_days()
    {
        var random = new ScriptedRandom(5);
        var record = CashOutRules.NewRecord(Tier, T0, random);

        // The id, amount and type are copied from the tier. The record starts at the given time
        // with no videos, in state 1.
        Assert.Equal((1001, 10, "PayPal", T0, 0, 1), (record.id, record.num, record.type, record.sTime, record.video, record.state));
        Assert.Equal([(200, 500), (1, 3)], random.Ranges);
    }

    /// <summary>
    /// The division drops the remainder, so 1999 still gives kind 1 and 999 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1999, 1)]
    [InlineData(2001, 2)]
    [InlineData(3001, 3)]
    [InlineData(999, 0)]
    public void The_tier_kind_is_the_id_divided_by_1000(int id, int kind) => Assert.Equal(kind, CashOutRules.TierKind(id));

    /// <summary>
    /// Round-trips through JSON to get a separate object. CatchUp and Restart change the record
    /// they are given, so two names for one object would make every comparison pass.
    /// </summary>
    private static CashOutRecord Copy(CashOutRecord r) => JsonSerializer.Deserialize<CashOutRecord>(JsonSerializer.Serialize(r))!;
}
