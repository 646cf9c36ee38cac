namespace Bubbles.Play.Props;

/// <summary>Called when a curved move has arrived.</summary>
internal delegate void MoveCompleteCallback();
