/*
 * Tells move handlers which arrow key was pressed.
 */
namespace Bubbles.Engine.Input;

public enum MoveDirection
{
    Left,
    Up,
    Right,
    Down,
    /// <summary>
    /// MoveDir starts here until an arrow key sets it.
    /// </summary>
    None,
}
