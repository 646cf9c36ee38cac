namespace Bubbles.Platform.Bridge;

/// <summary>
/// POSTs to the coin service on behalf of the desktop bridge, with the session's authorization; the
/// raw answer text or the transport's error text comes back on the main thread.
/// </summary>
public interface ISdkCoinRequests
{
    void Post(string path, string body, Action<string> success, Action<string> fail);
}
