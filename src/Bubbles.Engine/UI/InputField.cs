/*
 * Keeps a string and a caret index, and mirrors them into a Text component, a placeholder and a
 * caret image made on demand. Focus follows the event system's selection: activating asks for
 * selection, OnSelect starts the edit, and OnDeselect ends it through EndEdit. Text and keys are
 * ignored until then. Edits change the string and caret first, then Show refreshes the visuals,
 * then listeners are told, so a listener sees finished state. PlaceCaret runs at the end of each
 * Show and also scrolls long text.
 */
using System.Numerics;
using System.Text;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Markup;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Text;

namespace Bubbles.Engine.UI;

/// <summary>
/// A single-line text entry. A tap focuses it; typing and pasting insert at the caret (line breaks become
/// spaces, and the content type and character limit filter what goes in), Backspace and Delete remove, the
/// arrows, Home and End move the caret, Enter ends editing, Escape restores the text editing began with.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ITextInputHandler, IUpdateSelectedHandler
{
    private string _value = "";
    /// <summary>
    /// Text at the moment of focus, which Escape puts back.
    /// </summary>
    private string _original = "";
    /// <summary>
    /// Index into _value in UTF-16 units, kept between 0 and its length; the Insert, Remove and
    /// slice calls below depend on that.
    /// </summary>
    private int _caret;
    private bool _focused;
    private Image? _caretImage;
    /// <summary>
    /// Unscaled seconds since the caret last moved or the text was edited; 0 starts the visible
    /// half of the blink.
    /// </summary>
    private float _blink;
    private TextLayout _measure = new();
    /// <summary>
    /// How far the text is shifted left, in the text's local units.
    /// </summary>
    private float _scroll;
    /// <summary>
    /// The text's position before any scrolling. It is read once, since afterwards the live
    /// position includes the scroll.
    /// </summary>
    private Vector2? _textOrigin;
    private List<PlacedGlyph> _scratch = [];

    /// <summary>Shows the text; its rich text is switched off so typed tags stay literal.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Most characters the field takes; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public InputContentType ContentType { get; set; }

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.2f);

    public UIEvent<string> OnValueChanged { get; private set; } = new();

    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public bool IsFocused => _focused;

    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _value.Length);
    }

    public string Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetValue(value, notify: false);

    private void SetValue(string? value, bool notify)
    {
        // The whole value is filtered as if typed into an empty field. The limit is applied
        // afterwards, so rejected characters do not use it up.
        var filtered = Filter(value ?? "", 0, "");
        if (CharacterLimit > 0 && filtered.Length > CharacterLimit) filtered = filtered[..CharacterLimit];
        // Setting an equal value raises no event, which also lets a listener write the same text
        // back without looping.
        if (filtered == _value) return;
        _value = filtered;
        _caret = Math.Min(_caret, _value.Length);
        Show();
        if (notify) OnValueChanged.Invoke(_value);
    }

    protected override void OnCloned(Component original)
    {
        // A clone gets its own events, caret image and measuring objects, so it does not call the
        // original's listeners or move its caret.
        OnValueChanged = new UIEvent<string>();
        OnEndEdit = new UIEvent<string>();
        _caretImage = null;
        _textOrigin = null;
        _measure = new TextLayout();
        _scratch = [];
        _focused = false;
    }

    protected override void Awake()
    {
        base.Awake();
        // Text longer than the field scrolls inside it.
        if (GetComponent<RectMask>() is null) AddComponent<RectMask>();
    }

    protected override void Start() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        // Covers a field switched off in mid-edit. If deselection has already ended the edit,
        // _focused is false and OnEndEdit is not raised again.
        if (_focused) EndEdit();
    }

    public void ActivateInputField() => EventSystem.Current.SetSelectedGameObject(GameObject);

    public void DeactivateInputField()
    {
        // Clearing the selection leads back through OnDeselect to EndEdit; the direct call serves
        // a field that has focus but is no longer the selected object.
        if (EventSystem.Current.CurrentSelectedGameObject == GameObject) EventSystem.Current.SetSelectedGameObject(null);
        else if (_focused) EndEdit();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // A focused field is not activated again, so _original keeps the text from the start of
        // the edit. The caret goes to the end wherever the tap lands.
        if (!_focused) ActivateInputField();
        _caret = _value.Length;
        _blink = 0;
    }

    public override void OnSelect(BaseEventData eventData)
    {
        // A field that is not interactable can be selected without gaining focus, so keys and text
        // sent to it do nothing.
        if (!IsInteractable()) return;
        _focused = true;
        _original = _value;
        _caret = _value.Length;
        _blink = 0;
        Show();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (_focused) EndEdit();
    }

    private void EndEdit()
    {
        // Focus is dropped first: Show then hides the caret, and a listener that disables the
        // field cannot end the edit a second time.
        _focused = false;
        Show();
        OnEndEdit.Invoke(_value);
    }

    public void OnTextInput(string text)
    {
        if (!_focused || !IsInteractable()) return;
        // The pair "\r\n" is replaced first so that it gives one space, not two.
        var add = Filter(text.Replace("\r\n", " ").Replace('\n', ' ').Replace('\r', ' '), _caret, _value);
        // Cuts the insertion to the room left: with limit 5 and 3 characters present, "abcd"
        // becomes "ab". Max covers a value already longer than the limit.
        if (CharacterLimit > 0) add = add[..Math.Min(add.Length, Math.Max(0, CharacterLimit - _value.Length))];
        if (add.Length == 0) return;
        _value = _value.Insert(_caret, add);
        _caret += add.Length;
        Changed();
    }

    /// <summary>
    /// Returns true when the key was used. Caret moves leave the switch to redraw without a change
    /// event; edits return early because Changed has already redrawn.
    /// </summary>
    public bool OnKey(Key key)
    {
        if (!_focused) return false;
        switch (key)
        {
            case Key.Backspace when _caret > 0:
                var from = StepBack(_caret);
                _value = _value.Remove(from, _caret - from);
                _caret = from;
                Changed();
                return true;
            case Key.Delete when _caret < _value.Length:
                _value = _value.Remove(_caret, StepForward(_caret) - _caret);
                Changed();
                return true;
            case Key.Left: _caret = StepBack(_caret); break;
            case Key.Right: _caret = StepForward(_caret); break;
            case Key.Home: _caret = 0; break;
            case Key.End: _caret = _value.Length; break;
            case Key.Enter:
                DeactivateInputField();
                return true;
            case Key.Escape:
                // Assigned directly, so OnValueChanged fires even if nothing was edited. It comes
                // before the OnEndEdit raised by deactivating.
                _value = _original;
                _caret = Math.Min(_caret, _value.Length);
                OnValueChanged.Invoke(_value);
                DeactivateInputField();
                return true;
            // Reached when the guarded cases above fail, at the start or end of the text: the key
            // is still consumed, but nothing changes.
            case Key.Backspace or Key.Delete:
                return true;
            default:
                return false;
        }
        _blink = 0;
        Show();
        return true;
    }

    /// <summary>Steps over whole characters (surrogate pairs and trailing marks).</summary>
    private int StepBack(int i)
    {
        if (i <= 0) return 0;
        i--;
        // A surrogate pair is one step: in "a" plus an emoji, the caret goes from 3 to 1, never
        // into the pair.
        if (i > 0 && char.IsLowSurrogate(_value[i]) && char.IsHighSurrogate(_value[i - 1])) i--;
        return i;
    }

    private int StepForward(int i)
    {
        if (i >= _value.Length) return _value.Length;
        i++;
        if (i < _value.Length && char.IsLowSurrogate(_value[i]) && char.IsHighSurrogate(_value[i - 1])) i++;
        return i;
    }

    /// <summary>
    /// Content types other than Standard keep the digits 0 to 9 and one leading minus. The minus
    /// must land at index 0 of the result: "-5" put at the start of "12" is kept whole, but at
    /// caret 1 just the "5" remains.
    /// </summary>
    private string Filter(string text, int at, string current)
    {
        if (ContentType == InputContentType.Standard) return text;
        var sb = new StringBuilder();
        var hasMinus = current.Contains('-');
        foreach (var ch in text)
        {
            if (ch is >= '0' and <= '9') { sb.Append(ch); continue; }
            if (ch == '-' && !hasMinus && at + sb.Length == 0 && !current.StartsWith('-')) { sb.Append(ch); hasMinus = true; }
        }
        return sb.ToString();
    }

    private void Changed()
    {
        _blink = 0;
        Show();
        OnValueChanged.Invoke(_value);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!_focused) return;
        // Unscaled time keeps the caret blinking while game time is slowed or paused. It shows for
        // the first half of each second.
        _blink += World.Time.UnscaledDeltaTime;
        if (_caretImage is not null) _caretImage.Enabled = _blink % 1f < 0.5f;
    }

    private void Show()
    {
        if (TextComponent is not null)
        {
            TextComponent.SupportRichText = false;
            // Wrapping would break the caret placement, which measures the text as one line.
            TextComponent.HorizontalOverflow = HorizontalWrapMode.Overflow;
            TextComponent.Value = _value;
        }
        if (Placeholder is not null) Placeholder.Enabled = _value.Length == 0;
        PlaceCaret();
    }

    private void PlaceCaret()
    {
        var text = TextComponent;
        if (text is null || GameObject is null) return;
        if (!_focused)
        {
            if (_caretImage is not null) _caretImage.Enabled = false;
            return;
        }
        if (_caretImage is null || !_caretImage.IsAlive)
        {
            // The caret is a sibling of the text, so scrolling the text does not carry it along
            // and it is positioned anew each time. It ignores raycasts so as not to take the
            // field's taps.
            var go = GameObject.Create<RectTransform>("Caret", text.Transform.Parent);
            _caretImage = go.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
        }
        _caretImage.Color = CaretColor;
        _caretImage.Enabled = true;
        _measure.RichText = false;
        var before = _measure.Measure(_value[.._caret], text.Font, text.FontSize, _scratch).Width;
        var all = _measure.Measure(_value, text.Font, text.FontSize, _scratch).Width;
        var tr = text.RectTransform;
        _textOrigin ??= tr.AnchoredPosition;
        var r = tr.Rect;
        // Column 0, 1 or 2 is left, centre or right, and puts none, half or all of the spare width
        // before the text. Text 80 wide centred in 200 starts 60 in.
        var col = (int)text.Alignment % 3;
        var start = r.XMin + (r.Width - all) * col * 0.5f;
        var caretX = start + before;
        // Scroll so the caret stays inside the field, without leaving a gap at either end of long text.
        if (all <= r.Width) _scroll = 0;
        else
        {
            // The first clamp brings the caret into view, the second stops at the text's ends and
            // cannot hide the caret again. For left-aligned text 250 wide in a field of 100, a
            // caret at the end gives a scroll of 150, and Home brings it back to 0.
            _scroll = Math.Clamp(_scroll, caretX - r.XMax, caretX - r.XMin);
            _scroll = Math.Clamp(_scroll, start - r.XMin, start + all - r.XMax);
        }
        // Offset from the stored origin, not the current position, so repeated calls do not add
        // up.
        tr.AnchoredPosition = _textOrigin.Value - new Vector2(_scroll, 0);
        var rt = _caretImage.RectTransform;
        rt.SizeDelta = new Vector2(3, text.FontSize * 1.2f);
        // Must follow the move above: the text's transform now includes the scroll, so caretX
        // needs no correction.
        rt.Position = text.Transform.TransformPoint(new Vector3(caretX, r.Center.Y, 0));
    }
}
