/*
 * Drives a RewardStore into SQLite's "full" error without filling a real disk, and checks the log
 * lines it hands to lines.Add. A page limit makes three writes fail, then the limit is lifted and
 * two writes succeed. Each message must turn up once in spite of the repeats, so the store has to
 * log the change of state rather than each failure.
 */
using Bubbles.RewardServer.State;
using Microsoft.Data.Sqlite;

namespace Bubbles.RewardServer.Tests;

public sealed class FullDiskTests
{
    [Fact]
    public void A_state_that_cannot_grow_is_reported_once_and_again_once_it_is_written()
    {
        var directory = TestServer.NewDirectory();
        var lines = new List<string>();
        try
        {
            using (var store = new RewardStore(directory, 3_600_000, lines.Add, TimeProvider.System))
            {
                store.Run(db => db.Execute("CREATE TABLE filler(b BLOB)"));
                // SQLite refuses to grow the file past its page limit just as it refuses on a full disk.
                var pages = store.Run(db => db.Scalar<long>("PRAGMA page_count"));
                // With the limit equal to the present page count, an insert that needs new pages
                // must fail. The limit belongs to the open connection and not to the file, so it
                // is set through the store itself.
                store.Run(db => db.Scalar<long>($"PRAGMA max_page_count = {pages}"));

                for (var i = 0; i < 3; i++)
                {
                    var e = Assert.Throws<SqliteException>(() => store.Run(db => db.Execute("INSERT INTO filler VALUES (randomblob(200000))")));
                    // 13 is SQLITE_FULL, the code a full disk gives as well.
                    Assert.Equal(13, e.SqliteErrorCode);
                }
                // Reading still works, and says nothing of the disk.
                Assert.Equal(0, store.Run(db => db.Scalar<long>("SELECT count(*) FROM filler")));
                Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
                Assert.DoesNotContain(lines, l => l.Contains("written again", StringComparison.Ordinal));

                store.Run(db => db.Scalar<long>("PRAGMA max_page_count = 1000000"));
                // The first successful write ends the failing spell and brings the "written again"
                // line; the second must add no other.
                store.Run(db => db.Execute("INSERT INTO filler VALUES (randomblob(200000))"));
                store.Run(db => db.Execute("INSERT INTO filler VALUES (randomblob(10))"));
            }
            Assert.Single(lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
            Assert.Single(lines, l => l.Contains($"{RewardStore.FileName} is written again", StringComparison.Ordinal));
        }
        finally
        {
            TestServer.DeleteDirectory(directory);
        }
    }
}
