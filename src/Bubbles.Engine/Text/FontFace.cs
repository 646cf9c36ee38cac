/*
 * Turns the bytes of a font file into lookup tables: Parse finds four tables through the file's
 * directory, takes the metrics and advances from three of them and has ReadCmap build the
 * character map from the fourth. Later lookups go from codepoint to glyph to advance without
 * touching the file. The shaper's font is separate, read from FilePath on first request and then
 * kept. Reads go through U16, I16 and U32, whose Slice throws when out of range; Parse reports
 * that as a truncated file.
 */
using System.Buffers.Binary;

namespace Bubbles.Engine.Text;

/// <summary>
/// One font file (TrueType or CFF OpenType), read just far enough to lay text out without a window: the
/// character map, advances and line metrics. The backend rasterises glyphs from <see cref="FilePath"/>.
/// </summary>
public sealed class FontFace
{
    /// <summary>
    /// Indexed by glyph. It can be shorter than the font's glyph list, because hmtx leaves out
    /// trailing advances that repeat the last one.
    /// </summary>
    private readonly ushort[] _advances;
    private readonly Dictionary<int, ushort> _cmap;

    private FontFace(string name, string? path, int unitsPerEm, int ascent, int descent, int lineGap, ushort[] advances, Dictionary<int, ushort> cmap)
    {
        Name = name;
        FilePath = path;
        UnitsPerEm = unitsPerEm;
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        _advances = advances;
        _cmap = cmap;
    }

    /// <summary>A face with no characters, used when no font file can be read, so texts still lay out.</summary>
    public static FontFace Empty { get; } = new("empty", null, 1000, 800, -200, 0, [], []);

    public string Name { get; }
    public string? FilePath { get; }
    public int UnitsPerEm { get; }

    /// <summary>Above the baseline, in font units (positive).</summary>
    public int Ascent { get; }

    /// <summary>Below the baseline, in font units (negative).</summary>
    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>
    /// Counts the advance entries, which can be fewer than the glyphs in the file.
    /// </summary>
    public int GlyphCount => _advances.Length;

    public bool HasGlyph(int codepoint) => _cmap.ContainsKey(codepoint);

    /// <summary>The glyph of a character in the character map; -1 for one the face lacks.</summary>
    public int GlyphIndex(int codepoint) => _cmap.TryGetValue(codepoint, out var g) ? g : -1;

    private HarfBuzzSharp.Font? _shaping;
    private bool _shapingTried;

    /// <summary>The face as the shaper reads it (its own tables); null for a face without a file.</summary>
    internal HarfBuzzSharp.Font? ShapingFont()
    {
        if (_shapingTried) return _shaping;
        // Set before the attempt, so a face without a file, or one whose loading threw, gives null
        // from then on without another try.
        _shapingTried = true;
        if (FilePath is null) return null;
        var blob = HarfBuzzSharp.Blob.FromFile(FilePath);
        var face = new HarfBuzzSharp.Face(blob, 0);
        _shaping = new HarfBuzzSharp.Font(face);
        return _shaping;
    }

    /// <summary>The advance of a character in font units; 0 for one the face lacks.</summary>
    public int AdvanceUnits(int codepoint)
    {
        if (!_cmap.TryGetValue(codepoint, out var glyph)) return 0;
        if (_advances.Length == 0) return 0;
        // Glyphs past the end share the last advance: with 3 entries, glyph 7 uses entry 2.
        return _advances[Math.Min(glyph, _advances.Length - 1)];
    }

    public static FontFace Load(string path) => Parse(Path.GetFileNameWithoutExtension(path), path, File.ReadAllBytes(path));

