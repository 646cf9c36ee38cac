/*
 * Creates a unique temporary assets folder and fills it with minimal WAV, OGG or arbitrary files
 * for audio tests. The constructor makes Root and its "sounds" subfolder, the writers build the
 * bytes in memory, save them there and return the full path, and Dispose removes the whole tree.
 * The sound content is all zero bytes; only the headers carry meaning.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bubbles.Engine.Tests.Audio;

/// <summary>Writes small sound files into a temporary assets folder.</summary>
internal sealed class SoundFiles : IDisposable
{
    public SoundFiles()
    {
        Root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "bubbles-sounds-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(System.IO.Path.Combine(Root, "sounds"));
    }

    public string Root { get; }

    public string FileOf(string name) => System.IO.Path.Combine(Root, "sounds", name);

    /// <summary>A PCM WAV of the given frames; <paramref name="openSize"/> leaves the data size unset as streaming writers do.</summary>
    public string Wav(string name, int sampleRate, int channels, int bits, int frames, bool openSize = false, bool extraChunk = false)
    {
        // Bytes per frame over all channels: 2 channels of 16 bits give 4, so 100 frames make 400
        // data bytes.
        var blockAlign = channels * bits / 8;
        var data = frames * blockAlign;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        // The chunk declares 3 bytes but is followed by a fourth, because RIFF pads odd chunks to
        // an even length. A reader that forgets the pad byte looks for "fmt " one byte too early.
        if (extraChunk) { w.Write("LIST"u8); w.Write(3); w.Write(new byte[] { 1, 2, 3, 0 }); }
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)channels); w.Write(sampleRate);
        w.Write(sampleRate * blockAlign); w.Write((short)blockAlign); w.Write((short)bits);
        w.Write("data"u8); w.Write(openSize ? unchecked((int)0xFFFFFFFF) : data); w.Write(new byte[data]);
        var file = FileOf(name);
        File.WriteAllBytes(file, ms.ToArray());
        return file;
    }

    /// <summary>Two OGG pages: a Vorbis identification header and a last page holding the sample count.</summary>
    public string Ogg(string name, int sampleRate, long samples)
    {
        using var ms = new MemoryStream();
        // The sample rate sits in this first packet and the sample count in the last page's
        // granule, so a length is their quotient: 88200 samples at 44100 make 2 seconds.
        WritePage(ms, 0, [0x01, .. "vorbis"u8.ToArray(), 0, 0, 0, 0, 2, .. LittleEndian(sampleRate), .. new byte[15]]);
        WritePage(ms, samples, new byte[200]);
        var file = FileOf(name);
        File.WriteAllBytes(file, ms.ToArray());
        return file;
    }

    public string Raw(string name, byte[] bytes)
    {
        var file = FileOf(name);
        File.WriteAllBytes(file, bytes);
        return file;
    }

    private static void WritePage(Stream s, long granule, byte[] packet)
    {
        var header = new byte[27];
        Encoding.ASCII.GetBytes("OggS").CopyTo(header, 0);
        BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(6), granule);
        header[26] = 1;
        s.Write(header);
        // One segment entry describes the whole packet, which holds only below 255 bytes, since
        // 255 means that the packet goes on in another segment.
        s.WriteByte((byte)Math.Min(255, packet.Length));
        s.Write(packet);
    }

    private static byte[] LittleEndian(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(b, v);
        return b;
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
