namespace Bubbles.Engine.Rendering;

/// <summary>
/// A run of commands that share a sorting layer and order (and a target: null for the window, or a render
/// texture); <see cref="DrawList.Batches"/> lists them in paint order.
/// </summary>
public readonly record struct DrawBatch(int Layer, int Order, int Sequence, int Start, int Count, RenderTexture? Target = null);
