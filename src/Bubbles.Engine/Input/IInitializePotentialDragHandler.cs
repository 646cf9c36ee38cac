namespace Bubbles.Engine.Input;

/// <summary>Receives a press that may become a drag.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
