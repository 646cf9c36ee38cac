namespace Bubbles.Engine.Audio;

/// <summary>
/// A sound's description: its name, length and the file it plays from. The samples stay in the file;
/// the backend loads them when a voice first needs them, so headless runs never decode audio.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float length, string? filePath = null, int sampleRate = 0, int channels = 0)
    {
        if (length < 0f || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip cannot have a negative length.");
        Name = name;
        Length = length;
        FilePath = filePath;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length { get; }

    /// <summary>The WAV or OGG file behind the clip; null for a clip made in code (it plays silently).</summary>
    public string? FilePath { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Reads name and length from a WAV or OGG Vorbis file; null (and a warning) when it is not one.</summary>
    public static AudioClip? FromFile(string filePath, string? name = null) => AudioFileInfo.Read(filePath, name);

    public override string ToString() => $"AudioClip '{Name}' ({Length.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s)";
}
