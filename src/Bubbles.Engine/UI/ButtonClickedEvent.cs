namespace Bubbles.Engine.UI;

/// <summary>The click list of a button.</summary>
public sealed class ButtonClickedEvent : UIEvent;
