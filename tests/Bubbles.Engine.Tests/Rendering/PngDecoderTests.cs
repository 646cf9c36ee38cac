/*
 * Builds small PNG files in memory and checks what PngDecoder and ImageHeader make of them. Pixel
 * is the single source of picture content: Encode turns it into file bytes through Channels, and
 * the decoding test computes its expected colours from it again. Encode filters the rows,
 * compresses them and wraps the result with Chunk, which adds length and checksum. Damaged images
 * come from Encode's optional parameters, from cutting or patching a finished file, or are a few
 * stray bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.Tests.Rendering;

/// <summary>
/// The engine's PNG reader against images written here byte by byte: every colour type, every row filter,
/// and the broken shapes it must refuse.
/// </summary>
public sealed class PngDecoderTests
{
    /// <summary>
    /// Width and height differ, so a decoder that swaps them fails the size checks.
    /// </summary>
    private const int W = 5, H = 4;

    // A pixel whose channels differ from their neighbours so every filter has work to do.
    private static (byte R, byte G, byte B, byte A) Pixel(int x, int y) =>
        ((byte)(x * 50 + y * 7), (byte)(255 - x * 31 - y * 40), (byte)((x * y * 37) ^ 0x5A), (byte)(x == 0 ? 0 : 40 + y * 50 + x * 3));

    /// <summary>
    /// Gives one pixel's samples in file order. The array length doubles as the bytes per pixel in
    /// Encode, and for colour type 3 the single byte is a palette index from 0 to 3.
    /// </summary>
    private static byte[] Channels(int colorType, int x, int y)
    {
        var (r, g, b, a) = Pixel(x, y);
        return colorType switch
        {
            0 => [r],
            4 => [r, a],
            2 => [r, g, b],
            6 => [r, g, b, a],
            3 => [(byte)((x + y) % 4)],
            _ => throw new ArgumentOutOfRangeException(nameof(colorType)),
        };
    }

    private static readonly byte[] Palette = [10, 20, 30, 200, 100, 50, 0, 255, 0, 1, 2, 3];
    /// <summary>
    /// One entry shorter than the palette, so index 3 has no stored alpha and must decode as
    /// opaque.
    /// </summary>
    private static readonly byte[] PaletteAlpha = [255, 128, 0];

    /// <summary>
    /// RGBA runs through all five filters and the other colour types through two each, so each
    /// filter meets more than one pixel size.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 4)]
    [InlineData(2, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    [InlineData(3, 0)]
    [InlineData(4, 4)]
    [InlineData(4, 3)]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    public void Each_colour_type_and_row_filter_decodes_to_the_written_pixels_bottom_row_first(int colorType, int filter)
    {
        var texture = PngDecoder.Decode(Encode(colorType, filter));
        Assert.Equal(W, texture.Width);
        Assert.Equal(H, texture.Height);
        for (var y = 0; y < H; y++)
            for (var x = 0; x < W; x++)
            {
                var (r, g, b, a) = Pixel(x, y);
                // Grey fills all three colour channels, and a type without alpha reads as 255.
                // Column 0 has alpha 0 in types 4 and 6, so the colour of a fully transparent
                // pixel must survive too.
                var want = colorType switch
                {
                    0 => (r, r, r, (byte)255),
                    4 => (r, r, r, a),
                    2 => (r, g, b, (byte)255),
                    6 => (r, g, b, a),
                    _ => PaletteColour((x + y) % 4),
                };
                // Texture rows run bottom-up: file row 0 is the texture's top row.
                var got = texture.GetPixel(x, H - 1 - y);
                Assert.Equal(want, (got.RByte, got.GByte, got.BByte, got.AByte));
            }
    }

    private static (byte, byte, byte, byte) PaletteColour(int i) =>
        (Palette[i * 3], Palette[i * 3 + 1], Palette[i * 3 + 2], i < PaletteAlpha.Length ? PaletteAlpha[i] : (byte)255);

    [Fact]
    public void The_header_size_reader_agrees_with_the_decoder()
    {
        var png = Encode(6, 0);
        Assert.True(ImageHeader.TryReadPngSize(png, out var w, out var h));
        Assert.Equal((W, H), (w, h));
        // Twenty bytes end right after the width, which sits at offsets 16 to 19, so the height
        // cannot be read and the reader must return false rather than throw.
        Assert.False(ImageHeader.TryReadPngSize(png.AsSpan(0, 20), out _, out _));
    }

    public static TheoryData<string, byte[]> Broken()
    {
        var good = Encode(6, 0);
        // The header still declares H rows while the compressed data holds one fewer.
        var truncatedData = Encode(6, 0, rows: H - 1);
        var badFilter = Encode(6, 0, filterOverride: 9);
        var sixteenBit = (byte[])good.Clone();
        // Skips the 8-byte signature, the chunk's length and type (8 bytes), then width and height
        // (8 bytes), landing on the bit depth at offset 24.
        sixteenBit[8 + 8 + 8] = 16;
        var interlaced = (byte[])good.Clone();
        // Four bytes past the bit depth, at offset 28, is the interlace method.
        interlaced[8 + 8 + 12] = 1;
        var noPalette = Encode(3, 0, writePalette: false);
        // Only index 0 has a colour here, while the pixels use indexes up to 3.
        var badIndex = Encode(3, 0, paletteSize: 1);
        return new TheoryData<string, byte[]>
        {
            { "not a PNG", [1, 2, 3] },
            { "cut inside a chunk", good[..(good.Length / 2)] },
            { "image data cut short", truncatedData },
            { "unknown row filter", badFilter },
            { "16-bit channels", sixteenBit },
            { "interlaced", interlaced },
            { "palette image without a palette", noPalette },
            { "palette index past the palette", badIndex },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void Broken_images_give_a_clear_error(string what, byte[] png)
    {
        var error = Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(png));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), what);
    }

    /// <summary>
    /// Writes an 8-bit image. The header states H whatever rows is, and filterOverride changes only
    /// the filter byte stored before each row, not the prediction applied to it, so both can make a
    /// file that contradicts itself.
    /// </summary>
    private static byte[] Encode(int colorType, int filter, int rows = H, int? filterOverride = null, bool writePalette = true, int paletteSize = 4)
    {
        var bpp = Channels(colorType, 0, 0).Length;
        var stride = W * bpp;
        using var raw = new MemoryStream();
        // The row above the first one counts as all zeros.
        var prior = new byte[stride];
        for (var y = 0; y < rows; y++)
        {
            var row = new byte[stride];
            for (var x = 0; x < W; x++) Channels(colorType, x, y).CopyTo(row, x * bpp);
            raw.WriteByte((byte)(filterOverride ?? filter));
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above-left are taken from unfiltered bytes. Left means the same
                // channel of the previous pixel, bpp bytes back, and counts as 0 in the first
                // pixel.
                int a = i >= bpp ? row[i - bpp] : 0, b = prior[i], c = i >= bpp ? prior[i - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                // The difference wraps modulo 256: 10 minus a prediction of 250 is stored as 16,
                // and 250 + 16 wraps back to 10 when decoded.
                raw.WriteByte((byte)(row[i] - predicted));
            }
            prior = row;
        }
        using var compressed = new MemoryStream();
        // Disposing the ZLibStream writes out the end of the compressed data, so it must happen
        // before ToArray; leaveOpen keeps the target usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true)) raw.WriteTo(z);

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(ihdr, W);
        BinaryPrimitives.WriteUInt32BigEndian(ihdr.AsSpan(4), H);
        // The three bytes after the colour type stay 0: standard compression, standard filtering,
        // no interlacing.
        ihdr[8] = 8;
        ihdr[9] = (byte)colorType;
        Chunk(png, "IHDR", ihdr);
        if (colorType == 3 && writePalette)
        {
            Chunk(png, "PLTE", Palette[..(paletteSize * 3)]);
            Chunk(png, "tRNS", PaletteAlpha);
        }
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a=10, b=20,
        // c=15 the estimate is 15, the distances are 5, 5 and 0, and c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(word, (uint)data.Length);
        to.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        to.Write(typeBytes);
        to.Write(data);
        // The checksum covers the type and the data but not the length.
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typeBytes, data));
        to.Write(word);
    }

    private static uint Crc(byte[] type, byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in type.Concat(data))
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
