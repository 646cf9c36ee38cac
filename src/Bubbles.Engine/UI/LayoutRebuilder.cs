using Bubbles.Engine.Core;

namespace Bubbles.Engine.UI;

/// <summary>Runs layout at once for part of the UI (normally it runs before each frame is drawn).</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => UISystem.Of(root.World).RunLayout(root);
}
