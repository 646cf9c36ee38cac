using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// Conversions between screen pixels (origin bottom-left, y up), canvas units of the window and the local or
/// world space of UI elements, for rotated and scaled elements too.
/// </summary>
public static class RectTransformUtility
{
    private static ScreenMetrics Metrics(Transform t) => UISystem.Of(t.World).Screen;

    /// <summary>The world matrix of the root canvas above an element (identity when there is none).</summary>
    private static Matrix3x2 CanvasToWorld(Transform t)
    {
        var canvas = t.GameObject.GetComponentInParent<Canvas>();
        return canvas?.RootCanvas.Transform.LocalToWorldMatrix ?? Matrix3x2.Identity;
    }

    public static Vector2 ScreenToCanvas(Transform anyUnderCanvas, Vector2 screenPoint) => Metrics(anyUnderCanvas).ScreenToReference(screenPoint);

    public static Vector2 CanvasToScreen(Transform anyUnderCanvas, Vector2 canvasPoint) => Metrics(anyUnderCanvas).ReferenceToScreen(canvasPoint);

    /// <summary>A screen point as a world point on the element's canvas.</summary>
    public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector3 world)
    {
        var canvas = Metrics(rect).ScreenToReference(screenPoint);
        var w = Vector2.Transform(canvas, CanvasToWorld(rect));
        world = new Vector3(w, 0);
        return true;
    }

    /// <summary>A screen point in the element's local space (relative to its pivot).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 local)
    {
        ScreenPointToWorldPointInRectangle(rect, screenPoint, out var world);
        var ok = Matrix3x2.Invert(rect.LocalToWorldMatrix, out var inv);
        local = ok ? Vector2.Transform(new Vector2(world.X, world.Y), inv) : Vector2.Zero;
        return ok;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>A world point of an element's canvas as a screen point.</summary>
    public static Vector2 WorldToScreenPoint(Transform anyUnderCanvas, Vector3 world)
    {
        var toCanvas = Matrix3x2.Invert(CanvasToWorld(anyUnderCanvas), out var inv) ? inv : Matrix3x2.Identity;
        return Metrics(anyUnderCanvas).ReferenceToScreen(Vector2.Transform(new Vector2(world.X, world.Y), toCanvas));
    }
}
