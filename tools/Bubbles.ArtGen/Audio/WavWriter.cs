/*
 * Turns float samples into a RIFF file: a 44-byte header, then two bytes a sample.
 */
namespace Bubbles.ArtGen.Audio;

/// <summary>Writes 16-bit PCM mono WAV files at 44.1 kHz.</summary>
internal static class WavWriter
{
    public const int SampleRate = 44100;

    public static void Write(string path, float[] samples)
    {
        using var fs = File.Create(path);
        using var w = new BinaryWriter(fs);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The size counts what follows this field: 4 bytes for WAVE, 24 for the fmt chunk, 8 for
        // the data header, then the samples.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(SampleRate);
        w.Write(SampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (float s in samples)
        {
            // Clamping comes first, so 1.2 becomes 32767 and does not overflow the short.
            w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767f));
        }
    }
}
