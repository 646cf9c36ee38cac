using Bubbles.Engine.Core;
using Bubbles.Foundation.Context;

namespace Bubbles.Play.Round;

/// <summary>Marks the scene's time object; nothing else uses it yet.</summary>
internal sealed class TimeMgr : Component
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
