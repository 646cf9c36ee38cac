/*
 * Checks the stored state directly with SQL beside what the server answers. One test follows the
 * running total of a player's ledger changes and the daily cap that reads it, and one asks SQLite
 * for the plan of a delete. The last turns a current state file back into an older one while no
 * server has it open, then starts a server on it and checks what the migration filled in. Dates
 * come from a manual clock, so the day keys in the rows are known in advance.
 */
namespace Bubbles.RewardServer.Tests;

/// <summary>What the state keeps beside the rows (running totals, expiries, indexes), on a new and on an older state file.</summary>
public sealed class SchemaTests
{
    /// <summary>
    /// The coin code and the remark are the same throughout; the tests vary the balance and the
    /// amount.
    /// </summary>
    private static object Change(string sysCode, decimal amount) => new { data = new { sysCode, coinCode = "10220", remark = "add score", amount } };

    private const string Add = "/api/user/coin/addUserScore";

    /// <summary>
    /// Four changes of 2.5 fill the cap of 10 exactly, so even 0.01 more is refused.
    /// </summary>
    [Fact]
    public async Task APlayersLedgerChangesKeepOneRunningTotalPerDayAndTheCapReadsIt()
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        await using var server = await TestServer.StartAsync(s => s.Ledger.PlayerMaxPerDay = 10m, clock: clock);
        var token = await server.LoginAsync();
        for (var i = 0; i < 4; i++) TestServer.Ok(await server.PostAsync(TestServer.Coin, Add, token, Change("B", 2.5m)));
        // A subtraction counts towards the cap as well, so this is refused though the balance
        // would cover it.
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Coin, "/api/user/coin/subUserScore", token, Change("B", 0.01m))));
        Assert.Equal(["B|2026-12-30|10.0"], StateDb.Rows(server.Directory, "SELECT sys_code, day, total FROM ledger_days"));

        // The cap is the kept total: lowering it there by hand lets that much through again, whatever the rows say.
        StateDb.Execute(server.Directory, "UPDATE ledger_days SET total = '7.5'");
        TestServer.Ok(await server.PostAsync(TestServer.Coin, Add, token, Change("B", 2.5m)));
        Assert.Equal(429, TestServer.Code(await server.PostAsync(TestServer.Coin, Add, token, Change("B", 0.01m))));

        clock.Advance(TimeSpan.FromDays(1));
        TestServer.Ok(await server.PostAsync(TestServer.Coin, Add, token, Change("B", 10m)));
        // A new day gets its own row and the old one stays. Totals are stored as text with the
        // scale of the sum, hence 10.0 from 2.5s and plain 10 from one change.
        Assert.Equal(["2026-12-30|10.0", "2026-12-31|10"], StateDb.Rows(server.Directory, "SELECT day, total FROM ledger_days ORDER BY day"));
    }

    [Fact]
    public async Task TheKeptAnswersPurgeFindsOldAnswersByAnIndex()
    {
        await using var server = await TestServer.StartAsync();
        // EXPLAIN QUERY PLAN returns the plan and deletes nothing, so the index is tested without
        // any rows.
        var plan = string.Join(" ", StateDb.Rows(server.Directory, "EXPLAIN QUERY PLAN DELETE FROM applied_requests WHERE created_ms < 1"));
        Assert.Contains("USING COVERING INDEX applied_requests_by_age", plan);
    }

    [Fact]
    public async Task AnOlderStateFileIsMigratedWithItsTokensTheDaysTotalsAndTheIndex()
    {
        // Two servers run one after the other on this directory, so the test owns it and deletes
        // it at the end, also on failure.
        var dir = TestServer.NewDirectory();
        var clock = new ManualClock(new DateTimeOffset(2026, 12, 30, 10, 0, 0, TimeSpan.Zero));
        try
        {
            string token;
            // The block ends the first server before the file is altered below.
            await using (var first = await TestServer.StartAsync(s => s.SessionHours = 5, dir, clock))
            {
                token = await first.LoginAsync();
                for (var i = 0; i < 9; i++) TestServer.Ok(await first.PostAsync(TestServer.Coin, Add, token, Change("B", 1000m)));
                TestServer.Ok(await first.PostAsHostAsync(TestServer.Coin, Add, token, Change("B", 5000m)));
            }
            // Back to what version 2 left: no expiries, no totals, no index.
            StateDb.Execute(dir, """
                DROP TABLE ledger_days;
                DROP INDEX applied_requests_by_age;
                ALTER TABLE tokens DROP COLUMN expires_ms;
                PRAGMA user_version = 2;
                """);

            // Four hours lead to 14:00 of the same day, so the migrated total still counts, and
            // the token has an hour left.
            clock.Advance(TimeSpan.FromHours(4));
            await using var second = await TestServer.StartAsync(directory: dir, clock: clock);
            Assert.Equal(["3"], StateDb.Rows(dir, "PRAGMA user_version"));
            // The host's 5000 is not the player's: 9000 of the player's day are used.
            Assert.Equal(["B|9000"], StateDb.Rows(dir, "SELECT sys_code, total FROM ledger_days"));
            // 9000 and 999.99 make 9999.99. Then 0.02 would pass 10000 and is refused, while 0.01
            // reaches it exactly and is taken.
            TestServer.Ok(await second.PostAsync(TestServer.Coin, Add, token, Change("B", 999.99m)));
            Assert.Equal(429, TestServer.Code(await second.PostAsync(TestServer.Coin, Add, token, Change("B", 0.02m))));
            TestServer.Ok(await second.PostAsync(TestServer.Coin, Add, token, Change("B", 0.01m)));
            Assert.Contains("USING COVERING INDEX applied_requests_by_age",
                string.Join(" ", StateDb.Rows(dir, "EXPLAIN QUERY PLAN DELETE FROM applied_requests WHERE created_ms < 1")));

            // An older token gets the lifetime in force when it was migrated (5 hours) from its login.
            clock.Advance(TimeSpan.FromHours(1));
            // Four hours and one make five since the login, and a token is refused from that very
            // moment.
            Assert.Equal(401, TestServer.Code(await second.PostAsync(TestServer.Coin, "/api/coin/config/getCoinConfigList", token)));
        }
        finally
        {
            TestServer.DeleteDirectory(dir);
        }
    }
}
