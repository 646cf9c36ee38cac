using System.Diagnostics;

namespace Bubbles.Engine.Raylib;

/// <summary>
/// Holds the frame rate without vsync. Frames are due on a fixed cadence (each one period after the one
/// before, not after whenever the last wait happened to end), so a frame that ends late is made up by a
/// shorter wait before the next. The wait sleeps until shortly before the deadline and spins the rest:
/// the system's sleep can overshoot by a millisecond or more on a busy machine, which at 120 fps is an eighth
/// of a frame.
/// </summary>
internal sealed class FramePacer
{
    // What is left to the deadline when sleeping stops and spinning starts.
    private static readonly long SpinMargin = Stopwatch.Frequency * 3 / 2000;
    private long _period;
    private long _due;
    private long _frameStart;

    /// <summary>Notes that a frame starts; its length in seconds since the last one started (0 for the first).</summary>
    public float BeginFrame(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        _period = Stopwatch.Frequency / Math.Max(1, framesPerSecond);
        var seconds = _frameStart == 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        if (_due == 0) _due = now;
        return seconds;
    }

    /// <summary>Waits until the next frame is due.</summary>
    public void WaitForNextFrame()
    {
        _due += _period;
        var now = Stopwatch.GetTimestamp();
        // Far behind (a long load, a stall): start the cadence again instead of rushing frames out to catch up.
        if (now - _due > _period) _due = now;
        while (_due - now > SpinMargin)
        {
            // Whole milliseconds (the system's unit), at least one: a shorter sleep would only spin sooner.
            Thread.Sleep(Math.Max(1, (int)((_due - now - SpinMargin) * 1000 / Stopwatch.Frequency)));
            now = Stopwatch.GetTimestamp();
        }
        while (Stopwatch.GetTimestamp() < _due) Thread.SpinWait(64);
    }
}
