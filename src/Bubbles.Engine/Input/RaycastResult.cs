using Bubbles.Engine.Core;

namespace Bubbles.Engine.Input;

/// <summary>
/// One thing under the pointer. Results sort topmost first: higher sorting layer, then higher order, then
/// greater depth (later in drawing).
/// </summary>
public readonly record struct RaycastResult(GameObject GameObject, int SortingLayer, int SortingOrder, long Depth);
