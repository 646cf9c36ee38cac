using System.Globalization;
using System.Text;
using Bubbles.Engine.Markup;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.UI;

namespace Bubbles.Engine.Text;

/// <summary>
/// Lays text out without a window: rich-text colours, a per-character font fallback, shaping with each font's
/// own tables (so Thai marks sit where the font puts them and the measured width is the drawn width), line
/// breaks at word boundaries found by the Unicode rules with a dictionary for Thai, alignment and line
/// truncation. Without the shaping library, characters are placed one by one with zero-advance marks.
/// Reuse one instance; its buffers are kept between runs.
/// </summary>
public sealed class TextLayout
{
    /// <summary>How far a stacked Thai tone mark is raised, as a share of the font size (unshaped text only).</summary>
    public const float StackedMarkLift = 0.22f;

    /// <summary>How far marks above a tall Thai consonant move left, as a share of the font size (unshaped text only).</summary>
    public const float TallConsonantShift = 0.14f;

    /// <summary>How far marks below a Thai consonant with a tail move down, as a share of the font size (unshaped text only).</summary>
    public const float DescenderDrop = 0.2f;

    private readonly List<LChar> _chars = [];
    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly StringBuilder _text = new();
    private readonly List<Color> _colors = [];
    private readonly List<bool> _breakBefore = [];
    private readonly List<TextShaper.Shaped> _shaped = [];
    private bool _dictionaryBreaks;

    public float MaxWidth { get; set; } = float.PositiveInfinity;
    public float MaxHeight { get; set; } = float.PositiveInfinity;
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    public float LineSpacing { get; set; } = 1f;
    public bool RichText { get; set; } = true;
    public bool Wrap { get; set; } = true;
    public bool Truncate { get; set; }

    /// <summary>Lays out the text; glyphs go into <paramref name="output"/> (cleared first).</summary>
    public TextMetrics Run(string? text, Font font, float size, Color color, List<PlacedGlyph> output)
    {
        output.Clear();
        _chars.Clear();
        _lines.Clear();
        if (string.IsNullOrEmpty(text) || size <= 0) return new TextMetrics(0, 0, 0);
        var k = size / font.Primary.UnitsPerEm;
        _text.Clear();
        _colors.Clear();
        // Text without tags, tabs or carriage returns is shown as it stands: no parse, no copy.
        var plain = text.AsSpan().IndexOfAny('<', '\t', '\r') < 0;
        if (RichText && !plain)
            foreach (var run in Markup.RichText.Parse(text, color)) Append(run.Text, run.Color);
        else Append(text, color);
        var visible = plain ? text : _text.ToString();
        AddChars(visible, font, size);
        var total = 0f;
        foreach (var c in _chars) total += c.Advance;
        // Break opportunities matter only where a line can overflow, and finding them allocates.
        _dictionaryBreaks = Wrap && !float.IsInfinity(MaxWidth) && total > MaxWidth + 0.01f && LineBreaks.TryFind(visible, _breakBefore);

        BreakLines();
        var primary = font.Primary;
        var lineHeight = (primary.Ascent - primary.Descent + primary.LineGap) * k * LineSpacing;
        var ascent = primary.Ascent * k;
        var lineCount = _lines.Count;
        if (Truncate && !float.IsInfinity(MaxHeight))
            lineCount = Math.Max(1, Math.Min(lineCount, (int)MathF.Floor((MaxHeight + 0.01f) / lineHeight)));
        var widest = 0f;
        for (var l = 0; l < lineCount; l++) widest = MathF.Max(widest, _lines[l].Width);
        var totalHeight = lineCount * lineHeight;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var boxWidth = float.IsInfinity(MaxWidth) ? widest : MaxWidth;
        var yOffset = float.IsInfinity(MaxHeight) ? 0f : (MaxHeight - totalHeight) * row * 0.5f;

        for (var l = 0; l < lineCount; l++)
        {
            var (start, end, width) = _lines[l];
            var x = (boxWidth - width) * col * 0.5f;
            var top = yOffset + l * lineHeight;
            var baseline = top + ascent;
            var lastUpperVowel = false;
            var baseCp = 0;
            for (var i = start; i < end; i++)
            {
                var c = _chars[i];
                if (c.Newline) continue;
                if (c.Glyph >= 0)
                {
                    // Shaped: the font's own advance and mark offsets.
                    if (!c.Space) output.Add(new PlacedGlyph(c.Face, c.Cp, x + c.OffsetX, baseline - c.OffsetY, c.Advance, top, top + lineHeight, c.Color, l, c.Glyph, c.CharIndex));
                    x += c.Advance;
                    continue;
                }
                var lift = 0f;
                if (c.Mark)
                {
                    if (ThaiScript.IsToneMark(c.Cp) && (lastUpperVowel || (i + 1 < end && _chars[i + 1].Cp == ThaiScript.SaraAm)))
                        lift = StackedMarkLift * size;
                    if (ThaiScript.IsUpperVowel(c.Cp)) lastUpperVowel = true;
                    var shift = 0f;
                    if (ThaiScript.IsLowerMark(c.Cp)) { if (ThaiScript.HasDescender(baseCp)) lift = -DescenderDrop * size; }
                    else if (ThaiScript.IsTallConsonant(baseCp)) shift = -TallConsonantShift * size;
                    // Zero-advance marks are drawn from the pen after their base; their outlines reach back over it.
                    output.Add(new PlacedGlyph(c.Face, c.Cp, x + shift, baseline - lift, 0, top, top + lineHeight, c.Color, l, -1, c.CharIndex));
                    continue;
                }
                lastUpperVowel = false;
                baseCp = c.Cp;
                if (!c.Space) output.Add(new PlacedGlyph(c.Face, c.Cp, x, baseline, c.Advance, top, top + lineHeight, c.Color, l, -1, c.CharIndex));
                x += c.Advance;
            }
        }
        return new TextMetrics(widest, totalHeight, lineCount);
    }

