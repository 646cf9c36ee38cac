namespace Bubbles.Engine.Core;

/// <summary>
/// The stages of one frame, in the order they run. Engine systems (input, physics, layout, drawing)
/// hook into the stage they belong to; components get their callbacks at the fixed points between.
/// </summary>
public enum FrameStage
{
    /// <summary>Pointer and keyboard events are delivered.</summary>
    Input,

    /// <summary>Fixed-rate work such as the physics step.</summary>
    Fixed,

    /// <summary>After delayed calls and routines, before component updates.</summary>
    PreUpdate,

    /// <summary>After late updates: layout and building the draw list.</summary>
    PostLateUpdate,
}
