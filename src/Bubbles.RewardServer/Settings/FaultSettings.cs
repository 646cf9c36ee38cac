namespace Bubbles.RewardServer.Settings;

/// <summary>A failure the server fakes on one endpoint, for trying the client's error paths.</summary>
internal sealed class FaultSettings
{
    /// <summary>A non-zero envelope code to answer instead of handling the request.</summary>
    public int Code { get; set; }

    /// <summary>Answer HTTP 500 instead of handling the request.</summary>
    public bool Http500 { get; set; }

    /// <summary>Milliseconds to wait before answering (past 20000 the client gives up on a POST).</summary>
    public int DelayMs { get; set; }
}
