using Bubbles.Engine.Core;

namespace Bubbles.Foundation.Widgets;

/// <summary>A listener of the UI event relay: told which element raised the event.</summary>
public delegate void SceneObjectHandler(GameObject go);
