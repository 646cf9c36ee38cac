using Bubbles.Engine.Raylib;

namespace Bubbles.Engine.Raylib.Tests;

public sealed class WindowFitTests
{
    [Theory]
    // Where 540 x 960 fits with room for a panel and a title bar, it opens at that size.
    [InlineData(1280, 1024, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 0, 0, 540, 960)]
    // A laptop screen: scaled to the height left, the canvas' shape kept.
    [InlineData(1366, 768, 0, 0, 396, 704)]
    // A narrow screen limits by its width.
    [InlineData(400, 2000, 0, 0, 400, 711)]
    // The size the player chose wins where it fits, and shrinks, keeping its shape, where it does not.
    [InlineData(1366, 768, 360, 640, 360, 640)]
    [InlineData(1366, 768, 700, 1200, 411, 704)]
    // A screen of unknown size (no monitor reported) keeps the asked or chosen size.
    [InlineData(0, 0, 0, 0, 540, 960)]
    // A tiny "chosen" size is not a choice.
    [InlineData(1280, 1024, 40, 30, 540, 960)]
    public void The_window_fits_its_screen(int screenWidth, int screenHeight, int chosenWidth, int chosenHeight, int width, int height)
    {
        (int, int)? chosen = chosenWidth > 0 ? (chosenWidth, chosenHeight) : null;
        Assert.Equal((width, height), WindowFit.Size(540, 960, screenWidth, screenHeight, chosen));
        if (screenWidth > 0)
        {
            var (x, y) = WindowFit.Position(width, height, screenWidth, screenHeight);
            Assert.InRange(x, 0, screenWidth - width);
            Assert.InRange(y, 0, screenHeight - height);
        }
    }

    [Theory]
    [InlineData(null, null, true, "DISPLAY and WAYLAND_DISPLAY are not set")]
    [InlineData("", "wayland-0", true, "needs an X11 DISPLAY")]
    [InlineData(":99", null, false, "nothing listens at DISPLAY=:99")]
    [InlineData(":0.0", null, true, null)]
    [InlineData("unix:1", null, true, null)]
    // A remote display is not probed here: the window layer reports what it finds.
    [InlineData("otherhost:0", null, false, null)]
    public void A_missing_display_is_named_in_one_line_with_the_way_to_run_without_one(string? display, string? wayland, bool listens, string? problem)
    {
        var vars = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var found = DisplayCheck.Problem(v => vars.GetValueOrDefault(v), _ => listens);
        if (problem is null)
        {
            Assert.Null(found);
            return;
        }
        Assert.NotNull(found);
        Assert.Contains(problem, found);
        Assert.Contains("xvfb-run -a", found);
        Assert.DoesNotContain('\n', found);
    }

    [Fact]
    public async Task The_game_started_without_a_display_says_so_in_one_line_and_exits_with_code_3()
    {
        if (!OperatingSystem.IsLinux()) return;
        var home = Directory.CreateTempSubdirectory("bubbles-nodisplay-");
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("dotnet")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            start.ArgumentList.Add(typeof(Bubbles.Desktop.Program).Assembly.Location);
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add("2");
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment["BUBBLES_HOME"] = home.FullName;
            using var game = System.Diagnostics.Process.Start(start)!;
            var errors = game.StandardError.ReadToEndAsync();
            var output = await game.StandardOutput.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await game.WaitForExitAsync(limit.Token);
            var lines = (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(Bubbles.Desktop.Program.NoDisplayExitCode, game.ExitCode);
            var line = Assert.Single(lines);
            Assert.StartsWith("No display found", line, StringComparison.Ordinal);
            Assert.Contains("xvfb-run -a", line, StringComparison.Ordinal);
            Assert.Equal("", output);
        }
        finally
        {
            home.Delete(recursive: true);
        }
    }
}
