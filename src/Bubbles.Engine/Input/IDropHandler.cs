namespace Bubbles.Engine.Input;

/// <summary>Receives a drag ends over the element.</summary>
public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}
