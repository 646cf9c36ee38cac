/*
 * Keeps one on/off state behind a UI switch. Clicks and submits go through Flip; they, the
 * property, the silent setter and the group all end in Set. Set stores the value, has the group
 * turn its other toggles off, updates the graphic and raises the event last.
 */
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;

namespace Bubbles.Engine.UI;

/// <summary>An on/off switch: a click flips it (within a group, turns it on), showing or hiding its check graphic.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    private Graphic? _graphic;

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set { _graphic = value; ShowGraphic(); }
    }

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            // A toggle that joins while on wins: the group's other toggles go off.
            if (_isOn) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnCloned(Component original)
    {
        // A clone gets its own event, so listeners added to it are not shared with the original.
        OnValueChanged = new UIEvent<bool>();
        _group?.Register(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    internal void Set(bool value, bool notify)
    {
        if (_isOn == value) { ShowGraphic(); return; }
        _isOn = value;
        // The others go off with notification even when this change is silent, and before this
        // toggle's own event.
        if (value) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (_graphic is not null) _graphic.Enabled = _isOn;
    }

    public void OnPointerClick(PointerEventData eventData) => Flip();

    public void OnSubmit(BaseEventData eventData) => Flip();

    private void Flip()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        if (_isOn && _group is { AllowSwitchOff: false }) return;
        IsOn = !_isOn;
    }
}
