namespace Bubbles.Engine.Input;

/// <summary>Receives the pointer comes over the element.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
