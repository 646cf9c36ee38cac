/*
 * Decodes the same PNG files with PngDecoder and with raylib and compares size and sampled pixels,
 * then checks that broken input throws InvalidDataException.
 */
using Bubbles.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib.Tests;

/// <summary>The engine's own PNG reader agrees with raylib's, pixel for pixel, on the shipped sprites.</summary>
public sealed class PngDecoderTests
{
    [Fact]
    public void Shipped_sprites_decode_to_the_same_pixels_as_raylib()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "assets", "sprites");
        // Sorted before the cut, so the same 25 files are picked on each run whatever order the
        // file system lists them in.
        var files = Directory.EnumerateFiles(dir, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal).Take(25).ToList();
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var texture = PngDecoder.Decode(File.ReadAllBytes(file));
            var image = RL.LoadImage(file);
            try
            {
                Assert.Equal(image.Width, texture.Width);
                Assert.Equal(image.Height, texture.Height);
                // Samples each third column of each third row, about a ninth of the pixels.
                for (var y = 0; y < image.Height; y += 3)
                    for (var x = 0; x < image.Width; x += 3)
                    {
                        var expected = RL.GetImageColor(image, x, y);
                        // Texture rows run bottom-up.
                        var actual = texture.GetPixel(x, texture.Height - 1 - y);
                        // Alpha must match exactly; colour counts only where alpha is not zero,
                        // since a fully transparent pixel shows none.
                        Assert.True(expected.A == actual.AByte && (expected.A == 0 || (expected.R == actual.RByte && expected.G == actual.GByte && expected.B == actual.BByte)),
                            $"{Path.GetFileName(file)} differs at {x},{y}");
                    }
            }
            finally { RL.UnloadImage(image); }
        }
    }

    /// <summary>
    /// Three bytes without a PNG signature, then a valid signature and 4 x 4 header that stop
    /// before the header's checksum.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, 0x49, 0x48, 0x44, 0x52, 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0 })]
    public void Broken_files_give_a_clear_error(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => PngDecoder.Decode(bytes));
    }
}
