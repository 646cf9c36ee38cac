namespace Bubbles.Engine.Input;

/// <summary>Receives the element becomes the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
