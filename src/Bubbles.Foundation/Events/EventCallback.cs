namespace Bubbles.Foundation.Events;

/// <summary>A listener of the event bus: no arguments, no result.</summary>
public delegate void EventCallback();
