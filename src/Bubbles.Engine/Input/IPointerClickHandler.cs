namespace Bubbles.Engine.Input;

/// <summary>Receives a press and release on the element.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
