using System.Numerics;
using Bubbles.Engine.Markup;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Text;

namespace Bubbles.Engine.UI;

/// <summary>
/// A text label: font (with fallback for any script), size in canvas units, alignment, colour, wrapping,
/// line spacing and colour tags. Layout is cached and redone only when the text, its settings or its
/// rectangle change. Best fit is not supported: text keeps its size.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string _text = "";
    private Font? _font;
    private float _fontSize = 28;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private HorizontalWrapMode _horizontal = HorizontalWrapMode.Wrap;
    private VerticalWrapMode _vertical = VerticalWrapMode.Truncate;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private TextLayout _layout = new();
    private List<PlacedGlyph> _glyphs = [];
    private List<PlacedGlyph> _scratch = [];
    private TextMetrics _preferred;
    private bool _preferredDirty = true;
    private float _heightForWidth = float.NaN;
    private float _preferredHeight;

    public string Value
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value) return;
            _text = value;
            Changed();
        }
    }

    /// <summary>The font; the world's default (Noto Sans) when none is set.</summary>
    public Font Font
    {
        get => _font ??= FontLibrary.Of(World).Default;
        set { if (_font != value) { _font = value; Changed(); } }
    }

    /// <summary>Sets the font by its file name in the fonts folder ("NotoSans-Bold"); an unknown name keeps the current one.</summary>
    public string FontName
    {
        get => Font.Name;
        set { if (FontLibrary.Of(World).Get(value) is { } f) Font = f; }
    }

    public float FontSize { get => _fontSize; set { if (_fontSize != value) { _fontSize = value; Changed(); } } }
    public TextAnchor Alignment { get => _alignment; set { _alignment = value; Changed(); } }
    public HorizontalWrapMode HorizontalOverflow { get => _horizontal; set { _horizontal = value; Changed(); } }
    public VerticalWrapMode VerticalOverflow { get => _vertical; set { _vertical = value; Changed(); } }
    public float LineSpacing { get => _lineSpacing; set { _lineSpacing = value; Changed(); } }
    public bool SupportRichText { get => _richText; set { _richText = value; Changed(); } }

    /// <summary>Width the text needs on one line per line break.</summary>
    public float PreferredWidth => Preferred().Width;

    /// <summary>Height the text needs when wrapped at the current width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (_horizontal == HorizontalWrapMode.Overflow) return Preferred().Height;
            var width = RectTransform.Rect.Width;
            if (width == _heightForWidth) return _preferredHeight;
            _layout.MaxWidth = width;
            _layout.MaxHeight = float.PositiveInfinity;
            _layout.Truncate = false;
            ConfigureLayout();
            _preferredHeight = _layout.Run(_text, Font, _fontSize, Color, _scratch).Height;
            _heightForWidth = width;
            return _preferredHeight;
        }
    }

    /// <summary>The glyphs of the current layout, for tests and tools.</summary>
    public IReadOnlyList<PlacedGlyph> Glyphs
    {
        get { GetMesh(); return _glyphs; }
    }

    protected override bool ColorInMesh => true;

    protected override bool MeshInsideRect => _horizontal == HorizontalWrapMode.Wrap && _vertical == VerticalWrapMode.Truncate;

    private void Changed()
    {
        // Layout groups and fitters that depend on this text's size look again.
        RectTransform.Touch();
        _preferredDirty = true;
        _heightForWidth = float.NaN;
        SetVerticesDirty();
    }

    private TextMetrics Preferred()
    {
        if (!_preferredDirty) return _preferred;
        ConfigureLayout();
        _preferred = _layout.Measure(_text, Font, _fontSize, _scratch);
        _preferredDirty = false;
        return _preferred;
    }

    private void ConfigureLayout()
    {
        _layout.RichText = _richText;
        _layout.LineSpacing = _lineSpacing;
        _layout.Wrap = _horizontal == HorizontalWrapMode.Wrap;
        _layout.Alignment = _alignment;
    }

    protected override void OnCloned(Bubbles.Engine.Core.Component original)
    {
        base.OnCloned(original);
        _layout = new TextLayout();
        _glyphs = [];
        _scratch = [];
        _preferredDirty = true;
        _heightForWidth = float.NaN;
    }

    protected override void PopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        ConfigureLayout();
        _layout.MaxWidth = r.Width;
        _layout.MaxHeight = r.Height;
        _layout.Truncate = _vertical == VerticalWrapMode.Truncate;
        _layout.Run(_text, Font, _fontSize, Color, _glyphs);
        var left = r.XMin;
        var top = r.YMax;
        foreach (var g in _glyphs)
        {
            ref var q = ref mesh.Add();
            var x1 = left + g.X + MathF.Max(g.Advance, _fontSize * 0.3f);
            q.P0 = new Vector2(left + g.X, top - g.LineBottom);
            q.P1 = new Vector2(left + g.X, top - g.LineTop);
            q.P2 = new Vector2(x1, top - g.LineTop);
            q.P3 = new Vector2(x1, top - g.LineBottom);
            q.C0 = q.C1 = q.C2 = q.C3 = g.Color;
            q.Face = g.Face;
            q.Codepoint = g.Codepoint;
            q.Glyph = g.Glyph;
            q.FontSize = _fontSize;
            q.Pen = new Vector2(left + g.X, top - g.Baseline);
        }
    }
}
