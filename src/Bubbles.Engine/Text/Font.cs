namespace Bubbles.Engine.Text;

/// <summary>
/// A font as texts use it: a main face and the faces tried, in order, for characters it lacks.
/// Line metrics come from the main face.
/// </summary>
public sealed class Font
{
    private readonly FontFace[] _chain;

    public Font(string name, FontFace primary, params FontFace[] fallbacks)
    {
        Name = name;
        _chain = [primary, .. fallbacks.Where(f => f != primary)];
    }

    public string Name { get; }

    public FontFace Primary => _chain[0];

    public IReadOnlyList<FontFace> Chain => _chain;

    /// <summary>The first face of the chain that has the character; the main face when none has it.</summary>
    public FontFace FaceFor(int codepoint)
    {
        foreach (var f in _chain)
            if (f.HasGlyph(codepoint)) return f;
        return _chain[0];
    }

    /// <summary>True when some face of the chain draws the character.</summary>
    public bool CanDraw(int codepoint)
    {
        foreach (var f in _chain)
            if (f.HasGlyph(codepoint)) return true;
        return false;
    }

    public override string ToString() => $"Font '{Name}'";
}
