/*
 * Checks the sign-in and turntable tables in two ways: as shipped, through Load, and as short
 * hand-written JSON, through Parse. Load results are held to what the activities need, a full set
 * of days or sectors with known prize types. Parse results show how damaged text still gives
 * usable lists. The log capture is the second half of the check, because a damaged table reports
 * itself by an error line and not by an exception. xUnit builds a new instance for every test, so
 * the world and the captured lines start afresh.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Rewards.SignIn;
using Bubbles.Rewards.TurnTable;

namespace Bubbles.Rewards.Tests.Activities;

/// <summary>The shipped sign-in and turntable tables, and what a damaged table reads as.</summary>
public sealed class ActivityTablesTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so lines logged while the world is
    /// being replaced are captured too.
    /// </summary>
    private readonly LogCapture logs = new();

    public ActivityTablesTests() => World.Current = new World();

    public void Dispose() => logs.Dispose();

    [Fact]
    public void The_shipped_sign_in_table_has_a_paying_prize_for_each_of_the_seven_days_in_both_modes()
    {
        var table = SignInConfigTable.Load();
        foreach (var days in new[] { table.P_PlayerSigninReward, table.N_PlayerSigninReward })
        {
            Assert.Equal(SignInConfigTable.Days, days.Count);
            Assert.All(days, d => Assert.Contains(d.type, new[] { 6, 12 }));
            Assert.All(days, d => Assert.True(d.num > 0));
        }
        // Coins only while the cash layer is closed.
        Assert.All(table.N_PlayerSigninReward, d => Assert.Equal(6, d.type));
        Assert.Equal(0, logs.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void The_shipped_turntable_table_fills_the_eight_sectors_with_odds_that_cover_every_draw()
    {
        var table = TurnTableConfigTable.Load();
        foreach (var sectors in new[] { table.P_PlayerTurnTable, table.N_PlayerTurnTable })
        {
            Assert.Equal(TurnTableConfigTable.Sectors, sectors.Count);
            // The eight odds are shares of 100, so a smaller sum would leave some draws without a
            // sector.
            Assert.Equal(100, sectors.Sum(s => s.odds));
            Assert.All(sectors, s => Assert.Contains(s.type, new[] { 1, 2, 3, 4, 6, 12 }));
        }
        Assert.DoesNotContain(table.N_PlayerTurnTable, s => s.type == 12);
        Assert.Equal(0, logs.Count(LogLevel.Error, ""));
    }

    [Theory]
    [InlineData(null, "not found")]
    [InlineData("", "is not a sign-in table")]
    [InlineData("[1, 2]", "is not a sign-in table")]
    [InlineData("""{"P_PlayerSigninReward": "x"}""", "is not a sign-in table")]
    [InlineData("null", "is not a sign-in table")]
    [InlineData("""{"P_PlayerSigninReward": [{"type": 6, "num": 5}]}""", "P_PlayerSigninReward has 1 days of 7")]
    public void A_damaged_sign_in_table_reads_as_short_lists_with_an_error_line(string? text, string error)
    {
        // Parse has to return normally for every row, null included. The last row lacks the N list
        // as well, but the fragment counted names the P list, so exactly one line matches.
        var table = SignInConfigTable.Parse(text);
        Assert.NotNull(table.P_PlayerSigninReward);
        Assert.NotNull(table.N_PlayerSigninReward);
        Assert.Equal(1, logs.Count(LogLevel.Error, error));
    }

    [Fact]
    public void A_null_day_or_sector_keeps_its_place_and_pays_nothing_and_extra_sectors_are_left_off_the_wheel()
    {
        var days = SignInConfigTable.Parse("""{"P_PlayerSigninReward": [{"type": 6, "num": 5}, null, {"type": 12, "num": 1}]}""");
        // The null day becomes an entry of type 0 in second place. Dropping it would move the type
        // 12 prize from day three to day two.
        Assert.Equal([6, 0, 12], days.P_PlayerSigninReward.Select(d => d.type));

        var sectors = string.Join(", ", Enumerable.Repeat("""{"type": 6, "odds": 10}""", 7));
        // One null, seven equal sectors and one of type 12 make nine entries. The first eight are
        // kept, so the null stays at index 0 and the type 12 entry is the one cut.
        var wheel = TurnTableConfigTable.Parse("""{"N_PlayerTurnTable": [null, """ + sectors + """, {"type": 12, "odds": 30}]}""");
        Assert.Equal(8, wheel.N_PlayerTurnTable.Count);
        Assert.Equal(0, wheel.N_PlayerTurnTable[0].odds);
        Assert.DoesNotContain(wheel.N_PlayerTurnTable, s => s.type == 12);
        Assert.Equal(1, logs.Count(LogLevel.Error, "has 9 sectors"));
    }
}
