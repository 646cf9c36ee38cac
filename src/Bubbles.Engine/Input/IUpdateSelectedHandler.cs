namespace Bubbles.Engine.Input;

/// <summary>Receives every frame while the element is selected.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
