namespace Bubbles.RewardServer;

/// <summary>
/// The server's folders, state, settings and key are its owner's alone: made so from their first byte (the
/// creation mode, whatever the umask lets through, then set exactly) and narrowed when an older version left
/// them open to others. Nothing here on Windows, where the user's profile folders already keep others out.
/// </summary>
internal static class OwnerOnly
{
    public const UnixFileMode FilePermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode FolderPermissions = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Makes the folder (and any missing parent) owner-only; an existing one is narrowed to that.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // Each missing folder on the way is made owner-only too (the runtime would make the parents with the umask's mode).
        var missing = new Stack<string>();
        for (var at = Path.GetFullPath(path); !Directory.Exists(at); at = Path.GetDirectoryName(at)!) missing.Push(at);
        while (missing.TryPop(out var folder)) Directory.CreateDirectory(folder, FolderPermissions);
        if (File.GetUnixFileMode(path) != FolderPermissions) File.SetUnixFileMode(path, FolderPermissions);
    }

    /// <summary>Narrows an existing file that others may read or write; a missing one is left missing.</summary>
    public static void Narrow(string path)
    {
        if (OperatingSystem.IsWindows() || !File.Exists(path)) return;
        if (File.GetUnixFileMode(path) != FilePermissions) File.SetUnixFileMode(path, FilePermissions);
    }

    /// <summary>Creates an empty file that is owner-only from the start; false when one is there already.</summary>
    public static bool CreateEmpty(string path)
    {
        try
        {
            using var created = Create(path, FileMode.CreateNew);
            return true;
        }
        catch (IOException) when (File.Exists(path))
        {
            return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="text"/> to the file whole or not at all: a new owner-only file beside it, then moved
    /// over it, so neither a reader nor a crash ever sees half of it and no other user sees any of it.
    /// </summary>
    public static void Write(string path, string text)
    {
        var temp = $"{path}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = Create(temp, FileMode.CreateNew))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static FileStream Create(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (OperatingSystem.IsWindows()) return new FileStream(path, options);
        options.UnixCreateMode = FilePermissions;
        var stream = new FileStream(path, options);
        // A umask that takes the owner's own bits away must not leave the file unwritable for its owner.
        if (File.GetUnixFileMode(stream.SafeFileHandle) != FilePermissions) File.SetUnixFileMode(stream.SafeFileHandle, FilePermissions);
        return stream;
    }
}
