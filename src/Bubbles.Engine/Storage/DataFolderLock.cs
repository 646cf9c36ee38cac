namespace Bubbles.Engine.Storage;

/// <summary>
/// One game per data folder: a lock file in the folder held open under the system's exclusive lock for the
/// life of the process. The system lets go of it when the process ends, also after a crash or a kill, so a
/// stale file never keeps the next start out. Two games on one folder would write their preferences over each
/// other's.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "bubbles.lock";

    // How .NET reports a lock another process holds: Windows' sharing violation, or the errno of the refused
    // flock (EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs).
    private static bool IsHeld(IOException ex) =>
        ex.HResult == unchecked((int)0x80070020) || ex.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    private readonly FileStream _file;

    private DataFolderLock(FileStream file, string path)
    {
        _file = file;
        Path = path;
    }

    public string Path { get; }

    /// <summary>What <see cref="TryTake"/> found.</summary>
    public enum Outcome
    {
        Taken,
        HeldByAnother,
        NotPossible,
    }

    /// <summary>
    /// Takes the lock of <paramref name="folder"/> (made owner-only when missing). <see cref="Outcome.HeldByAnother"/>
    /// when another process holds it; <see cref="Outcome.NotPossible"/> with the reason when the folder or the file
    /// cannot be used at all (the game can go on, nothing it writes there would last either).
    /// </summary>
    public static Outcome TryTake(string folder, out DataFolderLock? taken, out string problem)
    {
        taken = null;
        problem = "";
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            OwnerOnlyFiles.EnsureFolder(folder);
            OwnerOnlyFiles.NarrowFile(path);
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None, BufferSize = 0 };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnlyFiles.FileMode;
            taken = new DataFolderLock(new FileStream(path, options), path);
            return Outcome.Taken;
        }
        catch (IOException ex) when (IsHeld(ex))
        {
            problem = ex.Message;
            return Outcome.HeldByAnother;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex.Message;
            return Outcome.NotPossible;
        }
    }

    public void Dispose() => _file.Dispose();
}
