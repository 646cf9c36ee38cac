using System.Diagnostics;
using System.Globalization;
using System.Text;
using Bubbles.Engine.Logging;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Developer aid (--startup-marks): milliseconds from process start to each step of start-up (window open,
/// scene built, first world step, first frame painted and submitted), logged as one line after the first frame with what the JIT compiled by then.
/// </summary>
public sealed class StartupMarks
{
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    private readonly List<(string Name, double Ms)> _marks = [];
    private readonly Lock _gate = new();

    /// <summary>Notes that a step of start-up is done now; safe from any thread.</summary>
    public void Mark(string name)
    {
        var ms = (DateTime.UtcNow - _processStart).TotalMilliseconds;
        lock (_gate) _marks.Add((name, ms));
    }

    /// <summary>Writes "start-up marks: name 123 ms, ..." in the order the steps were done.</summary>
    public void Write()
    {
        var line = new StringBuilder("start-up marks:");
        lock (_gate)
        {
            _marks.Sort((a, b) => a.Ms.CompareTo(b.Ms));
            for (var i = 0; i < _marks.Count; i++)
                line.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? " " : ", ")}{_marks[i].Name} {_marks[i].Ms:0} ms");
        }
        // Methods compiled at run time by then, on all threads: what ReadyToRun did not cover.
        line.Append(CultureInfo.InvariantCulture,
            $"; JIT {System.Runtime.JitInfo.GetCompiledMethodCount()} methods, {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms; GC {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms");
        Log.Info(line.ToString());
    }
}
