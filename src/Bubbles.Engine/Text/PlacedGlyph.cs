using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.Text;

/// <summary>
/// One laid-out character. X is the pen position from the left of the box, Baseline its baseline from the top
/// of the box (y down), LineTop and LineBottom the edges of its line; all in local units. Glyph is the face's
/// glyph chosen by shaping, or -1 when the character is drawn by its own glyph in the face's character map;
/// Cluster is where its character (the first of its cluster) stands in the text without colour tags.
/// </summary>
public readonly record struct PlacedGlyph(FontFace Face, int Codepoint, float X, float Baseline, float Advance, float LineTop, float LineBottom, Color Color, int Line, int Glyph = -1, int Cluster = -1);
