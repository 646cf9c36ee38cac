/*
 * Turns catalogue entries into files. Render runs a sprite's drawing callback on a fresh bitmap,
 * WritePng encodes any bitmap to disk, and WriteManifest describes the sprites as JSON without
 * needing their pixels. The methods share no state, so the caller decides the order and owns the
 * bitmaps.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using SkiaSharp;

namespace Bubbles.ArtGen.Art;

/// <summary>Renders sprites to RGBA PNG files and writes the manifest that lists them.</summary>
internal static class SpriteWriter
{
    /// <summary>
    /// The caller must dispose the returned bitmap; only the canvas is released here.
    /// </summary>
    public static SKBitmap Render(Sprite s)
    {
        var bmp = new SKBitmap(new SKImageInfo(s.W, s.H, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        s.Draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public static void WritePng(SKBitmap bmp, string path)
    {
        // Creates missing parent folders, so path must contain a folder part; a bare file name
        // would make this call throw.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        using var fs = System.IO.File.Create(path);
        data.SaveTo(fs);
    }

    public static void WriteManifest(IReadOnlyList<Sprite> sprites, string path)
    {
        var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, options))
        {
            w.WriteStartObject();
            // Ordinal order keeps the output independent of the catalogue's order and of the
            // machine's culture.
            foreach (var s in sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            {
                w.WriteStartObject(s.Name);
                w.WriteNumber("w", s.W);
                w.WriteNumber("h", s.H);
                w.WriteString("what", s.What);
                w.WriteString("file", s.File);
                // Four values are expected, in the order left, top, right, bottom. Sprites without
                // a border or ids get no such property at all.
                if (s.Border is { } b)
                {
                    w.WriteStartObject("border");
                    w.WriteNumber("left", b[0]);
                    w.WriteNumber("top", b[1]);
                    w.WriteNumber("right", b[2]);
                    w.WriteNumber("bottom", b[3]);
                    w.WriteEndObject();
                }
                if (s.Ids is { } ids)
                {
                    w.WriteStartArray("ids");
                    foreach (int id in ids)
                    {
                        w.WriteNumberValue(id);
                    }
                    w.WriteEndArray();
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // The JSON writer must be disposed before this point, as that flushes its last bytes into
        // the stream. Line endings are normalised to a single line feed so that the file is the
        // same on each platform. The target folder must already exist.
        System.IO.File.WriteAllText(path, Encoding.UTF8.GetString(ms.ToArray()).Replace("\r\n", "\n") + "\n");
    }
}
