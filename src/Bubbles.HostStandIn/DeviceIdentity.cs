using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>
/// The device id the reward account hangs on. A phone's host reads it from the device; the desktop host keeps
/// it in a file of its own, apart from the game's preferences, written once and readable by the user only, so
/// that resetting or losing the preferences keeps the account. An id an older version kept in the preferences
/// is carried over into the file.
/// </summary>
public static partial class DeviceIdentity
{
    /// <summary>The usual file: "device-id" in the user's data folder.</summary>
    public static string DefaultPath => Path.Combine(AppFolders.DataDirectory, "device-id");

    /// <summary>
    /// The id kept in <paramref name="path"/>; when the file is missing or unusable, the preference's id (if one
    /// is there) or a new one is written to it. A file that cannot be written leaves the id for this run only.
    /// </summary>
    public static string Load(string path, IPreferences prefs)
    {
        var kept = Read(path, out var problem);
        if (kept is not null) return kept;
        var carried = prefs.GetString(DesktopHost.DeviceIdKey, "");
        var id = IsValid(carried) ? carried : New();
        if (problem is not null) Log.Warning($"device id file {path} {problem}; writing a new one");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var temp = path + ".tmp";
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(temp, options))
            {
                stream.Write(Encoding.UTF8.GetBytes(id + "\n"));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"device id file {path} cannot be written ({ex.Message}); this run keeps the id in memory");
        }
        return id;
    }

    public static bool IsValid(string? id) => id is not null && DeviceIdPattern().IsMatch(id);

    public static string New() => "desk-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));

    private static string? Read(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (!File.Exists(path)) return null;
            var text = File.ReadAllText(path).Trim().TrimStart('\uFEFF');
            if (IsValid(text)) return text;
            problem = "does not hold a device id";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be read ({ex.Message})";
        }
        return null;
    }

    [GeneratedRegex("^[A-Za-z0-9._:-]{1,64}$")]
    private static partial Regex DeviceIdPattern();
}
