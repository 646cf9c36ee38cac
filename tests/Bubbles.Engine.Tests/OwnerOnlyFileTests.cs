/*
 * Checks that folders, preferences, logs and the data folder lock are created with, or narrowed
 * to, modes that only the user can use, and that one holder at a time owns a data folder. Each
 * test works in its own temporary folder, which Dispose deletes. The umask test opens Umask around
 * the code under test and reads the modes afterwards, while WatchingFiles catches the temporary
 * files, which are gone by then. The lock tests go through DataFolderLock.TryTake, whose taken
 * lock must be disposed before the folder can be taken again. Tests that need Unix modes or the
 * flock command return early on other systems.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Storage;

namespace Bubbles.Engine.Tests;

/// <summary>
/// The game's folders and files are its user's alone whatever the umask, and one game holds a data folder. The
/// umask is the process's, so the tests that change it run one at a time.
/// </summary>
[Collection(nameof(UmaskCollection))]
public sealed class OwnerOnlyFileTests : IDisposable
{
    /// <summary>
    /// Octal 600: the owner reads and writes, while group and others get nothing.
    /// </summary>
    private const UnixFileMode File600 = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Folder700 = File600 | UnixFileMode.UserExecute;
    private const UnixFileMode Open644 = File600 | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the fresh GUID keeps tests out of
    /// each other's files. The folder is not created here, so that code under test can create it
    /// and have its mode checked.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "bubbles-mode-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that returned early never made the folder. The DirectoryNotFoundException that
        // follows is an IOException, so it is swallowed here too.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Under_umask_000_new_folders_and_files_are_the_users_only()
    {
        if (OperatingSystem.IsWindows()) return;
        var config = Path.Combine(dir, "config");
        var logs = Path.Combine(dir, "data", "logs");
        var seen = new List<(string Path, UnixFileMode Mode)>();
        // With a umask of 0 nothing is masked off, so the modes found later come only from what
        // the code asked for. Under a common 022 or 077 umask, a missing mode argument could go
        // unnoticed.
        using (Umask.Open())
        {
            // The temporary file has its mode before the first byte goes in.
            var prefs = new FilePreferences(Path.Combine(config, "preferences.json"), null, null, new WatchingFiles(seen));
            // Two saves open two temporary files, which gives the two .tmp entries counted below.
            prefs.SetInt("level", 1);
            prefs.Save();
            prefs.SetInt("level", 2);
            prefs.Save();
            using (var sink = new FileLogSink(Path.Combine(logs, "bubbles.log")))
            {
                // The mode is read before the first write, so a file opened wide and narrowed
                // later would be caught.
                seen.Add((sink.Path, File.GetUnixFileMode(sink.Path)));
                sink.Write(new LogEntry(LogLevel.Info, "a line", "", DateTimeOffset.Now));
            }
            // The lock is taken inside the umask block because taking it creates bubbles.lock.
            // That file outlives the dispose, as its mode is read further down.
            Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(Path.Combine(dir, "data"), out var taken, out _));
            taken!.Dispose();
            OwnerOnlyFiles.WriteAtomically(Path.Combine(dir, "data", "first-frame-pictures.txt"), "a.png\n"u8);
        }

        Assert.All(seen, s => Assert.Equal(File600, s.Mode));
        Assert.Equal(2, seen.Count(s => s.Path.EndsWith(".tmp", StringComparison.Ordinal)));
        // The list includes dir and data, which are only parents of the folders asked for, so each
        // level created on the way must be 700 as well.
        foreach (var folder in new[] { dir, config, Path.Combine(dir, "data"), logs })
            Assert.True(Folder700 == File.GetUnixFileMode(folder), $"{folder} is {File.GetUnixFileMode(folder)}");
        // GetUnixFileMode throws for a missing path, so this loop also proves that the five files
        // exist.
        foreach (var file in new[] { "config/preferences.json", "config/preferences.json.bak", "data/logs/bubbles.log", "data/bubbles.lock", "data/first-frame-pictures.txt" })
            Assert.Equal(File600, File.GetUnixFileMode(Path.Combine(dir, file)));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void Files_and_folders_an_older_version_left_open_are_narrowed_when_used()
    {
        if (OperatingSystem.IsWindows()) return;
        var config = Path.Combine(dir, "config");
        var logs = Path.Combine(dir, "logs");
        Directory.CreateDirectory(config);
        Directory.CreateDirectory(logs);
        // Sets 777 explicitly, since a mode passed at creation would be cut by the umask.
        File.SetUnixFileMode(config, (UnixFileMode)0b111_111_111);
        var prefsPath = Path.Combine(config, "preferences.json");
        // The main file says 3 and the backup 2, so reading back 3 shows that the main file was
        // loaded.
        File.WriteAllText(prefsPath, "{\"format\":1,\"int\":{\"level\":3}}");
        File.WriteAllText(prefsPath + ".bak", "{\"format\":1,\"int\":{\"level\":2}}");
        File.WriteAllText(prefsPath + ".tmp", "left by a crash");
        File.WriteAllText(Path.Combine(logs, "bubbles.log"), "older run");
        File.WriteAllText(Path.Combine(logs, "bubbles.log.3"), "oldest run");
        // Runs after the files are written, so that all of them, the stale .tmp included, start at
        // 644.
        foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories)) File.SetUnixFileMode(f, Open644);

        // Only read: the load narrows before anything is read.
        Assert.Equal(3, new FilePreferences(prefsPath).GetInt("level"));
        Assert.Equal(File600, File.GetUnixFileMode(prefsPath));
        Assert.Equal(File600, File.GetUnixFileMode(prefsPath + ".bak"));

        // The folder's mode is checked only after a save, whereas the two files were already
        // narrowed by the load above.
        var prefs = new FilePreferences(prefsPath);
        prefs.SetInt("level", 4);
        prefs.Save();
        Assert.Equal(Folder700, File.GetUnixFileMode(config));
        // Opening the sink is enough to rotate: bubbles.log becomes .1 and .3 becomes .4. The loop
        // below therefore checks a new file and two old ones that were 644.
        using (new FileLogSink(Path.Combine(logs, "bubbles.log")))
        {
        }
        foreach (var file in new[] { "bubbles.log", "bubbles.log.1", "bubbles.log.4" })
            Assert.Equal(File600, File.GetUnixFileMode(Path.Combine(logs, file)));
        File.WriteAllText(Path.Combine(logs, DataFolderLock.FileName), "");
        File.SetUnixFileMode(Path.Combine(logs, DataFolderLock.FileName), Open644);
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(logs, out var taken, out _));
        taken!.Dispose();
        Assert.Equal(File600, File.GetUnixFileMode(Path.Combine(logs, DataFolderLock.FileName)));
    }

    [Fact]
    public void A_held_data_folder_keeps_a_second_game_out_until_the_first_ends_or_is_killed()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(dir, out var first, out _));
        // The second attempt comes from the same process, so the lock must also exclude a holder
        // within one process.
        Assert.Equal(DataFolderLock.Outcome.HeldByAnother, DataFolderLock.TryTake(dir, out var second, out var problem));
        Assert.Null(second);
        Assert.Contains(DataFolderLock.FileName, problem, StringComparison.Ordinal);
        first!.Dispose();
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(dir, out var again, out _));
        again!.Dispose();

        // Another process holds the same system lock, then dies without a word: the folder is free again.
        using var other = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--close", Path.Combine(dir, DataFolderLock.FileName), "sleep", "60"]))!;
        try
        {
            // The flock process needs time to start, so the lock is polled for up to 10 seconds,
            // well within the 60 seconds its child sleeps.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            DataFolderLock.Outcome outcome;
            while ((outcome = DataFolderLock.TryTake(dir, out var early, out _)) == DataFolderLock.Outcome.Taken && DateTime.UtcNow < deadline)
            {
                // Until flock gets the lock, this test keeps taking it. Each take must be
                // released, or flock would wait for it forever; the pause leaves a gap in which
                // flock can get in.
                early!.Dispose();
                Thread.Sleep(20);
            }
            Assert.Equal(DataFolderLock.Outcome.HeldByAnother, outcome);
        }
        finally
        {
            // The system frees the lock only when its holder is gone, so the test waits for the
            // exit before it tries again.
            other.Kill(entireProcessTree: true);
            other.WaitForExit();
        }
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(dir, out var afterKill, out _));
        afterKill!.Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_lock_file_is_told_apart_from_a_held_one()
    {
        // A plain file stands where the folder should be, so no lock file can be created beneath
        // it.
        var blocked = Path.Combine(dir, "file-not-folder");
        Directory.CreateDirectory(dir);
        File.WriteAllText(blocked, "");
        Assert.Equal(DataFolderLock.Outcome.NotPossible, DataFolderLock.TryTake(blocked, out var taken, out var problem));
        Assert.Null(taken);
        Assert.NotEmpty(problem);
    }

    /// <summary>Records each temporary file's mode right after it is opened, before anything is written.</summary>
    private sealed class WatchingFiles(List<(string Path, UnixFileMode Mode)> seen) : PreferenceFiles
    {
        public override Stream OpenTemp(string path)
        {
            // The mode is read before the stream goes back to the caller, hence before the caller
            // can write a byte.
            var stream = base.OpenTemp(path);
            if (!OperatingSystem.IsWindows()) seen.Add((path, File.GetUnixFileMode(path)));
            return stream;
        }
    }

    /// <summary>Sets the process's umask to 000 (every bit the program asks for is granted) until disposed.</summary>
    private sealed class Umask : IDisposable
    {
        private readonly uint _old;

        /// <summary>
        /// The umask call sets the new mask and returns the previous one, so a single call both
        /// opens the mask and saves what Dispose puts back.
        /// </summary>
        private Umask() => _old = umask(0);

        public static Umask Open() => new();

        public void Dispose() => umask(_old);

        [DllImport("libc", EntryPoint = "umask")]
        private static extern uint umask(uint mask);
    }
}

/// <summary>
/// The umask applies to the whole process, so a test running in parallel would create its files
/// under mask 0. Disabling parallel runs keeps this collection apart from the others.
/// </summary>
[CollectionDefinition(nameof(UmaskCollection), DisableParallelization = true)]
public sealed class UmaskCollection;
