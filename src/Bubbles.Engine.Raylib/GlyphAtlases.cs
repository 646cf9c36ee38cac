using Bubbles.Engine.Text;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Glyph bitmaps per font face and size step, holding only the glyphs texts have asked for, by glyph index,
/// so the glyphs shaping picks (mark variants, ligatures) draw as well as those of the character map. A glyph
/// not yet in an atlas is noted and the atlas is rebuilt between frames with it added. Outlines are
/// rasterised with Skia; raylib only holds the texture.
/// </summary>
internal sealed unsafe class GlyphAtlases : IDisposable
{
    private static readonly int[] Steps = [16, 24, 32, 48, 64, 96, 128];
    private const int Padding = 2;
    private readonly Dictionary<(FontFace Face, int Size), Atlas> _atlases = [];
    private readonly Dictionary<FontFace, SKTypeface?> _typefaces = [];

    /// <summary>Where a glyph sits in its atlas (pixels) and where its box starts from the pen on the baseline (pixels, y down).</summary>
    public readonly record struct GlyphBox(int X, int Y, int Width, int Height, float Left, float Top);

    public sealed class Atlas
    {
        public Raylib_cs.Texture2D Texture;
        public bool Loaded;
        public readonly Dictionary<int, GlyphBox?> Index = [];
        public readonly HashSet<int> Wanted = [];
        public bool Stale;
        public int Size;
        // Rasterised ahead, waiting for its upload; built from this many wanted glyphs.
        internal Raster? Pending;
        internal int PendingWanted;
    }

    /// <summary>An atlas' pixels (grey and alpha) before they are a texture.</summary>
    internal sealed record Raster(byte[] Pixels, int Width, int Height);

    /// <summary>
    /// Loads the rasteriser's native library and readies its code ahead of the first glyphs (some tens of
    /// milliseconds on the first frame otherwise); runs on any thread. A missing library is reported by the
    /// first glyphs, not here.
    /// </summary>
    public static void WarmRasteriser()
    {
        try
        {
            using var bitmap = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Alpha8, SKAlphaType.Premul));
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawCircle(4, 4, 3, paint);
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    /// <summary>The size step (pixels per em) for a glyph drawn this many pixels per em.</summary>
    public static int StepFor(float emPixels)
    {
        foreach (var s in Steps)
            if (s >= emPixels) return s;
        return Steps[^1];
    }

    public Atlas Get(FontFace face, int size)
    {
        if (!_atlases.TryGetValue((face, size), out var atlas))
        {
            atlas = new Atlas { Size = size, Stale = true };
            _atlases[(face, size)] = atlas;
        }
        return atlas;
    }

    /// <summary>Looks a glyph up; a missing one is queued for the next rebuild. False also for a glyph with no outline.</summary>
    public bool TryGlyph(Atlas atlas, int glyph, out GlyphBox box)
    {
        box = default;
        if (atlas.Loaded && atlas.Index.TryGetValue(glyph, out var found))
        {
            if (found is not { } b) return false;
            box = b;
            return true;
        }
        if (atlas.Wanted.Add(glyph) || !atlas.Loaded) atlas.Stale = true;
        return false;
    }

    /// <summary>Rebuilds atlases that gained glyphs; call outside drawing.</summary>
    public void RebuildStale()
    {
        foreach (var ((face, size), atlas) in _atlases)
        {
            if (!atlas.Stale) continue;
            atlas.Stale = false;
            var typeface = Typeface(face);
            if (typeface is null || atlas.Wanted.Count == 0) continue;
            var raster = atlas.Pending is { } ahead && atlas.PendingWanted == atlas.Wanted.Count ? ahead : Rasterise(atlas, typeface, size);
            atlas.Pending = null;
            if (atlas.Loaded) RL.UnloadTexture(atlas.Texture);
            Upload(atlas, raster);
        }
    }

