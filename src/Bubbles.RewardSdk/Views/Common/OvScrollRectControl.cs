using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.RewardSdk.Views.Common;

/// <summary>Tells its owner when a drag, or a mouse wheel turned down, leaves the list at its bottom (to load the next page).</summary>
public sealed class OvScrollRectControl : Component, IEndDragHandler, IScrollHandler
{
    public const float BottomTolerance = 0.001f;

    public ScrollRect? billItemScrollRect;

    public Action? OnBottom;

    protected override void Start() => billItemScrollRect ??= GetComponent<ScrollRect>();

    public void OnEndDrag(PointerEventData eventData)
    {
        billItemScrollRect ??= GetComponent<ScrollRect>();
        if (billItemScrollRect is not null && billItemScrollRect.VerticalNormalizedPosition < BottomTolerance) OnBottom?.Invoke();
    }

    // On the desktop the wheel scrolls without a drag; the list (on this object) has moved before this runs.
    public void OnScroll(PointerEventData eventData)
    {
        billItemScrollRect ??= GetComponent<ScrollRect>();
        if (eventData.ScrollDelta.Y < 0 && billItemScrollRect is not null && billItemScrollRect.VerticalNormalizedPosition < BottomTolerance) OnBottom?.Invoke();
    }
}
