namespace Bubbles.Engine.Raylib;

/// <summary>
/// Places boxes in a square, each as low (then as far left) as it fits on the skyline: the runs of the width
/// with the height filled below each.
/// </summary>
internal sealed class SkylinePacker
{
    private readonly int _size;
    private readonly List<(int X, int Y, int Width)> _skyline;

    public SkylinePacker(int size)
    {
        _size = size;
        _skyline = [(0, 0, size)];
    }

    /// <summary>The lowest (then leftmost) place for a w x h box, reserved.</summary>
    public bool TryPlace(int w, int h, out (int X, int Y) at)
    {
        at = default;
        var best = -1;
        var bestY = int.MaxValue;
        for (var i = 0; i < _skyline.Count; i++)
        {
            var x = _skyline[i].X;
            if (x + w > _size) break;
            var y = 0;
            for (int j = i, covered = 0; covered < w; j++)
            {
                y = Math.Max(y, _skyline[j].Y);
                covered = _skyline[j].X + _skyline[j].Width - x;
            }
            if (y + h <= _size && y < bestY) { best = i; bestY = y; }
        }
        if (best < 0) return false;
        at = (_skyline[best].X, bestY);
        // The new run covers [x, x + w) at the box's top; runs under it shrink or go.
        var left = at.X;
        var right = at.X + w;
        _skyline.Insert(best, (left, bestY + h, w));
        var k = best + 1;
        while (k < _skyline.Count && _skyline[k].X < right)
        {
            var (sx, sy, sw) = _skyline[k];
            var end = sx + sw;
            if (end <= right) { _skyline.RemoveAt(k); continue; }
            _skyline[k] = (right, sy, end - right);
            break;
        }
        // Neighbours at the same height become one run.
        for (var i = 0; i + 1 < _skyline.Count;)
        {
            if (_skyline[i].Y == _skyline[i + 1].Y)
            {
                _skyline[i] = (_skyline[i].X, _skyline[i].Y, _skyline[i].Width + _skyline[i + 1].Width);
                _skyline.RemoveAt(i + 1);
            }
            else i++;
        }
        return true;
    }
}
