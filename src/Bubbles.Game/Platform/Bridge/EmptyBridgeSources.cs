namespace Bubbles.Game.Platform.Bridge;

/// <summary>No SDK configuration loaded: the host receives empty objects.</summary>
public sealed class EmptyBridgeSources : ISdkBridgeSources
{
    public string LoginConfigJson() => "{}";

    public string ShareConfigJson() => "{}";
}
