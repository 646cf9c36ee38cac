/*
 * Turns the UI callbacks of one element into C# events that other code can subscribe to.
 * GetListener finds or adds the component, the caller attaches handlers with +=, and each override
 * then passes its own event to Raise, which invokes the subscribers with this GameObject.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.UI;

namespace Bubbles.Foundation.Widgets;

/// <summary>
/// Lets code listen to any UI event of an element without a button on it. Each handler calls its
/// event's listeners with the element; the trigger's configured entries are not run.
/// </summary>
public sealed class EventTriggerListener : EventTrigger
{
    /// <summary>
    /// Subscriptions add up on the element's listener: attaching the same handler twice runs it
    /// twice per event, and it stays attached until removed with -=.
    /// </summary>
    public event SceneObjectHandler? onEnter;
    public event SceneObjectHandler? onExit;
    public event SceneObjectHandler? onDown;
    public event SceneObjectHandler? onUp;
    public event SceneObjectHandler? onClick;
    public event SceneObjectHandler? onInitializePotentialDrag;
    public event SceneObjectHandler? onBeginDrag;
    public event SceneObjectHandler? onDrag;
    public event SceneObjectHandler? onEndDrag;
    public event SceneObjectHandler? onDrop;
    public event SceneObjectHandler? onScroll;
    public event SceneObjectHandler? onUpdateSelected;
    public event SceneObjectHandler? onSelect;
    public event SceneObjectHandler? onDeselect;
    public event SceneObjectHandler? onMove;
    public event SceneObjectHandler? onSubmit;
    public event SceneObjectHandler? onCancel;

    /// <summary>The element's relay, added the first time it is asked for.</summary>
    public static EventTriggerListener GetListener(GameObject go) =>
        go.GetComponent<EventTriggerListener>() ?? go.AddComponent<EventTriggerListener>();

    /// <summary>
    /// The delegate passed in is null when nobody has subscribed, so such an event does nothing.
    /// Delegates are immutable, so a handler that subscribes or unsubscribes during the call
    /// changes only later events. An exception from one handler keeps those after it from running.
    /// </summary>
    private void Raise(SceneObjectHandler? handlers) => handlers?.Invoke(GameObject);

    public override void OnPointerEnter(PointerEventData eventData) => Raise(onEnter);
    public override void OnPointerExit(PointerEventData eventData) => Raise(onExit);
    /// <summary>
    /// The event data stops here, as in the other overrides: a drag handler learns which element is
    /// dragged, but must get the pointer position elsewhere.
    /// </summary>
    public override void OnDrag(PointerEventData eventData) => Raise(onDrag);
    public override void OnDrop(PointerEventData eventData) => Raise(onDrop);
    public override void OnPointerDown(PointerEventData eventData) => Raise(onDown);
    public override void OnPointerUp(PointerEventData eventData) => Raise(onUp);
    public override void OnPointerClick(PointerEventData eventData) => Raise(onClick);
    public override void OnSelect(BaseEventData eventData) => Raise(onSelect);
    public override void OnDeselect(BaseEventData eventData) => Raise(onDeselect);
    public override void OnScroll(PointerEventData eventData) => Raise(onScroll);
    public override void OnMove(AxisEventData eventData) => Raise(onMove);
    public override void OnUpdateSelected(BaseEventData eventData) => Raise(onUpdateSelected);
    public override void OnInitializePotentialDrag(PointerEventData eventData) => Raise(onInitializePotentialDrag);
    public override void OnBeginDrag(PointerEventData eventData) => Raise(onBeginDrag);
    public override void OnEndDrag(PointerEventData eventData) => Raise(onEndDrag);
    public override void OnSubmit(BaseEventData eventData) => Raise(onSubmit);
    public override void OnCancel(BaseEventData eventData) => Raise(onCancel);
}
