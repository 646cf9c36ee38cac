using System.Diagnostics;
using System.Globalization;
using System.Text;
using Bubbles.Engine.Logging;
using Bubbles.Engine.Raylib;
using Bubbles.Play.Board;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer aid (--frame-log PATH): notes every drawn frame's length, its texture switches and whether a
/// round was on the screen, and writes them as text lines when the window closes. The buffers are made up
/// front, so noting a frame allocates nothing.
/// </summary>
public sealed class FrameProbe
{
    private const int Capacity = 1 << 20;
    private readonly string _path;
    private readonly RaylibHost _host;
    private readonly float[] _milliseconds = new float[Capacity];
    private readonly short[] _textureChanges = new short[Capacity];
    private readonly bool[] _inRound = new bool[Capacity];
    private readonly float[] _step = new float[Capacity];
    private readonly float[] _paint = new float[Capacity];
    private readonly float[] _present = new float[Capacity];
    private readonly byte[] _collections = new byte[Capacity];
    private int _lastCollections;
    private long _last;
    private int _count;

    public FrameProbe(RaylibHost host, string path)
    {
        _host = host;
        _path = path;
        host.Draw += Note;
    }

    private void Note()
    {
        var now = Stopwatch.GetTimestamp();
        if (_last != 0 && _count < Capacity)
        {
            _milliseconds[_count] = (float)Stopwatch.GetElapsedTime(_last, now).TotalMilliseconds;
            _textureChanges[_count] = (short)Math.Min(short.MaxValue, _host.TextureChanges);
            _inRound[_count] = BubbleManager.Instance is { } board && board.GameObject.ActiveInHierarchy;
            _step[_count] = (float)_host.StepMilliseconds;
            _paint[_count] = (float)_host.PaintMilliseconds;
            _present[_count] = (float)_host.PresentMilliseconds;
            var collections = GC.CollectionCount(0);
            _collections[_count] = (byte)Math.Min(byte.MaxValue, collections - _lastCollections);
            _lastCollections = collections;
            _count++;
        }
        _last = now;
    }

    /// <summary>
    /// One line a frame: milliseconds since the previous frame, texture switches, 1 in a round else 0, the
    /// milliseconds of its world step and of its painting, the garbage collections since the previous frame,
    /// and the milliseconds the previous frame took to reach the screen.
    /// </summary>
    public void Write()
    {
        try
        {
            var text = new StringBuilder(_count * 16);
            for (var i = 0; i < _count; i++)
                text.Append(CultureInfo.InvariantCulture, $"{_milliseconds[i]:0.000} {_textureChanges[i]} {(_inRound[i] ? 1 : 0)} {_step[i]:0.000} {_paint[i]:0.000} {_collections[i]} {_present[i]:0.000}\n");
            File.WriteAllText(_path, text.ToString());
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"frame log not written: {ex.Message}");
        }
    }
}
