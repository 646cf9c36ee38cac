using System.Numerics;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;
using Bubbles.Engine.Text;

namespace Bubbles.Engine.UI;

/// <summary>
/// One quad of a graphic's mesh in local space: corners P0 bottom-left, P1 top-left, P2 top-right, P3
/// bottom-right with their texture coordinates and colours. A glyph quad's corners are its line box and
/// <see cref="Pen"/> its baseline origin.
/// </summary>
public struct UIQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;
    public Color C0, C1, C2, C3;
    public FontFace? Face;
    public int Codepoint;

    /// <summary>Glyphs: the face's glyph chosen by shaping; 0 or less draws the character's own glyph.</summary>
    public int Glyph;
    public float FontSize;
    public Vector2 Pen;

    public readonly bool IsGlyph => Face is not null;
}
