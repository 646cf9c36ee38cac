using System.Numerics;
using System.Text.Json;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// Loads sprites by name from the sprites folder of the resources. "manifest.json" there (name to size, file
/// and nine-slice borders), when present, names the sprites; otherwise, or for names it lacks, a name is a
/// path under the folder without extension ("ui/btn_blue") or a bare file name found anywhere below it.
/// Only files inside the folder are ever opened.
/// </summary>
public sealed class SpriteStore
{
    private readonly Dictionary<string, Sprite?> _cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ManifestEntry> _manifest = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _filesByName;

    public SpriteStore(string directory)
    {
        Directory = Path.GetFullPath(directory);
        LoadManifest();
    }

    public string Directory { get; }

    /// <summary>The world's store, over "sprites" in its resources.</summary>
    public static SpriteStore Of(World world)
    {
        var store = world.GetService<SpriteStore>();
        if (store is null)
        {
            store = new SpriteStore(Path.Combine(world.Resources.RootDirectory, "sprites"));
            world.SetService(store);
        }
        return store;
    }

    public IEnumerable<string> ManifestNames => _manifest.Keys;

    /// <summary>The sprite of that name, or null (logged once) when there is none.</summary>
    public Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_cache.TryGetValue(name, out var cached)) return cached;
        var sprite = Load(name);
        if (sprite is null) Log.Warning($"No sprite named '{name}' in {Directory}.");
        _cache[name] = sprite;
        return sprite;
    }

    /// <summary>
    /// A writable copy of a sprite's pixels (a scratch cover to rub away); null (logged) when the sprite is
    /// missing or its file cannot be decoded.
    /// </summary>
    public Texture2D? LoadPixels(string name)
    {
        var sprite = Get(name);
        if (sprite?.Texture is { } t) return t.Clone();
        try
        {
            var bytes = sprite?.EncodedBytes ?? (sprite?.FilePath is { } path ? File.ReadAllBytes(path) : null);
            return bytes is null ? null : PngDecoder.Decode(bytes);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite '{name}' cannot be read as pixels: {ex.Message}");
            return null;
        }
    }

    /// <summary>Adds a sprite made at run time (a downloaded picture) under a name.</summary>
    public void Put(string name, Sprite sprite) => _cache[name] = sprite;

    private Sprite? Load(string name)
    {
        if (_manifest.TryGetValue(name, out var entry))
        {
            var path = Inside(entry.File ?? name + ".png");
            if (path is not null && File.Exists(path))
                return Sprite.FromFile(name, path, entry.W, entry.H, entry.Border);
        }
        var direct = Inside(name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name : name + ".png");
        if (direct is null || !File.Exists(direct))
        {
            _filesByName ??= IndexFiles();
            direct = _filesByName.GetValueOrDefault(Path.GetFileNameWithoutExtension(name));
        }
        if (direct is null || !ImageHeader.TryReadPngSize(direct, out var w, out var h)) return null;
        var border = _manifest.TryGetValue(Path.GetFileNameWithoutExtension(direct), out var e) ? e.Border : default;
        return Sprite.FromFile(name, direct, w, h, border);
    }

    /// <summary>A full path for a relative one, or null when it would leave the folder.</summary>
    private string? Inside(string relative)
    {
        if (Path.IsPathRooted(relative)) return null;
        var full = Path.GetFullPath(Path.Combine(Directory, relative));
        return full.StartsWith(Directory + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private Dictionary<string, string> IndexFiles()
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!System.IO.Directory.Exists(Directory)) return map;
        foreach (var f in System.IO.Directory.EnumerateFiles(Directory, "*.png", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            map.TryAdd(Path.GetFileNameWithoutExtension(f), f);
        return map;
    }

    private void LoadManifest()
    {
        var path = Path.Combine(Directory, "manifest.json");
        if (!File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind != JsonValueKind.Object) continue;
                var v = p.Value;
                var border = Vector4.Zero;
                if (v.TryGetProperty("border", out var b) && b.ValueKind == JsonValueKind.Object)
                    border = new Vector4(Num(b, "left"), Num(b, "bottom"), Num(b, "right"), Num(b, "top"));
                _manifest[p.Name] = new ManifestEntry(
                    (int)Num(v, "w"), (int)Num(v, "h"),
                    v.TryGetProperty("file", out var f) && f.ValueKind == JsonValueKind.String ? f.GetString() : null,
                    border);
            }
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Sprite manifest {path} is unreadable ({ex.Message}); sprites are found by file name.");
        }
    }

    private static float Num(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : 0f;

    private readonly record struct ManifestEntry(int W, int H, string? File, Vector4 Border);
}
