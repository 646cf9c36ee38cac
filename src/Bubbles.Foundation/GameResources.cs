using Bubbles.Engine.Core;

namespace Bubbles.Foundation;

/// <summary>The text resources of the running game ("json/LevelConfig", "Data/BubbleData" and so on).</summary>
public static class GameResources
{
    public static string? LoadText(string path) => World.Current.Resources.LoadText(path);
}
