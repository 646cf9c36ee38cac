namespace Bubbles.Engine.Input;

/// <summary>Receives the pointer moves during a drag.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
