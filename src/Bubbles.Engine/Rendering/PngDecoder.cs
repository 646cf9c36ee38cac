/*
 * Turns PNG bytes into a Texture2D. Decode walks the chunks to collect the header fields, palette
 * and compressed data, inflates that data in one go, then works row by row: Unfilter restores the
 * bytes from their neighbours, and the colour type decides how they expand to RGBA. Rows must be
 * taken in file order, since a filter may build on the restored row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// Decodes 8-bit PNG images (grey, grey with alpha, RGB, RGBA and palette; not interlaced) on the processor, so
/// code can read a picture's pixels without a window (scratch covers copy theirs into a writable texture).
/// </summary>
public static class PngDecoder
{
    /// <summary>Decodes to a texture (rows bottom-up like every <see cref="Texture2D"/>); throws <see cref="InvalidDataException"/> for what it cannot read.</summary>
    public static Texture2D Decode(ReadOnlySpan<byte> png)
    {
        if (!ImageHeader.TryReadPngSize(png, out var width, out var height)) throw new InvalidDataException("Not a PNG image.");
        // The cap of 67,108,864 pixels keeps the int buffer sizes below from overflowing, even
        // with four bytes per pixel and a filter byte per row; the product itself is computed as
        // long.
        if ((long)width * height > 64L * 1024 * 1024) throw new InvalidDataException("PNG image too large.");
        int bitDepth = 0, colorType = 0, interlace = 0;
        byte[]? palette = null;
        byte[]? paletteAlpha = null;
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 8 <= png.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(png.Slice(at, 4));
            var type = png.Slice(at + 4, 4);
            if (length < 0 || at + 12 + length > png.Length) throw new InvalidDataException("PNG chunk runs past the end.");
            var data = png.Slice(at + 8, length);
            if (type.SequenceEqual("IHDR"u8)) { bitDepth = data[8]; colorType = data[9]; interlace = data[12]; }
            else if (type.SequenceEqual("PLTE"u8)) palette = data.ToArray();
            else if (type.SequenceEqual("tRNS"u8)) paletteAlpha = data.ToArray();
            else if (type.SequenceEqual("IDAT"u8)) idat.Write(data);
            else if (type.SequenceEqual("IEND"u8)) break;
            // Steps over length, type, data and the four checksum bytes, which are not verified:
            // from a 13-byte IHDR at 8 to 33.
            at += 12 + length;
        }
        if (bitDepth != 8 || interlace != 0) throw new InvalidDataException($"PNG with bit depth {bitDepth} or interlacing is not supported.");
        var channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => throw new InvalidDataException($"PNG colour type {colorType} is not supported.") };
        if (colorType == 3 && palette is null) throw new InvalidDataException("Palette PNG without a palette.");

        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        // The IDAT chunks together form one zlib stream, so they are joined before inflating, and
        // the stream is rewound to be read.
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = z.ReadAtLeast(raw, raw.Length, throwOnEndOfStream: false);
            if (read < raw.Length) throw new InvalidDataException("PNG image data is truncated.");
        }

        var texture = new Texture2D(width, height);
        var pixels = texture.RawData;
        // Starts as zeros, which the filters expect above the first row. After each row the two
        // buffers swap, and the older one is overwritten by the next copy.
        var prior = new byte[stride];
        var row = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, prior, channels);
            // PNG stores the top row first, the texture the bottom row first: in an image 2 wide
            // and 3 high, y = 0 goes to byte 16, the last row.
            var dest = (height - 1 - y) * width * 4;
            for (var x = 0; x < width; x++)
            {
                byte r, g, b, a = 255;
                switch (colorType)
                {
                    case 0: r = g = b = row[x]; break;
                    case 4: r = g = b = row[x * 2]; a = row[x * 2 + 1]; break;
                    case 2: r = row[x * 3]; g = row[x * 3 + 1]; b = row[x * 3 + 2]; break;
                    case 6: r = row[x * 4]; g = row[x * 4 + 1]; b = row[x * 4 + 2]; a = row[x * 4 + 3]; break;
                    default:
                        var i = row[x];
                        if (i * 3 + 2 >= palette!.Length) throw new InvalidDataException("PNG palette index out of range.");
                        r = palette[i * 3]; g = palette[i * 3 + 1]; b = palette[i * 3 + 2];
                        // The tRNS chunk may list fewer entries than the palette; colours past its
                        // end are opaque.
                        a = paletteAlpha is not null && i < paletteAlpha.Length ? paletteAlpha[i] : (byte)255;
                        break;
                }
                pixels[dest + x * 4] = r; pixels[dest + x * 4 + 1] = g; pixels[dest + x * 4 + 2] = b; pixels[dest + x * 4 + 3] = a;
            }
            (prior, row) = (row, prior);
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Undoes one row's filter in place, left to right, because later bytes build on restored ones.
    /// bpp is the distance to the same channel in the pixel on the left; anything before the row
    /// counts as zero. Sums wrap modulo 256.
    /// </summary>
    private static void Unfilter(byte filter, byte[] row, byte[] prior, int bpp)
    {
        switch (filter)
        {
            case 0: return;
            case 1: for (var i = bpp; i < row.Length; i++) row[i] += row[i - bpp]; return;
            case 2: for (var i = 0; i < row.Length; i++) row[i] += prior[i]; return;
            case 3:
                for (var i = 0; i < row.Length; i++)
                    row[i] += (byte)(((i >= bpp ? row[i - bpp] : 0) + prior[i]) / 2);
                return;
            case 4:
                for (var i = 0; i < row.Length; i++)
                {
                    int a = i >= bpp ? row[i - bpp] : 0, b = prior[i], c = i >= bpp ? prior[i - bpp] : 0;
                    // Picks the neighbour closest to a + b - c, ties going to a, then b: 10, 20
                    // and 15 give p = 15 and distances 5, 5 and 0, so c is added.
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }
                return;
            default: throw new InvalidDataException($"Unknown PNG filter {filter}.");
        }
    }
}
