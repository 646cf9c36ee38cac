namespace Bubbles.Engine.Input;

/// <summary>Receives the element stops being the selected one.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
