/*
 * Keeps a chosen index into Options and builds its pop-up list from scratch at each opening. Value
 * and SetValueWithoutNotify both go through Set, which clamps the index, refreshes the caption and
 * then notifies if asked. Show creates the list under the root canvas, places it from the
 * control's corners and keeps it in _list; Hide destroys it. Options changed while the list is
 * open therefore appear in it only at the next opening.
 */
using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Input;
using Bubbles.Engine.Mathematics;

namespace Bubbles.Engine.UI;

/// <summary>
/// A choice from a list. A click opens the list under the control, on top of everything (its own canvas with
/// a high sorting order) behind a blocker that closes it; choosing an entry sets <see cref="Value"/> and
/// raises <see cref="OnValueChanged"/>. Long lists scroll.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public const int ListSortingOrder = 30000;

    private int _value;
    /// <summary>
    /// Root object of the open list. It hangs under the root canvas, not under this control, so
    /// Hide must destroy it explicitly.
    /// </summary>
    private GameObject? _list;

    public List<DropdownOption> Options { get; private set; } = [];

    /// <summary>Shows the chosen entry's text.</summary>
    public Text? CaptionText { get; set; }

    public UIEvent<int> OnValueChanged { get; private set; } = new();

    public float ItemHeight { get; set; } = 64;

    public int MaxVisibleItems { get; set; } = 8;

    public float ItemFontSize { get; set; } = 30;

    /// <summary>Room left of an option's text (and kept right of the widest one).</summary>
    public const float ItemTextInset = 16;

    public Color ListColor { get; set; } = new(0.97f, 0.97f, 0.97f);

    public Color TextColor { get; set; } = new(0.15f, 0.15f, 0.15f);

    public Color SelectedColor { get; set; } = new(0.8f, 0.88f, 1f);

    /// <summary>
    /// A list that was destroyed by something else also counts as closed, so Show can open a new
    /// one.
    /// </summary>
    public bool IsExpanded => _list is { IsAlive: true };

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    private void Set(int value, bool notify)
    {
        // Out-of-range values are clamped, not rejected: with ten options, 12 becomes 9 and -1
        // becomes 0. With no options the value is 0.
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        // Setting the current value raises no event, but the caption is still refreshed because
        // the option's text may have changed.
        if (value == _value) { RefreshShownValue(); return; }
        _value = value;
        RefreshShownValue();
        if (notify) OnValueChanged.Invoke(value);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) Options.Add(new DropdownOption(t));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        // Written directly, so going back to 0 does not raise OnValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options can be shortened from outside without clamping _value, so the index is checked
        // and the caption goes blank when it no longer fits.
        if (CaptionText is not null) CaptionText.Value = Options.Count > _value ? Options[_value].Text : "";
    }

    protected override void OnCloned(Component original)
    {
        // The copy gets its own list of options and no listeners. Clearing _list keeps its Hide
        // from destroying a list that the original has open.
        Options = [.. Options];
        OnValueChanged = new UIEvent<int>();
        _list = null;
    }

    protected override void Start() => RefreshShownValue();

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded) Hide();
        else Show();
    }

    public void OnSubmit(BaseEventData eventData) => Show();

    public void OnCancel(BaseEventData eventData) => Hide();

    public void Hide()
    {
        if (_list is not null) GameObject.Destroy(_list);
        _list = null;
    }

    /// <summary>Opens the list (when interactable and there is something to choose).</summary>
    public void Show()
    {
        // Opening again while open would overwrite _list and leave the first list with nothing to
        // close it.
        if (IsExpanded || !IsInteractable() || Options.Count == 0) return;
        var rootCanvas = GetComponentInParent<Canvas>()?.RootCanvas;
        if (rootCanvas is null) return;
        var root = rootCanvas.RectTransform;

        var list = GameObject.Create<RectTransform>("Dropdown List", root);
        _list = list;
        var canvas = list.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = rootCanvas.SortingLayerName;
        canvas.SortingOrder = ListSortingOrder;
        ((RectTransform)list.Transform).StretchToParent();

        // Covers the whole list canvas, so a click outside the panel lands on this button and
        // closes the list.
        var blocker = GameObject.Create<RectTransform>("Blocker", list.Transform);
        ((RectTransform)blocker.Transform).StretchToParent();
        blocker.AddComponent<Image>().Color = new Color(0, 0, 0, 0.25f);
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        // The panel sits under the control, or above it when there is no room below.
        var rt = (RectTransform)Transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Corners 0, 1 and 3 serve as bottom-left, top-left and bottom-right. They are converted
        // to root canvas units, the same units as the panel's size and position.
        var toRoot = root.WorldToLocalMatrix;
        var bottomLeft = Vector2.Transform(new Vector2(corners[0].X, corners[0].Y), toRoot);
        var topLeft = Vector2.Transform(new Vector2(corners[1].X, corners[1].Y), toRoot);
        var width = Vector2.Transform(new Vector2(corners[3].X, corners[3].Y), toRoot).X - bottomLeft.X;
        var visible = Math.Min(Options.Count, Math.Max(1, MaxVisibleItems));
        var height = visible * ItemHeight;
        // The canvas bottom is at -667. Eight items of 64 need 512 units, so the panel opens
        // downwards only if the control's bottom is at -155 or higher.
        var below = bottomLeft.Y - height >= -Canvas.ReferenceResolution.Y / 2;
        var panel = GameObject.Create<RectTransform>("Panel", list.Transform);
        var prt = (RectTransform)panel.Transform;
        // The pivot is the panel's top-left corner when it opens down and its bottom-left when it
        // opens up, so it touches the control's edge either way.
        prt.Pivot = new Vector2(0, below ? 1 : 0);
        prt.SizeDelta = new Vector2(width, height);
        prt.AnchoredPosition = below ? bottomLeft : topLeft;
        panel.AddComponent<Image>().Color = ListColor;
        var scroll = panel.AddComponent<ScrollRect>();
        scroll.MovementType = MovementType.Clamped;

        var content = GameObject.Create<RectTransform>("Content", prt);
        var crt = (RectTransform)content.Transform;
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        // Tall enough for all the options, while the panel shows only the visible ones: 20 options
        // of 64 give 1280 units scrolling inside 512.
        crt.SizeDelta = new Vector2(0, Options.Count * ItemHeight);
        crt.AnchoredPosition = Vector2.Zero;
        scroll.Content = crt;

        for (var i = 0; i < Options.Count; i++)
        {
            // Each handler needs its own copy. The loop variable is shared, so at click time it
            // would equal Options.Count, which Set clamps to the last entry.
            var index = i;
            var item = GameObject.Create<RectTransform>("Item " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), crt);
            var irt = (RectTransform)item.Transform;
            irt.AnchorMin = new Vector2(0, 1);
            irt.AnchorMax = new Vector2(1, 1);
            irt.Pivot = new Vector2(0.5f, 1);
            irt.SizeDelta = new Vector2(0, ItemHeight);
            irt.AnchoredPosition = new Vector2(0, -i * ItemHeight);
            item.AddComponent<Image>().Color = i == _value ? SelectedColor : ListColor;
            // Listeners of OnValueChanged run before the list closes. Picking the current entry
            // only closes it.
            item.AddComponent<Button>().OnClick.AddListener(() => { Value = index; Hide(); });
            var label = GameObject.Create<RectTransform>("Text", irt);
            var lrt = (RectTransform)label.Transform;
            lrt.StretchToParent();
            lrt.OffsetMin = new Vector2(ItemTextInset, 0);
            var text = label.AddComponent<Text>();
            text.Value = Options[i].ListText ?? Options[i].Text;
            text.FontSize = ItemFontSize;
            text.Color = TextColor;
            text.Alignment = TextAnchor.MiddleLeft;
            // Lets the click reach the item's button instead of stopping at its label.
            text.RaycastTarget = false;
            if (CaptionText is not null) text.Font = CaptionText.Font;
        }
        // The list is as wide as the control, or wider where an option's text needs it (never past the canvas).
        var widest = 0f;
        // The first child of each item is its label, which holds the text to measure.
        foreach (var child in crt.Children)
            if (child.Children.FirstOrDefault()?.GameObject.GetComponent<Text>() is { } option) widest = Math.Max(widest, option.PreferredWidth);
        var half = Canvas.ReferenceResolution.X / 2;
        // A control 200 wide with a widest text of 250 gives 250 + 32 = 282; the cap is the canvas
        // width, 750.
        var fitted = Math.Min(Math.Max(width, widest + 2 * ItemTextInset), 2 * half);
        if (fitted > width)
        {
            prt.SizeDelta = new Vector2(fitted, height);
            // Shifts a widened panel left when it would pass the right edge: at 400 wide, left
            // must lie in -375 to -25. The cap above keeps the upper bound from falling below the
            // lower one.
            var left = Math.Clamp(prt.AnchoredPosition.X, -half, half - fitted);
            prt.AnchoredPosition = new Vector2(left, prt.AnchoredPosition.Y);
        }
        // Scrolls in proportion to the index, from 1 for the first entry to 0 for the last: entry
        // 10 of 20 gives 1 - 10/19, about 0.47.
        if (_value >= visible) scroll.VerticalNormalizedPosition = 1f - (float)_value / Math.Max(1, Options.Count - 1);
    }
}
