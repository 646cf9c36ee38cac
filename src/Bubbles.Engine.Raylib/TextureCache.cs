using System.Collections.Concurrent;
using System.Numerics;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Rendering;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// GPU copies of the engine's sprites and textures, made on first draw and kept (greyed copies apart). Small
/// sprites go into the shared atlas; their decoded pixels are dropped once uploaded.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private static readonly Vector4 Whole = new(0, 0, 1, 1);
    private readonly SpriteAtlas _atlas = new();
    private readonly Dictionary<Sprite, SpriteTexture?> _sprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Sprite, SpriteTexture?> _greySprites = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Texture2D, (RTexture Texture, int Version)> _cpu = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Bubbles.Engine.Rendering.RenderTexture, Raylib_cs.RenderTexture2D> _targets = new(ReferenceEqualityComparer.Instance);
    // Pixels decoded ahead of their first draw, waiting for their upload.
    private readonly ConcurrentDictionary<Sprite, Raylib_cs.Image> _decoded = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Sprite, Raylib_cs.Image> _greyDecoded = new(ReferenceEqualityComparer.Instance);
    private readonly ConcurrentDictionary<Sprite, bool> _opaque = new(ReferenceEqualityComparer.Instance);
    // Pictures decoded from files named ahead (what the last start's first frame drew), before any sprite asks.
    private readonly ConcurrentDictionary<string, Raylib_cs.Image> _byFile = new(StringComparer.Ordinal);
    private Task _filesAhead = Task.CompletedTask;
    // The picture files drawn while noting (the first frame), in the order they were first drawn.
    private List<string>? _drawnFiles = [];

    /// <summary>
    /// Starts decoding these picture files on the thread pool, before the scene says what it draws; a sprite of
    /// one of these files then finds its pixels ready. Touches no GL.
    /// </summary>
    public void DecodeFilesAhead(IReadOnlyList<string> files) => _filesAhead = Task.Run(() => Parallel.ForEach(files, file =>
    {
        var img = Prepare(RL.LoadImage(file), grey: false);
        if (img.Width == 0 || !_byFile.TryAdd(file, img)) RL.UnloadImage(img);
    }));

    // Pictures of those files already on the GPU, waiting for a sprite of their file to ask.
    private readonly ConcurrentDictionary<string, SpriteTexture> _uploadedByFile = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, bool> _opaqueByFile = new(StringComparer.Ordinal);

    /// <summary>
    /// Puts what <see cref="DecodeFilesAhead"/> decodes on the GPU as soon as it is decoded (it started first and
    /// is short), before the scene asks; on the GL thread, while the scene may still be prepared on another.
    /// </summary>
    public void UploadFilesAhead()
    {
        _filesAhead.Wait();
        foreach (var file in _byFile.Keys)
        {
            // A sprite that asked meanwhile took its pixels already.
            if (!_byFile.TryRemove(file, out var img)) continue;
            if (!SpriteAtlas.Takes(img.Width, img.Height)) _opaqueByFile[file] = IsOpaque(img);
            _uploadedByFile[file] = Upload(img);
        }
    }

    /// <summary>
    /// Stops noting drawn files and frees what was decoded ahead but not drawn; the picture files drawn since
    /// the start, first drawn first.
    /// </summary>
    public IReadOnlyList<string> EndNotingFiles()
    {
        var drawn = _drawnFiles ?? [];
        _drawnFiles = null;
        _filesAhead.Wait();
        foreach (var file in _byFile.Keys)
            if (_byFile.TryRemove(file, out var img)) RL.UnloadImage(img);
        foreach (var file in _uploadedByFile.Keys)
            if (_uploadedByFile.TryRemove(file, out var up) && up.Own is { } own) RL.UnloadTexture(own);
        return drawn;
    }

    /// <summary>Makes the GL objects every screen needs (the atlas' first page) before the first sprite comes.</summary>
    public void Reserve() => _atlas.Reserve();

    /// <summary>The atlas' first page (0 before <see cref="Reserve"/>).</summary>
    public uint FirstPage => _atlas.FirstPage;

    /// <summary>
    /// Decodes, side by side, the sprites these commands draw that have no GPU copy yet; their first draw then
    /// only uploads them. Touches no GL, so it may run on another thread while nothing draws.
    /// </summary>
    public void DecodeAhead(ReadOnlySpan<DrawCommand> commands)
    {
        // What was started from the file names is about done; decoding those again would only wait longer.
        _filesAhead.Wait();
        var wanted = new List<(Sprite Sprite, bool Grey)>();
        var seen = new HashSet<(Sprite, bool)>();
        foreach (ref readonly var c in commands)
        {
            if (c.Kind == DrawCommandKind.Glyph || c.Texture is not Sprite { Texture: null } s) continue;
            if (!c.Greyscale && s.FilePath is { } file && _uploadedByFile.ContainsKey(file)) continue;
            var map = c.Greyscale ? _greySprites : _sprites;
            if (!map.ContainsKey(s) && seen.Add((s, c.Greyscale))) wanted.Add((s, c.Greyscale));
        }
        Parallel.ForEach(wanted, w =>
        {
            var img = Decode(w.Sprite, w.Grey);
            if (!(w.Grey ? _greyDecoded : _decoded).TryAdd(w.Sprite, img)) RL.UnloadImage(img);
        });
    }

    /// <summary>
    /// The GL texture for a command's texture and where in it the picture is, as (u, v, width, height) in
    /// texture coordinates; false when it cannot be had (logged once).
    /// </summary>
    public bool TryGet(object texture, bool grey, out uint id, out bool flipV, out Vector4 uv)
    {
        id = 0;
        flipV = false;
        uv = Whole;
        switch (texture)
        {
            case Sprite s when s.Texture is { } t:
                return TryGet(t, grey, out id, out flipV, out uv);
            case Sprite s:
            {
                var map = grey ? _greySprites : _sprites;
                if (!map.TryGetValue(s, out var tex)) map[s] = tex = LoadSprite(s, grey);
                if (tex is null) return false;
                id = tex.Value.Id;
                uv = tex.Value.Uv;
                return true;
            }
            case Texture2D t:
            {
                if (!_cpu.TryGetValue(t, out var entry))
                {
                    var img = RL.GenImageColor(t.Width, t.Height, Raylib_cs.Color.Blank);
                    entry = (RL.LoadTextureFromImage(img), -1);
                    RL.UnloadImage(img);
                    RL.SetTextureFilter(entry.Texture, Raylib_cs.TextureFilter.Bilinear);
                }
                if (entry.Version != t.Version)
                {
                    fixed (byte* p = t.RawData) RL.UpdateTexture(entry.Texture, p);
                    entry.Version = t.Version;
                }
                _cpu[t] = entry;
                id = entry.Texture.Id;
                // Rows are stored bottom-up, so the GL texture is upside down relative to sprites.
                flipV = true;
                return true;
            }
            case Bubbles.Engine.Rendering.RenderTexture r:
                id = Target(r).Texture.Id;
                flipV = true;
                return true;
        }
        return false;
    }

    public Raylib_cs.RenderTexture2D Target(Bubbles.Engine.Rendering.RenderTexture r)
    {
        if (!_targets.TryGetValue(r, out var target))
        {
            target = RL.LoadRenderTexture(r.Width, r.Height);
            RL.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
            _targets[r] = target;
        }
        return target;
    }

    /// <summary>A sprite's texture: its own (<see cref="Own"/> set) or a page of the atlas.</summary>
    private readonly record struct SpriteTexture(uint Id, Vector4 Uv, RTexture? Own);

    private SpriteTexture? LoadSprite(Sprite s, bool grey)
    {
        if (!grey && s.FilePath is { } file)
        {
            _drawnFiles?.Add(file);
            if (_uploadedByFile.TryRemove(file, out var up))
            {
                if (_opaqueByFile.TryRemove(file, out var opaque)) _opaque[s] = opaque;
                // Decoded a second time if its sprite was asked for while it went up.
                if (_decoded.TryRemove(s, out var twice)) RL.UnloadImage(twice);
                return up;
            }
        }
        return Upload(s, (grey ? _greyDecoded : _decoded).TryRemove(s, out var ahead) ? ahead : Decode(s, grey));
    }

    /// <summary>The sprite's pixels, ready for upload; width 0 when there are none.</summary>
    private Raylib_cs.Image Decode(Sprite s, bool grey)
    {
        Raylib_cs.Image img;
        if (!grey && s.FilePath is { } ahead && _byFile.TryRemove(ahead, out var early)) img = early;
        else if (s.FilePath is { } path) img = Prepare(RL.LoadImage(path), grey);
        else if (s.EncodedBytes is { } bytes) img = Prepare(RL.LoadImageFromMemory(".png", bytes), grey);
        else return default;
        if (img.Width == 0) return img;
        if (!grey && !SpriteAtlas.Takes(img.Width, img.Height)) _opaque[s] = IsOpaque(img);
        return img;
    }

    /// <summary>Decoded pixels in the form they are uploaded in: RGBA for the atlas, luminance for greyed copies.</summary>
    private static Raylib_cs.Image Prepare(Raylib_cs.Image img, bool grey)
    {
        if (img.Width == 0) return img;
        if (grey || SpriteAtlas.Takes(img.Width, img.Height)) RL.ImageFormat(ref img, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
        if (grey)
        {
            // Keep alpha: convert to luminance by hand, since the grayscale format would drop it.
            var px = (byte*)img.Data;
            for (var i = 0; i < img.Width * img.Height; i++, px += 4)
            {
                var l = (byte)Math.Clamp((int)(px[0] * 0.299f + px[1] * 0.587f + px[2] * 0.114f), 0, 255);
                px[0] = px[1] = px[2] = l;
            }
        }
        return img;
    }

    /// <summary>Whether every pixel is fully opaque (false for formats it does not read).</summary>
    private static bool IsOpaque(Raylib_cs.Image img)
    {
        if (img.Format == Raylib_cs.PixelFormat.UncompressedR8G8B8) return true;
        if (img.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8) return false;
        var px = new ReadOnlySpan<uint>((void*)img.Data, img.Width * img.Height);
        // Little-endian RGBA: alpha is the top byte.
        foreach (var p in px)
            if (p < 0xFF000000u) return false;
        return true;
    }

    /// <summary>
    /// Whether a sprite with its own texture (a background) is known to hide whatever is under it; false for
    /// atlas sprites and sprites not decoded yet.
    /// </summary>
    public bool IsOpaque(Sprite s) => _opaque.TryGetValue(s, out var opaque) && opaque;

    /// <summary>Puts decoded pixels on the GPU (in the atlas when small enough) and frees the CPU copy.</summary>
    private SpriteTexture? Upload(Sprite s, Raylib_cs.Image img)
    {
        if (img.Width == 0)
        {
            if (s.FilePath is not null || s.EncodedBytes is not null) Log.Warning($"Sprite '{s.Name}' could not be decoded.");
            return null;
        }
        return Upload(img);
    }

    private SpriteTexture Upload(Raylib_cs.Image img)
    {
        if (SpriteAtlas.Takes(img.Width, img.Height))
        {
            var (page, uv) = _atlas.Add((byte*)img.Data, img.Width, img.Height);
            RL.UnloadImage(img);
            return new SpriteTexture(page, uv, null);
        }
        var tex = RL.LoadTextureFromImage(img);
        RL.UnloadImage(img);
        RL.SetTextureFilter(tex, Raylib_cs.TextureFilter.Bilinear);
        return new SpriteTexture(tex.Id, Whole, tex);
    }

    public void Dispose()
    {
        foreach (var t in _sprites.Values) if (t?.Own is { } x) RL.UnloadTexture(x);
        foreach (var t in _greySprites.Values) if (t?.Own is { } x) RL.UnloadTexture(x);
        _atlas.Dispose();
        foreach (var img in _decoded.Values) RL.UnloadImage(img);
        foreach (var img in _greyDecoded.Values) RL.UnloadImage(img);
        _filesAhead.Wait();
        foreach (var img in _byFile.Values) RL.UnloadImage(img);
        foreach (var t in _uploadedByFile.Values) if (t.Own is { } own) RL.UnloadTexture(own);
        _decoded.Clear(); _greyDecoded.Clear(); _byFile.Clear(); _uploadedByFile.Clear();
        foreach (var t in _cpu.Values) RL.UnloadTexture(t.Texture);
        foreach (var t in _targets.Values) RL.UnloadRenderTexture(t);
        _sprites.Clear(); _greySprites.Clear(); _cpu.Clear(); _targets.Clear();
    }
}
