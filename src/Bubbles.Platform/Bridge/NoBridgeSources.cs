namespace Bubbles.Platform.Bridge;

/// <summary>No SDK configuration: both texts are the empty JSON object, as the SDK's own are before its assets load.</summary>
internal sealed class NoBridgeSources : ISdkBridgeSources
{
    public string LoginConfigJson() => "{}";

    public string ShareConfigJson() => "{}";
}
