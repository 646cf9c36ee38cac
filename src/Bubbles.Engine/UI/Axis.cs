/*
 * Tells horizontal from vertical; Horizontal is the default value, 0.
 */
namespace Bubbles.Engine.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
