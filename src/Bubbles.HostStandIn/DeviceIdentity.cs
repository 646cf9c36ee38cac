using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Storage;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The device id the reward account hangs on. A phone's host reads it from the device; the desktop host keeps
/// it in a file of its own ("device-id" in the data folder, apart from the game's preferences, so resetting
/// those keeps the account), with a second copy beside it ("device-id.bak") and a third in the preferences.
/// Each copy is written whole or not at all and is the user's only. On load a copy counts only when it holds a
/// whole id of the form this program makes; one that is damaged, unreadable or a folder is moved aside under a
/// name of its own (never written over: it may be all that is left of the account) and rewritten from a good
/// copy. Only when no copy is good is a new id made, which is a new, empty account.
/// </summary>
public static partial class DeviceIdentity
{
    /// <summary>The usual file: "device-id" in the user's data folder.</summary>
    public static string DefaultPath => Path.Combine(AppFolders.DataDirectory, "device-id");

    /// <summary>The longest file a copy may be; anything longer is not one of ours.</summary>
    private const int MaxFileBytes = 256;

    /// <summary>The second copy of <paramref name="path"/>.</summary>
    public static string BackupPath(string path) => path + ".bak";

    /// <summary>
    /// The id kept in <paramref name="path"/>, its backup or the preferences (an older version kept it there only),
    /// every missing or damaged copy put right from it; a new id when no copy is good. A copy that cannot be
    /// written leaves the id for this run from the others.
    /// </summary>
    public static string Load(string path, IPreferences prefs) => Load(path, prefs, File.ReadAllBytes);

    /// <summary>Reads through <paramref name="readAllBytes"/>: tests that run as root make a file unreadable there.</summary>
    internal static string Load(string path, IPreferences prefs, Func<string, byte[]> readAllBytes)
    {
        path = Path.GetFullPath(path);
        var files = new[] { path, BackupPath(path) };
        var copies = files.Select(f => Read(f, readAllBytes)).ToArray();
        var fromPrefs = prefs.GetString(DesktopHost.DeviceIdKey, "");
        var good = Array.FindIndex(copies, c => c.Id is not null);
        var id = good >= 0 ? copies[good].Id : IsValid(fromPrefs) ? fromPrefs : null;
        var source = good >= 0 ? files[good] : "the preferences' copy";
        var made = id is null;
        id ??= New();

        var moved = new List<string>();
        for (var i = 0; i < files.Length; i++)
        {
            var copy = copies[i];
            if (copy.Id == id) continue;
            if (copy.Problem is not null || copy.Id is not null)
            {
                // Damaged, or another id than the one in use (which account it is cannot be told): kept aside.
                var aside = MoveAside(files[i]);
                var what = copy.Problem ?? "holds another device id than its other copy";
                if (aside is null)
                {
                    Log.Error($"device id file {files[i]} {what} and cannot be moved aside; it is left as it is and this run keeps the id in memory");
                    continue;
                }
                moved.Add(aside);
                if (!made) Log.Warning($"device id file {files[i]} {what}; moved to {aside} and rewritten from {source}");
            }
            Write(files[i], id);
        }
        if (made && moved.Count == 0) Log.Info("device id: none kept yet, a new one was made");
        else if (made)
            Log.Error($"no readable copy of the device id is left ({string.Join(", ", moved.Select(m => "moved to " + m))}); this device starts a new reward account");
        if (fromPrefs != id) prefs.SetString(DesktopHost.DeviceIdKey, id);
        return id;
    }

    /// <summary>An id of the form <see cref="New"/> makes, whole: a cut-off or padded one is not.</summary>
    public static bool IsValid(string? id) => id is not null && DeviceIdPattern().IsMatch(id);

    public static string New() => "desk-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    private readonly record struct Copy(string? Id, string? Problem);

    private static Copy Read(string file, Func<string, byte[]> readAllBytes)
    {
        try
        {
            if (Directory.Exists(file)) return new Copy(null, "is a folder, not a file");
            if (!File.Exists(file)) return new Copy(null, null);
            if (new FileInfo(file).Length > MaxFileBytes) return new Copy(null, "is too long to hold a device id");
            OwnerOnlyFiles.NarrowFile(file);
            var bytes = readAllBytes(file);
            if (bytes.Length == 0) return new Copy(null, "is empty");
            var text = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').Trim();
            return IsValid(text) ? new Copy(text, null) : new Copy(null, "does not hold a whole device id");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return new Copy(null, $"cannot be read ({ex.Message})");
        }
    }

    private static void Write(string file, string id)
    {
        try
        {
            OwnerOnlyFiles.EnsureFolder(Path.GetDirectoryName(file)!);
            OwnerOnlyFiles.WriteAtomically(file, Encoding.UTF8.GetBytes(id + "\n"));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device id file {file} cannot be written ({ex.Message}); its other copies keep the id");
        }
    }

    /// <summary>Moves the file (or folder) to a name of its own beside it; null when it stays where it is.</summary>
    private static string? MoveAside(string file)
    {
        var stem = $"{file}.damaged-{DateTime.UtcNow:yyyyMMddHHmmss}";
        for (var n = 1; n <= 100; n++)
        {
            var aside = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(aside) || Directory.Exists(aside)) continue;
            try
            {
                if (Directory.Exists(file)) Directory.Move(file, aside);
                else File.Move(file, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside) || Directory.Exists(aside))
            {
                // Taken in the meantime: try the next name.
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                return null;
            }
        }
        return null;
    }

    [GeneratedRegex("^desk-[0-9a-f]{24}$")]
    private static partial Regex DeviceIdPattern();
}
