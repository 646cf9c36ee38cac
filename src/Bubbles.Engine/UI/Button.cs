using System.Numerics;
using Bubbles.Engine.Input;
using Bubbles.Engine.Tweening;

namespace Bubbles.Engine.UI;

/// <summary>
/// A button: a click while interactable raises <see cref="OnClick"/>. The click list can be swapped for
/// another and the old one put back later. With <see cref="PressScale"/> below 1 the button shrinks while
/// pressed and springs back on release.
/// </summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private ButtonClickedEvent _onClick = new();
    private Vector3? _restScale;

    public ButtonClickedEvent OnClick
    {
        get => _onClick;
        set => _onClick = value ?? new ButtonClickedEvent();
    }

    /// <summary>Scale while pressed, relative to the resting scale; 1 turns press scaling off.</summary>
    public float PressScale { get; set; } = 1f;

    public float PressScaleDuration { get; set; } = 0.1f;

    protected override void OnCloned(Core.Component original)
    {
        _onClick = new ButtonClickedEvent();
        _restScale = null;
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    public virtual void OnSubmit(BaseEventData eventData) => Press();

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        _onClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (PressScale == 1f || !IsInteractable()) return;
        _restScale ??= Transform.LocalScale;
        Tweens.Kill(this);
        Transform.ScaleTo(_restScale.Value * PressScale, PressScaleDuration).SetUpdate(true).SetTarget(this);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (_restScale is not { } rest) return;
        Tweens.Kill(this);
        Transform.ScaleTo(rest, PressScaleDuration).SetUpdate(true).SetTarget(this);
    }
}
