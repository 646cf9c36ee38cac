using Bubbles.Engine.Core;
using Bubbles.Engine.Logging;
using Bubbles.Game.Game.Board;
using Bubbles.Game.Foundation.Singletons;

namespace Bubbles.Game.Game.Props;

/// <summary>
/// The round's prop switchboard: whether props may be used and which one is selected. The prop
/// effects and their buttons are not part of this build, so nothing is ever selected.
/// </summary>
public sealed class PropManager : SingletonBase<PropManager>
{
    public const int PropBombID = 24;
    public const int ColorCleanID = 25;
    public const int FullCleanID = 26;
    public const int RefreshFullID = 27;

    /// <summary>Props may be selected at all.</summary>
    public bool CanUse { get; set; } = true;

    /// <summary>The selected prop, or 0.</summary>
    public int CurUsePropID { get; set; }

    public void UseProp(BubbleUnit bubble) => Log.Info($"prop {CurUsePropID} on bubble {bubble.ID}");

    public void ChickProp(BubbleUnit bubble) => Log.Info($"prop bubble {bubble.ID} tapped");

    public void AddCleanBubble(BubbleUnit bubble) { }
}
