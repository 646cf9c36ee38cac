/*
 * Tests the file format and the safety of FilePreferences: round trips, delayed and interrupted
 * writes, damaged or blocked files, file permissions and culture. The usual path is to fill a
 * store, save it, spoil something on disk or in the OpenTemp hook, and open a second store to see
 * what it makes of that. Two saves in a row leave the earlier values in the backup, which several
 * tests rely on. Sink captures log entries and FailingStream breaks off a write partway.
 */
using System.Globalization;
using System.Text;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;

namespace Bubbles.Engine.Tests;

[Collection("World")]
public sealed class PreferencesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs").FullName;
    private string FilePath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_round_trip_through_the_file_and_kinds_stay_apart()
    {
        var p = new FilePreferences(FilePath);
        p.SetInt("GoldCoin", 120);
        p.SetFloat("volume", 0.25f);
        p.SetString("money", "12.5");
        p.SetInt("money2", 1);
        p.SetString("money2", "x");
        p.Save();

        var q = new FilePreferences(FilePath);
        Assert.Equal(120, q.GetInt("GoldCoin"));
        Assert.Equal(0.25f, q.GetFloat("volume"));
        Assert.Equal("12.5", q.GetString("money"));
        // Writing money2 as a string removed its int value, so the int read falls back to 0.
        Assert.Equal(0, q.GetInt("money2"));
        Assert.Equal("x", q.GetString("money2"));
        Assert.Equal(7, q.GetInt("absent", 7));
        Assert.False(q.HasKey("absent"));
        q.DeleteKey("GoldCoin");
        Assert.False(q.HasKey("GoldCoin"));
    }

    [Fact]
    public void Writes_wait_for_the_debounce_and_the_previous_file_becomes_the_backup()
    {
        var clock = new ManualClock();
        var p = new FilePreferences(FilePath, clock);
        p.SetInt("a", 1);
        // No time has passed since the change, so this tick must not write yet.
        p.Tick();
        Assert.False(File.Exists(FilePath));
        // Two seconds are enough for the delay the store uses when none is given.
        clock.Advance(TimeSpan.FromSeconds(2));
        p.Tick();
        Assert.True(File.Exists(FilePath));
        p.SetInt("a", 2);
        // Save writes at once without waiting for the clock, and the file with a = 1 moves to the
        // backup.
        p.Save();
        Assert.Equal(1, new FilePreferences(p.BackupPath + "-copy-absent").GetInt("a", 1));
        // Compares raw text, including the space after the colon, so a change in the JSON layout
        // would fail here.
        Assert.Contains("\"a\": 1", File.ReadAllText(p.BackupPath));
        Assert.Contains("\"a\": 2", File.ReadAllText(FilePath));
    }

    [Fact]
    public void An_interrupted_write_leaves_the_old_file_whole()
    {
        var p = new FilePreferences(FilePath);
        p.SetString("money", "10");
        p.Save();
        var before = File.ReadAllBytes(FilePath);

        p.SetString("money", "99");
        // The stream takes ten bytes and then throws, as a full disk would. They go to a separate
        // temporary path, so the real file is not touched.
        p.OpenTemp = path => new FailingStream(new FileStream(path, FileMode.Create), failAfter: 10);
        p.Save();
        Assert.Equal(before, File.ReadAllBytes(FilePath));
        // Save does not pass the exception on; the change stays marked as unsaved so that it can
        // be written later.
        Assert.True(p.IsDirty);
        Assert.Equal("10", new FilePreferences(FilePath).GetString("money"));
    }

    /// <summary>
    /// Contents that must be treated as damage. The repeated key and the wrong kind are well-formed
    /// JSON syntax, so a successful parse alone does not make a file acceptable.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "empty", [] },
        { "truncated", Encoding.UTF8.GetBytes("{\"format\":1,\"int\":{\"GoldCoin\":5") },
        { "not json", Encoding.UTF8.GetBytes("hello, world") },
        { "all NUL", new byte[64] },
        { "repeated key", Encoding.UTF8.GetBytes("{\"format\":1,\"int\":{\"level\":5,\"level\":6}}") },
        { "wrong kind", Encoding.UTF8.GetBytes("{\"format\":1,\"int\":{\"level\":\"five\"}}") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_moved_aside_and_the_backup_or_defaults_used(string what, byte[] content)
    {
        // The label only names the case in the test results.
        _ = what;
        var p = new FilePreferences(FilePath);
        p.SetInt("level", 3);
        p.Save();
        p.SetInt("level", 4);
        p.Save();
        // The backup holds level 3 at this point and the main file 4; only the main file is
        // spoiled.
        File.WriteAllBytes(FilePath, content);

        var restored = new FilePreferences(FilePath);
        Assert.Equal(3, restored.GetInt("level"));
        Assert.Single(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));

        // With both files damaged there is nothing to restore, so the caller's default of 1 must
        // come back.
        File.WriteAllBytes(FilePath, content);
        File.WriteAllBytes(restored.BackupPath, content);
        var fresh = new FilePreferences(FilePath);
        Assert.Equal(1, fresh.GetInt("level", 1));
    }

    /// <summary>
    /// The three leading bytes are the UTF-8 byte order mark. In front of good JSON they must not
    /// send the file down the path for damaged ones.
    /// </summary>
    [Fact]
    public void A_file_that_starts_with_a_byte_order_mark_is_read_as_it_is()
    {
        File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"format\":1,\"int\":{\"level\":7}}")]);
        Assert.Equal(7, new FilePreferences(FilePath).GetInt("level"));
        Assert.Empty(Directory.GetFiles(_dir, "preferences.json.corrupt-*"));
    }

    [Fact]
    public void Two_damaged_starts_in_the_same_second_keep_both_copies()
    {
        // The clock is never advanced, so both damaged files are found at the same instant and a
        // name built from the time alone would collide.
        var clock = new ManualClock();
        File.WriteAllText(FilePath, "first");
        _ = new FilePreferences(FilePath, clock);
        File.WriteAllText(FilePath, "second");
        _ = new FilePreferences(FilePath, clock);

        // Sorted because GetFiles promises no order.
        var copies = Directory.GetFiles(_dir, "preferences.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], copies);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_reported_once_and_the_values_stay_in_memory()
    {
        var clock = new ManualClock();
        var p = new FilePreferences(FilePath, clock);
        p.SetInt("level", 3);
        p.Save();
        p.SetInt("level", 5);
        p.Save();
        File.Delete(FilePath);
        // A folder now stands where the file should be, so the store can neither read it nor
        // replace it; level 3 comes from the backup.
        Directory.CreateDirectory(FilePath);
        using var logs = new Sink();

        var q = new FilePreferences(FilePath, clock);
        Assert.Equal(3, q.GetInt("level"));
        q.SetInt("level", 4);
        // 200 seconds leave room for several retries at the 30-second interval, yet only one entry
        // may name the path.
        for (var i = 0; i < 200; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            q.Tick();
        }
        Log.DrainPending();

        Assert.Equal(4, q.GetInt("level"));
        Assert.True(q.IsDirty);
        var line = Assert.Single(logs.Entries, e => e.Message.Contains(FilePath, StringComparison.Ordinal));
        Assert.Contains("is a folder", line.Message, StringComparison.Ordinal);
        // The folder is not the store's to remove or rename, so it must still be there.
        Assert.True(Directory.Exists(FilePath));
    }

    [Fact]
    public void A_write_that_failed_is_reported_once_and_succeeds_later()
    {
        var clock = new ManualClock();
        var p = new FilePreferences(FilePath, clock);
        using var logs = new Sink();
        p.SetInt("level", 2);
        p.OpenTemp = _ => throw new UnauthorizedAccessException("read-only folder");
        // The write fails more than once in these 100 seconds, while the last assert allows a
        // single error entry.
        for (var i = 0; i < 100; i++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            p.Tick();
        }
        p.OpenTemp = path => new FileStream(path, FileMode.Create);
        // A full retry delay ensures that the next attempt is due, whenever the last one failed.
        clock.Advance(FilePreferences.RetryDelay);
        p.Tick();
        Log.DrainPending();

        Assert.False(p.IsDirty);
        Assert.Equal(2, new FilePreferences(FilePath).GetInt("level"));
        Assert.Single(logs.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The old file starts out readable by group and others and later becomes the backup, so its
    /// mode has to be narrowed too, not just that of the new file. Unix modes do not exist on
    /// Windows, where the test ends at once.
    /// </summary>
    [Fact]
    public void The_file_and_its_backup_are_readable_by_their_owner_only()
    {
        if (OperatingSystem.IsWindows()) return;
        File.WriteAllText(FilePath, "{\"format\":1,\"int\":{\"level\":1}}");
        File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        var p = new FilePreferences(FilePath);
        p.SetInt("level", 2);
        p.Save();

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(p.BackupPath));
    }

    [Fact]
    public void Number_text_round_trips_under_a_comma_decimal_culture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German formatting writes 12.5 as "12,5", which would break JSON numbers if the store
            // used the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            var p = new FilePreferences(FilePath);
            p.SetFloat("rate", 12.5f);
            p.SetString("money", 12.5m.ToString(CultureInfo.InvariantCulture));
            p.Save();
            var q = new FilePreferences(FilePath);
            Assert.Equal(12.5f, q.GetFloat("rate"));
            Assert.Equal(12.5m, decimal.Parse(q.GetString("money"), CultureInfo.InvariantCulture));
            // Must take effect on a thread whose culture is already set to German; the next line
            // formats without naming a culture.
            Bubbles.Engine.Core.EngineCulture.UseInvariant();
            Assert.Equal("12.5", 12.5.ToString());
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Registers itself with the static Log on construction, so it must be disposed or it would go
    /// on collecting entries from later tests.
    /// </summary>
    private sealed class Sink : ILogSink, IDisposable
    {
        private readonly List<LogEntry> _entries = [];

        public Sink()
        {
            Log.SetMainThread();
            Log.AddSink(this);
        }

        /// <summary>
        /// Returns a copy made under the lock, so a caller can go through it while Write adds more.
        /// </summary>
        public IReadOnlyList<LogEntry> Entries { get { lock (_entries) return [.. _entries]; } }

        public void Write(LogEntry entry) { lock (_entries) _entries.Add(entry); }

        public void Dispose() => Log.RemoveSink(this);
    }

    /// <summary>
    /// A write-only stream that passes on the first failAfter bytes to the inner stream and then
    /// fails, leaving a partly written file behind.
    /// </summary>
    private sealed class FailingStream(Stream inner, int failAfter) : Stream
    {
        private int _written;
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush() => inner.Flush();
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => inner.SetLength(value);
        public override void Write(byte[] buffer, int offset, int count)
        {
            // With failAfter 10, a first write of 64 bytes gives n = 10: ten bytes are passed on
            // and the call throws. A further write of 5 gives n = 0 and throws without writing.
            var n = Math.Min(count, failAfter - _written);
            inner.Write(buffer, offset, Math.Max(0, n));
            _written += Math.Max(0, n);
            if (n < count) throw new IOException("disk full");
        }
        /// <summary>
        /// Closes the inner file as well, so its handle does not stay open after the failed write.
        /// </summary>
        protected override void Dispose(bool disposing) { if (disposing) inner.Dispose(); base.Dispose(disposing); }
    }
}
