/*
 * Pins the number rules in GameFormula: level and gift targets, scores, leftover bonus, random
 * prizes, and the formatting of counts and time. The methods take their preferences, random source
 * or clock as arguments, so each test passes its own and needs no world. Most rows sit on either
 * side of a limit, where a changed comparison would show first.
 */
using System.Globalization;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Tables;

namespace Bubbles.Foundation.Tests;

public class GameFormulaTests
{
    // These tests make no world: their warnings go to a log of their own, not to a test beside them.
    private readonly LogCapture ownLog = new();

    /// <summary>
    /// The pieces are 1800 * level up to 5, then 15 * level² + 1435 * level + 1450 up to 26, then
    /// 2200 * level - 8300. Level 6 gives 540 + 8610 + 1450 = 10600, and level 27 gives 59400 -
    /// 8300 = 51100.
    /// </summary>
    [Theory]
    [InlineData(1, 1800)]
    [InlineData(5, 9000)]
    [InlineData(6, 10600)]
    [InlineData(26, 48900)]
    [InlineData(27, 51100)]
    public void Targets_without_stored_rows_follow_the_three_pieces(int level, int target)
    {
        Assert.Equal(target, GameFormula.GetTargetScore(level, new MemoryPreferences()));
    }

    /// <summary>
    /// Rows hold ten levels and count from 0, so a level reads row (level - 1) / 10, cell (level -
    /// 1) % 10. Level 22 reads row 2, cell 1, which is 202. An absent row, a short row or an
    /// unreadable cell falls back to the rule for that level alone.
    /// </summary>
    [Theory]
    [InlineData(1, 101)]
    [InlineData(5, 105)]
    [InlineData(6, 106)]
    [InlineData(10, 110)]     // a multiple of ten reads the last cell of the row before
    [InlineData(11, 15 * 11 * 11 + 1435 * 11 + 1450)] // row 1 absent: the rule
    [InlineData(21, 201)]
    [InlineData(22, 202)]
    [InlineData(23, 15 * 23 * 23 + 1435 * 23 + 1450)] // short row: the rule
    [InlineData(26, 48900)]   // beyond the short row
    [InlineData(27, 51100)]
    [InlineData(31, 2200 * 31 - 8300)] // cell that is not a number: the rule
    public void Targets_read_stored_rows_and_fall_back_cell_by_cell(int level, int target)
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("LEVELINFO_0", "101,102,103,104,105,106,107,108,109,110");
        prefs.SetString("LEVELINFO_2", "201,202");
        prefs.SetString("LEVELINFO_3", "abc,302");
        Assert.Equal(target, GameFormula.GetTargetScore(level, prefs));
    }

    /// <summary>
    /// Without a stored cell the target is 400 * round + 9200, so round 10 gives 13200. Round 11
    /// belongs to row 1, which is absent, so it uses the rule although row 0 is stored.
    /// </summary>
    [Theory]
    [InlineData(1, null, 9600)]
    [InlineData(10, null, 13200)]
    [InlineData(10, "1,2,3,4,5,6,7,8,9,10", 10)]
    [InlineData(11, "1,2,3,4,5,6,7,8,9,10", 400 * 11 + 9200)]
    public void Score_gift_targets_read_their_own_rows(int round, string? row0, int target)
    {
        var prefs = new MemoryPreferences();
        if (row0 is not null) prefs.SetString("SGBOXINFO_0", row0);
        // Filled with sevens so that reading the level rows by mistake would give 7.
        prefs.SetString("LEVELINFO_0", "7,7,7,7,7,7,7,7,7,7");
        Assert.Equal(target, GameFormula.GetScoreGiftTarget(round, prefs));
    }

    /// <summary>
    /// The rows fit 5 * n² + 5: a group of 3 gives 50. Both methods must agree.
    /// </summary>
    [Theory]
    [InlineData(2, 25)]
    [InlineData(3, 50)]
    [InlineData(10, 505)]
    public void Clean_scores_grow_with_the_square_of_the_group(int n, int score)
    {
        Assert.Equal(score, GameFormula.GetCleanScore(n));
        Assert.Equal(score, GameFormula.GetBlockCleanScore(n));
    }

    /// <summary>
    /// The rows fit 1150 - 35 * left - 5 * left², never below 150. With 11 left that is 1150 - 385
    /// - 605 = 160; with 12 it would be 10, so the floor applies. The int.MaxValue row demands the
    /// floor even where the square no longer fits an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1150)]
    [InlineData(1, 1110)]
    [InlineData(10, 300)]
    [InlineData(11, 160)]
    [InlineData(12, 150)]
    [InlineData(40, 150)]
    [InlineData(int.MaxValue, 150)]
    public void Leftover_bonus_shrinks_to_its_floor(int left, int bonus)
    {
        Assert.Equal(bonus, GameFormula.GetSurplusBonus(left));
    }

    /// <summary>
    /// The upper limit of a band belongs to it: 100 still draws from 50 to 70, and 100.01 moves to
    /// 30 to 50.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 70)]
    [InlineData(100, 50, 70)]
    [InlineData(100.01, 30, 50)]
    [InlineData(300, 30, 50)]
    [InlineData(300.01, 20, 40)]
    [InlineData(500, 20, 40)]
    [InlineData(500.01, 20, 35)]
    public void Money_prizes_come_from_the_band_of_the_balance_with_two_decimals(double money, double min, double max)
    {
        var random = new RecordingRandom(seed: 7);
        for (var i = 0; i < 200; i++)
        {
            var prize = GameFormula.RandomMoneyReward(money, random);
            // Checking the range asked for tells neighbouring bands apart even when a prize would
            // fit both, such as 25 in 20 to 40 and 20 to 35.
            Assert.Equal((min, max), random.LastRange);
            Assert.InRange(prize, (float)min, (float)max);
            // A float cannot hold most two-decimal values exactly, hence the comparison to five
            // places.
            Assert.Equal(Math.Round(prize, 2), prize, 5);
        }
    }

    /// <summary>
    /// These limits and ranges are the money ones times 900: 100 becomes 90000, and 50 to 70
    /// becomes 45000 to 63000. Here the upper end is exclusive, so the largest prize is one less.
    /// </summary>
    [Theory]
    [InlineData(0, 45000, 63000)]
    [InlineData(90000, 45000, 63000)]
    [InlineData(90001, 27000, 45000)]
    [InlineData(270000, 27000, 45000)]
    [InlineData(270001, 18000, 36000)]
    [InlineData(450000, 18000, 36000)]
    [InlineData(450001, 18000, 31500)]
    public void Coin_prizes_come_from_the_band_of_the_balance(int coins, int min, int maxExclusive)
    {
        var random = new RecordingRandom(seed: 11);
        for (var i = 0; i < 200; i++)
        {
            var prize = GameFormula.RandomCoinReward(coins, random);
            Assert.Equal((min, maxExclusive), random.LastRange);
            Assert.InRange(prize, min, maxExclusive - 1);
        }
    }

    /// <summary>
    /// The unit is chosen before rounding, so 999999 stays in thousands and prints as 1000.00K.
    /// Values under 1000, negative ones included, are written plainly.
    /// </summary>
    [Theory]
    [InlineData(-5000, "-5000")]
    [InlineData(999, "999")]
    [InlineData(1000, "1.00K")]
    [InlineData(1500, "1.50K")]
    [InlineData(999999, "1000.00K")]
    [InlineData(1000000, "1.00M")]
    [InlineData(2345678, "2.35M")]
    public void FormatKM_writes_a_point_whatever_the_culture(int n, string text)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so formatting with the current culture would give
            // 1,50K and fail.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(text, GameFormula.FormatKM(n));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData(-1, "+")]
    [InlineData(0, "+")]
    [InlineData(1, "1")]
    [InlineData(12, "12")]
    public void Prop_counts_offer_a_plus_when_none_is_left(int n, string text)
    {
        Assert.Equal(text, GameFormula.FormatPropCount(n));
    }

    /// <summary>
    /// Halves go up here: 1999.5 ms gives 2000 and 1.5 s gives 2, where cutting off would give 1999
    /// and 1.
    /// </summary>
    [Theory]
    [InlineData(1500.4, false, 1500)]
    [InlineData(1999.5, false, 2000)]
    [InlineData(1499.9, true, 1)]
    [InlineData(1500.0, true, 2)]
    public void Unix_time_rounds_to_the_nearest_unit(double elapsedMs, bool seconds, long expected)
    {
        var clock = new ManualClock(DateTimeOffset.UnixEpoch + TimeSpan.FromMilliseconds(elapsedMs));
        Assert.Equal(expected, GameFormula.GetUnixTime(seconds, clock));
    }
}
