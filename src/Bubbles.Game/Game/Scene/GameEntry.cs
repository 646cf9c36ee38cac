using System.Collections;
using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Boxes;

namespace Bubbles.Game.Game.Scene;

/// <summary>Opens the playing screen once the box manager has registered its boxes.</summary>
public sealed class GameEntry : Component
{
    protected override void Start() => StartCoroutine(OpenRound());

    private IEnumerator OpenRound()
    {
        // The box manager registers in its own Start; one frame later every box is known.
        yield return null;
        UIManager.Instance?.ShowBox(BoxType.GameUIBox);
    }
}