    /// <summary>
    /// Rasterises the stale atlases side by side without touching GL, so the next rebuild only uploads them;
    /// may run on another thread while nothing draws.
    /// </summary>
    public void RasteriseAhead()
    {
        var stale = new List<(Atlas Atlas, SKTypeface Typeface)>();
        foreach (var ((face, _), atlas) in _atlases)
            if (atlas.Stale && atlas.Wanted.Count > 0 && Typeface(face) is { } typeface) stale.Add((atlas, typeface));
        Parallel.ForEach(stale, s =>
        {
            s.Atlas.Pending = Rasterise(s.Atlas, s.Typeface, s.Atlas.Size);
            s.Atlas.PendingWanted = s.Atlas.Wanted.Count;
        });
    }

    private SKTypeface? Typeface(FontFace face)
    {
        if (_typefaces.TryGetValue(face, out var tf)) return tf;
        try
        {
            tf = face.FilePath is null || _rasteriserMissing ? null : SKTypeface.FromFile(face.FilePath);
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException or BadImageFormatException)
        {
            // Without the rasteriser's native library texts stay blank, but everything else still draws.
            _rasteriserMissing = true;
            Bubbles.Engine.Logging.Log.Error($"Glyphs cannot be rasterised here, texts are not drawn: {ex.Message}");
            tf = null;
        }
        _typefaces[face] = tf;
        return tf;
    }

    private static bool _rasteriserMissing;

    /// <summary>Rasterises every wanted glyph and packs them in rows, tallest first; notes where each sits.</summary>
    private static Raster Rasterise(Atlas atlas, SKTypeface typeface, int size)
    {
        using var font = new SKFont(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        var outlines = new List<(int Glyph, SKPath Path, SKRectI Bounds)>();
        atlas.Index.Clear();
        foreach (var g in atlas.Wanted)
        {
            var path = g is >= 0 and <= ushort.MaxValue ? font.GetGlyphPath((ushort)g) : null;
            if (path is null || path.IsEmpty)
            {
                path?.Dispose();
                atlas.Index[g] = null;
                continue;
            }
            var b = path.TightBounds;
            outlines.Add((g, path, new SKRectI((int)MathF.Floor(b.Left), (int)MathF.Floor(b.Top), (int)MathF.Ceiling(b.Right), (int)MathF.Ceiling(b.Bottom))));
        }
        outlines.Sort((a, b) => b.Bounds.Height.CompareTo(a.Bounds.Height));
        var width = size >= 64 ? 2048 : 1024;
        int x = Padding, y = Padding, rowHeight = 0;
        var places = new List<(int X, int Y)>(outlines.Count);
        foreach (var (_, _, r) in outlines)
        {
            var w = r.Width + 2 * Padding;
            if (x + w > width) { x = Padding; y += rowHeight; rowHeight = 0; }
            places.Add((x, y));
            x += w;
            rowHeight = Math.Max(rowHeight, r.Height + 2 * Padding);
        }
        var height = Math.Max(1, y + rowHeight + Padding);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < outlines.Count; i++)
            {
                var (g, path, r) = outlines[i];
                var (px, py) = places[i];
                canvas.Save();
                canvas.Translate(px + Padding - r.Left, py + Padding - r.Top);
                canvas.DrawPath(path, paint);
                canvas.Restore();
                atlas.Index[g] = new GlyphBox(px, py, r.Width + 2 * Padding, r.Height + 2 * Padding, r.Left - Padding, r.Top - Padding);
                path.Dispose();
            }
        }
        // White with the coverage as alpha: tinted by the vertex colour like any texture.
        var coverage = bitmap.GetPixelSpan();
        var pixels = new byte[width * height * 2];
        var rowBytes = bitmap.RowBytes;
        for (var row = 0; row < height; row++)
            for (var col = 0; col < width; col++)
            {
                var at = (row * width + col) * 2;
                pixels[at] = 255;
                pixels[at + 1] = coverage[row * rowBytes + col];
            }
        return new Raster(pixels, width, height);
    }

    private static void Upload(Atlas atlas, Raster raster)
    {
        fixed (byte* data = raster.Pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayAlpha };
            atlas.Texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(atlas.Texture, Raylib_cs.TextureFilter.Bilinear);
        atlas.Loaded = true;
    }

    public void Dispose()
    {
        foreach (var a in _atlases.Values) if (a.Loaded) RL.UnloadTexture(a.Texture);
        _atlases.Clear();
        foreach (var tf in _typefaces.Values) tf?.Dispose();
        _typefaces.Clear();
    }
}
