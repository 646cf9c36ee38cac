using System.Numerics;
using Bubbles.Engine.Core;
using Bubbles.Engine.Rendering;

namespace Bubbles.Engine.UI;

/// <summary>
/// A UI surface. A root canvas (none above it) spans the reference resolution, 750 x 1334 canvas units with the
/// origin at its centre, shown letterboxed in the window; <see cref="WorldScale"/> sets how big it is in world
/// units (the game's canvas 1, the reward scenes' canvas 0.01, so one world unit is 100 canvas units). A nested
/// canvas with <see cref="OverrideSorting"/> draws, and takes input, by its own sorting layer and order, so
/// one widget can be lifted above a modal layer.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 ReferenceResolution = new(750, 1334);

    private float _worldScale = 1f;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>World units per canvas unit of a root canvas.</summary>
    public float WorldScale
    {
        get => _worldScale;
        set { _worldScale = value; ApplyRoot(); }
    }

    /// <summary>Nested canvases only: sort by this canvas's own layer and order instead of the parent's.</summary>
    public bool OverrideSorting { get; set; }

    public string SortingLayerName { get; set; } = SortingLayers.Default;

    public int SortingOrder { get; set; }

    private RenderTexture? _targetTexture;

    /// <summary>
    /// Draw this root canvas into a texture instead of the window (it then takes no window input). The canvas
    /// then spans the texture, one canvas unit per texel, origin at the centre.
    /// </summary>
    public RenderTexture? TargetTexture
    {
        get => _targetTexture;
        set { _targetTexture = value; ApplyRoot(); }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The nearest enabled canvas above this one.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c is not null && c.Enabled) return c;
            }
            return null;
        }
    }

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas starts its own sorting (root canvases always do).</summary>
    public bool IsSortingRoot => IsRootCanvas || OverrideSorting;

    /// <summary>Makes a root canvas object with a canvas on it.</summary>
    public static Canvas CreateRoot(string name, float worldScale = 1f, string? sortingLayer = null, int sortingOrder = 0)
    {
        var go = GameObject.Create<RectTransform>(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingLayerName = sortingLayer ?? SortingLayers.Default;
        canvas.SortingOrder = sortingOrder;
        canvas.WorldScale = worldScale;
        return canvas;
    }

    protected override void Awake()
    {
        if (Transform is not Bubbles.Engine.UI.RectTransform) GameObject.AddComponent<RectTransform>();
        ApplyRoot();
    }

    protected override void OnEnable()
    {
        UISystem.Of(World).Register(this);
        ApplyRoot();
    }

    protected override void OnDisable() => UISystem.Of(World).Unregister(this);

    internal void ApplyRoot()
    {
        if (GameObject is null || Transform is not RectTransform rt || !IsRootCanvas || rt.Parent is Bubbles.Engine.UI.RectTransform) return;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = _targetTexture is { } t ? new Vector2(t.Width, t.Height) : ReferenceResolution;
        rt.LocalScale = new Vector3(_worldScale, _worldScale, _worldScale);
    }

    /// <summary>The matrix from world space to this root canvas's units.</summary>
    public Matrix3x2 WorldToCanvasMatrix => RootCanvas.Transform.WorldToLocalMatrix;
}
