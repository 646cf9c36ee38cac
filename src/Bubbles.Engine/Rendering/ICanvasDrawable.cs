using System.Numerics;

namespace Bubbles.Engine.Rendering;

/// <summary>
/// A component that draws its own quads (skeletons, particles). Under a canvas the UI draws it in hierarchy
/// order, with the canvas' fades and clipping, as if it were a graphic; elsewhere it submits to the draw list
/// as a source in its own sorting layer and order.
/// </summary>
internal interface ICanvasDrawable
{
    void SubmitInCanvas(DrawList list, in Matrix3x2 toReference, float alpha, int clip);
}
