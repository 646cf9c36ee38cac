/*
 * Defines the fixed three-tone colour sets that the drawing code shares, and a linear blend
 * between two colours. The sets are created once as static instances, so a changed tone reaches
 * every sprite that uses it.
 */
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>Three tones of one hue: the lit side, the body and the shaded rim.</summary>
internal sealed record Palette(string Name, SKColor Light, SKColor Base, SKColor Dark)
{
    // Bubble colours 1..5 in the order of the bubble identifier.
    public static readonly Palette Yellow = new("yellow", new SKColor(0xFF, 0xF6, 0xB0), new SKColor(0xFF, 0xC4, 0x1A), new SKColor(0xC2, 0x7A, 0x00));
    public static readonly Palette Orange = new("orange", new SKColor(0xFF, 0xD7, 0xA6), new SKColor(0xFF, 0x86, 0x1C), new SKColor(0xB8, 0x45, 0x00));
    public static readonly Palette Blue = new("blue", new SKColor(0xB5, 0xE2, 0xFF), new SKColor(0x2E, 0x8C, 0xFF), new SKColor(0x12, 0x3F, 0xB0));
    public static readonly Palette Red = new("red", new SKColor(0xFF, 0xB0, 0xBE), new SKColor(0xEE, 0x2A, 0x4F), new SKColor(0x98, 0x0B, 0x2A));
    public static readonly Palette Green = new("green", new SKColor(0xC6, 0xF7, 0xB0), new SKColor(0x3A, 0xC8, 0x45), new SKColor(0x11, 0x7E, 0x2A));
    public static readonly Palette Purple = new("purple", new SKColor(0xEA, 0xD2, 0xFF), new SKColor(0xA4, 0x58, 0xF0), new SKColor(0x5B, 0x1F, 0xA8));
    public static readonly Palette Gold = new("gold", new SKColor(0xFF, 0xF4, 0xB8), new SKColor(0xFF, 0xC2, 0x2E), new SKColor(0xB0, 0x6A, 0x00));
    public static readonly Palette Grey = new("grey", new SKColor(0xE8, 0xEC, 0xF0), new SKColor(0xA6, 0xAE, 0xB8), new SKColor(0x5E, 0x66, 0x72));
    public static readonly Palette Teal = new("teal", new SKColor(0xC2, 0xFF, 0xF6), new SKColor(0x2C, 0xD3, 0xC8), new SKColor(0x0B, 0x7F, 0x8C));
    public static readonly Palette Cash = new("cash", new SKColor(0xC9, 0xF9, 0xC9), new SKColor(0x2F, 0xB8, 0x5A), new SKColor(0x0D, 0x6B, 0x33));

    /// <summary>
    /// Must stay below the five fields it lists: static initialisers run in textual order, and an
    /// entry read too early would be null. Index 0 is bubble colour 1.
    /// </summary>
    public static readonly Palette[] BubbleColours = [Yellow, Orange, Blue, Red, Green];

    /// <summary>
    /// Blends each channel, alpha included, from a at t = 0 to b at t = 1, and truncates. Blue.Base
    /// to Blue.Dark at 0.5 gives red 46 - 14 = 32 and green 140 - 38.5 = 101.5, stored as 101. Keep
    /// t within 0 to 1, as nothing clamps it.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