    /// <summary>Width and height the text needs with no wrapping limit.</summary>
    public TextMetrics Measure(string? text, Font font, float size, List<PlacedGlyph> scratch)
    {
        var (w, h, a, t) = (MaxWidth, MaxHeight, Alignment, Truncate);
        MaxWidth = float.PositiveInfinity; MaxHeight = float.PositiveInfinity; Alignment = TextAnchor.UpperLeft; Truncate = false;
        try { return Run(text, font, size, Color.White, scratch); }
        finally { (MaxWidth, MaxHeight, Alignment, Truncate) = (w, h, a, t); }
    }

    private void Append(string s, Color color)
    {
        foreach (var ch in s)
        {
            if (ch == '\r') continue;
            _text.Append(ch == '\t' ? ' ' : ch);
            _colors.Add(color);
        }
    }

    /// <summary>Splits the text into stretches of one face and one colour between line feeds, and shapes each.</summary>
    private void AddChars(string s, Font font, float size)
    {
        var i = 0;
        while (i < s.Length)
        {
            if (s[i] == '\n')
            {
                _chars.Add(new LChar(s[i], _colors[i], font.Primary, 0, false, false, true, -1, 0, 0, i, true));
                i++;
                continue;
            }
            var face = FaceAt(s, i, font, null);
            var color = _colors[i];
            var end = i + Rune.GetRuneAt(s, i).Utf16SequenceLength;
            while (end < s.Length && s[end] != '\n' && _colors[end] == color && FaceAt(s, end, font, face) == face)
                end += Rune.GetRuneAt(s, end).Utf16SequenceLength;
            if (!TextShaper.TryShape(face, s, i, end - i, _shaped)) AddUnshaped(s, i, end, face, size);
            else AddShaped(s, face, size);
            i = end;
        }
    }

    /// <summary>The face of the character at <paramref name="i"/>; a mark stays with the face before it when that face has it.</summary>
    private static FontFace FaceAt(string s, int i, Font font, FontFace? current)
    {
        var rune = Rune.GetRuneAt(s, i);
        if (current is not null && IsMark(rune) && current.HasGlyph(rune.Value)) return current;
        return font.FaceFor(rune.Value);
    }

    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark;

