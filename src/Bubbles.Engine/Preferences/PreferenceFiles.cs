using Bubbles.Engine.Storage;

namespace Bubbles.Engine.Preferences;

/// <summary>
/// The file operations of <see cref="FilePreferences"/>. Tests that run as root (where permission bits do not
/// stop anything) replace them to refuse access the way the player's account would.
/// </summary>
internal class PreferenceFiles
{
    public static readonly PreferenceFiles Real = new();

    public virtual byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public virtual void Move(string from, string to, bool overwrite = false) => File.Move(from, to, overwrite);

    public virtual Stream OpenTemp(string path) => OwnerOnlyFiles.Open(path);

    /// <summary>Puts the written temporary file in place; the file it replaces becomes the backup.</summary>
    public virtual void Commit(string temp, string path, string backup)
    {
        if (File.Exists(path))
        {
            File.Replace(temp, path, backup, ignoreMetadataErrors: true);
            // A backup written by an older version may still be readable by others.
            OwnerOnlyFiles.NarrowFile(backup);
        }
        else File.Move(temp, path);
    }
}
