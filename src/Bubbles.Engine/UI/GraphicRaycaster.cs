using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>
/// Marks a canvas as taking input. Every canvas takes input whether or not it has one; disabling this
/// component on a canvas turns input off for the elements drawn by that canvas.
/// </summary>
public sealed class GraphicRaycaster : Component;
