namespace Bubbles.Engine.Input;

/// <summary>Receives the mouse wheel turns over the element.</summary>
public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}
