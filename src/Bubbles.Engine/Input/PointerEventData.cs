using System.Numerics;
using Bubbles.Engine.Core;

namespace Bubbles.Engine.Input;

/// <summary>
/// The state of one pointer (the mouse acts as a finger). Positions are in screen pixels (origin bottom-left,
/// y up); <see cref="CanvasPosition"/> is the same point in canvas units of the window (origin at the centre).
/// </summary>
public sealed class PointerEventData(EventSystem eventSystem) : BaseEventData(eventSystem)
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 CanvasPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    /// <summary>The object under the pointer that received enter.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (and will get up and click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost raycast hit for the current position.</summary>
    public GameObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The raw object hit when the press began.</summary>
    public GameObject? PointerPressRaycast { get; internal set; }

    /// <summary>Objects under the pointer that received enter, from the hit upwards.</summary>
    public List<GameObject> Hovered { get; } = [];

    public bool IsPointerMoving => Delta.LengthSquared() > 0f;
}
