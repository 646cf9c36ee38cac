namespace Bubbles.Engine.Input;

/// <summary>Receives Escape while the element is selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
