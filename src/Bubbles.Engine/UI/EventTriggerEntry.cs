using Bubbles.Engine.Input;

namespace Bubbles.Engine.UI;

/// <summary>One configured reaction of an <see cref="EventTrigger"/>: an event kind and what to run.</summary>
public sealed class EventTriggerEntry(EventTriggerType eventId, Action<BaseEventData>? callback = null)
{
    public EventTriggerType EventId { get; } = eventId;

    public UIEvent<BaseEventData> Callback { get; } = Make(callback);

    private static UIEvent<BaseEventData> Make(Action<BaseEventData>? callback)
    {
        var e = new UIEvent<BaseEventData>();
        if (callback is not null) e.AddListener(callback);
        return e;
    }
}
