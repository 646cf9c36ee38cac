namespace Bubbles.Foundation.Events;

/// <summary>A misuse of the event bus (a removal of something never added, a mismatched listener type).</summary>
internal sealed class EventCenterException : InvalidOperationException
{
    public EventCenterException(string message) : base(message) { }

    public EventCenterException(string message, Exception inner) : base(message, inner) { }

    public EventCenterException() { }
}
