using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Text;

/// <summary>
/// The fonts of a world, loaded from "fonts" in its resources by file name without extension
/// ("NotoSans-Bold"). Every font falls back to Noto Sans, Noto Sans Thai and the CJK subset, so any text of the
/// language tables draws. <see cref="Default"/> is Noto Sans Regular.
/// </summary>
public sealed class FontLibrary
{
    public const string DefaultName = "NotoSans-Regular";
    public const string ThaiName = "NotoSerifThai-Bold";
    private static readonly string[] FallbackNames = ["NotoSans-Regular", "NotoSansThai-Regular", "NotoSansCJKsc-Subset"];

    private readonly string _directory;
    private readonly Dictionary<string, FontFace?> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Font?> _fonts = new(StringComparer.Ordinal);
    private FontFace[]? _fallbacks;
    private Font? _empty;

    public FontLibrary(string directory) => _directory = Path.GetFullPath(directory);

    public static FontLibrary Of(World world)
    {
        var lib = world.GetService<FontLibrary>();
        if (lib is null)
        {
            lib = new FontLibrary(Path.Combine(world.Resources.RootDirectory, "fonts"));
            world.SetService(lib);
        }
        return lib;
    }

    /// <summary>
    /// Reads the default font and its fallbacks and readies their shaping, so the first text laid out does not
    /// wait for it. The library is not shared between threads: nothing else may use it until this returns.
    /// </summary>
    public void Preload()
    {
        _ = Default;
        var shaped = new List<TextShaper.Shaped>();
        // Shaping one character readies each face's shaper, or reports once that shaping is not available.
        foreach (var face in Fallbacks()) TextShaper.TryShape(face, "a", 0, 1, shaped);
    }

    /// <summary>Noto Sans; when it cannot be read, a font without characters (texts lay out but show nothing).</summary>
    public Font Default => Get(DefaultName) ?? (_empty ??= new Font("empty", FontFace.Empty, Fallbacks()));

    /// <summary>The font of that file name with the fallback chain, or null (logged) when it is missing or broken.</summary>
    public Font? Get(string name)
    {
        if (_fonts.TryGetValue(name, out var font)) return font;
        var face = Face(name);
        font = face is null ? null : new Font(name, face, Fallbacks());
        _fonts[name] = font;
        return font;
    }

    private FontFace[] Fallbacks() => _fallbacks ??= FallbackNames.Select(Face).OfType<FontFace>().ToArray();

    private FontFace? Face(string name)
    {
        if (_faces.TryGetValue(name, out var face)) return face;
        face = null;
        if (name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            Log.Error($"Font name '{name}' is not a plain file name.");
        }
        else
        {
            var path = new[] { ".ttf", ".otf" }.Select(ext => Path.Combine(_directory, name + ext)).FirstOrDefault(File.Exists);
            if (path is null) Log.Error($"Font '{name}' not found in {_directory}.");
            else
            {
                try { face = FontFace.Load(path); }
                catch (Exception ex) when (ex is InvalidDataException or IOException or UnauthorizedAccessException)
                {
                    Log.Error($"Font '{name}' cannot be read: {ex.Message}");
                }
            }
        }
        _faces[name] = face;
        return face;
    }
}
