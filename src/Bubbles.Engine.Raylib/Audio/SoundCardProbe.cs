namespace Bubbles.Engine.Raylib.Audio;

/// <summary>
/// Whether opening the sound library is worth trying. On Linux a machine without any ALSA card (CI, Xvfb,
/// a container) makes the library print a page of driver errors before it gives up, so the kernel's own
/// list is asked first; a sound server named in the environment counts as a device.
/// </summary>
public static class SoundCardProbe
{
    public static bool MayHaveDevice() => !OperatingSystem.IsLinux() || LinuxMayHaveDevice(
        File.Exists("/proc/asound/cards") ? SafeRead("/proc/asound/cards") : null,
        Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any(),
        Environment.GetEnvironmentVariable("PULSE_SERVER") ?? Environment.GetEnvironmentVariable("PIPEWIRE_REMOTE"));

    /// <summary>The decision from what the machine shows: its card list, its sound devices and a named sound server.</summary>
    public static bool LinuxMayHaveDevice(string? cardList, bool hasDeviceNodes, string? soundServer)
    {
        if (!string.IsNullOrWhiteSpace(soundServer)) return true;
        if (cardList is not null) return !cardList.Contains("no soundcards", StringComparison.OrdinalIgnoreCase) && cardList.Trim().Length > 0;
        return hasDeviceNodes;
    }

    private static string? SafeRead(string path)
    {
        try { return File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return null; }
    }
}
