using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Game.Game.Board;

namespace Bubbles.Desktop.DevTools;

/// <summary>
/// Developer aid (--autoplay): presses play on the main page and then taps the largest group on the board
/// about once a second, through the pointer input, so a round can be watched to its end or left running as a soak test.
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
        if (board is null || !board.GameObject.ActiveInHierarchy)
        {
            // On the main page: press play like a player would.
            var play = World.Find("PlayBtn");
            if (play is not null) Tap(play.Transform.Position);
            return;
        }
        // A how-to-play dialog in the way: confirm it.
        var sure = World.Find("SureBtn");
        if (sure is not null) { Tap(sure.Transform.Position); return; }
        if (!board.isCanClick) return;
        BubbleUnit? best = null;
        var bestCount = 1;
        foreach (var b in board.bubbleList)
        {
            var n = board.FindCluster(b).Count;
            if (n > bestCount) { best = b; bestCount = n; }
        }
        if (best is null) return;
        Tap(best.Transform.Position);
    }

    private static void Tap(Vector3 world) => EventSystem.Current.Tap(new Vector2(world.X, world.Y));
}
