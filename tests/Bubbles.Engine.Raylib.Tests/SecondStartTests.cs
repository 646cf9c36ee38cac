using System.Diagnostics;
using Bubbles.Desktop;
using Bubbles.Engine.Storage;

namespace Bubbles.Engine.Raylib.Tests;

/// <summary>The desktop program started on a data folder another copy of the game holds.</summary>
public sealed class SecondStartTests : IDisposable
{
    private readonly string home = Path.Combine(Path.GetTempPath(), "bubbles-second-start", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(home, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task A_second_start_on_a_held_data_folder_says_so_exits_non_zero_and_leaves_the_folder_as_it_was()
    {
        var data = Path.Combine(home, "data");
        Assert.Equal(DataFolderLock.Outcome.Taken, DataFolderLock.TryTake(data, out var first, out _));
        using (first)
        {
            // What the running copy has there: its log, written to as it plays.
            Directory.CreateDirectory(Path.Combine(data, "logs"));
            File.WriteAllText(Path.Combine(data, "logs", "bubbles.log"), "the first copy's log\n");
            var before = Snapshot();

            var info = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Bubbles.exe" : "Bubbles"), ["--frames", "5"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                WorkingDirectory = AppContext.BaseDirectory,
            };
            info.Environment["BUBBLES_HOME"] = home;
            // No display: the word goes to the console only, and the program must not reach for a window.
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
            using var second = Process.Start(info)!;
            var errors = second.StandardError.ReadToEndAsync();
            var output = second.StandardOutput.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await second.WaitForExitAsync(limit.Token);

            Assert.Equal(Program.FolderInUseExitCode, second.ExitCode);
            var text = await errors + await output;
            Assert.Single(text.Split('\n'), l => l.Contains($"Another copy of the game is running with the data folder {data}", StringComparison.Ordinal));
            Assert.Equal(before, Snapshot());
        }
    }

    /// <summary>Every file under the home folder with its content (the lock file, held here, cannot be read).</summary>
    private SortedDictionary<string, string> Snapshot() =>
        new(Directory.GetFiles(home, "*", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != DataFolderLock.FileName)
            .ToDictionary(f => f, File.ReadAllText), StringComparer.Ordinal);
}
