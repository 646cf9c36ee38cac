using Bubbles.Engine.Core;
using Bubbles.Game.Foundation.Context;

namespace Bubbles.Game.Game.Round;

/// <summary>Marks the scene's time object; nothing else uses it yet.</summary>
public sealed class TimeMgr : Component
{
    // The one per world, registered when it wakes.
    private sealed class Registered { public TimeMgr? Value; }

    public static TimeMgr? Instance => GameContext.Part<Registered>().Value;

    protected override void Awake() => GameContext.Of(World).Get<Registered>().Value = this;

    protected override void OnDestroy()
    {
        var registered = GameContext.Of(World).Get<Registered>();
        if (registered.Value == this) registered.Value = null;
    }
}
