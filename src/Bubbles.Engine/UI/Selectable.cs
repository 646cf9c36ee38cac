using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.UI;

/// <summary>
/// Base of widgets the player operates. Tints its target graphic by state (normal, highlighted, pressed,
/// disabled) and is interactable only when its flag is set and no canvas group above switches input off.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    private bool _interactable = true;
    private bool _hovered;
    private bool _pressed;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyTint(); }
    }

    /// <summary>The graphic tinted by state; the graphic on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Tint by state at all (off keeps the graphic's own colour).</summary>
    public bool UseColorTint { get; set; } = true;

    protected bool IsPressed => _pressed;

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnEnable() => ApplyTint();

    protected override void OnDisable()
    {
        _pressed = false;
        _hovered = false;
        ApplyTint();
    }

    /// <summary>The flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is { Enabled: true, Interactable: false }) return false;
            if (g is { Enabled: true, IgnoreParentGroups: true }) break;
        }
        return true;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { _hovered = true; ApplyTint(); }

    public virtual void OnPointerExit(PointerEventData eventData) { _hovered = false; ApplyTint(); }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) EventSystem.Current.SetSelectedGameObject(GameObject);
        _pressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnSelect(BaseEventData eventData) { }

    public virtual void OnDeselect(BaseEventData eventData) { }

    private void ApplyTint()
    {
        if (!UseColorTint || TargetGraphic is null || GameObject is null) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledColor : _pressed ? PressedColor : _hovered ? HighlightedColor : NormalColor;
    }
}
