namespace Bubbles.Engine.Input;

/// <summary>A navigation move (arrow key) for the selected element.</summary>
public sealed class AxisEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
