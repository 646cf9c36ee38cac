using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Game.Game.Board;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer aid (--autoplay): taps the largest group on the board about once a second through the
/// pointer input, so a round can be watched to its end or left running as a soak test.
/// </summary>
public sealed class AutoPlayer : Component
{
    private float _wait = 3f;

    protected override void Update()
    {
        _wait -= World.Time.DeltaTime;
        if (_wait > 0) return;
        _wait = 1f;
        var board = BubbleManager.Instance;
        if (board is null || !board.isCanClick) return;
        BubbleUnit? best = null;
        var bestCount = 1;
        foreach (var b in board.bubbleList)
        {
            var n = board.FindCluster(b).Count;
            if (n > bestCount) { best = b; bestCount = n; }
        }
        if (best is null) return;
        var p = best.Transform.Position;
        EventSystem.Current.Tap(new Vector2(p.X, p.Y));
    }
}
