using Bubbles.Engine.Logging;
using HB = HarfBuzzSharp;

namespace Bubbles.Engine.Text;

/// <summary>
/// Shapes a stretch of one face with the font's own OpenType tables (HarfBuzz): which glyphs, how far each
/// advances and where its marks sit. Where the shaping library cannot be loaded, layout goes on without it.
/// </summary>
internal static class TextShaper
{
    private static bool _unavailable;
    [ThreadStatic] private static HB.Buffer? _buffer;

    /// <summary>One shaped glyph in font units; <see cref="Cluster"/> is the index of its first character in the shaped text.</summary>
    public readonly record struct Shaped(int Glyph, int Cluster, int XAdvance, int XOffset, int YOffset);

    /// <summary>Shapes text[start..start+length) in the context of the whole text; false when shaping is not available.</summary>
    public static bool TryShape(FontFace face, string text, int start, int length, List<Shaped> output)
    {
        output.Clear();
        if (_unavailable) return false;
        try
        {
            var font = face.ShapingFont();
            if (font is null) return false;
            var buffer = _buffer ??= new HB.Buffer();
            buffer.ClearContents();
            buffer.AddUtf16(text, start, length);
            buffer.GuessSegmentProperties();
            font.Shape(buffer);
            var infos = buffer.GetGlyphInfoSpan();
            var positions = buffer.GetGlyphPositionSpan();
            for (var i = 0; i < infos.Length; i++)
                output.Add(new Shaped((int)infos[i].Codepoint, (int)infos[i].Cluster, positions[i].XAdvance, positions[i].XOffset, positions[i].YOffset));
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or TypeInitializationException or BadImageFormatException)
        {
            _unavailable = true;
            Log.Warning($"Text shaping is not available here, texts are laid out character by character: {ex.Message}");
            return false;
        }
    }
}
