using System.Numerics;
using Bubbles.Engine.Mathematics;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>Shows a texture (a CPU texture written by code, or a render texture) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set { if (_texture != value) { _texture = value; SetVerticesDirty(); } }
    }

    /// <summary>The part of the texture shown, in 0..1 texture units (origin bottom-left).</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set { _uvRect = value; SetVerticesDirty(); }
    }

    protected internal override object? MainTexture => _texture;

    /// <summary>Sizes the rectangle to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (_texture is null) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = new Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void PopulateMesh(UIMesh mesh)
    {
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // Texture rows are stored bottom-up, so v (from the top of the stored image) equals 1 - y.
        mesh.AddRect(r, new Vector2(_uvRect.XMin, 1 - _uvRect.YMax), new Vector2(_uvRect.XMax, 1 - _uvRect.YMin), Color.White);
    }
}
