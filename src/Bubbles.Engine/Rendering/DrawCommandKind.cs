namespace Bubbles.Engine.Rendering;

/// <summary>What a <see cref="DrawCommand"/> paints.</summary>
public enum DrawCommandKind
{
    /// <summary>A textured (or plain, when there is no texture) quad with four corners and four colours.</summary>
    Quad,

    /// <summary>One character of a font face, placed by its pen position; the backend looks up its bitmap.</summary>
    Glyph,
}