    private void AddShaped(string s, FontFace face, float size)
    {
        var k = size / face.UnitsPerEm;
        var lastCluster = -1;
        foreach (var g in _shaped)
        {
            var cp = Rune.GetRuneAt(s, g.Cluster).Value;
            var first = g.Cluster != lastCluster;
            lastCluster = g.Cluster;
            var space = cp == ' ' || cp == 0x3000;
            // A glyph the face lacks (glyph 0) still takes room, as unshaped text does.
            var advance = g.Glyph == 0 && !face.HasGlyph(cp) ? size * 0.5f : g.XAdvance * k;
            _chars.Add(new LChar(cp, _colors[g.Cluster], face, advance, !first && g.XAdvance == 0, space, false, g.Glyph, g.XOffset * k, g.YOffset * k, g.Cluster, first));
        }
    }

    private void AddUnshaped(string s, int start, int end, FontFace face, float size)
    {
        var i = start;
        while (i < end)
        {
            var rune = Rune.GetRuneAt(s, i);
            var cp = rune.Value;
            var mark = IsMark(rune);
            var advance = mark ? 0f : face.HasGlyph(cp) ? face.AdvanceUnits(cp) * size / face.UnitsPerEm : size * 0.5f;
            _chars.Add(new LChar(cp, _colors[i], face, advance, mark, cp == ' ' || cp == 0x3000, false, -1, 0, 0, i, !mark));
            i += rune.Utf16SequenceLength;
        }
    }

    private void BreakLines()
    {
        var wrap = Wrap && !float.IsInfinity(MaxWidth);
        var lineStart = 0;
        var x = 0f;
        var lastBreak = -1;
        for (var i = 0; i < _chars.Count; i++)
        {
            var c = _chars[i];
            if (c.Newline)
            {
                EndLine(lineStart, i + 1);
                lineStart = i + 1; x = 0; lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(i)) lastBreak = i;
            if (wrap && !c.Space && !c.Mark && i > lineStart && x + c.Advance > MaxWidth + 0.01f)
            {
                var at = lastBreak > lineStart ? lastBreak : i;
                // A word longer than the line is cut, but never inside a cluster (a consonant and its marks).
                while (at > lineStart + 1 && (_chars[at].Mark || !_chars[at].ClusterStart)) at--;
                EndLine(lineStart, at);
                lineStart = at;
                lastBreak = -1;
                x = 0;
                for (var j = at; j < i; j++) x += _chars[j].Advance;
            }
            x += c.Advance;
        }
        if (lineStart < _chars.Count || _lines.Count == 0 || _chars[^1].Newline) EndLine(lineStart, _chars.Count);
    }

    private void EndLine(int start, int end)
    {
        var last = end - 1;
        while (last >= start && (_chars[last].Space || _chars[last].Newline)) last--;
        var w = 0f;
        for (var i = start; i <= last; i++) w += _chars[i].Advance;
        _lines.Add((start, end, w));
    }

    private bool CanBreakBefore(int i)
    {
        var c = _chars[i];
        var p = _chars[i - 1];
        if (c.Mark || c.Space || !c.ClusterStart) return false;
        if (_dictionaryBreaks) return c.CharIndex < _breakBefore.Count && _breakBefore[c.CharIndex];
        if (p.Space) return true;
        if (c.Cp == ThaiScript.SaraAm || ThaiScript.IsLeadingVowel(p.Cp)) return false;
        if (IsClosingPunctuation(c.Cp)) return false;
        return IsBreakAnywhere(c.Cp) || IsBreakAnywhere(p.Cp);
    }

    private static bool IsBreakAnywhere(int cp) =>
        ThaiScript.IsThai(cp) || cp is (>= 0x2E80 and <= 0x9FFF) or (>= 0xAC00 and <= 0xD7AF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF);

    private static bool IsClosingPunctuation(int cp) =>
        cp is '.' or ',' or '!' or '?' or ':' or ';' or ')' or ']' or '}' or 0x3001 or 0x3002 or 0xFF0C or 0xFF01 or 0xFF1F or 0x300D or 0x300F or 0xFF09;

    /// <summary>
    /// One laid-out glyph: its character (the first of its cluster when shaped), the glyph of the face (-1 when
    /// unshaped), the advance and mark offset in local units, and where its cluster starts in the text.
    /// </summary>
    private readonly record struct LChar(int Cp, Color Color, FontFace Face, float Advance, bool Mark, bool Space, bool Newline,
        int Glyph, float OffsetX, float OffsetY, int CharIndex, bool ClusterStart);
}
