/*
 * Turns each UI event callback on its element into a lookup in one list of configured entries.
 * Every handler passes its own event kind and the event data to Run, which invokes the entries
 * whose EventId matches. Behaviour can be added either by filling Triggers or by overriding a
 * handler in a subclass.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;

namespace Bubbles.Engine.UI;

/// <summary>
/// Receives every UI event kind on its element and runs the configured entries of that kind, in order.
/// Subclasses override the handlers to react in code instead.
/// </summary>
public class EventTrigger : Component,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>
    /// Several entries may have the same kind; they run in list order, and an empty list makes the
    /// handlers do nothing.
    /// </summary>
    public List<EventTriggerEntry> Triggers { get; private set; } = [];

    // A copy starts with its own empty list: sharing the original's would make every copy run every entry.
    protected override void OnCloned(Component original) => Triggers = [];

    /// <summary>
    /// Shared by all the handlers. Nothing is caught here, so an exception that leaves a callback
    /// stops the remaining entries.
    /// </summary>
    private void Run(EventTriggerType id, BaseEventData data)
    {
        // The count is read again at each step, so a callback may add an entry: it runs in this
        // same pass if its kind matches. A foreach would throw on such a change.
        for (var i = 0; i < Triggers.Count; i++)
            if (Triggers[i].EventId == id) Triggers[i].Callback.Invoke(data);
    }

    /// <summary>
    /// An override replaces the configured entries for this kind unless it also calls the base
    /// method.
    /// </summary>
    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);
    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);
    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);
    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);
    public virtual void OnDrop(PointerEventData eventData) => Run(EventTriggerType.Drop, eventData);
    public virtual void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);
    public virtual void OnUpdateSelected(BaseEventData eventData) => Run(EventTriggerType.UpdateSelected, eventData);
    public virtual void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);
    public virtual void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);
    /// <summary>
    /// Entries receive the data as BaseEventData, so a callback that needs the axis details must
    /// cast it to AxisEventData.
    /// </summary>
    public virtual void OnMove(AxisEventData eventData) => Run(EventTriggerType.Move, eventData);
    public virtual void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);
    public virtual void OnCancel(BaseEventData eventData) => Run(EventTriggerType.Cancel, eventData);
}
