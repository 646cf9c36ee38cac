using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Game.RewardSdk.Views.Common;

/// <summary>Tells its owner when a drag leaves the list at its bottom (to load the next page).</summary>
public sealed class OvScrollRectControl : Component, IEndDragHandler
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
}
