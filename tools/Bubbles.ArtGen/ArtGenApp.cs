/*
 * Command line driver of the art generator. Run parses the options, settles on a repository root
 * and then writes sprites, sounds or both below its assets folder. WriteSprites renders the chosen
 * sprites, saves them and keeps the bitmaps in memory so that contact sheets and mock-ups can
 * reuse them. Fonts are loaded before any sprite is drawn.
 */
using System.Globalization;
using Bubbles.ArtGen.Art;
using Bubbles.ArtGen.Audio;
using SkiaSharp;

namespace Bubbles.ArtGen;

/// <summary>
/// Regenerates assets/sprites and assets/sounds. Options: --root DIR (the repository; found from the current
/// folder by default), --sheet DIR (also write contact sheets there, one per sprite folder, and mock-up screens), --sprites or
/// --sounds (only that half), --only PREFIX (only sprites whose name starts with it; no manifest).
/// </summary>
internal static class ArtGenApp
{
    /// <summary>
    /// Returns 0 when the work is done and 2 for bad arguments or a missing root; errors from
    /// drawing or file access are not caught here.
    /// </summary>
    public static int Run(string[] args)
    {
        string? root = null;
        string? sheetDir = null;
        string? only = null;
        bool sprites = true;
        bool sounds = true;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard requires a value after the option. A trailing --root fails it, falls
                // to the default case and prints the usage. The increment consumes the value, so
                // the loop does not read it as an option.
                case "--root" when i + 1 < args.Length:
                    root = args[++i];
                    break;
                case "--sheet" when i + 1 < args.Length:
                    sheetDir = args[++i];
                    break;
                case "--only" when i + 1 < args.Length:
                    only = args[++i];
                    break;
                case "--sprites":
                    sounds = false;
                    break;
                case "--sounds":
                    sprites = false;
                    break;
                default:
                    Console.Error.WriteLine("usage: Bubbles.ArtGen [--root DIR] [--sheet DIR] [--sprites|--sounds] [--only PREFIX]");
                    return 2;
            }
        }

        root ??= FindRoot(Directory.GetCurrentDirectory());
        // A root given with --root is checked for the solution file too, so a mistyped folder is
        // refused before anything is written there.
        if (root is null || !File.Exists(Path.Combine(root, "Bubbles.slnx")))
        {
            Console.Error.WriteLine("Bubbles.ArtGen: repository root not found; pass --root");
            return 2;
        }

        if (sprites)
        {
            Gfx.LoadFonts(Path.Combine(root, "assets", "fonts"));
            WriteSprites(Path.Combine(root, "assets", "sprites"), sheetDir, only);
        }
        if (sounds)
        {
            string dir = Path.Combine(root, "assets", "sounds");
            Directory.CreateDirectory(dir);
            // The catalogue yields lazily: each sound is synthesized when the loop asks for it and
            // written before the next one is made.
            foreach (var (name, samples) in SoundCatalog.All())
            {
                WavWriter.Write(Path.Combine(dir, name + ".wav"), samples);
            }
            Console.WriteLine("Bubbles.ArtGen: sounds written to " + dir);
        }
        return 0;
    }

    private static void WriteSprites(string dir, string? sheetDir, string? only)
    {
        // The full catalogue is built even with --only, so its check for duplicate names covers
        // each run.
        var all = SpriteCatalog.All();
        // The prefix is case sensitive. One that matches nothing is no error: the run reports 0
        // sprites.
        var chosen = only is null ? all : all.Where(s => s.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
        var rendered = new List<(Sprite, SKBitmap)>();
        foreach (var s in chosen)
        {
            var bmp = SpriteWriter.Render(s);
            SpriteWriter.WritePng(bmp, Path.Combine(dir, s.File));
            rendered.Add((s, bmp));
        }
        if (only is null)
        {
            SpriteWriter.WriteManifest(all, Path.Combine(dir, "manifest.json"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Bubbles.ArtGen: {chosen.Count} sprites written to {dir}"));

        if (sheetDir is not null)
        {
            Directory.CreateDirectory(sheetDir);
            // One sheet per folder, with sprites in catalogue order. Sprites with an empty folder
            // name go to sheet-root.png.
            foreach (var group in rendered.GroupBy(r => r.Item1.Folder))
            {
                using var sheet = ContactSheet.Compose(group.ToList());
                SpriteWriter.WritePng(sheet, Path.Combine(sheetDir, "sheet-" + (group.Key.Length == 0 ? "root" : group.Key) + ".png"));
            }
            // The mock-ups look sprites up by name and so are made only when the whole catalogue
            // was rendered. Building the dictionary relies on the unique names that
            // SpriteCatalog.All enforces.
            if (only is null)
            {
                var mock = new Mockup(rendered.ToDictionary(r => r.Item1.Name, r => r.Item2));
                using var main = mock.MainPage();
                SpriteWriter.WritePng(main, Path.Combine(sheetDir, "mockup-main.png"));
                using var round = mock.Round();
                SpriteWriter.WritePng(round, Path.Combine(sheetDir, "mockup-round.png"));
                using var dialog = mock.Dialog();
                SpriteWriter.WritePng(dialog, Path.Combine(sheetDir, "mockup-dialog.png"));
            }
        }
        // Must come last, since the sheets and mock-ups above draw from these bitmaps.
        foreach (var (_, bmp) in rendered)
        {
            bmp.Dispose();
        }
    }

    /// <summary>
    /// Climbs from start towards the drive root and returns the nearest folder that holds
    /// Bubbles.slnx, so the tool also works from a subfolder such as tools/Bubbles.ArtGen. The top
    /// folder has no parent, which ends the loop and gives null.
    /// </summary>
    private static string? FindRoot(string start)
    {
        for (var d = new DirectoryInfo(start); d is not null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Bubbles.slnx")))
            {
                return d.FullName;
            }
        }
        return null;
    }
}
