/*
 * Builds one damaged or unusual preferences file per case, loads it with FilePreferences, then
 * runs the front screens to the main page and plays on. Shapes lists the cases with the level each
 * must start on, and Shape writes the file and returns the file layer to load it through. That
 * layer is the real one, or Refusing where permissions would not stop the process. Log lines are
 * counted in two separate captures, one for loading and one for the later writes.
 */
using System.Text;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Foundation.Data;

namespace Bubbles.Play.Tests.Startup;

/// <summary>
/// The game starts whatever shape the preferences file is in: the ".bak" is used when the file cannot be,
/// then defaults, with one log line. Permission cases use the real file modes; as root, where modes do not
/// stop anything, the same refusals come from the file layer.
/// </summary>
public sealed class DamagedPreferencesStartTests : IDisposable
{
    /// <summary>
    /// The levels differ so that the result names its source: 6 is the file, 4 the backup and 1 the
    /// defaults.
    /// </summary>
    private const string Good = "{\"format\":1,\"int\":{\"CurLevel\":6}}";
    private const string Backup = "{\"format\":1,\"int\":{\"CurLevel\":4}}";

    private readonly string dir = Directory.CreateTempSubdirectory("bubbles-prefs-start").FullName;

    private string FilePath => Path.Combine(dir, "preferences.json");

    public void Dispose()
    {
        // Permissions come back first, the folder's before the file's, because entries of a folder
        // without write permission cannot be deleted. File.Exists is false when a directory stands
        // at FilePath, so that case skips the second call.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            if (File.Exists(FilePath)) File.SetUnixFileMode(FilePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Directory.Delete(dir, recursive: true);
    }

    /// <summary>
    /// Five shapes, each with and without a backup, give ten cases. The byte-order mark expects 6
    /// both times, since that file is still readable and the backup must not replace it.
    /// </summary>
    public static TheoryData<string, bool, int> Shapes()
    {
        var data = new TheoryData<string, bool, int>();
        foreach (var withBackup in new[] { true, false })
        {
            var fallback = withBackup ? 4 : 1;
            data.Add("repeated key", withBackup, fallback);
            data.Add("unreadable", withBackup, fallback);
            data.Add("damaged in a read-only folder", withBackup, fallback);
            data.Add("folder", withBackup, fallback);
            data.Add("byte-order mark", withBackup, 6);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_game_starts_on_the_backup_or_defaults_with_one_log_line(string shape, bool withBackup, int level)
    {
        // Written before Shape runs, because one shape takes away the right to create files in the
        // folder.
        if (withBackup) File.WriteAllText(FilePath + ".bak", Backup);
        var files = Shape(shape);

        FilePreferences prefs;
        // This capture covers the load alone, so warnings from the screens started later cannot
        // change the count.
        using (var load = new LogCapture())
        {
            prefs = new FilePreferences(FilePath, null, null, files);
            var lines = load.Entries.Count(e => e.Level >= LogLevel.Warning && e.Message.Contains("Preferences", StringComparison.Ordinal));
            Assert.Equal(shape == "byte-order mark" ? 0 : 1, lines);
        }

        using var f = new FrontScreensFixture(new ScriptedStartupSdk(true), prefs);
        using var logs = new LogCapture();
        f.RunUntilMainPage();
        Assert.Equal(level, PlayerData.Instance.GetCurLevel());

        // Play goes on and saving keeps trying quietly where the file cannot be written.
        PlayerData.Instance.AddLevel();
        // Five seconds and a quit give saving several chances to fail; the level in memory must go
        // up all the same.
        f.Host.RunSeconds(5);
        f.World.NotifyQuit();
        Assert.Equal(level + 1, PlayerData.Instance.GetCurLevel());
        // Repeated failures may log just one error. An unreadable file expects none, because a
        // folder that can be written still lets it be replaced.
        var writeLines = logs.Count(LogLevel.Error, "Preferences cannot be written");
        Assert.Equal(shape is "damaged in a read-only folder" ? 1 : 0, writeLines);
    }

    private PreferenceFiles Shape(string shape)
    {
        // Asked before any shape changes the folder's mode, since the probe has to create a file
        // there.
        var privileged = PermissionsDoNotBite();
        switch (shape)
        {
            // Valid JSON apart from the key given twice. Neither 6 nor 7 may be taken; the whole
            // file counts as damaged.
            case "repeated key":
                File.WriteAllText(FilePath, "{\"format\":1,\"int\":{\"CurLevel\":6,\"CurLevel\":7}}");
                return PreferenceFiles.Real;
            case "unreadable":
                File.WriteAllText(FilePath, Good);
                if (privileged || OperatingSystem.IsWindows()) return new Refusing(read: FilePath);
                File.SetUnixFileMode(FilePath, UnixFileMode.None);
                return PreferenceFiles.Real;
            case "damaged in a read-only folder":
                // The text stops in the middle of a value, so it cannot be parsed. The folder then
                // allows reading and entering but no creating or renaming, so the damaged file
                // cannot be replaced either.
                File.WriteAllText(FilePath, "{\"format\":1,\"int\":{\"CurLevel\":");
                if (privileged || OperatingSystem.IsWindows()) return new Refusing(write: dir);
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return PreferenceFiles.Real;
            case "folder":
                Directory.CreateDirectory(FilePath);
                // Nothing can be written in its place; the one line of the start says so already.
                return PreferenceFiles.Real;
            case "byte-order mark":
                // The three bytes are the UTF-8 byte-order mark, followed by the intact Good text.
                File.WriteAllBytes(FilePath, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(Good)]);
                return PreferenceFiles.Real;
            default:
                throw new ArgumentOutOfRangeException(nameof(shape));
        }
    }

    /// <summary>True when a file without any permission can still be read (root, or no Unix modes).</summary>
    private bool PermissionsDoNotBite()
    {
        if (OperatingSystem.IsWindows()) return true;
        var probe = Path.Combine(dir, "probe");
        // Tries a real read instead of asking for the user's name or id, so whatever lets the
        // process past the mode is noticed. Exceptions other than the refusal pass through and
        // fail the test.
        File.WriteAllText(probe, "x");
        File.SetUnixFileMode(probe, UnixFileMode.None);
        try
        {
            File.ReadAllBytes(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            // Deleting needs write permission on the folder, not on the file, so it works although
            // the probe has no permissions.
            File.Delete(probe);
        }
    }

    /// <summary>Refuses what the player's account could not do: read one file, or change one folder.</summary>
    private sealed class Refusing(string? read = null, string? write = null) : PreferenceFiles
    {
        /// <summary>
        /// Refuses one exact path, so the backup beside it stays readable.
        /// </summary>
        public override byte[] ReadAllBytes(string path) =>
            path == read ? throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : base.ReadAllBytes(path);

        public override void Move(string from, string to, bool overwrite = false)
        {
            // The target's folder is what counts; the source is not checked.
            Deny(to);
            base.Move(from, to, overwrite);
        }

        public override Stream OpenTemp(string path)
        {
            Deny(path);
            return base.OpenTemp(path);
        }

        private void Deny(string path)
        {
            // Compares the direct parent, so files in subfolders are not refused. With no write
            // folder given, nothing is.
            if (write is not null && Path.GetDirectoryName(path) == write)
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
        }
    }
}
