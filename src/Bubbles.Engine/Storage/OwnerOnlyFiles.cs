namespace Bubbles.Engine.Storage;

/// <summary>
/// The game's files hold personal data and secrets, so its folders and files are its user's alone: made that way
/// from their first byte (the mode is given to the system call, which the umask can only narrow further), and
/// an existing one that an older version or another program left open to others is narrowed when it is used.
/// </summary>
public static class OwnerOnlyFiles
{
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private const UnixFileMode Others =
        UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute |
        UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute |
        UnixFileMode.SetUser | UnixFileMode.SetGroup | UnixFileMode.StickyBit;

    /// <summary>
    /// Makes the folder (and its missing parents) the user's only; an existing folder open to others is narrowed
    /// (its parents, which may be shared ones, are left as they are). Throws like <see cref="Directory.CreateDirectory(string)"/> when it cannot be made.
    /// </summary>
    public static void EnsureFolder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        // The system gives a folder's missing parents the umask's mode, so each level is made here.
        var missing = new Stack<string>();
        for (var at = Path.GetFullPath(path); !Directory.Exists(at); at = Path.GetDirectoryName(at)!)
        {
            missing.Push(at);
            if (Path.GetDirectoryName(at) is null) break;
        }
        while (missing.TryPop(out var folder)) Directory.CreateDirectory(folder, FolderMode);
        Narrow(path, FolderMode);
    }

    /// <summary>
    /// Opens the file for writing: a new file is created readable by the user only; an existing one is narrowed
    /// before it is opened, so nothing written lands in a file others can read.
    /// </summary>
    public static FileStream Open(string path, FileMode mode = System.IO.FileMode.Create, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = FileMode;
            if (File.Exists(path)) Narrow(path, FileMode);
        }
        return new FileStream(path, options);
    }

    /// <summary>
    /// Writes the bytes to <paramref name="path"/> whole or not at all: a temporary file beside it, flushed to the
    /// disk, then renamed over it.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + ".tmp";
        // A temporary file left by a crash may have any mode: start it afresh.
        if (File.Exists(temp)) File.Delete(temp);
        try
        {
            using (var stream = Open(temp, System.IO.FileMode.CreateNew))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Takes the group's and others' rights off an existing file; false when it was not needed or not possible.</summary>
    public static bool NarrowFile(string path) => !OperatingSystem.IsWindows() && File.Exists(path) && Narrow(path, FileMode);

    private static bool Narrow(string path, UnixFileMode mode)
    {
        if (OperatingSystem.IsWindows()) return false;
        try
        {
            var now = File.GetUnixFileMode(path);
            if ((now & Others) == 0 && (now & mode) == mode) return false;
            File.SetUnixFileMode(path, mode);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Not the user's own file: using it will say what is wrong.
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }
}