    /// <summary>Reads a font from its bytes; throws <see cref="InvalidDataException"/> for anything malformed.</summary>
    public static FontFace Parse(string name, string? path, byte[] data)
    {
        try
        {
            var span = data.AsSpan();
            var tag = U32(span, 0);
            // A font collection starts with a different tag and is refused here.
            if (tag != 0x00010000 && tag != 0x4F54544F && tag != 0x74727565)
                throw new InvalidDataException($"{name}: not a TrueType or OpenType font.");
            int numTables = U16(span, 4);
            int head = -1, hhea = -1, hmtx = -1, cmap = -1;
            for (var i = 0; i < numTables; i++)
            {
                // The directory follows a 12-byte header in records of 16 bytes, with the table's
                // offset 8 bytes in: record 2 starts at 44 and its offset is at 52.
                var rec = 12 + i * 16;
                var t = span.Slice(rec, 4);
                var offset = (int)U32(span, rec + 8);
                if (t.SequenceEqual("head"u8)) head = offset;
                else if (t.SequenceEqual("hhea"u8)) hhea = offset;
                else if (t.SequenceEqual("hmtx"u8)) hmtx = offset;
                else if (t.SequenceEqual("cmap"u8)) cmap = offset;
            }
            // A position of -1 means the directory did not list the table.
            if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) throw new InvalidDataException($"{name}: a required table is missing.");
            int upm = U16(span, head + 18);
            int ascent = I16(span, hhea + 4), descent = I16(span, hhea + 6), gap = I16(span, hhea + 8);
            int metrics = U16(span, hhea + 34);
            var advances = new ushort[metrics];
            // Each entry is 4 bytes, an advance and then a side bearing, which is skipped.
            for (var i = 0; i < metrics; i++) advances[i] = U16(span, hmtx + i * 4);
            // Zero units per em would leave font units with no scale, so 1000 stands in.
            return new FontFace(name, path, upm == 0 ? 1000 : upm, ascent, descent, gap, advances, ReadCmap(span, cmap));
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new InvalidDataException($"{name}: the font file is truncated.");
        }
    }

    /// <summary>
    /// Picks one subtable and expands it into a dictionary. Without a usable subtable the map is
    /// empty and the face still loads, lacking every character.
    /// </summary>
    private static Dictionary<int, ushort> ReadCmap(ReadOnlySpan<byte> s, int cmap)
    {
        int count = U16(s, cmap + 2);
        int best = -1, bestScore = -1;
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + i * 8;
            int platform = U16(s, rec), encoding = U16(s, rec + 2);
            var sub = cmap + (int)U32(s, rec + 4);
            int format = U16(s, sub);
            // Format 12 reaches characters beyond 0xFFFF, so its Unicode subtables beat those of
            // format 4; either format under another platform or encoding is a last resort. Other
            // formats score -1 and cannot win.
            var score = (platform, encoding, format) switch
            {
                (3, 10, 12) or (0, 4, 12) or (0, 6, 12) => 3,
                (3, 1, 4) or (0, 3, 4) or (0, 1, 4) or (0, 0, 4) => 2,
                (_, _, 4) or (_, _, 12) => 1,
                _ => -1,
            };
            // The strict comparison keeps the first of equal subtables. With (3, 1, 4) followed by
            // (3, 10, 12), the score rises from 2 to 3 and the second is taken.
            if (score > bestScore) { bestScore = score; best = sub; }
        }
        var map = new Dictionary<int, ushort>();
        if (best < 0) return map;
        if (U16(s, best) == 12)
        {
            var groups = (int)U32(s, best + 12);
            for (var g = 0; g < groups; g++)
            {
                var at = best + 16 + g * 12;
                var start = (int)U32(s, at); var end = (int)U32(s, at + 4); var glyph = (int)U32(s, at + 8);
                // Glyphs run in step with the characters: a group starting at 0x1F600 with glyph
                // 500 gives 502 for 0x1F602. The cap at the last Unicode codepoint bounds the loop
                // when a group's end is absurdly large.
                for (var c = start; c <= end && c <= 0x10FFFF; c++) map[c] = (ushort)(glyph + c - start);
            }
            return map;
        }
        // The file stores twice the number of segments.
        int segs = U16(s, best + 6) / 2;
        var ends = best + 14;
        // Four parallel arrays follow one another, with 2 padding bytes after the first. For 3
        // segments they start at 14, 22, 28 and 34 from the subtable.
        var starts = ends + segs * 2 + 2;
        var deltas = starts + segs * 2;
        var ranges = deltas + segs * 2;
        for (var i = 0; i < segs; i++)
        {
            int end = U16(s, ends + i * 2), start = U16(s, starts + i * 2);
            var delta = I16(s, deltas + i * 2);
            int rangeOffset = U16(s, ranges + i * 2);
            // 0xFFFF only marks the closing segment and is not mapped. The int counter also lets
            // the loop end there, where a ushort would wrap.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum is taken modulo 65536, so a delta can reach any glyph: character 44032
                // with delta 21604 gives 65636, which becomes 100.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts from the position of the segment's own range entry. For
                    // segment 1, offset 8 and the third character, that is 2 + 8 + 4 = 14 bytes
                    // after ranges.
                    var at = ranges + i * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(s, at);
                    // Zero means no glyph and must stay zero; adding the delta would turn it into
                    // a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Missing characters are left out, so HasGlyph is false for them and Font.FaceFor
                // tries the next face.
                if (glyph != 0) map[c] = (ushort)glyph;
            }
        }
        return map;
    }

    private static ushort U16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt16BigEndian(s.Slice(at, 2));
    private static short I16(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadInt16BigEndian(s.Slice(at, 2));
    private static uint U32(ReadOnlySpan<byte> s, int at) => BinaryPrimitives.ReadUInt32BigEndian(s.Slice(at, 4));

    public override string ToString() => $"FontFace '{Name}'";
}
