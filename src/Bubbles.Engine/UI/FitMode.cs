/*
 * Per-axis choice for ContentSizeFitter; Unconstrained is the default and leaves the size alone.
 */
namespace Bubbles.Engine.UI;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
