namespace Bubbles.Engine.Input;

/// <summary>Receives the pointer leaves the element.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
