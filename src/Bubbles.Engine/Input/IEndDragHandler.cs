namespace Bubbles.Engine.Input;

/// <summary>Receives a drag ends.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
