using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// An RGBA texture kept in memory that code can read and write (scratch covers). Changes reach the screen
/// after <see cref="Apply"/>, which the backend notices through <see cref="Version"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] _pixels;

    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        _pixels = new byte[width * height * 4];
    }

    public override int Width { get; }
    public override int Height { get; }

    /// <summary>Grows with every <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Rows from the bottom up (y = 0 is the bottom row), four bytes per pixel, R G B A.</summary>
    public Span<byte> RawData => _pixels;

    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return Color.Clear;
        var i = (y * Width + x) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height) return;
        var i = (y * Width + x) * 4;
        _pixels[i] = c.RByte; _pixels[i + 1] = c.GByte; _pixels[i + 2] = c.BByte; _pixels[i + 3] = c.AByte;
    }

    public byte GetAlpha(int x, int y) =>
        (uint)x >= (uint)Width || (uint)y >= (uint)Height ? (byte)0 : _pixels[(y * Width + x) * 4 + 3];

    public void SetAlpha(int x, int y, byte alpha)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height) _pixels[(y * Width + x) * 4 + 3] = alpha;
    }

    public Color[] GetPixels()
    {
        var all = new Color[Width * Height];
        for (var i = 0; i < all.Length; i++)
            all[i] = Color.FromBytes(_pixels[i * 4], _pixels[i * 4 + 1], _pixels[i * 4 + 2], _pixels[i * 4 + 3]);
        return all;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        if (colors.Length != Width * Height) throw new ArgumentException($"Expected {Width * Height} colours, got {colors.Length}.", nameof(colors));
        for (var i = 0; i < colors.Length; i++)
        {
            var c = colors[i];
            _pixels[i * 4] = c.RByte; _pixels[i * 4 + 1] = c.GByte; _pixels[i * 4 + 2] = c.BByte; _pixels[i * 4 + 3] = c.AByte;
        }
    }

    public void Fill(Color c)
    {
        for (var i = 0; i < _pixels.Length; i += 4)
        {
            _pixels[i] = c.RByte; _pixels[i + 1] = c.GByte; _pixels[i + 2] = c.BByte; _pixels[i + 3] = c.AByte;
        }
    }

    /// <summary>A separate copy of the pixels (a working copy of a cover, say).</summary>
    public Texture2D Clone()
    {
        var copy = new Texture2D(Width, Height);
        _pixels.CopyTo(copy._pixels, 0);
        copy.Apply();
        return copy;
    }

    /// <summary>Marks the pixels for upload to the screen.</summary>
    public void Apply() => Version++;
}
