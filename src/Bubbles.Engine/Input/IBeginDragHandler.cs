namespace Bubbles.Engine.Input;

/// <summary>Receives the pointer moved far enough while pressed for a drag to start.</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
