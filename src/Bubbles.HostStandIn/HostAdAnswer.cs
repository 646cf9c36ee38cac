using Bubbles.Platform.Host;

namespace Bubbles.HostStandIn;

/// <summary>How the desktop host answers an ad request: play it, or fail it the way a phone's host may.</summary>
public enum HostAdAnswer
{
    /// <summary>The ad shows for its time and then reports its end.</summary>
    Play,

    /// <summary>No ad could be loaded: "loadFail".</summary>
    LoadFail,

    /// <summary>The ad loaded but could not be shown: "loadShow", then "willShowFail".</summary>
    WillShowFail,
}
