namespace Bubbles.Engine.UI;

/// <summary>
/// Layout components (groups, fitters). Each frame, before drawing, the UI calls <see cref="CalculateLayout"/>
/// on the deepest controllers first (so a parent sees its children's sizes), then <see cref="SetLayout"/>
/// from the top down. Implementations write only values that changed, so a still layout costs little.
/// </summary>
public interface ILayoutController
{
    void CalculateLayout();

    void SetLayout();
}
