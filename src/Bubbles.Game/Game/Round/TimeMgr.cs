using Bubbles.Engine.Core;

namespace Bubbles.Game.Game.Round;

/// <summary>Marks the scene's time object; nothing else uses it yet.</summary>
public sealed class TimeMgr : Component
{
    public static TimeMgr? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
