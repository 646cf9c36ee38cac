/*
 * Tests how FilePreferences copes with a damaged file it cannot rename, with unusual float values
 * and with writes that keep failing. Faults are injected through a PreferenceFiles subclass and
 * through the OpenTemp hook, and time comes from a ManualClock. Each test works on a file in its
 * own temporary folder and checks results by opening a new store on it.
 */
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;

namespace Bubbles.Engine.Tests.Preferences;

[Collection("World")]
public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share a folder; Dispose
    /// removes it with all that was written.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("prefs").FullName;
    private string FilePath => Path.Combine(_dir, "preferences.json");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>A file layer that cannot move the damaged file aside (a folder the player may write files in but not rename in).</summary>
    private sealed class NoMoveAside : PreferenceFiles
    {
        /// <summary>
        /// Shows the test that a move aside was really attempted and refused.
        /// </summary>
        public int Refused;

        public override void Move(string from, string to, bool overwrite = false)
        {
            // Only moves to a ".corrupt-" name are refused. Other moves go through, so a later
            // Save can still do its work.
            if (to.Contains(".corrupt-", StringComparison.Ordinal))
            {
                Refused++;
                throw new UnauthorizedAccessException($"Access to the path '{to}' is denied.");
            }
            base.Move(from, to, overwrite);
        }
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_reported_and_never_becomes_the_backup()
    {
        // The backup is whole and holds level 3; the main file breaks off before its value.
        File.WriteAllText(FilePath + ".bak", "{\"format\":1,\"int\":{\"level\":3}}");
        File.WriteAllText(FilePath, "{\"format\":1,\"int\":{\"level\":");
        var files = new NoMoveAside();
        var logs = new List<LogEntry>();
        Log.SetMainThread();
        Action<LogEntry> listen = logs.Add;
        Log.MessageReceived += listen;
        FilePreferences p;
        try
        {
            p = new FilePreferences(FilePath, null, null, files);
            // Delivers entries still pending while the listener is attached. The listener is then
            // removed even on failure, because Log is static and outlives the test.
            Log.DrainPending();
        }
        finally { Log.MessageReceived -= listen; }

        Assert.True(files.Refused > 0);
        Assert.Equal(3, p.GetInt("level"));
        // One entry has to tell both facts, the refused move and the restored backup, with no
        // second warning beside it.
        var line = Assert.Single(logs, e => e.Level >= LogLevel.Warning);
        Assert.Contains("could not be moved aside", line.Message, StringComparison.Ordinal);
        Assert.Contains("restored the backup copy", line.Message, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));

        // The next write replaces the damaged file; the good backup stays the backup.
        p.SetInt("level", 4);
        p.Save();
        Assert.False(p.IsDirty);
        Assert.Equal(4, new FilePreferences(FilePath).GetInt("level"));
        // Had the save rotated the damaged file as usual, the good copy with level 3 would be
        // lost.
        Assert.Equal(3, ReadBackup());

        // From then on the file is whole again and writes go on as usual: the last good file becomes the backup.
        p.SetInt("level", 5);
        p.Save();
        Assert.Equal(4, ReadBackup());
    }

    /// <summary>
    /// Reads the backup through a copy under another name, so that opening a store cannot rename or
    /// change the real one. It gives -1 if the key is missing. The copy's own ".bak" is deleted as
    /// well; File.Delete accepts a file that does not exist.
    /// </summary>
    private int ReadBackup()
    {
        var copy = Path.Combine(_dir, "backup-check.json");
        File.Copy(FilePath + ".bak", copy, overwrite: true);
        try { return new FilePreferences(copy).GetInt("level", -1); }
        finally
        {
            File.Delete(copy);
            File.Delete(copy + ".bak");
        }
    }

    /// <summary>
    /// JSON has no number for NaN or the infinities, so one such value could spoil the whole file
    /// and the other keys with it.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.MaxValue)]
    [InlineData(-0.1f)]
    public void A_float_of_any_value_is_stored_and_loaded_with_the_others_intact(float value)
    {
        var p = new FilePreferences(FilePath);
        p.SetFloat("odd", value);
        p.SetFloat("volume", 0.5f);
        p.SetInt("level", 9);
        p.Save();
        Assert.False(p.IsDirty);

        var q = new FilePreferences(FilePath);
        // Assert.Equal treats NaN as equal to NaN, and the default 1234 would reveal a value that
        // was lost.
        Assert.Equal(value, q.GetFloat("odd", 1234f));
        Assert.Equal(0.5f, q.GetFloat("volume"));
        Assert.Equal(9, q.GetInt("level"));
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
    }

    [Fact]
    public void A_failed_write_is_tried_again_every_30_seconds_not_every_frame()
    {
        var clock = new ManualClock();
        var p = new FilePreferences(FilePath, clock, TimeSpan.FromSeconds(1));
        var attempts = new List<double>();
        var start = clock.GetUtcNow();
        p.OpenTemp = _ =>
        {
            attempts.Add((clock.GetUtcNow() - start).TotalSeconds);
            throw new IOException("disk full");
        };
        p.SetInt("level", 2);
        // Frames of 100 ms for 95 s.
        for (var i = 0; i < 950; i++)
        {
            clock.Advance(TimeSpan.FromMilliseconds(100));
            p.Tick();
        }
        Assert.Equal(TimeSpan.FromSeconds(30), FilePreferences.RetryDelay);
        // The first attempt comes after the one-second delay, the others 30 seconds apart. The
        // next would fall at 121 s, past the 95 s simulated.
        Assert.Equal([1.0, 31.0, 61.0, 91.0], attempts.Select(a => Math.Round(a, 1)));
        Assert.True(p.IsDirty);
        Log.DrainPending();
    }
}
