using System.Numerics;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// One thing to paint, in reference space: canvas units of the window (750 x 1334, origin at the centre, y up).
/// A quad's corners are P0 bottom-left, P1 top-left, P2 top-right, P3 bottom-right, with texture coordinates
/// Uv0..Uv3 (u to the right, v down from the image's top) and colours C0..C3. A glyph has P1 = one local unit to the right and P2 = one local unit down (both in reference
/// space, so glyphs follow rotation and scale); for a glyph P0 is the pen on the baseline and C0..C3 colour
/// the bottom-left, top-left, top-right and bottom-right of its line box.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>A <see cref="Sprite"/>, <see cref="Texture2D"/>, <see cref="RenderTexture"/>, a font face for glyphs, or null for plain colour.</summary>
    public object? Texture;

    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color C0, C1, C2, C3;

    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1 when nothing clips it.</summary>
    public int Clip;

    /// <summary>Draw the texture's colours as luminance only.</summary>
    public bool Greyscale;

    public Material? Material;

    /// <summary>Glyphs: the character and its size in local units.</summary>
    public int Codepoint;
    public float FontSize;

    /// <summary>Glyphs: the face's glyph chosen by shaping; 0 or less draws the character's own glyph.</summary>
    public int Glyph;

    /// <summary>A plain or textured quad with one colour and the full texture.</summary>
    public static DrawCommand Quad(object? texture, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color color) => new()
    {
        Kind = DrawCommandKind.Quad,
        Texture = texture,
        P0 = bottomLeft, P1 = topLeft, P2 = topRight, P3 = bottomRight,
        Uv0 = new Vector2(0, 1), Uv1 = Vector2.Zero, Uv2 = new Vector2(1, 0), Uv3 = Vector2.One,
        C0 = color, C1 = color, C2 = color, C3 = color,
        Clip = -1,
    };

    /// <summary>A quad covering a local rectangle, mapped to reference space by a matrix.</summary>
    public static DrawCommand Quad(object? texture, Rect local, in Matrix3x2 toReference, Color color) => Quad(texture,
        Vector2.Transform(new Vector2(local.XMin, local.YMin), toReference),
        Vector2.Transform(new Vector2(local.XMin, local.YMax), toReference),
        Vector2.Transform(new Vector2(local.XMax, local.YMax), toReference),
        Vector2.Transform(new Vector2(local.XMax, local.YMin), toReference),
        color);
}
