using Bubbles.Engine.Core;

namespace Bubbles.Engine.Input;

/// <summary>An event going through the event system; a handler may mark it used.</summary>
public class BaseEventData
{
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    public EventSystem EventSystem { get; }

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    public GameObject? SelectedObject => EventSystem.CurrentSelectedGameObject;
}
