using Bubbles.Engine.Input;

namespace Bubbles.Engine.UI;

/// <summary>One configured reaction of an event trigger: an event kind and its callbacks.</summary>
public sealed class EventTriggerEntry(EventTriggerType eventId)
{
    public EventTriggerType EventId { get; } = eventId;

    public UIEvent<BaseEventData> Callback { get; } = new();
}
