/*
 * Checks the PNG signature and takes width and height from their fixed places in the first 24
 * bytes; the path overload reads just those bytes and hands them to the span overload, turning a
 * short, missing or locked file into false.
 */
using System.Buffers.Binary;

namespace Bubbles.Engine.Rendering;

/// <summary>Reads picture sizes without decoding, so layout works headless.</summary>
public static class ImageHeader
{
    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool TryReadPngSize(ReadOnlySpan<byte> bytes, out int width, out int height)
    {
        width = height = 0;
        if (bytes.Length < 24 || !bytes[..8].SequenceEqual(PngSignature)) return false;
        // The stored sizes are unsigned; one above int.MaxValue turns negative here and is refused
        // by the final check.
        width = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(16, 4));
        height = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.Slice(20, 4));
        return width > 0 && height > 0;
    }

    public static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(path);
            return f.ReadAtLeast(head, 24, throwOnEndOfStream: false) == 24 && TryReadPngSize(head, out width, out height);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
