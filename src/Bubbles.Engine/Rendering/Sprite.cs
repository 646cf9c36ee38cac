using System.Numerics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// A picture to draw: an image file, encoded image bytes (downloaded pictures) or a CPU texture. Sizes are in
/// pixels; <see cref="Border"/> holds the nine-slice borders (x left, y bottom, z right, w top).
/// </summary>
public sealed class Sprite
{
    private Sprite(string name, int width, int height, Vector4 border)
    {
        Name = name;
        Width = width;
        Height = height;
        Border = border;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Vector4 Border { get; }

    public Vector2 Size => new(Width, Height);

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>Full path of the image file, when the sprite comes from one.</summary>
    public string? FilePath { get; private init; }

    /// <summary>Encoded image bytes (PNG), when the sprite was made from memory.</summary>
    public byte[]? EncodedBytes { get; private init; }

    /// <summary>The CPU texture the sprite shows, when made from one.</summary>
    public Texture2D? Texture { get; private init; }

    public static Sprite FromFile(string name, string path, int width, int height, Vector4 border = default) =>
        new(name, width, height, border) { FilePath = path };

    public static Sprite FromTexture(Texture2D texture, string? name = null, Vector4 border = default) =>
        new(name ?? "texture", texture.Width, texture.Height, border) { Texture = texture };

    /// <summary>A sprite from PNG bytes; null when the bytes are not a PNG image.</summary>
    public static Sprite? FromPng(string name, byte[] bytes)
    {
        if (!ImageHeader.TryReadPngSize(bytes, out var w, out var h)) return null;
        return new Sprite(name, w, h, default) { EncodedBytes = bytes };
    }

    public override string ToString() => $"Sprite '{Name}' {Width}x{Height}";
}
