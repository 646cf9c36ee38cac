/*
 * Checks what the file log sink leaves on disk: text without colour tags, lines of all the levels
 * tried, and numbered files from earlier runs. The tests write entries through a real FileLogSink
 * in a temporary folder and read the file after the sink is disposed. One test feeds the same
 * entries to a console sink to compare what the two keep.
 */
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    /// <summary>
    /// The random last part gives a test its own folder, so log files left by another test cannot
    /// be taken for earlier runs and shifted.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "bubbles-log-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that is missing or still in use raises an IOException, which must not turn a
        // passed test into a failed one.
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }

    private static LogEntry Entry(string message) => new(LogLevel.Info, message, "", DateTimeOffset.Now);

    [Fact]
    public void The_file_has_the_text_without_colour_tags_and_keeps_malformed_ones_as_written()
    {
        var path = Path.Combine(dir, "game.log");
        using (var sink = new FileLogSink(path))
        {
            sink.Write(Entry("<color=#737373>上报事件：page_show</color> done"));
            // Two tagged spans in one line show that removal goes on after the first pair and
            // keeps the text between them.
            sink.Write(Entry("<color=#FF0000>PopupBox</color> 打开次数：<color=#FF0000>2</color>"));
            sink.Write(Entry("a <color=nonsense> stays"));
        }
        var lines = File.ReadAllLines(path);
        Assert.EndsWith("Info 上报事件：page_show done", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("Info PopupBox 打开次数：2", lines[1], StringComparison.Ordinal);
        // "nonsense" is no colour value, so the tag counts as ordinary text and stays.
        Assert.EndsWith("a <color=nonsense> stays", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void Debug_lines_go_to_the_file_only_and_an_error_line_has_no_stack_anywhere()
    {
        var path = Path.Combine(dir, "game.log");
        var console = new StringWriter();
        var consoleSink = new ConsoleLogSink { Output = console };
        using (var fileSink = new FileLogSink(path))
        {
            foreach (var entry in new[]
            {
                new LogEntry(LogLevel.Debug, "host: vibrate", "", DateTimeOffset.Now),
                new LogEntry(LogLevel.Info, "host login succeeded", "", DateTimeOffset.Now),
                new LogEntry(LogLevel.Error, "no this type", "", DateTimeOffset.Now),
            })
            {
                consoleSink.Write(entry);
                fileSink.Write(entry);
            }
        }
        // Empty pieces are dropped because the output ends with a line break, and the '\r' is
        // trimmed below for platforms that end lines with "\r\n".
        var shown = console.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The line counts carry the proof: two on the console means that Debug was held back, and
        // three in the file means that the error brought no stack lines with it.
        Assert.Equal(2, shown.Length);
        Assert.EndsWith("info  host login succeeded", shown[0].TrimEnd('\r'), StringComparison.Ordinal);
        Assert.EndsWith("error no this type", shown[1].TrimEnd('\r'), StringComparison.Ordinal);
        var kept = File.ReadAllLines(path);
        Assert.Equal(3, kept.Length);
        Assert.EndsWith("Debug host: vibrate", kept[0], StringComparison.Ordinal);
        Assert.EndsWith("Error no this type", kept[2], StringComparison.Ordinal);
    }

    [Fact]
    public void The_logs_of_the_last_runs_are_kept_newest_first_and_older_ones_go()
    {
        var path = Path.Combine(dir, "game.log");
        // Opening a sink starts a new run and shifts the older files by one number. Three runs
        // more than the limit are made so that some must fall off the end.
        for (var run = 1; run <= FileLogSink.KeptRuns + 3; run++)
        {
            using var sink = new FileLogSink(path);
            sink.Write(Entry("run " + run));
        }
        var last = FileLogSink.KeptRuns + 3;
        Assert.EndsWith("run " + last, File.ReadAllText(path).Trim(), StringComparison.Ordinal);
        // The suffix tells how many runs ago a file was written. If KeptRuns were 5, the last run
        // would be 8, ".1" would hold run 7 and ".5" run 3, with runs 1 and 2 gone.
        for (var n = 1; n <= FileLogSink.KeptRuns; n++)
            Assert.EndsWith("run " + (last - n), File.ReadAllText(path + "." + n).Trim(), StringComparison.Ordinal);
        Assert.False(File.Exists(path + "." + (FileLogSink.KeptRuns + 1)));
    }
}
