using Bubbles.Engine.Text;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Glyph bitmaps per font face and size step, holding only the characters texts have asked for. A character
/// not yet in an atlas is noted and the atlas is rebuilt between frames with it added.
/// </summary>
internal sealed unsafe class GlyphAtlases : IDisposable
{
    private static readonly int[] Steps = [24, 32, 48, 64, 96, 128];
    private const int Padding = 4;
    private readonly Dictionary<(FontFace Face, int Size), Atlas> _atlases = [];
    private readonly Dictionary<FontFace, byte[]> _files = [];

    public sealed class Atlas
    {
        public Raylib_cs.Font Font;
        public bool Loaded;
        public readonly Dictionary<int, int> Index = [];
        public readonly HashSet<int> Wanted = [];
        public bool Stale;
        public int Size;
    }

    /// <summary>The size step (raylib pixel height) for a glyph drawn this many pixels per em.</summary>
    public static int StepFor(FontFace face, float emPixels)
    {
        var height = emPixels * (face.Ascent - face.Descent) / face.UnitsPerEm;
        foreach (var s in Steps)
            if (s >= height) return s;
        return Steps[^1];
    }

    public Atlas Get(FontFace face, int size)
    {
        if (!_atlases.TryGetValue((face, size), out var atlas))
        {
            atlas = new Atlas { Size = size, Stale = true };
            for (var c = 32; c < 127; c++) atlas.Wanted.Add(c);
            _atlases[(face, size)] = atlas;
        }
        return atlas;
    }

    /// <summary>Looks a glyph up; a missing one is queued for the next rebuild.</summary>
    public bool TryGlyph(Atlas atlas, int codepoint, out int index)
    {
        if (atlas.Loaded && atlas.Index.TryGetValue(codepoint, out index)) return true;
        index = -1;
        if (atlas.Wanted.Add(codepoint) || !atlas.Loaded) atlas.Stale = true;
        return false;
    }

    /// <summary>Rebuilds atlases that gained characters; call outside drawing.</summary>
    public void RebuildStale()
    {
        foreach (var ((face, size), atlas) in _atlases)
        {
            if (!atlas.Stale || face.FilePath is null) continue;
            atlas.Stale = false;
            if (atlas.Loaded) RL.UnloadFont(atlas.Font);
            var codepoints = atlas.Wanted.Where(face.HasGlyph).Order().ToArray();
            if (codepoints.Length == 0) codepoints = [32];
            atlas.Font = Load(face, size, codepoints);
            RL.SetTextureFilter(atlas.Font.Texture, Raylib_cs.TextureFilter.Bilinear);
            atlas.Loaded = true;
            atlas.Index.Clear();
            for (var i = 0; i < atlas.Font.GlyphCount; i++) atlas.Index[atlas.Font.Glyphs[i].Value] = i;
            // Characters the face lacks are never asked again.
            foreach (var c in atlas.Wanted) atlas.Index.TryAdd(c, -1);
        }
    }

    /// <summary>
    /// Rasterises the characters and packs them with the skyline packer: raylib's default row packer reserves
    /// one line height per row and drops glyphs that reach past it (stacked Vietnamese and Thai marks).
    /// </summary>
    private Raylib_cs.Font Load(FontFace face, int size, int[] codepoints)
    {
        if (!_files.TryGetValue(face, out var data)) _files[face] = data = File.ReadAllBytes(face.FilePath!);
        Raylib_cs.GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = RL.LoadFontData(d, data.Length, size, cps, codepoints.Length, Raylib_cs.FontType.Default);
        Raylib_cs.Rectangle* recs = null;
        var image = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 1);
        var font = new Raylib_cs.Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = RL.LoadTextureFromImage(image),
            Recs = recs,
            Glyphs = glyphs,
        };
        RL.UnloadImage(image);
        return font;
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) if (a.Loaded) RL.UnloadFont(a.Font);
        _atlases.Clear();
    }
}
