/*
 * Simulates a disk that runs out of space and checks that logging and preferences survive it and
 * recover. A shared Disk object holds the fault switches; the streams it wraps consult them at the
 * moment of a write, flush or close, so a test can fill or empty the disk under files that are
 * already open. FileLogSink gets the wrapper as a function and FilePreferences gets it through
 * DiskFiles. The long test goes through working, full, recovered and full-at-quit phases in one
 * world, and the short one cuts a single line in half.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Hosting;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;

namespace Bubbles.Engine.Tests;

/// <summary>A disk that fills up under a running world: the log and the preferences lose lines, never the game.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "bubbles-full-disk-tests", Guid.NewGuid().ToString("N"));
    private readonly Disk disk = new();

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_full_disk_is_reported_once_per_file_the_world_steps_on_writing_resumes_and_quitting_throws_nothing()
    {
        var clock = new ManualClock();
        var logPath = Path.Combine(dir, "logs", "game.log");
        var prefsPath = Path.Combine(dir, "config", "preferences.json");
        var lines = new List<LogEntry>();
        // This sink keeps entries in memory, so the reports about the failing files can be read
        // although the file log cannot take them.
        var capture = new Capture(lines);
        Log.SetMainThread();
        Log.AddSink(capture);
        var sink = new FileLogSink(logPath, disk.Wrap);
        Log.AddSink(sink);
        // Half a second passes per frame against a delay of one second, so the loop gives the
        // preferences many chances to write and fail, not just one.
        var prefs = new FilePreferences(prefsPath, clock, TimeSpan.FromSeconds(1), new DiskFiles(disk));
        var host = new HeadlessHost(new World(prefs));
        var counter = new GameObject("counter").AddComponent<Counter>();
        try
        {
            Log.Info("before the disk filled");
            disk.Full = true;
            // 600 frames of half a second make 300 seconds of full disk, with a new preference
            // value and a new log line in each.
            for (var frame = 0; frame < 600; frame++)
            {
                prefs.SetInt("score", frame);
                Log.Info("frame " + frame);
                clock.Advance(TimeSpan.FromSeconds(0.5));
                host.Step();
            }
            Assert.True(counter.Updates >= 599);
            // Assert.Single fails on none as well as on two, so it demands a report and forbids
            // repeating it while the failure lasts.
            Assert.Single(lines, e => e.Message.StartsWith($"Log file {logPath} cannot be written", StringComparison.Ordinal));
            Assert.Single(lines, e => e.Message.StartsWith($"Preferences cannot be written to {prefsPath}", StringComparison.Ordinal));
            // The 600 frame lines are all lost. The bound is a minimum, since reports logged
            // during the loop can be lost in the same way.
            Assert.True(sink.DroppedLines >= 600);
            // The failed writes must not cost the value in memory: the last frame set 599.
            Assert.Equal(599, prefs.GetInt("score"));

            // Space comes back: the next line and the next retry get through.
            disk.Full = false;
            Log.Info("after the disk had room again");
            // After a failed write the next attempt waits for RetryDelay, so the clock has to move
            // that far before the step can save.
            clock.Advance(FilePreferences.RetryDelay);
            host.Step();
            Assert.False(prefs.IsDirty);
            Assert.Equal(599, new FilePreferences(prefsPath).GetInt("score"));
            // The count returns to 0 once the sink has written its summary of the lost lines,
            // which comes just before the first line that gets through.
            Assert.Equal(0, sink.DroppedLines);

            // Full again at quit: the pending write and the closing file are dropped quietly.
            prefs.SetInt("score", 1000);
            disk.Full = true;
            Log.Info("lost at quit");
        }
        finally
        {
            // The host goes first, while both sinks still listen to what its closing logs. The
            // file sink is taken out of the log before it is disposed, so no line is sent to a
            // closed file. The disk is still full here, so an exception escaping from either close
            // would fail the test.
            host.Dispose();
            Log.RemoveSink(sink);
            sink.Dispose();
            Log.RemoveSink(capture);
        }
        var text = File.ReadAllText(logPath);
        Assert.Contains("before the disk filled", text, StringComparison.Ordinal);
        // The expected order is the summary with the number of lost lines, directly followed by
        // the line that triggered it.
        Assert.Matches(@"Warning \d+ log lines could not be written \(No space left on device\); writing again\n[^\n]+ Info after the disk had room again\n", text);
        Assert.DoesNotContain("frame 5", text, StringComparison.Ordinal);
        Assert.Equal(599, new FilePreferences(prefsPath).GetInt("score"));
    }

    [Fact]
    public void A_line_cut_short_by_the_full_disk_is_written_over_by_the_next_one()
    {
        var path = Path.Combine(dir, "game.log");
        using (var sink = new FileLogSink(path, disk.Wrap))
        {
            sink.Write(new LogEntry(LogLevel.Info, "first", "", DateTimeOffset.Now));
            // Less room than the line needs: 10 bytes reach the file before the write fails.
            disk.RoomLeft = 10;
            sink.Write(new LogEntry(LogLevel.Info, "half of this line fits", "", DateTimeOffset.Now));
            disk.RoomLeft = null;
            sink.Write(new LogEntry(LogLevel.Info, "third", "", DateTimeOffset.Now));
        }
        var lines = File.ReadAllLines(path);
        // Three lines and not four: the fragment is gone, and the summary for the one lost line
        // stands in its place.
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("Info first", lines[0], StringComparison.Ordinal);
        Assert.Contains("1 log lines could not be written", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("Info third", lines[2], StringComparison.Ordinal);
    }

    private sealed class Counter : Component
    {
        public int Updates;

        protected override void Update() => Updates++;
    }

    private sealed class Capture(List<LogEntry> lines) : ILogSink
    {
        public void Write(LogEntry entry) => lines.Add(entry);
    }

    /// <summary>A disk that can be full (every write and flush fails) or have a few bytes of room left.</summary>
    private sealed class Disk
    {
        /// <summary>
        /// Read anew by a wrapped stream at each write, flush and close, so setting it takes effect
        /// on open files too. RoomLeft is null when there is no limit.
        /// </summary>
        public bool Full;
        public int? RoomLeft;

        public Stream Wrap(Stream file) => new DiskStream(this, file);
    }

    private sealed class DiskFiles(Disk disk) : PreferenceFiles
    {
        /// <summary>
        /// Replaces only the opening of the temporary file, so saving preferences meets the
        /// simulated disk while the other file steps are inherited.
        /// </summary>
        public override Stream OpenTemp(string path) => disk.Wrap(base.OpenTemp(path));
    }

    /// <summary>Writes through to the file until the disk is full; a cut-short write puts its first bytes down, like the system.</summary>
    private sealed class DiskStream(Disk disk, Stream inner) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => inner.CanSeek;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }
        public override void Flush()
        {
            if (disk.Full) throw new IOException("No space left on device");
            inner.Flush();
        }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => inner.SetLength(value);
        /// <summary>
        /// The one write override is enough, because Stream passes span and single-byte writes on
        /// to it by default.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.Full) throw new IOException("No space left on device");
            if (disk.RoomLeft is { } room && room < count)
            {
                // Puts the position back to where the write began, so the partial bytes lie after
                // it. With 10 bytes of room and 40 to write, 10 are stored, the position does not
                // move and the next write covers them.
                var at = inner.Position;
                inner.Write(buffer, offset, room);
                inner.Position = at;
                disk.RoomLeft = 0;
                throw new IOException("No space left on device");
            }
            inner.Write(buffer, offset, count);
        }
        protected override void Dispose(bool disposing)
        {
            if (disposing)
            {
                // The real file is closed before the exception, so its handle is released and the
                // test folder can be deleted even when closing fails.
                inner.Dispose();
                if (disk.Full) throw new IOException("No space left on device");
            }
            base.Dispose(disposing);
        }
    }
}
