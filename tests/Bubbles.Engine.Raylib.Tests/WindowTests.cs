/*
 * Runs worlds through RaylibHost for a small, fixed number of frames and judges the result from
 * the PNG the host saves on the way. Each test makes sure there is a display, builds a scene
 * either before Run or in the callback given to it, waits for Run to return, then loads the
 * picture and looks at colours at fixed pixel positions. Those positions depend on the window size
 * and the scene's layout, so a change to the demo layout must be matched here. Files go to the
 * temp folder and are removed in finally blocks.
 */
using Bubbles.Desktop.Demo;
using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Preferences;
using Bubbles.Engine.Raylib;
using RL = Raylib_cs.Raylib;

namespace Bubbles.Engine.Raylib.Tests;

/// <summary>Opens the real window (under Xvfb in CI), draws the UI demo and checks its screenshot.</summary>
public sealed class WindowTests
{
    [Fact]
    public void The_demo_scene_draws_buttons_a_list_and_five_scripts_into_a_screenshot()
    {
        // Fails instead of skipping when Linux has no display, so a run without one can't pass
        // unnoticed. An empty DISPLAY counts as none.
        Assert.False(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window test needs a display: run it under xvfb-run -a.");
        // The process id keeps two test runs on one machine from writing to the same picture.
        var shot = Path.Combine(Path.GetTempPath(), $"bubbles-window-{Environment.ProcessId}.png");
        try
        {
            using (var world = new World(new MemoryPreferences()))
            {
                var canvas = DemoScene.Build(world);
                // Makes sure the row really holds the Thai sample, so the pixel check on that row
                // below speaks for Thai glyphs.
                var thai = canvas.Transform.FindDeep("Thai")!.GetComponent<Bubbles.Engine.UI.Text>()!;
                Assert.Equal(DemoScene.Thai, thai.Value);
                // A few frames so the glyph atlases hold every character before the picture is taken.
                new RaylibHost(world, new RaylibHostOptions { ExitAfterFrames = 12, ScreenshotAtFrame = 10, ScreenshotPath = shot }).Run();
            }
            Assert.True(File.Exists(shot), "no screenshot was written");

            // LoadImage reads the file into native memory that the garbage collector doesn't know
            // of, hence the UnloadImage in the finally block.
            var image = RL.LoadImage(shot);
            try
            {
                Assert.Equal(540, image.Width);
                Assert.Equal(960, image.Height);
                // Each text row (in window pixels at the default 540 x 960) must hold light glyph pixels.
                foreach (var (name, y) in new[] { ("English", 83), ("Thai", 120), ("Vietnamese", 158), ("Russian", 196), ("Japanese", 233) })
                    Assert.True(LightPixels(image, 60, 480, y - 12, y + 12) > 150, $"the {name} line looks empty");
                // The green play button and the light scroll list.
                Assert.True(CountWhere(image, 60, 210, 325, 365, c => c.G > 150 && c.R < 150) > 2000, "no green button");
                // The area is 220 x 310 = 68200 pixels, of which more than 20000 must be light;
                // rows, text and gaps may take the rest.
                Assert.True(CountWhere(image, 300, 520, 310, 620, c => c.B > 200 && c.R > 180) > 20000, "no list");
            }
            finally { RL.UnloadImage(image); }
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    /// <summary>
    /// Passes the scene to Run as a callback and takes the picture on frame 1, the only frame, so
    /// nothing can arrive a frame late without the checks seeing it.
    /// </summary>
    [Fact]
    public void A_scene_prepared_beside_the_opening_window_shows_whole_on_the_first_frame()
    {
        Assert.False(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window test needs a display: run it under xvfb-run -a.");
        var shot = Path.Combine(Path.GetTempPath(), $"bubbles-window-first-{Environment.ProcessId}.png");
        try
        {
            using (var world = new World(new MemoryPreferences()))
            {
                var window = Environment.CurrentManagedThreadId;
                // Starts as the window's own thread, so the NotEqual check fails both when the
                // callback runs on that thread and when it never runs.
                var builtOn = window;
                // Built, first stepped and decoded on the pool while the window opens; only the upload is left.
                new RaylibHost(world, new RaylibHostOptions { ExitAfterFrames = 1, ScreenshotAtFrame = 1, ScreenshotPath = shot }).Run(() =>
                {
                    builtOn = Environment.CurrentManagedThreadId;
                    DemoScene.Build(world);
                });
                Assert.NotEqual(window, builtOn);
                // The pool stepped the world first; the window's thread delivers its own lines again.
                var lines = new Lines();
                // The sink is attached around this one line and read straight afterwards with no
                // further step, so the line must reach it at once and not wait in a queue for
                // another thread.
                Log.AddSink(lines);
                Log.Info("after the first frame");
                Log.RemoveSink(lines);
                Assert.Contains("after the first frame", lines.Seen);
            }
            var image = RL.LoadImage(shot);
            try
            {
                foreach (var (name, y) in new[] { ("English", 83), ("Russian", 196) })
                    Assert.True(LightPixels(image, 60, 480, y - 12, y + 12) > 150, $"the {name} line looks empty on the first frame");
                // The area is 150 x 40 = 6000 pixels, so over a third of it must be green.
                Assert.True(CountWhere(image, 60, 210, 325, 365, c => c.G > 150 && c.R < 150) > 2000, "no green button on the first frame");
            }
            finally { RL.UnloadImage(image); }
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    /// <summary>
    /// Expected colours are the picture's (200, 40, 40) blended by alpha over the backdrop. At 255
    /// the picture stands alone. At 128 it gives 200 x 128 / 255, about 100 of the red, and the
    /// backdrop adds the other 9 or so to make 109. A change of the backdrop colour therefore
    /// changes the second row only.
    /// </summary>
    [Theory]
    [InlineData(255, 200, 40, 40)]
    [InlineData(128, 109, 31, 40)]
    public void A_background_picture_hides_the_backdrop_only_where_it_is_opaque(int alpha, int r, int g, int b)
    {
        Assert.False(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window test needs a display: run it under xvfb-run -a.");
        // Alpha is part of both names, so the two cases don't share files.
        var shot = Path.Combine(Path.GetTempPath(), $"bubbles-window-bg-{alpha}-{Environment.ProcessId}.png");
        var picture = Path.Combine(Path.GetTempPath(), $"bubbles-window-bg-{alpha}-{Environment.ProcessId}-picture.png");
        try
        {
            // Big enough for a texture of its own, as backgrounds have.
            var pixels = RL.GenImageColor(750, 1334, new Raylib_cs.Color(200, 40, 40, alpha));
            RL.ExportImage(pixels, picture);
            RL.UnloadImage(pixels);
            using (var world = new World(new MemoryPreferences()))
            {
                var canvas = Bubbles.Engine.UI.Canvas.CreateRoot("Bg");
                // White as the panel's tint leaves the picture's own colours unchanged, which the
                // exact values below rely on.
                var bg = DemoScene.Panel(canvas.RectTransform, "bg", Bubbles.Engine.Mathematics.Color.White);
                bg.Sprite = Bubbles.Engine.Rendering.Sprite.FromFile("bg", picture, 750, 1334);
                // Stretched over the whole canvas, so the corner pixels checked below belong to
                // the picture too.
                bg.RectTransform.StretchToParent();
                new RaylibHost(world, new RaylibHostOptions { ExitAfterFrames = 4, ScreenshotAtFrame = 3, ScreenshotPath = shot }).Run();
            }
            var image = RL.LoadImage(shot);
            try
            {
                // Corners and middle: the picture alone, or the picture over the dark backdrop.
                foreach (var (x, y) in new[] { (0, 0), (539, 0), (0, 959), (539, 959), (270, 480) })
                {
                    var c = RL.GetImageColor(image, x, y);
                    // Allows 3 steps per channel for rounding in the blend and scaling.
                    Assert.True(Math.Abs(c.R - r) <= 3 && Math.Abs(c.G - g) <= 3 && Math.Abs(c.B - b) <= 3, $"({x}, {y}) is {c.R},{c.G},{c.B}");
                }
            }
            finally { RL.UnloadImage(image); }
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
            if (File.Exists(picture)) File.Delete(picture);
        }
    }

    /// <summary>
    /// Starts the host twice with the same list file. The first start has no list and must write
    /// one; the second finds it with bad names added and must still show the picture on its only
    /// frame and leave a clean list.
    /// </summary>
    [Fact]
    public void The_pictures_of_the_first_frame_are_noted_and_decoded_ahead_at_the_next_start()
    {
        Assert.False(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window test needs a display: run it under xvfb-run -a.");
        // One folder holds the picture, the list and the screenshot, so the recursive delete at
        // the end clears everything.
        var dir = Directory.CreateTempSubdirectory("bubbles-first-pictures-").FullName;
        try
        {
            var picture = Path.Combine(dir, "bg.png");
            var pixels = RL.GenImageColor(750, 1334, new Raylib_cs.Color(40, 200, 40, 255));
            RL.ExportImage(pixels, picture);
            RL.UnloadImage(pixels);
            var noted = Path.Combine(dir, "first.txt");
            var shot = Path.Combine(dir, "shot.png");

            void Start()
            {
                // Each start gets a new world, so what one start passes to the next through this
                // test is the files in the folder.
                using var world = new World(new MemoryPreferences());
                new RaylibHost(world, new RaylibHostOptions { ExitAfterFrames = 1, ScreenshotAtFrame = 1, ScreenshotPath = shot, FirstFramePicturesFile = noted }).Run(() =>
                {
                    var canvas = Bubbles.Engine.UI.Canvas.CreateRoot("Bg");
                    var bg = DemoScene.Panel(canvas.RectTransform, "bg", Bubbles.Engine.Mathematics.Color.White);
                    bg.Sprite = Bubbles.Engine.Rendering.Sprite.FromFile("bg", picture, 750, 1334);
                    bg.RectTransform.StretchToParent();
                });
                var image = RL.LoadImage(shot);
                try
                {
                    var c = RL.GetImageColor(image, 270, 480);
                    // The picture is (40, 200, 40) and opaque, so the middle of the window must be
                    // close to that; a frame drawn without it shows another colour.
                    Assert.True(c.G > 190 && c.R < 50, $"the first frame shows {c.R},{c.G},{c.B}");
                }
                finally { RL.UnloadImage(image); }
            }

            Start();
            // The whole file is compared: one line, holding the full path the sprite was made
            // from.
            Assert.Equal([picture], File.ReadAllLines(noted));
            // Names that are not pictures on this machine are passed over, and the list is written anew.
            File.AppendAllLines(noted, ["relative.png", Path.Combine(dir, "gone.png"), "/etc/passwd"]);
            Start();
            // Back to one line: the added names are gone, and the picture, though listed before
            // and drawn again, isn't there twice.
            Assert.Equal([picture], File.ReadAllLines(noted));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Uses a 900 x 960 window, where the canvas keeps its shape and leaves bars at the sides, and
    /// draws two things that reach past the canvas to see that they are cut off at its edge.
    /// </summary>
    [Fact]
    public void In_a_window_wider_than_the_canvas_nothing_is_drawn_into_the_letterbox_bars()
    {
        Assert.False(OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "The window test needs a display: run it under xvfb-run -a.");
        var shot = Path.Combine(Path.GetTempPath(), $"bubbles-window-bars-{Environment.ProcessId}.png");
        try
        {
            using (var world = new World(new MemoryPreferences()))
            {
                var canvas = DemoScene.Build(world);
                // A dim layer far wider than the canvas, as the pop-ups have, and something drawn past the edge.
                var dim = DemoScene.Panel(canvas.RectTransform, "Dim", new Bubbles.Engine.Mathematics.Color(1f, 1f, 1f, 0.5f));
                // If it leaked, half-strength white over a black bar would give about 128 per
                // channel, far above the 8 allowed below.
                dim.RectTransform.SizeDelta = new System.Numerics.Vector2(1600, 2600);
                var stray = DemoScene.Panel(canvas.RectTransform, "Stray", new Bubbles.Engine.Mathematics.Color(1f, 0.2f, 0.2f));
                stray.RectTransform.SizeDelta = new System.Numerics.Vector2(300, 300);
                // Moved left so far that the square lies across the canvas's left edge: one part
                // must be cut off, the other must show.
                stray.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-420, 0);
                new RaylibHost(world, new RaylibHostOptions { Width = 900, Height = 960, ExitAfterFrames = 6, ScreenshotAtFrame = 4, ScreenshotPath = shot }).Run();
            }
            var image = RL.LoadImage(shot);
            try
            {
                Assert.Equal(900, image.Width);
                // The canvas is 540 pixels wide in the middle: 180 pixels of bar on each side.
                Assert.Equal(0, CountWhere(image, 0, 176, 0, 960, c => c.R > 8 || c.G > 8 || c.B > 8));
                // The canvas ends at 180 + 540 = 720. Both scans stay 4 pixels away from it, so
                // blending right at the edge doesn't count.
                Assert.Equal(0, CountWhere(image, 724, 900, 0, 960, c => c.R > 8 || c.G > 8 || c.B > 8));
                // Without this check a scene that drew nothing would pass, as its bars are dark
                // too. The strip starts just inside the left edge, and over 1000 of its 56 x 160 =
                // 8960 pixels must be red.
                Assert.True(CountWhere(image, 184, 240, 400, 560, c => c.R > 200 && c.G < 150) > 1000, "the stray square is drawn inside the canvas");
            }
            finally { RL.UnloadImage(image); }
        }
        finally
        {
            if (File.Exists(shot)) File.Delete(shot);
        }
    }

    /// <summary>
    /// Keeps the message text of each entry, in the order written, for the test to search.
    /// </summary>
    private sealed class Lines : ILogSink
    {
        public List<string> Seen { get; } = [];

        public void Write(LogEntry entry) => Seen.Add(entry.Message);
    }

    /// <summary>
    /// Light means above 200 in all three channels, so coloured areas don't count as text. For the
    /// English row, y 83 scans rows 71 to 94, which is 420 x 24 = 10080 pixels, and the caller asks
    /// for more than 150.
    /// </summary>
    private static int LightPixels(Raylib_cs.Image image, int x0, int x1, int y0, int y1) =>
        CountWhere(image, x0, x1, y0, y1, c => c.R > 200 && c.G > 200 && c.B > 200);

    /// <summary>
    /// Counts the pixels that pass the test from x0 and y0 up to, but not including, x1 and y1; an
    /// empty range gives 0. Bounds are in picture pixels from the top left and aren't clipped, so
    /// callers must keep them inside the image.
    /// </summary>
    private static int CountWhere(Raylib_cs.Image image, int x0, int x1, int y0, int y1, Func<Raylib_cs.Color, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (test(RL.GetImageColor(image, x, y))) n++;
        return n;
    }
}
