namespace Bubbles.Engine.Input;

/// <summary>Receives an arrow key while the element is selected.</summary>
public interface IMoveHandler : IEventSystemHandler
{
    void OnMove(AxisEventData eventData);
}
