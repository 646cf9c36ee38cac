namespace Bubbles.Engine.Rendering;

/// <summary>
/// Anything that paints outside the UI canvases (particle emitters, skeletal parts). Register with
/// <see cref="DrawList.AddSource"/> (typically in OnEnable, and remove in OnDisable); every frame, after late
/// update, the list calls <see cref="Submit"/>. Inside it, open a batch with your sorting layer and order, then
/// add commands in reference space:
/// <code>
/// public void Submit(DrawList list)
/// {
///     var toReference = list.WorldToReference(Transform);      // honours the canvas this object sits under
///     list.BeginBatch(sortingLayer, sortingOrder);
///     list.Add(DrawCommand.Quad(sprite, new Rect(-40, -40, 80, 80), Transform.LocalToWorldMatrix * toReference, tint));
/// }
/// </code>
/// Batches sort by layer (the order of <see cref="SortingLayers"/>), then order; on a tie canvases come first,
/// then sources in the order they were added. Must not allocate per frame.
/// </summary>
public interface IDrawListSource
{
    void Submit(DrawList list);
}
