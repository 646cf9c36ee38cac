/*
 * Builds an AudioClip from a sound file by reading its headers. Read picks the parser from the
 * first four bytes, not the file extension, and hands the open stream to ReadWav or ReadOgg. Both
 * get the length as samples per channel divided by sample rate. A file that fails a check goes
 * through Reject, which logs the reason and returns null, so callers must handle null.
 */
using System.Buffers.Binary;
using System.Text;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Audio;

/// <summary>Reads the length of a WAV or OGG Vorbis file from its headers, without decoding samples.</summary>
internal static class AudioFileInfo
{
    public static AudioClip? Read(string filePath, string? name)
    {
        name ??= Path.GetFileNameWithoutExtension(filePath);
        try
        {
            using var stream = File.OpenRead(filePath);
            var head = new byte[4];
            if (stream.Read(head, 0, 4) != 4) return Reject(filePath, "it is empty or truncated");
            // Both parsers expect the stream at the start of the file, signature included.
            stream.Position = 0;
            if (head.AsSpan().SequenceEqual("RIFF"u8)) return ReadWav(stream, filePath, name);
            if (head.AsSpan().SequenceEqual("OggS"u8)) return ReadOgg(stream, filePath, name);
            return Reject(filePath, "it is neither WAV nor OGG");
        }
        catch (IOException ex) { return Reject(filePath, ex.Message); }
        catch (UnauthorizedAccessException ex) { return Reject(filePath, ex.Message); }
    }

    private static AudioClip? ReadWav(Stream stream, string filePath, string name)
    {
        var riff = new byte[12];
        if (stream.Read(riff, 0, 12) != 12 || !riff.AsSpan(8, 4).SequenceEqual("WAVE"u8))
            return Reject(filePath, "its RIFF header is not WAVE");
        int channels = 0, sampleRate = 0, blockAlign = 0;
        // Stays -1 until a data chunk is seen, which tells a missing chunk from an empty one; the
        // empty one gives a clip of length 0.
        long dataBytes = -1;
        var chunk = new byte[8];
        while (stream.Read(chunk, 0, 8) == 8)
        {
            var id = Encoding.ASCII.GetString(chunk, 0, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk.AsSpan(4));
            // RIFF pads chunks to an even length without counting the pad byte in the size: a size
            // of 5 moves on by 6.
            var next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                if (size < 16) return Reject(filePath, "its format chunk is too short");
                var fmt = new byte[16];
                if (stream.Read(fmt, 0, 16) != 16) return Reject(filePath, "its format chunk is truncated");
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt.AsSpan(4));
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(12));
            }
            else if (id == "data")
            {
                // A writer that streamed the file may leave the size open; the rest of the file is the data then.
                dataBytes = Math.Min(size, stream.Length - stream.Position);
                // With the format known, the scan can end. If the data came first, it goes on to
                // look for the format chunk.
                if (channels > 0) break;
            }
            stream.Position = next;
        }
        if (channels <= 0 || sampleRate <= 0 || blockAlign <= 0) return Reject(filePath, "it has no valid format chunk");
        if (dataBytes < 0) return Reject(filePath, "it has no data chunk");
        // The block align is the bytes of one sample across all channels: 176400 bytes at 4 each
        // make 44100 frames, 1 second at 44100 Hz.
        var frames = dataBytes / blockAlign;
        return new AudioClip(name, (float)((double)frames / sampleRate), filePath, sampleRate, channels);
    }

    private static AudioClip? ReadOgg(Stream stream, string filePath, string name)
    {
        // The first page carries the Vorbis identification header; the last page's granule position is
        // the number of samples per channel.
        var first = new byte[Math.Min(4096, (int)stream.Length)];
        var read = stream.Read(first, 0, first.Length);
        var ident = first.AsSpan(0, read).IndexOf("\u0001vorbis"u8);
        // The marker takes 7 bytes and the version 4, so the channel count sits at 11 and the rate
        // fills 12 to 15; hence 16 bytes must be there.
        if (ident < 0 || ident + 16 > read) return Reject(filePath, "it is not an OGG Vorbis stream");
        int channels = first[ident + 11];
        var sampleRate = (int)BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(ident + 12));
        if (channels <= 0 || sampleRate <= 0) return Reject(filePath, "its Vorbis header is invalid");

        var tailLength = (int)Math.Min(stream.Length, 65536);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail, 0, tailLength);
        // An Ogg page is at most 65307 bytes, so a 65536-byte tail can hold a whole last page. The
        // granule position fills bytes 6 to 13 of the page header, hence the check for 14.
        var last = tail.AsSpan().LastIndexOf("OggS"u8);
        if (last < 0 || last + 14 > tailLength) return Reject(filePath, "its last page cannot be found");
        var granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(last + 6));
        // Ogg stores -1 here when no packet ends on the page, which gives no length to work from.
        if (granule < 0) return Reject(filePath, "its last page has no position");
        return new AudioClip(name, (float)((double)granule / sampleRate), filePath, sampleRate, channels);
    }

    private static AudioClip? Reject(string filePath, string why)
    {
        Log.Warning($"Sound file \"{filePath}\" cannot be used: {why}.");
        return null;
    }
}
