using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "bubbles-log-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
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
            sink.Write(Entry("<color=#FF0000>PopupBox</color> 打开次数：<color=#FF0000>2</color>"));
            sink.Write(Entry("a <color=nonsense> stays"));
        }
        var lines = File.ReadAllLines(path);
        Assert.EndsWith("Info 上报事件：page_show done", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("Info PopupBox 打开次数：2", lines[1], StringComparison.Ordinal);
        Assert.EndsWith("a <color=nonsense> stays", lines[2], StringComparison.Ordinal);
    }

    [Fact]
    public void The_logs_of_the_last_runs_are_kept_newest_first_and_older_ones_go()
    {
        var path = Path.Combine(dir, "game.log");
        for (var run = 1; run <= FileLogSink.KeptRuns + 3; run++)
        {
            using var sink = new FileLogSink(path);
            sink.Write(Entry("run " + run));
        }
        var last = FileLogSink.KeptRuns + 3;
        Assert.EndsWith("run " + last, File.ReadAllText(path).Trim(), StringComparison.Ordinal);
        for (var n = 1; n <= FileLogSink.KeptRuns; n++)
            Assert.EndsWith("run " + (last - n), File.ReadAllText(path + "." + n).Trim(), StringComparison.Ordinal);
        Assert.False(File.Exists(path + "." + (FileLogSink.KeptRuns + 1)));
    }
}
