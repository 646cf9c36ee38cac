namespace Bubbles.Engine.Input;

/// <summary>Receives a press on the element.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
