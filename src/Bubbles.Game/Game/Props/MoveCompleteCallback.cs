namespace Bubbles.Game.Game.Props;

/// <summary>Called when a curved move has arrived.</summary>
public delegate void MoveCompleteCallback();
